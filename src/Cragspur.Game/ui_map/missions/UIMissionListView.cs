using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The list of the current missions that the level start, pause and level-end screens place under themselves, one
/// row per mission that can be done here. On the level-end screens it runs in balance mode: the rows come in one
/// after another and the coins of settled missions fly into the level-end count.
/// </summary>
public sealed class UIMissionListView : Component
{
    public const float RevealStepSeconds = 0.5f;
    public const float RevealFadeSeconds = 0.3f;

    public Template? m_itemPrefab;
    public Transform? m_content;
    public List<UIMissionListViewItem>? m_itemList;
    public bool m_isBalanceView;

    public IReadOnlyList<UIMissionListViewItem> Items => m_itemList ??= new List<UIMissionListViewItem>();

    public bool Active
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override void OnCreated()
    {
        GlobalEvents.OnMissionListUpdate += Rebuild;
        Rebuild();
    }

    protected override void OnDestroyed() => GlobalEvents.OnMissionListUpdate -= Rebuild;

    public void Init() => Rebuild();

    /// <summary>Takes a row template only when it carries a row.</summary>
    public bool SetItemTemplate(UITemplate? template)
    {
        if (template is null || !typeof(UIMissionListViewItem).IsAssignableFrom(template.RootType))
            return false;
        m_itemPrefab = template.Template;
        return true;
    }

    public void SetForBalanceView(bool balance)
    {
        if (m_isBalanceView == balance)
            return;
        m_isBalanceView = balance;
        Rebuild();
    }

    public void SetParent(Transform node) => Transform.SetParent(node, false);

    private Transform Content => m_content is not null && m_content.Entity != null ? m_content : Transform;

    private void Rebuild()
    {
        var content = Content;
        for (int c = content.ChildCount - 1; c >= 0; c--)
            Destroy(content.GetChild(c).Entity);
        m_itemList ??= new List<UIMissionListViewItem>();
        m_itemList.Clear();
        var missions = P_MissionManager.GetCurrentChallengeMissions();
        if (missions is null || missions.Count == 0)
        {
            Log.Info("<color=#FF4060>>>> Mission Items is NUll</color>");
            return;
        }
        if (m_itemPrefab is null)
            return;
        for (int i = 0; i < missions.Count; i++)
        {
            var mission = missions[i];
            if (mission.Config is not { } config || !config.CanComplete(string.Empty))
                continue;
            var row = m_itemPrefab.Instantiate(content.Entity).GetComponent<UIMissionListViewItem>();
            if (row == null)
                continue;
            row.Init(mission, m_isBalanceView);
            row.Entity.Name = "mission_" + i.ToString(CultureInfo.InvariantCulture) + "_" + mission.id;
            m_itemList.Add(row);
        }
    }

    /// <summary>Hides the rows and shows them one after another on real time; in balance mode settled coins fly after.</summary>
    public void ShowItemsStepByStep()
    {
        var levelEnd = m_isBalanceView ? UIRoot.FindInChild<UIGameOver>() : null;
        var rows = Items.ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.SetActiveState(false);
            UIRoot.CallAtNextFrame(() =>
            {
                if (row != null)
                    row.SetActiveStateWithFade(true, RevealFadeSeconds);
            }, Wait.RealSeconds(i * RevealStepSeconds));
        }
        if (levelEnd == null)
            return;
        float flight = rows.Count * RevealStepSeconds + RevealStepSeconds;
        foreach (var row in rows)
        {
            if (row.Data is not { Status: MissionStatus.Balanced } mission)
                continue;
            UIRoot.CallAtNextFrame(() =>
            {
                if (row == null || levelEnd == null)
                    return;
                row.HideAllIcons();
                levelEnd.StartCoinAnim(mission.rewardCoins, row.GetCoinAnimStart());
            }, Wait.RealSeconds(flight));
        }
    }
}
