using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Cragspur.Engine.Physics;

/// <summary>Turns outlines into solver shapes: cleaning, convex decomposition and splitting to the solver's vertex limit.</summary>
internal static class ShapeBuilder2D
{
    /// <summary>The solver's vertex limit for one convex polygon.</summary>
    public const int MaxPolygonVertices = 8;

    /// <summary>Points closer than this are one point to the solver.</summary>
    public const float WeldDistance = 0.005f;

    /// <summary>Shapes with less area than this are treated as lines and skipped.</summary>
    public const float MinArea = 1e-5f;

    /// <summary>Radii and extents below this are treated as nothing.</summary>
    public const float MinExtent = 1e-4f;

    private const float DecomposeTolerance = 0.001f;

    [ThreadStatic] private static List<Vector2>? _scratch;

    /// <summary>Adds a convex outline of either winding as solver polygons; false when it has no area.</summary>
    public static bool AddConvex(ReadOnlySpan<Vector2> points, float density, List<Shape> into)
    {
        var clean = _scratch ??= new List<Vector2>(16);
        if (!CleanCounterClockwise(points, clean))
            return false;
        if (clean.Count <= MaxPolygonVertices)
        {
            into.Add(Polygon(clean, 0, clean.Count, density));
            return true;
        }
        // A convex outline splits into fans around its first vertex; neighbouring pieces share an edge.
        for (int start = 1; start < clean.Count - 1;)
        {
            int end = Math.Min(start + MaxPolygonVertices - 2, clean.Count - 1);
            var piece = new Vertices(end - start + 2) { clean[0].ToAether() };
            for (int i = start; i <= end; i++)
                piece.Add(clean[i].ToAether());
            into.Add(new PolygonShape(piece, density));
            start = end;
        }
        return true;
    }

    /// <summary>The outline without repeated or collinear points, counter-clockwise; false when it has no area.</summary>
    private static bool CleanCounterClockwise(ReadOnlySpan<Vector2> points, List<Vector2> clean)
    {
        Clean(points, clean);
        if (clean.Count < 3)
            return false;
        float area = SignedArea(clean);
        if (MathF.Abs(area) < MinArea)
            return false;
        if (area < 0f)
            clean.Reverse();
        return true;
    }

    /// <summary>Splits a simple outline, concave or not, into convex pieces; false when it is degenerate or crosses itself.</summary>
    public static bool Decompose(ReadOnlySpan<Vector2> path, List<Vector2[]> pieces)
    {
        var clean = new List<Vector2>(path.Length);
        if (!CleanCounterClockwise(path, clean))
            return false;
        var vertices = new Vertices(clean.Count);
        foreach (var p in clean)
            vertices.Add(p.ToAether());
        if (vertices.IsConvex())
        {
            pieces.Add(clean.ToArray());
            return true;
        }
        if (!vertices.IsSimple())
            return false;
        var parts = Partition(vertices, TriangulationAlgorithm.Bayazit);
        if (parts.Count == 0)
            parts = Partition(vertices, TriangulationAlgorithm.Earclip);
        int before = pieces.Count;
        foreach (var part in parts)
        {
            var piece = new Vector2[part.Count];
            for (int i = 0; i < piece.Length; i++)
                piece[i] = part[i].ToNumerics();
            pieces.Add(piece);
        }
        return pieces.Count > before;
    }

    /// <summary>Welds near points of an open polyline; fewer than two points left means no line.</summary>
    public static void CleanPolyline(ReadOnlySpan<Vector2> points, List<Vector2> into)
    {
        into.Clear();
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
                continue;
            if (into.Count > 0 && Vector2.DistanceSquared(into[^1], p) < WeldDistance * WeldDistance)
                continue;
            into.Add(p);
        }
    }

    private static List<Vertices> Partition(Vertices vertices, TriangulationAlgorithm algorithm)
    {
        try
        {
            return Triangulate.ConvexPartition(new Vertices(vertices), algorithm, true, DecomposeTolerance, false) ?? new List<Vertices>();
        }
        catch (Exception)
        {
            // The decomposers throw on outlines they cannot handle; the caller tries the next one or gives up.
            return new List<Vertices>();
        }
    }

    private static PolygonShape Polygon(List<Vector2> points, int start, int count, float density)
    {
        var vertices = new Vertices(count);
        for (int i = start; i < start + count; i++)
            vertices.Add(points[i].ToAether());
        return new PolygonShape(vertices, density);
    }

    // Drops non-finite points, welds near neighbours (the closing pair too) and removes points on a straight line.
    private static void Clean(ReadOnlySpan<Vector2> points, List<Vector2> into)
    {
        CleanPolyline(points, into);
        while (into.Count > 1 && Vector2.DistanceSquared(into[0], into[^1]) < WeldDistance * WeldDistance)
            into.RemoveAt(into.Count - 1);
        for (int i = 0; into.Count >= 3 && i < into.Count;)
        {
            var prev = into[(i + into.Count - 1) % into.Count];
            var next = into[(i + 1) % into.Count];
            var a = into[i] - prev;
            var b = next - into[i];
            float cross = a.X * b.Y - a.Y * b.X;
            if (MathF.Abs(cross) <= 1e-7f * MathF.Max(1f, a.Length() * b.Length()))
                into.RemoveAt(i);
            else
                i++;
        }
    }

    private static float SignedArea(List<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }
}
