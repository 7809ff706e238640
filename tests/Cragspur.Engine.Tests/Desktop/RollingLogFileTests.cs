/*
 * Writes more than two log files can hold to a unique temporary folder, then reads back what is
 * left on disk. The numbers in the messages show whether lines were lost where one file gave way
 * to the next.
 */
using Cragspur.Desktop;

namespace Cragspur.Engine.Tests.Desktop;

public sealed class RollingLogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cragspur-log-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is first made by the log, so it may not exist if a test fails early.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_log_rolls_at_its_limit_and_keeps_one_old_file()
    {
        string path = Path.Combine(_folder, "logs", "game.log");
        const int limit = 2000;
        using (var log = new RollingLogFile(path, limit))
        {
            // The messages alone come to 4,900 bytes, over twice the limit, so an old file has to
            // be replaced along the way.
            for (int i = 0; i < 100; i++)
                log.Write(new LogEntry(LogLevel.Warning, $"line {i:D3} " + new string('x', 40), DateTime.UnixEpoch));
        }

        var current = File.ReadAllLines(path);
        var old = File.ReadAllLines(path + ".1");
        Assert.True(new FileInfo(path).Length <= limit);
        Assert.True(new FileInfo(path + ".1").Length <= limit);
        Assert.False(File.Exists(path + ".2"));
        Assert.Contains("line 099", current[^1]);
        Assert.Contains("WARN", current[^1]);
        // The old file ends just where the current one begins: nothing between them is lost.
        Assert.Equal(LineNumber(old[^1]) + 1, LineNumber(current[0]));
    }

    private static int LineNumber(string line)
    {
        int at = line.IndexOf("line ", StringComparison.Ordinal) + "line ".Length;
        return int.Parse(line.AsSpan(at, 3), System.Globalization.CultureInfo.InvariantCulture);
    }
}
