using System.Globalization;
using Cragspur.Harness.Driving;
using Cragspur.Harness.Probing;
using Cragspur.Harness.Script;

namespace Cragspur.Harness.Monkey;

/// <summary>
/// The <c>monkey</c> verb: random taps, drags, Escape, clock jumps and restarts for a number of game minutes,
/// favouring buttons that can be pressed now. Every action is a script line, so the run up to a failure is written
/// out as a script that <c>play</c> repeats. The run stops at the first logged error or escaped exception, or at a
/// state that no input leaves: nothing to press and nothing changing for <see cref="StuckSeconds"/>.
/// </summary>
/// <remarks>
/// A restart ends this load of the game; what the run has done so far travels in the session's request, and the
/// next start takes up the run where it stopped.
/// </remarks>
public sealed class MonkeyRun
{
    public const float StuckSeconds = 60f;
    private const string ScriptKey = "monkey.script";
    private const string ActionsKey = "monkey.actions";
    private const string ScreensKey = "monkey.screens";
    private const string ErrorsKey = "monkey.errors";
    private const string ExceptionsKey = "monkey.exceptions";

    private readonly IGameDriver _driver;
    private readonly Output _output;
    private readonly LogWatch _log;
    private readonly HarnessOptions _options;
    private readonly IDictionary<string, object?> _request;
    private readonly Probe _probe;
    private readonly ScriptRunner _runner;
    private readonly List<string> _script;
    private readonly HashSet<string> _screens;
    private readonly Random _random;
    private int _actions;
    private string _signature = "";
    private float _unchangedSince;

    public MonkeyRun(IGameDriver driver, Output output, LogWatch log, HarnessOptions options, IDictionary<string, object?> request)
    {
        _driver = driver;
        _output = output;
        _log = log;
        _options = options;
        _request = request;
        _probe = new Probe(driver.Runtime);
        _runner = new ScriptRunner(driver, output, log, options);
        _script = request.TryGetValue(ScriptKey, out var s) && s is string text && text.Length > 0 ? [.. text.Split('\n')] : [];
        _screens = request.TryGetValue(ScreensKey, out var n) && n is string names && names.Length > 0 ? [.. names.Split('\n')] : [];
        _actions = request.TryGetValue(ActionsKey, out var a) && a is int count ? count : 0;
        // A fresh draw for each start, fixed by the seed and by how far the run had come.
        _random = new Random(unchecked(options.Seed * 7919 + _actions));
    }

    private float GameMinutes => (float)((long)_request["frames"]! + _driver.Frames) * _driver.FrameSeconds / 60f;

