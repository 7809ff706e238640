namespace Cragspur.Game.Tests.Sound;

/// <summary>Checks on rendered sounds: likeness within a folder, and steps that would be heard as clicks.</summary>
internal static class ClipChecks
{
    /// <summary>Likeness is judged on a mono copy at a third of the rate, which keeps all three of its bands.</summary>
    private const int LikenessDecimation = 3;

    private const double UsualStepQuantile = 0.999;

    /// <summary>Pairs in one folder that sound alike, most alike first.</summary>
    public static IEnumerable<string> NearCopies(Dictionary<string, SoundClip> full, float threshold)
    {
        var clips = full.ToDictionary(p => p.Key, p => Reduced(p.Value));
        var pairs = new List<(float Likeness, string A, string B)>();
        foreach (var folder in clips.Keys.GroupBy(NamedSounds.FolderOf))
        {
            var paths = folder.ToList();
            for (int a = 0; a < paths.Count; a++)
                for (int b = a + 1; b < paths.Count; b++)
                {
                    float likeness = AudioAnalysis.Similarity(clips[paths[a]], clips[paths[b]]);
                    if (likeness >= threshold)
                        pairs.Add((likeness, paths[a], paths[b]));
                }
        }
        return pairs.OrderByDescending(p => p.Likeness).Select(p => $"{p.A} ~ {p.B} ({p.Likeness:0.000})");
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
