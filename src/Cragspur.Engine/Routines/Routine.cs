namespace Cragspur.Engine.Routines;

/// <summary>Handle of a running resumable routine.</summary>
public sealed class Routine
{
    /// <summary>A handle of a routine that never ran; what starting one on an inactive object returns.</summary>
    public static readonly Routine Finished = new(null, null, null) { IsDone = true };

    internal readonly Stack<IEnumerator> Stack = new();
    internal object? CurrentWait;
    internal Routine? WaitingOnChild;
    internal Routine? Parent;
    internal long ResumeFrame;
    // Kept here, not on the wait: game code may keep one wait object and yield it from several routines.
    internal double WaitDue;

    internal Routine(IEnumerator? body, Component? owner, string? name)
    {
        if (body is not null)
            Stack.Push(body);
        Owner = owner;
        Name = name;
    }

    public Component? Owner { get; }

    public string? Name { get; }

    public bool IsDone { get; internal set; }

    public bool IsRunning => !IsDone;

    /// <summary>Stops the routine wherever it is, also from inside itself.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        WaitingOnChild?.Stop();
        Runtime.Current.Scheduler.Forget(this);
    }

    /// <summary>Runs the routine to its end now, ignoring every wait.</summary>
    public void RunToEnd() => Runtime.Current.Scheduler.RunToEnd(this);
}

/// <summary>A call scheduled for later, cancellable.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, Component? owner, bool realTime, double due, float period)
    {
        Action = action;
        Owner = owner;
        RealTime = realTime;
        Due = due;
        Period = period;
    }

    internal Action Action { get; }
    internal Component? Owner { get; }
    internal bool RealTime { get; }
    internal double Due { get; set; }
    internal float Period { get; }

    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
