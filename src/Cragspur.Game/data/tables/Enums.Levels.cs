namespace Cragspur.Game;

/// <summary>The kind of a level.</summary>
public enum LevelType
{
    Tutorial = 0,
    Endless = 1,
    Normal = 2,
    Bonus = 3,
    Limit = 4,
    EndlessEvent = 5,
}

/// <summary>The hazard and creature kinds a level can hold and a player can have met.</summary>
public enum LevelElementType
{
    Default = 0,
    CollapsingSnow = 1,
    Rock = 2,
    Stalactite = 3,
    LavaPatch = 4,
    Waterfall = 5,
    Goat = 6,
    Mountaincat = 7,
    Dynamite = 8,
    HardIce = 9,
}
