/*
 * Makes the table of shake settings that the game camera's CameraShaker is given; nothing here
 * plays a shake. All picks one of two recipes for each kind: Turn only rotates the camera, while
 * Rumble also moves it.
 */
namespace Cragspur.Assets;

/// <summary>
/// One shake for each kind: short, sharp turns for the hook and small knocks, longer rumbles with some movement for
/// explosions, avalanches and falling rock. They fade out over their time and with distance from the camera.
/// </summary>
public static class CameraShakes
{
    /// <summary>
    /// Each call builds new configs, so changing one result leaves the next untouched. The numbers
    /// go by position: the dynamite lasts 1.1 seconds, with 0.9 metres, 2.2 degrees and a noise
    /// frequency of 16.
    /// </summary>
    public static CamShakeConfig[] All() =>
    [
        Rumble(ShakeType.ExplosionDynamite, 1.1f, 0.9f, 2.2f, 16f),
        Rumble(ShakeType.Avalanche, 6f, 0.35f, 0.9f, 6f),
        Turn(ShakeType.WallCollision, 0.35f, 1.2f, 18f),
        Rumble(ShakeType.LargeObjectHitGround, 0.8f, 0.5f, 1.4f, 14f),
        Rumble(ShakeType.WallCollisionHeavy, 0.6f, 0.45f, 2.4f, 20f),
        Turn(ShakeType.ConnectGrappleSnow, 0.22f, 0.7f, 22f),
        Turn(ShakeType.LaunchGrapple, 0.15f, 0.35f, 25f),
        Rumble(ShakeType.KickedByGoat, 0.5f, 0.35f, 1.8f, 18f),
        Rumble(ShakeType.GiantBoulderRolling, 3f, 0.25f, 0.8f, 9f),
        Rumble(ShakeType.CollapsingPanelComeLoose, 0.9f, 0.3f, 1.2f, 12f),
        Rumble(ShakeType.FallingRockComeLoose, 0.7f, 0.25f, 1f, 12f),
        Turn(ShakeType.CollapsingPanelGrappleConnected, 0.4f, 0.8f, 14f),
        Rumble(ShakeType.CollapsingPanelShatter, 0.7f, 0.4f, 1.5f, 16f),
    ];

    /// <summary>
    /// The time curve runs over a fraction of the duration: a 0.35 second wall knock is down to 0.7
    /// after about 0.1 seconds and ends at 0. The distance curve stops at 0.15, so a far shake is
    /// weak but not gone.
    /// </summary>
    private static CamShakeConfig Turn(ShakeType type, float seconds, float degrees, float frequency) => new()
    {
        m_ShakeType = type,
        m_ShakePosition = false,
        m_ShakeRotation = true,
        m_Duration = seconds,
        m_ShakeIntensityRotation = degrees,
        m_RotationScaleXYZ = new Vector3(1f, 1f, 0.6f),
        m_RotationNoiseFrequency = frequency,
        m_NormalisedIntensityOverTime = Curve.Polyline((0f, 1f), (0.3f, 0.7f), (1f, 0f)),
        m_NormalisedIntensityOverDistance = Curve.Polyline((0f, 1f), (1f, 0.15f)),
    };

    /// <summary>
    /// One frequency drives both movement and rotation. The strength holds longer than in Turn,
    /// still 0.85 a fifth of the way through.
    /// </summary>
    private static CamShakeConfig Rumble(ShakeType type, float seconds, float metres, float degrees, float frequency) => new()
    {
        m_ShakeType = type,
        m_ShakePosition = true,
        m_ShakeRotation = true,
        m_Duration = seconds,
        m_ShakeIntensityPosition = metres,
        m_ShakeIntensityRotation = degrees,
        m_PositionScaleXYZ = new Vector3(1f, 1f, 0.3f),
        m_RotationScaleXYZ = new Vector3(1f, 1f, 0.5f),
        m_PositionNoiseFrequency = frequency,
        m_RotationNoiseFrequency = frequency,
        m_NormalisedIntensityOverTime = Curve.Polyline((0f, 1f), (0.2f, 0.85f), (1f, 0f)),
        m_NormalisedIntensityOverDistance = Curve.Polyline((0f, 1f), (1f, 0.1f)),
    };
}
