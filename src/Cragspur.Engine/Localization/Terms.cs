namespace Cragspur.Engine.Localization;

/// <summary>The current runtime's <see cref="LocalizationService"/>, for game code.</summary>
public static class Terms
{
    private static LocalizationService Service => Runtime.Current.GetSystem<LocalizationService>();

    public static IReadOnlyList<LanguageInfo> Languages => Service.Languages;

    public static string CurrentLanguageCode
    {
        get => Service.CurrentLanguageCode;
        set => Service.CurrentLanguageCode = value;
    }

    public static string CurrentLanguageName => Service.CurrentLanguageName;

    public static event Action<string>? LanguageChanged
    {
        add => Service.LanguageChanged += value;
        remove => Service.LanguageChanged -= value;
    }

    public static bool HasLanguage(string code) => Service.HasLanguage(code);

    public static LanguageInfo? FindLanguage(string code) => Service.FindLanguage(code);

    public static bool TrySetLanguage(string code) => Service.TrySetLanguage(code);

    public static bool TryGet(string term, out string text) => Service.TryGet(term, out text);

    /// <summary>The term's text in the current language, else in English, else null (warned once per term).</summary>
    public static string? Get(string term) => Service.Get(term);

    /// <summary>The term's text with "{0}", "{1}" ... filled in the invariant way.</summary>
    public static string? Format(string term, params object?[] args) => Service.Format(term, args);
}
