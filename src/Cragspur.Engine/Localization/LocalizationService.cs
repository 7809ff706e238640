using System.Globalization;

namespace Cragspur.Engine.Localization;

/// <summary>
/// The texts of the game by term, in the current language. Languages are registered with their term sources. A term
/// missing from the current language falls back to English, and one missing there too gives null; either is warned
/// about once per term and language, and the caller decides what to show.
/// </summary>
public sealed class LocalizationService : RuntimeSystem, ITextProvider
{
    /// <summary>The language of last resort, matched by its primary code.</summary>
    public const string FallbackLanguage = "en";

    private readonly List<LanguageInfo> _languages = new();
    private readonly List<ITermSource> _sources = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private int _current = -1;

    public IReadOnlyList<LanguageInfo> Languages => _languages;

    /// <summary>Raised with the new code when the current language changes.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>The current language's code; empty before any language is registered.</summary>
    public string CurrentLanguageCode
    {
        get => _current < 0 ? string.Empty : _languages[_current].Code;
        set
        {
            if (!TrySetLanguage(value))
                Log.Warning($"There is no language \"{value}\"; the language stays \"{CurrentLanguageCode}\".");
        }
    }

    public string CurrentLanguageName => _current < 0 ? string.Empty : _languages[_current].Name;

    /// <summary>
    /// Adds a language, or replaces the texts of one with the same code. The first becomes current.
    /// <paramref name="nativeName"/> is its name in itself; by default the same as <paramref name="name"/>.
    /// </summary>
    public void Register(ITermSource source, string name, string? nativeName = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        int index = _languages.FindIndex(l => string.Equals(l.Code, source.Code, StringComparison.OrdinalIgnoreCase));
        var info = new LanguageInfo(source.Code, name, nativeName ?? name);
        if (index >= 0)
        {
            _languages[index] = info;
            _sources[index] = source;
        }
        else
        {
            _languages.Add(info);
            _sources.Add(source);
        }
        _warned.Clear();
        if (_current < 0)
            _current = 0;
        // The first language registered makes this the source of every label's text.
        if (TextLookup.Provider is null)
            TextLookup.Provider = this;
    }

    public bool HasLanguage(string code) => Find(code) >= 0;

    /// <summary>The language a code names (exactly, else by its primary part), or null.</summary>
    public LanguageInfo? FindLanguage(string code)
    {
        int index = Find(code);
        return index < 0 ? null : _languages[index];
    }

    /// <summary>Makes the language current; a code matches exactly, else by its primary part ("en-GB" finds "en").</summary>
    public bool TrySetLanguage(string code)
    {
        int index = Find(code);
        if (index < 0)
            return false;
        if (index == _current)
            return true;
        _current = index;
        _warned.Clear();
        var changed = _languages[index].Code;
        if (LanguageChanged is { } handlers)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action<string>)handler)(changed);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "language change callback");
                }
            }
        }
        // Labels on screen follow the language too.
        if (TextLookup.Provider == this)
            TextLookup.NotifyLanguageChanged();
        return true;
    }

    /// <summary>What labels show for a term: its text with the English fallback; false when there is none.</summary>
    bool ITextProvider.TryTranslate(string term, out string text)
    {
        text = Get(term) ?? string.Empty;
        return text.Length > 0 || TryGet(term, out _);
    }

    /// <summary>The term's text in the current language only, with no fallback and no warning.</summary>
    public bool TryGet(string term, out string text)
    {
        if (_current >= 0 && _sources[_current].TryGet(term, out text!))
            return true;
        text = string.Empty;
        return false;
    }

    /// <summary>The term's text in the current language, else in English, else null.</summary>
    public string? Get(string term)
    {
        if (TryGet(term, out var text))
            return text;
        int english = Find(FallbackLanguage);
        if (english >= 0 && english != _current && _sources[english].TryGet(term, out text!))
        {
            WarnOnce(term, $"Term \"{term}\" has no text in \"{CurrentLanguageCode}\"; the English text is shown.");
            return text;
        }
        WarnOnce(term, $"Term \"{term}\" has no text.");
        return null;
    }

    /// <summary>The term's text with "{0}", "{1}" ... filled in, numbers written the invariant way.</summary>
    public string? Format(string term, params object?[] args)
    {
        var text = Get(term);
        return text is null ? null : FormatText(text, args);
    }

    /// <summary>Fills "{0}", "{1}" ... in <paramref name="text"/>; a text the pattern cannot fill is returned as it is.</summary>
    public static string FormatText(string text, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Warning($"The text \"{text}\" could not take {args.Length} parameters; it is shown as it is.");
            return text;
        }
    }

    private int Find(string code)
    {
        if (string.IsNullOrEmpty(code))
            return -1;
        int exact = _languages.FindIndex(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));
        if (exact >= 0)
            return exact;
        var primary = Primary(code);
        for (int i = 0; i < _languages.Count; i++)
            if (Primary(_languages[i].Code).Equals(primary, StringComparison.OrdinalIgnoreCase))
                return i;
        return -1;
    }

    private static ReadOnlySpan<char> Primary(string code)
    {
        int dash = code.IndexOfAny(['-', '_']);
        return dash < 0 ? code : code.AsSpan(0, dash);
    }

    private void WarnOnce(string term, string message)
    {
        if (_warned.Add(term))
            Log.Warning(message);
    }
}
