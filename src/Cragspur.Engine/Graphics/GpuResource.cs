namespace Cragspur.Engine.Graphics;

/// <summary>
/// Data that a drawing backend mirrors on the graphics card. The backend keeps its copy in <see cref="BackendHandle"/>
/// and re-uploads when <see cref="Version"/> changes; disposing queues the copy for release on the drawing thread.
/// </summary>
public abstract class GpuResource : IDisposable
{
    private static readonly object Gate = new();
    private static readonly List<object> ReleaseQueue = new();
    private static int s_live;

    protected GpuResource() => Interlocked.Increment(ref s_live);

    /// <summary>Resources made and not yet disposed, in this process: what the graphics card may be holding for us.</summary>
    public static int LiveCount => Volatile.Read(ref s_live);

    /// <summary>Rises on every change of the data.</summary>
    public int Version { get; protected set; }

    /// <summary>The backend's copy, or null until first drawn.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The version the backend's copy was made from.</summary>
    public int BackendVersion { get; set; } = -1;

    public bool IsDisposed { get; private set; }

    public void MarkChanged() => Version++;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Interlocked.Decrement(ref s_live);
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
