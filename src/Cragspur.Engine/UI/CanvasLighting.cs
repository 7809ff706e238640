namespace Cragspur.Engine.UI;

/// <summary>How 3D drawn inside panels is lit. The graphics system may set <see cref="Configure"/> to copy its scene's light.</summary>
public sealed class CanvasLighting
{
    public Color Ambient { get; set; } = new(0.62f, 0.66f, 0.78f);

    /// <summary>A warm light from the upper left and in front, like the world's.</summary>
    public SunLight? Sun { get; set; } = new SunLight(Vector3.Normalize(new Vector3(0.5f, -0.6f, 0.62f)), new Color(1f, 0.96f, 0.9f), 0.8f, false, 0f);

    /// <summary>Called on every scene pass the UI makes, after the fields above are applied.</summary>
    public Action<ScenePass>? Configure { get; set; }
}
