/*
 * Keeps the saved mission list filled up to ActiveCount. OnCreated claims the single RunState
 * slot, OnStarted subscribes to the static game events, and the data-initialised event loads the
 * list or picks a new one. CheckMissionCD then deals with free places: it fills them at once or
 * starts the MissionRefill timer, whose end leads through OnTimerComplete to FillOneMissionItem,
 * and a routine calls CheckMissionCD again while places stay free. Each record listens to action
 * events itself, so it must be disposed when it leaves the list. List changes are announced with
 * OnMissionListUpdate.
 */
using System.Collections;
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Owns the player's list of challenge missions: fills it when missions unlock, refills free places on a real-time
/// cooldown, replaces a mission or skips the wait for an advert, settles and drops finished missions on the way back
/// to the map, resets pending progress at level starts and exits, and turns the climb's events into action reports.
/// </summary>
public sealed partial class P_MissionManager : Component
{
    /// <summary>The level whose completion switches the refill from at once to the cooldown.</summary>
    public const string RefillCooldownLevelId = "100203";

    public bool m_fullLogging;
    public bool m_showGrappleEventLogging;
    public bool m_isDebugMode;
    public List<Waterfall> m_listWaterFall = new();
    public List<ILavaPatch> m_listLavaPatch = new();
    /// <summary>
    /// Set by InitMissionConfigs at each data load; until then ActiveCount and GetSelectionRule
    /// fall back to the global configuration.
    /// </summary>
    public MissionConfig? m_missionConfig;
    public ChallengeMissionPicker? m_challengePicker;
    public bool m_isGameRunning;
    public float m_timePassedby;
    public bool m_isEndlessMode;
    public bool m_isCheckingClimbHeight;
    public float m_currentHeight;
    public float m_maxHeight;
    public LevelConfigItem? m_curLevelConfig;
    public bool m_isPlayerDead;
    public MissionHud? m_missionHud;
    /// <summary>
    /// While this is false, CheckMissionCD, FillOneMissionItem and RefreshList do nothing.
    /// OnStarted clears it and OnGameDataLoaded sets it from TutorialManager, so the data must load
    /// before those methods can change the list.
    /// </summary>
    public bool m_TutorialUnlock;
    public float m_timeAddition;
    public List<DynamicObject> m_TouchedDynamicObject = new();
    public MissionPlayerWatcher? m_playerWatcher;

    /// <summary>
    /// Holds the direction of the last Subscribe call, so that a repeated call cannot attach a
    /// handler twice and make it run twice for one event.
    /// </summary>
    private bool _subscribed;
    /// <summary>
    /// False until the first data-initialised event has been handled. It limits the catch-up to
    /// that first load, so a later initialisation cannot grant missed periods again.
    /// </summary>
    private bool _startUpCaughtUp;

    public static P_MissionManager? Instance
    {
        get
        {
            // The test goes through the == operator, so an object that the engine's operator
            // treats as null is handed out as a real null, which callers can then test with a
            // pattern or a null-conditional call.
            var m = RunState<P_MissionManager>.Instance;
            return m == null ? null : m;
        }
    }

    public static bool IsDebugMode => false;

    /// <summary>The saved mission data; null before the game manager or its progress exists.</summary>
    public static MissionData? GetMissionData() => GameDataOwner.CurrentGameData?.m_MissionData;

    public static List<UserMissionItem>? GetCurrentChallengeMissions() => GetMissionData()?.m_ChallengeMission;

    public static bool IsReplaceAdsEnabled => P_AdManager.AreRewardedAdsAvailable && LiveOpsManager.AdMissionReplaceSwitch;

    public static bool IsReloadAdsEnabled => P_AdManager.AreRewardedAdsAvailable && LiveOpsManager.AdMissionReloadSwitch;

    /// <summary>
    /// OnAdsReplaceMission starts the replacement timer after a successful swap, so a further swap
    /// stays closed until that timer ends, even while adverts can be had.
    /// </summary>
    public static bool IsSkipAvailable => IsReplaceAdsEnabled && !P_TimerManager.IsTimerRunning(TimerType.MissionReplace);

