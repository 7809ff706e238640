namespace Cragspur.Engine.UI;

/// <summary>
/// A picture cut from a texture: a pixel rectangle, a nine-slice border and a density. Pixel rectangles count from
/// the texture's top-left pixel, the way <see cref="Texture2D.Pixels"/> is stored; texture coordinates follow the
/// same rule, u to the right and v downwards from the top row.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? pixelRect = null, Vector4 border = default, float pixelsPerUnit = 1f, Vector2? pivot = null)
    {
        Texture = texture;
        PixelRect = pixelRect ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "A sprite needs a positive density.");
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; set; } = "Sprite";

    public Texture2D Texture { get; }

    /// <summary>The picture's pixels in the texture, from its top-left corner.</summary>
    public Rect PixelRect { get; }

    /// <summary>Nine-slice insets in pixels: left, bottom, right, top. Zero for a picture that only stretches.</summary>
    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit; 2 for a picture drawn at double density.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The picture's own pivot as a fraction of its size, for code that places sprites by it.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The picture's natural size in canvas units.</summary>
    public Vector2 Size => PixelRect.Size / PixelsPerUnit;

    /// <summary>The border in canvas units (left, bottom, right, top).</summary>
    public Vector4 BorderUnits => Border / PixelsPerUnit;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The texture coordinate of the picture's bottom-left corner.</summary>
    public Vector2 UvBottomLeft => Uv(new Vector2(0f, 0f));

    /// <summary>The texture coordinate of the picture's top-right corner.</summary>
    public Vector2 UvTopRight => Uv(new Vector2(1f, 1f));

    /// <summary>
    /// The texture coordinate of a point of the picture given as a fraction of its size from its bottom-left corner.
    /// </summary>
    public Vector2 Uv(Vector2 fraction)
    {
        float x = PixelRect.X + PixelRect.Width * fraction.X;
        float yFromTop = PixelRect.Y + PixelRect.Height * (1f - fraction.Y);
        return new Vector2(x / Texture.Width, yFromTop / Texture.Height);
    }

    public override string ToString() => $"Sprite '{Name}'";
}
