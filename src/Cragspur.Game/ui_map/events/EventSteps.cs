namespace Cragspur.Game;

/// <summary>
/// How many of an event's steps a collect total has earned. The thresholds are cumulative totals; passing the last
/// one starts them again from zero, so a large total earns whole cycles of steps and then the steps of the rest.
/// </summary>
public static class EventSteps
{
    /// <summary>Steps earned; none for a missing or empty list, or one whose last threshold is not above zero.</summary>
    public static int Earned(int[]? step, int collect) => Progress(step, collect, out _);

    /// <summary>Steps earned, and the fraction of the way from the last reached step to the next.</summary>
    public static int Progress(int[]? step, int collect, out float percent)
    {
        percent = 0f;
        if (step is not { Length: > 0 })
            return 0;
        int count = step.Length;
        int last = step[count - 1];
        if (last <= 0)
            return 0;
        int rest = Math.Max(0, collect);
        int cycles = rest / last;
        rest -= cycles * last;
        int reached = 0;
        while (reached < count && rest >= step[reached])
            reached++;
        int previous = reached > 0 ? step[reached - 1] : 0;
        int next = reached < count ? step[reached] : last;
        percent = next > previous ? Math.Clamp((rest - previous) / (float)(next - previous), 0f, 1f) : 0f;
        long earned = (long)cycles * count + reached;
        return (int)Math.Min(earned, int.MaxValue);
    }
}
