/*
 * Carries the level camera after the hero in physics steps. Each step OnPhysicsStep asks TargetFor
 * for the point to watch and the field of view, lets MoveFollowPoint draw m_LaggingBehindCamPos
 * towards that point, then adds the screen offset and writes the camera's position and rotation.
 * Shakes and the death turn only queue adjustments, which the end of the step consumes and clears.
 * Handlers for death, reset and resurrection rewrite the same state between steps, so the follow
 * point and the camera have to be moved together. OnCreated must finish placing the camera before
 * any of this runs.
 */
namespace Cragspur.Game;

/// <summary>
/// Owns the level's game camera. Every physics step it moves the camera after the hero with a lag whose speed grows
/// with the distance, looks ahead along his velocity, keeps an offset that suits the screen's shape, narrows the view
/// for the end and death sequences, and turns towards a falling hero. It applies the shakes' adjustments, snaps into
/// place after a reset or a resurrection, and gives the game's post volume a private profile for the grey death look.
/// </summary>
public sealed class CameraManager : Component
{
    /// <summary>
    /// Below this distance the follow point counts as arrived, which keeps the division by the
    /// distance away from zero.
    /// </summary>
    private const float MinTrackingDistance = 0.00001f;

    public Camera? m_MainCamera;
    public Camera? m_BackgroundCamera;
    /// <summary>
    /// The same object the game volume shows, so writing to it changes the picture at once. Null
    /// when post processing was not set up.
    /// </summary>
    public PostProfile? m_PostProcessProfileLocalInstance;
    public PlayerController? m_Player;

    /// <summary>A grey-scale effect beside the camera, switched on for the death look when there is no profile.</summary>
    public Component? m_GrayScaleEffect;

    /// <summary>
    /// Offset of the latest completed step. The reset and resurrection handlers use it to place the
    /// camera without working the offset out again.
    /// </summary>
    public Vector3 m_LastUsedOrientationOffset;
    /// <summary>
    /// Where the death turn has got to. Each death step slerps on from here, and
    /// HandleEventPlayerKilled sets it back to the resting rotation.
    /// </summary>
    public Quaternion m_BaseCameraRotationLastFrame = Quaternion.Identity;
    /// <summary>
    /// The point the camera really follows, before the offset is added. MoveFollowPoint steers only
    /// X and Y while tracking and leaves Z as it was last set.
    /// </summary>
    public Vector3 m_LaggingBehindCamPos;
    /// <summary>
    /// The death sequence returns this value as its own target, so the target freezes where it was
    /// when the hero died while the lag still closes in on it.
    /// </summary>
    public Vector3 m_PositionTrackedLastFrame;
    public Vector3 m_EndSequencePosition;
    /// <summary>
    /// Sum of the position adjustments queued since the last step that applied them; zero when none
    /// are pending.
    /// </summary>
    public Vector3 m_ShakeAdjustmentPosition = Vector3.Zero;
    public Quaternion m_ShakeAdjustmentRotation = Quaternion.Identity;
    public bool m_AdjustForAdditionalTranslationThisFrame;
    public bool m_AdjustForRotationThisFrame;
    /// <summary>
    /// Remembers that the last step left the camera turned, so that one later step without
    /// adjustments restores the resting rotation.
    /// </summary>
    public bool m_AdjustedForRotationPreviousFrame;
    public bool m_CameraHasGrayscaleEffect;
    public bool m_CameraHasPostProcessBehaviour;
    public int m_DebugNumPositionShakesExecuting;
    public int m_DebugNumRotationShakesExecuting;
    public float m_FOVCurrent;
    public float m_DefaultPostProcessSaturation;
    public bool m_DefaultPostProcessColorGradingActiveState;
    /// <summary>
    /// Width divided by height, as is the next ratio. At this ratio or wider the portrait Z offset
    /// is used unchanged; below the next one m_CamZOffsetIphoneX replaces it.
    /// </summary>
    public float m_StandardAspectRatio = 0.5625f;
    public float m_AspectRatioIphoneX = 0.46182266f;
    public float m_CamZOffsetIphoneX = -46f;
    public Vector3 m_OffsetFromPlayerPortrait = new(0f, 7f, -39f);
    public Vector3 m_OffsetFromPlayerLandscape = new(0f, 4.6f, -24f);
    public Camera? m_CameraUI;
    public Vector3 m_OriginalCameraRotation;
    /// <summary>
    /// Largest angle in degrees between straight ahead and the direction the camera turns to when
    /// it watches the dying hero.
    /// </summary>
    public float m_MaxCameraRotationAngle = 45f;
    public bool m_LockToLandscapeForEditorTesting;
    public float m_MaxPlayerMovementTrackingSpeed = 60f;
    public float m_DeathSequencePlayerRotationTrackingRate = 1.5f;
    public float m_DistWhereTrackingSpeedIsMax = 10f;
    public float m_CamInterpolateTimeOnFirstGrappleMountain = 2f;
    /// <summary>
    /// Seconds of travel to look ahead: the hero's velocity times this is added to his position.
    /// </summary>
    public float m_CamLookAheadFactor = 1f;
    public float m_FOVNormal = 80f;
    public float m_FOVStartSequence = 80f;
    public float m_FOVDeathSequence = 50f;
    public float m_FOVEndSequence = 55f;
    /// <summary>
    /// Share of the remaining gap closed per second, so the view eases out rather than moving
    /// evenly. Raising it makes both the death and end zooms faster.
    /// </summary>
    public float m_FOVInterpolationRate = 2f;
    public float m_EndSequenceTrackingSpeedModifier = 0.5f;
    /// <summary>
    /// When true the offset is picked by orientation and the aspect ratio correction is skipped;
    /// when false the corrected portrait offset serves all screens.
    /// </summary>
    public bool m_AllowOrientationSwitching;
    public float m_SaturationValueOnFail = 0.45f;
    public Vector3 m_OffsetFromLevelEndPosToFocusOn = new(0f, -5f, 0f);
    public Vector3 m_AudioListenerOffsetFromPlayer = new(0f, 0f, 30f);

