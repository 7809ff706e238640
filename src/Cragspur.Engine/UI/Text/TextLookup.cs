using System.Text;

namespace Cragspur.Engine.UI;

/// <summary>
/// The runtime's hook from texts to the localization service: <see cref="LocalizedText"/> asks <see cref="Provider"/>
/// for its term, and resolves again when <see cref="NotifyLanguageChanged"/> announces a new language. Parameters in
/// a translation are written <c>{NAME}</c>.
/// </summary>
public static class TextLookup
{
    private static TextLookupState State => Runtime.Current.GetSystem<TextLookupState>();

    /// <summary>Setting a provider counts as a change of language.</summary>
    public static ITextProvider? Provider
    {
        get => State.Provider;
        set
        {
            State.Provider = value;
            NotifyLanguageChanged();
        }
    }

    /// <summary>Raised after the language changed, listeners in the order they subscribed.</summary>
    public static event Action? LanguageChanged
    {
        add => State.LanguageChanged += value;
        remove => State.LanguageChanged -= value;
    }

    public static void NotifyLanguageChanged() => State.RaiseLanguageChanged();

    /// <summary>The term's text in the current language; false with no provider or no translation.</summary>
    public static bool TryTranslate(string term, out string text)
    {
        var provider = State.Provider;
        if (provider is not null && !string.IsNullOrEmpty(term) && provider.TryTranslate(term, out text))
            return true;
        text = "";
        return false;
    }

    /// <summary>Replaces each <c>{NAME}</c> by its value; names not given are left as they are.</summary>
    public static string ApplyParameters(string text, IReadOnlyDictionary<string, string> parameters)
    {
        if (parameters.Count == 0 || text.IndexOf('{') < 0)
            return text;
        var sb = new StringBuilder(text.Length + 16);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('{', i);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            string name = text.Substring(open + 1, close - open - 1);
            if (parameters.TryGetValue(name, out var value))
                sb.Append(value);
            else
                sb.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }
}

/// <summary>The provider and listeners of one runtime.</summary>
internal sealed class TextLookupState : RuntimeSystem
{
    public ITextProvider? Provider { get; set; }

    public event Action? LanguageChanged;

    public void RaiseLanguageChanged() => LanguageChanged?.Invoke();
}
