namespace Cragspur.Game;

/// <summary>What one endless run collected: a count and the distinct ids of each tier.</summary>
public sealed class EndlessLevelCollectionVO
{
    public Dictionary<CollectItemType, int>? m_collectionCounts;
    public Dictionary<CollectItemType, List<string>>? m_collectionIds;

    /// <summary>Records a collected item; members are not recorded.</summary>
    public void SubmitCollectedPickup(InGamePickup? pickup)
    {
        if (pickup == null || pickup.vo is not { } vo || !InGamePickupVO.IsPickupAsCollection(vo.id))
            return;
        UpdateCollectionCount(vo.itemType, 1);
        UpdateCollectionId(vo.itemType, vo.id);
    }

    public void UpdateCollectionCount(CollectItemType type, int count)
    {
        m_collectionCounts ??= new();
        m_collectionCounts[type] = m_collectionCounts.GetValueOrDefault(type) + count;
    }

    public void UpdateCollectionId(CollectItemType type, string id)
    {
        m_collectionIds ??= new();
        if (!m_collectionIds.TryGetValue(type, out var ids))
            m_collectionIds[type] = ids = new List<string>();
        if (!ids.Contains(id))
            ids.Add(id);
    }

    public int GetItemCount(CollectItemType type) => m_collectionCounts?.GetValueOrDefault(type) ?? 0;

    public List<string>? GetItemIds(CollectItemType type) => m_collectionIds?.GetValueOrDefault(type);

    /// <summary>The coins the run's items of a tier pay: the tier's reward scaled for endless runs, rounded up, for each item.</summary>
    public int GetRewardsForItems(CollectItemType type)
    {
        var rewards = Global.RewardConfig;
        if (rewards is null)
            return 0;
        int perItem = (int)MathF.Ceiling(rewards.GetRewardNumberByItemType(type) * rewards.endlessModeCoinRatio);
        return perItem * GetItemCount(type);
    }
}
