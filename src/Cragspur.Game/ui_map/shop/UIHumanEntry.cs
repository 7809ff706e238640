namespace Cragspur.Game;

/// <summary>One climber skin of the shop: an owned skin is worn by pressing it; one not owned shows only its outline.</summary>
public sealed class UIHumanEntry : UIBaseEntry
{
    public Entity? m_Know;
    public Entity? m_Unknow;
    public Entity? m_ChooseButton;
    public Image? m_ChooseFg;
    public Color m_ChooseColor = Color.White;
    public Color m_UnChooseColor = Color.White;
    public Entity? m_ChooseBg;
    public Entity? m_ChooseIcon;
    public string id = string.Empty;
    public LocalizedText? m_locName;
    public LocalizedText? m_locDesc;

    /// <summary>Raised with the id when the skin becomes the current one.</summary>
    public event Action<string>? OnActionClick;

    /// <summary>The analytics event of choosing a skin, for the skins that have one.</summary>
    public static string? EquipEventOf(string skinId) => skinId switch
    {
        "1000150" => "ButtonEquipeBoy",
        "1000151" => "ButtonEquipeGirl",
        "1000152" => "ButtonEquipePigMan",
        _ => null,
    };

    public void Initialise(string skinId, string nameKey, string descKey, bool owned, Sprite? icon)
    {
        m_panelState = CollectionTabPanelState.Human;
        id = skinId;
        Entity.Name = "SkinEntry_" + skinId;
        SetIconSprite(icon);
        SetKnow(owned);
        SetTerm(m_locName, nameKey, UIFontSizeConsts.FS_SHOP_ITEM_TITLE);
        SetTerm(m_locDesc, descKey, UIFontSizeConsts.FS_SHOP_ITEM_DESCRIPTION);
        UpdateSelect();
    }

    private static void SetTerm(LocalizedText? label, string term, int size)
    {
        if (label is null || label == null)
            return;
        label.Term = term;
        UIFontSizeConsts.SetFontSize(label, size);
    }

    private static void Show(Entity? entity, bool on)
    {
        if (entity is not null && entity != null)
            entity.SetActive(on);
    }

    public void SetKnow(bool know)
    {
        Show(m_Know, know);
        Show(m_Unknow, !know);
    }

    public void UpdateSelect() => ApplyLook(GameDataOwner.CurrentGameData?.m_CurrentCharId == id);

    private void ApplyLook(bool selected)
    {
        Show(m_ChooseBg, selected);
        Show(m_ChooseIcon, selected);
        if (m_ChooseFg is not null && m_ChooseFg != null)
            m_ChooseFg.Color = selected ? m_ChooseColor : m_UnChooseColor;
        Show(m_ChooseButton, !selected);
    }

    public void ButtonClick()
    {
        if (m_Know is null || m_Know == null || !m_Know.ActiveSelf)
            return;
        if (EquipEventOf(id) is { } name)
            P_AnalyticsManager.instance?.CustomEvent(name);
        OnActionClick?.Invoke(id);
        if (GameDataOwner.CurrentGameData is { } data)
        {
            data.m_CurrentCharId = id;
            // The choice is progress: it must outlive the run even when nothing else is saved.
            GameDataOwner.SaveAllDataRequest();
        }
        UpdateSelect();
    }

    public void UnChoose() => ApplyLook(false);
}
