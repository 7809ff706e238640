/*
 * Turns a polygon mesh's flat outline into its finished detailed mesh. GenerateMesh stops any run
 * still under way and starts CR_GenerateMesh, which prepares the host object, filter, renderer and
 * flat front, then wraps them in a MeshJob. From there the job is restored from the cache, put
 * aside in _deferDetail for a level's worker threads, or detailed by CR_BuildDetail. FinishMesh
 * closes the job on each of these paths; for a deferred job the level code calls it later. With
 * _runInline set, RunInline drives the routines to their ends inside the call instead of over
 * frames.
 */
using System.Globalization;
using Cragspur.Engine.Physics;

namespace Cragspur.Game;

public sealed partial class MeshGenerationManager
{
    public const string K_GENERATED_OBJECT_NAME = "GeneratedMesh";
    public const string K_GENERATED_MESH_NAME = "Generated_Mesh";
    private const float BoundaryPenalty = 1000f;
    private const float NormalFlippingPenalty = 10f;
    private const float MinDirectionLength = 1e-5f;
    private const string CloneSuffix = "(Clone)";

    /// <summary>Keeps finished meshes by outline, settings and seed, so that a level loaded again is built at once.</summary>
    public bool m_UseMeshCache = true;

    /// <summary>
    /// Keeps the error about a bad budget to one report per manager, as Budget may be read many
    /// times.
    /// </summary>
    private bool _reportedBudget;

    /// <summary>Starts the generation of the polygon mesh on the filter's object; it runs over frames from here.</summary>
    public void GenerateMesh(MeshFilter sourceMeshFilter, MeshGeneratorConfig meshConfig, int seed, bool fullMeshRegen, bool printDebugInfo)
    {
        var polyMesh = sourceMeshFilter.GetComponent<PolyMesh>();
        if (polyMesh == null)
        {
            Log.Error("Cannot generate a mesh without first having a polymesh component");
            return;
        }
        var source = polyMesh!;
        source.m_DebugLogging = printDebugInfo;
        // The main and the sub routine are started separately, so both have to be stopped;
        // otherwise the old run could go on writing to the mesh that the new run fills. The flags
        // they leave set are put right at the start of CR_GenerateMesh.
        if (source.m_ProcessingMesh)
        {
            Log.Info("Stopping the running generation of " + source.Name + ": main routine " + Describe(source.m_RoutineMainMeshProcessing)
                + ", sub routine " + Describe(source.m_RoutineSubProcessing));
            source.m_RoutineMainMeshProcessing?.Stop();
            source.m_RoutineSubProcessing?.Stop();
        }
        // Calling the iterator runs none of its body yet; the work begins when RunInline or the
        // started routine first steps it.
        var routine = CR_GenerateMesh(sourceMeshFilter, meshConfig, seed, fullMeshRegen, source);
        if (_runInline)
            RunInline(routine);
        else
            source.m_RoutineMainMeshProcessing = StartRoutine(routine);
    }

    // Set while a level is built: the generation then runs to its end inside the call, which works before the
    // level's objects are active (a routine would need this manager to be running).
    private bool _runInline;

