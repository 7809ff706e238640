using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The owner of the player's gadgets for the whole run. It turns the saved inventory into one <see cref="UserGadget"/>
/// a gadget, keeps their slots and equip state, scans each level for what makes a gadget useful, spends one use of
/// every equipped gadget when the climb starts and starts them, and answers the hero's and the creatures' questions
/// about whether a gadget saves the day. Its static operations answer false, none or 0 without a manager.
/// </summary>
public sealed partial class P_GadgetManager : Component
{
    public const int EMPTY_SLOT_ID = GadgetData.NoSlot;
    public const string K_GADGET_FREECOUNT = "gadget_freecount";

    /// <summary>How the date of the last free-gadget change is written: the same on every machine.</summary>
    public const string FreeGadgetDateFormat = "yyyy-MM-dd";

    public LevelElementScaner? m_scaner;
    public PlayerController? m_player;
    public List<UserGadget>? m_userGadgets;

    /// <summary>A rewarded advert for a free gadget completed and a card may now be picked.</summary>
    public bool ReadyToGetFreeGadget;

    public int m_gadgetByAdCount;
    public bool m_userDataReady;
    public List<GadgetItemData>? m_gadgetItems;
    public GadgetType[] m_defaultEqipedGadgets = [GadgetType.Radar, GadgetType.ThrusterPack];

    public static P_GadgetManager? Instance
    {
        get
        {
            var m = RunState<P_GadgetManager>.Instance;
            return m == null ? null : m;
        }
    }

    public static bool didInitOnce => RunState<P_GadgetManager>.DidInitOnce;

    private bool IsTheInstance => RunState<P_GadgetManager>.Instance == this;

    protected override void OnCreated()
    {
        if (RunState<P_GadgetManager>.DidInitOnce)
            return;
        RunState<P_GadgetManager>.Instance = this;
        RunState<P_GadgetManager>.DidInitOnce = true;
        m_userDataReady = false;
        P_GameManager.OnGameDataInitialised += OnUserDataLoaded;
        LevelManager.OnLevelLoaded += OnLevelLoaded;
        GlobalEvents.OnStartedClimbingMountain += OnPlayerBeginClimb;
        GlobalEvents.OnLevelExitFromCompletion += OnLevelCompleteAndExit;
    }

    protected override void OnDestroyed()
    {
        if (!IsTheInstance)
            return;
        P_GameManager.OnGameDataInitialised -= OnUserDataLoaded;
        P_GameManager.OnGameDataInitialised -= OnLateUserDataLoaded;
        LevelManager.OnLevelLoaded -= OnLevelLoaded;
        GlobalEvents.OnStartedClimbingMountain -= OnPlayerBeginClimb;
        GlobalEvents.OnLevelExitFromCompletion -= OnLevelCompleteAndExit;
    }

    // ---- data ----

    /// <summary>
    /// Whether the saved inventory matches the gadget table: as many items as the table has gadgets, each of the
    /// table's ids exactly once.
    /// </summary>
    public bool HasGadgetData
    {
        get
        {
            var items = UserGadgetData?.gadgets;
            var table = Global.GadgetConfig?.gadgets;
            if (items is null || items.Count == 0 || table is null || items.Count != table.Count)
                return false;
            foreach (var row in table)
                if (items.Count(i => i.id == row.id) != 1)
                    return false;
            return true;
        }
    }

    public GadgetData? UserGadgetData => GameDataOwner.CurrentGameData?.m_GadgetData;

    public static List<UserGadget>? GetAllUserGadgets() => Instance?.m_userGadgets;

    public static List<GadgetItemData>? GetAllGadgetItemData() => Instance?.m_gadgetItems;

    public List<UserGadget> GetEquipedGadgetList()
    {
        var list = new List<UserGadget>();
        if (m_userGadgets is not null)
            foreach (var g in m_userGadgets)
                if (g.Equiped)
                    list.Add(g);
        return list;
    }

    /// <summary>The gadget types equipped for the next climb, in inventory order; empty without a manager.</summary>
    public static List<GadgetType> GetEquipedGadgetTypes() =>
        Instance is { } m ? m.GetEquipedGadgetList().Select(g => g.Type).ToList() : new();

