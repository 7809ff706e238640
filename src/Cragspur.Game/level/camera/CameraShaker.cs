/*
 * Turns shake requests into position and rotation adjustments for the camera manager.
 * StartCamShake first passes the common throttle, then starts a routine that finds the
 * configuration for the kind and calls ApplyShakeStep once a frame until the duration is over.
 * Whether a kind is running is kept in its configuration object, and stopping a shake means
 * clearing the flags there, which the routine reads when it resumes. Level events switch the whole
 * system off at the end screen and on again at a level start.
 */
namespace Cragspur.Game;

/// <summary>
/// Shakes the game camera when something violent happens. Each kind has its configuration; a shake is a routine that
/// every frame samples smooth noise and hands a position and a rotation adjustment to <see cref="CameraManager"/>,
/// which applies them at its next physics step. One throttle for all kinds lets at most one shake start in any 1.2 s.
/// </summary>
public sealed class CameraShaker : Component
{
    public CameraManager? m_CameraManager;
    /// <summary>
    /// Read only when a routine begins; shakes already running are ended by StopAllCamShakes
    /// instead.
    /// </summary>
    public bool m_ShakeSystemActive = true;

    /// <summary>The offset between the noise rows of the three axes.</summary>
    public float m_NoiseDisplacementInputY = 100f;

    public float m_DistAtWhichIntensityIsMinimum = 50f;

    /// <summary>The global throttle, seconds.</summary>
    public float m_camShakeProtectTIme = 1.2f;

    /// <summary>Game time of the last shake that started; 0 until the first.</summary>
    public float m_lastCamShakeStartTime;

    public CamShakeConfig[] m_CamShakes = [];

    private bool _subscribed;

    public static CameraShaker? instance
    {
        get
        {
            var current = RunState<CameraShaker>.Instance;
            return current == null ? null : current;
        }
        private set => RunState<CameraShaker>.Instance = value;
    }

    protected override void OnCreated()
    {
        // The first shaker keeps the slot, and a second one destroys its whole entity. It returns
        // before claiming the slot, so OnDestroyed leaves the first one registered.
        if (instance != null && instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        instance = this;
        // The manager is expected beside this component. Without it ApplyShakeStep returns early
        // and shakes run their time with no effect.
        m_CameraManager = GetComponent<CameraManager>();
        m_lastCamShakeStartTime = 0f;
    }

    protected override void OnStarted()
    {
        LevelEnd.OnReachedEndOfLevelScreen += HandleEventReachedEndOfLevelScreen;
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            LevelEnd.OnReachedEndOfLevelScreen -= HandleEventReachedEndOfLevelScreen;
            GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
        }
        if (instance == this)
            instance = null;
    }

    public void StartCamShake(ShakeType shakeType, Entity? objectThatTriggeredShake, int seed)
    {
        if (CamShakeEnabled())
            StartRoutine(CR_ProcessCamShake(shakeType, seed, objectThatTriggeredShake));
    }

    /// <summary>
    /// Draws a fresh seed so that repeated shakes differ; callers that pass a seed choose the noise
    /// rows themselves.
    /// </summary>
    public void StartCamShake(ShakeType shakeType, Entity? objectThatTriggeredShake) =>
        StartCamShake(shakeType, objectThatTriggeredShake, Util.GetNextSeed());

    public void StartCamShake(ShakeType shakeType, int seed) => StartCamShake(shakeType, null, seed);

    public void StartCamShake(ShakeType shakeType) => StartCamShake(shakeType, null, Util.GetNextSeed());

    public void StopCamShake(ShakeType shakeType)
    {
        var config = FindConfig(shakeType);
        if (config is not null && config.m_IsShakeRunning)
        {
            // The routine is not cancelled here. It ends by itself when it next resumes and finds
            // m_ContinueShaking false.
            config.m_IsShakeRunning = false;
            config.m_ContinueShaking = false;
        }
        else
        {
            Log.Info("No cam shake of type " + shakeType + " is currently running so can't stop one.");
        }
    }

    public void StopAllCamShakes()
    {
        foreach (var config in m_CamShakes)
        {
            config.m_IsShakeRunning = false;
            config.m_ContinueShaking = false;
        }
    }

    private void HandleEventReachedEndOfLevelScreen()
    {
        m_ShakeSystemActive = false;
        // Blocking new shakes is not enough, because the routines do not look at
        // m_ShakeSystemActive again once running.
        StopAllCamShakes();
    }

    private void HandleEventPlayerStartingLevel()
    {
        m_ShakeSystemActive = true;
        StopAllCamShakes();
    }

