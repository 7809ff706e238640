namespace Cragspur.Engine.Audio;

/// <summary>The responses a <see cref="Biquad"/> can take.</summary>
public enum FilterType
{
    LowPass,
    HighPass,
    BandPass,
    Notch,
    Peak,
    LowShelf,
    HighShelf,
}
