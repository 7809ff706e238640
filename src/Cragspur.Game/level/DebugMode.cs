namespace Cragspur.Game;

/// <summary>What the debug overlay shows lines about.</summary>
public enum DebugMode
{
    None = 0,
    Grapple = 1,
    Player = 2,
    Camera = 3,
    Animals = 4,
}
