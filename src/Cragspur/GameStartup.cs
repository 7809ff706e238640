namespace Cragspur;

/// <summary>Sets a new runtime up as the game: content, local services, and the first scene, "Loader".</summary>
public static class GameStartup
{
    public const string FirstScene = "Loader";

    public static void Install(Runtime runtime)
    {
        LocalServices.LocalServiceHost.Install(runtime);
        Game.ServicesAssets.Register(runtime);
        Assets.Content.Register(runtime);
        runtime.Scenes.Load(FirstScene);
    }
}
