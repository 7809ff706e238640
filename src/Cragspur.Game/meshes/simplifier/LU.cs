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
        for (int i = 0; i < n; i++)
        {
            double y = b[pivot[i]];
            for (int k = 0; k < i; k++)
                y -= lu[ij2lin(i, k)] * x[k];
            x[i] = y;
        }
        for (int i = n - 1; i >= 0; i--)
        {
            double v = x[i];
            for (int k = i + 1; k < n; k++)
                v -= lu[ij2lin(i, k)] * x[k];
            x[i] = v / lu[ij2lin(i, i)];
        }
    }

    public static void SwapRow(double[] a, int row0, int row1, int n)
    {
        for (int j = 0; j < n; j++)
            (a[row0 * n + j], a[row1 * n + j]) = (a[row1 * n + j], a[row0 * n + j]);
    }

    private double Row(int i, int j) => a[ij2lin(pivot[i], j)];

    private bool TryDecompose()
    {
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < j; i++)
            {
                double s = Row(i, j);
                for (int k = 0; k < i; k++)
                    s -= lu[ij2lin(i, k)] * lu[ij2lin(k, j)];
                lu[ij2lin(i, j)] = s;
            }
            int best = j;
            double largest = -1.0;
            for (int i = j; i < n; i++)
            {
                double s = Row(i, j);
                for (int k = 0; k < j; k++)
                    s -= lu[ij2lin(i, k)] * lu[ij2lin(k, j)];
                if (Math.Abs(s) > largest)
                {
                    largest = Math.Abs(s);
                    best = i;
                }
            }
            if (!(largest >= EPSILON))
            {
                IsSingular = true;
                return false;
            }
            if (best != j)
            {
                (pivot[j], pivot[best]) = (pivot[best], pivot[j]);
                SwapRow(lu, j, best, n);
            }
            double diag = Row(j, j);
            for (int k = 0; k < j; k++)
                diag -= lu[ij2lin(j, k)] * lu[ij2lin(k, j)];
            lu[ij2lin(j, j)] = diag;
            for (int i = j + 1; i < n; i++)
            {
                double s = Row(i, j);
                for (int k = 0; k < j; k++)
                    s -= lu[ij2lin(i, k)] * lu[ij2lin(k, j)];
                lu[ij2lin(i, j)] = s / diag;
            }
        }
        return true;
    }
}
