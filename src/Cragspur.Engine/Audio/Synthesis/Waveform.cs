namespace Cragspur.Engine.Audio;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
}
