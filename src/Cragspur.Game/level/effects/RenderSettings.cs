namespace Cragspur.Game;

/// <summary>
/// A scene's fog, ambient light and sky, applied to the world when the scene loads. Its profile reference is not
/// applied here: the game camera copies it into the game's post volume.
/// </summary>
public sealed class RenderSettings : Component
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
        Cragspur.Engine.Graphics.RenderSettings.Fog = fog;
        Cragspur.Engine.Graphics.RenderSettings.FogColor = fogColor;
        Cragspur.Engine.Graphics.RenderSettings.FogMode = fogMode;
        Cragspur.Engine.Graphics.RenderSettings.FogDensity = fogDensity;
        Cragspur.Engine.Graphics.RenderSettings.FogStart = linearFogStart;
        Cragspur.Engine.Graphics.RenderSettings.FogEnd = linearFogEnd;
        // The world has one ambient light: the sky's colour when it is lit from the sky box, the equator's otherwise.
        Cragspur.Engine.Graphics.RenderSettings.Ambient = ambientMode == AmbientMode.Skybox ? ambientColourSky : ambientColourEquator;
        if (skyTop is { } top)
            Cragspur.Engine.Graphics.RenderSettings.SkyTop = top;
        if (skyHorizon is { } horizon)
            Cragspur.Engine.Graphics.RenderSettings.SkyHorizon = horizon;
    }
}
