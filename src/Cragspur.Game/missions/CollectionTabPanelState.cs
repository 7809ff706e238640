namespace Cragspur.Game;

/// <summary>The tabs of the shop and collection screen, the one shown first when it opens; its values are data.</summary>
public enum CollectionTabPanelState
{
    Package = 0,
    Helicopter = 1,
    Human = 2,
    Gadget = 3,
    Gift = 4,
}
