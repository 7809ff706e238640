namespace Cragspur;

/// <summary>Sets a new runtime up as the game: content, local services, and the first scene, "Loader".</summary>
public static class GameStartup
{
    public const string FirstScene = "Loader";

    public static void Install(Runtime runtime)
    {
        // In a window the game runs on this computer, whose quality rules are the desktop's; without one the fixed
        // phone of the engine's defaults keeps runs alike on every machine.
        if (runtime.Options.HasWindow)
            runtime.GetSystem<ApplicationState>().Device = DeviceInfo.FromThisMachine();
        LocalServices.LocalServiceHost.Install(runtime);
        RegisterContent(runtime);
        runtime.Scenes.Load(FirstScene);
    }

    /// <summary>Everything the game is made of, registered but not started: for tools that look at the content.</summary>
    public static void RegisterContent(Runtime runtime)
    {
        Game.ServicesAssets.Register(runtime);
        Assets.Content.Register(runtime);
    }
}
