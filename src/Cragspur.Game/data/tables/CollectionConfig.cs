/*
 * Holds the collectable rows, searched front to back by id, and lets new ones be appended.
 */
namespace Cragspur.Game;

/// <summary>The collectable items found on the mountains.</summary>
public sealed class CollectionConfig
{
    public List<CollectionConfigItem> collections = new();

    public CollectionConfigItem? FindItemById(string id)
    {
        if (collections is null)
            return null;
        foreach (var c in collections)
            if (c.m_id == id)
                return c;
        return null;
    }

    public void AddNewCollection(string mid)
    {
        collections ??= new();
        // No duplicate check: two calls with an empty id add two "10001" rows, and the lookup
        // returns the earlier.
        collections.Add(new CollectionConfigItem { m_id = string.IsNullOrEmpty(mid) ? "10001" : mid });
    }
}