    /// <summary>
    /// Claims the time slot as well as answering, so call it once per request. With a shake at 10.0
    /// s, a request at 11.1 s is refused and one at 11.3 s passes and restarts the wait. A stored
    /// time of 0 means no shake yet and lets the request through.
    /// </summary>
    private bool CamShakeEnabled()
    {
        float now = Time.GameTime;
        if (m_lastCamShakeStartTime == 0f || now - m_lastCamShakeStartTime > m_camShakeProtectTIme)
        {
            m_lastCamShakeStartTime = now;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Returns the first match, so a second entry of the same kind is ignored. Null is a quiet
    /// answer here; GetShakeConfigFromType adds the error for starts.
    /// </summary>
    private CamShakeConfig? FindConfig(ShakeType shakeType)
    {
        foreach (var config in m_CamShakes)
        {
            if (config.m_ShakeType == shakeType)
                return config;
        }
        return null;
    }

    private CamShakeConfig? GetShakeConfigFromType(ShakeType shakeType)
    {
        var config = FindConfig(shakeType);
        if (config is null)
            Log.Error("Could not find camera shake: " + shakeType + " in the settings array in CameraShaker.");
        return config;
    }

    private IEnumerator CR_ProcessCamShake(ShakeType shakeType, int randomSeed, Entity? objectThatTriggeredShake)
    {
        var config = GetShakeConfigFromType(shakeType);
        if (config is null || !m_ShakeSystemActive)
            yield break;
        // The throttle is shorter than some shakes may be, so a kind can be asked for again while
        // it runs; its configuration decides whether to allow that.
        if (config.m_IsShakeRunning && !config.m_StartNewShakeIfCalledAgain)
        {
            Log.Warning("ProcessShake: shake " + shakeType + " is already running, and m_StartNewShakeIfCalledAgain is set to false. Ignoring this shake request");
            yield break;
        }
        config.m_IsShakeRunning = true;
        config.m_ContinueShaking = true;
        float start = Time.GameTime;
        float t = 0f;
        bool first = true;
        while (true)
        {
            // The first pass skips the time test and works at t = 0, so an accepted shake gives at
            // least one step however short its duration.
            if (!first)
            {
                t = Time.GameTime - start;
                if (t > config.m_Duration)
                    config.m_ContinueShaking = false;
            }
            first = false;
            if (!config.m_ContinueShaking)
            {
                config.m_IsShakeRunning = false;
                yield break;
            }
            ApplyShakeStep(config, t, randomSeed, objectThatTriggeredShake);
            yield return Wait.NextFrame;
        }
    }

    private void ApplyShakeStep(CamShakeConfig config, float t, int seed, Entity? source)
    {
        var cameraManager = m_CameraManager;
        if (cameraManager == null)
            return;
        // Avoids dividing by a duration of zero; the time curve is then read at t itself.
        float duration = config.m_Duration > 0f ? config.m_Duration : 1f;
        float k = config.m_NormalisedIntensityOverTime.Evaluate(t / duration);
        if (source != null)
        {
            var camPos = cameraManager.Transform.Position;
            var srcPos = source.Transform.Position;
            // Depth is left out, since the camera stands far back from the play area and would
            // make near sources seem distant. At the default 50, a source 25 units away reads the
            // distance curve at 0.5. Both positions are read anew each frame, so a moving source
            // changes the strength.
            float d = Vector2.Distance(new Vector2(srcPos.X, srcPos.Y), new Vector2(camPos.X, camPos.Y));
            k *= config.m_NormalisedIntensityOverDistance.Evaluate(d / m_DistAtWhichIntensityIsMinimum);
        }
        if (config.m_ShakePosition)
        {
            // Shifts the noise so the camera sways both ways about its place. With strength 2 and
            // scale 1, a sample of 0.75 gives 0.5; without the shift it gives 1.5.
            float b = config.m_UseOnlyPositiveValuesForPosition ? 0f : -0.5f;
            float f = config.m_PositionNoiseFrequency;
            var scale = config.m_PositionScaleXYZ;
            var shake = new Vector3(
                k * config.m_ShakeIntensityPosition * (Util.PerlinNoise(t * f, seed) + b) * scale.X,
                k * config.m_ShakeIntensityPosition * (Util.PerlinNoise(t * f, seed + m_NoiseDisplacementInputY) + b) * scale.Y,
                k * config.m_ShakeIntensityPosition * (Util.PerlinNoise(t * f, seed + 2f * m_NoiseDisplacementInputY) + b) * scale.Z);
            cameraManager.ApplyAdditionalTranslation(shake);
        }
        if (config.m_ShakeRotation)
        {
            float f = config.m_RotationNoiseFrequency;
            var scale = config.m_RotationScaleXYZ;
            // Rotation is always centred, in degrees. It samples the same rows as the position, so
            // at equal frequencies both follow the same noise.
            var euler = new Vector3(
                k * config.m_ShakeIntensityRotation * scale.X * (Util.PerlinNoise(t * f, seed) - 0.5f),
                k * config.m_ShakeIntensityRotation * scale.Y * (Util.PerlinNoise(t * f, seed + m_NoiseDisplacementInputY) - 0.5f),
                k * config.m_ShakeIntensityRotation * scale.Z * (Util.PerlinNoise(t * f, seed + 2f * m_NoiseDisplacementInputY) - 0.5f));
            cameraManager.ApplyAdditionalRotation(MathUtil.FromEulerDegrees(euler));
        }
    }
}
