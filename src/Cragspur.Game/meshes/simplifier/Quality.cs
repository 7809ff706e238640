using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// An error quadric: a symmetric 4×4 matrix whose value at a point is the summed squared distance to the planes it
/// was built from.
/// </summary>
public sealed class Quality
{
    private static readonly double[] MinErrorRhs = [0, 0, 0, 1];

    public readonly double[] matrix = new double[16];

    public Quality()
    {
    }

    public Quality(Vector4D plane) : this(plane.x, plane.y, plane.z, plane.w)
    {
    }

    public Quality(double a, double b, double c, double d)
    {
        double[] p = [a, b, c, d];
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                matrix[i * 4 + j] = p[i] * p[j];
    }

    public static Quality operator +(Quality q0, Quality q1)
    {
        var sum = new Quality();
        for (int i = 0; i < 16; i++)
            sum.matrix[i] = q0.matrix[i] + q1.matrix[i];
        return sum;
    }

    public static Quality operator *(Quality q, double k)
    {
        var r = new Quality();
        for (int i = 0; i < 16; i++)
            r.matrix[i] = q.matrix[i] * k;
        return r;
    }

    public static Quality operator *(double k, Quality q) => q * k;

    /// <summary>The error vᵀ·Q·v at the point, with v = (p, 1).</summary>
    public static double operator *(Quality q, Vector3D p) => Error(q.matrix, p);

    /// <summary>The error at a point of a quadric's 16 values held anywhere.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Error(ReadOnlySpan<double> m, Vector3D p)
    {
        Span<double> v = [p.x, p.y, p.z, 1.0];
        double sum = 0;
        for (int i = 0; i < 4; i++)
        {
            double row = 0;
            for (int j = 0; j < 4; j++)
                row += m[i * 4 + j] * v[j];
            sum += v[i] * row;
        }
        return sum;
    }

    /// <summary>Adds another quadric into this one.</summary>
    public void AddInPlace(Quality other)
    {
        for (int i = 0; i < 16; i++)
            matrix[i] += other.matrix[i];
    }

    /// <summary>Rows 0 to 2 of the matrix with (0, 0, 0, 1) below.</summary>
    public double[] Derivative()
    {
        var d = new double[16];
        Array.Copy(matrix, d, 12);
        d[15] = 1.0;
        return d;
    }

    /// <summary>The point of least error; raises <see cref="SingularMatrixException"/> when there is no single one.</summary>
    public Vector3D MinError() => TryMinError(out var p) ? p : throw new SingularMatrixException();

    /// <summary>The point of least error, by the same factorisation as <see cref="LU"/>, without allocating.</summary>
    public bool TryMinError(out Vector3D point) => TryMinError(matrix, out point);

    /// <summary><see cref="TryMinError(out Vector3D)"/> of a quadric's 16 values held anywhere.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TryMinError(ReadOnlySpan<double> matrix, out Vector3D point)
    {
        Span<double> derivative = stackalloc double[16];
        matrix[..12].CopyTo(derivative);
        derivative[12] = 0;
        derivative[13] = 0;
        derivative[14] = 0;
        derivative[15] = 1;
        Span<double> lu = stackalloc double[16];
        Span<int> pivot = [0, 1, 2, 3];
        if (!LU.Factorise(derivative, lu, pivot, 4))
        {
            point = default;
            return false;
        }
        Span<double> x = stackalloc double[4];
        LU.Substitute(lu, pivot, 4, MinErrorRhs, x);
        point = new Vector3D(x[0], x[1], x[2]);
        return true;
    }

    /// <summary>The sum of two quadrics into this one's storage.</summary>
    public void SetSum(Quality q0, Quality q1)
    {
        for (int i = 0; i < 16; i++)
            matrix[i] = q0.matrix[i] + q1.matrix[i];
    }
}
