/*
 * Turns the progress into nested maps of plain values and back again. Initialise builds all maps
 * from scratch, StoreGameDataToSaveable refreshes an image that already has its core and level
 * maps, and PopulateGameDataFromSaveable reads the image into a progress. Each kind of record has
 * a writer and a reader that must agree on the key texts, because a key missing on the way in is
 * only logged and replaced by a default. Single values come in through GetDictValue, apart from
 * the collection records and the dialogue list, so a damaged value costs that value and not the
 * whole load.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The save image: the whole progress as string-keyed maps of plain values (int, bool, text or null), the shape
/// written to the save file and carried by the cloud record. Core values sit under their field names, each level,
/// zone and collection record under its id, and missions, gadgets and dialogues in small maps of text forms.
/// </summary>
public sealed class GameDataSaveable
{
    /// <summary>
    /// The spelling is part of the saved format. With another text, existing images would seem to
    /// have no stamp: VersionStamp would return its fallback and ReadCore would take the running
    /// Application.Version.
    /// </summary>
    public const string KeyVersion = "m_CurrrentGameVersionData";

    /// <summary>
    /// The {0} is still open when ReadLevel or ReadZone appends the record's key and the tail;
    /// GetDictValue fills it with the missing field. For level "12" without m_Status the log reads
    /// "This key: m_Status did not exist in level data dict: 12, setting default value to nothing,
    /// which is bad."
    /// </summary>
    private const string LevelDictFormat = "This key: {0} did not exist in level data dict: ";
    private const string ZoneDictFormat = "This key: {0} did not exist in zone data dict: ";
    private const string DictFormatTail = ", setting default value to nothing, which is bad.";
    private const char ElementSeparator = '_';

    /// <summary>
    /// A null map means the image does not carry that part. The first four are required for a load,
    /// while the last three may be null and are then replaced by empty maps.
    /// </summary>
    private OrderedDictionary<string, object?>? m_CoreVariablesDict;
    private OrderedDictionary<string, OrderedDictionary<string, object?>>? m_LevelDataDicts;
    private OrderedDictionary<string, OrderedDictionary<string, object?>>? m_ZoneDataDicts;
    private OrderedDictionary<string, OrderedDictionary<string, object?>>? m_CollectionDataDicts;
    private OrderedDictionary<string, object?>? m_MissionDataDict;
    private OrderedDictionary<string, object?>? m_GadgetDataDict;
    private OrderedDictionary<string, List<int>>? m_DialogDataDict;

    /// <summary>
    /// These hand the live maps in and out without copying, so a change made through a property
    /// changes the image itself.
    /// </summary>
    public OrderedDictionary<string, object?>? _CoreVariablesDict { get => m_CoreVariablesDict; set => m_CoreVariablesDict = value; }
    public OrderedDictionary<string, OrderedDictionary<string, object?>>? _LevelDataDicts { get => m_LevelDataDicts; set => m_LevelDataDicts = value; }
    public OrderedDictionary<string, OrderedDictionary<string, object?>>? _ZoneDataDicts { get => m_ZoneDataDicts; set => m_ZoneDataDicts = value; }
    public OrderedDictionary<string, OrderedDictionary<string, object?>>? _CollectionDataDicts { get => m_CollectionDataDicts; set => m_CollectionDataDicts = value; }
    public OrderedDictionary<string, object?>? _MissionDataDict { get => m_MissionDataDict; set => m_MissionDataDict = value; }
    public OrderedDictionary<string, object?>? _GadgetDataDict { get => m_GadgetDataDict; set => m_GadgetDataDict = value; }
    public OrderedDictionary<string, List<int>>? _DialogDataDict { get => m_DialogDataDict; set => m_DialogDataDict = value; }

    /// <summary>Whether the four maps every copy needs (core, levels, zones, collections) are there.</summary>
    public bool HasMainDictionaries =>
        m_CoreVariablesDict is not null && m_LevelDataDicts is not null && m_ZoneDataDicts is not null && m_CollectionDataDicts is not null;

    /// <summary>Builds every map anew from the progress.</summary>
    public void Initialise(GameData? gameDataToStore)
    {
        // All checks come before the first map is replaced, so a refused call leaves the image as
        // it was.
        if (gameDataToStore is null)
        {
            Log.Error("GameData structure is null, cannot initialise GameDataSaveable");
            return;
        }
        if (gameDataToStore.m_LevelDataDict is null)
        {
            Log.Error("m_LevelDataDict in GameData is null, cannot initialise GameDataSaveable.");
            return;
        }
        if (gameDataToStore.m_Zones is null || gameDataToStore.m_CollectionDataDict is null)
        {
            Log.Error("m_Zones in GameData is null, cannot initialise GameDataSaveable.");
            return;
        }
        // This also changes the progress passed in. Without it MissionDataToDict would return an
        // empty map, which a later load treats as having no mission data.
        gameDataToStore.m_MissionData ??= new MissionData();
        m_CoreVariablesDict = new();
        // The two daily values go in as their defaults whatever the progress holds; the progress
        // itself keeps its own.
        WriteCore(m_CoreVariablesDict, gameDataToStore, freshDailies: true);
        m_LevelDataDicts = new();
        foreach (var (key, level) in gameDataToStore.m_LevelDataDict)
        {
            var sub = new OrderedDictionary<string, object?>();
            AddValuesToLevelDataDict(sub, level);
            m_LevelDataDicts[key] = sub;
        }
        m_ZoneDataDicts = new();
        foreach (var (key, zone) in gameDataToStore.m_Zones)
        {
            var sub = new OrderedDictionary<string, object?>();
            AddValuesToZoneDataDict(sub, zone);
            m_ZoneDataDicts[key] = sub;
        }
        m_CollectionDataDicts = new();
        foreach (var (key, item) in gameDataToStore.m_CollectionDataDict)
        {
            var sub = new OrderedDictionary<string, object?>();
            AddValuesToCollectionDataDict(sub, item);
            m_CollectionDataDicts[key] = sub;
        }
        m_MissionDataDict = MissionDataToDict(gameDataToStore.m_MissionData);
        m_GadgetDataDict = GadgetDataToDict(gameDataToStore.m_GadgetData);
        m_DialogDataDict = DialogDataToDict(gameDataToStore.m_DialogData);
    }

    /// <summary>Writes the progress into this image key by key; records the progress no longer has stay in the image.</summary>
    public void StoreGameDataToSaveable(GameData? gameDataToStore)
    {
        // The core and level maps must already exist, from Initialise or through the properties.
        // Zone and collection maps are created on demand below. As in Initialise, the checks run
        // before anything is written, so a refused call changes nothing.
        if (m_CoreVariablesDict is null)
        {
            Log.Error("No dictionary setup for game data core values. Cannot save anything.");
            return;
        }
        if (m_LevelDataDicts is null)
        {
            Log.Error("No dictionary setup for level data dicts. Cannot save anything.");
            return;
        }
        if (gameDataToStore is null)
        {
            Log.Error("gameDataToStore is null, no game data to store.");
            return;
        }
        if (gameDataToStore.m_LevelDataDict is null)
        {
            Log.Error("m_LevelDataDict in GameData is null, cannot store game data.");
            return;
        }
        if (gameDataToStore.m_CollectionDataDict is null)
        {
            Log.Error("m_CollectionDataDict in GameData is null, cannot store game data.");
            return;
        }
        WriteCore(m_CoreVariablesDict, gameDataToStore, freshDailies: false);
        foreach (var (key, level) in gameDataToStore.m_LevelDataDict)
        {
            // An existing record map is updated in place, so keys that SetLevelValues does not
            // write survive the save. A new one has already been filled by SubDictionary, and
            // writing the same values again changes nothing.
            var sub = SubDictionary(m_LevelDataDicts, key, () => AddValuesToLevelDataDict, level);
            SetLevelValues(sub, level);
        }
        if (gameDataToStore.m_Zones is not null)
        {
            m_ZoneDataDicts ??= new();
            foreach (var zone in gameDataToStore.m_Zones.Values)
            {
                // The entry is found by the zone's own m_ZoneId, while Initialise files it under
                // the key of m_Zones. The two must be equal, or the zone would get a second entry
                // in the image.
                var sub = SubDictionary(m_ZoneDataDicts, zone.m_ZoneId, () => AddValuesToZoneDataDict, zone);
                sub["m_ZoneId"] = zone.m_ZoneId;
                sub["m_ZoneStatus"] = (int)zone.m_Status;
                sub["m_ShowNews"] = zone.m_ShowNews;
                // This field and the next are not written by AddValuesToZoneDataDict, so both
                // enter the image here. Until this has run for a zone, ReadZone gives them false
                // and an empty text, each with a warning.
                sub["m_ZoneShowComplete"] = zone.m_ShowComplete;
                sub["m_ZoneLastCompleteMissionId"] = zone.m_LastCompleteMissionId;
            }
        }
        m_CollectionDataDicts ??= new();
        foreach (var (key, item) in gameDataToStore.m_CollectionDataDict)
        {
            var sub = SubDictionary(m_CollectionDataDicts, key, () => AddValuesToCollectionDataDict, item);
            sub["m_CollectionId"] = item.m_id;
            sub["m_CollectionStatus"] = (int)item.m_Status;
        }
        // Unlike the records above, these three maps are replaced whole, so a mission, gadget or
        // dialogue that has left the progress also leaves the image.
        m_MissionDataDict = MissionDataToDict(gameDataToStore.m_MissionData);
        m_GadgetDataDict = GadgetDataToDict(gameDataToStore.m_GadgetData);
        m_DialogDataDict = DialogDataToDict(gameDataToStore.m_DialogData);
    }

    /// <summary>Copies this image into a progress, giving every missing key its default with a warning.</summary>
    public void PopulateGameDataFromSaveable(GameData newEmptyGameData)
    {
        // The first absent map in this order names the problem; one is enough to give up reading
        // the image.
        string? missing = m_CoreVariablesDict is null ? "No dictionary setup for game data core values."
            : m_LevelDataDicts is null ? "No level data dictionary setup."
            : m_ZoneDataDicts is null ? "No zone data dictionary setup."
            : m_CollectionDataDicts is null ? "No collect data dictionary setup."
            : null;
        if (missing is not null)
        {
            Log.Error(missing + " Initialising one now with defaults to try and get out of this horrible situation...");
            // Here the direction is reversed: every map is rebuilt from the progress passed in,
            // including those that were present, and nothing is read from the old image. The
            // progress therefore keeps the values its caller gave it, and must already have its
            // level, zone and collection maps, or Initialise refuses as well.
            Initialise(newEmptyGameData);
            return;
        }
        // Missing missions, gadgets or dialogues do not stop the load. The empty maps made here
        // lead the readers below to default missions, default gadgets and an empty dialogue list.
        if (m_MissionDataDict is null)
        {
            Log.Info("<color=red>No mission data diction</color>");
            m_MissionDataDict = new();
        }
        if (m_GadgetDataDict is null)
        {
            Log.Info("<color=red>No gadgets data diction</color>");
            m_GadgetDataDict = new();
        }
        if (m_DialogDataDict is null)
        {
            Log.Info("<color=red>No dialog data diction</color>");
            m_DialogDataDict = new();
        }
        ReadCore(m_CoreVariablesDict!, newEmptyGameData);
        // The progress gets new record maps, so it ends up with just the records of the image;
        // entries it held before are dropped, not merged.
        newEmptyGameData.m_LevelDataDict = new();
        foreach (var (key, sub) in Entries(m_LevelDataDicts!, "level"))
            newEmptyGameData.m_LevelDataDict[key] = ReadLevel(key, sub);
        newEmptyGameData.m_Zones = new();
        foreach (var (key, sub) in Entries(m_ZoneDataDicts!, "zone"))
            newEmptyGameData.m_Zones[key] = ReadZone(key, sub);
        newEmptyGameData.m_CollectionDataDict = new();
        foreach (var (key, sub) in Entries(m_CollectionDataDicts!, "collection"))
            newEmptyGameData.m_CollectionDataDict[key] = ReadCollection(key, sub);
        // The old missions are released before new ones are read, because a restored mission is
        // subscribed to the events it counts and a dropped one would otherwise go on counting.
        newEmptyGameData.m_MissionData?.DisposeMissions();
        newEmptyGameData.m_MissionData = MissionDataFromDict(m_MissionDataDict);
        newEmptyGameData.m_GadgetData = GadgetDataFromDict(m_GadgetDataDict);
        newEmptyGameData.m_DialogData = DialogDataFromDict(m_DialogDataDict);
    }

    /// <summary>The stamped version text; "1.2.0" when the image has none, null when the stamp is not a text.</summary>
    public string? VersionStamp(string whenMissing)
    {
        // The fallback is whatever the caller passes, and it also applies when there is no core
        // map at all. A stamp that is present but null or not a text gives null instead, so a
        // caller can tell the two cases apart.
        if (m_CoreVariablesDict is null || !m_CoreVariablesDict.TryGetValue(KeyVersion, out var v))
            return whenMissing;
        return v as string;
    }

    // ---- reading one value ----

    /// <summary>
    /// Reads one value; a missing key gives the default with a warning. A value of another kind is logged and also
    /// gives the default: an id or unlock text left empty (or a null where a text belongs) would leave the player
    /// without a hero or a helicopter, where the default plays on.
    /// </summary>
    public static void GetDictValue<T>(IDictionary<string, object?> dict, string key, ref T value, T defaultValue, string? logFormat = null)
    {
        // Each path through this method assigns value, so whatever the field held before the call
        // never survives it. A caller that wants to keep its earlier value has to check for the
        // key first, as GadgetDataFromDict does.
        if (!dict.TryGetValue(key, out var raw))
        {
            Log.Warning(logFormat is null
                ? "This key didn't exist in save data so setting default value: " + key
                : string.Format(CultureInfo.InvariantCulture, logFormat, key));
            value = defaultValue;
            return;
        }
        // The default also steers the conversion: a stored null is accepted as a text only when
        // defaultValue is null.
        if (TryConvert(raw, defaultValue, out T converted))
        {
            value = converted;
            return;
        }
        Log.Error($"Cannot convert a {(raw is null ? "null" : raw.GetType().Name)} value to {typeof(T).Name}.");
        Log.Info(">>>>> key: " + key);
        Log.Info(typeof(T).Name);
        value = defaultValue;
    }

    /// <summary>A null reads as a text only where the text may be none (its default is none); a status must be one of its kind's values.</summary>
    private static bool TryConvert<T>(object? raw, T defaultValue, out T value)
    {
        // The cases run from exact match to conversion, and a false result makes GetDictValue use
        // the default. A null stored where the default is an empty text matches no case and so is
        // refused.
        value = default!;
        var type = typeof(T);
        if (type == typeof(string) && (raw is string || (raw is null && defaultValue is null)))
        {
            value = (T)raw!;
            return true;
        }
        if (raw is T t)
        {
            value = t;
            return true;
        }
        // Statuses are stored as numbers and checked against the enum: for a LevelStatus, 3
        // becomes Completed, while 9 is refused and the level falls back to Hidden. An enum read
        // this way must be backed by int, since Enum.IsDefined throws when the number's type
        // differs from the underlying one.
        if (type.IsEnum && raw is int i && Enum.IsDefined(type, i))
        {
            value = (T)Enum.ToObject(type, i);
            return true;
        }
        // Some sources may deliver whole numbers as long. Those within the int range are narrowed,
        // so 250 is taken, while 3000000000 is refused instead of wrapping round to a negative
        // amount.
        if (type == typeof(int) && raw is long l && l is >= int.MinValue and <= int.MaxValue)
        {
            value = (T)(object)(int)l;
            return true;
        }
        return false;
    }

    // ---- element text ----

    public static string UnlockedLevelElementsToString(List<LevelElementType>? elements) =>
        elements is null ? string.Empty : string.Join(ElementSeparator, elements.Select(e => ((int)e).ToString(CultureInfo.InvariantCulture)));

    /// <summary>The elements of the text; the empty text stands for collapsing snow alone, the element every player meets first.</summary>
    public static List<LevelElementType> UnlockedLevelElementsFromString(string text)
    {
        // As a result an empty list does not survive a round trip: it is written as an empty text
        // and comes back holding CollapsingSnow.
        if (string.IsNullOrEmpty(text))
            return [LevelElementType.CollapsingSnow];
        var list = new List<LevelElementType>();
        // Parts that are not numbers are skipped, so "3_x_5" gives the elements 3 and 5. A text
        // without a single number gives an empty list and not the snow default, and numbers are
        // not checked against the enum.
        foreach (var part in text.Split(ElementSeparator))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
                list.Add((LevelElementType)v);
        return list;
    }

    // ---- records to maps and back ----

    public static void AddValuesToLevelDataDict(OrderedDictionary<string, object?> dict, LevelData level) => SetLevelValues(dict, level);

    /// <summary>
    /// Used for a zone's first entry, by Initialise directly and by StoreGameDataToSaveable through
    /// SubDictionary. The status goes in as an int because the image holds plain values; ReadZone
    /// turns it back.
    /// </summary>
    public static void AddValuesToZoneDataDict(OrderedDictionary<string, object?> dict, ZoneData zone)
    {
        dict["m_ZoneId"] = zone.m_ZoneId;
        dict["m_ZoneStatus"] = (int)zone.m_Status;
        dict["m_ShowNews"] = zone.m_ShowNews;
    }

    public static void AddValuesToCollectionDataDict(OrderedDictionary<string, object?> dict, CollectionData item)
    {
        dict["m_CollectionId"] = item.m_id;
        dict["m_CollectionStatus"] = (int)item.m_Status;
    }

    /// <summary>
    /// Null data gives an empty map, which MissionDataFromDict answers with the default missions.
    /// Otherwise all three keys are written, even for an empty mission list, so a player without
    /// missions is not mistaken for one without saved data.
    /// </summary>
    public static OrderedDictionary<string, object?> MissionDataToDict(MissionData? data)
    {
        var dict = new OrderedDictionary<string, object?>();
        if (data is null)
            return dict;
        dict["m_ChallengeMission"] = MissionData.MissionItemListToString(data.m_ChallengeMission);
        dict["m_LastCompleteMissionActionTypes"] = data.LastCompleteMissionActionTypesToString();
        dict["m_TutorialMissionIndex"] = data.m_TutorialMissionIndex;
        return dict;
    }

    public static OrderedDictionary<string, object?> GadgetDataToDict(GadgetData? data)
    {
        var dict = new OrderedDictionary<string, object?>();
        if (data is not null)
            dict["m_UserGadgets"] = data.GadgetItemListToString();
        return dict;
    }

    /// <summary>
    /// The list is copied, so dialogues added to the progress afterwards do not reach the image
    /// before the next save.
    /// </summary>
    public static OrderedDictionary<string, List<int>> DialogDataToDict(List<int>? data)
    {
        var dict = new OrderedDictionary<string, List<int>>();
        if (data is not null)
            dict["m_UserDialogs"] = new List<int>(data);
        return dict;
    }

    /// <summary>
    /// Null and empty maps both mean that no missions were saved and give the defaults. Once there
    /// is at least one key, each value is read on its own, and a missing one becomes an empty text
    /// or index 0 rather than the default missions.
    /// </summary>
    public static MissionData MissionDataFromDict(OrderedDictionary<string, object?>? dict)
    {
        if (dict is null || dict.Count == 0)
        {
            Log.Info("<color=red>>>>Mission dict from savedata is Null !!!</color>");
            return MissionData.GetDefaultValue();
        }
        string missions = string.Empty, actions = string.Empty;
        int tutorialIndex = 0;
        GetDictValue(dict, "m_ChallengeMission", ref missions, string.Empty);
        GetDictValue(dict, "m_LastCompleteMissionActionTypes", ref actions, string.Empty);
        GetDictValue(dict, "m_TutorialMissionIndex", ref tutorialIndex, 0);
        return new MissionData
        {
            m_ChallengeMission = MissionData.MissionItemListFromString(missions ?? string.Empty),
            m_LastCompleteActionTypes = MissionData.LastCompleteMissionActionTypesFromString(actions ?? string.Empty),
            m_TutorialMissionIndex = tutorialIndex,
        };
    }

    public static GadgetData GadgetDataFromDict(OrderedDictionary<string, object?>? dict)
    {
        var data = GadgetData.GetDefaultValue();
        // Checked before GetDictValue so that a missing key keeps the default gadgets without a
        // warning; reading it regardless would replace them with the list made from an empty text.
        if (dict is null || dict.Count == 0 || !dict.ContainsKey("m_UserGadgets"))
            return data;
        string text = string.Empty;
        GetDictValue(dict, "m_UserGadgets", ref text, string.Empty);
        data.gadgets = GadgetData.GetGadgetsListFromString(text ?? string.Empty);
        return data;
    }

    /// <summary>
    /// The image's own list is returned, so after a load the progress and the image share it until
    /// DialogDataToDict makes a copy at the next save.
    /// </summary>
    public static List<int> DialogDataFromDict(OrderedDictionary<string, List<int>>? dict) =>
        dict is not null && dict.TryGetValue("m_UserDialogs", out var list) && list is not null ? list : new List<int>();

    // ---- the parts ----

    private static void WriteCore(OrderedDictionary<string, object?> d, GameData g, bool freshDailies)
    {
        // A field added here needs its counterpart in ReadCore under the same key, and the value
        // must be of a kind TryConvert accepts for that field. Images saved before the addition
        // will lack the key, so the default in ReadCore decides what their players get.
        d["m_NumPermanentPickupsCollected"] = g.m_NumPermanentPickupsCollected;
        d["m_NumCredits"] = g.m_NumCredits;
        d["m_LastCompletedLevelId"] = g.m_LastCompletedLevelId;
        d["m_LastUnlockedLevelId"] = g.m_LastUnlockedLevelId;
        d["m_LastUnlockedZoneId"] = g.m_LastUnlockedZoneId;
        d["m_LastPlayedLevelIsFirstPlay"] = g.m_LastPlayedLevelIsFirstPlay;
        d["m_FirstShowHelicopter"] = g.m_FirstShowHelicopter;
        d["m_CreditsOwedFromPlayingLevel"] = g.m_CreditsOwedFromPlayingLevel;
        d["m_BonusChallengeModeUnlocked"] = g.m_BonusChallengeModeUnlocked;
        d["m_EndlessMountainUnlocked"] = g.m_EndlessMountainUnlocked;
        d["m_TotalLifeTimePlayTimeLastSave"] = g.m_TotalLifeTimePlayTimeLastSave;
        d["m_NumTimesAttemptedEndlessMountain"] = g.m_NumTimesAttemptedEndlessMountain;
        d["m_NumCoinEarningAdsWatched"] = g.m_NumCoinEarningAdsWatched;
        d["m_NumTimesLoadedAnyChallengeLevel"] = g.m_NumTimesLoadedAnyChallengeLevel;
        d["m_NumTimesOpenedShopScreen"] = g.m_NumTimesOpenedShopScreen;
        d["m_NumRecoveriesOfferedEver"] = g.m_NumRecoveriesOfferedEver;
        d["m_NumRecoveriesTakenEver"] = g.m_NumRecoveriesTakenEver;
        // The key is shorter than the field name here; ReadCore uses the same short form, and the
        // two must stay alike.
        d["m_LastDailyLoginCollected"] = g.m_LastDailyLoginCollectedTimeStamp;
        d["m_LastGadgetFreeTimeData"] = g.m_LastGadgetFreeTimeData;
        d["m_UnlockedElements"] = UnlockedLevelElementsToString(g.m_UnlockedLevelElements);
        d["m_FirstOpenShopEveryDay"] = g.m_FirstOpenShopEveryDay;
        d["m_CurrentCharId"] = g.m_CurrentCharId;
        d["m_CurrrentHelicopterId"] = g.m_CurrrentHelicopterId;
        d["m_UnlockHelicopterData"] = g.m_UnlockHelicopterData;
        d["m_UnlockSkinData"] = g.m_UnlockSkinData;
        d["m_EventData"] = g.m_EventData;
        d[KeyVersion] = g.m_GameVersion;
        // With freshDailies, as Initialise asks, the defaults are written; an ordinary save passes
        // false and keeps the player's own values.
        d["m_KEY_DailyLandingTime"] = freshDailies ? GameData.DefaultDailyLandingTime : g.m_DailyLandingTime;
        d["m_KEY_DailyLoginNum"] = freshDailies ? GameData.DefaultDailyLoginNum : g.m_DailyLoginNum;
    }

    private static void ReadCore(OrderedDictionary<string, object?> d, GameData g)
    {
        GetDictValue(d, "m_NumPermanentPickupsCollected", ref g.m_NumPermanentPickupsCollected, 0);
        GetDictValue(d, "m_NumCredits", ref g.m_NumCredits, 0);
        GetDictValue(d, "m_LastCompletedLevelId", ref g.m_LastCompletedLevelId, Constants.m_NoPreviouslyPlayedLevel);
        GetDictValue(d, "m_LastUnlockedLevelId", ref g.m_LastUnlockedLevelId, Constants.m_NoPreviouslyUnlockedLevel);
        GetDictValue(d, "m_LastUnlockedZoneId", ref g.m_LastUnlockedZoneId, Constants.m_NoPreviouslyUnlockedZone);
        GetDictValue(d, "m_LastPlayedLevelIsFirstPlay", ref g.m_LastPlayedLevelIsFirstPlay, false);
        GetDictValue(d, "m_FirstShowHelicopter", ref g.m_FirstShowHelicopter, true);
        GetDictValue(d, "m_CreditsOwedFromPlayingLevel", ref g.m_CreditsOwedFromPlayingLevel, 0);
        GetDictValue(d, "m_BonusChallengeModeUnlocked", ref g.m_BonusChallengeModeUnlocked, false);
        GetDictValue(d, "m_EndlessMountainUnlocked", ref g.m_EndlessMountainUnlocked, false);
        GetDictValue(d, "m_TotalLifeTimePlayTimeLastSave", ref g.m_TotalLifeTimePlayTimeLastSave, 0);
        GetDictValue(d, "m_NumTimesAttemptedEndlessMountain", ref g.m_NumTimesAttemptedEndlessMountain, 0);
        GetDictValue(d, "m_NumCoinEarningAdsWatched", ref g.m_NumCoinEarningAdsWatched, 0);
        GetDictValue(d, "m_NumTimesLoadedAnyChallengeLevel", ref g.m_NumTimesLoadedAnyChallengeLevel, 0);
        GetDictValue(d, "m_NumTimesOpenedShopScreen", ref g.m_NumTimesOpenedShopScreen, 0);
        GetDictValue(d, "m_NumRecoveriesOfferedEver", ref g.m_NumRecoveriesOfferedEver, 0);
        GetDictValue(d, "m_NumRecoveriesTakenEver", ref g.m_NumRecoveriesTakenEver, 0);
        GetDictValue(d, "m_LastDailyLoginCollected", ref g.m_LastDailyLoginCollectedTimeStamp, string.Empty);
        GetDictValue(d, "m_LastGadgetFreeTimeData", ref g.m_LastGadgetFreeTimeData, string.Empty);
        // The progress holds a list where the image holds a text, so the value passes through a
        // local and is parsed at the end. A missing key leaves the text empty, which then yields
        // CollapsingSnow.
        string elements = string.Empty;
        GetDictValue(d, "m_UnlockedElements", ref elements, string.Empty);
        GetDictValue(d, "m_FirstOpenShopEveryDay", ref g.m_FirstOpenShopEveryDay, string.Empty);
        GetDictValue(d, "m_CurrentCharId", ref g.m_CurrentCharId, GameData.DefaultCharId);
        GetDictValue(d, "m_CurrrentHelicopterId", ref g.m_CurrrentHelicopterId, GameData.DefaultHelicopterId);
        // The default for this line and the next comes from the config tables, which should be
        // loaded before an image is read; without them a missing key falls back to an empty text.
        GetDictValue(d, "m_UnlockHelicopterData", ref g.m_UnlockHelicopterData, Global.HelicopterConfig?.GetSaveDataDefaultPattern() ?? string.Empty);
        GetDictValue(d, "m_UnlockSkinData", ref g.m_UnlockSkinData, Global.PlayerSkinConfig?.GetSaveDataDefaultPattern() ?? string.Empty);
        // The null default makes a stored null valid here, so a progress without event data loads
        // without an error.
        GetDictValue(d, "m_EventData", ref g.m_EventData, null);
        GetDictValue(d, KeyVersion, ref g.m_GameVersion, Application.Version);
        GetDictValue(d, "m_KEY_DailyLandingTime", ref g.m_DailyLandingTime, GameData.DefaultDailyLandingTime);
        GetDictValue(d, "m_KEY_DailyLoginNum", ref g.m_DailyLoginNum, GameData.DefaultDailyLoginNum);
        // The type check in GetDictValue cannot see the shape of the text, so one without '_' is
        // caught here and replaced by the default.
        if (g.m_DailyLandingTime is null || !g.m_DailyLandingTime.Contains('_'))
            g.m_DailyLandingTime = GameData.DefaultDailyLandingTime;
        g.m_UnlockedLevelElements = UnlockedLevelElementsFromString(elements ?? string.Empty);
    }

    /// <summary>
    /// The key serves only the log text; the id of the level comes from its own m_LevelId entry and
    /// is empty when that is missing. An unreadable status makes the level Hidden, and unreadable
    /// counts become 0.
    /// </summary>
    private static LevelData ReadLevel(string key, OrderedDictionary<string, object?> sub)
    {
        var level = new LevelData();
        var format = LevelDictFormat + key + DictFormatTail;
        GetDictValue(sub, "m_LevelId", ref level.m_LevelId, string.Empty, format);
        GetDictValue(sub, "m_Status", ref level.m_Status, LevelStatus.Hidden, format);
        GetDictValue(sub, "m_PreviousStarRating", ref level.m_PreviousStarRating, 0, format);
        GetDictValue(sub, "m_NumTimesCompletedLevel", ref level.m_NumTimesCompletedLevel, 0, format);
        GetDictValue(sub, "m_NumTimesFailed", ref level.m_NumTimesFailed, 0, format);
        GetDictValue(sub, "m_BestClimbMeters", ref level.m_BestClimbMeters, 0, format);
        GetDictValue(sub, "m_PickupsCollected", ref level.m_PickupsCollected, string.Empty, format);
        level.m_PickupsCollected ??= string.Empty;
        level.WriteCollectedList(string.Empty);
        // The saved pickups are kept only when their count equals DefaultPickupSlots. Otherwise
        // both numbers are logged and the level starts with the array from InitialisePickupArray,
        // so changing that constant resets the pickups of saves made with another count.
        if (level.PickupsCount != LevelData.DefaultPickupSlots)
        {
            Log.Warning("Source pickup array from GameDataSaveable is of length: " + level.PickupsCount.ToString(CultureInfo.InvariantCulture)
                + " which is differnet to economy manager definition of: " + LevelData.DefaultPickupSlots.ToString(CultureInfo.InvariantCulture)
                + ", ignoring and settind defaults.");
            level.InitialisePickupArray();
        }
        return level;
    }

    /// <summary>
    /// The zone's name and look are not in the image, so the record is incomplete after this;
    /// SetStaticData supplies the name. An id that could not be read stays empty, which
    /// SetStaticData accepts without its error about a changed id.
    /// </summary>
    private static ZoneData ReadZone(string key, OrderedDictionary<string, object?> sub)
    {
        var zone = new ZoneData();
        var format = ZoneDictFormat + key + DictFormatTail;
        GetDictValue(sub, "m_ZoneId", ref zone.m_ZoneId, string.Empty, format);
        GetDictValue(sub, "m_ZoneStatus", ref zone.m_Status, ZoneStatus.Inaccessible, format);
        GetDictValue(sub, "m_ShowNews", ref zone.m_ShowNews, false, format);
        GetDictValue(sub, "m_ZoneShowComplete", ref zone.m_ShowComplete, false, format);
        GetDictValue(sub, "m_ZoneLastCompleteMissionId", ref zone.m_LastCompleteMissionId, string.Empty, format);
        zone.m_ZoneId ??= string.Empty;
        zone.m_LastCompleteMissionId ??= string.Empty;
        return zone;
    }

    /// <summary>A collection entry; a value of the wrong kind reads as the default so that the load goes on.</summary>
    private static CollectionData ReadCollection(string key, OrderedDictionary<string, object?> sub)
    {
        var item = new CollectionData();
        // A missing id is logged as an error, while one that is null or not a text silently
        // becomes empty. Either way the record is kept under its key in the image.
        if (sub.TryGetValue("m_CollectionId", out var id))
            item.m_id = id as string ?? string.Empty;
        else
            Log.Error("This key: m_CollectionId did not exist in Collection data dict: " + key + DictFormatTail);
        // Only an int naming a defined status is taken: 1 gives Picked, while 7 or a text leaves
        // the status a new CollectionData starts with.
        if (sub.TryGetValue("m_CollectionStatus", out var status) && status is int s && Enum.IsDefined((CollectionStatus)s))
            item.m_Status = (CollectionStatus)s;
        return item;
    }

    /// <summary>
    /// Shared by the first write of a level and every later refresh, so both produce the same set
    /// of keys. The enum is cast to int and the pickups go in as text, because the image holds
    /// plain values only.
    /// </summary>
    private static void SetLevelValues(OrderedDictionary<string, object?> d, LevelData level)
    {
        d["m_LevelId"] = level.m_LevelId;
        d["m_Status"] = (int)level.m_Status;
        d["m_TimeTookToComplete"] = level.m_TimeTookToComplete;
        d["m_PreviousStarRating"] = level.m_PreviousStarRating;
        d["m_NumTimesCompletedLevel"] = level.m_NumTimesCompletedLevel;
        d["m_NumTimesFailed"] = level.m_NumTimesFailed;
        d["m_BestClimbMeters"] = level.m_BestClimbMeters;
        d["m_PickupsCollected"] = level.ReadCollectedList();
    }

    /// <summary>The image's records of one kind; a record stored as null is left out with an error, so the progress
    /// rebuilds that entry from its defaults and the next save writes it whole.</summary>
    private static IEnumerable<(string Key, OrderedDictionary<string, object?> Sub)> Entries(
        OrderedDictionary<string, OrderedDictionary<string, object?>> dicts, string kind)
    {
        // As an iterator it runs while the caller loops, so the error for a null record appears
        // during the load of that kind. The null stays in the image, where SubDictionary treats it
        // as missing and replaces it.
        foreach (var (key, sub) in dicts)
        {
            if (sub is null)
                Log.Error("The saved " + kind + " entry " + key + " is empty; it starts again from its defaults.");
            else
                yield return (key, sub);
        }
    }

    /// <summary>
    /// Finds the map of one record or creates it, and returns the live map so that the caller's
    /// writes land in the image. fill supplies the writer and is called only when an entry has to
    /// be created.
    /// </summary>
    private static OrderedDictionary<string, object?> SubDictionary<TRecord>(
        OrderedDictionary<string, OrderedDictionary<string, object?>> dicts, string key,
        Func<Action<OrderedDictionary<string, object?>, TRecord>> fill, TRecord record)
    {
        if (dicts.TryGetValue(key, out var sub) && sub is not null)
            return sub;
        Log.Warning("Key: " + key + " does not exist in GamedataSaveAble, so creating new entry with data from GameData");
        sub = new OrderedDictionary<string, object?>();
        fill()(sub, record);
        dicts[key] = sub;
        return sub;
    }
}
