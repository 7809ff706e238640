/*
 * Copies the bytes into a SkiaSharp bitmap, encodes it and saves it, making a missing folder and
 * replacing an existing file.
 */
using SkiaSharp;

namespace Cragspur.Harness;

/// <summary>Writes RGBA rows (top first) as a PNG file.</summary>
public static class Png
{
    public static void Write(string path, byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // The smaller length bounds the copy: a 2 by 2 image holds 16 bytes, so a longer array is
        // cut there.
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, info.BytesSize));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
