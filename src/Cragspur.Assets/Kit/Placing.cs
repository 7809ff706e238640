namespace Cragspur.Assets;

/// <summary>
/// Placing rectangles the way a screen is described: pinned to a spot of the parent with an offset (x right, y up),
/// sized, or filling the parent with insets.
/// </summary>
public static class Placing
{
    /// <summary>The fractions of a rectangle that an anchor names, x from the left and y from the bottom.</summary>
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 * 0.5f, 1f - (int)anchor / 3 * 0.5f);

    /// <summary>Pins the rectangle's own <paramref name="anchor"/> point to the parent's, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Pin(this RectTransform rt, Anchor anchor, Vector2 offset = default)
    {
        var f = anchor.Fraction();
        var size = rt.Size;
        rt.AnchorMin = f;
        rt.AnchorMax = f;
        rt.Pivot = f;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt;
    }

    public static RectTransform Pin(this RectTransform rt, Anchor anchor, float x, float y) => rt.Pin(anchor, new Vector2(x, y));

    /// <summary>Sets the size, keeping the anchors (a stretched axis takes the size beyond the parent's).</summary>
    public static RectTransform Sized(this RectTransform rt, Vector2 size)
    {
        rt.SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
        return rt;
    }

    public static RectTransform Sized(this RectTransform rt, float width, float height) => rt.Sized(new Vector2(width, height));

    /// <summary>Fills the parent, kept in from its edges by the insets.</summary>
    public static RectTransform Fill(this RectTransform rt, float left, float bottom, float right, float top)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    public static RectTransform Fill(this RectTransform rt, float inset = 0f) => rt.Fill(inset, inset, inset, inset);

    /// <summary>A band across the parent's width at one edge or its middle, kept in from the sides by <paramref name="inset"/>.</summary>
    public static RectTransform Band(this RectTransform rt, Anchor row, float height, float inset = 0f, float offset = 0f)
    {
        float y = row.Fraction().Y;
        rt.AnchorMin = new Vector2(0f, y);
        rt.AnchorMax = new Vector2(1f, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.SizeDelta = new Vector2(-2f * inset, height);
        rt.AnchoredPosition = new Vector2(0f, offset);
        return rt;
    }

    /// <summary>Pins a kit part; returns the part so a recipe can go on with it.</summary>
    public static T At<T>(this T part, Anchor anchor, float x = 0f, float y = 0f) where T : KitPart
    {
        part.Rect.Pin(anchor, new Vector2(x, y));
        return part;
    }
}
