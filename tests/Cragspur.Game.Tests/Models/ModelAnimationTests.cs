/*
 * Tests the animated models by building them, playing states and ticking a runtime with a fixed
 * seed and a manual clock. The catalogue theory inspects the clips' data without playing them; the
 * others name the states that must exist or step time forward and look at joints, events and limb
 * angles. Time moves only through the runtime's ticks, so a test has to play a state and then tick
 * before it reads a pose. xUnit makes a new instance for each case, so the runtime is not shared
 * between them.
 */
namespace Cragspur.Game.Tests.Models;

public sealed class ModelAnimationTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    /// <summary>Receives the clip events the game's components answer, with the text each passes.</summary>
    private sealed class EventRecorder : Component
    {
        /// <summary>
        /// Keeps repeats and order, so a test can tell an event heard once from one heard twice.
        /// </summary>
        public readonly List<string> Heard = new();

        private void OnAnimEvent(string key) => Heard.Add(key);
    }

    [Theory]
    [MemberData(nameof(ModelCatalogue.Cases), MemberType = typeof(ModelCatalogue))]
    public void Every_clip_drives_joints_that_exist_and_calls_only_answered_events(ModelCatalogue.Entry model)
    {
        var root = model.Build();
        // Inactive children are searched too, because a model may hold parts that are switched off
        // until a clip or the game shows them.
        foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            foreach (var state in animator.States)
            {
                var clip = animator.GetStateClip(state)!;
                // An empty path means the animator's own entity; any other path must lead to a
                // child below it, or the curve would have nothing to move.
                foreach (var curve in clip.Curves)
                    Assert.True(curve.Path.Length == 0 || animator.Entity.FindChild(curve.Path) is not null,
                        $"{animator.Entity.Name}: state '{state}' animates '{curve.Path}', which is not there");
                foreach (var e in clip.Events)
                {
                    // An event past the clip's end would lie outside the time the clip plays.
                    Assert.InRange(e.Time, 0f, clip.Length);
                    Assert.Equal(ChestDeliveryStates.EventMethod, e.Method);
                }
            }
        }
    }

    [Fact]
    public void The_states_the_game_plays_are_there()
    {
        // Each model sits behind a delegate, so it is built only when the loop below reaches its
        // row. The helicopter flights have no model of their own here and are added to a bare
        // animator.
        var expected = new (Func<Animator> Animator, string[] States)[]
        {
            (() => HeroModel.Build(null).Animator, new[] { HeroStates.Hang, HeroStates.Swing, HeroStates.Reel, HeroStates.Dazed, HeroStates.Fall, HeroStates.Death, HeroStates.Cheer, HeroStates.Sit, "StartAction" }),
            (() => MemberModel.Build(MemberModel.LookFor(1)).Animator, MemberStates.All.ToArray()),
            (() => GoatModel.Build(null).Animator, new[] { "Idle", "Sliding", "Dazed", "Attack", "Airborne", "Falling", "Hop", "Killed", "GetBackUpright" }),
            (() => MountainCatModel.Build(null).Animator, new[] { "Idle", "Sliding", "Dazed", "Attack", "Airborne", "Falling", "Killed", "GetBackUpright", "DealWithCapturedPrey", "HangingOntoSwinger", "KillingGrabbedSwinger" }),
            (() => SummitFlagModel.Build(null).Animator, new[] { "FlagRising", "Reset" }),
            (() => GrappleHookModel.Build(null).Animator, new[] { "GrappleHookComeLoose" }),
            (() => ChestModel.Build(null).Animator, new[] { "Close", "Open", "Shake", "normal", "shake", "getbox" }),
            (() => { var a = new Entity("Flight").Add(new Animator()); HelicopterFlights.AddTo(a); return a; },
                new[] { "Helicopter_FlyToReadyPosition", "Helicopter_FlyAwayAfterIntro", "Helicopter_HoverAtReadyPosition", "Helicopter_FlyInOnFinishingLevel", "Helicopter_EndlessHelp", "Helicopter_FlyInBeforeRescue" }),
        };
        foreach (var (make, states) in expected)
        {
            var animator = make();
            foreach (var state in states)
                Assert.True(animator.HasState(state), $"{animator.Entity.Name} lacks the state '{state}'");
        }
        Assert.Equal(28, MemberStates.All.Count);
        // The length is looked up by clip name, which differs from the state name "Hop" used
        // above.
        Assert.True(GoatModel.Build(null).Animator.TryGetClipLength("GoatAmature|Hop", out float hop));
        Assert.True(hop > 0.48f, "the hop must last past its lift-off at 0.48 s");
    }

    [Fact]
    public void Cutting_the_ropes_reaches_the_chest_panel_once()
    {
        var delivery = ChestDeliveryModel.Build(null);
        // The recorder goes on the delivery's root, where it hears the events along with the
        // components already there.
        var recorder = delivery.Root.Add(new EventRecorder());
        delivery.Animator.Play(ChestDeliveryStates.Fly);
        // Stops about a tenth of a second before the cut, a margin of some six frames, so that
        // rounding in the summed time cannot reach the event early.
        for (float t = 0f; t < ChestDeliveryStates.CutTime - 0.1f; t += Frame)
            _runtime.Tick(Frame);
        Assert.Empty(recorder.Heard);
        // Runs well past the cut, so a second firing of the event would show up in the list as
        // well.
        for (float t = 0f; t < 3f; t += Frame)
            _runtime.Tick(Frame);
        Assert.Equal(new[] { ChestDeliveryStates.LineCut }, recorder.Heard);
        Assert.False(delivery.Line1.Entity.ActiveSelf);
        // With the ropes gone the chest must rest exactly at its parent's origin, not merely near
        // it.
        Assert.Equal(Vector3.Zero, delivery.Chest.Root.Transform.LocalPosition);
    }

    [Fact]
    public void Switching_clips_leaves_no_joint_where_the_last_clip_put_it()
    {
        var switched = HeroModel.Build(null);
        var fresh = HeroModel.Build(null);
        // The root is part of the comparison below, so both heroes have to start from the same
        // place.
        fresh.Root.Transform.LocalPosition = switched.Root.Transform.LocalPosition;
        switched.Animator.Play(HeroStates.Cheer);
        Run(0.5f);
        switched.Animator.Play(HeroStates.Sit);
        // From here both heroes play the same states for the same time, so their clips stay in
        // step. Only the switched one has Cheer behind it, and a joint that Cheer moved but Sit
        // and Hang leave alone would show up as a difference.
        fresh.Animator.Play(HeroStates.Sit);
        Run(0.2f);
        switched.Animator.Play(HeroStates.Hang);
        fresh.Animator.Play(HeroStates.Hang);
        Run(0.3f);
        var a = switched.Root.SelfAndDescendants().ToList();
        var b = fresh.Root.SelfAndDescendants().ToList();
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            // A quaternion and its negative are the same turn, so a dot product near -1 passes as
            // well as one near 1.
            Assert.True(Quaternion.Dot(a[i].Transform.LocalRotation, b[i].Transform.LocalRotation) is > 0.9999f or < -0.9999f, $"{a[i].Name} is turned differently");
            Assert.True(Vector3.Distance(a[i].Transform.LocalPosition, b[i].Transform.LocalPosition) < 1e-4f, $"{a[i].Name} is moved differently");
        }
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(-6f, 2f)]
    [InlineData(0f, 8f)]
    [InlineData(4f, -3f)]
    public void The_rope_arm_points_at_its_target_whatever_the_pose(float dx, float dy)
    {
        var hero = HeroModel.Build(null);
        hero.Root.Transform.LocalPosition = new Vector3(2f, -1f, 0f);
        hero.Animator.Play(HeroStates.Swing);
        Run(0.4f);
        // Read after the swing has run and the root has moved, since the target is an offset from
        // where the shoulder is in that pose.
        var shoulder = hero.RopeArm.Transform.Position;
        var target = shoulder + new Vector3(dx, dy, 0f);
        hero.PointRopeArm(target);
        // The arm hangs along its local negative Y axis, so that axis turned into world space is
        // the way it points.
        var down = hero.RopeArm.Transform.TransformDirection(-Vector3.UnitY);
        var wanted = Vector3.Normalize(new Vector3(dx, dy, 0f));
        Assert.True(Vector3.Dot(Vector3.Normalize(down), wanted) > 0.999f, $"the arm points {down} instead of {wanted}");
        var hand = hero.RopeHand.Transform.Position - shoulder;
        // The hand gets a looser limit than the arm, about 8 degrees against 2.6, because its
        // position also depends on the joints between.
        Assert.True(Vector3.Dot(Vector3.Normalize(hand), wanted) > 0.99f, "the hand is not on the line to the target");
    }

    [Fact]
    public void Limbs_trail_the_motion_and_settle_when_it_stops()
    {
        var hero = HeroModel.Build(null);
        hero.Animator.Play(HeroStates.Hang);
        Run(0.2f);
        for (int i = 0; i < 20; i++)
        {
            // 12 units a second is 0.2 a frame, so the 20 frames carry the hero 4 units to the
            // right in a third of a second.
            hero.Root.Transform.LocalPosition += new Vector3(12f * Frame, 0f, 0f);
            _runtime.Tick(Frame);
        }
        Assert.True(hero.Trail.Angle < -10f, $"moving right, the limbs trail by {hero.Trail.Angle} degrees");
        // The root stands still from here, which gives the trail time to swing back to within a
        // degree of rest.
        Run(1.5f);
        Assert.InRange(hero.Trail.Angle, -1f, 1f);
    }

    [Fact]
    public void People_vary_by_seed_and_repeat_for_the_same_seed()
    {
        var looks = Enumerable.Range(1, 90).Select(MemberModel.LookFor).ToList();
        // The seeds start at 1, so index 10 holds the look for seed 11, and asking again must give
        // an equal one.
        Assert.Equal(looks[10], MemberModel.LookFor(11));
        Assert.True(looks.Distinct().Count() == 90, "two of 90 people look the same");
        Assert.True(looks.Select(l => l.Build).Distinct().Count() == 4);
        Assert.True(looks.Select(l => l.Headwear).Distinct().Count() == Enum.GetValues<Headwear>().Length);
    }

    /// <summary>
    /// Ticks whole frames until the summed time reaches the given seconds, so it may run up to a
    /// frame over; zero or less ticks nothing.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            _runtime.Tick(Frame);
    }
}
