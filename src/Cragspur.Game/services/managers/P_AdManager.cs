/*
 * Carries an advert request from AttemptToPlayAd to the coroutine that hands control back. The
 * request leaves the pause state, volumes, callback and advert type in fields; an SDK answer, a
 * touch during a main-menu interstitial or a simulated outcome then starts
 * CR_ReturnControlToFunctionThatRequestedAd, which reads them back. PlayInterstitial goes ahead
 * only once PrepareInterstitialAd or the main-menu check has raised
 * m_InterstitialAdReadyToBeShown. Finish times and level counts gathered along the way decide when
 * the next advert may be offered. OnStarted subscribes to the level, menu and pause events that
 * drive the rest.
 */
namespace Cragspur.Game;

/// <summary>
/// Plays the game's adverts. Every request goes through <see cref="AttemptToPlayAd"/>: it starts the request's
/// cool-down, pauses the level and silences the sound (without touching the stored volume settings), asks the SDK
/// manager for the advert, and answers the requester once, after pause and sound are back as they were. On each
/// entry to the main menu it decides whether an interstitial is due, or else whether to offer the reminders.
/// </summary>
public sealed class P_AdManager : Component
{
    /// <summary>The SDK manager's answer when a rewarded advert could not be opened.</summary>
    public const string RewardedOpenFailedAnswer = "openfail";
    public const string AllowPushKey = "ALLOW PUSH";
    public const string PushWindowKey = "PushWindow";
    private const string ReminderLevelId = "100202";

    public delegate void DelOnAdFinished(AdResult result);

    public delegate void AdManagerAction(float seconds);

    public delegate void AdManagerMessageAction(string message);

    public bool m_GameRunningOnSupportedMobilePlatform { get; set; }
    /// <summary>
    /// Read back when the advert ends, so a level that was already paused before the request stays
    /// paused afterwards.
    /// </summary>
    public bool m_PauseStateBeforeAdAttempted;
    public float m_SoundVolBeforeAdAttempted;
    public float m_MusicVolBeforeAdAttempted;
    /// <summary>
    /// Raised while a rewarded advert is open, which makes AttemptToPlayAd turn away further
    /// requests. Interstitials lower it again at once and are tracked by _interstitialPending
    /// instead.
    /// </summary>
    public bool m_AttemptingToShowAd;
    /// <summary>
    /// Permission to show one interstitial, used up when it is shown. It is separate from
    /// IsInterstitialReady, which asks whether the SDK has one loaded.
    /// </summary>
    public bool m_InterstitialAdReadyToBeShown;
    public int m_NumResurrectAdsPlayedThisLevel { get; set; }
    /// <summary>
    /// Game time in seconds at which an advert was last watched or skipped; failed adverts do not
    /// move it. Zero stands for none finished since OnStarted.
    /// </summary>
    public float m_TimeLastAdFinished { get; set; }
    public bool m_AdFailedWarningMessageDismissed;

    /// <summary>Both holds behind the countdown panel are off: an advert's own card is what the player sees.</summary>
    public bool m_DebugForcePauseViaFakeAdScreenOnMobile;
    public bool m_DebugForcePauseViaFakeAdScreenOnPc;
    public float m_DebugWaitTimeForAdToCompleteMobile = 5f;
    public float m_DebugWaitTimeForAdToCompleteOnPc = 2f;
    public AdResult m_ResultOnAttemptingFakeAd = AdResult.Watched;
    public float m_MinTimeToAllowNewResurrectionAd = 20f;
    public float m_MinTimeToAllowNewEarnCoinsAd = 60f;
    public float m_MinTimeBetweenInterAdsSecs = 180f;
    public float m_NumMinutesLifeTimePlayTimeBeforeFirstInterAd = 15f;
    public int m_NumTimesToAllowResurrectEndlessMode = 1;
    public float m_DistBeyondWhichShouldShowRecoveryAdFromStart = 80f;
    public float m_DistBeyondWhichShouldShowRecoveryAdFromLastRecover = 40f;
    public float m_GameplayTimeAfterWhichAlwaysGiveRecoveryOption = 30f;
    /// <summary>
    /// Levels finished since the last interstitial. It is compared with m_NumPlayerLevelFinishedSet
    /// and returns to zero when an interstitial is shown, simulated or skipped through
    /// PreplayInterstitial.
    /// </summary>
    public int m_NumPlayerLevelFinished;
    public int m_NumPlayerLevelFinishedSet = 1;
    public float m_MinTimeToShowInterstitialAfterVideo = 30f;
    public DelOnAdFinished? m_Delegate_ReturnControlAfterAd;
    public AdType currentAdType;
    public bool m_adInterstitialHasOpened;
    /// <summary>
    /// Music level to give back after MuteMusic. Zero means there is nothing to restore, which is
    /// what ResetMusic tests.
    /// </summary>
    public float m_musicVolumeBefore;

