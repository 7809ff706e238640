namespace Cragspur.Assets;

/// <summary>
/// The mountain of a level: one polygon mesh for each outline, under the layer its settings make it (the back wall,
/// the snow, the blocking rock in front), and the ledges' dressing. Its meshes are set up here and detailed on threads
/// of their own while the scene's other objects are built, and finished before the scene is handed over, so before
/// anything in the level (a hazard above all) comes alive; each mesh group gets its visibility culler as it is finished.
/// </summary>
public static class LevelMountainBuilder
{
    /// <summary>
    /// The mountain with its meshes set up and their detail under way: the caller goes on with the level's other
    /// objects and finishes the meshes before the level comes alive.
    /// </summary>
    public static (Entity Mountain, MeshGenerationManager.LevelMeshes Meshes) Build(LevelFile level)
    {
        var mountain = new Entity(LevelSceneBuilder.MountainName);
        var back = new Entity(LevelSceneBuilder.BackLayerName, mountain);
        var snow = new Entity(LevelSceneBuilder.SnowLayerName, mountain);
        var front = new Entity(LevelSceneBuilder.FrontLayerName, mountain);
        // Hard ice has a group of its own, whose name marks it for the level's element scan.
        var hardIce = Array.Exists(level.outlines, o => o.layer == "HardIce") ? new Entity(LevelSceneBuilder.HardIceLayerName, mountain) : front;
        foreach (var outline in level.outlines)
        {
            var parent = outline.layer switch
            {
                "Back" => back,
                "Snow" => snow,
                "HardIce" => hardIce,
                _ => front,
            };
            var points = new List<Vector3>(outline.points.Length);
            foreach (var p in outline.points)
                points.Add(new Vector3(p[0], p[1], 0f));
            var polyMesh = PolyMesh.Create(outline.name, parent, points, outline.settings, outline.seed);
            polyMesh.Transform.Position = new Vector3(outline.at[0], outline.at[1], 0f);
        }
        BuildDressing(mountain, level);
        return (mountain, MeshGenerationManager.instance.StartMeshesUnder(mountain));
    }

    /// <summary>Waits for the mountain's meshes and reports outlines that gave none.</summary>
    public static void Finish(LevelFile level, MeshGenerationManager.LevelMeshes meshes)
    {
        int built = meshes.Finish();
        if (built != level.outlines.Length)
            Log.Error($"Level {level.id}: {level.outlines.Length - built} of its {level.outlines.Length} outlines gave no mesh");
    }


    private static void BuildDressing(Entity mountain, LevelFile level)
    {
        var dressing = new Entity(LevelSceneBuilder.DressingName, mountain);
        // The sandstone's ledges grow dry scrub where other zones have pines and grass.
        bool scrub = ZoneLook.Of(level.zone).Dressing == ZoneDressing.Scrub;
        foreach (var o in level.objects)
        {
            Entity? made = o.kind switch
            {
                "Pine" or "Tuft" when scrub => SandScenery.Scrub(dressing, o.kind == "Pine" ? 1.2f + o.size : Math.Max(0.6f, o.size), o.seed),
                "Pine" => SceneryModels.Pine(dressing, o.size >= 1.3f ? PineSize.Tall : o.size <= 0.75f ? PineSize.Small : PineSize.Medium, o.seed),
                "Stone" => SceneryModels.Stone(dressing, o.size, o.seed),
                "Tuft" => SceneryModels.Tuft(dressing, o.seed),
                "SnowCap" => SceneryModels.SnowCap(dressing, o.size, o.seed),
                _ => null,
            };
            if (made is null)
                continue;
            made.Transform.Position = new Vector3(o.at[0], o.at[1], o.z);
            if (o.kind == "Tuft" && !scrub)
                made.Transform.LocalScale = new Vector3(Math.Max(0.3f, o.size));
        }
    }
}
