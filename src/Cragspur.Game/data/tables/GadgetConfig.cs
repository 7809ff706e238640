/*
 * Looks gadget rows up by id, name or type through one shared linear scan; the first match in
 * table order wins, and a null list or no match gives null.
 */
namespace Cragspur.Game;

/// <summary>The gadgets and how many of them can be equipped.</summary>
public sealed class GadgetConfig
{
    public int GadgetSlotCount;
    public int quickDeathPushTimeLimit;
    public List<GadgetConfigItem> gadgets = new();

    public GadgetConfigItem? FindGadgetById(string id) => Find(g => g.id == id);

    public GadgetConfigItem? FindGadgetByName(string name) => Find(g => g.name == name);

    public GadgetConfigItem? FindGadgetByType(GadgetType type) => Find(g => g.gadgetType == type);

    private GadgetConfigItem? Find(Predicate<GadgetConfigItem> match)
    {
        if (gadgets is null)
            return null;
        foreach (var g in gadgets)
            if (match(g))
                return g;
        return null;
    }
}
