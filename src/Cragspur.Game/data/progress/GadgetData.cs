using System.Globalization;

namespace Cragspur.Game;

/// <summary>The saved gadget inventory: one item per gadget id, with its count, unlock, slot and equip state.</summary>
public sealed class GadgetData
{
    public const int NoSlot = -1;

    public static readonly List<string> AVAILABLE_GADGETS_ID_LIST = ["900001", "900002", "900003", "900004", "900005", "900006"];

    public List<GadgetItemData>? gadgets;

    public static GadgetData GetDefaultValue()
    {
        var data = new GadgetData { gadgets = new() };
        foreach (var id in AVAILABLE_GADGETS_ID_LIST)
            data.gadgets.Add(new GadgetItemData { id = id });
        return data;
    }

    /// <summary>Reads "id_count_unlocked_slot_equipped" items joined by ","; fields that do not read keep their defaults.</summary>
    public static List<GadgetItemData> GetGadgetsListFromString(string data)
    {
        var list = new List<GadgetItemData>();
        if (string.IsNullOrEmpty(data))
            return list;
        foreach (var part in data.Split(','))
        {
            if (part.Length == 0)
                continue;
            var f = part.Split('_');
            var item = new GadgetItemData { id = f[0] };
            if (f.Length > 1 && int.TryParse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                item.count = count;
            item.unlocked = f.Length > 2 && f[2] == "1";
            if (f.Length > 3 && int.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int slot))
                item.slotId = slot;
            item.euqiped = f.Length > 4 && f[4] == "1";
            list.Add(item);
        }
        return list;
    }

    public string GadgetItemListToString()
    {
        if (gadgets is null)
            return string.Empty;
        return string.Join(',', gadgets.Select(g => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}",
            g.id, g.count, g.unlocked ? 1 : 0, g.slotId, g.euqiped ? 1 : 0)));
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
}
