using SkiaSharp;
using Svg.Skia;

namespace Cragspur.Engine.Graphics;

/// <summary>
/// Turns SVG text into textures at a pixel size, the picture fitted inside keeping its shape and centred. The
/// runtime caches each texture by source and size, and frees them at shutdown.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The picture's own size in SVG units (its view box, or its drawn bounds).</summary>
    public static Vector2 MeasureSvg(string svg) => Cache.Size(svg);

    /// <summary>The SVG at <paramref name="width"/> by <paramref name="height"/> pixels, shared with every other caller asking the same.</summary>
    public static Texture2D Rasterize(string svg, int width, int height) => Cache.Texture(svg, width, height);

    /// <summary>A new texture of the SVG, owned by the caller.</summary>
    public static Texture2D RasterizeUncached(string svg, int width, int height)
    {
        using var parsed = Parse(svg);
        return Draw(parsed.Picture!, width, height);
    }

    /// <summary>
    /// A sprite of the SVG drawn <paramref name="sizeInUnits"/> canvas units large at <paramref name="pixelsPerUnit"/>,
    /// with nine-slice insets (left, bottom, right, top) given in SVG units.
    /// </summary>
    public static UI.Sprite CreateSprite(string svg, Vector2 sizeInUnits, float pixelsPerUnit, Vector4 borderInSvgUnits = default)
    {
        if (sizeInUnits.X <= 0f || sizeInUnits.Y <= 0f || pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(sizeInUnits), $"An SVG sprite of {sizeInUnits} units at {pixelsPerUnit} pixels a unit is empty.");
        int width = Math.Max(1, (int)MathF.Ceiling(sizeInUnits.X * pixelsPerUnit));
        int height = Math.Max(1, (int)MathF.Ceiling(sizeInUnits.Y * pixelsPerUnit));
        var texture = Rasterize(svg, width, height);
        var svgSize = MeasureSvg(svg);
        float scale = svgSize.X > 0f && svgSize.Y > 0f ? MathF.Min(width / svgSize.X, height / svgSize.Y) : 1f;
        return new UI.Sprite(texture, null, borderInSvgUnits * scale, width / sizeInUnits.X) { Name = texture.Name };
    }

    /// <summary>The parsed document; its picture lives as long as it does.</summary>
    internal static SKSvg Parse(string svg)
    {
        _warmUp?.Wait();
        return ParseNow(svg);
    }

    private static SKSvg ParseNow(string svg)
    {
        SKSvg parsed;
        try
        {
            parsed = SKSvg.CreateFromSvg(svg);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new FormatException($"The SVG could not be read: {e.Message}", e);
        }
        var picture = parsed.Picture;
        if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
        {
            parsed.Dispose();
            throw new FormatException("The SVG could not be read: it has no size or nothing to draw.");
        }
        return parsed;
    }

    internal static Texture2D Draw(SKPicture picture, int width, int height) =>
        new(width, height, DrawPixels(picture, width, height)) { Name = $"Svg {width}x{height}" };

    /// <summary>
    /// A texture of a picture that lives as long as the texture: its pixels are drawn again from the picture when
    /// read after the graphics card took them, rather than kept twice.
    /// </summary>
    internal static Texture2D DrawRedrawable(SKPicture picture, int width, int height) =>
        new(width, height, DrawPixels(picture, width, height), () => DrawPixels(picture, width, height)) { Name = $"Svg {width}x{height}" };

    internal static byte[] DrawPixels(SKPicture picture, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"An SVG texture of {width}x{height} pixels is empty.");
        var bounds = picture.CullRect;
        float scale = MathF.Min(width / bounds.Width, height / bounds.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate((width - bounds.Width * scale) * 0.5f, (height - bounds.Height * scale) * 0.5f);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return SkiaPixels.ToStraightRgba(bitmap);
    }

    private static SvgCache Cache => Runtime.Current.GetSystem<SvgCache>();

    /// <summary>
    /// A small picture with what the game's pictures are made of: gradients, groups with opacity, shapes and paths.
    /// </summary>
    private const string WarmUpSvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\">"
        + "<defs><linearGradient id=\"a\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#3f8fe8\"/>"
        + "<stop offset=\"1\" stop-color=\"#ffe9d2\" stop-opacity=\"0.5\"/></linearGradient>"
        + "<radialGradient id=\"b\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"#fff\"/>"
        + "<stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient></defs>"
        + "<rect x=\"0\" y=\"0\" width=\"64\" height=\"64\" rx=\"8\" fill=\"url(#a)\"/>"
        + "<g opacity=\"0.9\" transform=\"translate(2 3) rotate(10 32 32)\"><circle cx=\"20\" cy=\"20\" r=\"12\" fill=\"url(#b)\"/>"
        + "<ellipse cx=\"40\" cy=\"30\" rx=\"14\" ry=\"8\" fill=\"#ffffff\"/></g>"
        + "<polygon points=\"0,64 20,30 40,64\" fill=\"#6873a8\" stroke=\"#1c2650\" stroke-width=\"2\" stroke-linejoin=\"round\"/>"
        + "<path d=\"M4 60 L30 10 Q40 4 50 20 C54 30 60 40 62 60 Z\" fill=\"#cf8a58\" fill-opacity=\"0.8\"/>"
        + "<line x1=\"0\" y1=\"0\" x2=\"64\" y2=\"64\" stroke=\"#ff9d2e\" stroke-width=\"3\" stroke-linecap=\"round\"/></svg>";

    /// <summary>
    /// Reads and draws a small picture on a background thread, so that the code behind reading and drawing pictures
    /// is loaded and compiled while the window opens rather than when the first screen shows. Nothing is kept.
    /// </summary>
    public static void WarmUp()
    {
        if (_warmUp is not null)
            return;
        _warmUp = Task.Factory.StartNew(static () =>
        {
            try
            {
                using var parsed = ParseNow(WarmUpSvg);
                var picture = parsed.Picture!;
                using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(SKColors.Transparent);
                    canvas.Scale(1f);
                    canvas.DrawPicture(picture);
                }
                _ = SkiaPixels.ToStraightRgba(bitmap);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The real pictures report their own faults when they are drawn.
                Log.Warning($"Pictures could not be prepared ahead: {e.Message}");
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The warm-up, if one was started: reading pictures waits for it, so two never read at once.</summary>
    private static Task? _warmUp;
}
