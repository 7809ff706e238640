namespace Cragspur.Engine.Audio;

/// <summary>
/// Two sine oscillators, one bending the other's phase: bells, bleats and metallic clanks from a carrier, a ratio and
/// an index.
/// </summary>
public struct FmOperator
{
    private Oscillator _carrier;
    private Oscillator _modulator;

    public FmOperator(float ratio)
    {
        Ratio = ratio;
        _carrier = new Oscillator(Waveform.Sine);
        _modulator = new Oscillator(Waveform.Sine);
    }

    /// <summary>Modulator frequency over carrier frequency; whole numbers sound harmonic, others clangorous.</summary>
    public float Ratio { get; set; }

    /// <summary>The next sample; <paramref name="index"/> near 0 is a pure tone, 2 to 5 is bright.</summary>
    public float Next(float frequency, float index, int sampleRate)
    {
        float m = _modulator.Next(frequency * Ratio, sampleRate);
        return _carrier.Next(frequency, sampleRate, index * m / MathF.Tau);
    }
}
