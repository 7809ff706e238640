/*
 * Advances coroutine-style routines and timed calls as the runtime's frame goes through its
 * stages. Starting a routine runs it straight away to its first unfinished wait, and Advance then
 * files it in the frame, end-of-frame or physics list. Each stage swaps its list with an empty
 * spare and walks the old one, so whatever is filed meanwhile waits for a later pass. The frame
 * stage also tests waits and afterwards runs the delayed calls. Stopping a routine only marks it
 * done and drops it from its owner's list; the stage lists shed it when they next reach it.
 */
namespace Cragspur.Engine.Routines;

/// <summary>Runs routines and delayed calls in the frame stages that their waits name.</summary>
public sealed class Scheduler
{
    private const int RunToEndLimit = 1_000_000;

    private readonly Runtime _runtime;
    private List<Routine> _frame = new();
    private List<Routine> _frameSpare = new();
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endOfFrameSpare = new();
    private List<Routine> _physics = new();
    private List<Routine> _physicsSpare = new();
    private readonly List<DelayedCall> _calls = new();
    /// <summary>
    /// Holds only routines that have not ended; an owner's entry goes with its last routine, so the
    /// scheduler keeps no idle owner alive.
    /// </summary>
    private readonly Dictionary<Component, List<Routine>> _byOwner = new();
    /// <summary>
    /// Stopping a routine removes it from its owner's list through Forget, so the stop methods loop
    /// over this copy instead.
    /// </summary>
    private readonly List<Routine> _scratch = new();

    internal Scheduler(Runtime runtime) => _runtime = runtime;

    internal Routine Start(IEnumerator body, Component? owner, string? name)
    {
        var routine = new Routine(body, owner, name);
        if (owner is not null)
        {
            if (!_byOwner.TryGetValue(owner, out var list))
                _byOwner[owner] = list = new List<Routine>();
            list.Add(routine);
        }
        // The routine is registered before this first run, so its body can already be stopped
        // through its owner. It may be done by the time the caller gets the handle.
        Advance(routine);
        return routine;
    }

    internal void StopByName(Component owner, string name)
    {
        if (!_byOwner.TryGetValue(owner, out var list))
            return;
        _scratch.Clear();
        foreach (var r in list)
            if (r.Name == name)
                _scratch.Add(r);
        foreach (var r in _scratch)
            r.Stop();
        _scratch.Clear();
    }

    internal void StopAllOf(Component owner)
    {
        if (!_byOwner.TryGetValue(owner, out var list))
            return;
        _scratch.Clear();
        _scratch.AddRange(list);
        foreach (var r in _scratch)
            r.Stop();
        _scratch.Clear();
    }

    internal void StopRoutinesOf(Entity entity)
    {
        foreach (var c in entity.Components)
            StopAllOf(c);
    }

    internal void Forget(Routine routine)
    {
        if (routine.Owner is { } owner && _byOwner.TryGetValue(owner, out var list))
        {
            list.Remove(routine);
            if (list.Count == 0)
                _byOwner.Remove(owner);
        }
    }

    // ---- delayed calls ----

    public DelayedCall Delay(float seconds, bool realTime, Action action, Component? owner = null)
    {
        var call = new DelayedCall(action, owner, realTime, Now(realTime) + Math.Max(0f, seconds), 0f);
        _calls.Add(call);
        return call;
    }

    /// <summary>
    /// Counts in scaled time, so it stands still while the game is paused. The floor of 1e-4 keeps
    /// a period of zero repeating, since a period of 0 marks a one-shot call.
    /// </summary>
    public DelayedCall Repeat(float delay, float period, Action action, Component? owner = null)
    {
        var call = new DelayedCall(action, owner, false, Now(false) + Math.Max(0f, delay), Math.Max(period, 1e-4f));
        _calls.Add(call);
        return call;
    }

    /// <summary>
    /// A null action matches all of the owner's calls. Calls are only marked here, not removed, so
    /// an action may cancel others while RunDelayedCalls is walking the list.
    /// </summary>
    internal void CancelCallsOf(Component owner, Action? action)
    {
        foreach (var call in _calls)
            if (call.Owner == owner && (action is null || call.Action == action))
                call.Cancel();
    }

    // ---- stages ----

    internal void RunFrameStage()
    {
        (_frame, _frameSpare) = (_frameSpare, _frame);
        var pending = _frameSpare;
        long frame = _runtime.Time.FrameCount;
        for (int i = 0; i < pending.Count; i++)
        {
            var r = pending[i];
            if (r.IsDone)
                continue;
            // A routine started in OnFrame of frame 7 that yields null has ResumeFrame 8; without
            // that test this stage, later in frame 7, would resume it at once.
            if (r.ResumeFrame > frame || !IsReady(r))
                _frame.Add(r);
            else
                Advance(r);
        }
        pending.Clear();
        RunDelayedCalls();
    }

    internal void RunEndOfFrameStage()
    {
        (_endOfFrame, _endOfFrameSpare) = (_endOfFrameSpare, _endOfFrame);
        var pending = _endOfFrameSpare;
        // A routine that yields the end of frame again lands in the other list and so resumes next
        // frame, not in this loop.
        for (int i = 0; i < pending.Count; i++)
            if (!pending[i].IsDone)
                Advance(pending[i]);
        pending.Clear();
    }

