/*
 * Carries out parsed script lines on a game that advances only when the driver is stepped. Run
 * walks the lines from a given index and hands each to Perform, which calls Execute and turns a
 * ScriptError into a failure text; null means success throughout. Execute reads and acts through
 * the probe, the driver's input and MemberPath, and leaves the climbing verbs to ClimbLines.
 * Waiting verbs count frames, not real time. A restart or kill ends Run early with the index to
 * resume from, which Session passes to the next start.
 */
using System.Globalization;
using Cragspur.Harness.Driving;
using Cragspur.Harness.Probing;

namespace Cragspur.Harness.Script;

public enum RunEnd
{
    Finished,
    Failed,
    Restarted,
    Killed,
}

/// <summary>
/// NextLine is an index into the list of lines, not a line number in the script. It is the failing
/// line's own index after a failure, the one after it for a restart or kill, and the list's count
/// when finished.
/// </summary>
public readonly record struct RunOutcome(RunEnd Kind, int NextLine);

/// <summary>Plays script lines against a running game, frame by frame, printing what lines print.</summary>
public sealed class ScriptRunner(IGameDriver driver, Output output, LogWatch log, HarnessOptions? options = null)
{
    private const float DefaultUntilSeconds = 30f;

    /// <summary>Frames to let a tap settle: the press, the release, and one for the game to react.</summary>
    private const int TapSettleFrames = 1;

    private readonly Probe _probe = new(driver.Runtime);
    private readonly Climbing.ClimbLines _climbing = new(driver, output, options);

    public RunOutcome Run(IReadOnlyList<ScriptLine> lines, int startAt)
    {
        // Let the game take its first frame before the first line acts on it.
        if (!Step())
            return new RunOutcome(RunEnd.Failed, startAt);
        for (int i = startAt; i < lines.Count; i++)
        {
            var line = lines[i];
            // Stops at the first failure; the lines after it are not tried.
            if (Perform(line) is { } failure)
            {
                output.Write(("line", line.Number), ("command", line.Text), ("error", failure));
                return new RunOutcome(RunEnd.Failed, i);
            }
            // Tested only after the line went through, so progress has done its work by now. The
            // index moves past this line, or the next start would restart again without end.
            if (line.Verb is "restart" or "progress")
                return new RunOutcome(RunEnd.Restarted, i + 1);
            if (line.Verb == "kill")
                return new RunOutcome(RunEnd.Killed, i + 1);
        }
        return new RunOutcome(RunEnd.Finished, lines.Count);
    }

    /// <summary>Plays one line outside a script, as the monkey does; null when it went through, else why not.</summary>
    public string? Perform(ScriptLine line)
    {
        string? failure;
        try
        {
            failure = Execute(line);
        }
        catch (ScriptError e)
        {
            // Only ScriptError becomes a failed line; other exceptions pass through and end the
            // run.
            failure = e.Message;
        }
        // Comes after the catch so that errors logged by a failing line are still printed under
        // its number. They do not change this line's result.
        ReportLogErrors(line);
        return failure;
    }

