/*
 * Works out from the event config and the player's level progress whether the event is open, then
 * carries the answer to the zone data, the map and the goal panel. Setup attaches the component
 * and Init subscribes it to the global events; each entry to the main menu then leads through
 * CheckEventAvaialable to SetEventZoneState. The instance, the panel and the init flag live in a
 * system of the current Runtime, which the static members reach through Run. The jump raises the
 * same zone event that the manager listens to, which keeps m_selectedZoneId current.
 */
namespace Cragspur.Game;

/// <summary>
/// The running seasonal event: whether one is open to the player, the event zone that shows or hides with it, the
/// jump to that zone, and the rewards its screens hand out. Lives on the game manager's object for the whole run.
/// </summary>
public sealed class GameActivityManager : Component
{
    public const string ObjectName = "GameActivityManager";
    private const float JumpSettleSeconds = 1.2f;
    private const float NoJumpSettleSeconds = 0.1f;
    private const float OpenSettleSeconds = 0.1f;

    public Component? m_gameManager;
    public string? m_selectedZoneId;
    public bool m_eventZoneVisible;

    private sealed class State : RuntimeSystem
    {
        public bool DidInitOnce;
        public GameActivityManager? Instance;
        public ZoneInfoGoalPanel? EventZoneInfoPanel;
    }

    private static State Run => Runtime.Current.GetSystem<State>();

    public static GameActivityManager? Instance => Runtime.HasCurrent && Run.Instance is { } m && m != null ? m : null;

    /// <summary>The event zone's goal panel, registered when that panel is set up for the zone.</summary>
    public static ZoneInfoGoalPanel? eventZoneInfoPanel
    {
        get => Runtime.HasCurrent && Run.EventZoneInfoPanel is { } p && p != null ? p : null;
        // Unlike the getter, which answers null without a current runtime, the setter makes no
        // such test, so assign only while one exists.
        set => Run.EventZoneInfoPanel = value;
    }

    public static string EventRequiredLevelID => EventConfig.K_EVENT_REQUIRED_LEVEL_ID;
    public static string EventPickupID => EventConfig.K_EVENT_PICKUP_ID;
    public static int EventPickupCount => 5;
    public static string EventZoneID => EventConfig.K_EVENT_ZONE_ID;

    public static void Setup(Component? gameManager)
    {
        var host = gameManager != null ? gameManager!.Entity : new Entity(ObjectName);
        var manager = host.AddComponent<GameActivityManager>();
        Run.Instance = manager;
        manager.Init(gameManager);
    }

    public void Init(Component? gameManager)
    {
        var run = Run;
        // The flag belongs to the runtime, not to the component, so the global handlers are
        // subscribed once per run.
        if (run.DidInitOnce)
            return;
        run.DidInitOnce = true;
        run.Instance = this;
        m_gameManager = gameManager != null ? gameManager : GameDataOwner.Current as Component;
        GlobalEvents.OnEnteringMainMenu += OnEnterMainMenu;
        GlobalEvents.OnZoneSelected += OnZoneSelected;
        // Only the locked case is handled at startup; otherwise the zone keeps its stored status
        // until the main menu is entered.
        if (IsRequiredLevelLocked())
        {
            UIEvent.NeedFirstEntryDisplay = true;
            SetEventZoneState(false);
        }
    }

    protected override void OnDestroyed()
    {
        GlobalEvents.OnEnteringMainMenu -= OnEnterMainMenu;
        GlobalEvents.OnZoneSelected -= OnZoneSelected;
        // The shared reference is cleared only if it still points here, so destroying an older
        // manager does not drop a newer one.
        if (Runtime.HasCurrent && Run.Instance == this)
            Run.Instance = null;
    }

    public void OnEnterMainMenu() => CheckEventAvaialable();

    public void OnZoneSelected(string zoneId) => m_selectedZoneId = zoneId;

    /// <summary>
    /// Without loaded game data this answers false, meaning not locked, and IsEventAvialable then
    /// depends on the config alone.
    /// </summary>
    public static bool IsRequiredLevelLocked() =>
        GameDataOwner.CurrentGameData is { } data && data.IsLevelLocked(EventRequiredLevelID);

    /// <summary>Level 100201 is open, an event is current, now lies within its dates and its switch is on.</summary>
    public static bool IsEventAvialable =>
        !IsRequiredLevelLocked() && CurrentEventConfig is { } current && current.TimeAvailable() && current.m_switch;

    public static EventConfigItem? CurrentEventConfig => Global.EventConfig?.GetCurrentEvent();

    public static EventConfig.EventType CurrentEventType => CurrentEventConfig?.m_type ?? EventConfig.EventType.None;

    public static bool IsEventZone(string? zoneId) => zoneId == EventZoneID;

