namespace Cragspur.Engine.Graphics;

/// <summary>
/// A mutable triangle mesh with vertex colours. Indices are 32-bit, so a mesh may hold more than 65,535 vertices.
/// Front faces wind clockwise as seen by a camera looking along +z; the renderer converts once. So for a triangle
/// (a, b, c) the outward normal is <c>normalize(cross(b - a, c - a))</c>: a closed model's triangles wind clockwise as
/// seen from outside.
/// </summary>
public sealed class Mesh : GpuResource
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private int[] _triangles = Array.Empty<int>();
    private Bounds _bounds;

    public string Name { get; set; } = "Mesh";

    public int VertexCount => _vertices.Length;

    /// <summary>Assigning copies nothing: the mesh keeps the array; call <see cref="GpuResource.MarkChanged"/> after editing it in place.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value; RecalculateBounds(); MarkChanged(); }
    }

    /// <summary>Empty means the renderer shades each face flat from its own plane.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value; MarkChanged(); }
    }

    /// <summary>One colour a vertex, or empty for white.</summary>
    public Color[] Colors
    {
        get => _colors;
        set { _colors = value; MarkChanged(); }
    }

    public Vector2[] Uvs
    {
        get => _uvs;
        set { _uvs = value; MarkChanged(); }
    }

    /// <summary>Three indices a triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set { _triangles = value; MarkChanged(); }
    }

    public Bounds Bounds => _bounds;

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _colors = Array.Empty<Color>();
        _uvs = Array.Empty<Vector2>();
        _triangles = Array.Empty<int>();
        _bounds = default;
        MarkChanged();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals averaged over the faces that share each vertex (clockwise front faces).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            // With +x right, +y up and the camera looking along +z, a clockwise face's outward side faces -z.
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].SafeNormalize();
        Normals = normals;
    }
}
