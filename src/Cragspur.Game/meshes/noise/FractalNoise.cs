namespace Cragspur.Game;

/// <summary>
/// Octaves of gradient noise summed with falling weights and rising frequencies, divided by the sum of the weights so
/// the result stays within -1 to 1 however many octaves there are.
/// </summary>
public abstract class FractalNoise : NoiseModule
{
    private readonly GradientNoise[] _octaves;
    private readonly double _frequency, _lacunarity, _persistence;

    protected FractalNoise(int seed, double frequency, double persistence, double lacunarity, int octaves)
    {
        _octaves = new GradientNoise[Math.Max(1, octaves)];
        for (int i = 0; i < _octaves.Length; i++)
            _octaves[i] = new GradientNoise(unchecked(seed + i * 7919));
        _frequency = frequency;
        _persistence = persistence;
        _lacunarity = lacunarity;
    }

    /// <summary>How one octave's raw value, -1 to 1, enters the sum.</summary>
    protected abstract double Shape(double signal);

    public override double GetValue(double x, double y, double z)
    {
        double f = _frequency, weight = 1, sum = 0, weights = 0;
        foreach (var octave in _octaves)
        {
            sum += Shape(octave.GetValue(x * f, y * f, z * f)) * weight;
            weights += Math.Abs(weight);
            weight *= _persistence;
            f *= _lacunarity;
        }
        return weights > 0 ? sum / weights : 0;
    }
}

/// <summary>Smooth rolling fractal noise.</summary>
public sealed class PinkNoise(int seed, double frequency, double persistence, double lacunarity, int octaves)
    : FractalNoise(seed, frequency, persistence, lacunarity, octaves)
{
    protected override double Shape(double signal) => signal;
}

/// <summary>Fractal noise of folded octaves: rounded humps with creases between them.</summary>
public sealed class BillowNoise(int seed, double frequency, double persistence, double lacunarity, int octaves)
    : FractalNoise(seed, frequency, persistence, lacunarity, octaves)
{
    protected override double Shape(double signal) => 2 * Math.Abs(signal) - 1;
}