    /// <summary>Runs a routine and the routines it waits on to their ends at once, passing over every wait.</summary>
    private static void RunInline(IEnumerator routine)
    {
        // The stack stands in for nested waiting: a yielded enumerator is pushed and runs to its
        // end before its parent is stepped again. When CR_GenerateMesh yields CR_BuildDetail and
        // that yields CR_DeformMesh, three are stacked. Other yields, such as null, just lead to
        // the next step. The stack is local, so several threads can run this at once.
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator child)
                stack.Push(child);
            else if (top.Current is Cragspur.Engine.Routines.Routine other)
                other.RunToEnd();
        }
    }

    private IEnumerator SubRoutine(IEnumerator body, PolyMesh source, bool inline)
    {
        // Inline, the body itself goes back to the caller, whose yield hands it to RunInline.
        // Otherwise it becomes a routine of its own, recorded on the polygon mesh so that
        // GenerateMesh can stop it, and the caller gets an enumerator that waits for it.
        if (inline)
            return body;
        source.m_RoutineSubProcessing = StartRoutine(body);
        return AwaitSubRoutine(source);
    }

    private static string Describe(Cragspur.Engine.Routines.Routine? routine) =>
        routine is null ? "none" : routine.IsRunning ? "running" : "finished";

    /// <summary>Sets the polygon mesh's collider switches and layer from the settings and rebuilds its colliders.</summary>
    public void RebuildCollision(PolyMesh polyMesh, MeshGeneratorConfig meshConfig)
    {
        Log.Info("Regenerating polymesh collision: " + polyMesh.Name + " using meshConfig: " + meshConfig.Name);
        ApplyColliderSettings(polyMesh, meshConfig);
        polyMesh.ForceRebuildCollision();
    }

    /// <summary>The collider switches and layer that the settings ask of a polygon mesh.</summary>
    public static void ApplyColliderSettings(PolyMesh polyMesh, MeshGeneratorConfig meshConfig)
    {
        // Each case turns on at most one of the 2D and 3D colliders. The edge, front and depth
        // values are written only where the case uses them, so after None or Build2D they keep
        // what they held before. The layer below is set in every case.
        switch (meshConfig.m_ColliderCreation)
        {
            case ColliderCreation.None:
                polyMesh.m_BuildCollider2D = false;
                polyMesh.m_BuildCollider3D = false;
                break;
            case ColliderCreation.Build2D:
                polyMesh.m_BuildCollider2D = true;
                polyMesh.m_BuildCollider3D = false;
                break;
            case ColliderCreation.Build3DFaceOnly:
                polyMesh.m_BuildCollider2D = false;
                polyMesh.m_BuildCollider3D = true;
                polyMesh.m_Collider3DBuildEdges = false;
                polyMesh.m_Collider3DBuildFront = true;
                break;
            case ColliderCreation.Build3DSidesOnly:
                polyMesh.m_BuildCollider2D = false;
                polyMesh.m_BuildCollider3D = true;
                polyMesh.m_Collider3DBuildEdges = true;
                polyMesh.m_Collider3DBuildFront = false;
                polyMesh.m_Collider3DDepth = meshConfig.m_ColliderDepth3D;
                break;
            case ColliderCreation.Build3DFaceAndSides:
                polyMesh.m_BuildCollider2D = false;
                polyMesh.m_BuildCollider3D = true;
                polyMesh.m_Collider3DBuildEdges = true;
                polyMesh.m_Collider3DBuildFront = true;
                polyMesh.m_Collider3DDepth = meshConfig.m_ColliderDepth3D;
                break;
        }
        polyMesh.m_ColliderLayer = meshConfig.m_ColliderLayer;
    }

    private int Budget
    {
        get
        {
            // A budget of 0 or less is read as 1, so callers can count on at least one unit of
            // work between waits.
            if (m_NumIterationsOfCalculationsBeforeWait >= 1)
                return m_NumIterationsOfCalculationsBeforeWait;
            if (!_reportedBudget)
                Log.Error($"Mesh generation manager '{Name}' has a work budget of {m_NumIterationsOfCalculationsBeforeWait}; using 1.");
            _reportedBudget = true;
            return 1;
        }
    }

    private IEnumerator CR_GenerateMesh(MeshFilter sourceFilter, MeshGeneratorConfig config, int seed, bool fullMeshRegen, PolyMesh source)
    {
        // m_ProcessingMesh stays set until FinishMesh, and for a deferred mesh that is only after
        // the whole batch has been worked out.
        source.m_TimeStartedProcessingMesh = PolyMesh.Clock;
        source.m_ProcessingMesh = true;
        source.m_RunningSubRoutine = false;
        void Trace(string text)
        {
            if (source.m_DebugLogging)
                source.DebugOutput(text);
        }

        // An endless scene overrules the settings: either of these objects is enough to make the
        // mesh non-static.
        if (Entity.FindObjectOfType<EndlessModeManager>(true) != null || Entity.FindObjectOfType<EndlessEndMarker>(true) != null)
        {
            Log.Info("scene is endless, so overriding flag and forcing mesh to be generated as NOT static");
            source.m_GenerateAsStatic = false;
        }
        else
        {
            Log.Info("scene is NOT endless, so setting static flag to same as MeshConfig: " + (config.m_GenerateAsStatic ? "True" : "False"));
            source.m_GenerateAsStatic = config.m_GenerateAsStatic;
        }

        // The value replaces the parent's Z rather than adding to it, so generating again does not
        // move the parent further. Zero means the parent is left where it is.
        if (config.m_ParentOffsetZ != 0f)
        {
            var parent = source.Transform.Parent;
            if (parent is null)
                Log.Warning("Cannot apply Z offset of " + config.m_ParentOffsetZ.ToString(CultureInfo.InvariantCulture) + " because the mesh we are generating from has no parent");
            else
                parent.Position = new Vector3(parent.Position.X, parent.Position.Y, config.m_ParentOffsetZ);
        }

        // Zero marks the area as not worked out yet, which BuildHost relies on, so the reset has
        // to come before it.
        source.m_MeshSize2D = 0f;
        var sourceMesh = sourceFilter.Mesh ?? new Mesh();
        var host = BuildHost(source, config, sourceMesh, Trace);
        Trace("begin building new mesh. Source mesh original num verts: " + sourceMesh.VertexCount);

        // The vertices are cloned because the generated mesh is reshaped later, while the source
        // mesh has to keep the flat outline for the next run. With the front switched off, the
        // arrays are empty and the mesh starts with no vertices.
        var frontVertices = config.m_BuildMeshFront ? (Vector3[])sourceMesh.Vertices.Clone() : [];
        var frontTriangles = config.m_BuildMeshFront ? Triangulate.Points(frontVertices) : [];
        var frontUvs = config.m_GenerateUVs ? FrontUvs(frontVertices, config) : [];

        // The host comes first: a leftover template has to be gone, and a filter that the new
        // template brings has to be in place, before the children are searched.
        var filter = FindOrMakeGeneratedFilter(source, host, Trace);
        SetUpRenderer(filter, source, config);
        var mesh = filter.Mesh;
        if (mesh is null)
        {
            mesh = new Mesh { Name = K_GENERATED_MESH_NAME };
            filter.SetMesh(mesh, owns: true);
        }
        Trace("finished creating initial mesh directly from polyMesh");
        // The filter's mesh may be left from an earlier run, so it is emptied before the new
        // arrays go in. Vertices are set ahead of the UVs and triangles that refer to them.
        mesh.Clear();
        mesh.Vertices = frontVertices;
        if (frontUvs.Length > 0)
            mesh.Uvs = frontUvs;
        mesh.Triangles = frontTriangles;
        Trace("finished copying vertices to new generated mesh");
        var job = new MeshJob(mesh, config, source, fullMeshRegen, Trace) { VertsBefore = mesh.VertexCount, Inline = _runInline };
        // Only a full regeneration replaces this count, so after a cache hit or a partial run the
        // closing debug line shows the flat front's count.
        job.VertsAfterSubdividing = job.VertsBefore;

        var cache = Runtime.Current.GetSystem<GeneratedMeshCache>();
        job.Cache = cache;
        // The key is taken from the flat front before any detail exists, so that a later load can
        // look it up without doing the work. A null key turns off both the lookup here and the
        // store in FinishMesh, so a partial regeneration neither reads nor fills the cache.
        job.CacheKey = fullMeshRegen && m_UseMeshCache ? GeneratedMeshCache.KeyOf(frontVertices, config, seed) : null;
        // A restored mesh skips the detail but still goes through FinishMesh, as the cache holds
        // no bounds and the processing flag has to be cleared.
        if (job.CacheKey is not null && cache.TryRestore(job.CacheKey, mesh, out float cachedSize))
        {
            source.m_MeshSize2D = cachedSize;
            Trace("restored the finished mesh from the cache");
        }
        else if (_deferDetail is { } deferred)
        {
            // A level's meshes are detailed side by side once all have been set up, on threads that never start a
            // routine; see GenerateMeshesUnder.
            job.Inline = true;
            // Leaving here skips the FinishMesh below; Together.Finish calls it once the worker
            // threads are done. Since the cache is filled only then, two equal meshes in one batch
            // are both detailed, and the second store finds the key present and does nothing.
            deferred.Add(job);
            yield break;
        }
        else
            yield return CR_BuildDetail(job);
        FinishMesh(job);
    }

    /// <summary>A mesh between its set-up on its objects and its finishing touches: the detail is worked out on its arrays alone.</summary>
    internal sealed class MeshJob(Mesh mesh, MeshGeneratorConfig config, PolyMesh source, bool fullMeshRegen, Action<string> trace)
    {
        public Mesh Mesh => mesh;
        public MeshGeneratorConfig Config => config;
        public PolyMesh Source => source;
        public bool FullMeshRegen => fullMeshRegen;
        public Action<string> Trace => trace;
        public GeneratedMeshCache? Cache;
        /// <summary>
        /// Null when the cache plays no part in this job.
        /// </summary>
        public string? CacheKey;
        public int VertsBefore;
        public int VertsAfterSubdividing;
        /// <summary>
        /// Tells a mesh detailed in this run from one restored from the cache, which need not be
        /// stored again.
        /// </summary>
        public bool Detailed;

        /// <summary>Runs its steps to their ends inside the call rather than as routines of the manager.</summary>
        public bool Inline;
    }

    // Set while a level's meshes are set up: the detail of each is put aside here, to be worked out with the others'.
    private List<MeshJob>? _deferDetail;

    /// <summary>
    /// The detail of a mesh from its flat front: triangulation, deformation, simplification, extrusion, smoothing,
    /// flat shading, normals and colours. It writes nothing but the mesh and its polygon mesh's own fields, and reads
    /// only those and the settings, so the meshes of a level can be detailed on several threads at once.
    /// </summary>
    private IEnumerator CR_BuildDetail(MeshJob job)
    {
        var (mesh, config, source, fullMeshRegen, Trace) = (job.Mesh, job.Config, job.Source, job.FullMeshRegen, job.Trace);
        // A partial run skips triangulating, deforming, simplifying, smoothing and splitting
        // vertices. It only extrudes, if the settings ask for it, and renews the normals and
        // colours on the flat front.
        if (fullMeshRegen)
        {
            switch (config.m_TriangulationMethod)
            {
                case TriangulationMethod.Triangulation:
                    TriangulateMesh(mesh, config, source);
                    Trace("finished triangulating. Verts before: " + job.VertsBefore + ", Verts after: " + mesh.VertexCount);
                    break;
                // The guard sends a count below 1 to the plain case after it, which only leaves a
                // trace. A method that matches no case keeps the front's triangles as they are.
                case TriangulationMethod.SimpleSubdivision when config.m_NumSimpleSubdivisions >= 1:
                    MeshHelper.Subdivide(mesh, config.m_NumSimpleSubdivisions);
                    Trace("finished subdiving by " + config.m_NumSimpleSubdivisions + " subdivisions. Verts before: " + job.VertsBefore + ", Verts after: " + mesh.VertexCount);
                    break;
                case TriangulationMethod.SimpleSubdivision:
                    Trace("simple subdivide is chosen as subdivision method, but numSubdivisions is zero, so not doing anything.");
                    break;
            }
            job.VertsAfterSubdividing = mesh.VertexCount;
        }

        // The step is yielded, so nothing below it runs until the deformation has ended, whether
        // it is a routine or inline.
        if (fullMeshRegen && config.m_DeformType != DeformationType.None)
        {
            yield return SubRoutine(CR_DeformMesh(mesh, config, source), source, job.Inline);
            Trace("finished deforming mesh");
        }
        if (fullMeshRegen && config.m_SimplifyMesh)
        {
            yield return SubRoutine(CR_SimplifyMesh(mesh, config, source), source, job.Inline);
            Trace("finished simplifying mesh");
        }
        // Coming after simplification and before smoothing, extrusion means that only the front is
        // simplified, while smoothing also gets what was extruded.
        if (config.m_ExtrudeMesh)
            ExtrudeMesh(mesh, config, fullMeshRegen, source);
        if (fullMeshRegen && config.m_SmoothType != SmoothType.None)
            SmoothMesh(mesh, config, source);
        // This has to come before the normals: a vertex holds one normal, so triangles that still
        // share a vertex could not each show their own.
        if (fullMeshRegen && config.m_MakeAllVerticesUniqueForFlatShading)
        {
            MeshHelper.MakeAllVerticesUnique(mesh, false, config.m_GenerateUVs);
            Trace("finished making all vertices unique");
        }
        // The last argument is the solver's flat-shading switch: when set, each corner takes its
        // own triangle's normal and the angle is not used.
        if (config.m_NormalCalc == NormalCalc.NormalSolver)
            NormalSolver.RecalculateNormals(mesh, config.m_NormalCalculationAngle, config.m_ForceNormalSolverToUseWholeTriangle);
        else
            mesh.RecalculateNormals();
        Trace("finished recalculating normals.");
        // Colours are held per vertex, so they wait until no later step can change the number of
        // vertices.
        if (config.m_GenerateVertexColours)
        {
            MeshColourizer.GenerateVertexColoursForMesh(mesh, config);
            Trace("finished setting vertex colours");
        }
        if (fullMeshRegen && config.m_SnowGenType == SnowGen.DuplicatedMesh)
            Log.Error("Duplication of mesh for snow not implemented you dummy!");
        // Set as the very last step, so a run that throws or is stopped on the way never counts as
        // detailed.
        job.Detailed = true;
    }

    /// <summary>The finishing touches of a mesh, on the game's thread, in the order the meshes were set up.</summary>
    private static void FinishMesh(MeshJob job)
    {
        var source = job.Source;
        // The detail is finished by now, so the copy in the cache is of the final arrays. Doing
        // this here rather than in CR_BuildDetail keeps the cache, which has no lock, off the
        // worker threads.
        if (job.Detailed && job.CacheKey is not null)
            job.Cache!.Store(job.CacheKey, job.Mesh, source.m_MeshSize2D);
        job.Mesh.RecalculateBounds();
        source.DebugOutput("---------<<< finished everything. Verts before: " + job.VertsBefore + ", Verts after subdividing: "
            + job.VertsAfterSubdividing + ", final num verts: " + job.Mesh.VertexCount);
        // The flag is cleared last; until then, GenerateMesh would take this run as still under
        // way and stop its routines.
        source.InitClipObject();
        if (source != null)
            source.m_ProcessingMesh = false;
    }

    /// <summary>Waits while the sub routine runs; one that was stopped midway cannot clear its flag, so it is cleared here.</summary>
    private static IEnumerator AwaitSubRoutine(PolyMesh source)
    {
        // The routine is read once, at the first step, so the loop keeps watching that one. It
        // ends when the body clears its flag or the routine is no longer running, whichever is
        // seen first.
        var sub = source.m_RoutineSubProcessing;
        while (source.m_RunningSubRoutine && sub is { IsRunning: true })
            yield return sub;
        source.m_RunningSubRoutine = false;
    }

    private Entity BuildHost(PolyMesh source, MeshGeneratorConfig config, Mesh sourceMesh, Action<string> trace)
    {
        // Without a template, or when the named one cannot be loaded, the polygon mesh's own
        // object is the host, so a mesh is still built.
        if (!config.HasTemplate)
            return source.Entity;
        var template = Resources.LoadTemplate(config.m_TemplateToConstructMeshAround!);
        if (template is null)
        {
            Log.Error("Mesh settings " + config.Name + " name the template " + config.m_TemplateToConstructMeshAround
                + " that does not exist; the mesh of " + source.Name + " is built on the polymesh itself.");
            return source.Entity;
        }
        // The host is given this same name below, which is how the next run finds it: the template
        // "panel" leaves "panel(Clone)". The children are copied to a list first because
        // destroying one changes the collection being walked.
        string leftOver = template.Path + CloneSuffix;
        foreach (var child in source.Transform.Children.ToList())
            if (child.Entity.Name == leftOver)
            {
                trace("destroying the template left from an earlier run: " + leftOver);
                PolyMesh.DestroyAtOnce(child.Entity);
            }
        var host = template.Instantiate(source.Entity);
        host.Name = leftOver;
        var body = host.GetComponent<Body2D>();
        if (body != null)
        {
            // The template's mass is meant for a mesh of the standard size and grows with the
            // area: with a standard of 10, an area of 25 gives 2.5 times the mass. The host is
            // newly instantiated on each run, so the factor is applied once.
            source.m_MeshSize2D = Util.CalculateArea(sourceMesh);
            trace("Size is " + source.m_MeshSize2D.ToString(CultureInfo.InvariantCulture));
            body!.Mass *= source.m_MeshSize2D / m_SizeOfStandardMeshForMassCalc;
        }
        if (host.GetComponent<IMeshSizeReceiver>() is { } receiver)
        {
            // The area is still zero when the host has no body, as only the branch above has
            // worked it out so far.
            if (source.m_MeshSize2D == 0f)
                source.m_MeshSize2D = Util.CalculateArea(sourceMesh);
            receiver.SetMeshSize2D(source.m_MeshSize2D);
            Log.Info("------------- Found collapsing panel, sourcePolyMesh.m_MeshSize2D: " + source.m_MeshSize2D.ToString(CultureInfo.InvariantCulture));
        }
        trace("instantiated the template " + host.Name);
        return host;
    }

    private static Vector2[] FrontUvs(IReadOnlyList<Vector3> vertices, MeshGeneratorConfig config) =>
        PolyMesh.ComputeUvs(vertices, config.m_UVPosition, config.m_UVScale, config.m_UVRotation);

    private static MeshFilter FindOrMakeGeneratedFilter(PolyMesh source, Entity host, Action<string> trace)
    {
        MeshFilter? found = null;
        // The polygon mesh's own filter is passed over because it holds the flat source mesh,
        // which must not be overwritten. Inactive children are left out, and if several filters
        // remain, the last one wins.
        foreach (var filter in source.GetComponentsInChildren<MeshFilter>(includeInactive: false))
            if (filter.Entity != source.Entity)
                found = filter;
        if (found != null)
        {
            trace("Found existing generated mesh filter in children, using this one.");
            // SetUpRenderer runs next and gives up without a renderer, so one is added if the
            // filter's object has none.
            if (found!.Entity.GetComponent<MeshRenderer>() == null)
                found.Entity.AddComponent<MeshRenderer>();
            return found;
        }
        trace("No mesh filter found, creating new one.");
        // A new object goes under the host, so with a template it belongs to the template's
        // instance and not directly to the polygon mesh.
        var entity = new Entity(K_GENERATED_OBJECT_NAME, host);
        var made = entity.AddComponent<MeshFilter>();
        entity.AddComponent<MeshRenderer>();
        return made;
    }

    private static void SetUpRenderer(MeshFilter filter, PolyMesh source, MeshGeneratorConfig config)
    {
        var renderer = filter.Entity.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            if (source.m_DebugLogging)
                Log.Error("No mesh renderer exists - something went wrong.");
            return;
        }
        // A material in the settings decides the look together with their shadow switches, and any
        // casting mode other than Off counts as casting. Without one, the values are copied from
        // the polygon mesh's own renderer; if that is missing too, an error is logged and the
        // renderer stays as it is.
        if (config.m_Material is { } material)
        {
            renderer!.CastShadows = config.m_ShadowCastingMode != ShadowCastingMode.Off;
            renderer.ReceiveShadows = config.m_ReceiveShadows;
            renderer.SharedMaterial = material;
            if (source.m_DebugLogging)
                source.DebugOutput("Finished Setting material of generated mesh to: " + material.Name);
            return;
        }
        var sourceRenderer = source.GetComponent<MeshRenderer>();
        if (sourceRenderer == null)
        {
            Log.Error("No material specified in config and no MeshRenderer to get material from on polyMesh");
            return;
        }
        Util.CopyMeshRendererValues(sourceRenderer!, renderer!);
        if (source.m_DebugLogging)
            source.DebugOutput("Finished copying material from polymesh. Name is : " + sourceRenderer.SharedMaterial?.Name);
    }
}
