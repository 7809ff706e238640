namespace Cragspur.Game;

/// <summary>What a spawn point of an endless sub-level may bring.</summary>
public enum SpawnerType
{
    Goat = 0,
    Cat = 1,
    Dynamite = 2,
    Waterfall = 3,
    Pickup = 4,
}
