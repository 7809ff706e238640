using System.Text.Json;

namespace Cragspur.Harness;

/// <summary>What a harness run printed and how it ended.</summary>
public sealed record HarnessResult(int ExitCode, IReadOnlyList<JsonElement> Lines)
{
    /// <summary>The values that <c>get</c> lines printed, in order.</summary>
    public IEnumerable<JsonElement> Values => Lines.Where(l => l.TryGetProperty("get", out _)).Select(l => l.GetProperty("value"));

    public override string ToString() => string.Join('\n', Lines.Select(l => l.GetRawText()));
}

/// <summary>Runs the harness from code, as tests do: same verbs and options as the command line, output captured.</summary>
public static class HarnessApi
{
    public static HarnessResult Run(params string[] args)
    {
        var writer = new StringWriter();
        int code = Program.Run(args, writer, TextReader.Null);
        var lines = new List<JsonElement>();
        foreach (var line in writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var doc = JsonDocument.Parse(line);
            lines.Add(doc.RootElement.Clone());
        }
        return new HarnessResult(code, lines);
    }

    /// <summary>Plays a script given as text from the game's start.</summary>
    public static HarnessResult Play(string script, params string[] options) => RunScript("play", script, options);

    /// <summary>Plays a script given as text in the engine's showcase.</summary>
    public static HarnessResult Showcase(string script, params string[] options) => RunScript("showcase", script, options);

    /// <summary>Plays a script given as text in the services' demo scenes.</summary>
    public static HarnessResult Demo(string script, params string[] options) => RunScript("demo", script, options);

    private static HarnessResult RunScript(string verb, string script, string[] options)
    {
        var file = Path.Combine(Path.GetTempPath(), $"cragspur-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, script);
        try
        {
            return Run([verb, file, .. options]);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
