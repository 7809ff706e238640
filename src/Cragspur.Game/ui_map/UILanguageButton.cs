namespace Cragspur.Game;

/// <summary>
/// One language button: the language's name in itself and a tick while it is the current language. Where this
/// computer has no font for it, the button is switched off and shows a lock in place of the name, which could not
/// be drawn, and the note beside the buttons says why in the current language.
/// </summary>
public sealed class UILanguageButton : LanguageListener
{
    public string m_LanguageCode = "";
    public Button? m_Button;
    public Text? m_TextName;
    public Entity? m_Tick;

    /// <summary>Shown in place of the name when the language cannot be drawn.</summary>
    public Entity? m_Lock;

    /// <summary>The note shown instead of a working button when the language cannot be drawn.</summary>
    public Entity? m_NoFontNote;

    /// <summary>Whether the language can be chosen here; false when no font draws it.</summary>
    public bool Available { get; private set; }

    public override void Refresh()
    {
        if (Entity == null)
            return;
        Available = LanguageFonts.CanShow(m_LanguageCode);
        bool current = Terms.FindLanguage(Terms.CurrentLanguageCode) is { } now && Terms.FindLanguage(m_LanguageCode) is { } mine
            && now.Code == mine.Code;
        if (m_Button != null)
            m_Button.Interactable = Available;
        if (m_Tick != null)
            m_Tick.SetActive(current && Available);
        if (m_NoFontNote != null)
            m_NoFontNote.SetActive(!Available);
        if (m_TextName != null)
            m_TextName.Entity.SetActive(Available);
        if (m_Lock != null)
            m_Lock.SetActive(!Available);
    }
}
