using Cragspur.Harness.Driving;
using Cragspur.Harness.Script;

namespace Cragspur.Harness;

/// <summary>
/// One start of the game inside its own load of the assemblies: builds the driver, plays the script from where the
/// last start left off, and hands back what the next start needs.
/// </summary>
public static class Session
{
    /// <summary>Status that asks the harness for a fresh start of the game on the same home.</summary>
    public const int ExitRestart = -1;

    /// <summary>Where the simulated wall clock starts, so that runs repeat whatever the day.</summary>
    public static readonly DateTimeOffset SimulatedEpoch = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    public static int Run(IDictionary<string, object?> request)
    {
        var args = (string[])request["args"]!;
        var options = HarnessOptions.Parse(args);
        var output = new Output((TextWriter)request["output"]!);
        string home = (string)request["home"]!;
        var clockStart = DateTimeOffset.FromUnixTimeMilliseconds((long)request["clock"]!);

        List<ScriptLine> lines;
        try
        {
            lines = ScriptParser.Parse((string)request["scriptName"]!, (string)request["script"]!);
        }
        catch (ScriptError e)
        {
            output.Write(("error", e.Message));
            return Program.ExitUsage;
        }

        using var watch = new LogWatch();
        Action<Runtime> setup = GameStartup.Install;
        int resumeAt = (int)request["resumeAt"]!;
        RunOutcome outcome;
        IGameDriver driver;
        if (options.Window)
        {
            var window = new WindowDriver(options.Seed, home, clockStart, setup);
            driver = window;
            RunOutcome played = new(RunEnd.Failed, resumeAt);
            int status = window.Run(() =>
            {
                played = new ScriptRunner(window, output, watch).Run(lines, resumeAt);
                window.End(proper: played.Kind != RunEnd.Killed);
            }, out var scriptError);
            if (scriptError is not null)
                throw new InvalidOperationException("The script failed inside the window.", scriptError);
            if (status != 0)
            {
                output.Write(("error", $"the window ended with status {status}"));
                return Program.ExitFailed;
            }
            outcome = played;
        }
        else
        {
            driver = new HeadlessDriver(options.Seed, home, clockStart, setup);
            outcome = new ScriptRunner(driver, output, watch).Run(lines, resumeAt);
            driver.End(proper: outcome.Kind != RunEnd.Killed);
        }

        request["clock"] = driver.ClockNow.ToUnixTimeMilliseconds();
        request["frames"] = (long)request["frames"]! + driver.Frames;
        request["resumeAt"] = outcome.NextLine;
        driver.Dispose();

        if (outcome.Kind is RunEnd.Restarted or RunEnd.Killed)
            return ExitRestart;
        bool failed = outcome.Kind == RunEnd.Failed || watch.UnexpectedErrors > 0;
        output.Write(
            ("result", failed ? "failed" : "ok"),
            ("frames", (long)request["frames"]!),
            ("errors", watch.UnexpectedErrors));
        return failed ? Program.ExitFailed : Program.ExitOk;
    }
}
