/*
 * Covers trigger volumes, the flag at the end of a level and the level timer, with real 2D physics
 * in a small runtime. For the triggers, a tagged body appears in a static volume, the
 * ActionTrigger there passes the entry on to its Triggerable targets, and a Counter beside each
 * target records the action. The level state is set by hand, since it decides whether an entry
 * counts. Log messages are collected from the static Log.Written event, which Dispose leaves
 * before it destroys the scene.
 */
namespace Cragspur.Game.Tests.Level;

[Collection(LevelCollection.Name)]
public sealed class TriggerAndFlagTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    private readonly List<string> _logs = new();

    public TriggerAndFlagTests() => Log.Written += Capture;

    public void Dispose()
    {
        Log.Written -= Capture;
        LevelCleanup.DestroyEverything(_runtime);
        _runtime.Dispose();
    }

    private void Capture(LogEntry entry)
    {
        // The tests search the list under the same lock, so a message written on another thread
        // cannot change it during the search.
        lock (_logs)
            _logs.Add(entry.Message);
    }

    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            _runtime.Tick(Frame);
    }

    private sealed class Counter : Component, ITriggerable
    {
        public int Fired;

        public void PerformTriggeredAction() => Fired++;
    }

    /// <summary>
    /// The counter sits on the same entity as the Triggerable, which is where the triggered action
    /// finds it.
    /// </summary>
    private static (Triggerable Target, Counter Counter) Target(string name, bool oncePerLife = true)
    {
        var e = new Entity(name);
        var counter = e.Add(new Counter());
        var target = e.Add(new Triggerable { m_TriggerableOnlyOncePerLife = oncePerLife });
        return (target, counter);
    }

    /// <summary>A body whose main collider enters the trigger's volume, tagged as the hero or not.</summary>
    private static Entity Body(string tag, Vector3 at)
    {
        var body = new Entity("Body") { Tag = tag };
        body.Transform.Position = at;
        body.Add(new Body2D { Type = BodyType2D.Kinematic });
        // The collider goes on a child with the name that ActionTrigger knows, while the tag and
        // the body stay on the parent.
        new Entity(ActionTrigger.MainColliderName, body).Add(new CircleCollider2D { Radius = 0.5f });
        return body;
    }

    /// <summary>
    /// The box is 4 by 4 around the origin, so it reaches from -2 to 2 on both axes: a body at the
    /// origin is inside and one at x = 30 is well outside.
    /// </summary>
    private ActionTrigger Volume(params Triggerable[] targets)
    {
        var e = new Entity("Volume");
        e.Transform.Position = new Vector3(0f, 0f, 0f);
        e.Add(new Body2D { Type = BodyType2D.Static });
        e.Add(new BoxCollider2D { Size = new Vector2(4f, 4f), IsTrigger = true });
        return e.Add(new ActionTrigger { m_ObjectsToTrigger = targets });
    }

    private static LevelManager Level(GameState state)
    {
        var level = new Entity("LevelManager").Add(new LevelManager());
        // Set directly, without the scene-loaded event, so that a test can begin in any state.
        level.m_GameState = state;
        return level;
    }

    [Theory]
    [InlineData(GameState.Normal, 1)]
    [InlineData(GameState.SuckToEndMarkerSequence, 1)]
    [InlineData(GameState.LevelStartSequence, 0)]
    [InlineData(GameState.DeathSequence, 0)]
    [InlineData(GameState.LevelEndSequence, 0)]
    public void The_hero_entering_fires_a_trigger_only_while_climbing(GameState state, int fired)
    {
        Level(state);
        var (target, counter) = Target("Avalanche");
        Volume(target);
        // The volume gets a frame in the world before the body appears inside it.
        Run(Frame);
        Body(GameTags.Player, Vector3.Zero);
        Run(0.1f);
        Assert.Equal(fired, counter.Fired);
    }

    [Fact]
    public void A_once_a_life_trigger_fires_once_but_tells_its_listener_at_every_entry_and_a_reset_arms_it_again()
    {
        Level(GameState.Normal);
        var (target, counter) = Target("Collapser");
        var volume = Volume(target);
        int heard = 0;
        volume.onTriggerActivated = () => heard++;
        Run(Frame);

        var hero = Body(GameTags.Player, Vector3.Zero);
        Run(0.1f);
        // Leaving and coming back makes a second entry. The target has spent its one firing, so
        // the counter stays at 1 while the listener reaches 2.
        hero.Transform.Position = new Vector3(30f, 0f, 0f);
        Run(0.1f);
        hero.Transform.Position = Vector3.Zero;
        Run(0.1f);
        Assert.Equal(1, counter.Fired);
        Assert.Equal(2, heard);

        // Something else entering neither fires nor is heard once the trigger is armed again.
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        // The hero is still inside the volume after the reset, so the unchanged counts also show
        // that staying inside is not a new entry.
        Body("Untagged", Vector3.Zero);
        Run(0.1f);
        Assert.Equal(1, counter.Fired);
        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_triggerable_that_may_fire_again_does_and_a_group_beside_an_array_is_ignored()
    {
        var (again, againCounter) = Target("Sequenced", oncePerLife: false);
        // Called directly, without volume or level, so only the once-per-life setting decides:
        // with it off, two attempts give two firings.
        again.AttemptToTrigger();
        again.AttemptToTrigger();
        Assert.Equal(2, againCounter.Fired);

        var group = new Entity("Group");
        var (inGroup, groupCounter) = Target("InGroup");
        inGroup.Transform.SetParent(group.Transform);
        var (listed, listedCounter) = Target("Listed");
        var volume = Volume(listed);
        // With both a list and a parent group set, the list wins: its target fires, the group's
        // does not, and a message is logged.
        volume.m_ParentOfSeveralTriggers = group;
        Level(GameState.Normal);
        Run(Frame);
        Body(GameTags.Player, Vector3.Zero);
        Run(0.1f);
        Assert.Equal(1, listedCounter.Fired);
        Assert.Equal(0, groupCounter.Fired);
        lock (_logs)
            Assert.Contains(_logs, l => l.Contains("Ignoring parent trigger group", StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_screen_waits_out_a_pause_and_a_restart_after_the_flag_never_opens_it()
    {
        var level = Level(GameState.Normal);
        var flag = new Entity("LevelEnd").Add(new LevelEnd());
        int screens = 0;
        int connected = 0;
        void Screen() => screens++;
        void Connected(Vector3 _) => connected++;
        LevelEnd.OnReachedEndOfLevelScreen += Screen;
        LevelEnd.OnConnectedToEndMarker += Connected;
        try
        {
            Run(Frame);
            flag.PerformTriggeredAction();
            Assert.Equal(1, connected);
            level.SetPauseState(true);
            // Three seconds is longer than the 2.2 s that suffice below, so the screen stays away
            // only because the pause holds its delay.
            Run(3f);
            Assert.Equal(0, screens);
            level.SetPauseState(false);
            Run(2.2f);
            Assert.Equal(1, screens);

            // The reset arms the flag again for a second touch. Another reset 1 s later must
            // cancel the pending screen, because the 4 s in all would otherwise be enough to open
            // it and raise the count to 2.
            flag.Reset();
            flag.PerformTriggeredAction();
            Run(1f);
            flag.Reset();
            Run(3f);
            Assert.Equal(1, screens);
        }
        finally
        {
            LevelEnd.OnReachedEndOfLevelScreen -= Screen;
            LevelEnd.OnConnectedToEndMarker -= Connected;
        }
    }

    [Fact]
    public void The_timer_leaves_out_pauses_and_holds_still_while_paused()
    {
        var timer = new Entity("Timer").Add(new GameTimer());
        timer.Begin();
        Run(1f);
        timer.Pause();
        float atPause = timer.GetTime();
        Run(5f);
        Assert.Equal(atPause, timer.GetTime(), 3);
        // A second pause must only log and keep the start of the first, or the pause measured
        // below would be near 0 s and not 5 s. The final time is 1 s before the pause plus 10 s
        // after it, so 11 s.
        timer.Pause();
        timer.Resume();
        Assert.Equal(5f, timer.m_LastCompletedPauseDuration, 1);
        Run(10f);
        Assert.Equal(11f, timer.GetTime(), 1);
        lock (_logs)
            Assert.Contains(_logs, l => l.Contains("already paused", StringComparison.Ordinal));
    }
}
