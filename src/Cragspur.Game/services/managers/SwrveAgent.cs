/*
 * Turns game moments into named events with at most one text parameter and passes them through
 * NamedEvent to the SDK manager. The senders are static and need no agent; Create and Init only
 * publish one agent and keep its entity across scenes. Activity events build their name from an
 * event type and a suffix, and the first-enter and first-complete ones pass through OneShot, which
 * keeps a flag per level so that a repeat is not sent. Properties are running totals: the stored
 * count is raised, sent as text and saved back.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Builds the named events and counted properties and hands them to the SDK manager, where they stop: nothing of
/// them leaves the device. Its one-shot flags and counters stay in the preferences.
/// </summary>
public sealed class SwrveAgent : Component
{
    private sealed class State : RuntimeSystem
    {
        /// <summary>
        /// Set by the first Init and not cleared in this class, so Instance stays with the first
        /// agent.
        /// </summary>
        public bool DidInitOnce;
        public SwrveAgent? Instance;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static SwrveAgent? Instance => Shared.Instance;

    /// <summary>
    /// Without a root, a new entity named Swrve carries the agent. AddComponent runs on each call,
    /// so a second call adds and returns another agent, while Init leaves Instance at the first.
    /// </summary>
    public static SwrveAgent Create(Component? root)
    {
        var entity = root is not null && root != null ? root.Entity : new Entity("Swrve");
        var agent = entity.AddComponent<SwrveAgent>();
        agent.Init();
        return agent;
    }

    public void Init()
    {
        var s = Shared;
        if (s.DidInitOnce)
            return;
        s.DidInitOnce = true;
        s.Instance = this;
        Entity.KeepAcrossScenes();
    }

    /// <summary>
    /// The events built in this class end here. With no SDK manager the call does nothing, so the
    /// senders need no check of their own; null parameters mean that the event has only its name.
    /// </summary>
    public static void NamedEvent(string name, IDictionary<string, string>? parameters) =>
        P_VantuSDKManager.instance?.SwrveCustomEvent(name, parameters);

    /// <summary>
    /// Answers true for null and for empty text alike, after a warning that carries the tag.
    /// Callers send nothing on true, so the tag is what tells a reader of the log which event was
    /// dropped.
    /// </summary>
    public static bool IsNullString(string? value, string tag)
    {
        if (!string.IsNullOrEmpty(value))
            return false;
        Log.Warning($"Swrve:: Can't submit event: {tag}, {value} is null.");
        return true;
    }

    /// <summary>
    /// The key goes into a dictionary, so a null key throws, while a null value is accepted.
    /// </summary>
    private static Dictionary<string, string> One(string key, string value) => new() { [key] = value };

    /// <summary>
    /// Dots separate the parts of an event name, so those in the version become underscores: 1.2.3
    /// would give game.startup.1_2_3, with the version as a single part.
    /// </summary>
    public static void StartupInfo() =>
        NamedEvent(SwrveConsts.GAME_STARTUP + "." + P_AnalyticsManager.BuildAndVersionNumber.Replace('.', '_'), One("platform", Application.Platform.ToString()));

    public static void TutorialFinished(string stepId)
    {
        if (!IsNullString(stepId, "TutorialFinished"))
            NamedEvent(SwrveConsts.TUTORIAL, One("step", stepId));
    }

    /// <summary>
    /// Null and empty names become the default position, so these advert events still go out,
    /// unlike the events guarded by IsNullString, which are dropped.
    /// </summary>
    private static string NameOrDefault(string? name) => string.IsNullOrEmpty(name) ? SwrveConsts.AD_DEFAULT : name;

    public static void InterstitialShow(string name) => NamedEvent(SwrveConsts.INTERSTITIAL_SHOW, One("name", NameOrDefault(name)));

    public static void VideoShow(string name) => NamedEvent(SwrveConsts.VIDEO_SHOW, One("name", NameOrDefault(name)));

    public static void VideoClick(string name) => NamedEvent(SwrveConsts.VIDEO_CLICK, One("name", NameOrDefault(name)));

    public static void VideoFinish(string name) => NamedEvent(SwrveConsts.VIDEO_FINISH, One("name", NameOrDefault(name)));

    public static void FirstEnterLevel(string levelCode)
    {
        if (!IsNullString(levelCode, "FistEnterLevel"))
            NamedEvent(SwrveConsts.LEVEL_FIRST_ENTER, One("levelCode", levelCode));
    }

    public static void FirstCompleteLevel(string levelCode)
    {
        if (!IsNullString(levelCode, "FirstCompleteLevel"))
            NamedEvent(SwrveConsts.LEVEL_FIRST_COMPLETE, One("levelCode", levelCode));
    }

    /// <summary>
    /// Zero or negative stars send nothing, and give no warning either, because that test runs
    /// before the one for the level code.
    /// </summary>
    public static void FirstCompleteLevelWithStars(string levelCode, int stars)
    {
        if (stars <= 0 || IsNullString(levelCode, "FirstCompleteLevelWithStars"))
            return;
        // Only 2 and 3 have a case of their own. One star and anything above 3 take the fallback,
        // so 3 gives level.firstCompleteStar3 and 5 gives level.firstCompleteStar1.
        string name = stars switch
        {
            2 => SwrveConsts.LEVEL_FIRST_COMPLETE_STAR2,
            3 => SwrveConsts.LEVEL_FIRST_COMPLETE_STAR3,
            _ => SwrveConsts.LEVEL_FIRST_COMPLETE_STAR1,
        };
        NamedEvent(name, One("levelCode", levelCode));
    }

    /// <summary>
    /// Sends two events for one zone: the general one with the zone id, then a numbered one with
    /// the count of completed levels.
    /// </summary>
    public static void FirstPassZone(string zoneId)
    {
        if (IsNullString(zoneId, "FirstPassZone"))
            return;
        NamedEvent(SwrveConsts.ZONE_FIRST_PASS, One("zoneId", zoneId));
        // Zone 1001 has no case and shares the fallback with unknown ids: 1003 gives
        // zone.firstPass3, while 1001 and 1009 both give zone.firstPass1. A new zone needs an id,
        // a name and a case here to be told apart.
        string name = zoneId switch
        {
            SwrveConsts.ZONE_ID_2 => SwrveConsts.ZONE_FIRST_PASS2,
            SwrveConsts.ZONE_ID_3 => SwrveConsts.ZONE_FIRST_PASS3,
            SwrveConsts.ZONE_ID_4 => SwrveConsts.ZONE_FIRST_PASS4,
            SwrveConsts.ZONE_ID_5 => SwrveConsts.ZONE_FIRST_PASS5,
            _ => SwrveConsts.ZONE_FIRST_PASS1,
        };
        var owner = GameDataOwner.Current;
        // The count falls back to 0 when there is no owner, its data is not initialised or the
        // zone is not found, so the event is sent in those cases too. The initialised flag is
        // tested before m_GameData is used.
        int completed = owner is { m_GameDataInitialised: true } && owner.m_GameData.GetZoneData(zoneId) is { } zone ? zone.GetCompletedLevelNumber() : 0;
        NamedEvent(name, One("completeLevels", completed.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The level code is the parameter's key here and the time stage its value, so the code must
    /// not be null.
    /// </summary>
    public static void CompleteLevelWithPlayTime(string levelCode, string timeStage) => NamedEvent(SwrveConsts.LEVEL_TOTAL_PLAY_TIME, One(levelCode, timeStage));

    public static void CompleteTimiteLevelWithPlayTime(string levelId, string timeStage) => NamedEvent(SwrveConsts.LEVEL_TIME_LIMITE_PLAY_TIME, One(levelId, timeStage));

    public static void LoginAwardDay(string day) => NamedEvent(SwrveConsts.BEHAVIOR_LOGINAWARD_SUCCESS, One("days", day));

    public static void EndlessEventWithLastSubLevel(string levelCode, string subLevel) => NamedEvent(SwrveConsts.LEVEL_ENDLESS_LAST_SUB_LEVEL, One(levelCode, subLevel));

    public static void EndlessEventPassedSubLevels(string levelCode, string number) => NamedEvent(SwrveConsts.LEVEL_ENDLESS_PASSED_SUB_LEVELS, One(levelCode, number));

    /// <summary>
    /// The value is a fixed 1; what the event tells lies in the key, which is the level code.
    /// </summary>
    public static void EndlessEventDeadWithAds(string levelCode) => NamedEvent(SwrveConsts.LEVEL_ENDLESS_DEAD_WITH_ADS, One(levelCode, "1"));

    public static void EndlessEventDeadWithOutAds(string levelCode) => NamedEvent(SwrveConsts.LEVEL_ENDLESS_DEAD_WITHOUT_ADS, One(levelCode, "1"));

    public static void EndlessEventShowSOS(string levelCode) => NamedEvent(SwrveConsts.LEVEL_ENDLESS_SHOW_SOS, One(levelCode, "1"));

    public static void EndlessEventClickSOS(string levelCode) => NamedEvent(SwrveConsts.LEVEL_ENDLESS_CLICK_SOS, One(levelCode, "1"));

    public static void FestivalRewardEvent(string eventId) => NamedEvent(SwrveConsts.EVENT_SPRING_FESTIVAL, One(eventId, "1"));

    /// <summary>
    /// None and 999 read as unknown; a defined type otherwise gives its enum name in lower case.
    /// Renaming an enum member therefore changes the event names, and with them the keys of the
    /// first-time flags.
    /// </summary>
    public static string GetEventCode(EventConfig.EventType type) =>
        type is EventConfig.EventType.None || (int)type == UnusedEventType ? "unknown" : type.ToString().ToLowerInvariant();

    private const int UnusedEventType = 999;

    /// <summary>
    /// Only the prefix is formatted. The suffix is appended afterwards, so braces in it would stay
    /// as they are. The code summer with pickItem gives event.summer.pickItem.
    /// </summary>
    public static string GetEventKey(EventConfig.EventType type, string key) =>
        string.Format(CultureInfo.InvariantCulture, SwrveConsts.EVENT_NAME_PREFIX, GetEventCode(type)) + key;

    public static string KeyActivityEventClickIcon(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_CLICK_EVENT_ICON);
    public static string KeyActivityEventShow(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_SHOW_EVENT_ICON);
    public static string KeyActivityEventEquipCharacter(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_EQUIP_KEY_CHARACTER);
    public static string KeyActivityEventCollection(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_COLLECTION);
    public static string KeyActivityEventGetReward(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_GET_REWARD);
    public static string KeyActivityEventClickGo(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_CLICK_EVENT_GO);
    public static string KeyActivityEventClickPeak(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_CLICK_EVENT_PEAK);
    public static string KeyActivityEventPickItem(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_PICK_ITEM);
    public static string KeyActivityEventFirstEnter(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_FIRST_ENTER);
    public static string KeyActivityEventFirstComplete(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_FIRST_COMPLETE);
    public static string KeyActivityEventTotalEnter(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_TOTAL_ENTER);
    public static string KeyActivityEventTotalComplete(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_TOTAL_COMPLETE);
    public static string KeyActivityEventTotalEndlessEnter(EventConfig.EventType t) => GetEventKey(t, SwrveConsts.K_EVENT_TOTAL_ENDLESS_ENTER);

    public static void ActivityEventClickIcon(EventConfig.EventType t) => NamedEvent(KeyActivityEventClickIcon(t), null);
    public static void ActivityEventShow(EventConfig.EventType t) => NamedEvent(KeyActivityEventShow(t), null);
    public static void ActivityEventEquipCharacter(EventConfig.EventType t) => NamedEvent(KeyActivityEventEquipCharacter(t), null);
    public static void ActivityEventClickGo(EventConfig.EventType t) => NamedEvent(KeyActivityEventClickGo(t), null);
    public static void ActivityEventClickPeak(EventConfig.EventType t) => NamedEvent(KeyActivityEventClickPeak(t), null);

    public static void ActivityEventCollections(EventConfig.EventType t, string number) => NamedEvent(KeyActivityEventCollection(t), One("number", number));

    /// <summary>
    /// The score is sent as text with a fixed start, so 50 becomes score_50, and the invariant
    /// culture keeps it the same in every locale.
    /// </summary>
    public static void ActivityEventGetReward(EventConfig.EventType t, int score) =>
        NamedEvent(KeyActivityEventGetReward(t), One("rewards", "score_" + score.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The level code is the key and the position its value, unlike the total events below, which
    /// use the fixed key levelCode.
    /// </summary>
    public static void ActivityEventPickItem(EventConfig.EventType t, string levelCode, string positionId) => NamedEvent(KeyActivityEventPickItem(t), One(levelCode, positionId));

    /// <summary>
    /// True means that this call was the first for this type and level and has passed the event on;
    /// false means a repeat.
    /// </summary>
    public static bool ActivityEventFirstEnter(EventConfig.EventType t, string levelCode) => OneShot(KeyActivityEventFirstEnter(t), levelCode);

    public static bool ActivityEventFirstComplete(EventConfig.EventType t, string levelCode) => OneShot(KeyActivityEventFirstComplete(t), levelCode);

    public static void ActivityEventTotalEnter(EventConfig.EventType t, string levelCode) => NamedEvent(KeyActivityEventTotalEnter(t), One("levelCode", levelCode));

    public static void ActivityEventTotalComplete(EventConfig.EventType t, string levelCode) => NamedEvent(KeyActivityEventTotalComplete(t), One("levelCode", levelCode));

    public static void ActivityEventTotalEndlessEnter(EventConfig.EventType t, string levelCode) => NamedEvent(KeyActivityEventTotalEndlessEnter(t), One("levelCode", levelCode));

    /// <summary>
    /// Turns the answer of CheckStoredKey round: a stored flag gives false and no event. The flag's
    /// key joins event name and level, as in event.summer.firstEnter.L1, so entering and completing
    /// a level are remembered separately.
    /// </summary>
    private static bool OneShot(string eventKey, string levelCode)
    {
        // This test also writes the flag, so it must run once per attempt. An extra check
        // beforehand would store the flag and keep the event from being sent.
        if (CheckStoredKey(eventKey + "." + levelCode))
            return false;
        NamedEvent(eventKey, One("levelCode", levelCode));
        return true;
    }

    /// <summary>True when the flag was already stored; otherwise stores it and answers false.</summary>
    public static bool CheckStoredKey(string key)
    {
        if (Preferences.HasKey(key))
            return true;
        // Only the presence of the key is tested, not the 1. The counters live in the same
        // preferences, so a flag must not share a key with one of them.
        Preferences.SetInt(key, 1);
        Preferences.Save();
        return false;
    }

    /// <summary>
    /// The level name becomes part of the event name, so each level gets an event of its own.
    /// LevelEnter instead keeps one name and puts the level in the parameter.
    /// </summary>
    public static void LevelProgress(string levelName) => NamedEvent(SwrveConsts.LEVEL_PROGRESS + "." + levelName, null);

    public static void LevelEnter(string levelCode) => NamedEvent(SwrveConsts.LEVEL_ENTER, One("levelcode", levelCode));

    public static void LevelCompelete(string levelCode) => NamedEvent(SwrveConsts.LEVEL_COMPLETE, One("levelcode", levelCode));

    /// <summary>
    /// Some labels differ from the member names, such as MissionRefresh for MissionReplace, so
    /// ToString cannot stand in for this table. Null marks a type without a label, and both button
    /// senders below then send nothing.
    /// </summary>
    public static string? VideoTypeName(AnalyticeVideoType type) => type switch
    {
        AnalyticeVideoType.MissionGet => "MissionGet",
        AnalyticeVideoType.MissionReplace => "MissionRefresh",
        AnalyticeVideoType.Resurrected => "Resurrect",
        AnalyticeVideoType.GadgetPush => "GadgetAdd",
        AnalyticeVideoType.DoubleCoins => "CoinsMultiplied",
        AnalyticeVideoType.GadgetFree => "GadgetFree",
        AnalyticeVideoType.SignIn => "SignIn",
        _ => null,
    };

    public static void VideoADClick(AnalyticeVideoType type)
    {
        if (VideoTypeName(type) is { } name)
            NamedEvent(SwrveConsts.VIDEO_AD_CLICK, One("name", name));
    }

    public static void VideoADIcon(AnalyticeVideoType type)
    {
        if (VideoTypeName(type) is { } name)
            NamedEvent(SwrveConsts.VIDEO_AD_ICON, One("name", name));
    }

    /// <summary>
    /// The key is used as the whole event name, with no prefix added.
    /// </summary>
    public static void ButtonClick(string key) => NamedEvent(key, null);

    public static void GadgetInfo(GadgetType type) => NamedEvent(SwrveConsts.BEHAVIOR_PROP_I, One("name", type.ToString()));

    public static void UseGadget(string gadgetName)
    {
        if (!IsNullString(gadgetName, "UseGadget"))
            NamedEvent(SwrveConsts.IG_USE_GADGET, One("name", gadgetName));
    }

    public static void CoinBuy(string itemName, int cost, int quantity) => NamedEvent(SwrveConsts.COIN_BUY, One("name", itemName));

    public static void Properties_ADVideo() => SetPropertyCount(SwrveConsts.PROPERTIES_AD_VIDEO, 1);

    public static void Properties_AD_Interstitial() => SetPropertyCount(SwrveConsts.PROPERTIES_AD_INTERSTITIAL, 1);

    public static void Properties_Level(string levelCode) => SetPropertyCount(SwrveConsts.PROPERTIES_LEVEL_ENTER + "." + levelCode, 1);

    public static void Properties_LevelEndless() => SetPropertyCount(SwrveConsts.PROPERTIES_LEVEL_ENDLESS, 1);

    public static void Properties_Event() => SetPropertyCount(SwrveConsts.PROPERTIES_LEVEL_EVENT, 1);

    public static void Properties_Victim() => SetPropertyCount(SwrveConsts.PROPERTIES_LEVEL_VICTIM, 1);

    /// <summary>
    /// Sends the new total, not the step. A count below 1 is raised to 1: with 4 stored, a count of
    /// 0 gives 5 and a count of 3 gives 7. A null or empty key is ignored.
    /// </summary>
    public static void SetPropertyCount(string key, int count)
    {
        if (string.IsNullOrEmpty(key))
            return;
        int value = Preferences.GetInt(key, 0) + (count > 1 ? count : 1);
        P_VantuSDKManager.instance?.SwrveUserUpdate(One(key, value.ToString(CultureInfo.InvariantCulture)));
        // The total is stored even when there is no SDK manager, so a later update includes what
        // was counted in the meantime.
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    /// <summary>
    /// Does for several keys what SetPropertyCount does for one, but with another rule for the
    /// step: only zero becomes 1, and a negative number is subtracted. With 4 stored, 0 gives 5 and
    /// -2 gives 2.
    /// </summary>
    public static void SetPropertiesCount(IDictionary<string, int>? entries)
    {
        if (entries is null || entries.Count == 0)
            return;
        foreach (var (key, n) in entries)
        {
            int value = Preferences.GetInt(key, 0) + (n != 0 ? n : 1);
            P_VantuSDKManager.instance?.SwrveUserUpdate(One(key, value.ToString(CultureInfo.InvariantCulture)));
            Preferences.SetInt(key, value);
        }
        // One save after the loop covers the whole batch.
        Preferences.Save();
    }
}
