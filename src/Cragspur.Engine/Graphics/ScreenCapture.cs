namespace Cragspur.Engine.Graphics;

/// <summary>
/// Reads what the window shows: the screen as last drawn, one camera's view drawn alone, or a screenshot straight to a
/// PNG file. Every call answers nothing (null or false) in a run without a window's backend.
/// </summary>
public static class ScreenCapture
{
    private static GraphicsSystem Graphics => Runtime.Current.GetSystem<GraphicsSystem>();

    private static IRenderBackend? Backend => Graphics.Backend ?? Runtime.Current.Options.RenderBackend;

    /// <summary>The last frame's pixels, RGBA rows from the top; null before the first frame or without a window.</summary>
    public static byte[]? ReadScreenPixels(out int width, out int height)
    {
        width = height = 0;
        return Backend is { } backend ? backend.CaptureLastFrame(out width, out height) : null;
    }

    /// <summary>What the camera sees, drawn alone and scaled to the size asked for; null when it cannot be drawn.</summary>
    public static byte[]? RenderCamera(Camera camera, int width, int height)
    {
        var pixels = Graphics.CaptureCamera(camera, out int w, out int h);
        return pixels is null || w <= 0 || h <= 0 ? null : Resample(pixels, w, h, width, height);
    }

    /// <summary>
    /// Writes the screen as last drawn to a PNG file; a <paramref name="superSize"/> above 1 enlarges it that many times.
    /// False when there is nothing to read.
    /// </summary>
    public static bool CaptureScreenshot(string path, int superSize = 1)
    {
        var pixels = ReadScreenPixels(out int width, out int height);
        if (pixels is null || width <= 0 || height <= 0)
            return false;
        int factor = Math.Max(1, superSize);
        if (factor > 1)
        {
            pixels = Resample(pixels, width, height, width * factor, height * factor);
            width *= factor;
            height *= factor;
        }
        File.WriteAllBytes(path, PictureEncoding.EncodeToPNG(pixels, width, height));
        return true;
    }

    /// <summary>RGBA pixels scaled to another size by their nearest source pixel.</summary>
    public static byte[] Resample(byte[] rgba, int width, int height, int toWidth, int toHeight)
    {
        if (toWidth == width && toHeight == height)
            return rgba;
        var result = new byte[toWidth * toHeight * 4];
        for (int y = 0; y < toHeight; y++)
        {
            int sy = Math.Min(height - 1, (int)((y + 0.5f) * height / toHeight));
            for (int x = 0; x < toWidth; x++)
            {
                int sx = Math.Min(width - 1, (int)((x + 0.5f) * width / toWidth));
                Buffer.BlockCopy(rgba, (sy * width + sx) * 4, result, (y * toWidth + x) * 4, 4);
            }
        }
        return result;
    }
}