    /// <summary>An interstitial this manager asked for is up and has not answered yet.</summary>
    private bool _interstitialPending;

    /// <summary>
    /// The static events keep their handlers here beside the instance, so subscribers can attach
    /// before any ad manager component exists.
    /// </summary>
    private sealed class State : RuntimeSystem
    {
        public P_AdManager? Instance;
        public AdManagerAction? FakeAdStarting;
        public AdManagerMessageAction? WarningMessageRequested;
        public DelOnAdFinished? SharedNothing;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static P_AdManager? instance => Shared.Instance is { } m && m != null ? m : null;

    public static event AdManagerAction? OnFakeAdStarting
    {
        add => Shared.FakeAdStarting += value;
        remove => Shared.FakeAdStarting -= value;
    }

    public static event AdManagerMessageAction? OnWarningMessageRequested
    {
        add => Shared.WarningMessageRequested += value;
        remove => Shared.WarningMessageRequested -= value;
    }

    public static bool AreRewardedAdsAvailable
    {
        get
        {
            var m = instance;
            if (m is null)
                return false;
            // Away from a supported mobile platform adverts are simulated, so one is available
            // whenever the manager exists. On mobile the SDK is asked each time.
            return !m.m_GameRunningOnSupportedMobilePlatform || P_VantuSDKManager.GetInstance().HasAdVideo();
        }
    }

    public static bool IsInterstitialReady
    {
        get
        {
            var m = instance;
            if (m is null)
                return false;
            return !m.m_GameRunningOnSupportedMobilePlatform || P_VantuSDKManager.GetInstance().HasInterstitialAd();
        }
    }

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
        // Set for the registered component only, after the duplicate check. It selects the SDK
        // route; setting it to false later sends requests to RunningSimulatedAds.
        m_GameRunningOnSupportedMobilePlatform = true;
    }

    protected override void OnStarted()
    {
        LevelManager.OnLevelLoaded += HandleEventGameLevelLoaded;
        UIWarningMessage.OnWarningMessageDismissed += HandleEventWarningMessageDismissed;
        GlobalEvents.OnLevelFinished += OnLevelFinished;
        GlobalEvents.OnEnteringMainMenu += OnEnteringMainMenu;
        Application.PauseChanged += OnApplicationPause;
        m_TimeLastAdFinished = 0f;
    }

    protected override void OnDestroyed()
    {
        // A component that lost the duplicate check in OnCreated leaves here; only the registered
        // one removes its handlers.
        if (Shared.Instance != this)
            return;
        LevelManager.OnLevelLoaded -= HandleEventGameLevelLoaded;
        UIWarningMessage.OnWarningMessageDismissed -= HandleEventWarningMessageDismissed;
        GlobalEvents.OnLevelFinished -= OnLevelFinished;
        GlobalEvents.OnEnteringMainMenu -= OnEnteringMainMenu;
        Application.PauseChanged -= OnApplicationPause;
    }

