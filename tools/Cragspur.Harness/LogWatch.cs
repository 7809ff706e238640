namespace Cragspur.Harness;

/// <summary>
/// Listens to the engine log for the length of a session. Errors and escaped exceptions fail the run unless the
/// script said to expect them; each is also kept for the report.
/// </summary>
public sealed class LogWatch : IDisposable
{
    private readonly object _gate = new();
    private readonly List<string> _expected = new();
    private readonly List<string> _unexpected = new();

    public LogWatch() => Log.Written += OnWritten;

    public int UnexpectedErrors
    {
        get
        {
            lock (_gate)
                return _unexpected.Count;
        }
    }

    /// <summary>Every unexpected error so far, oldest first.</summary>
    public List<string> Unexpected
    {
        get
        {
            lock (_gate)
                return new List<string>(_unexpected);
        }
    }

    /// <summary>Errors since the last call, for printing; one that keeps coming is printed only its first few times.</summary>
    public List<string> TakeNewErrors()
    {
        lock (_gate)
        {
            var list = new List<string>(_fresh);
            _fresh.Clear();
            return list;
        }
    }

    /// <summary>Errors logged more often than they were printed, with how often.</summary>
    public IEnumerable<(string Message, int Times)> Repeated
    {
        get
        {
            lock (_gate)
                return _times.Where(kv => kv.Value > PrintedRepeats).Select(kv => (kv.Key, kv.Value)).ToList();
        }
    }

    private const int PrintedRepeats = 3;
    private readonly List<string> _fresh = new();
    private readonly Dictionary<string, int> _times = new(StringComparer.Ordinal);

    public void Expect(string text)
    {
        lock (_gate)
            _expected.Add(text);
    }

    private void OnWritten(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        lock (_gate)
        {
            foreach (var e in _expected)
                if (entry.Message.Contains(e, StringComparison.Ordinal))
                    return;
            _unexpected.Add(entry.Message);
            int times = _times.TryGetValue(entry.Message, out int n) ? n + 1 : 1;
            _times[entry.Message] = times;
            if (times <= PrintedRepeats)
                _fresh.Add(entry.Message);
        }
    }

    public void Dispose() => Log.Written -= OnWritten;
}
