namespace Cragspur.Assets.Sounds;

/// <summary>The gadgets: thruster pack, extra grip hook, zorb ball, repulsor, radar and coolant.</summary>
internal static class GadgetSounds
{
    public static void Register(AudioSystem audio)
    {
        audio.RegisterEvent(SFXLib.FX.Gadgets_JetPackStart, Describe.World(JetPackStart, 1.1f));
        audio.RegisterEvent(SFXLib.FX.Gadgets_JetPackThruster, Describe.WorldLoop(JetPackThruster, 2f, 0.4f));
        audio.RegisterEvent(SFXLib.FX.Gadgets_ExtraGripHookActivate, Describe.World(ExtraGripHookActivate, 0.55f));
        audio.RegisterEvent(SFXLib.FX.Gadgets_InflatableBallInflate, Describe.World(InflatableBallInflate, 1.6f));
        audio.RegisterEvent(SFXLib.FX.Gadgets_InflatableBallPop, Describe.World(InflatableBallPop, 0.6f));
        audio.RegisterEvent(SFXLib.FX.Gadgets_RepulsorActivate, Describe.World(RepulsorActivate, 0.8f));
        audio.RegisterEvent(SFXLib.FX.Gadgets_RadarBeep, Describe.World(RadarBeep, 0.3f, Describe.Distance));
        audio.RegisterEvent(SFXLib.FX.PathGadgets("FreezeAppear"), Describe.World(FreezeAppear, 0.9f));
        audio.RegisterEvent(SFXLib.FX.PathGadgets("FreezePop"), Describe.World(FreezePop, 0.7f));
    }

    /// <summary>The pack igniting: a spark click, a rising whoosh and the roar catching.</summary>
    private static void JetPackStart(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Crackle(0f, 0.12f, 300f, Env.Hit(0.001f, 0.12f), 0.5f, 3000f, 7000f, 0.002f);
        s.Noise(0.05f, 0.7f, NoiseColor.White, FilterType.BandPass, Curve.Slide(300f, 2500f, 0.6f), 1.5f, Env.Swell(0.3f, 0.2f, 0.7f), 0.7f);
        s.Noise(0.35f, 0.75f, NoiseColor.Brown, FilterType.LowPass, Curve.Slide(300f, 1400f, 0.3f), 0.8f, Env.Swell(0.1f, 0.4f, 0.75f), 1f);
        s.Thump(0.35f, 120f, 50f, 0.3f, 0.6f, 0f);
        s.Finish(c, -3f);
    }

