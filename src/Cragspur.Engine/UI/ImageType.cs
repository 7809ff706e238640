namespace Cragspur.Engine.UI;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch along, the middle stretches both ways.</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.FillAmount"/>, shows: a bar or a clock face.</summary>
    Filled,
}

/// <summary>The way a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep round the centre, a full turn at fill 1.</summary>
    Radial360,
}
