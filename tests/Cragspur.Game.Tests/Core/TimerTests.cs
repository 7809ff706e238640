/*
 * Checks timers from the named game layer, P_TimerManager, down to the stored registry, UTimer.
 * Time is moved by hand through the fixture's clock, and a tick follows wherever the timers have
 * to notice the change. StartTimers binds the configured timers and must run before P_TimerManager
 * is asked anything. A restart is played by two fixtures that share one save folder, the second
 * with a later clock.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Core;

public sealed class TimerTests
{
    private static P_TimerManager StartTimers(GameFixture game)
    {
        var manager = new Entity("P_GameManager").AddComponent<EmptyManager>();
        var timers = P_TimerManager.Setup(manager);
        // Timers whose time is up are completed by the frame after they are bound.
        game.Runtime.Tick(1 / 60f);
        return timers;
    }

    /// <summary>
    /// Carries no behaviour; it only gives Setup a component to attach the timers to.
    /// </summary>
    private sealed class EmptyManager : Component
    {
    }

    [Theory]
    [InlineData(1000, true, 21600 - 1000)]
    [InlineData(30000, false, 0)]
    public void A_started_timer_keeps_counting_across_a_restart(int secondsLater, bool running, int left)
    {
        // The folder is the only link between the two runs. The first fixture is disposed at the
        // end of its block, before the second opens the same folder.
        var folder = Directory.CreateTempSubdirectory("cragspur-timers-").FullName;
        using (var first = new GameFixture(folder))
        {
            StartTimers(first);
            Assert.True(P_TimerManager.StartTimer(TimerType.DoubleCoin, null));
            first.Clock.Advance(TimeSpan.FromSeconds(100));
            first.Runtime.Tick(1 / 60f);
            Assert.Equal(21600 - 100, P_TimerManager.TimerLeftTime(TimerType.DoubleCoin));
            first.Runtime.Quit();
        }
        using var second = new GameFixture(folder, GameFixture.Start + TimeSpan.FromSeconds(secondsLater));
        StartTimers(second);

        // The duration is 21600 s. After 1000 s the timer still runs with 20600 left; after 30000
        // s it is completed with 0 left. The 100 s spent in the first run are part of that span,
        // not added to it.
        Assert.Equal(running, P_TimerManager.IsTimerRunning(TimerType.DoubleCoin));
        Assert.Equal(left, P_TimerManager.TimerLeftTime(TimerType.DoubleCoin));
        Assert.Equal(!running, P_TimerManager.IsTimerCompleted(TimerType.DoubleCoin));
        // Passed time is not capped at the duration: the second row expects 30000 for a timer of
        // 21600.
        Assert.Equal(secondsLater, P_TimerManager.TimerPassedTime("DoubleCoin"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Every_timer_type_of_the_table_is_bound_and_a_type_without_a_row_answers_as_no_timer()
    {
        var config = Cragspur.Assets.Tables.GameConfigLoader.Load();
        // Without its row the type gets no timer, so one fewer than the enum's values is bound,
        // and queries answer -1 or false instead of throwing.
        config.timerConfig.timers.RemoveAll(t => t.m_type == TimerType.Resurrect);
        using var game = new GameFixture(config: config);
        var manager = StartTimers(game);

        Assert.Equal(Enum.GetValues<TimerType>().Length - 1, manager.m_timers.Count);
        Assert.Equal(-1, P_TimerManager.TimerLeftTime(TimerType.Resurrect));
        Assert.False(P_TimerManager.StartTimer(TimerType.Resurrect, null));
        Assert.False(P_TimerManager.IsTimerAvailabled(TimerType.Interstitial));
        Assert.True(P_TimerManager.IsTimerAvailabled(TimerType.MissionRefill));

        P_TimerManager.StartTimer(TimerType.MissionRefill, null);
        P_TimerManager.ResetTimer(TimerType.MissionRefill);
        // A reset ends the timer as completed with nothing left, rather than starting it over.
        Assert.True(P_TimerManager.IsTimerCompleted(TimerType.MissionRefill));
        Assert.Equal(0, P_TimerManager.TimerLeftTime(TimerType.MissionRefill));

        P_TimerManager.StartTimer(TimerType.DailyBonus, null);
        // The duration is changed after the start and still counts, so the remaining time follows
        // the live table. The clock has not moved, which leaves the full 60.
        config.timerConfig.GetTimerConfig(TimerType.DailyBonus)!.m_duration = 60;
        Assert.Equal(60, P_TimerManager.TimerLeftTime(TimerType.DailyBonus));
    }

    [Fact]
    public void The_stored_timers_skip_bad_records_come_back_as_written_and_a_clock_set_back_starts_the_cycle_again()
    {
        using var game = new GameFixture();
        long now = UTimer.GetLocalTimeStamp();
        long start = now - 100;
        // Records are split by commas and fields by underscores; the last two fields are start and
        // duration. "Broken" lacks fields and the Refill record has a letter in a number field, so
        // both are dropped while their neighbours survive. The text is stored before the registry
        // is read.
        Preferences.SetString(UTimer.K_UTIMER_SAVE_DATA, $"DoubleCoin_0_0_{start}_3600,Broken,Refill_0_x_0_60,Resurrect_0_0_0_0");
        var registry = UTimer.Instance!;

        Assert.Equal($"DoubleCoin_0_0_{start}_3600,Resurrect_0_0_0_0", registry.ToString());
        var coin = UTimer.Timer("DoubleCoin")!;
        Assert.Equal(TimerStatus.Running, coin.Status);
        Assert.Equal(3500, coin.RestOfTime);
        Assert.Equal(TimerStatus.Stop, UTimer.Timer("Resurrect")!.Status);

        // The clock lands at now - 500, before the start at now - 100. The next tick moves the
        // start to the present, so the rest is the full 3600 and not more than the duration.
        game.Clock.Advance(TimeSpan.FromSeconds(-500));
        game.Runtime.Tick(1 / 60f);
        Assert.Equal(now - 500, coin.m_startTimeStamp);
        Assert.Equal(3600, coin.RestOfTime);
    }

    [Fact]
    public void A_timer_completes_on_the_frame_its_time_is_up_and_calls_back_once()
    {
        using var game = new GameFixture();
        StartTimers(game);
        var done = new List<string>();
        P_TimerManager.StartTimer(TimerType.EndlessGadget, done.Add);
        game.Clock.Advance(TimeSpan.FromSeconds(59));
        game.Runtime.Tick(1 / 60f);
        Assert.Empty(done);
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Runtime.Tick(1 / 60f);
        // The second tick at the same clock time would add another entry if completion were
        // reported on each frame.
        game.Runtime.Tick(1 / 60f);
        Assert.Equal(["EndlessGadget"], done);
        Assert.False(P_TimerManager.IsTimerRunning(TimerType.EndlessGadget));
    }

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s, and the seconds show only on request. 93600 s is 26 h, written as
    /// one day and 02:00.
    /// </summary>
    [Theory]
    [InlineData(3725f, false, "01:02")]
    [InlineData(3725f, true, "01:02:05")]
    [InlineData(93600f, false, "1 02:00")]
    public void Button_times_read_as_hours_and_minutes_or_days(float seconds, bool showSeconds, string text) =>
        Assert.Equal(text, P_TimerManager.GetButtonFormatTimer(seconds, showSeconds));

    /// <summary>
    /// With milliseconds, 65.5 s gives 01:05 and 500 padded to 0500, and 5.25 s drops the minutes.
    /// Without them, hours appear only once there are any.
    /// </summary>
    [Theory]
    [InlineData(65.5, true, "01:05:0500")]
    [InlineData(5.25, true, "05:0250")]
    [InlineData(3725.0, false, "01:02:05")]
    [InlineData(65.0, false, "01:05")]
    public void Clock_times_read_with_four_digit_milliseconds(double seconds, bool millis, string text) =>
        Assert.Equal(text, P_TimerManager.GetFormatTimer(seconds, millis));
}
