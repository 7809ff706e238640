using System.Globalization;

namespace Cragspur.Game;

/// <summary>The chests awarded for heights reached on each endless mountain.</summary>
public sealed class EndlessChestConfig
{
    public List<EndlessChestConfigItem> chestList = new();

    public List<ChestRewardConfig>? FindChestByHeight(string zoneid, float height) => FindChest(zoneid, height)?.award;

    public string? FindAnimation(string zoneid, float height) => FindChest(zoneid, height)?.animation;

    /// <summary>The lowest heights of the zone's chests reached so far, in table order.</summary>
    public List<int> GetMeterList(string zoneid, float height)
    {
        var list = new List<int>();
        if (chestList is not null)
            foreach (var c in chestList)
                if (c.zoneID == zoneid && c.Min <= height)
                    list.Add(c.Min);
        return list;
    }

    private EndlessChestConfigItem? FindChest(string zoneid, float height)
    {
        if (chestList is null)
            return null;
        foreach (var c in chestList)
            if (c.zoneID == zoneid && c.Min <= height && height <= c.Max)
                return c;
        return null;
    }
}

/// <summary>One endless height chest: the range of heights that earns it, its rewards and its animation.</summary>
public sealed class EndlessChestConfigItem
{
    public string id = string.Empty;
    public string zoneID = string.Empty;
    public string min = "0";
    public string max = "0";
    public List<ChestRewardConfig> award = new();
    public string animation = string.Empty;

    public int Min => int.Parse(min, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public int Max => int.Parse(max, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
