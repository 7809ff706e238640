namespace Cragspur.Engine.UI;

/// <summary>Overrides the size a layout gives a child, or keeps the child out of the layout.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The layout leaves this child where it is and leaves no room for it.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Negative for none.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Negative for none.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of left-over room along a stack, 0 for none.</summary>
    public float FlexibleWidth { get; set; }

    public float FlexibleHeight { get; set; }
}
