namespace Cragspur.Game;

/// <summary>What kind of element a styler colours; its integer values are data.</summary>
public enum StyleType
{
    None = 0,
    PanelNormal = 1,
    PanelLauncher = 2,
    PanelCoin = 3,
    PanelFloat = 4,
    PanelLevel = 5,
    PanelListItem = 6,
    PanelAd = 7,
    PanelTips = 8,
    PanelListItemDisable = 9,
    PanelListItemAlert = 10,
    PanelBanner = 11,
    PanelNews = 12,
    PanelMission = 13,
    PanelListItemVIP = 14,
    ButtonNormal = 101,
    ButtonInverse = 102,
    ButtonLocked = 103,
    Misc = 201,
}
