namespace Cragspur.Desktop;

/// <summary>A rectangle of whole pixels, origin bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public PixelRect Intersect(PixelRect o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(XMax, o.XMax), y1 = Math.Min(YMax, o.YMax);
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1 - x0, y1 - y0) : new PixelRect(x0, y0, 0, 0);
    }

    /// <summary>Whole pixels covering a fractional rectangle, edges rounded to the nearest pixel.</summary>
    public static PixelRect Round(Rect r)
    {
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.XMax), y1 = (int)MathF.Round(r.YMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public PixelRect Offset(int dx, int dy) => new(X + dx, Y + dy, Width, Height);
}
