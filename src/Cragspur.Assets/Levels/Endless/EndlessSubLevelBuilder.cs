using System.Collections;

namespace Cragspur.Assets;

/// <summary>
/// Builds an endless sub-level's scene over several frames, so that a sub-level loaded while the hero climbs never
/// holds a frame up: the mountain an outline a frame, then the hazards, the spawn points and the end marker. Its
/// roots are "Mountain", "Hazards", "Spawners" and "Marker", each holding sections that hold the objects; the hazards
/// are built switched off and come on one by one once the sub-level is placed. The back wall and blocking rock wear
/// the look of the endless mountain being climbed.
/// </summary>
public static class EndlessSubLevelBuilder
{
    public const string SpawnersName = "Spawners";
    public const string MarkerName = "Marker";
    public const string DynamicPrefix = "Dynamic_";

    /// <summary>The trigger across the top of the sub-level that the hero's body passes.</summary>
    private static readonly Vector2 MarkerTriggerSize = new(80f, 3f);

    public static IEnumerable Build(EndlessSubLevelFile file)
    {
        string prefix = EnvironmentPrefix();
        var mountain = new Entity(LevelSceneBuilder.MountainName);
        var sections = new Dictionary<string, Entity>
        {
            ["Back"] = new Entity(LevelSceneBuilder.BackLayerName, mountain),
            ["Snow"] = new Entity(LevelSceneBuilder.SnowLayerName, mountain),
            ["Front"] = new Entity(LevelSceneBuilder.FrontLayerName, mountain),
        };
        var generator = MeshGenerationManager.instance;
        foreach (var outline in file.outlines)
        {
            var points = new List<Vector3>(outline.points.Length);
            foreach (var p in outline.points)
                points.Add(new Vector3(p[0], p[1], 0f));
            string settings = outline.settings.StartsWith(DynamicPrefix, StringComparison.Ordinal) && prefix.Length > 0
                ? prefix + outline.settings[DynamicPrefix.Length..]
                : outline.settings;
            var polyMesh = PolyMesh.Create(outline.name, sections[outline.layer], points, settings, outline.seed);
            polyMesh.Transform.Position = new Vector3(outline.at[0], outline.at[1], 0f);
            if (generator.GenerateMeshesUnder(polyMesh.Entity) == 0)
                Log.Error("Sub-level " + file.id + ": the outline " + outline.name + " gave no mesh");
            yield return null;
        }
        BuildDressing(mountain, file);
        yield return null;

        var hazards = new Entity(LevelSceneBuilder.HazardsName);
        var collapse = new Entity("Collapse", hazards);
        var others = new Entity("Others", hazards);
        var level = LevelManager.instance;
        int index = 0;
        foreach (var o in file.objects)
        {
            bool outlined = LevelCollapseBuilder.IsOutlined(o);
            if (!outlined && Array.IndexOf(LevelHazardsBuilder.Kinds, o.kind) < 0)
                continue;
            // Each hazard has a holder of its own: a hazard that endless mode forbids switches its holder off.
            var holder = new Entity(o.kind + "_" + index++, outlined ? collapse : others);
            var single = EndlessFiles.AsLevel(file.id, string.Empty, [], [o]);
            if (outlined && level != null)
                LevelCollapseBuilder.Build(single, holder, level);
            else if (!outlined)
                LevelHazardsBuilder.Build(holder, single);
            holder.SetActive(false);
            yield return null;
        }

        var spawners = new Entity(SpawnersName);
        var points2 = new Entity("Points", spawners);
        foreach (var s in file.spawners)
        {
            var e = new Entity(string.IsNullOrEmpty(s.name) ? "Spawn_" + s.type : s.name, points2);
            e.Transform.Position = new Vector3(s.at[0], s.at[1], 0f);
            e.Add(new Spawner { m_SpawnerType = Enum.Parse<SpawnerType>(s.type), m_IgnoreSettingsAndForceSpawn = s.force });
        }

        var marker = new Entity(MarkerName);
        var end = new Entity("End", marker);
        var markerObject = new Entity("EndlessEndMarker", end);
        markerObject.Transform.Position = new Vector3(0f, file.height, 0f);
        markerObject.Add(new Triggerable { m_TriggerableOnlyOncePerLife = false });
        markerObject.Add(new EndlessEndMarker());
        var volume = new Entity("Trigger", markerObject) { Layer = LevelLayers.TriggerVolume };
        volume.Add(new Body2D { Type = BodyType2D.Static });
        volume.Add(new BoxCollider2D { Size = MarkerTriggerSize, IsTrigger = true });
        var trigger = volume.Add(new ActionTrigger());
        trigger.m_ObjectsToTrigger = [markerObject.GetComponent<Triggerable>()!];
    }

    /// <summary>The mesh settings prefix of the endless mountain being climbed, from its environment.</summary>
    private static string EnvironmentPrefix()
    {
        var endless = EndlessModeManager.instance;
        if (endless == null)
            return string.Empty;
        return endless!.GetEnviroType() switch
        {
            EnviroType.Warm => ZoneLook.Warm.Environment + "_",
            EnviroType.Sand => ZoneLook.Sand.Environment + "_",
            EnviroType.Lava => ZoneLook.Lava.Environment + "_",
            EnviroType.Frozen => ZoneLook.Frozen.Environment + "_",
            EnviroType.First => ZoneLook.First.Environment + "_",
            _ => string.Empty,
        };
    }

    private static void BuildDressing(Entity mountain, EndlessSubLevelFile file)
    {
        var dressing = new Entity(LevelSceneBuilder.DressingName, mountain);
        // On the sandstone mountain the sub-levels' pines and grass grow as dry scrub.
        var endless = EndlessModeManager.instance;
        bool scrub = endless != null && endless.GetEnviroType() == EnviroType.Sand;
        foreach (var o in file.objects)
        {
            Entity? made = o.kind switch
            {
                "Pine" or "Tuft" when scrub => SandScenery.Scrub(dressing, o.kind == "Pine" ? 1.8f : 1f, o.seed),
                "Stone" => SceneryModels.Stone(dressing, o.size, o.seed),
                "SnowCap" => SceneryModels.SnowCap(dressing, o.size, o.seed),
                "Tuft" => SceneryModels.Tuft(dressing, o.seed),
                "Pine" => SceneryModels.Pine(dressing, PineSize.Small, o.seed),
                _ => null,
            };
            if (made is not null)
                made.Transform.Position = new Vector3(o.at[0], o.at[1], o.z);
        }
    }
}
