namespace Cragspur.Assets.Sounds;

/// <summary>The parts of an arranged piece that can play in a phrase.</summary>
[Flags]
internal enum Parts
{
    None = 0,
    Chords = 1,
    Bass = 2,
    Tune = 4,
    Drums = 8,

    /// <summary>A second tune on another voice, answering the first.</summary>
    Counter = 16,
}
