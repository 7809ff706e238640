using System.Diagnostics;

namespace Cragspur.Desktop;

/// <summary>
/// Holds a steady frame rate whatever the monitor's: each frame is due one period after the last was due. A frame
/// that ran late moves the schedule rather than being made up with a burst of short frames.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Sleeping is coarse; the last stretch before a deadline is spent yielding instead.</summary>
    private static readonly double SpinSeconds = 0.0015;

    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private readonly Action _yield;
    private readonly double _ticksPerSecond;
    private long _due;
    private long _lastStart;

    public FramePacer()
        : this(Stopwatch.GetTimestamp, Thread.Sleep, () => Thread.Yield(), Stopwatch.Frequency)
    {
    }

    /// <summary>A pacer on an injected clock, for tests.</summary>
    public FramePacer(Func<long> now, Action<TimeSpan> sleep, Action yield, double ticksPerSecond)
    {
        _now = now;
        _sleep = sleep;
        _yield = yield;
        _ticksPerSecond = ticksPerSecond;
        _lastStart = _due = now();
    }

    /// <summary>
    /// Waits until the next frame is due at <paramref name="framesPerSecond"/> and returns the real seconds since the
    /// previous frame began.
    /// </summary>
    public float WaitForNextFrame(int framesPerSecond)
    {
        long period = (long)(_ticksPerSecond / Math.Clamp(framesPerSecond, 1, 1000));
        _due += period;
        long now = _now();
        if (now - _due > period)
        {
            _due = now;
        }
        else
        {
            long spinTicks = (long)(SpinSeconds * _ticksPerSecond);
            long remaining = _due - now;
            if (remaining > spinTicks)
                _sleep(TimeSpan.FromSeconds((remaining - spinTicks) / _ticksPerSecond));
            while (_now() < _due)
                _yield();
        }
        long start = _now();
        float delta = (float)((start - _lastStart) / _ticksPerSecond);
        _lastStart = start;
        return delta;
    }
}
