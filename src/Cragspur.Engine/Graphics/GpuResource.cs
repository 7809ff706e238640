namespace Cragspur.Engine.Graphics;

/// <summary>
/// Data that a drawing backend mirrors on the graphics card. The backend keeps its copy in <see cref="BackendHandle"/>
/// and re-uploads when <see cref="Version"/> changes; disposing queues the copy for release on the drawing thread.
/// </summary>
public abstract class GpuResource : IDisposable
{
    private static readonly object Gate = new();
    private static readonly List<object> ReleaseQueue = new();
    private static int s_onCard;
    private object? _backendHandle;

    /// <summary>
    /// Resources of this process with a copy on the graphics card that has not been queued for release. One that is
    /// dropped without being disposed stays counted, as its copy stays on the card.
    /// </summary>
    public static int OnCardCount => Volatile.Read(ref s_onCard);

    /// <summary>Rises on every change of the data.</summary>
    public int Version { get; protected set; }

    /// <summary>The backend's copy, or null until first drawn.</summary>
    public object? BackendHandle
    {
        get => _backendHandle;
        set
        {
            if (_backendHandle is null && value is not null)
                Interlocked.Increment(ref s_onCard);
            else if (_backendHandle is not null && value is null)
                Interlocked.Decrement(ref s_onCard);
            _backendHandle = value;
        }
    }

    /// <summary>The version the backend's copy was made from.</summary>
    public int BackendVersion { get; set; } = -1;

    public bool IsDisposed { get; private set; }

    public void MarkChanged() => Version++;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        if (BackendHandle is { } handle)
        {
            lock (Gate)
                ReleaseQueue.Add(handle);
            BackendHandle = null;
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Handles whose owners were disposed; the backend frees them before drawing.</summary>
    public static void DrainReleased(List<object> into)
    {
        lock (Gate)
        {
            into.AddRange(ReleaseQueue);
            ReleaseQueue.Clear();
        }
    }
}
