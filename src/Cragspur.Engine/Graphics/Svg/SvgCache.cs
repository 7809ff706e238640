using SkiaSharp;

namespace Cragspur.Engine.Graphics;

/// <summary>
/// The runtime's parsed SVG pictures and the textures drawn from them, freed at shutdown. In a window the large
/// pictures are also kept on disk in the data folder's cache, and a later start reads them from there.
/// </summary>
internal sealed class SvgCache : RuntimeSystem
{
    private readonly Dictionary<string, SKPicture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Svg, int Width, int Height), Texture2D> _textures = new();
    private readonly Dictionary<(RoundedBoxStyle Style, float PixelsPerUnit), UI.Sprite> _boxes = new();
    private readonly Dictionary<string, Vector2> _storedSizes = new(StringComparer.Ordinal);
    private bool _storeChosen;
    private PictureStore? _store;

    /// <summary>Where large pictures are kept between starts; by default the data folder's cache when there is a window.</summary>
    public PictureStore? Store
    {
        get
        {
            if (!_storeChosen)
            {
                _storeChosen = true;
                var options = Runtime.Options;
                _store = options.HasWindow ? new PictureStore(Path.Combine(options.DataFolder, "cache", "pictures")) : null;
            }
            return _store;
        }
        set
        {
            _storeChosen = true;
            _store = value;
        }
    }

    public SKPicture Picture(string svg)
    {
        if (!_pictures.TryGetValue(svg, out var picture))
        {
            // Only the drawing is kept: the parsed document behind it is let go.
            using var parsed = SvgRasterizer.Parse(svg);
            picture = Recorded(parsed.Picture!);
            _pictures[svg] = picture;
        }
        return picture;
    }

    /// <summary>The picture's own size in SVG units, without reading it when its drawing was stored.</summary>
    public Vector2 Size(string svg)
    {
        if (!_pictures.ContainsKey(svg) && _storedSizes.TryGetValue(svg, out var stored))
            return stored;
        var bounds = Picture(svg).CullRect;
        return new Vector2(bounds.Width, bounds.Height);
    }

    public Texture2D Texture(string svg, int width, int height)
    {
        var key = (svg, width, height);
        if (!_textures.TryGetValue(key, out var texture) || texture.IsDisposed)
        {
            texture = Stored(svg, width, height) ?? Drawn(svg, width, height);
            _textures[key] = texture;
        }
        return texture;
    }

    private Texture2D? Stored(string svg, int width, int height)
    {
        if (!PictureStore.Wants(width, height) || Store?.Load(svg, width, height) is not { } stored)
            return null;
        _storedSizes[svg] = stored.SvgSize;
        // Drawn again from the source, read only then, should anyone read the pixels after the card took them.
        return new Texture2D(width, height, stored.Pixels, () => SvgRasterizer.DrawPixels(Picture(svg), width, height)) { Name = $"Svg {width}x{height}" };
    }

    private Texture2D Drawn(string svg, int width, int height)
    {
        // The parsed picture stays in this cache as long as the texture does, so the texture can be drawn again.
        var picture = Picture(svg);
        var texture = SvgRasterizer.DrawRedrawable(picture, width, height);
        if (PictureStore.Wants(width, height) && Store is { } store)
            store.Save(svg, width, height, texture.Pixels, new Vector2(picture.CullRect.Width, picture.CullRect.Height));
        return texture;
    }

    public UI.Sprite RoundedBox(RoundedBoxStyle style, float pixelsPerUnit)
    {
        var key = (style, pixelsPerUnit);
        if (!_boxes.TryGetValue(key, out var sprite) || sprite.Texture.IsDisposed)
        {
            sprite = RoundedBoxPainter.Paint(style, pixelsPerUnit);
            _boxes[key] = sprite;
        }
        return sprite;
    }

    private static SKPicture Recorded(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    protected internal override void OnShutdown()
    {
        foreach (var t in _textures.Values)
            t.Dispose();
        foreach (var s in _boxes.Values)
            s.Texture.Dispose();
        foreach (var p in _pictures.Values)
            p.Dispose();
        _textures.Clear();
        _boxes.Clear();
        _pictures.Clear();
        _storedSizes.Clear();
    }
}
