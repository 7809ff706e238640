namespace Cragspur.Engine.UI;

/// <summary>What a scroll view does when its content is dragged past its edges.</summary>
public enum MovementType
{
    /// <summary>The content goes wherever it is dragged.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past an edge with growing resistance and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
