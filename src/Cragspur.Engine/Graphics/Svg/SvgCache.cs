using SkiaSharp;

namespace Cragspur.Engine.Graphics;

/// <summary>The runtime's parsed SVG pictures and the textures drawn from them, freed at shutdown.</summary>
internal sealed class SvgCache : RuntimeSystem
{
    private readonly Dictionary<string, SKPicture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Svg, int Width, int Height), Texture2D> _textures = new();
    private readonly Dictionary<(RoundedBoxStyle Style, float PixelsPerUnit), UI.Sprite> _boxes = new();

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

    public Texture2D Texture(string svg, int width, int height)
    {
        var key = (svg, width, height);
        if (!_textures.TryGetValue(key, out var texture) || texture.IsDisposed)
        {
            // The parsed picture stays in this cache as long as the texture does, so the texture can be drawn again.
            texture = SvgRasterizer.DrawRedrawable(Picture(svg), width, height);
            _textures[key] = texture;
        }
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
    }
}
