/*
 * Runs the daily bonus panel as a small state machine held in m_ButtonCollectState: Show,
 * CollectAnim while the count runs, Collect once it ends or is skipped, and Close during the
 * cooldown, which OnFrame turns back to Show when the timer completes. InitMountainZones must find
 * game data before anything can be listed; it builds dvo, from which the zone items and
 * m_totalRewards come. Named routines scroll the list, light the zones and rain the coins, so
 * closing or skipping can stop them by name. A separate queue makes member models one at a time
 * and hands each to its callback.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The daily bonus: zone by zone, the member groups rescued so far and the coins they pay once a cooldown. The first
/// press of collect runs the count (each group lights up and adds its coins), which skip cuts short; the second pays,
/// doubled after a watched advert, rains coins and starts the cooldown.
/// </summary>
public sealed class UIDailyLoginScreen : UIGroupSubMenu
{
    /// <summary>
    /// Seconds of counting per helper; MoveContent gives a zone of 10 helpers 0.12 * 10 + 0.4 = 1.6
    /// s.
    /// </summary>
    public const float animSpeed = 0.12f;
    public const int RainCoins = 28;
    public const string PushConfirmKey = "PushNotification_Confirm";
    public const string CollectStinger = "event:/Music/StingerCollectDailyLogin";

    public UIAnchorLayoutTool? m_AnchorLayoutTool;
    public RectTransform? m_DailyLoginContent;
    public RectTransform? m_ScrollViewCollectHuman;
    public Template? m_ZonePrefab;
    public Text? m_CollectCoinText;
    public Text? m_DoubleCoinText;
    public Entity? m_CollectStep1;
    public Entity? m_AdsBanner;
    public Entity? m_BtnAds;
    public Entity? m_BtnSkip;
    public Entity? m_BannerInfo;
    public Entity? m_BottomTipBanner;
    public Entity? m_EableDailyLoginButtom;
    public Entity? m_DisableDailyLoginButtom;
    public Entity? m_CoinTags;
    public Entity? m_ShowTxt;
    public Text? mBannerNextBounsSeconds;
    public Text? mBannerNextBounsCount;
    public Text? mBannerInfoStep1;
    public Text? mBannerInfoStep2;
    public Text? mBannerDoubleCoinStep2;
    public ParticleEmitter? m_WinParticles;
    public ParticleEmitter? m_RainingCoins;
    public Template? m_AnimCoinTag;
    public Transform? m_CoinAnimStart;
    public Transform? m_CoinAnimEnd;

    /// <summary>Shown while no zone has anyone rescued to show.</summary>
    public Entity? m_EmptyTip;

    public GameData? m_gameData;
    public DailyLoginVO? dvo;
    public bool m_IsInit;
    /// <summary>
    /// The payout of the next collect: taken from dvo when the panel is shown and doubled in
    /// ButtonAds, so it can exceed dvo.m_totalRewards by what the advert added.
    /// </summary>
    public int m_totalRewards;
    /// <summary>
    /// Running figure of the counter, built up from 0 by SetRewordTxt(int); it is for display, and
    /// the payout uses m_totalRewards.
    /// </summary>
    public int m_totalRewardsShow;
    public List<DailyLoginMountainZoneItem> m_ZoneItems = new();
    /// <summary>
    /// Items already instantiated, by zone id, so that BuildZoneItems can run at each show without
    /// making a zone twice.
    /// </summary>
    public Dictionary<int, DailyLoginMountainZoneItem> latestZones = new();
    /// <summary>
    /// Resting height of the list, read in OnStarted; both the count and skip scroll back to it.
    /// </summary>
    public float originY;
    public float beforePos;
    public float itemDis = 64.75f;
    public float itemDis0 = 192.5f;
    public bool m_NeedToMoveContent = true;
    /// <summary>
    /// Seconds AnimtionMove waits after starting each zone, in ZonesShown order; OnMoveContent
    /// derives the length of its scroll from the same values.
    /// </summary>
    public float[] animDelay = [];
    public float firstDelay;
    public ButtonCollectState m_ButtonCollectState;

    private Queue<string>? m_loadQueue;
    private Dictionary<string, Action<string, Entity>>? m_jobDict;
    private bool m_isOnLoading;
    private Sequence? m_moveSequence;
    private Tween? m_backTween;

    public static event Action<bool>? OnRoleShining;
    public static event Action? OnRoleJumpAction;
    public static event Action? OnMoveOverAction;
    public static event Action? OnNotificationOverAction;

    public static UIDailyLoginScreen? Instance
    {
        get
        {
            var s = RunState<UIDailyLoginScreen>.Instance;
            return s == null ? null : s;
        }
    }

    /// <summary>
    /// Width over height above 0.7 counts as a pad: 3:4 gives 0.75 and passes, 9:16 gives 0.5625
    /// and does not. A zero height gives 0, so false.
    /// </summary>
    public static bool IsPad
    {
        get
        {
            float ratio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 0f;
            Log.Info(">>>>>>> Ratro: " + ratio.ToString(CultureInfo.InvariantCulture));
            return ratio > 0.7f;
        }
    }

    protected override void OnCreated()
    {
        RunState<UIDailyLoginScreen>.Instance = this;
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Lets game data that arrives late still set up the zones. OnDestroyed takes the handler
        // off again, since the event would otherwise go on calling a destroyed screen.
        P_GameManager.OnGameDataInitialised += OnGameDataReady;
        if (IsPad && m_ScrollViewCollectHuman is not null && m_ScrollViewCollectHuman != null)
        {
            var p = m_ScrollViewCollectHuman.AnchoredPosition;
            m_ScrollViewCollectHuman.AnchoredPosition = new Vector2(p.X, p.Y - 199.5f);
            m_ScrollViewCollectHuman.Transform.LocalScale = new Vector3(1.3f);
        }
        if (m_DailyLoginContent is not null && m_DailyLoginContent != null)
            originY = m_DailyLoginContent.AnchoredPosition.Y;
        if (mBannerInfoStep1 != null)
            mBannerInfoStep1.FontSize = 42f;
        if (mBannerInfoStep2 != null)
            mBannerInfoStep2.FontSize = 42f;
        if (mBannerDoubleCoinStep2 != null)
            mBannerDoubleCoinStep2.FontSize = 36f;
        if (m_AnimCoinTag is not null)
            PoolManager.InitPool<AnimCoinTag>(m_AnimCoinTag, 10, 20);
    }

    protected override void OnDestroyed()
    {
        P_GameManager.OnGameDataInitialised -= OnGameDataReady;
        // Clears the registration only if it is still this screen's, so that a newer screen which
        // registered itself stays reachable.
        if (RunState<UIDailyLoginScreen>.Instance == this)
            RunState<UIDailyLoginScreen>.Instance = null;
        base.OnDestroyed();
    }

    private void OnGameDataReady()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>-----{0}-------</color>", "OnGameDataReady"));
        m_gameData = GameDataOwner.CurrentGameData;
        InitMountainZones();
    }

    public override void SetActiveState(bool switchOn)
    {
        // The screen is built inactive, so it is first shown before its creation step has run.
        if (Instance == null)
            RunState<UIDailyLoginScreen>.Instance = this;
        // Zones and dvo must exist before the panel is refreshed. UpdateDailyLoginPanel comes last
        // because it rewrites the buttons and the state after the animations are stopped, so a
        // count cut off by closing does not linger in CollectAnim.
        InitMountainZones();
        base.SetActiveState(switchOn);
        SetMainLightSwitch(!switchOn);
        if (switchOn)
        {
            Log.Info("<color=FF4060>--------------------------- SetActiveState -----------------------------</color>");
            StartLoadingJob();
        }
        else
            StopAllAnimInPanel();
        UpdateDailyLoginPanel(switchOn);
    }

    public override void OnPreSubMenuClose()
    {
        // The tweens go first, since one still running would write the list's height over the 0
        // set here.
        StopTweens();
        if (m_DailyLoginContent is not null && m_DailyLoginContent != null)
            m_DailyLoginContent.AnchoredPosition = new Vector2(m_DailyLoginContent.AnchoredPosition.X, 0f);
    }

    public override void ButtonClose()
    {
        base.ButtonClose();
        P_AnalyticsManager.ButtonClick("behavior.contribution.Cancel");
    }

    // ---- zones ----

    /// <summary>The unlocked zones of the bonus with at least one collected pickup, highest zone id first.</summary>
    public List<DailyLoginZoneVO> ZonesShown()
    {
        // Before dvo is built the result is an empty list, not null; callers read Count without a
        // check.
        if (dvo is null)
            return new List<DailyLoginZoneVO>();
        var zones = m_gameData?.m_Zones;
        // dvo numbers its zones while m_gameData keys them by text, hence the conversion. With
        // 1001 to 1003 unlocked and nobody collected in 1002, the result is 1003, 1001.
        return dvo.GetUnlockZones()
            .Where(z => zones is not null && zones.TryGetValue(z.ID.ToString(CultureInfo.InvariantCulture), out var data) && data.GetHelperCollected() > 0)
            .OrderByDescending(z => z.ID)
            .ToList();
    }

    /// <summary>
    /// Does its work once. While game data is missing it leaves m_IsInit false, so the next show or
    /// OnGameDataReady tries again.
    /// </summary>
    public void InitMountainZones()
    {
        if (m_IsInit)
            return;
        m_gameData = GameDataOwner.CurrentGameData;
        if (m_gameData is null)
        {
            Log.Info("<color=red>----- UIDailyLoginScreen Load GameData failed</color>");
            return;
        }
        m_IsInit = true;
        dvo = DailyLoginVO.Build(m_gameData);
        m_totalRewards = dvo?.m_totalRewards ?? 0;
        var zones = ZonesShown();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=blue>>>>>>>>zones.Count:{0}  </color>", zones.Count));
        InitRewordTxt();
        BuildZoneItems(zones);
        ShowCollectBtn(false);
        SetActive(m_BtnSkip, false);
        SetActive(m_BannerInfo, true);
        CheckRemainPrefabLoadjob();
    }

    private void BuildZoneItems(List<DailyLoginZoneVO> zones)
    {
        m_ZoneItems.Clear();
        beforePos = 0f;
        foreach (var zone in zones)
        {
            // A zone whose item cannot be made is left out, so m_ZoneItems may be shorter than the
            // list of zones.
            if (!latestZones.TryGetValue(zone.ID, out var item) || item == null)
            {
                item = MakeZoneItem(zone);
                if (item == null)
                    continue;
            }
            m_ZoneItems.Add(item);
        }
        // Walks down the list: beforePos gains each item's height and its gap, then the item is
        // put at minus that sum. Zone 1001 gets the gap itemDis0 even when first; another first
        // item gets none. With heights 300 and 200, the second being zone 1001, they sit at -300
        // and -692.5.
        for (int i = 0; i < m_ZoneItems.Count; i++)
        {
            var item = m_ZoneItems[i];
            var rt = item.Entity.GetComponent<RectTransform>();
            beforePos += rt is null ? 0f : rt.SizeDelta.Y;
            if (item.m_ZoneId == "1001")
                beforePos += itemDis0;
            else if (i > 0)
                beforePos += itemDis;
            item.Transform.LocalPosition = new Vector3(0f, -beforePos, 0f);
            if (rt is not null)
                rt.AnchoredPosition = new Vector2(0f, -beforePos);
        }
        SetActive(m_EmptyTip, m_ZoneItems.Count == 0);
        if (m_DailyLoginContent is not null && m_DailyLoginContent != null)
        {
            // The content is as high as the last item is deep, plus 314, and 210 more on a pad:
            // 692.5 gives 1006.5. OnMoveContent reads this height back to know how far to scroll.
            float height = beforePos - 410f + 724f + (IsPad ? 210f : 0f);
            m_DailyLoginContent.SizeDelta = new Vector2(m_DailyLoginContent.SizeDelta.X, height);
        }
    }

    private DailyLoginMountainZoneItem? MakeZoneItem(DailyLoginZoneVO zone)
    {
        if (m_ZonePrefab is null || m_DailyLoginContent is null || m_DailyLoginContent == null)
            return null;
        var entity = m_ZonePrefab.Instantiate(m_DailyLoginContent.Entity);
        entity.Transform.LocalScale = Vector3.One;
        var item = entity.GetComponent<DailyLoginMountainZoneItem>();
        if (item == null)
            return null;
        // Remembered so that the next BuildZoneItems reuses the item instead of instantiating and
        // initialising another.
        latestZones[zone.ID] = item;
        item.Init(zone.m_groups, zone.ID.ToString(CultureInfo.InvariantCulture), zone.TitleImage, zone.Name, m_AnchorLayoutTool);
        return item;
    }

    /// <summary>
    /// On showing, the counter goes to 0 and the payout back to the total in dvo, which drops a
    /// doubling left from an earlier visit. The items are rebuilt before the loop below, so that
    /// zones which have just become visible get UpdateZone too.
    /// </summary>
    public void UpdateDailyLoginPanel(bool switchOn)
    {
        if (switchOn)
        {
            var zones = ZonesShown();
            InitRewordTxt();
            ShowCollectBtn(false);
            BuildZoneItems(zones);
            CheckRemainPrefabLoadjob();
            m_totalRewards = dvo?.m_totalRewards ?? 0;
            SetText(mBannerNextBounsCount, m_totalRewards.ToString(CultureInfo.InvariantCulture));
        }
        foreach (var item in m_ZoneItems)
            item.UpdateZone(switchOn);
        SetActive(m_BtnSkip, false);
        SetActive(m_BannerInfo, true);
        UpdateDailyData();
    }

    /// <summary>
    /// Picks the panel's look by the cooldown timer: completed gives Show, running gives Close, the
    /// state OnFrame watches in order to reopen.
    /// </summary>
    public void UpdateDailyData()
    {
        if (P_TimerManager.IsTimerCompleted(TimerType.DailyBonus))
            ShowAvailable();
        else
        {
            SetActive(m_BottomTipBanner, false);
            SetActive(m_EableDailyLoginButtom, false);
            SetActive(m_DisableDailyLoginButtom, true);
            m_ButtonCollectState = ButtonCollectState.Close;
        }
    }

    private void ShowAvailable()
    {
        SetActive(m_BottomTipBanner, true);
        SetActive(m_EableDailyLoginButtom, true);
        SetActive(m_DisableDailyLoginButtom, false);
        SetActive(m_CoinTags, false);
        SetActive(m_ShowTxt, true);
        m_ButtonCollectState = ButtonCollectState.Show;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        bool completed = P_TimerManager.IsTimerCompleted(TimerType.DailyBonus);
        if (mBannerNextBounsSeconds != null && !completed)
        {
            int left = P_TimerManager.TimerLeftTime(TimerType.DailyBonus);
            // Below 0 there is no such timer to count down.
            if (left == 0)
                Log.Error("===============IsTimerCompleted==============");
            else if (left > 0)
                mBannerNextBounsSeconds.Value = P_TimerManager.GetButtonFormatTimer(left, true);
        }
        // Tests for Close because the timer is also complete during the count and while a collect
        // is pending; reopening then would throw the player back to the first press.
        if (completed && m_ButtonCollectState == ButtonCollectState.Close)
            ShowAvailable();
    }

    // ---- the counter ----

    private void InitRewordTxt()
    {
        m_totalRewardsShow = 0;
        SetText(m_CollectCoinText, "0");
    }

    /// <summary>
    /// Adds one step of the count, passed on by UIAnchorLayoutTool. Steps of 5 and 10 after
    /// InitRewordTxt show 5, then 15.
    /// </summary>
    public void SetRewordTxt(int add)
    {
        m_totalRewardsShow += add;
        SetText(m_CollectCoinText, string.Format(CultureInfo.InvariantCulture, "{0}", m_totalRewardsShow));
    }

    /// <summary>
    /// Writes the full payout at once and leaves m_totalRewardsShow as it is; InitRewordTxt zeroes
    /// that at the next show.
    /// </summary>
    public void SetRewordTxt() => SetText(m_CollectCoinText, string.Format(CultureInfo.InvariantCulture, "{0}", m_totalRewards));

    // ---- buttons ----

    public void ButtonCollect()
    {
        // CollectAnim and Close have no case, so a press during the count or the cooldown does
        // nothing.
        switch (m_ButtonCollectState)
        {
            case ButtonCollectState.Show:
                m_ButtonCollectState = ButtonCollectState.CollectAnim;
                ButtonCollectShowFun();
                P_AnalyticsManager.ButtonClick("behavior.contribution.Click");
                break;
            case ButtonCollectState.Collect:
                ButtonCollectAddCoinFun();
                var sound = SoundManager.instance;
                if (sound != null)
                    sound.PlayOneShotSound(CollectStinger, Transform);
                P_AnalyticsManager.ButtonClick("behavior.contribution.Confirm");
                break;
        }
    }

    private void ButtonCollectShowFun()
    {
        SetActive(m_CoinTags, true);
        SetActive(m_ShowTxt, false);
        MoveContent();
        SetActive(m_BtnSkip, true);
        SetActive(m_BannerInfo, false);
    }

    private void MoveContent()
    {
        if (!m_NeedToMoveContent)
            return;
        var zones = ZonesShown();
        if (zones.Count == 0 || m_ZoneItems.Count == 0)
        {
            // Nothing to count: the coins are ready at once.
            MoveCallback();
            return;
        }
        animDelay = new float[zones.Count];
        var progress = m_gameData?.m_Zones;
        for (int i = 0; i < zones.Count; i++)
        {
            var data = progress is not null && progress.TryGetValue(zones[i].ID.ToString(CultureInfo.InvariantCulture), out var z) ? z : null;
            animDelay[i] = animSpeed * (data?.GetHelperTotal() ?? 0) + 0.4f;
            if (i == 0)
                firstDelay = animSpeed * (data?.GetHelperCollected() ?? 0);
        }
        // The first zone is timed by its collected helpers, not by all of them, so the loop's
        // value is replaced. With 5 collected there and a second zone of 10 in all, firstDelay is
        // 0.6 and animDelay holds 1.0 and 1.6.
        animDelay[0] = firstDelay + 0.4f;
        // The two routines run side by side, one scrolling and one lighting the zones, and are
        // kept in step by animDelay alone, which must be filled before they start.
        StartRoutine(OnMoveContent(), nameof(OnMoveContent));
        StartRoutine(AnimtionMove(), nameof(AnimtionMove));
    }

    private IEnumerator OnMoveContent()
    {
        var content = m_DailyLoginContent;
        if (content is not null && content != null)
            TweenContentY(content, originY, 0.45f);
        OnRoleShining?.Invoke(true);
        // The first zone gets its time before the list moves. With fewer than two items there is
        // nothing to scroll to, and the count ends right after this wait.
        yield return Wait.Seconds(firstDelay);
        if (m_ZoneItems.Count < 2 || content is null || content == null)
        {
            MoveCallback();
            yield break;
        }
        float p = content.AnchoredPosition.Y;
        float h = content.SizeDelta.Y;
        // Each zone adds half a second to its delay, so 1.0 and 1.6 make a scroll of 3.6 s.
        float d = animDelay.Sum(a => a + 0.5f);
        var sequence = Tweens.Sequence();
        // Scrolls evenly to the content height less 649 (1006.5 gives 357.5), rests half a second,
        // returns to the height it started from, and only then lets MoveCallback make the payout
        // available.
        sequence.Append(ContentY(content, h - 1334f + 125f + 560f, d).SetEase(Ease.Linear));
        sequence.AppendInterval(0.5f);
        sequence.Append(ContentY(content, p, 0.2f));
        sequence.AppendCallback(MoveCallback);
        sequence.SetTarget(Entity);
        m_moveSequence = sequence;
    }

    private static Tweener<float> ContentY(RectTransform content, float y, float seconds) =>
        Tweens.To(() => content.AnchoredPosition.Y, v => content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, v), y, seconds);

    /// <summary>
    /// Ends an earlier return first, so that two of them do not write the list's height at once.
    /// </summary>
    private void TweenContentY(RectTransform content, float y, float seconds)
    {
        m_backTween?.Kill();
        m_backTween = ContentY(content, y, seconds).SetTarget(Entity);
    }

    /// <summary>
    /// Starts each zone's groups and then waits that zone's delay, so the zones light up in list
    /// order. An item beyond the end of animDelay waits one frame instead.
    /// </summary>
    private IEnumerator AnimtionMove()
    {
        for (int i = 0; i < m_ZoneItems.Count; i++)
        {
            m_ZoneItems[i].UpdateZoneGroupAnim(true);
            if (i < animDelay.Length)
                yield return Wait.Seconds(animDelay[i]);
            else
                yield return null;
        }
    }

    /// <summary>
    /// The end of the count, reached from the scroll or directly when there is nothing to scroll.
    /// From here the next ButtonCollect pays.
    /// </summary>
    private void MoveCallback()
    {
        SetActive(m_BtnSkip, false);
        SetActive(m_BannerInfo, true);
        WithAds(P_AdManager.AreRewardedAdsAvailable);
        OnMoveOverAction?.Invoke();
        m_ButtonCollectState = ButtonCollectState.Collect;
    }

    public void ButtonSkip()
    {
        P_AnalyticsManager.instance?.CustomEvent("ButtonDailyAnimSkip");
        P_AnalyticsManager.ButtonClick("behavior.contribution.Skip");
        WithAds(P_AdManager.AreRewardedAdsAvailable);
        SetActive(m_BtnSkip, false);
        SetActive(m_BannerInfo, true);
        // The routines stop before the full total is written; otherwise a late step of the count
        // could put a partial figure over it. Collect is set at the end, so the next press pays
        // just as after a full count.
        StopAllAnimInPanel();
        SetRewordTxt();
        if (m_DailyLoginContent is not null && m_DailyLoginContent != null)
            TweenContentY(m_DailyLoginContent, originY, 0.45f);
        foreach (var item in m_ZoneItems)
            item.SkipZoneSkipAnim();
        m_ButtonCollectState = ButtonCollectState.Collect;
    }

    /// <summary>
    /// Also halts the coin rain, whose last steps switch the buttons and ask about the reminder;
    /// when the panel closes during it, UpdateDailyData sets the buttons instead.
    /// </summary>
    private void StopAllAnimInPanel()
    {
        StopRoutine(nameof(OnMoveContent));
        StopRoutine(nameof(AnimtionMove));
        StopRoutine(nameof(StartCoinAnim));
        foreach (var item in m_ZoneItems)
            item.UpdateZoneGroupAnim(false);
        StopTweens();
    }

    private void StopTweens()
    {
        m_moveSequence?.Kill(true);
        m_moveSequence = null;
        m_backTween?.Kill(true);
        m_backTween = null;
    }

    /// <summary>
    /// Lays out the paying step: an available advert gets its button, otherwise m_AdsBanner takes
    /// its place. The double figure is worked out from m_totalRewards at the time of the call, so
    /// 50 shows 100.
    /// </summary>
    private void WithAds(bool available)
    {
        if (!available)
            SetActive(m_BottomTipBanner, false);
        SetActive(m_AdsBanner, !available);
        SetActive(m_BtnAds, available);
        if (available)
            P_AnalyticsManager.VideoADShow(AnalyticeVideoType.DoubleCoins);
        SetText(m_DoubleCoinText, string.Format(CultureInfo.InvariantCulture, "{0}", 2 * m_totalRewards));
        SetActive(m_CollectStep1, false);
    }

    private void ShowCollectBtn(bool v)
    {
        SetActive(m_CollectStep1, !v);
        SetActive(m_AdsBanner, v);
        SetActive(m_BtnAds, v);
    }

    public void ButtonAds()
    {
        P_AnalyticsManager.instance?.CustomEvent("AdsForDouble");
        P_AnalyticsManager.VideoADClick(AnalyticeVideoType.DoubleCoins);
        var ads = P_AdManager.instance;
        if (ads == null)
            return;
        // A result other than Watched leaves the payout alone. On Watched the total doubles, say
        // from 50 to 100, before SetRewordTxt displays it, and WithAds(false) takes the advert
        // button away.
        ads.AttemptToPlayAd(result =>
        {
            if (result != AdResult.Watched)
                return;
            P_AnalyticsManager.instance?.CustomEvent("AdsForDoubleSuccess");
            m_totalRewards *= 2;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>------m_totalRewards: {0}--------</color>", m_totalRewards));
            SetRewordTxt();
            WithAds(false);
        }, AdType.CoinsMultiplied);
    }

    private void ButtonCollectAddCoinFun()
    {
        // Leaves Collect before anything is paid, so that another press finds no case in
        // ButtonCollect.
        m_ButtonCollectState = ButtonCollectState.Close;
        var economy = P_EconomyManager.instance;
        if (economy != null)
            economy.AwardCredits(m_totalRewards, true);
        P_AnalyticsManager.instance?.CustomEvent("GetDailyLoginBounce");
        P_TimerManager.StartTimer(TimerType.DailyBonus, null);
        // Requested after the award and the timer start, so that the save covers both; one made
        // between them could keep the coins without the cooldown.
        GameDataOwner.SaveAllDataRequest();
        // Splits the payout for analytics: with 50 in dvo and 100 paid, 50 are reported as
        // DailyBonus and 50 as AdvertRewards. Without a doubling the second report is left out.
        int model = dvo?.m_totalRewards ?? 0;
        P_AnalyticsManager.TDGetCoin(model, GetCoinReason.DailyBonus);
        if (m_totalRewards > model)
            P_AnalyticsManager.TDGetCoin(m_totalRewards - model, GetCoinReason.AdvertRewards);
        OnRoleJumpAction?.Invoke();
        if (m_WinParticles != null)
        {
            m_WinParticles.Play();
            Invoke(StopWinParticles, 4f);
        }
        StartRoutine(StartCoinAnim(), nameof(StartCoinAnim));
    }

    /// <summary>
    /// Sends the coins off 0.02 s apart, about 0.56 s for 28, and only then shows the cooldown
    /// buttons. The award was made before the routine began, so stopping it costs the player
    /// nothing.
    /// </summary>
    private IEnumerator StartCoinAnim()
    {
        for (int i = 0; i < RainCoins; i++)
        {
            if (m_AnimCoinTag is not null && m_CoinAnimStart is not null && m_CoinAnimEnd is not null)
            {
                var coin = PoolManager.GetPoolObject<AnimCoinTag>(m_AnimCoinTag, Transform);
                if (coin != null)
                {
                    float rx = Util.Random(-40f, 20f), ry = Util.Random(0f, 60f), rz = Util.Random(0f, 20f);
                    coin.Transform.LocalScale = Vector3.One;
                    coin.Transform.Position = m_CoinAnimStart.Position;
                    // The anchors give world positions, while the flight is set in the panel's own
                    // space. The random offsets go to the start alone, so the coins spread out
                    // there and meet at one end point.
                    var s = Transform.InverseTransformPoint(m_CoinAnimStart.Position);
                    var e = Transform.InverseTransformPoint(m_CoinAnimEnd.Position);
                    var template = m_AnimCoinTag;
                    // Each coin needs a variable of its own: the callback may run when the loop is
                    // already further on and must give back this coin, and RepoolObject takes it
                    // by ref.
                    var flying = coin;
                    coin.StartAnimRand(new Vector3(s.X + rx, s.Y + ry, s.Z - rz), 0.1f, e, 1.4f, () => PoolManager.RepoolObject(template, ref flying));
                }
            }
            yield return Wait.Seconds(0.02f);
        }
        SetActive(m_BottomTipBanner, false);
        SetActive(m_EableDailyLoginButtom, false);
        SetActive(m_DisableDailyLoginButtom, true);
        yield return Wait.Seconds(1.5f);
        AskForReminder();
    }

    /// <summary>
    /// PushConfirmKey keeps the answer: 0 not asked, 1 asked, 2 agreed. The box opens only while
    /// nothing is stored, and 1 is written before it opens, so closing it counts as a no and it
    /// does not return. At 2 the reminder is set again after each coin rain without asking, timed
    /// by what is left of the cooldown.
    /// </summary>
    private static void AskForReminder()
    {
        int asked = Preferences.GetInt(PushConfirmKey, 0);
        var sdk = P_VantuSDKManager.instance;
        if (asked <= 0)
        {
            Preferences.SetInt(PushConfirmKey, 1);
            UIRoot.ShowSubMenu<UIMessageBox>(new UIMessageBox.MessageParam
            {
                type = UIMessageBox.MessageType.Message,
                message = Global.Translate(PushConfirmKey),
                showClose = true,
                button1Callback = () =>
                {
                    Preferences.SetInt(PushConfirmKey, 2);
                    Preferences.Save();
                    if (P_VantuSDKManager.instance is { } s && s != null)
                        s.PushDailyLoginNotification(P_TimerManager.TimerLeftTime(TimerType.DailyBonus));
                    OnNotificationOverAction?.Invoke();
                },
                closeCallback = () => OnNotificationOverAction?.Invoke(),
            });
            Preferences.Save();
        }
        else if (asked > 1 && sdk != null)
            sdk.PushDailyLoginNotification(P_TimerManager.TimerLeftTime(TimerType.DailyBonus));
    }

    public void PlayWinParticles()
    {
        if (m_WinParticles != null)
            m_WinParticles.Play();
    }

    public void StopWinParticles()
    {
        if (m_WinParticles != null)
            m_WinParticles.Stop();
    }

    public void PlayRainingCoins()
    {
        if (m_RainingCoins != null)
            m_RainingCoins.Play();
    }

    public void StopRainingCoins()
    {
        if (m_RainingCoins != null)
            m_RainingCoins.Stop();
    }

    public static void SetMainLightSwitch(bool on) => SceneVisuals.MainLightSwitch = on;

    public static bool AdAvailabled() => P_AdManager.AreRewardedAdsAvailable;

    public void InitBaseUI() => InitMountainZones();

    // ---- member models ----

    public static void AddLoadCallback(string id, Action<string, Entity> callback)
    {
        // Needs a registered screen; without one the job is logged and dropped, not kept for
        // later.
        var screen = Instance;
        if (screen == null)
        {
            Log.Error("AddLoadCallback Fail!!");
            return;
        }
        screen.AddPrefabLoadJob(id, callback);
    }

    /// <summary>
    /// An id still waiting keeps its first callback, and the new one is ignored. This only fills
    /// the queue; StartLoadingJob or CheckRemainPrefabLoadjob sets the work going.
    /// </summary>
    private void AddPrefabLoadJob(string id, Action<string, Entity> callback)
    {
        m_loadQueue ??= new Queue<string>();
        m_jobDict ??= new Dictionary<string, Action<string, Entity>>();
        if (m_loadQueue.Contains(id))
            return;
        m_loadQueue.Enqueue(id);
        m_jobDict[id] = callback;
    }

    private void StartLoadingJob()
    {
        // No job was ever added, so m_isOnLoading must not be raised: no routine would run to
        // lower it.
        if (m_loadQueue is null)
            return;
        m_isOnLoading = true;
        StartRoutine(OnLoadingJob(), nameof(OnLoadingJob));
    }

    /// <summary>
    /// Waiting jobs go together with their callbacks, which then do not run. Lowering m_isOnLoading
    /// lets CheckRemainPrefabLoadjob start a new run later.
    /// </summary>
    public void StopLoadingJob()
    {
        StopRoutine(nameof(OnLoadingJob));
        m_loadQueue?.Clear();
        m_jobDict?.Clear();
        m_isOnLoading = false;
        UIRoot.LoadingScreenOut(true);
    }

    /// <summary>
    /// Starts a run only when none is marked as going, so that two do not share the queue. With
    /// nothing waiting, it takes down a loading screen that is still up.
    /// </summary>
    private void CheckRemainPrefabLoadjob()
    {
        if (m_loadQueue is not null && m_jobDict is not null && m_loadQueue.Count > 0)
        {
            if (!m_isOnLoading)
            {
                m_isOnLoading = true;
                StartRoutine(OnLoadingJob(), nameof(OnLoadingJob));
            }
        }
        else if (UIRoot.IsInLoading)
            UIRoot.LoadingScreenOut(false);
    }

    /// <summary>
    /// Works through the queue one model at a time, giving up a frame after fetching a template and
    /// after making a model, so that the work is spread over frames.
    /// </summary>
    private IEnumerator OnLoadingJob()
    {
        float start = Time.RealTime;
        yield return null;
        while (true)
        {
            if (m_loadQueue is null || m_loadQueue.Count == 0)
            {
                m_isOnLoading = false;
                if (!UIRoot.IsInLoading)
                    yield break;
                // Keeps a raised loading screen up until 0.8 s after this run began, so that a
                // short queue does not make it flash: after 0.3 s of work it waits about 0.5 s
                // more.
                while (Time.RealTime - start < 0.8f)
                    yield return null;
                UIRoot.LoadingScreenOut(true);
                yield break;
            }
            string id = m_loadQueue.Dequeue();
            Action<string, Entity>? callback = null;
            // Taken out before the checks below, so an id without a config or template loses its
            // callback and can be queued afresh.
            m_jobDict?.Remove(id, out callback);
            var config = Global.MemberConfig?.FindItemById(id);
            if (config is null)
            {
                Log.Error(">>> Find Member config fail !!!!");
                continue;
            }
            if (!config.IsModelTemplateReady)
            {
                // The value is dropped; the property is read for its effect on a template that is
                // not ready yet, one frame ahead of the instantiation.
                _ = config.ModelTemplate;
                yield return null;
            }
            if (callback is not null && config.ModelTemplate is { } template)
            {
                callback(id, template.Instantiate(Entity));
                yield return null;
            }
        }
    }

    /// <summary>
    /// Passes over an element that is not set, so callers need no checks of their own.
    /// </summary>
    private static void SetActive(Entity? e, bool on)
    {
        if (e != null)
            e.SetActive(on);
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null)
            t.Value = value;
    }
}
