/*
 * Checks that steady frames of the engine allocate no managed memory. Each test builds a scene,
 * ticks it until first-use work is done, then has LeastAllocatedOver tick 120 more frames per run
 * and expects 0 bytes. The small components give the engine callbacks, routines and raycasts to
 * run, and their counters prove that the work really happened.
 */
namespace Cragspur.Engine.Tests;

public sealed class AllocationTests : IDisposable
{
    /// <summary>
    /// The fixed seed and manual clock keep the runs alike.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    private sealed class Idle : Component
    {
        public int Frames;

        protected override void OnFrame() => Frames++;

        /// <summary>
        /// Empty on purpose: the callback exists but does no work, so it adds no allocation of its
        /// own.
        /// </summary>
        protected override void OnLateFrame() { }

        protected override void OnPhysicsStep() { }
    }

    private sealed class Waiter : Component
    {
        protected override void OnStarted() => StartRoutine(Loop());

        /// <summary>
        /// The iterator object is made once at the start; yielding null on later frames creates
        /// nothing new.
        /// </summary>
        private static IEnumerator Loop()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void A_thousand_idle_objects_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 1000; i++)
        {
            var e = new Entity($"idle {i}");
            e.Add(new Idle());
            if (i % 10 == 0)
                e.Add(new Waiter());
        }
        // Warm-up: start-up calls and first-use work fall in these frames, outside the
        // measurement.
        for (int i = 0; i < 30; i++)
            _runtime.Tick(1 / 60f);

        Assert.Equal(0, LeastAllocatedOver(120));
        // 30 warm-up frames plus three measured runs of 120 make 390, which shows the last object
        // was called on every frame.
        Assert.Equal(390, Entity.Find("idle 999")!.GetComponent<Idle>()!.Frames);
    }

    [Fact]
    public void A_resting_scene_with_bodies_triggers_animators_tweens_and_ui_allocates_nothing_per_frame()
    {
        // Resting bodies, one of them inside a trigger, looping clips and tweens, buttons, and the sound mixer running silently.
        var ground = new Entity("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider2D { Size = new Vector2(400f, 1f) });
        var zone = new Entity("zone");
        zone.Add(new BoxCollider2D { Size = new Vector2(4f, 4f), IsTrigger = true });
        var sway = new AnimationClip("Sway", 1f, looping: true)
            .Animate("", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 1f, 10f));
        var canvas = new Entity("canvas").AddComponent<Canvas>();
        for (int i = 0; i < 1000; i++)
        {
            var e = new Entity($"idle {i}");
            e.Add(new Idle());
            // Cases 0 to 4 get 100 objects each; remainders 5 to 9 stay plain idle objects.
            switch (i % 10)
            {
                case 0:
                    e.Add(new Waiter());
                    break;
                case 1:
                    // Bodies stand 3 apart from x = -149.7 to 147.3, so circles of radius 0.5 do
                    // not touch each other. Their centres at 0.5 put them exactly on the ground's
                    // top at y = 0. The one at i = 501, x = 0.3, lies in the zone, which spans -2
                    // to 2.
                    e.Transform.Position = new Vector3(i * 0.3f - 150f, 0.5f, 0f);
                    e.Add(new Body2D());
                    e.Add(new CircleCollider2D { Radius = 0.5f });
                    break;
                case 2:
                    e.Add(new Animator()).AddClip(sway).Play("Sway");
                    break;
                case 3:
                    var rt = new Entity($"ui {i}", canvas.Entity).AddComponent<RectTransform>();
                    rt.SizeDelta = new Vector2(40f, 40f);
                    rt.Entity.AddComponent<Image>();
                    rt.Entity.AddComponent<Button>();
                    break;
                case 4:
                    // Endless loops keep the tweens working through the measured frames; a
                    // finished tween would test nothing.
                    e.Transform.ScaleTo(new Vector3(2f), 1f).SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
        // The results are dropped: fetching both systems here keeps any first-use set-up out of
        // the measurement.
        _runtime.GetSystem<AudioSystem>();
        _runtime.GetSystem<EventSystem>();
        // Four seconds, enough for the one-second tweens and clips to go through several loops
        // before measuring.
        for (int i = 0; i < 240; i++)
            _runtime.Tick(1 / 60f);

        Assert.Equal(0, LeastAllocatedOver(120));
    }

    private sealed class Caster : Component
    {
        /// <summary>
        /// Kept across frames so that the lists' storage is reused once it has grown to fit the
        /// hits.
        /// </summary>
        private readonly List<RaycastHit3D> _hits3D = new();
        private readonly List<RaycastHit2D> _hits2D = new();
        public int Hits;

        protected override void OnFrame()
        {
            Hits = Physics3D.RaycastAll(new Ray(new Vector3(-1f, 0f, 0f), Vector3.UnitX), _hits3D)
                + Physics2D.RaycastAll(new Vector2(-1f, 0f), Vector2.UnitX, _hits2D);
        }
    }

    [Fact]
    public void Trigger_sweeps_and_sorted_raycasts_into_kept_lists_allocate_nothing_per_frame()
    {
        // Overlapping 3D boxes, some of them triggers, are swept in order of their left edge every step; the rays
        // meet several colliders of each world, so both sorts by distance run every frame.
        for (int i = 0; i < 12; i++)
        {
            // Positions rise by 0.75 a box, and boxes 0, 3, 6 and 9 are the triggers.
            var box = new Entity($"box {i}");
            box.Transform.Position = new Vector3(i * 0.75f, 0f, 0f);
            box.Add(new BoxCollider3D { IsTrigger = i % 3 == 0 });
            var flat = new Entity($"flat {i}");
            flat.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            flat.Add(new BoxCollider2D { Size = new Vector2(1f, 1f) });
        }
        var caster = new Entity("caster").AddComponent<Caster>();
        for (int i = 0; i < 30; i++)
            _runtime.Tick(1 / 60f);

        // 12 boxes and 12 flat colliders, one hit each; without this check a ray that missed would
        // pass the allocation test for nothing.
        Assert.Equal(24, caster.Hits);
        Assert.Equal(0, LeastAllocatedOver(120));
    }

    /// <summary>
    /// The delegate is created before LeastOver takes its first byte count, so it does not show in
    /// the result.
    /// </summary>
    private long LeastAllocatedOver(int frames) => Allocations.LeastOver(() =>
    {
        for (int i = 0; i < frames; i++)
            _runtime.Tick(1 / 60f);
    });
}
