namespace Cragspur.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTime Utc);

/// <summary>
/// The engine log. Safe from any thread. Sinks (a bounded file, the harness) subscribe to <see cref="Written"/>;
/// nothing is printed to the terminal unless a host asks for it.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string? where = null) =>
        Write(LogLevel.Error, where is null ? $"Exception: {e}" : $"Exception in {where}: {e}");

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, DateTime.UtcNow);
        Action<LogEntry>? sinks;
        lock (Gate)
            sinks = Written;
        if (sinks is null)
            return;
        // Logging is what callers do inside their catch blocks, so a failing sink must not throw into them.
        foreach (var sink in sinks.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)sink)(entry);
            }
            catch (Exception)
            {
                // Reporting a sink's failure would go through the sinks again; the others still get the entry.
            }
        }
    }
}
