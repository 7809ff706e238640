namespace Cragspur.Game;

/// <summary>How one kind of camera shake moves the camera: duration, strength, noise, axes and fades.</summary>
public sealed class CamShakeConfig
{
    /// <summary>A routine of this type is running.</summary>
    public bool m_IsShakeRunning;

    /// <summary>Running routines of this type may go on; clearing it ends all of them at their next step.</summary>
    public bool m_ContinueShaking;

    public ShakeType m_ShakeType;

    /// <summary>A new request while one runs starts a second routine; when false it is refused.</summary>
    public bool m_StartNewShakeIfCalledAgain = true;

    public bool m_ShakePosition;
    public bool m_ShakeRotation = true;
    public float m_Duration = 3f;
    public float m_ShakeIntensityPosition = 0.5f;
    public float m_ShakeIntensityRotation = 0.5f;
    public Vector3 m_PositionScaleXYZ = Vector3.One;
    public Vector3 m_RotationScaleXYZ = Vector3.One;
    public bool m_UseOnlyPositiveValuesForPosition;
    public float m_PositionNoiseFrequency = 10f;
    public float m_RotationNoiseFrequency = 10f;

    /// <summary>Elapsed share of the duration to an intensity factor.</summary>
    public Curve m_NormalisedIntensityOverTime = Curve.Linear(0f, 1f, 1f, 0f);

    /// <summary>Distance share of <see cref="CameraShaker.m_DistAtWhichIntensityIsMinimum"/> to an intensity factor.</summary>
    public Curve m_NormalisedIntensityOverDistance = Curve.Linear(0f, 1f, 1f, 0f);
}
