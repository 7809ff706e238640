using System.Diagnostics;
using System.Text.Json;

namespace Cragspur.Harness;

/// <summary>What a harness run printed and how it ended.</summary>
public sealed record HarnessResult(int ExitCode, IReadOnlyList<JsonElement> Lines, string Errors = "")
{
    /// <summary>The values that <c>get</c> lines printed, in order.</summary>
    public IEnumerable<JsonElement> Values => Lines.Where(l => l.TryGetProperty("get", out _)).Select(l => l.GetProperty("value"));

    public override string ToString() =>
        string.Join('\n', Lines.Select(l => l.GetRawText())) + (Errors.Length > 0 ? "\n" + Errors.TrimEnd() : "");
}

/// <summary>
/// Runs the harness from code, as tests do: same verbs and options as the command line, output captured. Each run is
/// a process of its own, so that runs started side by side share nothing: one process holding several loads of the
/// game's assemblies at once, one of them unloading while another plays, has been seen to lose the other's statics
/// in mid-frame.
/// </summary>
public static class HarnessApi
{
    public static HarnessResult Run(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cragspur.Harness.dll"));
        foreach (string arg in args)
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The harness could not be started.");
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        var lines = new List<JsonElement>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var doc = JsonDocument.Parse(line);
            lines.Add(doc.RootElement.Clone());
        }
        return new HarnessResult(process.ExitCode, lines, errors.Result);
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

    /// <summary>The dotnet host that runs this process, which runs the harness's assembly too.</summary>
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host))
            return host;
        if (Environment.ProcessPath is { } self && IsDotnetHost(self))
            return self;
        return "dotnet";
    }

    /// <summary>Whether a program is the dotnet host ("dotnet", or "dotnet.exe" in any case), which runs an assembly it is given.</summary>
    internal static bool IsDotnetHost(string program) =>
        string.Equals(Path.GetFileNameWithoutExtension(program), "dotnet", StringComparison.OrdinalIgnoreCase);
}
