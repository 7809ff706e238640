using System.Collections;

namespace Cragspur.Game;

/// <summary>
/// One view of the level-end screen. The screen sets the mode and the status, calls <see cref="Init"/>, attaches its
/// two callbacks and starts the balance flow, which presents the results step by step, credits the rewards, reports
/// the coins to count up and finally its end. The skip runs whatever is left of the flow at once.
/// </summary>
public class UILevelEndBase : Component
{
    public const int MaxBanners = 2;

    public Transform? m_bannerNode;

    /// <summary>The level-end mission list, when the view created one.</summary>
    public UIMissionListView? m_missionList;

    public int m_totalMissionRewards;
    public int m_totalCollectionRewards;
    public UIGameOver? m_uiGameOver;
    public Action<int>? onGetRewards;
    public Action? onBalanceOver;
    public GameMode m_gameMode;
    public LevelStatus m_gameState;

    /// <summary>The running balance flow, none when no flow runs.</summary>
    public Routine? m_CROnBalanceFlow;

    private IEnumerator? m_flow;

    public bool Active
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    public virtual void Init()
    {
        if (m_bannerNode is not null && m_bannerNode != null)
            foreach (var child in m_bannerNode.Children.ToList())
                EngineObject.Destroy(child.Entity);
        m_totalCollectionRewards = 0;
        m_totalMissionRewards = 0;
    }

    /// <summary>Adds a banner under the banner node, at most two; it is hidden so that the flow can fade it in.</summary>
    public virtual UIBanner? AddBanner(Template? bannerTemplate, Action? callback)
    {
        if (bannerTemplate is null || m_bannerNode is null || m_bannerNode == null || m_bannerNode.ChildCount >= MaxBanners)
            return null;
        var e = bannerTemplate.Instantiate(m_bannerNode.Entity);
        var banner = e.GetComponent<UIBanner>();
        if (banner == null)
        {
            Log.Warning("Create banner error " + bannerTemplate.Path);
            return null;
        }
        banner.onClicked = callback;
        banner.SetActiveState(false);
        banner.Active = true;
        return banner;
    }

    public virtual void StartTotalBalance()
    {
        Active = true;
        m_flow = CR_OnBalanceFlow();
        m_CROnBalanceFlow = StartRoutine(m_flow);
    }

    /// <summary>Runs the rest of the balance flow inside this call, skipping its waits.</summary>
    public virtual void CancelBalance()
    {
        if (m_CROnBalanceFlow is null)
            return;
        StopRoutine(m_CROnBalanceFlow);
        m_CROnBalanceFlow = null;
        var flow = m_flow;
        m_flow = null;
        if (flow is not null)
            Drain(flow);
    }

    private static void Drain(IEnumerator flow)
    {
        // A step of its own that was under way when the flow stopped finishes before the flow goes on.
        if (flow.Current is IEnumerator running)
            Drain(running);
        while (flow.MoveNext())
            if (flow.Current is IEnumerator nested)
                Drain(nested);
    }

    protected virtual IEnumerator CR_OnBalanceFlow()
    {
        yield return null;
    }

    public virtual void OnBalanceOver() => onBalanceOver?.Invoke();

    public virtual void Reset() { }

    public virtual void Dispose() { }

    /// <summary>
    /// Creates the view's level-end mission list from the scene menu's parts, hidden, with settled missions playing their
    /// reward; false, and no list, when the menu has none to make.
    /// </summary>
    public virtual bool CreateMissionList(UITemplate? itemTemplate)
    {
        m_missionList = null;
        var menu = UIRoot.CurrentSceneMenu;
        if (menu == null || !Array.Exists(menu.m_templates, t => typeof(UIMissionListView).IsAssignableFrom(t.RootType)))
            return false;
        var list = menu.CreateInstance<UIMissionListView>(Transform);
        if (list == null)
            return false;
        if (itemTemplate is not null)
            list.SetItemTemplate(itemTemplate);
        list.SetForBalanceView(true);
        list.SetParent(Transform);
        list.Entity.Name = "MissionList";
        list.Active = false;
        m_missionList = list;
        return true;
    }

    /// <summary>Settles the completed challenge missions and adds their coins to the mission reward, credited with the run's.</summary>
    public virtual void InitMissionList()
    {
        if (P_MissionManager.GetCurrentChallengeMissions() is not { } missions)
            return;
        foreach (var mission in missions)
        {
            if (mission.Status != MissionStatus.Completed)
                continue;
            m_totalMissionRewards += mission.rewardCoins;
            mission.BalanceValue();
        }
    }

    public virtual void BeforeReturnToStartScene() { }

    public virtual void SendGetRewardsEvent(int count) => onGetRewards?.Invoke(count);

    public virtual void SendOnBalanceOverEvent()
    {
        if (m_totalCollectionRewards > 0)
            P_AnalyticsManager.TDGetCoin(m_totalCollectionRewards, m_gameMode == GameMode.Endless ? GetCoinReason.EndlessLevel : GetCoinReason.NormalLevel);
        if (m_totalMissionRewards > 0)
            P_AnalyticsManager.TDGetCoin(m_totalMissionRewards, GetCoinReason.MissionRewards);
        onBalanceOver?.Invoke();
    }

    /// <summary>Fades in every banner under the banner node in turn, waiting after each.</summary>
    protected IEnumerator BannerStep(float wait)
    {
        if (m_bannerNode is null || m_bannerNode == null)
            yield break;
        foreach (var banner in m_bannerNode.Entity.GetComponentsInChildren<UIBanner>(true))
        {
            banner.SetActiveFadeIn(true, 0.5f);
            yield return Wait.RealSeconds(wait);
        }
    }
}
