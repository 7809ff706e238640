/*
 * Checks the two ways an outline becomes triangles: QualityTriangulator, which refines to an angle
 * and area bound, and Triangulate.Points, which cuts ears. A triangulator is built from an
 * outline, asked whether it is valid, refined, and then read with GetMesh. The tests judge the
 * triangles by geometry alone, using the helpers at the end, so they do not depend on where the
 * refinement puts its new points. The two produce opposite windings: counterclockwise from the
 * first, clockwise from the second.
 */
namespace Cragspur.Game.Tests.Meshes;

public sealed class TriangulationTests
{
    private const double MinAngle = 25;

    /// <summary>
    /// Each row gives a name, an outline and the largest triangle area allowed. The L runs
    /// clockwise, yet its triangles must come out counterclockwise like the others.
    /// </summary>
    public static TheoryData<string, Vector2[], double> Outlines => new()
    {
        { "square", [new(0, 0), new(10, 0), new(10, 10), new(0, 10)], 2.0 },
        { "L shape, clockwise", [new(0, 0), new(0, 30), new(10, 30), new(10, 10), new(40, 10), new(40, 0)], 6.0 },
        { "comb", [new(0, 0), new(30, 0), new(30, 20), new(25, 20), new(25, 5), new(20, 5), new(20, 20), new(10, 20), new(10, 5), new(5, 5), new(5, 20), new(0, 20)], 3.0 },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Refinement_keeps_the_outline_and_meets_the_angle_and_area_bounds(string name, Vector2[] outline, double maxArea)
    {
        var triangulator = new QualityTriangulator(outline);
        Assert.True(triangulator.IsValid, name);
        Assert.True(triangulator.Refine(MinAngle, maxArea), name);
        triangulator.GetMesh(out var points, out var triangles);

        double total = 0;
        // Counts the triangles on each edge: 2 for an inner edge, 1 for an edge on the border.
        var boundary = new Dictionary<(int, int), int>();
        for (int i = 0; i < triangles.Length; i += 3)
        {
            Vector2 a = points[triangles[i]], b = points[triangles[i + 1]], c = points[triangles[i + 2]];
            double area = Cross(b - a, c - a) / 2;
            Assert.True(area > 0, $"{name}: triangle {i / 3} winds clockwise");
            Assert.True(area <= maxArea + 1e-6, $"{name}: triangle {i / 3} has area {area}");
            Assert.True(SmallestAngle(a, b, c) >= MinAngle - 1e-6, $"{name}: triangle {i / 3} has an angle of {SmallestAngle(a, b, c)}");
            total += area;
            foreach (var (p, q) in new[] { (triangles[i], triangles[i + 1]), (triangles[i + 1], triangles[i + 2]), (triangles[i + 2], triangles[i]) })
            {
                // Neighbouring triangles run along a shared edge in opposite directions, so the
                // smaller index goes first to give both the same key.
                var key = (Math.Min(p, q), Math.Max(p, q));
                boundary[key] = boundary.GetValueOrDefault(key) + 1;
            }
        }
        // As every triangle has positive area, a total equal to the outline's area rules out a
        // mesh that falls short of it or spills over.
        Assert.Equal(Math.Abs(SignedArea(outline)), total, 3);
        // Every edge with one triangle lies on the outline, so the outline's edges are kept, split or whole.
        foreach (var ((p, q), count) in boundary)
            if (count == 1)
                Assert.True(OnOutline(points[p], outline) && OnOutline(points[q], outline) && OnOutline((points[p] + points[q]) / 2, outline), name);
        // The outline's points must come first and in their given order, with the added points
        // after them, so callers can still find a corner by its index.
        for (int i = 0; i < outline.Length; i++)
            Assert.Equal(outline[i], points[i]);
    }

    [Fact]
    public void Refinement_ends_on_a_sharp_corner_and_leaves_only_the_corner_s_triangles_thin()
    {
        // A spike of about 3 degrees at (60, 1).
        Vector2[] outline = [new(0, 0), new(60, 1), new(0, 4), new(-10, 4), new(-10, 0)];
        var triangulator = new QualityTriangulator(outline);
        // The spike's own angle is far below 25 degrees and no added point can widen it. Refine
        // must accept that and return true, not go on splitting.
        Assert.True(triangulator.Refine(MinAngle, 4.0));
        triangulator.GetMesh(out var points, out var triangles);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            Vector2 a = points[triangles[i]], b = points[triangles[i + 1]], c = points[triangles[i + 2]];
            if (SmallestAngle(a, b, c) >= MinAngle - 1e-6)
                continue;
            // A triangle left thin spans the spike: it has a corner on each of the spike's two edges.
            Vector2[] corners = [a, b, c];
            // A list of two points stands for one open edge in OnOutline, so each call tests a
            // single side of the spike.
            Assert.True(corners.Any(p => OnOutline(p, [new(0, 0), new(60, 1)])) && corners.Any(p => OnOutline(p, [new(60, 1), new(0, 4)])),
                $"a thin triangle ({a}, {b}, {c}) that does not span the spike");
        }
    }

