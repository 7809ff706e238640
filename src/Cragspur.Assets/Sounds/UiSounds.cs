namespace Cragspur.Assets.Sounds;

/// <summary>Screens and widgets: clicks, coins, stars, missions, chests and unlocks. Soft and short, heard everywhere.</summary>
internal static class UiSounds
{
    private const int ChestUpgradeLevels = 5;

    public static void Register(AudioSystem audio)
    {
        audio.RegisterEvent(SFXLib.FX.ButtonNormal, Describe.Screen(Select, 0.09f));
        audio.RegisterEvent(SFXLib.FX.ButtonCancel, Describe.Screen(CloseButton, 0.14f));
        audio.RegisterEvent(SFXLib.FX.NegativeTap, Describe.Screen(NegativeTap, 0.22f));
        audio.RegisterEvent(SFXLib.FX.EquipGadget, Describe.Screen(EquipGadget, 0.4f));
        audio.RegisterEvent(SFXLib.FX.ActivateGadget, Describe.Screen(ActivateGadget, 0.32f));
        audio.RegisterEvent(SFXLib.FX.MissionFailed, Describe.Screen(MissionFailed, 1f));
        audio.RegisterEvent(SFXLib.FX.MissionComplete, Describe.Screen(MissionComplete, 1.2f));
        audio.RegisterEvent(SFXLib.FX.MissionTimerCountingUp, Describe.ScreenLoop(MissionTimerCountingUp, 1f, 0.05f));
        audio.RegisterEvent(SFXLib.FX.MissionStatusUpdate, Describe.Screen(MissionStatusUpdate, 0.3f));
        audio.RegisterEvent(SFXLib.FX.AwardCoins, Describe.ScreenLoop(AwardCoins, 0.6f, 0.15f, Describe.Stop));
        audio.RegisterEvent(SFXLib.FX.EntryPop, Describe.Screen(EntryPop, 0.32f));
        audio.RegisterEvent(SFXLib.FX.PathUI("SpendCoins"), Describe.ScreenLoop(SpendCoins, 0.64f, 0.15f, Describe.Stop));
        audio.RegisterEvent(SFXLib.FX.PathUI("WinCoins"), Describe.ScreenLoop(WinCoins, 1.6f, 0.4f, Describe.Stop));
        audio.RegisterEvent(SFXLib.FX.DailyLoginEarnSingleCoin, Describe.Screen(SingleCoin, 0.6f));
        audio.RegisterEvent(SFXLib.FX.UnlockNewLevel, Describe.Screen(UnlockNewLevel, 1.3f));
        audio.RegisterEvent(SFXLib.FX.OpenChest, Describe.Screen(OpenChest, 1.5f));
        audio.RegisterEvent(SFXLib.FX.AwardStarBonus, Describe.Screen(AwardStarBonus, 0.7f));
        audio.RegisterEvent(SFXLib.FX.PathUI("AwardStarGotAllThree"), Describe.Screen(AwardStarGotAllThree, 1.4f));
        audio.RegisterEvent(SFXLib.FX.PathUI("PopInStar"), Describe.Screen(PopInStar, 0.28f));
        audio.RegisterEvent(SFXLib.FX.PathUI("PopInStarGrey"), Describe.Screen(PopInStarGrey, 0.18f));
        audio.RegisterEvent(SFXLib.FX.PathUI("EarnPoints"), Describe.Screen(EarnPoints, 0.35f));
        audio.RegisterEvent(SFXLib.FX.PathUI("DailyLoginChest_1"), Describe.Screen(DailyLoginChestShake, 3.2f));
        audio.RegisterEvent(SFXLib.FX.PathUI("DailyLoginChest_2"), Describe.Screen(DailyLoginChestGlow, 1.8f));
        for (int level = 1; level <= ChestUpgradeLevels; level++)
        {
            int k = level;
            audio.RegisterEvent(SFXLib.FX.PathUI("ChestUpgrade_" + k), Describe.Screen(c => ChestUpgrade(c, k), ChestUpgradeSeconds(k)));
        }
    }

