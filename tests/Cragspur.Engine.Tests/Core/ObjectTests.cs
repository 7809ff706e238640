/*
 * Checks the life of entities and components: creation, activation through the hierarchy,
 * disabling, destruction and exceptions in callbacks. Components write their callbacks into lists,
 * the tests move time on with Frames, and the order of the entries is the evidence. New entities
 * join the runtime the fixture has made without being handed it. Destroy takes effect at a frame's
 * end, so a test must run a frame before it looks for the result.
 */
namespace Cragspur.Engine.Tests.Core;

public sealed class ObjectTests : CoreFixture
{
    /// <summary>Makes a <see cref="CallLog"/> on a new entity the first time the chosen callback runs.</summary>
    private sealed class Spawner(string stage, List<string> log) : Component
    {
        private bool _done;

        protected override void OnPhysicsStep() => SpawnIn("step");
        protected override void OnFrame() => SpawnIn("frame");
        protected override void OnLateFrame() => SpawnIn("late");

        /// <summary>
        /// All three callbacks come through here, and only the one named by the stage acts. The
        /// flag is set before the entity is made, so later frames add no second one to the log.
        /// </summary>
        private void SpawnIn(string now)
        {
            if (_done || now != stage)
                return;
            _done = true;
            new Entity("spawned").Add(new CallLog("new", log));
        }
    }

    [Theory]
    [InlineData("step")]
    [InlineData("frame")]
    [InlineData("late")]
    public void A_component_made_in_any_stage_starts_before_its_first_frame_late_frame_or_step(string stage)
    {
        var log = new List<string>();
        new Entity("spawner").Add(new Spawner(stage, log));
        // More than one frame is needed: a component made in the late stage can get its frame
        // callback only in a following frame.
        Frames(3);
        Assert.Equal(new[] { "new created", "new activated", "new started" }, log.Take(3));
        Assert.Contains("new frame", log);
        Assert.Contains("new late", log);
        Assert.Contains("new step", log);
    }

