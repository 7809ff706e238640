/*
 * Turns a note into mono samples by running a small synthesiser patch chosen by the note's
 * instrument. A caller sizes the buffer with FramesFor, then passes it with the same note and
 * sample rate to Render, which picks the voice, adds echo where wanted, applies velocity and fades
 * the end. The voices fill whatever span they get, so its length alone decides where a note is
 * cut. Oscillators, filters and noise are created afresh for each note, and the variation between
 * notes of equal pitch and length comes from the note's seed.
 */
namespace Cragspur.Engine.Audio;

/// <summary>Renders single notes of each <see cref="Instrument"/>. Every note starts and ends on silence.</summary>
public static class Instruments
{
    private const float EchoSeconds = 0.27f;
    private const float EchoFeedback = 0.3f;
    private const float EchoMix = 0.35f;
    /// <summary>
    /// Only reserves tail time; the echo itself is not given this number. Four delays of 0.27 s add
    /// 1.08 s, making the tail 1.78 s for a pluck and 1.23 s for a lead.
    /// </summary>
    private const int EchoRepeats = 4;
    private const float EndFadeSeconds = 0.02f;

    /// <summary>How long a note rings after its held length.</summary>
    public static float TailSeconds(Instrument instrument) => instrument switch
    {
        Instrument.Pad => 0.9f,
        Instrument.Pluck => 0.7f + EchoSeconds * EchoRepeats,
        Instrument.Bass => 0.08f,
        Instrument.Lead => 0.15f + EchoSeconds * EchoRepeats,
        Instrument.Bell => 1.6f,
        Instrument.Kick => 0.35f,
        Instrument.Snare => 0.2f,
        Instrument.HiHat => 0.06f,
        _ => 0.1f,
    };

    /// <summary>The frames a note's buffer needs.</summary>
    public static int FramesFor(in MusicNote note, int sampleRate) =>
        Math.Max(1, (int)MathF.Ceiling(((float)NoteLength(note) + TailSeconds(note.Instrument)) * sampleRate));

    /// <summary>Renders a note from its start into <paramref name="mono"/> (overwriting it).</summary>
    public static void Render(in MusicNote note, Span<float> mono, int sampleRate)
    {
        // The voices assign every sample, so this matters for an instrument without a case below,
        // which leaves silence.
        mono.Clear();
        float hz = Dsp.MidiToHz(note.Midi);
        float gate = (float)NoteLength(note);
        // Voices called without the gate ring for a fixed time however long the note is held; the
        // drums also ignore its pitch.
        switch (note.Instrument)
        {
            case Instrument.Pad: Pad(mono, hz, gate, note.Seed, sampleRate); break;
            case Instrument.Pluck: Pluck(mono, hz, note.Seed, sampleRate); break;
            case Instrument.Bass: Bass(mono, hz, gate, sampleRate); break;
            case Instrument.Lead: Lead(mono, hz, gate, sampleRate); break;
            case Instrument.Bell: Bell(mono, hz, sampleRate); break;
            case Instrument.Kick: Kick(mono, note.Seed, sampleRate); break;
            case Instrument.Snare: Snare(mono, note.Seed, sampleRate); break;
            case Instrument.HiHat: HiHat(mono, note.Seed, sampleRate); break;
        }
        // Runs before the end fade, so repeats still sounding when the buffer ends are faded too.
        if (note.Instrument is Instrument.Pluck or Instrument.Lead)
            new Echo(EchoSeconds, EchoFeedback, EchoMix, sampleRate, 2500f).Process(mono);
        Dsp.Scale(mono, note.Velocity);
        Dsp.FadeEdges(mono, 1, sampleRate, 0f, EndFadeSeconds);
    }

    /// <summary>
    /// Sizing and rendering must agree on this length. The floor turns a zero or negative length
    /// into 10 ms.
    /// </summary>
    private static double NoteLength(in MusicNote note) => Math.Max(0.01, note.Length);

