namespace Cragspur.Engine.UI;

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn beyond it.</summary>
    Visible,

    /// <summary>Whole lines that would cross the bottom edge are left out; a glyph is never cut.</summary>
    Truncate,
}
