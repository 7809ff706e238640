namespace Cragspur.Game;

/// <summary>A pickup point that the endless spawner places in a sub-level, holding an item of one tier.</summary>
public sealed class PickupEndless : Pickup
{
    public CollectItemType m_ItemType;

    public CollectItemType GetItemType() => m_ItemType;

    /// <summary>Set by the endless spawner right after it places the point.</summary>
    public void InitialiseItemType(CollectItemType type)
    {
        if (EndlessModeManager.instance == null)
        {
            Log.Error("EndlessModeManager doesn't exists. Must be trying to initialise PickupItems in a mode that isn't endless. This functionality isn't supported yet.");
            return;
        }
        m_ItemType = type;
    }

    public override void CollectPickup()
    {
        PlaySoundsOnCollecting();
        Log.Info("Collected PickupItem of type: " + m_ItemType);
    }

    /// <summary>Shows the art of a spawned item on the point.</summary>
    public void SpawnArtObject(Template art)
    {
        var instance = art.Instantiate(Transform.Position, Transform.Rotation, Entity);
        var renderer = instance.GetComponentInChildren<Renderer>(true);
        if (renderer == null)
        {
            Log.Error("Could not get renderer for art prefab: " + art.Path + " provided for pickupItem: " + Entity.Name + " of type: " + m_ItemType);
            Destroy(instance);
        }
        else
        {
            m_PickupObjectRenderer = renderer;
        }
        Log.Info("Instantiated pickup item art asset: " + instance.Name + " from prefab: " + art.Path);
    }
}
