namespace Cragspur.Game;

/// <summary>
/// Draws growing cracks across its surface mesh: from next to where the hook last held, lines run from triangle to
/// neighbouring triangle, each step pulling two corners of the next triangle towards its third so that a gap opens
/// along the shared edge. Lines come in quick bursts with short pauses, a puff marks each new tip and a crack sound
/// each new line. The mesh must hold separate vertices for each triangle; neighbours are found by position.
/// </summary>
public sealed class Crackable : SceneObject, ITriggerable
{
    public const string CrackSound = "event:/FX/Enviro/SnowPanelCrack";
    private const float ParticleRepoolDelay = 5f;

    // Corners closer than this in x and y cannot be pulled towards each other: the pull would divide by nothing.
    private const float MinPullDistance = 1e-5f;

    public MeshFilter? m_MeshFilter;
    public Mesh m_OriginalMesh = new();
    public Vector3[] m_OriginalVerts = [];
    public Vector3[] m_ModifiedVerts = [];
    public bool m_HasStartedCracking;
    public bool m_ContinueCracking = true;
    public Template? m_CrackParticleTemplate;
    public ParticleEmitter? m_ParticleSystemCrackAppearing;
    public float m_CrackSizeMin = 0.12f;
    public float m_CrackSizeMax = 0.27f;
    public float m_TriangleMaxZDistBetweenPoints = 0.3f;
    public int m_NumCracksToCreateAtOnceMin = 5;
    public int m_NumCracksToCreateAtOnceMax = 8;
    public float m_TimeBetweenEachCrackSegment = 0.005f;
    public float m_TimeBetweenCrackLineMin = 0.7f;
    public float m_TimeBetweenCrackLineMax = 0.9f;
    public float m_PauseBeforeContinuingCrackLineMin = 0.28f;
    public float m_PauseBeforeContinuingCrackLineMax = 0.35f;
    public float m_DifferenceFactorInComparingIfTwoPointsAreTheSame = 0.05f;
    public int m_MinimumNumCrackSegementsNededToWaitBetweenCrackLines = 3;
    public int m_MaxNumberOfCracksToGenerateTotal = 500;

    private Routine? _crack;
    private Routine? _repool;
    private int[] _tris = [];
    private bool[] _valid = [];
    private Vector3 _p1;
    private Vector3 _p2;

    /// <summary>Segments made since the last crack started, over every line; the opening cracks not counted.</summary>
    public int SegmentsMade { get; private set; }

    /// <summary>Lines started since the last crack started, the first included.</summary>
    public int LinesStarted { get; private set; }

    /// <summary>Triangles that can still crack in the running crack.</summary>
    public int ValidTriangles => _valid.Count(v => v);

    /// <summary>Triangles of the surface.</summary>
    public int TriangleCount => m_OriginalMesh.Triangles.Length / 3;

    protected override void OnCreated()
    {
        LogOwner();
        base.OnCreated();
        if (m_MeshFilter != null && m_MeshFilter.Mesh is { } shared)
        {
            // Its own copy, deformed in place, so that no other user of the mesh sees the cracks.
            m_OriginalMesh = CopyOf(shared);
            m_MeshFilter.SetMesh(m_OriginalMesh, owns: true);
        }
        else
        {
            m_OriginalMesh = new Mesh();
            Log.Warning("No mesh renderer found on object " + Entity.Name);
            Log.Error("No mesh filter or Skinned Mesh Renderer - need at least one to crack a mesh");
        }
        m_OriginalVerts = (Vector3[])m_OriginalMesh.Vertices.Clone();
        m_ModifiedVerts = (Vector3[])m_OriginalMesh.Vertices.Clone();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        var level = LevelManager.instance;
        if (level != null && level.m_Template_CollapsingPanelCrackAppearingParticles is { } template)
            m_CrackParticleTemplate = template;
    }

    protected override void OnDeactivated() => UIRoot.CallAtNextFrame(RepoolParticles, null);

    public void PerformTriggeredAction() => Crack();

    public void Crack()
    {
        if (m_HasStartedCracking)
        {
            Log.Warning("Already cracking object " + Entity.Name + ", cannot crack more than once.");
            return;
        }
        m_HasStartedCracking = true;
        m_ContinueCracking = true;
        SegmentsMade = 0;
        LinesStarted = 0;
        _crack = StartRoutine(CR_Crack());
    }

    public void StopCracking() => m_ContinueCracking = false;

    public void PlayCrackSound(Transform at) => SoundManager.Instance.PlayOneShotSound(CrackSound, at);

    public override void Reset()
    {
        base.Reset();
        m_HasStartedCracking = false;
        StopRoutine(_crack);
        _crack = null;
        StopRoutine(_repool);
        _repool = null;
        RepoolParticles();
        m_OriginalMesh.Vertices = (Vector3[])m_OriginalVerts.Clone();
        m_ModifiedVerts = (Vector3[])m_OriginalVerts.Clone();
    }

