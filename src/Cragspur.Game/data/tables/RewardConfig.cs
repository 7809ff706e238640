namespace Cragspur.Game;

/// <summary>The coin amounts paid for members, items and sign-in days.</summary>
public sealed class RewardConfig
{
    /// <summary>The reward type of a tier is this minus the tier's value.</summary>
    private const int ItemRewardTypeBase = 2004;

    public float endlessModeCoinRatio = 1f;
    public List<RewardConfigItem> rewards = new();

    public RewardConfigItem? GetRewardItem(string id) => rewards?.Find(r => r.m_id == id);

    public int GetRewardNumberByType(RewardType type)
    {
        if (rewards is not null)
            foreach (var r in rewards)
                if (r.m_type == type)
                    return r.m_number;
        return 0;
    }

    public int GetRewardNumberByItemType(CollectItemType type) => type switch
    {
        CollectItemType.Low or CollectItemType.Medium or CollectItemType.High => GetRewardNumberByType((RewardType)(ItemRewardTypeBase - (int)type)),
        _ => 0,
    };

    public int GetRewardNumberByMemberType(bool isVip) => GetRewardNumberByType(isVip ? RewardType.Pick_VIP : RewardType.Pick_Member);
}

/// <summary>The coin amount of one reward kind.</summary>
public sealed class RewardConfigItem
{
    public string m_id = string.Empty;
    public RewardType m_type;
    public int m_number;
}
