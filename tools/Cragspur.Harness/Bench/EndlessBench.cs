using Cragspur.Harness.Climbing;

namespace Cragspur.Harness.Bench;

/// <summary>
/// The holdings of a long endless climb, from 500 to 5,000 m, without a window: a start of its own, set up as the
/// <c>climb</c> verb sets up an endless level, so the bot's climb is the one that verb repeats. The holdings rise and
/// fall by a tenth as sub-levels load ahead and unload behind, so each end is the least of samples every 50 m over
/// 500 m (the 500 m after the first mark, the 500 m before the last): the floor that a leak would raise.
/// </summary>
public sealed class EndlessBench(BenchContext context)
{
    public const float GrowthFrom = 500f;
    public const float GrowthTo = 5000f;
    private const float SampleStretch = 500f;
    private const float SampleEvery = 50f;

    public bool Run() => context.Headless(GameStartup.Install, Play);

    private bool Play(MeteredDriver driver)
    {
        if (context.AtMenu(driver) is not { } setup)
            return false;
        if (context.Fail(setup.Progress(WindowBench.EndlessLevel)) || context.Fail(setup.LoadLevel(WindowBench.EndlessLevel)))
            return false;
        float startY = float.NaN, bestY = float.NaN;
        float next = GrowthFrom;
        var from = new List<(double, double, double)>();
        var to = new List<(double, double, double)>();
        driver.AfterStep = () =>
        {
            if (!BenchContext.Climbing() || LevelManager.instance is not { m_Player: { } hero } || hero == null)
                return;
            float y = hero.Transform.Position.Y;
            if (float.IsNaN(startY))
                startY = bestY = y;
            bestY = MathF.Max(bestY, y);
            if (bestY - startY < next)
                return;
            if (next <= GrowthFrom + SampleStretch)
                from.Add(BenchContext.Holdings(driver.Runtime));
            else
                to.Add(BenchContext.Holdings(driver.Runtime));
            next += SampleEvery;
            if (next > GrowthFrom + SampleStretch && next < GrowthTo - SampleStretch)
                next = GrowthTo - SampleStretch;
        };
        var result = new ClimbBot(driver, jitter: false, context.Options.Seed * 1000, metres: GrowthTo).Climb();
        driver.AfterStep = null;
        if (from.Count == 0 || to.Count == 0 || bestY - startY < GrowthTo)
        {
            context.Notes["endless_growth"] = $"the climb stopped at {result?.Metres ?? 0:0} m ({result?.Death ?? "no death"})";
            return true;
        }
        context.Growth("endless", BenchContext.Least(from), BenchContext.Least(to));
        return true;
    }
}