    private void HandleEventGameLevelLoaded() => m_NumResurrectAdsPlayedThisLevel = 0;

    private void HandleEventWarningMessageDismissed() => m_AdFailedWarningMessageDismissed = true;

    private static float GameTime => (float)Runtime.Current.Time.Time;

    /// <summary>
    /// Callers must not count on an answer in every case: while DebugAutoQA runs, the method
    /// returns without invoking the callback. When a rewarded advert is already open, the callback
    /// hears FailedAdAlreadyPlaying at once, and the pause state and volumes saved for the open
    /// advert are left untouched.
    /// </summary>
    public void AttemptToPlayAd(DelOnAdFinished? callback, AdType adType)
    {
        if (DebugAutoQA.IsRunning)
            return;
        if (m_AttemptingToShowAd)
        {
            callback?.Invoke(AdResult.FailedAdAlreadyPlaying);
            return;
        }
        // Sent before the counters below change, so the event reports totals from before this
        // request. With four coin adverts counted, it says 4 and the count then becomes 5.
        SendAttemptedToPlayAd(adType);
        // Counters and cool-down timers start with the request, whatever its outcome turns out to
        // be. An interstitial starts its timer further down, because that path also clears the
        // level count.
        switch (adType)
        {
            case AdType.Resurrect:
                m_NumResurrectAdsPlayedThisLevel++;
                P_TimerManager.StartTimer(TimerType.Resurrect, null);
                break;
            case AdType.CoinsMultiplied:
            case AdType.CoinsAdded:
                if (GameDataOwner.CurrentGameData is { } data)
                    data.m_NumCoinEarningAdsWatched++;
                P_TimerManager.StartTimer(TimerType.DoubleCoin, null);
                break;
            case AdType.GadgetAdd:
                P_TimerManager.StartTimer(TimerType.GadgetPush, null);
                break;
            case AdType.EndlessGadget:
                P_TimerManager.StartTimer(TimerType.EndlessGadget, null);
                break;
        }
        if (LevelManager.instance is { } level)
        {
            // The state must be read before SetPauseState changes it, or the end of the advert
            // would always restore a paused level.
            m_PauseStateBeforeAdAttempted = level.IsGamePaused();
            level.SetPauseState(true);
        }
        (m_SoundVolBeforeAdAttempted, m_MusicVolBeforeAdAttempted) = P_GameManager.StoredVolumes;
        // Both levels go to zero for playback only. The values to return to come from the stored
        // settings, not from what is currently audible, so they stay right even if the sound is
        // already silenced.
        SoundManager.ApplyVolumesWithoutStoring(0f, 0f);
        // These fields must be set before the SDK is called, since its answer is handled by
        // methods that get no callback and, for rewarded adverts, no advert type.
        m_Delegate_ReturnControlAfterAd = callback;
        m_AttemptingToShowAd = true;
        currentAdType = adType;
        if (adType == AdType.Interstitial)
        {
            m_AttemptingToShowAd = false;
            if (m_GameRunningOnSupportedMobilePlatform && m_InterstitialAdReadyToBeShown)
            {
                // Raised before the SDK call, because OnInterstitialAdEvent ignores a close or
                // failure while this is false.
                _interstitialPending = true;
                P_VantuSDKManager.GetInstance().ShowInterstitialAd(OnInterstitialAdEvent, adType);
                P_AnalyticsManager.InterstitalShow(adType);
                m_InterstitialAdReadyToBeShown = false;
                m_NumPlayerLevelFinished = 0;
                P_TimerManager.StartTimer(TimerType.Interstitial, null);
                return;
            }
            RunningSimulatedAds(adType);
            return;
        }
        if (m_GameRunningOnSupportedMobilePlatform)
        {
            P_VantuSDKManager.GetInstance().ShowAdVideo(this, RewardedVideoAdClosedEvent, adType);
            P_AnalyticsManager.VideoShow(adType);
            return;
        }
        RunningSimulatedAds(adType);
    }

