using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The one way to open a chest: weighted draws, with replacement, from a chest set of the chest table. The lists it
/// returns are new for each call, but their elements are the table's own entries, so callers that add amounts up
/// keep their own copies. Every operation may return null: no such chest, no draws asked for, or none succeeded.
/// </summary>
public sealed class ChestRewardManager
{
    private static ChestRewardManager? s_instance;

    public static ChestRewardManager Instance => s_instance ??= new ChestRewardManager();

    public static string ChestIdOf(ChestType type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    public static List<ChestRewardConfig>? GetChestReward(string chestId, int count)
    {
        var chest = Global.ChestConfig?.FindRewardConfigById(chestId);
        return chest?.LuckyDraw(count);
    }

    public static List<ChestRewardConfig>? GetChestReward(ChestType type, int count) => GetChestReward(ChestIdOf(type), count);

    /// <summary>Draws a count in [min, max], both ends included; with min not below max the count is min.</summary>
    public static List<ChestRewardConfig>? GetChestRewardRange(string chestId, int min, int max)
    {
        int count = min < max ? Util.Random(min, max + 1) : min;
        return GetChestReward(chestId, count);
    }

    public static List<ChestRewardConfig>? GetChestRewardRange(ChestType type, int min, int max) => GetChestRewardRange(ChestIdOf(type), min, max);
}