    public UserGadget? GetGadget(GadgetType type)
    {
        if (UserGadgetData is null || m_userGadgets is null)
            return null;
        foreach (var g in m_userGadgets)
            if (g.Type == type)
                return g;
        return null;
    }

    public static UserGadget? GetGadgetByType(GadgetType type) => Instance?.GetGadget(type);

    public UserGadget? GetGadgetBySlotId(int slotId)
    {
        if (m_userGadgets is null)
            return null;
        foreach (var g in m_userGadgets)
            if (g.SlotID == slotId)
                return g;
        return null;
    }

    public static List<UserGadget>? GetGadgetsExcept(int expSlotId)
    {
        var all = Instance?.m_userGadgets;
        if (all is null)
            return null;
        var list = new List<UserGadget>();
        foreach (var g in all)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=orange>---> UserGadget[{0}] : Slot{1} / ExpSlotID:{2}</color>", g.Name, g.SlotID, expSlotId));
            if (g.SlotID != expSlotId)
                list.Add(g);
        }
        return list;
    }

    /// <summary>Whether the gadget is equipped for the current climb: the one test every caller uses.</summary>
    public static bool IsGadgetAvailabled(GadgetType type) => Instance is { } m && m.GetGadget(type) is { Equiped: true };

    public PlayerController? GetPlayerController()
    {
        var player = Entity.Find("Player");
        return player == null ? null : player.GetComponentInChildren<PlayerController>(true);
    }

    public static int GetLevelElemnetCount(LevelElementType type) =>
        Instance is { m_scaner: { } scaner } ? scaner.GetElements(type)?.Count ?? 0 : 0;

    public static List<T>? GetElementsByType<T>(LevelElementType type) where T : class
    {
        var scaner = Instance?.m_scaner;
        if (scaner is null)
        {
            Log.Info("<color=red>--- Scaner is Null!!!! ---</color>");
            return null;
        }
        var list = new List<T>();
        var found = scaner.GetElements(type);
        if (found is null)
            return list;
        foreach (var entity in found)
            if (entity != null && entity.GetComponent<T>() is { } component)
                list.Add(component);
        return list;
    }

    // ---- loading ----

    private void OnUserDataLoaded()
    {
        var data = GameDataOwner.CurrentGameData;
        if (data is null)
        {
            Log.Error("<color=red>--- User GameData is null......</color=red>");
            return;
        }
        m_userDataReady = true;
        if (!HasGadgetData)
            data.m_GadgetData = Reconcile(data.m_GadgetData);
        m_gadgetItems = new();
        m_userGadgets = new();
        foreach (var item in data.m_GadgetData!.gadgets!)
        {
            m_gadgetItems.Add(item);
            m_userGadgets.Add(new UserGadget(item));
        }
        CheckEmptySlot();
    }

    /// <summary>
    /// An inventory that does not match the table becomes the table's inventory, keeping the count, unlock and slot
    /// of every gadget it knew; unknown and repeated ids are dropped.
    /// </summary>
    public static GadgetData Reconcile(GadgetData? saved)
    {
        var result = new GadgetData { gadgets = new() };
        var ids = Global.GadgetConfig?.gadgets is { Count: > 0 } rows ? rows.Select(r => r.id).ToList() : GadgetData.AVAILABLE_GADGETS_ID_LIST;
        foreach (var id in ids)
        {
            var item = new GadgetItemData(id);
            var known = saved?.gadgets?.FirstOrDefault(g => g.id == id);
            if (known is not null)
            {
                item.count = known.count;
                item.unlocked = known.unlocked;
                item.slotId = known.slotId;
            }
            result.gadgets.Add(item);
        }
        return result;
    }

    private void OnLateUserDataLoaded() => P_GameManager.OnGameDataInitialised -= OnLateUserDataLoaded;

    private void OnLevelLoaded()
    {
        m_scaner ??= new LevelElementScaner();
        m_scaner.Init();
        m_player = GetPlayerController();
        if (!m_userDataReady)
        {
            // Once, however many levels load before the data does.
            P_GameManager.OnGameDataInitialised -= OnLateUserDataLoaded;
            P_GameManager.OnGameDataInitialised += OnLateUserDataLoaded;
        }
    }

    private void OnLevelCompleteAndExit()
    {
        m_player = null;
        CleanAllGadgets(false);
    }

    public void Dispose()
    {
        m_player = null;
        CleanAllGadgets(false);
    }
}
