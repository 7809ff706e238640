/*
 * Builds one solver circle when the base class syncs a changed shape, or none if the scaled radius
 * is too small or not finite.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Cragspur.Engine.Physics;

/// <summary>A circle. A non-uniformly scaled entity gives it the larger of its two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    private protected override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        // Row lengths are the axis scales: 2 and 3 turn radius 0.5 into 1.5.
        float scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        float radius = _radius * scale;
        // The negated test also catches NaN.
        if (!(radius >= ShapeBuilder2D.MinExtent) || !float.IsFinite(radius))
        {
            WarnDegenerate($"radius {_radius} at scale {scale}");
            return;
        }
        into.Add(new CircleShape(radius, density) { Position = Vector2.Transform(Offset, toBody).ToAether() });
    }
}