    public RunOutcome Run()
    {
        if (!_driver.Step())
            return Finish("the game ended before its first frame");
        _unchangedSince = Now;
        while (GameMinutes < _options.Minutes)
        {
            string line = NextAction();
            _script.Add(line);
            _actions++;
            var parsed = ScriptParser.Parse("monkey", line)[0];
            // A game that quits itself (the back key on the map asks to) is started again, as a player would.
            if (_runner.Perform(parsed) is not null)
            {
                Keep();
                return new RunOutcome(RunEnd.Restarted, 0);
            }
            if (_log.Unexpected.FirstOrDefault() is { } error)
                return Finish("logged: " + (error.Length > 300 ? error[..300] : error));
            if (line is "restart" or "kill")
            {
                Keep();
                return new RunOutcome(line == "restart" ? RunEnd.Restarted : RunEnd.Killed, 0);
            }
            if (Stuck())
                return Finish($"nothing to press and nothing changed for {StuckSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        return Finish(null);
    }

    private float Now => _driver.Frames * _driver.FrameSeconds;

    /// <summary>One action, drawn with weights that favour what a player does most: pressing what can be pressed.</summary>
    private string NextAction()
    {
        var size = _probe.CanvasSize;
        var live = _probe.Buttons().Where(b => b["covered"] is false).ToList();
        int roll = _random.Next(1000);
        if (roll < 550 && live.Count > 0)
        {
            var b = live[_random.Next(live.Count)];
            return $"tap-at {Num(b["x"])} {Num(b["y"])}";
        }
        if (roll < 780)
            return $"tap-at {Coord(size.X)} {Coord(size.Y)}";
        if (roll < 850)
            return $"drag {Coord(size.X)} {Coord(size.Y)} {Coord(size.X)} {Coord(size.Y)}";
        if (roll < 930)
            return "key Escape";
        if (roll < 975)
            return "wait " + (0.5 + _random.NextDouble() * 2.5).ToString("0.0", CultureInfo.InvariantCulture);
        if (roll < 990)
        {
            // Mostly forward by hours or days; now and then back, as a player who sets the clock does.
            double hours = _random.Next(5) == 0 ? -_random.Next(1, 6) : _random.Next(1, 40);
            return "clock " + (hours * 3600).ToString(CultureInfo.InvariantCulture);
        }
        return _random.Next(3) == 0 ? "kill" : "restart";
    }

    private string Coord(float extent) => MathF.Round((float)_random.NextDouble() * extent).ToString(CultureInfo.InvariantCulture);

    private static string Num(object? value) => Convert.ToSingle(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    /// <summary>Notes the screens on view, and whether the game sits with nothing to press and nothing changing.</summary>
    private bool Stuck()
    {
        _driver.Runtime.MakeCurrent();
        var screens = ActiveScreens();
        foreach (var s in screens)
            _screens.Add(s);
        var live = _probe.Buttons().Where(b => b["covered"] is false).Select(b => (string)b["name"]!).Order(StringComparer.Ordinal);
        string signature = SceneManager.ActiveScene.Name + "|" + string.Join(",", screens) + "|" + string.Join(",", live);
        bool anyButton = live.Any();
        if (signature != _signature || anyButton)
        {
            _signature = signature;
            _unchangedSince = Now;
            return false;
        }
        return Now - _unchangedSince >= StuckSeconds;
    }

    /// <summary>The kinds of panel on view now, by class, in name order.</summary>
    private static List<string> ActiveScreens() =>
        Entity.FindObjectsOfType<UIGroup>().Where(g => g.m_GroupActive && g.Entity.ActiveInHierarchy)
            .Select(g => g.GetType().Name).Distinct().Order(StringComparer.Ordinal).ToList();

    private void Keep()
    {
        _request[ScriptKey] = string.Join('\n', _script);
        _request[ActionsKey] = _actions;
        _request[ScreensKey] = string.Join('\n', _screens);
        _request[ErrorsKey] = Count(ErrorsKey) + _log.UnexpectedErrors;
        _request[ExceptionsKey] = Count(ExceptionsKey) + _log.Unexpected.Count(m => m.Contains("Exception", StringComparison.Ordinal));
    }

    private int Count(string key) => _request.TryGetValue(key, out var v) && v is int n ? n : 0;

    /// <summary>Prints the run's figures; on a failure, writes the script that repeats it next to the home.</summary>
    private RunOutcome Finish(string? failure)
    {
        Keep();
        var fields = new List<(string, object?)>
        {
            ("frames", (long)_request["frames"]! + _driver.Frames),
            ("minutes", MathF.Round(GameMinutes, 2)),
            ("actions", _actions),
            ("screens", _screens.Count),
            ("exceptions", Count(ExceptionsKey)),
            ("errors", Count(ErrorsKey)),
            ("stuck", failure is not null && failure.StartsWith("nothing to press", StringComparison.Ordinal)),
        };
        if (failure is not null)
        {
            // Beside the home, not in it: a home of the harness's own making is removed when the run ends.
            string home = Path.TrimEndingDirectorySeparator((string)_request["home"]!);
            string repro = home + "-monkey.txt";
            File.WriteAllText(repro, $"# monkey --seed {_options.Seed}: {failure}\n" + string.Join('\n', _script) + "\n");
            fields.Add(("failure", failure));
            fields.Add(("script", repro));
        }
        _output.Write(fields.ToArray());
        return new RunOutcome(failure is null ? RunEnd.Finished : RunEnd.Failed, 0);
    }
}
