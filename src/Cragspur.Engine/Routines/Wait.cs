namespace Cragspur.Engine.Routines;

/// <summary>What a routine yields to pause. Yielding null waits one frame; yielding an <see cref="IEnumerator"/> runs it as a child.</summary>
public static class Wait
{
    /// <summary>Resume in the routine stage of the next frame.</summary>
    public static readonly object NextFrame = new WaitMarker("NextFrame");

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static readonly object EndOfFrame = new WaitMarker("EndOfFrame");

    /// <summary>Resume after the next physics step.</summary>
    public static readonly object PhysicsStep = new WaitMarker("PhysicsStep");

    /// <summary>Scaled seconds: stretches in slow motion and stands still while paused.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, false);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, true);

    /// <summary>Tests before waiting, then once a frame.</summary>
    public static WaitCondition Until(Func<bool> condition) => new(condition, true);

    public static WaitCondition While(Func<bool> condition) => new(condition, false);

    private sealed class WaitMarker(string name)
    {
        public override string ToString() => name;
    }
}

/// <summary>A wait of seconds; one value may be kept and yielded again, from any number of routines.</summary>
public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds, bool realTime)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    public float Seconds { get; }
    public bool RealTime { get; }
}

public sealed class WaitCondition
{
    internal WaitCondition(Func<bool> condition, bool until)
    {
        Condition = condition;
        Until = until;
    }

    internal Func<bool> Condition { get; }
    internal bool Until { get; }

    internal bool IsSatisfied => Condition() == Until;
}

/// <summary>Something that finishes later, such as a scene load; a routine can yield it.</summary>
public interface IPending
{
    bool IsDone { get; }
}
