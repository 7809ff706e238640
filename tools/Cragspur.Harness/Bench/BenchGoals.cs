namespace Cragspur.Harness.Bench;

/// <summary>
/// The figures the bench reports, with their units and goals. A time goal is in yardsticks, multiples of the empty
/// frame, so that it holds on a faster or slower machine; the others are absolute.
/// </summary>
public static class BenchGoals
{
    public sealed record Goal(string Name, string Unit, string? Of, double Limit, string Says);

    public static readonly Goal[] All =
    [
        new("empty_frame_ms", "ms", null, double.NaN, "the yardstick"),
        new("climb_frame_ms", "ms", "empty_frame_ms", 12, "at most 12 empty frames"),
        new("map_frame_ms", "ms", "empty_frame_ms", 12, "at most 12 empty frames"),
        new("climb_frame_p99_ms", "ms", "climb_frame_ms", 2, "at most twice the median"),
        new("endless_frame_ms", "ms", "empty_frame_ms", 12, "at most 12 empty frames"),
        new("endless_frame_p99_ms", "ms", "endless_frame_ms", 2, "at most twice the median"),
        new("sim_frame_ms", "ms", "empty_frame_ms", 0.5, "at most half an empty frame"),
        new("alloc_bytes_per_frame", "bytes", null, 2048, "at most 2,048"),
        new("start_ms", "ms", null, 1500, "at most 1,500"),
        new("level_load_ms", "ms", null, 1000, "at most 1,000"),
        new("memory_mb", "MB", null, 400, "at most 400"),
        new("memory_growth_percent", "%", null, 5, "at most 5"),
    ];

    /// <summary>Prints a line a figure in the table's order: its value, unit and goal, the ratio where the goal is one, and whether it is met.</summary>
    public static void Report(Output output, IReadOnlyDictionary<string, double> figures)
    {
        foreach (var goal in All)
        {
            if (!figures.TryGetValue(goal.Name, out double value))
                continue;
            var fields = new List<(string, object?)> { ("name", goal.Name), ("value", Round(value)), ("unit", goal.Unit), ("goal", goal.Says) };
            if (double.IsNaN(goal.Limit))
            {
                output.Write([.. fields]);
                continue;
            }
            double measured = value;
            if (goal.Of is not null)
            {
                if (!figures.TryGetValue(goal.Of, out double of) || !(of > 0))
                {
                    output.Write([.. fields, ("pass", null)]);
                    continue;
                }
                measured = value / of;
                fields.Add(("ratio", Round(measured)));
            }
            output.Write([.. fields, ("pass", measured <= goal.Limit)]);
        }
    }

    private static double Round(double v) => double.IsFinite(v) ? Math.Round(v, v >= 100 ? 0 : 2) : v;
}
