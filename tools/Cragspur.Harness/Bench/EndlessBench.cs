using Cragspur.Harness.Climbing;

namespace Cragspur.Harness.Bench;

/// <summary>
/// The holdings of a long endless climb, from 500 to 5,000 m, without a window: a start of its own, set up as the
/// <c>climb</c> verb sets up an endless level, so the bot's climb is the one that verb repeats.
/// </summary>
public sealed class EndlessBench(BenchContext context)
{
    public const float GrowthFrom = 500f;
    public const float GrowthTo = 5000f;

    public bool Run() => context.Headless(GameStartup.Install, Play);

    private bool Play(MeteredDriver driver)
    {
        if (context.AtMenu(driver) is not { } setup)
            return false;
        if (context.Fail(setup.Progress(WindowBench.EndlessLevel)) || context.Fail(setup.LoadLevel(WindowBench.EndlessLevel)))
            return false;
        float startY = float.NaN, bestY = float.NaN;
        (double, double, double)? from = null, to = null;
        driver.AfterStep = () =>
        {
            if (!BenchContext.Climbing() || LevelManager.instance is not { m_Player: { } hero } || hero == null)
                return;
            float y = hero.Transform.Position.Y;
            if (float.IsNaN(startY))
                startY = bestY = y;
            bestY = MathF.Max(bestY, y);
            if (from is null && bestY - startY >= GrowthFrom)
                from = BenchContext.Holdings(driver.Runtime);
            if (to is null && bestY - startY >= GrowthTo)
                to = BenchContext.Holdings(driver.Runtime);
        };
        var result = new ClimbBot(driver, jitter: false, context.Options.Seed * 1000, metres: GrowthTo).Climb();
        driver.AfterStep = null;
        if (from is null || to is null)
        {
            context.Notes["endless_growth"] = $"the climb stopped at {result?.Metres ?? 0:0} m ({result?.Death ?? "no death"})";
            return true;
        }
        context.Growth("endless", from.Value, to.Value);
        return true;
    }
}
