namespace Cragspur.Assets.Sounds;

/// <summary>The level's own events: the helicopter, pickups, the flag's fireworks, failing and the news.</summary>
internal static class LevelSounds
{
    public static void Register(AudioSystem audio)
    {
        audio.RegisterEvent(SFXLib.FX.LevelFailed, Describe.Screen(LevelFailed, 1.9f));
        audio.RegisterEvent(SFXLib.FX.HeliFlying, Describe.WorldLoop(HeliFlying, 2f, 1.2f, Describe.Stop));
        audio.RegisterEvent(SFXLib.FX.HeliHookGrabbingSurvivor, Describe.World(HookGrabbingSurvivor, 0.7f));
        audio.RegisterEvent(SFXLib.FX.GrabbedPickup, Describe.World(GrabbedPickup, 0.9f));
        audio.RegisterEvent(SFXLib.FX.GrabbedPickupItem, Describe.World(GrabbedPickupItem, 0.55f));
        audio.RegisterEvent(SFXLib.FX.NewsReportArrives, Describe.Screen(NewsReportArrives, 1.4f));
        audio.RegisterEvent(SFXLib.FX.PathLevel("Fireworks"), Describe.WorldLoop(Fireworks, 4.5f, 1f, Describe.Level));
    }

    /// <summary>A sad brass "wah wah wah waah": four falling notes through an opening and closing mute.</summary>
    private static void LevelFailed(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] notes = [392f, 370f, 349f, 330f];
        float[] lengths = [0.3f, 0.3f, 0.3f, 0.9f];
        float at = 0f;
        for (int n = 0; n < notes.Length; n++)
        {
            float length = lengths[n];
            float hz = s.Vary(notes[n], 0.005f);
            bool last = n == notes.Length - 1;
            Func<float, float> pitch = last ? t => hz * Glide.Vibrato(t, 5f, 0.5f * Envelope.SmoothStep(0.2f, 0.6f, t)) : Curve.Hold(hz);
            s.Voice(at, length, pitch, Vowel.U, Vowel.A, Env.Swell(0.04f, length * 0.5f, length), 0.8f,
                new VoiceColour { Breath = 0.05f, VibratoSemitones = 0f, FormantShift = 0.9f });
            s.Tone(at, length, Waveform.Saw, pitch, Env.Swell(0.05f, length * 0.5f, length), 0.15f, 900f);
            at += length;
        }
        s.Room(0.4f, 0.5f, 0.2f);
        s.Finish(c, -4f);
    }

    /// <summary>Rotor blades chopping the air, a turbine's whine and the engine's hum, looping.</summary>
    private static void HeliFlying(SoundRenderContext c)
    {
        var s = new Synth(c);
        float chop = s.LoopRate(12.5f);
        float whine = s.LoopRate(830f);
        s.Noise(0f, s.Seconds, NoiseColor.Brown, FilterType.LowPass, _ => 420f, 1.1f,
            t => 0.25f + 2.2f * MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * chop * t), 8f), 1.3f);
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.BandPass, _ => 1700f, 1.5f,
            t => 0.1f + 0.5f * MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * chop * t + 0.4f), 10f), 0.35f);
        s.Tone(0f, s.Seconds, Waveform.Sine, _ => whine, Env.Steady, 0.08f);
        s.Tone(0f, s.Seconds, Waveform.Sine, _ => whine * 2f, Env.Breathing(chop, 0.5f), 0.03f);
        s.Tone(0f, s.Seconds, Waveform.Saw, Curve.Hold(s.LoopRate(55f)), Env.Steady, 0.12f, 300f);
        s.FinishLoop(c, -5f);
    }

    /// <summary>The rescue hook's steel jaw snapping shut, with its chain rattling after.</summary>
    private static void HookGrabbingSurvivor(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Fm(0f, 0.35f, Curve.Hold(s.Vary(640f, 0.05f)), 1.41f, t => 4f * Envelope.Decay(t, 0.1f), Env.Hit(0.001f, 0.35f), 0.5f);
        s.Fm(0.05f, 0.3f, Curve.Hold(s.Vary(1110f, 0.05f)), 2.76f, t => 3f * Envelope.Decay(t, 0.08f), Env.Hit(0.001f, 0.3f), 0.3f);
        s.Crackle(0.08f, 0.55f, 70f, Env.Hit(0.01f, 0.55f), 0.45f, 2500f, 6000f, 0.003f);
        s.Thump(0f, 300f, 110f, 0.12f, 0.4f, 0.6f);
        s.Finish(c, -4f);
    }

    /// <summary>A bright rescue: a quick rising arpeggio on bells over a shimmer.</summary>
    private static void GrabbedPickup(SoundRenderContext c)
    {
        var s = new Synth(c);
        float root = s.Vary(784f, 0.01f);
        float[] steps = [1f, 1.26f, 1.5f, 2f];
        for (int n = 0; n < steps.Length; n++)
            s.Bell(n * 0.07f, root * steps[n], 0.75f - n * 0.08f, 0.5f, 3f, 2f);
        s.Noise(0f, 0.8f, NoiseColor.White, FilterType.HighPass, _ => 7000f, 0.7f, Env.Swell(0.05f, 0.6f, 0.8f), 0.08f);
        s.Finish(c, -4f);
    }

    /// <summary>An item popping free: a rising square blip and two glints.</summary>
    private static void GrabbedPickupItem(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.12f, Waveform.Square, Curve.Slide(s.Vary(520f, 0.03f), 1250f, 0.1f), Env.Hit(0.002f, 0.12f), 0.3f, 3500f);
        s.Bell(0.1f, 1760f, 0.35f, 0.35f, 2f, 1.5f);
        s.Bell(0.18f, 2350f, 0.35f, 0.25f, 2f, 1.5f);
        s.Finish(c, -6f);
    }

    /// <summary>A newsflash: "ding, dong, ding" on a trembling vibraphone.</summary>
    private static void NewsReportArrives(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] notes = [988f, 740f, 1175f];
        float tremolo = s.Vary(6f, 0.15f);
        for (int n = 0; n < notes.Length; n++)
            s.Fm(n * s.Vary(0.22f, 0.05f), 0.9f, Curve.Hold(s.Vary(notes[n], 0.003f)), 4f, t => 0.8f * Envelope.Decay(t, 0.3f),
                t => Envelope.Percussive(t, 0.003f, 0.9f) * (0.75f + 0.25f * MathF.Sin(MathF.Tau * tremolo * t)), 0.45f);
        s.Room(0.5f, 0.4f, 0.25f);
        s.Finish(c, -7f);
    }

    /// <summary>Fireworks over the summit: rockets whistle up, burst with a boom and crackle down, in a loop.</summary>
    private static void Fireworks(SoundRenderContext c)
    {
        var s = new Synth(c);
        // Every burst and its crackle ends inside the loop, so the wrap falls in a quiet moment.
        float[] launches = [0.05f, 0.95f, 1.75f, 2.6f];
        foreach (float at in launches)
        {
            float rise = s.Range(0.45f, 0.7f);
            float top = s.Range(1800f, 2600f);
            s.Tone(at, rise, Waveform.Sine, Curve.Slide(top * 0.35f, top, rise), Env.Swell(0.05f, 0.1f, rise), 0.08f);
            s.Noise(at, rise, NoiseColor.White, FilterType.BandPass, Curve.Slide(800f, 3000f, rise), 3f, Env.Swell(0.05f, 0.1f, rise), 0.15f);
            float burst = at + rise;
            s.Thump(burst, 140f, 45f, 0.6f, 0.9f, 1f);
            s.Noise(burst, 0.5f, NoiseColor.Brown, FilterType.LowPass, Curve.Settle(5000f, 300f, 0.4f), 0.8f, Env.Hit(0.001f, 0.5f), 0.9f);
            s.Crackle(burst + 0.1f, 0.8f, 160f, Env.Hit(0.1f, 0.8f), 0.35f, 2500f, 8000f, 0.002f);
        }
        s.EchoOff(0.31f, 0.3f, 0.3f, 2000f);
        s.FinishLoop(c, -3f);
    }
}
