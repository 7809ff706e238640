using nkast.Aether.Physics2D.Collision.Shapes;

namespace Cragspur.Engine.Physics;

/// <summary>
/// One or more simple outlines, convex or concave, in the entity's own space. The solver gets convex pieces of at
/// most eight vertices, but the collider stays one: one enter, one exit and one contact per partner. An outline
/// that crosses itself or has no area is logged once and skipped.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = new();
    private readonly List<Vector2[]> _pieces = new();
    private bool _piecesDirty = true;

    /// <summary>The first outline.</summary>
    public Vector2[] Points
    {
        get => _paths.Count > 0 ? _paths[0] : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    /// <summary>Sets an outline; the collider keeps its own copy.</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        while (_paths.Count <= index)
            _paths.Add(Array.Empty<Vector2>());
        _paths[index] = points.ToArray();
        PathsChanged();
    }

    private protected override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        Decompose();
        var offset = Offset;
        Span<Vector2> buffer = stackalloc Vector2[ShapeBuilder2D.MaxPolygonVertices];
        foreach (var piece in _pieces)
        {
            var points = piece.Length <= buffer.Length ? buffer[..piece.Length] : new Vector2[piece.Length];
            for (int i = 0; i < piece.Length; i++)
                points[i] = Vector2.Transform(piece[i] + offset, toBody);
            if (!ShapeBuilder2D.AddConvex(points, density, into))
                WarnDegenerate("a piece lost its area when scaled");
        }
    }

    private void PathsChanged()
    {
        _piecesDirty = true;
        MarkShapeDirty();
    }

    private void Decompose()
    {
        if (!_piecesDirty)
            return;
        _piecesDirty = false;
        _pieces.Clear();
        for (int i = 0; i < _paths.Count; i++)
        {
            if (_paths[i].Length == 0)
                continue;
            if (!ShapeBuilder2D.Decompose(_paths[i], _pieces))
                WarnDegenerate($"outline {i} of {_paths[i].Length} points crosses itself or has no area");
        }
    }
}
