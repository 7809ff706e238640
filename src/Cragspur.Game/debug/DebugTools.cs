/*
 * Times named stretches of work and logs them in seconds. For each key it holds a running
 * stopwatch, the elapsed time at the last tag and that tag's text; StartWatch adds or advances the
 * three together and Forget removes them together.
 */
using System.Diagnostics;
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Named stopwatches for timing start-up steps. They are switched off: while <see cref="Enabled"/> is false every call
/// returns at once, and nothing in the game switches them on.
/// </summary>
public static class DebugTools
{
    private sealed class State : RuntimeSystem
    {
        public bool Enabled;
        public readonly Dictionary<string, Stopwatch> Watchers = new();
        public readonly Dictionary<string, double> Steps = new();
        public readonly Dictionary<string, string> LastTags = new();
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static bool Enabled
    {
        // Reading is possible before a runtime exists and gives false; setting needs a current
        // runtime.
        get => Runtime.HasCurrent && Shared.Enabled;
        set => Shared.Enabled = value;
    }

    public static IReadOnlyDictionary<string, Stopwatch> m_watchers => Shared.Watchers;

    public static IReadOnlyDictionary<string, double> m_watcherSteps => Shared.Steps;

    public static IReadOnlyDictionary<string, string> m_watcherLastTag => Shared.LastTags;

    /// <summary>Starts the named watch, or logs the step since its last tag when it runs already.</summary>
    public static void StartWatch(string key, string tag)
    {
        if (!Enabled)
            return;
        var s = Shared;
        if (!s.Watchers.TryGetValue(key, out var watch))
        {
            s.Watchers[key] = Stopwatch.StartNew();
            s.Steps[key] = 0d;
            s.LastTags[key] = tag;
            return;
        }
        // The watch keeps running and only the difference is logged: tags a, b and c at 0, 1.2 and
        // 2.0 s log "a -> b" as 1.200 and "b -> c" as 0.800.
        double now = watch.Elapsed.TotalSeconds;
        Log.Info(Line(key, s.LastTags[key] + " -> " + tag, now - s.Steps[key]));
        s.Steps[key] = now;
        s.LastTags[key] = tag;
    }

    public static void StopWatch(string key)
    {
        if (!Enabled || !Shared.Watchers.TryGetValue(key, out var watch))
            return;
        watch.Stop();
        Log.Info(Line(key, "total", watch.Elapsed.TotalSeconds));
        // Forgetting the key lets a later StartWatch begin again from zero.
        Forget(key);
    }

    public static void StopAllWatches()
    {
        if (!Enabled)
            return;
        // The keys are copied first because StopWatch removes entries from the dictionary being
        // walked.
        foreach (var key in Shared.Watchers.Keys.ToList())
            StopWatch(key);
    }

    public static void LogAllWatches()
    {
        if (!Enabled)
            return;
        foreach (var (key, watch) in Shared.Watchers)
            Log.Info(Line(key, "running", watch.Elapsed.TotalSeconds));
    }

    /// <summary>
    /// All three entries must go together, since StartWatch indexes the step and tag without a
    /// check once it finds a watch.
    /// </summary>
    private static void Forget(string key)
    {
        var s = Shared;
        s.Watchers.Remove(key);
        s.Steps.Remove(key);
        s.LastTags.Remove(key);
    }

    private static string Line(string key, string what, double seconds) =>
        "[watch] " + key + " " + what + ": " + seconds.ToString("F3", CultureInfo.InvariantCulture) + " s";
}
