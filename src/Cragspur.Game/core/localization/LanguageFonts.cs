namespace Cragspur.Game;

/// <summary>
/// Whether a language can be shown with the fonts of this computer. The game's typeface draws the Latin languages;
/// Chinese needs a face of the system, and where there is none the language is not offered, so that its texts never
/// show as gaps or boxes.
/// </summary>
public static class LanguageFonts
{
    /// <summary>True when every character of the language's own name has a glyph, the test a language's script passes or fails.</summary>
    public static bool CanShow(string languageCode)
    {
        if (Terms.FindLanguage(languageCode) is not { } language)
            return false;
        return Runtime.Current.GetSystem<TextSystem>().Fonts.CanDraw(language.NativeName);
    }
}
