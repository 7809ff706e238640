using SkiaSharp;

namespace Cragspur.Engine.Graphics;

/// <summary>Copies what Skia drew into the layout textures keep: RGBA8 rows from the top, straight alpha.</summary>
internal static class SkiaPixels
{
    public static byte[] ToStraightRgba(SKBitmap premultiplied)
    {
        int width = premultiplied.Width, height = premultiplied.Height;
        var result = new byte[width * height * 4];
        var src = premultiplied.GetPixelSpan();
        int rowBytes = premultiplied.RowBytes;
        for (int y = 0; y < height; y++)
        {
            int from = y * rowBytes, to = y * width * 4;
            for (int x = 0; x < width; x++, from += 4, to += 4)
            {
                byte a = src[from + 3];
                result[to + 3] = a;
                if (a == 0)
                {
                    // Clear pixels keep a white colour so filtering at edges does not darken.
                    result[to] = result[to + 1] = result[to + 2] = 255;
                    continue;
                }
                result[to] = Unpremultiply(src[from], a);
                result[to + 1] = Unpremultiply(src[from + 1], a);
                result[to + 2] = Unpremultiply(src[from + 2], a);
            }
        }
        return result;
    }

    private static byte Unpremultiply(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);
}
