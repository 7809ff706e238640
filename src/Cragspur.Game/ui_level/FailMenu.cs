/*
 * Runs the choice between reviving and giving up. InitSubMenu asks AllowRecoveryOption: a yes
 * starts CR_RecoveryCountdown, a no goes through JumpToGameOver to the give-up exit. Resurrect
 * plays an advert whose result reaches DelegateAdFinished, while the skip button and the end of
 * the count call ButtonClose, which runs OnButtonCloseCallback or opens UIGameOver when none is
 * set. The countdown routine and the tap handler share m_Seconds and m_buttonCountdown, so the
 * routines are stopped before an exit is taken.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The offer after a death: a few seconds' countdown to watch an advert and climb on from where the hero fell, over
/// a greyed world. Giving up, by the skip button, the end of the count or an advert that did not play, hands the
/// climb's end back to whoever set <see cref="OnButtonCloseCallback"/>.
/// </summary>
public sealed class FailMenu : UIGroupSubMenu
{
    public const string BestHeightTerm = "GamePause_BestHeightClimbed";
    public const float SecondsPerCount = 1f;
    public const float SpedUpWaitSeconds = 0.5f;

    public UIGroup? m_UIGroupRecoveryCountdown;
    public Text? m_TextRecoveryCountdown;
    public UIGroup? m_UIGroupRecoveryButton;
    public Entity? m_TextAlmostReachedTop;
    public Entity? m_heightNode;
    public Text? m_Text_HeightClimbed;
    public Text? m_Text_HeightClimbedBest;
    public Entity? m_newRecordNode;
    public Entity? m_contentNode;
    /// <summary>
    /// The number to show next, not the one on screen: FastCountDown writes it out and then lowers
    /// it.
    /// </summary>
    public int m_Seconds;
    /// <summary>
    /// Set by a tap and cleared by the countdown, which then waits half a second before its next
    /// number.
    /// </summary>
    public bool m_buttonCountdown;

    /// <summary>What to do when the menu gives up; set by the HUD at every death.</summary>
    public static Action? OnButtonCloseCallback
    {
        // The value sits on a system fetched from Runtime.Current rather than in a static field;
        // getter and setter meet there.
        get => Runtime.Current.GetSystem<CloseCallback>().Value;
        set => Runtime.Current.GetSystem<CloseCallback>().Value = value;
    }

    private sealed class CloseCallback : RuntimeSystem
    {
        public Action? Value;
    }

    /// <summary>Whether a resurrection may be offered now.</summary>
    public static bool AllowRecoveryOption()
    {
        // An offer is refused by the switch, a recovery already used, a running Resurrect timer,
        // missing rewarded adverts or an earlier advert revival. The tutorial, platform and
        // advert-video checks in between only write to the log.
        if (!LiveOpsManager.AdResurrectSwitch)
        {
            Log.Info("AllowRecoveryOption --> AdResurrectSwitch is OFF.");
            return false;
        }
        var level = LevelManager.instance;
        if (level != null && level!.m_RecoveryUsedLastTimePlayerReset)
        {
            Log.Info("AllowRecoveryOption --> Has Recovered.");
            return false;
        }
        if (P_TimerManager.IsTimerRunning(TimerType.Resurrect))
        {
            Log.Info("AllowRecoveryOption --> Ad Resurrect is On CD.");
            return false;
        }
        if (!TutorialManager.IsAllCompleted)
            Log.Info("AllowRecoveryOption --> Tutorial is not Completed.");
        if (P_AdManager.instance is { m_GameRunningOnSupportedMobilePlatform: true })
            Log.Info("AllowRecoveryOption --> Game Running On Supported Mobile Platform.");
        if (P_VantuSDKManager.GetInstance().HasAdVideo())
            Log.Info("AllowRecoveryOption --> Has Ad Video.");
        if (!P_AdManager.AreRewardedAdsAvailable)
        {
            Log.Info("AllowRecoveryOption --> RewardedAds are not Available.");
            return false;
        }
        if (level != null && level!.m_didAdResurrected)
        {
            Log.Info("You have already resurrected in this level !!!");
            return false;
        }
        return true;
    }

    /// <summary>Gives up through the callback, when one is set.</summary>
    public static void Close() => OnButtonCloseCallback?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        SetShown(m_contentNode, false);
        GlobalEvents.OnGetGadgetComplete += OnGetGadgetComplete;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GlobalEvents.OnGetGadgetComplete -= OnGetGadgetComplete;
    }

    public override void InitSubMenu(object? param)
    {
        SetShown(m_heightNode, false);
        SetShown(m_TextAlmostReachedTop, false);
        if (AllowRecoveryOption())
        {
            SetShown(m_contentNode, true);
            var level = LevelManager.instance;
            if (level != null && level!.m_GameMode == GameMode.Endless)
            {
                SetShown(m_heightNode, true);
                ShowHeights();
            }
            else
            {
                SetShown(m_TextAlmostReachedTop, true);
            }
            StartRoutine(CR_RecoveryCountdown(), nameof(CR_RecoveryCountdown));
        }
        else
        {
            JumpToGameOver();
        }
        DesaturationDeathEffect(true);
    }

    private void ShowHeights()
    {
        int height = EndlessModeManager.instance != null ? EndlessModeManager.instance!.m_MaxHeightReachedThisAttempt : 0;
        int best = LevelManager.CurrentBestClimbMaxHeight;
        // A first climb is no record: with best 0 and height 50 the best text shows 0. With best
        // 120 and height 150 it is one, and the new-record node replaces the best text.
        bool record = best > 0 && best < height;
        if (m_Text_HeightClimbed is not null)
            m_Text_HeightClimbed.Value = UILevelEndEndless.HeightText(height);
        if (m_Text_HeightClimbedBest is not null)
            m_Text_HeightClimbedBest.Value = string.Format(CultureInfo.InvariantCulture, Global.Translate(BestHeightTerm), record ? height : best);
        // A new record takes the best height's style; otherwise the plain one, for a screen shown again.
        if (m_Text_HeightClimbed is not null && m_Text_HeightClimbed.Transform.Parent is { } parent)
            foreach (var styler in parent.Entity.GetComponentsInChildren<UIStyler>(true))
                styler.SetStyleSubType(record ? StyleSubType.MiscBest : StyleSubType.MiscDefault);
        SetShown(m_Text_HeightClimbedBest is null ? null : m_Text_HeightClimbedBest.Entity, !record);
        SetShown(m_newRecordNode, record);
    }

    /// <summary>Counts down on real time, so a paused or slowed world does not hold it.</summary>
    public IEnumerator CR_RecoveryCountdown()
    {
        Log.Info("---- Starting recovery countdown ----");
        var level = LevelManager.instance;
        if (level != null)
            level!.m_NumRecoveriesOfferedThisLevel++;
        // The cast drops any fraction. Without a level the count starts at 0, which is shown for
        // one second before the menu gives up.
        m_Seconds = level != null ? (int)level!.m_SecondsToAllowPressRecoveryButton : 0;
        while (true)
        {
            // The test is below zero so that 0 is shown too: a start of 3 shows 3, 2, 1, 0 and
            // gives up after about four seconds if nobody taps.
            if (m_Seconds < 0)
            {
                // Stopping the routines does not cut this step short: the code up to the next
                // yield still runs, so ButtonClose is reached.
                StopAllRoutines();
                ButtonClose();
                yield break;
            }
            if (m_buttonCountdown)
            {
                // The tap has already shown a number, so this pass only waits and shows none.
                m_buttonCountdown = false;
                yield return Wait.RealSeconds(SpedUpWaitSeconds);
            }
            else
            {
                FastCountDown();
                yield return Wait.RealSeconds(SecondsPerCount);
            }
        }
    }

    public void FastCountDown()
    {
        if (m_TextRecoveryCountdown is not null)
            m_TextRecoveryCountdown.Value = m_Seconds.ToString(CultureInfo.InvariantCulture);
        if (m_UIGroupRecoveryCountdown is not null && !m_UIGroupRecoveryCountdown.m_GroupActive)
            m_UIGroupRecoveryCountdown.SetActiveStateWithScale(true);
        if (m_UIGroupRecoveryButton is not null && !m_UIGroupRecoveryButton.m_GroupActive)
            m_UIGroupRecoveryButton.SetActiveStateWithScale(true);
        P_AnalyticsManager.VideoADShow(AnalyticeVideoType.Resurrected);
        m_Seconds--;
    }

    /// <summary>A tap on the countdown shows the next number at once.</summary>
    public void Button_FastCountdown()
    {
        // With 0 or less left to show, the loop alone finishes the count, so tapping cannot run
        // past the end.
        if (m_Seconds <= 0)
            return;
        // With 5 on screen m_Seconds is 4: a tap shows 4 and leaves 3, and 3 appears after the
        // wait in progress plus half a second.
        FastCountDown();
        m_buttonCountdown = true;
    }

    public void Resurrect()
    {
        // The countdown must stop before the advert, or it could run out and give up while the
        // advert plays.
        StopAllRoutines();
        if (P_AnalyticsManager.instance is { } analytics)
            analytics.CustomEvent("AdsForRevival");
        // Having no advert manager counts as a failed advert, so the menu still closes by the
        // give-up path.
        if (P_AdManager.instance is { } ads)
            ads.AttemptToPlayAd(DelegateAdFinished, AdType.Resurrect);
        else
            DelegateAdFinished(AdResult.FailedNoAdsAvailable);
        P_AnalyticsManager.VideoADClick(AnalyticeVideoType.Resurrected);
    }

    public void DelegateAdFinished(AdResult result)
    {
        if (result != AdResult.Watched)
        {
            ButtonClose();
            return;
        }
        DesaturationDeathEffect(false);
        // Closes through the base class because this class's own ButtonClose would also run the
        // give-up callback and end the climb being revived.
        base.ButtonClose();
        P_MissionManager.OnEventAdResurrect();
        var level = LevelManager.instance;
        if (level != null)
        {
            level!.ReStartLevelFromResurrection();
            // AllowRecoveryOption reads this flag to refuse another advert revival.
            level.m_didAdResurrected = true;
        }
        if (P_AnalyticsManager.instance is { } analytics)
            analytics.CustomEvent("AdsForRevivalSuccess");
    }

    /// <summary>Gives up: the world's colour comes back and the climb's end follows.</summary>
    public override void ButtonClose()
    {
        DesaturationDeathEffect(false);
        base.ButtonClose();
        var level = LevelManager.instance;
        bool endless = level != null && level!.m_GameMode == GameMode.Endless;
        bool isEvent = LevelManager.CurrentLevelData?.Config().isEvent ?? false;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=orange>========== m_GameMode: {0}    is Event: {1}</color>", endless, isEvent));
        if (OnButtonCloseCallback is { } callback)
            callback();
        else
            UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Fail);
    }

    public void Button_SkipCountdown()
    {
        StopAllRoutines();
        ButtonClose();
    }

    public void JumpToGameOver()
    {
        // The group is made active with its content hidden, so the short routine below has a live
        // group to run on and the offer is not seen.
        base.SetActiveState(true);
        SetShown(m_contentNode, false);
        StartRoutine(CR_ContinueToEndScreenAfterDelay());
    }

    public IEnumerator CR_ContinueToEndScreenAfterDelay()
    {
        // The wait lets InitSubMenu finish, since it turns the grey on after JumpToGameOver
        // returns. Closing at once would turn the grey off first and then leave it on behind the
        // end screen.
        yield return Wait.EndOfFrame;
        base.SetActiveState(false);
        StopAllRoutines();
        ButtonClose();
    }

    /// <summary>The endless chest has closed: the failed level end follows, opened here only when no HUD opens it.</summary>
    public void OnGetGadgetComplete()
    {
        // Hud listens to the same event and opens the same screen, so opening it here as well
        // would ask for it twice.
        if (Entity.FindObjectOfType<Hud>(true) == null)
            UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Fail);
    }

    public static void DesaturationDeathEffect(bool turnOn)
    {
        var camera = CameraManager.Instance;
        if (camera == null)
            return;
        if (turnOn)
            camera!.TurnOnDesaturationDeathEffect();
        else
            camera!.TurnOffDesaturationDeathEffect();
    }

    private static void SetShown(Entity? entity, bool shown)
    {
        if (entity is not null && entity != null)
            entity.SetActive(shown);
    }
}
