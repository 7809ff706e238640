namespace Cragspur.Game;

public sealed partial class MeshGenerationManager
{
    /// <summary>Set while <see cref="CR_GenerateMeshesUnder"/> works through a level's polygon meshes.</summary>
    public bool m_GeneratingLevelMeshes;

    /// <summary>Set when the last level generation has finished every polygon mesh it could.</summary>
    public bool m_LevelMeshesGenerated;

    /// <summary>
    /// Builds every active polygon mesh under <paramref name="root"/> at once, in hierarchy order: colliders from its
    /// settings, then its detailed mesh from its stored seed. A level loader calls it before the level's hazards are
    /// created. Answers how many were built; those that cannot be are reported by name and skipped.
    /// </summary>
    public int GenerateMeshesUnder(Entity root)
    {
        m_LevelMeshesGenerated = false;
        int built = GenerateTogether(root.GetComponentsInChildren<PolyMesh>());
        m_LevelMeshesGenerated = true;
        return built;
    }

    /// <summary>
    /// Sets up every active polygon mesh under <paramref name="root"/> as <see cref="GenerateMeshesUnder"/> does and
    /// starts working out their detail on threads of their own, then returns: the level's loader goes on building
    /// its other objects meanwhile and calls <see cref="LevelMeshes.Finish"/> before the level comes alive. Nothing
    /// but the loader may touch these meshes until then.
    /// </summary>
    public LevelMeshes StartMeshesUnder(Entity root)
    {
        m_LevelMeshesGenerated = false;
        var batch = StartTogether(root.GetComponentsInChildren<PolyMesh>(), callerWorks: false);
        return new LevelMeshes(this, batch);
    }

    /// <summary>A level's meshes whose detail is under way; see <see cref="StartMeshesUnder"/>.</summary>
    public sealed class LevelMeshes
    {
        private readonly MeshGenerationManager _manager;
        private readonly Together _batch;
        private int? _built;

        internal LevelMeshes(MeshGenerationManager manager, Together batch) => (_manager, _batch) = (manager, batch);

        /// <summary>Waits for the detail, finishes the meshes in their order on this thread and answers how many were built.</summary>
        public int Finish()
        {
            if (_built is { } done)
                return done;
            _built = _batch.Finish();
            _manager.m_LevelMeshesGenerated = true;
            return _built.Value;
        }
    }

    /// <summary>
    /// Builds the polygon meshes for play as <see cref="GenerateForLevel"/> does each, in their order, but with their
    /// detailed meshes worked out side by side once all are set up. Answers how many were built.
    /// </summary>
    public int GenerateTogether(IEnumerable<PolyMesh> polyMeshes) => StartTogether(polyMeshes, callerWorks: true).Finish();

    /// <summary>
    /// Sets the meshes up in their order, then starts their detail on several threads, the largest outlines first so
    /// that the longest work starts early. Each job reads and writes only its own mesh, its polygon mesh's fields and
    /// the settings it reads; the cache, the objects and the log's order are left to <see cref="FinishMesh"/>, on
    /// this thread. When the caller works too, one thread fewer is started for it.
    /// </summary>
    private Together StartTogether(IEnumerable<PolyMesh> polyMeshes, bool callerWorks)
    {
        int built = 0;
        var jobs = new List<MeshJob>();
        _deferDetail = jobs;
        try
        {
            foreach (var polyMesh in polyMeshes)
                if (polyMesh != null && GenerateForLevel(polyMesh))
                    built++;
        }
        finally
        {
            _deferDetail = null;
        }
        var ordered = jobs.OrderByDescending(j => j.Mesh.Bounds.Size.X * j.Mesh.Bounds.Size.Y).ToList();
        int threads = DetailWorkers.ThreadCount(ordered.Count, MaxDetailThreads);
        var running = DetailWorkers.Start(ordered, callerWorks ? threads - 1 : threads, job => RunInline(CR_BuildDetail(job)));
        return new Together(jobs, running, built);
    }

    /// <summary>Meshes set up, their detail under way.</summary>
    internal sealed class Together(List<MeshJob> jobs, DetailWorkers.Batch<MeshJob> running, int built)
    {
        public int Finish()
        {
            running.Join();
            foreach (var job in jobs)
                FinishMesh(job);
            return built;
        }
    }

    private const int MaxDetailThreads = 6;

    /// <summary>
    /// The same over frames, one polygon mesh a frame; <see cref="m_LevelMeshesGenerated"/> is set when all are done.
    /// </summary>
    public IEnumerator CR_GenerateMeshesUnder(Entity root)
    {
        m_GeneratingLevelMeshes = true;
        m_LevelMeshesGenerated = false;
        foreach (var polyMesh in root.GetComponentsInChildren<PolyMesh>())
        {
            if (polyMesh != null)
                GenerateForLevel(polyMesh);
            yield return null;
        }
        m_GeneratingLevelMeshes = false;
        m_LevelMeshesGenerated = true;
    }

