/*
 * Offsets a transform's local pose with Perlin noise for m_Duration seconds of game time.
 * StartShake launches the coroutine, which calls Step once a frame with the elapsed time and the
 * pose it read at its start. Running out of time and StopShake both write m_OriginalPos and
 * m_OriginalRot back and clear m_IsShakeRunning, the flag that keeps two coroutines from shaking
 * at once.
 */
namespace Cragspur.Game;

/// <summary>Shakes an object's local position and rotation with noise for a while (dynamite before it goes off).</summary>
public sealed class ObjectShaker : Component
{
    private const string ShakeRoutineName = "CR_ProcessShake";

    public Vector3 m_OriginalPos;
    public Quaternion m_OriginalRot = Quaternion.Identity;
    public bool m_IsShakeRunning;
    public bool m_ShakePosition;
    public bool m_ShakeRotation;
    public float m_ShakeIntensityPosition = 0.5f;
    public float m_ShakeIntensityRotation = 0.5f;
    public Vector3 m_PositionScaleXYZ = Vector3.One;
    public Vector4 m_RotationScaleXYZ = Vector4.One;
    public bool m_UseOnlyPositiveValuesForPosition;
    public float m_PositionNoiseFrequency = 1f;
    public float m_RotationNoiseFrequency = 1f;
    public float m_NoiseDisplacementSeed = 100f;
    public Curve m_NormalisedIntensityOverTime = Curve.Constant(1f);
    public float m_Duration = 1f;

    public void StartShake()
    {
        StartRoutine(CR_ProcessShake(), ShakeRoutineName);
        m_OriginalPos = Transform.LocalPosition;
        m_OriginalRot = Transform.LocalRotation;
    }

    public void StopShake()
    {
        if (!m_IsShakeRunning)
            return;
        // A routine stopped from outside doesn't reach its own ending, so the pose and the flag
        // are put right here.
        StopRoutine(ShakeRoutineName);
        ResetPositionAndRotation();
        m_IsShakeRunning = false;
    }

    private IEnumerator CR_ProcessShake()
    {
        if (m_IsShakeRunning)
        {
            Log.Warning("ProcessShake is being called but a shake is already running on object " + Entity.Name);
            yield break;
        }
        m_IsShakeRunning = true;
        float start = Time.GameTime;
        // Each frame is offset from this fixed pose, not from the last shaken one, so the noise
        // can't add up into a drift.
        var basePos = Transform.LocalPosition;
        var baseRot = Transform.LocalRotation;
        while (true)
        {
            float t = Time.GameTime - start;
            // Tested before Step, so a zero duration ends here and never reaches the division by
            // m_Duration.
            if (t >= m_Duration)
            {
                m_IsShakeRunning = false;
                ResetPositionAndRotation();
                yield break;
            }
            Step(t, basePos, baseRot);
            yield return Wait.NextFrame;
        }
    }

    private void Step(float t, Vector3 basePos, Quaternion baseRot)
    {
        float a = m_NormalisedIntensityOverTime.Evaluate(t / m_Duration);
        // The seed picks a separate row of noise for each axis (0, 100 and 200 at seed 100); with
        // seed 0 the axes would move alike.
        float seed = m_NoiseDisplacementSeed;
        if (m_ShakePosition)
        {
            float pf = m_PositionNoiseFrequency;
            // Perlin noise lies roughly in 0 to 1, so -0.5 centres it: at intensity 0.5, scale 1
            // and curve 1 an axis moves within about -0.25 to 0.25, or 0 to 0.5 with positive
            // values only.
            float c = m_UseOnlyPositiveValuesForPosition ? 0f : -0.5f;
            var s = m_PositionScaleXYZ;
            Transform.LocalPosition = basePos + a * m_ShakeIntensityPosition * new Vector3(
                (Util.PerlinNoise(t * pf, 0f) + c) * s.X,
                (Util.PerlinNoise(t * pf, seed) + c) * s.Y,
                (Util.PerlinNoise(t * pf, 2f * seed) + c) * s.Z);
        }
        if (m_ShakeRotation)
        {
            float rf = m_RotationNoiseFrequency;
            var s = m_RotationScaleXYZ;
            float k = a * m_ShakeIntensityRotation;
            // Adding noise to the four components breaks the unit length a rotation needs, hence
            // the Normalize.
            Transform.LocalRotation = Quaternion.Normalize(new Quaternion(
                baseRot.X + k * s.X * (Util.PerlinNoise(t * rf, 0f) - 0.5f),
                baseRot.Y + k * s.Y * (Util.PerlinNoise(t * rf, seed) - 0.5f),
                baseRot.Z + k * s.Z * (Util.PerlinNoise(t * rf, 2f * seed) - 0.5f),
                baseRot.W + k * s.W * (Util.PerlinNoise(t * rf, 3f * seed) - 0.5f)));
        }
    }

    /// <summary>
    /// Restores only the channels switched on now, so the two flags should not change during a
    /// shake.
    /// </summary>
    private void ResetPositionAndRotation()
    {
        if (m_ShakePosition)
            Transform.LocalPosition = m_OriginalPos;
        if (m_ShakeRotation)
            Transform.LocalRotation = m_OriginalRot;
    }
}
