/*
 * Runs the level end from opening to leaving. InitSubMenu reads the mode, level and game data,
 * picks m_levelend and calls Open, whose routine goes on to LimitLevelBox or straight to
 * LevelEndFun. After a box, showLimitPanel resumes with LevelEndFun when the matching event
 * arrives. LevelEndFun starts the fail flow or the success flow, in which the view reports back
 * through OnGetRewards and OnBalanceOver. The flags m_opened, m_LevelEndShown, m_WaitingForBox and
 * m_leaving stop these stages from running twice.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The level-end screen of a level scene. It picks the view for the game mode, hands out the reward box of a first
/// completed time-limited or hard level, records the climb, lets the view count and credit the rewards while coins
/// fly to its coin count, asks for a save, and offers the ways on: next, retry, map, and skip while the count runs.
/// An endless run always ends in the success flow: it is scored, not failed.
/// </summary>
public sealed partial class UIGameOver : UIGroupSubMenu
{
    public const string HardLevelChestId = "99999999";
    public const string LimitLevelChestId = "10001";
    public const int LimitLevelChestMinDraws = 2;
    public const int LimitLevelChestMaxDraws = 5;
    public const string UnlockZoneId = "1005";
    public const string UnlockZoneLastLevelId = "100510";
    private const float FadeInSeconds = 0.26f;
    private const float ButtonsFadeSeconds = 0.5f;
    private const int CoinsPerIcon = 5;
    /// <summary>
    /// The largest step of the coin count per frame, so 5 coins take three frames: 2, 2 and 1.
    /// </summary>
    private const int CoinsPerFrame = 2;
    private const float CoinSoundGap = 0.1f;
    private const float CoinSoundLength = 1f;
    private const int CoinPoolSize = 20;

    public UIUserCoins? m_userCoins;
    public UILevelEndNormal? m_levelend_normal;
    public UILevelEndEndless? m_levelend_endless;
    public UILevelEndBase? m_levelend_limit;
    public UILevelEndBase? m_levelend_event;
    public UILevelEndFail? m_levelFail;

    /// <summary>The banner over the card, which hails a finished climb and is hidden over a failed one.</summary>
    public Entity? m_Title;
    public UIGroup? m_controlGroup_Normal;
    public UIGroup? m_controlGroup_Endless;
    public UIGroup? m_controlGroup_Fail;
    public Entity? m_skipGroup;
    public Template? m_AnimCoinTag;
    public RectTransform? m_CoinAnimEnd;
    public Entity? m_GameOverBg;

    public UILevelEndBase? m_levelend;
    public GameData? m_gameData;
    public GameMode m_gameMode;
    public LevelData? m_currentLevelData;
    public UIGameOverState m_state = UIGameOverState.Fail;
    /// <summary>
    /// The number on view, while m_targetDisplayCoins is the number it moves towards. Both equal
    /// the saved balance at opening and again after OnBalanceOver.
    /// </summary>
    public int m_displayCoins;
    public int m_targetDisplayCoins;
    public SoundInstance m_failSound = SoundInstance.Invalid;
    /// <summary>
    /// Negative infinity lets the first coin sound pass the gap check whatever the clock reads.
    /// </summary>
    public float m_TimePlaySound = float.NegativeInfinity;

    /// <summary>Whether the level end proper has run for this opening; until then the back key is ignored.</summary>
    public bool m_LevelEndShown;

    /// <summary>Whether this opening waits for the reward box to close before its level end.</summary>
    public bool m_WaitingForBox;

    private bool m_leaving;
    /// <summary>
    /// Blocks a second InitSubMenu while the screen is open; SetActiveState(false) clears it.
    /// </summary>
    private bool m_opened;
    /// <summary>
    /// The running count, kept so that a new reward report can replace it instead of running beside
    /// it.
    /// </summary>
    private Routine? m_coinUpdate;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_state = UIGameOverState.Fail;
        // These events are not owned by the screen, so OnDestroyed must take the handlers off
        // again or a destroyed screen would still be called.
        GlobalEvents.OnShowNext += showLimitPanel;
        DebugHud.OnSkipToEndScreen += HandleDebugSkipToEndScreen;
        DebugHud.OnAutoPressContinue += HandleDebugAutoPressContinue;
        if (m_AnimCoinTag is not null)
            PoolManager.InitPool<AnimCoinTag>(m_AnimCoinTag, CoinPoolSize, CoinPoolSize);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GlobalEvents.OnShowNext -= showLimitPanel;
        if (Runtime.HasCurrent)
        {
            DebugHud.OnSkipToEndScreen -= HandleDebugSkipToEndScreen;
            DebugHud.OnAutoPressContinue -= HandleDebugAutoPressContinue;
        }
        if (m_levelend != null)
        {
            // The callbacks go before Dispose, so nothing the view does while it is disposed can
            // call back into this screen.
            m_levelend.onGetRewards = null;
            m_levelend.onBalanceOver = null;
            m_levelend.Dispose();
        }
        m_levelend = null;
        m_levelFail = null;
    }

    public override void SetActiveState(bool switchOn)
    {
        base.SetActiveState(switchOn);
        if (!switchOn)
            m_opened = false;
    }

    /// <summary>The debug skip: every sound stops at once, the end mark counts as reached, and the screen opens finished.</summary>
    private void HandleDebugSkipToEndScreen()
    {
        Log.Info("Debug: skipping to the level end screen");
        if (SoundManager.instance is { } sound)
            sound.StopAllEvents(false);
        GlobalEvents.OnPlayerReachEndMark.Invoke();
        // Through the scene's screens, so the finished view is chosen; a screen already open stays as it is.
        UIRoot.ShowSubMenu<UIGameOver>(UIGameOverState.Finish);
    }

    private void HandleDebugAutoPressContinue()
    {
    }

    public override void InitSubMenu(object? param)
    {
        // The HUD and the fail menu may both ask for the level end of one climb: it opens once.
        if (m_opened)
            return;
        m_opened = true;
        // A parameter that is null or of another type opens the screen as failed.
        m_state = param is UIGameOverState s ? s : UIGameOverState.Fail;
        m_LevelEndShown = false;
        m_WaitingForBox = false;
        m_leaving = false;
        var level = LevelManager.instance;
        // Without a LevelManager the screen treats the level as a normal one.
        m_gameMode = level != null ? level.m_GameMode : GameMode.Normal;
        m_currentLevelData = GetLevelData();

        m_gameData = GameDataOwner.CurrentGameData;
        if (m_gameData is null)
            Log.Error("---> User GameData is Null");
        else
        {
            if (m_userCoins != null)
                m_userCoins.SetCoin(m_gameData.m_NumCredits);
            // Both numbers start at the saved balance, so the count stands still until the view
            // reports rewards.
            m_displayCoins = m_targetDisplayCoins = m_gameData.m_NumCredits;
        }

        HideViews();
        // A normal level whose config marks it as an event gets the event view; one without level
        // data gets the normal view. An unlisted mode leaves null, and StartGameOverFlow then
        // records the climb without starting a balance.
        m_levelend = m_gameMode switch
        {
            GameMode.Limit => m_levelend_limit,
            GameMode.Endless => m_levelend_endless,
            GameMode.Normal => m_currentLevelData?.Config() is { isEvent: true } ? m_levelend_event : m_levelend_normal,
            _ => null,
        };
        if (m_levelend != null)
        {
            m_levelend.m_gameMode = m_gameMode;
            m_levelend.Active = true;
        }
        Open();
    }

    /// <summary>The level's saved record, or a detached default one when the level is not in the game data.</summary>
    public LevelData GetLevelData()
    {
        var id = Util.GetCurrentSceneId() ?? string.Empty;
        var data = GameDataOwner.CurrentGameData?.GetLevelData(id);
        if (data is not null)
            return data;
        Log.Warning("Not saving stats for level as it doesn't exist in the level list. Not in editor so this is very bad!!");
        // Made anew at each call, so what one caller writes to this default is not seen by the
        // next call.
        data = new LevelData();
        data.SetDefaultSaveData();
        return data;
    }

    /// <summary>
    /// Includes the fail view, which Open does not touch; the view for limited levels is switched
    /// off in Open.
    /// </summary>
    private void HideViews()
    {
        if (m_levelend_normal != null)
            m_levelend_normal.Active = false;
        if (m_levelend_endless != null)
            m_levelend_endless.Active = false;
        if (m_levelend_event != null)
            m_levelend_event.Active = false;
        if (m_levelFail != null)
            m_levelFail.Active = false;
    }

    public void Open()
    {
        if (m_Title != null)
            m_Title.SetActive(m_gameMode == GameMode.Endless || m_state == UIGameOverState.Finish);
        // The fade-in starts with these three views off, even where InitSubMenu has just activated
        // one of them.
        if (m_levelend_normal != null)
            m_levelend_normal.Active = false;
        if (m_levelend_endless != null)
            m_levelend_endless.Active = false;
        if (m_levelend_limit != null)
            m_levelend_limit.Active = false;
        SetActiveStateWithFade(true, FadeInSeconds);
        // All button rows and the skip button start hidden; LevelEndFun and the flows after it
        // bring up those that fit.
        if (m_controlGroup_Normal != null)
            m_controlGroup_Normal.SetActiveState(false);
        if (m_controlGroup_Endless != null)
            m_controlGroup_Endless.SetActiveState(false);
        if (m_controlGroup_Fail != null)
            m_controlGroup_Fail.SetActiveState(false);
        if (m_skipGroup != null)
            m_skipGroup.SetActive(false);
        StartRoutine(CR_Open(), nameof(CR_Open));
    }

    private IEnumerator CR_Open()
    {
        var level = LevelManager.instance;
        if (m_gameMode == GameMode.Endless && m_currentLevelData is not null)
        {
            // An endless death is reported by whether the last reset of the player used a
            // recovery.
            if (level != null && level.m_RecoveryUsedLastTimePlayerReset)
                P_AnalyticsManager.EndlessEventDeadWithAds(m_currentLevelData.m_LevelId);
            else
                P_AnalyticsManager.EndlessEventDeadWithOutAds(m_currentLevelData.m_LevelId);
        }
        // Slightly longer than the fade of 0.26 seconds that Open starts.
        yield return Wait.RealSeconds(0.3f);
        var data = GetLevelData();
        // Tested before StartGameOverFlow sets the status to Completed, which is why a repeated
        // completion brings no box.
        if (m_state == UIGameOverState.Finish && data.m_Status != LevelStatus.Completed
            && (m_gameMode == GameMode.Limit || data.Config().isHardLevel))
            LimitLevelBox();
        else
            LevelEndFun();
    }

    /// <summary>The reward box of a first completed time-limited or hard level, opened in the chest screen.</summary>
    public void LimitLevelBox()
    {
        if (m_GameOverBg != null)
            m_GameOverBg.SetActive(false);
        var data = GetLevelData();
        // A hard level takes the chest's listed items, other levels a random draw. A hard chest
        // that is not found gives null, which BuildBox turns into an empty box.
        var rewards = data.Config().isHardLevel
            ? Global.GetChestRewardsById(HardLevelChestId)?.m_items
            : ChestRewardManager.GetChestRewardRange(LimitLevelChestId, LimitLevelChestMinDraws, LimitLevelChestMaxDraws);
        var param = BuildBox(rewards);
        param.type = GadgetPanelType.LimitLevel;
        // Set before the box screen opens, because showLimitPanel ignores the event while this is
        // false.
        m_WaitingForBox = true;
        UIRoot.ShowSubMenu<UIGetGadget>(param);
    }

    /// <summary>A box's contents from drawn rewards: gadgets merged by id into copies, coins summed, others skipped.</summary>
    public static GadgetPanelParam BuildBox(IEnumerable<ChestRewardConfig>? rewards)
    {
        var param = new GadgetPanelParam { gadgetList = new List<ChestRewardConfig>() };
        // Null still gives a usable result: an empty gadget list and no coins.
        if (rewards is null)
            return param;
        foreach (var r in rewards)
        {
            if (r.m_type == ItemType.Gadget)
            {
                // Amounts are added to the copy in the list, so the chest's own config keeps its
                // values. Gadget A once with 1 and once with 2, plus coins of 50 and 30, gives A
                // with 3 and 80 coins.
                var same = param.gadgetList.Find(g => g.m_id == r.m_id);
                if (same is not null)
                    same.m_amount += r.m_amount;
                else
                    param.gadgetList.Add(new ChestRewardConfig { m_id = r.m_id, m_type = r.m_type, m_amount = r.m_amount, weight = r.weight });
            }
            else if (r.m_type == ItemType.Coin)
                param.coinCount += r.m_amount;
        }
        return param;
    }

    public void showLimitPanel(NextPanelType next)
    {
        // The box screen hid this one while it showed: the level end comes back with the rest of its sequence.
        if (next != NextPanelType.LimitLevel || !m_WaitingForBox || m_LevelEndShown)
            return;
        m_WaitingForBox = false;
        // Reactivated directly and not through InitSubMenu, so the mode, view and level chosen at
        // opening stay in force.
        if (!m_GroupActive)
            SetActiveState(true);
        LevelEndFun();
    }

    public void LevelEndFun()
    {
        // Lets the level end run once per opening. Otherwise the completion count would rise twice
        // for one climb.
        if (m_LevelEndShown)
            return;
        m_LevelEndShown = true;
        if (m_GameOverBg != null)
            m_GameOverBg.SetActive(true);
        // A limited level shows its buttons at once and has no skip button. As StartCoinAnim needs
        // an active skip group, no coins fly in this mode.
        if (m_gameMode == GameMode.Limit)
        {
            if (m_skipGroup != null)
                m_skipGroup.SetActive(false);
            if (m_controlGroup_Normal != null)
                m_controlGroup_Normal.SetActiveState(true);
        }
        else if (m_skipGroup != null)
            m_skipGroup.SetActive(true);

        if (m_gameMode == GameMode.Endless || m_state == UIGameOverState.Finish)
        {
            StartGameOverFlow();
            // Requested after the flow, when the status, counters and pickup flags have been
            // written. The fail flow makes no such request here.
            GameDataOwner.SaveAllDataRequest();
        }
        else
            StartGameFailFlow();
        // Goes out for normal and endless level ends alike, whether the climb succeeded or not.
        if (m_gameMode != GameMode.Limit)
            P_AnalyticsManager.TDChallengeMissionEnd("UnFinished");
    }

    private void StartGameOverFlow()
    {
        var level = GetLevelData();
        var manager = LevelManager.instance;
        var sound = SoundManager.instance;
        LevelStatus status;
        if (m_gameMode == GameMode.Endless)
        {
            if (sound != null)
                m_failSound = sound.PlayEvent(SFXLib.FX.LevelFailed, Transform, 0f);
            // Null selects the endless event in AnalyticsEvent_FailedLevel.
            AnalyticsEvent_FailedLevel(null);
            if (level.m_NumTimesFailed <= 1)
                P_AnalyticsManager.LevelProgress(level.m_LevelName);
            GlobalEvents.OnEndlessLevelFinished.Invoke();
            // An endless run leaves the level's saved status and completion count alone; Playable
            // is just what the view is told.
            status = LevelStatus.Playable;
        }
        else
        {
            // Keeps the status from before this climb, since the view receives it as m_gameState
            // and can so tell a first completion from a repeat.
            status = level.m_Status;
            if (status != LevelStatus.Completed)
            {
                level.m_Status = LevelStatus.Completed;
                if (m_gameData is not null)
                    m_gameData.m_LastPlayedLevelIsFirstPlay = true;
                GlobalEvents.OnActionEvent.Invoke(ActionType.CompleteNewLevel, 1f);
            }
            if (m_gameData is not null)
                m_gameData.m_LastCompletedLevelId = level.m_LevelId;
            GlobalEvents.OnActionEvent.Invoke(ActionType.CompleteLevel, 1f);
            // Must precede RecordPickups, whose reports take a count of exactly 1 as the first
            // completion.
            level.m_NumTimesCompletedLevel++;
            if (sound != null)
            {
                sound.PlayMusic(SFXLib.Music.FinishLevel, Transform);
                sound.PlayEvent(SFXLib.FX.HeliFlying, Transform, 0.02f);
            }
            if (level.m_NumTimesCompletedLevel <= 1)
            {
                if (m_gameMode == GameMode.Normal)
                    P_AnalyticsManager.TDLevelFirstPssed(level.m_LevelId);
                P_AnalyticsManager.LevelProgress(level.m_LevelName);
            }
        }
        if (m_gameMode == GameMode.Limit)
        {
            // The cast drops the fraction, so 20.9 seconds becomes 20 and reports as "11~20".
            int seconds = manager != null ? (int)manager.GetTimeBeenPlayingLevel() : 0;
            P_AnalyticsManager.CompleteLimiteLevelWithPlayTime(level.m_LevelId, GetLimiteLevelKey(seconds));
        }
        // Raised before RecordPickups, so listeners run while the level's pickup flags are still
        // the old ones.
        GlobalEvents.OnLevelFinished.Invoke();
        if (m_currentLevelData is not null)
            RecordPickups();
        else
            Log.Info("<color=red>===> m_currentLevelData is NULL !!!!!</color>");
        if (m_levelend == null)
            return;
        if (sound != null)
            sound.StopEvent(m_failSound, true);
        m_levelend.m_gameState = status;
        m_levelend.Init();
        m_levelend.m_uiGameOver = this;
        // Both callbacks must be in place before StartTotalBalance. A report made at its start
        // would otherwise be lost, and without OnBalanceOver the buttons would not fade in.
        m_levelend.onGetRewards = OnGetRewards;
        m_levelend.onBalanceOver = OnBalanceOver;
        m_levelend.StartTotalBalance();
    }

    /// <summary>Settled missions leave the list before the map or the retry.</summary>
    private static void RefreshMissions()
    {
        var missions = P_MissionManager.Instance;
        if (missions != null)
            missions.RefreshList();
    }

    private void StartGameFailFlow()
    {
        // A failed level keeps none of its mission progress.
        if (P_MissionManager.GetCurrentChallengeMissions() is { } missions)
            foreach (var mission in missions)
                mission.CleanUncompletedValue(true);
        if (m_levelend != null)
            m_levelend.Active = false;
        // Without a fail view the flow ends here, before the buttons, OnLevelFailed and the
        // analytics event.
        if (m_levelFail == null)
            return;
        m_levelFail.m_gameMode = m_gameMode;
        m_levelFail.m_gameState = GetLevelData().m_Status;
        m_levelFail.Init();
        m_levelFail.Active = true;
        m_levelFail.m_uiGameOver = this;
        if (m_skipGroup != null)
            m_skipGroup.SetActive(false);
        var current = LevelManager.CurrentLevelData;
        // A level completed on an earlier climb gets the row shared with endless mode, and an
        // uncompleted one the fail row. An uncompleted limited level gets neither, as LevelEndFun
        // has already shown its normal row.
        if (current is { m_Status: LevelStatus.Completed })
        {
            if (m_controlGroup_Endless != null)
            {
                m_controlGroup_Endless.SetActiveStateWithFade(true, ButtonsFadeSeconds);
                RegisterMarkers(m_controlGroup_Endless);
            }
        }
        else if (current is null || current.Config().leveltype != LevelType.Limit)
        {
            if (m_controlGroup_Fail != null)
            {
                m_controlGroup_Fail.SetActiveStateWithFade(true, ButtonsFadeSeconds);
                RegisterMarkers(m_controlGroup_Fail);
            }
        }
        GlobalEvents.OnLevelFailed.Invoke();
        if (m_currentLevelData is not null)
            AnalyticsEvent_FailedLevel(m_currentLevelData);
    }

    /// <summary>The view's reward report: the coin count counts up towards the new target.</summary>
    public void OnGetRewards(int count)
    {
        // Reports add up: with 100 on view, 12 and then 8 give a target of 120 even if the first
        // count is still running.
        m_targetDisplayCoins += count;
        if (count > 0)
            PlayCreditsSound();
        // The old count fixed its target when it began, so it is replaced; the new one continues
        // from the number on view.
        if (m_coinUpdate is not null)
            StopRoutine(m_coinUpdate);
        m_coinUpdate = StartRoutine(CR_CoinUpdate());
    }

    private IEnumerator CR_CoinUpdate()
    {
        // The count never passes the credited balance: the end of the balance snaps to it.
        int target = m_gameData is not null ? Math.Min(m_targetDisplayCoins, m_gameData.m_NumCredits) : m_targetDisplayCoins;
        while (m_displayCoins != target)
        {
            // The last step shrinks to what is left, so the count meets the target exactly and the
            // loop ends. Math.Sign makes it work downwards as well.
            int step = Math.Min(CoinsPerFrame, Math.Abs(target - m_displayCoins));
            m_displayCoins += Math.Sign(target - m_displayCoins) * step;
            if (m_userCoins != null)
                m_userCoins.SetCoin(m_displayCoins);
            yield return null;
        }
        m_coinUpdate = null;
    }

    /// <summary>The tutorials' markers ("over_next", "replay") point at the buttons of the row on view.</summary>
    private static void RegisterMarkers(UIGroup group)
    {
        foreach (var marker in group.Entity.GetComponentsInChildren<TutorialObject>(true))
            marker.RegistObject();
    }

    /// <summary>The view's end report: the real balance shows, the buttons come.</summary>
    public void OnBalanceOver()
    {
        if (m_gameData is not null)
        {
            // Stopped first, or the old count would go on writing its own numbers over the real
            // balance.
            if (m_coinUpdate is not null)
                StopRoutine(m_coinUpdate);
            m_coinUpdate = null;
            m_displayCoins = m_targetDisplayCoins = m_gameData.m_NumCredits;
            if (m_userCoins != null)
                m_userCoins.SetCoin(m_gameData.m_NumCredits);
        }
        var group = m_gameMode == GameMode.Endless ? m_controlGroup_Endless : m_controlGroup_Normal;
        if (group != null)
        {
            group.SetActiveStateWithFade(true, ButtonsFadeSeconds);
            RegisterMarkers(group);
        }
        // Hiding this group also makes StartCoinAnim refuse further flights.
        if (m_skipGroup != null)
            m_skipGroup.SetActive(false);
        GlobalEvents.OnBannersOver.Invoke();
        CheckShowBestShare();
    }

    public void CheckShowBestShare()
    {
        // The share offer needs an endless run, a new record in the endless view and the live
        // switch turned on.
        if (m_gameMode != GameMode.Endless || m_levelend_endless == null || !m_levelend_endless.isNewRecord || !LiveOpsManager.ShareSwitch)
            return;
        var p = new UIMessageBox.MessageParam
        {
            type = UIMessageBox.MessageType.ShareContent,
            button1 = ScriptLocalization.Get("Endless_HighScore_Share"),
            button1Callback = ShareBestHeight,
        };
        UIRoot.ShowSubMenu<UIMessageBox>(p);
    }

    private static void ShareBestHeight()
    {
        string message = string.Format(CultureInfo.InvariantCulture, ScriptLocalization.Get("GamePause_BestHeightClimbed"),
            LevelManager.CurrentBestClimbMaxHeight.ToString("F0", CultureInfo.InvariantCulture));
        var share = P_ShareContentManager.Instance;
        // Two texture names are required, as index 0 serves the language code zh-CN and index 1
        // the others.
        if (share is null || share.highScoreTexturesNames.Count < 2)
            return;
        string name = P_GameManager.CurrentLanguageCode == "zh-CN" ? share.highScoreTexturesNames[0] : share.highScoreTexturesNames[1];
        var sdk = P_VantuSDKManager.instance;
        if (sdk != null)
            sdk.VantuShare(message, Path.Combine(Application.PersistentDataPath, name), null);
    }

    /// <summary>Flies one coin icon per started five coins from a rectangle to the coin count.</summary>
    public void StartCoinAnim(int rewards, RectTransform? coinAnimStart)
    {
        // An active skip group is the sign that the balance is still running; once it is hidden,
        // requests are dropped.
        if (rewards <= 0 || m_skipGroup == null || !m_skipGroup.ActiveSelf || coinAnimStart is null || coinAnimStart == null)
            return;
        StartRoutine(CR_CoinAnim(rewards, coinAnimStart));
    }

    private IEnumerator CR_CoinAnim(int rewards, RectTransform coinAnimStart)
    {
        PlayCreditsSound();
        while (rewards > 0)
        {
            var coin = m_AnimCoinTag is null ? null : PoolManager.GetPoolObject<AnimCoinTag>(m_AnimCoinTag, Transform);
            if (coin != null && coinAnimStart != null)
            {
                coin.Transform.LocalScale = Vector3.One;
                coin.Transform.Position = coinAnimStart.Transform.Position;
                // Positions are converted to this screen's local space, because the icons are
                // taken from the pool with this transform as parent.
                var start = Transform.InverseTransformPoint(coinAnimStart.Transform.Position);
                // Scatters the icons by up to 50 units sideways and up or down, so that they do
                // not fly as one stack.
                var first = start + new Vector3(Util.Random(-50f, 50f), Util.Random(-50f, 50f), -50f);
                // Without an end rectangle the icon flies back to its start, and the callback can
                // still return it to the pool.
                var target = m_CoinAnimEnd is not null && m_CoinAnimEnd != null ? Transform.InverseTransformPoint(m_CoinAnimEnd.Transform.Position) : start;
                var flying = coin;
                flying.StartAnimRand(first, 0.1f, target, 0.9f, () =>
                {
                    PlayCreditsSound();
                    // RepoolObject takes its argument by reference, so it gets a local copy and
                    // not the variable the lambda captured.
                    var back = flying;
                    PoolManager.RepoolObject(m_AnimCoinTag, ref back);
                });
            }
            // Lowered even when no icon was available, so the loop always ends. 12 coins go 12, 7,
            // 2 and make three icons.
            rewards -= CoinsPerIcon;
            yield return Wait.Seconds(0.02f);
        }
    }

    private void PlayCreditsSound()
    {
        // Icons start 0.02 seconds apart and each landing asks for this sound; the gap keeps them
        // from piling up.
        if (Time.RealTime - m_TimePlaySound <= CoinSoundGap)
            return;
        var sound = SoundManager.instance;
        if (sound == null)
            return;
        // The lambda below keeps this instance, so after a second it stops this sound and not one
        // started later.
        var coins = sound.PlayEvent(SFXLib.FX.AwardCoins, Transform, 1f);
        m_TimePlaySound = Time.RealTime;
        UIRoot.CallAtNextFrame(() =>
        {
            var s = SoundManager.instance;
            if (s != null)
                s.StopEvent(coins, false);
        }, Wait.RealSeconds(CoinSoundLength));
    }

    /// <summary>Skip: the rest of the balance flow runs at once.</summary>
    public void StopUIFlow()
    {
        if (m_levelend == null)
            return;
        // ReturnToStartScene and RestartLevel also come through here, so this click is reported
        // for them too when a view exists.
        P_AnalyticsManager.ButtonClick("behavior.settlement.Skip");
        m_levelend.CancelBalance();
    }

    /// <summary>The back key: ignored until the level end has run, then it leaves once.</summary>
    public void BackKey()
    {
        if (!m_LevelEndShown || m_leaving)
            return;
        ReturnToStartScene();
    }

    public void ReturnToStartScene()
    {
        if (m_leaving)
            return;
        // Set before anything else, so a second press cannot repeat the ad, the mission refresh or
        // the exit event.
        m_leaving = true;
        P_AnalyticsManager.ButtonClick("behavior.settlement.Next");
        // The balance is brought to its end before the view gets BeforeReturnToStartScene.
        StopUIFlow();
        var level = LevelManager.instance;
        if (level != null)
            level.ReturnToDefaultTimeScale();
        // The result is ignored: leaving goes on whether or not an ad was ready.
        ShowInterstitial("ReturnToStartScene");
        if (m_levelend != null)
            m_levelend.BeforeReturnToStartScene();
        RefreshMissions();
        // The exit is announced through this event; no scene is loaded here.
        GlobalEvents.OnLevelExitFromCompletion.Invoke();
        var sound = SoundManager.instance;
        if (sound != null)
            sound.StopEvent(m_failSound, false);
    }

    public void RestartLevel()
    {
        P_AnalyticsManager.ButtonClick("behavior.settlement.Retry");
        StopUIFlow();
        // Follows StopUIFlow, so the view is reset after its balance has been cancelled and not in
        // the middle of it.
        ResetUI();
        var level = LevelManager.instance;
        if (level != null)
            level.ReturnToDefaultTimeScale();
        ButtonClose();
        RefreshMissions();
        if (!ShowInterstitial("RestartLevel"))
            Log.Info("End screen not showing interstitial on restarting since it wasn't requested");
        if (level != null)
            level.ReStartLevel();
        var sound = SoundManager.instance;
        if (sound != null)
            sound.StopEvent(m_failSound, false);
    }

    private void ResetUI()
    {
        if (m_levelend != null)
            m_levelend.Reset();
        HideViews();
    }

    public void MapButton()
    {
        P_AnalyticsManager.ButtonClick("behavior.settlement.Map");
        var data = LevelManager.CurrentLevelData;
        string zone = data?.m_ZoneId ?? string.Empty;
        // A missing zone or "0" falls back to the last playable zone, and to an empty id when
        // there is no game data.
        if (string.IsNullOrEmpty(zone) || zone == "0")
            zone = GameDataOwner.CurrentGameData?.GetLastPlayableZoneData()?.m_ZoneId ?? string.Empty;
        // The jump target is set before ReturnToStartScene, so it is already in place when the
        // exit event is raised.
        UIRoot.SetStartSceneJumpTo(string.Empty, zone);
        ReturnToStartScene();
        GlobalEvents.OnMenuClose.Invoke();
    }

    /// <summary>Leaves for the map, which then opens the collection screen, unless it is to show an event's rewards first.</summary>
    public void ShopButton()
    {
        // A pending jump to the event rewards is kept; a different target, or none, is replaced by
        // the collection screen.
        if (UIRoot.m_JumpToSubMenuType is not { } pending || pending != typeof(UIEventLevelRewards))
            UIRoot.SetStartSceneJumpTo(typeof(UICollectionScreen), null);
        ReturnToStartScene();
    }

    /// <summary>Completes the zone after its last level and opens the next one.</summary>
    public void UnlockMap()
    {
        var game = GameDataOwner.CurrentGameData;
        var zone = game?.GetLastPlayableZoneData();
        // Acts just when the last playable zone and the last played level both match the
        // constants; in other cases nothing is changed or saved.
        if (game is null || zone is null || zone.m_ZoneId != UnlockZoneId || game.m_LastPlayedLevelId != UnlockZoneLastLevelId)
            return;
        zone.m_Status = ZoneStatus.Completed;
        zone.m_ShowNews = true;
        var next = game.GetNextZone(zone.m_ZoneId);
        // The finished zone is marked and saved even when no zone follows it.
        if (next is not null)
        {
            next.m_Status = ZoneStatus.Playable;
            game.UnLockFirstLevel(next.m_ZoneId);
            game.m_LastUnlockedZoneId = next.m_ZoneId;
        }
        GameDataOwner.SaveAllDataRequest();
    }

    /// <summary>
    /// Returns false when the SDK is missing or has no ad ready. RestartLevel merely logs that, and
    /// the restart continues.
    /// </summary>
    private static bool ShowInterstitial(string placement)
    {
        var sdk = P_VantuSDKManager.instance;
        if (sdk == null || !sdk.HasInterstitialAd())
            return false;
        sdk.ShowInterstitialAd(placement);
        return true;
    }
}
