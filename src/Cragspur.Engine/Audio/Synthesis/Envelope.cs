namespace Cragspur.Engine.Audio;

/// <summary>
/// Envelopes as functions of time, so a recipe can ask for the level at any sample without keeping state. Every
/// envelope here reaches exactly zero at its end, so nothing it shapes ends in a click.
/// </summary>
public static class Envelope
{
    /// <summary>The -60 dB point of an exponential decay, in time constants.</summary>
    private const float SixtyDecibels = 6.9078f;

    /// <summary>
    /// Attack, decay, sustain, release. <paramref name="gate"/> is how long the note is held; the release starts there
    /// from whatever level the envelope had reached.
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0f)
            return 0f;
        if (t < gate)
            return Held(t, attack, decay, sustain);
        float from = Held(gate, attack, decay, sustain);
        float r = t - gate;
        if (release <= 0f || r >= release)
            return 0f;
        float u = 1f - r / release;
        return from * u * u;
    }

    /// <summary>A quick rise and an exponential fall that lands on zero at <paramref name="length"/>.</summary>
    public static float Percussive(float t, float attack, float length)
    {
        if (t < 0f || t >= length)
            return 0f;
        if (t < attack)
            return t / attack;
        float d = (t - attack) / MathF.Max(length - attack, 1e-6f);
        // The linear factor pulls the last few decibels down to true silence at the end.
        return MathF.Exp(-SixtyDecibels * d) * (1f - d);
    }

    /// <summary>An exponential fall from 1 reaching -60 dB after <paramref name="seconds"/>, then zero.</summary>
    public static float Decay(float t, float seconds) => Percussive(t, 0f, seconds);

    /// <summary>A linear rise over <paramref name="rise"/>, a hold, and a linear fall that ends at <paramref name="length"/>.</summary>
    public static float Trapezoid(float t, float rise, float fall, float length)
    {
        if (t <= 0f || t >= length)
            return 0f;
        float up = rise <= 0f ? 1f : t / rise;
        float down = fall <= 0f ? 1f : (length - t) / fall;
        return MathF.Min(1f, MathF.Min(up, down));
    }

    /// <summary>A smooth 0-to-1 step between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        float u = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack)
            return t / attack;
        if (decay <= 0f)
            return sustain;
        float d = (t - attack) / decay;
        return sustain + (1f - sustain) * MathF.Exp(-4f * d);
    }
}
