using Cragspur.Engine.Storage;

namespace Cragspur.Assets;

/// <summary>
/// An endless mountain's base ("Levels/Endless/EB_NAME.json"): the foot of the mountain with the hero's start, the
/// difficulty sets of sub-level names, the stages that take from them and the switches of the kinds the spawn points
/// may bring, with the environment its sub-levels wear.
/// </summary>
public sealed class EndlessBaseFile
{
    public string id = string.Empty;
    public string zone = string.Empty;
    public string enviro = string.Empty;
    public string idea = string.Empty;
    public float[] start = [0f, 0f];
    public float[] bounds = [0f, 0f, 0f, 0f];
    public LevelOutline[] outlines = [];
    public LevelObject[] objects = [];
    public RouteStep[] route = [];
    public string[][] sets = [];
    public EndlessStageFile[] stages = [];
    public int[] pickupSkip = [2, 3];
    public bool spawnGoats;
    public bool spawnCats;
    public bool spawnDynamite;
    public bool spawnWaterfalls;
    public bool allowRocks;
    public bool allowIcicles;
    public bool allowLava;
    public bool allowAvalanches;
}

/// <summary>One stage of an endless mountain: hazards a sub-level, pickup weights and the steps [set, count].</summary>
public sealed class EndlessStageFile
{
    public int[] hazards = [0, 0];
    public float[] pickupWeights = [1f, 0f, 0f];
    public int[][] steps = [];
}

/// <summary>
/// One endless sub-level ("Levels/Endless/EL_NAME.json"): about a screen of mountain built from (0, 0) up, its end
/// marker at the top centre, so that it joins any other sub-level, mirrored or not; its outlines and objects as a
/// level file has them, the spawn points, and the route a bot taps along.
/// </summary>
public sealed class EndlessSubLevelFile
{
    public string id = string.Empty;
    public string difficulty = string.Empty;
    public string idea = string.Empty;
    public float height;
    public LevelOutline[] outlines = [];
    public LevelObject[] objects = [];
    public EndlessSpawnPoint[] spawners = [];
    public RouteStep[] route = [];
}

/// <summary>A spawn point: "Goat", "Cat", "Dynamite", "Waterfall" or "Pickup", standing where the object will.</summary>
public sealed class EndlessSpawnPoint
{
    public string type = string.Empty;
    public string name = string.Empty;
    public float[] at = [0f, 0f];
    public bool force;
}

/// <summary>The endless files inside this assembly, read and checked once each.</summary>
public static class EndlessFiles
{
    public const string Folder = "Levels/Endless/";
    public const string BasePrefix = "EB_";
    public const string SubLevelPrefix = "EL_";
    public const string Extension = ".json";

    /// <summary>How far a sub-level's wall reaches either side of its centre line, where it joins the next.</summary>
    public const float JoinHalfWidth = 22f;

    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static readonly Lazy<IReadOnlyList<string>> SharedNames = new(FindNames);

    /// <summary>Every endless scene name with a file (bases and sub-levels), in name order.</summary>
    public static IReadOnlyList<string> Names => SharedNames.Value;

    public static IEnumerable<string> BaseNames => Names.Where(n => n.StartsWith(BasePrefix, StringComparison.Ordinal));

    public static IEnumerable<string> SubLevelNames => Names.Where(n => n.StartsWith(SubLevelPrefix, StringComparison.Ordinal));

    public static EndlessBaseFile LoadBase(string name) => Load(name, text => ParseBase(text, Folder + name + Extension));

    public static EndlessSubLevelFile LoadSubLevel(string name) => Load(name, text => ParseSubLevel(text, Folder + name + Extension));

