/*
 * Follows a climb through global events: OnStarted subscribes, OnPlayerStartingLevel lays out the
 * displays for the game mode, HandleEventStartedClimbingMountain starts the clock, and pickup and
 * height events update the counters through coroutines. A death enters HandleEventPlayerKilled,
 * which tries the free gadget, then FailMenu, and otherwise goes to OnGameOverFlow; an endless
 * climb passes through its chest before UIGameOver, other modes go there directly. The panel hides
 * while a sub menu is up and returns when the menus are cleared. m_eventConfig,
 * getPushedGadgetToUse and the start time stamp carry state between these handlers.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The panel over a climb: the pickups found (the level's stars, or a count on endless and event levels), the endless
/// height, a limited level's clock and the gadgets worn, with the pause button. It also decides what follows a
/// climb's end: the level end after the flag, and after a death the free-gadget offer, the resurrection offer, the
/// endless chest and the failed level end.
/// </summary>
public sealed class Hud : UIGroup
{
    public const string PauseEvent = "behavior.inGame.Pause";
    public const string BeatBestTerm = "EndlessMode_BeatPreviousBestHeight";
    public const string MetresTerm = "Hud_Metres";
    public const string GadgetOfferTipTerm = "Miss_Gadget4";
    public const string HardLevelReward = "+666";
    public const string DefaultEndlessZone = "1002";
    public const float PickupDisplayDelay = 0.3f;
    public const float ClimbStartFadeSeconds = 1f;
    public const float CountFadeInSeconds = 0.3f;
    public const float CountHoldSeconds = 3.5f;
    public const float CountFadeOutSeconds = 2.5f;

    public float m_CurrentHeight;
    public Template? m_StarIconTemplate;
    public StarIcon? m_StarIconForEndlessStarCount;
    public Transform? m_AnchorStarCountForEndlessMode;
    public Entity? m_HeightReached;
    public Text? m_Text_HeightReached;
    public Text? m_PickupCount;
    public UIGroup? m_UIGroupStarPickupDisplays;
    public UIGroup? m_UIGroupEndlessModeStarCount;
    public LevelStarRating? m_LevelStarRating;
    public UIGroup? m_UIGroupEndlessModeNewStageReached;
    public LocalizedText? m_ParamEndlessModeNewStageReached;
    public UIGroup? m_UIGroupEndlessModeBeatBestHeight;
    public Text? m_TextEndlessModeBeatBestHeight;
    public UIFollowWorldObject? m_EndlessBestLine;
    public UIGroup? m_UIGroupSOS;
    /// <summary>
    /// Taken when the climb starts; HandleEventPlayerKilled subtracts it from the time of death to
    /// get m_playTimeOnDeath.
    /// </summary>
    public long m_startGameTimeStamp;
    public long m_playTimeOnDeath;
    /// <summary>
    /// True from the moment the free gadget is accepted until the next finish or death other than
    /// SOS, which reports the outcome and clears it.
    /// </summary>
    public bool getPushedGadgetToUse;
    public EventConfigItem? m_eventConfig;
    public UIGroup? m_UIGroupLimitLevel;
    public GadgetItemShow? UIGroup_GadgetItemShow;

    /// <summary>The floating reward label of a hard level's pickup.</summary>
    public Template? m_MissionCounterTemplate;

    /// <summary>
    /// Tells OnDestroyed whether OnStarted ran, so that a HUD destroyed before it started does not
    /// try to unsubscribe.
    /// </summary>
    private bool m_subscribed;

    /// <summary>
    /// Reads as Normal when there is no level, so callers need no null check of their own.
    /// </summary>
    private static GameMode Mode => LevelManager.instance is { } level ? level.m_GameMode : GameMode.Normal;

    private static LevelConfigItem? Config => LevelManager.CurrentLevelData?.Config();

    /// <summary>
    /// The pattern is false for a missing config as well, so no level data means no event level.
    /// </summary>
    private static bool IsEventLevel => Config is { isEvent: true };

    private static PickupManager? Pickups => PickupManager.instance;

    /// <summary>
    /// Event items count only on the event's own levels: an ordinary run while an event is on counts its pickups as
    /// always, or it would show no count at all.
    /// </summary>
    private bool EventRunsOnThisLevel => m_eventConfig is not null && IsEventLevel;

    protected override void OnStarted()
    {
        // Each subscription here has its match in OnDestroyed; a handler added only here would go
        // on being called on a destroyed HUD.
        GlobalEvents.OnStartedClimbingMountain += HandleEventStartedClimbingMountain;
        PickupManager.AllPickupsCollected += HandleEventAllPickupsCollected;
        GlobalEvents.OnPlayerKilled += HandleEventPlayerKilled;
        LevelManager.OnPlayerInjuryCollision += HandleEventPlayerInjuryCollision;
        LevelEnd.OnReachedEndOfLevelScreen += HandleEventEndScreenReached;
        EndlessModeManager.OnMovedToNextStage += HandleEventEndlessModeMovedToNextStage;
        EndlessModeManager.OnBeatPreviousHeight += HandleEventBeatPreviousHeight;
        GlobalEvents.OnEndlessNeedHelp += OnEndlessNeedHelp;
        GlobalEvents.OnPickupCollected += HandleEventPickupCollected;
        GlobalEvents.OnSubMenuShown += HandleEventSubMenuShown;
        GlobalEvents.OnSubMenuCleard += HandleEventSubMenuCleard;
        GlobalEvents.OnPlayerStartingLevel += OnPlayerStartingLevel;
        GlobalEvents.OnGetGadgetComplete += OnGetGadgetComplete;
        m_subscribed = true;

        if (IsEventLevel && Global.EventConfig is { } events)
        {
            m_eventConfig = events.GetCurrentEvent();
            // A missing event or one of another type gives null, and the start scene's jump is
            // then left alone; otherwise the event's own screen is set to open there.
            var jump = m_eventConfig?.m_type switch
            {
                EventConfig.EventType.Summer => typeof(UISummerEvent),
                EventConfig.EventType.Spring => typeof(UISpringEvent),
                EventConfig.EventType.ChineseNewYear => typeof(UISprintFestival),
                _ => (Type?)null,
            };
            if (jump is not null)
                UIRoot.SetStartSceneJumpTo(jump, null);
        }
        var level = LevelManager.instance;
        // A level that has not begun yet is laid out at once, without waiting for the starting
        // event; one already past ReadyToStart is left as it is.
        if (level != null && level!.m_GameState <= GameState.ReadyToStart)
            OnPlayerStartingLevel();
        SetShown(m_UIGroupSOS, false);
        // Comes last, so the panel starts hidden even after the layout above has switched some of
        // its parts on.
        SetActiveState(false);
    }

    protected override void OnDestroyed()
    {
        if (!m_subscribed)
            return;
        GlobalEvents.OnStartedClimbingMountain -= HandleEventStartedClimbingMountain;
        PickupManager.AllPickupsCollected -= HandleEventAllPickupsCollected;
        GlobalEvents.OnPlayerKilled -= HandleEventPlayerKilled;
        LevelManager.OnPlayerInjuryCollision -= HandleEventPlayerInjuryCollision;
        LevelEnd.OnReachedEndOfLevelScreen -= HandleEventEndScreenReached;
        EndlessModeManager.OnMovedToNextStage -= HandleEventEndlessModeMovedToNextStage;
        EndlessModeManager.OnBeatPreviousHeight -= HandleEventBeatPreviousHeight;
        GlobalEvents.OnEndlessNeedHelp -= OnEndlessNeedHelp;
        GlobalEvents.OnPickupCollected -= HandleEventPickupCollected;
        GlobalEvents.OnSubMenuShown -= HandleEventSubMenuShown;
        GlobalEvents.OnSubMenuCleard -= HandleEventSubMenuCleard;
        GlobalEvents.OnPlayerStartingLevel -= OnPlayerStartingLevel;
        GlobalEvents.OnGetGadgetComplete -= OnGetGadgetComplete;
    }

    public override void SetActiveState(bool switchOn) => base.SetActiveState(switchOn);

    /// <summary>The layout before the first shot of an attempt.</summary>
    public void OnPlayerStartingLevel()
    {
        // These displays are hidden first, so a restart drops what the last attempt left and the
        // mode's branch turns on only its own. A Limit level matches none of the branches below.
        SetShown(m_UIGroupSOS, false);
        SetShown(m_UIGroupEndlessModeStarCount, false);
        SetShown(m_HeightReached, false);
        SetShown(m_LevelStarRating, false);
        SetShown(m_UIGroupStarPickupDisplays, false);
        SetShown(m_EndlessBestLine is null ? null : m_EndlessBestLine.Entity, false);
        // Read again at each attempt and on ordinary levels too, so a value here does not mean
        // that this level belongs to the event.
        m_eventConfig = Global.EventConfig?.GetCurrentEvent();
        SetCount("0");

        if (Mode == GameMode.Endless)
        {
            var icon = CountIcon();
            if (icon is not null)
            {
                // The event's icon appears only on the very level the event targets; other endless
                // levels get the endless star, which also replaces an event icon left on a reused
                // icon.
                if (m_eventConfig is { } running && running.m_targetLevelId == LevelManager.CurrentLevelId)
                    icon.SetCustomIcon(EventSprite(running));
                else
                    icon.SetStarIconType(LevelType.Endless);
            }
            SetShown(m_UIGroupEndlessModeStarCount, true);
            var data = LevelManager.CurrentLevelData;
            var endless = EndlessModeManager.instance;
            // The line marks a best climb above m_minBestLine: with a minimum of 50, a best of 50
            // shows no line and 51 shows one. It was hidden above, so failing the test needs no
            // further step.
            if (data is not null && endless != null && endless!.m_minBestLine < data.m_BestClimbMeters && m_EndlessBestLine is not null && endless.m_BestLine != null)
            {
                m_EndlessBestLine.Entity.SetActive(true);
                m_EndlessBestLine.m_WorldObjToFollow = endless.m_BestLine!.Entity;
            }
            SetCount(Count(Pickups is { } p ? p.m_NumLevelPickupsCollectedEver : 0));
        }
        else if (Mode == GameMode.Normal && IsEventLevel)
        {
            // The event is tested before CountIcon is called, so no icon is created when no event
            // is running.
            if (m_eventConfig is { } running && CountIcon() is { } icon)
                icon.SetCustomIcon(EventSprite(running));
            SetCount(Count(Pickups is { } p ? p.m_NumEventItem : 0));
            SetShown(m_UIGroupEndlessModeStarCount, true);
        }
        else if (Mode == GameMode.Normal && m_LevelStarRating is not null)
        {
            SetShown(m_LevelStarRating, true);
            m_LevelStarRating.SetInitialLevel(LevelManager.CurrentLevelData);
        }
    }

    public void HandleEventStartedClimbingMountain()
    {
        // Must be set at each start, since the length of the attempt decides which offers a death
        // can bring.
        m_startGameTimeStamp = Global.GetLocalTimeStamp();
        if (Mode == GameMode.Endless)
        {
            SetShown(m_HeightReached, true);
        }
        else
        {
            // Taken by Normal and Limit levels alike; the star rating is filled from the pickup
            // count, or from 0 without a pickup manager.
            if (m_UIGroupStarPickupDisplays is not null)
                m_UIGroupStarPickupDisplays.SetActiveStateWithFade(true, ClimbStartFadeSeconds);
            if (m_LevelStarRating is not null)
                m_LevelStarRating.SetInitialStarRating(Pickups is { } p ? p.m_NumLevelPickupsCollectedEver : 0);
        }
        GadgetIcon();
        // The limited level's clock is shown and started here rather than in the layout, so time
        // spent before the climb does not count against it.
        if (Mode == GameMode.Limit && m_UIGroupLimitLevel is not null)
        {
            m_UIGroupLimitLevel.SetActiveState(true);
            var timer = m_UIGroupLimitLevel.Entity.GetComponent<UIGroup_LimitTimer>();
            if (timer != null)
                timer!.GameStart();
        }
    }

    protected override void OnFrame()
    {
        var level = LevelManager.instance;
        // Outside an endless climb in the Normal state nothing is updated, so the text keeps its
        // last height.
        if (level == null || level!.m_GameMode != GameMode.Endless || level.m_GameState != GameState.Normal)
            return;
        var endless = EndlessModeManager.instance;
        if (endless != null)
            m_CurrentHeight = endless!.m_CurrentHeight;
        // F0 rounds to whole numbers, so 12.6 shows as 13, and the invariant culture keeps the
        // digits the same in any locale.
        if (m_Text_HeightReached is not null)
            m_Text_HeightReached.Value = m_CurrentHeight.ToString("F0", CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the gadgets worn on this climb; the strip hides when there are none.</summary>
    public void GadgetIcon()
    {
        if (UIGroup_GadgetItemShow is null)
            return;
        // Without a gadget manager the list is empty, which hides the strip just as wearing
        // nothing does.
        var list = P_GadgetManager.Instance is { } gadgets ? gadgets.GetEquipedGadgetList() : [];
        if (list.Count == 0)
        {
            UIGroup_GadgetItemShow.SetActiveState(false);
            return;
        }
        UIGroup_GadgetItemShow.ShowGadgetIcon(list);
        UIGroup_GadgetItemShow.SetActiveState(true);
    }

    public void HandleEventPickupCollected(InGamePickup pickup)
    {
        // The entity is switched on before the reward routine is started on it, since the panel
        // may be hidden when a pickup arrives.
        Entity.SetActive(true);
        if (Config is { isHardLevel: true } && pickup != null)
            StartRoutine(HandleRewardAni(pickup));
        // On an endless event level only items of type High move the count on; a missing pickup or
        // one without such a type stops here.
        if (EventRunsOnThisLevel && Mode == GameMode.Endless && (pickup == null || pickup.vo is not { itemType: CollectItemType.High }))
            return;
        // SinglePickupCollected runs after the delay and reads the counts as they stand then, not
        // as they were when the event came.
        UIRoot.CallAtNextFrame(SinglePickupCollected, Wait.Seconds(PickupDisplayDelay));
    }

    public void SinglePickupCollected()
    {
        // The call was deferred, so the HUD may have been destroyed in the meantime.
        if (this == null)
            return;
        var pickups = Pickups;
        // Ordinary levels light a star in the rating and are done; the running count below serves
        // endless, event and Limit levels.
        if (Mode == GameMode.Normal && !IsEventLevel)
        {
            if (m_LevelStarRating is not null && pickups is not null)
                m_LevelStarRating.MakeStarAppear(pickups.m_NumLevelPickupsCollectedEver, false, false, true);
            return;
        }
        if (m_UIGroupStarPickupDisplays is not null)
            m_UIGroupStarPickupDisplays.SetActiveStateWithFade(true, CountFadeInSeconds);
        // On an event's level the event items are counted, elsewhere the level's pickups; no
        // pickup manager gives 0.
        int count = pickups is null ? 0 : EventRunsOnThisLevel ? pickups.m_NumEventItem : pickups.m_NumLevelPickupsCollectedEver;
        SetCount(Count(count));
        if (m_StarIconForEndlessStarCount != null)
            m_StarIconForEndlessStarCount!.MakeEarnedStarAppear(false, false, true);
        // Stopping the earlier fade by name restarts the hold: a second pickup 2 s after the first
        // keeps the count up for a full 3.5 s more, where the old routine would have hidden it
        // after 1.5 s.
        StopRoutine(nameof(CR_FadeOutCount));
        StartRoutine(CR_FadeOutCount(), nameof(CR_FadeOutCount));
    }

    private IEnumerator CR_FadeOutCount()
    {
        yield return Wait.Seconds(CountHoldSeconds);
        if (m_UIGroupStarPickupDisplays is not null)
            m_UIGroupStarPickupDisplays.SetActiveStateWithFade(false, CountFadeOutSeconds);
    }

    /// <summary>The "+666" that rises from a hard level's pickup: a loose reward label that follows it, then fades.</summary>
    public IEnumerator HandleRewardAni(InGamePickup pickup)
    {
        if (m_MissionCounterTemplate is null)
            yield break;
        // Each pickup gets a label of its own, so several can be in flight together; the label is
        // destroyed at the end of this routine after about 3.8 s.
        var label = m_MissionCounterTemplate.Instantiate(Entity);
        label.Add(new UIFollowWorldObject { m_WorldObjToFollow = pickup.Entity });
        var counter = label.GetComponent<UIMissionCounter>();
        if (counter != null)
        {
            counter.Bind(null, true, false);
            counter.SetValue(HardLevelReward);
            counter.ShowIcon();
            // Filled in first and then hidden, so the fade below brings up a finished label.
            counter.SetActiveState(false);
        }
        yield return Wait.Seconds(0.3f);
        if (counter != null)
            counter.SetActiveStateWithFade(true, 0.3f);
        yield return Wait.Seconds(1f);
        if (counter != null)
            counter.SetActiveStateWithDefaultFade(false);
        // Leaves time for the fade-out to play before the label is destroyed.
        yield return Wait.Seconds(2.5f);
        if (label != null)
            EngineObject.Destroy(label);
    }

    public void HandleEventAllPickupsCollected()
    {
        if (m_LevelStarRating is null || m_LevelStarRating == null)
            return;
        var t = m_LevelStarRating.Transform;
        // After 1.5 s come four pulses of 1 s each, up to 1.2 and back to 1, so the rating ends at
        // scale 1 after 5.5 s.
        var pulse = Tweens.Sequence().AppendInterval(1.5f);
        for (int i = 0; i < 4; i++)
            pulse.Append(t.ScaleTo(1.2f, 0.2f)).AppendInterval(0.3f).Append(t.ScaleTo(1f, 0.2f)).AppendInterval(0.3f);
    }

    public void HandleEventEndlessModeMovedToNextStage(int stageNum)
    {
        // The notice is skipped while the HUD is hidden, as its routine needs an active entity; it
        // is not made up for later.
        if (Entity.ActiveInHierarchy)
            StartRoutine(CR_ShowStageReachedEndless(stageNum), nameof(CR_ShowStageReachedEndless));
    }

    public IEnumerator CR_ShowStageReachedEndless(int stageNum)
    {
        if (m_ParamEndlessModeNewStageReached is not null)
            m_ParamEndlessModeNewStageReached.SetParameter(Constants.m_LOC_Param_StageNum, stageNum.ToString(CultureInfo.InvariantCulture));
        if (m_UIGroupEndlessModeNewStageReached is null)
            yield break;
        m_UIGroupEndlessModeNewStageReached.SetActiveStateWithFade(true, 0.5f);
        yield return Wait.Seconds(3f);
        m_UIGroupEndlessModeNewStageReached.SetActiveStateWithFade(false, 0.5f);
    }

    public void HandleEventBeatPreviousHeight(int heightClimbed)
    {
        SetShown(m_EndlessBestLine is null ? null : m_EndlessBestLine.Entity, false);
        if (Entity.ActiveInHierarchy)
            StartRoutine(CR_BeatPreviousHeightNotice(heightClimbed), nameof(CR_BeatPreviousHeightNotice));
    }

    public IEnumerator CR_BeatPreviousHeightNotice(float heightClimbed)
    {
        // Kept in a local so that one and the same group is used across the waits of this routine.
        var notice = m_UIGroupEndlessModeBeatBestHeight;
        if (notice is null)
            yield break;
        notice.SetActiveStateWithScale(true);
        if (m_TextEndlessModeBeatBestHeight is not null)
            m_TextEndlessModeBeatBestHeight.Value = Global.Translate(BeatBestTerm) + "\n" + heightClimbed.ToString("F0", CultureInfo.InvariantCulture) + Global.Translate(MetresTerm);
        notice.SetActiveStateWithFade(true, 0.5f);
        yield return Wait.Seconds(0.8f);
        // Blinks twice, with the second showing held for 1.5 s instead of 0.3 s; the final
        // fade-out begins about 3.2 s after the notice appears.
        for (int i = 0; i < 2; i++)
        {
            notice.SetActiveStateWithFade(false, 0.3f);
            yield return Wait.Seconds(0.3f);
            notice.SetActiveStateWithFade(true, 0.3f);
            yield return Wait.Seconds(i == 0 ? 0.3f : 1.5f);
        }
        notice.SetActiveStateWithFade(false, 0.5f);
    }

    public void ButtonPause()
    {
        P_AnalyticsManager.ButtonClick(PauseEvent);
        // The panel comes back through HandleEventSubMenuCleard, so resuming needs no call from
        // the pause screen to this class.
        SetActiveState(false);
        UIRoot.ShowSubMenu<UIGamePause>();
    }

    public void OnEndlessNeedHelp(bool needHelp)
    {
        if (m_UIGroupSOS is null)
            return;
        if (!needHelp)
        {
            m_UIGroupSOS.SetActiveState(false);
            return;
        }
        // Reported only when help is offered, not when the button is withdrawn.
        P_AnalyticsManager.EndlessEventShowSOS(LevelManager.CurrentLevelId ?? string.Empty);
        m_UIGroupSOS.SetActiveStateWithDefaultFade(true);
    }

    public void ButtonSOS()
    {
        // Hidden before the help is asked for, so the button cannot be tapped again during it.
        SetShown(m_UIGroupSOS, false);
        var level = LevelManager.instance;
        if (level != null)
            level!.EndlessHelp();
        P_AnalyticsManager.EndlessEventClickSOS(LevelManager.CurrentLevelId ?? string.Empty);
    }

    public void HandleEventPlayerInjuryCollision(float collisionEnergy) { }

    public void HandleEventEndScreenReached()
    {
        SetActiveState(false);
        UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Finish);
        if (!getPushedGadgetToUse)
            return;
        // Cleared before reporting, so an accepted gadget yields one result: success here or
        // failure in HandleEventPlayerKilled.
        getPushedGadgetToUse = false;
        SendLevelEvent("PushedGadgetSuccess");
    }

    public void HandleEventPlayerKilled(CauseOfDeath cause)
    {
        // Set before any branch, because both the menu's own exit and the direct FailMenu.Close
        // below go through this callback.
        FailMenu.OnButtonCloseCallback = OnGameOverFlow;
        // An SOS death skips the gadget report and both offers and goes straight to the end of the
        // climb.
        if (cause != CauseOfDeath.SOS)
        {
            if (getPushedGadgetToUse)
            {
                getPushedGadgetToUse = false;
                SendLevelEvent("PushedGadgetFail");
            }
            m_playTimeOnDeath = Global.GetLocalTimeStamp() - m_startGameTimeStamp;
            // OfferQuickDeathGadget opens its box as a side effect, so it is called only once the
            // tutorials are done. When it returns true the box's buttons decide what follows, and
            // nothing more may be shown here.
            if (TutorialManager.IsAllCompleted && OfferQuickDeathGadget())
                return;
            // The comparison is strict: with a limit of 10, a death at exactly 10 gets no
            // resurrection offer and one at 11 may. Running out of time never gets one.
            if (m_playTimeOnDeath > LiveOpsManager.QuickDeathSkipResurrect && cause != CauseOfDeath.TimeOut && FailMenu.AllowRecoveryOption())
            {
                UIRoot.ShowSubMenu<FailMenu>();
                return;
            }
        }
        // No menu was opened on this path; the call just runs the callback set above, so
        // OnGameOverFlow follows at once.
        FailMenu.Close();
    }

    /// <summary>After a quick death, one free use of a worn gadget and a fresh start; true when offered.</summary>
    private bool OfferQuickDeathGadget()
    {
        var gadget = P_GadgetManager.GetQuickDeathPush();
        // The offer is for deaths sooner than the limit: with a limit of 20, a death at 12 is
        // offered the gadget and one at 20 is not.
        if (gadget is null || !(LiveOpsManager.DeathGadgetPushTime > m_playTimeOnDeath))
            return false;
        SendLevelEvent("PushedGadget");
        UIRoot.ShowSubMenu<UIMessageBox>(new UIMessageBox.MessageParam
        {
            type = UIMessageBox.MessageType.FreeGadget,
            objectId = gadget.id,
            tip = Global.Translate(GadgetOfferTipTerm),
            button1Callback = () =>
            {
                // The gadget is registered before the restart, so it is already in place when the
                // new attempt is set up.
                P_GadgetManager.SetPushedGadget(gadget.gadgetType);
                var level = LevelManager.instance;
                if (level != null)
                    level!.ReStartLevel();
                // Marks the new attempt as played with the free gadget, so its end is reported as
                // a success or a failure.
                getPushedGadgetToUse = true;
            },
            closeCallback = () => UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Fail),
        });
        return true;
    }

    public void OnGameOverFlow()
    {
        if (Mode == GameMode.Endless)
            ShowEndlessClimbChest();
        else
            UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Fail);
    }

    /// <summary>The chest an endless climb earns by its height; with no band for the height the level end follows at once.</summary>
    public void ShowEndlessClimbChest()
    {
        // The highest point of the attempt counts, not the height at death, so falling back before
        // dying costs nothing. Without the manager it is 0.
        int height = EndlessModeManager.instance != null ? EndlessModeManager.instance!.m_MaxHeightReachedThisAttempt : 0;
        var config = Config;
        // A missing config, an empty zone or zone "0" falls back to DefaultEndlessZone, so the
        // lookup below has a zone to search by.
        string zone = config is null || string.IsNullOrEmpty(config.zoneId) || config.zoneId == "0" ? DefaultEndlessZone : config.zoneId;
        // A missing chest configuration also gives null here and so takes the same way out as a
        // height without a band.
        var band = Global.Config?.endlessChestConfig?.FindChestByHeight(zone, height);
        if (band is null)
        {
            Log.Warning("No endless chest covers zone " + zone + " at " + height.ToString(CultureInfo.InvariantCulture) + " m");
            UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Fail);
            return;
        }
        var (gadgetList, coinNum) = MergeChest(band);
        ShowUIGetGadget(gadgetList, coinNum);
    }

    /// <summary>One entry per gadget id with the amounts summed, and the coins added up; the band itself is left as it was.</summary>
    public static (List<ChestRewardConfig> Gadgets, int Coins) MergeChest(IEnumerable<ChestRewardConfig> band)
    {
        // As an example, gadget A once, 50 coins, gadget A twice and 30 coins become one entry of
        // A with amount 3, and 80 coins. Entries of other types are dropped.
        var gadgets = new List<ChestRewardConfig>();
        int coins = 0;
        foreach (var entry in band)
        {
            if (entry.m_type == ItemType.Gadget)
            {
                // The search runs over the new list, so a sum is added to the copy made below and
                // not to the configured entry. The copy keeps the weight of the first entry with
                // that id.
                var same = gadgets.Find(g => g.m_id == entry.m_id);
                if (same is null)
                    gadgets.Add(new ChestRewardConfig { m_id = entry.m_id, m_type = entry.m_type, m_amount = entry.m_amount, weight = entry.weight });
                else
                    same.m_amount += entry.m_amount;
            }
            else if (entry.m_type == ItemType.Coin)
            {
                coins += entry.m_amount;
            }
        }
        return (gadgets, coins);
    }

    public void ShowUIGetGadget(List<ChestRewardConfig> gadgetList, int coinNum)
    {
        // The climb's end waits on this screen: OnGetGadgetComplete opens the failed level end
        // once the chest is done.
        UIRoot.ShowSubMenu<UIGetGadget>(new GadgetPanelParam { type = GadgetPanelType.Game, gadgetList = gadgetList, coinCount = coinNum });
        SetActiveState(false);
    }

    public void OnShareCallback(bool shared) => UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Fail);

    /// <summary>
    /// Second half of the endless path, raised by the global event after the chest; without this
    /// step the climb would stop at the closed chest with no end screen.
    /// </summary>
    public void OnGetGadgetComplete() => UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Fail);

    /// <summary>
    /// A null menu means that none is up, and so shows the panel again.
    /// </summary>
    public void HandleEventSubMenuShown(UIGroupSubMenu subMenu) => SetActiveState(subMenu == null);

    public void HandleEventSubMenuCleard() => SetActiveState(true);

    private StarIcon? CountIcon()
    {
        // The icon is made on first need and then kept, so repeated attempts reuse it instead of
        // stacking new ones on the anchor.
        if (m_StarIconForEndlessStarCount != null)
            return m_StarIconForEndlessStarCount;
        if (m_StarIconTemplate is null || m_AnchorStarCountForEndlessMode is null)
            return null;
        m_StarIconForEndlessStarCount = m_StarIconTemplate.Instantiate(m_AnchorStarCountForEndlessMode.Entity).GetComponent<StarIcon>();
        return m_StarIconForEndlessStarCount;
    }

    /// <summary>
    /// Takes the second of the event's icons; an event with fewer than two gives null instead of an
    /// index error.
    /// </summary>
    private static Sprite? EventSprite(EventConfigItem running) =>
        running.m_icons.Length > 1 ? running.m_icons[1] : null;

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void SetCount(string text)
    {
        if (m_PickupCount is not null)
            m_PickupCount.Value = text;
    }

    private static void SendLevelEvent(string name)
    {
        // Without level data or analytics the report is dropped quietly, so the game flow does not
        // depend on it.
        if (LevelManager.CurrentLevelData is null || P_AnalyticsManager.instance is not { } analytics)
            return;
        analytics.MiscEvent(name, new Dictionary<string, object> { ["LevelName"] = LevelManager.CurrentLevelId ?? string.Empty });
    }

    private static void SetShown(Component? component, bool shown)
    {
        if (component is null || component == null)
            return;
        // A UIGroup is switched through its own SetActiveState, which keeps its state in step with
        // what is shown; other components have their entity switched directly. An unset component
        // is ignored.
        if (component is UIGroup group)
            group.SetActiveState(shown);
        else
            component.Entity.SetActive(shown);
    }

    private static void SetShown(Entity? entity, bool shown)
    {
        if (entity is not null && entity != null)
            entity.SetActive(shown);
    }
}
