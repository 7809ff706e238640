/*
 * Keeps one player's progress as plain public fields and answers questions about it from the level
 * and zone maps. Queries walk those maps through Levels() and Zones(), which turn a missing map
 * into an empty sequence. The constructor creates no maps, so SetDefaults or a load has to supply
 * them before a query finds anything. VerifyStatus re-derives statuses after a change, and it is
 * the one method here that asks for a save. The three searches for a level to offer share
 * SearchLevelDataByDict and differ in their filter and priority table.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The player's whole progress. The game manager holds the current one; every part of the game reads and changes its
/// fields directly and then asks for a save. Its maps keep insertion order (the tables' order after start-up), and
/// "first" always means first in that order.
/// </summary>
public sealed class GameData
{
    public const string DefaultCharId = "1000150";
    public const string DefaultHelicopterId = "1000";
    public const string DefaultDailyLandingTime = "0_false";
    public const string DefaultDailyLoginNum = "0_false_0";
    public const string HardLevelZoneId = "9009";
    /// <summary>
    /// Key into Preferences rather than a field of this object, so SetDefaults does not clear the
    /// tutorial text stored under it.
    /// </summary>
    public const string TutorialSaveKey = "tutorial_save_data";

    public int m_NumPermanentPickupsCollected;
    public int m_NumCredits;
    public string m_LastPlayedLevelId = string.Empty;
    public string m_LastCompletedLevelId = string.Empty;
    public string m_LastUnlockedLevelId = string.Empty;
    public string m_LastUnlockedZoneId = string.Empty;
    public bool m_LastPlayedLevelIsFirstPlay;
    public int m_CreditsOwedFromPlayingLevel;
    public bool m_BonusChallengeModeUnlocked;
    public bool m_EndlessMountainUnlocked;
    public int m_TotalLifeTimePlayTimeLastSave;
    public int m_NumTimesAttemptedEndlessMountain;
    public int m_NumCoinEarningAdsWatched;
    public int m_NumTimesLoadedAnyChallengeLevel;
    public int m_NumTimesOpenedShopScreen;
    public int m_NumRecoveriesOfferedEver;
    public int m_NumRecoveriesTakenEver;
    public bool m_FirstShowHelicopter;
    public string m_FirstOpenShopEveryDay = string.Empty;
    public string m_CurrentCharId = string.Empty;
    public string m_CurrrentHelicopterId = string.Empty;
    public string m_UnlockHelicopterData = string.Empty;
    public string m_UnlockSkinData = string.Empty;
    /// <summary>
    /// Keyed by zone id. Null is allowed and reads as no zones.
    /// </summary>
    public OrderedDictionary<string, ZoneData>? m_Zones;
    public OrderedDictionary<string, LevelData>? m_LevelDataDict;
    public MissionData? m_MissionData;
    public GadgetData? m_GadgetData;
    public List<int>? m_DialogData;
    public OrderedDictionary<string, CollectionData>? m_CollectionDataDict;
    /// <summary>
    /// Used as a set: UnlockElement checks for the element before adding, so code that adds
    /// directly must do the same.
    /// </summary>
    public List<LevelElementType>? m_UnlockedLevelElements;
    public string m_LastDailyLoginCollectedTimeStamp = string.Empty;
    public string m_LastGadgetFreeTimeData = string.Empty;
    public string? m_EventData;
    public string m_GameVersion = string.Empty;
    public string m_DailyLandingTime;
    public string m_DailyLoginNum;

    /// <summary>
    /// Ranks statuses for SearchLevelDataByDict: the larger number wins and 0 rules a level out.
    /// Here a Playable level beats a Completed one, and a Locked level is not offered.
    /// </summary>
    private static readonly Dictionary<LevelStatus, int> PlayablePriorities = new()
    {
        [LevelStatus.Hidden] = 0,
        [LevelStatus.Locked] = 0,
        [LevelStatus.Playable] = 2,
        [LevelStatus.Completed] = 1,
    };

    /// <summary>
    /// Leaves out Completed levels, so the search offers a Playable level or, failing that, a
    /// Locked one.
    /// </summary>
    private static readonly Dictionary<LevelStatus, int> SelectablePriorities = new()
    {
        [LevelStatus.Hidden] = 0,
        [LevelStatus.Locked] = 1,
        [LevelStatus.Playable] = 2,
        [LevelStatus.Completed] = 0,
    };

    /// <summary>
    /// Ranks Completed lowest but above 0, so a level already finished is still offered when
    /// nothing Locked or Playable follows.
    /// </summary>
    private static readonly Dictionary<LevelStatus, int> NextAvailablePriorities = new()
    {
        [LevelStatus.Hidden] = 0,
        [LevelStatus.Locked] = 2,
        [LevelStatus.Playable] = 3,
        [LevelStatus.Completed] = 1,
    };

    public GameData()
    {
        // Set here because SetDefaults leaves both daily texts alone; without these lines they
        // would be null on a new object.
        m_DailyLandingTime = DefaultDailyLandingTime;
        m_DailyLoginNum = DefaultDailyLoginNum;
    }

    /// <summary>The start of the device's local day minus one day, as the culture's short date.</summary>
    public static string YesterdayShortDate() => ShortDateText(WallClock.LocalNow.Date.AddDays(-1));

    /// <summary>
    /// A day as the save stores it: the short date of the invariant culture, so that a save reads the same on a
    /// machine of any language.
    /// </summary>
    public static string ShortDateText(DateTime day) => day.ToString("d", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored short date; older saves wrote it in the machine's own culture, which is tried second.</summary>
    public static bool TryParseShortDate(string? text, out DateTime day) =>
        DateTime.TryParseExact(text, "d", CultureInfo.InvariantCulture, DateTimeStyles.None, out day) ||
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out day);

    /// <summary>A fresh progress; the gadgets, dialogues, event data and daily texts are left as they are.</summary>
    public void SetDefaults()
    {
        m_NumPermanentPickupsCollected = 0;
        m_NumCredits = 0;
        m_LastPlayedLevelId = Constants.m_NoPreviouslyPlayedLevel;
        m_LastCompletedLevelId = Constants.m_NoPreviouslyPlayedLevel;
        m_LastUnlockedLevelId = Constants.m_NoPreviouslyUnlockedLevel;
        m_LastUnlockedZoneId = Constants.m_NoPreviouslyUnlockedZone;
        m_LastPlayedLevelIsFirstPlay = false;
        m_CreditsOwedFromPlayingLevel = 0;
        m_BonusChallengeModeUnlocked = false;
        m_EndlessMountainUnlocked = false;
        m_TotalLifeTimePlayTimeLastSave = 0;
        m_NumTimesAttemptedEndlessMountain = 0;
        m_NumCoinEarningAdsWatched = 0;
        m_NumTimesLoadedAnyChallengeLevel = 0;
        m_NumTimesOpenedShopScreen = 0;
        m_NumRecoveriesOfferedEver = 0;
        m_NumRecoveriesTakenEver = 0;
        m_FirstShowHelicopter = true;
        // Yesterday's date differs from today's, so a fresh progress does not look as if the shop
        // had already been opened today.
        m_FirstOpenShopEveryDay = YesterdayShortDate();
        m_CurrentCharId = DefaultCharId;
        m_CurrrentHelicopterId = DefaultHelicopterId;
        // With no config loaded the unlock text becomes empty, so load the helicopter and skin
        // configs before calling this.
        m_UnlockHelicopterData = Global.HelicopterConfig?.GetSaveDataDefaultPattern() ?? string.Empty;
        m_UnlockSkinData = Global.PlayerSkinConfig?.GetSaveDataDefaultPattern() ?? string.Empty;
        // Both maps start empty; until zones and levels are added, GetLevelData and GetZoneData
        // answer null and the counts give 0.
        m_Zones = new();
        m_LevelDataDict = new();
        m_MissionData = MissionData.GetDefaultValue();
        m_CollectionDataDict = new();
        m_UnlockedLevelElements = new();
        m_LastDailyLoginCollectedTimeStamp = string.Empty;
        m_LastGadgetFreeTimeData = P_GadgetManager.FreeGadgetDateText(WallClock.LocalNow.Date.AddDays(-1));
        m_GameVersion = GameDataOwner.Current?.m_BuildVersion ?? Application.Version;
    }

    /// <summary>
    /// The IsNoLevel test comes first because TryGetValue throws on a null key; null, empty and "0"
    /// all answer null.
    /// </summary>
    public LevelData? GetLevelData(string levelId) =>
        !LevelData.IsNoLevel(levelId) && m_LevelDataDict is not null && m_LevelDataDict.TryGetValue(levelId, out var l) ? l : null;

    /// <summary>
    /// Zone ids follow the same rule as level ids: null, empty and "0" mean no zone.
    /// </summary>
    public ZoneData? GetZoneData(string zoneId) =>
        !LevelData.IsNoLevel(zoneId) && m_Zones is not null && m_Zones.TryGetValue(zoneId, out var z) ? z : null;

    /// <summary>
    /// An unknown id counts as locked, while a Hidden level does not; compare m_Status directly
    /// where Hidden matters.
    /// </summary>
    public bool IsLevelLocked(string levelId)
    {
        var level = GetLevelData(levelId);
        return level is null || level.m_Status == LevelStatus.Locked;
    }

    /// <summary>
    /// Follows the chain backwards: it finds the first zone whose row names the given zone as its
    /// requirement, or null at the end of the chain.
    /// </summary>
    public ZoneData? GetNextZone(string zoneId) => Zones().FirstOrDefault(z => z.Config?.requireZoneId == zoneId);

    public ZoneData? GetHardLevelZoneData() => GetZoneData(HardLevelZoneId);

    /// <summary>
    /// Found by the flag in the level's row, independently of HardLevelZoneId.
    /// </summary>
    public LevelData? GetHardLevelData() => Levels().FirstOrDefault(l => l.Config().isHardLevel);

    public string GetTutorialData() => Preferences.GetString(TutorialSaveKey, string.Empty);

    /// <summary>1 for every Playable level and 2 for every Completed one.</summary>
    public int GetUnlockedLevelsCount() => Levels().Sum(l => l.m_Status switch
    {
        LevelStatus.Playable => 1,
        LevelStatus.Completed => 2,
        _ => 0,
    });

    /// <summary>
    /// Counted afresh from the pickup slots of Playable and Completed levels, not from
    /// m_NumPermanentPickupsCollected.
    /// </summary>
    public int GetAllPickupsCount() => Levels().Where(IsUnlocked).Sum(l => l.GetNumPickupsCollected());

    /// <summary>
    /// Null when there are no levels at all, but an empty list when levels exist and none match;
    /// callers must handle both.
    /// </summary>
    public List<LevelData>? GetUnlockedLevels() => ListOf(IsUnlocked);

    public List<LevelData>? GetCompletedLevels() => ListOf(l => l.m_Status == LevelStatus.Completed);

    public List<LevelData>? GetCompletedNormalLevels() =>
        ListOf(l => l.m_Status == LevelStatus.Completed && l.Config().leveltype == LevelType.Normal);

    public List<LevelData> GetPlayableLevelsInZone(string zoneId) =>
        Levels().Where(l => l.m_ZoneId == zoneId && l.m_Status == LevelStatus.Playable).ToList();

    /// <summary>
    /// Lists levels that coins alone can open: Locked, with a price, and with their required level
    /// Completed. A priced level that requires no other level is left out, because its lookup gives
    /// null.
    /// </summary>
    public List<LevelData> GetUnlockableLevelData() => Levels().Where(l =>
    {
        if (l.m_Status != LevelStatus.Locked || l.Config().requireCoinCount <= 0)
            return false;
        var required = GetLevelData(l.Config().requireLevelId);
        return required is not null && required.m_Status == LevelStatus.Completed;
    }).ToList();

    public bool IsEndlessUnlocked() => Levels().Any(l => l.Config().leveltype == LevelType.Endless && IsUnlocked(l));

    /// <summary>The unlocked Endless level of the highest zone number (a zone id that is not a number counts 0).</summary>
    public LevelData? GetLastEndlessLevelData()
    {
        LevelData? best = null;
        // The null test below lets a level in zone 0 become the first candidate. After that the
        // comparison is strict, so with zones 3, 5 and 5 the first level of zone 5 is kept.
        int bestZone = 0;
        foreach (var level in Levels())
        {
            if (level.Config().leveltype != LevelType.Endless || !IsUnlocked(level))
                continue;
            int zone = MemberConfigItem.IDConvert(level.m_ZoneId);
            if (best is null || zone > bestZone)
            {
                best = level;
                bestZone = zone;
            }
        }
        return best;
    }

    /// <summary>
    /// Picks the unlocked zone with the highest sortIndex. A zone without a row counts as 0, and on
    /// a tie the earlier zone in the map stays.
    /// </summary>
    public ZoneData? GetLastPlayableZoneData()
    {
        ZoneData? best = null;
        foreach (var zone in Zones())
        {
            if (!zone.IsUnlock())
                continue;
            if (best is null || (zone.Config?.sortIndex ?? 0) > (best.Config?.sortIndex ?? 0))
                best = zone;
        }
        return best;
    }

    /// <summary>
    /// True once a level of the zone that requires no other level is Completed; being Playable is
    /// not enough.
    /// </summary>
    public bool FirstLevelIsUnLock(string zoneId) =>
        Levels().Any(l => l.m_ZoneId == zoneId && LevelData.IsNoLevel(l.Config().requireLevelId) && l.m_Status == LevelStatus.Completed);

    public LevelData? GetLastPlayableLevelData(string zoneId)
    {
        // An empty zone id means the unlocked zone with the highest sortIndex, so callers can ask
        // without knowing where the player is.
        if (string.IsNullOrEmpty(zoneId))
            zoneId = GetLastPlayableZoneData()?.m_ZoneId ?? string.Empty;
        return SearchLevelDataByDict(PlayablePriorities, l => l.m_ZoneId == zoneId);
    }

    public LevelData? GetLastSelectableLevelData(string zoneId)
    {
        if (string.IsNullOrEmpty(zoneId))
            zoneId = GetLastPlayableZoneData()?.m_ZoneId ?? string.Empty;
        return SearchLevelDataByDict(SelectablePriorities, l => l.m_ZoneId == zoneId);
    }

    /// <summary>
    /// The filter looks at the requirement and not the zone, so the level offered may lie in
    /// another zone.
    /// </summary>
    public LevelData? GetNextAvailableLevelData(string levelId) =>
        SearchLevelDataByDict(NextAvailablePriorities, l => l.Config().requireLevelId == levelId);

    /// <summary>Re-derives every zone's and level's status; asks for one save when a level changed.</summary>
    public void VerifyStatus()
    {
        // Zones go first because a free level with no requirement takes its status from its zone.
        // ToList walks a copy, so a change to the map during the calls cannot break the loop.
        foreach (var zone in Zones().ToList())
            zone.VerifyStatus();
        bool anyLevelChanged = false;
        bool changed;
        // Repeats until a full pass changes nothing, since a level may stand in the map before the
        // one it requires. Say C requires B, B requires a Completed A, and C comes first: C is
        // derived from B's old status in pass one, B turns Playable, and pass two makes C Locked.
        // It ends because Playable and Completed levels no longer change. Levels read their
        // neighbours from the current progress, so call this on that object.
        do
        {
            changed = false;
            foreach (var level in Levels().ToList())
                changed |= level.VerifyStatus();
            anyLevelChanged |= changed;
        }
        while (changed);
        // One request after the loop, however many passes and levels were involved.
        if (anyLevelChanged)
            GameDataOwner.SaveAllDataRequest();
    }

    public bool IsElementUnlocked(LevelElementType element) => m_UnlockedLevelElements is not null && m_UnlockedLevelElements.Contains(element);

    public void UnlockElement(LevelElementType element)
    {
        m_UnlockedLevelElements ??= new();
        if (!m_UnlockedLevelElements.Contains(element))
            m_UnlockedLevelElements.Add(element);
    }

    /// <summary>
    /// Opens the zone's starting levels without looking at their price or earlier status, and does
    /// not re-derive the levels that follow; call VerifyStatus for that.
    /// </summary>
    public void UnLockFirstLevel(string zoneId)
    {
        foreach (var level in Levels())
            if (level.m_ZoneId == zoneId && LevelData.IsNoLevel(level.Config().requireLevelId))
                level.m_Status = LevelStatus.Playable;
    }

    public void UnLockAllLevel(string zoneId)
    {
        foreach (var level in Levels())
        {
            if (level.m_ZoneId != zoneId)
                continue;
            // Applies to level types of all kinds in the zone, unlike TestUnLockLevel, which
            // leaves Limit and Endless levels Playable.
            level.m_Status = LevelStatus.Completed;
            for (int i = 0; i < level.PickupsCount; i++)
                level.SetPickupCollected(i, true);
            // Matches the rating to the slots just filled, for example 3 for a level with three
            // slots.
            level.m_PreviousStarRating = level.PickupsCount;
        }
    }

    /// <summary>A debug aid: completes a level with all or some of its pickups.</summary>
    public void TestUnLockLevel(LevelData levelData, bool isAll)
    {
        var type = levelData.Config().leveltype;
        // Limit and Endless levels are opened but not completed, and their pickups stay as they
        // were.
        if (type is LevelType.Limit or LevelType.Endless)
        {
            levelData.m_Status = LevelStatus.Playable;
            return;
        }
        levelData.m_Status = LevelStatus.Completed;
        // With isAll false each slot is drawn separately. A slot that is not drawn keeps its
        // value, so pickups collected earlier are not taken away.
        for (int i = 0; i < levelData.PickupsCount; i++)
            if (isAll || Util.Random(1, 3) == 2)
                levelData.SetPickupCollected(i, true);
    }

    private static bool IsUnlocked(LevelData l) => l.m_Status is LevelStatus.Playable or LevelStatus.Completed;

    private IEnumerable<LevelData> Levels() => m_LevelDataDict is null ? [] : m_LevelDataDict.Values;

    private IEnumerable<ZoneData> Zones() => m_Zones is null ? [] : m_Zones.Values;

    private List<LevelData>? ListOf(Func<LevelData, bool> match) =>
        m_LevelDataDict is null || m_LevelDataDict.Count == 0 ? null : m_LevelDataDict.Values.Where(match).ToList();

    /// <summary>
    /// A status missing from the table ranks 0, which the search treats as not to be offered.
    /// </summary>
    private static int Priority(Dictionary<LevelStatus, int> priorities, LevelStatus status) =>
        priorities.TryGetValue(status, out int p) ? p : 0;

    /// <summary>
    /// Picks the level to offer among those the filter passes: the highest priority status wins; among equals, the one
    /// that follows the level last played or comes later. Time-limited and endless levels are the fall-backs.
    /// </summary>
    private LevelData? SearchLevelDataByDict(Dictionary<LevelStatus, int> priorities, Func<LevelData, bool> filter)
    {
        // Read from the current progress, even when the search runs on another GameData object.
        var lastPlayed = GameDataOwner.CurrentGameData?.m_LastPlayedLevelId;
        LevelData? best = null;
        var side = new List<LevelData>();
        // Stays true unless some ordinary level that passes the filter still has a free pickup
        // slot; it chooses the fall-back at the end.
        bool allComplete = true;
        foreach (var level in Levels())
        {
            if (!filter(level))
                continue;
            var row = level.Config();
            bool limit = row.leveltype == LevelType.Limit;
            bool endless = row.leveltype == LevelType.Endless;
            if (limit || endless)
                side.Add(level);
            else if (level.GetNumPickupsCollected() < level.PickupsCount)
                allComplete = false;
            // The side list and allComplete are settled before this skip, so a level whose status
            // ranks 0 still counts for the fall-back.
            int priority = Priority(priorities, level.m_Status);
            if (priority == 0)
                continue;
            if (level.m_Status == LevelStatus.Locked)
            {
                // A Locked level is offered only if its required level is Completed or cannot be
                // found, as when it requires none.
                var required = GameDataOwner.GetLevelData(row.requireLevelId);
                if (required is not null && required.m_Status != LevelStatus.Completed)
                    continue;
            }
            // An endless level is only the fall-back: it never displaces a normal level, even one it follows.
            if (endless)
                continue;
            if (best is null)
            {
                if (!limit)
                    best = level;
            }
            else if (level.m_Status == best.m_Status)
            {
                // On equal status a candidate wins if it requires the last played level, has a
                // higher sortIndex, or has the same sortIndex and a lower index. Against a best of
                // sortIndex 2, index 7, a level at 2, 5 wins and so does one at 3, 9, but one at
                // 1, 1 wins only by following the last played level. The outcome depends on map
                // order, since a later candidate can replace such a follower.
                var bestRow = best.Config();
                if (!limit && (row.requireLevelId == lastPlayed
                    || (row.sortIndex == bestRow.sortIndex && row.index < bestRow.index)
                    || row.sortIndex > bestRow.sortIndex))
                    best = level;
            }
            else if (priority > Priority(priorities, best.m_Status))
            {
                // A better status wins whatever the order: with PlayablePriorities a Playable
                // level (2) replaces a Completed one (1) even from a lower sortIndex.
                best = level;
            }
        }
        if (best is not null)
            return best;
        // With all ordinary pickups collected, the first Endless level that passed the filter is
        // offered whatever its status; otherwise a Limit level is offered only while Playable.
        // Either may give null.
        if (allComplete)
            return side.FirstOrDefault(l => l.Config().leveltype == LevelType.Endless);
        return side.FirstOrDefault(l => l.Config().leveltype == LevelType.Limit && l.m_Status == LevelStatus.Playable);
    }
}
