namespace Cragspur.Game;

/// <summary>One of the fixed pickup points of a level; its label picks which of the level's pickup ids it holds.</summary>
public sealed class PickupLinear : Pickup
{
    public LinearPickupType m_LinearPickupType;

    public LinearPickupType GetPickupType() => m_LinearPickupType;

    public override void CollectPickup()
    {
        PlaySoundsOnCollecting();
        if (m_LinearPickupType == LinearPickupType.NotSet)
            Log.Warning("Collected a linear pickup but it's type was not set - the level needs editing to address this");
    }
}
