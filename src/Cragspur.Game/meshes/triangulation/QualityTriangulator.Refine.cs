/*
 * Improves a triangulation by adding points, in the manner of Delaunay refinement, driven by two
 * work queues. Refine first splits outline edges that a nearby point encroaches, then takes one
 * bad triangle and tries a point at its circumcentre, splitting outline edges instead when that
 * centre lies beyond or too near them. Each insertion legalises the mesh and then calls
 * AfterInsertion, which feeds the touched triangles and their outline edges back into the queues.
 * Entries are hints only and are tested again when taken out, so stale and duplicate ones do no
 * harm.
 */
using System.Runtime.CompilerServices;
namespace Cragspur.Game;

public sealed partial class QualityTriangulator
{
    /// <summary>
    /// Relative to _scale, so the shortest edge that may still be split follows the size of the
    /// input.
    /// </summary>
    private const double MinSegmentFraction = 1e-7;

    private readonly Queue<long> _segmentQueue = new();
    /// <summary>
    /// The corners are stored with the index so that an entry can be recognised as stale once the
    /// triangle has changed.
    /// </summary>
    private readonly Queue<(int Triangle, int A, int B, int C)> _badQueue = new();
    private readonly List<long> _crowded = new();
    private readonly HashSet<int> _cavity = new();
    private readonly Stack<int> _cavityStack = new();
    private double _minAngle;
    private double _maxArea = double.PositiveInfinity;
    private int _steinerAdded;
    private bool _warnedCap;

    /// <summary>
    /// Refines until no triangle inside has an angle below <paramref name="minAngleDegrees"/> (beside the sharp input
    /// corners) or an area above <paramref name="maxArea"/>. Returns false when the point budget ran out first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Refine(double minAngleDegrees, double maxArea = double.PositiveInfinity)
    {
        if (!IsValid)
            return false;
        // An angle of 40 becomes 34 and a negative one 0, which turns the angle test off; an area
        // limit that is not positive means no limit.
        _minAngle = Math.Clamp(minAngleDegrees, 0, 34);
        _maxArea = maxArea > 0 ? maxArea : double.PositiveInfinity;
        foreach (var key in _segments.Keys)
            _segmentQueue.Enqueue(key);
        for (int t = 0; t < _inside.Count; t++)
            QueueIfInside(t);

        while (true)
        {
            // Outline edges are drained before each triangle, since a split can encroach further
            // edges and a centre should be judged against an outline that is already settled.
            while (_segmentQueue.Count > 0)
            {
                long key = _segmentQueue.Dequeue();
                if (IsEncroached(key, out _))
                    SplitSegment(key);
            }
            if (_badQueue.Count == 0)
                return true;
            var (t, a, b, c) = _badQueue.Dequeue();
            // An earlier insertion may have given this index other corners, or mended the
            // triangle; only an unchanged, still bad one is worth a point.
            if (V(t, 0) != a || V(t, 1) != b || V(t, 2) != c || !_inside[t] || !IsBad(t))
                continue;
            // Segment splits count towards the budget too, but it is tested only here, before a
            // triangle is split.
            if (_steinerAdded >= MaxSteinerPoints)
            {
                if (!_warnedCap)
                    Log.Warning($"Triangle refinement stopped after adding {_steinerAdded} points; some triangles are left unrefined.");
                _warnedCap = true;
                _badQueue.Clear();
                return false;
            }
            SplitTriangleAtCentre(t);
        }
    }

    private void QueueIfInside(int t)
    {
        if (t < _inside.Count && _inside[t])
            _badQueue.Enqueue((t, V(t, 0), V(t, 1), V(t, 2)));
    }

    /// <summary>
    /// Call after Legalize, when _touched holds the triangles the insertion changed. Their outline
    /// edges are queued as well, because the new point may now encroach them.
    /// </summary>
    private void AfterInsertion()
    {
        foreach (int t in _touched)
        {
            QueueIfInside(t);
            for (int i = 0; i < 3; i++)
            {
                int a = V(t, i + 1), b = V(t, i + 2);
                if (IsSegment(a, b))
                    _segmentQueue.Enqueue(Key(a, b));
            }
        }
        _touched.Clear();
    }

    /// <summary>
    /// The area limit comes first and holds even at sharp corners; only the angle limit is waived
    /// there.
    /// </summary>
    private bool IsBad(int t)
    {
        if (Area(t) > _maxArea)
            return true;
        if (_minAngle <= 0 || MinAngleDegrees(t) >= _minAngle)
            return false;
        return !AngleComesFromSharpCorner(t);
    }

