using System.Globalization;
using Cragspur.Engine.Physics;
using Cragspur.Engine.Routines;

namespace Cragspur.Game;

/// <summary>
/// A piece of mountain drawn by a designer as a closed outline of key points, each edge straight or curved towards a
/// handle. It builds a flat mesh of the outline, the 2D collider for the hero and the rope, and the 3D collider the
/// grapple aims at; the detailed mesh that is drawn comes from <see cref="MeshGenerationManager"/> under the settings
/// named by <see cref="m_MeshConfigName"/>.
/// </summary>
public sealed partial class PolyMesh : Component
{
    public const string K_FLAT_MESH_NAME = "PolySprite_Mesh";
    public const int K_MAX_SEED = 9999;

    public MeshGeneratorConfig? m_MeshConfig;
    public List<Vector3> m_KeyPoints = new();
    public List<Vector3> m_CurvePoints = new();
    public List<bool> m_IsCurve = new();
    public MeshCollider3D? m_MeshCollider;
    public PolygonCollider2D? m_PolyCollider2D;
    public float m_CurveDetail = 0.15f;
    public bool m_BuildCollider2D = true;
    public bool m_BuildCollider3D;
    public float m_Collider3DDepth = 1f;
    public bool m_Collider3DBuildEdges;
    public bool m_Collider3DBuildFront;
    public int m_ColliderLayer;
    public Vector2 m_UVPosition;
    public float m_UVScale = 1f;
    public float m_UVRotation;
    public bool m_UsingMeshGeneration = true;
    public int m_MeshGeneratorConfigChoiceIndex;
    public string? m_MeshConfigName;
    public MeshRegeneration m_MeshRegenerationStyle = MeshRegeneration.Manual;
    public bool m_FullDebugLogOnGenerateJustThisMesh;
    public bool m_MakeUniqueOnDuplication = true;
    public bool m_AutoRecentrePivotOnEdit = true;
    public bool m_EditorPointsNeedReloading;
    public int m_Seed;
    public bool m_GenerateAsStatic = true;
    public bool m_ProcessingMesh;
    public bool m_RunningSubRoutine;
    public bool m_DebugLogging;
    public float m_TimeStartedProcessingMesh;
    public Routine? m_RoutineMainMeshProcessing;
    public Routine? m_RoutineSubProcessing;
    public float m_MeshSize2D;
    public bool m_DynamicColor;
    public int instanceID;

    private static readonly long ClockOrigin = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Real seconds since the game started, for the generation's timing lines.</summary>
    internal static float Clock => (float)System.Diagnostics.Stopwatch.GetElapsedTime(ClockOrigin).TotalSeconds;

    /// <summary>
    /// A new polygon mesh object with its mesh filter and its outline of straight edges, ready for
    /// <see cref="MeshGenerationManager.GenerateMeshesUnder"/>.
    /// </summary>
    public static PolyMesh Create(string name, Entity? parent, IReadOnlyList<Vector3> keyPoints, string meshConfigName, int seed)
    {
        var entity = new Entity(name, parent);
        entity.AddComponent<MeshFilter>();
        var polyMesh = new PolyMesh { m_MeshConfigName = meshConfigName, m_Seed = seed };
        polyMesh.m_KeyPoints.AddRange(keyPoints);
        for (int i = 0; i < keyPoints.Count; i++)
        {
            polyMesh.m_CurvePoints.Add(Vector3.Zero);
            polyMesh.m_IsCurve.Add(false);
        }
        return entity.Add(polyMesh);
    }

    /// <summary>The outline with its curves expanded into points; the last point joins the first.</summary>
    public List<Vector3> GetEdgePoints()
    {
        var points = new List<Vector3>(m_KeyPoints.Count);
        int n = m_KeyPoints.Count;
        for (int i = 0; i < n; i++)
        {
            bool curved = i < m_IsCurve.Count && m_IsCurve[i] && i < m_CurvePoints.Count;
            if (!curved)
            {
                points.Add(m_KeyPoints[i]);
                continue;
            }
            var from = m_KeyPoints[i];
            var to = m_KeyPoints[(i + 1) % n];
            var control = Bezier.Control(from, to, m_CurvePoints[i]);
            int steps = (int)MathF.Ceiling(1f / m_CurveDetail);
            for (int k = 0; k < steps; k++)
                points.Add(Bezier.Curve(from, control, to, k / (float)steps));
        }
        return points;
    }

