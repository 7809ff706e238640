using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The screen shown while the level waits for the first shot: the coin balance and, on a time-limited level, its
/// limit. It lets taps through to the mountain and fades away at the climb's start.
/// </summary>
public sealed class UIGameStart : UIGroupSubMenu
{
    public const float FadeSeconds = 0.5f;
    public const string ScreenName = "GameStart";

    public Transform? m_missionAnchor;
    public UIMissionListView? m_missionList;
    public Text? m_textCoinNum;
    public LimitlevelTip? m_PreLimitlevelTip;
    public int m_coinNum;

    private bool m_subscribed;

    public string CoinNumText
    {
        get => m_textCoinNum is null ? "0" : m_textCoinNum.Value;
        set
        {
            if (m_textCoinNum is not null)
                m_textCoinNum.Value = value;
        }
    }

    public int CoinNum
    {
        get => m_coinNum;
        set
        {
            m_coinNum = value;
            CoinNumText = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        GlobalEvents.OnStartedClimbingMountain += OnStartedClimbingMountain;
        P_DialogManager.OnDialogFinished += OnDialogFinished;
        m_subscribed = true;
        Open();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!m_subscribed)
            return;
        GlobalEvents.OnStartedClimbingMountain -= OnStartedClimbingMountain;
        P_DialogManager.OnDialogFinished -= OnDialogFinished;
    }

    public override void InitSubMenu(object? param)
    {
        CoinNum = GameDataOwner.CurrentGameData?.m_NumCredits ?? 0;
        var level = LevelManager.instance;
        bool limit = level != null && level!.m_GameMode == GameMode.Limit;
        if (m_PreLimitlevelTip is not null)
        {
            if (limit)
                m_PreLimitlevelTip.showText(LevelManager.CurrentLevelData?.Config().timeLimit ?? 0);
            m_PreLimitlevelTip.Entity.SetActive(limit);
        }
        if (level != null && level!.m_GameMode == GameMode.Endless)
            ShowMissionList();
    }

    /// <summary>The endless level's missions under the screen: the list is made once and rebuilt on every opening.</summary>
    private void ShowMissionList()
    {
        if (m_missionList is not null && m_missionList != null)
        {
            m_missionList.Init();
            return;
        }
        var menu = UIRoot.CurrentSceneMenu;
        if (menu == null || m_missionAnchor is null)
            return;
        m_missionList = menu.CreateInstance<UIMissionListView>(m_missionAnchor);
        if (m_missionList is not null && m_missionList != null)
            m_missionList.Entity.Name = "MissionList";
    }

    /// <summary>
    /// Fades the screen in, unless a dialogue line that holds it back is on view; the level opens it again at every
    /// start in the scene.
    /// </summary>
    public void Open()
    {
        if (P_DialogManager.IsFirstDialogShowing)
            return;
        SetActiveStateWithFade(true, FadeSeconds);
    }

    /// <summary>A finished dialogue no longer holds the screen back.</summary>
    public void OnDialogFinished()
    {
        if (P_DialogManager.Instance is { m_isFirst: true } dialogs)
            dialogs.m_isFirst = false;
    }

    /// <summary>Fades the screen away at the climb's start.</summary>
    public void Close()
    {
        if (!m_GroupActive)
            return;
        GlobalEvents.OnMenuClose.Invoke();
        SetActiveStateWithFade(false, FadeSeconds);
    }

    public void SetParent(Transform t)
    {
        Transform.SetParent(t, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (Entity.GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
        Entity.Name = ScreenName;
    }

    public void SubmitActivedGadgets() { }

    public void OnStartedClimbingMountain() => Close();
}
