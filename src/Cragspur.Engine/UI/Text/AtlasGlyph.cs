namespace Cragspur.Engine.UI;

/// <summary>
/// A glyph's picture in a <see cref="GlyphAtlas"/> page: its pixel rectangle (from the page's top-left) and where
/// it sits against the pen, in pixels at <see cref="PixelSize"/>: <see cref="Left"/> right of the pen and
/// <see cref="Top"/> above the baseline. Spaces and empty glyphs have no picture.
/// </summary>
public readonly record struct AtlasGlyph(Texture2D? Page, int X, int Y, int Width, int Height, float Left, float Top, int PixelSize)
{
    public bool IsEmpty => Page is null || Width == 0 || Height == 0;

    /// <summary>Texture coordinate of the picture's bottom-left corner (v runs down from the top row).</summary>
    public Vector2 UvBottomLeft => Page is null ? Vector2.Zero : new Vector2((float)X / Page.Width, (float)(Y + Height) / Page.Height);

    /// <summary>Texture coordinate of the picture's top-right corner.</summary>
    public Vector2 UvTopRight => Page is null ? Vector2.Zero : new Vector2((float)(X + Width) / Page.Width, (float)Y / Page.Height);
}
