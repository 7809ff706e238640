namespace Cragspur.Engine.UI;

/// <summary>
/// Clips everything under it to its rectangle, drawing and pointer hits alike. Nested masks intersect. The clip is
/// the screen-aligned box around the rectangle, so a rotated mask clips to its bounds.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>Grows the clip on each side, in canvas units (negative shrinks it).</summary>
    public Vector4 Padding { get; set; }

    /// <summary>The clip in screen pixels.</summary>
    public Rect ScreenClip
    {
        get
        {
            var rt = Entity.GetComponent<RectTransform>();
            if (rt == null)
                return default;
            var r = rt.GetScreenRect();
            if (Padding == Vector4.Zero)
                return r;
            var canvas = Entity.GetComponentInParent<Canvas>(true);
            float s = canvas == null ? 1f : canvas.ScaleFactor;
            return Rect.FromMinMax(new Vector2(r.XMin - Padding.X * s, r.YMin - Padding.Y * s), new Vector2(r.XMax + Padding.Z * s, r.YMax + Padding.W * s));
        }
    }

    /// <summary>The overlap of two clips; empty (zero size) when they miss.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
