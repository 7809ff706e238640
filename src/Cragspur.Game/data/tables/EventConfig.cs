using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The seasonal live events the game knows. Each row reads its switch, dates and settings from the online parameters;
/// each event's progress lives in one text of the player's progress.
/// </summary>
public sealed class EventConfig
{
    public const string K_EVENT_REQUIRED_LEVEL_ID = "100201";
    public const string K_EVENT_PICKUP_ID = "999999";
    public const string K_EVENT_ZONE_ID = "2002";

    private const char EntrySeparator = '|';
    private const char DataSeparator = ';';

    /// <summary>The events; the online parameters switch them on.</summary>
    public enum EventType
    {
        None = 0,
        ChineseNewYear = 1,
        Spring = 2,
        Summer = 3,
        Xmas = 4,
        Easter = 5,
        Valentine = 6,
        Fool = 7,
        Halloween = 8,
        Thanksgiving = 9,
        NewYear = 10,
        DragonBoat = 11,
        MidAutumn = 12,
        Qingming = 13,
        ChineseValentinesDay = 14,
        Olympics = 15,
        Unused = 999,
    }

    public List<EventConfigItem> events = new();

    public void UpdateAll()
    {
        if (events is null)
            return;
        foreach (var e in events)
            e.Update();
    }

    /// <summary>The first event that is switched on and strictly inside its dates.</summary>
    public EventConfigItem? GetCurrentEvent()
    {
        if (events is null)
            return null;
        var now = WallClock.LocalNow;
        foreach (var e in events)
            if (e.m_switch && e.Start < now && now < e.End)
                return e;
        return null;
    }

    public EventConfigItem? GetEvent(EventType type)
    {
        if (events is null)
            return null;
        foreach (var e in events)
            if (e.m_type == type)
                return e;
        return null;
    }

    /// <summary>The event's stored data with its prefix removed (so it starts with ";"), or null.</summary>
    public static string? GetEventData(string prefix)
    {
        var owner = GameDataOwner.Current;
        if (owner is null || !owner.m_GameDataInitialised)
            return null;
        var all = owner.m_GameData?.m_EventData;
        if (string.IsNullOrEmpty(all))
            return null;
        foreach (var entry in all.Split(EntrySeparator))
            if (entry.StartsWith(prefix, StringComparison.Ordinal))
                return entry[prefix.Length..];
        return null;
    }

    /// <summary>Stores the event's data as the last entry and asks for a save.</summary>
    public static void SetEventData(string prefix, string itemData)
    {
        var owner = GameDataOwner.Current;
        if (owner is null || !owner.m_GameDataInitialised || owner.m_GameData is null)
            return;
        var data = owner.m_GameData;
        var entry = prefix + DataSeparator + itemData;
        if (string.IsNullOrEmpty(data.m_EventData))
        {
            data.m_EventData = entry;
        }
        else
        {
            var kept = new List<string>();
            foreach (var part in data.m_EventData.Split(EntrySeparator))
                if (part.Length > 0 && !part.StartsWith(prefix, StringComparison.Ordinal))
                    kept.Add(part);
            kept.Add(entry);
            data.m_EventData = string.Join(EntrySeparator, kept);
        }
        owner.SaveAllDataRequest();
    }

    internal static bool TryParseDate(string? text, out DateTime value)
    {
        value = default;
        return !string.IsNullOrEmpty(text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
    }
}
