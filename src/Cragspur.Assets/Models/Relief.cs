/*
 * Turns a 2D outline into a faceted rock slab in a mesh builder. Build splits the rim into short
 * edges, scatters jittered points inside, pushes those towards the camera at negative z,
 * triangulates the lot and then adds the side walls. Inside and DistanceToRim decide which points
 * and triangles belong, and Shade picks snow or rock. One seeded random generator serves every
 * step in turn, so an extra or missing draw changes everything after it.
 */
namespace Cragspur.Assets;

/// <summary>
/// A slab of faceted rock from a 2D outline: its face swells towards the camera in even, irregular facets, the
/// facets that look upwards carry snow, and its sides run back along z. Rims lie on the z = 0 plane, so a collider
/// with the same outline matches what is seen.
/// </summary>
public static class Relief
{
    /// <summary>Interior corners keep this share of the spacing away from the rim, so no facet is a sliver.</summary>
    private const float RimClearance = 0.5f;

    /// <summary>
    /// Adds nothing for fewer than three corners. The outline is copied, so the caller's points
    /// stay untouched.
    /// </summary>
    public static void Build(MeshBuilder b, ReadOnlySpan<Vector2> outline, in ReliefStyle style)
    {
        if (outline.Length < 3)
            return;
        var random = new Random(style.Seed);
        var poly = outline.ToArray();
        // The side walls take their outward direction from a counter-clockwise rim.
        if (Triangulator.SignedArea(poly) < 0f)
            Array.Reverse(poly);

        var points = new List<Vector2>();
        // The floor keeps a zero or negative spacing from stalling the grid loops.
        float step = MathF.Max(0.05f, style.Spacing);
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var c = poly[(i + 1) % poly.Length];
            // An edge of 2.5 with step 1 gets three parts. Its end point is left to the next edge,
            // so corners aren't doubled.
            int parts = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, c) / step));
            for (int k = 0; k < parts; k++)
                points.Add(Vector2.Lerp(a, c, k / (float)parts));
        }
        // Points below this index are the rim, in order; the depths and side walls rely on that.
        int rimCount = points.Count;

        Vector2 min = poly[0], max = poly[0];
        foreach (var p in poly)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // 0.866 is the height of an equilateral triangle of side 1; with odd rows shifted half a
        // step, facets come out nearly even.
        float rowHeight = step * 0.866f;
        int row = 0;
        for (float y = min.Y + rowHeight * 0.5f; y < max.Y; y += rowHeight, row++)
        {
            for (float x = min.X + (row % 2 == 0 ? 0f : step * 0.5f); x < max.X; x += step)
            {
                var p = new Vector2(x, y) + new Vector2(Signed(random), Signed(random)) * style.Jitter * step;
                if (Inside(poly, p) && DistanceToRim(poly, p) > step * RimClearance)
                    points.Add(p);
            }
        }

        // Rim depths stay zero, which keeps the rim on the z = 0 plane.
        var depth = new float[points.Count];
        for (int i = rimCount; i < points.Count; i++)
        {
            float d = DistanceToRim(poly, points[i]);
            // The cap comes before the variation, so a point can stand out up to 1.22 times Bulge.
            float swell = MathF.Min(d * style.BulgeRate, style.Bulge);
            depth[i] = swell * (1f + Signed(random) * 0.22f);
        }

        var tris = Delaunay.Triangulate(points);
        float height = MathF.Max(0.01f, max.Y - min.Y);
        for (int t = 0; t + 2 < tris.Count; t += 3)
        {
            int i0 = tris[t], i1 = tris[t + 1], i2 = tris[t + 2];
            var centroid = (points[i0] + points[i1] + points[i2]) / 3f;
            // Delaunay fills the convex hull, so triangles bridging a notch in the outline are
            // dropped here.
            if (!Inside(poly, centroid))
                continue;
            var a = new Vector3(points[i0], -depth[i0]);
            var p1 = new Vector3(points[i1], -depth[i1]);
            var p2 = new Vector3(points[i2], -depth[i2]);
            var normal = Vector3.Cross(p1 - a, p2 - a);
            // Triangle order may vary, so the normal is turned to face the camera.
            if (normal.Z > 0f)
                normal = -normal;
            normal = Vector3.Normalize(normal);
            // Darkens towards the bottom: with FootShade 0.3, a facet a quarter of the way up gets
            // 0.775.
            float foot = 1f - style.FootShade * (1f - (centroid.Y - min.Y) / height);
            b.AddFacing(normal, a, p1, p2, Shade(style, normal, foot, random));
        }

        for (int i = 0; i < rimCount; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % rimCount];
            var edge = q - p;
            // A zero-length edge has no direction to normalize.
            if (edge.LengthSquared() < 1e-8f)
                continue;
            var outward = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            float foot = 1f - style.FootShade * (1f - ((p.Y + q.Y) * 0.5f - min.Y) / height);
            var color = Shade(style, outward, foot * 0.82f, random);
            b.AddFacing(outward, new[] { new Vector3(p, 0f), new Vector3(q, 0f), new Vector3(q, style.Depth), new Vector3(p, style.Depth) }, color);
        }
    }

    /// <summary>
    /// Snow ignores the foot shading. SnowSlope is compared with a unit normal's Y, so 0.5 would
    /// mean within 60 degrees of straight up.
    /// </summary>
    private static Color Shade(in ReliefStyle style, Vector3 normal, float foot, Random random)
    {
        float vary = 1f + Signed(random) * style.ShadeVariation;
        if (normal.Y >= style.SnowSlope)
            return (style.Snow * (1f + Signed(random) * style.ShadeVariation * 0.4f)).WithAlpha(1f);
        return (style.Rock * (vary * foot)).WithAlpha(1f);
    }

    private static float Signed(Random random) => (float)random.NextDouble() * 2f - 1f;

    /// <summary>Even-odd test of a point against a polygon.</summary>
    public static bool Inside(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var c = poly[j];
            // Counts edges crossed to the right of p. The first test skips level edges, so the
            // division never meets zero.
            if ((a.Y > p.Y) != (c.Y > p.Y) && p.X < (c.X - a.X) * (p.Y - a.Y) / (c.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static float DistanceToRim(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var c = poly[(i + 1) % poly.Length];
            var ac = c - a;
            // Clamping keeps the nearest point on the edge itself; a zero-length edge counts as
            // its corner.
            float t = ac.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ac) / ac.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ac * t));
        }
        return best;
    }
}
