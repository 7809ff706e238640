using System.Text.Json;

namespace Cragspur.Engine.Localization;

/// <summary>
/// The texts of one language from a JSON term file: one object of <c>"term": "text"</c>. A malformed file, a text
/// that is not a string or a term given twice is a <see cref="DataFileException"/> naming the file, line and term.
/// </summary>
public sealed class JsonTermSource : ITermSource
{
    private static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private readonly Dictionary<string, string> _terms;

    private JsonTermSource(string code, Dictionary<string, string> terms)
    {
        Code = code;
        _terms = terms;
    }

    public string Code { get; }

    public int Count => _terms.Count;

    public IEnumerable<string> Terms => _terms.Keys;

    public bool TryGet(string term, out string text) => _terms.TryGetValue(term, out text!);

    /// <summary>Parses a term file's text; <paramref name="source"/> names it in errors.</summary>
    public static JsonTermSource Parse(string code, string json, string source) =>
        new(code, new Dictionary<string, string>(DataFile.Parse<Dictionary<string, string>>(json, source, Options), StringComparer.Ordinal));

    public static JsonTermSource Read(string code, string path) => Parse(code, ReadText(path), path);

    private static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(path, 0, null, e.Message, e);
        }
    }
}
