namespace Cragspur.Game;

/// <summary>A screen size in pixels.</summary>
public readonly record struct ScreenResolution(int width, int height)
{
    public static ScreenResolution Current => new(Screen.Width, Screen.Height);
}
