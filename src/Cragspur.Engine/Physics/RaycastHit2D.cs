namespace Cragspur.Engine.Physics;

/// <summary>Where a 2D ray or cast met a collider. A default value means no hit; it converts to false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>World point of the hit; for a circle cast, the point on the collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit surface normal at the hit, pointing back towards the ray.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance along the ray from its origin.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the ray's length.</summary>
    public float Fraction { get; }

    public bool Hit => Collider != null;

    public Body2D? Body => Collider == null ? null : Collider.AttachedBody;

    public Entity? Entity => Collider == null ? null : Collider.Entity;

    public Transform? Transform => Collider == null ? null : Collider.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
