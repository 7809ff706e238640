namespace Cragspur.Game;

/// <summary>The state of the level timer.</summary>
public enum TimerState
{
    InActive = 0,
    Running = 1,
    Paused = 2,
}
