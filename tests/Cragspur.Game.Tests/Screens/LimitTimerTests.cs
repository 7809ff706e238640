/*
 * Runs the clock of a time-limited level frame by frame on a small scene: a level manager with its
 * game timer, and the widget with its three texts. StartClimb gives the level a type and a limit,
 * then starts the climb and the widget; Run advances the time. The tests then read the texts, the
 * warning number and the time used.
 */
using Cragspur.Game.Tests.Data;
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Screens;

/// <summary>The time-limited level's clock over a level manager of its own, on the shipped tables.</summary>
[Collection(LevelCollection.Name)]
public sealed class LimitTimerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameFixture _game = new();
    private readonly LevelManager _level;
    private readonly UIGroup_LimitTimer _timer;
    private readonly Text _seconds;
    private readonly Text _warning;

    public LimitTimerTests()
    {
        _game.FreshProgress();
        LevelManager.CurrentLevelId = "100101";
        var e = new Entity("LevelManager");
        var clock = e.Add(new GameTimer());
        _level = e.Add(new LevelManager { m_GameTimer = clock });
        var widget = new Entity("LimitTimer");
        _seconds = new Entity("Seconds", widget).Add(new Text());
        var tenths = new Entity("Tenths", widget).Add(new Text());
        _warning = new Entity("Warning", widget).Add(new Text());
        _timer = widget.Add(new UIGroup_LimitTimer { m_LimitLevelText = _seconds, m_TextLevelTimeAfterDecimal = tenths, m_LimitLevelRed = _warning });
    }

    /// <summary>
    /// The entities go first, while the runtime that the fixture owns still exists.
    /// </summary>
    public void Dispose()
    {
        LevelCleanup.DestroyEverything(_game.Runtime);
        _game.Dispose();
    }

    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            _game.Runtime.Tick(Frame);
    }

    private void StartClimb(LevelType type, int timeLimit)
    {
        // The row must be changed before the scene-loaded event, after which the level is expected
        // to have its mode and its full time, such as 30.0, on the clock.
        var row = LevelManager.CurrentLevelData!.Config();
        row.leveltype = type;
        row.timeLimit = timeLimit;
        Run(Frame);
        GlobalEvents.OnSceneLoaded.Invoke();
        Run(0.2f);
        Assert.Equal(timeLimit + ".0", UIGamePause.TimeLeftText());
        _level.StartedClimbingMountain();
        Run(Frame);
        _timer.GameStart();
    }

    [Fact]
    public void The_warning_counts_down_from_6_only_under_5_9_seconds_and_the_clock_stops_once_the_limit_passes()
    {
        StartClimb(LevelType.Limit, 30);
        Assert.Equal(GameMode.Limit, _level.m_GameMode);
        Run(12f);
        // About 18 seconds are left; the pattern allows 17 as well, since whole frames do not add
        // up to exactly 12 seconds.
        Assert.Matches(@"^1[78]\.\d$", UIGamePause.TimeLeftText());

        var shown = new List<int>();
        float firstWarningAt = -1f;
        // The bound of 40 seconds ends the loop if the clock never stops.
        while (_timer.IsStarting && _level.GetTimeBeenPlayingLevel() < 40f)
        {
            Run(Frame);
            if (!_warning.Entity.ActiveSelf)
                continue;
            if (firstWarningAt < 0f)
                firstWarningAt = _level.GetTimeBeenPlayingLevel();
            // Each number stays for many frames and is listed only when it changes.
            if (shown.Count == 0 || shown[^1] != _timer.m_WarningTimerLastFrame)
                shown.Add(_timer.m_WarningTimerLastFrame);
        }

        // 30 - 5.9 = 24.1 seconds of play.
        Assert.InRange(firstWarningAt, 24.1f, 24.2f);
        Assert.Equal([6, 5, 4, 3, 2, 1], shown.Where(n => n > 0));
        Assert.False(_timer.IsStarting);
        Assert.Equal("0", _seconds.Value);
        Assert.Equal("30", _level.limitUserTime);
        // A further second must not change the time used.
        Run(1f);
        Assert.Equal("30", _level.limitUserTime);
    }

    [Fact]
    public void Outside_a_limited_level_the_started_clock_does_nothing()
    {
        StartClimb(LevelType.Normal, 30);
        // A marker text shows that the widget writes nothing, even after 31 seconds have gone past
        // the limit of 30.
        _seconds.Value = "untouched";
        Run(31f);
        Assert.True(_timer.IsStarting);
        Assert.Equal("untouched", _seconds.Value);
        Assert.False(_warning.Entity.ActiveSelf);
    }
}
