namespace Cragspur.Assets.Sounds;

/// <summary>
/// The mountain itself: the hook biting each kind of surface, rocks, ice, snow panels, avalanches, dynamite, lava,
/// water, and the ambience of each kind of mountain.
/// </summary>
internal static class EnviroSounds
{
    // Each mountain's bed loops at its own length, so no two of them line up when one fades into another.
    private const float WarmSeconds = 12f;
    private const float CoolSeconds = 9.6f;
    private const float SandSeconds = 14f;
    private const float VolcanoSeconds = 10.8f;
    private const float FirstSeconds = 13.2f;
    private const float FrozenSeconds = 11.4f;
    private const float SpringSeconds = 12.6f;
    private const float AmbienceFade = 1.5f;

    public static void Register(AudioSystem audio)
    {
        Add(audio, "RockHitsGround", Describe.World(RockHitsGround, 0.8f, Describe.Velocity));
        Add(audio, "RockHitsGroundLarge", Describe.World(RockHitsGroundLarge, 1.6f, Describe.Velocity));
        Add(audio, "RockPulledOut", Describe.World(RockPulledOut, 1f));
        Add(audio, "ObjectHitsGround", Describe.World(ObjectHitsGround, 0.45f, Describe.Velocity));
        Add(audio, "ObjectOnLava", Describe.WorldLoop(ObjectOnLava, 2f, 0.5f, Describe.Hot));
        Add(audio, "ObjectOnWaterfall", Describe.WorldLoop(ObjectOnWaterfall, 2.4f, 0.4f));
        Add(audio, "MountainAmbienceWaterfall", Describe.WorldLoop(Waterfall, 4f, 1f));
        Add(audio, "MountainAmbienceWarm", Describe.Bed(AmbienceWarm, WarmSeconds, AmbienceFade));
        Add(audio, "MountainAmbienceCool", Describe.Bed(AmbienceCool, CoolSeconds, AmbienceFade));
        Add(audio, "MountainAmbienceSand", Describe.Bed(AmbienceSand, SandSeconds, AmbienceFade));
        Add(audio, "MountainAmbienceVolcano", Describe.Bed(AmbienceVolcano, VolcanoSeconds, AmbienceFade));
        Add(audio, "MountainAmbienceFirst", Describe.Bed(AmbienceFirst, FirstSeconds, AmbienceFade));
        Add(audio, "MountainAmbienceFrozen", Describe.Bed(AmbienceFrozen, FrozenSeconds, AmbienceFade));
        Add(audio, "MountainAmbienceEaster", Describe.Bed(AmbienceSpring, SpringSeconds, AmbienceFade));
        Add(audio, "AvalanchePreRumble", Describe.World(AvalanchePreRumble, 2.6f));
        Add(audio, "AvalancheSnowFalling", Describe.World(AvalancheSnowFalling, 4.8f));
        Add(audio, "BoulderRolls", Describe.WorldLoop(BoulderRolls, 2f, 0.6f));
        Add(audio, "DynamiteExplodes", Describe.World(DynamiteExplodes, 2.2f));
        Add(audio, "DynamiteFizzes", Describe.WorldLoop(DynamiteFizzes, 1.5f, 0.05f));
        Add(audio, "FountainSpray", Describe.WorldLoop(FountainSpray, 3f, 0.6f));
        Add(audio, "GrabDynamite", Describe.World(GrabDynamite, 0.4f));
        Add(audio, "GrabHardIce", Describe.World(GrabHardIce, 0.45f));
        Add(audio, "GrabHardIceJelly", Describe.World(GrabHardIceJelly, 0.6f));
        Add(audio, "GrabIcicle", Describe.World(GrabIcicle, 0.5f));
        Add(audio, "GrabLivingThing", Describe.World(GrabLivingThing, 0.35f));
        Add(audio, "GrabLooseRock", Describe.World(GrabLooseRock, 0.42f));
        Add(audio, "GrabSnow", Describe.World(GrabSnow, 0.38f));
        Add(audio, "IciclePulledOut", Describe.World(IciclePulledOut, 0.8f));
        Add(audio, "IcicleShatter", Describe.World(IcicleShatter, 1f));
        Add(audio, "SnowPanelComesOffBig", Describe.World(SnowPanelComesOffBig, 1.8f));
        Add(audio, "SnowPanelComesOffSmall", Describe.World(SnowPanelComesOffSmall, 0.9f));
        Add(audio, "SnowPanelConnect", Describe.World(SnowPanelConnect, 0.55f));
        Add(audio, "SnowPanelCrack", Describe.World(SnowPanelCrack, 0.4f));
    }

