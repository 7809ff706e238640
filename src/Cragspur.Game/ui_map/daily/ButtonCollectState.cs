namespace Cragspur.Game;

/// <summary>Where the daily bonus's collect button stands; its values are data.</summary>
public enum ButtonCollectState
{
    Show = 0,
    CollectAnim = 1,
    Collect = 2,
    Close = 3,
}
