/*
 * Follows a single UserMissionItem from the action reports it hears to its payout, its texts and
 * its saved line. A report raised through GlobalEvents adds to tempValue, the progress pending for
 * the current level, while currentValue holds what earlier levels have earned. Settling then folds
 * the pending part in or drops it, and BalanceValue closes a completed mission. The world logs the
 * events raised on the way, so tests can check their order. The last test turns to the shipped
 * mission table and checks what the other code expects of it.
 */
using System.Globalization;
using Cragspur.Assets.Tables;

namespace Cragspur.Game.Tests.Missions;

/// <summary>One held mission: counting in endless play only, one-go progress, settling, its texts and its saved line.</summary>
public sealed class MissionRecordTests : IDisposable
{
    private readonly MissionWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The mission stands at 8 of 10 and hears a report of 5. The pending value is cut to the 2
    /// still missing, and two events follow: the update to 10, then the completion. In normal mode,
    /// or when the mission is unavailable, nothing changes and no event is raised. The text column
    /// holds the expected pending value and the number of events.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, true, "2/2", MissionStatus.Completed)]
    [InlineData(GameMode.Normal, true, "0/0", MissionStatus.Running)]
    [InlineData(GameMode.Endless, false, "0/0", MissionStatus.Running)]
    public void A_report_counts_only_in_endless_play_where_the_mission_is_available(GameMode mode, bool available, string tempAndEvents, MissionStatus status)
    {
        _world.Level(mode);
        var item = _world.Record("2001");
        item.targetValue = 10f;
        item.currentValue = 8f;
        item.m_available = available;

        GlobalEvents.OnActionEvent.Invoke(ActionType.ShootGrapple, 5f);

        var parts = tempAndEvents.Split('/');
        Assert.Equal(float.Parse(parts[0], CultureInfo.InvariantCulture), item.tempValue);
        Assert.Equal(status, item.Status);
        // The log also holds the report the test raised itself, so action lines are taken out
        // before counting.
        var mine = _world.Events.Where(e => !e.StartsWith("action", StringComparison.Ordinal)).ToList();
        Assert.Equal(int.Parse(parts[1], CultureInfo.InvariantCulture), mine.Count);
        if (status == MissionStatus.Completed)
            Assert.Equal(["update 2001 10", "status 2001 Completed"], mine);
    }

    [Fact]
    public void A_shot_breaks_progress_made_in_one_go_and_two_shots_in_a_row_break_a_grab_sequence()
    {
        _world.Level(GameMode.Endless);
        var fall = _world.Record("2004");
        GlobalEvents.OnActionEvent.Invoke(ActionType.FallingDown, 40f);
        Assert.Equal(20f, fall.DisplayValue);
        // Cleared so that the update to 0 looked for below can come from the shot alone.
        _world.Events.Clear();
        // The fall of 40 was cut to the target of 20 and so filled the mission; it is set running
        // again by hand before the shot that must break it.
        fall.Status = MissionStatus.Running;
        GlobalEvents.OnActionEvent.Invoke(ActionType.ShootGrapple, 1f);
        Assert.Equal(0f, fall.DisplayValue);
        Assert.Contains("update 2004 0", _world.Events);

        var chain = _world.Record("2027", MissionDifficultyLevel.Hard);
        void Shot() => GlobalEvents.OnActionEvent.Invoke(ActionType.ShootGrapple, 1f);
        void Grab() => GlobalEvents.OnActionEvent.Invoke(ActionType.GrabCollapsingSnowSequent, 1f);
        // One shot before each grab belongs to the sequence, so shot, grab, shot, grab counts 2.
        // Two shots with no grab between them mean a miss, and the count falls to 0.
        Shot();
        Grab();
        Shot();
        Grab();
        Assert.Equal(2f, chain.DisplayValue);
        Shot();
        Shot();
        Assert.Equal(0f, chain.DisplayValue);
    }