    private static void Add(AudioSystem audio, string key, SoundEventDescription description) =>
        audio.RegisterEvent(SFXLib.FX.PathEnviro(key), description);

    /// <summary>The rope's whip as the hook arrives: air torn by a falling resonance.</summary>
    private static void Whip(Synth s, float length, float fromHz, float gain)
    {
        s.Noise(0f, length, NoiseColor.White, FilterType.BandPass, Curve.Settle(fromHz, fromHz * 0.15f, length * 0.8f), 4f,
            Env.Hit(0.008f, length), gain);
    }

    // ---- rocks ----

    private static void RockHitsGround(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, s.Vary(150f, 0.1f), 55f, 0.35f, 1f, 0.6f);
        s.Noise(0f, 0.3f, NoiseColor.Brown, FilterType.LowPass, Curve.Settle(2500f, 400f, 0.25f), 0.9f, Env.Hit(0.001f, 0.3f), 1.4f);
        s.Crackle(0.03f, 0.7f, 90f, Env.Hit(0.01f, 0.7f), 0.4f, 1500f, 5000f, 0.004f);
        s.Saturate(1.5f);
        s.Finish(c, -3f);
    }

    private static void RockHitsGroundLarge(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, s.Vary(90f, 0.1f), 32f, 0.9f, 1f, 0.5f);
        s.Rumble(0f, 1.55f, 220f, Env.Hit(0.01f, 1.55f), 1.6f, 3f, 0.4f);
        s.Noise(0f, 0.5f, NoiseColor.Brown, FilterType.LowPass, Curve.Settle(1800f, 250f, 0.4f), 0.8f, Env.Hit(0.001f, 0.5f), 1.2f);
        s.Crackle(0.1f, 1.3f, 60f, Env.Hit(0.1f, 1.3f), 0.35f, 800f, 3500f, 0.006f);
        s.Saturate(2f);
        s.Finish(c, -2f);
    }

    /// <summary>A rock grinding free of the face, then cracking loose.</summary>
    private static void RockPulledOut(SoundRenderContext c)
    {
        var s = new Synth(c);
        var grind = s.NewNoise(NoiseColor.Brown);
        s.Noise(0f, 0.75f, NoiseColor.Pink, FilterType.BandPass, Curve.Waver(700f, 9f, 0.3f), 2f,
            t => Envelope.Trapezoid(t, 0.15f, 0.1f, 0.75f) * (0.5f + 0.5f * MathF.Abs(grind.Next())), 1.5f);
        s.Noise(0.7f, 0.08f, NoiseColor.White, FilterType.BandPass, _ => 2200f, 1.5f, Env.Hit(0.0005f, 0.08f), 1.2f);
        s.Thump(0.7f, 200f, 80f, 0.25f, 0.6f, 0f);
        s.Crackle(0.72f, 0.28f, 120f, Env.Hit(0.005f, 0.28f), 0.4f, 1500f, 4000f, 0.003f);
        s.Finish(c, -4f);
    }

    /// <summary>A soft body landing in snow: a dull thump and a puff.</summary>
    private static void ObjectHitsGround(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, s.Vary(120f, 0.1f), 60f, 0.25f, 0.9f, 0.2f);
        s.Noise(0f, 0.35f, NoiseColor.Pink, FilterType.LowPass, Curve.Settle(1800f, 500f, 0.2f), 0.7f, Env.Hit(0.003f, 0.35f), 0.8f);
        s.Finish(c, -4f);
    }

    // ---- lava and water ----

    /// <summary>Something cooking on lava: a hiss full of spitting, looping.</summary>
    private static void ObjectOnLava(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.HighPass, _ => 2500f, 0.7f, Env.Breathing(s.LoopRate(0.9f), 0.3f), 0.5f);
        s.Crackle(0f, s.Seconds, 140f, Env.Steady, 0.5f, 1500f, 7000f, 0.003f);
        s.Noise(0f, s.Seconds, NoiseColor.Brown, FilterType.LowPass, _ => 300f, 0.7f, Env.Breathing(s.LoopRate(1.5f), 0.6f), 0.3f);
        s.FinishLoop(c, -6f);
    }

    /// <summary>Water pounding on someone inside a waterfall: churning splashes, looping.</summary>
    private static void ObjectOnWaterfall(SoundRenderContext c)
    {
        var s = new Synth(c);
        var churn = s.NewNoise(NoiseColor.Brown);
        var smooth = new OnePole(6f, s.Rate);
        s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.BandPass, _ => 1200f, 0.6f,
            _ => 0.5f + Math.Clamp(smooth.LowPass(churn.Next()) * 8f, -0.45f, 0.5f), 1f);
        s.Crackle(0f, s.Seconds, 50f, Env.Steady, 0.4f, 500f, 1500f, 0.02f);
        s.FinishLoop(c, -6f);
    }

    /// <summary>A waterfall heard from beside it: a full, steady roar.</summary>
    private static void Waterfall(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.LowPass, _ => 3500f, 0.6f, Env.Steady, 1f);
        s.Noise(0f, s.Seconds, NoiseColor.Brown, FilterType.LowPass, _ => 200f, 0.7f, Env.Breathing(s.LoopRate(0.5f), 0.2f), 0.5f);
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.HighPass, _ => 6000f, 0.7f, Env.Steady, 0.08f);
        s.FinishLoop(c, -9f);
    }

    /// <summary>A garden fountain's spray: a bright hiss with a gurgle under it.</summary>
    private static void FountainSpray(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.HighPass, _ => 2800f, 0.7f, Env.Breathing(s.LoopRate(0.7f), 0.2f), 0.6f);
        var gurgle = s.NewNoise(NoiseColor.Brown);
        var smooth = new OnePole(12f, s.Rate);
        s.Tone(0f, s.Seconds, Waveform.Sine, _ => 420f + 260f * Math.Clamp(smooth.LowPass(gurgle.Next()) * 10f, -1f, 1f),
            Env.Steady, 0.05f);
        s.FinishLoop(c, -9f);
    }

    // ---- ambiences ----

    /// <summary>
    /// A mountain's bed, looped: a synth for each ear, seeded apart, the layers that both ears hear laid on the left
    /// and then on the right, then what the recipe places on one ear or the other, mixed to its peak.
    /// </summary>
    private static void Bed(SoundRenderContext c, int leftSalt, float peakDb, Action<Synth> bothEars, Action<Synth, Synth>? apart = null)
    {
        var left = new Synth(c, leftSalt);
        var right = new Synth(c, leftSalt + 1);
        bothEars(left);
        bothEars(right);
        apart?.Invoke(left, right);
        Synth.FinishStereo(c, left, right, peakDb, loop: true);
    }

    /// <summary>A mild day: a soft breeze in the grass and birds calling across the valley.</summary>
    private static void AmbienceWarm(SoundRenderContext c)
    {
        Bed(c, 1, -16f, s =>
        {
            s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.LowPass, _ => 900f, 0.7f, Env.Breathing(s.LoopRate(0.11f), 0.6f, s.Range(0f, 1f)), 0.5f);
        }, (left, right) =>
        {
            float[] calls = [0.8f, 2.4f, 4.6f, 6.1f, 7.9f, 9.6f];
            for (int n = 0; n < calls.Length; n++)
            {
                var s = n % 2 == 0 ? left : right;
                float hz = s.Range(2600f, 3800f);
                int chirps = 2 + n % 3;
                for (int k = 0; k < chirps; k++)
                    s.Tone(calls[n] + k * 0.14f, 0.1f, Waveform.Sine, Curve.Arch(hz, hz * 1.3f, hz * 0.9f, 0.04f, 0.1f), Env.Hit(0.01f, 0.1f), 0.05f);
            }
        });
    }

    /// <summary>High and cold: gusts that rise and drop away, whistling over the ridge.</summary>
    private static void AmbienceCool(SoundRenderContext c)
    {
        Bed(c, 3, -15f, s =>
        {
            float gusts = s.LoopRate(0.21f);
            float phase = s.Range(0f, 0.2f);
            s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.BandPass, Curve.Waver(650f, gusts, 0.4f, phase), 1.5f,
                Env.Breathing(gusts, 0.9f, phase), 1f);
            s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.BandPass, Curve.Waver(1500f, s.LoopRate(0.07f), 0.35f), 18f,
                Env.Breathing(gusts, 0.95f, phase + 0.1f), 0.2f);
        });
    }

    /// <summary>Dry heat: a low, lazy wind, sand skittering over the rock in each gust, and a hawk once a pass.</summary>
    private static void AmbienceSand(SoundRenderContext c)
    {
        Bed(c, 5, -16f, s =>
        {
            float gusts = s.LoopRate(0.36f);
            s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.LowPass, _ => 600f, 0.7f, Env.Breathing(gusts, 0.5f), 0.3f);
            s.Crackle(0f, s.Seconds, 900f, t => MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.Tau * gusts * t), 3f), 0.12f, 4000f, 10000f, 0.001f);
            s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.HighPass, _ => 5000f, 0.7f,
                t => MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.Tau * gusts * t), 3f), 0.06f);
        }, (left, right) =>
        {
            var hawk = new VoiceColour { Breath = 0.4f, VibratoHz = 12f, VibratoSemitones = 0.6f };
            left.Voice(5.2f, 1.1f, Curve.Arch(1500f, 2300f, 1200f, 0.25f, 1.1f), Vowel.I, Vowel.E, Env.Swell(0.05f, 0.7f, 1.1f), 0.015f, hawk);
            right.Voice(5.25f, 1.1f, Curve.Arch(1500f, 2300f, 1200f, 0.25f, 1.1f), Vowel.I, Vowel.E, Env.Swell(0.05f, 0.7f, 1.1f), 0.008f, hawk);
        });
    }

    /// <summary>A volcano breathing: a deep rumble, a far eruption surging twice a pass, vents hissing and lava blurping.</summary>
    private static void AmbienceVolcano(SoundRenderContext c)
    {
        Bed(c, 7, -12f, s =>
        {
            s.Rumble(0f, s.Seconds, 110f, Env.Steady, 0.8f, 0.4f, 0.5f);
            foreach (float at in new[] { 1.5f, 6.5f })
                s.Rumble(at, 3f, 180f, Env.Swell(0.4f, 2.2f, 3f), 2f, 3f, 0.3f);
            s.Noise(3.8f, 1.6f, NoiseColor.White, FilterType.HighPass, _ => 2500f, 0.7f, Env.Swell(0.2f, 1f, 1.6f), 0.06f);
            for (int n = 0; n < 6; n++)
            {
                float at = s.Range(0.2f, s.LoopSeconds - 0.5f);
                float hz = s.Range(70f, 140f);
                s.Tone(at, 0.25f, Waveform.Sine, Curve.Slide(hz, hz * 2.2f, 0.25f), Env.Swell(0.15f, 0.03f, 0.25f), 0.25f);
            }
        });
    }

    /// <summary>
    /// The first mountains: wind sighing through the pines in long swells, their needles hissing at the top of each,
    /// and cowbells clonking now and then from the meadow far below.
    /// </summary>
    private static void AmbienceFirst(SoundRenderContext c)
    {
        Bed(c, 9, -16f, s =>
        {
            float swell = s.LoopRate(0.15f);
            float phase = s.Range(0f, 0.15f);
            s.Noise(0f, s.Seconds, NoiseColor.Pink, FilterType.BandPass, Curve.Waver(420f, swell, 0.25f, phase), 0.9f,
                Env.Breathing(swell, 0.75f, phase), 0.8f);
            s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.BandPass, Curve.Waver(5200f, swell, 0.15f, phase), 1.2f,
                t => MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.Tau * (swell * t + phase - 0.25f)), 3f), 0.09f);
        }, (left, right) =>
        {
            // Each bell is a hollow clank of a few clashing partials, bouncing as its cow grazes.
            float[] herd = [0.6f, 2.9f, 5.3f, 8.1f, 10.4f];
            for (int n = 0; n < herd.Length; n++)
            {
                var s = n % 2 == 0 ? left : right;
                float hz = s.Range(520f, 760f);
                int clanks = 2 + n % 2;
                for (int k = 0; k < clanks; k++)
                {
                    float at = herd[n] + k * s.Range(0.32f, 0.45f);
                    s.Fm(at, 0.7f, Curve.Hold(hz * s.Vary(1f, 0.01f)), 1.41f, t => 2.2f * Envelope.Decay(t, 0.12f), Env.Hit(0.002f, 0.7f), 0.16f);
                    s.Fm(at, 0.5f, Curve.Hold(hz * 2.76f), 1f, t => 0.8f * Envelope.Decay(t, 0.08f), Env.Hit(0.002f, 0.5f), 0.06f);
                }
            }
            foreach (var s in new[] { left, right })
                s.Filter(FilterType.LowPass, 6500f);
        });
    }

    /// <summary>
    /// A frozen night: the air almost still, a low cold hum, ice creaking and pinging in the spires, and the aurora's
    /// faint, slowly beating shimmer high above.
    /// </summary>
    private static void AmbienceFrozen(SoundRenderContext c)
    {
        Bed(c, 11, -17f, s =>
        {
            s.Noise(0f, s.Seconds, NoiseColor.Brown, FilterType.LowPass, _ => 160f, 0.7f, Env.Breathing(s.LoopRate(0.08f), 0.4f, s.Range(0f, 1f)), 0.6f);
            s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.HighPass, _ => 7000f, 0.7f, Env.Breathing(s.LoopRate(0.19f), 0.8f), 0.015f);
        }, (left, right) =>
        {
            float[] shimmer = [1318.5f, 1975.5f, 2637f];
            for (int n = 0; n < shimmer.Length; n++)
            {
                float hz = left.LoopRate(shimmer[n]);
                float beat = left.LoopRate(0.23f + 0.07f * n);
                left.Tone(0f, left.Seconds, Waveform.Sine, Curve.Hold(hz), Env.Breathing(beat, 0.9f, 0.1f * n), 0.012f);
                right.Tone(0f, right.Seconds, Waveform.Sine, Curve.Hold(right.LoopRate(hz + 1f / right.LoopSeconds)), Env.Breathing(beat, 0.9f, 0.5f + 0.1f * n), 0.012f);
            }
            // Creaks: a slow, strained groan of ice; pings: a spire ticking as it cools, ringing off the others.
            float[] creaks = [1.8f, 7.2f];
            for (int n = 0; n < creaks.Length; n++)
            {
                var s = n == 0 ? left : right;
                float hz = s.Range(180f, 260f);
                s.Noise(creaks[n], 1.2f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(hz, hz * 0.8f, 1.2f), 16f,
                    t => Envelope.Trapezoid(t, 0.3f, 0.6f, 1.2f) * (0.5f + 0.5f * MathF.Sin(MathF.Tau * 21f * t)), 0.5f);
            }
            for (int n = 0; n < 7; n++)
            {
                var s = n % 2 == 0 ? left : right;
                float at = 0.4f + n * 1.45f + s.Range(-0.2f, 0.2f);
                s.Fm(at, 1.3f, Curve.Hold(s.Range(2800f, 4600f)), 2.9f, t => 1.6f * Envelope.Decay(t, 0.08f), Env.Hit(0.001f, 1.3f), 0.03f);
            }
            left.Room(0.85f, 0.4f, 0.4f);
            right.Room(0.9f, 0.4f, 0.4f);
        });
    }

    /// <summary>
    /// Spring in blossom: a brook babbling down the meadow, bees drifting from flower to flower across the hillside,
    /// and a cuckoo calling twice a pass from the woods.
    /// </summary>
    private static void AmbienceSpring(SoundRenderContext c)
    {
        Bed(c, 13, -16f, s =>
        {
            // The brook: a bright rush and many small bubbles, each a quick upward chirp of water.
            s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.BandPass, _ => 2600f, 1.2f, Env.Breathing(s.LoopRate(0.31f), 0.25f), 0.035f);
            for (int n = 0; n < 70; n++)
            {
                float at = s.Range(0f, s.LoopSeconds - 0.1f);
                float hz = s.Range(500f, 1400f);
                s.Tone(at, 0.05f, Waveform.Sine, Curve.Slide(hz, hz * 1.6f, 0.05f), Env.Hit(0.005f, 0.05f), s.Range(0.05f, 0.12f));
            }
        }, (left, right) =>
        {
            // A bee: a buzzing saw whose wings waver, swelling as it passes one ear and then the other.
            float[] bees = [0.3f, 4.4f, 8.2f];
            for (int n = 0; n < bees.Length; n++)
            {
                float hz = left.Range(190f, 250f);
                float length = left.Range(2.8f, 3.6f);
                Func<float, float> pitch = t => hz * (1f + 0.03f * MathF.Sin(MathF.Tau * 3.1f * t)) * Glide.Vibrato(t, 23f, 0.4f);
                left.Tone(bees[n], length, Waveform.Saw, pitch, t => Envelope.Trapezoid(t, length * 0.3f, length * 0.6f, length), 0.09f, 1800f);
                right.Tone(bees[n] + 0.4f, length, Waveform.Saw, pitch, t => Envelope.Trapezoid(t, length * 0.5f, length * 0.4f, length), 0.09f, 1800f);
            }
            var cuckoo = new VoiceColour { Breath = 0.1f, FormantShift = 1.1f, VibratoSemitones = 0.05f };
            foreach (float at in new[] { 2.1f, 6.6f })
            {
                var s = at < 4f ? right : left;
                for (int k = 0; k < 2; k++)
                {
                    float call = at + k * 1.2f;
                    s.Voice(call, 0.22f, Curve.Hold(660f), Vowel.U, Vowel.U, Env.Swell(0.02f, 0.12f, 0.22f), 0.04f, cuckoo);
                    s.Voice(call + 0.28f, 0.34f, Curve.Hold(555f), Vowel.U, Vowel.O, Env.Swell(0.02f, 0.22f, 0.34f), 0.04f, cuckoo);
                }
            }
        });
    }

    // ---- avalanche, boulder, dynamite ----

    /// <summary>The mountain groaning before an avalanche: a deep rumble swelling, with creaks in it.</summary>
    private static void AvalanchePreRumble(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Rumble(0f, 2.55f, 110f, Env.Swell(2f, 0.5f, 2.55f), 1.5f, 2f, 0.5f);
        s.Crackle(0.6f, 1.8f, 12f, Env.Swell(1f, 0.3f, 1.8f), 0.3f, 300f, 900f, 0.03f);
        s.Saturate(1.5f);
        s.Finish(c, -3f);
    }

    /// <summary>The avalanche itself: a rising roar of tumbling snow with thumps in it, passing.</summary>
    private static void AvalancheSnowFalling(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 4.75f, NoiseColor.Pink, FilterType.LowPass, Curve.Arch(500f, 3000f, 800f, 1.5f, 4.75f), 0.7f, Env.Swell(0.8f, 2f, 4.75f), 1.2f);
        s.Rumble(0f, 4.75f, 160f, Env.Swell(0.5f, 2f, 4.75f), 1.3f, 4f, 0.5f);
        for (int n = 0; n < 7; n++)
            s.Thump(s.Range(0.4f, 3.5f), s.Range(90f, 140f), 45f, 0.4f, 0.35f, 0f);
        s.Finish(c, -2f);
    }

    /// <summary>A giant boulder rolling: a grinding rumble that thuds once a turn, looping.</summary>
    private static void BoulderRolls(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Rumble(0f, s.Seconds, 180f, Env.Steady, 1.3f, 5f, 0.4f);
        float turn = s.LoopRate(2.5f);
        s.Noise(0f, s.Seconds, NoiseColor.Brown, FilterType.BandPass, _ => 600f, 1.5f,
            t => 0.3f + 0.7f * MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * turn * t), 4f), 0.8f);
        s.Tone(0f, s.Seconds, Waveform.Sine, Curve.Hold(s.LoopRate(48f)), t => MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * turn * t), 12f), 0.5f);
        s.Saturate(1.8f);
        s.FinishLoop(c, -4f);
    }

    /// <summary>A stick of dynamite going off: a crack, a deep boom, debris pattering down and the valley answering.</summary>
    private static void DynamiteExplodes(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.08f, NoiseColor.White, FilterType.HighPass, _ => 1000f, 0.7f, Env.Hit(0.0005f, 0.08f), 1.5f);
        s.Thump(0f, 110f, 28f, 1.2f, 1.4f, 0f);
        s.Noise(0f, 1.2f, NoiseColor.Brown, FilterType.LowPass, Curve.Settle(6000f, 150f, 0.9f), 0.8f, Env.Hit(0.001f, 1.2f), 1.8f);
        s.Crackle(0.25f, 1.5f, 70f, Env.Hit(0.1f, 1.5f), 0.3f, 1200f, 5000f, 0.004f);
        s.Saturate(2.5f);
        s.EchoOff(0.42f, 0.35f, 0.3f, 1200f);
        s.Finish(c, -1.5f);
    }

    /// <summary>A burning fuse: a spitting, sputtering hiss, looping.</summary>
    private static void DynamiteFizzes(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Crackle(0f, s.Seconds, 380f, Env.Steady, 0.6f, 2500f, 9000f, 0.002f);
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.BandPass, _ => 5000f, 0.8f, Env.Breathing(s.LoopRate(7f), 0.5f), 0.25f);
        s.FinishLoop(c, -7f);
    }

    // ---- the hook biting ----

    private static void GrabDynamite(SoundRenderContext c)
    {
        var s = new Synth(c);
        Whip(s, 0.12f, 6000f, 0.7f);
        s.Noise(0.08f, 0.1f, NoiseColor.Pink, FilterType.BandPass, _ => 450f, 3f, Env.Hit(0.001f, 0.1f), 1.4f);
        s.Fm(0.08f, 0.2f, Curve.Hold(1450f), 1.5f, t => 2f * Envelope.Decay(t, 0.05f), Env.Hit(0.001f, 0.2f), 0.15f);
        s.Finish(c, -5f);
    }

    private static void GrabHardIce(SoundRenderContext c)
    {
        var s = new Synth(c);
        Whip(s, 0.12f, 7500f, 0.6f);
        s.Fm(0.09f, 0.35f, Curve.Hold(s.Vary(3100f, 0.05f)), 2.41f, t => 2.5f * Envelope.Decay(t, 0.1f), Env.Hit(0.0005f, 0.35f), 0.3f);
        s.Crackle(0.09f, 0.12f, 600f, Env.Hit(0.001f, 0.12f), 0.5f, 3000f, 8000f, 0.002f);
        s.Finish(c, -5f);
    }

    /// <summary>The hook in wobbly jelly ice: a squelch and a decaying "boing".</summary>
    private static void GrabHardIceJelly(SoundRenderContext c)
    {
        var s = new Synth(c);
        Whip(s, 0.1f, 6000f, 0.5f);
        s.Noise(0.08f, 0.12f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(500f, 1400f, 0.12f), 5f, Env.Hit(0.005f, 0.12f), 0.9f);
        float hz = s.Vary(260f, 0.05f);
        s.Tone(0.1f, 0.48f, Waveform.Sine, t => hz * Glide.Vibrato(t, 11f, 2.5f * Envelope.Decay(t, 0.45f)), Env.Hit(0.005f, 0.48f), 0.6f);
        s.Finish(c, -5f);
    }

    private static void GrabIcicle(SoundRenderContext c)
    {
        var s = new Synth(c);
        Whip(s, 0.12f, 7000f, 0.6f);
        s.Fm(0.09f, 0.4f, Curve.Hold(s.Vary(4200f, 0.05f)), 3.73f, t => 1.8f * Envelope.Decay(t, 0.15f), Env.Hit(0.0005f, 0.4f), 0.3f);
        s.Fm(0.09f, 0.3f, Curve.Hold(s.Vary(5600f, 0.05f)), 1.37f, t => 1f * Envelope.Decay(t, 0.1f), Env.Hit(0.0005f, 0.3f), 0.15f);
        s.Finish(c, -6f);
    }

    private static void GrabLivingThing(SoundRenderContext c)
    {
        var s = new Synth(c);
        Whip(s, 0.1f, 5000f, 0.6f);
        s.Thump(0.08f, 170f, 90f, 0.18f, 0.8f, 0f);
        s.Noise(0.08f, 0.2f, NoiseColor.Pink, FilterType.LowPass, _ => 1200f, 0.7f, Env.Hit(0.002f, 0.2f), 0.6f);
        s.Finish(c, -5f);
    }

    private static void GrabLooseRock(SoundRenderContext c)
    {
        var s = new Synth(c);
        Whip(s, 0.12f, 6500f, 0.6f);
        s.Noise(0.09f, 0.06f, NoiseColor.White, FilterType.BandPass, _ => 1800f, 2f, Env.Hit(0.0005f, 0.06f), 1.1f);
        s.Thump(0.09f, 260f, 140f, 0.1f, 0.5f, 0f);
        s.Crackle(0.12f, 0.28f, 110f, Env.Hit(0.005f, 0.28f), 0.4f, 1500f, 4500f, 0.003f);
        s.Finish(c, -5f);
    }

    /// <summary>The hook bedding into packed snow: a whip and a crunch.</summary>
    private static void GrabSnow(SoundRenderContext c)
    {
        var s = new Synth(c);
        Whip(s, 0.12f, 6500f, 0.6f);
        s.Crackle(0.09f, 0.22f, 900f, Env.Hit(0.003f, 0.22f), 0.8f, 700f, 3500f, 0.0015f);
        s.Noise(0.09f, 0.2f, NoiseColor.Pink, FilterType.LowPass, Curve.Settle(3000f, 700f, 0.15f), 0.7f, Env.Hit(0.002f, 0.2f), 0.8f);
        s.Finish(c, -3f);
    }

    // ---- ice and snow ----

    /// <summary>An icicle wrenched from the rock: sharp cracks running and a creak.</summary>
    private static void IciclePulledOut(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Crackle(0f, 0.5f, 60f, Env.Swell(0.05f, 0.2f, 0.5f), 0.7f, 2000f, 6000f, 0.003f);
        s.Noise(0f, 0.45f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(1100f, 800f, 0.45f), 12f, Env.Swell(0.1f, 0.1f, 0.45f), 0.8f);
        s.Noise(0.48f, 0.06f, NoiseColor.White, FilterType.HighPass, _ => 2500f, 0.7f, Env.Hit(0.0005f, 0.06f), 1f);
        s.Fm(0.48f, 0.3f, Curve.Hold(3300f), 2.7f, t => 2f * Envelope.Decay(t, 0.1f), Env.Hit(0.0005f, 0.3f), 0.2f);
        s.Finish(c, -5f);
    }

    /// <summary>Ice shattering like glass: a burst and a spray of clashing glints.</summary>
    private static void IcicleShatter(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.15f, NoiseColor.White, FilterType.HighPass, _ => 2000f, 0.7f, Env.Hit(0.0005f, 0.15f), 1.2f);
        for (int n = 0; n < 14; n++)
        {
            float at = s.Range(0f, 0.35f);
            s.Fm(at, s.Range(0.2f, 0.55f), Curve.Hold(s.Range(2500f, 7000f)), s.Range(1.3f, 3.9f), t => 2f * Envelope.Decay(t, 0.05f),
                Env.Hit(0.0005f, 0.5f), s.Range(0.08f, 0.2f));
        }
        s.Thump(0f, 300f, 150f, 0.1f, 0.3f, 0f);
        s.Finish(c, -3f);
    }

    /// <summary>A big slab of snow letting go: a heavy whump and a long slide.</summary>
    private static void SnowPanelComesOffBig(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, 110f, 45f, 0.6f, 1f, 0.2f);
        s.Noise(0f, 1.75f, NoiseColor.Pink, FilterType.LowPass, Curve.Slide(1800f, 500f, 1.7f), 0.7f, Env.Swell(0.05f, 1f, 1.75f), 1f);
        s.Rumble(0.1f, 1.6f, 140f, Env.Swell(0.2f, 1f, 1.6f), 0.9f, 3f, 0.5f);
        s.Finish(c, -3f);
    }

    /// <summary>A small slab sliding off: a light whump and a short hiss.</summary>
    private static void SnowPanelComesOffSmall(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Thump(0f, 170f, 80f, 0.25f, 0.8f, 0.2f);
        s.Noise(0f, 0.85f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(2500f, 900f, 0.8f), 0.9f, Env.Swell(0.02f, 0.55f, 0.85f), 0.9f);
        s.Finish(c, -5f);
    }

    /// <summary>The hook taking hold of a loose snow panel: a creaking groan under a crunch.</summary>
    private static void SnowPanelConnect(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Crackle(0f, 0.2f, 700f, Env.Hit(0.002f, 0.2f), 0.5f, 800f, 3000f, 0.0015f);
        s.Noise(0.05f, 0.45f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(380f, 300f, 0.45f), 14f,
            t => Envelope.Trapezoid(t, 0.1f, 0.2f, 0.45f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 17f * t)), 1.2f);
        s.Finish(c, -6f);
    }

    /// <summary>Crust cracking across a panel: two sharp snaps and a crumble.</summary>
    private static void SnowPanelCrack(SoundRenderContext c)
    {
        var s = new Synth(c);
        float first = s.Vary(1600f, 0.1f);
        float second = s.Vary(1200f, 0.1f);
        s.Noise(0f, 0.04f, NoiseColor.White, FilterType.BandPass, Curve.Hold(first), 2f, Env.Hit(0.0003f, 0.04f), 1.2f);
        s.Noise(0.07f, 0.05f, NoiseColor.White, FilterType.BandPass, Curve.Hold(second), 2f, Env.Hit(0.0003f, 0.05f), 0.9f);
        s.Crackle(0.05f, 0.3f, 300f, Env.Hit(0.005f, 0.3f), 0.35f, 600f, 2500f, 0.002f);
        s.Finish(c, -6f);
    }
}
