using System.Diagnostics;
using System.Text.Json;

namespace Cragspur.Harness.Bench;

/// <summary>
/// The start-up: fresh processes of the harness, each starting the game once in the window and timing the way from
/// its own process start to the first frame that shows the title screen. Beside the time each start gives the
/// processor time its process had used by then, every thread's together, which a loaded machine stretches far less.
/// </summary>
public sealed class StartBench(IDictionary<string, object?> request, HarnessOptions options, Output output)
{
    public const int Starts = 3;
    private const float TitleSeconds = 30f;
    private const int ChildTimeoutMs = 60_000;

    /// <summary>Starts the fresh processes one after another; the median of their times is the figure.</summary>
    public bool Run(Dictionary<string, double> figures, Dictionary<string, string> notes)
    {
        var times = new FrameSamples();
        var processor = new FrameSamples();
        string home = (string)request["home"]!;
        for (int i = 0; i < Starts; i++)
        {
            if (StartOnce(home) is not { } start)
                return false;
            times.Add(start.Ms);
            processor.Add(start.CpuMs);
        }
        figures["start_ms"] = times.Median;
        notes["start_cpu_ms"] = FormattableString.Invariant($"{processor.Median:F0} ms of processor time to the first frame (the median of the starts)");
        return true;
    }

    private (double Ms, double CpuMs)? StartOnce(string home)
    {
        string self = Path.Combine(AppContext.BaseDirectory, "Cragspur.Harness.dll");
        string process = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(process) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started as "dotnet Cragspur.Harness.dll" the library is named; started by its own launcher it is not.
        if (HarnessApi.IsDotnetHost(process))
            start.ArgumentList.Add(self);
        foreach (var arg in new[] { "bench", BenchVerb.FirstFrame, "--home", home, "--seed", options.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start);
        if (child is null)
        {
            output.Write(("error", "the start-up could not be measured: no process started"));
            return null;
        }
        var errors = child.StandardError.ReadToEndAsync();
        string text = child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(ChildTimeoutMs))
        {
            child.Kill(entireProcessTree: true);
            output.Write(("error", "the start-up did not end"));
            return null;
        }
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.TryGetProperty("name", out var name) && name.GetString() == "first_frame_ms")
                return (doc.RootElement.GetProperty("value").GetDouble(), doc.RootElement.GetProperty("cpu_ms").GetDouble());
        }
        output.Write(("error", $"the start-up printed no time (exit {child.ExitCode}): {text.Trim()} {errors.Result.Trim()}"));
        return null;
    }

    /// <summary>In the fresh process: starts the game in the window and prints the time to the title's first frame.</summary>
    public bool RunFirstFrame()
    {
        var figures = new Dictionary<string, double>();
        var context = new BenchContext(request, options, output, figures, new Dictionary<string, string>());
        bool ok = context.InWindow(GameStartup.Install, driver =>
        {
            var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
            // A frame is watched to its end, its present included: the host is held between frames while this
            // thread looks at the game, so the next frame to end is the one just looked at.
            bool watching = false;
            (DateTime At, TimeSpan Used)? ended = null;
            driver.Meter!.FrameEnded = () =>
            {
                if (watching && ended is null)
                    ended = (DateTime.UtcNow, Process.GetCurrentProcess().TotalProcessorTime);
            };
            int frames = (int)MathF.Ceiling(TitleSeconds / driver.FrameSeconds);
            for (int i = 0; i < frames; i++)
            {
                // The game's singletons are those of the runtime current on this thread.
                driver.Runtime.MakeCurrent();
                watching = UIRoot.Instance is { m_titleScreen: { } title } && title.m_GroupActive;
                if (!driver.Step())
                    return false;
                if (ended is { } end)
                {
                    output.Write(("name", "first_frame_ms"), ("value", (end.At - started).TotalMilliseconds), ("cpu_ms", end.Used.TotalMilliseconds));
                    return true;
                }
            }
            return !context.Fail("the title never showed");
        });
        return ok;
    }
}
