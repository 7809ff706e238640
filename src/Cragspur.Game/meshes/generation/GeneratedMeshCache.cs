using System.Security.Cryptography;
using System.Text;

namespace Cragspur.Game;

/// <summary>
/// Finished generated meshes of this run, keyed by the outline, the settings and the seed, so that a level loaded
/// again (a retry, an endless sub-level) is built without running the pipeline. The oldest go first once the cache
/// holds more than its vertex budget.
/// </summary>
public sealed class GeneratedMeshCache : RuntimeSystem
{
    public const int MaxVertices = 4_000_000;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Queue<string> _order = new();
    private int _vertices;

    public int Count => _entries.Count;

    public int Hits { get; private set; }

    /// <summary>A key that changes with any point of the outline, any setting or the seed.</summary>
    public static string KeyOf(IReadOnlyList<Vector3> outline, MeshGeneratorConfig config, int seed)
    {
        var text = new StringBuilder(MeshSettingsJson.Fingerprint(config));
        text.Append('|').Append(seed).Append('|');
        var bytes = new byte[outline.Count * 12];
        for (int i = 0; i < outline.Count; i++)
        {
            BitConverter.TryWriteBytes(bytes.AsSpan(i * 12), outline[i].X);
            BitConverter.TryWriteBytes(bytes.AsSpan(i * 12 + 4), outline[i].Y);
            BitConverter.TryWriteBytes(bytes.AsSpan(i * 12 + 8), outline[i].Z);
        }
        text.Append(Convert.ToHexString(SHA256.HashData(bytes)));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    public bool TryRestore(string key, Mesh into, out float meshSize2D)
    {
        meshSize2D = 0f;
        if (!_entries.TryGetValue(key, out var entry))
            return false;
        into.Clear();
        into.Vertices = (Vector3[])entry.Vertices.Clone();
        into.Normals = (Vector3[])entry.Normals.Clone();
        into.Colors = (Color[])entry.Colors.Clone();
        into.Uvs = (Vector2[])entry.Uvs.Clone();
        into.Triangles = (int[])entry.Triangles.Clone();
        meshSize2D = entry.MeshSize2D;
        Hits++;
        return true;
    }

    public void Store(string key, Mesh mesh, float meshSize2D)
    {
        if (_entries.ContainsKey(key) || mesh.VertexCount > MaxVertices)
            return;
        while (_vertices + mesh.VertexCount > MaxVertices && _order.Count > 0)
        {
            var oldest = _order.Dequeue();
            if (_entries.Remove(oldest, out var gone))
                _vertices -= gone.Vertices.Length;
        }
        _entries[key] = new Entry((Vector3[])mesh.Vertices.Clone(), (Vector3[])mesh.Normals.Clone(), (Color[])mesh.Colors.Clone(),
            (Vector2[])mesh.Uvs.Clone(), (int[])mesh.Triangles.Clone(), meshSize2D);
        _order.Enqueue(key);
        _vertices += mesh.VertexCount;
    }

    public void Clear()
    {
        _entries.Clear();
        _order.Clear();
        _vertices = 0;
    }

    private sealed record Entry(Vector3[] Vertices, Vector3[] Normals, Color[] Colors, Vector2[] Uvs, int[] Triangles, float MeshSize2D);
}
