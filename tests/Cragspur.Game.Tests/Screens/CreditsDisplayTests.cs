/*
 * Checks how the coin display moves from one number to another: the coin rain before a gain, the
 * size of the counting steps, the sounds, and what hiding, repeating or refusing a number does.
 * MakeDisplay builds a display with a known start, UpdateCreditsValue sets it going, and Listen or
 * CountFrames ticks the runtime while noting sounds and numbers. The constructor registers the
 * sounds first, so that the display finds them when it plays them.
 */
namespace Cragspur.Game.Tests.Screens;

public sealed class CreditsDisplayTests : ScreenFixture
{
    /// <summary>The event paths the sound manager has tracked while playing, at any frame end so far.</summary>
    private readonly HashSet<string> _heard = new();

    public CreditsDisplayTests()
    {
        // Quiet stand-ins for the coin sounds, looping until their stop parameter lets them end, as the real ones do.
        foreach (var path in new[] { CreditsDisplay.WinCoinsSound, "event:/FX/UI/AwardCoins", "event:/FX/UI/SpendCoins" })
            AudioSystem.Register(path, new SoundEventDescription
            {
                Renderer = _ => { },
                Seconds = 0.5f,
                IsLooping = true,
                Parameters = [new SoundParameter { Name = CreditsDisplay.StopParameter, EndsEvent = true }],
            });
    }

    private List<SoundInstance> Tracked => SoundManager.Instance.eventsList;

