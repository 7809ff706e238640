/*
 * Renders the whole sound library and checks each piece of music for level, centring, looping and
 * likeness to the others. The Music fixture registers the library once and splits its paths into
 * music and effects by their root. The test renders both groups in parallel and takes its loudness
 * ceiling from the effects. It then collects the faults of all pieces, so one run reports
 * everything that is wrong.
 */
using Cragspur.Assets.Sounds;

namespace Cragspur.Game.Tests.Sound;

/// <summary>The game's music: every track loops cleanly for long enough, nothing clips, and no piece copies another.</summary>
public sealed class MusicLibraryTests : IClassFixture<MusicLibraryTests.Music>
{
    /// <summary>Pieces of music share instruments and fill their whole length, so only a closer likeness is a copy.</summary>
    private const float MusicLikeness = 0.97f;

    private const float PeakLimitDb = -1f;
    private const float MinimumLoopSeconds = 30f;
    private const float QuietestMusicDb = -40f;

    /// <summary>Music at its loudest stays this far under a typical effect at its height.</summary>
    private const float UnderEffectsDb = 3f;
    /// <summary>
    /// Half the processors, but at least 2 and at most 8: 4 processors give 2 renderers, 12 give 6
    /// and 32 give 8. The cap limits how many full clips are being rendered at once.
    /// </summary>
    private static readonly int MusicRenderers = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    private readonly Music _music;

    public MusicLibraryTests(Music music) => _music = music;

    /// <summary>The library registered with a runtime of its own: the music, and the effects it must sit under.</summary>
    public sealed class Music : IDisposable
    {
        public Music()
        {
            Runtime = new Runtime(new RuntimeOptions { Seed = 5, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
            Audio = Runtime.GetSystem<AudioSystem>();
            SoundLibrary.Register(Audio);
            // Sorted by ordinal value, so the order of faults does not depend on registration
            // order or culture.
            Paths = Audio.EventPaths.Where(IsMusic).OrderBy(p => p, StringComparer.Ordinal).ToList();
            Effects = Audio.EventPaths.Where(p => !IsMusic(p)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        }

        public List<string> Effects { get; }

        private static bool IsMusic(string path) =>
            path.StartsWith(AudioSystem.MusicRoot, StringComparison.Ordinal) || path.StartsWith(AudioSystem.MusicDatabaseRoot, StringComparison.Ordinal);

        public Runtime Runtime { get; }

        public AudioSystem Audio { get; }

        public List<string> Paths { get; }

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void Music_loops_for_thirty_seconds_or_more_cleanly_sits_under_the_effects_and_no_piece_copies_another()
    {
        var music = _music.Paths;
        var clips = new SoundClip[music.Count];
        // Each pass writes only to its own index, so the array needs no lock and stays in step
        // with the list of paths.
        Parallel.For(0, music.Count, new ParallelOptions { MaxDegreeOfParallelism = MusicRenderers },
            i => clips[i] = _music.Audio.RenderClip(music[i])!);

        var effects = new float[_music.Effects.Count];
        Parallel.For(0, effects.Length, new ParallelOptions { MaxDegreeOfParallelism = MusicRenderers },
            i => effects[i] = ClipChecks.LoudestDb(_music.Audio.RenderClip(_music.Effects[i])!));
        Array.Sort(effects);
        // The middle of the sorted levels stands for a typical effect, so a few very loud or quiet
        // ones hardly move it. If that level is -12 dBFS, music may reach -15. With an even count
        // the upper of the two middle values is taken.
        float ceiling = effects[effects.Length / 2] - UnderEffectsDb;

        var faults = new List<string>();
        for (int i = 0; i < music.Count; i++)
        {
            var clip = clips[i];
            string path = music[i];
            if (AudioAnalysis.RmsDbfs(clip.Samples) < QuietestMusicDb)
                faults.Add($"{path} is nearly silent");
            if (AudioAnalysis.PeakDbfs(clip.Samples) >= PeakLimitDb)
                faults.Add($"{path} peaks at {AudioAnalysis.PeakDbfs(clip.Samples):0.0} dBFS");
            if (ClipChecks.Offset(clip) > SoundLibraryTests.OffsetLimit)
                faults.Add($"{path} sits {ClipChecks.Offset(clip):0.000} of its peak off centre");
            if (ClipChecks.LoudestDb(clip) > ceiling)
                faults.Add($"{path} rises to {ClipChecks.LoudestDb(clip):0.0} dBFS, over the effects' {ceiling:0.0}");
            // A piece that does not loop skips only the two loop checks; it has passed through the
            // level checks above and still takes part in the comparison below.
            if (!_music.Audio.FindDescription(path)!.IsLooping)
                continue;
            if (clip.Seconds < MinimumLoopSeconds)
                faults.Add($"{path} loops after only {clip.Seconds:0.0} s");
            // The jump from the last frame to the first is measured against the piece's own steps,
            // so a bright, busy piece may have a larger seam than a soft one.
            if (ClipChecks.SeamStep(clip) > ClipChecks.UsualStep(clip))
                faults.Add($"{path} clicks where it loops");
        }
        // Zip pairs paths and clips by index, which is why both must keep the same order.
        faults.AddRange(ClipChecks.NearCopies(music.Zip(clips).ToDictionary(p => p.First, p => p.Second), MusicLikeness));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
