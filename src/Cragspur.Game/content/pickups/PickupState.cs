namespace Cragspur.Game;

/// <summary>Whether a pickup point is still to collect; saved and compared as its integer value.</summary>
public enum PickupState
{
    NotCollected = 0,
    Collected = 1,
    Disabled = 2,
}
