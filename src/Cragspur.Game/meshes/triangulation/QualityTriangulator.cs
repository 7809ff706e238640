/*
 * Builds the whole mesh from the constructor: Build cleans the points, frames them in one large
 * triangle, inserts them one at a time, recovers the outline's edges and finally flags the inside.
 * Each insertion runs Locate, then SplitTriangle or SplitEdge, then Legalize, which flips edges
 * until the circle test holds. Triangles live in flat lists and are named by index; they are
 * rewritten in place, so an index stays valid while its corners may change. A link at position i
 * leads across the edge facing corner i, and every split or flip must keep both sides' links
 * matching.
 */
using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// Constrained Delaunay triangulation of a closed outline with quality refinement. Points are inserted one by one and
/// edges flipped until every circle through a triangle is empty of the points it can see; the outline's edges are
/// recovered by splitting them at their midpoints. Refinement then inserts the centres of triangles whose smallest
/// angle or area is out of bounds, splitting any outline edge such a centre would crowd instead. An input corner
/// sharper than a refinement can mend (two outline edges meeting at under 60 degrees) is split on circles of
/// power-of-two radii about the corner, and triangles whose bad angle comes from the corner are left alone, so the
/// refinement always ends. Triangles wind counter-clockwise with y up.
/// </summary>
public sealed partial class QualityTriangulator
{
    /// <summary>
    /// The frame's corners take vertex indices 0 to 2, so outline point i is vertex i + 3 inside
    /// the class and i in the public mesh.
    /// </summary>
    private const int SuperVertices = 3;
    private const double SuperScale = 20.0;
    /// <summary>
    /// Relative to the edge: Orient gives length times distance and is compared with this times the
    /// squared length, so a point counts as on the edge within 1e-12 of the edge's length.
    /// </summary>
    private const double OnEdgeTolerance = 1e-12;
    /// <summary>
    /// Multiplied by the outline's larger extent, so an outline 100 wide merges points within 1e-8
    /// on both axes.
    /// </summary>
    private const double SameVertexTolerance = 1e-10;
    private const int MaxRecoveryDepth = 48;
    private const double SharpCornerDegrees = 60.0;

    private readonly List<double> _x = new(), _y = new();
    /// <summary>
    /// The index of the outline edge a vertex was placed on, or -1; outline corners and frame
    /// corners hold -1.
    /// </summary>
    private readonly List<int> _segmentOf = new();
    /// <summary>
    /// Three entries per triangle: corner i of triangle t is at t * 3 + i, and the same slot in _n
    /// holds the triangle across the opposite edge, or -1 at the frame's border.
    /// </summary>
    private readonly List<int> _v = new(), _n = new();
    private readonly List<bool> _inside = new();
    /// <summary>
    /// One triangle that touches each vertex, refreshed whenever a triangle is written; FindEdge
    /// and the walks start from it, so a stale entry would break both.
    /// </summary>
    private readonly List<int> _vertexTriangle = new();
    /// <summary>
    /// Maps each present piece of an outline edge, by its Key, to the index of that edge in
    /// _inputSegments; Legalize refuses to flip these pieces and MarkInside stops at them.
    /// </summary>
    private readonly Dictionary<long, int> _segments = new();
    private readonly List<(int Start, int End)> _inputSegments = new();
    private readonly List<int> _touched = new();
    /// <summary>
    /// Triangles still to be tested, each with the new vertex whose opposite edge is in doubt.
    /// </summary>
    private readonly Stack<(int Triangle, int Vertex)> _legalize = new();
    private double[] _cornerDegrees = [];
    private int _inputCount;
    private int _lastTriangle;
    private double _scale = 1;

    /// <summary>Triangulates the closed outline through its points, in order; the last joins the first.</summary>
    public QualityTriangulator(IReadOnlyList<Vector2> outline)
    {
        IsValid = Build(outline);
    }

    /// <summary>False when the outline had too few distinct points, touched itself or its edges could not be kept.</summary>
    public bool IsValid { get; }

