namespace Cragspur.Game;

/// <summary>A level's place on the map; Playable and Completed never go back through the status rules.</summary>
public enum LevelStatus
{
    None = -1,
    Hidden = 0,
    Locked = 1,
    Playable = 2,
    Completed = 3,
}

/// <summary>A zone's place on the map.</summary>
public enum ZoneStatus
{
    Inaccessible = 0,
    Locked = 1,
    Playable = 2,
    Completed = 3,
}

/// <summary>Whether a collection item or member has been found.</summary>
public enum CollectionStatus
{
    NotPicked = 0,
    Picked = 1,
    Completed = 2,
}

/// <summary>The look of a zone.</summary>
public enum EnviroType
{
    Warm = 0,
    Cool = 1,
    Sand = 2,
    Lava = 3,
    First = 4,
    CNY = 5,
    Frozen = 6,
    Easter = 7,
    Olympics = 8,
    Halloween = 9,
}
