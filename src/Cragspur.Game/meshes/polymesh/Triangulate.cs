namespace Cragspur.Game;

/// <summary>
/// Ear-clipping triangulation of a simple polygon in the x-y plane. The result's triangles wind clockwise as a camera
/// looking along +z sees them, whichever way the polygon runs.
/// </summary>
public static class Triangulate
{
    private const float MinPositive = 1.4e-45f;

    public static int[] Points(IReadOnlyList<Vector3> points)
    {
        var indices = new List<int>();
        int n = points.Count;
        if (n < 3)
            return [];
        var V = new int[n];
        bool counterClockwise = Area(points) > 0f;
        for (int i = 0; i < n; i++)
            V[i] = counterClockwise ? i : n - 1 - i;

        int nv = n;
        int count = 2 * nv;
        for (int v = nv - 1; nv > 2;)
        {
            if (count-- <= 0)
                break;
            int u = v;
            if (nv <= u)
                u = 0;
            v = u + 1;
            if (nv <= v)
                v = 0;
            int w = v + 1;
            if (nv <= w)
                w = 0;
            if (!Snip(points, u, v, w, nv, V))
                continue;
            indices.Add(V[u]);
            indices.Add(V[v]);
            indices.Add(V[w]);
            for (int s = v, t = v + 1; t < nv; s++, t++)
                V[s] = V[t];
            nv--;
            count = 2 * nv;
        }
        indices.Reverse();
        return indices.ToArray();
    }

    /// <summary>Signed area, positive when the points run counter-clockwise with y up.</summary>
    public static float Area(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        float a = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++)
            a += points[p].X * points[q].Y - points[q].X * points[p].Y;
        return a * 0.5f;
    }

    public static bool Snip(IReadOnlyList<Vector3> points, int u, int v, int w, int n, int[] V)
    {
        var A = points[V[u]];
        var B = points[V[v]];
        var C = points[V[w]];
        if (MinPositive > (B.X - A.X) * (C.Y - A.Y) - (B.Y - A.Y) * (C.X - A.X))
            return false;
        for (int p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w)
                continue;
            var P = points[V[p]];
            if (InsideTriangle(new Vector2(A.X, A.Y), new Vector2(B.X, B.Y), new Vector2(C.X, C.Y), new Vector2(P.X, P.Y)))
                return false;
        }
        return true;
    }

    /// <summary>Whether P lies in the triangle ABC; points on an edge count as inside.</summary>
    public static bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
    {
        var a = C - B;
        var b = A - C;
        var c = B - A;
        float aCrossBp = a.X * (P.Y - B.Y) - a.Y * (P.X - B.X);
        float cCrossAp = c.X * (P.Y - A.Y) - c.Y * (P.X - A.X);
        float bCrossCp = b.X * (P.Y - C.Y) - b.Y * (P.X - C.X);
        return aCrossBp >= 0f && bCrossCp >= 0f && cCrossAp >= 0f;
    }
}