    /// <summary>Outline points first, in order, then the points refinement added.</summary>
    public int VertexCount => _x.Count - SuperVertices;

    /// <summary>Points the input gave, after dropping repeated neighbours.</summary>
    public int InputVertexCount => _inputCount;

    /// <summary>The most points refinement may add; reaching it ends refinement with a warning.</summary>
    public int MaxSteinerPoints { get; set; } = 250_000;

    /// <summary>Triangles inside the outline.</summary>
    public int TriangleCount
    {
        get
        {
            int count = 0;
            for (int t = 0; t < _inside.Count; t++)
                if (_inside[t])
                    count++;
            return count;
        }
    }

    /// <summary>The outline encloses nothing else, so the triangulation has no holes.</summary>
    public int HoleCount => 0;

    /// <summary>The area of the largest triangle inside the outline.</summary>
    public double LargestArea
    {
        get
        {
            double largest = 0;
            for (int t = 0; t < _inside.Count; t++)
                if (_inside[t])
                    largest = Math.Max(largest, Area(t));
            return largest;
        }
    }

    /// <summary>Counts of triangles by their smallest angle, in bins of <paramref name="sampleDegrees"/> degrees from 0.</summary>
    public int[] AngleHistogram(int sampleDegrees)
    {
        // Zero or negative sizes become 1. The smallest angle of a triangle cannot pass 60, so
        // bins of 25 give 60 / 25 + 1 = 3 counts, the last for 50 to 60.
        int bin = Math.Max(1, sampleDegrees);
        var histogram = new int[60 / bin + 1];
        for (int t = 0; t < _inside.Count; t++)
            if (_inside[t])
                histogram[Math.Min(histogram.Length - 1, (int)(MinAngleDegrees(t) / bin))]++;
        return histogram;
    }

    /// <summary>The vertices and counter-clockwise triangles inside the outline, vertices in insertion order.</summary>
    public void GetMesh(out Vector2[] vertices, out int[] triangles)
    {
        vertices = new Vector2[VertexCount];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vector2((float)_x[i + SuperVertices], (float)_y[i + SuperVertices]);
        var list = new List<int>(_inside.Count * 3 / 2);
        for (int t = 0; t < _inside.Count; t++)
        {
            if (!_inside[t])
                continue;
            // Dropping the frame's offset is valid because MarkInside treats each triangle with a
            // frame corner as outside, so no index here goes negative.
            list.Add(V(t, 0) - SuperVertices);
            list.Add(V(t, 1) - SuperVertices);
            list.Add(V(t, 2) - SuperVertices);
        }
        triangles = list.ToArray();
    }

    // ---- building ----

    private bool Build(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        // Compares with the last point kept, so A, A, B becomes A, B. The squared distance is a
        // float: points so close that it underflows to zero are merged too, and NaN fails the test
        // and is dropped once a point is held.
        foreach (var p in outline)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 0f)
                points.Add(p);
        // The last edge closes the loop by itself, so a repeated first point at the end would make
        // an edge of zero length.
        while (points.Count > 1 && points[^1] == points[0])
            points.RemoveAt(points.Count - 1);
        if (points.Count < 3)
            return false;

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        _scale = Math.Max(max.X - min.X, max.Y - min.Y);
        // Written as a negated test so that NaN is rejected along with zero.
        if (!(_scale > 0))
            return false;
        // The frame reaches 20 extents left, right and up from the centre and 10 down. For an
        // extent of 1 about the origin its corners are (-20, -10), (20, -10) and (0, 20), which
        // wind counter-clockwise as the orientation tests need.
        double cx = (min.X + max.X) * 0.5, cy = (min.Y + max.Y) * 0.5, m = _scale * SuperScale;
        AddVertex(cx - m, cy - m * 0.5, -1);
        AddVertex(cx + m, cy - m * 0.5, -1);
        AddVertex(cx, cy + m, -1);
        NewTriangle(0, 1, 2, -1, -1, -1);

