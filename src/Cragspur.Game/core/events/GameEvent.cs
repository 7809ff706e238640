/*
 * Multicast events with zero to three arguments, whose handler lists are held per run. Each event
 * type keeps one immutable delegate in a RunCallbacks; `+=` and `-=` read it, combine or remove,
 * and store the result, and Invoke calls whatever is stored for the current run. With no current
 * run, the same operations work on a separate list, and handlers added there are not carried into
 * a run.
 */
using System.Runtime.CompilerServices;

namespace Cragspur.Game;

/// <summary>
/// The callbacks of one event, kept for the run that subscribed them: a game has one run a process, but a process
/// that runs several (the tests) must never call one run's objects from another's.
/// </summary>
internal sealed class RunCallbacks<TDelegate> where TDelegate : Delegate
{
    private sealed class Holder
    {
        public TDelegate? Value;
    }

    /// <summary>
    /// Keys are held weakly, so an event that outlives a run does not keep that run alive, even
    /// when its handlers refer back to it.
    /// </summary>
    private readonly ConditionalWeakTable<Runtime, Holder> _byRun = new();
    private readonly TDelegate? _initial;
    private TDelegate? _outsideRuns;

    public RunCallbacks(TDelegate? initial)
    {
        _initial = initial;
        _outsideRuns = initial;
    }

    public TDelegate? Value
    {
        get => Runtime.HasCurrent ? Slot().Value : _outsideRuns;
        set
        {
            if (Runtime.HasCurrent)
                Slot().Value = value;
            else
                _outsideRuns = value;
        }
    }

    /// <summary>
    /// The first access in a run, even a read, creates its holder, seeded with the initial callback
    /// and not with `_outsideRuns`.
    /// </summary>
    private Holder Slot() => _byRun.GetValue(Runtime.Current, _ => new Holder { Value = _initial });
}

public sealed class GameEvent
{
    private readonly RunCallbacks<Action> _callbacks;

    public GameEvent(bool startWithEmptyCallback = true) =>
        _callbacks = new RunCallbacks<Action>(startWithEmptyCallback ? static () => { }
    : null);

    /// <summary>
    /// Counts the empty starting callback too: a default event with one handler gives 2, while one
    /// built with false gives 1, and 0 once that handler is removed.
    /// </summary>
    public int Count => _callbacks.Value?.GetInvocationList().Length ?? 0;

    public static GameEvent operator +(GameEvent e, Action handler)
    {
        // Changes the event in place and returns the same object, so `+=` on a field or property
        // assigns back the instance it already held.
        e._callbacks.Value += handler;
        return e;
    }

    public static GameEvent operator -(GameEvent e, Action handler)
    {
        e._callbacks.Value -= handler;
        return e;
    }

    public void Invoke() => _callbacks.Value?.Invoke();
}

/// <summary>An event of the bus with one argument.</summary>
public sealed class GameEvent<T1>
{
    private readonly RunCallbacks<Action<T1>> _callbacks = new(static _ => { });

    public int Count => _callbacks.Value?.GetInvocationList().Length ?? 0;

    public static GameEvent<T1> operator +(GameEvent<T1> e, Action<T1> handler)
    {
        e._callbacks.Value += handler;
        return e;
    }

    public static GameEvent<T1> operator -(GameEvent<T1> e, Action<T1> handler)
    {
        // Removes the last matching entry only, so a handler added twice needs two removals; an
        // unknown handler changes nothing.
        e._callbacks.Value -= handler;
        return e;
    }

    public void Invoke(T1 a) => _callbacks.Value?.Invoke(a);
}

/// <summary>An event of the bus with two arguments.</summary>
public sealed class GameEvent<T1, T2>
{
    private readonly RunCallbacks<Action<T1, T2>> _callbacks = new(static (_, _) => { });

    public int Count => _callbacks.Value?.GetInvocationList().Length ?? 0;

    public static GameEvent<T1, T2> operator +(GameEvent<T1, T2> e, Action<T1, T2> handler)
    {
        e._callbacks.Value += handler;
        return e;
    }

    public static GameEvent<T1, T2> operator -(GameEvent<T1, T2> e, Action<T1, T2> handler)
    {
        e._callbacks.Value -= handler;
        return e;
    }

    /// <summary>
    /// Handlers run in subscription order over the list as it stood at the call; one added or
    /// removed meanwhile counts from the next Invoke.
    /// </summary>
    public void Invoke(T1 a, T2 b) => _callbacks.Value?.Invoke(a, b);
}

/// <summary>An event of the bus with three arguments.</summary>
public sealed class GameEvent<T1, T2, T3>
{
    private readonly RunCallbacks<Action<T1, T2, T3>> _callbacks = new(static (_, _, _) => { });

    public int Count => _callbacks.Value?.GetInvocationList().Length ?? 0;

    public static GameEvent<T1, T2, T3> operator +(GameEvent<T1, T2, T3> e, Action<T1, T2, T3> handler)
    {
        e._callbacks.Value += handler;
        return e;
    }

    public static GameEvent<T1, T2, T3> operator -(GameEvent<T1, T2, T3> e, Action<T1, T2, T3> handler)
    {
        e._callbacks.Value -= handler;
        return e;
    }

    /// <summary>
    /// An exception from a handler reaches the caller and the handlers after it are not run.
    /// </summary>
    public void Invoke(T1 a, T2 b, T3 c) => _callbacks.Value?.Invoke(a, b, c);
}
