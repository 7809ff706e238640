using System.Globalization;

namespace Cragspur.Game;

/// <summary>One reward entry of a chest, an endless chest or a sign-in day.</summary>
public sealed class ChestRewardConfig
{
    public string m_id = string.Empty;
    public ItemType m_type;
    public int m_amount;
    public int weight = 1;

    /// <summary>Builds an entry from "item id_amount"; parts after the second are ignored.</summary>
    public static ChestRewardConfig? CreateFromRaw(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
        {
            Log.Info("<color=red>ChestReward is NULL...</color>");
            return null;
        }
        if (!raw.Contains('_'))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>ChestReward is wrong format: {0}</color>", raw));
            return null;
        }
        var parts = raw.Split('_');
        return new ChestRewardConfig
        {
            m_id = parts[0],
            m_type = Global.GetItemType(parts[0]),
            m_amount = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0,
            weight = 1,
        };
    }
}
