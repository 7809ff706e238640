namespace Cragspur.Game;

/// <summary>The kinds of camera shake, each with its own configuration on the shaker.</summary>
public enum ShakeType
{
    ExplosionDynamite = 0,
    Avalanche = 1,
    WallCollision = 2,
    LargeObjectHitGround = 3,
    WallCollisionHeavy = 4,
    ConnectGrappleSnow = 5,
    LaunchGrapple = 6,
    KickedByGoat = 7,
    GiantBoulderRolling = 8,
    CollapsingPanelComeLoose = 9,
    FallingRockComeLoose = 10,
    CollapsingPanelGrappleConnected = 11,
    CollapsingPanelShatter = 12,
}
