/*
 * Answers level events by moving the rig and playing animations on the helicopter, with coroutines
 * for the parts that take time. Level start puts the rig back and seats the hero; StartSequence
 * flies him in and ends by raising OnFinishedIntroSequence. The climb event frees the hero and
 * starts a delayed fly-away, which level start, the end marker and endless help cancel. The
 * resurrection flight relies on an offset measured at the end of the intro. The animator and body
 * are cached by GetHelicopterObject, so it has to run before PlayHeliAnim or HeliBody can use
 * them.
 */
using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The rescue helicopter's flights in a level: the intro that carries the hero to the start while the intro camera
/// glides to the game camera, the fly-away once the climb starts, the fly-in at the flag, the fly-in that brings the
/// hero back after a resurrection, and the endless SOS pick-up. While the hero sits in the helicopter, a seated figure
/// stands in for him. The parent of this object is the rig that the flights move.
/// </summary>
public sealed class IntroSequence : Component
{
    public const string m_HeliFlyToReadyPosAnimName = "Helicopter_FlyToReadyPosition";
    public const string m_HeliFlyAwayAfterIntroAnimName = "Helicopter_FlyAwayAfterIntro";
    public const string m_HeliFlyHoverAtPositionAnimName = "Helicopter_HoverAtReadyPosition";
    public const string m_HeliFlyInOnFinishingLevelAnimName = "Helicopter_FlyInOnFinishingLevel";
    public const string m_HeliFlyEndlessHelpAnimName = "Helicopter_EndlessHelp";

    private const string FlyAwayRoutineName = "CR_FlyHeliAway";
    private const string StopParameter = "stop";
    private const float FlyAwayDelay = 1f;
    private const float FlyAwayHideDelay = 3f;
    private const float ResurrectionStartOffsetX = 10f;
    private const float ResurrectionStepX = 0.1f;
    private const float EndlessHelpFollowSeconds = 2.5f;
    private const float EndlessHelpHideDelay = 2.5f;

    public delegate void IntroSequenceAction();

    public delegate void IntroSequencePositionAction(Vector2 position);

    public static event IntroSequenceAction? OnFinishedIntroSequence;
    public static event IntroSequencePositionAction? OnPlayerResurrectionFinished;

    /// <summary>
    /// Handle of the flying sound, kept so that later calls can change, stop or restart the same
    /// sound. It is Invalid until StartHeliSound has first succeeded.
    /// </summary>
    public SoundInstance m_SoundEventHeliFly = SoundInstance.Invalid;
    public float m_InitialFOV;
    /// <summary>
    /// World position of the rig at creation. The flights move the rig, so level start goes back to
    /// this value.
    /// </summary>
    public Vector3 m_BackupOfParentPosition;
    public PlayerController? m_Player;
    /// <summary>
    /// The hero's parent before he is seated, given back to him when the climb starts; null when he
    /// had none.
    /// </summary>
    public Transform? m_PlayerParentBackup;
    /// <summary>
    /// Rig position minus seat position at the end of the intro, zero before that. Adding it to a
    /// point gives the rig position that brings the seat to that point.
    /// </summary>
    public Vector3 m_OriginalOffsetFromHeliPlayerPosToBaseStartPos;
    public Camera? m_TargetCamera;
    public float m_TargetCamPositionBackupZ;
    public float m_AnimDuration;
    public Animator? m_HeliFlyToReadPosAnim;
    public Body3D? m_HeliRigidBody;
    public Camera? m_IntroCamera;

    /// <summary>Normalised time of the fly-in to the camera's blend from the intro camera to the game camera.</summary>
    public Curve m_CameraPosOverTime = Curve.Linear(0f, 0f, 1f, 1f);

    public PlayerInHelicopter? m_playerPH;

    /// <summary>
    /// Set only after the handlers are added, so OnDestroyed removes nothing when OnStarted has not
    /// run.
    /// </summary>
    private bool _subscribed;

    private Transform? Rig => Transform.Parent;

    protected override void OnCreated()
    {
        m_BackupOfParentPosition = Rig is { } rig ? rig.Position : Transform.Position;
        m_Player = Entity.FindObjectOfType<PlayerController>();
        m_PlayerParentBackup = m_Player != null ? m_Player.Transform.Parent : null;
    }

