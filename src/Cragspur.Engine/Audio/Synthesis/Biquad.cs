/*
 * Runs one stream of samples through a second-order recursive filter. Set turns a type, frequency,
 * q and gain into five coefficients, and Process applies them sample by sample, keeping its
 * history in two state values. Set leaves that history alone, so it can be called between samples.
 * As a mutable struct, each copy carries its own history from then on, so call Process on the
 * stored variable, not on a copy.
 */
namespace Cragspur.Engine.Audio;

/// <summary>
/// A two-pole filter. <see cref="Set"/> may be called every sample (or every few) to sweep it; the state carries
/// over so a sweep stays smooth.
/// </summary>
public struct Biquad
{
    /// <summary>
    /// The upper limit is 0.45 of the sample rate, not of Nyquist: 21600 Hz at 48000. Between the
    /// limits w stays inside 0 to pi, so its sine, and with it alpha, is positive.
    /// </summary>
    private const float MinimumFrequency = 10f;
    private const float NyquistMargin = 0.45f;

    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    /// <summary>
    /// A default Biquad skips this constructor and has all-zero coefficients, so it outputs silence
    /// until Set is called.
    /// </summary>
    public Biquad(FilterType type, float frequency, float q, int sampleRate, float gainDb = 0f)
    {
        _z1 = _z2 = 0f;
        _b0 = 1f;
        _b1 = _b2 = _a1 = _a2 = 0f;
        Set(type, frequency, q, sampleRate, gainDb);
    }

    /// <summary>Sets the response; q of about 0.707 is flat, higher rings. <paramref name="gainDb"/> is for peak and shelves.</summary>
    public void Set(FilterType type, float frequency, float q, int sampleRate, float gainDb = 0f)
    {
        float f = Math.Clamp(frequency, MinimumFrequency, NyquistMargin * sampleRate);
        float w = MathF.Tau * f / sampleRate;
        float cos = MathF.Cos(w);
        // The floor on q prevents division by zero and caps alpha at ten times the sine.
        float alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        // Half the gain in decibels, as a factor: numerator and denominator each contribute it, so
        // 6 dB gives about 1.41 here and 2.0 at a peak's centre.
        float a = MathF.Pow(10f, gainDb / 40f);
        float b0, b1, b2, a0, a1, a2;
        switch (type)
        {
            case FilterType.HighPass:
                b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0;
                a0 = 1f + alpha; a1 = -2f * cos; a2 = 1f - alpha;
                break;
            case FilterType.BandPass:
                b0 = alpha; b1 = 0f; b2 = -alpha;
                a0 = 1f + alpha; a1 = -2f * cos; a2 = 1f - alpha;
                break;
            case FilterType.Notch:
                b0 = 1f; b1 = -2f * cos; b2 = 1f;
                a0 = 1f + alpha; a1 = -2f * cos; a2 = 1f - alpha;
                break;
            case FilterType.Peak:
                b0 = 1f + alpha * a; b1 = -2f * cos; b2 = 1f - alpha * a;
                a0 = 1f + alpha / a; a1 = -2f * cos; a2 = 1f - alpha / a;
                break;
            case FilterType.LowShelf:
                {
                    float s = 2f * MathF.Sqrt(a) * alpha;
                    b0 = a * ((a + 1f) - (a - 1f) * cos + s);
                    b1 = 2f * a * ((a - 1f) - (a + 1f) * cos);
                    b2 = a * ((a + 1f) - (a - 1f) * cos - s);
                    a0 = (a + 1f) + (a - 1f) * cos + s;
                    a1 = -2f * ((a - 1f) + (a + 1f) * cos);
                    a2 = (a + 1f) + (a - 1f) * cos - s;
                    break;
                }
            case FilterType.HighShelf:
                {
                    float s = 2f * MathF.Sqrt(a) * alpha;
                    b0 = a * ((a + 1f) + (a - 1f) * cos + s);
                    b1 = -2f * a * ((a - 1f) + (a + 1f) * cos);
                    b2 = a * ((a + 1f) + (a - 1f) * cos - s);
                    a0 = (a + 1f) - (a - 1f) * cos + s;
                    a1 = 2f * ((a - 1f) - (a + 1f) * cos);
                    a2 = (a + 1f) - (a - 1f) * cos - s;
                    break;
                }
            // Any type without a case above becomes a low-pass.
            default:
                b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0;
                a0 = 1f + alpha; a1 = -2f * cos; a2 = 1f - alpha;
                break;
        }
        // Dividing by a0 here spares Process that work for each sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public float Process(float x)
    {
        // Order matters: y needs the old _z1, and _z1 the old _z2.
        float y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        // Denormals in a decaying tail cost a hundredfold on some processors.
        if (MathF.Abs(_z1) < 1e-20f)
            _z1 = 0f;
        if (MathF.Abs(_z2) < 1e-20f)
            _z2 = 0f;
        return y;
    }

    /// <summary>Filters a whole buffer in place.</summary>
    public void Process(Span<float> samples)
    {
        // History continues across calls, so a signal may arrive in blocks; interleaved channels
        // would share it, so give each channel its own filter.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    /// <summary>
    /// Clears the history only; the response last set stays.
    /// </summary>
    public void Reset() => _z1 = _z2 = 0f;
}
