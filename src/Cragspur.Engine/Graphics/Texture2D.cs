namespace Cragspur.Engine.Graphics;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>What sampling does past the picture's edge.</summary>
public enum TextureWrap
{
    /// <summary>Tiles, for scrolling and repeated surfaces.</summary>
    Repeat,

    /// <summary>Holds the edge pixel, for atlases and UI pictures that must not bleed from the opposite side.</summary>
    Clamp,
}

/// <summary>
/// An RGBA8 picture in memory, rows from the top, straight (not premultiplied) alpha. Texture coordinates put (0, 0)
/// at the bottom left of the picture and (1, 1) at its top right, like every other bottom-left origin in the engine.
/// </summary>
public sealed class Texture2D : GpuResource
{
    public Texture2D(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} is empty.");
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture of {width}x{height} needs {width * height * 4} bytes, got {Pixels.Length}.");
    }

    public string Name { get; set; } = "Texture";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Edit in place, then call <see cref="GpuResource.MarkChanged"/>.</summary>
    public byte[] Pixels { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>Smaller copies for surfaces seen from afar; off for UI pictures drawn at their own size.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>A 1x1 white texture, for untextured quads.</summary>
    public static Texture2D White { get; } = new(1, 1, new byte[] { 255, 255, 255, 255 }) { Name = "White" };
}
