namespace Cragspur.Game;

/// <summary>Set operations on face arrays, faces compared by their corners.</summary>
public static class FaceExtension
{
    /// <summary>The faces of <paramref name="faces1"/>, in their order, that occur in <paramref name="faces0"/>.</summary>
    public static Face[] GetIntersection(Face[] faces0, Face[] faces1)
    {
        var set = new HashSet<Face>(faces0);
        return faces1.Where(set.Contains).ToArray();
    }

    public static Face[] GetUnion(Face[] faces0, Face[] faces1)
    {
        var seen = new HashSet<Face>();
        var result = new List<Face>(faces0.Length + faces1.Length);
        foreach (var f in faces0)
            if (seen.Add(f))
                result.Add(f);
        foreach (var f in faces1)
            if (seen.Add(f))
                result.Add(f);
        return result.ToArray();
    }

    /// <summary>The distinct faces of <paramref name="faces0"/> that are not in <paramref name="faces1"/>.</summary>
    public static Face[] Substract(Face[] faces0, Face[] faces1)
    {
        var exclude = new HashSet<Face>(faces1);
        var result = new List<Face>(faces0.Length);
        foreach (var f in faces0)
            if (exclude.Add(f))
                result.Add(f);
        return result.ToArray();
    }
}
