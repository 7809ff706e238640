namespace Cragspur.Game;

/// <summary>The list of languages; choosing one applies it at once and closes the list.</summary>
public sealed class UILanguageScreen : UIGroupSubMenu
{
    public void ButtonChangeLanguage(string languageCode)
    {
        P_GameManager.Instance?.SetLanguage(languageCode);
        GlobalEvents.OnMenuClose.Invoke();
    }
}
