using Cragspur.Harness.Driving;
using Cragspur.Harness.Script;

namespace Cragspur.Harness.Climbing;

/// <summary>
/// The script lines of climbing: <c>level ID</c>, <c>climb [METRES]</c> (the height for an endless level; on a normal
/// level the bot stops that high above the start and leaves the climb to the script),
/// <c>summit [TRIES]</c> (climb to the flag, retrying after a fall) and <c>progress ID</c>.
/// </summary>
public sealed class ClimbLines(IGameDriver driver, Output output, HarnessOptions? options)
{
    /// <summary>Attempts <c>summit</c> makes unless the line says.</summary>
    public const int DefaultTries = 3;

    /// <summary>Seconds a fall may take to bring up the fail screen, or a screen to show its button.</summary>
    public const float ButtonSeconds = 20f;

    /// <summary>The fail screen's button that plays the level again.</summary>
    public const string RetryButton = "ButtonTryAgain";

    /// <summary>The climb's pause button, and the pause screen's button that starts the level again.</summary>
    public const string PauseButton = "ButtonPause";
    public const string RestartButton = "ButtonRestartLevel";

    private readonly Probing.Probe _probe = new(driver.Runtime);
    private int _climbs;

    /// <summary>Runs one of the lines; the failure's text, or null.</summary>
    public string? Execute(ScriptLine line)
    {
        var setup = new LevelSetup(driver);
        switch (line.Verb)
        {
            case "level":
                return setup.LoadLevel(line.Arg(0));
            case "progress":
                return setup.Progress(line.Arg(0));
            case "climb":
                {
                    float? height = line.Args.Count > 0 ? ScriptParser.Number(line.Arg(0)) : null;
                    float? metres = height ?? options?.Metres;
                    var result = new ClimbBot(driver, options?.Jitter ?? false, (options?.Seed ?? 1) * 1000 + _climbs++, options?.Gadgets ?? false, metres, height).Climb();
                    if (result is null)
                        return "there is no level to climb";
                    output.Write([("line", line.Number), .. result.Fields()]);
                    return null;
                }
            case "summit":
                return Summit(line, line.Args.Count > 0 ? (int)ScriptParser.Number(line.Arg(0)) : DefaultTries);
            default:
                return $"'{line.Verb}' is not a climbing line";
        }
    }

    /// <summary>
    /// Climbs the loaded level to its flag as a person would: after a fall the fail screen's Retry is pressed, and a
    /// climb that got nowhere is restarted from the pause screen; then the level is climbed again, up to
    /// <paramref name="tries"/> attempts. A person never climbs the same way twice, so every attempt after the first
    /// aims and waits like one (as <c>--jitter</c> does), each with a draw of its own. Each attempt prints its line; the
    /// line fails when none reached the flag.
    /// </summary>
    private string? Summit(ScriptLine line, int tries)
    {
        for (int attempt = 1; ; attempt++)
        {
            bool jitter = (options?.Jitter ?? false) || attempt > 1;
            var bot = new ClimbBot(driver, jitter, (options?.Seed ?? 1) * 1000 + _climbs++, options?.Gadgets ?? false);
            var result = bot.Climb();
            if (result is null)
                return "there is no level to climb";
            output.Write([("line", line.Number), .. result.Fields(), ("attempt", attempt)]);
            if (result.Finished)
                return null;
            if (attempt >= tries)
                return $"level {result.Level} was not finished in {tries} attempts";
            var failure = result.Death is null
                ? Press(PauseButton, "the pause button") ?? Press(RestartButton, "the pause screen")
                : Press(RetryButton, "the fail screen");
            if (failure is not null)
                return failure;
        }
    }

    /// <summary>Waits for a button to show, then presses it; the failure's text, or null.</summary>
    private string? Press(string button, string what)
    {
        var failure = new LevelSetup(driver).RunUntil(() => _probe.ScreenPointOf(button) is not null, ButtonSeconds, what);
        if (failure is not null)
            return failure;
        driver.Input.Tap(_probe.ScreenPointOf(button)!.Value);
        while (!driver.Input.IsIdle)
            if (!driver.Step())
                return "the game ended";
        return null;
    }
}
