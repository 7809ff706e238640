/*
 * Holds the sound library to the list in NamedSounds and measures the rendered effects. The
 * Library fixture registers the events once, and xUnit shares it between the tests of this class,
 * so they read from it and register nothing more. One test compares paths and parameters, one
 * checks that zones do not share an ambience, and one renders the effects and passes the clips
 * through AudioAnalysis and ClipChecks. Music is recognised by its description having a stream and
 * is left out of the rendering.
 */
using Cragspur.Assets.Sounds;

namespace Cragspur.Game.Tests.Sound;

/// <summary>The game's sound library: every named event exists, and every effect sounds right on its own and unlike every other.</summary>
public sealed class SoundLibraryTests : IClassFixture<SoundLibraryTests.Library>
{
    /// <summary>A near copy scores at least this against another sound of its folder.</summary>
    private const float EffectLikeness = 0.9f;

    /// <summary>
    /// In decibels below full scale: -1 dB is an amplitude of about 0.89, and a peak exactly at the
    /// limit already counts as a fault.
    /// </summary>
    private const float PeakLimitDb = -1f;
    /// <summary>
    /// The largest first or last sample a one-off may have, as an amplitude; 0.01 is 40 dB below
    /// full scale.
    /// </summary>
    private const float EdgeLevel = 0.01f;

    /// <summary>A sound whose mean sits this far off silence, as a share of its peak, carries a drift it should not.</summary>
    internal const float OffsetLimit = 0.01f;
    /// <summary>
    /// Half the processors, held between 2 and 8: 1 processor gives 2, 12 give 6 and 32 give 8.
    /// </summary>
    private static readonly int Renderers = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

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
            // Ordinal sorting fixes the order of the paths, so faults come out in the same order
            // on any machine.
            Paths = Audio.EventPaths.OrderBy(p => p, StringComparer.Ordinal).ToList();
        }

        public Runtime Runtime { get; }

        public AudioSystem Audio { get; }

        public List<string> Paths { get; }

        /// <summary>
        /// The path must be registered, since the description is used without a null check.
        /// </summary>
        public bool IsMusic(string path) => Audio.FindDescription(path)!.Stream is not null;

        /// <summary>Take 0 of each effect, and take 1 of each one-off, rendered on a few threads.</summary>
        public (Dictionary<string, SoundClip> First, Dictionary<string, SoundClip> Second) RenderEffects()
        {
            var effects = Paths.Where(p => !IsMusic(p)).ToList();
            // Each parallel pass writes only to its own index, so the arrays need no lock. The
            // dictionaries are filled afterwards on one thread, because Dictionary does not allow
            // concurrent writes.
            var first = new SoundClip[effects.Count];
            var second = new SoundClip?[effects.Count];
            Parallel.For(0, effects.Count, new ParallelOptions { MaxDegreeOfParallelism = Renderers }, i =>
            {
                var d = Audio.FindDescription(effects[i])!;
                first[i] = Audio.RenderClip(effects[i])!;
                // A loop, or an effect with exactly one variation, gets no second take. Its slot
                // stays null and its path is missing from the second dictionary.
                if (!d.IsLooping && d.Variations != 1)
                    second[i] = Audio.RenderClip(effects[i], 1);
            });
            var firsts = new Dictionary<string, SoundClip>();
            var seconds = new Dictionary<string, SoundClip>();
            for (int i = 0; i < effects.Count; i++)
            {
                firsts[effects[i]] = first[i];
                if (second[i] is { } clip)
                    seconds[effects[i]] = clip;
            }
            return (firsts, seconds);
        }

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void Every_named_path_has_a_recipe_and_the_library_registers_nothing_else()
    {
        var named = NamedSounds.All.ToHashSet(StringComparer.Ordinal);
        var missing = named.Where(p => !_library.Audio.HasEvent(p)).ToList();
        var strays = _library.Paths.Where(p => !named.Contains(p)).ToList();
        Assert.Empty(missing);
        Assert.Empty(strays);

        foreach (var (path, parameter) in NamedSounds.Parameters)
            Assert.True(_library.Audio.FindDescription(path)!.Parameters.Any(p => p.Name == parameter), $"{path} lacks \"{parameter}\"");
    }

    [Fact]
    public void Every_zone_has_an_ambience_of_its_own()
    {
        // ToDictionary throws on a repeated key, so two zones with the same ZoneId fail the test
        // here.
        var beds = IslandStyle.Zones.ToDictionary(z => z.ZoneId, z => P_AmbienceManager.AmbienceFor(z.Enviro));
        foreach (var (zone, bed) in beds)
            Assert.True(_library.Audio.HasEvent(bed), $"zone {zone} plays {bed}, which has no recipe");
        var shared = beds.GroupBy(b => b.Value).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(b => b.Key)) + " share " + g.Key);
        Assert.Empty(shared);
    }

    [Fact]
    public void Effects_are_audible_unclipped_click_free_centred_varied_and_unlike_any_other()
    {
        // Faults are gathered rather than asserted one at a time, so a single run reports every
        // bad effect, and one effect can appear several times.
        var faults = new List<string>();
        var (clips, others) = _library.RenderEffects();
        foreach (var (path, clip) in clips)
        {
            var description = _library.Audio.FindDescription(path)!;
            if (AudioAnalysis.IsSilent(clip.Samples))
                faults.Add($"{path} is silent");
            if (AudioAnalysis.PeakDbfs(clip.Samples) >= PeakLimitDb || AudioAnalysis.ClippedSamples(clip.Samples) > 0)
                faults.Add($"{path} peaks at {AudioAnalysis.PeakDbfs(clip.Samples):0.0} dBFS");
            if (ClipChecks.Offset(clip) > OffsetLimit)
                faults.Add($"{path} sits {ClipChecks.Offset(clip):0.000} of its peak off centre");
            if (description.IsLooping)
            {
                // A loop need not begin or end near zero, because its last sample runs on into its
                // first. The jump at that seam is therefore measured against the clip's own usual
                // step, while one-offs are held to EdgeLevel.
                if (ClipChecks.SeamStep(clip) > ClipChecks.UsualStep(clip))
                    faults.Add($"{path} clicks where its loop wraps");
            }
            else if (MathF.Abs(clip.Samples[0]) > EdgeLevel || MathF.Abs(clip.Samples[^1]) > EdgeLevel)
            {
                faults.Add($"{path} starts or ends off silence");
            }
            // Loops and single-variation effects have no entry in others, so they pass without
            // being compared.
            if (others.TryGetValue(path, out var other) && other.Samples.AsSpan().SequenceEqual(clip.Samples))
                faults.Add($"{path} plays the same every time");
        }
        faults.AddRange(ClipChecks.NearCopies(clips, EffectLikeness));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
