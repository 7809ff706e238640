namespace Cragspur.Game;

/// <summary>Gives the level's pickup points what they hold; the in-game pickups of the running level.</summary>
public sealed class PickupAssetManager : Component
{
    public static List<InGamePickup>? InGamePickups;
}
