namespace Cragspur.Game;

/// <summary>The notice shown when a save comes from a newer version of the game.</summary>
public sealed partial class UIRoot
{
    public const string VersionNoticePath = "UICommon/UIVersionTipPanel";

    /// <summary>Shows the version notice with the save's version after its text.</summary>
    public static void ShowUiVersionTipGo(string Version)
    {
        if (Instance is not { } root)
            return;
        if (root.UiVersionPanelgo is null || root.UiVersionPanelgo.IsDestroyed)
            root.UiVersionPanelgo = root.Entity.FindChild(VersionNoticePath);
        var panelObject = root.UiVersionPanelgo;
        if (panelObject is null)
        {
            Log.Error($"The version notice {VersionNoticePath} is missing; a save from version {Version} cannot be loaded.");
            return;
        }
        panelObject.SetActive(true);
        var panel = panelObject.GetComponent<UIVersionTipPanel>();
        if (panel != null)
            panel!.ShowPanel(Version);
    }
}
