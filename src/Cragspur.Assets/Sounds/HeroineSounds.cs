namespace Cragspur.Assets.Sounds;

/// <summary>
/// The heroine's voice: her own words and phrasing for every event she has, quicker and breathier than the hero's,
/// with a laugh at the top.
/// </summary>
internal static class HeroineSounds
{
    private const string Folder = "event:/FX/Character/Female/";

    private static readonly VoiceColour Voice = VoiceColour.Heroine;

    public static void Register(AudioSystem audio)
    {
        audio.RegisterEvent(Folder + "HitWallGrunt", Describe.World(HitWallGrunt, 0.42f, Describe.Velocity));
        audio.RegisterEvent(Folder + "PlayerFallingOut", Describe.World(PlayerFallingOut, 2.2f));
        audio.RegisterEvent(Folder + "LevelFinished", Describe.World(LevelFinished, 1.1f));
        audio.RegisterEvent(Folder + "LeptOnByCat", Describe.World(LeptOnByCat, 0.8f));
        audio.RegisterEvent(Folder + "PlayerKicked", Describe.World(PlayerKicked, 0.55f));
        // Started at the camera, so it is heard as her own voice whatever the listener.
        audio.RegisterEvent(Folder + "PlayerOnLava", Describe.Screen(PlayerOnLava, 1.5f));
        audio.RegisterEvent(Folder + "StrugglingWithCat", Describe.WorldLoop(StrugglingWithCat, 2.4f, 0.2f));
    }

    /// <summary>A quick breath in through the teeth, after a fright or a blow.</summary>
    private static void Gasp(Synth s, float at, float length, float gain) =>
        s.Noise(at, length, NoiseColor.White, FilterType.BandPass, Curve.Slide(1600f, 2800f, length), 2f, Env.Swell(length * 0.6f, 0.03f, length), gain);

