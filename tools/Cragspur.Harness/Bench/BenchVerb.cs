using System.Diagnostics;
using System.Runtime;
using Cragspur.Desktop;
using Cragspur.Harness.Climbing;
using Cragspur.Harness.Driving;

namespace Cragspur.Harness.Bench;

/// <summary>
/// The <c>bench</c> verb: measures the game's figures in one run, each group in a start of its own (the empty window,
/// the game in the window, the start-up in fresh processes, the game without a window, a long endless climb), then
/// prints a line a figure with its goal. The figures travel from start to start in the request, as the clock does.
/// </summary>
public static class BenchVerb
{
    public const string FirstFrame = "first-frame";
    public static readonly string[] Groups = ["empty", "window", "start", "headless", "endless"];

    /// <summary>The window's size in points: the size the goals are set for.</summary>
    public static readonly (int Width, int Height) WindowSize = (540, 960);

    private const string PhaseKey = "benchPhase";
    private const string FiguresKey = "benchFigures";
    private const string NotesKey = "benchNotes";

    public static int Run(IDictionary<string, object?> request, HarnessOptions options, Output output, LogWatch watch)
    {
        if (options.Words is [FirstFrame])
            return Finish(request, output, watch, failed: !new StartBench(request, options, output).RunFirstFrame());

        var groups = options.Words.Count > 0 ? options.Words : Groups.ToList();
        if (!request.TryGetValue(PhaseKey, out var phaseValue) || phaseValue is not int phase)
            phase = 0;
        if (request.TryGetValue(FiguresKey, out var f) is false || f is not Dictionary<string, double> figures)
            request[FiguresKey] = figures = new Dictionary<string, double>();
        if (request.TryGetValue(NotesKey, out var n) is false || n is not Dictionary<string, string> notes)
            request[NotesKey] = notes = new Dictionary<string, string>();

        var context = new BenchContext(request, options, output, figures, notes);
        bool ok = groups[phase] switch
        {
            "empty" => new EmptyBench(context).Run(),
            "window" => new WindowBench(context).Run(),
            "start" => new StartBench(request, options, output).Run(figures, notes),
            "headless" => new HeadlessBench(context).Run(),
            "endless" => new EndlessBench(context).Run(),
            _ => false,
        };
        if (!ok)
            return Finish(request, output, watch, failed: true);
        if (phase + 1 < groups.Count)
        {
            request[PhaseKey] = phase + 1;
            return Session.ExitRestart;
        }
        output.Write(("load", LoadAverage()), ("cores", Environment.ProcessorCount));
        foreach (var (key, value) in notes)
            output.Write(("note", key), ("value", value));
        BenchGoals.Report(output, figures);
        return Finish(request, output, watch, failed: false);
    }

    private static int Finish(IDictionary<string, object?> request, Output output, LogWatch watch, bool failed)
    {
        foreach (var (message, times) in watch.Repeated)
            output.Write(("logged", message.Length > 300 ? message[..300] : message), ("times", times));
        int errors = watch.UnexpectedErrors;
        failed |= errors > 0;
        output.Write(("result", failed ? "failed" : "ok"), ("frames", (long)request["frames"]!), ("errors", errors));
        return failed ? Program.ExitFailed : Program.ExitOk;
    }

    /// <summary>The machine's load over the last minute, as the system reports it; blank where it does not.</summary>
    public static string LoadAverage()
    {
        try
        {
            return File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "";
        }
        catch (IOException)
        {
            return "";
        }
    }
}

