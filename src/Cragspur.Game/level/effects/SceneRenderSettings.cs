namespace Cragspur.Game;

/// <summary>
/// A scene's fog, ambient light and sky, applied to the world when the scene loads. Its profile reference is not
/// applied here: the game camera copies it into the game's post volume. (Named apart from the engine's
/// <see cref="RenderSettings"/>, the world state it writes.)
/// </summary>
public sealed class SceneRenderSettings : Component
{
    public PostProfile? m_PostProcessingProfileRef;
    public bool fog;
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogDensity = 0.01f;
    public float linearFogStart;
    public float linearFogEnd = 300f;
    public AmbientMode ambientMode = AmbientMode.Skybox;
    public Color ambientColourSky = new(0.2f, 0.2f, 0.2f, 1f);
    public Color ambientColourEquator = new(0.2f, 0.2f, 0.2f, 1f);
    public Color ambientColourGround = new(0.2f, 0.2f, 0.2f, 1f);
    public Color? skyTop;
    public Color? skyHorizon;
    public float haloStrength = 0.5f;
    public float flareStrength = 1f;

    protected override void OnCreated()
    {
        RenderSettings.Fog = fog;
        RenderSettings.FogColor = fogColor;
        RenderSettings.FogMode = fogMode;
        RenderSettings.FogDensity = fogDensity;
        RenderSettings.FogStart = linearFogStart;
        RenderSettings.FogEnd = linearFogEnd;
        // The world has one ambient light: the sky's colour when it is lit from the sky box, the equator's otherwise.
        RenderSettings.Ambient = ambientMode == AmbientMode.Skybox ? ambientColourSky : ambientColourEquator;
        if (skyTop is { } top)
            RenderSettings.SkyTop = top;
        if (skyHorizon is { } horizon)
            RenderSettings.SkyHorizon = horizon;
    }
}