    /// <summary>
    /// Stands in for the SDK by answering with m_ResultOnAttemptingFakeAd. An interstitial gets the
    /// same bookkeeping as a real one, so the cool-down and level count behave alike on both
    /// routes.
    /// </summary>
    private void RunningSimulatedAds(AdType adType)
    {
        var outcome = m_ResultOnAttemptingFakeAd;
        if (adType == AdType.Interstitial)
        {
            m_InterstitialAdReadyToBeShown = false;
            m_NumPlayerLevelFinished = 0;
            P_TimerManager.StartTimer(TimerType.Interstitial, null);
        }
        StartRoutine(CR_ReturnControlToFunctionThatRequestedAd(outcome, adType != AdType.Interstitial));
    }

    public void RewardedVideoAdClosedEvent(string answer)
    {
        // Three answers end the request: "success", "fail" and the open failure. A "click" is only
        // reported to analytics, because the advert is still open. "fail" becomes Skipped, which
        // counts as a finished advert and shows no warning, while an open failure becomes
        // FailedUnknownReason and does warn.
        switch (answer)
        {
            case "success":
                StartRoutine(CR_ReturnControlToFunctionThatRequestedAd(AdResult.Watched, true));
                P_AnalyticsManager.VideoFinish(currentAdType);
                break;
            case "click":
                P_AnalyticsManager.VideoClick(currentAdType);
                break;
            case "fail":
                StartRoutine(CR_ReturnControlToFunctionThatRequestedAd(AdResult.Skipped, true));
                break;
            case RewardedOpenFailedAnswer:
                StartRoutine(CR_ReturnControlToFunctionThatRequestedAd(AdResult.FailedUnknownReason, true));
                break;
        }
    }

    public void OnInterstitialAdEvent(VantuKelAdEvent adEvent)
    {
        // The pending flag makes sure one interstitial is answered once. Both the SDK and
        // CR_CheckingInterstitialPlayback can report a close, and whichever comes second finds the
        // flag lowered and returns.
        if (adEvent is not (VantuKelAdEvent.AdClosed or VantuKelAdEvent.AdOpenFail) || !_interstitialPending)
            return;
        _interstitialPending = false;
        ResetMusic();
        // Lowering this ends the touch-watching loop in CR_CheckingInterstitialPlayback.
        m_adInterstitialHasOpened = false;
        m_InterstitialAdReadyToBeShown = false;
        var result = adEvent == VantuKelAdEvent.AdClosed ? AdResult.Watched : AdResult.FailedUnknownReason;
        StartRoutine(CR_ReturnControlToFunctionThatRequestedAd(result, false));
    }

    public void InterstitialAdClosedEvent() => StartRoutine(CR_ReturnControlToFunctionThatRequestedAd(AdResult.Watched, false));

    public void InterstitialAdClickedEvent()
    {
    }

