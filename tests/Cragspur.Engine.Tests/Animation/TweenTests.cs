/*
 * Runs tweens and sequences inside a real runtime and checks the values they write against values
 * worked out by hand. Each test builds its tweens, moves time on with Run, which ticks the runtime
 * in fixed steps, and then reads a Box, a transform or a list of recorded callbacks. Nothing
 * depends on the wall clock, because game time moves only through those ticks. Tweens is reached
 * statically while the runtime belongs to the test, so the runtime has to exist before a tween is
 * made.
 */
namespace Cragspur.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so adding up steps brings no rounding error. The checks
    /// without a tolerance, such as a callback at exactly 2.5, need that.
    /// </summary>
    private const float Step = 0.125f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts at game time zero
    /// with no tweens left over. The exact ActiveCount and GameTime checks rely on it.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 5, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Time is rounded to whole ticks: 0.75 gives 6. Use multiples of Step, or the test stands at
    /// another moment than it says.
    /// </summary>
    private void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
            _runtime.Tick(Step);
    }

    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// With a linear ease the value is proportional to elapsed time, so expected values can be
    /// worked out by hand.
    /// </summary>
    private static Tweener<float> Linear(Box box, float end, float duration) =>
        Tweens.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_dies_when_complete()
    {
        var box = new Box { Value = 1f };
        var calls = new List<string>();
        var tween = Linear(box, 3f, 1f).SetDelay(0.5f)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        Run(0.25f);
        // Changed during the delay, to tell when the start is read. Read at 0.5 s it is 2, and
        // half way through, at 1 s, the value is 2.5; read at creation it would give 2.
        box.Value = 2f;
        Assert.Empty(calls);
        Run(0.75f);
        Assert.Equal(2.5f, box.Value, 4);
        Run(1f);
        Assert.Equal(3f, box.Value);
        Assert.Equal(new[] { "start", "complete", "kill" }, calls);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0.5f, 0f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 0.5f, 0f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1.5f, 2f, 3f })]
    public void Loops_restart_reverse_or_carry_on(LoopType type, float[] expected)
    {
        var box = new Box();
        int completions = 0;
        Linear(box, 1f, 1f).SetLoops(3, type).OnComplete(() => completions++);

        // Looked at 0.5, 1.5, 2 and 3.5 seconds in.
        var seen = new List<float>();
        // At exactly 2 s Restart shows 0, not 1: the instant between two passes belongs to the
        // next one. Yoyo is back at 0 there, and its third pass runs forward again and ends on 1.
        foreach (float wait in new[] { 0.5f, 1f, 0.5f, 1.5f })
        {
            Run(wait);
            seen.Add(MathF.Round(box.Value, 4));
        }
        Assert.Equal(expected, seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_die_with_their_target_and_can_be_killed_by_it()
    {
        var e = new Entity("coin");
        var other = new Entity("other");
        bool killed = false;
        e.Transform.LocalMoveTo(new Vector3(10f, 0f, 0f), 2f).OnKill(() => killed = true);
        e.Transform.ScaleTo(2f, 2f);
        other.Transform.ScaleTo(2f, 2f);

        Run(0.5f);
        float x = e.Transform.LocalPosition.X;
        Assert.True(x > 0f);
        Assert.True(Tweens.IsTweening(e));

        EngineObject.Destroy(e);
        _runtime.Tick(Step);
        // Read again after the tick that follows Destroy, so only movement after that frame can
        // fail the test.
        x = e.Transform.LocalPosition.X;
        Run(1f);
        Assert.True(killed);
        Assert.Equal(x, e.Transform.LocalPosition.X);
        Assert.False(Tweens.IsTweening(e));

        // The count is 1 because both of the coin's tweens are gone. Only 1.625 of the 2 seconds
        // have passed, so the full scale comes from complete: true.
        Assert.Equal(1, Tweens.Kill(other, complete: true));
        Assert.Equal(new Vector3(2f), other.Transform.LocalScale);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Sequences_place_joined_and_inserted_parts_on_one_time_line()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var called = new List<float>();
        // The parts lie at a 0 to 1, b 0 to 0.5, c 0.5 to 1, a gap to 1.5, a again 1.5 to 2.5, and
        // the callback at 2.5. The parts do not count as active tweens of their own.
        var seq = Tweens.Sequence()
            .Append(Linear(a, 1f, 1f))
            .Join(Linear(b, 1f, 0.5f))
            .AppendInterval(0.5f)
            .Append(Linear(a, 3f, 1f))
            .Insert(0.5f, Linear(c, 1f, 0.5f))
            .AppendCallback(() => called.Add(Time.GameTime));
        Assert.Equal(2.5f, seq.Duration);
        Assert.Equal(1, Tweens.ActiveCount);

        Run(0.5f);
        Assert.Equal((0.5f, 1f, 0f), (a.Value, b.Value, c.Value));
        Run(0.5f);
        Assert.Equal((1f, 1f, 1f), (a.Value, b.Value, c.Value));
        Run(1f);
        Assert.Equal(2f, a.Value, 4);
        Assert.Empty(called);
        Run(1f);
        Assert.Equal(3f, a.Value);
        Assert.Equal(new[] { 2.5f }, called);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Looping_sequences_rewind_and_call_back_once_per_pass()
    {
        var box = new Box();
        int calls = 0;
        // Each pass lasts 0.5 s. At 0.75 s the second pass is half way back, and the fourth ends
        // at 0 after 2 s; the callback runs on backward passes too.
        var seq = Tweens.Sequence()
            .Append(Linear(box, 1f, 0.5f))
            .InsertCallback(0.25f, () => calls++)
            .SetLoops(4, LoopType.Yoyo);

        Run(0.75f);
        Assert.Equal(0.5f, box.Value, 4);
        Run(1.25f);
        Assert.Equal(0f, box.Value, 4);
        Assert.Equal(4, calls);
        Assert.False(seq.IsActive);

        var restart = new Box();
        Tweens.Sequence().Append(Linear(restart, 1f, 1f)).SetLoops(-1);
        Run(1.5f);
        Assert.Equal(0.5f, restart.Value, 4);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused()
    {
        var scaled = new Box();
        var real = new Box();
        Linear(scaled, 1f, 1f);
        Linear(real, 1f, 1f).SetRealTime();
        _runtime.Time.Scale = 0f;

        Run(0.5f);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, real.Value, 4);
    }

    [Fact]
    public void Killing_a_tween_from_its_own_callbacks_is_safe()
    {
        var box = new Box();
        var calls = new List<string>();
        // Declared before it is assigned because the callback captures it; the callback first runs
        // inside Run, when it is set.
        Tween? self = null;
        self = Linear(box, 1f, 0.25f)
            .OnComplete(() =>
            {
                calls.Add("complete");
                self!.Kill();
                self.Kill(complete: true);
            })
            .OnKill(() => calls.Add("kill"));
        // Made after the tween that dies, so it shows that a removal during the update does not
        // cost its neighbour a tick.
        var follower = new Box();
        Linear(follower, 1f, 1f);

        Run(0.5f);

        Assert.Equal(new[] { "complete", "kill" }, calls);
        Assert.Equal(1f, box.Value);
        Assert.Equal(0.5f, follower.Value, 4);
    }

    private sealed class Waiter : Component
    {
        public readonly List<float> Times = new();

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween;
            Times.Add(Time.GameTime);
            yield return Tweens.DelayedCall(0.5f, () => Times.Add(-1f));
            Times.Add(Time.GameTime);
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var waiter = new Entity("w").Add(new Waiter());
        waiter.StartRoutine(waiter.WaitFor(Linear(new Box(), 1f, 1f)));

        Run(2f);

        // The tween ends at 1 s and the routine goes on one step later. The -1 stands before
        // 1.625, so the delayed call ran before the routine resumed.
        Assert.Equal(new[] { 1.125f, -1f, 1.625f }, waiter.Times);
    }

    public static TheoryData<Ease> Eases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_holds_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, float.PositiveInfinity), 4);
        float middle = Easing.Evaluate(ease, 0.5f);
        // The wide range leaves room for eases that overshoot, while NaN and infinity still fail.
        Assert.True(float.IsFinite(middle) && middle > -0.5f && middle < 1.5f, $"{ease} at a half gives {middle}");
    }
}
