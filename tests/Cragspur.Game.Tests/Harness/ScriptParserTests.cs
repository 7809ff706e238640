/*
 * Checks how script text becomes numbered commands, and that a malformed line is reported by file
 * and line, both from the parser alone and through a played script's exit code.
 */
using Cragspur.Harness.Script;

namespace Cragspur.Game.Tests.Harness;

[Collection(PlayedCollection.Prefix + nameof(ScriptParserTests))]
public sealed class ScriptParserTests
{
    [Theory]
    [InlineData("wait 1\nflap Play\n", "s.txt:2: unknown command 'flap'")]
    [InlineData("tap\n", "s.txt:1: expected 'tap NAME'")]
    [InlineData("# fine\n\nwait soon\n", "s.txt:3: 'soon' is not a number in 'wait SECONDS'")]
    [InlineData("expect \"Hud.m_Title Summit\n", "s.txt:1: unclosed quote")]
    public void A_malformed_line_is_reported_with_its_file_and_line(string script, string message)
    {
        var error = Assert.Throws<ScriptError>(() => ScriptParser.Parse("s.txt", script));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Comments_blanks_and_quotes_shape_the_words()
    {
        var lines = ScriptParser.Parse("s.txt", "# start\n  tap \"Play Button\"  # the big one\n\ndrag 1 2 3.5 4\n");
        Assert.Equal(["tap Play Button @2", "drag 1|2|3.5|4 @4"], lines.Select(l => $"{l.Verb} {string.Join('|', l.Args)} @{l.Number}"));
    }

    [Fact]
    public void A_malformed_script_runs_nothing_and_exits_with_two()
    {
        var result = HarnessApi.Play("wait 1\nbogus\n");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(":2: unknown command 'bogus'", result.ToString());
    }
}
