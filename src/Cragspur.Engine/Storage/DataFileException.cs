using System.Globalization;

namespace Cragspur.Engine.Storage;

/// <summary>
/// A data file, term file or script that cannot be read, with where: the file, the line (1-based, 0 when unknown)
/// and the key or path inside it. The message is one line that names all three.
/// </summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string file, int line, string? key, string problem, Exception? inner = null)
        : base(Describe(file, line, key, problem), inner)
    {
        File = file;
        Line = line;
        Key = key;
        Problem = problem;
    }

    public string File { get; }

    public int Line { get; }

    public string? Key { get; }

    public string Problem { get; }

    private static string Describe(string file, int line, string? key, string problem)
    {
        var where = line > 0 ? $"{file}:{line.ToString(CultureInfo.InvariantCulture)}" : file;
        return string.IsNullOrEmpty(key) ? $"{where}: {problem}" : $"{where}: {key}: {problem}";
    }
}
