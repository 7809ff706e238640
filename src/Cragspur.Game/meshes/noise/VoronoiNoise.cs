namespace Cragspur.Game;

/// <summary>What a cell field shows: pits around each cell's point, or valleys along the borders between cells.</summary>
public enum VoronoiKind
{
    Pits,
    Valleys,
}

/// <summary>
/// A field of cells, one seeded point in each unit cube of frequency-scaled space. Pits are lowest at the points and
/// valleys along the borders; both span -1 to 1.
/// </summary>
public sealed class VoronoiNoise(int seed, double frequency, VoronoiKind kind) : NoiseModule
{
    public override double GetValue(double x, double y, double z)
    {
        x *= frequency;
        y *= frequency;
        z *= frequency;
        int cx = (int)Math.Floor(x), cy = (int)Math.Floor(y), cz = (int)Math.Floor(z);
        double nearest = double.MaxValue, second = double.MaxValue;
        for (int dz = -1; dz <= 1; dz++)
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int ix = cx + dx, iy = cy + dy, iz = cz + dz;
                    double px = ix + Unit(ix, iy, iz, 0), py = iy + Unit(ix, iy, iz, 1), pz = iz + Unit(ix, iy, iz, 2);
                    double d = Math.Sqrt((px - x) * (px - x) + (py - y) * (py - y) + (pz - z) * (pz - z));
                    if (d < nearest)
                    {
                        second = nearest;
                        nearest = d;
                    }
                    else if (d < second)
                        second = d;
                }
        double value = kind == VoronoiKind.Pits ? nearest : second - nearest;
        return 2 * Math.Min(value, 1) - 1;
    }

    private double Unit(int x, int y, int z, int axis)
    {
        uint h = unchecked((uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 1013904223 ^ axis * 668265263));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffffff) / (double)0x1000000;
    }
}
