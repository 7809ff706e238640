namespace Cragspur.Engine.Localization;

/// <summary>
/// A language the game can show: its code ("en-US", "zh-CN"), its name ("English", "Chinese (Simplified)") and its
/// name in itself ("简体中文"), which a language list shows whatever the current language is.
/// </summary>
public sealed record LanguageInfo(string Code, string Name, string NativeName)
{
    public LanguageInfo(string code, string name)
        : this(code, name, name)
    {
    }
}