    /// <summary>
    /// The fields are id, paid flag, difficulty, current, target and last value. A set flag gives
    /// Balanced; without it 10 of 10 is Completed. An unreadable difficulty falls back to Easy and
    /// unreadable numbers to 0. A target of 0 is taken from the table, 20 at Easy and 100 at Hard,
    /// while a saved 10 is kept. Extra fields are ignored. With the id alone the target stays 0, so
    /// 0 of 0 counts as completed.
    /// </summary>
    [Theory]
    [InlineData("2001,1,1,10,10,0", MissionStatus.Balanced, MissionDifficultyLevel.Easy, 10f, 10f, 0f)]
    [InlineData("2001,0,1,10,10,0", MissionStatus.Completed, MissionDifficultyLevel.Easy, 10f, 10f, 0f)]
    [InlineData("2001,0,x,,0,abc", MissionStatus.Running, MissionDifficultyLevel.Easy, 0f, 20f, 0f)]
    [InlineData("2001,0,3,7.5,0,2.5,extra", MissionStatus.Running, MissionDifficultyLevel.Hard, 7.5f, 100f, 2.5f)]
    [InlineData("2001", MissionStatus.Completed, MissionDifficultyLevel.Default, 0f, 0f, 0f)]
    public void A_saved_line_loads_with_its_state_worked_out_again(string line, MissionStatus status, MissionDifficultyLevel level, float current, float target, float last)
    {
        var item = _world.Keep(UserMissionItem.FromString(line)!);
        Assert.Equal((status, level, current, target, last), (item.Status, item.DifficultyLevel, item.currentValue, item.targetValue, item.lastValue));
        // Loading raises the completion event for a mission found complete and for no other state,
        // not even one already paid.
        bool raised = _world.Events.Contains("status 2001 Completed");
        Assert.Equal(status == MissionStatus.Completed, raised);
    }

