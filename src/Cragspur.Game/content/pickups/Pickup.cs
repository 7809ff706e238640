namespace Cragspur.Game;

/// <summary>A pickup point: what the hero collects by touching it.</summary>
public class Pickup : SceneObject
{
    public PickupState m_PickupState;
}
