namespace Cragspur.Game.Tests.Sound;

/// <summary>Checks on rendered sounds: likeness to one another, drift off centre, and steps that would be heard as clicks.</summary>
internal static class ClipChecks
{
    /// <summary>Likeness is judged on a mono copy at a third of the rate, which keeps every band up to 8 kHz.</summary>
    private const int LikenessDecimation = 3;

    /// <summary>The fingerprint's bands: centres an octave apart, from a rumble to a hiss.</summary>
    private static readonly float[] BandCentres = [62f, 125f, 250f, 500f, 1000f, 2000f, 4000f, 7000f];

    private const int FingerprintSlots = 48;

    private const double UsualStepQuantile = 0.999;

    /// <summary>
    /// Pairs anywhere in the library that sound alike, most alike first: a voice in another character's folder or a
    /// bed for another zone is as much a copy as a neighbour in the same folder.
    /// </summary>
    public static IEnumerable<string> NearCopies(Dictionary<string, SoundClip> full, float threshold)
    {
        var paths = full.Keys.ToList();
        var clips = new (double[] Print, float Seconds)[paths.Count];
        Parallel.For(0, paths.Count, i => clips[i] = (Fingerprint(Reduced(full[paths[i]])), full[paths[i]].Seconds));
        var pairs = new System.Collections.Concurrent.ConcurrentBag<(float Likeness, string A, string B)>();
        Parallel.For(0, paths.Count, a =>
        {
            for (int b = a + 1; b < paths.Count; b++)
            {
                float likeness = Likeness(clips[a], clips[b]);
                if (likeness >= threshold)
                    pairs.Add((likeness, paths[a], paths[b]));
            }
        });
        return pairs.OrderByDescending(p => p.Likeness).Select(p => $"{p.A} ~ {p.B} ({p.Likeness:0.000})");
    }

    /// <summary>
    /// How alike two sounds are, 0 to 1: the correlation of their fingerprints (loudness over time in octave bands),
    /// lowered as their lengths part. Two takes of one recipe score high but under 1; a copy scores 1.
    /// </summary>
    public static float Likeness(SoundClip a, SoundClip b) => Likeness((Fingerprint(Reduced(a)), a.Seconds), (Fingerprint(Reduced(b)), b.Seconds));

    private static float Likeness((double[] Print, float Seconds) a, (double[] Print, float Seconds) b)
    {
        // Centred, so that only where and when each is louder than its own average counts: two sounds that both
        // fill the spectrum are not alike for that alone.
        double ma = a.Print.Average(), mb = b.Print.Average();
        double dot = 0, na = 0, nb = 0;
        for (int i = 0; i < a.Print.Length; i++)
        {
            double x = a.Print[i] - ma, y = b.Print[i] - mb;
            dot += x * y;
            na += x * x;
            nb += y * y;
        }
        if (na <= 1e-12 || nb <= 1e-12)
            return na <= 1e-12 && nb <= 1e-12 ? 1f : 0f;
        double lengths = Math.Min(a.Seconds, b.Seconds) / Math.Max(Math.Max(a.Seconds, b.Seconds), 1e-6f);
        return (float)(dot / Math.Sqrt(na * nb) * Math.Sqrt(lengths));
    }

    /// <summary>The level of each octave band in each of a fixed number of slots across the sound, on a loudness scale.</summary>
    private static double[] Fingerprint(SoundClip mono)
    {
        var print = new double[FingerprintSlots * BandCentres.Length];
        int frames = mono.Samples.Length;
        for (int b = 0; b < BandCentres.Length; b++)
        {
            var band = new Biquad(FilterType.BandPass, BandCentres[b], 1.4f, mono.SampleRate);
            for (int f = 0; f < frames; f++)
            {
                float y = band.Process(mono.Samples[f]);
                int slot = (int)((long)f * FingerprintSlots / Math.Max(1, frames));
                print[slot * BandCentres.Length + b] += y * y;
            }
        }
        // Loudness rather than power, so quiet detail counts beside the loudest band.
        double loudest = print.Max();
        for (int i = 0; i < print.Length; i++)
            print[i] = loudest <= 0 ? 0 : Math.Max(0, 1 + Math.Log10(print[i] / loudest + 1e-12) / 4);
        return print;
    }

    /// <summary>The level of the loudest tenth of a second, in dBFS: how loud a sound is at its height.</summary>
    public static float LoudestDb(SoundClip clip)
    {
        int window = Math.Max(1, Math.Min(clip.Frames, clip.SampleRate / 10));
        double sum = 0, loudest = 0;
        for (int f = 0; f < clip.Frames; f++)
        {
            sum += Power(clip, f);
            if (f >= window)
                sum -= Power(clip, f - window);
            if (f >= window - 1)
                loudest = Math.Max(loudest, sum / window);
        }
        return loudest <= 1e-12 ? -120f : (float)(10 * Math.Log10(loudest));
    }

    private static double Power(SoundClip clip, int frame)
    {
        double sum = 0;
        for (int c = 0; c < clip.Channels; c++)
            sum += clip.Samples[frame * clip.Channels + c];
        double mono = sum / clip.Channels;
        return mono * mono;
    }

    /// <summary>How far the sound sits off centre: the larger channel's mean, as a fraction of the peak.</summary>
    public static float Offset(SoundClip clip)
    {
        float peak = Dsp.Peak(clip.Samples);
        if (peak <= 1e-6f)
            return 0f;
        float offset = 0f;
        for (int c = 0; c < clip.Channels; c++)
        {
            double sum = 0;
            for (int i = c; i < clip.Samples.Length; i += clip.Channels)
                sum += clip.Samples[i];
            offset = MathF.Max(offset, MathF.Abs((float)(sum / clip.Frames)));
        }
        return offset / peak;
    }

    /// <summary>The step from the last frame round to the first, on the louder channel.</summary>
    public static float SeamStep(SoundClip clip)
    {
        float step = 0f;
        for (int c = 0; c < clip.Channels; c++)
            step = MathF.Max(step, MathF.Abs(clip.Samples[c] - clip.Samples[clip.Samples.Length - clip.Channels + c]));
        return step;
    }

    /// <summary>A step between neighbouring frames that the sound itself takes now and then (its 99.9th percentile).</summary>
    public static float UsualStep(SoundClip clip)
    {
        int steps = clip.Samples.Length - clip.Channels;
        int above = Math.Max(1, (int)(steps * (1.0 - UsualStepQuantile)));
        // The largest steps only, smallest of them on top: that one is the quantile.
        var largest = new PriorityQueue<float, float>(above + 1);
        for (int i = clip.Channels; i < clip.Samples.Length; i++)
        {
            float step = MathF.Abs(clip.Samples[i] - clip.Samples[i - clip.Channels]);
            if (largest.Count < above)
                largest.Enqueue(step, step);
            else if (step > largest.Peek())
                largest.EnqueueDequeue(step, step);
        }
        return largest.Peek();
    }

    /// <summary>A mono copy averaged down by <see cref="LikenessDecimation"/>.</summary>
    private static SoundClip Reduced(SoundClip clip)
    {
        int frames = clip.Frames / LikenessDecimation;
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0f;
            for (int k = 0; k < LikenessDecimation; k++)
                for (int c = 0; c < clip.Channels; c++)
                    sum += clip.Samples[(f * LikenessDecimation + k) * clip.Channels + c];
            mono[f] = sum / (LikenessDecimation * clip.Channels);
        }
        return new SoundClip(mono, 1, clip.SampleRate / LikenessDecimation);
    }
}