/// <summary>What every group of the bench shares: the request, the options, and the figures and notes so far.</summary>
public sealed class BenchContext(IDictionary<string, object?> request, HarnessOptions options, Output output,
    Dictionary<string, double> figures, Dictionary<string, string> notes)
{
    public HarnessOptions Options => options;

    public Output Output => output;

    public Dictionary<string, double> Figures => figures;

    public Dictionary<string, string> Notes => notes;

    public string Home => (string)request["home"]!;

    private DateTimeOffset ClockStart => DateTimeOffset.FromUnixTimeMilliseconds((long)request["clock"]!);

    /// <summary>Plays <paramref name="work"/> in a window of the bench's size; false when the window failed.</summary>
    public bool InWindow(Action<Runtime> setup, Func<MeteredDriver, bool> work)
    {
        var meter = new FrameMeter();
        var window = new WindowDriver(options.Seed, Home, ClockStart, setup, meter: meter, windowSize: BenchVerb.WindowSize);
        var driver = new MeteredDriver(window, meter);
        bool ok = false;
        int status = window.Run(() =>
        {
            ok = work(driver);
            window.End(proper: true);
        }, out var failure);
        Carry(window);
        window.Dispose();
        if (failure is not null)
            throw new InvalidOperationException("The bench failed inside the window.", failure);
        if (status != 0)
        {
            output.Write(("error", $"the window ended with status {status}"));
            return false;
        }
        return ok;
    }

    /// <summary>Plays <paramref name="work"/> without a window, on the simulated clock.</summary>
    public bool Headless(Action<Runtime> setup, Func<MeteredDriver, bool> work)
    {
        var headless = new HeadlessDriver(options.Seed, Home, ClockStart, setup);
        var driver = new MeteredDriver(headless, null);
        bool ok;
        try
        {
            ok = work(driver);
        }
        finally
        {
            headless.End(proper: true);
            Carry(headless);
            headless.Dispose();
        }
        return ok;
    }

    private void Carry(IGameDriver ran)
    {
        request["clock"] = ran.ClockNow.ToUnixTimeMilliseconds();
        request["frames"] = (long)request["frames"]! + ran.Frames;
    }

    /// <summary>The game at its main menu with the lessons done, as every bench of the game starts; null when it did not get there.</summary>
    public LevelSetup? AtMenu(MeteredDriver driver)
    {
        var setup = new LevelSetup(driver);
        if (Fail(setup.WaitForMenu()))
            return null;
        setup.FinishTutorials();
        return setup;
    }

    public bool Fail(string? failure)
    {
        if (failure is null)
            return false;
        output.Write(("error", failure));
        return true;
    }

    /// <summary>
    /// Heap after a full collection (the large objects compacted too, so freed space between them is not counted),
    /// live entities of every scene, and graphics resources not yet released. The sound worker is let finish the
    /// takes queued behind the play first, so its progress through them does not count as growth.
    /// </summary>
    public static (double Heap, double Entities, double Gpu) Holdings(Runtime runtime)
    {
        runtime.FindSystem<AudioSystem>()?.WaitForRenders(TimeSpan.FromSeconds(60));
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return (GC.GetTotalMemory(false), runtime.Scenes.AllEntities(true).Count(), GpuResource.OnCardCount);
    }

    /// <summary>The least of each holding over several samples.</summary>
    public static (double Heap, double Entities, double Gpu) Least(IReadOnlyList<(double Heap, double Entities, double Gpu)> samples) =>
        (samples.Min(s => s.Heap), samples.Min(s => s.Entities), samples.Min(s => s.Gpu));

    /// <summary>Records how much each holding grew from the first sample to the second, and the largest as the figure.</summary>
    public void Growth(string stretch, (double Heap, double Entities, double Gpu) from, (double Heap, double Entities, double Gpu) to)
    {
        static double Percent(double a, double b) => a > 0 ? (b - a) / a * 100.0 : 0.0;
        double heap = Percent(from.Heap, to.Heap), entities = Percent(from.Entities, to.Entities), gpu = Percent(from.Gpu, to.Gpu);
        notes[stretch + "_growth"] = FormattableString.Invariant(
            $"heap {from.Heap / 1048576:0.0} -> {to.Heap / 1048576:0.0} MB ({heap:0.0}%), entities {from.Entities} -> {to.Entities} ({entities:0.0}%), resources on the graphics card {from.Gpu} -> {to.Gpu} ({gpu:0.0}%)");
        double largest = Math.Max(heap, Math.Max(entities, gpu));
        figures["memory_growth_percent"] = figures.TryGetValue("memory_growth_percent", out double before) ? Math.Max(before, largest) : largest;
    }

    /// <summary>Whether the level is being climbed: after the fly-in and before the end.</summary>
    public static bool Climbing() => LevelManager.instance is { } level && level.m_GameState == GameState.Normal;

    public static double Peak(Process process)
    {
        process.Refresh();
        return process.PeakWorkingSet64 / 1048576.0;
    }
}
