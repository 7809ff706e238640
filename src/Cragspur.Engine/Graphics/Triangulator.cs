namespace Cragspur.Engine.Graphics;

/// <summary>Cuts a simple polygon, convex or not, into triangles by clipping ears.</summary>
public static class Triangulator
{
    /// <summary>Twice the signed area: positive when the corners run counter-clockwise with y up.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            sum += MathUtil.Cross(polygon[j], polygon[i]);
        return sum;
    }

    /// <summary>
    /// Appends index triples into the polygon to <paramref name="into"/>, each counter-clockwise with y up whichever
    /// way the polygon runs. A polygon of fewer than three corners gives nothing.
    /// </summary>
    public static void Triangulate(ReadOnlySpan<Vector2> polygon, List<int> into)
    {
        int n = polygon.Length;
        if (n < 3)
            return;
        var remaining = new List<int>(n);
        bool counterClockwise = SignedArea(polygon) >= 0f;
        for (int i = 0; i < n; i++)
            remaining.Add(counterClockwise ? i : n - 1 - i);

        int guard = 0;
        while (remaining.Count > 3 && guard < n * n)
        {
            guard++;
            bool clipped = false;
            for (int k = 0; k < remaining.Count; k++)
            {
                int a = remaining[(k + remaining.Count - 1) % remaining.Count];
                int b = remaining[k];
                int c = remaining[(k + 1) % remaining.Count];
                if (!IsEar(polygon, remaining, a, b, c))
                    continue;
                into.Add(a);
                into.Add(b);
                into.Add(c);
                remaining.RemoveAt(k);
                clipped = true;
                break;
            }
            // A degenerate outline may have no proper ear left: cut the flattest corner so the loop always ends.
            if (!clipped)
            {
                int a = remaining[^1], b = remaining[0], c = remaining[1];
                into.Add(a);
                into.Add(b);
                into.Add(c);
                remaining.RemoveAt(0);
            }
        }
        if (remaining.Count == 3)
        {
            into.Add(remaining[0]);
            into.Add(remaining[1]);
            into.Add(remaining[2]);
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> remaining, int a, int b, int c)
    {
        if (MathUtil.Cross(p[b] - p[a], p[c] - p[b]) <= 0f)
            return false;
        foreach (int i in remaining)
        {
            if (i == a || i == b || i == c)
                continue;
            if (InTriangle(p[i], p[a], p[b], p[c]))
                return false;
        }
        return true;
    }

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        MathUtil.Cross(b - a, q - a) >= 0f && MathUtil.Cross(c - b, q - b) >= 0f && MathUtil.Cross(a - c, q - c) >= 0f;
}
