namespace Cragspur.Engine.Graphics;

/// <summary>Drawing quality switches, set by the game's device tuning and its battery saving.</summary>
public sealed class GraphicsSettingsState
{
    /// <summary>The smallest fraction of the resolution a scene may be drawn at.</summary>
    public const float MinimumRenderScale = 0.25f;

    private float _renderScale = 1f;

    /// <summary>Fraction of each camera's resolution its scene is drawn at, 0.25 to 1 (below 1 to save battery).</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, MinimumRenderScale, 1f) : 1f;
    }

    /// <summary>The sun casts shadows at all.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Post volumes grade the cameras at all.</summary>
    public bool PostProcessing { get; set; } = true;
}

/// <summary>The current runtime's <see cref="GraphicsSettingsState"/>, for game code.</summary>
public static class GraphicsSettings
{
    private static GraphicsSettingsState State => Runtime.Current.GetSystem<GraphicsSystem>().Settings;

    /// <inheritdoc cref="GraphicsSettingsState.RenderScale"/>
    public static float RenderScale { get => State.RenderScale; set => State.RenderScale = value; }

    /// <inheritdoc cref="GraphicsSettingsState.Shadows"/>
    public static bool Shadows { get => State.Shadows; set => State.Shadows = value; }

    /// <inheritdoc cref="GraphicsSettingsState.PostProcessing"/>
    public static bool PostProcessing { get => State.PostProcessing; set => State.PostProcessing = value; }
}
