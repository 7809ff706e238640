using System.Text;

namespace Cragspur.Game;

/// <summary>
/// The keeper of what the player owns of helicopters and skins: one dictionary a tab, read once from the unlock
/// texts of the progress and written back with every new unlock.
/// </summary>
public sealed class UICollectionScreen : UIGroupSubMenu
{
    private sealed class Ownership : RuntimeSystem
    {
        public readonly Dictionary<CollectionTabPanelState, Dictionary<string, bool>> Tabs = new();
    }

    private static Dictionary<CollectionTabPanelState, Dictionary<string, bool>> m_entryUnlockDict => Runtime.Current.GetSystem<Ownership>().Tabs;

    public static bool GetDefaultUnlock(CollectionTabPanelState tab, string itemId) => tab switch
    {
        CollectionTabPanelState.Human => Global.PlayerSkinConfig?.IsSkinAutoUnlocked(itemId) ?? false,
        CollectionTabPanelState.Helicopter => Global.HelicopterConfig?.IsHelicopterAutoUnlocked(itemId) ?? false,
        _ => false,
    };

    public static Dictionary<string, bool>? GetEntryDict(CollectionTabPanelState tab)
    {
        if (P_GameManager.Instance is not { m_GameDataInitialised: true } || GameDataOwner.CurrentGameData is not { } data)
            return null;
        if (m_entryUnlockDict.TryGetValue(tab, out var dict))
            return dict;
        dict = new Dictionary<string, bool>();
        string text = tab switch
        {
            CollectionTabPanelState.Helicopter => data.m_UnlockHelicopterData,
            CollectionTabPanelState.Human => data.m_UnlockSkinData,
            _ => string.Empty,
        };
        foreach (var entry in (text ?? string.Empty).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 2 && bool.TryParse(parts[1].Trim(), out bool owned))
                dict[parts[0]] = owned;
        }
        m_entryUnlockDict[tab] = dict;
        return dict;
    }

    public static bool IsEntryUnlocked(CollectionTabPanelState tab, string itemId)
    {
        if (tab == CollectionTabPanelState.Helicopter && Global.HelicopterConfig?.FindHelicopterConfig(itemId) is { autoUnlock: true })
            return true;
        if (tab == CollectionTabPanelState.Human && GetDefaultUnlock(tab, itemId))
            return true;
        var dict = GetEntryDict(tab);
        if (dict is null)
            return false;
        if (dict.TryGetValue(itemId, out bool owned))
            return owned;
        dict[itemId] = false;
        return false;
    }

    /// <summary>Records the item as owned, writes the tab's unlock text and asks for a save; an owned item changes nothing.</summary>
    public static void UnlockEntry(CollectionTabPanelState tab, string itemId)
    {
        var dict = GetEntryDict(tab);
        if (dict is null || GameDataOwner.CurrentGameData is not { } data)
            return;
        if (dict.TryGetValue(itemId, out bool owned) && owned)
            return;
        dict[itemId] = true;
        var sb = new StringBuilder();
        foreach (var (id, flag) in dict)
        {
            if (sb.Length > 0)
                sb.Append(';');
            sb.Append(id).Append(',').Append(flag ? "True" : "False");
        }
        if (tab == CollectionTabPanelState.Helicopter)
            data.m_UnlockHelicopterData = sb.ToString();
        else if (tab == CollectionTabPanelState.Human)
            data.m_UnlockSkinData = sb.ToString();
        var menu = UIRoot.CurrentSceneMenu;
        if (menu is not null && menu != null)
            menu.RemoveSubMenuCache<UICollectionScreen>();
        GameDataOwner.SaveAllDataRequest();
    }
}
