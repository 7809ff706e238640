/*
 * Both public methods feed one private routine that checks the pixel buffer, copies it into a Skia
 * bitmap and returns the compressed bytes.
 */
using SkiaSharp;

namespace Cragspur.Engine.Graphics;

/// <summary>Turns RGBA8 pixels (rows from the top, straight alpha) into picture files' bytes.</summary>
public static class PictureEncoding
{
    public const int DefaultJpgQuality = 75;

    public static byte[] EncodeToPNG(byte[] rgba, int width, int height) => Encode(rgba, width, height, SKEncodedImageFormat.Png, 100);

    /// <summary>
    /// An out-of-range quality is clamped rather than rejected, so 0 encodes as 1 and 150 as 100.
    /// </summary>
    public static byte[] EncodeToJPG(byte[] rgba, int width, int height, int quality = DefaultJpgQuality) =>
        Encode(rgba, width, height, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    private static byte[] Encode(byte[] rgba, int width, int height, SKEncodedImageFormat format, int quality)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // A longer buffer is accepted and its tail ignored: 2 x 3 pixels use only the first 24
        // bytes.
        if (rgba.Length < width * height * 4)
            throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // One block copy works because the bitmap's rows are width * 4 bytes without padding, like
        // the input's.
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), width * height * 4);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
