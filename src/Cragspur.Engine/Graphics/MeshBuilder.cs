namespace Cragspur.Engine.Graphics;

/// <summary>
/// Puts a model together from parts: vertices with colours, triangles, flat faces of their own vertices (the faceted
/// look), parts placed by a transform stack, other builders and meshes merged in, and mirrored halves. A transform
/// with a negative determinant turns each triangle over as it is added, so mirrored parts keep facing outwards.
/// Triangles wind clockwise as seen from their front, like every mesh of the engine.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _triangles = new();
    private readonly Stack<Matrix4x4> _stack = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private bool _mirrored;

    /// <summary>The colour of vertices added without one.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The current part's transform, applied to everything added.</summary>
    public Matrix4x4 Transform => _transform;

    public int VertexCount => _positions.Count;

    public int TriangleCount => _triangles.Count / 3;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Color> Colors => _colors;

    public IReadOnlyList<int> Triangles => _triangles;

    public void Clear()
    {
        _positions.Clear();
        _colors.Clear();
        _uvs.Clear();
        _triangles.Clear();
        _stack.Clear();
        _transform = Matrix4x4.Identity;
        _mirrored = false;
    }

    // ---- parts ----

    /// <summary>Places what follows by <paramref name="local"/> within the current part, until the scope is disposed.</summary>
    public PartScope Part(Matrix4x4 local)
    {
        PushTransform(local);
        return new PartScope(this);
    }

    public PartScope Part(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Part(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public PartScope Part(Vector3 position) => Part(Matrix4x4.CreateTranslation(position));

    public void PushTransform(Matrix4x4 local)
    {
        _stack.Push(_transform);
        SetTransform(local * _transform);
    }

    public void PopTransform()
    {
        if (_stack.Count == 0)
            throw new InvalidOperationException("The mesh builder's part stack is empty.");
        SetTransform(_stack.Pop());
    }

    private void SetTransform(Matrix4x4 m)
    {
        _transform = m;
        _mirrored = m.GetDeterminant() < 0f;
    }

    /// <summary>Ends a part when disposed.</summary>
    public readonly struct PartScope(MeshBuilder builder) : IDisposable
    {
        public void Dispose() => builder.PopTransform();
    }

    // ---- vertices and triangles ----

    public int AddVertex(Vector3 position) => AddVertex(position, Color, Vector2.Zero);

    public int AddVertex(Vector3 position, Color color) => AddVertex(position, color, Vector2.Zero);

    /// <summary>Adds a vertex through the current transform and returns its index.</summary>
    public int AddVertex(Vector3 position, Color color, Vector2 uv)
    {
        _positions.Add(Vector3.Transform(position, _transform));
        _colors.Add(color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle of existing vertices, clockwise as seen from its front (turned over under a mirroring transform).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        if (_mirrored)
        {
            _triangles.Add(c);
            _triangles.Add(b);
        }
        else
        {
            _triangles.Add(b);
            _triangles.Add(c);
        }
    }

    /// <summary>A flat triangle of its own three vertices, clockwise as seen from its front.</summary>
    public void AddFace(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        int i = AddVertex(a, color);
        AddVertex(b, color);
        AddVertex(c, color);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat quad of its own four vertices, the corners clockwise as seen from its front.</summary>
    public void AddFace(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        int i = AddVertex(a, color);
        AddVertex(b, color);
        AddVertex(c, color);
        AddVertex(d, color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>A flat triangle turned so its front looks along <paramref name="outward"/> (in the part's own space).</summary>
    public void AddFacing(Vector3 outward, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
            (b, c) = (c, b);
        AddFace(a, b, c, color);
    }

    /// <summary>A flat convex polygon (corners in order either way round) turned to look along <paramref name="outward"/>.</summary>
    public void AddFacing(Vector3 outward, ReadOnlySpan<Vector3> ring, Color color)
    {
        if (ring.Length < 3)
            return;
        var normal = Vector3.Zero;
        for (int k = 1; k + 1 < ring.Length; k++)
            normal += Vector3.Cross(ring[k] - ring[0], ring[k + 1] - ring[0]);
        bool reverse = Vector3.Dot(normal, outward) < 0f;
        int first = _positions.Count;
        for (int k = 0; k < ring.Length; k++)
            AddVertex(ring[reverse ? ring.Length - 1 - k : k], color);
        for (int k = 1; k + 1 < ring.Length; k++)
            AddTriangle(first, first + k, first + k + 1);
    }

    // ---- merging ----

    /// <summary>Adds everything of another builder through the current transform.</summary>
    public void Append(MeshBuilder other)
    {
        if (ReferenceEquals(other, this))
            throw new ArgumentException("A mesh builder cannot append itself; use Mirror to copy its own content.");
        int offset = _positions.Count;
        for (int i = 0; i < other._positions.Count; i++)
            AddVertex(other._positions[i], other._colors[i], other._uvs[i]);
        for (int i = 0; i + 2 < other._triangles.Count; i += 3)
            AddTriangle(offset + other._triangles[i], offset + other._triangles[i + 1], offset + other._triangles[i + 2]);
    }

    /// <summary>Adds a mesh through the current transform, its colours multiplied by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Color? tint = null)
    {
        int offset = _positions.Count;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var uvs = mesh.Uvs;
        var t = tint ?? Color.White;
        for (int i = 0; i < vertices.Length; i++)
        {
            var c = i < colors.Length ? colors[i] : Color.White;
            AddVertex(vertices[i], c * t, i < uvs.Length ? uvs[i] : Vector2.Zero);
        }
        var tris = mesh.Triangles;
        for (int i = 0; i + 2 < tris.Length; i += 3)
            AddTriangle(offset + tris[i], offset + tris[i + 1], offset + tris[i + 2]);
    }

    /// <summary>
    /// Adds a mirror image of everything built so far, reflected in the plane through the origin with the given
    /// normal (in built space), with its triangles turned over so they still face outwards.
    /// </summary>
    public void Mirror(Vector3 planeNormal)
    {
        var n = planeNormal.SafeNormalize();
        if (n == Vector3.Zero)
            throw new ArgumentException("A mirror needs a plane normal.", nameof(planeNormal));
        int count = _positions.Count, triCount = _triangles.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _positions[i];
            _positions.Add(p - 2f * Vector3.Dot(p, n) * n);
            _colors.Add(_colors[i]);
            _uvs.Add(_uvs[i]);
        }
        for (int i = 0; i + 2 < triCount; i += 3)
        {
            _triangles.Add(count + _triangles[i]);
            _triangles.Add(count + _triangles[i + 2]);
            _triangles.Add(count + _triangles[i + 1]);
        }
    }

    /// <summary>Multiplies the colour of every vertex added from <paramref name="firstVertex"/> on.</summary>
    public void Tint(Color tint, int firstVertex = 0)
    {
        for (int i = Math.Max(0, firstVertex); i < _colors.Count; i++)
            _colors[i] *= tint;
    }

    // ---- output ----

    /// <summary>A new mesh of what was built, with normals.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh { Name = name };
        WriteTo(mesh);
        return mesh;
    }

    /// <summary>Replaces a mesh's data with what was built, with normals.</summary>
    public void WriteTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.Vertices = _positions.ToArray();
        mesh.Colors = _colors.ToArray();
        mesh.Uvs = _uvs.ToArray();
        mesh.Triangles = _triangles.ToArray();
        mesh.RecalculateNormals();
    }
}
