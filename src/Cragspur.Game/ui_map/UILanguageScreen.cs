namespace Cragspur.Game;

/// <summary>The list of languages; choosing one applies it at once and closes the list.</summary>
public sealed class UILanguageScreen : UIGroupSubMenu
{
    public void ButtonChangeLanguage(string languageCode)
    {
        // A language no font of this computer draws is never switched to; its button says why.
        if (!LanguageFonts.CanShow(languageCode))
        {
            Log.Info($"The language \"{languageCode}\" has no font here and stays unchosen.");
            return;
        }
        var manager = P_GameManager.Instance;
        if (manager != null)
            manager.SetLanguage(languageCode);
        GlobalEvents.OnMenuClose.Invoke();
    }
}