    [Fact]
    public void Activation_follows_a_change_of_parent_inside_the_call()
    {
        var shown = new Entity("shown");
        var hidden = new Entity("hidden");
        hidden.SetActive(false);
        var child = new Entity("child", shown);
        var log = child.Add(new CallLog("child")).Calls;
        log.Clear();

        // No frame runs anywhere in this test, so the log shows what SetParent and SetActive do
        // before they return.
        child.Transform.SetParent(hidden.Transform);
        Assert.Equal(new[] { "child deactivated" }, log);
        Assert.False(child.ActiveInHierarchy);
        child.Transform.SetParent(shown.Transform);
        Assert.Equal(new[] { "child deactivated", "child activated" }, log);
        // As a root, the child depends on neither former parent, so switching both adds no entry
        // and the count stays at 2.
        child.Transform.SetParent(null);
        hidden.SetActive(true);
        shown.SetActive(false);
        Assert.Equal(2, log.Count);
        Assert.Same(shown.Scene, child.Scene);
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        /// <summary>
        /// Counts before it yields, so the first tick falls inside StartRoutine and the others come
        /// one per frame.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_run_and_still_runs_routines()
    {
        var e = new Entity("e");
        var log = e.Add(new CallLog("off") { Enabled = false }).Calls;
        var ticker = e.Add(new Ticker { Enabled = false });
        ticker.StartRoutine(ticker.Count());
        Frames(2);
        Assert.Equal(new[] { "off created" }, log);
        // One tick from StartRoutine and one for each of two frames.
        Assert.Equal(3, ticker.Ticks);

        // Activation and start were held back while the component was disabled; enabling it brings
        // them on, ahead of its first step.
        e.Components.OfType<CallLog>().Single().Enabled = true;
        Frames(1);
        Assert.Equal(new[] { "off created", "off activated", "off started", "off step", "off frame", "off late" }, log);

        // An inactive object is another matter: its routines die and cannot be started.
        e.SetActive(false);
        Frames(2);
        Assert.Equal(4, ticker.Ticks);
        // On an inactive object StartRoutine does not throw but returns a handle that is already
        // done.
        Assert.True(ticker.StartRoutine(ticker.Count()).IsDone);
    }

    private sealed class Forever : Component
    {
        public IEnumerator Body()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void Destruction_waits_for_the_frame_end_takes_children_first_and_then_reads_as_null()
    {
        var log = new List<string>();
        var parent = new Entity("parent");
        parent.Add(new CallLog("parent", log));
        var child = new Entity("child", parent);
        var childLog = child.Add(new CallLog("child", log));
        var forever = child.Add(new Forever());
        var routine = forever.StartRoutine(forever.Body());
        int delayed = 0;
        // Due after half a second, but its owner is destroyed first. The 60 frames at the end
        // cover a full second, so the call would show if destruction had not cancelled it.
        forever.Invoke(() => delayed++, 0.5f);
        Frames(1);
        log.Clear();

        EngineObject.Destroy(parent);
        // The comparison with null is the engine's own operator: an object waiting to be destroyed
        // does not yet count as null, and it can still be found by path.
        Assert.True(parent != null && parent.IsPendingDestroy);
        Assert.Same(child, Entity.Find("parent/child"));
        Frames(1);

        // Until then the frame runs as usual for them.
        Assert.Contains("child late", log);
        // Skips the ordinary callbacks of the last frame. What is left must be just these four
        // entries, so nothing may run on either object after its destruction.
        Assert.Equal(new[] { "child deactivated", "child destroyed", "parent deactivated", "parent destroyed" },
            log.SkipWhile(c => !c.EndsWith("deactivated", StringComparison.Ordinal)));
        Assert.True(childLog.Equals(null));
        Assert.False(childLog);
        Assert.True(parent == null);
        Assert.True(childLog == null);
        // The trap the contract warns of: the reference itself is still there.
        Assert.False(childLog is null);
        Assert.True(routine.IsDone);
        Assert.Null(Entity.Find("child", includeInactive: true));
        Frames(60);
        Assert.Equal(0, delayed);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_entity_and_a_delayed_destroy_waits_scaled_time()
    {
        var e = new Entity("e");
        var log = e.Add(new CallLog("log"));
        EngineObject.Destroy(log);
        // The component stays attached until the frame ends, even though Destroy has been called.
        Assert.Same(log, e.GetComponent<CallLog>());
        Frames(1);
        Assert.Null(e.GetComponent<CallLog>());
        Assert.True(e != null);
        Assert.Equal("log destroyed", log.Calls[^1]);

        EngineObject.Destroy(e, 0.5f);
        // At scale 0 the half second does not run down, however many frames pass. Back at scale 1,
        // 31 frames make about 0.517 seconds; 30 would land on 0.5 itself, where rounding decides.
        Time.TimeScale = 0f;
        Frames(60);
        Assert.True(e != null);
        Time.TimeScale = 1f;
        Frames(31);
        Assert.True(e == null);
    }

    private sealed class Thrower(string where) : Component
    {
        protected override void OnCreated()
        {
            if (where == "created")
                throw new InvalidOperationException("thrown on purpose");
        }

        protected override void OnFrame()
        {
            if (where == "frame")
                throw new InvalidOperationException("thrown on purpose");
        }
    }

    [Theory]
    [InlineData("created")]
    [InlineData("frame")]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on(string where)
    {
        var e = new Entity("e");
        e.Add(new Thrower(where));
        // Reaching this line in the "created" case already shows that Add does not pass the
        // exception on. The log comes after the thrower on the same entity, so its two frame
        // entries show that the other components still get their turn.
        var after = e.Add(new CallLog("after"));
        Frames(2);
        Assert.Equal(2, after.Calls.Count(c => c == "after frame"));
        Assert.Contains(Errors, m => m.Contains("thrown on purpose", StringComparison.Ordinal));
    }
}
