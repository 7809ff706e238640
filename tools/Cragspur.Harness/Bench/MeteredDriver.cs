using System.Diagnostics;
using Cragspur.Desktop;
using Cragspur.Harness.Driving;

namespace Cragspur.Harness.Bench;

/// <summary>
/// A driver that notes what each frame cost: from the window's meter, which leaves out the wait for the next frame,
/// or, without a window, by timing the frame on this thread. <see cref="AfterStep"/> sees every frame, whoever asked
/// for it (the bot, a set-up), so the bench can measure the frames of play it does not run itself.
/// </summary>
public sealed class MeteredDriver(IGameDriver inner, FrameMeter? meter) : IGameDriver
{
    /// <summary>Work of the last frame, in milliseconds.</summary>
    public double LastMilliseconds { get; private set; }

    /// <summary>Managed bytes the game's thread allocated in the last frame.</summary>
    public long LastAllocatedBytes { get; private set; }

    public Action? AfterStep { get; set; }

    /// <summary>The window's frame meter, or null without a window.</summary>
    public FrameMeter? Meter => meter;

    public Runtime Runtime => inner.Runtime;

    public ScriptedInput Input => inner.Input;

    public bool HasWindow => inner.HasWindow;

    public float FrameSeconds => inner.FrameSeconds;

    public long Frames => inner.Frames;

    public DateTimeOffset ClockNow => inner.ClockNow;

    public bool Step()
    {
        bool alive;
        if (meter is not null)
        {
            alive = inner.Step();
            LastMilliseconds = meter.LastWorkSeconds * 1000.0;
            LastAllocatedBytes = meter.LastAllocatedBytes;
        }
        else
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            alive = inner.Step();
            LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            LastAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        inner.Runtime.MakeCurrent();
        AfterStep?.Invoke();
        return alive;
    }

    public void MoveClock(TimeSpan by) => inner.MoveClock(by);

    public byte[]? Capture(out int width, out int height) => inner.Capture(out width, out height);

    public void End(bool proper) => inner.End(proper);

    public void Dispose() => inner.Dispose();
}
