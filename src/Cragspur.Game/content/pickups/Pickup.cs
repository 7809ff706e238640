namespace Cragspur.Game;

/// <summary>A pickup point of a level: its slot index and whether it has been collected.</summary>
public class Pickup : SceneObject
{
    public PickupState m_PickupState = PickupState.NotCollected;

    /// <summary>The point's slot index in the level; the saved level data keeps one flag per slot.</summary>
    public int m_Id;
}
