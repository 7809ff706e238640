/*
 * Runs the end of an event level in two stages that share m_eventConfig, the base class's reward
 * sums and the run's counts in PickupManager. Init resets the lines, picks the event and stores
 * the collected items. The balance flow then credits the event coins and the run's total, saves,
 * and reports the total and the end through the callbacks. Init has to come first, because the
 * flow reads what it set. The helper steps are protected, so the endless view builds its own Init
 * and flow from them.
 */
using System.Collections;
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The end of an event level played in normal mode: the event's coins and items and the total coins, credited
/// during the flow. After the first completion the map opens the event's level rewards when it next starts.
/// </summary>
public class UILevelEndEvent : UILevelEndBase
{
    public const string CollectKey = "collect";

    public UIGroup? m_collectionResult;
    public UIGroup? m_collectionEventResult;
    public UIGroup? m_totalNum;
    public UITextField? m_collectionEventRewards1;
    public UITextField? m_collectionEventRewards2;
    public UICollectionListView? m_collectionList;
    public Text? m_Text_totalNum;
    public LocalizedText? m_Text_Name;

    public int m_totalCollectionCount;
    public EventConfigItem? m_eventConfig;

    /// <summary>The event's coin and item icons.</summary>
    public Sprite?[] m_EventIcons = [];

    protected override void OnCreated()
    {
        if (m_Text_Name != null)
            m_Text_Name.Entity.SetActive(false);
    }

    /// <summary>The steps both run-end views share: music, the event, the run's coins and the hidden lines.</summary>
    protected void InitRun()
    {
        base.Init();
        var sound = SoundManager.instance;
        if (sound != null)
            sound.PlayMusic(SFXLib.Music.FinishLevel, Transform);
        // Stays null unless the current level's config is marked as an event level, even while an
        // event runs. StoreEventItems, EventLines and EventAnalytics take null as no event.
        m_eventConfig = LevelManager.CurrentLevelData?.Config() is { isEvent: true } ? Global.EventConfig?.GetCurrentEvent() : null;
        var pickups = PickupManager.instance;
        m_totalCollectionCount = pickups != null ? pickups.m_NumCoin : 0;
        if (m_totalNum != null)
            m_totalNum.SetActiveState(false);
        // Zero stands until CreditTotal writes the sum, so the figure of an earlier run is gone
        // before the line fades in.
        if (m_Text_totalNum != null)
            m_Text_totalNum.Value = "0";
        if (sound != null)
            sound.PlayOneShotSound(SFXLib.FX.GrabbedPickupItem, Transform);
        if (m_collectionResult != null)
            m_collectionResult.SetActiveState(false);
        if (m_collectionEventResult != null)
            m_collectionEventResult.SetActiveState(false);
    }

    /// <summary>
    /// Adds the run's items to the count kept under CollectKey: 12 stored and 5 collected give 17.
    /// Each call adds again, so Init calls it once per run and requests the save itself.
    /// </summary>
    protected void StoreEventItems()
    {
        var pickups = PickupManager.instance;
        if (m_eventConfig is null || pickups == null)
            return;
        m_eventConfig.SetDataValue(CollectKey, m_eventConfig.GetDataValue(CollectKey, 0) + pickups.m_NumEventItem);
    }

    public override void Init()
    {
        InitRun();
        var sound = SoundManager.instance;
        if (sound != null)
            sound.PlayOneShotSound(SFXLib.FX.MissionComplete, Transform);
        if (m_Text_Name != null)
        {
            m_Text_Name.Entity.SetActive(true);
            if (LevelManager.CurrentLevelData is { } data)
                m_Text_Name.Term = data.Config().descKey;
        }
        StoreEventItems();
        GameDataOwner.SaveAllDataRequest();
    }

