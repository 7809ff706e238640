namespace Cragspur.Engine.Tests.Core;

/// <summary>A fresh runtime per test, frames of a sixtieth of a second, and the error lines logged on this thread.</summary>
public abstract class CoreFixture : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<string> _errors = new();

    protected CoreFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        Log.Written += Collect;
    }

    protected Runtime Runtime { get; }

    /// <summary>Errors logged by this test's thread; tests on other threads log at the same time.</summary>
    protected List<string> Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToList();
        }
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Tick(Frame);
    }

    public virtual void Dispose()
    {
        Log.Written -= Collect;
        Runtime.Dispose();
    }

    private void Collect(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || Environment.CurrentManagedThreadId != _thread)
            return;
        lock (_errors)
            _errors.Add(entry.Message);
    }
}

/// <summary>Writes its callbacks, prefixed with its label, into a log that several components may share.</summary>
public sealed class CallLog : Component
{
    public CallLog(string label, List<string>? into = null)
    {
        Label = label;
        Calls = into ?? new List<string>();
    }

    public string Label { get; }

    public List<string> Calls { get; }

    protected override void OnCreated() => Calls.Add($"{Label} created");
    protected override void OnStarted() => Calls.Add($"{Label} started");
    protected override void OnActivated() => Calls.Add($"{Label} activated");
    protected override void OnDeactivated() => Calls.Add($"{Label} deactivated");
    protected override void OnDestroyed() => Calls.Add($"{Label} destroyed");
    protected override void OnFrame() => Calls.Add($"{Label} frame");
    protected override void OnLateFrame() => Calls.Add($"{Label} late");
    protected override void OnPhysicsStep() => Calls.Add($"{Label} step");
}
