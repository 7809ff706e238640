namespace Cragspur.Game;

/// <summary>A thing a player can own; the base of gadget, helicopter and skin rows and the row of the item table.</summary>
public class ItemConfigBase
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string descKey = string.Empty;
    public string nameKey = string.Empty;
    public ItemType type;
    public bool autoUnlock;
    public int price;
}
