/*
 * Draws a rounded box with Skia at a given pixel scale and returns it as a sprite whose borders
 * mark the nine slices. Paint turns the style's lengths into whole-pixel slice sizes, then layers
 * shadow, lip, face and edge line in that order, each over the last. The pixels are copied into a
 * texture before the bitmap is disposed; SvgCache keeps the sprite and disposes that texture at
 * shutdown.
 */
using SkiaSharp;

namespace Cragspur.Engine.Graphics;

/// <summary>Paints a <see cref="RoundedBoxStyle"/> as a small nine-sliced picture: corners and edges, one pixel of middle.</summary>
internal static class RoundedBoxPainter
{
    /// <summary>Pixels of plain face between the slices, which the middle stretches.</summary>
    private const int MiddlePixels = 2;

    public static UI.Sprite Paint(RoundedBoxStyle style, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "A box needs a positive pixel scale.");
        float k = pixelsPerUnit;
        float radius = MathF.Max(0f, style.Radius) * k;
        float lip = MathF.Max(0f, style.Lip) * k;
        var pad = style.ShadowPadding * k;
        int padL = (int)MathF.Ceiling(pad.X), padB = (int)MathF.Ceiling(pad.Y);
        int padR = (int)MathF.Ceiling(pad.Z), padT = (int)MathF.Ceiling(pad.W);
        int corner = (int)MathF.Ceiling(radius) + 1;
        // The lip lies wholly in the bottom slice, so stretching leaves its height alone. Radius 8
        // and lip 3 at scale 2 give a corner of 17 and a bottom slice of 23: 36 by 42 pixels
        // without a shadow.
        int bottomSlice = (int)MathF.Ceiling(radius + lip) + 1;
        int width = padL + corner * 2 + MiddlePixels + padR;
        int height = padT + corner + MiddlePixels + bottomSlice + padB;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var body = new SKRect(padL, padT, width - padR, height - padB);
            var box = new SKRoundRect(body, radius, radius);
            if (style.ShadowBlur > 0f && style.ShadowColor.A > 0f)
            {
                using var shadow = new SKPaint
                {
                    IsAntialias = true,
                    Color = ToSk(style.ShadowColor),
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowBlur * k * 0.5f),
                };
                canvas.Save();
                // Skia's y runs down while the style's offset is y up, hence the minus.
                canvas.Translate(style.ShadowOffset.X * k, -style.ShadowOffset.Y * k);
                canvas.DrawRoundRect(box, shadow);
                canvas.Restore();
            }
            using var paint = new SKPaint { IsAntialias = true };
            if (lip > 0f)
            {
                paint.Color = ToSk(style.EffectiveLipColor);
                canvas.DrawRoundRect(box, paint);
            }
            // Stops short of the bottom by the lip, leaving that band of the lip-coloured box
            // showing.
            var face = new SKRoundRect(new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip), radius, radius);
            paint.Color = ToSk(style.Fill);
            canvas.DrawRoundRect(face, paint);
            if (style.BorderWidth > 0f && style.BorderColor.A > 0f)
            {
                float w = style.BorderWidth * k;
                using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = ToSk(style.BorderColor) };
                // A stroke straddles its path, so insetting by half its width keeps its outer edge
                // on the body's outline.
                var inset = new SKRoundRect(new SKRect(body.Left + w / 2, body.Top + w / 2, body.Right - w / 2, body.Bottom - w / 2),
                    MathF.Max(0f, radius - w / 2), MathF.Max(0f, radius - w / 2));
                canvas.DrawRoundRect(inset, edge);
            }
        }
        var texture = new Texture2D(width, height, SkiaPixels.ToStraightRgba(bitmap)) { Name = $"Box r{style.Radius:0.#} {width}x{height}" };
        // Ordered left, bottom, right, top; the shadow's padding belongs to the outer slices.
        var border = new Vector4(padL + corner, padB + bottomSlice, padR + corner, padT + corner);
        return new UI.Sprite(texture, null, border, pixelsPerUnit) { Name = texture.Name };
    }

    private static SKColor ToSk(Color c)
    {
        // Clamped before the cast, which could otherwise wrap: 1.2 gives 306, stored as 255 rather
        // than 50.
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new SKColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
