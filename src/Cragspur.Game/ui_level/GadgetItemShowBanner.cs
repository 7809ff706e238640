namespace Cragspur.Game;

/// <summary>The pause screen's row of every gadget kind, the worn ones in full colour and the others dimmed.</summary>
public sealed class GadgetItemShowBanner : UIGroup
{
    public const float SlotWidth = 140f;
    public const float FullRowWidth = 730f;
    public const float Height = 138.7f;
    private const int FullRowCount = 6;

    public RectTransform? IconBg;

    /// <summary>One icon per gadget kind, each on an object named after the gadget's id.</summary>
    public List<Image> ListGadgetIcon = new();

    public Color DisaColor = new(0.35f, 0.38f, 0.5f, 0.55f);
    public Color NormalColor = Color.White;

    public void ShowGadgetIcon(List<UserGadget> list)
    {
        foreach (var icon in ListGadgetIcon)
            icon.Color = DisaColor;
        foreach (var gadget in list)
            if (gadget.m_config is { } config)
                SetColor(config.id);
    }

    public void CloseAllItem()
    {
        foreach (var icon in ListGadgetIcon)
            icon.Entity.SetActive(false);
    }

    public void SetColor(string id)
    {
        foreach (var icon in ListGadgetIcon)
            if (icon.Entity.Name == id)
                icon.Color = NormalColor;
    }

    public void SetIconBgWidth(int count)
    {
        if (IconBg is not null)
            IconBg.SizeDelta = new Vector2(count == FullRowCount ? FullRowWidth : SlotWidth * count, Height);
    }
}