    protected override void OnStarted()
    {
        GlobalEvents.OnStartedClimbingMountain += HandleEventStartedClimbingMountain;
        GlobalEvents.OnPlayerStartingLevel += HandleEventStartingLevel;
        LevelManager.OnPlayerResurrecting += HandleEventPlayerResurrected;
        LevelEnd.OnReachingEndMarker += HandleEventReachedEndMarker;
        _subscribed = true;

        m_TargetCamera = Camera.Main;
        if (m_TargetCamera != null)
        {
            m_TargetCamPositionBackupZ = m_TargetCamera.Transform.Position.Z;
            // Turned off only after its Z is stored. The intro still reads its transform and field
            // of view as the goal of the camera blend.
            m_TargetCamera.Enabled = false;
        }
        if (m_IntroCamera != null)
            m_InitialFOV = m_IntroCamera.FieldOfView;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        // These events are static and outlive this object; a handler left on them would still be
        // called after its destruction.
        GlobalEvents.OnStartedClimbingMountain -= HandleEventStartedClimbingMountain;
        GlobalEvents.OnPlayerStartingLevel -= HandleEventStartingLevel;
        LevelManager.OnPlayerResurrecting -= HandleEventPlayerResurrected;
        LevelEnd.OnReachingEndMarker -= HandleEventReachedEndMarker;
    }

    public void StartSequence() => StartRoutine(CR_RunIntroSequence(), nameof(CR_RunIntroSequence));

    public void StartEndlessHelpSequence() => StartRoutine(CR_EndlessHelp(), nameof(CR_EndlessHelp));

    public static void SendEventFinishedIntroSequence() => OnFinishedIntroSequence?.Invoke();

    public static void SendEventPlayerResurrectionFinished(Vector2 position) => OnPlayerResurrectionFinished?.Invoke(position);

    // ---- the helicopter ----

    private HelicopterDisplay? GetHelicopterObject()
    {
        var level = LevelManager.instance;
        if (level == null)
            return null;
        var heli = level.Helicopter;
        if (heli == null)
            return null;
        // Looked up only while the field is null, so later calls reuse the same animator, and the
        // body below likewise.
        if (m_HeliFlyToReadPosAnim == null)
            m_HeliFlyToReadPosAnim = heli.GetComponentInChildren<Animator>(true);
        if (m_HeliRigidBody == null)
            m_HeliRigidBody = heli.GetComponentInChildren<Body3D>(true);
        return heli;
    }

    /// <summary>The transform that carries the hero and the sound: the helicopter's body, else the helicopter.</summary>
    private Transform? HeliBody(HelicopterDisplay? heli) =>
        m_HeliRigidBody != null ? m_HeliRigidBody.Transform : heli != null ? heli.Transform : null;

    private void PlayHeliAnim(string state)
    {
        if (m_HeliFlyToReadPosAnim != null)
            m_HeliFlyToReadPosAnim.Play(state);
    }

    private void StartHeliSound(HelicopterDisplay? heli)
    {
        var sound = SoundManager.instance;
        var body = HeliBody(heli);
        if (sound != null && body is not null)
            m_SoundEventHeliFly = sound.PlayEvent(SFXLib.FX.HeliFlying, body, 0f);
    }

    private void RestartHeliSoundIfStopped(HelicopterDisplay? heli)
    {
        var sound = SoundManager.instance;
        // An invalid handle means that the sound has not been started yet, and then nothing
        // happens here: the first start belongs to the intro. After a fly-away has stopped the
        // sound, the handle is still set and the next flight starts the sound again.
        if (sound != null && m_SoundEventHeliFly.IsValid && !sound.IsPlaying(m_SoundEventHeliFly))
            StartHeliSound(heli);
    }

    private void SetupPlayerInHelicopter()
    {
        // The figure is created once and then only switched on and off. If Create returns null,
        // the field stays null and the next call tries again.
        if (m_playerPH == null && m_Player != null && m_Player.m_GadgetInPlayer != null)
            m_playerPH = PlayerInHelicopter.Create(m_Player.m_GadgetInPlayer.Entity);
        if (m_playerPH != null)
            m_playerPH.Active = true;
    }

    private void HidePlayerInHelicopter()
    {
        if (m_playerPH != null)
            m_playerPH.Active = false;
    }

    // ---- level start and the intro ----

