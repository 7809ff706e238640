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

/// <summary>How a texture's pixels are stored.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel: red, green, blue and straight alpha.</summary>
    Rgba8,

    /// <summary>One byte a pixel, the coverage of a white picture: drawn as white with that alpha, in a quarter of the room.</summary>
    Alpha8,
}

/// <summary>
/// An RGBA8 picture in memory (or, in <see cref="TextureFormat.Alpha8"/>, a white one's coverage alone), rows from the
/// top, straight (not premultiplied) alpha. Texture coordinates put (0, 0)
/// at the bottom left of the picture and (1, 1) at its top right, like every other bottom-left origin in the engine.
/// </summary>
public sealed class Texture2D : GpuResource
{
    public Texture2D(int width, int height, byte[]? rgba = null)
        : this(width, height, TextureFormat.Rgba8, rgba)
    {
    }

    /// <summary>A picture stored as <paramref name="format"/>; <paramref name="pixels"/> null makes a clear one.</summary>
    public Texture2D(int width, int height, TextureFormat format, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} is empty.");
        Width = width;
        Height = height;
        Format = format;
        int bytes = width * height * BytesPerPixel;
        _pixels = pixels ?? new byte[bytes];
        if (_pixels.Length != bytes)
            throw new ArgumentException($"Texture of {width}x{height} needs {bytes} bytes, got {_pixels.Length}.");
    }

    /// <summary>
    /// A picture that can be drawn again from its source: once its pixels are on the graphics card the copy in memory
    /// is let go (see <see cref="PixelsUploaded"/>), and <paramref name="redraw"/> makes it again should they be read.
    /// Not for pictures edited in place.
    /// </summary>
    public Texture2D(int width, int height, byte[] rgba, Func<byte[]> redraw)
        : this(width, height, rgba) => _redraw = redraw;

    private byte[]? _pixels;
    private readonly Func<byte[]>? _redraw;

    public string Name { get; set; } = "Texture";

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format { get; }

    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    /// <summary>Edit in place, then call <see cref="GpuResource.MarkChanged"/>.</summary>
    public byte[] Pixels => _pixels ??= Redrawn();

    /// <summary>Whether the pixels are held in memory, rather than only on the graphics card.</summary>
    public bool HasPixelsInMemory => _pixels is not null;

    /// <summary>
    /// Told by the backend once it holds the pixels: a picture that can be drawn again lets its copy in memory go,
    /// since the card's is the one drawn. Others keep theirs.
    /// </summary>
    public void PixelsUploaded()
    {
        if (_redraw is null)
            return;
        // What the pixels show is learnt before they go, so the picture need not be drawn again to be asked.
        _ = IsOpaque;
        _pixels = null;
    }

    private int _opaqueVersion = -1;
    private bool _opaque;

    /// <summary>
    /// Whether every pixel is fully opaque, so that the picture hides whatever lies under it. Worked out once for each
    /// version from the pixels in memory; false when that cannot be known without drawing the picture again.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueVersion != Version && _pixels is not null)
            {
                _opaque = AllOpaque(_pixels);
                _opaqueVersion = Version;
            }
            return _opaqueVersion == Version && _opaque;
        }
    }

    private static bool AllOpaque(byte[] rgba)
    {
        // Each pixel read as a little-endian word has its alpha in the top byte.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        const uint alpha = 0xFF000000u;
        int i = 0;
        if (Vector.IsHardwareAccelerated && BitConverter.IsLittleEndian)
        {
            var mask = new Vector<uint>(alpha);
            for (; i <= words.Length - Vector<uint>.Count; i += Vector<uint>.Count)
                if (!Vector.EqualsAll(new Vector<uint>(words.Slice(i, Vector<uint>.Count)) & mask, mask))
                    return false;
        }
        for (; i < rgba.Length / 4; i++)
            if (rgba[i * 4 + 3] != 255)
                return false;
        return true;
    }

    private byte[] Redrawn()
    {
        var rgba = _redraw!();
        if (rgba.Length != Width * Height * BytesPerPixel)
            throw new InvalidOperationException($"Texture '{Name}' was drawn again at {rgba.Length} bytes, not {Width * Height * BytesPerPixel}.");
        return rgba;
    }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>Smaller copies for surfaces seen from afar; off for UI pictures drawn at their own size.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>A 1x1 white texture, for untextured quads.</summary>
    public static Texture2D White { get; } = new(1, 1, new byte[] { 255, 255, 255, 255 }) { Name = "White" };
}
