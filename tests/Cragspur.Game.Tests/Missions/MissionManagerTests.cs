/*
 * Runs the mission manager inside a MissionWorld and checks what becomes of the mission list as
 * events, calls and time reach it. Start has to come first: it sets up the timers, creates the
 * manager, lets the test alter the saved data and then announces the load, upon which the list is
 * filled. After that the tests act through the manager's methods, through GlobalEvents or by
 * advancing the game clock, and read the outcome from the shared game data.
 */
namespace Cragspur.Game.Tests.Missions;

/// <summary>The mission list over time: filling, settling and paying, the refill cooldown across a restart, replacing, and a level's pending progress.</summary>
public sealed class MissionManagerTests : IDisposable
{
    private readonly MissionWorld _world = new();
    private P_MissionManager _manager = null!;
    private int _listUpdates;

    /// <summary>
    /// Subscribed here, ahead of Start, so the update raised while the list is first filled is
    /// counted too.
    /// </summary>
    public MissionManagerTests() => GlobalEvents.OnMissionListUpdate += () => _listUpdates++;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read from the game data at every use, because tests put a whole new list there; a reference
    /// kept from before would go stale.
    /// </summary>
    private List<UserMissionItem> List => _world.Missions.m_ChallengeMission!;

    private UTimerRunable Refill => P_TimerManager.Instance!.GetTimer(TimerType.MissionRefill)!;

    /// <summary>The manager on the game manager's object, started, then the progress announced as loaded.</summary>
    private void Start(Action? beforeLoad = null)
    {
        // The timers come before the manager, and beforeLoad runs between the two and the
        // announcement. A callback can therefore set the refill timer or the saved missions, and
        // the manager meets them as if they had been loaded.
        P_TimerManager.Setup(_world.Game.Global);
        _manager = new Entity("P_GameManagement").AddComponent<P_MissionManager>();
        _world.Tick();
        beforeLoad?.Invoke();
        P_GameManager.SendEventGameDataInitialised();
    }

    /// <summary>
    /// Passed to Start as, or called from, its beforeLoad callback, so the level already counts as
    /// completed when the manager first looks at the list.
    /// </summary>
    private void CompleteCooldownLevel()
    {
        var level = new LevelData();
        level.SetDefaultSaveData();
        level.SetStaticData(P_MissionManager.RefillCooldownLevelId, "Level", "1002");
        level.m_Status = LevelStatus.Completed;
        _world.Data.m_LevelDataDict![P_MissionManager.RefillCooldownLevelId] = level;
    }

    /// <summary>
    /// The save count is taken before Start and must be unchanged after it: filling the list
    /// requests no save. The single list update covers the whole fill, not one update per mission.
    /// </summary>
    [Fact]
    public void A_fresh_player_is_handed_a_full_list_of_different_kinds()
    {
        int saves = _world.Game.SaveRequests;
        Start();

        Assert.Equal(3, List.Count);
        Assert.Equal(3, List.Select(m => m.ActionType).Distinct().Count());
        Assert.All(List, m => Assert.Equal(MissionStatus.Running, m.Status));
        Assert.Equal(1, _listUpdates);
        Assert.Equal(saves, _world.Game.SaveRequests);
    }

    [Fact]
    public void Before_the_cooldown_level_a_completed_mission_is_paid_settled_and_replaced_at_once()
    {
        Start();
        var done = List[1];
        done.SetValueCompleted();
        // Read after the mission is completed but before the refresh, which shows that RefreshList
        // makes the payment and SetValueCompleted does not.
        int coins = _world.Data.m_NumCredits;

        _manager.RefreshList();

        Assert.Equal(coins + done.rewardCoins, _world.Data.m_NumCredits);
        Assert.Equal(MissionStatus.Balanced, done.Status);
        Assert.False(done.m_available);
        Assert.Equal(3, List.Count);
        Assert.DoesNotContain(done, List);
        // The newcomer must also differ in kind from the mission just paid, although that one has
        // left the list.
        Assert.DoesNotContain(List, m => m.ActionType == done.ActionType);
        Assert.False(P_TimerManager.IsTimerRunning(TimerType.MissionRefill));
    }

    [Fact]
    public void After_the_cooldown_level_a_free_place_waits_for_the_refill_timer()
    {
        Start(CompleteCooldownLevel);
        List[0].SetValueCompleted();
        _manager.RefreshList();
        Assert.Equal(2, List.Count);
        Assert.True(P_TimerManager.IsTimerRunning(TimerType.MissionRefill));

        // The refill takes two hours, 7200 seconds. At 7199 the place is still free; two more
        // seconds make 7201 and the place is filled. The ticks are needed because the timers
        // notice the new time while frames run.
        _world.Game.Clock.Advance(TimeSpan.FromSeconds(7199));
        _world.Tick(2);
        Assert.Equal(2, List.Count);
        _world.Game.Clock.Advance(TimeSpan.FromSeconds(2));
        _world.Tick(3);
        Assert.Equal(3, List.Count);
        Assert.False(P_TimerManager.IsTimerRunning(TimerType.MissionRefill));
    }

