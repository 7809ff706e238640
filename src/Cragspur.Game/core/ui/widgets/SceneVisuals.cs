namespace Cragspur.Game;

/// <summary>The scene's main camera and light, reachable from anywhere; the latest one created wins.</summary>
public sealed class SceneVisuals : Component
{
    // A static of the run, so that one runtime never sees another's.
    private static SceneVisuals? _instance
    {
        get => RunState<SceneVisuals>.Instance;
        set => RunState<SceneVisuals>.Instance = value;
    }

    public Camera? m_mainCamera;
    public Entity? m_mainLight;

    public static SceneVisuals? Instance => _instance == null ? null : _instance;

    public static Camera? MainCamera => Instance is null ? null : Instance.m_mainCamera;

    public static Entity? MainLight => Instance is null ? null : Instance.m_mainLight;

    /// <summary>Whether the main light is on; switching it does nothing without an instance or a light.</summary>
    public static bool MainLightSwitch
    {
        get
        {
            var light = MainLight;
            return light != null && light!.ActiveSelf;
        }
        set
        {
            var light = MainLight;
            if (light != null)
                light!.SetActive(value);
        }
    }

    protected override void OnCreated() => _instance = this;
}