    /// <summary>
    /// The number of places in the list. Without any configuration it is 0, and then every list
    /// counts as full: CheckMissionCD and FillOneMissionItem return false and add nothing.
    /// </summary>
    private int ActiveCount => m_missionConfig?.activeChallengeCount ?? Global.MissionConfig?.activeChallengeCount ?? 0;

    protected override void OnCreated()
    {
        // A second manager removes its own entity and returns before it touches the slot, so the
        // first one stays registered.
        var current = RunState<P_MissionManager>.Instance;
        if (current != null && current != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        RunState<P_MissionManager>.Instance = this;
        m_isEndlessMode = false;
    }

    protected override void OnStarted()
    {
        // A duplicate that is on its way out must not subscribe, or each game event would be
        // handled twice.
        if (RunState<P_MissionManager>.Instance != this)
            return;
        Subscribe(true);
        m_TutorialUnlock = false;
        m_isGameRunning = false;
        m_isCheckingClimbHeight = false;
    }

    protected override void OnDestroyed()
    {
        Subscribe(false);
        // Only the registered manager clears the slot; without this test, destroying a duplicate
        // would unregister the one still in use.
        if (RunState<P_MissionManager>.Instance == this)
            RunState<P_MissionManager>.Instance = null;
    }

    /// <summary>
    /// Attaches or detaches all the handlers together. The two branches must mirror each other: the
    /// events are static, so a handler added above but not removed below would keep a destroyed
    /// manager reachable and still called.
    /// </summary>
    private void Subscribe(bool on)
    {
        if (on == _subscribed)
            return;
        _subscribed = on;
        if (on)
        {
            P_GameManager.OnGameDataInitialised += OnGameDataInitialised;
            GlobalEvents.OnEnteringMainMenu += OnEnteringMainMenu;
            LevelManager.OnLevelLoaded += OnLevelLoaded;
            GlobalEvents.OnPlayerStartingLevel += OnLevelStart;
            GlobalEvents.OnStartedClimbingMountain += OnClimbingBegin;
            GlobalEvents.OnPlayerKilled += OnEventPlayerKilled;
            GlobalEvents.OnPickupCollected += OnEventPickupCollected;
            LevelEnd.OnReachingEndMarker += OnLevelEnd;
            GlobalEvents.OnLevelExitFromPauseMenu += OnLevelQuit;
            GlobalEvents.OnLevelExitFromCompletion += OnLevelCompleteAndExit;
            PlayerController.OnPlayerInjuryCollision += OnPlayerGetCollision;
            GrappleHook.OnGrappleLaunchedOut += OnGrappleLaunchedOut;
            GrappleHook.OnGrappleConnectedToTarget += OnGrappleConnectedToTarget;
            GrappleHook.OnGrappleReturnedToPlayer += OnGrappleReturnedToPlayer;
            GlobalEvents.OnLevelUnlocked += OnLevelUnlocked;
            GlobalEvents.OnTutorialStepUpdate += OnTutorialStepUpdate;
        }
        else
        {
            P_GameManager.OnGameDataInitialised -= OnGameDataInitialised;
            GlobalEvents.OnEnteringMainMenu -= OnEnteringMainMenu;
            LevelManager.OnLevelLoaded -= OnLevelLoaded;
            GlobalEvents.OnPlayerStartingLevel -= OnLevelStart;
            GlobalEvents.OnStartedClimbingMountain -= OnClimbingBegin;
            GlobalEvents.OnPlayerKilled -= OnEventPlayerKilled;
            GlobalEvents.OnPickupCollected -= OnEventPickupCollected;
            LevelEnd.OnReachingEndMarker -= OnLevelEnd;
            GlobalEvents.OnLevelExitFromPauseMenu -= OnLevelQuit;
            GlobalEvents.OnLevelExitFromCompletion -= OnLevelCompleteAndExit;
            PlayerController.OnPlayerInjuryCollision -= OnPlayerGetCollision;
            GrappleHook.OnGrappleLaunchedOut -= OnGrappleLaunchedOut;
            GrappleHook.OnGrappleConnectedToTarget -= OnGrappleConnectedToTarget;
            GrappleHook.OnGrappleReturnedToPlayer -= OnGrappleReturnedToPlayer;
            GlobalEvents.OnLevelUnlocked -= OnLevelUnlocked;
            GlobalEvents.OnTutorialStepUpdate -= OnTutorialStepUpdate;
        }
    }

    private void LogFull(string text)
    {
        if (m_fullLogging)
            Log.Info(text);
    }

    // ---- progress and rules ----

    /// <summary>The number of zones that are Playable or Completed.</summary>
    public int UnlockedZoneCount
    {
        get
        {
            // No data gives 0, so callers get a usable count before the save is loaded.
            var zones = GameDataOwner.CurrentGameData?.m_Zones;
            return zones is null ? 0 : zones.Values.Count(z => z.m_Status is ZoneStatus.Playable or ZoneStatus.Completed);
        }
    }

    public MissionSelectionRuleConfig? GetSelectionRule() => SelectionRuleFor(m_missionConfig ?? Global.MissionConfig, UnlockedZoneCount);

    /// <summary>
    /// The rule with the smallest finished-zone count not above <paramref name="zones"/> (the earlier on a tie); the
    /// first rule when none qualifies; none for an empty table.
    /// </summary>
    public static MissionSelectionRuleConfig? SelectionRuleFor(MissionConfig? config, int zones)
    {
        var rules = config?.selectionRules;
        if (rules is not { Count: > 0 })
            return null;
        // With rule counts 2, 0 and 5 and zones = 3, the loop takes 2, replaces it with 0 and
        // passes over 5, so the rule with count 0 is returned. The strict comparison leaves the
        // earlier rule in place when two counts are equal.
        MissionSelectionRuleConfig? best = null;
        foreach (var rule in rules)
            if (rule.finishedZoneCount <= zones && (best is null || rule.finishedZoneCount < best.finishedZoneCount))
                best = rule;
        // With counts 1 and 4 and zones = 0 no rule qualifies, so the first row of the table is
        // used, whatever its count.
        return best ?? rules[0];
    }

    public void InitMissionConfigs() => m_missionConfig = Global.MissionConfig;

    // ---- loading ----

    private void OnGameDataInitialised()
    {
        // The load runs before the flag is set, because OnGameDataLoaded reads the flag to decide
        // whether to catch up on missed periods.
        OnGameDataLoaded();
        if (_startUpCaughtUp)
            return;
        _startUpCaughtUp = true;
    }

    /// <summary>Loads the mission list, or picks a full one when it is empty.</summary>
    public void OnGameDataLoaded()
    {
        LogFull("<color=orange>===== LoadMissionsFromData =====</color>");
        InitMissionConfigs();
        m_challengePicker = ChallengeMissionPicker.Instance;
        // Asked again at every load, since the answer depends on the tutorial progress in the data
        // just loaded. While the feature is locked the saved list is left as it is.
        m_TutorialUnlock = TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Mission, false);
        if (!m_TutorialUnlock)
            return;
        var data = GetMissionData();
        if (data is null)
            return;
        if (data.m_ChallengeMission is { Count: > 0 })
        {
            // The catch-up must come before CheckMissionCD: a timer that has ended no longer
            // counts as running, so CheckMissionCD would start it afresh and the periods already
            // passed would be lost.
            if (!_startUpCaughtUp)
                CatchUpRefillAtStartUp(data);
            CheckMissionCD();
            return;
        }
        data.m_ChallengeMission = m_challengePicker.PickupMission(ActiveCount);
        if (m_fullLogging)
            foreach (var m in data.m_ChallengeMission)
                Log.Info(string.Format(CultureInfo.InvariantCulture, ">>> Mission: {0}", m.GetRuntimeInfo()));
        // Passing true drops pending progress instead of adding it to the settled value, so the
        // new list starts with nothing carried over from a level.
        CleanAllUnCompleteMissionCounts(true);
        GlobalEvents.OnMissionListUpdate.Invoke();
    }

