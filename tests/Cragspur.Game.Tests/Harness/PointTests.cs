/*
 * Plays the showcase twice to check that the x and y printed by `buttons` for PuffButton can go
 * straight into `tap-at` and cause exactly one press.
 */
using System.Globalization;

namespace Cragspur.Game.Tests.Harness;

[Collection(PlayedCollection.Prefix + nameof(PointTests))]
public sealed class PointTests
{
    [Fact]
    public void A_button_is_listed_where_tap_at_presses_it()
    {
        var listed = HarnessApi.Showcase("wait 1\nbuttons\n");
        var puff = listed.Lines.Single(l => l.TryGetProperty("buttons", out _)).GetProperty("buttons")
            .EnumerateArray().Single(b => b.GetProperty("name").GetString() == "PuffButton");
        // Invariant culture keeps the decimal point on every machine; a comma would change the
        // script's number.
        string x = puff.GetProperty("x").GetDouble().ToString(CultureInfo.InvariantCulture);
        string y = puff.GetProperty("y").GetDouble().ToString(CultureInfo.InvariantCulture);

        var tapped = HarnessApi.Showcase($"wait 1\ntap-at {x} {y}\nwait 0.5\nexpect PuffCounter.Presses 1\n");

        Assert.True(tapped.ExitCode == 0, tapped.ToString());
    }
}