    /// <summary>
    /// One mission is held and a period lasts two hours. Five hours hold two whole periods, so 1 +
    /// 2 = 3 fills the list and no timer is needed. Two and a half hours add one mission, one hour
    /// adds none, and in both cases the timer runs on for the places left. The reset timer adds
    /// nothing either, but is started.
    /// </summary>
    [Theory]
    [InlineData(5.0, 3, false)]
    [InlineData(2.5, 2, true)]
    [InlineData(1.0, 1, true)]
    [InlineData(-1.0, 1, true)]
    public void At_start_up_a_refill_that_ran_out_while_the_game_was_closed_adds_a_mission_for_each_period(double hoursAgo, int held, bool waiting)
    {
        Start(() =>
        {
            CompleteCooldownLevel();
            _world.Missions.m_ChallengeMission = [_world.Keep(UserMissionItem.FromString("2001,0,1,3,20,0")!)];
            // A negative age stands for a timer that was reset and never started again.
            Refill.m_startTimeStamp = hoursAgo < 0 ? 0 : UTimer.GetLocalTimeStamp() - (long)(hoursAgo * 3600);
            // The stored status has to agree with the stored start: two hours or more means the
            // timer had run out, less means it was still running.
            Refill.Status = hoursAgo >= 2 || hoursAgo < 0 ? TimerStatus.Complete : TimerStatus.Running;
        });

        Assert.Equal(held, List.Count);
        Assert.Equal(waiting, P_TimerManager.IsTimerRunning(TimerType.MissionRefill));
    }

    [Fact]
    public void A_replaced_mission_gives_its_place_to_a_new_one_and_the_replace_cooldown_starts()
    {
        Start();
        var old = List[1];

        Assert.True(_manager.OnAdsReplaceMission(old));

        Assert.Equal(3, List.Count);
        // Checked by index, since the new mission must take the old one's position and not be
        // appended at the end.
        Assert.NotSame(old, List[1]);
        Assert.NotEqual(old.ActionType, List[1].ActionType);
        Assert.False(old.m_available);
        Assert.True(P_TimerManager.IsTimerRunning(TimerType.MissionReplace));
        Assert.False(P_MissionManager.IsSkipAvailable);
    }

    /// <summary>
    /// Progress gathered in a level waits in tempValue. Leaving from the pause menu throws it away,
    /// so two shots end as (0, 0); leaving after completion moves it to currentValue, so one shot
    /// ends as (1, 0).
    /// </summary>
    [Fact]
    public void A_quit_run_drops_its_progress_while_a_finished_one_keeps_it()
    {
        _world.Missions.m_ChallengeMission = [_world.Keep(UserMissionItem.FromString("2001,0,1,0,20,0")!)];
        Start();
        var shots = List[0];
        _world.Level(GameMode.Endless);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        GlobalEvents.OnActionEvent.Invoke(ActionType.ShootGrapple, 1f);
        GlobalEvents.OnActionEvent.Invoke(ActionType.ShootGrapple, 1f);
        Assert.Equal(2f, shots.tempValue);
        GlobalEvents.OnLevelExitFromPauseMenu.Invoke();
        Assert.Equal((0f, 0f), (shots.currentValue, shots.tempValue));

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        GlobalEvents.OnActionEvent.Invoke(ActionType.ShootGrapple, 1f);
        GlobalEvents.OnLevelExitFromCompletion.Invoke();
        Assert.Equal((1f, 0f), (shots.currentValue, shots.tempValue));
    }

    /// <summary>
    /// The climb reaches 50, the player is revived, and the climb goes on to 60. The second report
    /// must be the 10 gained since, not the full 60.
    /// </summary>
    [Fact]
    public void The_height_after_a_resurrection_is_counted_once()
    {
        Start();
        var level = _world.Level(GameMode.Endless);
        var endless = new Entity("Endless").AddComponent<EndlessModeManager>();
        var gains = new List<float>();
        GlobalEvents.OnActionEvent += (a, v) =>
        {
            if (a == ActionType.EndlessClimbUp)
                gains.Add(v);
        };

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        endless.m_CurrentHeight = 50f;
        _world.Tick();
        // Set before the level start is raised again, because this flag marks the start as a
        // revival, not a new climb.
        level.m_RecoveryUsedLastTimePlayerReset = true;
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        GlobalEvents.OnStartedClimbingMountain.Invoke();
        endless.m_CurrentHeight = 60f;
        _world.Tick();

        Assert.Equal([50f, 10f], gains);
    }

    [Fact]
    public void A_death_silences_the_hooks_for_the_rest_of_that_level_only()
    {
        Start();
        _world.Level(GameMode.Normal);
        var heard = new List<ActionType>();
        GlobalEvents.OnActionEvent += (a, v) => heard.Add(a);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        GlobalEvents.OnPlayerKilled.Invoke(CauseOfDeath.HitSurfaceHard);
        P_MissionManager.OnEventGoatBeenKicked();
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        P_MissionManager.OnEventKickedByGoat();

        // An exact list: the kick after the death is missing, the one after the next start is
        // there, and neither the starts nor the death report an action of their own.
        Assert.Equal([ActionType.KickedByGoat], heard);
    }
}
