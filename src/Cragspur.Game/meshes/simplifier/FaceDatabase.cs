using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// The current triangles of a mesh being simplified, with the faces around each vertex in the order they were added.
/// A vertex without faces has no entry.
/// </summary>
public sealed class FaceDatabase
{
    private readonly Dictionary<int, List<Face>> _vertex2face = new();
    private readonly HashSet<Face> _faces = new();

    public int FaceCount => _faces.Count;

    /// <summary>A copy of the face set.</summary>
    public Face[] Faces => _faces.ToArray();

    /// <summary>A copy of the vertex indices that have faces.</summary>
    public int[] Vertices => _vertex2face.Keys.ToArray();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Face f)
    {
        _faces.Add(f);
        for (int i = 0; i < 3; i++)
        {
            int v = f[i];
            if (!_vertex2face.TryGetValue(v, out var list))
                _vertex2face[v] = list = new List<Face>(6);
            if (!list.Contains(f))
                list.Add(f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Remove(Face f)
    {
        _faces.Remove(f);
        for (int i = 0; i < 3; i++)
        {
            int v = f[i];
            if (!_vertex2face.TryGetValue(v, out var list))
                continue;
            int at = list.IndexOf(f);
            if (at >= 0)
                list.RemoveAt(at);
            if (list.Count == 0)
                _vertex2face.Remove(v);
        }
    }

    public Face[] GetAdjacentFaces(int v) => _vertex2face.TryGetValue(v, out var list) ? list.ToArray() : [];

    /// <summary>The faces that use both ends of the edge, in the order of the higher end's list.</summary>
    public Face[] GetAdjacentFaces(Edge e)
    {
        if (!_vertex2face.TryGetValue(e.v1, out var high) || !_vertex2face.TryGetValue(e.v0, out var low))
            return [];
        var result = new List<Face>(2);
        foreach (var f in high)
            if (low.Contains(f))
                result.Add(f);
        return result.ToArray();
    }

    /// <summary>The distinct edges touching <paramref name="v"/> among the edges of its faces.</summary>
    public Edge[] GetAdjacentEdges(int v)
    {
        var result = new List<Edge>();
        var seen = new HashSet<Edge>();
        AddAdjacentEdges(v, result, seen);
        return result.ToArray();
    }

    public Edge[] GetAdjacentEdges(int[] vertices)
    {
        var result = new List<Edge>();
        var seen = new HashSet<Edge>();
        foreach (int v in vertices)
            AddAdjacentEdges(v, result, seen);
        return result.ToArray();
    }

    /// <summary>The faces around either end of the edge that do not use both: those that survive its collapse.</summary>
    public Face[] GetFillHoleFaces(Edge e) =>
        FaceExtension.Substract(FaceExtension.GetUnion(GetAdjacentFaces(e.v0), GetAdjacentFaces(e.v1)), GetAdjacentFaces(e));

    public static int[] GetInvolvedVertices(Face[] faces)
    {
        var result = new List<int>();
        var seen = new HashSet<int>();
        foreach (var f in faces)
            for (int i = 0; i < 3; i++)
                if (seen.Add(f[i]))
                    result.Add(f[i]);
        return result.ToArray();
    }

    /// <summary>Every edge whose cost can change when the edge collapses.</summary>
    public Edge[] GetNormalFlippingCandidateEdges(Edge e) =>
        GetAdjacentEdges(GetInvolvedVertices(FaceExtension.GetUnion(GetAdjacentFaces(e.v0), GetAdjacentFaces(e.v1))));

    public Edge[] GetNormalFlippingCandidateEdges(int v) => GetAdjacentEdges(GetInvolvedVertices(GetAdjacentFaces(v)));

    /// <summary>The live list of faces around a vertex, or null; callers must not change the database while reading it.</summary>
    internal List<Face>? FacesOf(int v) => _vertex2face.TryGetValue(v, out var list) ? list : null;

    /// <summary>How many faces use both vertices.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal int CountFacesWithBoth(int a, int b)
    {
        if (!_vertex2face.TryGetValue(b, out var faces))
            return 0;
        int count = 0;
        foreach (var f in faces)
            if (f.Contains(a))
                count++;
        return count;
    }

    /// <summary>
    /// <see cref="GetNormalFlippingCandidateEdges(Edge)"/> (or of one vertex when <paramref name="b"/> is -1) into
    /// caller-owned scratch collections, in the same order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void CollectCandidateEdges(int a, int b, List<Edge> into, HashSet<Edge> seenEdges, List<int> vertices, HashSet<int> seenVertices)
    {
        into.Clear();
        seenEdges.Clear();
        vertices.Clear();
        seenVertices.Clear();
        AddInvolved(a, -1, vertices, seenVertices);
        if (b >= 0)
            AddInvolved(b, a, vertices, seenVertices);
        foreach (int v in vertices)
            AddAdjacentEdges(v, into, seenEdges);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddInvolved(int v, int skipFacesWith, List<int> vertices, HashSet<int> seen)
    {
        if (!_vertex2face.TryGetValue(v, out var faces))
            return;
        foreach (var f in faces)
        {
            // A face around both ends was already taken with the first end.
            if (skipFacesWith >= 0 && f.Contains(skipFacesWith))
                continue;
            for (int i = 0; i < 3; i++)
                if (seen.Add(f[i]))
                    vertices.Add(f[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddAdjacentEdges(int v, List<Edge> into, HashSet<Edge> seen)
    {
        if (!_vertex2face.TryGetValue(v, out var faces))
            return;
        foreach (var f in faces)
        {
            for (int i = 0; i < 3; i++)
            {
                int a = f[i], b = f[i + 1];
                if (a != v && b != v)
                    continue;
                var edge = new Edge(a, b);
                if (seen.Add(edge))
                    into.Add(edge);
            }
        }
    }
}