        _inputCount = points.Count;
        for (int i = 0; i < points.Count; i++)
        {
            int v = AddVertex(points[i].X, points[i].Y, -1);
            // Fails when the point lands on an earlier vertex, which is how an outline that
            // returns to one of its own corners is refused.
            if (!InsertVertex(v, _lastTriangle, constrainedWalk: false))
                return false;
        }
        for (int i = 0; i < points.Count; i++)
            _inputSegments.Add((i + SuperVertices, (i + 1) % points.Count + SuperVertices));
        ComputeCorners();
        // Starts once all outline points are in, so that midpoints added here get indices after
        // them and InputVertexCount marks the boundary.
        for (int s = 0; s < _inputSegments.Count; s++)
            if (!Recover(_inputSegments[s].Start, _inputSegments[s].End, s, 0))
                return false;
        return MarkInside();
    }

    /// <summary>
    /// Fills the interior angle at each outline corner, from 0 to 360 degrees. The shoelace sum
    /// gives the winding, so either direction works. In a counter-clockwise unit square at (0, 0),
    /// previous (0, 1) and next (1, 0) give -90, negated to 90; a reflex corner comes out as -90
    /// and becomes 270.
    /// </summary>
    private void ComputeCorners()
    {
        int n = _inputCount;
        double signedArea = 0;
        for (int i = 0; i < n; i++)
        {
            int a = i + SuperVertices, b = (i + 1) % n + SuperVertices;
            signedArea += _x[a] * _y[b] - _x[b] * _y[a];
        }
        _cornerDegrees = new double[n];
        for (int i = 0; i < n; i++)
        {
            int prev = (i + n - 1) % n + SuperVertices, at = i + SuperVertices, next = (i + 1) % n + SuperVertices;
            double ax = _x[prev] - _x[at], ay = _y[prev] - _y[at], bx = _x[next] - _x[at], by = _y[next] - _y[at];
            double angle = Math.Atan2(ax * by - ay * bx, ax * bx + ay * by) * 180.0 / Math.PI;
            // The interior lies to the left of a counter-clockwise walk; measure from the next edge round to the previous.
            double interior = signedArea > 0 ? -angle : angle;
            if (interior < 0)
                interior += 360;
            _cornerDegrees[i] = interior;
        }
    }

    /// <summary>
    /// Makes the edge a-b present as one or more mesh edges. If the triangulation already has it,
    /// it is recorded; otherwise its midpoint is inserted and each half is tried in turn. It fails
    /// when the depth runs out or a midpoint falls on an existing vertex.
    /// </summary>
    private bool Recover(int a, int b, int segment, int depth)
    {
        if (FindEdge(a, b, out _, out _))
        {
            _segments[Key(a, b)] = segment;
            return true;
        }
        if (depth > MaxRecoveryDepth)
            return false;
        int m = AddVertex((_x[a] + _x[b]) * 0.5, (_y[a] + _y[b]) * 0.5, segment);
        if (!InsertVertex(m, _vertexTriangle[a], constrainedWalk: false))
            return false;
        // The first half is recorded before the second is tried, so flips caused by the second
        // cannot remove it.
        return Recover(a, m, segment, depth + 1) && Recover(m, b, segment, depth + 1);
    }

    /// <summary>Floods the outside from the frame's corners without crossing the outline; the rest is inside.</summary>
    private bool MarkInside()
    {
        var outside = new bool[_inside.Count];
        var stack = new Stack<int>();
        // Triangles touching a frame corner seed the flood. Every outline edge must be recorded by
        // now, or the flood would leak through the gap.
        for (int t = 0; t < _inside.Count; t++)
            if (V(t, 0) < SuperVertices || V(t, 1) < SuperVertices || V(t, 2) < SuperVertices)
            {
                outside[t] = true;
                stack.Push(t);
            }
        while (stack.Count > 0)
        {
            int t = stack.Pop();
            for (int i = 0; i < 3; i++)
            {
                int u = N(t, i);
                // The edge facing corner i is the one crossed to reach N(t, i), so it is the one
                // checked.
                if (u < 0 || outside[u] || IsSegment(V(t, i + 1), V(t, i + 2)))
                    continue;
                outside[u] = true;
                stack.Push(u);
            }
        }
        bool any = false;
        for (int t = 0; t < _inside.Count; t++)
        {
            _inside[t] = !outside[t];
            any |= _inside[t];
        }
        // False when the flood reached every triangle, meaning the outline enclosed nothing.
        return any;
    }

    // ---- storage ----

    private int V(int t, int i) => _v[t * 3 + i % 3];

    /// <summary>
    /// The remainder lets callers write i + 1 and i + 2 to step round the triangle without wrapping
    /// the index themselves.
    /// </summary>
    private int N(int t, int i) => _n[t * 3 + i % 3];

    /// <summary>
    /// Puts the smaller index in the high half so direction does not matter: Key(3, 5) and Key(5,
    /// 3) both give 3 * 2^32 + 5.
    /// </summary>
    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private bool IsSegment(int a, int b) => _segments.ContainsKey(Key(a, b));

    private bool IsInputVertex(int v) => v >= SuperVertices && v < SuperVertices + _inputCount;

    /// <summary>
    /// Grows the four per-vertex lists together and returns the new index. The vertex belongs to no
    /// triangle until InsertVertex places it.
    /// </summary>
    private int AddVertex(double x, double y, int segment)
    {
        _x.Add(x);
        _y.Add(y);
        _segmentOf.Add(segment);
        _vertexTriangle.Add(-1);
        return _x.Count - 1;
    }

    /// <summary>
    /// Appends a triangle with counter-clockwise corners, where na lies across from a, and so on.
    /// Neighbours are not told: the caller must set their links back, and also copy the inside
    /// flag, which starts false.
    /// </summary>
    private int NewTriangle(int a, int b, int c, int na, int nb, int nc)
    {
        int t = _inside.Count;
        _v.Add(a);
        _v.Add(b);
        _v.Add(c);
        _n.Add(na);
        _n.Add(nb);
        _n.Add(nc);
        _inside.Add(false);
        _vertexTriangle[a] = t;
        _vertexTriangle[b] = t;
        _vertexTriangle[c] = t;
        _touched.Add(t);
        return t;
    }

    /// <summary>
    /// Overwrites a triangle in place and leaves its inside flag alone. Callers must read the old
    /// corners and links first.
    /// </summary>
    private void SetTriangle(int t, int a, int b, int c, int na, int nb, int nc)
    {
        int k = t * 3;
        _v[k] = a;
        _v[k + 1] = b;
        _v[k + 2] = c;
        _n[k] = na;
        _n[k + 1] = nb;
        _n[k + 2] = nc;
        _vertexTriangle[a] = t;
        _vertexTriangle[b] = t;
        _vertexTriangle[c] = t;
        _touched.Add(t);
    }

    /// <summary>Points the neighbour <paramref name="u"/>'s link that led to <paramref name="from"/> at <paramref name="to"/>.</summary>
    private void Relink(int u, int from, int to)
    {
        if (u < 0)
            return;
        for (int i = 0; i < 3; i++)
            if (_n[u * 3 + i] == from)
            {
                _n[u * 3 + i] = to;
                return;
            }
    }

    private int IndexOf(int t, int vertex)
    {
        for (int i = 0; i < 3; i++)
            if (_v[t * 3 + i] == vertex)
                return i;
        return -1;
    }

    private int NeighbourIndex(int u, int t)
    {
        for (int i = 0; i < 3; i++)
            if (_n[u * 3 + i] == t)
                return i;
        return -1;
    }

    // ---- geometry ----

    private double Orient(int a, int b, double px, double py) =>
        (_x[b] - _x[a]) * (py - _y[a]) - (_y[b] - _y[a]) * (px - _x[a]);

    /// <summary>
    /// Positive when d is strictly inside the circle through counter-clockwise a, b, c, and zero on
    /// it. For (0, 0), (1, 0), (0, 1) the point (0.5, 0.5) gives 0.5 and (1, 1) gives 0. Reversed
    /// winding flips the sign.
    /// </summary>
    private double InCircle(int a, int b, int c, int d)
    {
        double adx = _x[a] - _x[d], ady = _y[a] - _y[d];
        double bdx = _x[b] - _x[d], bdy = _y[b] - _y[d];
        double cdx = _x[c] - _x[d], cdy = _y[c] - _y[d];
        double ad = adx * adx + ady * ady, bd = bdx * bdx + bdy * bdy, cd = cdx * cdx + cdy * cdy;
        return adx * (bdy * cd - bd * cdy) - ady * (bdx * cd - bd * cdx) + ad * (bdx * cdy - bdy * cdx);
    }

    private double Area(int t)
    {
        int a = V(t, 0), b = V(t, 1), c = V(t, 2);
        return 0.5 * Orient(a, b, _x[c], _y[c]);
    }

    private double SquaredLength(int a, int b) => (_x[a] - _x[b]) * (_x[a] - _x[b]) + (_y[a] - _y[b]) * (_y[a] - _y[b]);

    private double MinAngleDegrees(int t)
    {
        double smallest = 180;
        for (int i = 0; i < 3; i++)
            smallest = Math.Min(smallest, AngleAt(V(t, i), V(t, i + 1), V(t, i + 2)));
        return smallest;
    }

    /// <summary>
    /// The unsigned angle at a vertex, 0 to 180; using both cross and dot products keeps it
    /// accurate near the two ends, where an arccosine loses digits.
    /// </summary>
    private double AngleAt(int at, int p, int q)
    {
        double ax = _x[p] - _x[at], ay = _y[p] - _y[at], bx = _x[q] - _x[at], by = _y[q] - _y[at];
        return Math.Abs(Math.Atan2(ax * by - ay * bx, ax * bx + ay * by)) * 180.0 / Math.PI;
    }

    // ---- point location and insertion ----

    private enum Located
    {
        InTriangle,
        /// <summary>
        /// The edge value is the index of the corner facing the edge.
        /// </summary>
        OnEdge,
        /// <summary>
        /// Here the edge value is the index of the matching corner, not of an edge.
        /// </summary>
        OnVertex,
        /// <summary>
        /// The triangle reported is the one on the near side of the outline edge.
        /// </summary>
        BlockedBySegment,
        /// <summary>
        /// The walk left the frame or used up its steps; triangle and edge are both -1.
        /// </summary>
        Lost,
    }

    /// <summary>
    /// Walks from <paramref name="start"/> towards the point. With <paramref name="constrainedWalk"/> the walk stops
    /// at the first outline edge in its way and reports it in <paramref name="edge"/> of <paramref name="triangle"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Located Locate(double px, double py, int start, bool constrainedWalk, out int triangle, out int edge)
    {
        int t = start;
        // Bounds the walk in case rounding sends it round in a circle.
        int limit = _inside.Count * 3 + 16;
        for (int step = 0; step < limit; step++)
        {
            int moveTo = -1, across = -1;
            for (int k = 0; k < 3; k++)
            {
                // Starting from a different edge at each step helps keep the walk from repeating
                // the same cycle.
                int i = (k + step) % 3;
                // Negative means the point is to the right of this edge, hence outside the
                // triangle; a point exactly on the edge does not cause a move.
                if (Orient(V(t, i + 1), V(t, i + 2), px, py) < 0)
                {
                    moveTo = N(t, i);
                    across = i;
                    break;
                }
            }
            if (across < 0)
                return Classify(px, py, t, out triangle, out edge);
            if (constrainedWalk && IsSegment(V(t, across + 1), V(t, across + 2)))
            {
                triangle = t;
                edge = across;
                return Located.BlockedBySegment;
            }
            if (moveTo < 0)
                break;
            t = moveTo;
        }
        triangle = -1;
        edge = -1;
        return Located.Lost;
    }

    /// <summary>
    /// Corners are tested before edges, because a point at a corner also lies on two edges, and
    /// splitting one there would leave a triangle without area.
    /// </summary>
    private Located Classify(double px, double py, int t, out int triangle, out int edge)
    {
        triangle = t;
        edge = -1;
        double same = SameVertexTolerance * _scale;
        for (int i = 0; i < 3; i++)
        {
            int v = V(t, i);
            if (Math.Abs(_x[v] - px) <= same && Math.Abs(_y[v] - py) <= same)
            {
                edge = i;
                return Located.OnVertex;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            int a = V(t, i + 1), b = V(t, i + 2);
            if (Math.Abs(Orient(a, b, px, py)) <= OnEdgeTolerance * SquaredLength(a, b))
            {
                edge = i;
                return Located.OnEdge;
            }
        }
        return Located.InTriangle;
    }

    /// <summary>
    /// Places an already added vertex in the mesh and restores the circle property. On failure no
    /// triangle has changed, but the vertex stays in the lists, attached to nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool InsertVertex(int p, int start, bool constrainedWalk)
    {
        var where = Locate(_x[p], _y[p], start, constrainedWalk, out int t, out int edge);
        switch (where)
        {
            case Located.InTriangle:
                SplitTriangle(t, p);
                break;
            case Located.OnEdge:
                SplitEdge(t, edge, p);
                break;
            default:
                return false;
        }
        Legalize();
        // The next point's walk starts here; neighbouring outline points tend to be close, which
        // keeps walks short.
        _lastTriangle = _vertexTriangle[p];
        return true;
    }

    private void SplitTriangle(int t, int p)
    {
        int a = V(t, 0), b = V(t, 1), c = V(t, 2);
        int na = N(t, 0), nb = N(t, 1), nc = N(t, 2);
        bool inside = _inside[t];
        // Both new triangles are made with empty links first, since each needs the other's index;
        // the calls below fill in the real ones.
        int t1 = NewTriangle(b, c, p, -1, -1, -1);
        int t2 = NewTriangle(c, a, p, -1, -1, -1);
        SetTriangle(t, a, b, p, t1, t2, nc);
        SetTriangle(t1, b, c, p, t2, t, na);
        SetTriangle(t2, c, a, p, t, t1, nb);
        _inside[t1] = inside;
        _inside[t2] = inside;
        // Triangle t keeps edge a-b, so the neighbour there still points at it; the other two must
        // be redirected.
        Relink(na, t, t1);
        Relink(nb, t, t2);
        // The new vertex goes with each old outer edge, the edges that may now fail the circle
        // test.
        _legalize.Push((t, p));
        _legalize.Push((t1, p));
        _legalize.Push((t2, p));
    }

    /// <summary>
    /// Splits the edge facing corner i at p. Triangle (a, b, c) becomes (a, b, p) and (a, p, c),
    /// and (d, c, b) across the edge becomes (d, c, p) and (d, p, b).
    /// </summary>
    private void SplitEdge(int t, int i, int p)
    {
        int a = V(t, i), b = V(t, i + 1), c = V(t, i + 2);
        int nab = N(t, i + 2), nca = N(t, i + 1);
        int u = N(t, i);
        long key = Key(b, c);
        // An outline edge passes its index to both halves; without this, they could be flipped
        // away and the flood would leak. Splitting piece 7-9 at 12 leaves 7-12 and 12-9. A vertex
        // already tied to another outline edge keeps that tie.
        if (_segments.Remove(key, out int segment))
        {
            _segments[Key(b, p)] = segment;
            _segments[Key(p, c)] = segment;
            if (_segmentOf[p] < 0)
                _segmentOf[p] = segment;
        }
        // Each side passes on its own flag, because an outline edge can have the inside on just
        // one side.
        bool insideT = _inside[t];
        int t1 = NewTriangle(a, p, c, -1, -1, -1);
        _inside[t1] = insideT;
        if (u < 0)
        {
            SetTriangle(t, a, b, p, -1, t1, nab);
            SetTriangle(t1, a, p, c, -1, nca, t);
            Relink(nca, t, t1);
            _legalize.Push((t, p));
            _legalize.Push((t1, p));
            return;
        }
        // Found before any rewriting, while u still links back to t.
        int j = NeighbourIndex(u, t);
        int d = V(u, j);
        int nbd = N(u, j + 1), ndc = N(u, j + 2);
        bool insideU = _inside[u];
        int u1 = NewTriangle(d, p, b, -1, -1, -1);
        _inside[u1] = insideU;
        SetTriangle(t, a, b, p, u1, t1, nab);
        SetTriangle(t1, a, p, c, u, nca, t);
        SetTriangle(u, d, c, p, t1, u1, ndc);
        SetTriangle(u1, d, p, b, t, nbd, u);
        Relink(nca, t, t1);
        Relink(nbd, u, u1);
        _legalize.Push((t, p));
        _legalize.Push((t1, p));
        _legalize.Push((u, p));
        _legalize.Push((u1, p));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Legalize()
    {
        while (_legalize.Count > 0)
        {
            var (t, p) = _legalize.Pop();
            // Flips rewrite triangles in place, so the vertex's position is looked up again at
            // every pop.
            int i = IndexOf(t, p);
            if (i < 0)
                continue;
            int u = N(t, i);
            if (u < 0)
                continue;
            int b = V(t, i + 1), c = V(t, i + 2);
            // Outline edges stay even when the circle test would flip them.
            if (IsSegment(b, c))
                continue;
            int j = NeighbourIndex(u, t);
            int d = V(u, j);
            // Zero counts as good, so four points on one circle, such as a square's corners, do
            // not flip back and forth.
            if (InCircle(p, b, c, d) <= 0)
                continue;
            Flip(t, i, u, j);
            // After the flip p faces two new outer edges, b-d in t and d-c in u, which need the
            // same test.
            _legalize.Push((t, p));
            _legalize.Push((u, p));
        }
    }

    /// <summary>
    /// Swaps the shared edge b-c for a-d: (a, b, c) and (d, c, b) become (a, b, d) and (a, d, c).
    /// Just the neighbours across b-d and c-a change owner and need relinking. Inside flags can
    /// stay, as Legalize does not flip outline edges.
    /// </summary>
    private void Flip(int t, int i, int u, int j)
    {
        int a = V(t, i), b = V(t, i + 1), c = V(t, i + 2);
        int d = V(u, j);
        int nab = N(t, i + 2), nca = N(t, i + 1);
        int nbd = N(u, j + 1), ndc = N(u, j + 2);
        SetTriangle(t, a, b, d, nbd, u, nab);
        SetTriangle(u, a, d, c, ndc, nca, t);
        Relink(nbd, u, t);
        Relink(nca, t, u);
    }

    /// <summary>Finds the triangle that has a and b as corners, and the index of its third corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FindEdge(int a, int b, out int triangle, out int opposite)
    {
        // Turns about a from triangle to triangle, checking both other corners for b. Coming back
        // to the start means the edge is absent; a border link of -1 or the step limit also ends
        // the search.
        int start = _vertexTriangle[a];
        int t = start;
        int limit = _inside.Count + 1;
        for (int step = 0; step < limit && t >= 0; step++)
        {
            int i = IndexOf(t, a);
            if (i < 0)
                break;
            if (V(t, i + 1) == b)
            {
                triangle = t;
                opposite = (i + 2) % 3;
                return true;
            }
            if (V(t, i + 2) == b)
            {
                triangle = t;
                opposite = (i + 1) % 3;
                return true;
            }
            // Crosses the edge from a to the corner after it, which turns clockwise about a.
            t = N(t, i + 2);
            if (t == start)
                break;
        }
        triangle = -1;
        opposite = -1;
        return false;
    }
}
