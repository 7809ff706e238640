/*
 * Turns the matrix into six inward-facing planes once, then tests each box against them in turn,
 * stopping at the first plane that has the whole box behind it.
 */
namespace Cragspur.Desktop.Graphics;

/// <summary>The six planes of a view-projection matrix (GL clip depth), for rejecting boxes that cannot be seen.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(in Matrix4x4 m)
    {
        // Points are row vectors here, so clip x is (x, y, z, 1) dotted with the first column, and
        // c3 likewise gives clip w.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Clip space keeps -w <= x <= w; the left half of that, w + x >= 0, is the plane c3 + c0.
        _left = c3 + c0;
        _right = c3 - c0;
        _bottom = c3 + c1;
        _top = c3 - c1;
        _near = c3 + c2;
        _far = c3 - c2;
    }

    /// <summary>
    /// A true answer is cautious: a box beyond a corner of the view can straddle two planes and
    /// still pass.
    /// </summary>
    public bool Intersects(in Bounds b) =>
        Inside(_left, b) && Inside(_right, b) && Inside(_bottom, b) && Inside(_top, b) && Inside(_near, b) && Inside(_far, b);

    private static bool Inside(Vector4 plane, in Bounds b)
    {
        var c = b.Center;
        var e = b.Extents;
        float distance = plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W;
        // How far the box extends towards the plane's inner side. With distance -1 and reach 1.5
        // the sum is 0.5, so part of the box is inside. The planes need no normalising because
        // only the sign matters.
        float reach = MathF.Abs(plane.X) * e.X + MathF.Abs(plane.Y) * e.Y + MathF.Abs(plane.Z) * e.Z;
        return distance + reach >= 0f;
    }
}
