/*
 * Supplies the double-precision vectors with which error quadrics are built and evaluated, as
 * float products would lose too much there. Positions enter from Vector3 implicitly, go through
 * cross and dot products into Vector4D planes, and return to float only by an explicit cast.
 */
namespace Cragspur.Game;

/// <summary>A 3D vector in double precision, for the simplifier's error metric.</summary>
public struct Vector3D
{
    public double x, y, z;

    public Vector3D(double x, double y, double z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public readonly double Length => Math.Sqrt(x * x + y * y + z * z);

    /// <summary>Each component times one over the length (no guard for a zero vector).</summary>
    public readonly Vector3D normalized
    {
        get
        {
            // A zero vector gives 1/0, infinity, and then NaN components, so FaceQuadric checks
            // the cross product's length first and the border plane's components afterwards.
            double k = 1.0 / Length;
            return new Vector3D(x * k, y * k, z * k);
        }
    }

    public double this[int i]
    {
        // Any index other than 0 or 1 reads z, and the setter follows the same rule; nothing is
        // thrown.
        readonly get => i switch { 0 => x, 1 => y, _ => z };
        set
        {
            if (i == 0)
                x = value;
            else if (i == 1)
                y = value;
            else
                z = value;
        }
    }

    public static double Dot(Vector3D a, Vector3D b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// Widening before multiplying keeps the products in double.
    /// </summary>
    public static double Dot(Vector3 a, Vector3 b) => Dot((Vector3D)a, (Vector3D)b);

    /// <summary>
    /// Order sets the sign: (1,0,0) × (0,1,0) is (0,0,1), and swapping them gives (0,0,-1). The
    /// length is twice the area of the triangle the two vectors span.
    /// </summary>
    public static Vector3D Cross(Vector3D a, Vector3D b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static Vector3D Cross(Vector3 a, Vector3 b) => Cross((Vector3D)a, (Vector3D)b);

    public static double Distance(Vector3D a, Vector3D b) => (a - b).Length;

    public static Vector3D operator +(Vector3D a, Vector3D b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3D operator -(Vector3D a, Vector3D b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3D operator *(Vector3D a, double k) => new(a.x * k, a.y * k, a.z * k);

    public static Vector3D operator *(double k, Vector3D a) => a * k;

    public static implicit operator Vector3D(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Explicit because narrowing to float loses digits, whereas the widening above is exact.
    /// </summary>
    public static explicit operator Vector3(Vector3D v) => new((float)v.x, (float)v.y, (float)v.z);
}

/// <summary>A 4D vector in double precision: a plane (a, b, c, d) with ax + by + cz + d = 0.</summary>
public struct Vector4D
{
    public double x, y, z, w;

    public Vector4D(double x, double y, double z, double w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public readonly double this[int i] => i switch { 0 => x, 1 => y, 2 => z, _ => w };
}