    /// <summary>
    /// At start-up, a refill cooldown that was really started and ran out while the game was closed adds one mission
    /// for each period that passed, as free places allow; the timer service would otherwise only start it again.
    /// </summary>
    private void CatchUpRefillAtStartUp(MissionData data)
    {
        // The caller has already checked that the list exists and is not empty, which is why null
        // is ruled out here.
        var list = data.m_ChallengeMission!;
        int free = ActiveCount - list.Count;
        var timer = P_TimerManager.Instance?.GetTimer(TimerType.MissionRefill);
        if (free <= 0 || timer is null || timer.m_startTimeStamp == 0 || !timer.IsCompleted || !RefillOnCooldown())
            return;
        // The periods are read before the reset below, which ends the run they are counted from.
        // With ActiveCount 3, one mission left and five periods passed, free is 2 and count is
        // min(2, 5) = 2; with one period passed only one mission is added.
        int periods = P_TimerManager.GetTimerCompletedTimes(TimerType.MissionRefill);
        int count = Math.Min(free, periods);
        if (count <= 0)
            return;
        // After the reset the timer is idle, so the CheckMissionCD call that follows in
        // OnGameDataLoaded can begin a new cooldown for places that are still free.
        P_TimerManager.ResetTimer(TimerType.MissionRefill);
        list.AddRange(ChallengeMissionPicker.Instance.PickupMission(count));
        LogFull(string.Format(CultureInfo.InvariantCulture, ">>> Refilled {0} missions while the game was closed", count));
        GameDataOwner.SaveAllDataRequest();
        GlobalEvents.OnMissionListUpdate.Invoke();
    }