    /// <summary>
    /// A triangle whose shortest edge joins two outline edges that meet at a sharp input corner cannot be mended:
    /// splitting it only makes a smaller copy nearer the corner.
    /// </summary>
    private bool AngleComesFromSharpCorner(int t)
    {
        // Edge i lies opposite corner i, and the smallest angle is opposite the shortest edge, so
        // that edge decides.
        int shortest = 0;
        double best = double.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            double length = SquaredLength(V(t, i + 1), V(t, i + 2));
            if (length < best)
            {
                best = length;
                shortest = i;
            }
        }
        return ShareSharpCorner(V(t, shortest + 1), V(t, shortest + 2));
    }

    /// <summary>
    /// True when p and q lie on two different input edges that meet at a corner below
    /// SharpCornerDegrees. An input corner lies on two edges, hence the pairs.
    /// </summary>
    private bool ShareSharpCorner(int p, int q)
    {
        Span<int> ps = stackalloc int[2];
        Span<int> qs = stackalloc int[2];
        int np = SegmentsThrough(p, ps), nq = SegmentsThrough(q, qs);
        for (int i = 0; i < np; i++)
            for (int j = 0; j < nq; j++)
            {
                if (ps[i] == qs[j])
                    continue;
                int apex = SharedInputCorner(ps[i], qs[j]);
                if (apex >= 0 && _cornerDegrees[apex - SuperVertices] < SharpCornerDegrees)
                    return true;
            }
        return false;
    }

    /// <summary>
    /// Writes the input edges that v lies on and returns how many; the span must have room for two.
    /// A point inside the area gives 0.
    /// </summary>
    private int SegmentsThrough(int v, Span<int> into)
    {
        if (IsInputVertex(v))
        {
            int k = v - SuperVertices;
            // Input edge k starts at corner k, so the edge before it wraps round: with 4 corners,
            // corner 0 lies on edges 3 and 0.
            into[0] = (k + _inputCount - 1) % _inputCount;
            into[1] = k;
            return 2;
        }
        if (v >= SuperVertices && _segmentOf[v] >= 0)
        {
            into[0] = _segmentOf[v];
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Returns a vertex index, from which callers subtract SuperVertices to look up the corner's
    /// angle, or -1 when the edges do not meet.
    /// </summary>
    private int SharedInputCorner(int s1, int s2)
    {
        var (a1, b1) = _inputSegments[s1];
        var (a2, b2) = _inputSegments[s2];
        if (a1 == a2 || a1 == b2)
            return a1;
        if (b1 == a2 || b1 == b2)
            return b1;
        return -1;
    }

    /// <summary>Whether a point the segment's inside triangle sees lies within the circle on the segment as diameter.</summary>
    private bool IsEncroached(long key, out int triangle)
    {
        triangle = -1;
        // A queued key may belong to an edge that has been split since and is no longer an outline
        // edge.
        if (!_segments.TryGetValue(key, out int segment))
            return false;
        int a = (int)(key >> 32), b = (int)(key & 0xffffffff);
        if (!FindEdge(a, b, out int t, out int opposite))
            return false;
        int u = N(t, opposite);
        // An outline edge can have triangles on both sides; only those inside count.
        for (int side = 0; side < 2; side++)
        {
            int tri = side == 0 ? t : u;
            if (tri < 0 || !_inside[tri])
                continue;
            int c = side == 0 ? V(t, opposite) : V(u, NeighbourIndex(u, t));
            // Points on another outline edge of a sharp corner crowd this one however it is split: leave them be.
            if (OnSharpNeighbour(segment, c))
                continue;
            // The dot product is negative when the angle at c exceeds 90 degrees, which puts c
            // within the circle. For a (0,0) and b (4,0), c (2,1) gives -4 + 1 = -3 and
            // encroaches, while (2,3) gives 5 and does not.
            double dot = (_x[a] - _x[c]) * (_x[b] - _x[c]) + (_y[a] - _y[c]) * (_y[b] - _y[c]);
            if (dot < 0)
            {
                triangle = tri;
                return true;
            }
        }
        return false;
    }

    private bool OnSharpNeighbour(int segment, int v)
    {
        Span<int> through = stackalloc int[2];
        int n = SegmentsThrough(v, through);
        for (int i = 0; i < n; i++)
        {
            if (through[i] == segment)
                continue;
            int apex = SharedInputCorner(segment, through[i]);
            if (apex >= 0 && _cornerDegrees[apex - SuperVertices] < SharpCornerDegrees)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Returns whether a point was really added; callers requeue a triangle only then.
    /// </summary>
    private bool SplitSegment(long key)
    {
        if (!_segments.TryGetValue(key, out int segment))
            return false;
        int a = (int)(key >> 32), b = (int)(key & 0xffffffff);
        double length = Math.Sqrt(SquaredLength(a, b));
        // Without this floor, edges that stay encroached could be halved on and on.
        if (length <= MinSegmentFraction * _scale)
            return false;
        double along = 0.5;
        bool aCorner = IsInputVertex(a), bCorner = IsInputVertex(b);
        if (aCorner != bCorner)
        {
            // Points on circles of power-of-two radii about a corner keep the triangles at that corner isosceles.
            double shell = Math.Pow(2, Math.Round(Math.Log2(length * 0.5)));
            // Measured from whichever end is the corner. For length 10, half is 5, whose log2 of
            // 2.32 rounds to 2, so the radius is 4 and the split falls at 0.4 from a, or 0.6 when
            // b is the corner. Rounding keeps the fraction between about 0.35 and 0.71.
            along = aCorner ? shell / length : 1 - shell / length;
        }
        // Looked up before the vertex is added, so a failed search leaves no unused point behind.
        if (!FindEdge(a, b, out int t, out int opposite))
            return false;
        // Passing the segment records the point as lying on that input edge, which SegmentsThrough
        // relies on later.
        int p = AddVertex(_x[a] + (_x[b] - _x[a]) * along, _y[a] + (_y[b] - _y[a]) * along, segment);
        SplitEdge(t, opposite, p);
        Legalize();
        _steinerAdded++;
        AfterInsertion();
        return true;
    }

    private void SplitTriangleAtCentre(int t)
    {
        Circumcentre(t, out double cx, out double cy);
        // The walk starts at t and stops at an outline edge in its way; at and edge then name that
        // edge.
        var where = Locate(cx, cy, t, constrainedWalk: true, out int at, out int edge);
        if (where == Located.BlockedBySegment)
        {
            SplitAndRequeue(Key(V(at, edge + 1), V(at, edge + 2)), t);
            return;
        }
        // No point can be placed, so the triangle is dropped and not requeued, or it would come
        // round for ever.
        if (where is Located.OnVertex or Located.Lost)
            return;
        if (CentreCrowdsSegments(cx, cy, at))
        {
            bool split = false;
            // The |= operator still calls SplitSegment after a success, so each crowded edge gets
            // its turn.
            foreach (long key in _crowded.ToArray())
                split |= SplitSegment(key);
            // Requeued only if the mesh changed; otherwise the same attempt would repeat without
            // end.
            if (split)
                QueueIfInside(t);
            return;
        }
        // The -1 marks a point that lies on no input edge.
        int p = AddVertex(cx, cy, -1);
        if (where == Located.OnEdge)
            SplitEdge(at, edge, p);
        else
            SplitTriangle(at, p);
        Legalize();
        _steinerAdded++;
        AfterInsertion();
    }

    private void SplitAndRequeue(long key, int t)
    {
        if (SplitSegment(key))
            QueueIfInside(t);
    }

    /// <summary>
    /// Gathers the outline edges on the border of the triangles whose circles hold the point, that the point would
    /// encroach; they are split instead of inserting the point.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CentreCrowdsSegments(double cx, double cy, int start)
    {
        _crowded.Clear();
        _cavity.Clear();
        _cavityStack.Clear();
        // The search spreads from the triangle that holds the centre, across shared edges, to
        // neighbours whose circles contain the point: those are the triangles an insertion would
        // affect.
        _cavity.Add(start);
        _cavityStack.Push(start);
        while (_cavityStack.Count > 0)
        {
            int t = _cavityStack.Pop();
            for (int i = 0; i < 3; i++)
            {
                int a = V(t, i + 1), b = V(t, i + 2);
                if (IsSegment(a, b))
                {
                    double dot = (_x[a] - cx) * (_x[b] - cx) + (_y[a] - cy) * (_y[b] - cy);
                    long key = Key(a, b);
                    if (dot < 0 && !_crowded.Contains(key))
                        _crowded.Add(key);
                    // An outline edge also stops the spread, so triangles beyond it are not
                    // reached through it.
                    continue;
                }
                int u = N(t, i);
                if (u < 0 || _cavity.Contains(u) || !InCircleOfTriangle(u, cx, cy))
                    continue;
                _cavity.Add(u);
                _cavityStack.Push(u);
            }
        }
        return _crowded.Count > 0;
    }

    private bool InCircleOfTriangle(int t, double px, double py)
    {
        int a = V(t, 0), b = V(t, 1), c = V(t, 2);
        double adx = _x[a] - px, ady = _y[a] - py;
        double bdx = _x[b] - px, bdy = _y[b] - py;
        double cdx = _x[c] - px, cdy = _y[c] - py;
        double ad = adx * adx + ady * ady, bd = bdx * bdx + bdy * bdy, cd = cdx * cdx + cdy * cdy;
        // The in-circle determinant, positive for a point inside when the corners run
        // counter-clockwise. Corners (0,0), (2,0), (0,2) with the point (1,1) give 4 + 4 + 0 = 8;
        // a point exactly on the circle gives 0 and counts as outside.
        return adx * (bdy * cd - bd * cdy) - ady * (bdx * cd - bd * cdx) + ad * (bdx * cdy - bdy * cdx) > 0;
    }

    private void Circumcentre(int t, out double cx, out double cy)
    {
        int a = V(t, 0), b = V(t, 1), c = V(t, 2);
        // Working relative to corner a keeps the squared terms small. For (0,0), (4,0), (0,2), d
        // is 16, b2 is 16 and c2 is 4, so the centre is (32/16, 16/16) = (2, 1), the middle of the
        // longest side.
        double bx = _x[b] - _x[a], by = _y[b] - _y[a], qx = _x[c] - _x[a], qy = _y[c] - _y[a];
        double d = 2 * (bx * qy - by * qx);
        double b2 = bx * bx + by * by, c2 = qx * qx + qy * qy;
        cx = _x[a] + (qy * b2 - by * c2) / d;
        cy = _y[a] + (bx * c2 - qx * b2) / d;
    }
}