    /// <summary>
    /// Common end of real and simulated adverts: it works out the outcome, then undoes what
    /// AttemptToPlayAd changed, and only then tells the requester. The rewardedAd argument decides
    /// whether a failure is shown to the player; interstitial failures pass silently.
    /// </summary>
    private IEnumerator CR_ReturnControlToFunctionThatRequestedAd(AdResult result, bool rewardedAd)
    {
        string reason = "No failure reason set";
        bool warn = false;
        switch (result)
        {
            case AdResult.Watched:
                m_TimeLastAdFinished = GameTime;
                bool onMobile = m_GameRunningOnSupportedMobilePlatform;
                if (onMobile ? m_DebugForcePauseViaFakeAdScreenOnMobile : m_DebugForcePauseViaFakeAdScreenOnPc)
                {
                    float wait = onMobile ? m_DebugWaitTimeForAdToCompleteMobile : m_DebugWaitTimeForAdToCompleteOnPc;
                    SendEventFakeAdStarted(wait);
                    // Counts down in whole seconds, so a wait of 5 takes five rounds and a wait of
                    // 2.5 takes three.
                    while (wait > 0f)
                    {
                        yield return Wait.RealSeconds(1f);
                        wait -= 1f;
                    }
                }
                break;
            case AdResult.Skipped:
                m_TimeLastAdFinished = GameTime;
                break;
            case AdResult.FailedNoAdsAvailable:
                reason = Translate("WarningMessage_AdFail_NoAdsAvailable");
                warn = true;
                break;
            case AdResult.FailedNoInternet:
                reason = Translate("WarningMessage_AdFail_NoInternet");
                warn = true;
                break;
            case AdResult.FailedInterstitialAdsNotReady:
                break;
            default:
                reason = Translate("WarningMessage_AdFail_UnknownReason");
                warn = true;
                break;
        }
        // The reason text is only used here. FailedInterstitialAdsNotReady leaves warn false, so
        // it shows nothing even for a rewarded advert.
        if (warn && rewardedAd)
        {
            m_AdFailedWarningMessageDismissed = false;
            SendEventWarningMessageRequested(Translate("WarningMessage_AdFail_FailedToShowAdvert") + ": " + reason);
            yield return Wait.EndOfFrame;
        }
        // From here the order matters: the busy flag, pause state and volumes are put back before
        // the requester runs, so its callback sees the game as it was and may itself ask for
        // another advert.
        m_AttemptingToShowAd = false;
        if (LevelManager.instance is { } level)
            level.SetPauseState(m_PauseStateBeforeAdAttempted);
        SoundManager.ApplyVolumesWithoutStoring(m_SoundVolBeforeAdAttempted, m_MusicVolBeforeAdAttempted);
        var requester = m_Delegate_ReturnControlAfterAd;
        // Cleared before the call, not after it. A callback that starts a new advert stores its
        // own delegate in this field, and clearing afterwards would wipe it.
        m_Delegate_ReturnControlAfterAd = null;
        requester?.Invoke(result);
        GlobalEvents.OnADFinished.Invoke(currentAdType, result);
    }

    public bool AllowOptionToWatchAdToGainCurrency()
    {
        if (!AreRewardedAdsAvailable)
            return false;
        // Zero means no advert has finished yet, so the offer is open at once. Otherwise the wait
        // is counted from the last one: finished at 100 s with a 60 s minimum, the offer returns
        // at 160 s.
        if (m_TimeLastAdFinished == 0f)
            return true;
        return GameTime >= m_TimeLastAdFinished + m_MinTimeToAllowNewEarnCoinsAd;
    }

    /// <summary>
    /// The time stamp is shared by all advert types, so a coin advert that finished 10 seconds ago
    /// also makes this true under the default 20 second limit.
    /// </summary>
    public bool WasLastAnotherResurrectionAdWatchedRecently() => GameTime < m_TimeLastAdFinished + m_MinTimeToAllowNewResurrectionAd;

    /// <summary>
    /// All conditions must hold: the live switch is on, an interstitial is available, its timer has
    /// run out, enough time has passed since the last finished advert, and enough levels were
    /// finished. With a round of 3, two finished levels give false and the third gives true.
    /// </summary>
    public bool NeedToShowInterstitialAd()
    {
        if (!LiveOpsManager.AdInterstitialSwitch || !IsInterstitialReady || P_TimerManager.IsTimerRunning(TimerType.Interstitial))
            return false;
        // The live setting overwrites the field on each call that gets this far, so the field's
        // initial 30 does not take part in the comparison below.
        m_MinTimeToShowInterstitialAfterVideo = LiveOpsManager.AdInterstitialDelay;
        if (GameTime < m_TimeLastAdFinished + m_MinTimeToShowInterstitialAfterVideo)
            return false;
        return m_NumPlayerLevelFinished >= m_NumPlayerLevelFinishedSet;
    }

    public void PrepareInterstitialAd() => m_InterstitialAdReadyToBeShown = true;

