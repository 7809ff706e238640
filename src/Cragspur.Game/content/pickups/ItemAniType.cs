namespace Cragspur.Game;

/// <summary>How a pickup's model answers being collected.</summary>
public enum ItemAniType
{
    Normal = 0,
    Flyout = 1,
    Sprout = 2,
    Flower = 3,
    Bird = 4,
    WaterPipe = 5,
    StayStill = 6,
}
