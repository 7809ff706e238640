namespace Cragspur.Harness.Bench;

/// <summary>The yardstick: a window with nothing in it, only cleared and presented each frame.</summary>
public sealed class EmptyBench(BenchContext context)
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    public bool Run() => context.InWindow(static _ => { }, driver =>
    {
        var frames = new FrameSamples();
        for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            if (!driver.Step())
                return false;
            if (i >= WarmUpFrames)
                frames.Add(driver.LastMilliseconds);
        }
        context.Figures["empty_frame_ms"] = frames.Median;
        return true;
    });
}