    private string? Execute(ScriptLine line)
    {
        switch (line.Verb)
        {
            case "wait":
                return Frames(SecondsToFrames(ScriptParser.Number(line.Arg(0)))) ? null : "the game ended";
            case "wait-game":
                return WaitGameSeconds(ScriptParser.Number(line.Arg(0)));
            case "until":
                return WaitFor(line.Arg(0), Seconds(line, 1), present: true);
            case "until-gone":
                return WaitFor(line.Arg(0), Seconds(line, 1), present: false);
            case "until-value":
                return WaitForValue(line.Arg(0), line.Arg(1), Seconds(line, 2));
            case "tap":
                {
                    // A missing target fails at once, without waiting; a script that expects it to
                    // appear later puts an until line first.
                    var point = _probe.ScreenPointOf(line.Arg(0)) ?? throw new ScriptError($"nothing active is called '{line.Arg(0)}'");
                    return Tap(point);
                }
            case "tap-at":
                return Tap(_probe.CanvasToScreen(ScriptParser.Number(line.Arg(0)), ScriptParser.Number(line.Arg(1))));
            case "right-tap-at":
                driver.Input.Tap(_probe.CanvasToScreen(ScriptParser.Number(line.Arg(0)), ScriptParser.Number(line.Arg(1))), Pointer.Right);
                return Settle();
            case "drag":
                {
                    var from = _probe.CanvasToScreen(ScriptParser.Number(line.Arg(0)), ScriptParser.Number(line.Arg(1)));
                    var to = _probe.CanvasToScreen(ScriptParser.Number(line.Arg(2)), ScriptParser.Number(line.Arg(3)));
                    driver.Input.Drag(from, to);
                    return Settle();
                }
            case "tap-world":
                {
                    // The two words are x and y on the plane z = 0.
                    var point = _probe.WorldToScreen(new Vector3(ScriptParser.Number(line.Arg(0)), ScriptParser.Number(line.Arg(1)), 0f))
                        ?? throw new ScriptError("there is no camera to see the play plane");
                    return Tap(point);
                }
            case "key":
                driver.Input.Key(line.Arg(0));
                return Settle();
            case "get":
                output.Write(("line", line.Number), ("get", line.Arg(0)), ("value", Probe.Printable(_probe.Read(line.Arg(0)))));
                return null;
            case "expect":
                {
                    // Reads once and runs no frame, so the value must already be there;
                    // until-value is the verb that waits.
                    var value = _probe.Read(line.Arg(0));
                    string wanted = line.Rest(1);
                    return Probe.Matches(value, wanted) ? null : $"{line.Arg(0)} is {Probe.Describe(value)}, not {wanted}";
                }
            case "set":
                // MemberPath is static and is given no runtime, so this game's runtime is made
                // current first. The step afterwards lets the game run a frame on the new value
                // before the next line.
                driver.Runtime.MakeCurrent();
                MemberPath.Write(line.Arg(0), line.Rest(1));
                return Step() ? null : "the game ended";
            case "call":
                driver.Runtime.MakeCurrent();
                MemberPath.Call(line.Arg(0));
                return Step() ? null : "the game ended";
            case "buttons":
                output.Write(("line", line.Number), ("buttons", _probe.Buttons()));
                return null;
            case "texts":
                output.Write(("line", line.Number), ("texts", _probe.Texts()));
                return null;
            case "expect-error":
                // Only hands the text to the log watch; nothing is waited for or checked here.
                log.Expect(line.Rest(0));
                return null;
            case "shot":
                return Shot(line);
            case "clock":
                // Moves the clock the driver keeps, then plays a single frame, however many
                // seconds were asked for.
                driver.MoveClock(TimeSpan.FromSeconds(ScriptParser.Number(line.Arg(0))));
                return Step() ? null : "the game ended";
            // Nothing to do here: Run ends the start when it sees these verbs. Through Perform
            // alone they have no effect.
            case "restart":
            case "kill":
                return null;
            case "level":
            case "climb":
            case "summit":
            case "progress":
                return _climbing.Execute(line);
            default:
                // Parsed scripts cannot get here unless a verb is in the parser's table without a
                // case above; lines built elsewhere can.
                throw new ScriptError($"{line.Where}: unknown command '{line.Verb}'");
        }
    }

    private static float Seconds(ScriptLine line, int index) =>
        line.Args.Count > index ? ScriptParser.Number(line.Arg(index)) : DefaultUntilSeconds;

