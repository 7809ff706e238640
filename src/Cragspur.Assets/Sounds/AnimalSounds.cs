/*
 * Synthesises the goat's and the cat's sounds in code and registers them as positioned sound
 * events. Register pairs an event key with a render method and a length in seconds. When rendered,
 * a method wraps its context in a new Synth, lays voices, noise, thumps or bells at chosen start
 * times, and ends with Finish. Bleat, Meow, Hiss and Tweets are the shared building blocks, and
 * the pitches given to Bleat and Meow are multiples of the voice's base pitch, not hertz.
 */
namespace Cragspur.Assets.Sounds;

/// <summary>The mountain goat's bleats and kicks, and the mountain cat's meows, hisses and yowls.</summary>
internal static class AnimalSounds
{
    private const string GoatFolder = "Goat/";
    private const string CatFolder = "Cat/";

    /// <summary>
    /// The length given here and the times inside the render method must be changed together.
    /// CatKicked, for example, has its last layer end at 0.3 + 0.18 = 0.48 s, within its 0.5 s.
    /// </summary>
    public static void Register(AudioSystem audio)
    {
        Goat(audio, "Idle", Describe.World(GoatIdle, 0.7f));
        Goat(audio, "Dazed", Describe.World(GoatDazed, 1.6f));
        Goat(audio, "Falls", Describe.World(GoatFalls, 1.3f));
        Goat(audio, "Dies", Describe.World(GoatDies, 1.5f));
        Goat(audio, "Grappled", Describe.World(GoatGrappled, 0.6f));
        Goat(audio, "Burnt", Describe.World(GoatBurnt, 1.2f));
        // Kicked, here and for the cat, also passes Describe.Velocity, so the event depends on the
        // strength of the blow.
        Goat(audio, "Kicked", Describe.World(GoatKicked, 0.55f, Describe.Velocity));
        Goat(audio, "GetBackUpright", Describe.World(GoatGetBackUpright, 0.8f));
        Goat(audio, "FallOutLevel", Describe.World(GoatFallOutLevel, 2f));
        Goat(audio, "Kick", Describe.World(GoatKick, 0.45f));
        Goat(audio, "Angry", Describe.World(GoatAngry, 1f));

        Cat(audio, "Idle", Describe.World(CatIdle, 0.9f));
        Cat(audio, "Dazed", Describe.World(CatDazed, 1.5f));
        Cat(audio, "Falls", Describe.World(CatFalls, 1.2f));
        Cat(audio, "Dies", Describe.World(CatDies, 1.6f));
        Cat(audio, "Grappled", Describe.World(CatGrappled, 0.7f));
        Cat(audio, "Burnt", Describe.World(CatBurnt, 1.1f));
        Cat(audio, "Kicked", Describe.World(CatKicked, 0.5f, Describe.Velocity));
        Cat(audio, "GetBackUpright", Describe.World(CatGetBackUpright, 0.75f));
        Cat(audio, "FallOutLevel", Describe.World(CatFallOutLevel, 2.1f));
        Cat(audio, "Jumps", Describe.World(CatJumps, 0.6f));
    }

    /// <summary>
    /// The key is the last part of the event path, after the FX root and the animal's folder, so
    /// renaming one changes the path that callers must use.
    /// </summary>
    private static void Goat(AudioSystem audio, string key, SoundEventDescription d) =>
        audio.RegisterEvent(SFXLib.FX.K_FX_ROOT + GoatFolder + key, d);

    private static void Cat(AudioSystem audio, string key, SoundEventDescription d) =>
        audio.RegisterEvent(SFXLib.FX.K_FX_ROOT + CatFolder + key, d);

    /// <summary>A bleat: "meh-eh-eh", quavering, its pitch bending from <paramref name="from"/> to <paramref name="to"/> times the goat's.</summary>
    private static void Bleat(Synth s, float start, float length, float from, float to, float gain, VoiceColour? colour = null)
    {
        var v = colour ?? VoiceColour.Goat;
        // Varied once per bleat and used for both ends of the slide, so the whole call shifts in
        // pitch but its bend keeps the same ratio.
        float f = s.Vary(v.BaseHz, 0.06f);
        // The first swell time is fixed and the second grows with the length, so long and short
        // bleats start equally fast: a 0.62 s bleat gets 0.03 and about 0.22 s.
        s.Voice(start, length, Curve.Slide(f * from, f * to, length), Vowel.E, Vowel.Ae, Env.Swell(0.03f, length * 0.35f, length), gain, v);
    }

