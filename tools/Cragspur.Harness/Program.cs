namespace Cragspur.Harness;

/// <summary>
/// Plays the real game from scripts through the pointer and keys alone. Each start of the game runs in its own load
/// of the assemblies; a script's <c>restart</c> or <c>kill</c> ends that load and begins another on the same home.
/// The bench's timed start-up, a process that starts the game once, runs it as the game's executable does.
/// </summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args) => Run(args, Console.Out, Console.In);

    /// <summary>Runs a command line with its results written to <paramref name="output"/>.</summary>
    public static int Run(string[] args, TextWriter output, TextReader input)
    {
        HarnessOptions options;
        try
        {
            options = HarnessOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Cragspur.Harness: {e.Message}");
            Console.Error.WriteLine(HarnessOptions.Usage);
            return ExitUsage;
        }

        string home = options.Home ?? Path.Combine(Path.GetTempPath(), "cragspur-harness-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(home);
        try
        {
            return Run(options, args, home, output, input);
        }
        finally
        {
            // A home of our own making is only for this run; one that was given is the caller's to keep.
            if (options.Home is null)
                RemoveQuietly(home);
        }
    }

    private static int Run(HarnessOptions options, string[] args, string home, TextWriter output, TextReader input)
    {
        var request = new Dictionary<string, object?>
        {
            ["args"] = args,
            ["home"] = Path.GetFullPath(home),
            ["output"] = output,
            ["resumeAt"] = 0,
            ["clock"] = Session.SimulatedEpoch.ToUnixTimeMilliseconds(),
            ["frames"] = 0L,
        };
        if (options.Verb is "play" or "showcase" or "demo" && options.Words.Count == 1)
        {
            string file = options.Words[0];
            try
            {
                request["scriptName"] = file == "-" ? "stdin" : file;
                request["script"] = file == "-" ? input.ReadToEnd() : File.ReadAllText(file);
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"Cragspur.Harness: cannot read '{file}': {e.Message}");
                return ExitUsage;
            }
        }

        // The start-up's measured process starts the game once, as the game's own executable does: in the process's
        // own load of the assemblies, where the runtime's precompiled code and its start-up profile are used.
        if (options.Verb == "bench" && options.Words is [Bench.BenchVerb.FirstFrame])
        {
            Desktop.StartupProfile.Start(home);
            return Session.Run(request);
        }

        string folder = AppContext.BaseDirectory;
        while (true)
        {
            var game = new IsolatedGame(folder);
            int status;
            try
            {
                status = game.RunSession(request);
            }
            finally
            {
                game.Unload();
            }
            if (status != Session.ExitRestart)
                return status;
        }
    }

    private static void RemoveQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still held open leaves the folder to the system's temporary clean-up.
        }
    }
}
