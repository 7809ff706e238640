namespace Cragspur.Game;

/// <summary>The record of one pickup id.</summary>
public sealed class InGamePickupVO
{
    public string id = string.Empty;

    /// <summary>The collection tier; unknown for members.</summary>
    public CollectItemType itemType;
}
