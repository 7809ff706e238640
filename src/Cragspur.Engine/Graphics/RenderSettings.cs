namespace Cragspur.Engine.Graphics;

/// <summary>The look of the whole world: ambient light, fog and the sky that cameras clearing to the sky draw.</summary>
public sealed class RenderSettingsState
{
    /// <summary>Light that reaches everything, shadowed or not; cool, so shadows read blue rather than black.</summary>
    public Color Ambient { get; set; } = new(0.5f, 0.55f, 0.7f);

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public float FogDensity { get; set; } = 0.01f;

    public float FogStart { get; set; }

    public float FogEnd { get; set; } = 300f;

    public Color SkyTop { get; set; } = Color.Hex("#3f8fe8");

    public Color SkyHorizon { get; set; } = Color.Hex("#ffe9d2");

    public Fog Fog => new(FogEnabled, FogColor, FogStart, FogEnd) { Mode = FogMode, Density = FogDensity };
}

/// <summary>The current runtime's <see cref="RenderSettingsState"/>, for game code.</summary>
public static class RenderSettings
{
    private static RenderSettingsState State => Runtime.Current.GetSystem<GraphicsSystem>().Environment;

    public static Color Ambient { get => State.Ambient; set => State.Ambient = value; }

    public static bool Fog { get => State.FogEnabled; set => State.FogEnabled = value; }

    public static Color FogColor { get => State.FogColor; set => State.FogColor = value; }

    public static FogMode FogMode { get => State.FogMode; set => State.FogMode = value; }

    public static float FogDensity { get => State.FogDensity; set => State.FogDensity = value; }

    public static float FogStart { get => State.FogStart; set => State.FogStart = value; }

    public static float FogEnd { get => State.FogEnd; set => State.FogEnd = value; }

    public static Color SkyTop { get => State.SkyTop; set => State.SkyTop = value; }

    public static Color SkyHorizon { get => State.SkyHorizon; set => State.SkyHorizon = value; }
}