    /// <summary>
    /// Whether the cooldown level is done. The progress is read directly: the data-initialised event comes before the
    /// game manager reports its data ready, and a free place must not be filled at once at every start-up.
    /// </summary>
    private static bool RefillOnCooldown() =>
        GameDataOwner.CurrentGameData?.m_LevelDataDict is { } levels
        && levels.TryGetValue(RefillCooldownLevelId, out var level)
        && level is { m_Status: LevelStatus.Completed };

    // ---- timers ----

    /// <summary>Starts the refill cooldown for free places, or fills them at once before the cooldown level is done.</summary>
    public bool CheckMissionCD()
    {
        // True means that a free place was found and is being dealt with, by a timer already
        // running, a new timer or an immediate pick. False means that the feature is locked, there
        // is no list or nothing is free.
        var list = GetCurrentChallengeMissions();
        if (!m_TutorialUnlock || list is null || list.Count >= ActiveCount)
            return false;
        if (RefillOnCooldown())
        {
            // A running cooldown is left alone; starting it again here would put the refill off
            // each time the list is checked.
            if (P_TimerManager.IsTimerRunning(TimerType.MissionRefill))
                return true;
            P_TimerManager.StartTimer(TimerType.MissionRefill, OnTimerComplete);
            return true;
        }
        // With ActiveCount 3 and one mission left, two are picked in one go and no timer is
        // started.
        list.AddRange(ChallengeMissionPicker.Instance.PickupMission(ActiveCount - list.Count));
        GameDataOwner.SaveAllDataRequest();
        GlobalEvents.OnMissionListUpdate.Invoke();
        return true;
    }

    /// <summary>Acts on timers that completed while nobody listened, and listens again to those still running.</summary>
    public void CheckTimerStatus()
    {
        // Completion callbacks carry the timer's enum name as text, so the direct calls below pass
        // the same form that OnTimerComplete compares with.
        string refill = TimerType.MissionRefill.ToString();
        if (P_TimerManager.IsTimerCompleted(TimerType.MissionRefill))
        {
            // This count must be taken first, because OnTimerComplete resets the timer.
            int c = P_TimerManager.GetTimerCompletedTimes(TimerType.MissionRefill);
            OnTimerComplete(refill);
            int count = GetCurrentChallengeMissions()?.Count ?? 0;
            // The call above has used up one period, hence c - 1. With ActiveCount 4, one mission
            // and c = 3, that call makes the list 2 long, k is min(2, 2) = 2, and two more calls
            // fill it. A k of zero or less skips the loop.
            int k = Math.Min(ActiveCount - count, c - 1);
            for (int i = 0; i < k; i++)
                OnTimerComplete(refill);
        }
        else if (P_TimerManager.IsTimerRunning(TimerType.MissionRefill))
            P_TimerManager.SetOnTimerComplete(TimerType.MissionRefill, OnTimerComplete);

        // These two timers add no missions, so one call is enough however many periods have
        // passed.
        foreach (var type in new[] { TimerType.MissionReplace, TimerType.MissionReload })
        {
            if (P_TimerManager.IsTimerCompleted(type))
                OnTimerComplete(type.ToString());
            else if (P_TimerManager.IsTimerRunning(type))
                P_TimerManager.SetOnTimerComplete(type, OnTimerComplete);
        }
    }