    private void HandleEventStartingLevel()
    {
        // A fly-away still under way would hide the helicopter up to four seconds after the climb
        // began, even though the level has started again.
        StopRoutine(FlyAwayRoutineName);
        if (Rig is { } rig)
            rig.Position = m_BackupOfParentPosition;
        var heli = GetHelicopterObject();
        PlayHeliAnim(m_HeliFlyHoverAtPositionAnimName);
        RestartHeliSoundIfStopped(heli);
        if (heli != null)
            Util.SetVisible(heli.Entity, true);
        SeatHeroInHelicopter(heli);
        SetupPlayerInHelicopter();
    }

    private void SeatHeroInHelicopter(HelicopterDisplay? heli)
    {
        if (m_Player == null || heli == null)
            return;
        var marker = heli.m_playerMarker;
        var body = HeliBody(heli);
        // The hero takes the pose of the seat first and is then attached with his world pose kept.
        // From there on he moves along with the helicopter's body.
        if (marker is not null)
            m_Player.Transform.SetPositionAndRotation(marker.Position, marker.Rotation);
        if (body is not null)
            m_Player.Transform.SetParent(body, worldPositionStays: true);
    }

    private IEnumerator CR_RunIntroSequence()
    {
        // The helicopter is reached through the level manager, so the intro waits a frame at a
        // time until there is one.
        while (LevelManager.instance == null)
            yield return null;

        var heli = GetHelicopterObject();
        m_AnimDuration = Util.GetAnimationClipLength(m_HeliFlyToReadPosAnim, m_HeliFlyToReadyPosAnimName);
        StartHeliSound(heli);
        PlayHeliAnim(m_HeliFlyToReadyPosAnimName);
        float start = Time.GameTime;
        // Without a game camera the goal equals the starting value, so the field of view has
        // nothing to change to.
        float targetFov = m_TargetCamera != null ? m_TargetCamera.FieldOfView : m_InitialFOV;
        if (m_TargetCamera != null)
        {
            var p = m_TargetCamera.Transform.Position;
            m_TargetCamera.Transform.Position = new Vector3(p.X, p.Y, m_TargetCamPositionBackupZ);
        }
        // The starting pose is fixed here, while the game camera's pose is read again in each
        // pass, so the blend still ends on that camera if it moves meanwhile.
        var fromPosition = m_IntroCamera != null ? m_IntroCamera.Transform.Position : Vector3.Zero;
        var fromRotation = m_IntroCamera != null ? m_IntroCamera.Transform.Rotation : Quaternion.Identity;

        yield return null;
        SetupPlayerInHelicopter();

        while (Time.GameTime < start + m_AnimDuration)
        {
            yield return Wait.EndOfFrame;
            // With a camera missing, the loop still waits out the clip, so the finished event does
            // not come early.
            if (m_IntroCamera == null || m_TargetCamera == null)
                continue;
            // The time is tested before the wait, so the last pass can run slightly past the
            // clip's end; the cap keeps the blend from overshooting. With a 4 second clip and the
            // default linear curve, 1 second in gives t = 0.25, and a field of view going from 60
            // to 40 is then at 55.
            float t = Math.Min(m_CameraPosOverTime.Evaluate((Time.GameTime - start) / m_AnimDuration), 1f);
            var target = m_TargetCamera.Transform;
            m_IntroCamera.Transform.Position = Util.Slerp(fromPosition, target.Position, t);
            m_IntroCamera.Transform.Rotation = Quaternion.Slerp(fromRotation, target.Rotation, t);
            m_IntroCamera.FieldOfView = m_InitialFOV + MathUtil.Clamp01(t) * (targetFov - m_InitialFOV);
        }

        if (m_IntroCamera != null)
            m_IntroCamera.Enabled = false;
        var marker = heli != null ? heli.m_playerMarker : null;
        // Measured now because the fly-in is over and the seat is at its arrival point;
        // CR_Resurrect's flight is placed with it.
        if (Rig is { } rig && marker is not null)
            m_OriginalOffsetFromHeliPlayerPosToBaseStartPos = rig.Position - marker.Position;
        SendEventFinishedIntroSequence();
    }

    // ---- the climb and its end ----

    private void HandleEventStartedClimbingMountain()
    {
        // The hero leaves the helicopter before it flies off, or it would carry him along. He
        // keeps his world position.
        if (m_Player != null)
            m_Player.Transform.SetParent(m_PlayerParentBackup, worldPositionStays: true);
        HidePlayerInHelicopter();
        StartRoutine(CR_FlyHeliAway(), FlyAwayRoutineName);
    }

