using System.Diagnostics;

namespace Cragspur.Desktop;

/// <summary>
/// What the last frame cost on the window's thread: the time spent ticking, drawing and presenting, without the
/// wait for the next frame or the tools' after-frame hook, and the managed bytes allocated meanwhile. A driver may
/// draw on threads of its own after the calls return, so the host waits for it to finish each frame it measures.
/// </summary>
public sealed class FrameMeter
{
    private long _started;
    private long _startedBytes;

    /// <summary>Seconds of work in the last frame.</summary>
    public double LastWorkSeconds { get; private set; }

    /// <summary>Managed bytes the window's thread allocated in the last frame.</summary>
    public long LastAllocatedBytes { get; private set; }

    /// <summary>Frames measured so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Called on the window's thread as each frame's work ends, after the present and outside the time measured.</summary>
    public Action? FrameEnded { get; set; }

    internal void Begin()
    {
        LastWorkSeconds = 0;
        LastAllocatedBytes = 0;
        Resume();
    }

    internal void Resume()
    {
        _startedBytes = GC.GetAllocatedBytesForCurrentThread();
        _started = Stopwatch.GetTimestamp();
    }

    internal void Pause()
    {
        long now = Stopwatch.GetTimestamp();
        LastAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - _startedBytes;
        LastWorkSeconds += (now - _started) / (double)Stopwatch.Frequency;
    }

    internal void End()
    {
        Pause();
        Frames++;
        FrameEnded?.Invoke();
    }
}
