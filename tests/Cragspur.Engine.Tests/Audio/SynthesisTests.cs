/*
 * Checks the sound synthesis code by measuring what it renders, with no stored reference audio:
 * peak, RMS, similarity and step size are held against bounds, and repeat renders against each
 * other. The tests go from whole recipes and composed music down to single oscillators, filters,
 * effects, envelopes and the WAV writer. Oscillators, filters and noise generators advance with
 * each sample, so every measurement builds fresh ones. Music buffers interleave two channels, so
 * frame n starts at index 2n; the recipe, oscillator and filter tests treat neighbouring floats as
 * neighbouring moments.
 */
namespace Cragspur.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const int Rate = AudioSystem.RenderSampleRate;

    [Fact]
    public void Recipes_render_the_same_samples_from_the_same_seed_and_none_is_silent_clipped_or_a_copy()
    {
        using var f = new AudioFixture();
        var clips = new List<SoundClip>();
        foreach (string path in DemoRecipes.Effects)
        {
            // Two renders of one path must agree sample for sample, so a recipe may not draw on a
            // clock or on random state left by an earlier render.
            var clip = f.Audio.RenderClip(path)!;
            Assert.Equal(clip.Samples, f.Audio.RenderClip(path)!.Samples);
            Assert.False(AudioAnalysis.IsSilent(clip.Samples), path);
            Assert.True(AudioAnalysis.PeakDbfs(clip.Samples) < -1f, path);
            Assert.Equal(0, AudioAnalysis.ClippedSamples(clip.Samples));
            clips.Add(clip);
        }
        // Starting b at a + 1 visits each pair once and keeps a clip from meeting itself, which
        // would score 1 and fail.
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
                Assert.True(AudioAnalysis.Similarity(clips[a], clips[b]) < 0.9f, $"{DemoRecipes.Effects[a]} ~ {DemoRecipes.Effects[b]}");

        // Takes differ a little, and only a little.
        var first = f.Audio.RenderClip(DemoRecipes.Hook, 0)!;
        // The last argument picks the take. The upper bound under 1 catches takes that are
        // practically equal, the lower one takes that have become another sound.
        var second = f.Audio.RenderClip(DemoRecipes.Hook, 1)!;
        Assert.NotEqual(first.Samples, second.Samples);
        Assert.InRange(AudioAnalysis.Similarity(first, second), 0.6f, 0.9999f);
        Assert.Equal(1f, AudioAnalysis.Similarity(first, first), 0.0001f);
    }

    [Theory]
    [InlineData(MusicMood.Calm, 72f)]
    [InlineData(MusicMood.Driving, 128f)]
    public void Composed_music_loops_for_thirty_seconds_or_more_without_a_click_at_the_seam(MusicMood mood, float tempo)
    {
        var composer = new MusicComposer { Mood = mood, Tempo = tempo, Scale = Scale.Dorian(50), Progression = [0, 3, 6, 4] };
        var score = composer.Compose(seed: 11);
        Assert.True(score.Seconds >= 30.0);
        // Four is the length of the progression passed in above, so the bar count is a whole
        // number of times through it.
        Assert.Equal(0, composer.BarCount % 4);
        var clip = score.Render();
        Assert.True(AudioAnalysis.PeakDbfs(clip.Samples) < -1f);
        Assert.True(AudioAnalysis.RmsDbfs(clip.Samples) > -35f);

        // The seam bound comes from the piece itself. Samples two apart are neighbours on the same
        // channel; after sorting, the index at 99.9 percent leaves about one step in a thousand
        // above the bound, so a few sharp attacks cannot loosen it as the plain maximum would.
        var steps = new List<float>();
        for (int i = 2; i < clip.Samples.Length; i++)
            steps.Add(MathF.Abs(clip.Samples[i] - clip.Samples[i - 2]));
        steps.Sort();
        float usual = steps[(int)(steps.Count * 0.999)];
        // Index of the left sample in the final frame. With 8 samples it is 6, so channel 1
        // compares sample 1 with sample 7.
        int last = clip.Samples.Length - 2;
        for (int c = 0; c < 2; c++)
            Assert.True(MathF.Abs(clip.Samples[c] - clip.Samples[last + c]) <= usual, $"seam step on channel {c}");

        // Rendered a second at a time, as the worker does, it is the same piece.
        var stream = score.CreateStream();
        var pieces = new float[clip.Samples.Length];
        for (int start = 0; start < stream.Frames; start += Rate)
        {
            // Trims the last piece when the length is no whole number of seconds: 2.5 seconds give
            // pieces of Rate, Rate and Rate / 2 frames. Positions and counts are in frames, hence
            // the doubling for the span.
            int n = Math.Min(Rate, stream.Frames - start);
            stream.Render(start, pieces.AsSpan(2 * start, 2 * n));
        }
        Assert.Equal(clip.Samples, pieces);
        // A new stream is asked for second ten first, with nothing rendered before it. The match
        // shows that output depends on the position asked for and not on earlier calls, and that
        // the same seed composes the same score.
        var again = new float[2 * Rate];
        composer.Compose(seed: 11).CreateStream().Render(10 * Rate, again);
        Assert.Equal(clip.Samples.AsSpan(2 * 10 * Rate, again.Length).ToArray(), again);
    }

    [Fact]
    public void A_looping_recipe_runs_from_its_end_into_its_start_smoothly()
    {
        using var f = new AudioFixture();
        var rotor = f.Audio.RenderClip(DemoRecipes.Rotor)!;
        // The bound is the largest step inside the clip, so the jump from the last sample to the
        // first may not exceed one the clip already contains.
        float usual = AudioAnalysis.LargestStep(rotor.Samples, 1);
        Assert.True(MathF.Abs(rotor.Samples[0] - rotor.Samples[^1]) <= usual);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Pulse)]
    public void Oscillators_hold_their_pitch_and_range(Waveform shape)
    {
        var osc = new Oscillator(shape, 0.1f, 0.3f);
        var samples = new float[Rate];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = osc.Next(220f, Rate);
        // One second at 220 Hz holds 220 cycles, each rising once through the mean. The mean is
        // used and not zero because a shape need not be centred on zero; one either way allows for
        // a cycle cut at the ends.
        int rising = 0;
        float mean = samples.Average();
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < mean && samples[i] >= mean)
                rising++;
        Assert.InRange(rising, 219, 221);
        Assert.InRange(Dsp.Peak(samples), 0.9f, 1.2f);
    }

    [Fact]
    public void Filters_pass_and_stop_the_bands_they_should()
    {
        // Gives the gain at one frequency: the output's RMS over that of a full-scale sine, about
        // 0.707, so 1 means passed unchanged and 0 stopped.
        float Through(FilterType type, float cutoff, float hz)
        {
            var filter = new Biquad(type, cutoff, 0.707f, Rate);
            var osc = new Oscillator(Waveform.Sine);
            var output = new float[Rate / 2];
            for (int i = 0; i < output.Length; i++)
                output[i] = filter.Process(osc.Next(hz, Rate));
            // Only the second half is measured, since the filter starts from rest and its first
            // output is still settling.
            return AudioAnalysis.Rms(output.AsSpan(output.Length / 2)) / MathF.Sqrt(0.5f);
        }
        Assert.InRange(Through(FilterType.LowPass, 1000f, 100f), 0.95f, 1.05f);
        // 8000 Hz is eight times the cutoff, and a second-order filter falls with the square of
        // that ratio: about 1/64, or 0.016.
        Assert.True(Through(FilterType.LowPass, 1000f, 8000f) < 0.03f);
        Assert.InRange(Through(FilterType.HighPass, 1000f, 8000f), 0.95f, 1.05f);
        Assert.True(Through(FilterType.HighPass, 1000f, 100f) < 0.03f);
        Assert.InRange(Through(FilterType.BandPass, 1000f, 1000f), 0.95f, 1.05f);
        Assert.True(Through(FilterType.Notch, 1000f, 1000f) < 0.05f);

        // Gives the share of the noise's energy that survives a 200 Hz low-pass. Being a ratio, it
        // compares the colours by their tilt, whatever their loudness.
        float Low(NoiseColor color)
        {
            var noise = new NoiseGenerator(3, color);
            var lp = new OnePole(200f, Rate);
            double low = 0, all = 0;
            for (int i = 0; i < Rate; i++)
            {
                float x = noise.Next();
                float l = lp.LowPass(x);
                low += l * l;
                all += x * x;
            }
            return (float)(low / all);
        }
        Assert.True(Low(NoiseColor.White) < Low(NoiseColor.Pink));
        Assert.True(Low(NoiseColor.Pink) < Low(NoiseColor.Brown));
    }

    [Fact]
    public void Echo_and_reverb_ring_after_an_impulse_and_die_away()
    {
        var echo = new Echo(0.1f, 0.5f, 0.5f, Rate);
        var reverb = new Reverb(0.6f, 0.4f, 1f, Rate);
        var echoed = new float[2 * Rate];
        var room = new float[2 * Rate];
        echoed[0] = room[0] = 1f;
        echo.Process(echoed);
        reverb.Process(room);
        foreach (var tail in new[] { echoed, room })
        {
            // Covers 0.05 to 0.25 seconds, where the echo's first repeat at 0.1 falls.
            Assert.False(AudioAnalysis.IsSilent(tail.AsSpan(Rate / 20, Rate / 5)));
            // The reference window starts at index 1 to leave out the impulse itself. The tail
            // after one second must be at least 40 dB below it.
            Assert.True(AudioAnalysis.Rms(tail.AsSpan(Rate)) < 0.01f * AudioAnalysis.Rms(tail.AsSpan(1, Rate / 4)));
        }
        Assert.Equal(0.5f, echoed[Rate / 10], 0.05f);
    }

    [Fact]
    public void Envelopes_end_on_silence()
    {
        // Each is sampled at its end time: for the first, 1 second held plus 0.5 of release gives
        // 1.5. The result must be exactly zero, and the checks just before the end show that it
        // gets there without a jump.
        Assert.Equal(0f, Envelope.Adsr(1.5f, 0.01f, 0.1f, 0.6f, 0.5f, 1f));
        Assert.Equal(0f, Envelope.Percussive(0.3f, 0.01f, 0.3f));
        Assert.Equal(0f, Envelope.Trapezoid(2f, 0.1f, 0.1f, 2f));
        Assert.True(Envelope.Adsr(1.49f, 0.01f, 0.1f, 0.6f, 0.5f, 1f) < 0.001f);
        Assert.True(Envelope.Percussive(0.299f, 0.01f, 0.3f) < 0.001f);
        Assert.Equal(1f, Envelope.Adsr(0.01f, 0.01f, 0.1f, 0.6f, 0.5f, 1f), 0.001f);
    }

    [Fact]
    public void Wav_files_hold_16_bit_pcm_of_the_clip()
    {
        var clip = new SoundClip([0f, 0.5f, -0.5f, 1f, 2f, -1f], 2, 22050);
        using var memory = new MemoryStream();
        WavWriter.Write(memory, clip.Samples, clip.Channels, clip.SampleRate);
        var bytes = memory.ToArray();
        // A 44-byte header, then six samples of two bytes each.
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(12, BitConverter.ToInt32(bytes, 40));
        // Sample k sits at byte 44 + 2k. Here 0.5 × 32767 = 16383.5 rounds to 16384; further on, 2
        // is clamped to 32767, and -1 becomes -32767 because the scale is the same on both sides
        // of zero.
        Assert.Equal(16384, BitConverter.ToInt16(bytes, 46));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 50));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 52));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 54));
    }
}
