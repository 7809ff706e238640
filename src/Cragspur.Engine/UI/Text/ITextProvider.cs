namespace Cragspur.Engine.UI;

/// <summary>Where localized texts come from: the localization service implements it and is set as <see cref="TextLookup.Provider"/>.</summary>
public interface ITextProvider
{
    /// <summary>The text of <paramref name="term"/> in the current language; false when the term has none.</summary>
    bool TryTranslate(string term, out string text);
}