    private IEnumerator CR_Crack()
    {
        // The whole triangle list is one part of the mesh.
        _tris = m_OriginalMesh.Triangles;
        int total = 0, inLine = 0, sincePause = 0;
        int burst = m_NumCracksToCreateAtOnceMax;
        _p1 = _p2 = Vector3.Zero;
        SetInitialTriangleValidState();
        if (_valid.Length > 0)
        {
            var target = CrackTarget();
            int first = GetIndexOfNextValidTriangleClosestToPoint(target);
            MakeBeginningCrackByDeformingOnlySecondPoint(first);
            WriteVertices();
            LinesStarted++;
            PlayCrackSound(Transform);
            _valid[first] = false;
            yield return Wait.EndOfFrame;
            while (m_ContinueCracking)
            {
                int found = FindNextSegment(out int k2, out int k1);
                yield return Wait.Seconds(m_TimeBetweenEachCrackSegment);
                if (!m_ContinueCracking)
                    break;
                if (found >= 0 && _valid[found])
                {
                    MakeCrackOnSingleFace(found, k2, k1);
                    ShowCrackTip();
                    WriteVertices();
                    _valid[found] = false;
                    total++;
                    inLine++;
                    sincePause++;
                    SegmentsMade = total;
                    if (total > m_MaxNumberOfCracksToGenerateTotal)
                    {
                        Log.Error("Generated: " + total + " cracks, not cracking any more");
                        m_ContinueCracking = false;
                    }
                    if (sincePause > burst)
                    {
                        WriteVertices();
                        yield return Wait.Seconds(Util.Random(m_PauseBeforeContinuingCrackLineMin, m_PauseBeforeContinuingCrackLineMax));
                        sincePause = 0;
                        burst = Util.Random(m_NumCracksToCreateAtOnceMin, m_NumCracksToCreateAtOnceMax + 1);
                    }
                    continue;
                }
                int next = GetNextValidTriangleIndex();
                if (next < 0)
                {
                    m_ContinueCracking = false;
                    continue;
                }
                if (inLine > m_MinimumNumCrackSegementsNededToWaitBetweenCrackLines)
                {
                    yield return Wait.Seconds(Util.Random(m_TimeBetweenCrackLineMin, m_TimeBetweenCrackLineMax));
                    burst = Util.Random(m_NumCracksToCreateAtOnceMin, m_NumCracksToCreateAtOnceMax + 1);
                    if (!m_ContinueCracking || !_valid[next])
                        continue;
                }
                MakeBeginningCrackByDeformingOnlySecondPoint(next);
                WriteVertices();
                _valid[next] = false;
                inLine = 0;
                sincePause = 0;
                LinesStarted++;
                PlayCrackSound(Transform);
            }
        }
        _p1 = _p2 = Vector3.Zero;
        _crack = null;
        StopRoutine(_repool);
        _repool = StartRoutine(CR_RepoolParticlesLater());
    }

    private IEnumerator CR_RepoolParticlesLater()
    {
        yield return Wait.Seconds(ParticleRepoolDelay);
        _repool = null;
        RepoolParticles();
    }

    /// <summary>
    /// Where the hook last held, in the mesh's own space. The whole inverse transform is used, so that a mirrored or
    /// rotated surface starts cracking on the side the hook is on.
    /// </summary>
    private Vector2 CrackTarget()
    {
        var parent = Transform.Parent;
        if (parent is null)
            Log.Warning("Cannot get parent of crackable object: " + Entity.Name + ", crack will not start next to grapple hook");
        else if (parent.Parent is null)
            Log.Warning("Cannot get parent's parent of crackable object: " + Entity.Name + ", crack will not start next to grapple hook");
        var level = LevelManager.instance;
        var player = level == null ? null : level.m_Player;
        var grapple = player == null ? null : player.m_Grapple;
        if (grapple == null)
            return Vector2.Zero;
        return ToMeshSpace(grapple.m_LastSafeGrapplePosition);
    }

    /// <summary>A point of the play plane in the surface mesh's own x and y, through the mesh's whole inverse transform.</summary>
    public Vector2 ToMeshSpace(Vector2 world)
    {
        var space = m_MeshFilter != null ? m_MeshFilter.Transform : Transform;
        var local = space.InverseTransformPoint(new Vector3(world, space.Position.Z));
        return new Vector2(local.X, local.Y);
    }

    public void SetInitialTriangleValidState()
    {
        int count = _tris.Length / 3;
        _valid = new bool[count];
        for (int t = 0; t < count; t++)
            _valid[t] = !Util.IsTheZDistBetweenAnyPointsOnThisTriTooLong(Corner(t, 0), Corner(t, 1), Corner(t, 2), m_TriangleMaxZDistBetweenPoints);
    }

    /// <summary>The first valid triangle in list order, or -1.</summary>
    public int GetNextValidTriangleIndex()
    {
        for (int t = 0; t < _valid.Length; t++)
            if (_valid[t])
                return t;
        return -1;
    }

