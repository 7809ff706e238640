namespace Cragspur.Engine.UI;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch along, the middle stretches both ways.</summary>
    Sliced,
}