    /// <summary>
    /// Without a prior permission this does nothing and the callback is not invoked, so callers
    /// cannot wait for it unconditionally.
    /// </summary>
    public void PlayInterstitial(DelOnAdFinished? callback)
    {
        if (m_InterstitialAdReadyToBeShown)
            AttemptToPlayAd(callback, AdType.Interstitial);
    }

    /// <summary>
    /// Does the bookkeeping of a shown interstitial without showing one: the permission is
    /// withdrawn, the level count restarts and the cool-down begins.
    /// </summary>
    public void PreplayInterstitial()
    {
        m_InterstitialAdReadyToBeShown = false;
        m_NumPlayerLevelFinished = 0;
        P_TimerManager.StartTimer(TimerType.Interstitial, null);
    }

    public void ResetAdTimers()
    {
        m_NumMinutesLifeTimePlayTimeBeforeFirstInterAd = 0f;
        // Far enough in the past that the default waits of 20, 60 and 180 seconds have all
        // expired; for the coin offer, -999 + 60 is below any game time from zero up.
        m_TimeLastAdFinished = -999f;
    }

    /// <summary>Silences the music for a main-menu interstitial without changing the stored setting.</summary>
    public void MuteMusic()
    {
        // Cleared first, so that when the stored music level is already zero ResetMusic has
        // nothing to apply.
        m_musicVolumeBefore = 0f;
        var (sound, music) = P_GameManager.StoredVolumes;
        if (music > 0f)
        {
            m_musicVolumeBefore = music;
            SoundManager.ApplyVolumesWithoutStoring(sound, 0f);
        }
    }

    public void ResetMusic()
    {
        if (m_musicVolumeBefore <= 0f)
            return;
        SoundManager.ApplyVolumesWithoutStoring(P_GameManager.StoredVolumes.Sound, m_musicVolumeBefore);
        m_musicVolumeBefore = 0f;
    }

    public static int GetPushNotificationAndroid() => Preferences.GetInt(AllowPushKey, 0);

    public static void SetPushNotificationAndroid() => Preferences.SetInt(AllowPushKey, 1);

    public static void SendEventFakeAdStarted(float seconds) => Shared.FakeAdStarting?.Invoke(seconds);

    public static void SendEventWarningMessageRequested(string message)
    {
        Shared.WarningMessageRequested?.Invoke(message);
    }

    private void OnLevelFinished()
    {
        // Only the registered component counts, so a second one that also hears the event cannot
        // add the same level twice.
        if (instance != this)
            return;
        m_NumPlayerLevelFinishedSet = LiveOpsManager.AdInterstitialRound;
        m_NumPlayerLevelFinished++;
    }

