namespace Cragspur.Engine.Graphics;

/// <summary>
/// The directional light. Its light travels along the transform's +z, so a sun turned to point down, right and into
/// the scene lights the world from the upper left. Shadows keep the ambient light and lose only
/// <see cref="ShadowStrength"/> of the sun, so they stay cool and are never black.
/// </summary>
public sealed class Sun : Component
{
    public const float MaximumShadowStrength = 1f;

    /// <summary>A warm afternoon light.</summary>
    public Color Color { get; set; } = new(1f, 0.93f, 0.8f);

    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    private float _shadowStrength = 0.55f;

    /// <summary>How much of the sun a shadowed surface loses, 0 to 1.</summary>
    public float ShadowStrength
    {
        get => _shadowStrength;
        set => _shadowStrength = Math.Clamp(value, 0f, MaximumShadowStrength);
    }

    /// <summary>The unit direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward.SafeNormalize();

    /// <summary>The sun that lights the scene: the one that most recently came on; null when none runs.</summary>
    public static Sun? Main => Runtime.Current.GetSystem<GraphicsSystem>().MainSun;

    /// <summary>What a scene pass carries of this sun, with shadows off when the graphics settings turn them off.</summary>
    public SunLight ToLight(bool shadowsAllowed) =>
        new(Direction, Color, Intensity, Shadows && shadowsAllowed, ShadowStrength);

    protected override void OnActivated() => Runtime.Current.GetSystem<GraphicsSystem>().Add(this);

    protected override void OnDeactivated() => Runtime.Current.GetSystem<GraphicsSystem>().Remove(this);
}