    public void CheckEventAvaialable() => SetEventZoneState(IsEventAvialable);

    public void SetEventZoneState(bool visible)
    {
        var data = GameDataOwner.CurrentGameData;
        var zone = data?.GetZoneData(EventZoneID);
        // Recorded even when there is no game data or no such zone, in which case only the panel
        // refresh below follows.
        m_eventZoneVisible = visible;
        if (zone is not null)
        {
            var map = MapZoneManager.instance;
            if (!visible)
            {
                zone.m_Status = ZoneStatus.Inaccessible;
                zone.VerifyStatus();
                var mapZone = map is null ? null : map.GetMapZone(EventZoneID);
                if (map is not null && mapZone != null)
                {
                    mapZone.Entity.SetActive(false);
                    // A hidden zone must not stay selected on the map, so the selection moves to
                    // the last playable zone, if there is one.
                    if (map.m_currentSelectedZone == EventZoneID && data!.GetLastPlayableZoneData() is { } last)
                        map.SelectZone(last.m_ZoneId, false);
                }
            }
            else if (zone.m_Status < ZoneStatus.Playable)
            {
                // Reached only from a status below Playable, so a zone that has already progressed
                // further is not set back when the menu is entered again.
                zone.m_Status = ZoneStatus.Playable;
                zone.VerifyStatus();
                var mapZone = map is null ? null : map.GetMapZone(EventZoneID);
                if (mapZone != null)
                    mapZone.SetActive(true);
            }
        }
        if (eventZoneInfoPanel is { } panel)
            panel.RefreshDisplay();
    }

    /// <summary>Closes the open zone and selects the event zone, unless it is already the selected one.</summary>
    public static bool JumpToEventZone()
    {
        // The selected id is fed by the zone event raised below, so a second call in a row returns
        // false. With no manager there is nothing to compare, and the jump is made each time.
        if (Instance is { } manager && manager.m_selectedZoneId == EventZoneID)
            return false;
        GlobalEvents.OnZoneClosed.Invoke();
        GlobalEvents.OnZoneSelected.Invoke(EventZoneID);
        return true;
    }

    public static void JumpAndOpenEventZone()
    {
        // The delayed opening needs a component to run its routine; without a manager the zone is
        // selected but not opened.
        if (Instance is { } manager)
            manager.StartRoutine(manager.CR_JumpAndOpen());
        else
            JumpToEventZone();
    }

    private IEnumerator CR_JumpAndOpen()
    {
        bool jumped = JumpToEventZone();
        // An actual jump gets 1.2 seconds before the zone is opened; if the zone was already
        // selected, 0.1 seconds is enough.
        yield return Wait.Seconds(jumped ? JumpSettleSeconds : NoJumpSettleSeconds);
        // The level menu is looked up after the wait, so the test reflects the screen as it is
        // when the zone would open.
        var map = Entity.FindObjectOfType<LevelMenu>();
        if (map == null || map!.isScaleWolrd)
            yield break;
        MapZoneManager.instance?.OpenZone(EventZoneID, null);
        yield return Wait.Seconds(OpenSettleSeconds);
    }

    public static void GiveCoin(int amount, bool animation)
    {
        var economy = P_EconomyManager.instance;
        if (economy is null)
            return;
        // The animated award goes through one call, while the quiet one skips the display update
        // and therefore has to refresh the map's coin count itself, if a map is present.
        if (animation)
        {
            economy.AwardCredits(amount, true);
            return;
        }
        economy.AwardCreditsNoDisplayUpdate(amount);
        var map = Entity.FindObjectOfType<LevelMenu>();
        if (map != null)
            map!.UpdateUserCoin(0);
    }

    public static void GiveGadget(GadgetType type, int amount) => P_GadgetManager.AddGadgetCount(type, amount);

    public static void GiveAllGadgets(int amount)
    {
        foreach (var type in Enum.GetValues<GadgetType>())
            if (type != GadgetType.Unknown)
                P_GadgetManager.AddGadgetCount(type, amount);
    }

    public static void GiveHelicopter(string id) => UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, id);

    public static void GiveSkin(string id) => UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, id);

    public static void GetRewardItem(ChestRewardConfig? item, bool animation)
    {
        if (item is null)
            return;
        switch (item.m_type)
        {
            case ItemType.Gadget:
                // The gadget type is stored as a number in the id, so "2" becomes (GadgetType)2.
                // An id that does not parse gives nothing, and the cast does not check that the
                // number is a defined type.
                if (int.TryParse(item.m_id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int gadget))
                    GiveGadget((GadgetType)gadget, item.m_amount);
                break;
            case ItemType.Coin:
                GiveCoin(item.m_amount, animation);
                break;
        }
    }
}
