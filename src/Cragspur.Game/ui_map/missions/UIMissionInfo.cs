/*
 * Fills the mission panel and keeps its box as high as its content. Rebuild makes the rows anew,
 * picks the button or timer to show from the running timers and ends in ShowDetail, which switches
 * between list and tip, sets m_height and the box, and raises OnMenuSizeChanged. OnFrame updates
 * the timer texts and calls ShowDetail again when the layout has changed the visible part's
 * height. From OnStarted until destruction, mission list and language events lead back to Rebuild.
 */
namespace Cragspur.Game;

/// <summary>
/// The mission panel of the map's level panel. Expanded it lists the current missions, with the advert buttons that
/// replace one or fetch new ones and the time left until they come back; collapsed it shows a one-line tip. Its
/// outer box follows the height of what it shows, and the level panel counts that height.
/// </summary>
public sealed class UIMissionInfo : UIGroup
{
    public const float Margin = 14f;
    public const float AnimateSeconds = 0.5f;
    public const string CloseEvent = "ButtonCloseMission";
    public const string OpenEvent = "ButtonOpenMission";
    public const string OpenButtonEvent = "behavior.mainPage.Mission";

    public Template? m_itemTemplate;
    public RectTransform? m_RectContainer;
    public RectTransform? m_RectDetail;
    public RectTransform? m_RectTip;
    public RectTransform? m_RectButtonExpand;
    public CanvasGroup? m_UIGroupFullDetail;
    public UIGroup? m_UIGroupTip;
    public Entity? m_UIGroupReLoadBtn2;
    public Entity? m_UIGroupTipTitle;
    public Entity? m_UIGroupTipTimer;
    public Text? m_TextTipTimer;
    public Button? m_ButtonTipReload;
    public Entity? m_UIGroupBannerTimer;
    public Text? m_TextBannerTimer;
    public Button? m_ButtonBannerReplace;
    public Button? m_ButtonBannerCancel;
    public Button? m_ButtonBannerReload;
    public List<Entity> m_listExpand = new();
    /// <summary>
    /// Holds the rows from the last mission to the first, the reverse of their order on screen,
    /// because Rebuild creates them backwards.
    /// </summary>
    public readonly List<UIMissionListViewItem> m_uiItemList = new();
    public bool m_isExpand;
    /// <summary>
    /// Height of the visible part without Margin, as last measured by ShowDetail; OnFrame compares
    /// the live height with it.
    /// </summary>
    public float m_height;

    private Tween? m_heightTween;
    /// <summary>
    /// Stays false if the panel is destroyed before OnStarted, and OnDestroyed then has nothing to
    /// unsubscribe.
    /// </summary>
    private bool m_subscribed;

    public bool IsExpand => m_isExpand;

    /// <summary>
    /// Gives the height the box is heading for, even while the tween is still moving it.
    /// </summary>
    public float GetHeight() => m_height + Margin;

    /// <summary>True unless the missions are away until the refill timer ends.</summary>
    public bool IsShowMission() => !P_TimerManager.IsTimerRunning(TimerType.MissionRefill);

    protected override void OnStarted()
    {
        base.OnStarted();
        GlobalEvents.OnMissionListUpdate += Rebuild;
        GlobalEvents.OnLanguageChange += OnLanguageChange;
        m_subscribed = true;
        Rebuild();
    }

    protected override void OnDestroyed()
    {
        if (!m_subscribed)
            return;
        // Without this the global events would keep calling Rebuild on a destroyed panel.
        GlobalEvents.OnMissionListUpdate -= Rebuild;
        GlobalEvents.OnLanguageChange -= OnLanguageChange;
    }

    private void OnLanguageChange(string language) => Rebuild();

    private static void Show(Entity? entity, bool on)
    {
        // Does nothing for a part that is unset or compares equal to null, so callers can pass
        // optional parts untested.
        if (entity is not null && entity != null)
            entity.SetActive(on);
    }

    private static void Show(Component? component, bool on)
    {
        if (component is not null && component != null)
            component.Entity.SetActive(on);
    }

