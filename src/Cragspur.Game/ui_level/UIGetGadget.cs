namespace Cragspur.Game;

/// <summary>The reward chest; closing one opened from a climb's end lets the level end follow.</summary>
public sealed class UIGetGadget : UIGroupSubMenu
{
    public GadgetPanelParam? m_param2;

    public override void InitSubMenu(object? param) => m_param2 = param as GadgetPanelParam;

    public override void ButtonClose()
    {
        base.ButtonClose();
        if (m_param2 is { type: GadgetPanelType.Game })
            GlobalEvents.OnGetGadgetComplete.Invoke();
    }
}