    /// <summary>
    /// Handles one ended timer, told apart by its enum name; an unknown name changes nothing. The
    /// timer is reset before anything else, so that code called from here finds it idle and may
    /// start it again.
    /// </summary>
    public void OnTimerComplete(string timerType)
    {
        if (timerType == nameof(TimerType.MissionRefill))
        {
            P_TimerManager.ResetTimer(TimerType.MissionRefill);
            // The index -1 lies outside the list, so the mission goes to the end. A successful
            // fill announces the change from its routine; the event below is needed only when
            // nothing was added.
            if (FillOneMissionItem(-1))
                return;
            GlobalEvents.OnMissionListUpdate.Invoke();
        }
        else if (timerType == nameof(TimerType.MissionReplace))
        {
            P_TimerManager.ResetTimer(TimerType.MissionReplace);
            // The list itself is the same, but IsSkipAvailable depends on this timer, so listeners
            // are told to read the state again.
            GlobalEvents.OnMissionListUpdate.Invoke();
        }
        else if (timerType == nameof(TimerType.MissionReload))
            P_TimerManager.ResetTimer(TimerType.MissionReload);
    }

    // ---- list operations ----

    /// <summary>Adds one picked mission at <paramref name="index"/>, or at the end when the index is outside the list.</summary>
    public bool FillOneMissionItem(int index)
    {
        var data = GetMissionData();
        if (!m_TutorialUnlock || data is null)
            return false;
        var list = data.m_ChallengeMission ??= new List<UserMissionItem>();
        if (list.Count >= ActiveCount)
        {
            LogFull(string.Format(CultureInfo.InvariantCulture, "<color=yellow>>>> All mission has been filled: {0}</color>", list.Count));
            return false;
        }
        var picked = ChallengeMissionPicker.Instance.PickupMission(1);
        if (picked.Count == 0)
            return false;
        // An index equal to the count takes the Add branch and still lands in the right place:
        // replacing the last of three missions removes index 2, leaves a count of 2, and Add puts
        // the new one back at index 2.
        if (index >= 0 && index < list.Count)
            list.Insert(index, picked[0]);
        else
            list.Add(picked[0]);
        GameDataOwner.SaveAllDataRequest();
        StartRoutine(CR_AfterFill());
        return true;
    }

    /// <summary>
    /// Runs the follow-up after a yield, so the code that called FillOneMissionItem can finish
    /// first; OnAdsReplaceMission, for one, starts its timer after the fill. The check then starts
    /// a cooldown if places are still free, and one refill leads to the next.
    /// </summary>
    private IEnumerator CR_AfterFill()
    {
        yield return null;
        CheckMissionCD();
        GlobalEvents.OnMissionListUpdate.Invoke();
    }

    /// <summary>Settles finished missions (a completed one is paid out here, with its coins) and drops the settled ones.</summary>
    public void RefreshList()
    {
        if (!m_TutorialUnlock)
            return;
        LogFull("<color=cyan>--------- OnEnterLevelMenu -----------</color>");
        // Must run before the list is read, since ended timers can add missions to it.
        CheckTimerStatus();
        var data = GetMissionData();
        if (data?.m_ChallengeMission is not { } list)
            return;
        // The remaining missions go into a new list, because removing entries from the one being
        // enumerated would make the loop throw. Null entries are dropped on the way.
        var kept = new List<UserMissionItem>();
        foreach (var item in list)
        {
            if (item is null)
                continue;
            // Settling turns the state into Balanced, so the mission falls through to the next
            // test and leaves the list in the same pass. A mission that CheckBalance has paid
            // arrives as Balanced already and is not paid twice.
            if (item.Status == MissionStatus.Completed)
            {
                // Coins of a mission settled here are paid here: no level end has paid them.
                PayCoins(item.rewardCoins);
                item.BalanceValue();
            }
            if (item.Status == MissionStatus.Balanced)
            {
                (data.m_LastCompleteActionTypes ??= new()).Add(item.ActionType);
                // Disposing detaches the record from the static events; otherwise it would stay
                // reachable and go on receiving actions after leaving the list.
                item.Dispose();
                continue;
            }
            kept.Add(item);
        }
        data.m_ChallengeMission = kept;
        CheckMissionCD();
        GlobalEvents.OnMissionListUpdate.Invoke();
    }

