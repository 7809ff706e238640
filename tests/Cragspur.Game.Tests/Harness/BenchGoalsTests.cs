/*
 * Feeds made-up benchmark figures to BenchGoals.Report and checks the verdict on each. Frame times
 * are judged by their ratio to another measured figure, while allocation and memory are judged by
 * the value itself. Report writes one JSON object per line, which the helper parses and files by
 * name.
 */
using System.Text.Json;
using Cragspur.Harness.Bench;

namespace Cragspur.Game.Tests.Harness;

public sealed class BenchGoalsTests
{
    private static Dictionary<string, JsonElement> Report(Dictionary<string, double> figures)
    {
        var writer = new StringWriter();
        BenchGoals.Report(new Output(writer), figures);
        var lines = new Dictionary<string, JsonElement>();
        foreach (var line in writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // Clone frees the element from its JsonDocument, so it can be kept in the dictionary.
            var element = JsonDocument.Parse(line).RootElement.Clone();
            lines[element.GetProperty("name").GetString()!] = element;
        }
        return lines;
    }

    [Fact]
    public void Goals_in_yardsticks_are_judged_by_their_ratio_and_the_others_by_their_value()
    {
        // empty_frame_ms is the yardstick: 18 / 1.5 is 12 and passes, 18.3 / 1.5 is 12.2 and
        // fails. start_ms is not given and so gets no line.
        var lines = Report(new()
        {
            ["empty_frame_ms"] = 1.5,
            ["climb_frame_ms"] = 18, // 12 yardsticks: just met
            ["map_frame_ms"] = 18.3,
            ["climb_frame_p99_ms"] = 40, // over twice the climb's median
            ["alloc_bytes_per_frame"] = 2048,
            ["memory_mb"] = 401,
        });

        Assert.False(lines["empty_frame_ms"].TryGetProperty("pass", out _));
        Assert.Equal(12, lines["climb_frame_ms"].GetProperty("ratio").GetDouble());
        Assert.True(lines["climb_frame_ms"].GetProperty("pass").GetBoolean());
        Assert.False(lines["map_frame_ms"].GetProperty("pass").GetBoolean());
        Assert.False(lines["climb_frame_p99_ms"].GetProperty("pass").GetBoolean());
        Assert.True(lines["alloc_bytes_per_frame"].GetProperty("pass").GetBoolean());
        Assert.False(lines["memory_mb"].GetProperty("pass").GetBoolean());
        Assert.False(lines.ContainsKey("start_ms"));
    }

    [Fact]
    public void A_ratio_whose_yardstick_was_not_measured_is_left_unjudged()
    {
        var lines = Report(new() { ["sim_frame_ms"] = 0.3 });

        // Here pass is present but null, unlike the yardstick's own line, which has no pass at
        // all.
        Assert.Equal(JsonValueKind.Null, lines["sim_frame_ms"].GetProperty("pass").ValueKind);
        Assert.False(lines["sim_frame_ms"].TryGetProperty("ratio", out _));
    }
}