    /// <summary>
    /// Rounds up, so a part of a frame costs a whole one, and negative seconds give 0. With frames
    /// of 0.02 s, 0.51 s is 25.5 and becomes 26. The small subtraction keeps float error from
    /// adding a frame: 0.5 s is about 25, and a quotient a hair above that still gives 25.
    /// </summary>
    private int SecondsToFrames(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / driver.FrameSeconds - 1e-4f));

    /// <summary>
    /// Runs frames until the game's own clock has moved on by the seconds, so that a slow window sees as much play as
    /// a run without one. Paused or slowed play waits the longer, up to ten times the frames a plain wait would take.
    /// </summary>
    private string? WaitGameSeconds(float seconds)
    {
        driver.Runtime.MakeCurrent();
        double end = Cragspur.Engine.Time.GameTime + seconds;
        // Zero or negative seconds make this 0, so the loop is skipped and the line succeeds at
        // once.
        int limit = SecondsToFrames(seconds) * 10;
        for (int i = 0; i < limit; i++)
        {
            driver.Runtime.MakeCurrent();
            // The tolerance absorbs rounding in the game clock, which could otherwise cost one
            // more frame.
            if (Cragspur.Engine.Time.GameTime >= end - 1e-5)
                return null;
            if (!Step())
                return "the game ended";
        }
        // Running out of frames counts as success, so a game paused throughout ends the wait
        // without failing the script.
        return null;
    }

    private string? WaitFor(string name, float seconds, bool present)
    {
        int limit = SecondsToFrames(seconds);
        // The check comes before the limit and the step, so a limit of n frames gives n + 1
        // checks. With 0 seconds the name is looked up once and no frame runs.
        for (int i = 0; ; i++)
        {
            if ((_probe.FindActive(name) is not null) == present)
                return null;
            if (i >= limit)
                return present ? $"'{name}' did not show within {seconds.ToString(CultureInfo.InvariantCulture)} s" : $"'{name}' did not go within {seconds.ToString(CultureInfo.InvariantCulture)} s";
            if (!Step())
                return "the game ended";
        }
    }

    /// <summary>
    /// Runs frames until the member reads as the value, so that a slow window waits for the game, not the clock. A
    /// member that cannot be read yet (its screen or level not loaded) is waited for as well.
    /// </summary>
    private string? WaitForValue(string path, string wanted, float seconds)
    {
        int limit = SecondsToFrames(seconds);
        for (int i = 0; ; i++)
        {
            driver.Runtime.MakeCurrent();
            // Cleared on each turn, so a timeout reports the read error only if the last attempt
            // failed to read; otherwise it says the value did not match.
            string? unreadable = null;
            try
            {
                if (Probe.Matches(_probe.Read(path), wanted))
                    return null;
            }
            catch (ScriptError e)
            {
                unreadable = e.Message;
            }
            if (i >= limit)
                return unreadable ?? $"{path} did not become {wanted} within {seconds.ToString(CultureInfo.InvariantCulture)} s";
            if (!Step())
                return "the game ended";
        }
    }

    private string? Tap(Vector2 screenPoint)
    {
        driver.Input.Tap(screenPoint);
        return Settle();
    }

    /// <summary>Runs frames until the queued input has been seen, and one more for the game to answer it.</summary>
    private string? Settle()
    {
        // Has no frame limit of its own: it ends when the input queue is empty or the game ends.
        while (!driver.Input.IsIdle)
            if (!Step())
                return "the game ended";
        return Frames(TapSettleFrames) ? null : "the game ended";
    }

    private bool Frames(int count)
    {
        for (int i = 0; i < count; i++)
            if (!Step())
                return false;
        return true;
    }

    /// <summary>
    /// False means the game has ended; callers must stop there and report it.
    /// </summary>
    private bool Step() => driver.Step();

    private string? Shot(ScriptLine line)
    {
        var pixels = driver.Capture(out int width, out int height);
        // No picture is not a failure, so the same script can run with or without a window.
        if (pixels is null)
        {
            output.Write(("line", line.Number), ("shot", line.Arg(0)), ("skipped", "no window"));
            return null;
        }
        Png.Write(line.Arg(0), pixels, width, height);
        output.Write(("line", line.Number), ("shot", line.Arg(0)), ("width", width), ("height", height));
        return null;
    }

    private void ReportLogErrors(ScriptLine line)
    {
        // Taking the errors also clears them from the next call's view, so each is printed under
        // the line during which it was logged. Long messages are cut to 2000 characters.
        foreach (var message in log.TakeNewErrors())
            output.Write(("line", line.Number), ("logged", message.Length > 2000 ? message[..2000] : message));
    }
}