    /// <summary>A steady roaring burn that flutters, with a low rumble under it.</summary>
    private static void JetPackThruster(SoundRenderContext c)
    {
        var s = new Synth(c);
        float flutter = s.LoopRate(31f);
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.BandPass, _ => 900f, 0.6f,
            t => 0.8f + 0.2f * MathF.Sin(MathF.Tau * flutter * t), 0.8f);
        s.Noise(0f, s.Seconds, NoiseColor.Brown, FilterType.LowPass, _ => 250f, 0.9f, Env.Steady, 0.9f);
        s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.HighPass, _ => 4000f, 0.7f, Env.Steady, 0.15f);
        s.FinishLoop(c, -5f);
    }

    /// <summary>A ratchet clacking twice and a spring's twang as the spare hook locks on.</summary>
    private static void ExtraGripHookActivate(SoundRenderContext c)
    {
        var s = new Synth(c);
        for (int k = 0; k < 2; k++)
        {
            float at = k * 0.07f;
            s.Noise(at, 0.03f, NoiseColor.White, FilterType.BandPass, _ => 3500f + 800f * k, 4f, Env.Hit(0.0005f, 0.03f), 1.2f);
            s.Fm(at, 0.12f, Curve.Hold(1900f + 300f * k), 1.7f, t => 2f * Envelope.Decay(t, 0.05f), Env.Hit(0.001f, 0.12f), 0.2f);
        }
        s.Tone(0.15f, 0.38f, Waveform.Triangle, t => s.Vary(330f, 0.02f) * Glide.Vibrato(t, 28f, 1.2f * Envelope.Decay(t, 0.35f)),
            Env.Hit(0.002f, 0.38f), 0.35f, 2500f);
        s.Finish(c, -4f);
    }

    /// <summary>Air rushing into the zorb as its skin stretches and squeaks.</summary>
    private static void InflatableBallInflate(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 1.55f, NoiseColor.White, FilterType.BandPass, Curve.Slide(500f, 3200f, 1.4f), 2f, Env.Swell(0.08f, 0.25f, 1.55f), 0.6f);
        float squeak = s.Vary(210f, 0.05f);
        s.Tone(0.1f, 1.4f, Waveform.Triangle, t => Glide.Exponential(t, squeak, squeak * 3f, 1.3f) * Glide.Vibrato(t, 7f, 0.4f),
            Env.Swell(0.2f, 0.3f, 1.4f), 0.25f, 1800f);
        s.Finish(c, -5f);
    }

    /// <summary>The zorb bursting: a sharp pop, a thump and the rubber flapping.</summary>
    private static void InflatableBallPop(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.06f, NoiseColor.White, FilterType.HighPass, _ => 1500f, 0.7f, Env.Hit(0.0005f, 0.06f), 1.5f);
        s.Thump(0f, 180f, 60f, 0.25f, 0.8f, 0f);
        s.Tone(0.04f, 0.4f, Waveform.Square, t => 70f + 30f * MathF.Sin(MathF.Tau * 19f * t), Env.Hit(0.002f, 0.4f), 0.18f, 700f);
        s.Finish(c, -2.5f);
    }

    /// <summary>A charged zap falling in pitch with a buzz, ending in a cartoon punch.</summary>
    private static void RepulsorActivate(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Fm(0f, 0.45f, Curve.Settle(2200f, 180f, 0.4f), 0.51f, t => 5f * Envelope.Decay(t, 0.4f), Env.Hit(0.003f, 0.45f), 0.35f);
        s.Tone(0f, 0.45f, Waveform.Saw, Curve.Settle(1400f, 120f, 0.4f), Env.Hit(0.003f, 0.45f), 0.2f, 3000f);
        s.Noise(0f, 0.2f, NoiseColor.White, FilterType.BandPass, Curve.Slide(6000f, 1500f, 0.2f), 2f, Env.Hit(0.001f, 0.2f), 0.4f);
        s.Thump(0.42f, 220f, 70f, 0.3f, 0.9f, 0.8f);
        s.Finish(c, -3f);
    }

    /// <summary>A sonar ping: higher and shorter when the buried person is near, with a faint echo.</summary>
    private static void RadarBeep(SoundRenderContext c)
    {
        var s = new Synth(c);
        float distance = c.Parameter("distance");
        float hz = 2600f / MathF.Sqrt(distance);
        float length = 0.1f + 0.012f * distance;
        s.Tone(0f, length, Waveform.Sine, Curve.Hold(hz), Env.Hit(0.002f, length), 0.6f);
        s.Tone(0f, length * 0.6f, Waveform.Sine, Curve.Hold(hz * 2.01f), Env.Hit(0.002f, length * 0.6f), 0.12f);
        s.EchoOff(0.09f, 0.3f, 0.35f, 3000f);
        s.Finish(c, -8f);
    }

    /// <summary>Frost forming: a rising cluster of glassy chimes over a crystalline hiss.</summary>
    private static void FreezeAppear(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] chimes = [2093f, 2637f, 3136f, 3951f];
        for (int n = 0; n < chimes.Length; n++)
            s.Fm(n * 0.09f, 0.5f, Curve.Hold(s.Vary(chimes[n], 0.01f)), 2.9f, t => 1.5f * Envelope.Decay(t, 0.2f), Env.Hit(0.002f, 0.5f), 0.22f);
        s.Noise(0f, 0.85f, NoiseColor.White, FilterType.HighPass, Curve.Slide(4000f, 9000f, 0.8f), 0.9f, Env.Swell(0.3f, 0.4f, 0.85f), 0.25f);
        s.Room(0.5f, 0.2f, 0.3f);
        s.Finish(c, -7f);
    }

    /// <summary>Frost bursting off: a brittle crackle, a puff of cold air and a falling shimmer.</summary>
    private static void FreezePop(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Crackle(0f, 0.3f, 400f, Env.Hit(0.001f, 0.3f), 0.5f, 3000f, 9000f, 0.002f);
        s.Noise(0f, 0.35f, NoiseColor.Pink, FilterType.BandPass, Curve.Settle(3000f, 600f, 0.3f), 0.9f, Env.Hit(0.002f, 0.35f), 0.8f);
        s.Noise(0f, 0.45f, NoiseColor.Brown, FilterType.LowPass, Curve.Settle(1200f, 250f, 0.3f), 0.8f, Env.Hit(0.004f, 0.45f), 0.9f);
        for (int n = 0; n < 9; n++)
        {
            float at = 0.08f + n * s.Range(0.04f, 0.07f);
            s.Fm(at, 0.12f, Curve.Hold(s.Range(2500f, 6000f) * (1f - 0.05f * n)), 2.9f, t => Envelope.Decay(t, 0.04f), Env.Hit(0.001f, 0.12f), 0.08f);
        }
        s.Finish(c, -5f);
    }
}
