/*
 * Reports what happens in the game along two routes. Custom events go through ModifiedCustomEvent
 * to the SDK manager and the native analytics service, and need a registered instance; the static
 * methods mostly pass named events to SwrveAgent and work without one. Many static methods take a
 * level id, which LevelById turns into the config entry whose code is sent; when no entry is
 * found, the event is dropped silently. LevelEvent and LevelEventEndless add details of the
 * running level before joining the custom route.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The game's analytics: custom events with the app's version (and, for levels, the level's name, completions and
/// time), and the entries that feed the named-event agent.
/// </summary>
public sealed class P_AnalyticsManager : Component
{
    private sealed class State : RuntimeSystem
    {
        public P_AnalyticsManager? Instance;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static P_AnalyticsManager? instance => Shared.Instance is { } m && m != null ? m : null;

    protected override void OnCreated()
    {
        var s = Shared;
        if (s.Instance is not null && s.Instance != null && s.Instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        s.Instance = this;
        Entity.KeepAcrossScenes();
    }

    /// <summary>
    /// A null dictionary is replaced by one holding Count = 1. When an SDK manager exists, the
    /// argument must also implement the non-generic IDictionary, as Dictionary does, or the cast
    /// throws.
    /// </summary>
    public void ModifiedCustomEvent(string name, IDictionary<string, object>? data)
    {
        data ??= new Dictionary<string, object> { ["Count"] = 1 };
        P_VantuSDKManager.instance?.CustomEvent(name, (IDictionary)data);
        // Written into the caller's own dictionary, so it must be writable, and a reused one keeps
        // the key. It is added after the SDK manager call, so at the time of that call a fresh
        // dictionary does not hold it yet.
        data["VersionNumber"] = VantuKelUtils.getVersionName() ?? string.Empty;
        VantuKelNative.Call(VantuKelNative.AnalyticsService, "customEvent", name, VantuJSONObject.Serialize(data));
    }

    public void CustomEvent(string name) => ModifiedCustomEvent(name, null);

    public void MiscEvent(string name, Dictionary<string, object> data) => ModifiedCustomEvent(name, data);

    /// <summary>
    /// Here data must not be null, because keys are written before ModifiedCustomEvent could
    /// replace it. The name and count come from levelData when it is given, whether or not a level
    /// is running; without it, an endless run is reported as "EB_" with the number of attempts in
    /// place of completions.
    /// </summary>
    public void LevelEvent(string name, IDictionary<string, object> data, LevelData? levelData)
    {
        // These defaults mark what is unknown. With neither a level nor level data, the event
        // carries "NoScene", -1 and -1; a running level that is not endless and has no data still
        // reports its real play time.
        string levelName = "NoScene";
        int count = -1;
        float time = -1f;
        if (LevelManager.instance is { } level)
        {
            time = level.GetTimeBeenPlayingLevel();
            if (levelData is not null)
            {
                levelName = levelData.m_LevelId;
                count = levelData.m_NumTimesCompletedLevel;
            }
            else if (level.m_GameMode == GameMode.Endless)
            {
                levelName = "EB_";
                count = GameDataOwner.CurrentGameData?.m_NumTimesAttemptedEndlessMountain ?? -1;
            }
        }
        else if (levelData is not null)
        {
            levelName = levelData.m_LevelId;
            count = levelData.m_NumTimesCompletedLevel;
        }
        data["LevelName"] = levelName;
        data["NumTimesCompletedLevelBefore"] = count;
        data["TimeBeenPlayingLevelThisAttempt"] = time;
        ModifiedCustomEvent(name, data);
    }

    public void LevelEventEndless(string name, IDictionary<string, object> data)
    {
        // Stays "NoScene" unless an endless run is active and its manager exists, while the play
        // time is filled in for a level of any mode.
        string last = "NoScene";
        float time = -1f;
        if (LevelManager.instance is { } level)
        {
            time = level.GetTimeBeenPlayingLevel();
            if (level.m_GameMode == GameMode.Endless)
            {
                var endless = EndlessModeManager.instance;
                if (endless != null)
                    last = endless.GetCurrentSubSceneName();
            }
        }
        data["LastSubSceneReached"] = last;
        data["TimeBeenPlayingLevelThisAttempt"] = time;
        ModifiedCustomEvent(name, data);
    }

    /// <summary>The game manager's build and version, or the application's version before it exists.</summary>
    public static string BuildAndVersionNumber => P_GameManager.Instance is { m_BuildAndVersionNumber.Length: > 0 } game ? game.m_BuildAndVersionNumber : Application.Version;

    /// <summary>
    /// Gives null for an empty id or before the level config is loaded, so callers need a single
    /// null check before sending.
    /// </summary>
    private static LevelConfigItem? LevelById(string? levelId) =>
        string.IsNullOrEmpty(levelId) ? null : Global.LevelConfig?.GetLevelById(levelId);

    /// <summary>
    /// The agent is told first and regardless of the component; the game_start event is skipped if
    /// no instance is registered yet.
    /// </summary>
    public static void StartupInfo()
    {
        SwrveAgent.StartupInfo();
        instance?.ModifiedCustomEvent("game_start", new Dictionary<string, object>
        {
            ["version"] = BuildAndVersionNumber,
            ["platform"] = Application.Platform.ToString(),
        });
    }

    public static void TutorialFinished(string stepId)
    {
        SwrveAgent.TutorialFinished(stepId);
        instance?.CustomEvent("TutorialSuccess_" + stepId);
    }

    public static void FirstEnterLevel(string levelId)
    {
        if (LevelById(levelId) is { } level)
            SwrveAgent.FirstEnterLevel(level.code);
    }

    /// <summary>
    /// Sends up to two events. For a level with code "7", two stars send "7" and then "m7" with 2,
    /// while zero stars send only the first.
    /// </summary>
    public static void FirstCompleteLevelWithStars(string levelId, int stars)
    {
        if (LevelById(levelId) is not { } level)
            return;
        SwrveAgent.FirstCompleteLevel(level.code);
        if (stars > 0)
            SwrveAgent.FirstCompleteLevelWithStars("m" + level.code, stars);
    }

    public static void CompleteLevelWithPlayTime(string levelId, string timeStage)
    {
        if (LevelById(levelId) is { } level)
            SwrveAgent.CompleteLevelWithPlayTime(level.code, timeStage);
    }

    /// <summary>
    /// Unlike CompleteLevelWithPlayTime, the id is sent as it is, without looking up a level code,
    /// so ids missing from the level config are reported too.
    /// </summary>
    public static void CompleteLimiteLevelWithPlayTime(string levelId, string timeStage)
    {
        if (!string.IsNullOrEmpty(levelId))
            SwrveAgent.CompleteTimiteLevelWithPlayTime(levelId, timeStage);
    }

    /// <summary>
    /// The invariant culture keeps the number's text the same whatever the device's language.
    /// </summary>
    public static void LoginAwardDays(int day) => SwrveAgent.LoginAwardDay(day.ToString(CultureInfo.InvariantCulture));

    public static void EndlessEventWithLastSubLevel(string levelId, string subLevel)
    {
        if (LevelById(levelId) is { } level)
            SwrveAgent.EndlessEventWithLastSubLevel(level.code, subLevel);
    }

    public static void EndlessEventPassedSubLevels(string levelId, int count)
    {
        if (LevelById(levelId) is { } level)
            SwrveAgent.EndlessEventPassedSubLevels(level.code, count.ToString(CultureInfo.InvariantCulture));
    }

    public static void EndlessEventDeadWithAds(string levelId) => ByCode(levelId, SwrveAgent.EndlessEventDeadWithAds);

    public static void EndlessEventDeadWithOutAds(string levelId) => ByCode(levelId, SwrveAgent.EndlessEventDeadWithOutAds);

    public static void EndlessEventShowSOS(string levelId) => ByCode(levelId, SwrveAgent.EndlessEventShowSOS);

    public static void EndlessEventClickSOS(string levelId) => ByCode(levelId, SwrveAgent.EndlessEventClickSOS);

    /// <summary>
    /// Shared lookup for events whose only content is the level code: the agent's method is passed
    /// in and runs only if the level was found.
    /// </summary>
    private static void ByCode(string levelId, Action<string> send)
    {
        if (LevelById(levelId) is { } level)
            send(level.code);
    }

    public static void FirstPassZone(string zoneId) => SwrveAgent.FirstPassZone(zoneId);

    public static void UseGadget(GadgetType type) => SwrveAgent.UseGadget(type.ToString());

    public static void GadgetInfo(GadgetType type) => SwrveAgent.GadgetInfo(type);

    /// <summary>
    /// The price is read from the config at the moment of the call, not passed by the buyer, and
    /// the quantity is fixed at 1. An unknown id sends nothing.
    /// </summary>
    public static void BuyHelicopterWithCoin(string id)
    {
        if (Global.HelicopterConfig?.FindHelicopterConfig(id) is { } helicopter)
            SwrveAgent.CoinBuy(helicopter.id, helicopter.price, 1);
    }

    public static void FestivalRewardEvent(string eventId) => SwrveAgent.FestivalRewardEvent(eventId);

    public static void SwrveCustomEvent(string name) => SwrveAgent.NamedEvent(name, null);

    public static void ButtonClick(string key) => SwrveAgent.ButtonClick(key);

    public static void LevelProgress(string levelName) => SwrveAgent.LevelProgress(levelName);

    public static void LevelEnter(string levelId)
    {
        if (LevelById(levelId) is not { } level)
            return;
        SwrveAgent.LevelEnter(level.code);
        // The plain enter event has already gone out; only event levels go on, and only while an
        // event is available.
        if (!level.isEvent || !GameActivityManager.IsEventAvialable)
            return;
        var type = GameActivityManager.CurrentEventType;
        // An endless event level counts towards the total only, while a normal one reports both a
        // first and a total entry. Other level types send nothing more.
        if (level.leveltype == LevelType.EndlessEvent)
        {
            SwrveAgent.ActivityEventTotalEndlessEnter(type, level.code);
        }
        else if (level.leveltype == LevelType.Normal)
        {
            SwrveAgent.ActivityEventFirstEnter(type, level.code);
            SwrveAgent.ActivityEventTotalEnter(type, level.code);
        }
    }

    public static void LevelCompelete(string levelId)
    {
        if (LevelById(levelId) is not { } level)
            return;
        SwrveAgent.LevelCompelete(level.code);
        // Mirrors LevelEnter for completion, but only normal levels are covered; an endless event
        // level sends just the plain completion above.
        if (level.isEvent && level.leveltype == LevelType.Normal && GameActivityManager.IsEventAvialable)
        {
            var type = GameActivityManager.CurrentEventType;
            SwrveAgent.ActivityEventFirstComplete(type, level.code);
            SwrveAgent.ActivityEventTotalComplete(type, level.code);
        }
    }

    public static void VideoADClick(AnalyticeVideoType type) => SwrveAgent.VideoADClick(type);

    /// <summary>
    /// Goes to the agent's VideoADIcon entry, apart from VideoShow below, which P_AdManager calls
    /// when it asks the SDK for a rewarded advert.
    /// </summary>
    public static void VideoADShow(AnalyticeVideoType type) => SwrveAgent.VideoADIcon(type);

    /// <summary>
    /// Interstitial properties are updated when the advert is shown, whereas those of a rewarded
    /// video wait for VideoFinish.
    /// </summary>
    public static void InterstitalShow(AdType type)
    {
        SwrveAgent.InterstitialShow(type.ToString());
        SwrveAgent.Properties_AD_Interstitial();
    }

    public static void VideoShow(AdType type) => SwrveAgent.VideoShow(type.ToString());

    public static void VideoClick(AdType type) => SwrveAgent.VideoClick(type.ToString());

    public static void VideoFinish(AdType type)
    {
        SwrveAgent.VideoFinish(type.ToString());
        // Picks the property to update by advert type. P_AdManager calls this only on a "success"
        // answer, so a skipped or failed video does not update the video property.
        if (type == AdType.Interstitial)
            SwrveAgent.Properties_AD_Interstitial();
        else
            SwrveAgent.Properties_ADVideo();
    }

    /// <summary>
    /// Read afresh on each use, so the methods that rely on it report the event type current at the
    /// time of the call, not one chosen by the caller.
    /// </summary>
    private static EventConfig.EventType CurrentEvent => GameActivityManager.CurrentEventType;

    public static void ActivityEventClickIcon(EventConfig.EventType type) => SwrveAgent.ActivityEventClickIcon(type);

    public static void ActivityEventShow(EventConfig.EventType type) => SwrveAgent.ActivityEventShow(type);

    public static void ActivityEventClickGo(EventConfig.EventType type) => SwrveAgent.ActivityEventClickGo(type);

    public static void ActivityEventCollections(EventConfig.EventType type, string number) => SwrveAgent.ActivityEventCollections(type, number);

    public static void ActivityEventGetReward(EventConfig.EventType type, int score) => SwrveAgent.ActivityEventGetReward(type, score);

    public static void ActivityEventClickPeak() => SwrveAgent.ActivityEventClickPeak(CurrentEvent);

    public static void ActivityEventPickItem(string levelCode, string positionId) => SwrveAgent.ActivityEventPickItem(CurrentEvent, levelCode, positionId);

    public static void ActivityEventEquipCharacter(string skinId) => _ = CurrentEvent;

    public static void Properties_LevelEnter(string levelId) => ByCode(levelId, SwrveAgent.Properties_Level);

    public static void Properties_LevelEndless() => SwrveAgent.Properties_LevelEndless();

    public static void Properties_LevelEvent() => SwrveAgent.Properties_Event();

    public static void Properties_LevelVictim() => SwrveAgent.Properties_Victim();

    // Entries kept for their callers; they send nothing.
    public static void TDSetPlayerLevel(int level) { }
    public static void TDLevelBegin(LevelData? levelData) { }
    public static void TDLevelFirstPssed(string levelId) { }
    public static void TDLevelCompleted(string levelCode) { }
    public static void TDLevelFailed(string levelCode, string cause) { }
    public static void TDChallengeMissionsBegin() { }
    public static void TDChallengeMissionEnd(string failReason) { }
    public static void TDMissionBegin(string missionId) { }
    public static void TDMissionCompleted(string missionId) { }
    public static void TDMissionFailed(string missionId, string cause) { }
    public static void TDGetCoin(int count, GetCoinReason reason) { }
    public static void TDGetCoin(int count, string reason) { }
    /// <summary>
    /// Resolves to the GetCoinReason overload, whose body is empty, so this sends nothing either.
    /// </summary>
    public static void TDEventRewardCoin(int count) => TDGetCoin(count, GetCoinReason.EventRewards);
    public static void TDUnlockLevel(string levelCode, int count) { }
    public static void TDUnlockLevel(LevelData? levelData) { }
    public static void TDBuyHelicopter(string itemId, int count) { }
}
