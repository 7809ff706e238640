/*
 * Turns a level file's hazard objects into entities, and separately checks that file. Build walks
 * the objects once in file order and picks a builder by kind: dynamite and the avalanche are
 * instantiated from templates, while lava, waterfalls and death zones are assembled here. The
 * builders index points and spans without testing them, so they rely on the shapes that Check
 * enforces, and Build does not call Check itself. A kind that neither switch names is passed over
 * without an error. The overlap test at the end works on plain outlines and touches no entities.
 */
namespace Cragspur.Assets;

/// <summary>
/// The level file's hazards under the "Hazards" root: lava patches (outlines built as lava meshes whose area heats),
/// waterfalls, death zones, dynamite sticks and the avalanche. Lava meshes are finished before their patches come
/// alive. Also checks the hazards of a file: each kind has the shape it needs, and lava patches never overlap, since a
/// body is heated by one patch at a time.
/// </summary>
public static class LevelHazardsBuilder
{
    public const string LavaKind = "Lava";
    public const string WaterfallKind = "Waterfall";
    public const string DeathZoneKind = "DeathZone";
    public const string DynamiteKind = "Dynamite";
    public const string AvalancheKind = "Avalanche";

    public static readonly string[] Kinds = [LavaKind, WaterfallKind, DeathZoneKind, DynamiteKind, AvalancheKind];

    /// <summary>Where the lava's surface sits from its group, which its mesh settings put behind the play plane.</summary>
    private const float LavaSurfaceDepth = -1.9f;

    public static void Build(Entity hazards, LevelFile level)
    {
        // Counts every object, named or not, so a made-up name carries the same number as Check's
        // messages: an unnamed lava patch third in the file becomes "Lava_2", which is objects[2].
        int index = 0;
        foreach (var o in level.objects)
        {
            string name = string.IsNullOrEmpty(o.name) ? o.kind + "_" + index : o.name;
            switch (o.kind)
            {
                case LavaKind:
                    BuildLava(hazards, o, name);
                    break;
                case WaterfallKind:
                    BuildWaterfall(hazards, o, name);
                    break;
                case DeathZoneKind:
                    BuildDeathZone(hazards, o, name);
                    break;
                case DynamiteKind:
                    Place(hazards, HazardTemplates.DynamitePath, o, name);
                    break;
                case AvalancheKind:
                    Place(hazards, HazardTemplates.AvalanchePath, o, name);
                    break;
            }
            index++;
        }
    }

    /// <summary>
    /// Hazards placed this way take their depth from the file's z; the other kinds use a fixed
    /// depth. A missing template costs just this hazard, and the rest of the level is still built.
    /// </summary>
    private static void Place(Entity hazards, string path, LevelObject o, string name)
    {
        var template = Resources.LoadTemplate(path);
        if (template is null)
        {
            Log.Error("Hazard " + name + " has no template " + path);
            return;
        }
        // Placed as it comes alive, so that the spot it backs up for restarts is its own.
        var made = template.Instantiate(new Vector3(o.at[0], o.at[1], o.z), Quaternion.Identity, hazards);
        made.Name = name;
    }