    [Fact]
    public void A_line_of_an_unknown_mission_gives_none_and_lines_are_written_the_same_in_every_locale()
    {
        Assert.Null(UserMissionItem.FromString("9999,0,1,3,10,0"));
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 12.5 with a comma, which is also the field separator, so a line
            // written by the current culture would split into one field too many when read back.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var item = _world.Keep(UserMissionItem.FromString("2001,0,2,12.5,50,3")!);
            Assert.Equal("2001,0,2,12.5,50,3", item.ToString());
        }
        finally
        {
            // Restored even after a failed assertion, as the culture belongs to the thread and
            // later tests may run on it.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The target is 20, and the last two columns are the current and pending values afterwards.
    /// Completed at 6 + 4 goes back to Running at 6 when the pending part is dropped, and stays
    /// Completed at 10 when it is kept. Running at 6 + 3 ends at 6 or 9 in the same way. A
    /// completed mission with nothing pending is left alone, and a paid one is set to its full
    /// target.
    /// </summary>
    [Theory]
    [InlineData(MissionStatus.Completed, 0f, true, MissionStatus.Completed, 10f, 0f)]
    [InlineData(MissionStatus.Completed, 4f, true, MissionStatus.Running, 6f, 0f)]
    [InlineData(MissionStatus.Completed, 4f, false, MissionStatus.Completed, 10f, 0f)]
    [InlineData(MissionStatus.Running, 3f, true, MissionStatus.Running, 6f, 0f)]
    [InlineData(MissionStatus.Running, 3f, false, MissionStatus.Running, 9f, 0f)]
    [InlineData(MissionStatus.Balanced, 3f, true, MissionStatus.Balanced, 20f, 0f)]
    public void Settling_after_a_level_keeps_or_drops_the_pending_progress(MissionStatus status, float temp, bool clearTemp, MissionStatus after, float current, float tempAfter)
    {
        var item = _world.Record("2001");
        item.Status = status;
        // The completed case without pending progress starts at 10, so that its completion rests
        // on earned progress; the others start at 6.
        item.currentValue = status == MissionStatus.Completed && temp == 0f ? 10f : 6f;
        item.tempValue = temp;

        item.CleanUncompletedValue(clearTemp);

        Assert.Equal((after, current, tempAfter), (item.Status, item.currentValue, item.tempValue));
    }

    [Fact]
    public void A_single_level_mission_loses_its_progress_when_settled()
    {
        var item = _world.Record("2003");
        item.currentValue = 1f;
        item.tempValue = 1f;
        // False would keep the pending part of an accumulating mission; a single-level one starts
        // over regardless, losing its earned value as well.
        item.CleanUncompletedValue(false);
        Assert.Equal((0f, 0f), (item.currentValue, item.tempValue));
    }

    [Fact]
    public void Paying_out_settles_only_a_completed_mission_and_reports_the_completion()
    {
        var item = _world.Record("2001");
        // Still running, so the call must leave the status as it is; the event log checked below
        // shows that it raises nothing either.
        item.BalanceValue();
        Assert.Equal(MissionStatus.Running, item.Status);

        item.tempValue = 20f;
        item.Status = MissionStatus.Completed;
        int saves = _world.Game.SaveRequests;
        item.BalanceValue();

        Assert.Equal((MissionStatus.Balanced, 20f), (item.Status, item.currentValue));
        // The new status is raised before the CompleteChallenge action. The exact list also shows
        // that setting Status directly, as done above, raises no event.
        Assert.Equal(["status 2001 Balanced", "action CompleteChallenge 1"], _world.Events);
        Assert.Equal(saves + 1, _world.Game.SaveRequests);
    }

    /// <summary>
    /// Counts round halves to the even number, so 2.5 reads 2 and 3.5 reads 4, and 99 stops at 20.
    /// Distances round up, 12.2 to 13m, and times read as minutes and seconds. Passing -1 makes the
    /// text use the record's own progress.
    /// </summary>
    [Theory]
    [InlineData("2001", 2.5f, "2/20")]
    [InlineData("2001", 3.5f, "4/20")]
    [InlineData("2001", 99f, "20/20")]
    [InlineData("2004", 12.2f, "13m")]
    [InlineData("2019", 2f, "00:02")]
    public void The_progress_text_follows_the_catalog_and_stops_at_the_target(string id, float progress, string text)
    {
        var item = _world.Record(id);
        item.currentValue = progress;
        Assert.Equal(text, item.GetFormatedValue(-1f));
    }

    [Fact]
    public void A_limit_mission_shows_what_is_left_and_fails_at_its_limit()
    {
        _world.Level(GameMode.Endless);
        var row = MissionWorld.Row("9001", ActionType.Collision, MissionCatalog.SingleLevel, target: 3f);
        row.limit_value = true;
        // Built from the row itself, as the id is not in the loaded table. The difficulty must be
        // set next, for that is what gives the record its target of 3.
        var item = _world.Keep(new UserMissionItem(row));
        item.SetDifficultyLevel(MissionDifficultyLevel.Easy);

        GlobalEvents.OnActionEvent.Invoke(ActionType.Collision, 3f);

        Assert.Equal(MissionStatus.Failed, item.Status);
        // The text counts down, limit minus progress: 3 - 3 leaves 0.
        Assert.Equal("0/3", item.GetFormatedValue(-1f));
    }

    /// <summary>
    /// Pending progress shows in the text before it is settled, hence 2/20. The second mission has
    /// no term for its description, so the action's name in brackets takes its place.
    /// </summary>
    [Fact]
    public void The_description_fills_in_the_target_and_names_the_action_when_it_has_no_text()
    {
        var item = _world.Record("2001");
        item.tempValue = 2f;
        Assert.Equal("Fire the grapple 20 times (2/20)", item.GetFormatedDesc(-1f));

        var untold = _world.Keep(new UserMissionItem(MissionWorld.Row("9002", ActionType.GrabGoat)));
        untold.SetDifficultyLevel(MissionDifficultyLevel.Easy);
        Assert.Equal("  [GrabGoat] (0/10)", untold.GetFormatedDesc(-1f));
    }

    [Fact]
    public void The_shipped_missions_keep_the_wiring_the_picker_and_the_levels_rely_on()
    {
        var config = GameConfigLoader.Load();
        var table = config.missionConfig;
        // Kinds of action that no shipped mission may ask for.
        ActionType[] never = [ActionType.Time, ActionType.RescueSurvivorGroup, ActionType.RescueSurvivor, ActionType.RescueVIP,
            ActionType.CompleteLevel, ActionType.UseGadget, ActionType.CompleteNewLevel, ActionType.HardIce, ActionType.LavaPatch, ActionType.Waterfall];

        Assert.True(table.missions.Count >= 24);
        Assert.Single(table.selectionRules);
        Assert.All(table.missions, m =>
        {
            Assert.Equal(MissionType.Challenge, m.type);
            Assert.False(m.limit_value);
            Assert.DoesNotContain(m.actionType, never);
            Assert.True(m.easyValue > 0 && m.mediumValue > 0 && m.hardValue > 0, m.id);
            Assert.Equal("Mission_Desc_" + m.id, m.descKey);
            Assert.False(string.IsNullOrEmpty(Terms.Get(m.descKey)), m.descKey);
        });
        // One mission per kind: the picker refuses a kind already held, so two missions sharing
        // one could never be held together.
        Assert.Equal(table.missions.Count, table.missions.Select(m => m.actionType).Distinct().Count());
        // Missions that need no element can be offered from the start. Twice the list's size, six
        // for three places, leaves enough to fill the list and then replace all of it.
        Assert.True(table.missions.Count(m => m.requiredElements.Count == 0) >= 2 * table.activeChallengeCount);

        // Every element a mission needs is brought by some endless level.
        var endless = config.levelConfig.levels.Where(l => l.leveltype == LevelType.Endless).SelectMany(l => l.ExistedElements()).ToHashSet();
        // Skipped when the endless levels list no elements, as there is then nothing to compare
        // with.
        if (endless.Count > 0)
            Assert.All(table.missions.SelectMany(m => m.requiredElements), e => Assert.Contains(e, endless));
    }
}
