namespace Cragspur.Game;

/// <summary>What a pickup id names: a collection item or a member to rescue.</summary>
public enum PickupType
{
    Unknown = 0,
    Collection = 1,
    Member = 2,
}
