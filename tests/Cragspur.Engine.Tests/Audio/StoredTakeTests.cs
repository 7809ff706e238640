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

    /// <summary>A loop longer than a stream's ring, each channel a different slow curve, so a frame from the wrong place, channel or lap shows.</summary>
    private sealed class Curves : ISoundStream
    {
        public const int Length = 8 * AudioSystem.RenderSampleRate;

        public int Channels => 2;

        public int Frames => Length;

        public static float Left(int frame) => 0.25f * MathF.Sin(frame * 0.0011f);

        public static float Right(int frame) => 0.2f * MathF.Cos(frame * 0.0007f) - 0.05f;

        public void Render(int startFrame, Span<float> interleaved)
        {
            for (int i = 0; i < interleaved.Length / 2; i++)
            {
                interleaved[2 * i] = Left(startFrame + i);
                interleaved[2 * i + 1] = Right(startFrame + i);
            }
        }
    }

    [Fact]
    public void A_stream_plays_through_its_ring_frame_for_frame_past_the_rings_end_the_loops_seam_and_a_seek()
    {
        using var f = new AudioFixture();
        const string path = "event:/MusicDB/Test_Curves";
        f.Audio.RegisterEvent(path, new SoundEventDescription
        {
            Stream = _ => new Curves(),
            Channels = 2,
            IsLooping = true,
            Is3D = false,
            RandomLoopStart = false,
            PitchJitterSemitones = 0f,
            VolumeJitterDb = 0f,
        });
        var music = f.Play(path);
        f.Audio.Update(AudioFixture.Frame);
        var (gainLeft, gainRight) = Dsp.Pan(0f);
        var piece = new float[2 * AudioFixture.Rate / 4];
        float worst = 0f;

        // Mixes a quarter second with the worker caught up, checking each frame after the first few (the voice's
        // ramp in) against the stream's own samples from `frame` on.
        void Hear(int frame, int skip)
        {
            Assert.True(f.Audio.WaitForRenders(TimeSpan.FromSeconds(20)));
            f.Audio.Mixer.Fill(piece, AudioFixture.Rate);
            for (int i = skip; i < piece.Length / 2; i++)
            {
                int at = (frame + i) % Curves.Length;
                worst = MathF.Max(worst, MathF.Abs(piece[2 * i] - Curves.Left(at) * gainLeft));
                worst = MathF.Max(worst, MathF.Abs(piece[2 * i + 1] - Curves.Right(at) * gainRight));
            }
        }

        // Twenty seconds: the ring (six) is written round three times and the loop (eight) comes round twice.
        int quarter = piece.Length / 2;
        for (int n = 0; n < 80; n++)
            Hear(n * quarter, n == 0 ? 256 : 0);
        Assert.True(worst < 1e-4f, $"off by {worst} before the seek");

        // A seek lands outside what the ring holds: a moment of silence, then the stream again from there.
        music.SetTimelinePosition(2000);
        f.Audio.Update(AudioFixture.Frame);
        f.Audio.Mixer.Fill(piece, AudioFixture.Rate);
        Hear(2 * AudioFixture.Rate + quarter, 0);
        worst = 0f;
        Hear(2 * AudioFixture.Rate + 2 * quarter, 256);
        Assert.True(worst < 1e-4f, $"off by {worst} after the seek");
    }
}
