using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// Quadric edge-collapse simplification: every vertex carries an error quadric from the planes of its faces, every
/// edge the cost of contracting it to its best point, and the cheapest edge is collapsed until the driver has few
/// enough faces. Boundary edges add heavily weighted planes across their face so outlines keep their shape, and a
/// collapse that turns a neighbouring face over costs more. Faces without area add no planes.
/// </summary>
public sealed class Simplification
{
    private const float MinEdgeLength = 1e-6f;
    private const float MinCost = 1e-6f;

    public float m_BoundaryPenalty = 1000f;
    public float m_NormalFlippingPenalty = 10f;

    public readonly Vector3[] vertices;
    public readonly int[] triangles;
    public readonly VertexInfo[] vertexInfos;
    public readonly BinaryHeap<EdgeCost> costs;
    public readonly FaceDatabase faceDb = new();

    // The queued cost of each edge, so that a collapse drops its neighbourhood's costs without scanning the queue.
    private readonly Dictionary<Edge, EdgeCost> _queued = new();
    private readonly List<Edge> _candidates = new();
    private readonly HashSet<Edge> _seenEdges = new();
    private readonly List<int> _involved = new();
    private readonly HashSet<int> _seenVertices = new();
    private readonly List<Face> _faces = new();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Simplification(Vector3[] vertices, int[] triangles, float boundaryPenalty, float normalFlippingPenalty)
    {
        m_BoundaryPenalty = boundaryPenalty;
        m_NormalFlippingPenalty = normalFlippingPenalty;
        this.vertices = vertices;
        this.triangles = triangles;
        costs = new BinaryHeap<EdgeCost>(EdgeCost.Comparer.Instance, static (e, i) => e.heapIndex = i);
        vertexInfos = new VertexInfo[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertexInfos[i] = new VertexInfo(i);

        var faces = new List<Face>(triangles.Length / 3);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            faces.Add(new Face(faceDb, triangles[i], triangles[i + 1], triangles[i + 2]));

        var faceQuads = new Dictionary<Face, Quality?>();
        foreach (var f in faces)
            faceQuads.TryAdd(f, FaceQuadric(f));
        foreach (int v in faceDb.Vertices)
        {
            var sum = vertexInfos[v].quad;
            foreach (var f in faceDb.GetAdjacentFaces(v))
                if (faceQuads[f] is { } q)
                    sum.AddInPlace(q);
        }

        var edges = new HashCounter<Edge>();
        foreach (var f in faces)
        {
            edges[new Edge(f.v0, f.v1)] += 1;
            edges[new Edge(f.v1, f.v2)] += 1;
            edges[new Edge(f.v2, f.v0)] += 1;
        }
        foreach (var e in edges)
            Enqueue(ComputeCost(e));
    }

    /// <summary>Contracts the edge of an entry the caller has taken from <see cref="costs"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CollapseEdge(EdgeCost edgeCost)
    {
        var edge = edgeCost.edge;
        _queued.Remove(edge);
        int low = edge.v0, high = edge.v1;
        faceDb.CollectCandidateEdges(low, high, _candidates, _seenEdges, _involved, _seenVertices);
        foreach (var candidate in _candidates)
            Dequeue(candidate);

        _faces.Clear();
        if (faceDb.FacesOf(high) is { } aroundHigh)
            foreach (var f in aroundHigh)
                if (f.Contains(low))
                    _faces.Add(f);
        foreach (var f in _faces)
            faceDb.Remove(f);
        _faces.Clear();
        if (faceDb.FacesOf(low) is { } aroundLow)
            _faces.AddRange(aroundLow);
        foreach (var f in _faces)
            f.Renumber(low, high);

        vertices[high] = edgeCost.minPos;
        vertexInfos[high].quad = edgeCost.quad ?? vertexInfos[low].quad + vertexInfos[high].quad;

        faceDb.CollectCandidateEdges(high, -1, _candidates, _seenEdges, _involved, _seenVertices);
        foreach (var candidate in _candidates)
            Enqueue(ComputeCost(candidate));
    }

    /// <summary>The current mesh, compacted: only vertices that a face still uses, renumbered from 0.</summary>
    public void ToMesh(out Vector3[] newVertices, out int[] newTriangles)
    {
        var used = faceDb.Vertices;
        var map = new Dictionary<int, int>(used.Length);
        newVertices = new Vector3[used.Length];
        for (int i = 0; i < used.Length; i++)
        {
            map[used[i]] = i;
            newVertices[i] = vertices[used[i]];
        }
        var faces = faceDb.Faces;
        newTriangles = new int[faces.Length * 3];
        for (int i = 0; i < faces.Length; i++)
        {
            newTriangles[i * 3] = map[faces[i].v0];
            newTriangles[i * 3 + 1] = map[faces[i].v1];
            newTriangles[i * 3 + 2] = map[faces[i].v2];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Enqueue(EdgeCost cost)
    {
        Dequeue(cost.edge);
        _queued[cost.edge] = cost;
        costs.Add(cost);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Dequeue(Edge edge)
    {
        if (_queued.Remove(edge, out var old) && old.heapIndex >= 0)
            costs.RemoveAndRestore(old.heapIndex);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Quality? FaceQuadric(Face f)
    {
        Vector3D a = vertices[f.v0], b = vertices[f.v1], c = vertices[f.v2];
        var cross = Vector3D.Cross(b - a, c - a);
        if (!(cross.Length > 0) || !double.IsFinite(cross.Length))
            return null;
        var q = new Quality(Plane.FromTriangle(a, b, c));
        var normal = cross.normalized;
        for (int i = 0; i < 3; i++)
        {
            var edge = new Edge(f[i], f[i + 1]);
            if (faceDb.CountFacesWithBoth(edge.v0, edge.v1) != 1)
                continue;
            Vector3D lower = vertices[edge.v0], higher = vertices[edge.v1];
            double length = Math.Max(Vector3D.Distance(lower, higher), MinEdgeLength);
            var across = Plane.FromTriangle(lower, higher, lower + normal * length);
            // Two boundary corners at one place span no plane; such an edge has no outline to keep.
            if (double.IsFinite(across.x) && double.IsFinite(across.w))
                q.AddInPlace(new Quality(across) * m_BoundaryPenalty);
        }
        return q;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private EdgeCost ComputeCost(Edge edge)
    {
        int low = edge.v0, high = edge.v1;
        // The ends' quadrics stay as they are while the entry is queued (any change re-costs the edge), so the sum
        // is formed on the stack here and again only for the entry that is collapsed.
        Span<double> q = stackalloc double[16];
        var ql = vertexInfos[low].quad.matrix;
        var qh = vertexInfos[high].quad.matrix;
        for (int i = 0; i < 16; i++)
            q[i] = ql[i] + qh[i];
        double error;
        Vector3 position;
        if (Quality.TryMinError(q, out var best) && double.IsFinite(best.x) && double.IsFinite(best.y) && double.IsFinite(best.z))
        {
            error = Quality.Error(q, best);
            position = (Vector3)best;
        }
        else
        {
            Vector3 pl = vertices[low], ph = vertices[high], pm = (pl + ph) * 0.5f;
            double el = Quality.Error(q, pl), eh = Quality.Error(q, ph), em = Quality.Error(q, pm);
            if (el < eh)
                (position, error) = el < em ? (pl, el) : (pm, em);
            else
                (position, error) = eh < em ? (ph, eh) : (pm, em);
        }
        float cost = (float)error;

        int flips = CountFlips(faceDb.FacesOf(low), high, low, high, position) + CountFlips(faceDb.FacesOf(high), low, low, high, position);
        cost += m_NormalFlippingPenalty * MathF.Max(cost, MinCost) * flips;
        return new EdgeCost(cost, edge, position, null);
    }

    /// <summary>The faces of the list that survive the collapse (those without <paramref name="other"/>) and would turn over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CountFlips(List<Face>? faces, int other, int low, int high, Vector3 position)
    {
        if (faces is null)
            return 0;
        int flips = 0;
        foreach (var f in faces)
        {
            if (f.Contains(other))
                continue;
            Vector3 a = vertices[f.v0], b = vertices[f.v1], c = vertices[f.v2];
            var before = Vector3.Cross(b - a, c - a);
            Vector3 a2 = f.v0 == low || f.v0 == high ? position : a;
            Vector3 b2 = f.v1 == low || f.v1 == high ? position : b;
            Vector3 c2 = f.v2 == low || f.v2 == high ? position : c;
            var after = Vector3.Cross(b2 - a2, c2 - a2);
            if (Vector3.Dot(before, after) <= 0f)
                flips++;
        }
        return flips;
    }

    /// <summary>A vertex and its error quadric.</summary>
    public sealed class VertexInfo : IEquatable<VertexInfo>
    {
        public readonly int iVertex;
        public Quality quad = new();

        public VertexInfo(int iVertex) => this.iVertex = iVertex;

        public bool Equals(VertexInfo? other) => other is not null && other.iVertex == iVertex;

        public override bool Equals(object? obj) => obj is VertexInfo v && Equals(v);

        public override int GetHashCode() => iVertex;
    }

    /// <summary>
    /// The cost of contracting one edge, where its vertex would go, and the quadric it would carry: when null, the sum
    /// of its ends' quadrics at the collapse.
    /// </summary>
    public sealed class EdgeCost
    {
        public readonly float cost;
        public readonly Edge edge;
        public readonly Vector3 minPos;
        public readonly Quality? quad;
        internal int heapIndex = -1;

        public EdgeCost(float cost, Edge edge, Vector3 minPos, Quality? quad)
        {
            this.cost = cost;
            this.edge = edge;
            this.minPos = minPos;
            this.quad = quad;
        }

        /// <summary>Orders by cost; a comparison with a NaN cost answers 1.</summary>
        public sealed class Comparer : IComparer<EdgeCost>
        {
            public static readonly Comparer Instance = new();

            public int Compare(EdgeCost? x, EdgeCost? y)
            {
                if (x!.cost < y!.cost)
                    return -1;
                return x.cost == y.cost ? 0 : 1;
            }
        }
    }

    /// <summary>Planes through three points.</summary>
    public static class Plane
    {
        /// <summary>The plane (n, -A·n) with n the unit normal of (B - A) × (C - A).</summary>
        public static Vector4D FromTriangle(Vector3D A, Vector3D B, Vector3D C)
        {
            var n = Vector3D.Cross(B - A, C - A).normalized;
            return new Vector4D(n.x, n.y, n.z, -Vector3D.Dot(A, n));
        }
    }
}
