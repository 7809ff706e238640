namespace Cragspur.Desktop;

/// <summary>
/// Where the portrait game area sits in a window of another shape: as large as fits, centred, bars on the long sides.
/// </summary>
public static class Letterbox
{
    /// <summary>Width over height of the game area.</summary>
    public const float PortraitAspect = 9f / 16f;

    /// <summary>The game area in drawable pixels of a framebuffer of this size, origin bottom left.</summary>
    public static PixelRect Fit(int framebufferWidth, int framebufferHeight, float aspect = PortraitAspect)
    {
        if (framebufferWidth <= 0 || framebufferHeight <= 0)
            return default;
        int width = framebufferWidth, height = framebufferHeight;
        if (framebufferWidth > framebufferHeight * aspect)
            width = Math.Max(1, (int)MathF.Round(framebufferHeight * aspect));
        else
            height = Math.Max(1, (int)MathF.Round(framebufferWidth / aspect));
        return new PixelRect((framebufferWidth - width) / 2, (framebufferHeight - height) / 2, width, height);
    }

    /// <summary>
    /// A pointer given in window points from the top left, as the window system reports it, in game-area pixels from
    /// the bottom left. Outside the area the position is reported anyway (negative or past the size).
    /// </summary>
    public static Vector2 ToGamePixels(Vector2 windowPoint, float pixelScale, int framebufferHeight, PixelRect area)
    {
        float x = windowPoint.X * pixelScale;
        float yFromBottom = framebufferHeight - windowPoint.Y * pixelScale;
        return new Vector2(x - area.X, yFromBottom - area.Y);
    }
}
