namespace Cragspur.Engine.Graphics;

/// <summary>The six planes of a camera's view volume, taken from its view-projection matrix, normals pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>Planes of a matrix that takes world points to clip space with depth 0 to 1 (row vectors).</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = w + x;
        _right = w - x;
        _bottom = w + y;
        _top = w - y;
        _near = z;
        _far = w - z;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds box) =>
        !Outside(_left, box) && !Outside(_right, box) && !Outside(_bottom, box) &&
        !Outside(_top, box) && !Outside(_near, box) && !Outside(_far, box);

    public bool Contains(Vector3 point) =>
        Distance(_left, point) >= 0f && Distance(_right, point) >= 0f && Distance(_bottom, point) >= 0f &&
        Distance(_top, point) >= 0f && Distance(_near, point) >= 0f && Distance(_far, point) >= 0f;

    private static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static bool Outside(Vector4 plane, Bounds box)
    {
        var e = box.Extents;
        float reach = MathF.Abs(plane.X) * e.X + MathF.Abs(plane.Y) * e.Y + MathF.Abs(plane.Z) * e.Z;
        return Distance(plane, box.Center) + reach < 0f;
    }
}
