namespace Cragspur.Assets;

/// <summary>Registers a scene for every level file, named as the level table's scene paths name it ("Level_ID").</summary>
public static class LevelScenes
{
    public static void Register(Runtime runtime)
    {
        LevelTemplates.Register(runtime);
        foreach (var id in LevelFiles.Ids)
        {
            string levelId = id;
            runtime.Scenes.Register(LevelFiles.SceneName(levelId), _ => LevelSceneBuilder.Build(LevelFiles.Load(levelId)));
        }
    }
}
