namespace Cragspur.Assets.Sounds;

/// <summary>
/// The hero: the grapple's launch, retract and swing, knocks and voices. Characters with voices of their own keep
/// some of their events in a folder of theirs (<see cref="HeroineSounds"/>, <see cref="GuestCharacterSounds"/>); the
/// rest use the hero's.
/// </summary>
internal static class CharacterSounds
{
    private const string Root = "event:/FX/Character/";

    public static void Register(AudioSystem audio)
    {
        audio.RegisterEvent(Root + "Dazed", Describe.World(Dazed, 2.6f));
        audio.RegisterEvent(Root + "HitWall", Describe.World(HitWall, 0.35f, Describe.Velocity));
        audio.RegisterEvent(Root + "RetractingGrapple", Describe.World(RetractingGrapple, 0.45f));
        audio.RegisterEvent(Root + "ShootingOutGrapple", Describe.World(ShootingOutGrapple, 0.4f));
        audio.RegisterEvent(Root + "Swinging", Describe.WorldLoop(Swinging, 1.6f, 0.35f, Describe.SwingVelocity));
        var v = VoiceColour.Hero;
        audio.RegisterEvent(Root + "HitWallGrunt", Describe.World(c => HitWallGrunt(c, v), 0.42f, Describe.Velocity));
        audio.RegisterEvent(Root + "PlayerFallingOut", Describe.World(c => PlayerFallingOut(c, v), 2.2f));
        audio.RegisterEvent(Root + "LevelFinished", Describe.World(c => LevelFinished(c, v), 1.1f));
        audio.RegisterEvent(Root + "LeptOnByCat", Describe.World(c => LeptOnByCat(c, v), 0.8f));
        audio.RegisterEvent(Root + "PlayerKicked", Describe.World(c => PlayerKicked(c, v), 0.55f));
        // Started at the camera, so it is heard as the hero's own voice whatever the listener.
        audio.RegisterEvent(Root + "PlayerOnLava", Describe.Screen(c => PlayerOnLava(c, v), 1.5f));
        audio.RegisterEvent(Root + "StrugglingWithCat", Describe.WorldLoop(c => StrugglingWithCat(c, v), 2.4f, 0.2f));
    }

    // ---- the rope and the body ----

    /// <summary>Seeing stars: birds twittering round the head over a woozy slide whistle.</summary>
    private static void Dazed(SoundRenderContext c)
    {
        var s = new Synth(c);
        for (int n = 0; n < 8; n++)
        {
            float at = 0.1f + n * 0.29f;
            float hz = n % 2 == 0 ? 3300f : 2700f;
            s.Tone(at, 0.13f, Waveform.Sine, Curve.Arch(hz, hz * 1.35f, hz * 1.05f, 0.05f, 0.13f), Env.Hit(0.004f, 0.13f), 0.25f);
        }
        s.Tone(0f, 2.5f, Waveform.Triangle, t => 700f * Glide.Vibrato(t, 1.4f, 4f), Env.Swell(0.2f, 0.8f, 2.5f), 0.08f, 2500f);
        s.Finish(c, -8f);
    }

