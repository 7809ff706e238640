namespace Cragspur.Engine.Audio;

/// <summary>The two mixer buses; each has its own volume control.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
