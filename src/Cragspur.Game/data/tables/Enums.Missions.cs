namespace Cragspur.Game;

/// <summary>Which list a mission belongs to.</summary>
public enum MissionType
{
    Default = 0,
    Story = 1,
    Challenge = 2,
    Tutorial = 3,
}

/// <summary>How a mission's value is counted.</summary>
public enum MissionCatalog
{
    Default = 0,
    Accumulative = 1,
    SingleLevel = 2,
    Time = 3,
    Operation = 4,
}

/// <summary>The selection pool a mission is drawn from.</summary>
public enum MissionPoolType
{
    Default = 0,
    Common = 1,
    Element = 2,
    Special = 3,
}

/// <summary>A mission's chosen difficulty.</summary>
public enum MissionDifficultyLevel
{
    Default = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
}

/// <summary>The state of a held mission.</summary>
public enum MissionStatus
{
    Default = 0,
    Running = 1,
    Completed = 2,
    Failed = 3,
    Balanced = 4,
}
