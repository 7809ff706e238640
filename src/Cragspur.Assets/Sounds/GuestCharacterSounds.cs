namespace Cragspur.Assets.Sounds;

/// <summary>
/// The characters with only a few sounds of their own: the pig in a harness, who snorts, oinks and squeals, and
/// Lily, who cheers like the small girl she is.
/// </summary>
internal static class GuestCharacterSounds
{
    private const string PigmanFolder = "event:/FX/Character/Pigman/";
    private const string LilyFolder = "event:/FX/Character/Lily/";

    private static readonly VoiceColour Pig = VoiceColour.Pigman;
    private static readonly VoiceColour Lily = VoiceColour.Lily;

    public static void Register(AudioSystem audio)
    {
        audio.RegisterEvent(PigmanFolder + "HitWallGrunt", Describe.World(PigHitWallGrunt, 0.42f, Describe.Velocity));
        audio.RegisterEvent(PigmanFolder + "PlayerFallingOut", Describe.World(PigFallingOut, 2.2f));
        audio.RegisterEvent(PigmanFolder + "LevelFinished", Describe.World(PigLevelFinished, 1.1f));
        audio.RegisterEvent(LilyFolder + "LevelFinished", Describe.World(LilyLevelFinished, 1.1f));
    }

    /// <summary>A snort: air rattling through a snout, in a quick flutter.</summary>
    private static void Snort(Synth s, float at, float length, float gain)
    {
        float flutter = s.Vary(32f, 0.1f);
        s.Noise(at, length, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(520f, 380f, length), 2.5f,
            t => Envelope.Trapezoid(t, 0.01f, length * 0.5f, length) * (0.3f + 0.7f * MathF.Abs(MathF.Sin(MathF.PI * flutter * t))), gain);
    }

    /// <summary>"Oink!": a snort and a nasal squeal, cut short by the rock.</summary>
    private static void PigHitWallGrunt(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Pig.BaseHz, 0.06f);
        Snort(s, 0f, 0.09f, 0.8f);
        s.Voice(0.06f, 0.28f, Curve.Arch(f * 1.8f, f * 2.6f, f * 1.9f, 0.06f, 0.28f), Vowel.O, Vowel.I, Env.Hit(0.01f, 0.28f), 0.8f, Pig);
        s.Finish(c, -4f);
    }

    /// <summary>"Wheeeee!": a pig's squeal going down the mountain, with a snort for breath, echoing.</summary>
    private static void PigFallingOut(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Pig.BaseHz, 0.04f);
        var squeal = Pig with { VibratoHz = 14f, VibratoSemitones = 1.2f, TremoloHz = 19f, TremoloDepth = 0.4f };
        s.Voice(0f, 1.3f, Curve.Slide(f * 5f, f * 3.2f, 1.3f), Vowel.I, Vowel.E, Env.Swell(0.03f, 0.4f, 1.3f), 0.8f, squeal);
        Snort(s, 1.32f, 0.14f, 0.5f);
        s.Voice(1.45f, 0.6f, Curve.Slide(f * 3.4f, f * 2.2f, 0.6f), Vowel.I, Vowel.Ae, Env.Swell(0.03f, 0.4f, 0.6f), 0.5f, squeal);
        s.EchoOff(0.36f, 0.35f, 0.3f, 1400f);
        s.Finish(c, -4f);
    }

    /// <summary>"Oink-oink! Hoh-hoh!": two happy oinks and a snorting chuckle.</summary>
    private static void PigLevelFinished(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Pig.BaseHz, 0.04f);
        for (int n = 0; n < 2; n++)
        {
            float at = n * 0.26f;
            Snort(s, at, 0.06f, 0.5f);
            s.Voice(at + 0.04f, 0.18f, Curve.Arch(f * 2f, f * 2.8f, f * 2.4f, 0.05f, 0.18f), Vowel.O, Vowel.I, Env.Hit(0.01f, 0.18f), 0.7f, Pig);
        }
        for (int n = 0; n < 3; n++)
        {
            float at = 0.62f + n * 0.13f;
            Snort(s, at, 0.1f, 0.45f - 0.08f * n);
            s.Voice(at, 0.1f, Curve.Hold(f * (1.4f - 0.08f * n)), Vowel.O, Vowel.O, Env.Hit(0.01f, 0.1f), 0.35f, Pig);
        }
        s.Finish(c, -4f);
    }

    /// <summary>"Yippee! Hee-hee!": a small girl's cheer, the "pp" popping between, and a giggle.</summary>
    private static void LilyLevelFinished(SoundRenderContext c)
    {
        var s = new Synth(c);
        float f = s.Vary(Lily.BaseHz, 0.04f);
        s.Voice(0f, 0.16f, Curve.Slide(f * 1.2f, f * 1.35f, 0.16f), Vowel.I, Vowel.I, Env.Swell(0.02f, 0.05f, 0.16f), 0.6f, Lily);
        s.Noise(0.17f, 0.025f, NoiseColor.White, FilterType.BandPass, _ => 900f, 1f, Env.Hit(0.001f, 0.025f), 0.35f);
        s.Voice(0.2f, 0.42f, Curve.Arch(f * 1.5f, f * 2f, f * 1.8f, 0.12f, 0.42f), Vowel.I, Vowel.I, Env.Swell(0.02f, 0.2f, 0.42f), 0.75f, Lily);
        for (int n = 0; n < 3; n++)
        {
            float at = 0.7f + n * 0.11f;
            s.Noise(at, 0.025f, NoiseColor.White, FilterType.HighPass, _ => 2500f, 0.7f, Env.Hit(0.003f, 0.025f), 0.12f);
            s.Voice(at + 0.015f, 0.08f, Curve.Settle(f * (1.9f - 0.05f * n), f * 1.7f, 0.07f), Vowel.I, Vowel.E, Env.Hit(0.008f, 0.08f), 0.45f,
                Lily with { Breath = 0.45f });
        }
        s.Finish(c, -4f);
    }
}
