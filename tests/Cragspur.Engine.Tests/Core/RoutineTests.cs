/*
 * Checks routines, the waits they can yield, delayed calls and the re-entry of UIEvent.
 * StartRoutine runs a body up to its first yield before it returns, so logs and counts already
 * hold something before any frame runs. After that Frames moves time on by a sixtieth of a second
 * each, and a Worker records what happened and in which order.
 */
namespace Cragspur.Engine.Tests.Core;

public sealed class RoutineTests : CoreFixture
{
    private sealed class Worker : Component
    {
        public readonly List<string> Log = new();
        public int Ticks;
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;

        protected override void OnLateFrame() => Log.Add("late");

        /// <summary>
        /// Ticks is shared by all routines of the worker, so mine counts the ticks of this one run.
        /// With stopInside it stops itself by name on its second tick, in the first frame after the
        /// start; it must therefore have been started as "count". The body still goes on to its
        /// yield and is not resumed from there.
        /// </summary>
        public IEnumerator Count(bool stopInside = false)
        {
            int mine = 0;
            while (true)
            {
                Ticks++;
                if (stopInside && ++mine == 2)
                    StopRoutine("count");
                yield return null;
            }
        }

        public IEnumerator Waits(object wait, string label)
        {
            Log.Add(label + " before");
            yield return wait;
            Log.Add(label + " after");
        }

        /// <summary>
        /// Yielding an enumerator runs it as a child: its first part runs at once, and the outer
        /// body goes on only when the child has ended.
        /// </summary>
        public IEnumerator Nested()
        {
            Log.Add("outer");
            yield return Inner();
            Log.Add("outer again");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return Wait.Seconds(10f);
            Log.Add("inner done");
        }
    }

    private Worker NewWorker() => new Entity("worker").Add(new Worker());

