using System.Globalization;

namespace Cragspur.Game;

/// <summary>The manager's slots, counts, unlocks and the free gadgets given for adverts.</summary>
public sealed partial class P_GadgetManager
{
    /// <summary>A new player's slots: Radar in slot 0 and the thruster in slot 1, unless slot 0 already holds one.</summary>
    public void CheckEmptySlot()
    {
        var config = Global.GadgetConfig;
        if (config is null || config.GadgetSlotCount <= 0 || GetGadgetBySlotId(0) is not null)
            return;
        for (int i = 0; i < m_defaultEqipedGadgets.Length && i < config.GadgetSlotCount; i++)
            SetGadgetToSlot(m_defaultEqipedGadgets[i], i);
    }

    public void RemoveGadgetBySlotId(int slotId)
    {
        if (m_userGadgets is null)
            return;
        foreach (var g in m_userGadgets)
        {
            if (g.SlotID != slotId)
                continue;
            g.SlotID = EMPTY_SLOT_ID;
            if (g.Data is { } data)
                data.euqiped = false;
            g.onEuipChanged?.Invoke(g.Id, false);
        }
    }

    public bool SetGadgetToSlot(UserGadget gadget, int slotId)
    {
        RemoveGadgetBySlotId(slotId);
        if (slotId >= 0)
            gadget.SlotID = slotId;
        return slotId >= 0;
    }

    public bool SetGadgetToSlot(GadgetType type, int slotId) => GetGadget(type) is { } g && SetGadgetToSlot(g, slotId);

    public static bool SelectGadgetToSlot(GadgetType type, int slotId) => Instance is { } m && m.SetGadgetToSlot(type, slotId);

    public static UserGadget? OnUserEquipGadgetToSlot(GadgetType type, int slotId)
    {
        var m = Instance;
        var g = m?.GetGadget(type);
        if (m is not null && g is not null)
            m.SetGadgetToSlot(g, slotId);
        return g;
    }

    public static bool ActiveEquipedGadgetOnSlot(int slotId, bool actived) => Instance is { } m && m.OnUserActiveSlot(slotId, actived);

    public bool OnUserActiveSlot(int slotId, bool actived)
    {
        if (slotId < 0 || GetGadgetBySlotId(slotId) is not { TotalCount: > 0 } g)
            return false;
        g.Equiped = actived;
        return true;
    }

    // ---- counts and unlocking ----

    public static bool SetGadgetCount(GadgetType type, int count)
    {
        if (GetGadgetByType(type) is not { Data: not null } g)
            return false;
        g.Count = count;
        return true;
    }

    public static bool AddGadgetCount(GadgetType type, int count)
    {
        if (GetGadgetByType(type) is not { Data: not null } g)
            return false;
        g.Count += count;
        return true;
    }

    public static bool UnlockGadget(GadgetType type) => GetGadgetByType(type) is { } g && g.Unlocked(true);

    /// <summary>One free extra use, after a death or an advert; spent first at the next climb start.</summary>
    public static void SetPushedGadget(GadgetType type)
    {
        if (GetGadgetByType(type) is { } g)
            g.ExtraCount++;
    }

    public static void DebugAddAllGadgets(int count)
    {
        foreach (var type in Enum.GetValues<GadgetType>())
        {
            if (type == GadgetType.Unknown)
                continue;
            Log.Info(string.Format(CultureInfo.InvariantCulture, ">>> DebugAddAllGadgets {0} + {1}", type, count));
            AddGadgetCount(type, count);
        }
    }

    // ---- free gadgets by advert ----

    /// <summary>The free gadgets taken for adverts since the last daily reset, kept in the preferences.</summary>
    public static int GadgetByAdCount
    {
        get => GetGadgetFreeCount();
        set
        {
            int cap = LiveOpsManager.GadgetFreeCount;
            int count = value >= cap ? cap : value;
            if (Instance is { } m)
                m.m_gadgetByAdCount = count;
            SaveGadgetFreeCount(count);
            if (GameDataOwner.CurrentGameData is { } data)
                data.m_LastGadgetFreeTimeData = FreeGadgetDateText(WallClock.LocalNow);
        }
    }

    private static int GetGadgetFreeCount() => Preferences.GetInt(K_GADGET_FREECOUNT, 0);

    private static void SaveGadgetFreeCount(int count)
    {
        Preferences.SetInt(K_GADGET_FREECOUNT, count);
        Preferences.Save();
    }

    /// <summary>The stored form of a free-gadget date, the same whatever the machine's culture.</summary>
    public static string FreeGadgetDateText(DateTime date) => date.ToString(FreeGadgetDateFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored free-gadget date; false for any text that is not one.</summary>
    public static bool TryParseFreeGadgetDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, FreeGadgetDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>The free count restarts on a later calendar day than the stored one.</summary>
    public static bool IsNewFreeGadgetDay(string? stored, DateTime now) =>
        TryParseFreeGadgetDate(stored, out var last) && now.Date > last.Date;

    public static void GotFreeGadgetByAD()
    {
        var root = UIRoot.Instance;
        if (root == null)
            return;
        var screen = root.Entity.GetComponentInChildren<UIChooseGadgetsScreen>(true);
        if (screen != null)
            screen.OnSelectGadget();
    }
}
