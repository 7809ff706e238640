namespace Cragspur.Game;

/// <summary>Every item id a reward can name, with its kind.</summary>
public sealed class ItemConfig
{
    public List<ItemConfigBase> items = new();

    public ItemConfigBase? GetItem(string itemId)
    {
        if (items is null)
            return null;
        foreach (var item in items)
            if (item.id == itemId)
                return item;
        return null;
    }

    public ItemType GetItemType(string itemId) => GetItem(itemId)?.type ?? ItemType.Unknown;
}
