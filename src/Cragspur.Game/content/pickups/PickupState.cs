namespace Cragspur.Game;

/// <summary>Where a pickup stands; saved and compared as its number.</summary>
public enum PickupState
{
    NotCollected = 0,
    Collected = 1,
    Disabled = 2,
}