    /// <summary>Offers an advert that replaces <paramref name="curItem"/> with a new mission in its place.</summary>
    public bool ReplaceMission(UserMissionItem? curItem)
    {
        // The result tells whether the request was taken up, not whether a mission was replaced:
        // that is known only when the advert's callback runs, and true is returned even when there
        // is no advert manager.
        if (curItem is null || P_TimerManager.IsTimerRunning(TimerType.MissionReplace) || !IsReplaceAdsEnabled)
            return false;
        Analytics("AdsForChangeMission");
        var ads = P_AdManager.instance;
        if (ads == null)
        {
            GlobalEvents.OnMissionListUpdate.Invoke();
            return true;
        }
        ads.AttemptToPlayAd(result =>
        {
            if (result == AdResult.Watched)
            {
                Analytics("AdsForChangeMissionSuccess");
                // After a successful swap the fill routine announces the change, so the callback
                // stops here; a failed swap or an unwatched advert falls through to the event.
                if (OnAdsReplaceMission(curItem))
                    return;
            }
            GlobalEvents.OnMissionListUpdate.Invoke();
        }, AdType.MissionRefresh);
        return true;
    }

    public bool OnAdsReplaceMission(UserMissionItem curItem)
    {
        var data = GetMissionData();
        var list = data?.m_ChallengeMission;
        // Looked up when the advert has ended, not when it was offered, because the list may have
        // changed meanwhile and the mission may be gone.
        int place = list?.IndexOf(curItem) ?? -1;
        if (data is null || list is null || place < 0)
        {
            Log.Warning("Could find mission " + curItem.id + ", replace failed");
            return false;
        }
        (data.m_LastCompleteActionTypes ??= new()).Add(curItem.ActionType);
        curItem.Dispose();
        // The removal must precede the fill, as FillOneMissionItem refuses to add to a full list.
        list.RemoveAt(place);
        if (FillOneMissionItem(place))
        {
            P_TimerManager.StartTimer(TimerType.MissionReplace, OnTimerComplete);
            return true;
        }
        LogFull("<color=#FF6040>>>> Ads is not available!!!</color>");
        return false;
    }

    /// <summary>Offers an advert that ends the refill wait. The argument is not used.</summary>
    public bool ReloadMission(Action? onSuccess)
    {
        _ = onSuccess;
        var list = GetCurrentChallengeMissions();
        if (list is null || (list.Count >= ActiveCount && P_TimerManager.IsTimerRunning(TimerType.MissionReload)) || !IsReloadAdsEnabled)
            return false;
        Analytics("AdsForGetNewMission");
        var ads = P_AdManager.instance;
        if (ads == null)
        {
            GlobalEvents.OnMissionListUpdate.Invoke();
            return true;
        }
        ads.AttemptToPlayAd(result =>
        {
            if (result == AdResult.Watched)
            {
                Analytics("AdsForGetNewMissionSuccess");
                OnAdsReloadMission();
            }
            // Raised for every advert result, since OnAdsReloadMission raises no list event
            // itself.
            GlobalEvents.OnMissionListUpdate.Invoke();
        }, AdType.MissionGet);
        return true;
    }

    public bool OnAdsReloadMission()
    {
        P_TimerManager.ResetTimer(TimerType.MissionRefill);
        P_TimerManager.StartTimer(TimerType.MissionReload, OnTimerComplete);
        return true;
    }

    /// <summary>Drops the whole list and picks <paramref name="count"/> missions anew.</summary>
    public void ReloadMissions(int count)
    {
        var data = GetMissionData();
        if (m_TutorialUnlock && data is not null)
        {
            // The old records are disposed before they are dropped, so that they stop receiving
            // actions.
            data.DisposeMissions();
            data.m_ChallengeMission?.Clear();
        }
        if (data is not null)
            data.m_ChallengeMission = ChallengeMissionPicker.Instance.PickupMission(count);
        // If count is below ActiveCount, this deals with the places left over: with the feature
        // unlocked it fills them or starts the cooldown.
        CheckMissionCD();
        GlobalEvents.OnMissionListUpdate.Invoke();
        GameDataOwner.SaveAllDataRequest();
    }