    /// <summary>A coin: two bright, slightly clashing partials that ring briefly.</summary>
    private static void Coin(Synth s, float at, float hz, float gain, float length = 0.25f)
    {
        s.Fm(at, length, Curve.Hold(hz), 2.76f, t => 1.2f * Envelope.Decay(t, 0.05f), Env.Hit(0.001f, length), gain);
        s.Tone(at, length * 0.8f, Waveform.Sine, Curve.Hold(hz * 1.5f), Env.Hit(0.001f, length * 0.8f), gain * 0.35f);
    }

    /// <summary>A soft, short tick.</summary>
    private static void Select(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.07f, Waveform.Sine, Curve.Settle(1500f, 1100f, 0.03f), Env.Hit(0.001f, 0.07f), 0.6f);
        s.Noise(0f, 0.012f, NoiseColor.White, FilterType.BandPass, _ => 4000f, 1.5f, Env.Hit(0.0005f, 0.012f), 0.3f);
        s.Finish(c, -14f);
    }

    /// <summary>Two soft falling ticks, for closing.</summary>
    private static void CloseButton(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.06f, Waveform.Sine, Curve.Hold(980f), Env.Hit(0.001f, 0.06f), 0.5f);
        s.Tone(0.055f, 0.08f, Waveform.Sine, Curve.Settle(700f, 560f, 0.05f), Env.Hit(0.001f, 0.08f), 0.5f);
        s.Finish(c, -14f);
    }

    /// <summary>A dull, low "bonk": that cannot be done.</summary>
    private static void NegativeTap(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.2f, Waveform.Triangle, Curve.Settle(240f, 150f, 0.12f), Env.Hit(0.002f, 0.2f), 0.7f, 900f);
        s.Tone(0f, 0.15f, Waveform.Sine, Curve.Hold(180f), Env.Hit(0.002f, 0.15f), 0.3f);
        s.Finish(c, -12f);
    }

    /// <summary>A gadget clipped onto the belt: a snap and a rising blip.</summary>
    private static void EquipGadget(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.025f, NoiseColor.White, FilterType.BandPass, _ => 2800f, 3f, Env.Hit(0.0005f, 0.025f), 0.9f);
        s.Thump(0f, 400f, 200f, 0.06f, 0.3f, 0f);
        s.Tone(0.06f, 0.3f, Waveform.Triangle, Curve.Slide(660f, 990f, 0.15f), Env.Hit(0.005f, 0.3f), 0.4f);
        s.Finish(c, -11f);
    }

    /// <summary>A gadget switched on: two quick rising notes.</summary>
    private static void ActivateGadget(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.12f, Waveform.Square, Curve.Hold(784f), Env.Hit(0.002f, 0.12f), 0.25f, 2500f);
        s.Tone(0.09f, 0.22f, Waveform.Square, Curve.Hold(1175f), Env.Hit(0.002f, 0.22f), 0.25f, 2500f);
        s.Finish(c, -12f);
    }

    /// <summary>A soft falling minor second on a hollow tone; its end still tells when joined late.</summary>
    private static void MissionFailed(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.4f, Waveform.Triangle, Curve.Hold(330f), Env.Swell(0.01f, 0.15f, 0.4f), 0.5f, 1200f);
        s.Tone(0.3f, 0.65f, Waveform.Triangle, t => 311f * Glide.Vibrato(t, 4f, 0.3f), Env.Swell(0.02f, 0.4f, 0.65f), 0.5f, 1000f);
        s.Tone(0.3f, 0.65f, Waveform.Sine, Curve.Hold(155f), Env.Swell(0.02f, 0.4f, 0.65f), 0.3f);
        s.Finish(c, -10f);
    }

    /// <summary>A bright rising major chord on bells with a sparkle on top.</summary>
    private static void MissionComplete(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] notes = [523f, 659f, 784f, 1047f];
        for (int n = 0; n < notes.Length; n++)
            s.Bell(n * 0.08f, notes[n], 0.9f, 0.45f, 2f, 1.6f);
        s.Crackle(0.3f, 0.8f, 40f, Env.Hit(0.05f, 0.8f), 0.15f, 6000f, 10000f, 0.003f);
        s.Room(0.5f, 0.3f, 0.25f);
        s.Finish(c, -8f);
    }

    /// <summary>A clock ticking and tocking, looping each second.</summary>
    private static void MissionTimerCountingUp(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.03f, NoiseColor.White, FilterType.BandPass, _ => 3200f, 6f, Env.Hit(0.0005f, 0.03f), 1f);
        s.Tone(0f, 0.04f, Waveform.Sine, Curve.Hold(2100f), Env.Hit(0.0005f, 0.04f), 0.15f);
        s.Noise(0.5f, 0.035f, NoiseColor.White, FilterType.BandPass, _ => 2200f, 6f, Env.Hit(0.0005f, 0.035f), 1f);
        s.Tone(0.5f, 0.05f, Waveform.Sine, Curve.Hold(1500f), Env.Hit(0.0005f, 0.05f), 0.15f);
        s.FinishLoop(c, -10f);
    }

    /// <summary>A soft "bloop" upward.</summary>
    private static void MissionStatusUpdate(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.25f, Waveform.Sine, Curve.Settle(420f, 880f, 0.12f), Env.Hit(0.004f, 0.25f), 0.6f);
        s.Tone(0f, 0.2f, Waveform.Triangle, Curve.Settle(840f, 1760f, 0.12f), Env.Hit(0.004f, 0.2f), 0.1f);
        s.Finish(c, -12f);
    }

    /// <summary>Coins counted up: quick clinks climbing through a bright scale, looping until told to stop.</summary>
    private static void AwardCoins(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] scale = [1568f, 1760f, 1976f, 2093f, 2349f, 2637f, 2794f, 3136f];
        for (int n = 0; n < scale.Length; n++)
            Coin(s, n * 0.075f, s.Vary(scale[n], 0.004f), 0.35f, 0.12f);
        s.FinishLoop(c, -10f);
    }

    /// <summary>A rescue tile popping in: a round, rising bubble of a note with a soft puff and a small bright tail.</summary>
    private static void EntryPop(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.03f, NoiseColor.White, FilterType.BandPass, _ => 2600f, 2f, Env.Hit(0.0005f, 0.03f), 0.5f);
        s.Tone(0f, 0.09f, Waveform.Triangle, Curve.Settle(s.Vary(1500f, 0.02f), 620f, 0.03f), Env.Hit(0.001f, 0.09f), 0.55f);
        s.Tone(0.05f, 0.1f, Waveform.Sine, Curve.Settle(980f, 1960f, 0.04f), Env.Hit(0.002f, 0.1f), 0.3f);
        Coin(s, 0.12f, s.Vary(3136f, 0.006f), 0.14f, 0.16f);
        s.Finish(c, -13f);
    }

    /// <summary>Coins counted away: lower, duller clinks stepping down, looping until told to stop.</summary>
    private static void SpendCoins(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] scale = [1318f, 1175f, 1047f, 988f];
        for (int n = 0; n < scale.Length; n++)
        {
            s.Fm(n * 0.16f, 0.12f, Curve.Hold(s.Vary(scale[n], 0.004f)), 1.41f, t => 1.5f * Envelope.Decay(t, 0.04f), Env.Hit(0.001f, 0.12f), 0.4f);
            s.Noise(n * 0.16f + 0.02f, 0.05f, NoiseColor.Pink, FilterType.BandPass, _ => 1800f, 2f, Env.Hit(0.002f, 0.05f), 0.3f);
        }
        s.Filter(FilterType.LowPass, 5000f);
        s.FinishLoop(c, -11f);
    }

    /// <summary>A shower of coins landing at random, looping until told to stop.</summary>
    private static void WinCoins(SoundRenderContext c)
    {
        var s = new Synth(c);
        int coins = 22;
        for (int n = 0; n < coins; n++)
        {
            float at = s.Range(0f, s.LoopSeconds - 0.15f);
            Coin(s, at, s.Range(1900f, 3400f), s.Range(0.12f, 0.3f), 0.15f);
        }
        s.Noise(0f, s.Seconds, NoiseColor.White, FilterType.HighPass, _ => 6000f, 0.7f, Env.Steady, 0.02f);
        s.FinishLoop(c, -9f);
    }

    /// <summary>One coin dropping into the purse: a ring and a little bounce.</summary>
    private static void SingleCoin(SoundRenderContext c)
    {
        var s = new Synth(c);
        Coin(s, 0f, s.Vary(2349f, 0.01f), 0.5f, 0.45f);
        Coin(s, 0.12f, s.Vary(3136f, 0.01f), 0.25f, 0.4f);
        s.Finish(c, -9f);
    }

    /// <summary>A padlock clicking open, a swoosh and a rising arpeggio.</summary>
    private static void UnlockNewLevel(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.03f, NoiseColor.White, FilterType.BandPass, _ => 2500f, 4f, Env.Hit(0.0005f, 0.03f), 1f);
        s.Fm(0f, 0.15f, Curve.Hold(1200f), 1.6f, t => 2f * Envelope.Decay(t, 0.05f), Env.Hit(0.001f, 0.15f), 0.25f);
        s.Noise(0.08f, 0.4f, NoiseColor.White, FilterType.BandPass, Curve.Slide(600f, 4000f, 0.35f), 2f, Env.Swell(0.2f, 0.15f, 0.4f), 0.3f);
        float[] notes = [587f, 740f, 880f, 1175f, 1480f];
        for (int n = 0; n < notes.Length; n++)
            s.Bell(0.3f + n * 0.07f, notes[n], 0.8f, 0.35f, 2f, 1.2f);
        s.Finish(c, -8f);
    }

    /// <summary>A wooden lid creaking up, thumping open and a shimmer of treasure.</summary>
    private static void OpenChest(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Noise(0f, 0.45f, NoiseColor.Pink, FilterType.BandPass, Curve.Slide(500f, 900f, 0.45f), 9f,
            t => Envelope.Trapezoid(t, 0.05f, 0.1f, 0.45f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 23f * t)), 1.2f);
        s.Thump(0.45f, 160f, 70f, 0.25f, 0.8f, 0.5f);
        float[] notes = [1319f, 1568f, 1976f, 2637f];
        for (int n = 0; n < notes.Length; n++)
            s.Bell(0.55f + n * 0.06f, notes[n], 0.85f, 0.25f, 3.1f, 1.5f);
        s.Noise(0.5f, 0.95f, NoiseColor.White, FilterType.HighPass, _ => 7000f, 0.7f, Env.Swell(0.1f, 0.7f, 0.95f), 0.06f);
        s.Finish(c, -7f);
    }

    /// <summary>A star glinting in: two rising twinkles.</summary>
    private static void AwardStarBonus(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Bell(0f, 1319f, 0.5f, 0.5f, 4f, 2f);
        s.Bell(0.09f, 1976f, 0.55f, 0.45f, 4f, 2f);
        s.Finish(c, -9f);
    }

    /// <summary>All three stars: a little fanfare of bells rising to a held chord, with sparkles.</summary>
    private static void AwardStarGotAllThree(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] run = [1047f, 1319f, 1568f];
        for (int n = 0; n < run.Length; n++)
            s.Bell(n * 0.1f, run[n], 0.4f, 0.4f, 4f, 2f);
        float[] chord = [1047f, 1319f, 1568f, 2093f];
        foreach (float hz in chord)
            s.Bell(0.32f, hz, 1.05f, 0.3f, 2f, 1f);
        s.Crackle(0.3f, 1f, 60f, Env.Hit(0.05f, 1f), 0.18f, 6000f, 11000f, 0.002f);
        s.Room(0.6f, 0.3f, 0.3f);
        s.Finish(c, -7f);
    }

    /// <summary>A small star popping in: a bubble pop and a ping.</summary>
    private static void PopInStar(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.05f, Waveform.Sine, Curve.Slide(400f, 1400f, 0.04f), Env.Hit(0.001f, 0.05f), 0.6f);
        s.Bell(0.04f, 2093f, 0.22f, 0.3f, 4f, 1.5f);
        s.Finish(c, -12f);
    }

    /// <summary>A grey star: only the muffled pop.</summary>
    private static void PopInStarGrey(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.09f, Waveform.Sine, Curve.Slide(300f, 650f, 0.05f), Env.Hit(0.001f, 0.09f), 0.6f);
        s.Filter(FilterType.LowPass, 900f);
        s.Finish(c, -15f);
    }

    /// <summary>Points scored: a quick up-glide into a bright ding.</summary>
    private static void EarnPoints(SoundRenderContext c)
    {
        var s = new Synth(c);
        s.Tone(0f, 0.08f, Waveform.Triangle, Curve.Slide(700f, 1400f, 0.07f), Env.Hit(0.002f, 0.08f), 0.35f);
        s.Bell(0.06f, 1760f, 0.28f, 0.5f, 1f, 2.5f);
        s.Finish(c, -11f);
    }

    /// <summary>The daily chest shaking with impatience: wooden knocks quickening over a rising drum roll.</summary>
    private static void DailyLoginChestShake(SoundRenderContext c)
    {
        var s = new Synth(c);
        float at = 0.05f;
        float gap = 0.32f;
        while (at < 2.9f)
        {
            s.Noise(at, 0.06f, NoiseColor.Pink, FilterType.BandPass, Curve.Hold(s.Vary(650f, 0.15f)), 4f, Env.Hit(0.001f, 0.06f), 1f);
            s.Thump(at, 200f, 120f, 0.08f, 0.3f, 0f);
            at += gap;
            gap = MathF.Max(0.09f, gap * 0.88f);
        }
        s.Noise(0f, 3.1f, NoiseColor.Brown, FilterType.LowPass, _ => 400f, 0.7f,
            t => Envelope.Trapezoid(t, 2.5f, 0.4f, 3.1f) * (0.7f + 0.3f * MathF.Sin(MathF.Tau * 18f * t)), 0.7f);
        s.Finish(c, -9f);
    }

    /// <summary>A magical glow swelling up: a bright chord breathing in with a shimmer.</summary>
    private static void DailyLoginChestGlow(SoundRenderContext c)
    {
        var s = new Synth(c);
        float[] chord = [880f, 1109f, 1319f, 1760f];
        foreach (float hz in chord)
            s.Tone(0f, 1.75f, Waveform.Sine, t => hz * Glide.Vibrato(t, 5f, 0.08f), Env.Swell(0.7f, 0.9f, 1.75f), 0.2f);
        s.Noise(0f, 1.75f, NoiseColor.White, FilterType.BandPass, Curve.Slide(3000f, 9000f, 1.5f), 2f, Env.Swell(0.8f, 0.8f, 1.75f), 0.15f);
        s.Crackle(0.4f, 1.3f, 45f, Env.Swell(0.3f, 0.6f, 1.3f), 0.12f, 7000f, 11000f, 0.002f);
        s.Finish(c, -10f);
    }

    /// <summary>Each level of the chest rings out longer than the one before.</summary>
    private static float ChestUpgradeSeconds(int level) => 0.3f + 0.22f * level;

    /// <summary>The chest climbing a level: one more rising ping for each level, over a swoosh that grows with it.</summary>
    private static void ChestUpgrade(SoundRenderContext c, int level)
    {
        var s = new Synth(c, level);
        float root = 440f * Dsp.SemitonesToRatio(3f * (level - 1));
        float gap = 0.13f - 0.015f * level;
        float[] steps = [1f, 1.25f, 1.5f, 2f, 2.5f, 3f];
        float total = ChestUpgradeSeconds(level);
        s.Noise(0f, total * 0.8f, NoiseColor.White, FilterType.BandPass, Curve.Slide(500f, 2000f + 700f * level, total * 0.7f), 2f,
            Env.Swell(total * 0.5f, 0.1f, total * 0.8f), 0.1f + 0.05f * level);
        for (int n = 0; n <= level; n++)
            s.Bell(n * gap, root * steps[n], MathF.Max(0.15f, total - n * gap), 0.35f, 2f + 0.5f * level, 1.5f);
        // Sparkles thicken with each level, from a few glints to a shower.
        s.Crackle(gap * level, total - gap * level, 6f * level * level, Env.Hit(0.02f, total - gap * level), 0.08f + 0.02f * level, 6000f, 11000f, 0.002f);
        if (level == ChestUpgradeLevels)
            s.Thump(0f, 160f, 55f, 0.5f, 0.6f, 0.4f);
        s.Finish(c, -10f + level);
    }
}
