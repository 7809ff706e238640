using Cragspur.Harness.Climbing;

namespace Cragspur.Harness.Bench;

/// <summary>
/// The game without drawing: a frame of the busiest level as the bot climbs it, and what a frame of it allocates at
/// a steady 1/60 s.
/// </summary>
public sealed class HeadlessBench(BenchContext context)
{
    public bool Run() => context.Headless(GameStartup.Install, Play);

    private bool Play(MeteredDriver driver)
    {
        if (context.AtMenu(driver) is not { } setup)
            return false;
        string busiest = context.Notes.TryGetValue("busiest_level", out var id) ? id : ClimbVerb.DefaultLevels()[0];
        if (context.Fail(setup.LoadLevel(busiest)))
            return false;
        var frames = new FrameSamples();
        var bytes = new FrameSamples();
        driver.AfterStep = () =>
        {
            if (!BenchContext.Climbing())
                return;
            frames.Add(driver.LastMilliseconds);
            bytes.Add(driver.LastAllocatedBytes);
        };
        new ClimbBot(driver, jitter: false, context.Options.Seed * 1000).Climb();
        driver.AfterStep = null;
        if (frames.Count == 0)
            return !context.Fail("the busiest level was never climbed without a window");
        context.Figures["sim_frame_ms"] = frames.Median;
        context.Notes["sim_alloc"] = FormattableString.Invariant($"{bytes.Mean:0} bytes a frame without drawing, {frames.Count} frames");
        return true;
    }
}