    /// <summary>Distance share of <see cref="m_DistWhereTrackingSpeedIsMax"/> to a share of the top tracking speed; 0 at 0.</summary>
    public Curve m_CamTrackSpeedToDist = Curve.Polyline((0f, 0f), (0.3f, 0.35f), (1f, 1f));

    /// <summary>Elapsed share of the first seconds of the climb to a speed factor, easing the camera in.</summary>
    public Curve m_CamTrackSpeedToTimeOnStartingToClimb = Curve.EaseInOut(0f, 0.1f, 1f, 1f);

    private float _currentTrackingSpeed;
    private bool _subscribed;

    public static CameraManager? Instance
    {
        get
        {
            // Returns a real null whenever the == test says null, so callers using ?. or "is null"
            // reach the same answer as those using ==.
            var current = RunState<CameraManager>.Instance;
            return current == null ? null : current;
        }
        private set => RunState<CameraManager>.Instance = value;
    }

    public Camera? MainCamera => m_MainCamera;

    public Camera? BackgroundCamera => m_BackgroundCamera;

    public Camera? UICamera { get; private set; }

    public float m_DeviceAspectRatio { get; private set; }

    protected override void OnCreated()
    {
        Instance = this;
        UICamera = m_CameraUI;
        // Measured once here and not updated if the window changes size later. A height of zero
        // would break the division, so the standard ratio stands in.
        m_DeviceAspectRatio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : m_StandardAspectRatio;
        Log.Info("Screen width: " + Screen.Width + ", Screen height: " + Screen.Height + ", screen aspect ratio is: " + m_DeviceAspectRatio.ToString(System.Globalization.CultureInfo.InvariantCulture));

        if (m_MainCamera == null)
            m_MainCamera = Camera.Main;
        // Needs m_DeviceAspectRatio to be set already: with its initial 0 the screen would count
        // as extremely tall and get the -46 offset.
        m_LastUsedOrientationOffset = GetOrientationOffset();
        if (m_MainCamera != null)
        {
            m_MainCamera.Transform.Position = m_LastUsedOrientationOffset;
            m_MainCamera.Transform.Rotation = MathUtil.FromEulerDegrees(m_OriginalCameraRotation);
        }

        m_CameraHasGrayscaleEffect = m_GrayScaleEffect != null;
        if (m_MainCamera != null)
            m_MainCamera.FieldOfView = m_FOVNormal;

        SetUpPostProcessing();
        PlaceAudioListener();
    }

