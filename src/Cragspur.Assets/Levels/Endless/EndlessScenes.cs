namespace Cragspur.Assets;

/// <summary>Registers the endless templates and a scene for every endless base ("EB_...") and sub-level ("EL_...").</summary>
public static class EndlessScenes
{
    public static void Register(Runtime runtime)
    {
        EndlessTemplates.Register(runtime);
        foreach (var name in EndlessFiles.BaseNames)
        {
            string scene = name;
            runtime.Scenes.Register(scene, built => EndlessBaseBuilder.Build(EndlessFiles.LoadBase(scene), built));
        }
        foreach (var name in EndlessFiles.SubLevelNames)
        {
            string scene = name;
            runtime.Scenes.Register(scene, (Func<Scene, System.Collections.IEnumerable>)(_ => EndlessSubLevelBuilder.Build(EndlessFiles.LoadSubLevel(scene))));
        }
    }
}
