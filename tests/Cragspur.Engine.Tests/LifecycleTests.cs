/*
 * Pins down the order and timing of component callbacks, destruction, templates, routines and
 * scene changes. Recorder writes its callbacks to a list, and Looper counts how far its routine
 * has come; the tests act on entities, tick the runtime and compare those traces. Some effects
 * happen inside the call itself and others only in the next tick, so the place of each Tick
 * matters.
 */
namespace Cragspur.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public Recorder? Peer;

        /// <summary>
        /// Peer is read when OnCreated runs, so the entry tells whether references were wired by
        /// then.
        /// </summary>
        protected override void OnCreated() => Calls.Add($"created peer={(Peer is null ? "none" : "set")}");
        protected override void OnStarted() => Calls.Add("started");
        protected override void OnActivated() => Calls.Add("activated");
        protected override void OnDeactivated() => Calls.Add("deactivated");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void Callbacks_run_in_contract_order_and_not_while_inactive()
    {
        var e = new Entity("a");
        var r = e.Add(new Recorder());
        // Created and activated run inside Add; started and frame wait for the first tick.
        Assert.Equal(new[] { "created peer=none", "activated" }, r.Calls);
        _runtime.Tick(1 / 60f);
        Assert.Equal(new[] { "created peer=none", "activated", "started", "frame" }, r.Calls);

        e.SetActive(false);
        _runtime.Tick(1 / 60f);
        // Still the last entry after a tick, so an inactive entity received no frame call.
        Assert.Equal("deactivated", r.Calls[^1]);

        var inactive = new Entity("b");
        inactive.SetActive(false);
        var late = inactive.Add(new Recorder());
        // On an inactive entity even OnCreated is put off. SetActive(true) then makes both calls
        // at once, without a tick.
        Assert.Empty(late.Calls);
        inactive.SetActive(true);
        Assert.Equal(new[] { "created peer=none", "activated" }, late.Calls);
    }

    private sealed class MovesToEnd : Component
    {
        /// <summary>
        /// Changes the parent's child order while the parent may be walking that list. Walking the
        /// live list by index, [first, second, third] becomes [second, third, first] after step 0,
        /// and step 1 would reach third and miss second.
        /// </summary>
        protected override void OnActivated() => Transform.SetAsLastSibling();
    }

    [Fact]
    public void A_child_that_reorders_its_siblings_as_it_wakes_or_sleeps_leaves_none_behind()
    {
        var parent = new Entity("parent");
        // Switched off first, so that the children are all woken together by the parent below.
        parent.SetActive(false);
        new Entity("first", parent).Add(new MovesToEnd());
        var others = new[] { new Entity("second", parent).Add(new Recorder()), new Entity("third", parent).Add(new Recorder()) };

        parent.SetActive(true);
        Assert.All(others, r => Assert.Equal("activated", r.Calls[^1]));
        parent.SetActive(false);
        Assert.All(others, r => Assert.Equal("deactivated", r.Calls[^1]));
    }

    [Fact]
    public void Destroyed_objects_equal_null_after_the_frame()
    {
        var e = new Entity("a");
        var r = e.Add(new Recorder());
        // Kept apart so that the calls can be read after the component is destroyed.
        var calls = r.Calls;
        EngineObject.Destroy(e);
        // Destroy only marks the entity; it takes effect in the next tick. From then on == reports
        // null although r and e still hold references, so Assert.Null would not do here.
        Assert.False(r == null);
        _runtime.Tick(1 / 60f);
        Assert.True(r == null);
        Assert.True(e == null);
        Assert.Contains("destroyed", calls);
        Assert.Null(Entity.Find("a"));
    }

    [Fact]
    public void Templates_wire_everything_before_any_created_call()
    {
        var template = _runtime.Resources.RegisterTemplate("Test/Pair", () =>
        {
            var root = new Entity("root");
            var child = new Entity("child", root);
            var a = root.Add(new Recorder());
            var b = child.Add(new Recorder());
            // Peers can only be set after both components were added. With a plain Add, OnCreated
            // would already have logged "peer=none"; for a template it is held back until the
            // whole tree is built.
            a.Peer = b;
            b.Peer = a;
            return root;
        });
        var instance = Resources.LoadTemplate("Test/Pair")!.Instantiate();
        Assert.Same(template, Resources.LoadTemplate("Test/Pair"));
        Assert.Equal("created peer=set", instance.GetComponent<Recorder>()!.Calls[0]);
        Assert.Equal("created peer=set", instance.FindChild("child")!.GetComponent<Recorder>()!.Calls[0]);
        Assert.Null(Resources.LoadTemplate("Test/Missing"));
    }

    private sealed class Looper : Component
    {
        public int Steps;
        public bool Flag;

        /// <summary>
        /// The counts mark the waits: 2 once the condition that is already true has been passed, 3
        /// after the null yield, 4 when Flag is set and 5 after one second.
        /// </summary>
        public IEnumerator Body()
        {
            Steps++;
            yield return Wait.Until(() => true);
            Steps++;
            yield return null;
            Steps++;
            yield return Wait.Until(() => Flag);
            Steps++;
            yield return Wait.Seconds(1f);
            Steps++;
        }
    }

    [Fact]
    public void Routines_run_to_first_wait_and_die_with_deactivation()
    {
        var e = new Entity("a");
        var l = e.Add(new Looper());
        var routine = l.StartRoutine(l.Body());
        // StartRoutine runs the body at once up to its first real wait, before any tick.
        Assert.Equal(2, l.Steps);
        _runtime.Tick(1 / 60f);
        Assert.Equal(3, l.Steps);
        l.Flag = true;
        _runtime.Tick(1 / 60f);
        Assert.Equal(4, l.Steps);
        e.SetActive(false);
        Assert.True(routine.IsDone);
        // 120 ticks are two seconds, longer than the wait of one second, so a routine still alive
        // would have reached 5.
        for (int i = 0; i < 120; i++)
            _runtime.Tick(1 / 60f);
        Assert.Equal(4, l.Steps);
        // Starting on an inactive entity gives a routine that is already done, and its body does
        // not run at all.
        Assert.True(l.StartRoutine(l.Body()).IsDone);
        Assert.Equal(4, l.Steps);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_but_frames_go_on()
    {
        var e = new Entity("a");
        // Flag is set from the start, so two ticks are enough to bring the routine to its
        // one-second wait.
        var l = e.Add(new Looper { Flag = true });
        l.StartRoutine(l.Body());
        _runtime.Tick(1 / 60f);
        _runtime.Tick(1 / 60f);
        Assert.Equal(4, l.Steps);
        Time.TimeScale = 0f;
        for (int i = 0; i < 120; i++)
            _runtime.Tick(1 / 60f);
        Assert.Equal(4, l.Steps);
        Time.TimeScale = 1f;
        // 61 ticks are slightly more than one second of scaled time.
        for (int i = 0; i < 61; i++)
            _runtime.Tick(1 / 60f);
        Assert.Equal(5, l.Steps);
    }

    [Fact]
    public void Scene_loaded_event_follows_created_calls_and_persistent_objects_survive()
    {
        var log = new List<string>();
        _runtime.Scenes.Register("One", _ => new Entity("in-one").Add(new Recorder()));
        _runtime.Scenes.Register("Two", _ => new Entity("in-two"));
        var keeper = new Entity("keeper");
        keeper.KeepAcrossScenes();
        var child = new Entity("kept-child", keeper);
        // Records the first call of the Recorder in scene One. A "created" entry shows OnCreated
        // ran before the event; "-" for scene Two shows the old scene's entity was gone by then.
        _runtime.Scenes.SceneLoaded += (s, _) =>
            log.Add($"{s.Name}:{Entity.Find("in-one")?.GetComponent<Recorder>()?.Calls.FirstOrDefault() ?? "-"}");
        SceneManager.Load("One");
        _runtime.Tick(1 / 60f);
        SceneManager.Load("Two");
        _runtime.Tick(1 / 60f);
        Assert.Equal(new[] { "One:created peer=none", "Two:-" }, log);
        // Only the parent was marked to be kept, so the child survives through it. Find accepts a
        // path from the root.
        Assert.NotNull(Entity.Find("keeper/kept-child"));
        Assert.True(child != null);
        Assert.Null(Entity.Find("in-one"));
    }
}
