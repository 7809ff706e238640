namespace Cragspur.Game;

/// <summary>
/// Sharp ridges: each octave is the offset less the folded noise, squared, and weighted by the octave before it, so
/// ridges gather detail and valleys stay smooth. Octave weights fall as frequency to the power of minus the exponent;
/// the sum is scaled to -1 to 1.
/// </summary>
public sealed class RidgedMultifractalNoise : NoiseModule
{
    private const double Gain = 2.0;

    private readonly GradientNoise[] _octaves;
    private readonly double[] _weights;
    private readonly double _frequency, _lacunarity, _offset, _largest;

    public RidgedMultifractalNoise(int seed, double frequency, double lacunarity, int octaves, double exponent, double offset)
    {
        _octaves = new GradientNoise[Math.Max(1, octaves)];
        _weights = new double[_octaves.Length];
        double f = 1;
        for (int i = 0; i < _octaves.Length; i++)
        {
            _octaves[i] = new GradientNoise(unchecked(seed + i * 7919));
            _weights[i] = Math.Pow(f, -exponent);
            f *= lacunarity;
        }
        _frequency = frequency;
        _lacunarity = lacunarity;
        _offset = offset;
        double peak = Math.Max(offset * offset, (1 - offset) * (1 - offset));
        foreach (double w in _weights)
            _largest += peak * w;
    }

    public override double GetValue(double x, double y, double z)
    {
        double f = _frequency, weight = 1, sum = 0;
        for (int i = 0; i < _octaves.Length; i++)
        {
            double signal = _offset - Math.Abs(_octaves[i].GetValue(x * f, y * f, z * f));
            signal *= signal * weight;
            weight = Math.Clamp(signal * Gain, 0, 1);
            sum += signal * _weights[i];
            f *= _lacunarity;
        }
        return _largest > 0 ? sum / _largest * 2 - 1 : 0;
    }
}
