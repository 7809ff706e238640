/*
 * Turns JSON text into plain objects and back for the services bridge. Deserialize and
 * TryDeserialize lead to Parse, which gives each text its own Reader: one position moves forward
 * through the text while unfinished containers wait on a stack of Frame. Serialize leads to
 * Writer.Write, which works through a stack of Job until it is empty. No state is shared between
 * calls. A round trip can change types: the double 2.0 is written as 2 and read back as a long.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Cragspur.Game;

/// <summary>
/// The services bridge's JSON reader and writer. Reading is forgiving: malformed values inside a well-ended text
/// become null, and only a text that ends inside an object or an array, or a broken \u escape, is an error. Objects
/// read as insertion-ordered dictionaries, arrays as lists, whole numbers as <see cref="long"/> and numbers with a
/// point as <see cref="double"/>. Neither reading nor writing recurses, so no nesting depth can exhaust the stack.
/// </summary>
public static class VantuJSONObject
{
    /// <summary>Null for a null or empty text, else <see cref="Parse"/>.</summary>
    public static object? Deserialize(string? json) => string.IsNullOrEmpty(json) ? null : Parse(json);

    /// <summary>The first value of the text; what follows it is ignored. Throws <see cref="VantuJSONParseException"/>.</summary>
    public static object? Parse(string json) => new Reader(json).ReadDocument();

    /// <summary>Reads without throwing: false and the error's text when the text cannot be read.</summary>
    public static bool TryDeserialize(string? json, out object? value, out string? error)
    {
        // Null or empty text counts as a success with a null value, so only the return value tells
        // nothing from unreadable. Exceptions of other types pass through.
        try
        {
            value = Deserialize(json);
            error = null;
            return true;
        }
        catch (VantuJSONParseException e)
        {
            value = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>The JSON text of a value: null, text, flag, number, list, dictionary, or any other value's text form as a string.</summary>
    public static string Serialize(object? value) => Writer.Write(value);

    /// <summary>
    /// Recognising a comma, a closing bracket or a word also consumes it. For an opening bracket, a
    /// colon, a string or a number the position stays on the first character, and the code that
    /// handles the token moves on.
    /// </summary>
    private enum Token
    {
        NONE = 0,
        CURLY_OPEN = 1,
        CURLY_CLOSE = 2,
        SQUARED_OPEN = 3,
        SQUARED_CLOSE = 4,
        COLON = 5,
        COMMA = 6,
        STRING = 7,
        NUMBER = 8,
        TRUE = 9,
        FALSE = 10,
        NULL = 11,
    }

    /// <summary>
    /// A bare word or number runs up to one of these, so in "12}" the number is 12 and the brace is
    /// left for the next token.
    /// </summary>
    private const string WordBreaks = " \t\n\r{}[],:\"";

    /// <summary>One open object or array on the reader's own stack.</summary>
    private sealed class Frame(bool isObject)
    {
        public readonly bool IsObject = isObject;
        /// <summary>
        /// Exactly one of Members and Items is set, as IsObject says; Store relies on that.
        /// </summary>
        public readonly OrderedDictionary<string, object?>? Members = isObject ? new() : null;
        public readonly List<object?>? Items = isObject ? null : new();
        /// <summary>
        /// Holds the member name while its value is read. Each frame has its own, so names inside a
        /// nested object do not overwrite the outer one.
        /// </summary>
        public string PendingName = string.Empty;
    }

    private sealed class Reader(string json)
    {
        private readonly string _json = json;
        /// <summary>
        /// Reused by every ReadString call, which clears it first; that works because strings do
        /// not nest.
        /// </summary>
        private readonly StringBuilder _buffer = new();
        private readonly Stack<Frame> _open = new();
        /// <summary>
        /// Index of the next unread character. It only grows, which is what makes the loops below
        /// end.
        /// </summary>
        private int _at;

        private bool AtEnd => _at >= _json.Length;

        /// <summary>
        /// Alternates between starting a value and asking the innermost container what comes next.
        /// For {"a":[1,2]} the object is pushed, Step reads the name a, the array is pushed, and 1
        /// and 2 are stored in it. The closing bracket pops the array, which is stored under a; the
        /// closing brace then pops the object, and with the stack empty it is returned.
        /// </summary>
        public object? ReadDocument()
        {
            var token = NextToken();
            while (true)
            {
                // Start a value of the token: scalars are done at once, containers are pushed and filled below.
                object? value;
                switch (token)
                {
                    case Token.CURLY_OPEN:
                        _at++;
                        _open.Push(new Frame(isObject: true));
                        value = null;
                        break;
                    case Token.SQUARED_OPEN:
                        _at++;
                        _open.Push(new Frame(isObject: false));
                        value = null;
                        break;
                    case Token.STRING:
                        value = ReadString();
                        break;
                    case Token.NUMBER:
                        value = ReadNumber();
                        break;
                    case Token.TRUE:
                        value = true;
                        break;
                    case Token.FALSE:
                        value = false;
                        break;
                    // The null literal, unknown words and stray punctuation all give null here
                    // instead of an error.
                    default:
                        value = null;
                        break;
                }
                // A container is not stored when it opens but when it closes, so its parent
                // receives either the complete collection or null. The flag is taken now because
                // Step overwrites the token.
                bool pushed = token is Token.CURLY_OPEN or Token.SQUARED_OPEN;
                if (!pushed)
                {
                    // With no container open, this scalar is the whole document, and the text
                    // after it stays unread.
                    if (_open.Count == 0)
                        return value;
                    Store(value);
                }
                // Fill open containers until one of them wants a fresh value, or the outermost is done.
                while (true)
                {
                    var step = Step(out token, out var finished);
                    if (step == StepResult.NeedValue)
                        break;
                    // The pop has to come before Store, which writes into whichever frame is on
                    // top: the parent of the one just finished.
                    _open.Pop();
                    if (_open.Count == 0)
                        return finished;
                    Store(finished);
                }
            }
        }

        private enum StepResult
        {
            NeedValue,
            Closed,
        }

        /// <summary>Advances the innermost container: either a value must be read next, or it closed (or failed, giving null).</summary>
        private StepResult Step(out Token valueToken, out object? finished)
        {
            // The frame stays on the stack here, and the caller pops it on Closed. Where a
            // container closes without its own bracket, finished stays null, so the parent stores
            // null and the members read so far are lost.
            var frame = _open.Peek();
            finished = null;
            valueToken = Token.NONE;
            while (true)
            {
                var token = NextTokenInside();
                if (frame.IsObject)
                {
                    switch (token)
                    {
                        case Token.NONE:
                            return StepResult.Closed;
                        // Commas are skipped, not counted, so doubled or trailing ones add no
                        // members.
                        case Token.COMMA:
                            continue;
                        case Token.CURLY_CLOSE:
                            finished = frame.Members;
                            return StepResult.Closed;
                    }
                    string name = ReadString();
                    // An empty name, or a name without a colon after it, gives up the whole
                    // object, not just the member.
                    if (name.Length == 0)
                        return StepResult.Closed;
                    if (NextTokenInside() != Token.COLON)
                        return StepResult.Closed;
                    // NextToken leaves the colon unread, so it is stepped over here; otherwise the
                    // value's token would be the colon itself.
                    _at++;
                    frame.PendingName = name;
                    valueToken = NextTokenInside();
                    return StepResult.NeedValue;
                }
                switch (token)
                {
                    // Gaps add no nulls: both [1,,2] and [1,2,] give the items 1 and 2.
                    case Token.COMMA:
                        continue;
                    case Token.NONE:
                    case Token.COLON:
                        return StepResult.Closed;
                    case Token.SQUARED_CLOSE:
                        finished = frame.Items;
                        return StepResult.Closed;
                }
                valueToken = token;
                return StepResult.NeedValue;
            }
        }

        private void Store(object? value)
        {
            // The indexer lets a repeated name overwrite: {"a":1,"b":2,"a":3} yields a = 3 and b =
            // 2, with a still first.
            var frame = _open.Peek();
            if (frame.IsObject)
                frame.Members![frame.PendingName] = value;
            else
                frame.Items!.Add(value);
        }

        /// <summary>Inside a container the text must go on: its end there is a parse error.</summary>
        private Token NextTokenInside()
        {
            SkipWhitespace();
            if (AtEnd)
                throw new VantuJSONParseException("The text ends inside an object or an array", _at);
            return NextToken();
        }

        private Token NextToken()
        {
            SkipWhitespace();
            if (AtEnd)
                return Token.NONE;
            char c = _json[_at];
            switch (c)
            {
                case '"':
                    return Token.STRING;
                case ',':
                    _at++;
                    return Token.COMMA;
                case ':':
                    return Token.COLON;
                case '[':
                    return Token.SQUARED_OPEN;
                case ']':
                    _at++;
                    return Token.SQUARED_CLOSE;
                case '{':
                    return Token.CURLY_OPEN;
                case '}':
                    _at++;
                    return Token.CURLY_CLOSE;
            }
            // Only the first character decides that this is a number; ReadNumber judges the rest.
            if (c == '-' || (c >= '0' && c <= '9'))
                return Token.NUMBER;
            // Words are case-sensitive, so True is unknown and gives NONE. At least one character
            // is consumed, because whitespace and every other word break were dealt with above.
            return NextWord() switch
            {
                "false" => Token.FALSE,
                "true" => Token.TRUE,
                "null" => Token.NULL,
                _ => Token.NONE,
            };
        }

        private void SkipWhitespace()
        {
            while (!AtEnd && _json[_at] is ' ' or '\t' or '\n' or '\r')
                _at++;
        }

        private string NextWord()
        {
            int start = _at;
            while (!AtEnd && WordBreaks.IndexOf(_json[_at]) < 0)
                _at++;
            return _json[start.._at];
        }

        /// <summary>A string from the current character, which is taken as its opening quote.</summary>
        private string ReadString()
        {
            // A string whose closing quote is missing returns what was gathered. At top level that
            // is the result; inside a container the next token request finds the end and throws.
            _buffer.Clear();
            _at++;
            while (!AtEnd)
            {
                char c = _json[_at++];
                if (c == '"')
                    return _buffer.ToString();
                if (c != '\\')
                {
                    _buffer.Append(c);
                    continue;
                }
                if (AtEnd)
                    break;
                char e = _json[_at++];
                // An escape that matches no case is dropped whole, so \q adds nothing to the text.
                switch (e)
                {
                    case '"':
                    case '\\':
                    case '/':
                        _buffer.Append(e);
                        break;
                    case 'b':
                        _buffer.Append('\b');
                        break;
                    case 'f':
                        _buffer.Append('\f');
                        break;
                    case 'n':
                        _buffer.Append('\n');
                        break;
                    case 'r':
                        _buffer.Append('\r');
                        break;
                    case 't':
                        _buffer.Append('\t');
                        break;
                    case 'u':
                        // Each escape adds one UTF-16 unit, so a character outside the basic plane
                        // comes from two escapes in a row.
                        _buffer.Append(ReadUnicodeEscape());
                        break;
                }
            }
            return _buffer.ToString();
        }

        private char ReadUnicodeEscape()
        {
            const int digits = 4;
            if (_at + digits > _json.Length)
                throw new VantuJSONParseException("A \\u escape is cut short", _at);
            // Each digit shifts the earlier ones up by four bits: for 00e9 the code goes 0, 0, 14,
            // then 14 * 16 + 9 = 233. The position moves only after all four digits pass, so an
            // error reports the exact character.
            int code = 0;
            for (int i = 0; i < digits; i++)
            {
                int d = HexValue(_json[_at + i]);
                if (d < 0)
                    throw new VantuJSONParseException("A \\u escape holds a character that is not hexadecimal", _at + i);
                code = (code << 4) | d;
            }
            _at += digits;
            return (char)code;
        }

        private static int HexValue(char c) => c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };

        private object ReadNumber()
        {
            // The point alone picks the type: 3.0 is a double and 3 a long. A word that does not
            // parse, or a whole number outside the range of long, becomes zero and not null or an
            // error.
            string word = NextWord();
            if (word.Contains('.', StringComparison.Ordinal))
                return double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0.0;
            return long.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l) ? l : 0L;
        }
    }

    private static class Writer
    {
        /// <summary>Work on the writer's own stack: a value to write, or a piece of text to append.</summary>
        private readonly record struct Job(object? Value, string? Literal, bool IsLiteral);

        /// <summary>
        /// Pops one job at a time; a container is replaced by jobs for its brackets, names, commas
        /// and values. For {"a":[1]} the pieces come out as {, "a":, then the array's own [, 1 and
        /// ], and last }. The value must not contain itself, or the stack would never empty.
        /// </summary>
        public static string Write(object? root)
        {
            var text = new StringBuilder();
            var jobs = new Stack<Job>();
            jobs.Push(new Job(root, null, false));
            // One list serves every container. That works because its jobs are copied to the stack
            // before the next job is popped.
            var scratch = new List<Job>();
            while (jobs.Count > 0)
            {
                var job = jobs.Pop();
                if (job.IsLiteral)
                {
                    text.Append(job.Literal);
                    continue;
                }
                var value = job.Value;
                switch (value)
                {
                    case null:
                        text.Append("null");
                        break;
                    case string s:
                        WriteString(text, s);
                        break;
                    case bool b:
                        text.Append(b ? "true" : "false");
                        break;
                    case char c:
                        WriteString(text, c.ToString());
                        break;
                    // Seven digits for float and fifteen for double hide binary rounding: 0.1 +
                    // 0.2 is written as 0.3.
                    case float f:
                        text.Append(f.ToString("G7", CultureInfo.InvariantCulture));
                        break;
                    case double d:
                        text.Append(d.ToString("G15", CultureInfo.InvariantCulture));
                        break;
                    case decimal m:
                        text.Append(m.ToString(CultureInfo.InvariantCulture));
                        break;
                    // Boxed enums do not match these integer types, so they fall to the default
                    // case and are written by name.
                    case sbyte or byte or short or ushort or int or uint or long or ulong:
                        text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                        break;
                    // Has to stand before the IList case, because the generic OrderedDictionary
                    // used for the bridge's messages implements both interfaces and would
                    // otherwise be written as an array.
                    case IDictionary dictionary:
                        scratch.Clear();
                        scratch.Add(new Job(null, "{", true));
                        bool firstEntry = true;
                        foreach (DictionaryEntry entry in dictionary)
                        {
                            if (!firstEntry)
                                scratch.Add(new Job(null, ",", true));
                            firstEntry = false;
                            // Name and colon are built as one literal, since the escaping must be
                            // done now while the value waits for its own turn. A key that is not
                            // text is converted, so 5 becomes "5".
                            var key = new StringBuilder();
                            WriteString(key, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty);
                            key.Append(':');
                            scratch.Add(new Job(null, key.ToString(), true));
                            scratch.Add(new Job(entry.Value, null, false));
                        }
                        scratch.Add(new Job(null, "}", true));
                        PushReversed(jobs, scratch);
                        break;
                    case IList list:
                        scratch.Clear();
                        scratch.Add(new Job(null, "[", true));
                        for (int i = 0; i < list.Count; i++)
                        {
                            if (i > 0)
                                scratch.Add(new Job(null, ",", true));
                            scratch.Add(new Job(list[i], null, false));
                        }
                        scratch.Add(new Job(null, "]", true));
                        PushReversed(jobs, scratch);
                        break;
                    // Whatever is left becomes a quoted string in invariant form, such as
                    // "levelUp" for SubmitType.levelUp.
                    default:
                        WriteString(text, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);
                        break;
                }
            }
            return text.ToString();
        }

        private static void PushReversed(Stack<Job> jobs, List<Job> items)
        {
            // The stack returns the last push first, so pushing from the end makes the opening
            // bracket come out first.
            for (int i = items.Count - 1; i >= 0; i--)
                jobs.Push(items[i]);
        }

        private static void WriteString(StringBuilder text, string s)
        {
            // Only printable ASCII is written as it is, so the output holds no character above 126
            // and does not depend on the text encoding in transit.
            const int firstPlain = 32;
            const int lastPlain = 126;
            text.Append('"');
            foreach (char c in s)
            {
                switch (c)
                {
                    case '"':
                        text.Append("\\\"");
                        break;
                    case '\\':
                        text.Append("\\\\");
                        break;
                    case '\b':
                        text.Append("\\b");
                        break;
                    case '\f':
                        text.Append("\\f");
                        break;
                    case '\n':
                        text.Append("\\n");
                        break;
                    case '\r':
                        text.Append("\\r");
                        break;
                    case '\t':
                        text.Append("\\t");
                        break;
                    default:
                        if (c >= firstPlain && c <= lastPlain)
                            text.Append(c);
                        else
                            text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                        break;
                }
            }
            text.Append('"');
        }
    }
}
