namespace Cragspur.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards, and the log lines that mention it.</summary>
public sealed class TempFolder : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cragspur-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Log.Written += Collect;
    }

    public string Path { get; }

    /// <summary>Log lines that name this folder; other tests log from other threads at the same time.</summary>
    public List<LogEntry> Entries
    {
        get
        {
            lock (_entries)
                return _entries.ToList();
        }
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public Runtime NewRuntime() => new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch), DataFolder = Path });

    private void Collect(LogEntry entry)
    {
        if (!entry.Message.Contains(Path, StringComparison.Ordinal))
            return;
        lock (_entries)
            _entries.Add(entry);
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        Directory.Delete(Path, recursive: true);
    }
}
