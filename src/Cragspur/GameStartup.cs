namespace Cragspur;

/// <summary>Sets a new runtime up as the game: content, local services, and the first scene, "Loader".</summary>
public static class GameStartup
{
    public const string FirstScene = "Loader";

    public static void Install(Runtime runtime)
    {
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
