using System.Collections;
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The end of an endless run: the height climbed against the best (with a new-record marker), the event's coins and
/// items while an event runs, the run's own coins and chest rewards, and the total, credited during the flow.
/// </summary>
public sealed class UILevelEndEndless : UILevelEndEvent
{
    /// <summary>The heading of a run's end: an endless mountain has no summit, the run is over however it ended.</summary>
    public const string HeadingTerm = "LevelEnd_RunOver";

    /// <summary>The climbed height's unit, smaller than the figure, as the climb's height pill shows it.</summary>
    public const string UnitFormat = "<size=55%> {0}</size>";

    /// <summary>The banner over the card, which the screen shares with the other views.</summary>
    public LocalizedText? m_Text_Heading;
    public Text? m_Text_HeightClimbed;
    public Text? m_Text_HeightClimbedBest;
    public Entity? m_newRecordNode;
    public UIGroup? m_missionResult;
    public RectTransform? m_RectMissionStart;
    public RectTransform? m_RectMissionEnd;

    public bool isNewRecord;

    private const float MissionStepSeconds = 0.5f;
    private const float MissionMoveSeconds = 0.8f;

    protected override void OnCreated() => CreateMissionList(null);

    public override void Init()
    {
        InitRun();
        InitMissionList();
        var sound = SoundManager.instance;
        if (sound != null)
            sound.PlayOneShotSound(SFXLib.FX.MissionComplete, Transform);
        if (m_missionResult != null)
            m_missionResult.SetActiveState(false);

        var endless = EndlessModeManager.instance;
        int run = endless != null ? endless.m_MaxHeightReachedThisAttempt : 0;
        int best = LevelManager.CurrentBestClimbMaxHeight;
        isNewRecord = best < run;
        int bestLine = best;
        if (isNewRecord)
        {
            bestLine = run;
            if (m_Text_HeightClimbed != null && m_Text_HeightClimbed.Transform.Parent is { } parent)
                foreach (var styler in parent.Entity.GetComponentsInChildren<UIStyler>(true))
                    styler.SetStyleSubType(StyleSubType.MiscBest);
        }
        if (m_Text_HeightClimbedBest != null)
            m_Text_HeightClimbedBest.Entity.SetActive(!isNewRecord);
        if (m_newRecordNode != null)
            m_newRecordNode.SetActive(isNewRecord);
        if (m_Text_Heading != null)
            m_Text_Heading.Term = HeadingTerm;
        if (m_Text_HeightClimbed != null)
            m_Text_HeightClimbed.Value = HeightText(run);
        if (m_Text_HeightClimbedBest != null)
            m_Text_HeightClimbedBest.Value = ScriptLocalization.Get("GamePause_BestHeightClimbed").Replace("{0}", bestLine.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (m_Text_Name != null && LevelManager.CurrentLevelData is { } data)
            m_Text_Name.Term = data.Config().descKey;

        if (best < run)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Beat previous best height: {0} {1}", best, run));
            LevelManager.CurrentBestClimbMaxHeight = run;
            // A stored best height is news for the leaderboard.
            EndlessModeManager.OnFinishedLevelBeatingPreviousBestHeight.Invoke(run);
        }
        StoreEventItems();
        GameDataOwner.SaveAllDataRequest();
    }

    /// <summary>A height in whole metres with its unit.</summary>
    public static string HeightText(int metres) =>
        metres.ToString(CultureInfo.InvariantCulture) + UnitFormat.Replace("{0}", ScriptLocalization.Hud_Metres, StringComparison.Ordinal);

    protected override IEnumerator CR_OnBalanceFlow()
    {
        EventLines();
        yield return Wait.RealSeconds(0.5f);
        yield return Wait.RealSeconds(ShowMissions());
        HideMissions();
        yield return Wait.RealSeconds(0.3f);
        yield return BannerStep(0.5f);
        yield return Wait.RealSeconds(0.5f);
        int total = CreditTotal();
        // The chest rewards gathered during the run are paid once, here, and the list is emptied.
        total += PayRunChests();
        yield return Wait.RealSeconds(0.5f);
        SendGetRewardsEvent(total);
        yield return Wait.RealSeconds(0.3f);
        // Every credit of the run is in: this save is the one that keeps them.
        GameDataOwner.SaveAllDataRequest();
        SendOnBalanceOverEvent();
        EventAnalytics();
    }

    /// <summary>
    /// The settled missions come in one after another at the list's start place and fly their coins home; the time to
    /// wait for them, none without a list or rows.
    /// </summary>
    private float ShowMissions()
    {
        var list = m_missionList;
        if (list == null)
            return 0f;
        int n = list.Items.Count;
        ListGroup(list).Alpha = 1f;
        UILevelEndNormal.CopyRect(m_RectMissionStart, list.GetComponent<RectTransform>());
        list.Active = true;
        list.ShowItemsStepByStep();
        if (n == 0)
            return 0f;
        return n * MissionStepSeconds + 1f + (m_totalMissionRewards > 0 ? 1f : 0f);
    }

    /// <summary>The list moves to its end place and fades away.</summary>
    private void HideMissions()
    {
        var list = m_missionList;
        if (list == null || m_RectMissionEnd is null || m_RectMissionEnd == null)
            return;
        UILevelEndNormal.MoveRect(list.GetComponent<RectTransform>(), m_RectMissionEnd, MissionMoveSeconds);
        var group = ListGroup(list);
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, MissionMoveSeconds).SetRealTime().SetTarget(list.Entity);
    }

    private static CanvasGroup ListGroup(UIMissionListView list)
    {
        var group = list.GetComponent<CanvasGroup>();
        return group != null ? group : list.Entity.AddComponent<CanvasGroup>();
    }

    /// <summary>Credits the coins and gadgets of the run's chests once and empties their list; the coins paid.</summary>
    public static int PayRunChests()
    {
        var pickups = PickupManager.instance;
        if (pickups == null || pickups.m_NumBoxList.Count == 0)
            return 0;
        int coins = 0;
        foreach (var reward in pickups.m_NumBoxList)
        {
            if (reward.m_type == ItemType.Coin)
                coins += reward.m_amount;
            else if (reward.m_type == ItemType.Gadget && int.TryParse(reward.m_id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                P_GadgetManager.AddGadgetCount((GadgetType)id, reward.m_amount);
        }
        pickups.m_NumBoxList.Clear();
        Credit(coins);
        return coins;
    }
}
