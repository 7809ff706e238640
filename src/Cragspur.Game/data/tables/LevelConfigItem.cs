/*
 * Describes one level row and derives from its element counts which kinds it holds and which
 * gadgets are useless there. The counter is created lazily by one property, while the gadget check
 * reads the raw field, so a missing counter and an all-zero one mean different things to it.
 * Pickup slots are overwritten in place and their number never grows here.
 */
namespace Cragspur.Game;

/// <summary>One level of the level table.</summary>
public sealed class LevelConfigItem
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string code = string.Empty;
    public int index;
    public string zoneId = string.Empty;
    public LevelType leveltype;
    public int timeLimit;
    public string requireLevelId = string.Empty;
    public int requireCoinCount;
    public string descKey = string.Empty;
    public string[] pickupIds = [];
    public LevelElementsCounter? elements;
    public int sortIndex;
    public bool isEvent;
    public string scenePath = string.Empty;
    public string[] tipids = [];
    public bool isHardLevel;
    public List<LevelElementType>? hasUnlockedElements;

    /// <summary>The element counter, created all-zero when the table gave none.</summary>
    public LevelElementsCounter Elements => elements ??= new LevelElementsCounter();

    /// <summary>The scene loaded for the level: the file name of <see cref="scenePath"/> without its extension.</summary>
    public string SceneName => Path.GetFileNameWithoutExtension(scenePath);

    /// <summary>The kinds the level holds, always in the order of the counter's fields.</summary>
    public List<LevelElementType> ExistedElements()
    {
        // Reading through the property stores a zero counter in a level that had none, so the
        // result is then an empty list and never null.
        var c = Elements;
        var list = new List<LevelElementType>();
        if (c.countOfCollaspingSnow > 0)
            list.Add(LevelElementType.CollapsingSnow);
        if (c.countOfWaterfall > 0)
            list.Add(LevelElementType.Waterfall);
        if (c.countOfRock > 0)
            list.Add(LevelElementType.Rock);
        if (c.countOfGoat > 0)
            list.Add(LevelElementType.Goat);
        if (c.countOfMountaincat > 0)
            list.Add(LevelElementType.Mountaincat);
        if (c.countOfStalactite > 0)
            list.Add(LevelElementType.Stalactite);
        if (c.countOfLavapatch > 0)
            list.Add(LevelElementType.LavaPatch);
        if (c.countOfDynamite > 0)
            list.Add(LevelElementType.Dynamite);
        if (c.countOfHardIce > 0)
            list.Add(LevelElementType.HardIce);
        return list;
    }

    /// <summary>
    /// Only endless or event levels can start with elements unlocked; for other levels the list is
    /// ignored even when filled.
    /// </summary>
    public bool IsElementInitialUnlocked(LevelElementType element) =>
        (leveltype == LevelType.Endless || isEvent) && hasUnlockedElements is not null && hasUnlockedElements.Contains(element);

    /// <summary>The gadgets that the level's contents give no use.</summary>
    public List<GadgetType> UnavailableGadgets()
    {
        var list = new List<GadgetType>();
        // Without a counter nothing is known, so no gadget is ruled out; a counter with only zeros
        // rules out all four below.
        var c = elements;
        if (c is null)
            return list;
        // Hard ice rules the hook out even beside waterfalls: 2 waterfalls and 1 hard ice still
        // list it, 2 and 0 do not.
        if (c.countOfWaterfall == 0 || c.countOfHardIce > 0)
            list.Add(GadgetType.ExtraGripHook);
        // One goat, mountain cat or piece of dynamite is enough to keep this gadget useful.
        if (c.countOfGoat == 0 && c.countOfMountaincat == 0 && c.countOfDynamite == 0)
            list.Add(GadgetType.HazardRepulsorUnit);
        if (c.countOfRock == 0 && c.countOfStalactite == 0)
            list.Add(GadgetType.InflatingZorbBall);
        if (c.countOfLavapatch == 0)
            list.Add(GadgetType.Coolant);
        return list;
    }

    public bool SetupPickupId(string id, int pos)
    {
        // The array keeps its length: with 3 slots, positions 0 to 2 are accepted and 3 returns
        // false without changing anything.
        if (string.IsNullOrEmpty(id) || pickupIds is null || pos < 0 || pos >= pickupIds.Length)
            return false;
        pickupIds[pos] = id;
        return true;
    }
}
