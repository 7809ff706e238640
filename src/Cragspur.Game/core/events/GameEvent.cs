namespace Cragspur.Game;

/// <summary>
/// One event of the bus: callbacks run in subscription order, inside the raiser's call, over the list as it was when
/// raised. "+=" appends a callback; "-=" removes the most recently added one with the same target and method.
/// </summary>
public sealed class GameEvent
{
    private Action? _callbacks;

    public GameEvent(bool startWithEmptyCallback = true)
    {
        if (startWithEmptyCallback)
            _callbacks = static () => { };
    }

    public int Count => _callbacks?.GetInvocationList().Length ?? 0;

    public static GameEvent operator +(GameEvent e, Action handler)
    {
        e._callbacks += handler;
        return e;
    }

    public static GameEvent operator -(GameEvent e, Action handler)
    {
        e._callbacks -= handler;
        return e;
    }

    public void Invoke() => _callbacks?.Invoke();
}

/// <summary>An event of the bus with one argument.</summary>
public sealed class GameEvent<T1>
{
    private Action<T1>? _callbacks = static _ => { };

    public int Count => _callbacks?.GetInvocationList().Length ?? 0;

    public static GameEvent<T1> operator +(GameEvent<T1> e, Action<T1> handler)
    {
        e._callbacks += handler;
        return e;
    }

    public static GameEvent<T1> operator -(GameEvent<T1> e, Action<T1> handler)
    {
        e._callbacks -= handler;
        return e;
    }

    public void Invoke(T1 a) => _callbacks?.Invoke(a);
}

/// <summary>An event of the bus with two arguments.</summary>
public sealed class GameEvent<T1, T2>
{
    private Action<T1, T2>? _callbacks = static (_, _) => { };

    public int Count => _callbacks?.GetInvocationList().Length ?? 0;

    public static GameEvent<T1, T2> operator +(GameEvent<T1, T2> e, Action<T1, T2> handler)
    {
        e._callbacks += handler;
        return e;
    }

    public static GameEvent<T1, T2> operator -(GameEvent<T1, T2> e, Action<T1, T2> handler)
    {
        e._callbacks -= handler;
        return e;
    }

    public void Invoke(T1 a, T2 b) => _callbacks?.Invoke(a, b);
}

/// <summary>An event of the bus with three arguments.</summary>
public sealed class GameEvent<T1, T2, T3>
{
    private Action<T1, T2, T3>? _callbacks = static (_, _, _) => { };

    public int Count => _callbacks?.GetInvocationList().Length ?? 0;

    public static GameEvent<T1, T2, T3> operator +(GameEvent<T1, T2, T3> e, Action<T1, T2, T3> handler)
    {
        e._callbacks += handler;
        return e;
    }

    public static GameEvent<T1, T2, T3> operator -(GameEvent<T1, T2, T3> e, Action<T1, T2, T3> handler)
    {
        e._callbacks -= handler;
        return e;
    }

    public void Invoke(T1 a, T2 b, T3 c) => _callbacks?.Invoke(a, b, c);
}
