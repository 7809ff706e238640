/*
 * Shows mission progress and pickup pay on the in-level screen. Setup finds or creates the HUD and
 * calls Init, which builds hidden counters and rows for the held missions; after that, global
 * events drive it. OnMissionUpdate queues counters in m_showCounterList, which the routine
 * CRCounterShow plays from the head, while object and pickup counters run as separate routines
 * through Float and live in m_deltaCounterList. Progress and status events count only while
 * m_readyForAnim is true, from the start of the climb until the next level start.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// How the held missions advance during an endless climb: their counters flash one after the other as progress is
/// made, a "+1" floats over an object grabbed for a mission, a mission's row shows when it completes or fails, and
/// each item picked up shows the coins it pays (or, during an event, the event coins and items), which it credits.
/// </summary>
public sealed class MissionHud : Component
{
    public const string INSTANCE_NAME = "MissionHud";
    public const string CoinSpritePath = "Textures/Coin/UI_Icon_Coin";

    /// <summary>The chest drawn for a valuable item, and those whose first reward is a cheap or a middling item's coins.</summary>
    public const string HighItemChestId = "10001";
    public const string LowItemChestId = "10002";
    public const string MediumItemChestId = "10003";

    /// <summary>
    /// A queued counter takes 2 seconds in all: 1.5 shown, then 0.5 for its fade before the next
    /// one starts, so three queued counters take 6.
    /// </summary>
    public const float CounterShowSeconds = 1.5f;
    public const float CounterHideSeconds = 0.5f;
    /// <summary>
    /// A floating counter waits 0.3 seconds, spends 1 second from the start of its fade in to the
    /// start of its fade out, and is destroyed 2.5 seconds later, 3.8 after Float began.
    /// </summary>
    public const float FloatDelaySeconds = 0.3f;
    public const float FloatFadeSeconds = 0.3f;
    public const float FloatShowSeconds = 1f;
    public const float FloatGoneSeconds = 2.5f;
    public const float RowShowSeconds = 1.5f;
    public const float RowGoneSeconds = 2f;

    /// <summary>Targets below this play the status sound with each step of progress.</summary>
    public const float SoundTargetBelow = 20f;

    public Transform? m_sceneObjectsNode;
    public Transform? m_topLeftNode;
    public Transform? m_failOrCompleteMissionContainer;
    public Template? m_listItemTemplate;
    public List<UIMissionCounter> m_counterList = new();
    /// <summary>
    /// Queue of counters waiting to flash or flashing now; the head stays in until its turn is
    /// over, so a restarted pass shows it again.
    /// </summary>
    public List<UIMissionCounter> m_showCounterList = new();
    public List<UIMissionCounter> m_deltaCounterList = new();
    public List<UIMissionListViewItem> m_itemList = new();
    public UIGroup? m_uiGroup;
    /// <summary>
    /// Null means that no pass over the queue is running, which OnFrame tests before it starts one;
    /// code that stops the pass must also clear or replace this handle.
    /// </summary>
    public Routine? m_CRCounterShow;
    public bool m_readyForAnim;
    /// <summary>
    /// The last object reported for each action type; an entry is used up by the first "+1" made
    /// from it.
    /// </summary>
    public readonly Dictionary<ActionType, Entity> m_actionObject = new();
    public PlayerHud? m_playerHud;
    /// <summary>
    /// Once set, pickups take the event path and the normal rewards aren't paid, even when the
    /// event's type leaves the tables unread.
    /// </summary>
    public EventConfigItem? m_EventConfig;
    public int m_EventItemMin;
    public int m_EventItemMax;
    public List<EventCoinRatio> m_EventCoins = new();

    /// <summary>
    /// Handles kept so that a level start can stop the floats and rows still running; finished ones
    /// stay listed until the list is cleared.
    /// </summary>
    private readonly List<Routine> _routines = new();
    private bool _subscribed;

    /// <summary>Finds the HUD under the in-level UI, or creates it under the "HUD" node; null when neither works.</summary>
    public static MissionHud? Setup()
    {
        var hud = UIRoot.FindInChild<MissionHud>();
        if (hud == null)
        {
            var node = UIRoot.FindNode("HUD");
            var menu = UIRoot.CurrentSceneMenu;
            if (node != null && menu != null)
            {
                hud = menu.CreateInstance<MissionHud>(node);
                if (hud == null)
                    Log.Error("----- SetupHud failed, can't find instance... -----");
                else
                    hud.Entity.Name = INSTANCE_NAME;
            }
        }
        if (hud == null)
            return null;
        hud.Init();
        hud.m_readyForAnim = false;
        return hud;
    }

    protected override void OnCreated()
    {
        var group = Entity.GetComponent<UIGroup>();
        m_uiGroup = group == null ? null : group;
        if (m_playerHud == null)
        {
            var companion = Entity.GetComponentInChildren<PlayerHud>(true);
            m_playerHud = companion == null ? null : companion;
        }
        GlobalEvents.OnMissionListUpdate += OnMissionListUpdate;
        GlobalEvents.OnMissionUpdate += OnMissionUpdate;
        GlobalEvents.OnMissionStatusChange += OnMissionStatusChange;
        GlobalEvents.OnPlayerStartingLevel += OnPlayerStartingLevel;
        GlobalEvents.OnStartedClimbingMountain += OnStartedClimbingMountain;
        GlobalEvents.OnPickupCollected += OnPickupCollected;
        _subscribed = true;
        OnPlayerStartingLevel();
    }

    protected override void OnStarted()
    {
        var level = Util.GetCurrentLevelConfigItem();
        if (level is { isEvent: true })
            m_EventConfig = Global.EventConfig?.GetCurrentEvent();
        if (m_EventConfig is not { } e || e.m_type == EventConfig.EventType.None || (int)e.m_type == 999)
            return;
        m_EventCoins.Clear();
        // The values are flat triples of min, max and ratio; an incomplete last triple is skipped,
        // so 7 values give 2 rows.
        if (e.GetConfigValues("coin", 0) is { } coins)
            for (int i = 0; i + 2 < coins.Length; i += 3)
                m_EventCoins.Add(new EventCoinRatio(coins[i], coins[i + 1], coins[i + 2]));
        if (e.GetConfigValues("item", 2) is { } items)
            (m_EventItemMin, m_EventItemMax) = (items[0], items[1]);
    }

    protected override void OnFrame()
    {
        // Picks up counters that were queued while the HUD was inactive, since OnMissionUpdate
        // then queues without starting a pass.
        if (m_readyForAnim && m_CRCounterShow is null && m_showCounterList.Count > 0)
            m_CRCounterShow = StartRoutine(CRCounterShow());
    }

    protected override void OnDeactivated()
    {
        // Forgetting the handle lets OnFrame start a new pass after reactivation;
        // m_showCounterList is kept, so the interrupted counter is shown again. Floating counters
        // aren't resumed and are destroyed here.
        m_CRCounterShow = null;
        _routines.Clear();
        RemoveFloating();
        HideAll();
    }

    protected override void OnDestroyed()
    {
        Dispose();
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnMissionListUpdate -= OnMissionListUpdate;
        GlobalEvents.OnMissionUpdate -= OnMissionUpdate;
        GlobalEvents.OnMissionStatusChange -= OnMissionStatusChange;
        GlobalEvents.OnPlayerStartingLevel -= OnPlayerStartingLevel;
        GlobalEvents.OnStartedClimbingMountain -= OnStartedClimbingMountain;
        GlobalEvents.OnPickupCollected -= OnPickupCollected;
    }

    private bool ActiveInScene => Entity.ActiveInHierarchy;

    // ---- building ----

    /// <summary>Builds a counter and a row for every held mission that can be done in this level.</summary>
    public void Init()
    {
        // The companion builds the time and operation missions' counters, which is why the loop
        // below makes none for those catalogs.
        if (m_playerHud != null)
            m_playerHud.Init(this);
        m_counterList.Clear();
        m_showCounterList.Clear();
        m_itemList.Clear();
        Clear(m_topLeftNode);
        Clear(m_failOrCompleteMissionContainer);
        // The queue was just emptied and its counters destroyed, so a pass waiting on one of them
        // must end here.
        if (m_CRCounterShow is not null)
        {
            StopRoutine(m_CRCounterShow);
            m_CRCounterShow = null;
        }
        var missions = P_MissionManager.GetCurrentChallengeMissions();
        if (missions is null)
            return;
        string levelId = LevelManager.CurrentLevelId ?? string.Empty;
        foreach (var mission in missions)
        {
            if (mission.Config is not { } cfg || !cfg.CanComplete(levelId))
                continue;
            var counter = mission.catalog is MissionCatalog.Accumulative or MissionCatalog.SingleLevel ? CreateMissionCounter() : null;
            if (counter != null)
            {
                counter.Bind(mission, false, true);
                if (m_topLeftNode != null)
                    counter.Transform.SetParent(m_topLeftNode, false);
                counter.SetActiveState(false);
            }
            if (m_listItemTemplate is null)
                continue;
            var rowEntity = m_listItemTemplate.Instantiate(m_failOrCompleteMissionContainer != null ? m_failOrCompleteMissionContainer.Entity : Entity);
            var row = rowEntity.GetComponent<UIMissionListViewItem>();
            if (row == null)
            {
                EngineObject.Destroy(rowEntity);
                continue;
            }
            row.SetActiveState(false);
            row.Init(mission, false);
            m_itemList.Add(row);
        }
    }

    /// <summary>A list change in mid-climb rebuilds the counters and rows; the climb goes on showing them, and the
    /// counters floating over objects and pickups live on. A HUD left over from a climb whose scene is closing (the
    /// map settles the list as it starts) stays as it is: only the HUD of the current scene's UI rebuilds.</summary>
    private void OnMissionListUpdate()
    {
        var own = GetComponentInParent<UISceneMenu>(true);
        if (own != null && own != UIRoot.CurrentSceneMenu)
            return;
        // Unlike Setup, this leaves m_readyForAnim as it is, so progress made later in the climb
        // still shows.
        Init();
    }

    /// <summary>
    /// Adds the new counter to m_counterList, unbound and parented to the HUD; null when there's no
    /// scene menu or no instance could be made. Callers move it to its own node.
    /// </summary>
    public UIMissionCounter? CreateMissionCounter()
    {
        var menu = UIRoot.CurrentSceneMenu;
        var counter = menu != null ? menu.CreateInstance<UIMissionCounter>(Transform) : null;
        if (counter == null)
            return null;
        m_counterList.Add(counter);
        return counter;
    }

    /// <summary>
    /// Overwrites the earlier target of the same type, so when two objects are reported before the
    /// progress arrives, the later one gets the "+1".
    /// </summary>
    public void PushActionObject(ActionType type, Entity target) => m_actionObject[type] = target;

    /// <summary>
    /// Empties what the HUD and its companion built, floating counters included. Routines may still
    /// be waiting, which their null tests after a wait allow for.
    /// </summary>
    public void Dispose()
    {
        if (m_playerHud != null)
            m_playerHud.Dispose();
        m_counterList.Clear();
        m_showCounterList.Clear();
        m_deltaCounterList.Clear();
        m_itemList.Clear();
        Clear(m_topLeftNode);
        Clear(m_failOrCompleteMissionContainer);
        Clear(m_sceneObjectsNode);
    }

    private static void Clear(Transform? node)
    {
        if (node == null)
            return;
        foreach (var child in node.Children.ToList())
            EngineObject.Destroy(child.Entity);
    }

    // ---- level events ----

    private void OnPlayerStartingLevel()
    {
        foreach (var r in _routines)
            StopRoutine(r);
        _routines.Clear();
        if (m_CRCounterShow is not null)
            StopRoutine(m_CRCounterShow);
        m_CRCounterShow = null;
        m_readyForAnim = false;
        m_showCounterList.Clear();
        RemoveFloating();
        HideAll();
    }

    private void OnStartedClimbingMountain() => m_readyForAnim = true;

    private void RemoveFloating()
    {
        foreach (var c in m_deltaCounterList)
            if (c != null)
                EngineObject.Destroy(c.Entity);
        m_deltaCounterList.Clear();
    }

    /// <summary>
    /// Hides without destroying: counters and rows stay bound to their missions and can be shown
    /// again later.
    /// </summary>
    private void HideAll()
    {
        foreach (var c in m_counterList)
            if (c != null)
                c.SetActiveState(false);
        foreach (var row in m_itemList)
            if (row != null)
                row.SetActiveState(false);
    }

    private void Run(IEnumerator routine) => _routines.Add(StartRoutine(routine));

    // ---- progress ----

    private void OnMissionUpdate(string missionId, float value)
    {
        // The amount isn't used: the matching counter already holds its mission, and the event
        // only says that it moved.
        _ = value;
        if (!m_readyForAnim)
            return;
        // The object counter made on the way joins the counters, so walk a copy.
        foreach (var counter in m_counterList.ToList())
        {
            if (counter == null || counter.MissionItem is not { } mission || mission.id != missionId)
                continue;
            // A target of 10 sounds at each update; a target of 20 or more stays silent, as 20
            // itself isn't below the limit.
            if (mission.targetValue < SoundTargetBelow)
            {
                var sound = SoundManager.instance;
                if (sound != null)
                    sound.PlayOneShotSound(SFXLib.FX.MissionStatusUpdate, counter.Transform);
            }
            if (ActiveInScene)
                Run(CR_CheckObjectCounter(mission.ActionType));
            if (!m_showCounterList.Contains(counter))
            {
                counter.SetActiveState(false);
                m_showCounterList.Add(counter);
            }
        }
        if (!ActiveInScene)
            return;
        // Starts over from the head of the queue: if A has been up for 1 second when B makes
        // progress, A gets a full new 1.5 seconds and B follows.
        if (m_CRCounterShow is not null)
            StopRoutine(m_CRCounterShow);
        m_CRCounterShow = StartRoutine(CRCounterShow());
    }

    /// <summary>Shows the queued counters one at a time.</summary>
    public IEnumerator CRCounterShow()
    {
        while (m_showCounterList.Count > 0)
        {
            var counter = m_showCounterList[0];
            if (counter == null)
            {
                m_showCounterList.RemoveAt(0);
                continue;
            }
            counter.SetActiveState(true);
            yield return Wait.Seconds(CounterShowSeconds);
            if (counter != null)
                counter.SetActiveStateWithDefaultFade(false);
            yield return Wait.Seconds(CounterHideSeconds);
            // Removed by reference, not by index, as the list may have changed during the waits.
            // Until here the counter counts as queued.
            m_showCounterList.Remove(counter!);
        }
        m_CRCounterShow = null;
    }

    /// <summary>A "+1" over the object the action was last reported on, where the hook struck it.</summary>
    public IEnumerator CR_CheckObjectCounter(ActionType type)
    {
        // Ends quietly when no object was reported for this action or the object is gone. Taking
        // the entry out means that a second mission with the same action type makes no second "+1"
        // for one report.
        if (!m_actionObject.TryGetValue(type, out var target) || target == null)
            yield break;
        m_actionObject.Remove(type);
        var counter = CreateFloating();
        if (counter == null)
            yield break;
        var grapple = Entity.FindObjectOfType<GrappleScript>();
        var offset = Vector3.Zero;
        if (grapple != null)
        {
            // The report can come before the hook has landed, so this waits frame by frame until
            // the hook hangs under the target or one of the two is gone.
            while (grapple != null && target != null && !HookIsOn(grapple, target))
                yield return null;
            if (target == null)
            {
                Drop(counter);
                yield break;
            }
            // The inverse transform divides by the target's scale and the product puts it back,
            // which leaves an offset in world units along the target's own axes: an unrotated
            // target at x 10 with scale 2, struck at x 13, gives 1.5 and then 3.
            if (grapple != null)
                offset = target.Transform.InverseTransformPoint(grapple.m_LastFirePosition) * target.Transform.LossyScale;
        }
        Follow(counter, target, offset);
        counter.Bind(null, false, false);
        counter.Text = "+1";
        yield return Float(counter);
    }

    private static bool HookIsOn(GrappleScript grapple, Entity target)
    {
        var hook = grapple.m_GrappleHookEnd;
        return hook != null && hook.Transform.IsChildOf(target.Transform);
    }

    // ---- rows ----

    private void OnMissionStatusChange(string missionId, MissionStatus status)
    {
        if (status is not (MissionStatus.Completed or MissionStatus.Failed) || !m_readyForAnim)
            return;
        // A mission that has no row gives null and is passed over; a change while the HUD is
        // inactive isn't kept for later, unlike queued counters.
        var row = m_itemList.Find(r => r != null && r.Data is { } d && d.id == missionId);
        if (row != null && ActiveInScene)
            Run(CRItemShow(row));
    }

    /// <summary>
    /// Rows don't queue: two missions ending together show at the same time, each on its own
    /// routine. The row is hidden afterwards, not destroyed.
    /// </summary>
    public IEnumerator CRItemShow(UIMissionListViewItem item)
    {
        item.SetActiveState(true);
        item.Play();
        yield return Wait.Seconds(RowShowSeconds);
        if (item != null)
            item.SetActiveStateWithDefaultFade(false);
        yield return Wait.Seconds(RowGoneSeconds);
    }

    // ---- pickups ----

    private void OnPickupCollected(InGamePickup pickup)
    {
        var level = LevelManager.instance;
        if (pickup == null || level == null || level.m_GameMode != GameMode.Endless || !ActiveInScene)
            return;
        if (m_EventConfig is { } e)
        {
            if (e.m_type != EventConfig.EventType.None && (int)e.m_type != 999)
                Run(CR_CollectCounter_Event(pickup));
            return;
        }
        switch (pickup.ItemType)
        {
            case CollectItemType.High:
                // A draw that gives nothing pays nothing.
                var rewards = ChestRewardManager.GetChestRewardRange(HighItemChestId, 2, 5);
                var pickups = PickupManager.instance;
                if (rewards is null || pickups == null)
                    return;
                foreach (var reward in rewards)
                {
                    Log.Info("<color=red>Get Reward : </color>" + reward.m_id + "  Amount:" + reward.m_amount.ToString(CultureInfo.InvariantCulture));
                    pickups.m_NumBoxList.Add(reward);
                }
                break;
            case CollectItemType.Low or CollectItemType.Medium:
                Run(CR_CollectCounter(pickup));
                break;
        }
    }

    /// <summary>The coins of a cheap or middling item, floating over it and added to the level's tally.</summary>
    public IEnumerator CR_CollectCounter(InGamePickup pickup)
    {
        // Draws first, so an empty draw ends before a counter is made. Only the first reward's
        // amount is used.
        string chest = pickup.ItemType == CollectItemType.Low ? LowItemChestId : MediumItemChestId;
        var draw = ChestRewardManager.GetChestReward(chest, 1);
        if (draw is not { Count: > 0 })
            yield break;
        var counter = CreateFloating();
        if (counter == null)
            yield break;
        Follow(counter, pickup.Entity, Vector3.Zero);
        counter.Bind(null, false, false);
        int amount = draw[0].m_amount;
        counter.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        counter.SetIcon(Resources.Load<Sprite>(CoinSpritePath));
        var pickups = PickupManager.instance;
        // Credited before the first wait, so stopping the routine while the counter floats doesn't
        // take the coins back.
        if (pickups != null)
            pickups.m_NumCoin += amount;
        yield return Float(counter);
    }

    /// <summary>An event pickup's coins from the event's table, or its event items.</summary>
    public IEnumerator CR_CollectCounter_Event(InGamePickup pickup)
    {
        var counter = CreateFloating();
        if (counter == null)
            yield break;
        Follow(counter, pickup.Entity, Vector3.Zero);
        counter.Bind(null, false, false);
        var pickups = PickupManager.instance;
        var icons = m_EventConfig?.m_icons ?? [];
        switch ((int)pickup.ItemType)
        {
            case 1 or 2:
                // The roll is 1 to 100, as the upper bound is left out, and the first row whose
                // running sum exceeds it wins. With ratios 50 and 30 the sums are 50 and 80: a
                // roll of 49 takes the first row, 50 takes the second, and 80 or more takes none
                // and credits nothing.
                int r = Util.Random(1, 101);
                float sum = 0f;
                foreach (var entry in m_EventCoins)
                {
                    sum += entry.ratio;
                    if (sum <= r)
                        continue;
                    // The added 1 lets max itself be drawn: min 5 and max 8 give 5, 6, 7 or 8.
                    int amount = Util.Random(entry.min, entry.max + 1);
                    if (pickups != null)
                        pickups.m_NumEventCoin += amount;
                    counter.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
                    counter.SetIcon(icons.Length > 0 ? icons[0] : null);
                    break;
                }
                break;
            case 3:
                int items = Util.Random(m_EventItemMin, m_EventItemMax + 1);
                if (pickups != null)
                    pickups.m_NumEventItem += items;
                counter.Text = "+" + items.ToString(CultureInfo.InvariantCulture);
                counter.SetIcon(icons.Length > 1 ? icons[1] : null);
                break;
        }
        yield return Float(counter);
    }

    // ---- floating counters ----

    private UIMissionCounter? CreateFloating()
    {
        var counter = CreateMissionCounter();
        if (counter == null)
            return null;
        // Out of m_counterList, so mission updates, HideAll and Init pass it by; from here
        // m_deltaCounterList tracks it until Drop or RemoveFloating.
        m_counterList.Remove(counter);
        m_deltaCounterList.Add(counter);
        if (m_sceneObjectsNode != null)
            counter.Transform.SetParent(m_sceneObjectsNode, false);
        counter.SetActiveState(false);
        return counter;
    }

    private static void Follow(UIMissionCounter counter, Entity target, Vector3 offset)
    {
        var follow = counter.Entity.GetComponent<UIFollowWorldObject>();
        if (follow == null)
            follow = counter.Entity.AddComponent<UIFollowWorldObject>();
        follow.m_WorldObjToFollow = target;
        follow.m_Offset = offset;
    }

    /// <summary>The floating counter's life: a pause, a fade in, a while shown, a fade out, then gone.</summary>
    private IEnumerator Float(UIMissionCounter counter)
    {
        // RemoveFloating can destroy the counter during these waits, hence the tests; Drop makes
        // its own test, so the last wait needs none.
        yield return Wait.Seconds(FloatDelaySeconds);
        if (counter == null)
            yield break;
        counter.SetActiveStateWithFade(true, FloatFadeSeconds);
        yield return Wait.Seconds(FloatShowSeconds);
        if (counter == null)
            yield break;
        counter.SetActiveStateWithDefaultFade(false);
        yield return Wait.Seconds(FloatGoneSeconds);
        Drop(counter);
    }

    private void Drop(UIMissionCounter counter)
    {
        m_deltaCounterList.Remove(counter);
        if (counter != null)
            EngineObject.Destroy(counter.Entity);
    }
}
