/*
 * Builds the voices of stranded people from synthesis calls and ties each to an audio event.
 * Register is the way in: it pairs an event with a render method and a length in seconds, and the
 * audio system later hands that method a context to render into. A render method makes its own
 * Synth, lays voices, noise and tones at start times in seconds, applies any echo or room to
 * finish the mix, and ends with Finish. No state is shared between sounds. The male sounds receive
 * their VoiceColour from Register, while the female ones pick theirs themselves and speak
 * different words.
 */
namespace Cragspur.Assets.Sounds;

/// <summary>The stranded people: calls for help, panic, relief, the ride up on the hook, and the crowd on the screens.</summary>
internal static class SurvivorSounds
{
    /// <summary>
    /// The seconds given here are kept apart from the layer times inside the render methods, so a
    /// change to one needs a check of the other. In ShoutingForHelp the second call ends at 0.9 +
    /// 0.5 = 1.4, inside the 1.5 given.
    /// </summary>
    public static void Register(AudioSystem audio)
    {
        var v = VoiceColour.Survivor;
        var man = MemberGender.Male;
        // The lambda captures the voice colour, which turns a two-argument method into the
        // one-argument renderer that Describe takes. The female methods need no such wrapper.
        audio.RegisterEvent(SFXLib.FX.Survivor_ShoutingForHelp(man), Describe.World(c => ShoutingForHelp(c, v), 1.5f));
        audio.RegisterEvent(SFXLib.FX.Survivor_Panicking(man), Describe.World(c => Panicking(c, v), 1.3f));
        audio.RegisterEvent(SFXLib.FX.Survivor_Rescued(man), Describe.World(c => Rescued(c, v), 1.1f));
        audio.RegisterEvent(SFXLib.FX.Survivor_PulledUpByHeliHook(man), Describe.World(c => PulledUp(c, v), 1.4f));
        audio.RegisterEvent(SFXLib.FX.Survivor_DialogueAppear(man), Describe.Screen(c => DialogueAppear(c, v), 0.45f));
        var woman = MemberGender.Female;
        audio.RegisterEvent(SFXLib.FX.Survivor_ShoutingForHelp(woman), Describe.World(HerHelpMe, 1.5f));
        audio.RegisterEvent(SFXLib.FX.Survivor_Panicking(woman), Describe.World(HerOhNo, 1.3f));
        audio.RegisterEvent(SFXLib.FX.Survivor_Rescued(woman), Describe.World(HerThankGoodness, 1.1f));
        audio.RegisterEvent(SFXLib.FX.Survivor_PulledUpByHeliHook(woman), Describe.World(HerWhee, 1.4f));
        audio.RegisterEvent(SFXLib.FX.Survivor_DialogueAppear(woman), Describe.Screen(HerOh, 0.45f));
        audio.RegisterEvent(SFXLib.FX.Survivor_CrowdCheering, Describe.Screen(CrowdCheering, 2.2f));
        audio.RegisterEvent(SFXLib.FX.Survivor_Thanking, Describe.Screen(Thanking, 1.3f));
    }

    /// <summary>"Heeelp!": a long rising and falling call with a plosive at its end, then a shorter second call.</summary>
    private static void ShoutingForHelp(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        // The pitch is scattered once and later pitches are multiples of f, so each rendering
        // differs while the melody between the two calls stays the same.
        float f = s.Vary(v.BaseHz, 0.05f);
        s.Voice(0f, 0.75f, Curve.Arch(f * 1.1f, f * 1.55f, f * 1.2f, 0.25f, 0.75f), Vowel.E, Vowel.Er, Env.Swell(0.06f, 0.2f, 0.75f), 0.7f, v);
        // The plosive starts at 0.73, just before the vowel ends at 0.75, so it closes the word
        // instead of standing apart. It is over by 0.78, which leaves a breath before the second
        // call at 0.9.
        s.Noise(0.73f, 0.05f, NoiseColor.White, FilterType.BandPass, _ => 1200f, 1f, Env.Hit(0.006f, 0.05f), 0.3f);
        s.Voice(0.9f, 0.5f, Curve.Arch(f * 1.2f, f * 1.5f, f * 1.1f, 0.15f, 0.5f), Vowel.E, Vowel.Er, Env.Swell(0.05f, 0.2f, 0.5f), 0.5f, v);
        s.EchoOff(0.35f, 0.25f, 0.25f, 2000f);
        s.Finish(c, -4f);
    }

