namespace Cragspur.Game;

/// <summary>The base home: the 3D control room, whose workers open the shop and collection screen on their tab.</summary>
public class UIBaseHomeScreen : UIGroupSubMenu
{
    public Entity? mBaseHomeWorld;

    public void ButtonCollection(CollectionTabPanelState tab) => UIRoot.ShowSubMenu<UICollectionScreen>(tab);
}
