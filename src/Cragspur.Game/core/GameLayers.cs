namespace Cragspur.Game;

/// <summary>The physics layers the game gives meaning to, by number as the levels store them.</summary>
public static class GameLayers
{
    public const int Player = 9;
    public const int UngrappleableSurface = 10;
    public const int HardIce = 11;
    public const int StalactiteFragments = 12;
    public const int CollapsingPanelFragments = 15;
}

/// <summary>Tags the game recognises bodies by.</summary>
public static class GameTags
{
    public const string Player = "Player";
}