    /// <summary>
    /// Sounds are noted after each tick because one may have ended and left the list by the time a
    /// test asks about it.
    /// </summary>
    private void Listen(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Tick();
            foreach (var sound in Tracked)
                if (sound.PlaybackState == PlaybackState.Playing)
                    _heard.Add(sound.Path!);
        }
    }

    /// <summary>
    /// The emitter neither starts by itself nor loops, so if it plays, the display started it.
    /// Initialise sets the number that the first update counts from.
    /// </summary>
    private CreditsDisplay MakeDisplay(int start)
    {
        var display = MakePanel<CreditsDisplay>("coins", activeOnStartup: true, setup: d =>
        {
            d.m_TextNumCredits = new Entity("number").AddComponent<Text>();
            d.m_TextCreditsBeingProcessed = new Entity("change").AddComponent<Text>();
            d.m_ParticlesRainingCoins = new Entity("rain").Add(new ParticleEmitter { PlayOnAwake = false, Looping = false });
        });
        display.Initialise(start);
        Tick();
        return display;
    }

    /// <summary>Ticks until the count ends; the numbers shown at each frame's end.</summary>
    private List<int> CountFrames(CreditsDisplay display)
    {
        var shown = new List<int>();
        // The limit of 1000 frames keeps a count that never ends from hanging the test. A number
        // that stays for several frames, as during the rain, is listed once.
        for (int i = 0; i < 1000 && display.IsCounting; i++)
        {
            Listen();
            if (shown.Count == 0 || shown[^1] != display.NumCreditsShown)
                shown.Add(display.NumCreditsShown);
        }
        return shown;
    }

    /// <summary>
    /// The rain lasts gain / rate seconds, at most 3: 30 coins at 50 a second take 0.6, and 1000 at
    /// 200 would take 5 but are cut to 3. The passes are the gain divided by the step, rounded up:
    /// 1000 / 6 gives 167, the last adding only 4. With the LowFPS setting on, the step for 600
    /// doubles from 4 to 8 and the passes halve to 75.
    /// </summary>
    [Theory]
    [InlineData(30, false, 0.6f, 50, 1, 30)]
    [InlineData(600, false, 3f, 200, 4, 150)]
    [InlineData(1000, false, 3f, 200, 6, 167)]
    [InlineData(600, true, 3f, 200, 8, 75)]
    public void A_gain_rains_coins_then_counts_in_capped_steps(int gain, bool countFaster, float rainSeconds, int rate, int step, int passes)
    {
        if (countFaster)
            OptimizeManager.SetOptimize(OptimizeKey.LowFPS, true);
        var display = MakeDisplay(100);
        display.UpdateCreditsValue(100 + gain, true, true);
        // The rain and its sound are checked before the count, while the start number still shows.
        Listen(2);
        Assert.Equal(rainSeconds, display.m_ParticlesRainingCoins!.Duration, 3);
        Assert.Equal(rate, display.m_ParticlesRainingCoins.RatePerSecond);
        Assert.Contains(CreditsDisplay.WinCoinsSound, _heard);

        var shown = CountFrames(display);
        Assert.Equal(100 + gain, shown[^1]);
        Assert.Equal(100 + gain, display.NumCreditsShown);
        Assert.Equal(gain.ToString(System.Globalization.CultureInfo.InvariantCulture), display.m_TextCreditsBeingProcessed!.Value);
        // One step a frame, except that the count's first frame takes two (it starts before that frame's end) and the last is clamped.
        Assert.Equal(2 * step, shown[1] - shown[0]);
        // Starts at 2 to leave out the double first step and stops before the last entry, which
        // may be a shorter step.
        for (int i = 2; i < shown.Count - 1; i++)
            Assert.Equal(step, shown[i] - shown[i - 1]);
        Assert.InRange(shown.Count, passes - 1, passes + 1);
    }

    [Fact]
    public void Spending_with_the_rain_flag_pauses_first_but_rains_nothing()
    {
        var display = MakeDisplay(500);
        display.UpdateCreditsValue(480, true, true);
        // After 40 frames the number still stands at 500, which shows the pause, yet the emitter
        // is not playing.
        Listen(40);
        Assert.Equal(500, display.NumCreditsShown);
        Assert.False(display.m_ParticlesRainingCoins!.IsPlaying);
        var shown = CountFrames(display);
        Assert.Equal(480, shown[^1]);
        Assert.Contains(display.m_UpdateCreditsSoundSpending, _heard);
        Assert.DoesNotContain(CreditsDisplay.WinCoinsSound, _heard);
    }

    [Fact]
    public void A_number_set_while_hidden_is_shown_and_counted_from()
    {
        var display = MakeDisplay(100);
        display.SetActiveState(false);
        // No tick follows before the check, so a hidden display must take the number at once
        // instead of counting to it.
        display.UpdateCreditsValue(150);
        Assert.Equal("150", display.m_TextNumCredits!.Value);
        display.SetActiveState(true);
        display.UpdateCreditsValue(200);
        CountFrames(display);
        // 200 - 150 = 50; counting from the number shown before hiding would give 100.
        Assert.Equal("50", display.m_TextCreditsBeingProcessed!.Value);
        Assert.Equal("200", display.m_TextNumCredits.Value);
    }

    [Fact]
    public void The_number_shown_in_mid_count_stops_the_count_there()
    {
        var display = MakeDisplay(0);
        display.UpdateCreditsValue(100, false);
        Tick(20);
        int now = display.NumCreditsShown;
        Assert.InRange(now, 1, 99);
        // The target is still 100, so this is a new value even though it is the one on show: it
        // ends the count and logs no warning, unlike repeating the number of a display at rest.
        display.UpdateCreditsValue(now);
        Assert.False(display.IsCounting);
        Tick(60);
        Assert.Equal(now, display.NumCreditsShown);
        Assert.False(WasLogged(LogLevel.Warning, "Trying to update credits display"));
    }

    [Fact]
    public void Hiding_in_mid_count_stops_the_sounds_and_lands_on_the_balance()
    {
        var display = MakeDisplay(0);
        display.UpdateCreditsValue(100, false);
        Listen(20);
        // The instance is kept because hiding empties the list, and its playback state is checked
        // afterwards.
        var awarding = Assert.Single(Tracked, s => s.Path == display.m_UpdateCreditsSoundAwarding);
        display.SetActiveState(false);
        Assert.Empty(Tracked);
        Assert.NotEqual(PlaybackState.Playing, awarding.PlaybackState);
        // Hiding jumps to the target of 100 and does not keep the number reached so far.
        Assert.Equal(100, display.NumCreditsShown);
        Assert.Equal("100", display.m_TextNumCredits!.Value);
    }

    /// <summary>
    /// Repeating the current number is only a warning, a negative one is an error; both leave the
    /// text as it was and start no count.
    /// </summary>
    [Theory]
    [InlineData(100, LogLevel.Warning, "Trying to update credits display to 100 but that's it's current value anyway. Doing nothing.")]
    [InlineData(-5, LogLevel.Error, "Trying to update credits to negative value: -5. Doing nothing.")]
    public void The_same_or_a_negative_number_is_refused(int value, LogLevel level, string message)
    {
        var display = MakeDisplay(100);
        display.UpdateCreditsValue(value);
        Assert.True(WasLogged(level, message));
        Assert.False(display.IsCounting);
        Assert.Equal("100", display.m_TextNumCredits!.Value);
    }
}
