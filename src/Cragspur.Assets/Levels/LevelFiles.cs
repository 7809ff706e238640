/*
 * Finds the level files embedded in this assembly, and reads, checks and caches them. Load looks
 * in the cache first, and on a miss passes the resource's text to Parse, which deserialises it and
 * runs Check before handing it back. Check stops at the first broken rule with a DataFileException
 * that names the source and key. Ids comes from the resource names alone, so listing a level does
 * not show that its file is valid. Callers of Load share one LevelFile instance per id, so a
 * change to it is seen by later callers.
 */
using System.Numerics;
using Cragspur.Engine.Storage;

namespace Cragspur.Assets;

/// <summary>
/// The level files that travel inside this assembly ("Levels/Level_ID.json"), read and checked once each. A file
/// that does not fit the format stops with its file and key, so that a level with a broken outline is not played.
/// </summary>
public static class LevelFiles
{
    public const string Folder = "Levels/";
    public const string Prefix = "Level_";
    public const string Extension = ".json";

    /// <summary>
    /// LevelMountainBuilder puts a layer it does not recognise under the front rock, so this list
    /// is what catches a misspelt one. The match is case-sensitive.
    /// </summary>
    public static readonly string[] LayerNames = ["Back", "Snow", "Front", "HardIce"];
    /// <summary>
    /// The builders' own Kinds are spread in, so a kind added to one of those lists is accepted
    /// here too.
    /// </summary>
    public static readonly string[] ObjectKinds = ["Flag", "Pickup", "Pine", "Stone", "Tuft", "SnowCap", "Goat", "MountainCat", .. LevelCollapseBuilder.Kinds, .. LevelHazardsBuilder.Kinds, .. LevelTutorialBuilder.Kinds, .. LevelBoulderBuilder.Kinds];

    private const int MinOutlinePoints = 3;

    private static readonly Lazy<IReadOnlyList<string>> SharedIds = new(FindIds);
    private static readonly Dictionary<string, LevelFile> Cache = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Every level id with a file, in id order.</summary>
    public static IReadOnlyList<string> Ids => SharedIds.Value;

    public static string SceneName(string levelId) => Prefix + levelId;

    /// <summary>
    /// FindIds undoes this, so both must keep the same folder, prefix and extension.
    /// </summary>
    public static string ResourceName(string levelId) => Folder + Prefix + levelId + Extension;

    public static LevelFile Load(string levelId)
    {
        // Held through reading and parsing, so two threads asking for one level do not both parse
        // it.
        lock (Gate)
        {
            if (Cache.TryGetValue(levelId, out var cached))
                return cached;
            string name = ResourceName(levelId);
            using var stream = typeof(LevelFiles).Assembly.GetManifestResourceStream(name)
                ?? throw new DataFileException(name, 0, null, "is not embedded in the assets");
            using var reader = new StreamReader(stream);
            var file = Parse(reader.ReadToEnd(), name);
            // Reached only after Parse succeeds; a broken file is not cached and throws again on
            // the next Load.
            Cache[levelId] = file;
            return file;
        }
    }

    /// <summary>Reads and checks one level file's text; <paramref name="source"/> names it in errors.</summary>
    public static LevelFile Parse(string json, string source)
    {
        var file = DataFile.Parse<LevelFile>(json, source);
        Check(file, source);
        return file;
    }

    /// <summary>
    /// Reads two elements unchecked, so the array must have passed CheckPoint or be known to hold
    /// two.
    /// </summary>
    public static Vector2 Point(float[] xy) => new(xy[0], xy[1]);

    private static void Check(LevelFile file, string source)
    {
        if (string.IsNullOrEmpty(file.id))
            throw new DataFileException(source, 0, "id", "is empty");
        CheckPoint(file.start, source, "start");
        // The default of four zeros fails here, so a file that leaves out its bounds is refused.
        if (file.bounds.Length != 4 || file.bounds[0] >= file.bounds[2] || file.bounds[1] >= file.bounds[3])
            throw new DataFileException(source, 0, "bounds", "must be [minX, minY, maxX, maxY] with min below max");
        for (int i = 0; i < file.outlines.Length; i++)
        {
            var o = file.outlines[i];
            string key = $"outlines[{i}] '{o.name}'";
            if (Array.IndexOf(LayerNames, o.layer) < 0)
                throw new DataFileException(source, 0, key + ".layer", $"'{o.layer}' is not one of {string.Join(", ", LayerNames)}");
            if (string.IsNullOrEmpty(o.settings))
                throw new DataFileException(source, 0, key + ".settings", "is empty");
            // Zero is what a missing key leaves behind, so it cannot serve as a real seed.
            if (o.seed == 0)
                throw new DataFileException(source, 0, key + ".seed", "must be stored, so the mountain is the same at each load");
            CheckPoint(o.at, source, key + ".at");
            if (o.points.Length < MinOutlinePoints)
                throw new DataFileException(source, 0, key + ".points", $"needs at least {MinOutlinePoints} points");
            for (int p = 0; p < o.points.Length; p++)
                CheckPoint(o.points[p], source, $"{key}.points[{p}]");
        }
        int flags = 0;
        for (int i = 0; i < file.objects.Length; i++)
        {
            var o = file.objects[i];
            string key = $"objects[{i}]";
            if (Array.IndexOf(ObjectKinds, o.kind) < 0)
                throw new DataFileException(source, 0, key + ".kind", $"'{o.kind}' is not one of {string.Join(", ", ObjectKinds)}");
            CheckPoint(o.at, source, key + ".at");
            LevelCollapseBuilder.Check(o, source, key);
            if (o.kind == "Flag")
                flags++;
        }
        // LevelFlagBuilder takes the first flag it finds, so none or a second one is refused here.
        if (flags != 1)
            throw new DataFileException(source, 0, "objects", $"holds {flags} flags; a level has one");
        LevelHazardsBuilder.Check(file, source);
        for (int i = 0; i < file.route.Length; i++)
        {
            CheckPoint(file.route[i].tap, source, $"route[{i}].tap");
            // Written as negated comparisons so that NaN, which is not above 0, is refused too.
            if (!(file.route[i].reach > 0f) || !(file.route[i].within > 0f))
                throw new DataFileException(source, 0, $"route[{i}]", "reach and within must be above 0");
        }
    }

    private static void CheckPoint(float[] xy, string source, string key)
    {
        // The length is tested first, so the indexing after it cannot run past the array.
        if (xy.Length != 2 || !float.IsFinite(xy[0]) || !float.IsFinite(xy[1]))
            throw new DataFileException(source, 0, key, "must be a point [x, y]");
    }

    private static IReadOnlyList<string> FindIds()
    {
        var ids = new List<string>();
        foreach (var name in typeof(LevelFiles).Assembly.GetManifestResourceNames())
            if (name.StartsWith(Folder + Prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal))
                ids.Add(name[(Folder.Length + Prefix.Length)..^Extension.Length]);
        // Ordinal order compares characters, not numbers, so "10" comes before "2".
        ids.Sort(StringComparer.Ordinal);
        return ids;
    }
}
