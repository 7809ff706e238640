namespace Cragspur.Game;

/// <summary>Why the hero died; saved and reported as the integer.</summary>
public enum CauseOfDeath
{
    OutOfLevelBounds = 0,
    HitSurfaceHard = 1,
    HitSurfaceHardWhenDazed = 2,
    DeathZone = 3,
    Crushed = 4,
    HitHardByObject = 5,
    Avalanche = 6,
    Exploded = 7,
    SelfExploded = 8,
    PouncedOnByCat = 9,
    KilledByCatHangingOn = 10,
    ExceededMaxTemperature = 11,
    ChallengeFailed = 12,
    SOS = 13,
    TimeOut = 14,
}