    /// <summary>
    /// Builds one polygon mesh for play: its collider switches and layer come from its settings before its first
    /// rebuild, then the flat mesh and colliders, then the detailed mesh, run to its end.
    /// </summary>
    public bool GenerateForLevel(PolyMesh polyMesh)
    {
        if (!CanGenerate(polyMesh, out var config))
            return false;
        if (polyMesh.m_Seed == 0)
            Log.Warning($"Polygon mesh '{polyMesh.Name}' has no stored seed, so its mesh will differ at each load.");
        polyMesh.m_MeshConfig = config;
        ApplyColliderSettings(polyMesh, config);
        polyMesh.RebuildPolyMesh();
        _runInline = true;
        try
        {
            polyMesh.RebuildGeneratedMesh(true, polyMesh.m_FullDebugLogOnGenerateJustThisMesh);
        }
        finally
        {
            _runInline = false;
        }
        return true;
    }

    /// <summary>Whether the polygon mesh can be built: known settings, a curve detail above 0 and an outline that does not cross itself.</summary>
    public bool CanGenerate(PolyMesh polyMesh, out MeshGeneratorConfig config)
    {
        config = null!;
        if (polyMesh.GetComponent<MeshFilter>() == null)
        {
            Log.Error($"Polygon mesh '{polyMesh.Name}' has no mesh filter; it is skipped.");
            return false;
        }
        if (!(polyMesh.m_CurveDetail > 0f))
        {
            Log.Error($"Polygon mesh '{polyMesh.Name}' has a curve detail of {polyMesh.m_CurveDetail}, which must be above 0; it is skipped.");
            return false;
        }
        var found = GetMeshConfigFromName(polyMesh.m_MeshConfigName);
        if (found is null)
        {
            Log.Error($"Polygon mesh '{polyMesh.Name}' names mesh settings '{polyMesh.m_MeshConfigName}' that do not exist; it is skipped.");
            return false;
        }
        var outline = polyMesh.GetEdgePoints();
        if (outline.Count < 3 || PolyMesh.IsSelfCrossing(outline))
        {
            Log.Error($"Polygon mesh '{polyMesh.Name}' has an outline of {outline.Count} points that crosses or touches itself; it is skipped.");
            return false;
        }
        config = found;
        return true;
    }

    // ---- batch operations over the open scene ----

    public void RegenerateAllOfAMeshType(string meshConfigName, bool fullDebugOutput)
    {
        var config = GetMeshConfigFromName(meshConfigName);
        foreach (var polyMesh in Entity.FindObjectsOfType<PolyMesh>())
        {
            if (polyMesh.m_MeshConfigName != meshConfigName)
                continue;
            Log.Info("Regenerating polymesh detailed mesh: " + polyMesh.Name + " using meshConfig: " + meshConfigName);
            polyMesh.RebuildGeneratedMesh(true, fullDebugOutput);
            if (config is not null)
                RebuildCollision(polyMesh, config);
        }
    }

    public void RegenerateAllGeneratedMeshes(bool fullDebugOutput)
    {
        foreach (var polyMesh in Entity.FindObjectsOfType<PolyMesh>())
        {
            Log.Info("Regenerating polymesh detailed mesh: " + polyMesh.Name);
            polyMesh.RebuildGeneratedMesh(true, fullDebugOutput);
        }
    }

    public void RebuildAllCollisionForMeshType(string meshConfigName)
    {
        var config = GetMeshConfigFromName(meshConfigName);
        if (config is null)
            return;
        foreach (var polyMesh in Entity.FindObjectsOfType<PolyMesh>())
            if (polyMesh.m_MeshConfigName == meshConfigName)
                RebuildCollision(polyMesh, config);
    }

    public void ConvertAllMeshesOfFirstTypeToSecond(string meshConfigType1, string meshConfigType2, bool fullDebugOutput)
    {
        foreach (var polyMesh in Entity.FindObjectsOfType<PolyMesh>())
        {
            if (polyMesh.m_MeshConfigName != meshConfigType1)
                continue;
            Log.Info("Converting polymesh: " + polyMesh.Name + " of type: " + meshConfigType1 + " into type: " + meshConfigType2);
            polyMesh.m_MeshConfigName = meshConfigType2;
            polyMesh.RebuildGeneratedMesh(true, fullDebugOutput);
        }
    }

    public void RegenerateVertexColoursForMeshType(string meshConfigName, bool fullDebugOutput)
    {
        var config = GetMeshConfigFromName(meshConfigName);
        if (config is null)
            return;
        foreach (var polyMesh in Entity.FindObjectsOfType<PolyMesh>())
        {
            if (polyMesh.m_MeshConfigName != meshConfigName)
                continue;
            Log.Info("Regenerating vertex colours for polymesh: " + polyMesh.Name + " using meshConfig: " + meshConfigName);
            if (GeneratedMeshOf(polyMesh) is { } mesh)
                MeshColourizer.GenerateVertexColoursForMesh(mesh, config);
        }
    }

    public void RegenerateVertexColoursForAllMeshTypes(bool fullDebugOutput)
    {
        foreach (var polyMesh in Entity.FindObjectsOfType<PolyMesh>())
        {
            Log.Info("Regenerating vertex colours for: " + polyMesh.Name);
            var config = GetMeshConfigFromName(polyMesh.m_MeshConfigName);
            if (config is not null && GeneratedMeshOf(polyMesh) is { } mesh)
                MeshColourizer.GenerateVertexColoursForMesh(mesh, config);
        }
    }

    private static Mesh? GeneratedMeshOf(PolyMesh polyMesh)
    {
        var filter = GetGeneratedMeshFromPolyMesh(polyMesh);
        return filter == null ? null : filter!.Mesh;
    }
}
