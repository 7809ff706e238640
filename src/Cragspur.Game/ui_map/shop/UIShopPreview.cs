namespace Cragspur.Game;

/// <summary>The shop's stage: the helicopter the player flies, or the climber the player wears, turning slowly.</summary>
public sealed class UIShopPreview : Component
{
    public Transform? m_helicopterAnchor;
    public Transform? m_skinAnchor;

    /// <summary>Resource folder of the skins' standing figures; the skin id completes the path.</summary>
    public string m_skinTemplateFolder = string.Empty;

    private Entity? m_skinModel;
    private string m_skinShown = string.Empty;
    private Entity? m_helicopterModel;
    private string m_helicopterShown = string.Empty;

    private void ShowHelicopter()
    {
        var id = GameDataOwner.CurrentGameData?.m_CurrrentHelicopterId ?? string.Empty;
        if (id == m_helicopterShown && m_helicopterModel != null)
            return;
        if (m_helicopterModel != null)
            Destroy(m_helicopterModel);
        m_helicopterModel = Global.HelicopterConfig?.FindHelicopterConfig(id)?.Template?.Instantiate(m_helicopterAnchor!.Entity);
        m_helicopterShown = id;
    }

    /// <summary>Shows the tab's current item, or the skin given.</summary>
    public void Show(CollectionTabPanelState tab, string? skinId = null)
    {
        bool heli = tab == CollectionTabPanelState.Helicopter;
        if (m_helicopterAnchor is not null && m_helicopterAnchor.Entity != null)
        {
            m_helicopterAnchor.Entity.SetActive(heli);
            if (heli)
                ShowHelicopter();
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
