namespace Cragspur.Game;

/// <summary>
/// The shop and collection screen, and the one owner of which helicopters and climbers the player has: for each
/// tab a dictionary from id to owned, read once from the progress's unlock text and written back on each unlock.
/// </summary>
public class UICollectionScreen : UIGroupSubMenu
{
    private sealed class Ownership : RuntimeSystem
    {
        public readonly Dictionary<CollectionTabPanelState, OrderedDictionary<string, bool>> Tabs = new();
    }

    public static bool GetDefaultUnlock(CollectionTabPanelState tab, string itemId) => tab switch
    {
        CollectionTabPanelState.Human => Global.PlayerSkinConfig?.IsSkinAutoUnlocked(itemId) ?? false,
        CollectionTabPanelState.Helicopter => Global.HelicopterConfig?.IsHelicopterAutoUnlocked(itemId) ?? false,
        _ => false,
    };

    /// <summary>The tab's owned flags by id; null before the progress is initialised.</summary>
    public static OrderedDictionary<string, bool>? GetEntryDict(CollectionTabPanelState tab)
    {
        if (GameDataOwner.Current is not { m_GameDataInitialised: true } owner || owner.m_GameData is not { } data)
            return null;
        var tabs = Runtime.Current.GetSystem<Ownership>().Tabs;
        if (tabs.TryGetValue(tab, out var dict))
            return dict;
        dict = new OrderedDictionary<string, bool>(StringComparer.Ordinal);
        string text = tab switch
        {
            CollectionTabPanelState.Helicopter => data.m_UnlockHelicopterData,
            CollectionTabPanelState.Human => data.m_UnlockSkinData,
            _ => string.Empty,
        };
        foreach (var entry in (text ?? string.Empty).Split(';'))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 2 && bool.TryParse(parts[1].Trim(), out bool owned))
                dict[parts[0]] = owned;
        }
        tabs[tab] = dict;
        return dict;
    }

    public static bool IsEntryUnlocked(CollectionTabPanelState tab, string itemId)
    {
        if (GetDefaultUnlock(tab, itemId))
            return true;
        if (GetEntryDict(tab) is not { } dict)
            return false;
        if (dict.TryGetValue(itemId, out bool owned))
            return owned;
        dict[itemId] = false;
        return false;
    }

    /// <summary>Marks the item owned, writes the tab's text and saves; an owned item changes nothing.</summary>
    public static void UnlockEntry(CollectionTabPanelState tab, string itemId)
    {
        if (GetEntryDict(tab) is not { } dict)
            return;
        if (dict.TryGetValue(itemId, out bool owned) && owned)
            return;
        dict[itemId] = true;
        string text = string.Join(';', dict.Select(p => p.Key + "," + (p.Value ? "True" : "False")));
        var data = GameDataOwner.CurrentGameData!;
        if (tab == CollectionTabPanelState.Helicopter)
            data.m_UnlockHelicopterData = text;
        else if (tab == CollectionTabPanelState.Human)
            data.m_UnlockSkinData = text;
        var menu = UIRoot.CurrentSceneMenu;
        if (menu != null)
            menu!.RemoveSubMenuCache<UICollectionScreen>();
        GameDataOwner.SaveAllDataRequest();
    }
}
