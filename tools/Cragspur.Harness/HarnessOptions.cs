/*
 * Turns the argument array into one checked options object, or throws an ArgumentException whose
 * message names what is wrong. Parse takes the first argument as the verb, walks the rest once,
 * sorting them into options and plain words, and only then checks the word count or names that
 * some verbs demand. Next, Int and Float fetch and convert the value of an option that needs one.
 * The setters are private, so other classes can't reassign the properties, though the Words list
 * itself stays open to change.
 */
using System.Globalization;

namespace Cragspur.Harness;

/// <summary>The command line: a verb, its words, and the shared options.</summary>
public sealed class HarnessOptions
{
    public string Verb { get; private init; } = "";
    public List<string> Words { get; } = new();
    public bool Window { get; private set; }

    /// <summary>In the window, every frame is 1/60 s of game time, so a script plays as it does without one.</summary>
    public bool FixedStep { get; private set; }
    public int Seed { get; private set; } = 1;
    public string? Home { get; private set; }
    public bool Gadgets { get; private set; }
    public bool Jitter { get; private set; }
    /// <summary>
    /// Stays null when the option is absent, so a reader can tell that from a given number; the
    /// default of 200 in the usage text is not applied here.
    /// </summary>
    public float? Metres { get; private set; }
    public float Minutes { get; private set; } = 1f;

    /// <summary>The language the game starts in, as if the player had chosen it; null for the stored or default one.</summary>
    public string? Language { get; private set; }

    /// <summary>Plays as on a computer with no fonts beyond the game's own, where Chinese cannot be drawn.</summary>
    public bool NoSystemFonts { get; private set; }

    /// <summary>
    /// Matched exactly, case included, so "Play" is refused. A new verb needs an entry here to get
    /// past Parse, and its own line in Usage.
    /// </summary>
    public static readonly string[] KnownVerbs = ["play", "showcase", "gallery", "climb", "monkey", "demo", "bench"];

    /// <summary>
    /// The indentation of the closing quotes is cut from each line, so no line of text may start to
    /// the left of them. The defaults are typed by hand: keep seed and minutes in step with the
    /// initial values above.
    /// </summary>
    public const string Usage = """
        usage: Cragspur.Harness VERB [options]
          play FILE            run a script ('-' reads standard input)
          showcase [FILE]      open the engine's showcase scene, playing the script when one is given
          gallery DIR          a WAV of every sound and, with --window, a PNG of every screen and model
          climb [ID...]        a bot climbs each level (default: all but endless ones) along its stored route
          monkey               random taps, drags, Escape, clock jumps and restarts; stops at the first fault
          demo [FILE]          open the services' demo scenes, playing the script when one is given
          bench [GROUP...]     measure frame times, allocations, start-up, loads and memory in a window of 540x960
                               (groups: empty, window, start, headless, endless; default all)
        options:
          --window             play in a real window (default: none, on a simulated clock)
          --fixed-step         in the window, every frame is 1/60 s of game time, as without one
          --seed N             fixes every random draw (default 1)
          --home DIR           folder for saves and local services (default: a temporary one, removed at the end)
          --jitter             climb with a person's aim error and delay
          --gadgets            climb with gadgets
          --minutes N          game minutes the monkey plays (default 1)
          --metres N           on an endless level, climb until N metres up (default 200)
          --language CODE      start in that language ("en", "zh-CN", "es"), as if chosen in the settings
          --no-system-fonts    use no font of the system, as on a computer that has none for Chinese
        """;

    /// <summary>Parses the arguments; a wrong command line throws <see cref="ArgumentException"/> with one clear line.</summary>
    public static HarnessOptions Parse(string[] args)
    {
        if (args.Length == 0)
            throw new ArgumentException("no verb given");
        // The verb has to come first: "--window play" fails as unknown verb '--window'.
        var options = new HarnessOptions { Verb = args[0] };
        if (!KnownVerbs.Contains(options.Verb))
            throw new ArgumentException($"unknown verb '{args[0]}'");
        // Options and words may mix in any order, and words keep theirs. An option given twice
        // keeps its last value. Next moves i past the value it takes, so the loop doesn't read
        // that value again as a word.
        for (int i = 1; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--window": options.Window = true; break;
                case "--fixed-step": options.FixedStep = true; break;
                case "--gadgets": options.Gadgets = true; break;
                case "--jitter": options.Jitter = true; break;
                case "--seed": options.Seed = Int(Next(args, ref i, a), a); break;
                case "--home": options.Home = Next(args, ref i, a); break;
                case "--metres": options.Metres = Float(Next(args, ref i, a), a); break;
                case "--minutes": options.Minutes = Float(Next(args, ref i, a), a); break;
                case "--language": options.Language = Next(args, ref i, a); break;
                case "--no-system-fonts": options.NoSystemFonts = true; break;
                default:
                    // Only two dashes mark an option, so the lone "-" for standard input ends up
                    // among the words.
                    if (a.StartsWith("--", StringComparison.Ordinal))
                        throw new ArgumentException($"unknown option '{a}'");
                    options.Words.Add(a);
                    break;
            }
        }
        if (options.Verb == "play" && options.Words.Count != 1)
            throw new ArgumentException("play takes one script file, or '-' for standard input");
        if (options.Verb is "showcase" or "demo" && options.Words.Count > 1)
            throw new ArgumentException(options.Verb + " takes at most one script file");
        // With no words, All is true, so a bare "bench" passes. FirstFrame is accepted as the sole
        // word even when Groups doesn't list it.
        if (options.Verb == "bench" && !(options.Words is [Bench.BenchVerb.FirstFrame] || options.Words.All(Bench.BenchVerb.Groups.Contains)))
            throw new ArgumentException("bench takes the groups to measure: " + string.Join(", ", Bench.BenchVerb.Groups));
        if (options.Verb == "gallery" && options.Words.Count != 1)
            throw new ArgumentException("gallery takes the folder to write into");
        return options;
    }

    /// <summary>
    /// Takes the following argument whatever it looks like, so "--metres -5" hands "-5" to Float.
    /// </summary>
    private static string Next(string[] args, ref int i, string option)
    {
        if (i + 1 >= args.Length)
            throw new ArgumentException($"{option} needs a value");
        return args[++i];
    }

    /// <summary>
    /// A value beyond the range of int, such as 3000000000, fails to parse and is refused with the
    /// same message as text.
    /// </summary>
    private static int Int(string s, string option) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException($"{option} takes a whole number, not '{s}'");

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every computer, while "1,5" is refused. The
    /// finite check turns away "NaN" and "Infinity", which TryParse accepts; zero and negative
    /// numbers pass.
    /// </summary>
    private static float Float(string s, string option) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : throw new ArgumentException($"{option} takes a number, not '{s}'");
}
