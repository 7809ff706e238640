/*
 * Indexes the rows by tier once, in the constructor, then answers lookups and random draws from
 * that index. Rows added to the source list afterwards do not reach it.
 */
namespace Cragspur.Game;

/// <summary>The collection items an endless run can hand out, sorted by tier in table order.</summary>
public sealed class CollectionsForEndless
{
    public string zoneId = string.Empty;
    public List<CollectionConfigItem> collections;
    public Dictionary<CollectItemType, List<CollectionConfigItem>> m_collectionLib = new();

    public CollectionsForEndless(List<CollectionConfigItem> rows)
    {
        collections = rows;
        foreach (var row in rows)
        {
            if (!m_collectionLib.TryGetValue(row.m_type, out var list))
                m_collectionLib[row.m_type] = list = new List<CollectionConfigItem>();
            list.Add(row);
        }
    }

    /// <summary>
    /// Hands out the index's own list, so changing it changes later draws; null for a tier without
    /// rows.
    /// </summary>
    public List<CollectionConfigItem>? GetItemsByType(CollectItemType type) => m_collectionLib.GetValueOrDefault(type);

    public CollectionConfigItem? RandomGetItem(CollectItemType type)
    {
        var list = GetItemsByType(type);
        if (list is null || list.Count == 0)
            return null;
        // The upper bound is exclusive: three rows give index 0, 1 or 2.
        return list.Count == 1 ? list[0] : list[Util.Random(0, list.Count)];
    }
}
