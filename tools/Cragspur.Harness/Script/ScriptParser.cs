/*
 * Turns script text into checked lines in one pass: Parse splits each line into words with Split,
 * looks the first word up in Shapes, and tests the count and numeric positions of the rest. Faults
 * are gathered rather than thrown at once, so one ScriptError reports them together and no lines
 * are returned if there was any. ScriptRunner later converts the same words with Number, which
 * must read numbers just as Parse tested them.
 */
using System.Globalization;

namespace Cragspur.Harness.Script;

/// <summary>
/// Reads a harness script: one command a line, <c>#</c> starts a comment, words split on blanks, double quotes keep
/// blanks inside one word. Every line is checked before anything runs, so a typo at the end does not waste a run.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// NumericArgs holds indexes into the words after the verb, so 0 is the first argument, not the
    /// verb itself.
    /// </summary>
    private sealed record Shape(int Min, int Max, string Usage, params int[] NumericArgs);

    /// <summary>
    /// A verb needs an entry here and a case in ScriptRunner.Execute. Lookup is ordinal, so "Wait"
    /// is unknown. Where Max is int.MaxValue the runner joins the trailing words with single
    /// spaces, so wider gaps survive only inside quotes.
    /// </summary>
    private static readonly Dictionary<string, Shape> Shapes = new(StringComparer.Ordinal)
    {
        ["wait"] = new(1, 1, "wait SECONDS", 0),
        ["wait-game"] = new(1, 1, "wait-game SECONDS", 0),
        ["until"] = new(1, 2, "until NAME [SECONDS]", 1),
        ["until-gone"] = new(1, 2, "until-gone NAME [SECONDS]", 1),
        ["until-value"] = new(2, 3, "until-value PATH VALUE [SECONDS]", 2),
        ["tap"] = new(1, 1, "tap NAME"),
        ["tap-at"] = new(2, 2, "tap-at X Y", 0, 1),
        ["right-tap-at"] = new(2, 2, "right-tap-at X Y", 0, 1),
        ["drag"] = new(4, 4, "drag X Y X Y", 0, 1, 2, 3),
        ["tap-world"] = new(2, 2, "tap-world X Y", 0, 1),
        ["key"] = new(1, 1, "key NAME"),
        ["get"] = new(1, 1, "get PATH"),
        ["expect"] = new(2, int.MaxValue, "expect PATH VALUE"),
        ["set"] = new(2, int.MaxValue, "set PATH VALUE"),
        ["call"] = new(1, 1, "call PATH"),
        ["buttons"] = new(0, 0, "buttons"),
        ["texts"] = new(0, 0, "texts"),
        ["expect-error"] = new(1, int.MaxValue, "expect-error TEXT"),
        ["shot"] = new(1, 1, "shot FILE"),
        ["clock"] = new(1, 1, "clock SECONDS", 0),
        ["restart"] = new(0, 0, "restart"),
        ["kill"] = new(0, 0, "kill"),
        ["level"] = new(1, 1, "level ID"),
        ["climb"] = new(0, 1, "climb [METRES]"),
        ["progress"] = new(1, 1, "progress ID"),
        ["summit"] = new(0, 1, "summit [TRIES]", 0),
    };

    public static List<ScriptLine> Parse(string file, string text)
    {
        var lines = new List<ScriptLine>();
        var errors = new List<string>();
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counts blank and comment lines too, so the number matches the script as an editor
            // shows it.
            number++;
            var words = Split(raw, file, number, errors);
            if (words.Count == 0)
                continue;
            var verb = words[0];
            var args = words.Skip(1).ToList();
            if (!Shapes.TryGetValue(verb, out var shape))
            {
                errors.Add($"{file}:{number}: unknown command '{verb}'");
                continue;
            }
            if (args.Count < shape.Min || args.Count > shape.Max)
            {
                errors.Add($"{file}:{number}: expected '{shape.Usage}'");
                continue;
            }
            bool numbersOk = true;
            foreach (int i in shape.NumericArgs)
            {
                // An optional number that was left out is skipped: "until Door" has one argument,
                // so index 1 is not tested.
                if (i < args.Count && !float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                {
                    errors.Add($"{file}:{number}: '{args[i]}' is not a number in '{shape.Usage}'");
                    numbersOk = false;
                }
            }
            if (numbersOk)
                lines.Add(new ScriptLine(file, number, verb, args, raw.Trim()));
        }
        if (errors.Count > 0)
            throw new ScriptError(string.Join('\n', errors));
        return lines;
    }

    /// <summary>
    /// Quotes toggle and may sit inside a word, so a"b c"d becomes "ab cd". There is no escape for
    /// a quote itself.
    /// </summary>
    private static List<string> Split(string raw, string file, int number, List<string> errors)
    {
        var words = new List<string>();
        var current = new System.Text.StringBuilder();
        // Tracks whether a word has begun, apart from its length, so that "" still counts as an
        // empty word.
        bool quoted = false, any = false;
        foreach (char c in raw.TrimEnd('\r'))
        {
            if (c == '"')
            {
                quoted = !quoted;
                any = true;
                continue;
            }
            // Applies in the middle of a word as well: tap a#b gives "tap" and "a".
            if (!quoted && c == '#')
                break;
            if (!quoted && char.IsWhiteSpace(c))
            {
                if (any)
                    words.Add(current.ToString());
                current.Clear();
                any = false;
                continue;
            }
            current.Append(c);
            any = true;
        }
        if (quoted)
            errors.Add($"{file}:{number}: unclosed quote");
        if (any)
            words.Add(current.ToString());
        return words;
    }

    /// <summary>
    /// Throws FormatException on a bad word, so callers pass words Parse has already tested.
    /// </summary>
    public static float Number(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);
}
