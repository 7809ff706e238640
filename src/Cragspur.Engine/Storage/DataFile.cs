using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cragspur.Engine.Storage;

/// <summary>
/// Reads JSON data files (tables, levels, texts) into types, and writes them safely. Fields are read as well as
/// properties, enums by member name or number, comments and trailing commas are allowed, and an unknown or repeated
/// key is an error, so that a misspelt key is caught where it is written. Every error is a
/// <see cref="DataFileException"/> naming the file, the line and the key.
/// </summary>
public static class DataFile
{
    /// <summary>The options data files are read with; pass a copy to change them.</summary>
    public static readonly JsonSerializerOptions Options = CreateOptions();

    public static T Read<T>(string path, JsonSerializerOptions? options = null)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(path, 0, null, e.Message, e);
        }
        return Parse<T>(text, path, options);
    }

    /// <summary>Parses <paramref name="json"/>; <paramref name="source"/> names it in errors.</summary>
    public static T Parse<T>(string json, string source, JsonSerializerOptions? options = null)
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, options ?? Options);
        }
        catch (JsonException e)
        {
            throw Describe(e, source);
        }
        if (value is null)
            throw new DataFileException(source, 1, null, $"holds null where {typeof(T).Name} was expected");
        return value;
    }

    /// <summary>Reads the file, or logs its one-line error and gives false.</summary>
    public static bool TryRead<T>(string path, out T value, JsonSerializerOptions? options = null)
    {
        try
        {
            value = Read<T>(path, options);
            return true;
        }
        catch (DataFileException e)
        {
            Log.Error(e.Message);
            value = default!;
            return false;
        }
    }

    /// <summary>Writes <paramref name="value"/> indented, through a temporary file that is renamed over the target.</summary>
    public static void Write<T>(string path, T value, JsonSerializerOptions? options = null)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(value, options ?? WriteOptions);
        SafeFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Turns a parser or converter error into one line naming the file, line and key.</summary>
    public static DataFileException Describe(JsonException e, string source)
    {
        int line = e.LineNumber is long n ? (int)Math.Min(n + 1, int.MaxValue) : 0;
        var key = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? null : e.Path;
        return new DataFileException(source, line, key, Trim(e.Message), e);
    }

    private static readonly JsonSerializerOptions WriteOptions = new(CreateOptions()) { WriteIndented = true };

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowDuplicateProperties = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>The serializer appends its own "Path: ... | LineNumber: ..." tail; the exception already names those.</summary>
    private static string Trim(string message)
    {
        int tail = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (tail < 0)
            tail = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return (tail >= 0 ? message[..tail] : message).TrimEnd('.', ' ');
    }
}