    private IEnumerator CR_FlyHeliAway()
    {
        // The helicopter lingers for 1 second, flies for 3 and is then hidden, 4 seconds after the
        // climb began. The sound gets its stop parameter as the flight starts and is ended just
        // before the hiding.
        yield return Wait.Seconds(FlyAwayDelay);
        var sound = SoundManager.instance;
        if (sound != null)
            sound.UpdateEventParameter(m_SoundEventHeliFly, new SoundManagerParameter(StopParameter, 1f));
        PlayHeliAnim(m_HeliFlyAwayAfterIntroAnimName);
        yield return Wait.Seconds(FlyAwayHideDelay);
        if (sound != null)
            sound.StopEvent(m_SoundEventHeliFly, true);
        var heli = GetHelicopterObject();
        if (heli != null)
            Util.SetVisible(heli.Entity, false);
    }

    private void HandleEventReachedEndMarker(Vector3 levelEndMarkerPos) =>
        RunHeliFlySequence(levelEndMarkerPos, m_HeliFlyInOnFinishingLevelAnimName);

    private void RunHeliFlySequence(Vector3 position, string animName)
    {
        // Cancelled first, since a fly-away that is still waiting would hide the helicopter in the
        // middle of the new flight.
        StopRoutine(FlyAwayRoutineName);
        if (Rig is { } rig)
            rig.Position = position;
        var heli = GetHelicopterObject();
        PlayHeliAnim(animName);
        RestartHeliSoundIfStopped(heli);
        if (heli != null)
            Util.SetVisible(heli.Entity, true);
    }

    // ---- resurrection and endless help ----

    private void HandleEventPlayerResurrected()
    {
        // Without a hero or his grapple there is no point to fly to, so neither the flight nor its
        // finished event takes place.
        if (m_Player == null || m_Player.m_Grapple == null)
            return;
        var p = m_Player.m_Grapple.m_LastSafeGrapplePosition;
        if (Rig is { } rig)
        {
            var offset = m_OriginalOffsetFromHeliPlayerPosToBaseStartPos;
            // With an offset of (-1, 1) and a last safe point of (40, 20), the rig goes to (39,
            // 21), which brings the seat to the safe point. The rig keeps its own Z.
            rig.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, rig.Position.Z);
        }
        StartRoutine(CR_Resurrect(p), nameof(CR_Resurrect));
    }

    private IEnumerator CR_Resurrect(Vector2 p)
    {
        var heli = GetHelicopterObject();
        // The flight moves the parent of the body, not the rig, which already stands at its goal.
        // Without a body or a parent the flight is skipped and the event is raised at once.
        var carrier = HeliBody(heli)?.Parent;
        if (carrier is not null)
        {
            var target = carrier.Position;
            // Starts 10 units to the left of the goal and advances 0.1 per frame, so the approach
            // takes about 100 frames. The loop ends once X reaches or passes the goal.
            carrier.Position = new Vector3(target.X - ResurrectionStartOffsetX, carrier.Position.Y, 0f);
            PlayHeliAnim(m_HeliFlyToReadyPosAnimName);
            while (carrier.Position.X < target.X)
            {
                yield return Wait.EndOfFrame;
                var now = carrier.Position;
                carrier.Position = new Vector3(now.X + ResurrectionStepX, now.Y, 0f);
            }
        }
        SendEventPlayerResurrectionFinished(p);
    }

    private IEnumerator CR_EndlessHelp()
    {
        if (m_Player == null)
            yield break;
        RunHeliFlySequence(m_Player.Transform.Position, m_HeliFlyEndlessHelpAnimName);
        float start = Time.GameTime;
        while (Time.GameTime - start < EndlessHelpFollowSeconds)
        {
            // The rig follows the hero frame by frame for 2.5 seconds, so the helicopter stays
            // with him if he moves.
            if (Rig is { } rig)
                rig.Position = m_Player.Transform.Position;
            yield return null;
        }
        m_Player.Kill(CauseOfDeath.SOS);
        // Shows the figure and thereby hides the hero's renderers. The helicopter stays visible
        // for another 2.5 seconds after the reset.
        SetupPlayerInHelicopter();
        m_Player.ResetForGameplay();
        yield return Wait.Seconds(EndlessHelpHideDelay);
        var heli = GetHelicopterObject();
        if (heli != null)
            Util.SetVisible(heli.Entity, false);
    }
}
