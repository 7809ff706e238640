namespace Cragspur.Assets;

/// <summary>
/// The first two scenes: "Loader", which holds the UI root with its title, and "StartScene", the main menu's scene
/// with its camera and light under "SceneVisuals_Menu".
/// </summary>
internal static class StartupScenes
{
    public const string Loader = UIRoot.LoaderSceneName;
    public const string Start = UIRoot.StartSceneName;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Loader, BuildLoader);
        runtime.Scenes.Register(Start, BuildStart);
    }

    private static void BuildLoader(Scene scene)
    {
        _ = scene;
        Sky();
        var camera = new Entity("LoaderCamera");
        camera.Add(new Camera { ClearMode = ClearMode.Sky });
        var root = Resources.LoadTemplate(UIRootTemplate.Path);
        if (root is not null)
            root.Instantiate().Name = UIRoot.ObjectName;
    }

    private static void BuildStart(Scene scene)
    {
        _ = scene;
        Sky();
        var visuals = new Entity("SceneVisuals_Menu");
        var camera = new Entity("MainCamera", visuals).Add(new Camera { ClearMode = ClearMode.Sky });
        var light = new Entity("DirectionalLight", visuals);
        light.Transform.LocalEulerAngles = new Vector3(40f, 30f, 0f);
        light.Add(new Sun());
        // The screens that cover the map (the daily bonus) switch the menu's light through it.
        visuals.Add(new SceneVisuals { m_mainCamera = camera, m_mainLight = light });
    }

    // The first mountain's sky, which the cameras clear to behind everything.
    private static void Sky()
    {
        RenderSettings.SkyTop = TitleArt.SkyTop;
        RenderSettings.SkyHorizon = TitleArt.SkyHorizon;
    }
}