    /// <summary>"Ah! ah-ah-ah!": short frightened gasps that tremble and climb.</summary>
    private static void Panicking(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz * 1.6f, 0.05f);
        float at = 0f;
        for (int n = 0; n < 5; n++)
        {
            // The first gasp has a fixed, longer length for the opening "Ah!"; the four after it
            // are short and uneven.
            float length = n == 0 ? 0.28f : s.Range(0.12f, 0.18f);
            // The climb multiplies f by 1, 1.06, 1.12, 1.18 and 1.24. The scatter of 0.04 is close
            // to the step of 0.06, so the rise is a trend and two neighbours may come out nearly
            // level.
            float hz = f * (1f + 0.06f * n) * s.Vary(1f, 0.04f);
            // The release is half the gasp's own length, so short gasps still fade fully. The
            // changed voice is a copy: vibrato is replaced, but breath is added to what the voice
            // already has.
            s.Voice(at, length, Curve.Settle(hz * 1.1f, hz, length), Vowel.A, Vowel.Ae, Env.Swell(0.015f, length * 0.5f, length), 0.6f,
                v with { VibratoHz = 13f, VibratoSemitones = 0.6f, Breath = v.Breath + 0.15f });
            // Moving on by this gasp's length plus a gap keeps gasps from overlapping. The second
            // one starts between 0.32 and 0.36.
            at += length + s.Range(0.04f, 0.08f);
        }
        s.Finish(c, -4f);
    }

    /// <summary>"Woo-hoo!": relief in two rising syllables.</summary>
    private static void Rescued(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.05f);
        s.Voice(0f, 0.32f, Curve.Slide(f * 1.2f, f * 1.6f, 0.3f), Vowel.U, Vowel.O, Env.Swell(0.04f, 0.12f, 0.32f), 0.6f, v);
        // Enters 0.04 after the first syllable ends, slightly below the pitch that one reached,
        // then peaks at 2.1 times f.
        s.Voice(0.36f, 0.65f, Curve.Arch(f * 1.5f, f * 2.1f, f * 1.7f, 0.2f, 0.65f), Vowel.U, Vowel.U, Env.Swell(0.04f, 0.3f, 0.65f), 0.7f, v);
        s.Finish(c, -4f);
    }

    /// <summary>"Whoaaa!": a long swooping cry while swinging up to the helicopter.</summary>
    private static void PulledUp(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.05f);
        // Pitch is a function of time here because two movements are multiplied: the glide gives
        // the frequency and the vibrato a ratio around it. The glide takes 1.1 of the 1.3 seconds.
        s.Voice(0f, 1.3f, t => Glide.Exponential(t, f * 1.1f, f * 1.9f, 1.1f) * Glide.Vibrato(t, 3f, 0.8f), Vowel.O, Vowel.A,
            Env.Swell(0.1f, 0.4f, 1.3f), 0.7f, v);
        // Wind under the cry, kept faint at 0.06 against the voice's 0.7; its band rises along
        // with the pitch.
        s.Noise(0f, 1.3f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(400f, 1200f, 1.3f), 1f, Env.Swell(0.5f, 0.5f, 1.3f), 0.06f);
        s.Finish(c, -4f);
    }

    /// <summary>A questioning "hm?" and a soft pop as the dialogue bubble opens.</summary>
    private static void DialogueAppear(SoundRenderContext c, VoiceColour v)
    {
        var s = new Synth(c);
        float f = s.Vary(v.BaseHz, 0.03f);
        s.Voice(0f, 0.3f, Curve.Slide(f, f * 1.35f, 0.28f), Vowel.U, Vowel.Er, Env.Swell(0.03f, 0.12f, 0.3f), 0.5f, v with { Breath = 0.05f });
        s.Tone(0.02f, 0.08f, Waveform.Sine, Curve.Slide(500f, 1200f, 0.06f), Env.Hit(0.001f, 0.08f), 0.25f);
        s.Finish(c, -11f);
    }

    // ---- a stranded woman, in words of her own ----

    /// <summary>"Help! Help me!": a short call, then a longer one that lifts on "me", carried off by the wind.</summary>
    private static void HerHelpMe(SoundRenderContext c)
    {
        var s = new Synth(c);
        var v = VoiceColour.SurvivorFemale;
        float f = s.Vary(v.BaseHz, 0.05f);
        s.Voice(0f, 0.3f, Curve.Arch(f * 1.3f, f * 1.6f, f * 1.4f, 0.1f, 0.3f), Vowel.E, Vowel.Er, Env.Swell(0.03f, 0.1f, 0.3f), 0.65f, v);
        // Each consonant begins 0.01 before its vowel ends, here 0.29 against 0.30 and below 0.75
        // against 0.76. Moving a vowel means moving its consonant too.
        s.Noise(0.29f, 0.04f, NoiseColor.White, FilterType.BandPass, _ => 1000f, 1f, Env.Hit(0.004f, 0.04f), 0.3f);
        s.Voice(0.5f, 0.26f, Curve.Arch(f * 1.35f, f * 1.65f, f * 1.5f, 0.08f, 0.26f), Vowel.E, Vowel.Er, Env.Swell(0.03f, 0.08f, 0.26f), 0.6f, v);
        s.Noise(0.75f, 0.03f, NoiseColor.White, FilterType.BandPass, _ => 1000f, 1f, Env.Hit(0.004f, 0.03f), 0.25f);
        s.Voice(0.8f, 0.6f, Curve.Arch(f * 1.6f, f * 2.1f, f * 1.5f, 0.2f, 0.6f), Vowel.I, Vowel.I, Env.Swell(0.04f, 0.35f, 0.6f), 0.7f, v);
        s.EchoOff(0.33f, 0.25f, 0.25f, 2200f);
        s.Finish(c, -4f);
    }

    /// <summary>"Oh no, oh no!": two pairs of sobbing syllables, each pair lower, trembling.</summary>
    private static void HerOhNo(SoundRenderContext c)
    {
        var s = new Synth(c);
        var v = VoiceColour.SurvivorFemale with { VibratoHz = 8f, VibratoSemitones = 0.7f, Breath = 0.4f };
        float f = s.Vary(v.BaseHz, 0.05f);
        for (int pair = 0; pair < 2; pair++)
        {
            float at = pair * 0.6f;
            // The pairs start at 1.55 and 1.40 times f. A pair lasts 0.24 + 0.3 = 0.54, which
            // leaves 0.06 of silence before the next at 0.6.
            float hz = f * (1.55f - 0.15f * pair);
            s.Voice(at, 0.2f, Curve.Settle(hz * 1.1f, hz, 0.18f), Vowel.O, Vowel.U, Env.Swell(0.02f, 0.1f, 0.2f), 0.6f, v);
            s.Voice(at + 0.24f, 0.3f, Curve.Arch(hz * 1.1f, hz * 1.2f, hz * 0.85f, 0.08f, 0.3f), Vowel.U, Vowel.O, Env.Swell(0.02f, 0.18f, 0.3f), 0.65f, v);
        }
        s.Finish(c, -4f);
    }

    /// <summary>"Thank goodness!": a breathy "th", a warm fall and a relieved sigh.</summary>
    private static void HerThankGoodness(SoundRenderContext c)
    {
        var s = new Synth(c);
        var v = VoiceColour.SurvivorFemale;
        float f = s.Vary(v.BaseHz, 0.05f);
        s.Noise(0f, 0.06f, NoiseColor.White, FilterType.HighPass, _ => 3500f, 0.7f, Env.Swell(0.01f, 0.04f, 0.06f), 0.2f);
        s.Voice(0.05f, 0.25f, Curve.Hold(f * 1.6f), Vowel.Ae, Vowel.Ae, Env.Swell(0.02f, 0.08f, 0.25f), 0.6f, v);
        s.Voice(0.33f, 0.18f, Curve.Settle(f * 1.7f, f * 1.5f, 0.15f), Vowel.U, Vowel.U, Env.Swell(0.02f, 0.06f, 0.18f), 0.5f, v);
        s.Voice(0.52f, 0.22f, Curve.Settle(f * 1.45f, f * 1.2f, 0.2f), Vowel.E, Vowel.E, Env.Swell(0.02f, 0.1f, 0.22f), 0.5f, v);
        // The closing "s" overlaps the last vowel by 0.02 and ends at 0.8, exactly where the sigh
        // takes over. The sigh ends at 1.08, close to the registered 1.1, so there is little room
        // to lengthen it.
        s.Noise(0.72f, 0.08f, NoiseColor.White, FilterType.HighPass, _ => 4500f, 0.7f, Env.Swell(0.01f, 0.06f, 0.08f), 0.2f);
        s.Noise(0.8f, 0.28f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(1400f, 700f, 0.28f), 1.2f, Env.Swell(0.05f, 0.2f, 0.28f), 0.15f);
        s.Finish(c, -4f);
    }

    /// <summary>"Wheee!": rising with delight as the hook lifts her, the air rushing past.</summary>
    private static void HerWhee(SoundRenderContext c)
    {
        var s = new Synth(c);
        var v = VoiceColour.SurvivorFemale;
        float f = s.Vary(v.BaseHz, 0.05f);
        s.Voice(0f, 1.1f, t => Glide.Exponential(t, f * 1.3f, f * 2.5f, 0.7f) * Glide.Vibrato(t, 5f, 0.5f), Vowel.U, Vowel.I,
            Env.Swell(0.06f, 0.45f, 1.1f), 0.7f, v);
        // The air starts after the voice and outlasts it, ending at 1.35 against 1.1, so the ride
        // seems to go on past the cry.
        s.Noise(0.1f, 1.25f, NoiseColor.White, FilterType.BandPass, Curve.Arch(800f, 2200f, 1200f, 0.7f, 1.25f), 1.2f, Env.Swell(0.4f, 0.5f, 1.25f), 0.08f);
        s.Finish(c, -4f);
    }

    /// <summary>A curious "oh?" rising, and a light pop of the bubble.</summary>
    private static void HerOh(SoundRenderContext c)
    {
        var s = new Synth(c);
        var v = VoiceColour.SurvivorFemale with { Breath = 0.1f };
        float f = s.Vary(v.BaseHz, 0.03f);
        s.Tone(0f, 0.06f, Waveform.Sine, Curve.Slide(900f, 1800f, 0.05f), Env.Hit(0.001f, 0.06f), 0.22f);
        // Starts as the pop ends. The peak comes late, at 0.24 of 0.32, and the pitch barely drops
        // after it, which keeps the "oh" a question.
        s.Voice(0.06f, 0.32f, Curve.Arch(f * 1.1f, f * 1.5f, f * 1.45f, 0.24f, 0.32f), Vowel.O, Vowel.O, Env.Swell(0.03f, 0.1f, 0.32f), 0.5f, v);
        s.Finish(c, -11f);
    }

    /// <summary>A small crowd cheering "yay!" together, with clapping.</summary>
    private static void CrowdCheering(SoundRenderContext c)
    {
        var s = new Synth(c);
        // One voice sounds for each entry. A colour listed twice still gives two different people,
        // since start, length and pitch are drawn anew for each.
        VoiceColour[] throats = [VoiceColour.Survivor, VoiceColour.SurvivorFemale, VoiceColour.Lily, VoiceColour.Hero, VoiceColour.SurvivorFemale, VoiceColour.Survivor];
        foreach (var v in throats)
        {
            float at = s.Range(0f, 0.2f);
            float length = s.Range(0.9f, 1.5f);
            float f = s.Vary(v.BaseHz * 1.4f, 0.08f);
            // The gain is low because six of these overlap. The latest possible end is 0.2 + 1.5 =
            // 1.7, and the clapping carries on alone to 2.1.
            s.Voice(at, length, Curve.Arch(f, f * 1.3f, f * 0.9f, 0.25f, length), Vowel.Ae, Vowel.E, Env.Swell(0.05f, 0.5f, length), 0.25f, v);
        }
        s.Crackle(0.1f, 2f, 28f, Env.Swell(0.2f, 0.8f, 2f), 0.7f, 900f, 2500f, 0.012f);
        s.Room(0.6f, 0.4f, 0.3f);
        s.Finish(c, -6f);
    }

    /// <summary>"Thank you!": two people saying it warmly, nearly together.</summary>
    private static void Thanking(SoundRenderContext c)
    {
        var s = new Synth(c);
        VoiceColour[] throats = [VoiceColour.Survivor, VoiceColour.SurvivorFemale];
        for (int n = 0; n < throats.Length; n++)
        {
            var v = throats[n];
            // The second speaker trails by 0.06, and every layer of the phrase is placed relative
            // to this start, so each speaker's words stay in step.
            float at = n * 0.06f;
            float f = s.Vary(v.BaseHz, 0.04f);
            s.Noise(at, 0.06f, NoiseColor.White, FilterType.HighPass, _ => 3000f, 0.7f, Env.Swell(0.01f, 0.04f, 0.06f), 0.1f);
            s.Voice(at + 0.05f, 0.35f, Curve.Arch(f * 1.2f, f * 1.4f, f * 1.1f, 0.12f, 0.35f), Vowel.Ae, Vowel.E, Env.Swell(0.03f, 0.08f, 0.35f), 0.5f, v);
            s.Voice(at + 0.45f, 0.55f, Curve.Arch(f * 1.3f, f * 1.5f, f * 0.95f, 0.1f, 0.55f), Vowel.I, Vowel.U, Env.Swell(0.03f, 0.3f, 0.55f), 0.5f, v);
        }
        s.Finish(c, -7f);
    }
}
