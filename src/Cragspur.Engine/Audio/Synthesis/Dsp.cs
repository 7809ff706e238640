namespace Cragspur.Engine.Audio;

/// <summary>Conversions and whole-buffer helpers for recipes: levels, pitch, mixing, fades and seamless loops.</summary>
public static class Dsp
{
    private const float SilentDb = -120f;
    private const int MidiA4 = 69;
    private const float HzA4 = 440f;

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    public static float GainToDb(float gain) => gain <= 1e-6f ? SilentDb : 20f * MathF.Log10(gain);

    public static float SemitonesToRatio(float semitones) => MathF.Pow(2f, semitones / 12f);

    public static float MidiToHz(float note) => HzA4 * MathF.Pow(2f, (note - MidiA4) / 12f);

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="destination"/> from <paramref name="offset"/>.</summary>
    public static void Mix(Span<float> destination, ReadOnlySpan<float> source, float gain = 1f, int offset = 0)
    {
        if (offset < 0)
        {
            source = source[Math.Min(-offset, source.Length)..];
            offset = 0;
        }
        int n = Math.Min(source.Length, destination.Length - offset);
        for (int i = 0; i < n; i++)
            destination[offset + i] += source[i] * gain;
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS; silence is left alone.</summary>
    public static void NormalizePeak(Span<float> samples, float peakDb = -3f)
    {
        float peak = Peak(samples);
        if (peak > 1e-6f)
            Scale(samples, DbToGain(peakDb) / peak);
    }

    /// <summary>Short linear fades at both ends of an interleaved buffer, so it can start and end anywhere without a click.</summary>
    public static void FadeEdges(Span<float> interleaved, int channels, int sampleRate, float fadeInSeconds, float fadeOutSeconds)
    {
        int frames = interleaved.Length / channels;
        int fadeIn = Math.Min(frames, (int)(fadeInSeconds * sampleRate));
        int fadeOut = Math.Min(frames, (int)(fadeOutSeconds * sampleRate));
        for (int f = 0; f < fadeIn; f++)
            for (int c = 0; c < channels; c++)
                interleaved[f * channels + c] *= (float)f / fadeIn;
        for (int f = 0; f < fadeOut; f++)
            for (int c = 0; c < channels; c++)
                interleaved[(frames - 1 - f) * channels + c] *= (float)f / fadeOut;
    }

    /// <summary>
    /// Makes the first <paramref name="loopFrames"/> of <paramref name="interleaved"/> loop seamlessly: whatever was
    /// rendered past the loop's end is cross-faded over its start, so the end runs into the start as it ran into the
    /// overhang. The buffer needs at least <paramref name="crossfadeFrames"/> frames past the loop.
    /// </summary>
    public static void FoldLoop(Span<float> interleaved, int channels, int loopFrames, int crossfadeFrames)
    {
        int available = interleaved.Length / channels - loopFrames;
        int n = Math.Min(crossfadeFrames, available);
        if (n <= 0)
            return;
        // Unrelated signals need an equal-power blend to hold their level, identical ones a linear blend: measure
        // how alike the overhang and the start are and blend between the two curves.
        double both = 0, start = 0, over = 0;
        for (int i = 0; i < n * channels; i++)
        {
            float a = interleaved[i];
            float b = interleaved[loopFrames * channels + i];
            both += a * b;
            start += a * a;
            over += b * b;
        }
        float likeness = start > 0 && over > 0 ? (float)Math.Clamp(both / Math.Sqrt(start * over), 0.0, 1.0) : 0f;
        for (int f = 0; f < n; f++)
        {
            float u = (f + 0.5f) / n;
            float fadeIn = Blend(u, likeness);
            float fadeOut = Blend(1f - u, likeness);
            for (int c = 0; c < channels; c++)
            {
                int i = f * channels + c;
                int o = (loopFrames + f) * channels + c;
                interleaved[i] = interleaved[i] * fadeIn + interleaved[o] * fadeOut;
            }
        }
    }

    private static float Blend(float u, float likeness) => likeness * u + (1f - likeness) * MathF.Sin(u * MathF.PI * 0.5f);

    /// <summary>Gains for a pan of -1 (left) to 1 (right) that keep the centre at unity and the power steady.</summary>
    public static (float Left, float Right) Pan(float pan)
    {
        float p = Math.Clamp(pan, -1f, 1f);
        return (MathF.Sqrt(1f - p), MathF.Sqrt(1f + p));
    }
}
