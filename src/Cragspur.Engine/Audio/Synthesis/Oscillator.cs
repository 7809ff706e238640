namespace Cragspur.Engine.Audio;

/// <summary>
/// A band-limited oscillator: call <see cref="Next(float, int)"/> once a sample with the frequency of that sample,
/// so pitch glides and vibrato are just a changing argument. Saw, square and pulse are smoothed at their steps so
/// high notes do not alias into whistles.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(Waveform shape, float startPhase = 0f, float pulseWidth = 0.5f)
    {
        Shape = shape;
        _phase = startPhase - Math.Floor(startPhase);
        PulseWidth = pulseWidth;
    }

    public Waveform Shape { get; set; }

    /// <summary>Fraction of the cycle spent high, for <see cref="Waveform.Pulse"/>.</summary>
    public float PulseWidth { get; set; }

    /// <summary>Where in its cycle the oscillator is, 0 to 1.</summary>
    public readonly float Phase => (float)_phase;

    /// <summary>The next sample, in [-1, 1].</summary>
    public float Next(float frequency, int sampleRate) => Next(frequency, sampleRate, 0f);

    /// <summary>The next sample with its phase pushed by <paramref name="phaseOffset"/> cycles (phase modulation).</summary>
    public float Next(float frequency, int sampleRate, float phaseOffset)
    {
        double dt = Math.Clamp(frequency / sampleRate, 0.0, 0.5);
        double p = _phase + phaseOffset;
        p -= Math.Floor(p);
        float value = Shape switch
        {
            Waveform.Sine => MathF.Sin((float)(p * Math.Tau)),
            Waveform.Triangle => Triangle(p),
            Waveform.Saw => (float)(2.0 * p - 1.0 - Blep(p, dt)),
            Waveform.Square => PulseAt(p, dt, 0.5),
            Waveform.Pulse => PulseAt(p, dt, Math.Clamp(PulseWidth, 0.02f, 0.98f)),
            _ => 0f,
        };
        _phase += dt;
        if (_phase >= 1.0)
            _phase -= 1.0;
        return value;
    }

    private static float Triangle(double p) => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p);

    private static float PulseAt(double p, double dt, double width)
    {
        double value = p < width ? 1.0 : -1.0;
        value += Blep(p, dt);
        double falling = p - width;
        falling -= Math.Floor(falling);
        value -= Blep(falling, dt);
        return (float)value;
    }

    /// <summary>A polynomial correction around a unit step at phase 0, spread over one sample either side.</summary>
    private static double Blep(double p, double dt)
    {
        if (dt <= 0.0)
            return 0.0;
        if (p < dt)
        {
            double t = p / dt;
            return t + t - t * t - 1.0;
        }
        if (p > 1.0 - dt)
        {
            double t = (p - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
