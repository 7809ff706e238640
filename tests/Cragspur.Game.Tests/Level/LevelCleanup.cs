namespace Cragspur.Game.Tests.Level;

/// <summary>
/// Level objects subscribe to the game's static events; a test destroys them before its runtime goes, so that no
/// listener of one test hears the next.
/// </summary>
internal static class LevelCleanup
{
    public static void DestroyEverything(Runtime runtime)
    {
        runtime.MakeCurrent();
        foreach (var scene in SceneManager.Loaded)
            foreach (var root in scene.GetRootEntities())
                EngineObject.Destroy(root);
        runtime.Tick(1f / 60f);
    }
}
