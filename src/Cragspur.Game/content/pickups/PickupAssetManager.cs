/*
 * Builds and refreshes the pickups of a running level. Setup adds the component, and Init reads
 * the mode, the level row and the saved data that the other methods work from. In a normal level
 * Init builds m_pickups from the fixed points, and later level starts only read the saved states
 * again. In an endless run SetupFromPickupEndless rebuilds the list each time the spawner manager
 * reports a finished pass. Init subscribes to static events, so Dispose, which OnDestroyed calls,
 * has to run to release them.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Turns the level's pickup points into in-game pickups: decides each point's pickup id, gives it its saved state and
/// keeps the list the radar and the level-end screens read. A normal level takes its ids from its row of the level
/// table; an endless run gives its spawned points random items of their tier and records what was collected.
/// </summary>
public sealed class PickupAssetManager : Component
{
    public const string K_PICKUP_NODE_NAME = "Pickups";
    public const string K_DEFAULT_ENDLESS_ITEM_ID = "500009";
    public const string HardLevelPickupId = "600037";
    public const int HardLevelPickupReward = 666;

    public delegate void PickupUpdateAction(List<Pickup>? pickups);

    /// <summary>Raised when the list of pickups changes (endless runs, after each spawning pass).</summary>
    public static event PickupUpdateAction? OnPickupUpdate;

    public LevelConfigItem? m_config;
    public GameMode m_gameMode;
    public string m_curLevelId = string.Empty;
    public string m_zoneId = string.Empty;
    /// <summary>
    /// Null until the first setup, which InitAllAssets takes as the sign to build rather than
    /// refresh. In a normal level the order is that of the points found, because saved states are
    /// read by index.
    /// </summary>
    public List<InGamePickup>? m_pickups;
    public LevelData? m_levelData;
    public CollectionsForEndless? m_endlessCollections;
    public EndlessLevelCollectionVO? m_endlessVO;
    public bool isResurrected;

    /// <summary>
    /// Set only once Init has attached its handlers, so a manager whose Init stopped early for want
    /// of game data has nothing to remove in Dispose.
    /// </summary>
    private bool _subscribed;

    public static PickupAssetManager? Instance
    {
        get
        {
            // Turns anything that compares equal to null into a real null, because the ?. in
            // InGamePickups and Pickups tests the reference alone.
            var m = RunState<PickupAssetManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<PickupAssetManager>.Instance = value;
    }

    public EndlessLevelCollectionVO? EndlessVO => m_endlessVO;

    public static List<InGamePickup>? InGamePickups => Instance?.m_pickups;

    public static List<Pickup>? Pickups => Instance?.GetCurrentPickups();

    /// <summary>Adds the manager to the level's root object and sets the level's pickups up.</summary>
    public static PickupAssetManager Setup(Entity root)
    {
        var manager = root.Add(new PickupAssetManager());
        Instance = manager;
        manager.Init();
        return manager;
    }

    public void Init()
    {
        var level = LevelManager.instance;
        m_gameMode = level != null ? level.m_GameMode : GameMode.Normal;
        m_curLevelId = Util.GetCurrentSceneId() ?? string.Empty;
        m_config = Global.LevelConfig?.GetLevelById(m_curLevelId);
        if (m_config is null)
        {
            // The editor row brings its own id, which replaces the scene's, so the saved data
            // below is looked up for the same level as the row.
            m_config = Util.GetEditorLevelConfigItem();
            m_curLevelId = m_config.id;
            Log.Info("<color=Orange>===> Can't find level config -> Using Editor config</color>");
        }
        m_zoneId = m_config.zoneId;
        isResurrected = false;

        var game = GameDataOwner.CurrentGameData;
        if (game is null)
        {
            Log.Info("<color=red>===> Can't find GameData !!!</color>");
            return;
        }
        m_levelData = game.GetLevelData(m_curLevelId);
        InitAllAssets();

        LevelManager.OnResurrectSequenceStarting += HandleEventResurrectSequenceStarting;
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        _subscribed = true;
        // InitAllAssets has done nothing in this mode, as the points arrive with the spawner's
        // event. The item pool must exist by then, or every draw would give the default id.
        if (m_gameMode == GameMode.Endless)
        {
            m_endlessCollections = FindItemsForEndlessLevel(m_zoneId);
            m_endlessVO = new EndlessLevelCollectionVO();
            Log.Info("<color=red>=================================Regis===================</color>");
            EndlessSpawnerManager.OnFinishedSpawningRegisteredSpawners += SetupFromPickupEndless;
        }
    }

    protected override void OnDestroyed() => Dispose();

    public void Dispose()
    {
        m_pickups?.Clear();
        m_pickups = null;
        if (_subscribed)
        {
            _subscribed = false;
            LevelManager.OnResurrectSequenceStarting -= HandleEventResurrectSequenceStarting;
            GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
            if (Runtime.HasCurrent)
                EndlessSpawnerManager.OnFinishedSpawningRegisteredSpawners -= SetupFromPickupEndless;
        }
        // Clears the shared reference only while it still points here, so a late Dispose can't
        // remove a newer manager.
        if (Runtime.HasCurrent && RunState<PickupAssetManager>.Instance == this)
            Instance = null;
    }

    public void InitAllAssets()
    {
        if (m_gameMode != GameMode.Normal)
            return;
        // An empty list also counts as built: a level where no points were found is not searched
        // again.
        if (m_pickups is not null)
            UpdateAllPickupState();
        else
            SetupFromPickupLinear();
    }

    /// <summary>
    /// Null when there are no pickups at all. Entries that are gone are skipped, so an index here
    /// need not match one in m_pickups.
    /// </summary>
    public List<Pickup>? GetCurrentPickups()
    {
        if (m_pickups is not { Count: > 0 })
            return null;
        var list = new List<Pickup>();
        foreach (var pickup in m_pickups)
            if (pickup != null && pickup.Pickup is { } point && point != null)
                list.Add(point);
        return list;
    }

    public void SendEventOnPickupUpdate()
    {
        // A pass that leaves the list empty raises nothing, so listeners are never handed a null
        // list from here.
        if (OnPickupUpdate is not null && m_pickups is { Count: > 0 })
            OnPickupUpdate(GetCurrentPickups());
    }

    /// <summary>Marks every pickup of the level collected (a developer's shortcut).</summary>
    public void GetAllPickupDebug()
    {
        if (m_levelData is null || m_pickups is null)
            return;
        foreach (var pickup in m_pickups)
            if (pickup != null)
                pickup.SetPickupState(PickupState.Collected);
    }

    /// <summary>
    /// The index must be zero or above, as the loops that call this ensure. One past the saved
    /// entries gives Disabled: with two entries saved, index 2 is Disabled.
    /// </summary>
    public PickupState GetPickupStateByIndex(int index)
    {
        if (m_levelData is not null && index < m_levelData.PickupsCount)
            return m_levelData.IsPickupCollected(index) ? PickupState.Collected : PickupState.NotCollected;
        return PickupState.Disabled;
    }

    private void SetupFromPickupLinear()
    {
        m_pickups?.Clear();
        m_pickups = new List<InGamePickup>();
        var points = Entity.FindObjectsOfType<PickupLinear>();
        if (m_levelData is null)
            return;
        if (points.Count == 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>--> Can't Find any pickups under {0}</color>", K_PICKUP_NODE_NAME));
            return;
        }
        if (m_levelData.PickupsCount < points.Count)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=yellow>--> pickups count[{0}] > level data collected count [{1}]</color>",
                points.Count, m_levelData.PickupsCount));
        var config = m_config!;
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            // The label picks the id, while the saved state below goes by i, the point's place in
            // the search result. P_2 takes pickupIds[1]; a point with no label shares the first id
            // with P_1.
            int k = point.m_LinearPickupType switch
            {
                LinearPickupType.P_2 => 1,
                LinearPickupType.P_3 => 2,
                _ => 0,
            };
            // A level with two ids has none for P_3 (k is 2), which gets "0"; its first digit is
            // below 5, so it reads as a member id.
            string id = k < config.pickupIds.Length ? config.pickupIds[k] : "0";
            if (config.isEvent)
                id = GameActivityManager.EventPickupID;
            // Comes after the event check, so the hard level's id wins when a row has both flags;
            // the event handler is still attached below.
            if (config.isHardLevel)
                id = HardLevelPickupId;
            var pickup = point.Entity.Add(new InGamePickup());
            pickup.Init(id, GetPickupStateByIndex(i));
            pickup.ReplaceModelByState();
            m_pickups.Add(pickup);
            if (config.isEvent)
                pickup.onCollected += OnEventPickupCollected;
            // Has to follow Init, so that the fixed reward replaces whatever the vo holds by then.
            if (config.isHardLevel && pickup.vo is { } vo)
                vo.reward = HardLevelPickupReward;
        }
    }

    private void UpdateAllPickupState()
    {
        if (m_levelData is null || m_pickups is null)
            return;
        // Works only while m_pickups keeps the order SetupFromPickupLinear gave it; sorting or
        // removing entries would give points each other's states.
        for (int i = 0; i < m_pickups.Count; i++)
            if (m_pickups[i] != null)
                m_pickups[i].SetPickupState(GetPickupStateByIndex(i));
    }

    public void HandleEventPlayerStartingLevel()
    {
        // The flag covers one start only. The start after a resurrection leaves the pickups as the
        // run has them, and the next one reads the save again.
        if (isResurrected)
        {
            isResurrected = false;
            return;
        }
        InitAllAssets();
    }

    public void HandleEventResurrectSequenceStarting() => isResurrected = true;

    private void OnEventPickupCollected(InGamePickup pickup)
    {
        var manager = PickupManager.instance;
        if (manager != null)
            manager.m_NumEventItem += GameActivityManager.EventPickupCount;
        if (pickup != null && pickup.Entity.GetComponent<PickupLinear>() is { } linear && linear != null)
            P_AnalyticsManager.ActivityEventPickItem(m_config?.code ?? string.Empty,
                ((int)linear.m_LinearPickupType).ToString(CultureInfo.InvariantCulture));
    }

    public static CollectionsForEndless FindItemsForEndlessLevel(string zoneId)
    {
        // Rows must match the event type exactly: an ordinary run draws only from rows marked
        // None, and a run in an event level only from that event's rows, without the ordinary
        // ones.
        var eventType = EventConfig.EventType.None;
        if (LevelManager.CurrentLevelData?.Config() is { isEvent: true } && Global.EventConfig?.GetCurrentEvent() is { } current)
            eventType = current.m_type;
        var rows = new List<CollectionConfigItem>();
        if (Global.CollectionConfig?.collections is { } all)
            foreach (var row in all)
                if (row.m_event_id == eventType)
                    rows.Add(row);
        return new CollectionsForEndless(rows) { zoneId = zoneId };
    }

    /// <summary>
    /// Falls back to the default id when the pool is missing or has no item of the tier, so a point
    /// always gets an id.
    /// </summary>
    public string GetRandomIDByType(CollectItemType type) =>
        m_endlessCollections?.RandomGetItem(type)?.m_id ?? K_DEFAULT_ENDLESS_ITEM_ID;

    /// <summary>Every spawning pass of an endless run: each new point gets an item of its tier.</summary>
    public void SetupFromPickupEndless()
    {
        m_pickups?.Clear();
        m_pickups = new List<InGamePickup>();
        foreach (var point in Entity.FindObjectsOfType<PickupEndless>())
        {
            string id = GetRandomIDByType(point.GetItemType());
            // A point that already has its InGamePickup from an earlier pass keeps its item and
            // state and is only listed again; the id drawn above goes unused.
            var pickup = point.Entity.GetComponent<InGamePickup>();
            if (pickup == null)
            {
                pickup = point.Entity.Add(new InGamePickup());
                pickup.Init(id, point.m_PickupState);
                // If the model call answers false, no collect handler is attached and the trigger
                // is switched off, yet the pickup still joins the list.
                if (pickup.ReplaceModelByState())
                    pickup.onCollected = OnEndlessPickupCollected;
                else if (point.m_TriggerCollider != null)
                    point.m_TriggerCollider.Enabled = false;
            }
            m_pickups.Add(pickup);
        }
        SendEventOnPickupUpdate();
    }

    private void OnEndlessPickupCollected(InGamePickup pickup)
    {
        m_endlessVO ??= new EndlessLevelCollectionVO();
        m_endlessVO.SubmitCollectedPickup(pickup);
    }
}
