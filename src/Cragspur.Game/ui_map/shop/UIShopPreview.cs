namespace Cragspur.Game;

/// <summary>The shop's stage: the helicopter the player flies, or the climber the player wears, turning slowly.</summary>
public sealed class UIShopPreview : Component
{
    public HelicopterDisplay? m_helicopter;
    public Transform? m_skinAnchor;

    /// <summary>Resource folder of the skins' standing figures; the skin id completes the path.</summary>
    public string m_skinTemplateFolder = string.Empty;

    private Entity? m_skinModel;
    private string m_skinShown = string.Empty;

    /// <summary>Shows the tab's current item, or the skin given.</summary>
    public void Show(CollectionTabPanelState tab, string? skinId = null)
    {
        bool heli = tab == CollectionTabPanelState.Helicopter;
        if (m_helicopter is not null && m_helicopter != null)
        {
            m_helicopter.Entity.SetActive(heli);
            if (heli)
                m_helicopter.ChangeSkin(string.Empty);
        }
        if (m_skinAnchor is null || m_skinAnchor.Entity == null)
            return;
        m_skinAnchor.Entity.SetActive(!heli);
        if (heli)
            return;
        var id = skinId ?? GameDataOwner.CurrentGameData?.m_CurrentCharId ?? string.Empty;
        if (id == m_skinShown && m_skinModel != null)
            return;
        if (m_skinModel != null)
            Destroy(m_skinModel);
        m_skinModel = Resources.LoadTemplate(m_skinTemplateFolder + id)?.Instantiate(m_skinAnchor.Entity);
        m_skinShown = id;
    }
}
