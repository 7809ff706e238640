namespace Cragspur.Engine.UI;

/// <summary>
/// Collects the triangles of one graphic in its local rectangle's space (canvas units, pivot at the origin), each
/// run of triangles with a texture. The graphic keeps its builder and refills it only when it changes; drawing then
/// places the triangles on screen and applies canvas-group alpha, so moving and fading cost no rebuild.
/// The overlay draws without culling, so winding does not matter.
/// </summary>
public sealed class OverlayMeshBuilder
{
    private readonly List<OverlayVertex> _vertices = new();
    private readonly List<int> _indices = new();
    private readonly List<TextureRun> _runs = new();
    private Texture2D _texture = Texture2D.White;

    /// <summary>The rectangle of the graphic being filled, in its local space.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Pixels per canvas unit where the graphic is drawn, for sharp text and hairlines.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>The texture for the triangles added from now on; white for flat colour.</summary>
    public Texture2D Texture
    {
        get => _texture;
        set => _texture = value ?? Texture2D.White;
    }

    public int VertexCount => _vertices.Count;

    public int IndexCount => _indices.Count;

    internal List<OverlayVertex> Vertices => _vertices;

    internal List<int> Indices => _indices;

    internal List<TextureRun> Runs => _runs;

    /// <summary>Drops everything, keeping the buffers.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _runs.Clear();
        _texture = Texture2D.White;
    }

    /// <summary>Adds a vertex and returns its index for <see cref="AddTriangle"/>.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        _vertices.Add(new OverlayVertex(position, uv, color));
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle of vertices added before, with the current texture.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        int n = _vertices.Count;
        if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n)
            throw new ArgumentOutOfRangeException(nameof(a), $"Triangle ({a}, {b}, {c}) refers past the {n} vertices added.");
        if (_runs.Count == 0 || _runs[^1].Texture != _texture)
            _runs.Add(new TextureRun(_texture, _indices.Count, 0));
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        var run = _runs[^1];
        _runs[^1] = run with { IndexCount = run.IndexCount + 3 };
    }

    /// <summary>Adds an axis-aligned quad; <paramref name="uvMin"/> maps to <paramref name="min"/>.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        int i0 = AddVertex(min, uvMin, color);
        int i1 = AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        int i2 = AddVertex(max, uvMax, color);
        int i3 = AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(i0, i1, i2);
        AddTriangle(i2, i3, i0);
    }

    /// <summary>Adds a flat quad of the current texture's first texel (white by default).</summary>
    public void AddQuad(Vector2 min, Vector2 max, Color color) => AddQuad(min, max, Vector2.Zero, Vector2.Zero, color);

    /// <summary>Adds any four-cornered shape, corners in order around it.</summary>
    public void AddQuad(in OverlayVertex a, in OverlayVertex b, in OverlayVertex c, in OverlayVertex d)
    {
        int i0 = _vertices.Count;
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _vertices.Add(d);
        AddTriangle(i0, i0 + 1, i0 + 2);
        AddTriangle(i0 + 2, i0 + 3, i0);
    }

    /// <summary>A run of indices drawn with one texture.</summary>
    internal readonly record struct TextureRun(Texture2D Texture, int FirstIndex, int IndexCount);
}
