namespace Cragspur.Game;

/// <summary>
/// The one record of which helicopters and skins the player owns: a dictionary per tab from item id to owned, read
/// once a run from the progress's unlock texts and written back into them on every new unlock.
/// </summary>
public sealed partial class UICollectionScreen
{
    private const char EntrySeparator = ';';
    private const char FlagSeparator = ',';

    private sealed class OwnershipState : RuntimeSystem
    {
        public readonly Dictionary<CollectionTabPanelState, Dictionary<string, bool>> Tabs = new();
    }

    /// <summary>The dictionaries made so far this run, by tab.</summary>
    public static Dictionary<CollectionTabPanelState, Dictionary<string, bool>> m_entryUnlockDict => Runtime.Current.GetSystem<OwnershipState>().Tabs;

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

    /// <summary>Records an item as owned, writes the tab's text and asks for a save; an owned item changes nothing.</summary>
    public static void UnlockEntry(CollectionTabPanelState tab, string itemId)
    {
        var dict = GetEntryDict(tab);
        if (dict is null)
        {
            Log.Warning("Unlock of " + itemId + " before the progress is ready");
            return;
        }
        if (dict.TryGetValue(itemId, out bool owned) && owned)
            return;
        dict[itemId] = true;
        WriteUnlockText(tab, dict);
        var menu = UIRoot.CurrentSceneMenu;
        if (menu != null)
            menu.RemoveSubMenuCache<UICollectionScreen>();
        GameDataOwner.SaveAllDataRequest();
    }

    /// <summary>The tab's dictionary, filled from its unlock text on first use; null until the progress is ready.</summary>
    public static Dictionary<string, bool>? GetEntryDict(CollectionTabPanelState tab)
    {
        if (GameDataOwner.Current is not { m_GameDataInitialised: true } owner)
            return null;
        var tabs = m_entryUnlockDict;
        if (tabs.TryGetValue(tab, out var dict))
            return dict;
        dict = new Dictionary<string, bool>(StringComparer.Ordinal);
        var text = tab switch
        {
            CollectionTabPanelState.Helicopter => owner.m_GameData.m_UnlockHelicopterData,
            CollectionTabPanelState.Human => owner.m_GameData.m_UnlockSkinData,
            _ => null,
        };
        ReadUnlockText(text, dict);
        tabs[tab] = dict;
        return dict;
    }

    public static bool GetDefaultUnlock(CollectionTabPanelState tab, string itemId) => tab switch
    {
        CollectionTabPanelState.Human => Global.PlayerSkinConfig?.IsSkinAutoUnlocked(itemId) ?? false,
        CollectionTabPanelState.Helicopter => Global.HelicopterConfig?.IsHelicopterAutoUnlocked(itemId) ?? false,
        _ => false,
    };

    /// <summary>
    /// Reads "id,True;id,False" into the dictionary in text order. An entry without a flag, or whose flag is not a
    /// boolean, is skipped; a repeated id takes its last flag.
    /// </summary>
    public static void ReadUnlockText(string? text, Dictionary<string, bool> into)
    {
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var entry in text.Split(EntrySeparator))
        {
            int comma = entry.IndexOf(FlagSeparator, StringComparison.Ordinal);
            if (comma < 0)
                continue;
            if (bool.TryParse(entry[(comma + 1)..].Trim(), out bool owned))
                into[entry[..comma]] = owned;
        }
    }

    /// <summary>Every entry of the dictionary in its order, "id,True" or "id,False", joined by ";".</summary>
    public static string FormatUnlockText(Dictionary<string, bool> dict) =>
        string.Join(EntrySeparator, dict.Select(kv => kv.Key + FlagSeparator + (kv.Value ? "True" : "False")));

    private static void WriteUnlockText(CollectionTabPanelState tab, Dictionary<string, bool> dict)
    {
        if (GameDataOwner.CurrentGameData is not { } data)
            return;
        string text = FormatUnlockText(dict);
        if (tab == CollectionTabPanelState.Helicopter)
            data.m_UnlockHelicopterData = text;
        else if (tab == CollectionTabPanelState.Human)
            data.m_UnlockSkinData = text;
    }
}
