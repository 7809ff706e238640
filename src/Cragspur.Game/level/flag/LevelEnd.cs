using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The summit flag. A tap on it, or the hero reaching its trigger, announces that the hero is pulled in; when he
/// arrives, fireworks go off, the flag rises and, after a delay that waits out any pause, the level-end screen is due.
/// </summary>
public sealed class LevelEnd : SceneObject, ITriggerable
{
    public const string FireworksEventPath = "event:/FX/Level/Fireworks";
    public const string FlagRisingState = "FlagRising";
    public const string ResetState = "Reset";
    private const string EndScreenRoutineName = "CR_ShowEndScreenAfterDelay";
    private const string VolumeParameter = "volume";
    private const float FireworksVolumeUnderEndScreen = 0.2f;

    public delegate void LevelEndLocationAction(Vector3 target);

    public delegate void LevelEndAction();

    public static event LevelEndLocationAction? OnConnectedToEndMarker;
    public static event LevelEndLocationAction? OnReachingEndMarker;
    public static event LevelEndAction? OnReachedEndOfLevelScreen;

    public SoundInstance m_SoundEventFireworks = SoundInstance.Invalid;
    public bool m_ConnectedGrappleToFlag;
    public float m_DelayBeforeLoadingEndScreen = 2f;
    public Entity? m_AutoSuckToLocation;
    public ParticleEmitter? m_WinParticles;
    public Animator? m_AnimRaiseFlag;
    public float m_FireworksDuration = 6f;

    public Vector3 m_AutoSuckLocationPos { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_AutoSuckLocationPos = m_AutoSuckToLocation != null ? m_AutoSuckToLocation.Transform.Position : Transform.Position;
    }

    protected override void OnPressed()
    {
        // A tap while dead, paused or before the climb would fire the rope at the flag: only a climbing hero is pulled.
        var level = LevelManager.instance;
        if (level == null || level.m_GamePaused)
            return;
        if (level.m_GameState != GameState.Normal && level.m_GameState != GameState.SuckToEndMarkerSequence)
            return;
        if (!m_ConnectedGrappleToFlag)
            SendEventConnectedToEndMarker(m_AutoSuckLocationPos);
    }

    public void PerformTriggeredAction()
    {
        if (!m_ConnectedGrappleToFlag)
            SendEventConnectedToEndMarker(m_AutoSuckLocationPos);
        m_ConnectedGrappleToFlag = true;
        if (m_WinParticles != null)
            m_WinParticles.Play();
        var sound = SoundManager.instance;
        if (sound != null)
            m_SoundEventFireworks = sound.PlayEvent(FireworksEventPath, Transform, 0f);
        if (m_AnimRaiseFlag != null)
            m_AnimRaiseFlag.Play(FlagRisingState);
        SendEventReachedEndMarker(Transform.Position);
        StartRoutine(CR_ShowEndScreenAfterDelay(), EndScreenRoutineName);
        Log.Info("Starting end sequence...");
    }

    private IEnumerator CR_ShowEndScreenAfterDelay()
    {
        yield return Wait.Seconds(m_DelayBeforeLoadingEndScreen);
        while (LevelManager.instance is { m_GamePaused: true })
            yield return Wait.EndOfFrame;
        var sound = SoundManager.instance;
        if (sound != null)
            sound.UpdateEventParameter(m_SoundEventFireworks, new SoundManagerParameter(VolumeParameter, FireworksVolumeUnderEndScreen));
        SendEventReachedEndOfLevelScreen();
        yield return Wait.Seconds(m_FireworksDuration);
        if (sound != null)
            sound.StopEvent(m_SoundEventFireworks, true);
        if (m_WinParticles != null)
            m_WinParticles.Stop();
    }

    public override void Reset()
    {
        base.Reset();
        // A restart soon after the flag must not open the success screen over the new attempt.
        StopRoutine(EndScreenRoutineName);
        var sound = SoundManager.instance;
        if (sound != null)
            sound.StopEvent(m_SoundEventFireworks, false);
        m_SoundEventFireworks = SoundInstance.Invalid;
        if (m_WinParticles != null)
            m_WinParticles.Stop(clear: true);
        m_ConnectedGrappleToFlag = false;
        if (m_AnimRaiseFlag != null)
            m_AnimRaiseFlag.Play(ResetState);
    }

    public static void SendEventConnectedToEndMarker(Vector3 target) => OnConnectedToEndMarker?.Invoke(target);

    public static void SendEventReachedEndMarker(Vector3 target) => OnReachingEndMarker?.Invoke(target);

    public static void SendEventReachedEndOfLevelScreen() => OnReachedEndOfLevelScreen?.Invoke();
}
