using System.Globalization;

namespace Cragspur.Game;

/// <summary>Reads the fields of a decoded reply object as the bridge's receivers do.</summary>
public static class VantuKelReply
{
    /// <summary>The value's text form parsed as a whole number; absent gives <paramref name="absent"/>, unparsable gives null.</summary>
    public static int? Int(IDictionary<string, object?> reply, string key, int absent = 0)
    {
        if (!reply.TryGetValue(key, out var value) || value is null)
            return absent;
        if (value is long l && l >= int.MinValue && l <= int.MaxValue)
            return (int)l;
        return int.TryParse(VantuKelUser.TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    /// <summary>The value's text form; absent gives <paramref name="absent"/>.</summary>
    public static string? Text(IDictionary<string, object?> reply, string key, string? absent = "") =>
        reply.TryGetValue(key, out var value) ? VantuKelUser.TextOf(value) ?? absent : absent;

    /// <summary>A JSON flag or a text that reads true or false in any letter case; absent gives false, anything else null.</summary>
    public static bool? Flag(IDictionary<string, object?> reply, string key)
    {
        if (!reply.TryGetValue(key, out var value) || value is null)
            return false;
        if (value is bool b)
            return b;
        return bool.TryParse(VantuKelUser.TextOf(value), out bool parsed) ? parsed : null;
    }

    /// <summary>Decodes a reply text: null for empty or undecodable text (logged), or a value that is not an object (logged).</summary>
    public static IDictionary<string, object?>? Decode(string? text, string tag, out bool empty)
    {
        empty = false;
        if (!VantuJSONObject.TryDeserialize(text, out var value, out var error))
        {
            Log.Error($"{tag}A reply could not be read: {error}");
            return null;
        }
        if (value is null)
        {
            empty = true;
            return null;
        }
        if (value is IDictionary<string, object?> map)
            return map;
        Log.Error($"{tag}A reply is not an object and was dropped.");
        return null;
    }
}
