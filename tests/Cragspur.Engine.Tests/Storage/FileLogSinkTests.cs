/*
 * Checks that FileLogSink writes whole lines from several threads, keeps its files within a size
 * limit and stops when disposed. One test writes to a sink directly, the other attaches it to the
 * shared engine log.
 */
using System.Text.RegularExpressions;

namespace Cragspur.Engine.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Anchored at both ends, so two lines run together or one cut short by a rollover fails to
    /// match.
    /// </summary>
    private static readonly Regex Line = new(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (info|warning|error) writer \d+ line \d+$");

    [Fact]
    public void Lines_from_many_threads_stay_whole_and_the_file_rolls_over_keeping_one_old_file()
    {
        const long max = 4096;
        const int threads = 4, linesEach = 300;
        var sink = new FileLogSink(_folder.File("logs/engine.log"), max);
        var time = DateTime.UnixEpoch;
        Parallel.For(0, threads, t =>
        {
            for (int i = 0; i < linesEach; i++)
                sink.Write(new LogEntry((LogLevel)(i % 3), $"writer {t} line {i}", time));
        });
        // Written after the parallel loop has finished, so this line has to be the last one in the
        // files.
        sink.Write(new LogEntry(LogLevel.Error, "writer 9 line 0", time));
        sink.Dispose();
        // A write after disposal must be dropped without an exception; if it were kept, the last
        // line would be an info line.
        sink.Write(new LogEntry(LogLevel.Info, "writer 9 line 1", time));

        Assert.True(new FileInfo(sink.Path).Length <= max);
        Assert.True(new FileInfo(sink.OldPath).Length <= max);
        Assert.Single(Directory.GetFiles(_folder.File("logs")), f => f != sink.Path);
        // The old file is read first, which puts the lines in the order they were written.
        var lines = File.ReadAllLines(sink.OldPath).Concat(File.ReadAllLines(sink.Path)).ToList();
        Assert.All(lines, l => Assert.Matches(Line, l));
        Assert.EndsWith(" error writer 9 line 0", lines[^1]);
        // Two files of at most 4 KB hold far fewer than all 1,200 lines: the oldest were dropped, not the newest.
        Assert.InRange(lines.Count, 2, threads * linesEach - 1);
    }

    [Fact]
    public void An_attached_sink_receives_the_engine_log_until_disposed()
    {
        var path = _folder.File("engine.log");
        using (new FileLogSink(path).Attach())
            Log.Warning($"{path} the rope frayed");
        Log.Warning($"{path} after closing");

        var text = File.ReadAllText(path);
        // Other tests may log while the sink is attached, so the text is searched and not compared
        // whole.
        Assert.Contains("warning " + path + " the rope frayed", text);
        Assert.DoesNotContain("after closing", text);
    }
}
