using Cragspur.Harness.Driving;
using Cragspur.Harness.Script;

namespace Cragspur.Harness.Climbing;

/// <summary>
/// The <c>climb</c> verb: for each level asked for (by default every normal level that has a file), load it as the
/// map does and let the bot climb it, printing one line a level; an endless level is climbed to <c>--metres</c>, with
/// a line of live objects and memory every hundred metres. A level that does not finish makes the run fail.
/// </summary>
public static class ClimbVerb
{
    public static RunOutcome Run(IGameDriver driver, Output output, HarnessOptions options)
    {
        var setup = new LevelSetup(driver);
        var failure = setup.WaitForMenu();
        if (failure is not null)
        {
            output.Write(("error", failure));
            return new RunOutcome(RunEnd.Failed, 0);
        }
        setup.FinishTutorials();
        var ids = options.Words.Count > 0 ? options.Words.ToList() : DefaultLevels();
        bool allFinished = true;
        for (int i = 0; i < ids.Count; i++)
        {
            // An endless mountain opens once the levels before it are climbed: the bot starts from such a home.
            if (Global.LevelConfig?.GetLevelById(ids[i]) is { leveltype: LevelType.Endless or LevelType.EndlessEvent })
                failure = setup.Progress(ids[i]);
            failure ??= setup.LoadLevel(ids[i]);
            if (failure is not null)
            {
                output.Write(("level", ids[i]), ("error", failure));
                allFinished = false;
                continue;
            }
            // The bot's draws follow the level, not its place in the list: a level climbed alone or after others
            // gets the same aim and delays.
            var bot = new ClimbBot(driver, options.Jitter, LevelSeed(options.Seed, ids[i]), options.Gadgets, options.Metres);
            var result = bot.Climb();
            if (result is null)
            {
                output.Write(("level", ids[i]), ("error", "no level to climb"));
                allFinished = false;
                continue;
            }
            output.Write(result.Fields());
            foreach (var (metres, objects, bytes) in bot.Samples)
                output.Write(("level", ids[i]), ("at_metres", MathF.Round(metres)), ("live_objects", objects), ("memory_mb", MathF.Round(bytes / 1048576f, 1)));
            allFinished &= result.Finished;
        }
        return new RunOutcome(allFinished ? RunEnd.Finished : RunEnd.Failed, 0);
    }

    /// <summary>The bot's seed for a level: the run's seed and the level's id, whatever else the call climbs.</summary>
    public static int LevelSeed(int seed, string levelId) =>
        unchecked(seed * 1000 + (int.TryParse(levelId, out int n) ? n : levelId.Length));

    /// <summary>Every level whose scene has a file and is not endless, in the table's order.</summary>
    public static List<string> DefaultLevels()
    {
        var ids = new List<string>();
        var table = Global.LevelConfig;
        if (table is null)
            return ids;
        foreach (var row in table.levels)
            if (row.leveltype != LevelType.Endless && row.leveltype != LevelType.EndlessEvent
                && LevelFiles.Ids.Any(id => LevelFiles.SceneName(id) == row.SceneName))
                ids.Add(row.id);
        return ids;
    }
}
