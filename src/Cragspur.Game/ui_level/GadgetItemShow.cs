namespace Cragspur.Game;

/// <summary>The HUD's strip of the gadgets worn on this climb: one icon slot per gadget, on a background sized to them.</summary>
public sealed class GadgetItemShow : UIGroup
{
    public const float SlotWidth = 64f;
    public const float Padding = 20f;
    public const float Height = 73f;

    public RectTransform? IconBg;
    public List<Image> ListGadgetIcon = new();

    public void ShowGadgetIcon(List<UserGadget> list)
    {
        CloseAllItem();
        SetIconBgWidth(list.Count);
        for (int i = 0; i < list.Count && i < ListGadgetIcon.Count; i++)
        {
            ListGadgetIcon[i].Sprite = list[i].Icon;
            ListGadgetIcon[i].Entity.SetActive(true);
        }
    }

    public void CloseAllItem()
    {
        foreach (var icon in ListGadgetIcon)
            icon.Entity.SetActive(false);
    }

    public void SetIconBgWidth(int count)
    {
        if (IconBg is not null)
            IconBg.SizeDelta = new Vector2(SlotWidth * count + Padding, Height);
    }
}
