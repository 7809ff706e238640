namespace Cragspur.Engine.Audio;

/// <summary>
/// Measurements for checking sounds without listening: level, silence, clipping, clicks and a crude likeness, so a
/// test can say that no sound is silent, clipped or a copy of another.
/// </summary>
public static class AudioAnalysis
{
    private const float SilenceDb = -60f;
    private const float ClipLevel = 0.999f;
    private const int FeatureFrames = 48;
    private const int Bands = 3;

    public static float PeakDbfs(ReadOnlySpan<float> samples) => Dsp.GainToDb(Dsp.Peak(samples));

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0f;
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float RmsDbfs(ReadOnlySpan<float> samples) => Dsp.GainToDb(Rms(samples));

    /// <summary>True when nothing in it rises above <paramref name="thresholdDb"/> dBFS.</summary>
    public static bool IsSilent(ReadOnlySpan<float> samples, float thresholdDb = SilenceDb) => PeakDbfs(samples) < thresholdDb;

    /// <summary>Samples at or past full scale.</summary>
    public static int ClippedSamples(ReadOnlySpan<float> samples)
    {
        int n = 0;
        foreach (float s in samples)
            if (MathF.Abs(s) >= ClipLevel)
                n++;
        return n;
    }

    /// <summary>The largest jump between neighbouring frames of one channel: a click stands out far above the rest.</summary>
    public static float LargestStep(ReadOnlySpan<float> interleaved, int channels)
    {
        float largest = 0f;
        for (int i = channels; i < interleaved.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(interleaved[i] - interleaved[i - channels]));
        return largest;
    }

    /// <summary>
    /// How alike two sounds are, 0 to 1: their loudness over time in a low, middle and high band, compared after
    /// stretching both to the same length. Two takes of one recipe score high but under 1; a copy scores 1.
    /// </summary>
    public static float Similarity(SoundClip a, SoundClip b)
    {
        var fa = Features(a);
        var fb = Features(b);
        double dot = 0, na = 0, nb = 0;
        for (int i = 0; i < fa.Length; i++)
        {
            dot += fa[i] * fb[i];
            na += fa[i] * fa[i];
            nb += fb[i] * fb[i];
        }
        if (na <= 1e-12 || nb <= 1e-12)
            return na <= 1e-12 && nb <= 1e-12 ? 1f : 0f;
        double cosine = dot / Math.Sqrt(na * nb);
        // Length matters too: a long and a short sound with the same shape are not the same sound.
        double lengths = Math.Min(a.Seconds, b.Seconds) / Math.Max(Math.Max(a.Seconds, b.Seconds), 1e-6);
        return (float)(cosine * Math.Sqrt(lengths));
    }

    private static double[] Features(SoundClip clip)
    {
        var mono = new float[clip.Frames];
        for (int f = 0; f < mono.Length; f++)
        {
            float sum = 0f;
            for (int c = 0; c < clip.Channels; c++)
                sum += clip.Samples[f * clip.Channels + c];
            mono[f] = sum / clip.Channels;
        }
        var low = new OnePole(300f, clip.SampleRate);
        var mid = new OnePole(3000f, clip.SampleRate);
        var energy = new double[FeatureFrames * Bands];
        for (int f = 0; f < mono.Length; f++)
        {
            float x = mono[f];
            float l = low.LowPass(x);
            float m = mid.LowPass(x) - l;
            float h = x - l - m;
            int slot = (int)((long)f * FeatureFrames / Math.Max(1, mono.Length));
            energy[slot * Bands] += l * l;
            energy[slot * Bands + 1] += m * m;
            energy[slot * Bands + 2] += h * h;
        }
        for (int i = 0; i < energy.Length; i++)
            energy[i] = Math.Sqrt(energy[i]);
        return energy;
    }
}