    /// <summary>
    /// Each value is a case of the switch in the test, except "inside", where the routine stops
    /// itself during the first frame.
    /// </summary>
    public static TheoryData<string> WaysToStop => new() { "handle", "name", "all", "inside", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void A_routine_stops_by_handle_by_name_all_at_once_from_inside_or_with_its_object(string how)
    {
        var w = NewWorker();
        var routine = w.StartRoutine(w.Count(stopInside: how == "inside"), "count");
        var other = w.StartRoutine(w.Count(), "other");
        // One tick from each StartRoutine call.
        Assert.Equal(2, w.Ticks);
        Frames(1);
        switch (how)
        {
            case "handle": w.StopRoutine(routine); break;
            case "name": w.StopRoutine("count"); break;
            case "all": w.StopAllRoutines(); break;
            case "deactivate": w.Entity.SetActive(false); break;
            case "destroy": Runtime.DestroyImmediate(w.Entity); break;
        }
        int ticks = w.Ticks;
        Frames(3);
        Assert.True(routine.IsDone);
        // The first three ways end only the one routine, so the other adds a tick in each of the
        // three frames. The remaining ways end both, and the count stands still.
        bool otherGoesOn = how is "handle" or "name" or "inside";
        Assert.Equal(otherGoesOn, other.IsRunning);
        Assert.Equal(otherGoesOn ? ticks + 3 : ticks, w.Ticks);
    }

    [Fact]
    public void Waits_for_end_of_frame_a_step_real_seconds_and_a_kept_wait_resume_where_they_should()
    {
        var w = NewWorker();
        Frames(1);
        w.Log.Clear();
        w.StartRoutine(w.Waits(Wait.EndOfFrame, "end"));
        Frames(1);
        // The wait resumes after the late callbacks of the same frame.
        Assert.Equal(new[] { "end before", "late", "end after" }, w.Log);

        // At time scale 0 there are no steps, so a step wait holds, but real seconds and frames go on.
        w.Log.Clear();
        Time.TimeScale = 0f;
        int steps = w.Steps;
        w.StartRoutine(w.Waits(Wait.PhysicsStep, "step"));
        w.StartRoutine(w.Waits(Wait.RealSeconds(0.5f), "real"));
        w.StartRoutine(w.Waits(Wait.Seconds(0.1f), "scaled"));
        // 31 frames are about 0.517 seconds, just past the real wait of 0.5. The scaled wait of
        // 0.1 is still pending, since scaled time has not moved.
        Frames(31);
        Assert.Equal(steps, w.Steps);
        Assert.Equal(31, w.Log.Count(l => l == "late"));
        Assert.Equal(new[] { "step before", "real before", "scaled before", "real after" }, w.Log.Where(l => l != "late"));
        Time.TimeScale = 1f;
        Frames(1);
        Assert.Contains("step after", w.Log);

        // One wait object kept and yielded by two routines started a quarter second apart: each waits its own time.
        w.Log.Clear();
        // The first routine has waited 15 + 16 = 31 frames, about 0.517 seconds, when the second
        // has waited only 16, about 0.267. Another 15 bring the second to 31 as well. Were the
        // elapsed time kept in the shared wait object, the two would disturb each other.
        var half = Wait.Seconds(0.5f);
        w.StartRoutine(w.Waits(half, "first"));
        Frames(15);
        w.StartRoutine(w.Waits(half, "second"));
        Frames(16);
        Assert.Contains("first after", w.Log);
        Assert.DoesNotContain("second after", w.Log);
        Frames(15);
        Assert.Contains("second after", w.Log);
    }

    [Fact]
    public void Child_routines_and_handles_are_waited_for_and_a_routine_can_be_run_to_its_end()
    {
        var w = NewWorker();
        var nested = w.StartRoutine(w.Nested());
        Assert.Equal(new[] { "outer", "inner" }, w.Log);
        var waiter = w.StartRoutine(w.Waits(nested, "handle"));
        // Five frames are far short of the ten seconds the inner routine waits, so the routine
        // waiting on its handle must still be running.
        Frames(5);
        Assert.True(waiter.IsRunning);

        // Runs the rest at once, the ten-second wait included, with no frame in between. The
        // routine waiting on the handle is not resumed by this call but in the next frame.
        nested.RunToEnd();
        Assert.True(nested.IsDone);
        Assert.Equal(new[] { "outer", "inner", "handle before", "inner done", "outer again" }, w.Log.Where(l => l != "late"));
        Frames(1);
        Assert.Equal("handle after", w.Log.Last(l => l != "late"));
    }

    [Fact]
    public void Delayed_and_repeating_calls_run_on_scaled_time_and_can_be_cancelled()
    {
        var w = NewWorker();
        int once = 0, repeated = 0, cancelled = 0;
        void Repeat() => repeated++;
        w.Invoke(() => once++, 0.25f);
        // First after 0.1, then every 0.2 seconds: 0.1, 0.3, 0.5, 0.7 and 0.9 make five calls in
        // the 60 frames. The next would come at 1.1, within the second run of frames, had it not
        // been cancelled.
        w.InvokeRepeating(Repeat, 0.1f, 0.2f);
        var call = w.Invoke(() => cancelled++, 0.1f);
        call.Cancel();

        Frames(60);
        Assert.Equal(1, once);
        Assert.Equal(5, repeated);
        Assert.Equal(0, cancelled);

        // Delegates made from the same local function over the same captured variables are equal,
        // so naming it again is enough to find the repeating call.
        w.CancelInvoke(Repeat);
        Frames(60);
        Assert.Equal(5, repeated);
    }

    [Fact]
    public void Events_call_listeners_in_subscription_order_and_survive_re_entry()
    {
        var calls = new List<string>();
        var ev = new UIEvent();
        int depth = 0;
        void Late() => calls.Add("late");
        ev.AddListener(() => calls.Add("first"));
        ev.AddListener(() =>
        {
            calls.Add("second");
            // Only the first pass re-enters; the inner call finds depth at 1 and does not invoke
            // again, which ends the recursion.
            if (depth++ == 0)
            {
                ev.AddListener(Late);
                ev.Invoke();
            }
        });
        ev.AddListener(() => throw new InvalidOperationException("thrown on purpose"));
        ev.AddListener(() => calls.Add("fourth"));

        // The outer call runs first and second; second starts the inner call, which runs first,
        // second, the thrower, fourth and late; then the outer goes on with the thrower and
        // fourth.
        ev.Invoke();

        // The inner call already sees the listener added before it; the outer one goes on with the list it began with.
        Assert.Equal(new[] { "first", "second", "first", "second", "fourth", "late", "fourth" }, calls);
        // The thrower runs once in each call, and each time its exception is logged while the
        // listeners after it still run.
        Assert.Equal(2, Errors.Count(e => e.Contains("thrown on purpose", StringComparison.Ordinal)));
    }
}
