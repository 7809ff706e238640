namespace Cragspur.Engine.Audio;

/// <summary>The voices a composed piece is played on.</summary>
public enum Instrument
{
    /// <summary>Soft detuned saws under a closed filter, for held chords.</summary>
    Pad,

    /// <summary>A plucked string with an echo.</summary>
    Pluck,

    Bass,

    /// <summary>A reedy pulse with vibrato, for a driving tune.</summary>
    Lead,

    /// <summary>A bright frequency-modulated bell, for a calm tune.</summary>
    Bell,

    Kick,
    Snare,
    HiHat,
}
