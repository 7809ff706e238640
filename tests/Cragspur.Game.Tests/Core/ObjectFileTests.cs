/*
 * Fixes the format of object files: JSON text, written in compact ASCII, wrapped in base64 and
 * read back either untyped or into a given type. ObjectJson handles the JSON itself, and Util adds
 * the base64 layer, the file access and the handling of unreadable input. The two differ on
 * failure: ObjectJson throws on a value of the wrong kind, while Util's reading yields null for
 * the bad texts tried here.
 */
using System.Text;

namespace Cragspur.Game.Tests.Core;

public sealed class ObjectFileTests
{
    [Fact]
    public void Untyped_values_read_back_as_int_bool_text_null_ordered_maps_and_lists()
    {
        // Number types follow the value: 7 fits an int, 9000000000 exceeds the int maximum of
        // 2147483647 and becomes a long, and 1.5 becomes a double. The inner map lists z before a
        // to show that keys are not sorted.
        var value = ObjectJson.Parse("""{"i":7,"b":true,"s":"x","n":null,"big":9000000000,"f":1.5,"m":{"z":1,"a":2},"l":[1,"y",false]}""");

        var map = Assert.IsType<OrderedDictionary<string, object?>>(value);
        Assert.IsType<int>(map["i"]);
        Assert.Equal(true, map["b"]);
        Assert.Equal("x", map["s"]);
        Assert.Null(map["n"]);
        Assert.IsType<long>(map["big"]);
        Assert.IsType<double>(map["f"]);
        Assert.Equal(["z", "a"], Assert.IsType<OrderedDictionary<string, object?>>(map["m"]).Keys);
        Assert.Equal(new object?[] { 1, "y", false }, Assert.IsType<List<object?>>(map["l"]));
    }

    /// <summary>
    /// Control characters, DEL and anything beyond ASCII are escaped, while slashes, angle
    /// brackets, ampersands and apostrophes stay as they are. The emoji takes two escapes, one for
    /// each half of its UTF-16 surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("é", "\"\\u00E9\"")]
    [InlineData("a\"b\\c/d", "\"a\\\"b\\\\c/d\"")]
    [InlineData("\n\r\t\f\b", "\"\\n\\r\\t\\f\\b\"")]
    [InlineData("\u0001\u007F", "\"\\u0001\\u007F\"")]
    [InlineData("🙂", "\"\\uD83D\\uDE42\"")]
    [InlineData("<tag>&'", "\"<tag>&'\"")]
    public void Texts_are_written_as_plain_ascii_with_the_stated_escapes(string text, string json)
    {
        Assert.Equal(json, ObjectJson.Write(text));
        Assert.Equal(text, ObjectJson.Read<string>(json));
    }

    [Fact]
    public void An_object_file_is_one_base64_line_of_compact_json_and_keeps_map_order()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("cragspur-obj-").FullName, "o.dat");
        var map = new OrderedDictionary<string, object?> { ["a"] = 1 };
        Util.WriteObjectToFile(path, map);
        Assert.Equal("eyJhIjoxfQ==", File.ReadAllText(path));

        var ordered = new OrderedDictionary<string, object?> { ["b"] = 1, ["a"] = true, ["c"] = "é" };
        Util.WriteObjectToFile(path, ordered);
        var bytes = File.ReadAllBytes(path);
        // The range '+' to 'z' covers the whole base64 alphabet and its '=' padding, but excludes
        // line breaks, spaces, quotes and braces.
        Assert.All(bytes, b => Assert.InRange(b, (byte)'+', (byte)'z'));
        var back = Util.ReadObjectFromFile<OrderedDictionary<string, object?>>(path)!;
        Assert.Equal(["b", "a", "c"], back.Keys);
        Assert.Equal("é", back["c"]);
    }

    [Fact]
    public void Plain_json_is_read_only_when_it_holds_the_cloud_marker_and_bad_text_gives_nothing()
    {
        var logs = new List<string>();
        void Capture(LogEntry e) => logs.Add(e.Message);
        // Log.Written outlives the test, so the handler is taken off in the finally block even
        // when an assertion fails.
        Log.Written += Capture;
        try
        {
            var plain = """{"m_gameDataSaveable":"x"}""";
            Assert.Equal("x", Util.ReadObject<OrderedDictionary<string, object?>>(plain)!["m_gameDataSaveable"]);
            Assert.Null(Util.ReadObject<OrderedDictionary<string, object?>>("""{"other":"x"}"""));
            // Valid base64 around JSON that is cut short: decoding succeeds, parsing fails, and
            // the caller gets null.
            Assert.Null(Util.ReadObject<OrderedDictionary<string, object?>>(Util.ToBase64String("{\"a\":")));
            Assert.Null(Util.ReadObject<GameDataSaveable>(null));
            Assert.Contains(logs, l => l.StartsWith("<color=red>---> Load Cloud Data Error: \n", StringComparison.Ordinal));
        }
        finally
        {
            Log.Written -= Capture;
        }
        Assert.Equal(string.Empty, Util.ToBase64String(null));
        Assert.Equal(string.Empty, Util.FromBase64StringToString(null));
        Assert.Equal("é", Util.FromBase64StringToString(Convert.ToBase64String(Encoding.UTF8.GetBytes("é"))));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_for_a_typed_member_is_an_error()
    {
        Assert.ThrowsAny<Exception>(() => ObjectJson.Read<OrderedDictionary<string, List<int>>>("""{"a":["x"]}"""));
        // The same type with proper numbers reads well, so the error above comes from the text in
        // the list and not from the type.
        Assert.Equal([3, 4], ObjectJson.Read<OrderedDictionary<string, List<int>>>("""{"a":[3,4]}""")["a"]);
    }
}
