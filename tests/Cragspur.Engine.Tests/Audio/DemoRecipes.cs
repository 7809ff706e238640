/*
 * Supplies the sound events that the audio tests play. RegisterAll ties each path to a
 * description, and the audio system later calls the description's renderer with a context, which
 * the renderer fills one frame at a time through Write. Variation between takes comes only from
 * the context, through SubSeed and Vary, so renderers keep no state between calls. The tests'
 * limits are worked out from the lengths, fades and pitches set here, so a change to one usually
 * means a change to the other.
 */
namespace Cragspur.Engine.Tests.Audio;

/// <summary>Recipes written the way game sounds are: layered noise, filters, envelopes and glides, varied per take.</summary>
internal static class DemoRecipes
{
    public const string Hook = "event:/FX/Demo/Hook";
    public const string Bleat = "event:/FX/Demo/Bleat";
    public const string Rotor = "event:/FX/Demo/Rotor";
    public const string Beep = "event:/FX/Demo/Beep";
    /// <summary>
    /// The bus test needs this path under FX, where vca:/FX turns it down.
    /// </summary>
    public const string Tone = "event:/FX/Demo/Tone";
    public const string Blip = "event:/FX/Demo/Blip";
    public const string Music = "event:/MusicDB/Demo_Climb";

    public static readonly string[] Effects = [Hook, Bleat, Rotor, Beep];

    public static void RegisterAll(AudioSystem audio)
    {
        audio.RegisterEvent(Hook, new SoundEventDescription { Renderer = RenderHook, Seconds = 0.45f });
        audio.RegisterEvent(Bleat, new SoundEventDescription { Renderer = RenderBleat, Seconds = 0.7f });
        // The half-second fade is thirty frames at 1/60 s, which the playback state test counts.
        // Setting stop ends the event through that same fade.
        audio.RegisterEvent(Rotor, new SoundEventDescription
        {
            Renderer = RenderRotor,
            Seconds = 2f,
            IsLooping = true,
            FadeOutSeconds = 0.5f,
            Parameters = [new SoundParameter { Name = "stop", EndsEvent = true }],
        });
        // Distance is read while rendering, not while mixing, so another pitch needs another take;
        // RenderSteps sets how many the range from 3 to 9 is split into.
        audio.RegisterEvent(Beep, new SoundEventDescription
        {
            Renderer = RenderBeep,
            Seconds = 0.25f,
            Parameters = [new SoundParameter { Name = "distance", Default = 3f, Minimum = 3f, Maximum = 9f, RenderSteps = 3 }],
        });
        // A steady tone with no variation, for measuring the mixer.
        audio.RegisterEvent(Tone, new SoundEventDescription
        {
            Renderer = RenderTone,
            Seconds = 1f,
            IsLooping = true,
            Is3D = false,
            RandomLoopStart = false,
            PitchJitterSemitones = 0f,
            VolumeJitterDb = 0f,
            Volume = 0.5f,
            FadeOutSeconds = 0.3f,
            Parameters = [new SoundParameter { Name = "velocity", Default = 1f, Volume = v => v }],
        });
        // A third start has to stop the oldest of two. At 0.1 s a blip lasts about six frames, so
        // the first two still sound when the test starts the third.
        audio.RegisterEvent(Blip, new SoundEventDescription
        {
            Renderer = RenderBlip,
            Seconds = 0.1f,
            MaxVoices = 2,
            Is3D = false,
            PitchJitterSemitones = 0f,
            VolumeJitterDb = 0f,
        });
        // Given as a stream instead of a renderer, so no length is set here. The registered
        // delegate keeps this composer and its settings alive.
        var composer = new MusicComposer { Tempo = 124f, Mood = MusicMood.Driving, Scale = Scale.Minor(57), Progression = [0, 5, 2, 6] };
        audio.RegisterEvent(Music, new SoundEventDescription { Stream = composer.CreateStream, Is3D = false, Channels = 2 });
    }

    /// <summary>A whip: a noise burst swept down through a resonant band, then the crunch of the hook biting rock.</summary>
    private static void RenderHook(SoundRenderContext c)
    {
        var whip = new Biquad(FilterType.BandPass, 6000f, 4f, c.SampleRate);
        var crunch = new Biquad(FilterType.LowPass, 1800f, 0.9f, c.SampleRate);
        // Different sub-seeds keep the two noise layers from being copies of each other.
        var noise = new NoiseGenerator(c.SubSeed(1));
        var grit = new NoiseGenerator(c.SubSeed(2), NoiseColor.Brown);
        float sweep = c.Vary(0.09f, 0.2f);
        float bite = c.Vary(0.11f, 0.15f);
        for (int i = 0; i < c.Frames; i++)
        {
            float t = c.Time(i);
            // The filter is retuned every sixteenth frame, which is cheaper than on each one and
            // still a smooth sweep. Frame 0 is included, so the sweep's own setting is in place
            // before the first sample.
            if ((i & 15) == 0)
                whip.Set(FilterType.BandPass, Glide.Settling(t, 7000f, 900f, sweep), 4f, c.SampleRate);
            float w = whip.Process(noise.NextWhite()) * Envelope.Percussive(t, 0.01f, sweep * 1.5f) * 1.5f;
            // The envelope's time is negative until bite, about 0.11 s in, so the crunch follows
            // the whip.
            float k = Shaper.SoftClip(crunch.Process(grit.Next() * 3f), 2f) * Envelope.Percussive(t - bite, 0.001f, 0.3f);
            c.Write(i, w + 0.8f * k);
        }
        // Has to come after the loop, since it scales the finished take by its highest peak. Takes
        // then peak alike whatever their noise did.
        Dsp.NormalizePeak(c.Output, -4f);
    }