    public void Rebuild()
    {
        foreach (var row in m_uiItemList)
            if (row != null)
                Destroy(row.Entity);
        m_uiItemList.Clear();
        var missions = P_MissionManager.GetCurrentChallengeMissions();
        bool refill = P_TimerManager.IsTimerRunning(TimerType.MissionRefill);
        if (missions is not null && !refill && m_itemTemplate is not null && m_RectDetail is not null)
        {
            // Going backwards and putting each row first gives the right order above whatever else
            // the container holds: missions A, B, C are created as C, B, A and read A, B, C.
            for (int i = missions.Count - 1; i >= 0; i--)
            {
                var row = m_itemTemplate.Instantiate(m_RectDetail.Entity).GetComponent<UIMissionListViewItem>();
                if (row == null)
                    continue;
                row.Init(missions[i], false);
                row.Transform.SetAsFirstSibling();
                m_uiItemList.Add(row);
            }
        }
        m_isExpand = true;
        // Everything optional is hidden first, so the branches below need only switch on what
        // applies.
        foreach (var e in m_listExpand)
            Show(e, false);
        Show(m_UIGroupTipTitle, false);
        Show(m_UIGroupTipTimer, false);
        Show(m_ButtonTipReload, false);
        Show(m_UIGroupBannerTimer, false);
        Show(m_ButtonBannerReplace, false);
        Show(m_ButtonBannerCancel, false);
        Show(m_ButtonBannerReload, false);
        Show(m_UIGroupReLoadBtn2, false);
        // An advert offer needs its feature enabled and its own waiting timer not running.
        bool reload = P_MissionManager.IsReloadAdsEnabled && !P_TimerManager.IsTimerRunning(TimerType.MissionReload);
        bool replace = P_MissionManager.IsReplaceAdsEnabled && !P_TimerManager.IsTimerRunning(TimerType.MissionReplace);
        if (m_uiItemList.Count == 0)
        {
            if (reload)
            {
                Show(m_UIGroupReLoadBtn2, true);
                Show(m_ButtonBannerReload, true);
                Log.Info("=======================show MissionGet");
                P_AnalyticsManager.VideoADShow(AnalyticeVideoType.MissionGet);
            }
            else if (refill || P_TimerManager.IsTimerRunning(TimerType.MissionReload))
            {
                // With the missions away and no advert to fetch them, the panel says when they come back.
                Show(m_UIGroupTipTitle, true);
                Show(m_UIGroupTipTimer, true);
                UpdateTimers();
            }
            else
            {
                Log.Error(">>>>>>  ");
            }
        }
        else if (replace)
        {
            // Also the way to put the replace offer up: it shows the button, hides Cancel and
            // updates the rows.
            ButtonCancelReplace();
        }
        else if (P_TimerManager.IsTimerRunning(TimerType.MissionReplace))
        {
            Show(m_UIGroupBannerTimer, true);
        }
        // Settles the banner's row before ShowDetail measures the list; a layout that comes later
        // is caught by OnFrame.
        FitBanner();
        // A rebuild leaves the panel expanded, even if the player had collapsed it.
        ShowDetail(true, false);
    }

    public void ShowDetail(bool show, bool animate)
    {
        // Animates only a real change of state; otherwise d is 0 and every part jumps to its end.
        // Of the 0.5 s, the fades take 0.25 s, the arrow 0.125 s and the box all of it.
        float d = animate && show != m_isExpand ? AnimateSeconds : 0f;
        m_isExpand = show;
        if (m_UIGroupFullDetail is not null && m_UIGroupFullDetail != null)
        {
            var group = m_UIGroupFullDetail;
            // Input is switched at once, so a list that is fading out takes no more clicks.
            group.Interactable = show;
            group.BlocksRaycasts = show;
            if (d > 0f)
                Tweens.To(() => group.Alpha, a => group.Alpha = a, show ? 1f : 0f, d * 0.5f).SetTarget(group.Entity);
            else
                group.Alpha = show ? 1f : 0f;
        }
        if (m_UIGroupTip is not null && m_UIGroupTip != null)
        {
            if (d > 0f)
                m_UIGroupTip.SetActiveStateWithFade(!show, d * 0.5f);
            else
                m_UIGroupTip.SetActiveState(!show);
        }
        if (m_RectButtonExpand is not null && m_RectButtonExpand != null)
        {
            var turn = new Vector3(0f, 0f, show ? 180f : 0f);
            if (d > 0f)
                m_RectButtonExpand.Transform.LocalRotateTo(turn, d * 0.25f).SetTarget(m_RectButtonExpand.Entity);
            else
                m_RectButtonExpand.Transform.LocalEulerAngles = turn;
        }
        var visible = show ? m_RectDetail : m_RectTip;
        m_height = visible is not null && visible != null ? visible.Rect.Height : 0f;
        if (m_RectContainer is not null && m_RectContainer != null)
        {
            var box = m_RectContainer;
            float target = m_height + Margin;
            // Two tweens would fight over the box; the new one starts from the height reached so
            // far.
            if (m_heightTween is { IsActive: true })
                m_heightTween.Kill();
            // Heights are rounded to whole units on every step: a part 200.4 high with the margin
            // of 14 ends at 214.
            if (d > 0f)
                m_heightTween = Tweens.To(() => box.SizeDelta.Y, h => box.SizeDelta = new Vector2(box.SizeDelta.X, MathF.Round(h)), target, d).SetTarget(box.Entity);
            else
                box.SizeDelta = new Vector2(box.SizeDelta.X, MathF.Round(target));
        }
        // Raised when the animation starts, not when it ends; GetHeight already returns the final
        // value by then.
        GlobalEvents.OnMenuSizeChanged.Invoke();
    }

