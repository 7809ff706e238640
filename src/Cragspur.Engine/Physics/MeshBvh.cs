/*
 * Finds the nearest triangle a ray hits without testing the whole mesh. The constructor copies the
 * mesh's data, keeps the triangles whose indices are in range and has Build split them into nested
 * boxes, held in one flat array with the root at 0. Raycast walks that tree with an explicit
 * stack, using HitsBox to skip branches and HitsTriangle in the leaves. Later edits of the mesh do
 * not reach the copy, so the user compares Version and builds a new tree. Casts share the stack
 * array, so two casts on one tree must not overlap in time.
 */
namespace Cragspur.Engine.Physics;

/// <summary>
/// A bounding volume tree over a mesh's triangles in the mesh's own space, for rays. Built once per mesh version;
/// a moving mesh moves the ray instead. Triangles are hit from their front side only (clockwise as the ray sees them).
/// </summary>
internal sealed class MeshBvh
{
    /// <summary>
    /// A leaf holds more triangles than this only when their centroids coincide and no split can
    /// part them.
    /// </summary>
    private const int LeafSize = 4;
    private const int StackSize = 64;

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;

        /// <summary>Leaf: first triangle in the order array. Inner node: index of the left child; the right follows it.</summary>
        public int First;

        /// <summary>Triangles in a leaf; 0 for an inner node.</summary>
        public int Count;
    }

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    /// <summary>
    /// Triangle numbers, which Build reorders until each leaf is one unbroken run; triangle t has
    /// its corners at _indices[3t] to _indices[3t + 2].
    /// </summary>
    private readonly int[] _order;
    private Node[] _nodes;
    private int _nodeCount;
    private readonly int[] _stack = new int[StackSize];

    public MeshBvh(Mesh mesh)
    {
        Version = mesh.Version;
        _vertices = mesh.Vertices.ToArray();
        var source = mesh.Triangles;
        var valid = new List<int>(source.Length / 3);
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            int a = source[i], b = source[i + 1], c = source[i + 2];
            // As uint a negative index becomes huge, so one comparison checks both ends of the
            // range. Skipped triangles leave the numbers of the others unchanged.
            if ((uint)a < (uint)_vertices.Length && (uint)b < (uint)_vertices.Length && (uint)c < (uint)_vertices.Length)
                valid.Add(i / 3);
        }
        _indices = source.ToArray();
        _order = valid.ToArray();
        // Every leaf holds at least one triangle, so n triangles need at most 2n - 1 nodes and the
        // array never has to grow.
        _nodes = new Node[Math.Max(1, _order.Length * 2)];
        if (_order.Length == 0)
            return;
        // Indexed by triangle number, not by place in _order, so it stays valid while Build sorts
        // _order.
        var centroids = new Vector3[_indices.Length / 3];
        foreach (int t in _order)
            centroids[t] = (Vertex(t, 0) + Vertex(t, 1) + Vertex(t, 2)) / 3f;
        _nodeCount = 1;
        Build(0, 0, _order.Length, centroids, new float[_order.Length]);
    }

    public int Version { get; }

    public int TriangleCount => _order.Length;

    /// <summary>The box around every triangle, in the mesh's space; empty for a mesh without triangles.</summary>
    public Bounds Bounds => _order.Length == 0 ? default : Bounds.FromMinMax(_nodes[0].Min, _nodes[0].Max);

    /// <summary>Nearest front-facing triangle along the ray within <paramref name="maxDistance"/> (in units of <paramref name="direction"/>).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        distance = maxDistance;
        normal = default;
        triangle = -1;
        if (_order.Length == 0)
            return false;
        var inverse = new Vector3(SafeInverse(direction.X), SafeInverse(direction.Y), SafeInverse(direction.Z));
        int top = 0;
        _stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[_stack[--top]];
            // The limit is the nearest hit so far, so each hit lets more boxes be skipped.
            if (!HitsBox(origin, inverse, node.Min, node.Max, distance))
                continue;
            if (node.Count == 0)
            {
                // Halving keeps the tree at most about 31 levels deep, and each level adds one
                // waiting entry, so the stack stays well below its size.
                if (top + 2 > StackSize)
                    continue;
                _stack[top++] = node.First;
                _stack[top++] = node.First + 1;
                continue;
            }
            for (int i = node.First; i < node.First + node.Count; i++)
            {
                int t = _order[i];
                // HitsTriangle wants a distance strictly below the limit, so of two equally near
                // triangles the first one tested stays.
                if (HitsTriangle(origin, direction, Vertex(t, 0), Vertex(t, 1), Vertex(t, 2), distance, out float d, out var n))
                {
                    distance = d;
                    normal = n;
                    triangle = t;
                }
            }
        }
        return triangle >= 0;
    }

    private Vector3 Vertex(int triangle, int corner) => _vertices[_indices[triangle * 3 + corner]];

    /// <summary>
    /// Boxes the run of _order from start, then halves it at the median centroid along the widest
    /// axis. Ten triangles become 5 and 5, then leaves of 2, 3, 2 and 3: seven nodes in all.
    /// </summary>
    private void Build(int nodeIndex, int start, int count, Vector3[] centroids, float[] keys)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var cmin = min;
        var cmax = max;
        for (int i = start; i < start + count; i++)
        {
            int t = _order[i];
            for (int k = 0; k < 3; k++)
            {
                var v = Vertex(t, k);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            cmin = Vector3.Min(cmin, centroids[t]);
            cmax = Vector3.Max(cmax, centroids[t]);
        }
        ref var node = ref _nodes[nodeIndex];
        node.Min = min;
        node.Max = max;
        var spread = cmax - cmin;
        if (count <= LeafSize || spread.X + spread.Y + spread.Z <= 0f)
        {
            node.First = start;
            node.Count = count;
            return;
        }
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        for (int i = start; i < start + count; i++)
        {
            var c = centroids[_order[i]];
            keys[i] = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
        }
        // Sorts only this node's run and moves the triangle numbers along with their keys, so the
        // runs of other nodes stay intact.
        Array.Sort(keys, _order, start, count);
        int half = count / 2;
        // Both children are reserved before either is built, because Raycast finds the right one
        // at First + 1.
        int left = _nodeCount;
        _nodeCount += 2;
        node.First = left;
        node.Count = 0;
        Build(left, start, half, centroids, keys);
        Build(left + 1, start + half, count - half, centroids, keys);
    }

    /// <summary>
    /// A true infinity times a zero offset would give NaN in HitsBox when the origin lies on a box
    /// face; a huge finite value gives 0 instead.
    /// </summary>
    private static float SafeInverse(float v) => MathF.Abs(v) > 1e-12f ? 1f / v : MathF.CopySign(1e30f, v);

    /// <summary>
    /// Intersects the ray's spans between the three pairs of box planes. Along X, origin 0,
    /// direction 1 and a box from 2 to 5 give enter 2 and exit 5; a limit of 1 lowers exit to 1, a
    /// miss. Equality counts, or flat boxes would be missed.
    /// </summary>
    internal static bool HitsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxDistance)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }

    // Front faces only; the normal returned is the front side's.
    internal static bool HitsTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        var e1 = b - a;
        var e2 = c - a;
        // Not normalised: its length is twice the triangle's area.
        normal = Vector3.Cross(e1, e2);
        // Drops back faces and edge-on ones, and also triangles without area, whose normal is
        // zero.
        if (Vector3.Dot(normal, direction) >= 0f)
            return false;
        var p = Vector3.Cross(direction, e2);
        // Equals minus Dot(normal, direction), so it is positive for a front face; the threshold
        // keeps the division below from blowing up.
        float det = Vector3.Dot(e1, p);
        if (det <= 1e-20f)
            return false;
        float inv = 1f / det;
        var s = origin - a;
        // u and v are the weights of corners b and c; the point lies inside when neither is
        // negative and their sum is at most 1.
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f)
            return false;
        float t = Vector3.Dot(e2, q) * inv;
        if (t < 0f || t >= maxDistance)
            return false;
        distance = t;
        return true;
    }
}