    public static EndlessBaseFile ParseBase(string json, string source)
    {
        var file = DataFile.Parse<EndlessBaseFile>(json, source);
        if (!file.id.StartsWith(BasePrefix, StringComparison.Ordinal))
            throw new DataFileException(source, 0, "id", "an endless base is named " + BasePrefix + "...");
        CheckShape(file.outlines, file.objects, source);
        if (file.objects.Any(o => o.kind == "Flag"))
            throw new DataFileException(source, 0, "objects", "an endless mountain has no summit flag");
        if (file.bounds.Length != 4 || file.bounds[0] >= file.bounds[2] || file.bounds[1] >= file.bounds[3])
            throw new DataFileException(source, 0, "bounds", "must be [minX, minY, maxX, maxY] with min below max");
        if (file.sets.Length == 0 || file.sets.Any(s => s.Length == 0))
            throw new DataFileException(source, 0, "sets", "every difficulty set needs sub-levels");
        if (file.stages.Length == 0)
            throw new DataFileException(source, 0, "stages", "an endless mountain needs a stage");
        for (int s = 0; s < file.stages.Length; s++)
        {
            var stage = file.stages[s];
            if (stage.hazards.Length != 2 || stage.hazards[0] > stage.hazards[1] || stage.pickupWeights.Length != 3)
                throw new DataFileException(source, 0, $"stages[{s}]", "hazards are [min, max] and pickupWeights [low, medium, high]");
            foreach (var step in stage.steps)
                if (step.Length != 2 || step[0] < 0 || step[0] >= file.sets.Length)
                    throw new DataFileException(source, 0, $"stages[{s}].steps", "each step is [set, count] of a set that exists");
        }
        if (!file.stages[^1].steps.Any(step => step[1] > 0))
            throw new DataFileException(source, 0, "stages", "the last stage, which repeats for ever, needs a step with sub-levels");
        if (file.pickupSkip.Length != 2 || file.pickupSkip[0] > file.pickupSkip[1])
            throw new DataFileException(source, 0, "pickupSkip", "must be [min, max]");
        return file;
    }

    public static EndlessSubLevelFile ParseSubLevel(string json, string source)
    {
        var file = DataFile.Parse<EndlessSubLevelFile>(json, source);
        if (!file.id.StartsWith(SubLevelPrefix, StringComparison.Ordinal))
            throw new DataFileException(source, 0, "id", "an endless sub-level is named " + SubLevelPrefix + "...");
        if (!(file.height > 0f))
            throw new DataFileException(source, 0, "height", "must be above 0");
        CheckShape(file.outlines, file.objects, source);
        if (file.objects.Any(o => o.kind == "Flag"))
            throw new DataFileException(source, 0, "objects", "a sub-level ends at its marker, not a flag");
        for (int i = 0; i < file.spawners.Length; i++)
            if (!Enum.TryParse<SpawnerType>(file.spawners[i].type, out _))
                throw new DataFileException(source, 0, $"spawners[{i}].type", $"'{file.spawners[i].type}' is not a kind of spawn point");
        return file;
    }

    /// <summary>The geometry as a level file, so that the level builders make its mountain and hazards.</summary>
    public static LevelFile AsLevel(string id, string zone, LevelOutline[] outlines, LevelObject[] objects) =>
        new() { id = id, zone = zone, outlines = outlines, objects = objects };

    private static void CheckShape(LevelOutline[] outlines, LevelObject[] objects, string source)
    {
        for (int i = 0; i < outlines.Length; i++)
        {
            var o = outlines[i];
            if (Array.IndexOf(LevelFiles.LayerNames, o.layer) < 0 || string.IsNullOrEmpty(o.settings) || o.seed == 0 || o.points.Length < 3)
                throw new DataFileException(source, 0, $"outlines[{i}] '{o.name}'", "needs a layer, settings, a stored seed and at least 3 points");
        }
        for (int i = 0; i < objects.Length; i++)
        {
            if (Array.IndexOf(LevelFiles.ObjectKinds, objects[i].kind) < 0)
                throw new DataFileException(source, 0, $"objects[{i}].kind", $"'{objects[i].kind}' is not a kind of object");
            LevelCollapseBuilder.Check(objects[i], source, $"objects[{i}]");
        }
        LevelHazardsBuilder.Check(AsLevel("", "", outlines, objects), source);
    }

    private static T Load<T>(string name, Func<string, T> parse) where T : class
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var cached))
                return (T)cached;
            string resource = Folder + name + Extension;
            using var stream = typeof(EndlessFiles).Assembly.GetManifestResourceStream(resource)
                ?? throw new DataFileException(resource, 0, null, "is not embedded in the assets");
            using var reader = new StreamReader(stream);
            var file = parse(reader.ReadToEnd());
            Cache[name] = file;
            return file;
        }
    }

    private static IReadOnlyList<string> FindNames()
    {
        var names = new List<string>();
        foreach (var resource in typeof(EndlessFiles).Assembly.GetManifestResourceNames())
            if (resource.StartsWith(Folder, StringComparison.Ordinal) && resource.EndsWith(Extension, StringComparison.Ordinal))
                names.Add(resource[Folder.Length..^Extension.Length]);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
