using Cragspur.Engine.Storage;

namespace Cragspur.Assets;

/// <summary>
/// The level's loose rocks, icicles and collapsing snow panels: each an outline placed as an object, made a polygon
/// mesh under "Hazards" with its pivot at the outline's centre, and built by the mesh pipeline around its kind's
/// template before anything in the level comes alive.
/// </summary>
public static class LevelCollapseBuilder
{
    public const string LooseRock = "LooseRock";
    public const string Icicle = "Icicle";
    public const string CollapsingPanel = "CollapsingPanel";

    public static readonly string[] Kinds = [LooseRock, Icicle, CollapsingPanel];

    private const int MinOutlinePoints = 3;

    /// <summary>The mesh settings a kind is built with unless the object names others.</summary>
    public static string SettingsOf(LevelObject o) => !string.IsNullOrEmpty(o.settings) ? o.settings : o.kind switch
    {
        LooseRock => "CollapsingGrappleableBlock",
        Icicle => "CollapsingStalactite",
        _ => "CollapsingGrappleablePanel",
    };

    public static bool IsOutlined(LevelObject o) => Array.IndexOf(Kinds, o.kind) >= 0;

    /// <summary>An outlined hazard needs its outline and a stored seed.</summary>
    public static void Check(LevelObject o, string source, string key)
    {
        if (!IsOutlined(o))
            return;
        if (o.points.Length < MinOutlinePoints)
            throw new DataFileException(source, 0, key + ".points", $"needs at least {MinOutlinePoints} points");
        foreach (var p in o.points)
            if (p.Length != 2 || !float.IsFinite(p[0]) || !float.IsFinite(p[1]))
                throw new DataFileException(source, 0, key + ".points", "must be points [x, y]");
        if (o.seed == 0)
            throw new DataFileException(source, 0, key + ".seed", "must be stored, so the hazard looks the same at each load");
    }

    public static void Build(LevelFile level, Entity hazards, LevelManager levelManager)
    {
        CollapseTemplates.EquipLevel(levelManager);
        var made = new List<Entity>();
        foreach (var o in level.objects)
        {
            if (!IsOutlined(o))
                continue;
            var outline = new List<Vector3>(o.points.Length);
            foreach (var p in o.points)
                outline.Add(new Vector3(p[0], p[1], 0f));
            var centre = Centroid(outline);
            for (int i = 0; i < outline.Count; i++)
                outline[i] -= centre;
            var name = string.IsNullOrEmpty(o.name) ? o.kind : o.name;
            var polyMesh = PolyMesh.Create(name, hazards, outline, SettingsOf(o), o.seed);
            polyMesh.Transform.Position = new Vector3(o.at[0] + centre.X, o.at[1] + centre.Y, o.z);
            made.Add(polyMesh.Entity);
        }
        if (made.Count == 0)
            return;
        int built = MeshGenerationManager.instance.GenerateTogether(made.Select(e => e.GetComponent<PolyMesh>()!));
        if (built != made.Count)
            Log.Error($"Level {level.id}: {made.Count - built} of its {made.Count} rocks, icicles and panels gave no mesh");
    }

    /// <summary>The centre of the area inside the outline; the mean of its points when it encloses none.</summary>
    public static Vector3 Centroid(IReadOnlyList<Vector3> points)
    {
        float area = 0f, cx = 0f, cy = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            float cross = a.X * b.Y - b.X * a.Y;
            area += cross;
            cx += (a.X + b.X) * cross;
            cy += (a.Y + b.Y) * cross;
        }
        if (MathF.Abs(area) < 1e-6f)
        {
            var sum = Vector3.Zero;
            foreach (var p in points)
                sum += p;
            return sum / Math.Max(1, points.Count);
        }
        return new Vector3(cx / (3f * area), cy / (3f * area), 0f);
    }
}
