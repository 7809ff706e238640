using Cragspur.Harness.Driving;
using Cragspur.Harness.Script;

namespace Cragspur.Harness;

/// <summary>
/// One start of the game inside its own load of the assemblies: builds the driver, does the verb's work from where the
/// last start left off, and hands back what the next start needs.
/// </summary>
public static class Session
{
    /// <summary>Status that asks the harness for a fresh start of the game on the same home.</summary>
    public const int ExitRestart = -1;

    /// <summary>Where the simulated wall clock starts, so that runs repeat whatever the day.</summary>
    public static readonly DateTimeOffset SimulatedEpoch = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    public static int Run(IDictionary<string, object?> request)
    {
        var args = (string[])request["args"]!;
        var options = HarnessOptions.Parse(args);
        var output = new Output((TextWriter)request["output"]!);
        string home = (string)request["home"]!;
        var clockStart = DateTimeOffset.FromUnixTimeMilliseconds((long)request["clock"]!);
        int resumeAt = (int)request["resumeAt"]!;

        List<ScriptLine> lines = [];
        if (request.TryGetValue("script", out var script) && script is string text)
        {
            try
            {
                lines = ScriptParser.Parse((string)request["scriptName"]!, text);
            }
            catch (ScriptError e)
            {
                output.Write(("error", e.Message));
                return Program.ExitUsage;
            }
        }

        using var watch = new LogWatch();
        // The bench plays several starts of its own making, each with the window or without as its figures need.
        if (options.Verb == "bench")
            return Bench.BenchVerb.Run(request, options, output, watch);
        RunOutcome outcome = new(RunEnd.Failed, resumeAt);
        int galleryFailures = 0;
        Action<IGameDriver> work;
        Action<Runtime> setup;
        bool hold = false;
        switch (options.Verb)
        {
            case "gallery":
                // The first start sets the home up as a player's and restarts; the second draws from it.
                setup = resumeAt == 0 ? Gallery.PrepareHome(home, GameStartup.Install) : GameStartup.Install;
                work = driver =>
                {
                    var gallery = new Gallery(driver, output, watch, options.Words[0]);
                    outcome = resumeAt == 0 ? gallery.SetUpPlayer() : gallery.DrawAll();
                    galleryFailures = gallery.Failures;
                };
                break;
            case "climb":
                setup = GameStartup.Install;
                work = driver => outcome = Climbing.ClimbVerb.Run(driver, output, options);
                break;
            case "monkey":
                setup = GameStartup.Install;
                work = driver => outcome = new Monkey.MonkeyRun(driver, output, watch, options, request).Run();
                break;
            default:
                setup = options.Verb switch
                {
                    "showcase" => Showcase.Register,
                    "demo" => Demo.DemoScenes.Register,
                    _ => GameStartup.Install,
                };
                hold = options.Verb is "showcase" or "demo" && options.Words.Count == 0;
                work = driver =>
                {
                    outcome = new ScriptRunner(driver, output, watch, options).Run(lines, resumeAt);
                    // The showcase and the demo without a script stay open until the window is closed.
                    while (hold && outcome.Kind == RunEnd.Finished && driver.Step())
                    {
                    }
                };
                break;
        }

        setup = WithTextOptions(setup, options);
        IGameDriver ran;
        if (options.Window)
        {
            // With nothing scripted, the person at the window plays.
            var window = new WindowDriver(options.Seed, home, clockStart, setup, personInput: hold, fixedStep: options.FixedStep);
            ran = window;
            int status = window.Run(() =>
            {
                work(window);
                window.End(proper: outcome.Kind != RunEnd.Killed);
            }, out var failure);
            if (failure is not null)
                throw new InvalidOperationException("The harness failed inside the window.", failure);
            if (status != 0)
            {
                output.Write(("error", $"the window ended with status {status}"));
                return Program.ExitFailed;
            }
        }
        else
        {
            var headless = new HeadlessDriver(options.Seed, home, clockStart, setup);
            ran = headless;
            work(headless);
            headless.End(proper: outcome.Kind != RunEnd.Killed);
        }

        request["clock"] = ran.ClockNow.ToUnixTimeMilliseconds();
        request["frames"] = (long)request["frames"]! + ran.Frames;
        request["resumeAt"] = outcome.NextLine;
        ran.Dispose();

        if (outcome.Kind is RunEnd.Restarted or RunEnd.Killed)
            return ExitRestart;
        foreach (var (message, times) in watch.Repeated)
            output.Write(("logged", message.Length > 300 ? message[..300] : message), ("times", times));
        int errors = watch.UnexpectedErrors + galleryFailures;
        bool failed = outcome.Kind == RunEnd.Failed || errors > 0;
        output.Write(("result", failed ? "failed" : "ok"), ("frames", (long)request["frames"]!), ("errors", errors));
        return failed ? Program.ExitFailed : Program.ExitOk;
    }

    /// <summary>
    /// Puts the fonts and language options into effect before the game starts: the fonts before any text is drawn,
    /// the language into the stored preference the game manager reads, and into the terms for what runs before it.
    /// </summary>
    private static Action<Runtime> WithTextOptions(Action<Runtime> setup, HarnessOptions options)
    {
        if (!options.NoSystemFonts && options.Language is null)
            return setup;
        return runtime =>
        {
            if (options.NoSystemFonts)
                runtime.GetSystem<TextSystem>().Fonts = new FontLibrary(FontFiles.FindFolder(FontFiles.DefaultFolders()), systemFonts: false);
            setup(runtime);
            if (options.Language is { } code)
            {
                runtime.MakeCurrent();
                if (!Terms.HasLanguage(code))
                    throw new ArgumentException($"there is no language '{code}'");
                // As a stored choice would be: a language no font here draws is kept but not shown.
                if (LanguageFonts.CanShow(code))
                    Terms.TrySetLanguage(code);
                Preferences.SetString(P_GameManager.LanguageKey, code);
            }
        };
    }
}