    /// <summary>
    /// The 0.9 s release matches the pad's tail in TailSeconds; lengthen one without the other and
    /// the release is cut short or followed by silence.
    /// </summary>
    private static void Pad(Span<float> o, float hz, float gate, int seed, int rate)
    {
        var noise = new NoiseGenerator(seed);
        // Seeded starting phases keep the notes of a chord from starting in step.
        var a = new Oscillator(Waveform.Saw, noise.NextUnit());
        var b = new Oscillator(Waveform.Saw, noise.NextUnit());
        var c = new Oscillator(Waveform.Triangle, noise.NextUnit());
        var filter = new Biquad(FilterType.LowPass, 900f, 0.6f, rate);
        // Short notes get a quicker swell: a 1 s gate gives 0.4 s, and from 1.5 s up the attack
        // stays at 0.6 s.
        float attack = MathF.Min(0.6f, gate * 0.4f);
        // One saw goes up and the other down by this ratio. At 220 Hz they sound near 221 and 219
        // Hz, beating about twice a second.
        float detune = Dsp.SemitonesToRatio(0.08f);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            // Coefficients are refreshed every 32 samples to save work. The first pass sets them
            // too, replacing the constructor's corner before any sound passes.
            if ((i & 31) == 0)
                filter.Set(FilterType.LowPass, 700f + 500f * Envelope.SmoothStep(0f, gate, t), 0.6f, rate);
            float x = 0.35f * a.Next(hz * detune, rate) + 0.35f * b.Next(hz / detune, rate) + 0.4f * c.Next(hz * 0.5f, rate);
            o[i] = filter.Process(x) * Envelope.Adsr(t, attack, 0.5f, 0.8f, 0.9f, gate);
        }
    }

    private static void Pluck(Span<float> o, float hz, int seed, int rate)
    {
        var tone = new Oscillator(Waveform.Saw);
        var body = new Oscillator(Waveform.Triangle);
        var noise = new NoiseGenerator(seed);
        var filter = new Biquad(FilterType.LowPass, 4000f, 0.8f, rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            if ((i & 15) == 0)
                filter.Set(FilterType.LowPass, Glide.Settling(t, 5000f, 500f, 0.35f), 0.9f, rate);
            // Noise for the first 4 ms only, fading linearly: at 1 ms its level is 0.375.
            float pick = t < 0.004f ? noise.NextWhite() * (1f - t / 0.004f) * 0.5f : 0f;
            float x = 0.5f * tone.Next(hz, rate) + 0.5f * body.Next(hz, rate) + pick;
            o[i] = filter.Process(x) * Envelope.Percussive(t, 0.002f, 0.7f);
        }
    }

    private static void Bass(Span<float> o, float hz, float gate, int rate)
    {
        var square = new Oscillator(Waveform.Square);
        var sub = new Oscillator(Waveform.Sine);
        var filter = new Biquad(FilterType.LowPass, 500f, 0.9f, rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            if ((i & 15) == 0)
                filter.Set(FilterType.LowPass, Glide.Settling(t, 1400f, 380f, 0.12f), 0.9f, rate);
            float x = 0.4f * square.Next(hz, rate) + 0.8f * sub.Next(hz, rate);
            // Clipping before the envelope keeps the drive constant, so the tone does not thin out
            // as the note fades.
            o[i] = Shaper.SoftClip(filter.Process(x), 1.5f) * Envelope.Adsr(t, 0.005f, 0.15f, 0.7f, 0.08f, gate);
        }
    }

    private static void Lead(Span<float> o, float hz, float gate, int rate)
    {
        var pulse = new Oscillator(Waveform.Pulse, 0f, 0.3f);
        var filter = new Biquad(FilterType.LowPass, 2600f, 0.7f, rate);
        // A narrow pulse sits off centre by its duty; taking that out keeps each note from thumping as it swells.
        float centre = 2f * pulse.PulseWidth - 1f;
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            // Vibrato waits 0.12 s and reaches full depth at 0.4 s, so short notes stay steady.
            float vibrato = Glide.Vibrato(t, 5.5f, 0.12f * Envelope.SmoothStep(0.12f, 0.4f, t));
            o[i] = filter.Process(pulse.Next(hz * vibrato, rate) - centre) * Envelope.Adsr(t, 0.015f, 0.2f, 0.6f, 0.15f, gate);
        }
    }

    private static void Bell(Span<float> o, float hz, int rate)
    {
        var fm = new FmOperator(3.5f);
        var body = new Oscillator(Waveform.Sine);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            // The modulation index falls from 3.9 towards 0.4, so the strike is bright and the
            // ring mellows.
            float index = 0.4f + 3.5f * Envelope.Decay(t, 0.6f);
            o[i] = (0.6f * fm.Next(hz, index, rate) + 0.4f * body.Next(hz, rate)) * Envelope.Percussive(t, 0.002f, 1.6f);
        }
    }

    private static void Kick(Span<float> o, int seed, int rate)
    {
        var sine = new Oscillator(Waveform.Sine);
        var noise = new NoiseGenerator(seed);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            // The falling pitch makes the thump, gliding from 160 Hz towards 45 Hz.
            float body = sine.Next(Glide.Settling(t, 160f, 45f, 0.09f), rate) * Envelope.Percussive(t, 0.002f, 0.35f);
            float click = t < 0.003f ? noise.NextWhite() * 0.4f * (1f - t / 0.003f) : 0f;
            o[i] = body + click;
        }
    }

    private static void Snare(Span<float> o, int seed, int rate)
    {
        var noise = new NoiseGenerator(seed);
        var band = new Biquad(FilterType.BandPass, 1900f, 0.8f, rate);
        var tone = new Oscillator(Waveform.Triangle);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            float rattle = band.Process(noise.NextWhite()) * 1.6f * Envelope.Percussive(t, 0.001f, 0.2f);
            // The drum's tone dies within about 0.09 s, leaving the rattle to carry the rest.
            float body = tone.Next(Glide.Settling(t, 230f, 180f, 0.04f), rate) * 0.5f * Envelope.Percussive(t, 0.001f, 0.09f);
            o[i] = rattle + body;
        }
    }

    private static void HiHat(Span<float> o, int seed, int rate)
    {
        var noise = new NoiseGenerator(seed);
        var high = new Biquad(FilterType.HighPass, 7000f, 0.7f, rate);
        // Lifts the region around 10 kHz, which needs a sample rate above 20 kHz to exist at all.
        var air = new Biquad(FilterType.Peak, 10000f, 1.2f, rate, 4f);
        for (int i = 0; i < o.Length; i++)
        {
            float t = (float)i / rate;
            o[i] = air.Process(high.Process(noise.NextWhite())) * Envelope.Percussive(t, 0.0008f, 0.06f);
        }
    }
}
