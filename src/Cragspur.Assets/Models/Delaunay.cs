namespace Cragspur.Assets;

/// <summary>
/// Triangles between scattered points with no point inside any triangle's circumcircle, so facets come out even
/// rather than as slivers. Built once per model, so the plain method that re-tests every triangle is quick enough.
/// </summary>
internal static class Delaunay
{
    /// <summary>Index triples into <paramref name="points"/>, in no particular winding.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        var all = new List<Vector2>(points);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float span = MathF.Max(max.X - min.X, max.Y - min.Y) * 20f + 1f;
        var mid = (min + max) * 0.5f;
        int s0 = all.Count;
        all.Add(mid + new Vector2(-span, -span));
        all.Add(mid + new Vector2(span, -span));
        all.Add(mid + new Vector2(0f, span));

        var tris = new List<(int A, int B, int C)> { (s0, s0 + 1, s0 + 2) };
        var edges = new List<(int, int)>();
        for (int i = 0; i < points.Count; i++)
        {
            var p = all[i];
            edges.Clear();
            for (int t = tris.Count - 1; t >= 0; t--)
            {
                var (a, b, c) = tris[t];
                if (!InCircumcircle(p, all[a], all[b], all[c]))
                    continue;
                edges.Add((a, b));
                edges.Add((b, c));
                edges.Add((c, a));
                tris.RemoveAt(t);
            }
            // The hole's rim is the edges that only one removed triangle had.
            for (int e = 0; e < edges.Count; e++)
            {
                var (u, v) = edges[e];
                bool shared = false;
                for (int f = 0; f < edges.Count && !shared; f++)
                    shared = f != e && ((edges[f].Item1 == v && edges[f].Item2 == u) || (edges[f].Item1 == u && edges[f].Item2 == v));
                if (!shared)
                    tris.Add((u, v, i));
            }
        }
        var result = new List<int>(tris.Count * 3);
        foreach (var (a, b, c) in tris)
        {
            if (a >= s0 || b >= s0 || c >= s0)
                continue;
            result.Add(a);
            result.Add(b);
            result.Add(c);
        }
        return result;
    }

    private static bool InCircumcircle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The sign of the determinant depends on the triangle's winding, so it is folded in.
        double ax = a.X - p.X, ay = a.Y - p.Y;
        double bx = b.X - p.X, by = b.Y - p.Y;
        double cx = c.X - p.X, cy = c.Y - p.Y;
        double det = (ax * ax + ay * ay) * (bx * cy - cx * by)
                  - (bx * bx + by * by) * (ax * cy - cx * ay)
                  + (cx * cx + cy * cy) * (ax * by - bx * ay);
        double orient = ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);
        return orient > 0 ? det > 0 : det < 0;
    }
}
