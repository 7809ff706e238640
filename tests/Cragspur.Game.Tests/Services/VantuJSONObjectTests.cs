/*
 * Holds the JSON reader and writer to their own lenient rules, which differ from the standard in
 * many places. Most checks read a text and write the result back, so one expected string covers
 * both directions. The rest cover number types and culture, very deep nesting, and random input,
 * where a parse error is the one exception allowed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Cragspur.Game.Tests.Services;

public sealed class VantuJSONObjectTests
{
    /// <summary>Reads a text and writes the result back, or "error" when it cannot be read.</summary>
    private static string RoundTrip(string text) =>
        VantuJSONObject.TryDeserialize(text, out var value, out _) ? VantuJSONObject.Serialize(value) : "error";

    [Theory]
    [InlineData("{\"a\":{\"b\"},\"c\":1}", "{\"a\":null,\"c\":1}")]
    [InlineData("[1,,2]", "[1,2]")]
    [InlineData("[1 2]", "[1,2]")]
    [InlineData("[1:2]", "null")]
    [InlineData("\"a\\qb\"", "\"ab\"")]
    [InlineData("{\"\":1}", "null")]
    [InlineData("{\"k\":1e5}", "{\"k\":0}")]
    [InlineData("12 34", "12")]
    [InlineData("1.0", "1")]
    [InlineData("{\"a\":1,\"a\":2,\"b\":3}", "{\"a\":2,\"b\":3}")]
    [InlineData("{\"x\":tru,\"y\":null,\"z\":false}", "{\"x\":null,\"y\":null,\"z\":false}")]
    [InlineData("   ", "null")]
    [InlineData("\"unterminated", "\"unterminated\"")]
    [InlineData("\"\\u00e9\\n\"", "\"\\u00e9\\n\"")]
    [InlineData("99999999999999999999", "0")]
    [InlineData("{", "error")]
    [InlineData("[1,", "error")]
    [InlineData("{\"a\":\"b", "error")]
    [InlineData("\"\\u12\"", "error")]
    [InlineData("\"\\u12G4\"", "error")]
    public void Reads_forgivingly_and_fails_only_where_the_text_ends_inside_or_an_escape_breaks(string text, string expected) =>
        Assert.Equal(expected, RoundTrip(text));

    [Fact]
    public void Numbers_keep_their_kind_and_write_invariantly_in_any_culture()
    {
        var parsed = (IDictionary<string, object?>)VantuJSONObject.Parse("{\"i\":1,\"f\":1.5}")!;
        Assert.IsType<long>(parsed["i"]);
        Assert.IsType<double>(parsed["f"]);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a writer that followed the current culture would
            // give 0,5, which is not valid JSON.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // The expected text also fixes that keys keep their order, an enum is written by its
            // name and a char as a string.
            Assert.Equal("{\"k\":0.5,\"t\":\"\\t\",\"e\":\"enterServer\",\"c\":\"x\"}",
                VantuJSONObject.Serialize(new OrderedDictionary<string, object?> { ["k"] = 0.5, ["t"] = "\t", ["e"] = SubmitType.enterServer, ["c"] = 'x' }));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_hundred_thousand_levels_of_nesting_neither_overflow_nor_hang()
    {
        // Code that calls itself once per level would risk running out of stack at this depth, and
        // a stack overflow ends the whole test process instead of failing one test.
        const int depth = 100_000;
        string closed = new string('[', depth) + new string(']', depth);
        var value = VantuJSONObject.Parse(closed);
        int levels = 0;
        // Goes down through the first element of each list. The innermost list is empty but is
        // still counted before the walk ends, so the count equals the depth.
        for (object? v = value; v is List<object?> list; v = list.Count > 0 ? list[0] : null)
            levels++;
        Assert.Equal(depth, levels);
        Assert.Equal(closed, VantuJSONObject.Serialize(value));

        var objects = new StringBuilder();
        for (int i = 0; i < depth; i++)
            objects.Append("{\"a\":");
        // Nothing is closed here, so reaching the end of the text must give the ordinary parse
        // error for objects and lists alike, even this deep.
        Assert.Throws<VantuJSONParseException>(() => VantuJSONObject.Parse(objects.ToString()));
        Assert.Throws<VantuJSONParseException>(() => VantuJSONObject.Parse(new string('[', depth)));
    }

    [Fact]
    public void Any_garbage_gives_a_value_or_a_parse_error_quickly()
    {
        const string alphabet = "{}[],:\"\\u0123456789abcdefxyz-.eEtruefalsn \t\n";
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        var random = new Random(2026);
        var clock = Stopwatch.StartNew();
        for (int n = 0; n < 20_000; n++)
        {
            var text = new char[random.Next(0, 64)];
            // About one character in eight is drawn from a wide range of code units; the others
            // come from JSON's own signs and letters, which get the reader deeper than pure noise
            // would.
            for (int i = 0; i < text.Length; i++)
                text[i] = random.Next(8) == 0 ? (char)random.Next(0, 0x3000) : alphabet[random.Next(alphabet.Length)];
            try
            {
                var value = VantuJSONObject.Deserialize(new string(text));
                // Whatever the reader accepts must also be writable. Only the parse exception is
                // caught below, so any other one fails the test.
                VantuJSONObject.Serialize(value);
            }
            catch (VantuJSONParseException)
            {
            }
        }
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"20,000 texts took {clock.Elapsed}");
    }
}