    public UserMissionItem? FindChallengeById(string id) => GetCurrentChallengeMissions()?.Find(m => m.id == id);

    /// <summary>The per-level reset: the counted waterfalls and lava patches are forgotten and every record settles.</summary>
    public void CleanAllUnCompleteMissionCounts(bool clearTempAccumulative)
    {
        m_listWaterFall.Clear();
        m_listLavaPatch.Clear();
        if (GetCurrentChallengeMissions() is { } list)
            foreach (var item in list)
                item.CleanUncompletedValue(clearTempAccumulative);
    }

    /// <summary>Pays every completed mission's coins and settles it.</summary>
    public void CheckBalance()
    {
        var game = GameDataOwner.CurrentGameData;
        if (GetCurrentChallengeMissions() is not { } list || game is null)
            return;
        // BalanceValue raises events while this list is being enumerated, so no handler of them
        // may add or remove missions in it, or the loop would throw.
        foreach (var item in list)
        {
            if (item.Status != MissionStatus.Completed)
                continue;
            // Credited before BalanceValue moves the state on. Afterwards the mission is Balanced,
            // so a second call of this method skips it and pays nothing.
            game.m_NumCredits += item.rewardCoins;
            var sdk = P_VantuSDKManager.instance;
            if (sdk != null)
                sdk.SetUserProfile();
            item.BalanceValue();
        }
        GameDataOwner.SaveAllDataRequest();
    }

    /// <summary>Puts a mission at the head of the list, for testing a mission by hand.</summary>
    public static bool DebugerSetHeadMission(string id)
    {
        var manager = Instance;
        var data = GetMissionData();
        if (manager == null || data is null)
        {
            Log.Info("<color=cyan>--- MissionManager instance is null ---</color>");
            return false;
        }
        var cfg = Global.GetMissionConfig(id);
        if (cfg is null)
        {
            Log.Info("------ Mission does not exsited! ----");
            return false;
        }
        var list = data.m_ChallengeMission ??= new List<UserMissionItem>();
        int index = list.FindIndex(m => m.id == id);
        if (index < 0)
        {
            var record = new UserMissionItem(cfg);
            // The level is drawn at random and then raised past targets of 0, which would complete
            // at the first update. With an easy target of 0 and a medium one of 10, a drawn Easy
            // becomes Medium; Hard is accepted whatever its target.
            var level = (MissionDifficultyLevel)Util.Random(1, 4);
            while (level < MissionDifficultyLevel.Hard && TargetOf(cfg, level) == 0f)
                level++;
            record.SetDifficultyLevel(level);
            if (list.Count > 0)
            {
                // The mission at the head gives way for good, so it is disposed first. A mission
                // already in the list is swapped to the head instead and keeps its difficulty and
                // progress.
                list[0].Dispose();
                list[0] = record;
            }
            else
                list.Add(record);
        }
        else if (index == 0)
            Log.Info("------ Already on the top:" + index.ToString(CultureInfo.InvariantCulture));
        else
            (list[0], list[index]) = (list[index], list[0]);
        GlobalEvents.OnMissionListUpdate.Invoke();
        return true;
    }

    /// <summary>
    /// Any level other than Easy and Medium reads the hard target.
    /// </summary>
    private static float TargetOf(MissionConfigItem cfg, MissionDifficultyLevel level) => level switch
    {
        MissionDifficultyLevel.Easy => cfg.easyValue,
        MissionDifficultyLevel.Medium => cfg.mediumValue,
        _ => cfg.hardValue,
    };

    private static void PayCoins(int coins)
    {
        if (coins <= 0)
            return;
        // Without the economy manager the coins go straight to the saved credits, so a reward is
        // still paid; with no game data either, nothing happens.
        var economy = P_EconomyManager.instance;
        if (economy != null)
            economy.AwardCredits(coins, false);
        else if (GameDataOwner.CurrentGameData is { } game)
            game.m_NumCredits += coins;
    }

    private static void Analytics(string name)
    {
        var analytics = P_AnalyticsManager.instance;
        if (analytics != null)
            analytics.CustomEvent(name);
    }
}