    protected override void OnFrame()
    {
        UpdateTimers();
        var visible = m_isExpand ? m_RectDetail : m_RectTip;
        // Half a unit of slack ignores layout noise. The tween test matters because ShowDetail
        // without animation would kill a running one and jump to its end; after the call m_height
        // matches again, so it does not repeat each frame.
        if (visible is not null && visible != null && MathF.Abs(visible.Rect.Height - m_height) > 0.5f && m_heightTween is not { IsActive: true })
            ShowDetail(m_isExpand, false);
    }

    private void UpdateTimers()
    {
        int refill = P_TimerManager.TimerLeftTime(TimerType.MissionRefill);
        // With no time left the text stays as it was; whether a timer is visible is decided in
        // Rebuild.
        if (refill > 0 && m_TextTipTimer is not null && m_TextTipTimer != null)
            m_TextTipTimer.Value = P_TimerManager.GetFormatTimer(refill, false);
        int replace = P_TimerManager.TimerLeftTime(TimerType.MissionReplace);
        if (replace > 0 && m_TextBannerTimer is not null && m_TextBannerTimer != null)
            m_TextBannerTimer.Value = P_TimerManager.GetFormatTimer(replace, false);
    }

    public void ButtonExpand()
    {
        var analytics = P_AnalyticsManager.instance;
        // The state is read before ShowDetail flips it, so expanded here means the player is
        // closing the panel.
        if (m_isExpand)
        {
            analytics?.CustomEvent(CloseEvent);
        }
        else
        {
            analytics?.CustomEvent(OpenEvent);
            P_AnalyticsManager.ButtonClick(OpenButtonEvent);
            // An advert offer counts as shown again when the panel opens, provided its button is
            // switched on.
            if (m_ButtonBannerReplace is not null && m_ButtonBannerReplace != null && m_ButtonBannerReplace.Entity.ActiveSelf)
            {
                Log.Info("=======================show MissionReplace");
                P_AnalyticsManager.VideoADShow(AnalyticeVideoType.MissionReplace);
            }
            if (m_ButtonBannerReload is not null && m_ButtonBannerReload != null && m_ButtonBannerReload.Entity.ActiveSelf)
            {
                Log.Info("=======================show MissionGet");
                P_AnalyticsManager.VideoADShow(AnalyticeVideoType.MissionGet);
            }
        }
        ShowDetail(!m_isExpand, true);
    }

    public void ButtonReload()
    {
        var manager = P_MissionManager.Instance;
        if (manager != null)
            manager.ReloadMission(null);
        P_AnalyticsManager.VideoADClick(AnalyticeVideoType.MissionGet);
    }

    public void ButtonReplace()
    {
        // While the replace wait runs, a press changes nothing and is not counted.
        if (P_TimerManager.IsTimerRunning(TimerType.MissionReplace))
            return;
        foreach (var row in m_uiItemList)
            if (row != null)
                row.HideAllIcons();
        P_AnalyticsManager.VideoADClick(AnalyticeVideoType.MissionReplace);
        // Every row has hidden its icons by now, but only the first live row in the list is asked
        // to replace; as the list runs backwards, that is the lowest mission on screen.
        foreach (var row in m_uiItemList)
        {
            if (row == null)
                continue;
            row.ButtonReplace();
            return;
        }
    }

    /// <summary>
    /// Called by Rebuild as well as for cancelling, and each call reports the replace advert as
    /// shown.
    /// </summary>
    public void ButtonCancelReplace()
    {
        Show(m_ButtonBannerReplace, true);
        Log.Info("=======================show MissionReplace");
        P_AnalyticsManager.VideoADShow(AnalyticeVideoType.MissionReplace);
        Show(m_ButtonBannerCancel, false);
        FitBanner();
        foreach (var row in m_uiItemList)
            if (row != null)
                row.UpdateInfo();
    }

    /// <summary>
    /// The banner's row under the missions stands only while one of its buttons or its timer shows, so a panel
    /// without a replace on offer or a replace wait ends with its last mission.
    /// </summary>
    private void FitBanner()
    {
        if (m_ButtonBannerReplace is null || m_ButtonBannerReplace == null || m_ButtonBannerReplace.Transform.Parent is not { } parent)
            return;
        var row = parent.Entity;
        // If the button sits directly in the detail container, hiding its parent could take the
        // missions with it, so that parent is left alone.
        if (m_RectDetail is not null && m_RectDetail != null && row == m_RectDetail.Entity)
            return;
        bool any = false;
        // Looks at each child's own switch, which stays readable while the row is off; otherwise a
        // hidden row could not be brought back.
        foreach (var child in parent.Children)
            any |= child.Entity.ActiveSelf;
        row.SetActive(any);
    }
}