    /// <summary>A goat: a nasal frequency-modulated tone with a wobbling pitch that falls at the end.</summary>
    private static void RenderBleat(SoundRenderContext c)
    {
        var voice = new FmOperator(2f);
        var nose = new Biquad(FilterType.Peak, 1200f, 2f, c.SampleRate, 8f);
        float pitch = c.Vary(420f, 0.1f);
        float length = c.Frames / (float)c.SampleRate;
        for (int i = 0; i < c.Frames; i++)
        {
            float t = c.Time(i);
            // The glide takes the pitch down to 0.8 of itself by the last frame, for example from
            // 420 to 336 Hz, with the vibrato on top.
            float hz = pitch * Glide.Vibrato(t, 11f, 0.8f) * Glide.Linear(t, 1f, 0.8f, length);
            c.Write(i, nose.Process(voice.Next(hz, 2.5f, c.SampleRate)) * Envelope.Trapezoid(t, 0.03f, 0.15f, length));
        }
        Dsp.NormalizePeak(c.Output, -5f);
    }

    /// <summary>Rotor blades: low noise chopped by a pulse train, looping.</summary>
    private static void RenderRotor(SoundRenderContext c)
    {
        var body = new NoiseGenerator(c.SubSeed(3), NoiseColor.Brown);
        var thump = new Biquad(FilterType.LowPass, 300f, 1.2f, c.SampleRate);
        float loopSeconds = (float)c.LoopFrames / c.SampleRate;
        // Rounded to a whole number of chops per loop, so the pulse meets itself at the seam. Two
        // seconds give 22 chops, or 11 a second; 1.95 seconds would give 21, or about 10.8.
        float chopsPerSecond = MathF.Round(11f * loopSeconds) / loopSeconds;
        for (int i = 0; i < c.Frames; i++)
        {
            float t = c.Time(i);
            float phase = t * chopsPerSecond;
            // The raised cosine runs from 0 to 1, and the sixth power narrows it to a short thump:
            // a quarter cycle from the peak it is 0.5, which becomes about 0.016.
            float chop = MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * phase), 6f);
            c.Write(i, thump.Process(body.Next()) * (0.3f + 2f * chop));
        }
        Dsp.NormalizePeak(c.Output, -6f);
    }

    /// <summary>A radar beep whose pitch falls as the distance grows.</summary>
    private static void RenderBeep(SoundRenderContext c)
    {
        var osc = new Oscillator(Waveform.Square);
        var soften = new Biquad(FilterType.LowPass, 3000f, 0.7f, c.SampleRate);
        // Gives about 1039 Hz at distance 3 and 600 Hz at 9. The parameter's minimum of 3 keeps
        // the root away from zero.
        float hz = 1800f / MathF.Sqrt(c.Parameter("distance"));
        for (int i = 0; i < c.Frames; i++)
        {
            float t = c.Time(i);
            c.Write(i, soften.Process(osc.Next(hz, c.SampleRate)) * Envelope.Trapezoid(t, 0.005f, 0.05f, c.Seconds) * 0.4f);
        }
    }

    /// <summary>
    /// The mixer tests allow steps of 0.035 between samples, which fits this pitch at volume 0.5;
    /// raising either can break them.
    /// </summary>
    private static void RenderTone(SoundRenderContext c)
    {
        // A whole number of cycles in the loop, so the loop is exactly periodic.
        var osc = new Oscillator(Waveform.Sine);
        for (int i = 0; i < c.Frames; i++)
            c.Write(i, osc.Next(441f, c.SampleRate));
    }

    private static void RenderBlip(SoundRenderContext c)
    {
        var osc = new Oscillator(Waveform.Triangle);
        // The envelope takes the sound's own length, so changing Seconds stretches the decay with
        // it.
        for (int i = 0; i < c.Frames; i++)
            c.Write(i, osc.Next(880f, c.SampleRate) * Envelope.Percussive(c.Time(i), 0.002f, c.Seconds) * 0.5f);
    }
}
