/*
 * Checks which labels the probe counts as visible text, which writes a script is refused, and how
 * values are prepared for printing. Two tests build a Runtime of their own and call Probe
 * directly; the third plays a showcase script and reads its exit code and output.
 */
using Cragspur.Harness.Probing;

namespace Cragspur.Game.Tests.Harness;

public sealed class ProbeTests
{
    [Fact]
    public void Texts_leave_out_labels_that_are_disabled_or_faded_by_their_colour_or_groups()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        var canvas = new Entity("canvas");
        canvas.AddComponent<Canvas>();
        var faded = new Entity("faded", canvas);
        faded.AddComponent<RectTransform>();
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        Label(canvas, "Shown");
        Label(faded, "Under a faded group");
        Label(canvas, "Clear").Color = Color.White.WithAlpha(0f);
        Label(canvas, "Switched off").Enabled = false;
        Label(canvas, "Half seen").Color = Color.White.WithAlpha(0.5f);

        // Half alpha still counts as visible; zero alpha, on the label or on a group above it,
        // does not.
        Assert.Equal(["Shown", "Half seen"], new Probe(runtime).Texts());
    }

    [Fact]
    public void Setting_a_member_inside_a_value_is_refused_instead_of_changing_a_copy()
    {
        var result = HarnessApi.Showcase("wait 0.5\nset PuffCounter.Label.Color.A 0\n");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("cannot be changed in place", result.ToString());
    }

    [Fact]
    public void An_engine_object_or_what_holds_one_is_printed_as_its_text_and_plain_values_as_they_are()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        var rope = new Entity("Rope");

        Assert.Equal("Entity 'Rope'", Probe.Printable(rope));
        // The dictionary is no engine object itself, but the Entity it holds makes the whole of it
        // come back as one string.
        Assert.IsType<string>(Probe.Printable(new Dictionary<string, Entity> { ["hero"] = rope }));
        Assert.Equal(3.5f, Probe.Printable(3.5f));
        var list = new List<string> { "100101" };
        // Same compares references, so a list of plain values must be handed back untouched, not
        // as an equal copy.
        Assert.Same(list, Probe.Printable(list));
    }

    private static Text Label(Entity parent, string value)
    {
        var e = new Entity(value, parent);
        e.AddComponent<RectTransform>();
        return e.Add(new Text { Value = value });
    }
}
