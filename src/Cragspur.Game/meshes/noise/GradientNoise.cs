/*
 * Seeds a fixed table of lattice hashes and three shifts once, in the constructor, and only reads
 * them afterwards, so a value depends on nothing but the seed and the point. Each sample finds its
 * lattice cube, hashes the eight corners through the table, and takes a gradient's dot product at
 * each corner. The faded fractions then blend those eight numbers along x, y and z.
 */
using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// Seeded gradient noise: smooth, about -1 to 1. Plain gradient noise is 0 at every whole-number point, and callers
/// often sample at whole multiples of whole-metre positions, so each seed also shifts its lattice by a fraction in
/// every axis.
/// </summary>
public sealed class GradientNoise
{
    /// <summary>
    /// Must stay a power of two, because lattice coordinates are wrapped by masking with TableSize
    /// - 1.
    /// </summary>
    private const int TableSize = 256;
    private const double MinShift = 0.2;
    private const double ShiftSpan = 0.6;

    private readonly int[] _perm = new int[TableSize * 2];
    private readonly double _sx, _sy, _sz;

    public GradientNoise(int seed)
    {
        var random = new Random(seed);
        var table = new int[TableSize];
        for (int i = 0; i < TableSize; i++)
            table[i] = i;
        // Fisher-Yates shuffle: the table stays a permutation of 0 to 255.
        for (int i = TableSize - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        // Doubled so that lookups need no second wrap: 255 + 255 + 1 = 511 is the last index
        // reached.
        for (int i = 0; i < _perm.Length; i++)
            _perm[i] = table[i % TableSize];
        _sx = MinShift + random.NextDouble() * ShiftSpan;
        _sy = MinShift + random.NextDouble() * ShiftSpan;
        _sz = MinShift + random.NextDouble() * ShiftSpan;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double GetValue(double x, double y, double z)
    {
        x += _sx;
        y += _sy;
        z += _sz;
        double fx = Math.Floor(x), fy = Math.Floor(y), fz = Math.Floor(z);
        // Masking also wraps negatives: a floor of -1 gives 255.
        int X = (int)((long)fx & (TableSize - 1)), Y = (int)((long)fy & (TableSize - 1)), Z = (int)((long)fz & (TableSize - 1));
        x -= fx;
        y -= fy;
        z -= fz;
        double u = Fade(x), v = Fade(y), w = Fade(z);
        var p = _perm;
        int a = p[X] + Y, aa = p[a] + Z, ab = p[a + 1] + Z;
        int b = p[X + 1] + Y, ba = p[b] + Z, bb = p[b + 1] + Z;
        return Lerp(w,
            Lerp(v, Lerp(u, Grad(p[aa], x, y, z), Grad(p[ba], x - 1, y, z)),
                Lerp(u, Grad(p[ab], x, y - 1, z), Grad(p[bb], x - 1, y - 1, z))),
            Lerp(v, Lerp(u, Grad(p[aa + 1], x, y, z - 1), Grad(p[ba + 1], x - 1, y, z - 1)),
                Lerp(u, Grad(p[ab + 1], x, y - 1, z - 1), Grad(p[bb + 1], x - 1, y - 1, z - 1))));
    }

    private static double Fade(double t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static double Lerp(double t, double a, double b) => a + t * (b - a);

    private static double Grad(int hash, double x, double y, double z)
    {
        int h = hash & 15;
        double u = h < 8 ? x : y;
        double v = h < 4 ? y : h == 12 || h == 14 ? x : z;
        // The low two bits choose signs: hash 14 gives y - x.
        return ((h & 1) == 0 ? u : -u) + ((h & 2) == 0 ? v : -v);
    }
}
