namespace Cragspur.Game;

/// <summary>Where a real-time timer stands.</summary>
public enum TimerStatus
{
    Stop = 0,
    Running = 1,
    Complete = 2,
}
