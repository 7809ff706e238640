namespace Cragspur.Game;

/// <summary>
/// An entry of the shop's lists: a name, an icon and the tab whose ownership record it reads and writes through the
/// collection screen.
/// </summary>
public class UIBaseEntry : UIGroup
{
    public Text? m_TextName;
    public Image? m_IconSprite;
    public Entity? m_IconPlaceholder;
    public CollectionTabPanelState m_panelState;

    public virtual void UnlockEntry(string itemId) => UICollectionScreen.UnlockEntry(m_panelState, itemId);

    public virtual bool IsEntryUnlocked(string itemId) => UICollectionScreen.IsEntryUnlocked(m_panelState, itemId);

    /// <summary>Puts a copy of the icon object under the placeholder.</summary>
    public void SetIcon(Template? icon)
    {
        if (m_IconPlaceholder is not null && m_IconPlaceholder != null && icon is not null)
            icon.Instantiate(m_IconPlaceholder);
    }

    public void SetIconSprite(Sprite? icon)
    {
        if (m_IconSprite is not null && m_IconSprite != null && icon is not null)
            m_IconSprite.Sprite = icon;
    }

    public void SetTextNameFromTerm(string key) => SetTextNameString(Global.Translate(key));

    public void SetTextNameString(string str)
    {
        if (m_TextName is not null && m_TextName != null)
            m_TextName.Value = str;
    }

    public void SetIconActive(bool active)
    {
        if (m_IconPlaceholder is not null && m_IconPlaceholder != null)
            m_IconPlaceholder.SetActive(active);
    }

    public void SetUIVisible(bool switchOn)
    {
        SetActiveState(switchOn);
        SetIconActive(switchOn);
    }
}
