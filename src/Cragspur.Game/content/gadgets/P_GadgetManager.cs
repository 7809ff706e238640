using System.Globalization;

namespace Cragspur.Game;

/// <summary>The player's gadgets: their saved counts and which are worn for the climb.</summary>
public sealed class P_GadgetManager : Component
{
    public static GadgetData? UserGadgetData => GameDataOwner.CurrentGameData?.m_GadgetData;

    /// <summary>Adds to the saved count of a gadget; false when there is no such gadget.</summary>
    public static bool AddGadgetCount(GadgetType type, int count)
    {
        string id = ((int)type).ToString(CultureInfo.InvariantCulture);
        var item = UserGadgetData?.gadgets?.Find(g => g.id == id);
        if (item is null)
            return false;
        item.count += count;
        GlobalEvents.OnGadgetCountChanged.Invoke(type, item.count);
        return true;
    }

    /// <summary>The gadgets worn for the climb, in list order.</summary>
    public static List<GadgetItemData> GetEquipedGadgetList() =>
        UserGadgetData?.gadgets?.Where(g => g.euqiped).ToList() ?? new List<GadgetItemData>();
}
