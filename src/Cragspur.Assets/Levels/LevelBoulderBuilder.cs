namespace Cragspur.Assets;

/// <summary>
/// The level's giant boulders: a round block of loose rock, its outline drawn from the object's size (the radius) and
/// seed, built by the mesh pipeline around the loose-rock template under "Hazards" and then marked as a giant boulder,
/// so that it rumbles and shakes the camera as it rolls and squashes a climber it comes to rest on against the rock.
/// The hook, a hard knock from a falling rock, an avalanche or a blast sets it rolling.
/// </summary>
public static class LevelBoulderBuilder
{
    public const string GiantBoulder = "GiantBoulder";

    public static readonly string[] Kinds = [GiantBoulder];

    private const int OutlinePoints = 11;
    private const float MinRadius = 1.5f;

    public static void Build(LevelFile level, Entity hazards)
    {
        int made = 0, built = 0;
        foreach (var o in level.objects)
        {
            if (o.kind != GiantBoulder)
                continue;
            made++;
            var name = string.IsNullOrEmpty(o.name) ? GiantBoulder + "_" + made : o.name;
            var settings = string.IsNullOrEmpty(o.settings) ? "CollapsingGrappleableBlock" : o.settings;
            var polyMesh = PolyMesh.Create(name, hazards, Outline(MathF.Max(MinRadius, o.size), o.seed), settings, o.seed);
            polyMesh.Transform.Position = new Vector3(o.at[0], o.at[1], o.z);
            if (!MeshGenerationManager.instance.GenerateForLevel(polyMesh))
                continue;
            var collapser = polyMesh.Entity.GetComponentInChildren<Collapser>(true);
            if (collapser == null)
            {
                Log.Error("Giant boulder " + name + " was built without a loose rock's collapser; it cannot roll");
                continue;
            }
            collapser.m_IsGiantScaryBoulderOfDeath = true;
            collapser.m_TriggeredOnHardPhysicalObjImpact = true;
            built++;
        }
        if (built != made)
            Log.Error($"Level {level.id}: {made - built} of its {made} giant boulders gave no boulder");
    }

    /// <summary>A round outline about the centre, its rim a little uneven, the same for the same seed.</summary>
    public static List<Vector3> Outline(float radius, int seed)
    {
        var random = new Random(seed);
        var points = new List<Vector3>(OutlinePoints);
        for (int i = 0; i < OutlinePoints; i++)
        {
            float a = MathF.Tau * i / OutlinePoints;
            float r = radius * (0.9f + 0.14f * (float)random.NextDouble());
            points.Add(new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f));
        }
        return points;
    }
}
