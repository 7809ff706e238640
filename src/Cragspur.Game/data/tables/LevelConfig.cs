namespace Cragspur.Game;

/// <summary>Every playable level: its scene, zone, kind, unlock rule, pickups and contents.</summary>
public sealed class LevelConfig
{
    public int normalLevelPickupCount;
    public List<LevelConfigItem> levels = new();
    public List<EndLessLevelInitialUnlockingElements> initialUnlocked = new();

    public LevelConfigItem? GetLevelById(string id)
    {
        if (levels is null)
            return null;
        foreach (var level in levels)
            if (level.id == id)
                return level;
        return null;
    }

    public LevelConfigItem? GetLevelBySceneName(string sceneName)
    {
        if (levels is null)
            return null;
        foreach (var level in levels)
            if (level.name == sceneName)
                return level;
        return null;
    }

    public LevelConfigItem[] GetLevelsByZoneId(string zoneId)
    {
        var found = new List<LevelConfigItem>();
        if (levels is not null)
            foreach (var level in levels)
                if (level.zoneId == zoneId)
                    found.Add(level);
        return found.ToArray();
    }

    /// <summary>The level the map opens first in a zone: the first free one that is not endless.</summary>
    public LevelConfigItem? GetFirstLevel(string zoneId)
    {
        var rows = GetLevelsByZoneId(zoneId);
        if (rows.Length == 0)
            return null;
        LevelConfigItem? held = null;
        foreach (var row in rows)
        {
            if (row.requireLevelId != "0" || row.requireCoinCount != 0)
                continue;
            if (held is null || held.leveltype == LevelType.Endless)
                held = row;
        }
        return held ?? rows[0];
    }

    /// <summary>The levels that completing <paramref name="levelId"/> unlocks; null when there are none.</summary>
    public List<LevelConfigItem>? FindLinkedLevels(string levelId)
    {
        List<LevelConfigItem>? found = null;
        if (levels is not null)
            foreach (var level in levels)
                if (level.requireLevelId == levelId)
                    (found ??= new()).Add(level);
        return found;
    }

    public EndLessLevelInitialUnlockingElements? FindInitialUnlockedLevel(string levelId)
    {
        if (initialUnlocked is null)
            return null;
        foreach (var row in initialUnlocked)
            if (row.id == levelId)
                return row;
        return null;
    }

    public bool IsElementUnlockedInLevel(string levelId, LevelElementType element) =>
        FindInitialUnlockedLevel(levelId)?.IsElementUnlocked(element) ?? false;

    /// <summary>Orders two levels: by sort index within a zone, by their zones' sort index across zones.</summary>
    public static int CompareLevel(LevelConfigItem itemA, LevelConfigItem itemB)
    {
        if (itemA.zoneId == itemB.zoneId)
            return itemA.sortIndex - itemB.sortIndex;
        var zoneA = Global.GetZoneConfigItem(itemA.zoneId)!;
        var zoneB = Global.GetZoneConfigItem(itemB.zoneId)!;
        return zoneA.sortIndex - zoneB.sortIndex;
    }
}
