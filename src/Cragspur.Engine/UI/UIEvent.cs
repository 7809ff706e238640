namespace Cragspur.Engine.UI;

/// <summary>
/// Listeners called in the order they were added. Adding or removing during a call takes effect from the next call,
/// so a listener may unhook itself or others; an exception in one listener is logged and the rest still run.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();
    private TListener[] _snapshot = Array.Empty<TListener>();
    private bool _snapshotStale;

    private protected ListenerList()
    {
    }

    public void AddListener(TListener listener)
    {
        _listeners.Add(listener);
        _snapshotStale = true;
    }

    /// <summary>Removes the earliest registration of the listener; nothing when it is not there.</summary>
    public void RemoveListener(TListener listener)
    {
        if (_listeners.Remove(listener))
            _snapshotStale = true;
    }

    /// <summary>The listeners as they stood when this call began.</summary>
    private protected TListener[] Snapshot()
    {
        if (_snapshotStale)
        {
            _snapshot = _listeners.ToArray();
            _snapshotStale = false;
        }
        return _snapshot;
    }

    private protected static void Report(Exception e) => Log.Exception(e, "UI event listener");
}

/// <summary>Listeners of no argument.</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var call in Snapshot())
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}

/// <summary>Listeners of one argument, with the same ordering and re-entry rules as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var call in Snapshot())
        {
            try
            {
                call(value);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}
