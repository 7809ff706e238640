namespace Cragspur.Game;

/// <summary>Which kind of fold-out opened; its integer values are data.</summary>
public enum FoldOutType
{
    Generic = 0,
    LevelInfo = 1,
    ZoneInfo = 2,
}
