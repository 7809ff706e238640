using Cragspur.Harness.Driving;
using Cragspur.Harness.Script;

namespace Cragspur.Harness.Climbing;

/// <summary>The script lines of climbing: <c>level ID</c>, <c>climb [METRES]</c> (the height for an endless level) and <c>progress ID</c>.</summary>
public sealed class ClimbLines(IGameDriver driver, Output output, HarnessOptions? options)
{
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
                    float? metres = line.Args.Count > 0 ? ScriptParser.Number(line.Arg(0)) : options?.Metres;
                    var result = new ClimbBot(driver, options?.Jitter ?? false, (options?.Seed ?? 1) * 1000 + _climbs++, options?.Gadgets ?? false, metres).Climb();
                    if (result is null)
                        return "there is no level to climb";
                    output.Write([("line", line.Number), .. result.Fields()]);
                    return null;
                }
            default:
                return $"'{line.Verb}' is not a climbing line";
        }
    }
}