    /// <summary>The body slapping into rock: a dull thud with cloth and gear rattling.</summary>
    private static void HitWall(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, s.Vary(140f, 0.1f), 65f, 0.25f, 1f, 0.5f);
        s.Noise(0f, 0.15f, NoiseColor.Pink, FilterType.BandPass, _ => 900f, 0.9f, Env.Hit(0.001f, 0.15f), 0.8f);
        s.Crackle(0.02f, 0.25f, 50f, Env.Hit(0.01f, 0.25f), 0.2f, 2500f, 6000f, 0.003f);
        s.Finish(c, -4f);
    }

    /// <summary>The line zipping back to the hand and the reel clicking home.</summary>
    private static void RetractingGrapple(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.32f, NoiseColor.White, FilterType.BandPass, Curve.Slide(1200f, 4500f, 0.3f), 3f, Env.Swell(0.05f, 0.1f, 0.32f), 0.6f);
        for (int k = 0; k < 4; k++)
            s.Noise(0.05f + k * 0.055f, 0.012f, NoiseColor.White, FilterType.BandPass, _ => 3000f, 5f, Env.Hit(0.0005f, 0.012f), 0.6f);
        s.Noise(0.33f, 0.03f, NoiseColor.White, FilterType.BandPass, _ => 2200f, 3f, Env.Hit(0.0005f, 0.03f), 1f);
        s.Finish(c, -7f);
    }

    /// <summary>The grapple fired: a launcher's clack and a rising "thwip" of line tearing out.</summary>
    private static void ShootingOutGrapple(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.02f, NoiseColor.White, FilterType.BandPass, _ => 1600f, 2f, Env.Hit(0.0003f, 0.02f), 1.2f);
        s.Thump(0f, 260f, 120f, 0.07f, 0.5f, 0f);
        s.Noise(0.01f, 0.36f, NoiseColor.White, FilterType.BandPass, Curve.Settle(1500f, 7000f, 0.2f), 5f, Env.Hit(0.02f, 0.36f), 0.9f);
        s.Tone(0.01f, 0.25f, Waveform.Sine, Curve.Settle(900f, 2400f, 0.2f), Env.Hit(0.01f, 0.25f), 0.06f);
        s.Finish(c, -5f);
    }

    /// <summary>Air rushing past on the swing, rising and falling, looping; the swing's speed sets how loud and bright.</summary>
    private static void Swinging(SoundRenderContext c)
    {
        var s = new Synth(c);
        float sway = s.LoopRate(1.25f);
        s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.BandPass, t => 700f + 500f * MathF.Sin(MathF.Tau * sway * t), 1.6f,
            t => 0.35f + 0.65f * (0.5f + 0.5f * MathF.Sin(MathF.Tau * sway * t)), 1f);
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.HighPass, _ => 3000f, 0.7f,
            t => 0.5f + 0.5f * MathF.Sin(MathF.Tau * sway * t + 0.6f), 0.08f);
        s.FinishLoop(c, -7f);
    }

    // ---- the voice ----

    /// <summary>"Oof!": the wind knocked out of the climber; how hard is the velocity.</summary>
    private static void HitWallGrunt(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.06f);
        s.Noise(0f, 0.05f, NoiseColor.Pink, FilterType.BandPass, _ => 700f, 1f, Env.Hit(0.002f, 0.05f), 0.4f);
        s.Voice(0.01f, 0.36f, Curve.Settle(f * 1.25f, f * 0.85f, 0.3f), Vowel.U, Vowel.Er, Env.Hit(0.015f, 0.36f), 0.8f, v);
        s.Finish(c, -4f);
    }

    /// <summary>"Whoa! Aaaaah!": a startled shout, a breath, then a long scream falling away into the valley.</summary>
    private static void PlayerFallingOut(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.04f);
        s.Voice(0f, 0.3f, Curve.Arch(f * 1.5f, f * 1.9f, f * 1.7f, 0.1f, 0.3f), Vowel.O, Vowel.A, Env.Swell(0.02f, 0.1f, 0.3f), 0.7f, v);
        s.Noise(0.32f, 0.1f, NoiseColor.White, FilterType.BandPass, _ => 1500f, 1.5f, Env.Swell(0.06f, 0.03f, 0.1f), 0.12f);
        s.Voice(0.45f, 1.7f, t => Glide.Exponential(t, f * 2.2f, f * 1.15f, 1.6f) * Glide.Vibrato(t, 6f, 0.4f), Vowel.A, Vowel.O,
            t => Envelope.Trapezoid(t, 0.04f, 1.3f, 1.7f), 0.8f, v);
        // The air rushing past as he drops.
        s.Noise(0.3f, 1.85f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(300f, 900f, 1.8f), 1f, Env.Swell(0.8f, 0.6f, 1.85f), 0.12f);
        s.EchoOff(0.38f, 0.35f, 0.35f, 1500f);
        s.Finish(c, -4f);
    }

    /// <summary>"Yeah!": a cheer at the top.</summary>
    private static void LevelFinished(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.04f);
        s.Voice(0f, 0.85f, Curve.Arch(f * 1.3f, f * 2f, f * 1.6f, 0.2f, 0.85f), Vowel.E, Vowel.Ae, Env.Swell(0.04f, 0.4f, 0.85f), 0.7f, v);
        s.Voice(0.55f, 0.5f, Curve.Slide(f * 1.8f, f * 2.2f, 0.3f), Vowel.Ae, Vowel.A, Env.Swell(0.03f, 0.3f, 0.5f), 0.4f, v);
        s.Finish(c, -4f);
    }

    /// <summary>"Aagh!": the fright of a cat landing on the back, with a thump.</summary>
    private static void LeptOnByCat(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.05f);
        s.Thump(0f, 170f, 80f, 0.15f, 0.6f, 0.3f);
        s.Voice(0.03f, 0.7f, Curve.Arch(f * 1.8f, f * 2.3f, f * 1.5f, 0.1f, 0.7f), Vowel.A, Vowel.Ae, Env.Swell(0.02f, 0.35f, 0.7f), 0.8f,
            v with { Roughness = v.Roughness + 0.8f });
        s.Finish(c, -4f);
    }

    /// <summary>"Hoof!": kicked by a goat, the breath punched out over the blow.</summary>
    private static void PlayerKicked(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.05f);
        s.Noise(0f, 0.05f, NoiseColor.White, FilterType.BandPass, _ => 1500f, 1.2f, Env.Hit(0.0005f, 0.05f), 1f);
        s.Thump(0f, 190f, 75f, 0.2f, 0.9f, 0f);
        s.Noise(0.03f, 0.1f, NoiseColor.Pink, FilterType.HighPass, _ => 1500f, 0.7f, Env.Swell(0.01f, 0.08f, 0.1f), 0.3f);
        s.Voice(0.08f, 0.4f, Curve.Settle(f * 1.6f, f * 1.1f, 0.3f), Vowel.O, Vowel.U, Env.Hit(0.02f, 0.4f), 0.7f, v);
        s.Finish(c, -4f);
    }

    /// <summary>"Ow! ow! owww!": hot feet, three yelps climbing.</summary>
    private static void PlayerOnLava(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.04f);
        float[] starts = [0f, 0.3f, 0.62f];
        float[] lengths = [0.24f, 0.26f, 0.8f];
        for (int n = 0; n < starts.Length; n++)
            s.Voice(starts[n], lengths[n], Curve.Arch(f * (1.9f + 0.2f * n), f * (2.3f + 0.25f * n), f * 1.7f, 0.06f, lengths[n]),
                Vowel.A, Vowel.U, Env.Swell(0.015f, lengths[n] * 0.5f, lengths[n]), 0.7f, v);
        s.Finish(c, -6f);
    }

    /// <summary>Wrestling a cat off: strained grunts and scuffling, looping while it holds on.</summary>
    private static void StrugglingWithCat(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.04f);
        float[] grunts = [0.1f, 0.75f, 1.35f, 1.8f];
        foreach (float at in grunts)
        {
            float length = s.Range(0.25f, 0.4f);
            s.Voice(at, length, Curve.Settle(f * 1.2f, f, length), Vowel.Er, Vowel.U, Env.Swell(0.03f, length * 0.6f, length), 0.6f,
                v with { Roughness = v.Roughness + 1f });
        }
        s.Crackle(0f, s.Seconds, 25f, Env.Steady, 0.3f, 700f, 2500f, 0.02f);
        s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.BandPass, _ => 1500f, 1f, Env.Breathing(s.LoopRate(3f), 0.7f), 0.08f);
        s.FinishLoop(c, -5f);
    }
}
