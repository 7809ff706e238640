/*
 * Tests the animator by ticking a private runtime in known steps and reading back what it did.
 * Clips are built in code with events or curves; Listener and Bystander record the event calls,
 * while transforms and a captured variable show the curve values. Run passes its step straight to
 * the runtime, and RunGame reaches large game steps through the time scale. Several tests tick
 * without calling Play and rely on the first added state starting by itself.
 */
namespace Cragspur.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 3, HasWindow = false, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    private class EventBase : Component
    {
        /// <summary>
        /// One list for all the handlers, so a test can check the order of calls as well as their
        /// number.
        /// </summary>
        public readonly List<string> Heard = new();

        // Private on a base type: found through the derived type's bases.
        private void SetReadyToLoad() => Heard.Add("ready");
    }

    /// <summary>
    /// The handlers differ in visibility and parameter type, so the events must find private,
    /// internal, public and inherited methods by name and pass text, int, float or nothing.
    /// </summary>
    private sealed class Listener : EventBase
    {
        private void Ping() => Heard.Add("ping");

        private void OnAnimEvent(string key) => Heard.Add("key:" + key);

        public void Count(int n) => Heard.Add("int:" + n);

        internal void Weigh(float f) => Heard.Add("float:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Shares just the Ping method with Listener, which shows that an event does not stop at the
    /// first component that has it.
    /// </summary>
    private sealed class Bystander : Component
    {
        public int Pings;

        private void Ping() => Pings++;
    }

    private void Run(float seconds, float step = Frame)
    {
        // Rounded, not cut, because a float quotient can land just under the whole number and lose
        // a frame: 1 second at 1/60 must give 60 ticks.
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++)
            _runtime.Tick(step);
    }

    /// <summary>Steps of <paramref name="step"/> game seconds, made from capped real frames and the time scale.</summary>
    private void RunGame(float seconds, float step)
    {
        const float realFrame = 0.25f;
        // A step of 2.5 needs a scale of 10, and 0.3 needs 1.2; each tick still passes 0.25 real
        // seconds.
        _runtime.Time.Scale = step / realFrame;
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++)
            _runtime.Tick(realFrame);
        _runtime.Time.Scale = 1f;
    }

    [Theory]
    [InlineData(false, 1f / 60f)]
    [InlineData(false, 0.3f)]
    [InlineData(false, 2.5f)]
    [InlineData(true, 1f / 60f)]
    [InlineData(true, 0.3f)]
    [InlineData(true, 2.5f)]
    public void Events_fire_once_per_crossing_whatever_the_step(bool looping, float step)
    {
        var e = new Entity("title");
        var listener = e.Add(new Listener());
        var clip = new AnimationClip("Intro", 1f, looping)
            .AddEvent(0f, "Ping")
            .AddEvent(0.25f, "SetReadyToLoad")
            .AddEvent(new AnimationEvent(1f, "OnAnimEvent") { StringParameter = "end" });
        var animator = e.Add(new Animator()).AddClip(clip);
        animator.Play("Intro");

        // The frame count is rounded, so the time played depends on the step: 606 steps of 1/60
        // give 10.1 s, 34 of 0.3 give 10.2 s and 4 of 2.5 give 10 s. With 2.5, one tick crosses
        // the same event several times.
        RunGame(10.1f, step);

        // Every crossing of an event's time counts once; the end of one loop and the start of the next are two.
        float played = animator.StateTime;
        // Holds for the one-second clip without looping too, so the state's time runs on past the
        // clip's end.
        Assert.True(played > 9.9f);
        // At 10.1 s played, a looping event at 0 has fired floor(10.1) + 1 = 11 times, and those
        // at 0.25 and 1 have fired 10 times. Without looping, each fires once.
        int Crossings(float at) => looping ? (int)MathF.Floor(played - at) + 1 : 1;
        Assert.Equal(Crossings(0f), listener.Heard.Count(h => h == "ping"));
        Assert.Equal(Crossings(0.25f), listener.Heard.Count(h => h == "ready"));
        Assert.Equal(Crossings(1f), listener.Heard.Count(h => h == "key:end"));
        Assert.Equal(looping, animator.IsPlaying);
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_and_pass_their_parameter()
    {
        var e = new Entity("chest");
        var listener = e.Add(new Listener());
        var bystander = e.Add(new Bystander());
        var clip = new AnimationClip("Fly", 0.5f)
            .AddEvent(0.1f, "Ping")
            .AddEvent(new AnimationEvent(0.2f, "OnAnimEvent") { StringParameter = "linecut" })
            .AddEvent(new AnimationEvent(0.3f, "Count") { IntParameter = 7 })
            .AddEvent(new AnimationEvent(0.4f, "Weigh") { FloatParameter = 2.5f })
            .AddEvent(0.45f, "NoSuchMethod");
        // DefaultState starts the clip with no call to Play. The event at 0.45 has no receiver and
        // must pass without an error or an entry in the list.
        e.Add(new Animator { DefaultState = "Fly" }).AddClip(clip);

        Run(1f);

        Assert.Equal(new[] { "ping", "key:linecut", "int:7", "float:2.5" }, listener.Heard);
        Assert.Equal(1, bystander.Pings);
    }

    [Fact]
    public void Curves_drive_children_by_path_and_hold_their_ends_at_any_time()
    {
        var root = new Entity("panel");
        var rock = new Entity("rock", root);
        var glow = new Entity("glow", new Entity("fx", root));
        // Starts outside the curve's range of 0 to 1, so a value in that range proves the
        // registered setter ran.
        float alpha = -1f;
        var clip = new AnimationClip("Fall", 1f)
            .Animate("rock", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, 1f, -4f))
            .Animate("rock", AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 1f, 90f))
            .Animate("", AnimatedProperty.ScaleX, Curve.Linear(0f, 1f, 1f, 2f))
            .Animate("fx/glow", AnimatedProperty.Active, Curve.Polyline((0f, 1f), (0.5f, 1f), (0.51f, 0f)))
            .RegisterProperty("alpha", (_, v) => alpha = v)
            .Animate("fx/glow", "alpha", Curve.Linear(0f, 0f, 1f, 1f));
        var animator = root.Add(new Animator()).AddClip(clip);

        // One tick to a quarter of the clip: -4 × 0.25 = -1, 90 × 0.25 = 22.5, and a scale from 1
        // to 2 gives 1.25.
        Run(0.25f, 0.25f);
        Assert.Equal(-1f, rock.Transform.LocalPosition.Y, 3);
        Assert.Equal(22.5f, rock.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(1.25f, root.Transform.LocalScale.X, 3);
        Assert.Equal(0.25f, alpha, 3);
        Assert.True(glow.ActiveSelf);

        // Far past the end, at 5.25 s, the curves hold their last values, and glow, switched off
        // from 0.51 s, stays off.
        Run(5f, 0.25f);
        Assert.Equal(-4f, rock.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, alpha, 3);
        Assert.False(glow.ActiveSelf);
        // Normalized time is the state's time over the clip's length of 1, and it is neither
        // wrapped nor capped at 1.
        Assert.Equal(5.25f / 1f, animator.NormalizedTime, 3);

        // Infinite times give the end values, and NaN gives the first one.
        var curve = Curve.Linear(0f, 2f, 1f, 8f);
        Assert.Equal(2f, curve.Evaluate(float.NegativeInfinity));
        Assert.Equal(8f, curve.Evaluate(float.PositiveInfinity));
        Assert.Equal(2f, curve.Evaluate(float.NaN));
    }

    [Fact]
    public void Cross_fade_blends_both_poses_and_holds_what_the_new_state_leaves_alone()
    {
        var e = new Entity("climber");
        // Idle drives X and Z and hop drives X and Y, so the test covers a property both states
        // set and one that either leaves alone.
        var idle = new AnimationClip("Idle", 1f, looping: true)
            .Animate("", AnimatedProperty.PositionX, Curve.Constant(0f))
            .Animate("", AnimatedProperty.PositionZ, Curve.Constant(3f));
        var hop = new AnimationClip("Hop", 1f, looping: true)
            .Animate("", AnimatedProperty.PositionX, Curve.Constant(10f))
            .Animate("", AnimatedProperty.PositionY, Curve.Constant(4f));
        var animator = e.Add(new Animator()).AddState("idle", idle).AddState("hop", hop);
        // Idle has no Y curve, so this hand-set 2 must survive and serve as the fade's starting Y.
        e.Transform.LocalPosition = new Vector3(0f, 2f, 0f);

        Run(0.5f, 0.25f);
        Assert.Equal(new Vector3(0f, 2f, 3f), e.Transform.LocalPosition);

        animator.CrossFade("hop", 1f);
        Assert.True(animator.IsInTransition);
        // The target counts as the current state from the start of the fade, not from its end.
        Assert.Equal("hop", animator.CurrentState);
        Run(0.5f, 0.25f);
        var halfway = e.Transform.LocalPosition;
        // Half of a one-second fade: X goes from 0 to 10 and reads 5, Y goes from the held 2 to 4
        // and reads 3, and Z, which hop does not drive, stays at 3.
        Assert.Equal(5f, halfway.X, 3);
        Assert.Equal(3f, halfway.Y, 3);
        Assert.Equal(3f, halfway.Z, 3);

        // Asking again for the state being faded to neither restarts nor lengthens the fade.
        animator.CrossFade("hop", 1f);
        Run(0.5f, 0.25f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(new Vector3(10f, 4f, 3f), e.Transform.LocalPosition);
        // The new state's time runs from the start of the fade: two halves of 0.5 s make 1, which
        // a restart by the second call would have cut to 0.5.
        Assert.Equal(1f, animator.StateTime, 3);
    }

    [Fact]
    public void Cross_fade_fires_each_clip_event_once()
    {
        var e = new Entity("goat");
        var listener = e.Add(new Listener());
        var walk = new AnimationClip("Walk", 1f, looping: true).AddEvent(new AnimationEvent(0.5f, "OnAnimEvent") { StringParameter = "step" });
        var kick = new AnimationClip("Kick", 1f).AddEvent(new AnimationEvent(0.1f, "OnAnimEvent") { StringParameter = "kick" });
        var animator = e.Add(new Animator()).AddClip(walk).AddClip(kick);

        Run(0.25f, 0.25f);
        animator.CrossFade("Kick", 0.5f);
        // The walk enters the fade at 0.25 and leaves it at 0.75, so it crosses 0.5 once and does
        // not reach 1.5. The kick's event comes first in time; sorting the list below keeps the
        // check free of that order.
        Run(2f, 0.05f);

        // The walk crosses 0.5 once while it fades out; the kick crosses 0.1 once.
        Assert.Equal(new[] { "key:step", "key:kick" }, listener.Heard.OrderByDescending(h => h).ToArray());
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Finishing_lengths_and_real_time()
    {
        var e = new Entity("box");
        var animator = e.Add(new Animator { UpdateMode = AnimatorUpdateMode.RealTime })
            .AddState("open", new AnimationClip("Chest_Open", 0.5f))
            .AddState("wait", new AnimationClip("Chest_Wait", 2f, looping: true));

        // Lengths are looked up by clip name, so the state name "open" is not found.
        Assert.True(animator.TryGetClipLength("Chest_Open", out float length));
        Assert.Equal(0.5f, length);
        Assert.False(animator.TryGetClipLength("open", out _));
        Assert.False(animator.TryGetClipLength("missing", out _));

        // With game time stopped, the animator can advance only on real time: it still plays at
        // 0.25 s and has passed its 0.5 s end by 1.25 s.
        _runtime.Time.Scale = 0f;
        animator.Play("open");
        Assert.Equal(0.5f, animator.CurrentLength);
        Run(0.25f, 0.25f);
        Assert.True(animator.IsPlaying);
        Run(1f, 0.25f);
        Assert.False(animator.IsPlaying);

        animator.UpdateMode = AnimatorUpdateMode.Scaled;
        // The second argument is a normalized start: 0.25 of a 2 s clip is 0.5 s. It stays there
        // while the scale is 0, and one second at scale 1 adds 0.5 to reach 0.75.
        animator.Play("wait", 0.25f);
        Run(1f, 0.25f);
        Assert.Equal(0.25f, animator.NormalizedTime, 3);
        _runtime.Time.Scale = 1f;
        Run(1f, 0.25f);
        Assert.Equal(0.75f, animator.NormalizedTime, 3);
        // Playing an unknown state leaves the current one in place and does not throw.
        animator.Play("nothing");
        Assert.Equal("wait", animator.CurrentState);
    }
}
