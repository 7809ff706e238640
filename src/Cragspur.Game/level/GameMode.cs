namespace Cragspur.Game;

/// <summary>How a level is played; stored and compared by value.</summary>
public enum GameMode
{
    Normal = 0,
    Endless = 1,
    Limit = 2,
}
