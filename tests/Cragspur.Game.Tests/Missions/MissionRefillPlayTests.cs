/*
 * Plays the whole game from scripts and checks that the mission cooldowns outlive a restart. Each
 * script sets a progress, waits for the map, moves the clock, restarts and states what it expects
 * along the way; a script that fails gives an exit code other than 0. Saves go to a temporary home
 * passed to the run, so they carry over the restarts inside a script but not from one test to the
 * next.
 */
namespace Cragspur.Game.Tests.Missions;

/// <summary>The refill and replace cooldowns of the mission list across restarts of the game, played on a home of its own.</summary>
[Collection(PlayedCollection.Prefix + nameof(MissionRefillPlayTests))]
public sealed class MissionRefillPlayTests : IDisposable
{
    /// <summary>
    /// A path the harness resolves by name while the game runs. The compiler does not check it, so
    /// renaming a member on the way breaks the scripts only when they are played.
    /// </summary>
    private const string List = "P_GameManager.Instance.m_GameData.m_MissionData.m_ChallengeMission";
    /// <summary>
    /// Addresses the refill timer by its key in the timer collection; the first script checks its
    /// m_id to be sure of it.
    /// </summary>
    private const string Refill = "P_TimerManager.Instance.m_timers.1";

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets an empty home, which Dispose deletes
    /// afterwards.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-refill-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// The completed mission is settled at the first restart, leaving two and starting the two-hour
    /// timer. After 3600 seconds the place is still free; 3700 more make 7300, past the 7200
    /// needed, and the third mission is back.
    /// </summary>
    [Fact]
    public void A_settled_mission_comes_back_only_when_the_refill_cooldown_has_run_out_however_often_the_game_restarts()
    {
        var run = HarnessApi.Play($"""
            progress 100301
            until TopDisplay 60
            wait 3
            expect {List}.Count 3
            call {List}.2.SetValueCompleted
            call P_GameManager.Instance.SaveAllDataRequest
            wait 1
            restart
            until TopDisplay 60
            wait 3
            expect {List}.Count 2
            expect {Refill}.m_id MissionRefill
            expect {Refill}.IsRunning true
            clock 3600
            restart
            until TopDisplay 60
            wait 3
            expect {List}.Count 2
            expect {Refill}.IsRunning true
            clock 3700
            restart
            until TopDisplay 60
            wait 3
            expect {List}.Count 3
            """, "--home", _home);

        // The run's own text is the failure message, since the exit code alone would not say which
        // step went wrong.
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    /// <summary>
    /// Here the two hours pass inside a level: the clock jumps 7300 seconds during the climb, and
    /// the place must be filled on the way back to the map, without a restart.
    /// </summary>
    [Fact]
    public void A_refill_that_runs_out_during_a_climb_reaches_the_map_without_the_climbs_counters()
    {
        // The endless climb's mission HUD is still alive while the map starts and settles the list.
        var run = HarnessApi.Play($"""
            progress 100301
            until TopDisplay 60
            wait 3
            call {List}.2.SetValueCompleted
            call P_GameManager.Instance.SaveAllDataRequest
            restart
            until TopDisplay 60
            wait 3
            expect {Refill}.IsRunning true
            level 100207
            climb 20
            clock 7300
            tap ButtonPause
            until ButtonReturnToMenu 5
            tap ButtonReturnToMenu
            until TopDisplay 60
            wait 3
            expect {List}.Count 3
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void A_replaced_mission_keeps_its_place_and_the_replace_wait_goes_on_across_restarts_until_it_runs_out()
    {
        // The endless level's panel on the map shows the missions; Replace takes the bottom one.
        const string Panel = """
            tap ButtonOpen
            wait 3
            tap EndlessFace
            wait 2
            """;
        // The four get steps supply the values checked below, in order: the old id, the id after
        // replacing, the id after a restart and the time left. The clock moves 1800 and then 5400
        // seconds, together the full two hours, so the button is back at the end.
        var run = HarnessApi.Play($"""
            progress 100203
            until TopDisplay 60
            wait 3
            {Openings.DailyPromptsCleared}
            {Panel}
            expect UIMissionInfo.m_ButtonBannerReplace.Entity.ActiveSelf true
            get {List}.2.id
            tap ButtonReplace
            wait 5
            get {List}.2.id
            expect {List}.Count 3
            expect UIMissionInfo.m_ButtonBannerReplace.Entity.ActiveSelf false
            expect UIMissionInfo.m_UIGroupBannerTimer.ActiveSelf true
            clock 1800
            restart
            until TopDisplay 60
            wait 5
            tap ButtonGo
            wait 3
            {Panel}
            get {List}.2.id
            expect UIMissionInfo.m_ButtonBannerReplace.Entity.ActiveSelf false
            get UIMissionInfo.m_TextBannerTimer.Value
            clock 5400
            restart
            until TopDisplay 60
            wait 5
            {Panel}
            expect UIMissionInfo.m_ButtonBannerReplace.Entity.ActiveSelf true
            expect UIMissionInfo.m_UIGroupBannerTimer.ActiveSelf false
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        var v = run.Values.Select(e => e.GetString()).ToArray();
        Assert.NotEqual(v[0], v[1]);
        Assert.Equal(v[1], v[2]);
        // Half an hour of the two hours had gone when the game closed, and the first seconds of the start since.
        var left = TimeSpan.Parse(v[3]!, System.Globalization.CultureInfo.InvariantCulture);
        // 120 minutes less 30 leaves 90 at most; the lower bound allows two minutes for the time
        // spent playing and starting.
        Assert.InRange(left, TimeSpan.FromMinutes(88), TimeSpan.FromMinutes(90));
    }
}