    /// <summary>A meow: "mi-a-ow", rising then falling while the mouth opens and closes.</summary>
    private static void Meow(Synth s, float start, float length, float from, float peak, float to, float gain, VoiceColour? colour = null)
    {
        var v = colour ?? VoiceColour.Cat;
        float f = s.Vary(v.BaseHz, 0.06f);
        s.Voice(start, length, Curve.Arch(f * from, f * peak, f * to, length * 0.5f, length), Vowel.I, Vowel.U,
            Env.Swell(0.04f, length * 0.3f, length), gain, v, via: Vowel.A);
    }

    /// <summary>
    /// Only noise above about 3500 Hz is kept, which gives breath without any pitch.
    /// </summary>
    private static void Hiss(Synth s, float start, float length, float gain) =>
        s.Noise(start, length, NoiseColor.White, FilterType.HighPass, _ => 3500f, 0.8f, Env.Swell(0.02f, length * 0.6f, length), gain);

    /// <summary>Cartoon birds circling a dazed head.</summary>
    private static void Tweets(Synth s, float start, float length, float hz, float gain)
    {
        // Stopping 0.15 s before the end leaves room for the last 0.12 s chirp. From 0.3 with
        // length 1.25 the limit is 1.4, giving chirps at 0.3, 0.58, 0.86 and 1.14; a length of
        // 0.15 or less gives none.
        for (float at = start; at < start + length - 0.15f; at += 0.28f)
            s.Tone(at, 0.12f, Waveform.Sine, Curve.Arch(hz, hz * 1.4f, hz * 1.1f, 0.05f, 0.12f), Env.Hit(0.005f, 0.12f), gain);
    }

    // ---- the goat ----

    private static void GoatIdle(SoundRenderContext c)
    {
        var s = new Synth(c);
        Bleat(s, 0f, 0.62f, 1f, 0.92f, 0.6f);
        s.Finish(c, -6f);
    }

    private static void GoatDazed(SoundRenderContext c)
    {
        var s = new Synth(c);
        // The with expression makes a changed copy for this one bleat; the shared goat voice keeps
        // its own vibrato.
        Bleat(s, 0f, 0.9f, 0.9f, 0.65f, 0.5f, VoiceColour.Goat with { VibratoHz = 4f, VibratoSemitones = 2f });
        Tweets(s, 0.3f, 1.25f, 3000f, 0.06f);
        s.Finish(c, -6f);
    }

    private static void GoatFalls(SoundRenderContext c)
    {
        var s = new Synth(c);
        Bleat(s, 0f, 1.25f, 1.3f, 0.7f, 0.7f);
        s.Finish(c, -5f);
    }

    private static void GoatDies(SoundRenderContext c)
    {
        var s = new Synth(c);
        Bleat(s, 0f, 0.35f, 1.2f, 1.15f, 0.7f);
        // Starts 0.05 s after the first cry ends and sinks to about half its pitch. Each Bleat
        // call draws its own variation, so the step between the two cries differs slightly from
        // the written ratio.
        Bleat(s, 0.4f, 1f, 1f, 0.55f, 0.55f, VoiceColour.Goat with { TremoloHz = 6f });
        // The body lands while the second bleat, which lasts until 1.4 s, is still fading.
        s.Thump(1.1f, 130f, 60f, 0.3f, 0.4f, 0.1f);
        s.Finish(c, -5f);
    }

    /// <summary>Caught by the hook: a startled high "meh!"</summary>
    private static void GoatGrappled(SoundRenderContext c)
    {
        var s = new Synth(c);
        Bleat(s, 0f, 0.4f, 1.45f, 1.25f, 0.7f);
        // A very short burst at the start marks the hook's hit under the voice.
        s.Noise(0f, 0.08f, NoiseColor.Pink, FilterType.BandPass, _ => 900f, 1f, Env.Hit(0.002f, 0.08f), 0.3f);
        s.Finish(c, -5f);
    }