    /// <summary>The event lines, their coins credited; without an event the total line shows instead.</summary>
    protected void EventLines()
    {
        var pickups = PickupManager.instance;
        if (m_eventConfig is null)
        {
            if (m_totalNum != null)
                m_totalNum.SetActiveStateWithDefaultFade(true);
            return;
        }
        int coins = pickups != null ? pickups.m_NumEventCoin : 0;
        int items = pickups != null ? pickups.m_NumEventItem : 0;
        // The lines show the running event's own coin and item, as its pickups did during the climb.
        if (m_EventIcons.Length == 0)
            m_EventIcons = m_eventConfig.m_icons;
        if (m_collectionEventResult != null)
            m_collectionEventResult.SetActiveStateWithDefaultFade(true);
        if (m_collectionEventRewards1 != null)
        {
            m_collectionEventRewards1.SetActiveText("+" + coins.ToString(CultureInfo.InvariantCulture));
            // Index 0 is the coin's icon and index 1 the item's; a shorter array gives an empty
            // icon instead of an index error.
            m_collectionEventRewards1.SetIcon(m_EventIcons.Length > 0 ? m_EventIcons[0] : null);
        }
        if (m_collectionEventRewards2 != null)
        {
            m_collectionEventRewards2.SetActiveText("+" + items.ToString(CultureInfo.InvariantCulture));
            m_collectionEventRewards2.SetIcon(m_EventIcons.Length > 1 ? m_EventIcons[1] : null);
        }
        // These coins are credited apart from the total: with 30 event coins, 100 run coins and 20
        // mission coins, 30 go in here and CreditTotal later credits and returns 120.
        Credit(coins);
    }

    /// <summary>
    /// Requests no save itself, so the flow has to do that after its credits. Without game data
    /// nothing is added, but the profile update still runs.
    /// </summary>
    protected static void Credit(int coins)
    {
        if (GameDataOwner.CurrentGameData is { } game)
            game.m_NumCredits += coins;
        if (P_VantuSDKManager.instance is { } sdk && sdk != null)
            sdk.SetUserProfile();
    }

    /// <summary>
    /// Each call credits the sum again, so a flow calls it once and hands the returned value on to
    /// SendGetRewardsEvent.
    /// </summary>
    protected int CreditTotal()
    {
        int total = m_totalCollectionCount + m_totalMissionRewards;
        if (m_Text_totalNum != null)
            m_Text_totalNum.Value = total.ToString(CultureInfo.InvariantCulture);
        Credit(total);
        return total;
    }

    protected void EventAnalytics()
    {
        var pickups = PickupManager.instance;
        if (m_eventConfig is { Switch: true })
            P_AnalyticsManager.ActivityEventCollections(m_eventConfig.m_type, (pickups != null ? pickups.m_NumEventItem : 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A skip drains this iterator from the point it had reached, so the remaining credits, save
    /// and callbacks still happen in this order; just the waits fall away.
    /// </summary>
    protected override IEnumerator CR_OnBalanceFlow()
    {
        EventLines();
        yield return Wait.RealSeconds(0.5f);
        yield return BannerStep(0.5f);
        yield return Wait.RealSeconds(0.5f);
        int total = CreditTotal();
        // The event coins and the total are in: this save is the one that keeps them.
        GameDataOwner.SaveAllDataRequest();
        yield return Wait.RealSeconds(0.5f);
        SendGetRewardsEvent(total);
        yield return Wait.RealSeconds(0.3f);
        var game = GameDataOwner.CurrentGameData;
        var level = LevelManager.CurrentLevelData;
        // Needs both a first play and a completed level. The jump is set before the end is
        // reported, so it is in place when the screen's callback runs.
        if (game is { m_LastPlayedLevelIsFirstPlay: true } && level is { m_Status: LevelStatus.Completed })
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=orange>--- First Compelete in {0} ---</color>", level.m_LevelId));
            UIRoot.SetStartSceneJumpTo(typeof(UIEventLevelRewards), level.m_LevelId);
        }
        SendOnBalanceOverEvent();
        EventAnalytics();
    }

    public override void BeforeReturnToStartScene()
    {
        if (m_collectionList != null)
            m_collectionList.Active = false;
    }
}