    /// <summary>The valid triangle whose first corner is nearest the point in x and y; the first triangle when none is valid.</summary>
    public int GetIndexOfNextValidTriangleClosestToPoint(Vector2 point)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int t = 0; t < _valid.Length; t++)
        {
            if (!_valid[t])
                continue;
            var c = Corner(t, 0);
            float d = Vector2.DistanceSquared(new Vector2(c.X, c.Y), point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best < 0 ? 0 : best;
    }

    public void MakeBeginningCrackByDeformingOnlySecondPoint(int triangle)
    {
        _p1 = Corner(triangle, 0);
        _p2 = Corner(triangle, 1);
        float width = Util.Random(m_CrackSizeMin, m_CrackSizeMax);
        PullCorner(triangle, 1, Corner(triangle, 2), width);
    }

    /// <summary>Opens the gap along the edge from the corner at P2 to the remaining corner, both pulled towards the corner at P1.</summary>
    public void MakeCrackOnSingleFace(int triangle, int k2, int k1)
    {
        int r = GetRemainingTriIndex(k2, k1);
        if (r < 0)
            return;
        var towards = Corner(triangle, k1);
        var newP1 = Corner(triangle, k2);
        var newP2 = Corner(triangle, r);
        float width = Util.Random(m_CrackSizeMin, m_CrackSizeMax);
        PullCorner(triangle, k2, towards, width);
        PullCorner(triangle, r, towards, width);
        _p1 = newP1;
        _p2 = newP2;
    }

    /// <summary>The corner number that is neither of the two; -1, with an error, when they are not two different corners.</summary>
    public static int GetRemainingTriIndex(int index1, int index2)
    {
        if (index1 == index2 || index1 < 0 || index1 > 2 || index2 < 0 || index2 > 2)
        {
            Log.Error("Cannot find a tri index: input indicies must be wrong. Index1: " + index1 + ", Index2: " + index2);
            return -1;
        }
        return 3 - index1 - index2;
    }

    /// <summary>Whether two positions count as one point: within the tolerance on every axis.</summary>
    public bool IsSamePoint(Vector3 a, Vector3 b) =>
        !Util.AreTheseTwoVectorsDifferentEnough3D(a, b, m_DifferenceFactorInComparingIfTwoPointsAreTheSame);

    /// <summary>The next triangle of the line: valid, with a corner at P2 and another at P1; -1 when there is none.</summary>
    private int FindNextSegment(out int k2, out int k1)
    {
        k2 = k1 = -1;
        for (int t = 0; t < _valid.Length; t++)
        {
            if (!_valid[t])
                continue;
            int atP2 = -1;
            for (int k = 0; k < 3 && atP2 < 0; k++)
                if (IsSamePoint(Corner(t, k), _p2))
                    atP2 = k;
            if (atP2 < 0)
                continue;
            for (int k = 0; k < 3; k++)
            {
                if (k != atP2 && IsSamePoint(Corner(t, k), _p1))
                {
                    k2 = atP2;
                    k1 = k;
                    return t;
                }
            }
        }
        return -1;
    }

    // A corner moves along the x-y line to the other by the width; a corner on top of the other stays put.
    private void PullCorner(int triangle, int corner, Vector3 towards, float width)
    {
        int index = _tris[triangle * 3 + corner];
        var from = m_ModifiedVerts[index];
        float distance = new Vector2(towards.X - from.X, towards.Y - from.Y).Length();
        if (distance <= MinPullDistance)
            return;
        m_ModifiedVerts[index] = Util.GetPointAlongFace(from, towards, width / distance);
    }

    private Vector3 Corner(int triangle, int corner) => m_ModifiedVerts[_tris[triangle * 3 + corner]];

    private void WriteVertices() => m_OriginalMesh.Vertices = (Vector3[])m_ModifiedVerts.Clone();

    private void ShowCrackTip()
    {
        if (m_ParticleSystemCrackAppearing != null && m_ParticleSystemCrackAppearing.Transform.Parent != Transform)
            m_ParticleSystemCrackAppearing = null;
        if (m_ParticleSystemCrackAppearing == null && m_CrackParticleTemplate is not null)
            m_ParticleSystemCrackAppearing = PoolManager.GetPoolObject<ParticleEmitter>(m_CrackParticleTemplate, Transform);
        if (m_ParticleSystemCrackAppearing == null)
            return;
        m_ParticleSystemCrackAppearing.Transform.LocalPosition = _p2;
        m_ParticleSystemCrackAppearing.Play();
    }

    private void RepoolParticles()
    {
        var particles = m_ParticleSystemCrackAppearing;
        if (particles == null)
            return;
        PoolManager.RepoolObject(m_CrackParticleTemplate, ref particles);
        m_ParticleSystemCrackAppearing = null;
    }

    private void LogOwner()
    {
        for (var e = Entity; e != null; e = e.Parent)
        {
            if (e.GetComponent<PolyMesh>() != null)
            {
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "--- Crackable: {0}", e.Name));
                return;
            }
        }
        Log.Info("--- Crackable with no parent: " + Entity.Name);
    }

    private static Mesh CopyOf(Mesh shared) => new()
    {
        Name = shared.Name,
        Vertices = (Vector3[])shared.Vertices.Clone(),
        Normals = (Vector3[])shared.Normals.Clone(),
        Colors = (Color[])shared.Colors.Clone(),
        Uvs = (Vector2[])shared.Uvs.Clone(),
        Triangles = (int[])shared.Triangles.Clone(),
    };
}
