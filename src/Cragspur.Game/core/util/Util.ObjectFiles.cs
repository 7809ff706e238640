using System.Globalization;
using System.Text;

namespace Cragspur.Game;

/// <summary>
/// Object files: an object's compact ASCII JSON, in Base64, as one line with no line break. A text that holds the
/// cloud record's save-image key is taken as plain JSON; every other text as Base64.
/// </summary>
public static partial class Util
{
    /// <summary>The cloud record's key for its save image; never part of a Base64 text.</summary>
    public const string PlainJsonMarker = "m_gameDataSaveable";

    private const string ReadErrorFormat = "<color=red>---> Load Cloud Data Error: \n{0}</color>";

    public static string ToBase64String(string? str) => System.Convert.ToBase64String(Encoding.UTF8.GetBytes(str ?? string.Empty));

    /// <summary>The text of the bytes a Base64 text stands for; text that is not Base64 raises a format error.</summary>
    public static string FromBase64StringToString(string? base64String) =>
        Encoding.UTF8.GetString(System.Convert.FromBase64String(base64String ?? string.Empty));

    public static string ToJson<T>(T obj, bool base64)
    {
        var json = ObjectJson.Write(obj);
        return base64 ? ToBase64String(json) : json;
    }

    /// <summary>Replaces the file with the object's Base64 JSON through a temporary file, so a failed write leaves the old one.</summary>
    public static void WriteObjectToFile<T>(string path, T obj) => SafeFile.WriteAllText(path, ToBase64String(ToJson(obj, false)));

    public static T? ReadObjectFromFile<T>(string path) => ReadObject<T>(File.ReadAllText(path, Encoding.UTF8));

    /// <summary>The object of a text; bad Base64, bad JSON or a shape that does not fit give the empty value and one log line.</summary>
    public static T? ReadObject<T>(string? raw)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(raw);
            if (!raw.Contains(PlainJsonMarker, StringComparison.Ordinal))
                raw = FromBase64StringToString(raw);
            return ObjectJson.Read<T>(raw);
        }
        catch (Exception e)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, ReadErrorFormat, e.Message));
            return default;
        }
    }
}
