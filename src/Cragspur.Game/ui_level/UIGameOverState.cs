namespace Cragspur.Game;

/// <summary>How a climb ended, the level-end screen's parameter.</summary>
public enum UIGameOverState
{
    Finish = 0,
    Fail = 1,
}