    /// <summary>
    /// The order matters: the outline collider is read after generation, made a trigger, and then
    /// LavaPatch is added. An early return leaves the group and its mesh entity in place, but with
    /// no LavaPatch and no bubbles.
    /// </summary>
    private static void BuildLava(Entity hazards, LevelObject o, string name)
    {
        var points = new List<Vector3>(o.points.Length);
        foreach (var p in o.points)
            points.Add(new Vector3(p[0], p[1], 0f));
        // The mesh settings move the patch's parent in depth, so each patch has a group of its own.
        var group = new Entity(name + "_Group", hazards);
        var polyMesh = PolyMesh.Create(name, group, points, LevelElementScaner.K_NAME_LAVA_PATCH, o.seed);
        // The outline's points are relative to the object's spot, so the spot goes into the
        // transform and not into the points.
        polyMesh.Transform.LocalPosition = new Vector3(o.at[0], o.at[1], LavaSurfaceDepth);
        polyMesh.Entity.Add(new Body2D { Type = BodyType2D.Static });
        if (!MeshGenerationManager.instance.GenerateForLevel(polyMesh))
            return;
        var collider = polyMesh.m_PolyCollider2D;
        if (collider == null)
        {
            Log.Error("Lava patch " + name + " has no outline collider, so it heats nothing");
            return;
        }
        // A trigger lets bodies pass into the lava while still reporting them; a solid collider
        // would hold them on its surface.
        collider.IsTrigger = true;
        collider.Entity.Layer = LevelLayers.TriggerVolume;
        polyMesh.Entity.Add(new LavaPatch());
        // Bounds in the patch's own space. The lowest Y is not gathered, because the bubbles are
        // placed from the top edge.
        float minX = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in o.points)
        {
            minX = MathF.Min(minX, p[0]);
            maxX = MathF.Max(maxX, p[0]);
            maxY = MathF.Max(maxY, p[1]);
        }
        // An outline from x -4 to 6 with its top at 2 gives bubbles centred at x 1, y 1.4, over a
        // width of 8, which keeps them off the sides.
        HazardEffects.LavaBubbles(polyMesh.Entity, new Vector3((minX + maxX) * 0.5f, maxY - 0.6f, -1.2f), (maxX - minX) * 0.8f, o.seed);
    }

    /// <summary>
    /// The object's spot is the middle of the top edge and the water hangs down from it. A span of
    /// [4, 10] at (20, 30) covers x 18 to 22 and y 20 to 30, with the sound at y 25 and the spray
    /// at y 20.
    /// </summary>
    private static void BuildWaterfall(Entity hazards, LevelObject o, string name)
    {
        float width = o.span[0], height = o.span[1];
        var root = new Entity(name, hazards) { Layer = LevelLayers.TriggerVolume };
        root.Transform.Position = new Vector3(o.at[0], o.at[1], 0f);
        root.Add(new Body2D { Type = BodyType2D.Static });
        root.Add(new BoxCollider2D { Size = new Vector2(width, height), Offset = new Vector2(0f, -height * 0.5f), IsTrigger = true });
        var water = HazardModels.WaterfallSheet(root, width, height, o.seed);
        var sound = new Entity("SoundPosition", root);
        sound.Transform.LocalPosition = new Vector3(0f, -height * 0.5f, 0f);
        HazardEffects.WaterfallSpray(root, new Vector3(0f, -height, -0.8f), width);
        root.Add(new Waterfall { m_WaterWithAnimatingUvs = water, m_SoundPosition = sound.Transform });
    }

    /// <summary>
    /// Unlike a waterfall, the zone is centred on its spot: a span of [4, 10] at (20, 30) covers y
    /// 25 to 35.
    /// </summary>
    private static void BuildDeathZone(Entity hazards, LevelObject o, string name)
    {
        float width = o.span[0], height = o.span[1];
        var root = new Entity(name, hazards) { Layer = LevelLayers.TriggerVolume };
        root.Transform.Position = new Vector3(o.at[0], o.at[1], 0f);
        root.Add(new Body2D { Type = BodyType2D.Static });
        root.Add(new BoxCollider2D { Size = new Vector2(width, height), IsTrigger = true });
        HazardModels.DeathSpikes(root, width, height, o.seed);
        root.Add(new InstaDeathZone());
    }

    /// <summary>Throws for a hazard without the shape it needs, or lava outlines that overlap.</summary>
    public static void Check(LevelFile file, string source)
    {
        // Keeps each patch's index in the file, since its place in this list differs once other
        // kinds stand between patches.
        var lava = new List<(int Index, Vector2[] Outline)>();
        for (int i = 0; i < file.objects.Length; i++)
        {
            var o = file.objects[i];
            string key = $"objects[{i}]";
            switch (o.kind)
            {
                case LavaKind:
                    // The length test on each point comes first, so a short one is refused before
                    // its numbers are read. NaN must be refused here because it fails the
                    // comparisons in the overlap test, which would then miss crossings.
                    if (o.points.Length < 3 || Array.Exists(o.points, p => p.Length != 2 || !float.IsFinite(p[0]) || !float.IsFinite(p[1])))
                        throw new Cragspur.Engine.Storage.DataFileException(source, 0, key + ".points", "a lava patch needs an outline of at least 3 points [x, y]");
                    if (o.seed == 0)
                        throw new Cragspur.Engine.Storage.DataFileException(source, 0, key + ".seed", "must be stored, so the lava is the same at each load");
                    lava.Add((i, Outline(o)));
                    break;
                case WaterfallKind:
                case DeathZoneKind:
                    // Written as "not above 0" so that NaN is refused as well, which a plain "at
                    // or below 0" test would let through.
                    if (o.span.Length != 2 || !(o.span[0] > 0f) || !(o.span[1] > 0f))
                        throw new Cragspur.Engine.Storage.DataFileException(source, 0, key + ".span", "must be [width, height], both above 0");
                    break;
            }
        }
        // Starting b after a tests each pair once: three patches give (0,1), (0,2) and (1,2). The
        // error names the later patch as the culprit and the earlier one as what it overlaps.
        for (int a = 0; a < lava.Count; a++)
            for (int b = a + 1; b < lava.Count; b++)
                if (Overlap(lava[a].Outline, lava[b].Outline))
                    throw new Cragspur.Engine.Storage.DataFileException(source, 0, $"objects[{lava[b].Index}]", $"this lava patch overlaps objects[{lava[a].Index}]; lava patches never overlap");
    }

    /// <summary>
    /// Shifts the points by the object's spot so that outlines of different patches can be
    /// compared: point [-2, 1] of a patch at [10, 5] becomes (8, 6).
    /// </summary>
    private static Vector2[] Outline(LevelObject o)
    {
        var outline = new Vector2[o.points.Length];
        for (int i = 0; i < outline.Length; i++)
            outline[i] = new Vector2(o.at[0] + o.points[i][0], o.at[1] + o.points[i][1]);
        return outline;
    }

    /// <summary>Whether two closed outlines share any area: crossing edges, or one lying inside the other.</summary>
    public static bool Overlap(Vector2[] a, Vector2[] b)
    {
        // The remainder wraps the last corner back to the first, so the closing edge is tested
        // too.
        for (int i = 0; i < a.Length; i++)
            for (int j = 0; j < b.Length; j++)
                if (SegmentsCross(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length]))
                    return true;
        // With no edges crossing, the outlines are either apart or one holds the other whole, so
        // one corner of each is enough. Both outlines need at least one point.
        return Inside(a[0], b) || Inside(b[0], a);
    }

    /// <summary>
    /// Solves p + t·r = q + u·s for where the two lines meet. From (0,0)-(4,0) and (1,-1)-(1,3), d
    /// is 16 and both t and u are 0.25, so they cross at (1, 0).
    /// </summary>
    private static bool SegmentsCross(Vector2 p, Vector2 p2, Vector2 q, Vector2 q2)
    {
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        var r = p2 - p;
        var s = q2 - q;
        float d = Cross(r, s);
        // Parallel or zero-length segments have no single meeting point, and dividing by d would
        // give no usable t or u.
        if (MathF.Abs(d) < 1e-9f)
            return false;
        float t = Cross(q - p, s) / d;
        float u = Cross(q - p, r) / d;
        // The ends count, so a corner of one outline resting on a slanting or upright edge of
        // another can be reported as a crossing.
        return t >= 0f && t <= 1f && u >= 0f && u <= 1f;
    }

    /// <summary>
    /// Counts the edges crossed by a ray going right from the point; an odd count means inside. In
    /// a square from (0,0) to (4,4), the point (1,2) crosses the right edge alone and is inside,
    /// while (-1,2) crosses two and is outside.
    /// </summary>
    private static bool Inside(Vector2 point, Vector2[] polygon)
    {
        bool inside = false;
        // j trails i by one and starts at the last corner, which brings in the closing edge.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The first test passes when the edge's ends lie on different sides of the point's
            // height, so level edges are skipped and the division never has a zero divisor.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
