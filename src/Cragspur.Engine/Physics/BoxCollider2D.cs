/*
 * Builds a box as four corners carried into the body's frame; setters only mark the shape dirty,
 * and the base class calls BuildShapes when it next syncs.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Cragspur.Engine.Physics;

/// <summary>A rectangle centred on the offset, turned and scaled with its entity.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    private protected override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        var half = _size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        // Moving each corner separately lets turn, mirroring and skew in toBody shape the piece;
        // size (2, 1) with no offset starts from (-1, -0.5).
        corners[0] = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), toBody);
        corners[1] = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), toBody);
        corners[2] = Vector2.Transform(Offset + new Vector2(half.X, half.Y), toBody);
        corners[3] = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), toBody);
        if (!ShapeBuilder2D.AddConvex(corners, density, into))
            WarnDegenerate($"size {_size} has no area");
    }
}
