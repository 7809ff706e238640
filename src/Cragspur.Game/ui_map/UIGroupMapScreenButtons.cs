namespace Cragspur.Game;

/// <summary>
/// The map's button bar: the shop, the gift, the daily bonus, the seven-day sign-in and the community, with their
/// alert dots. A button shows only where its feature is unlocked and the screen it opens exists.
/// </summary>
public sealed class UIGroupMapScreenButtons : UIGroup
{
    public const string ShopButtonEvent = "behavior.shop.CartButton";
    public const string GiftButtonEvent = "behavior.shop.Gift";
    public const string DailyButtonEvent = "behavior.contribution.Icon";
    public const string CommunityEvent = "CommunityEntry";
    public const string CommunityButtonEvent = "behavior.mainPage.Community";
    public const float CommunityPollSeconds = 0.3f;

    private const string ClaimedMarker = "true";

    public Button? m_ButtonShop;
    public Button? m_ButtonGift;
    public Button? m_ButtonDailyLogin;
    public Button? m_ButtonSevenDaily;
    public Button? m_ButtonCommunity;
    public Entity? m_AlertShop;
    public Entity? m_AlertGift;
    public Entity? m_AlertDaily;
    public Entity? m_AlertSign;
    public Entity? m_AlertCommunity;
    public Text? m_DailyTextCD;

    private bool _subscribed;

    protected override void OnStarted()
    {
        GlobalEvents.OnMenuSizeChanged += SetAlertSign;
        _subscribed = true;
        Reflush();
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnMenuSizeChanged -= SetAlertSign;
    }

    /// <summary>Refreshes which buttons show and their alerts, and starts the community poll.</summary>
    public void Reflush()
    {
        Show(m_ButtonShop, TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Shop, false));
        Show(m_ButtonDailyLogin, false);
        Show(m_ButtonGift, false);
        Show(m_ButtonSevenDaily, true);
        Show(m_AlertCommunity, CommunityManager.HasMessage());
        Show(m_AlertShop, IsShopAlertDue());
        Show(m_AlertDaily, false);
        Show(m_AlertGift, false);
        StopRoutine(nameof(CR_PollCommunity));
        StartRoutine(CR_PollCommunity(), nameof(CR_PollCommunity));
        SetAlertSign();
    }

    /// <summary>At most once a day: the stored shop day parses, lies in the past and is another day of the month.</summary>
    private static bool IsShopAlertDue()
    {
        var stored = GameDataOwner.CurrentGameData?.m_FirstOpenShopEveryDay;
        if (string.IsNullOrEmpty(stored) || !GameData.TryParseShortDate(stored, out var day))
            return false;
        var now = WallClock.LocalNow;
        return now > day && now.Day != day.Day;
    }

    private IEnumerator CR_PollCommunity()
    {
        while (true)
        {
            bool enabled = CommunityManager.IsEnabled();
            if (m_ButtonCommunity is not null && m_ButtonCommunity != null && m_ButtonCommunity.Entity.ActiveSelf != enabled)
                m_ButtonCommunity.Entity.SetActive(enabled);
            yield return Wait.Seconds(CommunityPollSeconds);
        }
    }

    /// <summary>The sign-in dot: shown while today's seven-day reward is not claimed.</summary>
    public void SetAlertSign()
    {
        var login = GameDataOwner.CurrentGameData?.m_DailyLoginNum ?? string.Empty;
        Show(m_AlertSign, !login.Contains(ClaimedMarker, StringComparison.Ordinal));
    }

    protected override void OnFrame()
    {
        if (m_DailyTextCD is null || m_DailyTextCD == null)
            return;
        int left = P_TimerManager.TimerLeftTime(TimerType.DailyBonus);
        if (left <= 0)
        {
            Show(m_AlertDaily, true);
            m_DailyTextCD.Entity.SetActive(false);
            return;
        }
        Show(m_AlertDaily, false);
        m_DailyTextCD.Entity.SetActive(true);
        m_DailyTextCD.Value = P_TimerManager.GetButtonFormatTimer(left, false);
    }

    private static void Show(Component? component, bool show)
    {
        if (component is not null && component != null)
            component.Entity.SetActive(show);
    }

    private static void Show(Entity? entity, bool show)
    {
        if (entity is not null && entity != null)
            entity.SetActive(show);
    }

    // ---- buttons ----

    public void ButtonStore()
    {
        P_AnalyticsManager.ButtonClick(ShopButtonEvent);
        if (UIRoot.Instance is { } root)
            root.IsShowShopPanel = true;
        Show(m_AlertShop, false);
        if (GameDataOwner.CurrentGameData is { } data)
            data.m_FirstOpenShopEveryDay = GameData.ShortDateText(WallClock.LocalNow);
        UIRoot.ShowSubMenu<UICollectionScreen>(CollectionTabPanelState.Human);
    }

    public void ButtonGift()
    {
        P_AnalyticsManager.ButtonClick(GiftButtonEvent);
        UIRoot.ShowSubMenu<UICollectionScreen>(CollectionTabPanelState.Gift);
    }

    public void ButtonDailyLogin()
    {
        P_AnalyticsManager.ButtonClick(DailyButtonEvent);
        UIRoot.ShowSubMenu<UIDailyLoginScreen>();
    }

    public void ButtonSetting() => UIRoot.ShowSubMenu<UISettingsMenuScreen>();

    /// <summary>The seven-day button: the sign-in screen by its opening rule.</summary>
    public void ShowSevenDaily() => ShowDailyLoginSive();

    /// <summary>Opens the sign-in on the week and day of the count claimed so far, whether or not today is claimed.</summary>
    public static void ShowDailyLoginSive() => UIRoot.ShowSubMenu<UIGroup_SignIn>(SignInParam.Current());

    /// <summary>The helicopter button: a daily chest without the due check.</summary>
    public static void ShowHelicopter() => LevelMenu.ShowHelicopter();

    public void ButtonCommunity()
    {
        P_AnalyticsManager.instance?.CustomEvent(CommunityEvent);
        P_AnalyticsManager.ButtonClick(CommunityButtonEvent);
        GlobalEvents.OnMenuClose.Invoke();
        CommunityManager.ShowCommunity();
    }
}