    /// <summary>"Uh!" and a sharp breath in.</summary>
    private static void HitWallGrunt(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Voice.BaseHz, 0.06f);
        s.Noise(0f, 0.04f, NoiseColor.Pink, FilterType.BandPass, _ => 1100f, 1f, Env.Hit(0.002f, 0.04f), 0.4f);
        s.Voice(0f, 0.2f, Curve.Settle(f * 1.5f, f * 1.1f, 0.15f), Vowel.Ae, Vowel.Er, Env.Hit(0.008f, 0.2f), 0.8f, Voice);
        Gasp(s, 0.24f, 0.15f, 0.18f);
        s.Finish(c, -4f);
    }

    /// <summary>"Eeee-ah-ah-ah!": a scream that breaks into sobs as she drops away, echoing off the face.</summary>
    private static void PlayerFallingOut(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Voice.BaseHz, 0.04f);
        s.Voice(0f, 0.9f, Curve.Arch(f * 2.2f, f * 2.6f, f * 2f, 0.2f, 0.9f), Vowel.I, Vowel.A, Env.Swell(0.04f, 0.2f, 0.9f), 0.8f, Voice);
        for (int n = 0; n < 4; n++)
        {
            float at = 0.85f + n * 0.26f;
            float hz = f * (1.9f - 0.15f * n);
            s.Voice(at, 0.22f, Curve.Settle(hz * 1.1f, hz, 0.2f), Vowel.A, Vowel.Ae, Env.Swell(0.02f, 0.12f, 0.22f), 0.6f - 0.1f * n, Voice);
        }
        s.EchoOff(0.41f, 0.3f, 0.3f, 1500f);
        s.Filter(FilterType.LowPass, 5000f);
        s.Finish(c, -4f);
    }

    /// <summary>"Yes! Ha-ha-ha!": a crisp cheer and a laugh.</summary>
    private static void LevelFinished(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Voice.BaseHz, 0.04f);
        s.Voice(0f, 0.34f, Curve.Arch(f * 1.4f, f * 1.85f, f * 1.55f, 0.12f, 0.34f), Vowel.I, Vowel.E, Env.Swell(0.03f, 0.12f, 0.34f), 0.75f, Voice);
        s.Noise(0.3f, 0.12f, NoiseColor.White, FilterType.HighPass, _ => 4500f, 0.7f, Env.Swell(0.02f, 0.08f, 0.12f), 0.25f);
        for (int n = 0; n < 3; n++)
        {
            float at = 0.5f + n * 0.15f;
            float hz = f * (1.7f - 0.1f * n);
            s.Noise(at, 0.03f, NoiseColor.Pink, FilterType.BandPass, _ => 1500f, 1f, Env.Hit(0.004f, 0.03f), 0.15f);
            s.Voice(at + 0.02f, 0.11f, Curve.Settle(hz * 1.08f, hz, 0.1f), Vowel.A, Vowel.A, Env.Hit(0.01f, 0.11f), 0.55f,
                Voice with { Breath = 0.4f });
        }
        s.Finish(c, -4f);
    }

    /// <summary>"Eek! Get off!": a shriek as the cat lands, with the thump of it, then a cross "off!"</summary>
    private static void LeptOnByCat(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Voice.BaseHz, 0.05f);
        s.Thump(0f, 190f, 90f, 0.12f, 0.5f, 0.3f);
        s.Voice(0.02f, 0.32f, Curve.Arch(f * 2.1f, f * 2.8f, f * 2.4f, 0.07f, 0.32f), Vowel.I, Vowel.I, Env.Swell(0.01f, 0.15f, 0.32f), 0.8f,
            Voice with { Roughness = 0.6f });
        s.Voice(0.42f, 0.12f, Curve.Hold(f * 1.5f), Vowel.E, Vowel.E, Env.Hit(0.01f, 0.12f), 0.45f, Voice);
        s.Voice(0.55f, 0.22f, Curve.Settle(f * 1.6f, f * 1.15f, 0.2f), Vowel.O, Vowel.O, Env.Hit(0.01f, 0.22f), 0.55f, Voice);
        s.Noise(0.7f, 0.08f, NoiseColor.White, FilterType.BandPass, _ => 3000f, 1f, Env.Hit(0.005f, 0.08f), 0.12f);
        s.Finish(c, -4f);
    }

    /// <summary>"Ow!": the smack of a hoof and a yelp that drops, and a wince after.</summary>
    private static void PlayerKicked(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Voice.BaseHz, 0.05f);
        s.Noise(0f, 0.04f, NoiseColor.White, FilterType.BandPass, _ => 2000f, 1.4f, Env.Hit(0.0005f, 0.04f), 1f);
        s.Thump(0f, 210f, 90f, 0.16f, 0.8f, 0f);
        s.Voice(0.05f, 0.3f, Curve.Arch(f * 1.7f, f * 2f, f * 1.25f, 0.06f, 0.3f), Vowel.A, Vowel.U, Env.Swell(0.01f, 0.18f, 0.3f), 0.75f, Voice);
        Gasp(s, 0.38f, 0.14f, 0.15f);
        s.Finish(c, -4f);
    }

    /// <summary>"Hot! hot! hot! hot!": quick yelps on tiptoe, each a puff and an "o", climbing.</summary>
    private static void PlayerOnLava(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Voice.BaseHz, 0.04f);
        for (int n = 0; n < 4; n++)
        {
            float at = n * 0.24f;
            float hz = f * (1.7f + 0.12f * n);
            s.Noise(at, 0.05f, NoiseColor.White, FilterType.BandPass, _ => 1800f, 1f, Env.Swell(0.01f, 0.03f, 0.05f), 0.25f);
            s.Voice(at + 0.03f, 0.15f, Curve.Settle(hz * 1.1f, hz, 0.12f), Vowel.O, Vowel.O, Env.Hit(0.01f, 0.15f), 0.7f, Voice);
            s.Noise(at + 0.17f, 0.03f, NoiseColor.White, FilterType.HighPass, _ => 3500f, 0.7f, Env.Hit(0.002f, 0.03f), 0.2f);
        }
        s.Voice(1f, 0.45f, Curve.Settle(f * 2.1f, f * 1.6f, 0.4f), Vowel.A, Vowel.Er, Env.Swell(0.02f, 0.3f, 0.45f), 0.6f, Voice with { Breath = 0.35f });
        s.Finish(c, -6f);
    }

    /// <summary>Fighting a cat off: short, sharp efforts, quick breaths and the scuffle, looping while it holds on.</summary>
    private static void StrugglingWithCat(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Voice.BaseHz, 0.04f);
        float[] efforts = [0.05f, 0.42f, 0.9f, 1.2f, 1.7f, 2.0f];
        foreach (float at in efforts)
        {
            float length = s.Range(0.14f, 0.22f);
            s.Voice(at, length, Curve.Settle(f * 1.35f, f * 1.15f, length), Vowel.E, Vowel.I, Env.Hit(0.01f, length), 0.55f,
                Voice with { Roughness = 0.8f });
            Gasp(s, at + length + 0.02f, 0.1f, 0.12f);
        }
        s.Crackle(0f, s.Seconds, 35f, Env.Steady, 0.25f, 1200f, 4000f, 0.012f);
        s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.BandPass, _ => 2200f, 1f, Env.Breathing(s.LoopRate(4f), 0.7f), 0.06f);
        s.FinishLoop(c, -5f);
    }
}
