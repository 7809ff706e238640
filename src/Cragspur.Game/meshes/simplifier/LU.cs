using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// LU factorisation with partial pivoting of an n×n row-major matrix, made at construction: a unit lower factor below
/// the diagonal and the upper factor on and above it, with the row permutation in <see cref="pivot"/>.
/// </summary>
public sealed class LU
{
    public const double EPSILON = 1e-7;

    public readonly int n;
    public readonly double[] a;
    public readonly double[] lu;
    public readonly int[] pivot;

    /// <summary>Whether the factorisation met a pivot below <see cref="EPSILON"/>.</summary>
    public bool IsSingular { get; private set; }

    /// <summary>Factorises at once; a singular matrix raises <see cref="SingularMatrixException"/>.</summary>
    public LU(double[] A, int N) : this(A, N, true)
    {
    }

    private LU(double[] A, int N, bool throwWhenSingular)
    {
        n = N;
        a = A;
        lu = new double[N * N];
        pivot = new int[N];
        for (int i = 0; i < N; i++)
            pivot[i] = i;
        if (!TryDecompose() && throwWhenSingular)
            throw new SingularMatrixException();
    }

    /// <summary>Factorises without raising; null when the matrix is singular.</summary>
    public static LU? TryCreate(double[] A, int N)
    {
        var lu = new LU(A, N, false);
        return lu.IsSingular ? null : lu;
    }

    public int ij2lin(int i, int j) => j + i * n;

    public void Decompose()
    {
        if (!TryDecompose())
            throw new SingularMatrixException();
    }

    public void Solve(double[] b, out double[] x)
    {
        x = new double[n];
        Substitute(lu, pivot, n, b, x);
    }

    public static void SwapRow(double[] a, int row0, int row1, int n)
    {
        for (int j = 0; j < n; j++)
            (a[row0 * n + j], a[row1 * n + j]) = (a[row1 * n + j], a[row0 * n + j]);
    }

    private bool TryDecompose()
    {
        IsSingular = !Factorise(a, lu, pivot, n);
        return !IsSingular;
    }

    /// <summary>
    /// The factorisation itself, on caller-owned storage so that a hot loop allocates nothing: column by column,
    /// rows read through the permutation, the largest candidate pivot taken (the first on ties).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Factorise(ReadOnlySpan<double> a, Span<double> lu, Span<int> pivot, int n)
    {
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < j; i++)
            {
                double s = a[pivot[i] * n + j];
                for (int k = 0; k < i; k++)
                    s -= lu[i * n + k] * lu[k * n + j];
                lu[i * n + j] = s;
            }
            int best = j;
            double largest = -1.0;
            for (int i = j; i < n; i++)
            {
                double s = a[pivot[i] * n + j];
                for (int k = 0; k < j; k++)
                    s -= lu[i * n + k] * lu[k * n + j];
                if (Math.Abs(s) > largest)
                {
                    largest = Math.Abs(s);
                    best = i;
                }
            }
            if (!(largest >= EPSILON))
                return false;
            if (best != j)
            {
                (pivot[j], pivot[best]) = (pivot[best], pivot[j]);
                for (int k = 0; k < n; k++)
                    (lu[j * n + k], lu[best * n + k]) = (lu[best * n + k], lu[j * n + k]);
            }
            double diag = a[pivot[j] * n + j];
            for (int k = 0; k < j; k++)
                diag -= lu[j * n + k] * lu[k * n + j];
            lu[j * n + j] = diag;
            for (int i = j + 1; i < n; i++)
            {
                double s = a[pivot[i] * n + j];
                for (int k = 0; k < j; k++)
                    s -= lu[i * n + k] * lu[k * n + j];
                lu[i * n + j] = s / diag;
            }
        }
        return true;
    }

    /// <summary>Forward then backward substitution through the permutation, into <paramref name="x"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Substitute(ReadOnlySpan<double> lu, ReadOnlySpan<int> pivot, int n, ReadOnlySpan<double> b, Span<double> x)
    {
        for (int i = 0; i < n; i++)
        {
            double y = b[pivot[i]];
            for (int k = 0; k < i; k++)
                y -= lu[i * n + k] * x[k];
            x[i] = y;
        }
        for (int i = n - 1; i >= 0; i--)
        {
            double v = x[i];
            for (int k = i + 1; k < n; k++)
                v -= lu[i * n + k] * x[k];
            x[i] = v / lu[i * n + i];
        }
    }
}
