namespace Cragspur.Game;

/// <summary>The run state of a level, from the wait before its start to its end or a death.</summary>
public enum GameState
{
    LevelWaitBeforeStartSequence = 0,
    LevelStartSequence = 1,
    ReadyToStart = 2,
    Normal = 3,
    SuckToEndMarkerSequence = 4,
    LevelEndSequence = 5,
    DeathSequence = 6,
}
