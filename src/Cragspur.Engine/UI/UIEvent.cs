namespace Cragspur.Engine.UI;

/// <summary>
/// Listeners called in the order they were added. Adding or removing during a call takes effect from the next call,
/// so a listener may unhook itself or others; an exception in one listener is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _snapshotStale;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _snapshotStale = true;
    }

    /// <summary>Removes the earliest registration of the listener; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener))
            _snapshotStale = true;
    }

    public void Invoke()
    {
        if (_snapshotStale)
        {
            _snapshot = _listeners.ToArray();
            _snapshotStale = false;
        }
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            try
            {
                calls[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }
}

/// <summary>Listeners of one argument, with the same ordering and re-entry rules as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _snapshotStale;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _snapshotStale = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener))
            _snapshotStale = true;
    }

    public void Invoke(T value)
    {
        if (_snapshotStale)
        {
            _snapshot = _listeners.ToArray();
            _snapshotStale = false;
        }
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            try
            {
                calls[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }
}
