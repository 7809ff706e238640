namespace Cragspur.Assets.Sounds;

/// <summary>
/// A mono buffer that a recipe builds a sound in, one layer at a time: filtered noise, tones with pitch glides,
/// bells, voices, crackles and rumbles, each shaped by its own envelope and added to what is there. Every layer takes
/// its randomness from the take's seed, so a take always renders the same and the next take differs a little.
/// </summary>
internal sealed class Synth
{
    private const int SweepStride = 16;
    private const float EdgeFadeInSeconds = 0.002f;
    private const float EdgeFadeOutSeconds = 0.012f;

    /// <summary>Below this nothing is heard, only a slow drift that eats headroom and thumps when a sound starts or stops.</summary>
    private const float SubsonicHz = 20f;

    private readonly uint _seedBase;
    private uint _layers;

    public Synth(SoundRenderContext context, int salt = 0)
    {
        Buffer = new float[context.Frames];
        Rate = context.SampleRate;
        LoopSeconds = (float)context.LoopFrames / context.SampleRate;
        _seedBase = (uint)context.SubSeed(1000 + salt);
        Random = new Random(context.SubSeed(2000 + salt));
    }

    public float[] Buffer { get; }

    public int Rate { get; }

    /// <summary>The whole buffer's length, overhang of a loop included.</summary>
    public float Seconds => (float)Buffer.Length / Rate;

    /// <summary>For a looping event, the length of one pass; for a one-off, its whole length.</summary>
    public float LoopSeconds { get; }

    public Random Random { get; }

    /// <summary><paramref name="value"/> moved up or down by up to <paramref name="fraction"/> of itself.</summary>
    public float Vary(float value, float fraction) => value * (1f + fraction * (2f * Random.NextSingle() - 1f));

    public float Range(float min, float max) => min + (max - min) * Random.NextSingle();

    /// <summary>The nearest rate that fits a whole number of cycles into one pass of the loop.</summary>
    public float LoopRate(float hz) => LoopSeconds <= 0f ? hz : MathF.Max(1f, MathF.Round(hz * LoopSeconds)) / LoopSeconds;

    public NoiseGenerator NewNoise(NoiseColor color = NoiseColor.White) =>
        new((int)NoiseGenerator.Hash(_seedBase + ++_layers * 0x9E3779B9u), color);

    // ---- layers ----

    /// <summary>Noise through a filter whose corner follows <paramref name="hz"/>.</summary>
    public void Noise(float start, float length, NoiseColor color, FilterType type, Func<float, float> hz, float q,
        Func<float, float> envelope, float gain)
    {
        var noise = NewNoise(color);
        var filter = new Biquad(type, hz(0f), q, Rate);
        Each(start, length, (i, t) =>
        {
            if ((i & (SweepStride - 1)) == 0)
                filter.Set(type, hz(t), q, Rate);
            return filter.Process(noise.Next()) * envelope(t);
        }, gain);
    }

    /// <summary>An oscillator whose pitch follows <paramref name="hz"/>, optionally softened by a low-pass.</summary>
    public void Tone(float start, float length, Waveform shape, Func<float, float> hz, Func<float, float> envelope,
        float gain, float lowPassHz = 0f)
    {
        var osc = new Oscillator(shape, Random.NextSingle());
        bool soften = lowPassHz > 0f;
        var filter = new Biquad(FilterType.LowPass, soften ? lowPassHz : 1000f, 0.7f, Rate);
        Each(start, length, (_, t) =>
        {
            float x = osc.Next(hz(t), Rate);
            return (soften ? filter.Process(x) : x) * envelope(t);
        }, gain);
    }

    /// <summary>A frequency-modulated tone: bells, clanks and chimes from a ratio and a changing brightness.</summary>
    public void Fm(float start, float length, Func<float, float> hz, float ratio, Func<float, float> index,
        Func<float, float> envelope, float gain)
    {
        var fm = new FmOperator(ratio);
        Each(start, length, (_, t) => fm.Next(hz(t), index(t), Rate) * envelope(t), gain);
    }

    /// <summary>A struck bell or chime: bright at first, mellowing as it rings out over <paramref name="length"/>.</summary>
    public void Bell(float start, float hz, float length, float gain, float ratio = 3.5f, float brightness = 3f)
    {
        float glint = MathF.Min(0.5f, length * 0.4f);
        Fm(start, length, _ => hz, ratio, t => 0.3f + brightness * Envelope.Decay(t, glint), Env.Hit(0.002f, length), gain * 0.7f);
        Tone(start, length, Waveform.Sine, _ => hz * 2f, Env.Hit(0.001f, length * 0.5f), gain * 0.2f);
    }

