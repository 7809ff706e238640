using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The saved gadget inventory: one item per gadget id, with its count, unlock, slot and equip state. Every lookup is
/// by id; asking for an id the list lacks appends a fresh item for it.
/// </summary>
public sealed class GadgetData
{
    public const int NoSlot = -1;

    public static readonly List<string> AVAILABLE_GADGETS_ID_LIST = Enum.GetValues<GadgetType>()
        .Where(t => t != GadgetType.Unknown)
        .Select(TypeToId)
        .ToList();

    public List<GadgetItemData>? gadgets;

    public GadgetData()
    {
        gadgets = new();
        foreach (var id in AVAILABLE_GADGETS_ID_LIST)
            gadgets.Add(new GadgetItemData(id));
    }

    public static GadgetData GetDefaultValue() => new();

    public static string TypeToId(GadgetType type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    public GadgetItemData GetItemDataById(string id)
    {
        gadgets ??= new();
        foreach (var item in gadgets)
            if (item.id == id)
                return item;
        var added = new GadgetItemData(id);
        gadgets.Add(added);
        return added;
    }

    public GadgetItemData GetItemDataByType(GadgetType type) => GetItemDataById(TypeToId(type));

    public int GetGadgetCount(string id) => GetItemDataById(id).count;

    public int GetGadgetCount(GadgetType type) => GetItemDataByType(type).count;

    public bool GetGadgetUnlocked(string id) => GetItemDataById(id).unlocked;

    public bool GetGadgetUnlocked(GadgetType type) => GetItemDataByType(type).unlocked;

    public void SetItemData(string id, int count, bool unlocked)
    {
        var item = GetItemDataById(id);
        item.count = count;
        item.unlocked = unlocked;
    }

    public void SetItemCount(GadgetType type, int count) => GetItemDataByType(type).count = count;

    public void SetItemUnlocked(GadgetType type, bool unlocked) => GetItemDataByType(type).unlocked = unlocked;

    public void SetItemSlotId(GadgetType type, int slotId) => GetItemDataByType(type).slotId = slotId;

    /// <summary>Copies count and unlock (not slot, not equip state) into the item of the same id.</summary>
    public void CopyDataFromItem(GadgetItemData? data)
    {
        if (data is null)
            return;
        var item = GetItemDataById(data.id);
        item.count = data.count;
        item.unlocked = data.unlocked;
    }

    public bool CopyDataFromList(List<GadgetItemData>? itemList)
    {
        if (itemList is null || itemList.Count == 0)
            return false;
        foreach (var item in itemList)
            CopyDataFromItem(item);
        return true;
    }

    /// <summary>The items' texts joined by ",", in list order.</summary>
    public string GadgetItemListToString() =>
        gadgets is null ? string.Empty : string.Join(',', gadgets.Select(g => g.ToString()));

    /// <summary>Reads "id_count_unlocked_slot_equipped" items joined by ","; an empty part gives no item.</summary>
    public static List<GadgetItemData> GetGadgetsListFromString(string data)
    {
        var list = new List<GadgetItemData>();
        if (string.IsNullOrEmpty(data))
            return list;
        foreach (var part in data.Split(','))
            if (GadgetItemData.FromString(part) is { } item)
                list.Add(item);
        return list;
    }
}

/// <summary>One gadget of the inventory.</summary>
public sealed class GadgetItemData
{
    public string id = string.Empty;
    public int count;
    public bool unlocked;
    public int slotId = GadgetData.NoSlot;
    public bool euqiped;

    public GadgetItemData()
    {
    }

    public GadgetItemData(string id) => this.id = id;

    /// <summary>The gadget kind of the id; <see cref="GadgetType.Unknown"/> for an id that is not a number.</summary>
    public GadgetType type =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? (GadgetType)value : GadgetType.Unknown;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}",
        id, count, unlocked ? 1 : 0, slotId, euqiped ? 1 : 0);

    /// <summary>Reads one item by field position; a field that does not read keeps its default.</summary>
    public static GadgetItemData? FromString(string data)
    {
        if (string.IsNullOrEmpty(data))
            return null;
        var f = data.Split('_');
        var item = new GadgetItemData(f[0]);
        if (f.Length > 1 && int.TryParse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
            item.count = count;
        item.unlocked = f.Length > 2 && f[2] == "1";
        if (f.Length > 3 && int.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int slot))
            item.slotId = slot;
        item.euqiped = f.Length > 4 && f[4] == "1";
        return item;
    }
}