    private void OnEnteringMainMenu()
    {
        if (instance != this)
            return;
        var sdk = P_VantuSDKManager.GetInstance();
        // Planned notifications are dropped on each entry to the menu. They are planned again
        // below only if the player allowed them and no interstitial was due on this entry.
        sdk.CancelAllNotifications();
        m_InterstitialAdReadyToBeShown = NeedToShowInterstitialAd();
        if (m_InterstitialAdReadyToBeShown)
        {
            // One empty callback is created on first use and then shared, as the menu needs no
            // result from the advert.
            var s = Shared;
            s.SharedNothing ??= _ => { };
            AttemptToPlayAd(s.SharedNothing, AdType.Interstitial);
            MuteMusic();
            // Must be set before the routine below starts, as its loop runs only while this is
            // true.
            m_adInterstitialHasOpened = true;
            StartRoutine(CR_CheckingInterstitialPlayback());
            return;
        }
        // The reminders are offered only after the forced guide has ended and the reminder level
        // is completed; until then the menu stays quiet.
        if (!TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false))
            return;
        if (GameDataOwner.GetLevelData(ReminderLevelId) is not { m_Status: LevelStatus.Completed })
            return;
        if (Preferences.GetInt(AllowPushKey, 0) > 0)
        {
            sdk.PushEveryDayNotification();
            return;
        }
        if (Preferences.GetInt(PushWindowKey, 0) > 0)
            return;
        // Recorded and saved before the prompt opens, so the player is asked only once, even if
        // the game closes before an answer arrives.
        Preferences.SetInt(PushWindowKey, 1);
        Preferences.Save();
        VantuKelUtils.ShowAlert(" ", Translate("NotificationWindowContent"), Translate("NotificationWindowConfirm"), Translate("NotificationWindowRefuse"),
            null, this, OnRateWindow);
    }

    /// <summary>The reminder prompt's answer: only a yes allows the reminders.</summary>
    public void OnRateWindow(string answer)
    {
        if (answer != "1")
            return;
        Preferences.SetInt(AllowPushKey, 1);
        P_VantuSDKManager.GetInstance().PushEveryDayNotification();
    }

    private IEnumerator CR_CheckingInterstitialPlayback()
    {
        while (m_adInterstitialHasOpened)
        {
            // A new touch reaching the game is taken to mean that the interstitial no longer
            // covers it, so it is treated as closed. OnInterstitialAdEvent drops the touch if no
            // interstitial is pending.
            if (Touches.Count > 0 && Touches.Get(0).Phase == PointerPhase.Began)
                OnInterstitialAdEvent(VantuKelAdEvent.AdClosed);
            yield return null;
        }
    }

    private void OnApplicationPause(bool paused)
    {
        // Reports only the move into the background, and only once game data is loaded; coming
        // back sends nothing.
        if (!paused || GameDataOwner.CurrentGameData is not { } data)
            return;
        bool inMenu = P_GameManager.AreWeInTheMainMenu();
        // In the main menu the level is deliberately not consulted, so the event carries
        // GameState.Normal, a zero grapple point and zero deaths there.
        var levelData = inMenu ? null : LevelManager.CurrentLevelData;
        var level = inMenu ? null : LevelManager.instance;
        var values = new Dictionary<string, object>
        {
            ["InGame"] = !inMenu,
            ["GameState"] = (int)(level is not null ? level.m_GameState : GameState.Normal),
            ["LastGrappledPoint"] = inMenu || P_GameManager.Instance is not { } game ? Vector2.Zero : game.m_LastPlaceConnectedGrappleTo,
            ["NumDeaths"] = levelData?.m_NumTimesFailed ?? 0,
            ["SceneName"] = SceneManager.ActiveScene.Name,
            ["NumRecoveriesOfferedEver"] = data.m_NumRecoveriesOfferedEver,
            ["NumRecoveriesTakenEver"] = data.m_NumRecoveriesTakenEver,
            ["NumPermanentStarsCollected"] = data.m_NumPermanentPickupsCollected,
        };
        P_AnalyticsManager.instance?.ModifiedCustomEvent("AppSoftClosed", values);
    }

    private static void SendAttemptedToPlayAd(AdType adType)
    {
        bool inMenu = P_GameManager.AreWeInTheMainMenu();
        var data = GameDataOwner.CurrentGameData;
        var values = new Dictionary<string, object>
        {
            ["AdType"] = adType.ToString(),
            ["AdOrigin"] = inMenu ? "Menu" : "Game",
            ["SceneName"] = SceneManager.ActiveScene.Name,
            ["GameMode"] = !inMenu && LevelManager.instance is { } level ? (int)level.m_GameMode : 0,
            ["NumPermanentStarsCollected"] = data?.m_NumPermanentPickupsCollected ?? 0,
            ["NumCoinEarningAdsWatched"] = data?.m_NumCoinEarningAdsWatched ?? 0,
        };
        P_AnalyticsManager.instance?.ModifiedCustomEvent("AttemptedToPlayAd", values);
    }

    /// <summary>
    /// A missing translation falls back to the term's own key, so a message is never null.
    /// </summary>
    private static string Translate(string term) => Terms.Get(term) ?? term;
}
