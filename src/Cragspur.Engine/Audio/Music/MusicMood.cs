namespace Cragspur.Engine.Audio;

/// <summary>The character a <see cref="MusicComposer"/> writes in.</summary>
public enum MusicMood
{
    /// <summary>Held chords, slow bass, a sparse bell tune and soft time-keeping: maps and menus.</summary>
    Calm,

    /// <summary>Moving bass, a busy lead, kick, snare and hats: climbing.</summary>
    Driving,
}