    [Fact]
    public void A_self_touching_or_degenerate_outline_is_refused()
    {
        Assert.False(new QualityTriangulator([new(0, 0), new(1, 0)]).IsValid);
        // This outline passes through (0, 0) twice, so its two loops touch at a point.
        Assert.False(new QualityTriangulator([new(0, 0), new(5, 0), new(5, 5), new(0, 0), new(-5, 5), new(-5, 0)]).IsValid);
    }

    [Fact]
    public void Ear_clipping_faces_the_camera_whichever_way_the_outline_runs()
    {
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        foreach (var outline in new[] { square, square.Reverse().ToArray() })
        {
            var tris = Triangulate.Points(outline);
            // Four corners give 4 - 2 = 2 triangles, or 6 indices.
            Assert.Equal(6, tris.Length);
            for (int i = 0; i < tris.Length; i += 3)
            {
                var n = Vector3.Cross(outline[tris[i + 1]] - outline[tris[i]], outline[tris[i + 2]] - outline[tris[i]]);
                Assert.True(n.Z < 0, "the front face's normal points at the camera, along -z");
            }
        }
        // Fewer than three points give an empty result, not an exception.
        Assert.Empty(Triangulate.Points([new(0, 0, 0), new(1, 0, 0)]));
    }

    /// <summary>
    /// Widens to double before multiplying, so that small areas and angles do not drown in float
    /// rounding.
    /// </summary>
    private static double Cross(Vector2 a, Vector2 b) => (double)a.X * b.Y - (double)a.Y * b.X;

    private static double SignedArea(Vector2[] outline)
    {
        double sum = 0;
        // j trails i by one and starts at the last point, so the closing edge is included. The sum
        // is positive for a counterclockwise outline.
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            sum += Cross(outline[j], outline[i]);
        return sum / 2;
    }

    private static double SmallestAngle(Vector2 a, Vector2 b, Vector2 c) => Math.Min(Angle(a, b, c), Math.Min(Angle(b, c, a), Angle(c, a, b)));

    private static double Angle(Vector2 at, Vector2 p, Vector2 q)
    {
        Vector2 u = p - at, v = q - at;
        // Takes the angle from sine and cosine parts, which stays accurate for thin triangles; Abs
        // makes the winding irrelevant. For u = (1, 0) and v = (0, 1) it is Atan2(1, 0), or 90
        // degrees.
        return Math.Abs(Math.Atan2(Cross(u, v), Vector2.Dot(u, v))) * 180 / Math.PI;
    }

    private static bool OnOutline(Vector2 p, Vector2[] outline)
    {
        // Two points make one edge; a closing edge would only repeat it backwards.
        int edges = outline.Length == 2 ? 1 : outline.Length;
        for (int i = 0; i < edges; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            // The position of p along the edge, 0 at a and 1 at b. For p = (5, 0) on the edge (0,
            // 0) to (10, 0) it is 50 / 100 = 0.5.
            double along = Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b);
            if (along < -1e-4 || along > 1 + 1e-4)
                continue;
            // The cross product divided by the edge's length is the distance from its line. The
            // tolerance is needed because split points are rounded to float.
            if (Math.Abs(Cross(b - a, p - a)) / Vector2.Distance(a, b) < 1e-3)
                return true;
        }
        return false;
    }
}