    private static void GoatBurnt(SoundRenderContext c)
    {
        var s = new Synth(c);
        Bleat(s, 0f, 0.55f, 1.6f, 1.5f, 0.7f);
        Bleat(s, 0.6f, 0.5f, 1.6f, 1.2f, 0.6f);
        // The hiss and the crackle run beneath both cries and fill the 0.05 s gap between them.
        s.Noise(0f, 1.15f, NoiseColor.White, FilterType.HighPass, _ => 3000f, 0.7f, Env.Swell(0.05f, 0.5f, 1.15f), 0.12f);
        s.Crackle(0f, 1.1f, 90f, Env.Swell(0.05f, 0.5f, 1.1f), 0.2f, 2000f, 6000f, 0.003f);
        s.Finish(c, -5f);
    }

    /// <summary>Knocked hard: the thud of the body, a squashed, quavering "meh!" and hooves clattering for a footing.</summary>
    private static void GoatKicked(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, 150f, 70f, 0.2f, 0.8f, 0.3f);
        Bleat(s, 0.04f, 0.26f, 1.25f, 0.95f, 0.55f);
        // The spacing is drawn afresh for each hoof and multiplied by k, so the first lands at
        // exactly 0.3 s and the fourth between 0.435 and 0.48 s. The clatter is uneven but stays
        // in order, fades from 0.7 to 0.4, and ends by 0.505 s of the event's 0.55.
        for (int k = 0; k < 4; k++)
            s.Noise(0.3f + k * s.Range(0.045f, 0.06f), 0.025f, NoiseColor.White, FilterType.BandPass, Curve.Hold(s.Range(1600f, 2400f)), 3f,
                Env.Hit(0.0005f, 0.025f), 0.7f - 0.1f * k);
        s.Finish(c, -5f);
    }

    /// <summary>Scrambling back up: hooves scraping, a hop and a small bleat.</summary>
    private static void GoatGetBackUpright(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Crackle(0f, 0.3f, 60f, Env.Swell(0.02f, 0.1f, 0.3f), 0.4f, 800f, 2500f, 0.01f);
        // The hop lands as the scraping ends at 0.3 s, and the bleat follows at 0.42 s, rising
        // slightly where most of the goat's others fall.
        s.Thump(0.3f, 180f, 90f, 0.12f, 0.5f, 0.4f);
        Bleat(s, 0.42f, 0.35f, 1.05f, 1.1f, 0.45f);
        s.Finish(c, -6f);
    }

    /// <summary>Off the mountain: three bleats, each fainter, lower and duller, as the goat tumbles away into the valley.</summary>
    private static void GoatFallOutLevel(SoundRenderContext c)
    {
        var s = new Synth(c);
        for (int n = 0; n < 3; n++)
        {
            float at = n * 0.55f;
            // From the first to the third bleat the opening pitch drops from 1.3 to 0.8 and the
            // gain from 0.7 to 0.3. A fourth pass would bring the gain down to 0.1.
            Bleat(s, at, 0.45f, 1.3f - 0.25f * n, 1.1f - 0.25f * n, 0.7f - 0.2f * n);
        }
        // The last bleat ends at 1.55 s, which leaves 0.45 s of the event's 2 s for the echo to
        // die away.
        s.EchoOff(0.3f, 0.35f, 0.3f, 1500f);
        s.Filter(FilterType.LowPass, 2600f);
        s.Finish(c, -6f);
    }

    /// <summary>The goat's own kick: a hoof whooshing through the air and landing with a smack.</summary>
    private static void GoatKick(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.18f, NoiseColor.White, FilterType.BandPass, Curve.Slide(900f, 2600f, 0.16f), 2f, Env.Swell(0.12f, 0.04f, 0.18f), 0.6f);
        // The smack and the thump below share the start 0.17 s, just as the whoosh finishes its
        // rise, so all three must move together to stay one blow.
        s.Noise(0.17f, 0.05f, NoiseColor.White, FilterType.BandPass, _ => 1700f, 1.5f, Env.Hit(0.0003f, 0.05f), 1.3f);
        s.Thump(0.17f, 200f, 80f, 0.22f, 0.8f, 0f);
        s.Finish(c, -4f);
    }

    /// <summary>Angry: two snorts and a low, ragged bleat.</summary>
    private static void GoatAngry(SoundRenderContext c)
    {
        var s = new Synth(c);
        // The snorts start at 0 and 0.16 s and last 0.12 s each, so a short gap parts them. The
        // second is centred at 750 Hz against 600, and both are over before the bleat at 0.35 s.
        for (int k = 0; k < 2; k++)
            s.Noise(k * 0.16f, 0.12f, NoiseColor.Pink, FilterType.BandPass, Curve.Hold(600f + 150f * k), 1.5f, Env.Hit(0.01f, 0.12f), 0.7f);
        Bleat(s, 0.35f, 0.6f, 0.75f, 0.68f, 0.6f, VoiceColour.Goat with { Roughness = 2f, TremoloHz = 16f });
        s.Finish(c, -5f);
    }

    // ---- the cat ----

    private static void CatIdle(SoundRenderContext c)
    {
        var s = new Synth(c);
        // Unlike the goat's idle bleat, which only sinks, this rises from 0.9 to 1.15 and then
        // falls to 0.85.
        Meow(s, 0f, 0.8f, 0.9f, 1.15f, 0.85f, 0.55f);
        s.Finish(c, -7f);
    }

    /// <summary>Seeing stars: a woozy, sliding meow, a purring wobble and little chimes of stars spinning.</summary>
    private static void CatDazed(SoundRenderContext c)
    {
        var s = new Synth(c);
        Meow(s, 0f, 0.9f, 0.8f, 0.95f, 0.6f, 0.45f, VoiceColour.Cat with { VibratoHz = 3.5f, VibratoSemitones = 1.8f });
        // The envelope's time counts from the layer's own start, so its 0.65 s matches the noise's
        // length. The sine swings the level between 0 and 1 at 24 beats a second, which turns
        // plain noise into a purr.
        s.Noise(0.8f, 0.65f, NoiseColor.Pink, FilterType.LowPass, _ => 500f, 0.7f,
            t => Envelope.Trapezoid(t, 0.1f, 0.3f, 0.65f) * (0.5f + 0.5f * MathF.Sin(MathF.Tau * 24f * t)), 0.5f);
        float[] stars = [2637f, 3136f, 3520f, 3136f];
        // The bells start 0.26 s apart, from 0.3 to 1.08 s, so they bridge the end of the meow and
        // the purr.
        for (int n = 0; n < stars.Length; n++)
            s.Bell(0.3f + n * 0.26f, stars[n], 0.3f, 0.06f, 4f, 1.5f);
        s.Finish(c, -6f);
    }

    /// <summary>A falling yowl.</summary>
    private static void CatFalls(SoundRenderContext c)
    {
        var s = new Synth(c);
        // Meow puts the peak at half the length, so the yowl climbs to 1.5 by about 0.58 s before
        // it drops to 0.7.
        Meow(s, 0f, 1.15f, 1.2f, 1.5f, 0.7f, 0.7f, VoiceColour.Cat with { Roughness = 1.2f });
        s.Finish(c, -5f);
    }

    private static void CatDies(SoundRenderContext c)
    {
        var s = new Synth(c);
        Meow(s, 0f, 1.3f, 1.1f, 1.2f, 0.5f, 0.6f, VoiceColour.Cat with { Roughness = 1.5f, VibratoSemitones = 0.8f, VibratoHz = 7f });
        // The thump comes 0.05 s before the cry ends, so the two run together.
        s.Thump(1.25f, 140f, 70f, 0.3f, 0.4f, 0.1f);
        s.Finish(c, -5f);
    }

    /// <summary>Hooked: a hiss and a sharp "mrrap!"</summary>
    private static void CatGrappled(SoundRenderContext c)
    {
        var s = new Synth(c);
        Hiss(s, 0f, 0.3f, 0.5f);
        // Starts 0.02 s before the hiss ends, so no silence splits the two.
        Meow(s, 0.28f, 0.35f, 1.1f, 1.3f, 1f, 0.6f, VoiceColour.Cat with { Roughness = 1f });
        s.Finish(c, -5f);
    }

    /// <summary>Scorched: a screech over sizzling.</summary>
    private static void CatBurnt(SoundRenderContext c)
    {
        var s = new Synth(c);
        Meow(s, 0f, 0.9f, 1.6f, 2f, 1.4f, 0.7f, VoiceColour.Cat with { Roughness = 2f, VibratoHz = 9f, VibratoSemitones = 1f });
        s.Crackle(0f, 1.05f, 120f, Env.Swell(0.05f, 0.5f, 1.05f), 0.2f, 2000f, 7000f, 0.003f);
        // Overlaps the last 0.2 s of the screech and ends together with the crackle at 1.05 s.
        Hiss(s, 0.7f, 0.35f, 0.25f);
        s.Finish(c, -5f);
    }

    /// <summary>Knocked hard: a soft body thud, an indignant "mrrOW" rising, and a spat hiss.</summary>
    private static void CatKicked(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, 160f, 80f, 0.12f, 0.5f, 0.1f);
        // Calls Voice directly because Meow would bring the pitch down again after its peak. The
        // pitches are plain hertz with no call to Vary, so neither the cat's base pitch nor random
        // variation moves them.
        s.Voice(0.03f, 0.26f, Curve.Slide(420f, 760f, 0.24f), Vowel.U, Vowel.A, Env.Swell(0.03f, 0.1f, 0.26f), 0.6f,
            VoiceColour.Cat with { Roughness = 1.4f });
        Hiss(s, 0.3f, 0.18f, 0.35f);
        s.Finish(c, -5f);
    }

    /// <summary>Shaking itself off: fur flapping and a short chirp.</summary>
    private static void CatGetBackUpright(SoundRenderContext c)
    {
        var s = new Synth(c);
        // The 14 Hz beat gives about five flaps in 0.35 s, and the chirp waits until 0.4 s, when
        // they have stopped.
        s.Noise(0f, 0.35f, NoiseColor.Pink, FilterType.BandPass, _ => 2000f, 0.8f,
            t => Envelope.Trapezoid(t, 0.03f, 0.1f, 0.35f) * (0.5f + 0.5f * MathF.Sin(MathF.Tau * 14f * t)), 0.6f);
        Meow(s, 0.4f, 0.3f, 1.2f, 1.4f, 1.3f, 0.45f);
        s.Finish(c, -7f);
    }

    /// <summary>Off the mountain: a yowl trailing away and echoing.</summary>
    private static void CatFallOutLevel(SoundRenderContext c)
    {
        var s = new Synth(c);
        var v = VoiceColour.Cat with { Roughness = 1f };
        float f = s.Vary(v.BaseHz, 0.05f);
        // One long slide from 1.5 to 0.55 of the varied base pitch, made with Voice since Meow
        // would rise first. The envelope's last figure has to match the 2 s voice.
        s.Voice(0f, 2f, Curve.Slide(f * 1.5f, f * 0.55f, 2f), Vowel.I, Vowel.U, t => Envelope.Trapezoid(t, 0.05f, 1.4f, 2f), 0.6f, v);
        s.EchoOff(0.33f, 0.35f, 0.3f, 1500f);
        s.Finish(c, -6f);
    }

    /// <summary>The pounce: a snarling "rowr" as the body whooshes through the air.</summary>
    private static void CatJumps(SoundRenderContext c)
    {
        var s = new Synth(c);
        // Like the kicked cry, this uses fixed pitches in hertz, here settling from 420 down to
        // 330.
        s.Voice(0f, 0.35f, Curve.Settle(420f, 330f, 0.3f), Vowel.A, Vowel.U, Env.Swell(0.02f, 0.15f, 0.35f), 0.6f,
            VoiceColour.Cat with { Roughness = 2.5f, TremoloHz = 30f, TremoloDepth = 0.5f });
        // The whoosh starts under the snarl and outlasts it. Its pitch peaks 0.2 s into the layer,
        // at 0.3 s of the sound, and it ends at 0.55 s of the event's 0.6.
        s.Noise(0.1f, 0.45f, NoiseColor.Pink, FilterType.BandPass, Curve.Arch(500f, 1600f, 600f, 0.2f, 0.45f), 1.5f, Env.Swell(0.15f, 0.25f, 0.45f), 0.35f);
        s.Finish(c, -5f);
    }
}
