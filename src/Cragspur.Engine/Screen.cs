namespace Cragspur.Engine;

/// <summary>
/// The game's drawable area in pixels, origin at the bottom left, y up. Without a window it is a fixed portrait
/// size so that layout and "is it on screen" tests work the same.
/// </summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Dots per inch of the display; 96 on a desktop at 100 % scale.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>Physical pixels per window point (2 on a high-density screen).</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Refresh rate reported by the display.</summary>
    public int RefreshRate { get; set; } = 60;
}

public static class Screen
{
    private static ScreenState State => Runtime.Current.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static float Dpi => State.Dpi;
    public static int RefreshRate => State.RefreshRate;
}