    /// <summary>
    /// A voice: a buzzing source at <paramref name="pitch"/> shaped by three formants gliding from one vowel to
    /// another (through <paramref name="via"/> at the midpoint, when given), with breath, vibrato and, for animals and
    /// cartoons, a rough edge.
    /// </summary>
    public void Voice(float start, float length, Func<float, float> pitch, Vowel from, Vowel to, Func<float, float> envelope,
        float gain, VoiceColour colour, Vowel? via = null)
    {
        var source = new Oscillator(Waveform.Saw, Random.NextSingle());
        var edge = new Oscillator(Waveform.Pulse, Random.NextSingle(), 0.3f);
        var breath = NewNoise(NoiseColor.Pink);
        var jitter = NewNoise(NoiseColor.Brown);
        var f1 = new Biquad(FilterType.BandPass, from.F1, 5f, Rate);
        var f2 = new Biquad(FilterType.BandPass, from.F2, 8f, Rate);
        var f3 = new Biquad(FilterType.BandPass, from.F3, 10f, Rate);
        var warmth = new Biquad(FilterType.LowPass, 4200f, 0.7f, Rate);
        float vibratoDelay = length * 0.2f;
        Each(start, length, (i, t) =>
        {
            float u = length <= 0f ? 1f : Math.Clamp(t / length, 0f, 1f);
            if ((i & (SweepStride - 1)) == 0)
            {
                var v = via is not { } middle ? Vowel.Lerp(from, to, Envelope.SmoothStep(0f, 1f, u))
                    : u < 0.5f ? Vowel.Lerp(from, middle, Envelope.SmoothStep(0f, 0.5f, u))
                    : Vowel.Lerp(middle, to, Envelope.SmoothStep(0.5f, 1f, u));
                f1.Set(FilterType.BandPass, v.F1 * colour.FormantShift, 5f, Rate);
                f2.Set(FilterType.BandPass, v.F2 * colour.FormantShift, 8f, Rate);
                f3.Set(FilterType.BandPass, v.F3 * colour.FormantShift, 10f, Rate);
            }
            float wobble = Glide.Vibrato(t, colour.VibratoHz, colour.VibratoSemitones * Envelope.SmoothStep(0f, vibratoDelay + 1e-3f, t));
            float hz = pitch(t) * wobble * (1f + colour.Roughness * 0.04f * jitter.Next());
            float buzz = 0.7f * source.Next(hz, Rate) + 0.3f * edge.Next(hz, Rate);
            float air = breath.Next() * colour.Breath;
            float x = buzz * (1f - colour.Breath * 0.5f) + air;
            float y = 1.0f * f1.Process(x) + 0.7f * f2.Process(x) + 0.35f * f3.Process(x);
            float tremolo = colour.TremoloHz > 0f ? 1f - colour.TremoloDepth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * colour.TremoloHz * t)) : 1f;
            return warmth.Process(y) * envelope(t) * tremolo;
        }, gain * 3f);
    }

    /// <summary>Sparse short bursts at random moments: cracking ice, spitting fat, a crackling fuse, snow grains.</summary>
    public void Crackle(float start, float length, float perSecond, Func<float, float> envelope, float gain,
        float lowHz, float highHz, float burstSeconds = 0.004f)
    {
        var noise = NewNoise();
        var band = new Biquad(FilterType.BandPass, 0.5f * (lowHz + highHz), 1.2f, Rate);
        float chance = perSecond / Rate;
        int burstFrames = Math.Max(1, (int)(burstSeconds * Rate));
        int left = 0;
        float level = 0f;
        Each(start, length, (_, t) =>
        {
            if (left <= 0 && noise.NextUnit() < chance)
            {
                left = burstFrames;
                level = 0.4f + 0.6f * noise.NextUnit();
                band.Set(FilterType.BandPass, lowHz + (highHz - lowHz) * noise.NextUnit(), 1.5f, Rate);
            }
            float x = 0f;
            if (left > 0)
            {
                x = noise.NextWhite() * level * ((float)left / burstFrames);
                left--;
            }
            return band.Process(x) * envelope(t);
        }, gain * 4f);
    }

    /// <summary>Low noise that rolls and surges: thunder of rock and snow, a volcano's breath.</summary>
    public void Rumble(float start, float length, float cutoffHz, Func<float, float> envelope, float gain,
        float surgeHz = 0.7f, float surgeDepth = 0.5f)
    {
        var noise = NewNoise(NoiseColor.Brown);
        var surge = NewNoise(NoiseColor.Brown);
        var filter = new Biquad(FilterType.LowPass, cutoffHz, 0.8f, Rate);
        var smooth = new OnePole(surgeHz, Rate);
        Each(start, length, (_, t) =>
        {
            float s = 1f - surgeDepth * (0.5f + 0.5f * Math.Clamp(smooth.LowPass(surge.Next()) * 6f, -1f, 1f));
            return filter.Process(noise.Next()) * s * envelope(t);
        }, gain);
    }

    /// <summary>A falling sine with a click on top: the body of any thump, knock or boom.</summary>
    public void Thump(float start, float fromHz, float toHz, float length, float gain, float click = 0.3f)
    {
        Tone(start, length, Waveform.Sine, Curve.Settle(fromHz, toHz, length * 0.6f), Env.Hit(0.001f, length), gain);
        if (click > 0f)
            Noise(start, 0.02f, NoiseColor.White, FilterType.LowPass, _ => 3000f, 0.7f, Env.Hit(0.0005f, 0.02f), gain * click);
    }

    // ---- whole-buffer touches ----

    public void EchoOff(float seconds, float feedback, float mix, float dampingHz = 3000f) =>
        new Echo(seconds, feedback, mix, Rate, dampingHz).Process(Buffer);

    public void Room(float size, float damping, float mix) => new Reverb(size, damping, mix, Rate).Process(Buffer);

    public void Saturate(float drive)
    {
        for (int i = 0; i < Buffer.Length; i++)
            Buffer[i] = Shaper.SoftClip(Buffer[i], drive);
    }

    public void Filter(FilterType type, float hz, float q = 0.7f, float gainDb = 0f) =>
        new Biquad(type, hz, q, Rate, gainDb).Process(Buffer);

    /// <summary>Sets the loudest peak, fades the very edges so nothing clicks, and writes a one-off sound out.</summary>
    public void Finish(SoundRenderContext context, float peakDb)
    {
        Centre();
        Dsp.NormalizePeak(Buffer, peakDb);
        Dsp.FadeEdges(Buffer, 1, Rate, EdgeFadeInSeconds, EdgeFadeOutSeconds);
        Write(context, this, this);
    }

    /// <summary>Sets the loudest peak of a loop and writes it out; the engine folds its overhang over its start.</summary>
    public void FinishLoop(SoundRenderContext context, float peakDb)
    {
        Centre();
        Dsp.NormalizePeak(Buffer, peakDb);
        Write(context, this, this);
    }

    /// <summary>Writes two buffers as the left and right of a stereo event at a shared peak level.</summary>
    public static void FinishStereo(SoundRenderContext context, Synth left, Synth right, float peakDb, bool loop)
    {
        left.Centre();
        right.Centre();
        float peak = MathF.Max(Dsp.Peak(left.Buffer), Dsp.Peak(right.Buffer));
        if (peak > 1e-6f)
        {
            float g = Dsp.DbToGain(peakDb) / peak;
            Dsp.Scale(left.Buffer, g);
            Dsp.Scale(right.Buffer, g);
        }
        if (!loop)
        {
            Dsp.FadeEdges(left.Buffer, 1, left.Rate, EdgeFadeInSeconds, EdgeFadeOutSeconds);
            Dsp.FadeEdges(right.Buffer, 1, right.Rate, EdgeFadeInSeconds, EdgeFadeOutSeconds);
        }
        Write(context, left, right);
    }

    /// <summary>Takes out what lies below hearing, so the sound swings evenly about silence.</summary>
    private void Centre() => Filter(FilterType.HighPass, SubsonicHz);

    private static void Write(SoundRenderContext context, Synth left, Synth right)
    {
        int frames = Math.Min(context.Frames, left.Buffer.Length);
        for (int f = 0; f < frames; f++)
            context.Write(f, left.Buffer[f], right.Buffer[f]);
    }

    /// <summary>Adds <paramref name="sample"/> × <paramref name="gain"/> over [start, start + length), given frame and local time.</summary>
    private void Each(float start, float length, Func<int, float, float> sample, float gain)
    {
        int from = Math.Clamp((int)(start * Rate), 0, Buffer.Length);
        int to = Math.Clamp((int)((start + length) * Rate), from, Buffer.Length);
        for (int i = from; i < to; i++)
            Buffer[i] += sample(i - from, (float)(i - from) / Rate) * gain;
    }
}
