using Cragspur.Assets.Sounds;

namespace Cragspur.Game.Tests.Sound;

/// <summary>The game's sound library: every named event exists, and every recipe sounds right on its own and among its kin.</summary>
public sealed class SoundLibraryTests : IClassFixture<SoundLibraryTests.Library>
{
    /// <summary>A near copy scores at least this against another sound of its folder.</summary>
    private const float EffectLikeness = 0.9f;

    /// <summary>Pieces of music share instruments and fill their whole length, so only a closer likeness is a copy.</summary>
    private const float MusicLikeness = 0.97f;

    private const float PeakLimitDb = -1f;
    private const float EdgeLevel = 0.01f;
    private const float MinimumLoopSeconds = 30f;
    private const float QuietestMusicDb = -40f;
    private const int MusicRenderers = 4;

    private readonly Library _library;

    public SoundLibraryTests(Library library) => _library = library;

    /// <summary>The library registered once with a runtime of its own, and every take of it rendered once.</summary>
    public sealed class Library : IDisposable
    {
        public Library()
        {
            Runtime = new Runtime(new RuntimeOptions { Seed = 3, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
            Audio = Runtime.GetSystem<AudioSystem>();
            SoundLibrary.Register(Audio);
            Paths = Audio.EventPaths.OrderBy(p => p, StringComparer.Ordinal).ToList();
        }

        public Runtime Runtime { get; }

        public AudioSystem Audio { get; }

        public List<string> Paths { get; }

        public bool IsMusic(string path) => Audio.FindDescription(path)!.Stream is not null;

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void Every_named_path_has_a_recipe_and_the_library_registers_nothing_else()
    {
        var named = NamedSounds.All.ToHashSet(StringComparer.Ordinal);
        Assert.DoesNotContain(named, p => !_library.Audio.HasEvent(p));
        Assert.DoesNotContain(_library.Paths, p => !named.Contains(p));

        foreach (var (path, parameter) in NamedSounds.Parameters)
            Assert.True(_library.Audio.FindDescription(path)!.Parameters.Any(p => p.Name == parameter), $"{path} lacks \"{parameter}\"");
    }

    [Fact]
    public void Effects_are_audible_unclipped_click_free_varied_and_unlike_the_rest_of_their_folder()
    {
        var faults = new List<string>();
        var clips = new Dictionary<string, SoundClip>();
        foreach (string path in _library.Paths.Where(p => !_library.IsMusic(p)))
        {
            var description = _library.Audio.FindDescription(path)!;
            var clip = _library.Audio.RenderClip(path)!;
            clips[path] = clip;
            if (AudioAnalysis.IsSilent(clip.Samples))
                faults.Add($"{path} is silent");
            if (AudioAnalysis.PeakDbfs(clip.Samples) >= PeakLimitDb || AudioAnalysis.ClippedSamples(clip.Samples) > 0)
                faults.Add($"{path} peaks at {AudioAnalysis.PeakDbfs(clip.Samples):0.0} dBFS");
            if (description.IsLooping)
            {
                if (SeamStep(clip) > UsualStep(clip))
                    faults.Add($"{path} clicks where its loop wraps");
            }
            else if (MathF.Abs(clip.Samples[0]) > EdgeLevel || MathF.Abs(clip.Samples[^1]) > EdgeLevel)
            {
                faults.Add($"{path} starts or ends off silence");
            }
            if (description.Variations != 1 && !description.IsLooping
                && _library.Audio.RenderClip(path, 1)!.Samples.AsSpan().SequenceEqual(clip.Samples))
                faults.Add($"{path} plays the same every time");
        }
        faults.AddRange(NearCopies(clips, EffectLikeness));
        Assert.Empty(faults);
    }

    [Fact]
    public void Music_loops_for_thirty_seconds_or_more_cleanly_and_no_piece_copies_another()
    {
        var music = _library.Paths.Where(_library.IsMusic).ToList();
        var clips = new SoundClip[music.Count];
        Parallel.For(0, music.Count, new ParallelOptions { MaxDegreeOfParallelism = MusicRenderers },
            i => clips[i] = _library.Audio.RenderClip(music[i])!);

        var faults = new List<string>();
        for (int i = 0; i < music.Count; i++)
        {
            var clip = clips[i];
            string path = music[i];
            if (AudioAnalysis.RmsDbfs(clip.Samples) < QuietestMusicDb)
                faults.Add($"{path} is nearly silent");
            if (AudioAnalysis.PeakDbfs(clip.Samples) >= PeakLimitDb)
                faults.Add($"{path} peaks at {AudioAnalysis.PeakDbfs(clip.Samples):0.0} dBFS");
            if (!_library.Audio.FindDescription(path)!.IsLooping)
                continue;
            if (clip.Seconds < MinimumLoopSeconds)
                faults.Add($"{path} loops after only {clip.Seconds:0.0} s");
            if (SeamStep(clip) > UsualStep(clip))
                faults.Add($"{path} clicks where it loops");
        }
        faults.AddRange(NearCopies(music.Zip(clips).ToDictionary(p => p.First, p => p.Second), MusicLikeness));
        Assert.Empty(faults);
    }

    /// <summary>Pairs in one folder that sound alike, most alike first.</summary>
    private static IEnumerable<string> NearCopies(Dictionary<string, SoundClip> clips, float threshold)
    {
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
    private static float SeamStep(SoundClip clip)
    {
        float step = 0f;
        for (int c = 0; c < clip.Channels; c++)
            step = MathF.Max(step, MathF.Abs(clip.Samples[c] - clip.Samples[clip.Samples.Length - clip.Channels + c]));
        return step;
    }

    /// <summary>A step between neighbouring frames that the sound itself takes now and then (its 99.9th percentile).</summary>
    private static float UsualStep(SoundClip clip)
    {
        var steps = new float[clip.Samples.Length - clip.Channels];
        for (int i = clip.Channels; i < clip.Samples.Length; i++)
            steps[i - clip.Channels] = MathF.Abs(clip.Samples[i] - clip.Samples[i - clip.Channels]);
        Array.Sort(steps);
        return steps[(int)(steps.Length * 0.999)];
    }
}