    /// <summary>Rebuilds the flat mesh and, unless the settings build around a template, the colliders.</summary>
    public void RebuildPolyMesh()
    {
        var points = GetEdgePoints();
        var tris = Triangulate.Points(points);
        var uvs = ComputeUvs(points, m_UVPosition, m_UVScale, m_UVRotation);

        var filter = GetComponent<MeshFilter>();
        if (filter == null)
        {
            Log.Error("BIG PROBLEMS - we are trying to get the mesh filter component but it doesn't exist, even though it's meant to be a component of the PolyMesh named: " + Name);
            return;
        }
        var mesh = filter!.Mesh;
        if (mesh is null)
        {
            mesh = new Mesh { Name = K_FLAT_MESH_NAME };
            filter.SetMesh(mesh, owns: true);
        }
        mesh.Clear();
        mesh.Vertices = points.ToArray();
        mesh.Uvs = uvs;
        mesh.Triangles = tris;
        mesh.RecalculateNormals();

        if (m_UsingMeshGeneration)
        {
            m_MeshConfig ??= MeshGenerationManager.instance.GetMeshConfigFromName(m_MeshConfigName);
            if (m_MeshConfig is { HasTemplate: true })
                return;
        }
        BuildColliders(points, tris);
    }

    /// <summary>Rebuilds the colliders from the outline.</summary>
    public void ForceRebuildCollision()
    {
        var points = GetEdgePoints();
        BuildColliders(points, Triangulate.Points(points));
    }

    private void BuildColliders(List<Vector3> points, int[] tris)
    {
        if (m_BuildCollider2D)
            GenerateCollider2D(points, tris);
        if (m_BuildCollider3D)
            Generate3DMeshCollider(points, tris);
    }

    /// <summary>Asks the generation pipeline to regenerate the detailed mesh.</summary>
    public void RebuildGeneratedMesh(bool fullMehsRegeneration, bool fullDebugOutput)
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null)
            return;
        if (m_Seed == 0)
        {
            Log.Info("Seed is 0 so has never been set. Generating seed and continuing with mesh generation.");
            GenerateSeed();
        }
        m_MeshConfig = MeshGenerationManager.instance.GetMeshConfigFromName(m_MeshConfigName);
        if (m_MeshConfig is null)
        {
            Log.Error($"Polygon mesh '{Name}' names mesh settings '{m_MeshConfigName}' that do not exist; its mesh is not generated.");
            return;
        }
        m_DynamicColor = m_MeshConfig.m_DynamicColor;
        MeshGenerationManager.instance.GenerateMesh(filter!, m_MeshConfig, m_Seed, fullMehsRegeneration, fullDebugOutput);
        if (m_MeshConfig.HasTemplate)
            ForceRebuildCollision();
    }

    /// <summary>A duplicate drops the meshes and colliders it was copied with and builds its own under a new seed.</summary>
    public void OnDuplicated()
    {
        if (m_MeshCollider != null)
            DestroyAtOnce(m_MeshCollider!.Entity);
        if (m_PolyCollider2D != null)
            DestroyAtOnce(m_PolyCollider2D!.Entity);
        m_MeshCollider = null;
        m_PolyCollider2D = null;
        RemoveAnyGeneratedMeshes();
        if (m_UsingMeshGeneration)
            m_MeshConfig = MeshGenerationManager.instance.GetMeshConfigFromName(m_MeshConfigName);
        RebuildPolyMesh();
        GenerateSeed();
        RebuildGeneratedMesh(false, false);
    }

    /// <summary>Clears the mesh of every mesh filter on the object and below it.</summary>
    public void RemoveAnyGeneratedMeshes()
    {
        foreach (var filter in GetComponentsInChildren<MeshFilter>(includeInactive: true))
            filter.Mesh?.Clear();
    }

    public void GenerateSeed() => m_Seed = Util.Random(1, K_MAX_SEED + 1);

    /// <summary>Logs a line of the running generation, prefixed with the seconds since it started.</summary>
    public void DebugOutput(string stringToOutput)
    {
        float elapsed = Clock - m_TimeStartedProcessingMesh;
        Log.Info(elapsed.ToString("F3", CultureInfo.InvariantCulture) + " " + Name + ": " + stringToOutput);
    }

    /// <summary>UVs of outline points: scaled, rotated about z, then offset.</summary>
    public static Vector2[] ComputeUvs(IReadOnlyList<Vector3> points, Vector2 position, float scale, float rotationDegrees)
    {
        float s = scale == 0f ? 0f : 1f / scale;
        var matrix = Matrix4x4.CreateScale(s, s, 1f)
            * Matrix4x4.CreateRotationZ(rotationDegrees * MathUtil.Deg2Rad)
            * Matrix4x4.CreateTranslation(-position.X, -position.Y, 0f);
        var uvs = new Vector2[points.Count];
        for (int i = 0; i < uvs.Length; i++)
        {
            var p = Vector3.Transform(points[i], matrix);
            uvs[i] = new Vector2(p.X, p.Y);
        }
        return uvs;
    }
}
