namespace Cragspur.Game;

/// <summary>Moves each sample point by smooth noise before asking the source, which roughens the source's shapes.</summary>
public sealed class TurbulenceModifier : NoiseModule
{
    private const int Octaves = 2;

    private readonly NoiseModule _source;
    private readonly PinkNoise _dx, _dy, _dz;
    private readonly double _power;

    public TurbulenceModifier(NoiseModule source, double frequency, double power, int seed)
    {
        _source = source;
        _power = power;
        _dx = new PinkNoise(seed, frequency, 0.5, 2, Octaves);
        _dy = new PinkNoise(unchecked(seed + 1), frequency, 0.5, 2, Octaves);
        _dz = new PinkNoise(unchecked(seed + 2), frequency, 0.5, 2, Octaves);
    }

    public override double GetValue(double x, double y, double z)
    {
        if (_power == 0)
            return _source.GetValue(x, y, z);
        return _source.GetValue(x + _dx.GetValue(x, y, z) * _power, y + _dy.GetValue(x, y, z) * _power, z + _dz.GetValue(x, y, z) * _power);
    }
}

/// <summary>
/// Reshapes values of -1 to 1 through the unit interval: bias pushes them towards one end, gain towards the middle or
/// the ends. A parameter of 0.5 changes nothing.
/// </summary>
public sealed class BiasGainModifier : NoiseModule
{
    private static readonly double LogHalf = Math.Log(0.5);

    private readonly NoiseModule _source;
    private readonly double _amount;
    private readonly bool _gain;

    private BiasGainModifier(NoiseModule source, double amount, bool gain)
    {
        _source = source;
        _amount = Math.Clamp(amount, 1e-6, 1 - 1e-6);
        _gain = gain;
    }

    public static BiasGainModifier Bias(NoiseModule source, double bias) => new(source, bias, false);

    public static BiasGainModifier Gain(NoiseModule source, double gain) => new(source, gain, true);

    public override double GetValue(double x, double y, double z)
    {
        double t = Math.Clamp((_source.GetValue(x, y, z) + 1) * 0.5, 0, 1);
        double shaped = _gain
            ? t < 0.5 ? BiasOf(1 - _amount, 2 * t) * 0.5 : 1 - BiasOf(1 - _amount, 2 - 2 * t) * 0.5
            : BiasOf(_amount, t);
        return shaped * 2 - 1;
    }

    private static double BiasOf(double b, double t) => Math.Pow(t, Math.Log(b) / LogHalf);
}

/// <summary>Maps each value through a response curve.</summary>
public sealed class CurveModifier(NoiseModule source, Curve curve) : NoiseModule
{
    public override double GetValue(double x, double y, double z) => curve.Evaluate((float)source.GetValue(x, y, z));
}

/// <summary>1 above the threshold, -1 at or below it.</summary>
public sealed class BinarizeModifier(NoiseModule source, double threshold) : NoiseModule
{
    public override double GetValue(double x, double y, double z) => source.GetValue(x, y, z) > threshold ? 1 : -1;
}

/// <summary>Each value times a scale, plus a bias.</summary>
public sealed class ScaleBiasModifier(NoiseModule source, double scale, double bias) : NoiseModule
{
    public override double GetValue(double x, double y, double z) => source.GetValue(x, y, z) * scale + bias;
}