    protected override void OnStarted()
    {
        m_Player = Entity.FindObjectOfType<PlayerController>();
        if (m_Player == null)
            Log.Error("No object of type PlayerController has been found, camera cannot follow anything");
        var levelEnd = Entity.FindObjectOfType<LevelEnd>();
        // Fixed at start, so the end sequence keeps watching this point even if the marker moves.
        // With the default offset it lies 5 units below the marker's position.
        if (levelEnd != null)
            m_EndSequencePosition = levelEnd.m_AutoSuckLocationPos + m_OffsetFromLevelEndPosToFocusOn;
        GlobalEvents.OnPlayerKilled += HandleEventPlayerKilled;
        LevelManager.OnStartSequenceFinished += HandleEventStartSequenceFinished;
        PlayerController.OnPlayerResetComplete += HandleEventPlayerResetComplete;
        IntroSequence.OnPlayerResurrectionFinished += HandleEventPlayerResurrectionFinished;
        // Lets OnDestroyed skip unsubscribing when OnStarted never ran. The events are static and
        // would otherwise keep a destroyed manager reachable and called.
        _subscribed = true;
        m_FOVCurrent = m_FOVStartSequence;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            GlobalEvents.OnPlayerKilled -= HandleEventPlayerKilled;
            LevelManager.OnStartSequenceFinished -= HandleEventStartSequenceFinished;
            PlayerController.OnPlayerResetComplete -= HandleEventPlayerResetComplete;
            IntroSequence.OnPlayerResurrectionFinished -= HandleEventPlayerResurrectionFinished;
        }
        // A newer manager may already have taken the slot, and clearing it then would lose that
        // one.
        if (Instance == this)
            Instance = null;
    }

    public void ApplyAdditionalTranslation(Vector3 shakePos)
    {
        // Adds instead of assigning, so shakes that overlap, or several frames between two physics
        // steps, all contribute.
        m_ShakeAdjustmentPosition += shakePos;
        m_AdjustForAdditionalTranslationThisFrame = true;
        m_DebugNumPositionShakesExecuting++;
    }

    public void ApplyAdditionalRotation(Quaternion shakeRot)
    {
        // Multiplied in call order. Quaternion products depend on order, so two rotations queued
        // the other way round can give a slightly different view.
        m_ShakeAdjustmentRotation *= shakeRot;
        m_AdjustForRotationThisFrame = true;
        m_DebugNumRotationShakesExecuting++;
    }

    /// <summary>The offset from the followed point, corrected for tall screens.</summary>
    public Vector3 GetOrientationOffset()
    {
        if (m_AllowOrientationSwitching)
        {
            var offset = m_LastUsedOrientationOffset;
            bool landscape = Screen.Width > Screen.Height;
            bool debug = DebugHud.InDebugMode(DebugMode.Camera);
            if (landscape || m_LockToLandscapeForEditorTesting)
            {
                offset = m_OffsetFromPlayerLandscape;
                if (debug)
                    DebugHud.AddDebugTextLineUpdate("Device in landscape mode, offset " + offset);
            }
            else
            {
                offset = m_OffsetFromPlayerPortrait;
                if (debug)
                    DebugHud.AddDebugTextLineUpdate("Device in portrait mode, offset " + offset);
            }
            return offset;
        }
        var portrait = m_OffsetFromPlayerPortrait;
        float a = m_DeviceAspectRatio, s = m_StandardAspectRatio, t = m_AspectRatioIphoneX;
        float z0 = portrait.Z, zx = m_CamZOffsetIphoneX;
        float z;
        // Blends Z linearly between the two ratios. At 0.5 the share is (0.5 - 0.4618) / (0.5625 -
        // 0.4618) = 0.379, so Z is -39 + 0.621 * -7, about -43.35. Both ends meet the fixed
        // values, so there is no jump, and if the ratios were equal the first two branches would
        // catch every value before the division.
        if (a >= s)
            z = z0;
        else if (a < t)
            z = zx;
        else
            z = z0 + (1f - (a - t) / (s - t)) * (zx - z0);
        return new Vector3(portrait.X, portrait.Y, z);
    }

    protected override void OnPhysicsStep()
    {
        var camera = m_MainCamera;
        // While the camera is disabled nothing moves and queued adjustments stay queued.
        // HandleEventStartSequenceFinished enables it.
        if (camera == null || !camera.Enabled)
            return;
        float dt = Time.DeltaTime;
        var offset = GetOrientationOffset();
        var level = LevelManager.instance;
        var state = level == null ? GameState.Normal : level.m_GameState;
        // Runs before the lines below because it also updates m_FOVCurrent and, in the death
        // sequence, queues the rotation that ProcessCameraRotation applies at the end of this
        // step.
        var target = TargetFor(state, camera, dt);

        camera.FieldOfView = m_FOVCurrent;
        // Stored only after TargetFor has read the previous value, which it returns when the hero
        // is dying or missing.
        m_PositionTrackedLastFrame = target;
        MoveFollowPoint(state, level, target, dt);

        var playerPos = m_Player == null ? Vector3.Zero : m_Player.Transform.Position;
        // The debug switch bypasses the lag for display only; the follow point keeps moving, so
        // switching it off returns to the lagging view.
        var newPosition = DebugHud.m_ForceCameraToFollowExactly && m_Player != null ? offset + playerPos : offset + m_LaggingBehindCamPos;
        if (DebugHud.InDebugMode(DebugMode.Camera))
        {
            DebugHud.AddDebugTextLineUpdate("Positional shakes this frame: " + m_DebugNumPositionShakesExecuting);
            DebugHud.AddDebugTextLineUpdate("Rotational shakes: " + m_DebugNumRotationShakesExecuting);
            DebugHud.AddDebugTextLineUpdate(playerPos + " : Player pos");
            DebugHud.AddDebugTextLineUpdate(newPosition + " : Cam pos new");
            DebugHud.AddDebugTextLineUpdate(m_LaggingBehindCamPos + " : Lagging behind cam pos");
            DebugHud.AddDebugTextLineUpdate("CurrentTrackingSpeed: " + _currentTrackingSpeed);
        }
        ProcessCameraTranslation(newPosition);
        ProcessCameraRotation();
        m_LastUsedOrientationOffset = offset;
    }

    private Vector3 TargetFor(GameState state, Camera camera, float dt)
    {
        // At 0.02 s and a rate of 2 this is 0.04, so a death zoom from 80 to 50 degrees starts
        // with a step of 1.2. The clamp stops a long step from overshooting the goal.
        float fovStep = Math.Clamp(dt * m_FOVInterpolationRate, 0f, 1f);
        switch (state)
        {
            case GameState.LevelEndSequence:
                m_FOVCurrent += (m_FOVEndSequence - m_FOVCurrent) * fovStep;
                return m_EndSequencePosition;
            case GameState.DeathSequence:
                {
                    var d = (m_Player == null ? Vector3.Zero : m_Player.Transform.Position) - camera.Transform.Position;
                    var xy = new Vector2(d.X, d.Y);
                    // The sideways reach allowed at the hero's depth. With 45 degrees and a depth
                    // of 39 it is 39 units; a hero 50 units off is pulled back to 39 in the same
                    // direction, so the camera turns no further than the limit.
                    float limit = MathF.Abs(MathF.Tan(m_MaxCameraRotationAngle * MathUtil.Deg2Rad) * d.Z);
                    if (xy.Length() > limit)
                        xy = xy.SafeNormalize() * limit;
                    var look = MathUtil.LookRotation(new Vector3(xy, d.Z), Vector3.UnitY);
                    // Moves a small share of the way each step, 0.03 at 0.02 s and a rate of 1.5,
                    // so the turn starts quickly and settles softly.
                    var r = Quaternion.Slerp(m_BaseCameraRotationLastFrame, look, Math.Clamp(dt * m_DeathSequencePlayerRotationTrackingRate, 0f, 1f));
                    ApplyAdditionalRotation(r);
                    m_BaseCameraRotationLastFrame = r;
                    m_FOVCurrent += (m_FOVDeathSequence - m_FOVCurrent) * fovStep;
                    return m_PositionTrackedLastFrame;
                }
            default:
                {
                    m_FOVCurrent = m_FOVNormal;
                    if (m_Player == null)
                        return m_PositionTrackedLastFrame;
                    var pos = m_Player.Transform.Position;
                    var body = m_Player.m_RigidBody;
                    var v = body == null ? Vector2.Zero : body.Velocity;
                    // With a velocity of (10, -5) and a factor of 1 the target lies 10 units ahead
                    // and 5 below the hero. Z takes no look-ahead.
                    return new Vector3(pos.X + v.X * m_CamLookAheadFactor, pos.Y + v.Y * m_CamLookAheadFactor, pos.Z);
                }
        }
    }

    private void MoveFollowPoint(GameState state, LevelManager? level, Vector3 target, float dt)
    {
        switch (state)
        {
            case GameState.LevelStartSequence:
            case GameState.ReadyToStart:
                // Before the climb the follow point is pinned to the level's focus point without
                // any lag, so tracking later starts from there. Without a focus point it stays
                // where it is.
                if (level != null && level.m_CameraInitialPlayerFocusPos != null)
                {
                    var focus = level.m_CameraInitialPlayerFocusPos.Position;
                    m_LaggingBehindCamPos = new Vector3(focus.X, focus.Y, 0f);
                }
                return;
            case GameState.Normal:
            case GameState.SuckToEndMarkerSequence:
            case GameState.LevelEndSequence:
            case GameState.DeathSequence:
                break;
            default:
                return;
        }
        var delta = new Vector2(target.X - m_LaggingBehindCamPos.X, target.Y - m_LaggingBehindCamPos.Y);
        float dist = delta.Length();
        // At the defaults a distance of 3 is a share of 0.3, which the curve turns into 0.35,
        // giving 21 units per second, or 0.42 units in a 0.02 s step.
        float speed = m_CamTrackSpeedToDist.Evaluate(dist / m_DistWhereTrackingSpeedIsMax) * m_MaxPlayerMovementTrackingSpeed;
        if (level != null)
        {
            float elapsed = Time.GameTime - level.m_TimeFirstFiredGrappleOntoMountain;
            // Softens the start of the climb: at the moment of the first grapple the curve gives
            // 0.1, so a speed of 21 becomes 2.1, rising to the full speed after 2 seconds.
            if (elapsed < m_CamInterpolateTimeOnFirstGrappleMountain)
                speed *= m_CamTrackSpeedToTimeOnStartingToClimb.Evaluate(elapsed / m_CamInterpolateTimeOnFirstGrappleMountain);
        }
        if (state == GameState.LevelEndSequence)
            speed *= m_EndSequenceTrackingSpeedModifier;
        _currentTrackingSpeed = speed;
        if (dist > MinTrackingDistance)
        {
            var step = delta / dist * dt * speed;
            m_LaggingBehindCamPos = new Vector3(m_LaggingBehindCamPos.X + step.X, m_LaggingBehindCamPos.Y + step.Y, m_LaggingBehindCamPos.Z);
        }
    }

    private void ProcessCameraTranslation(Vector3 newPosition)
    {
        var camera = m_MainCamera!;
        if (m_AdjustForAdditionalTranslationThisFrame)
        {
            camera.Transform.Position = newPosition + m_ShakeAdjustmentPosition;
            m_ShakeAdjustmentPosition = Vector3.Zero;
            m_AdjustForAdditionalTranslationThisFrame = false;
            m_DebugNumPositionShakesExecuting = 0;
        }
        else
        {
            // Written in full each step, so no shake remains in the position once its adjustments
            // stop coming.
            camera.Transform.Position = newPosition;
        }
    }

    private void ProcessCameraRotation()
    {
        var camera = m_MainCamera!;
        if (m_AdjustForRotationThisFrame)
        {
            // The adjustment is laid over the resting rotation, not over the current one, so turns
            // do not pile up from step to step.
            camera.Transform.Rotation = MathUtil.FromEulerDegrees(m_OriginalCameraRotation) * m_ShakeAdjustmentRotation;
            m_AdjustedForRotationPreviousFrame = true;
            m_ShakeAdjustmentRotation = Quaternion.Identity;
            m_AdjustForRotationThisFrame = false;
            m_DebugNumRotationShakesExecuting = 0;
        }
        else if (m_AdjustedForRotationPreviousFrame)
        {
            // Unlike the position, the rotation is not rewritten in every step; without this
            // single restore the camera would stay tilted after the last shake.
            camera.Transform.Rotation = MathUtil.FromEulerDegrees(m_OriginalCameraRotation);
            m_AdjustedForRotationPreviousFrame = false;
        }
    }

    private void HandleEventPlayerKilled(CauseOfDeath cause)
    {
        var rest = MathUtil.FromEulerDegrees(m_OriginalCameraRotation);
        if (m_MainCamera != null)
            m_MainCamera.Transform.Rotation = rest;
        // The death turn has to start from rest. Otherwise it would continue from where the
        // previous death left it.
        m_BaseCameraRotationLastFrame = rest;
    }

    private void HandleEventPlayerResetComplete()
    {
        var level = LevelManager.instance;
        if (level == null || level.m_CameraInitialPlayerFocusPos == null)
            return;
        var focus = level.m_CameraInitialPlayerFocusPos.Position;
        if (m_MainCamera != null)
            m_MainCamera.Transform.Position = focus + m_LastUsedOrientationOffset;
        // The follow point must jump as well, or the next physics step would put the camera back
        // beside the old one.
        m_LaggingBehindCamPos = focus;
    }

    private void HandleEventPlayerResurrectionFinished(Vector2 position)
    {
        var offset = m_LastUsedOrientationOffset;
        // Z comes from the offset alone, matching the follow point's Z of 0 set below.
        if (m_MainCamera != null)
            m_MainCamera.Transform.Position = new Vector3(position.X + offset.X, position.Y + offset.Y, offset.Z);
        m_LaggingBehindCamPos = new Vector3(position.X, position.Y, 0f);
    }

    private void HandleEventStartSequenceFinished()
    {
        if (m_MainCamera != null)
            m_MainCamera.Enabled = true;
    }

    public void TurnOnDesaturationDeathEffect()
    {
        if (m_CameraHasPostProcessBehaviour && m_PostProcessProfileLocalInstance is { } profile)
        {
            profile.Saturation = m_SaturationValueOnFail;
            // Grading may be off in the level's own profile. TurnOffDesaturationDeathEffect puts
            // back the state recorded at set-up.
            if (!profile.ColorGrading)
                profile.ColorGrading = true;
        }
        else if (m_CameraHasGrayscaleEffect && m_GrayScaleEffect != null)
        {
            m_GrayScaleEffect.Enabled = true;
        }
    }

    public void TurnOffDesaturationDeathEffect()
    {
        if (m_CameraHasPostProcessBehaviour && m_PostProcessProfileLocalInstance is { } profile)
        {
            profile.Saturation = m_DefaultPostProcessSaturation;
            profile.ColorGrading = m_DefaultPostProcessColorGradingActiveState;
        }
        else if (m_CameraHasGrayscaleEffect && m_GrayScaleEffect != null)
        {
            m_GrayScaleEffect.Enabled = false;
        }
    }

    private void SetUpPostProcessing()
    {
        var settings = Entity.FindObjectOfType<SceneRenderSettings>();
        // Both cases log the same message, so it also appears when post processing is merely
        // switched off by the optimize key.
        if (settings == null || OptimizeManager.GetOptimize(OptimizeKey.DisablePostProcessing))
        {
            Log.Info("No rendersettings found, cannot get post processing profile to put onto ui camera");
            return;
        }
        if (UIRoot.Instance == null)
            UIRoot.Setup();
        // Read again because Setup may have just created the root; it can still be null, which the
        // next line allows for.
        var root = UIRoot.Instance;
        var volume = root == null ? null : root.m_PPVGame;
        if (volume == null || settings.m_PostProcessingProfileRef is null)
        {
            Log.Info("UI camera has no post proces behaviour component");
            return;
        }
        // The death look edits the profile, so a clone keeps those edits out of the profile the
        // scene settings refer to.
        var copy = settings.m_PostProcessingProfileRef.Clone();
        volume.Profile = copy;
        m_PostProcessProfileLocalInstance = copy;
        m_CameraHasPostProcessBehaviour = true;
        // Recorded while the copy is still untouched; these are the values restored when the death
        // look ends.
        m_DefaultPostProcessSaturation = copy.Saturation;
        m_DefaultPostProcessColorGradingActiveState = copy.ColorGrading;
    }

    private void PlaceAudioListener()
    {
        var camera = m_MainCamera;
        if (camera == null)
            return;
        var listener = camera.GetComponentInChildren<AudioListener>(true);
        // Runs while the camera stands at its bare offset, that is with the followed point at the
        // origin, so the value assigned is measured from that point.
        if (listener != null)
            listener.Transform.Position = m_AudioListenerOffsetFromPlayer;
    }
}
