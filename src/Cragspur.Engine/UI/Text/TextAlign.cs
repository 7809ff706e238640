namespace Cragspur.Engine.UI;

/// <summary>Where text sits in its rectangle: a row (top, middle, bottom) and a side (left, centre, right).</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The row and side of a <see cref="TextAlign"/> as fractions: 0 for left or bottom, 0.5 centre, 1 right or top.</summary>
public static class TextAlignExtensions
{
    public static float Horizontal(this TextAlign align) => (int)align % 3 * 0.5f;

    public static float Vertical(this TextAlign align) => 1f - (int)align / 3 * 0.5f;
}