    internal void RunPhysicsStage()
    {
        (_physics, _physicsSpare) = (_physicsSpare, _physics);
        var pending = _physicsSpare;
        for (int i = 0; i < pending.Count; i++)
            if (!pending[i].IsDone)
                Advance(pending[i]);
        pending.Clear();
    }

    private void RunDelayedCalls()
    {
        // The count is taken first, so calls added by an action wait for the next pass.
        int count = _calls.Count;
        for (int i = 0; i < count && i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled || call.Due > Now(call.RealTime))
                continue;
            if (call.Owner is not null && call.Owner.IsDestroyed)
            {
                call.Cancel();
                continue;
            }
            // Rescheduled or cancelled before the action runs, so one that throws is not retried.
            // Adding to Due rather than to the present time keeps the rhythm: period 0.5, due at
            // 1.0 and run at 1.02, is next due at 1.5. A late call runs once per pass until it has
            // caught up.
            if (call.Period > 0f)
                call.Due += call.Period;
            else
                call.Cancel();
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "delayed call");
            }
        }
        _calls.RemoveAll(static c => c.IsCancelled);
    }

    /// <summary>
    /// Null and the wait markers fall to the last arm, leaving ResumeFrame alone to hold the
    /// routine back.
    /// </summary>
    private bool IsReady(Routine r) => r.CurrentWait switch
    {
        WaitSeconds s => Now(s.RealTime) >= r.WaitDue,
        WaitCondition c => SafeCondition(r, c),
        Routine other => other.IsDone,
        IPending p => p.IsDone,
        _ => true,
    };

    private static bool SafeCondition(Routine r, WaitCondition c)
    {
        try
        {
            return c.IsSatisfied;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"wait condition of routine {r.Name ?? r.Owner?.ToString()}");
            // A condition that throws ends its routine. The false result makes the frame stage
            // file it once more, and the next pass skips it as done.
            r.Stop();
            return false;
        }
    }

    private double Now(bool realTime) => realTime ? _runtime.Time.RealTime : _runtime.Time.Time;

    /// <summary>Runs a routine until it yields a wait that is not yet over, then files it under that wait's stage.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine {r.Name ?? top.GetType().Name} of {r.Owner}");
                r.Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded then no
            // longer counts.
            if (r.IsDone)
                return;
            if (!moved)
            {
                // A finished child hands over to its parent in the same pass, without losing a
                // frame.
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.IsDone = true;
                    Forget(r);
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            r.CurrentWait = yielded;
            switch (yielded)
            {
                case IEnumerator child:
                    r.Stack.Push(child);
                    continue;
                case WaitCondition c:
                    if (SafeCondition(r, c))
                        continue;
                    // False may also mean that the condition threw and the routine was stopped,
                    // which must not be filed.
                    if (r.IsDone)
                        return;
                    FileForFrame(r);
                    return;
                case WaitSeconds s:
                    // Even zero seconds waits for a later frame, unlike a condition already met,
                    // which continues at once.
                    r.WaitDue = Now(s.RealTime) + s.Seconds;
                    FileForFrame(r);
                    return;
                case Routine other:
                    if (other.IsDone)
                        continue;
                    FileForFrame(r);
                    // Lifts the next-frame bound, so the routine can go on in this frame's stage
                    // if the other one ends before its turn comes.
                    r.ResumeFrame = 0;
                    return;
                case IPending p:
                    if (p.IsDone)
                        continue;
                    FileForFrame(r);
                    return;
                default:
                    if (ReferenceEquals(yielded, Wait.EndOfFrame))
                        _endOfFrame.Add(r);
                    else if (ReferenceEquals(yielded, Wait.PhysicsStep))
                        _physics.Add(r);
                    else
                        FileForFrame(r);
                    return;
            }
        }
    }

    private void FileForFrame(Routine r)
    {
        r.ResumeFrame = _runtime.Time.FrameCount + 1;
        _frame.Add(r);
    }

    /// <summary>
    /// Steps the body without pausing, running yielded children and other routines to their ends
    /// too. A condition that only later frames could change is not waited for, so the body goes on
    /// regardless.
    /// </summary>
    internal void RunToEnd(Routine r)
    {
        if (r.IsDone)
            return;
        _frame.Remove(r);
        _endOfFrame.Remove(r);
        _physics.Remove(r);
        int steps = 0;
        while (!r.IsDone && r.Stack.Count > 0)
        {
            // Counts each MoveNext, children included, so an endless loop of yields is stopped
            // instead of hanging the game.
            if (++steps > RunToEndLimit)
            {
                Log.Error($"Routine {r.Name} did not end within {RunToEndLimit} steps; stopped.");
                r.Stop();
                return;
            }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine {r.Name}");
                r.Stop();
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator child)
                r.Stack.Push(child);
            else if (top.Current is Routine other)
                other.RunToEnd();
        }
        r.IsDone = true;
        Forget(r);
    }
}
