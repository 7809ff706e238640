namespace Cragspur.Engine.Physics;

/// <summary>Where a 3D ray met a collider. A default value means no hit; it converts to false.</summary>
public readonly struct RaycastHit3D
{
    internal RaycastHit3D(Collider3D collider, Vector3 point, Vector3 normal, float distance, int triangleIndex)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        TriangleIndex = triangleIndex;
    }

    public Collider3D? Collider { get; }

    public Vector3 Point { get; }

    /// <summary>Unit normal of the surface hit, on the side the ray came from.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The mesh triangle hit, or -1 for a box.</summary>
    public int TriangleIndex { get; }

    public bool Hit => Collider != null;

    public Entity? Entity => Collider == null ? null : Collider.Entity;

    public Transform? Transform => Collider == null ? null : Collider.Transform;

    public Body3D? Body => Collider == null ? null : Collider.Body;

    public static implicit operator bool(RaycastHit3D hit) => hit.Hit;
}
