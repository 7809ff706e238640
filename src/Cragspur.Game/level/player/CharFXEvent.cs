namespace Cragspur.Game;

/// <summary>The hero's sounds; the name is the last part of the event path.</summary>
public enum CharFXEvent
{
    Dazed = 0,
    HitWall = 1,
    HitWallGrunt = 2,
    LeptOnByCat = 3,
    PlayerFallingOut = 4,
    PlayerKicked = 5,
    PlayerOnLava = 6,
    StrugglingWithCat = 7,
    RetractingGrapple = 8,
    ShootingOutGrapple = 9,
    Swinging = 10,
    LevelFinished = 11,
}
