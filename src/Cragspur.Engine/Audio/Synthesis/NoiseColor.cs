namespace Cragspur.Engine.Audio;

/// <summary>How a <see cref="NoiseGenerator"/>'s energy falls with frequency.</summary>
public enum NoiseColor
{
    /// <summary>Flat: hiss, sparks, the attack of a crunch.</summary>
    White,

    /// <summary>Falls 3 dB an octave: wind, rain, crowds.</summary>
    Pink,

    /// <summary>Falls 6 dB an octave: rumble, surf, distant thunder.</summary>
    Brown,
}
