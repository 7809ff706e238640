/*
 * Plays events through the mixer without a sound device and measures the samples it produces. Each
 * test makes an AudioFixture, starts sounds with Play and takes output from Mix, which passes
 * pending commands to the mixer, fills a buffer and updates once more so that playback states
 * reflect what was mixed. Buffers hold interleaved stereo, left first, so a frame is two floats
 * and offsets in frames are doubled. Changes glide, so several tests mix a short stretch and throw
 * it away before they measure.
 */
namespace Cragspur.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const string MusicTone = "event:/Music/Demo_Tone";

    [Fact]
    public void Fade_out_glides_to_silence_and_then_reports_stopped()
    {
        using var f = new AudioFixture();
        var tone = f.Play(DemoRecipes.Tone);
        Assert.InRange(AudioAnalysis.Rms(f.Mix(0.2f)), 0.1f, 1f);
        Assert.Equal(PlaybackState.Playing, tone.PlaybackState);

        tone.Stop(allowFadeOut: true);
        // The tone fades over 0.3 s, so 0.4 s of output holds the whole fade, and its last
        // twentieth of a second must be silent.
        var fade = f.Mix(0.4f);
        int frames = fade.Length / 2;
        Assert.True(AudioAnalysis.IsSilent(fade.AsSpan(2 * (frames - AudioFixture.Rate / 20))));
        // Falling level, no step: a sine of this pitch and level moves at most about 0.03 between samples.
        Assert.True(AudioAnalysis.LargestStep(fade, 2) < 0.035f);
        int twentieth = 2 * AudioFixture.Rate / 20;
        // Compares 0 to 0.05 s with 0.2 to 0.25 s. A straight fade over 0.3 s averages about 0.92
        // and 0.25 there, a ratio near 0.27; a sound cut off early or not fading falls outside the
        // range.
        float early = AudioAnalysis.Rms(fade.AsSpan(0, twentieth));
        float late = AudioAnalysis.Rms(fade.AsSpan(4 * twentieth, twentieth));
        Assert.InRange(late / early, 0.15f, 0.5f);
        Assert.Equal(PlaybackState.Stopped, tone.PlaybackState);
    }

    [Fact]
    public void Bus_volume_scales_its_own_bus_only()
    {
        using var f = new AudioFixture();
        f.Play(DemoRecipes.Tone);
        f.Mix(0.1f);
        float full = AudioAnalysis.Rms(f.Mix(0.2f));

        // The tone's path lies under FX, so this bus scales it and the Music bus below must not.
        // The mix after each change lets the glide finish before the level is measured.
        AudioSystem.GetBus("vca:/FX").Volume = 0.5f;
        f.Mix(0.1f);
        float half = AudioAnalysis.Rms(f.Mix(0.2f));
        Assert.Equal(0.5f, half / full, 0.02f);
        Assert.Equal(0.5f, AudioSystem.GetBus("vca:/FX").Volume);

        AudioSystem.GetBus("vca:/Music").Volume = 0f;
        f.Mix(0.1f);
        Assert.Equal(half, AudioAnalysis.Rms(f.Mix(0.2f)), 0.01f);
    }

    [Fact]
    public void Parameter_and_volume_changes_glide_without_clicks()
    {
        using var f = new AudioFixture();
        var tone = f.Play(DemoRecipes.Tone);
        tone.SetParameter("velocity", 0.05f);
        f.Mix(0.1f);
        // The velocity parameter maps straight to volume, so this is a twentyfold jump, large
        // enough to click if it were applied within one sample.
        tone.SetParameter("velocity", 1f);
        var louder = f.Mix(0.1f);
        tone.SetVolume(0.1f);
        var quieter = f.Mix(0.1f);
        Assert.True(AudioAnalysis.LargestStep(louder, 2) < 0.035f);
        Assert.True(AudioAnalysis.LargestStep(quieter, 2) < 0.035f);
        // Only the second halves are compared, after the glides. The volumes differ tenfold, so a
        // factor of five leaves room.
        Assert.True(AudioAnalysis.Rms(louder.AsSpan(louder.Length / 2)) > 5f * AudioAnalysis.Rms(quieter.AsSpan(quieter.Length / 2)));
    }

    [Fact]
    public void The_limiter_keeps_many_loud_voices_under_minus_one_dbfs()
    {
        using var f = new AudioFixture();
        // Four recipes played eight times each ask for 32 voices at four times their volume, far
        // more than fits under full scale.
        foreach (string path in new[] { DemoRecipes.Tone, DemoRecipes.Rotor, DemoRecipes.Hook, DemoRecipes.Bleat })
            for (int i = 0; i < 8; i++)
                f.Play(path).SetVolume(4f);
        var output = f.Mix(0.6f);
        Assert.True(AudioAnalysis.PeakDbfs(output) < -1f);
        // The lower bound keeps a limiter that simply mutes everything from passing.
        Assert.True(AudioAnalysis.RmsDbfs(output) > -12f);
    }

    [Fact]
    public void Music_ducks_under_effects()
    {
        using var f = new AudioFixture();
        // At 300 Hz one second holds 300 whole cycles, so the loop has no seam, and the pitch is
        // far enough from the tone's 441 Hz for Amplitude to tell them apart. Jitter is off
        // because a detuned take would miss the measured frequency.
        f.Audio.RegisterEvent(MusicTone, new SoundEventDescription
        {
            Renderer = c =>
            {
                var osc = new Oscillator(Waveform.Sine);
                for (int i = 0; i < c.Frames; i++)
                    c.Write(i, 0.3f * osc.Next(300f, c.SampleRate));
            },
            Seconds = 1f,
            IsLooping = true,
            Is3D = false,
            RandomLoopStart = false,
            PitchJitterSemitones = 0f,
            VolumeJitterDb = 0f,
        });
        Assert.True(f.Audio.WaitForRenders(TimeSpan.FromSeconds(10)));
        f.Play(MusicTone);
        f.Mix(0.5f);
        float alone = Amplitude(f.Mix(0.5f), 300f);
        f.Play(DemoRecipes.Tone);
        f.Mix(0.5f);
        float ducked = Amplitude(f.Mix(0.5f), 300f);
        Assert.InRange(ducked / alone, 0.4f, 0.8f);
    }

    [Fact]
    public void Distance_and_side_shape_a_3d_sound()
    {
        using var f = new AudioFixture();
        f.Audio.Listener = new Vector3(0f, 0f, 0f);
        f.Play(DemoRecipes.Rotor, new Vector3(20f, 0f, 0f));
        var right = f.Mix(0.5f);
        Assert.True(Channel(right, 1) > 2f * Channel(right, 0));

        using var far = new AudioFixture();
        // This fixture has no listener set yet, and the rotor is heard even 500 units away. Once
        // the camera's listener is in place, the same sound must fall silent.
        far.Play(DemoRecipes.Rotor, new Vector3(0f, 500f, 0f));
        Assert.False(AudioAnalysis.IsSilent(far.Mix(0.3f)));
        // Ears on the camera, which looks at the play plane from a distance, hear from the plane beneath it.
        var camera = new Entity("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -30f);
        camera.Add(new AudioListener());
        far.Runtime.Tick(AudioFixture.Frame);
        Assert.Equal(Vector3.Zero, far.Audio.Listener);
        // Skips the first sixth of a second, while the level is still gliding down.
        Assert.True(AudioAnalysis.IsSilent(far.Mix(0.3f).AsSpan(2 * AudioFixture.Rate / 6)));
    }

    [Fact]
    public void Music_streams_in_after_it_starts()
    {
        using var f = new AudioFixture();
        var music = f.Play(DemoRecipes.Music);
        // The update hands the start over before the wait, so that the wait covers the stream's
        // own rendering.
        f.Audio.Update(AudioFixture.Frame);
        Assert.True(f.Audio.WaitForRenders(TimeSpan.FromSeconds(60)));
        var output = f.Mix(1f);
        Assert.Equal(PlaybackState.Playing, music.PlaybackState);
        Assert.True(AudioAnalysis.RmsDbfs(output) > -40f);
        Assert.True(AudioAnalysis.PeakDbfs(output) < -1f);
    }

    [Fact]
    public void Fill_allocates_nothing()
    {
        using var f = new AudioFixture();
        var buffer = new float[2 * 512];
        f.Play(DemoRecipes.Music);
        f.Audio.Update(AudioFixture.Frame);
        // A first fill before the measured ones, so that one-time work is not counted.
        f.Audio.Mixer.Fill(buffer, AudioFixture.Rate);
        var hook = f.Play(DemoRecipes.Hook, new Vector3(5f, 0f, 0f));
        var tone = f.Play(DemoRecipes.Tone);
        tone.SetParameter("velocity", 0.3f);
        f.Play(DemoRecipes.Rotor).SetPaused(true);
        f.Audio.Update(AudioFixture.Frame);
        // Leaves a fading, a stopped and a paused voice beside the streaming music, so the
        // measured fills meet each of these states.
        tone.Stop(allowFadeOut: true);
        hook.Stop(allowFadeOut: false);
        f.Audio.Update(AudioFixture.Frame);

        long allocated = Allocations.LeastOver(() =>
        {
            for (int i = 0; i < 200; i++)
                f.Audio.Mixer.Fill(buffer, i % 2 == 0 ? AudioFixture.Rate : 44100);
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>The amplitude of one frequency in the left channel.</summary>
    private static float Amplitude(float[] stereo, float hz)
    {
        // Correlates the signal with a cosine and a sine, so its phase does not matter; a sine of
        // amplitude A sums to A * frames / 2, which the last line scales back. It is exact for
        // whole cycles, such as 150 at 300 Hz in half a second, and the buffer must have been
        // mixed at AudioFixture.Rate.
        double re = 0, im = 0;
        int frames = stereo.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            double phase = 2 * Math.PI * hz * i / AudioFixture.Rate;
            re += stereo[2 * i] * Math.Cos(phase);
            im += stereo[2 * i] * Math.Sin(phase);
        }
        return (float)(2 * Math.Sqrt(re * re + im * im) / frames);
    }

    /// <summary>
    /// The RMS level of one channel, 0 for left and 1 for right, taken from every second sample.
    /// </summary>
    private static float Channel(float[] stereo, int channel)
    {
        double sum = 0;
        for (int i = channel; i < stereo.Length; i += 2)
            sum += stereo[i] * stereo[i];
        return (float)Math.Sqrt(sum / (stereo.Length / 2));
    }
}
