namespace Cragspur.Game;

/// <summary>
/// A level disaster fired by a trigger: two seconds of rumble, shaking and dust as a warning, then snow pours down
/// the face for three seconds (four in endless mode), knocking what it touches. It can travel with the camera, so
/// that it always falls on the part of the mountain in view.
/// </summary>
public sealed class Avalanche : SceneObject, ITriggerable, IAvalanche
{
    public const string PreRumbleSound = "event:/FX/Enviro/AvalanchePreRumble";
    public const string SnowFallingSound = "event:/FX/Enviro/AvalancheSnowFalling";

    private const string SequenceRoutineName = "CR_AvalancheSequence";
    private const string FadeOutRoutineName = "CR_FadeOut";

    private const float SnowStartAboveView = 2f;

    public SoundInstance m_SoundEventAvalancheWarning = SoundInstance.Invalid;
    public SoundInstance m_SoundEventAvalancheSequence = SoundInstance.Invalid;
    public CameraFollower? m_CameraFollower;
    public bool m_AttachedToCamera;
    public float m_TimeToEmitParticlesFor = 3f;
    public float m_TimeToEmitParticlesForEndless = 4f;
    public float m_ShakeFadeOutTime = 1.2f;
    public float m_AdvanceWarningBeforeAvalancheStarts = 2f;
    public ParticleEmitter? m_AvalancheWarningParticles;
    public ParticleEmitter? m_AvalancheMainParticles;
    public Transform? m_AnchorSoundLocation;

    public bool m_AvalancheActive { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_CameraFollower = GetComponent<CameraFollower>();
        m_AttachedToCamera = m_CameraFollower != null;
        GlobalEvents.OnLevelFinished += OnLevelFinished;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GlobalEvents.OnLevelFinished -= OnLevelFinished;
    }

    public void PerformTriggeredAction()
    {
        var level = LevelManager.instance;
        if (level != null && level.m_GameMode == GameMode.Endless)
        {
            var endless = EndlessModeManager.instance;
            if (endless == null)
            {
                Log.Error("We are in endless mode but there is no EndlessModeManager");
            }
            else if (!endless.AreAvalanchesAllowed())
            {
                Log.Info("Trying to make an avalanche occur but we are in endless and avalanches are disabled for this scene");
                return;
            }
        }
        if (m_AttachedToCamera && m_CameraFollower != null)
        {
            PlaceAboveView(m_CameraFollower);
            m_CameraFollower.StartFollowing();
        }
        if (m_AvalancheActive)
            return;
        m_AvalancheActive = true;
        StopRoutine(FadeOutRoutineName);
        StartRoutine(CR_AvalancheSequence(), SequenceRoutineName);
    }

    /// <summary>
    /// The snow pours from just over the top of the view onto the play plane, wherever the climb has taken the camera:
    /// the place the level gave the avalanche says nothing about where the camera will be when the blasts bring it.
    /// </summary>
    private static void PlaceAboveView(CameraFollower follower)
    {
        var camera = follower.m_MainCamera;
        if (camera == null)
            return;
        var position = camera.Transform.Position;
        float distance = MathF.Abs(position.Z);
        float halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        follower.m_OffsetFromCamera = new Vector3(0f, halfHeight + SnowStartAboveView, -position.Z);
    }

    private IEnumerator CR_AvalancheSequence()
    {
        yield return Wait.EndOfFrame;
        var sound = SoundManager.Instance;
        m_SoundEventAvalancheWarning = sound.PlayEvent(PreRumbleSound, SoundAnchor, 0f);
        var shaker = CameraShaker.instance;
        if (shaker != null)
            shaker.StartCamShake(ShakeType.Avalanche);
        if (m_AvalancheWarningParticles != null)
            m_AvalancheWarningParticles.Play();
        yield return Wait.Seconds(m_AdvanceWarningBeforeAvalancheStarts);

        m_SoundEventAvalancheSequence = sound.PlayEvent(SnowFallingSound, SoundAnchor, 0f);
        if (m_AvalancheWarningParticles != null)
            m_AvalancheWarningParticles.Stop();
        if (m_AvalancheMainParticles != null)
            m_AvalancheMainParticles.Play();
        var level = LevelManager.instance;
        bool endless = level != null && level.m_GameMode == GameMode.Endless;
        yield return Wait.Seconds(endless ? m_TimeToEmitParticlesForEndless : m_TimeToEmitParticlesFor);
        StopAvalanche(false);
    }

    /// <summary>Ends the snow; a soft stop lets the shake fade and the sounds play out, a hard stop silences them at once.</summary>
    public void StopAvalanche(bool HardStop)
    {
        m_AvalancheActive = false;
        if (m_AvalancheMainParticles != null)
            m_AvalancheMainParticles.Stop();
        if (m_AvalancheWarningParticles != null)
            m_AvalancheWarningParticles.Stop();
        if (m_AttachedToCamera && m_CameraFollower != null)
            m_CameraFollower.StopFollowing();
        if (!HardStop)
        {
            StopRoutine(FadeOutRoutineName);
            StartRoutine(CR_FadeOut(), FadeOutRoutineName);
            return;
        }
        StopSounds();
    }

    private void StopSounds()
    {
        var sound = SoundManager.Instance;
        if (m_SoundEventAvalancheWarning.IsValid)
            sound.StopEvent(m_SoundEventAvalancheWarning, false);
        if (m_SoundEventAvalancheSequence.IsValid)
            sound.StopEvent(m_SoundEventAvalancheSequence, false);
        m_SoundEventAvalancheWarning = SoundInstance.Invalid;
        m_SoundEventAvalancheSequence = SoundInstance.Invalid;
    }

    private IEnumerator CR_FadeOut()
    {
        yield return Wait.Seconds(m_ShakeFadeOutTime);
        var shaker = CameraShaker.instance;
        if (shaker != null)
            shaker.StopCamShake(ShakeType.Avalanche);
        P_MissionManager.OnEventDisasterEnd();
    }

    public void OnLevelFinished() => StopAvalanche(false);

    public override void Reset()
    {
        base.Reset();
        if (m_AvalancheActive)
        {
            StopRoutine(SequenceRoutineName);
            StopAvalanche(true);
        }
        // A fade-out still waiting, and its sounds, belong to the attempt before, which has no disaster left to end.
        StopRoutine(FadeOutRoutineName);
        StopSounds();
        var shaker = CameraShaker.instance;
        if (shaker != null)
            shaker.StopCamShake(ShakeType.Avalanche);
        if (m_AvalancheMainParticles != null)
            m_AvalancheMainParticles.Stop(true);
        if (m_AvalancheWarningParticles != null)
            m_AvalancheWarningParticles.Stop(true);
    }

    private Transform SoundAnchor => m_AnchorSoundLocation != null ? m_AnchorSoundLocation : Transform;
}
