namespace Cragspur.Engine.Tests.Audio;

public sealed class StoredTakeTests
{
    /// <summary>A full-scale ramp from -1 to 1 and past it, so both ends and an overshoot are stored.</summary>
    private static void RenderRamp(SoundRenderContext c)
    {
        for (int i = 0; i < c.Output.Length; i++)
            c.Output[i] = -1.1f + 2.2f * i / (c.Output.Length - 1);
    }

    private static SoundEventDescription Bed(bool whenNeeded) => new()
    {
        Renderer = RenderRamp,
        Seconds = 0.2f,
        Channels = 2,
        IsLooping = true,
        LoopCrossfadeSeconds = 0f,
        Is3D = false,
        RenderWhenNeeded = whenNeeded,
    };

    [Fact]
    public void A_take_plays_back_what_its_recipe_rendered_to_sixteen_bits_without_wrapping_at_full_scale()
    {
        using var f = new AudioFixture();
        var take = new SoundTake("event:/FX/Test/Ramp", Bed(whenNeeded: false), 0, 0);
        Assert.True(take.RenderStep());
        var rendered = SoundTake.RenderEffect("event:/FX/Test/Ramp", Bed(whenNeeded: false), 0, 0);
        var stored = take.Samples!;
        Assert.Equal(rendered.Length, stored.Length);
        float worst = 0f;
        for (int i = 0; i < stored.Length; i++)
            worst = MathF.Max(worst, MathF.Abs(Math.Clamp(rendered[i], -1f, 1f) - stored[i] * SoundTake.SampleScale));
        Assert.True(worst <= 0.5f / 32767f, $"off by {worst}");
        Assert.Equal(short.MinValue + 1, stored[0]);
        Assert.Equal(short.MaxValue, stored[^1]);
    }

    [Fact]
    public void A_bed_rendered_when_needed_waits_to_be_prepared_and_only_the_two_last_wanted_or_sounding_stay_rendered()
    {
        using var f = new AudioFixture();
        string[] beds = ["event:/FX/Test/BedA", "event:/FX/Test/BedB", "event:/FX/Test/BedC"];
        foreach (var path in beds)
            f.Audio.RegisterEvent(path, Bed(whenNeeded: true));
        f.Audio.RegisterEvent("event:/FX/Test/Always", Bed(whenNeeded: false));
        Assert.True(f.Audio.WaitForRenders(TimeSpan.FromSeconds(20)));
        Assert.True(f.Audio.IsRendered("event:/FX/Test/Always"));
        Assert.All(beds, path => Assert.False(f.Audio.IsRendered(path)));

        // Playing renders it too, and one that sounds is kept however many are wanted after it.
        var playing = f.Play(beds[0]);
        f.Mix(0.05f);
        AudioSystem.Prepare(beds[1]);
        AudioSystem.Prepare(beds[2]);
        Assert.True(f.Audio.WaitForRenders(TimeSpan.FromSeconds(20)));
        Assert.True(f.Audio.IsRendered(beds[0]) && f.Audio.IsRendered(beds[2]));
        Assert.False(f.Audio.IsRendered(beds[1]));
        Assert.InRange(AudioAnalysis.Rms(f.Mix(0.1f)), 0.1f, 1f);

        playing.Stop(allowFadeOut: false);
        f.Mix(0.05f);
        AudioSystem.Prepare(beds[1]);
        Assert.True(f.Audio.WaitForRenders(TimeSpan.FromSeconds(20)));
        Assert.False(f.Audio.IsRendered(beds[0]));
        Assert.True(f.Audio.IsRendered(beds[1]) && f.Audio.IsRendered(beds[2]));

        // Let go, it renders again the next time it is played.
        f.Play(beds[0]);
        f.Mix(0.05f);
        Assert.True(f.Audio.WaitForRenders(TimeSpan.FromSeconds(20)));
        Assert.True(f.Audio.IsRendered(beds[0]));
        Assert.InRange(AudioAnalysis.Rms(f.Mix(0.1f)), 0.1f, 1f);
    }
}
