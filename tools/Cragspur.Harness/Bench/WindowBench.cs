using System.Diagnostics;
using Cragspur.Harness.Climbing;

namespace Cragspur.Harness.Bench;

/// <summary>
/// The game in the window: every level loaded with the mesh cache emptied (the slowest load, the busiest level, and
/// the holdings from the 10th to the 60th load), the busiest level climbed by the bot, the map, an endless climb with
/// its sub-level loads, and the peak working set.
/// </summary>
public sealed class WindowBench(BenchContext context)
{
    public const int FirstGrowthLoad = 10;
    public const int LastGrowthLoad = 60;
    public const string EndlessLevel = "100207";
    public const float EndlessMetres = 600f;
    private const float MapSettleSeconds = 2f;
    private const int MapFrames = 600;
    private const string LoadLine = "---- Util.LoadNewScene:";

    private long _loadStarted;
    private long _loadEnded;

    public bool Run() => context.InWindow(GameStartup.Install, Play);

    private bool Play(MeteredDriver driver)
    {
        if (context.AtMenu(driver) is not { } setup)
            return false;
        var levels = ClimbVerb.DefaultLevels();
        if (levels.Count == 0 || context.Fail(setup.Progress(levels[^1])))
            return false;
        // The loading screen's tips stay a while however quick the load; that wait is not the load's.
        if (LiveOpsManager.Instance is { } liveOps && liveOps != null)
            liveOps.m_tipsShowTime = 0f;

        if (!LoadEveryLevel(driver, setup, levels, out string busiest))
            return false;
        context.Notes["busiest_level"] = busiest;

        // The busiest level, climbed by the bot.
        var frames = new FrameSamples();
        var bytes = new FrameSamples();
        driver.Runtime.GetSystem<GeneratedMeshCache>().Clear();
        if (context.Fail(setup.LoadLevel(busiest)))
            return false;
        driver.AfterStep = () =>
        {
            if (!BenchContext.Climbing())
                return;
            frames.Add(driver.LastMilliseconds);
            bytes.Add(driver.LastAllocatedBytes);
        };
        var climb = new ClimbBot(driver, jitter: false, context.Options.Seed * 1000).Climb();
        driver.AfterStep = null;
        context.Notes["busiest_climb"] = climb is null ? "no climb" : $"finished {climb.Finished}, {climb.Seconds:0.0} s, {frames.Count} frames";
        if (frames.Count == 0)
            return !context.Fail("the busiest level was never climbed");
        context.Figures["climb_frame_ms"] = frames.Median;
        context.Figures["climb_frame_p99_ms"] = frames.Percentile(99);
        context.Figures["alloc_bytes_per_frame"] = bytes.Mean;

        // The map, with every level before the last one completed.
        P_GameManager.Instance!.LoadMainMenu();
        if (context.Fail(setup.WaitForMenu()) || context.Fail(Settle(driver, MapSettleSeconds)))
            return false;
        var map = new FrameSamples();
        for (int i = 0; i < MapFrames; i++)
        {
            if (!driver.Step())
                return false;
            map.Add(driver.LastMilliseconds);
        }
        context.Figures["map_frame_ms"] = map.Median;

        // An endless climb: its sub-levels load as it goes.
        if (context.Fail(setup.Progress(EndlessLevel)) || context.Fail(setup.LoadLevel(EndlessLevel)))
            return false;
        var endless = new FrameSamples();
        driver.AfterStep = () =>
        {
            if (BenchContext.Climbing())
                endless.Add(driver.LastMilliseconds);
        };
        var result = new ClimbBot(driver, jitter: false, context.Options.Seed * 1000 + 1, metres: EndlessMetres).Climb();
        driver.AfterStep = null;
        context.Notes["endless_climb"] = result is null ? "no climb" : $"{result.Metres:0} m in {result.Seconds:0.0} s, {endless.Count} frames";
        if (endless.Count > 0)
        {
            context.Figures["endless_frame_ms"] = endless.Median;
            context.Figures["endless_frame_p99_ms"] = endless.Percentile(99);
        }
        context.Figures["memory_mb"] = BenchContext.Peak(Process.GetCurrentProcess());
        return true;
    }

    /// <summary>
    /// After a first load, loads every level once and then again from the first until the 60th load, each with the
    /// mesh cache emptied. A load is timed from the scene's load to the level's screens being built; the loading
    /// screen's fade before it is not part of it.
    /// </summary>
    private bool LoadEveryLevel(MeteredDriver driver, LevelSetup setup, List<string> levels, out string busiest)
    {
        busiest = levels[0];
        int most = -1;
        double slowest = 0;
        string slowestId = "";
        var loads = new FrameSamples();
        (double, double, double) first = default;
        Log.Written += OnLog;
        driver.AfterStep = () =>
        {
            if (_loadStarted != 0 && _loadEnded == 0 && UIRoot.Instance is { m_IsSceneLoading: false })
                _loadEnded = Stopwatch.GetTimestamp();
        };
        try
        {
            // Load 0 is the run's first: it also waits for the code of the pipeline to be compiled, which no later
            // load does, so it is noted apart rather than taken for the slowest level.
            for (int n = 0; n <= Math.Max(LastGrowthLoad, levels.Count); n++)
            {
                string id = levels[Math.Max(0, n - 1) % levels.Count];
                driver.Runtime.GetSystem<GeneratedMeshCache>().Clear();
                _loadStarted = _loadEnded = 0;
                if (context.Fail(setup.LoadLevel(id)))
                    return false;
                if (_loadStarted == 0 || _loadEnded == 0)
                    return !context.Fail($"the load of level {id} was not seen");
                double ms = Stopwatch.GetElapsedTime(_loadStarted, _loadEnded).TotalMilliseconds;
                if (n == 0)
                    context.Notes["first_load"] = FormattableString.Invariant($"{id} in {ms:0} ms, compiling included");
                else if (n <= levels.Count)
                {
                    loads.Add(ms);
                    if (ms > slowest)
                        (slowest, slowestId) = (ms, id);
                    var scene = SceneManager.ActiveScene;
                    int entities = driver.Runtime.Scenes.AllEntities(true).Count(e => e.Scene == scene);
                    if (entities > most)
                        (most, busiest) = (entities, id);
                }
                if (n == FirstGrowthLoad)
                    first = BenchContext.Holdings(driver.Runtime);
                if (n == LastGrowthLoad)
                    context.Growth("level_loads", first, BenchContext.Holdings(driver.Runtime));
            }
        }
        finally
        {
            Log.Written -= OnLog;
            driver.AfterStep = null;
        }
        context.Figures["level_load_ms"] = slowest;
        context.Notes["level_loads"] = FormattableString.Invariant($"slowest {slowestId}, median {loads.Median:0} ms of {loads.Count} levels");
        context.Notes["busiest_entities"] = most.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Message.StartsWith(LoadLine, StringComparison.Ordinal) && _loadStarted == 0)
            _loadStarted = Stopwatch.GetTimestamp();
    }

    private static string? Settle(MeteredDriver driver, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / driver.FrameSeconds);
        for (int i = 0; i < frames; i++)
            if (!driver.Step())
                return "the game ended";
        return null;
    }
}
