namespace Cragspur.Engine.Physics;

/// <summary>
/// A box in the entity's own space. As a trigger it is a volume that reports what enters, stays and leaves. A ray
/// that starts inside the box passes out of it without a hit.
/// </summary>
public sealed class BoxCollider3D : Collider3D
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeChanged(); }
    }

    private protected override Bounds LocalBounds => new(_center, Vector3.Abs(_size) * 0.5f);

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        normal = default;
        distance = 0f;
        var half = Vector3.Abs(_size) * 0.5f;
        var min = _center - half;
        var max = _center + half;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int axis = -1;
        float side = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i], lo = min[i], hi = max[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            float t1 = (lo - o) / d;
            float t2 = (hi - o) / d;
            float faceSign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                faceSign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
                side = faceSign;
            }
            exit = MathF.Min(exit, t2);
        }
        // Starting inside (enter behind the origin) is not a hit: the ray passes out.
        if (axis < 0 || enter > exit || enter < 0f || enter > maxDistance)
            return false;
        distance = enter;
        normal = axis == 0 ? new Vector3(side, 0f, 0f) : axis == 1 ? new Vector3(0f, side, 0f) : new Vector3(0f, 0f, side);
        return true;
    }
}
