namespace Cragspur.Engine.Audio;

/// <summary>Where a <see cref="SoundInstance"/> is in its life. Pausing is a separate flag and keeps the state.</summary>
public enum PlaybackState
{
    /// <summary>Started by the game, not yet sounding: the mixer picks it up at the end of the frame.</summary>
    Starting,

    /// <summary>The mixer is playing it.</summary>
    Playing,

    /// <summary>Fading out after a stop that allowed it.</summary>
    Stopping,

    /// <summary>Silent: never started, finished, or stopped.</summary>
    Stopped,
}
