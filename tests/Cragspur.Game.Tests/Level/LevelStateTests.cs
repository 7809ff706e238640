/*
 * Drives LevelManager through its states on a bare scene, without the hero, screens or mountain,
 * and checks the state, timer and events after each step. The constructor makes fresh progress,
 * picks level 100101 and puts a GameTimer and a LevelManager on one entity; the tests then tick
 * the runtime and raise the global events that a loaded scene or the flag would raise. The events
 * and the current level id are static, so the handlers added in the constructor must come off
 * again in Dispose.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Level;

/// <summary>The level state machine on a level scene of its own, with the shipped tables and a fresh progress.</summary>
[Collection(LevelCollection.Name)]
public sealed class LevelStateTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameFixture _game = new();
    private readonly LevelManager _level;
    /// <summary>
    /// The three counters are raised only by the handlers below, so a test can tell one
    /// announcement from a repeated one, such as the second level start after a restart.
    /// </summary>
    private int _startsOfLevel;
    private int _climbStarts;
    private int _sequencesFinished;

    public LevelStateTests()
    {
        _game.FreshProgress();
        // The id is static and is set before the manager is added, so the manager cannot meet an
        // id left by another test.
        LevelManager.CurrentLevelId = "100101";
        var e = new Entity("LevelManager");
        var timer = e.Add(new GameTimer());
        _level = e.Add(new LevelManager { m_GameTimer = timer });
        GlobalEvents.OnPlayerStartingLevel += CountStart;
        GlobalEvents.OnStartedClimbingMountain += CountClimb;
        LevelManager.OnStartSequenceFinished += CountFinished;
    }

    public void Dispose()
    {
        // The handlers go first, so nothing raised during the teardown counts, and the runtime
        // goes last because the entities are destroyed through it.
        GlobalEvents.OnPlayerStartingLevel -= CountStart;
        GlobalEvents.OnStartedClimbingMountain -= CountClimb;
        LevelManager.OnStartSequenceFinished -= CountFinished;
        LevelCleanup.DestroyEverything(_game.Runtime);
        _game.Dispose();
    }

    private void CountStart() => _startsOfLevel++;

    private void CountClimb() => _climbStarts++;

    private void CountFinished() => _sequencesFinished++;

    /// <summary>
    /// Ticks whole frames until the summed time reaches the given seconds. Run(Frame) is exactly
    /// one tick, since the second pass compares Frame with itself.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            _game.Runtime.Tick(Frame);
    }

    /// <summary>
    /// Must be called before the scene-loaded event, because the presence of an intro is what keeps
    /// the level waiting instead of going straight to ReadyToStart.
    /// </summary>
    private IntroSequence AddIntro()
    {
        var rig = new Entity("HelicopterRig");
        var intro = new Entity("IntroSequence", rig).Add(new IntroSequence());
        _level.m_IntroSequence = intro;
        return intro;
    }

    [Fact]
    public void Without_an_intro_the_level_waits_then_the_first_shot_starts_the_climb_and_the_flag_ends_it()
    {
        Run(Frame);
        GlobalEvents.OnSceneLoaded.Invoke();
        Run(0.2f);

        Assert.Equal(GameMode.Normal, _level.m_GameMode);
        Assert.Equal(1, _startsOfLevel);
        Assert.Equal(1, _sequencesFinished);
        Assert.Equal(GameState.ReadyToStart, _level.m_GameState);
        Assert.Equal(TimerState.Paused, _level.m_GameTimer!.m_TimerState);
        Assert.Equal("100101", _game.m_GameData.m_LastPlayedLevelId);

        // Stands in for the first shot: the paused timer starts to run and the climb is announced
        // once.
        _level.StartedClimbingMountain();
        Run(0.1f);
        Assert.Equal(GameState.Normal, _level.m_GameState);
        Assert.Equal(1, _climbStarts);
        Assert.Equal(TimerState.Running, _level.m_GameTimer.m_TimerState);

        LevelEnd.SendEventConnectedToEndMarker(default);
        Assert.Equal(GameState.SuckToEndMarkerSequence, _level.m_GameState);
        // A repeated connection must change nothing; only reaching the marker moves on to the end
        // sequence and stops the timer.
        LevelEnd.SendEventConnectedToEndMarker(default);
        Assert.Equal(GameState.SuckToEndMarkerSequence, _level.m_GameState);
        LevelEnd.SendEventReachedEndMarker(default);
        Assert.Equal(GameState.LevelEndSequence, _level.m_GameState);
        Assert.Equal(TimerState.Paused, _level.m_GameTimer.m_TimerState);

        // Without a start screen to show, a restart makes the hero ready at once, waiting for a new first shot.
        _level.ReStartLevel();
        Assert.Equal(2, _startsOfLevel);
        Assert.Equal(GameState.ReadyToStart, _level.m_GameState);
        Assert.False(_level.m_StartedClimbingMountain);
        Assert.Equal(0f, _level.GetTimeBeenPlayingLevel());
    }

    [Fact]
    public void A_tap_in_the_first_half_second_of_the_wait_is_ignored_and_a_later_one_starts_the_intro()
    {
        AddIntro();
        Run(Frame);
        GlobalEvents.OnSceneLoaded.Invoke();
        Run(0.2f);
        Assert.Equal(GameState.LevelWaitBeforeStartSequence, _level.m_GameState);

        // Only about 0.2 s of the wait has passed here, so the tap falls inside the dead half
        // second. The next one comes after about 0.8 s and is accepted.
        _level.SkipWaitBeforeStartSequence();
        Run(0.1f);
        Assert.Equal(GameState.LevelWaitBeforeStartSequence, _level.m_GameState);

        Run(0.5f);
        _level.SkipWaitBeforeStartSequence();
        Run(0.2f);
        // The intro has no helicopter clip here, so it finishes at once and the hero is ready.
        Assert.Equal(GameState.ReadyToStart, _level.m_GameState);
        Assert.Equal(1, _sequencesFinished);

        // The start sequence is over by now, so another skip only logs a warning.
        _level.SkipWaitBeforeStartSequence();
        Assert.True(_game.Logged(LogLevel.Warning, "Trying to skip start sequence but we're not actually running it"));
    }

    [Fact]
    public void Pause_keeps_the_slowed_scale_for_its_end_and_the_physics_step_follows_the_scale()
    {
        _level.SetTimeScale(_level.m_DeathSequenceSlowMotionFactor);
        // The slow-motion factor is 0.65 and the step at full scale is 1/60 s, so the scaled step
        // is 0.65/60, about 0.0108 s.
        Assert.Equal(0.65f / 60f, Time.PhysicsStep, 5);
        // Null means that no pause event came, which a plain bool could not tell from an announced
        // false.
        bool? heard = null;
        void Listen(bool paused) => heard = paused;
        GlobalEvents.OnLevelPause += Listen;
        try
        {
            _level.SetPauseState(true);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(heard);
            // Ending the pause must bring back 0.65, not 1, or a pause during the slow motion
            // would cut it short.
            _level.TogglePauseState();
            Assert.Equal(0.65f, Time.TimeScale, 5);
            Assert.False(heard);
        }
        finally
        {
            GlobalEvents.OnLevelPause -= Listen;
        }
    }

    [Theory]
    [InlineData(LevelType.Normal, GameMode.Normal)]
    [InlineData(LevelType.Limit, GameMode.Limit)]
    [InlineData(LevelType.Bonus, GameMode.Normal)]
    public void The_level_type_decides_the_game_mode(LevelType type, GameMode mode)
    {
        // The type is changed before the first tick and the scene-loaded event, after which the
        // mode is checked. Bonus has no mode of its own and plays as Normal.
        _game.Config.levelConfig.GetLevelById("100101")!.leveltype = type;
        Run(Frame);
        GlobalEvents.OnSceneLoaded.Invoke();
        Run(0.1f);
        Assert.Equal(mode, _level.m_GameMode);
    }
}
