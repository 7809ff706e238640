namespace Cragspur.Engine.Graphics;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>An RGBA8 picture in memory, rows from the top, straight (not premultiplied) alpha.</summary>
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

    /// <summary>A 1x1 white texture, for untextured quads.</summary>
    public static Texture2D White { get; } = new(1, 1, new byte[] { 255, 255, 255, 255 }) { Name = "White" };
}
