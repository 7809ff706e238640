using SkiaSharp;

namespace Cragspur.Engine.UI;

/// <summary>
/// Glyph pictures rasterised once into texture pages, white with coverage in alpha so that vertex colours tint them.
/// Each glyph is kept per pixel size (bucketed, see <see cref="PixelSizeFor"/>) and outline width, so text drawn at
/// the window's real scale stays sharp. Pages are added as they fill; past <see cref="MaxPages"/> the atlas is
/// marked <see cref="IsOverfull"/>, and its owner calls <see cref="Reset"/> between frames.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int DefaultPageSize = 1024;

    public const int DefaultMaxPages = 4;

    /// <summary>Glyphs are not rasterised larger; bigger text stretches these.</summary>
    public const int MaxPixelSize = 256;

    /// <summary>Clear pixels around each picture, so filtering never reaches a neighbour.</summary>
    private const int Padding = 1;

    private readonly FontLibrary _fonts;
    private readonly Dictionary<Key, AtlasGlyph> _entries = new();
    private readonly List<Page> _pages = new();
    private readonly List<Texture2D> _textures = new();

    public GlyphAtlas(FontLibrary fonts, int pageSize = DefaultPageSize, int maxPages = DefaultMaxPages)
    {
        if (pageSize < 64)
            throw new ArgumentOutOfRangeException(nameof(pageSize), "A glyph page needs at least 64 pixels a side.");
        _fonts = fonts;
        PageSize = pageSize;
        MaxPages = Math.Max(1, maxPages);
    }

    public int PageSize { get; }

    public int MaxPages { get; }

    public IReadOnlyList<Texture2D> Pages => _textures;

    /// <summary>Glyph pictures held, empty ones included.</summary>
    public int EntryCount => _entries.Count;

    /// <summary>Rises at every <see cref="Reset"/>; meshes built before it point at pictures that are gone.</summary>
    public int Epoch { get; private set; }

    /// <summary>More pages than <see cref="MaxPages"/> were needed since the last reset.</summary>
    public bool IsOverfull => _pages.Count > MaxPages;

    /// <summary>The pixel size a glyph is rasterised at for text of <paramref name="pixels"/> pixels: finer steps when small.</summary>
    public static int PixelSizeFor(float pixels)
    {
        float p = MathF.Max(1f, pixels);
        int step = p <= 32f ? 1 : p <= 64f ? 2 : p <= 128f ? 4 : 8;
        int size = (int)MathF.Round(p / step, MidpointRounding.AwayFromZero) * step;
        return Math.Clamp(size, 1, MaxPixelSize);
    }

    /// <summary>The picture of a glyph at a pixel size, outlined by <paramref name="outlinePixels"/>; rasterised on first use.</summary>
    public AtlasGlyph Get(GlyphRef glyph, int pixelSize, int outlinePixels = 0)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        outlinePixels = Math.Max(0, outlinePixels);
        var key = new Key(glyph.Face, glyph.Glyph, pixelSize, outlinePixels);
        if (_entries.TryGetValue(key, out var entry))
            return entry;
        entry = Rasterize(glyph, pixelSize, outlinePixels);
        _entries[key] = entry;
        return entry;
    }

    /// <summary>Forgets every picture and clears the pages, keeping up to <see cref="MaxPages"/> of them.</summary>
    public void Reset()
    {
        _entries.Clear();
        while (_pages.Count > MaxPages)
        {
            _pages[^1].Texture.Dispose();
            _pages.RemoveAt(_pages.Count - 1);
            _textures.RemoveAt(_textures.Count - 1);
        }
        foreach (var page in _pages)
            page.Clear();
        Epoch++;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Texture.Dispose();
        _pages.Clear();
        _textures.Clear();
        _entries.Clear();
    }

    private AtlasGlyph Rasterize(GlyphRef glyph, int pixelSize, int outline)
    {
        using var path = _fonts.GlyphPath(glyph, pixelSize);
        if (path is null || path.IsEmpty)
            return new AtlasGlyph(null, 0, 0, 0, 0, 0f, 0f, pixelSize);
        var bounds = path.TightBounds;
        int margin = Padding + outline;
        int left = (int)MathF.Floor(bounds.Left) - margin;
        int top = (int)MathF.Floor(bounds.Top) - margin;
        int width = (int)MathF.Ceiling(bounds.Right) + margin - left;
        int height = (int)MathF.Ceiling(bounds.Bottom) + margin - top;
        if (width > PageSize || height > PageSize)
            return new AtlasGlyph(null, 0, 0, 0, 0, 0f, 0f, pixelSize);

        var (page, x, y) = Allocate(width, height);
        using (var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(-left, -top);
                if (outline > 0)
                {
                    paint.Style = SKPaintStyle.StrokeAndFill;
                    paint.StrokeWidth = outline * 2f;
                    paint.StrokeJoin = SKStrokeJoin.Round;
                }
                canvas.DrawPath(path, paint);
            }
            page.Write(bitmap, x, y);
        }
        return new AtlasGlyph(page.Texture, x, y, width, height, left, -top, pixelSize);
    }

    private (Page Page, int X, int Y) Allocate(int width, int height)
    {
        foreach (var page in _pages)
        {
            if (page.TryAllocate(width, height, out int x, out int y))
                return (page, x, y);
        }
        var added = new Page(PageSize, $"Glyphs {_pages.Count + 1}");
        _pages.Add(added);
        _textures.Add(added.Texture);
        if (!added.TryAllocate(width, height, out int ax, out int ay))
            throw new InvalidOperationException($"A {width}x{height} glyph does not fit an empty {PageSize} page.");
        return (added, ax, ay);
    }

    private readonly record struct Key(int Face, ushort Glyph, int PixelSize, int Outline);

    /// <summary>One texture, filled in shelves: rows of pictures of similar height.</summary>
    private sealed class Page
    {
        private readonly List<Shelf> _shelves = new();
        private readonly int _size;
        private int _nextShelfY;

        public Page(int size, string name)
        {
            _size = size;
            Texture = new Texture2D(size, size, TextureFormat.Alpha8) { Name = name, Filter = TextureFilter.Bilinear };
            Clear();
        }

        public Texture2D Texture { get; }

        /// <summary>
        /// No coverage anywhere. The page holds coverage alone, drawn as white, so filtering at a picture's edge
        /// blends towards its own colour.
        /// </summary>
        public void Clear()
        {
            _shelves.Clear();
            _nextShelfY = 0;
            Array.Clear(Texture.Pixels);
            Texture.MarkChanged();
        }

        public bool TryAllocate(int width, int height, out int x, out int y)
        {
            int best = -1;
            for (int i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (s.Height >= height && s.Height <= height * 2 + 2 && _size - s.X >= width && (best < 0 || s.Height < _shelves[best].Height))
                    best = i;
            }
            if (best >= 0)
            {
                var s = _shelves[best];
                x = s.X;
                y = s.Y;
                _shelves[best] = s with { X = s.X + width };
                return true;
            }
            if (_nextShelfY + height <= _size && width <= _size)
            {
                x = 0;
                y = _nextShelfY;
                _shelves.Add(new Shelf(_nextShelfY, height, width));
                _nextShelfY += height;
                return true;
            }
            x = y = 0;
            return false;
        }

        public void Write(SKBitmap coverage, int x, int y)
        {
            var px = Texture.Pixels;
            var src = coverage.GetPixelSpan();
            int rowBytes = coverage.RowBytes;
            for (int row = 0; row < coverage.Height; row++)
            {
                src.Slice(row * rowBytes, coverage.Width).CopyTo(px.AsSpan((y + row) * _size + x));
            }
            Texture.MarkChanged();
        }

        private readonly record struct Shelf(int Y, int Height, int X);
    }
}
