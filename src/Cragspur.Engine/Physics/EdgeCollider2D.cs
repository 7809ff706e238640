using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Cragspur.Engine.Physics;

/// <summary>An open polyline; bodies collide with its segments from either side. It has no area, so it adds no mass.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };
    private readonly List<Vector2> _scratch = new();

    /// <summary>The polyline in the entity's own space; the collider keeps its own copy.</summary>
    public Vector2[] Points
    {
        get => _points;
        set { _points = value.ToArray(); MarkShapeDirty(); }
    }

    private protected override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        var offset = Offset;
        Span<Vector2> moved = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (int i = 0; i < _points.Length; i++)
            moved[i] = Vector2.Transform(_points[i] + offset, toBody);
        ShapeBuilder2D.CleanPolyline(moved, _scratch);
        if (_scratch.Count < 2)
        {
            WarnDegenerate($"a line of {_points.Length} points needs two apart");
            return;
        }
        var vertices = new Vertices(_scratch.Count);
        foreach (var p in _scratch)
            vertices.Add(p.ToAether());
        into.Add(new ChainShape(vertices, false));
    }
}
