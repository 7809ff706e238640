/*
 * Once per frame OnFrame checks pause, daze and game state, then ProcessGrappleInput turns a tap
 * into a world point, TryAim picks the target, and Fire or InvalidTap acts on it. The rope itself
 * belongs to the GrappleScript on the same entity; this component only decides when and where to
 * shoot. Two routines outlive the tap that started them: the delayed let-go from hard ice and the
 * hero's glide in depth. Fire depends on its order of calls, because resetting the old rope also
 * clears the hard-ice and hooked-object marks that the new shot sets.
 */
namespace Cragspur.Game;

/// <summary>
/// Turns taps into grapple shots. A tap is aimed along the play plane from the hero towards the point under the
/// finger and, where the plane gives no usable point, by a 3D ray into the visible mountain. A valid point fires the
/// hook (onto a moving object when it belongs to one); an invalid one gives forbid feedback and may shunt a hero
/// resting on a ledge. The first valid tap starts the climb. A tap also skips the wait before the intro, hard ice
/// lets go after a moment, and the secondary button drops the rope.
/// </summary>
public sealed class GrappleInputManager : Component
{
    /// <summary>
    /// Length of the ray from the camera through the tapped point, used when the 2D cast from the
    /// hero hits nothing or is skipped.
    /// </summary>
    private const float CameraRayLength = 60f;
    /// <summary>
    /// Seconds the depth glide takes when the configured time is zero or negative, which keeps the
    /// division by the span valid.
    /// </summary>
    private const float DepthTransitionEnd = 1f;

    public GrappleScript? m_Grapple;
    public PlayerController? m_Player;
    public Camera? m_Camera;
    public float m_CamDistanceFromPlayer;
    /// <summary>
    /// Reach of the ray sent straight along +Z from a 2D hit on an ungrappleable surface, in search
    /// of something behind it.
    /// </summary>
    public float z_MaxDistForZDepthRaycast = 100f;
    public bool m_GrappleConnectAnywhere = true;
    /// <summary>
    /// When false, the 2D cast is skipped and a tap is aimed only by the camera ray.
    /// </summary>
    public bool m_GrappleConnectAnywhereHitsSolidObstacles = true;
    public bool m_AllowManualDisconnectFromRope = true;
    /// <summary>
    /// Counted from the shot, not from the landing, so the hook's flight time uses up part of it.
    /// </summary>
    public float m_TimeToStayOnHardSnowSurface = 0.9f;

    /// <summary>Elapsed share of the transition to a factor of the hero's start depth; runs from 1 to 0.</summary>
    public Curve m_PlayerPosZTransitionOnStartingClimbing = Curve.EaseInOut(0f, 1f, 1f, 0f);

    public float m_PlayerZTransitionTimeOnStartingClimbing = 1f;

    /// <summary>
    /// Let-go waiting for the current hard-ice shot; it is stopped before a new shot, because it
    /// would otherwise cut that new rope.
    /// </summary>
    private Routine? _disconnectFromHardSurface;
    private Routine? _moveToCorrectZ;
    private bool _subscribed;

    public static GrappleInputManager? Instance
    {
        get
        {
            var current = RunState<GrappleInputManager>.Instance;
            return current == null ? null : current;
        }
        private set => RunState<GrappleInputManager>.Instance = value;
    }

    protected override void OnCreated()
    {
        Instance = this;
        m_Grapple = GetComponent<GrappleScript>();
        m_Player = GetComponent<PlayerController>();
    }

    protected override void OnStarted()
    {
        if (m_Camera == null)
            m_Camera = Camera.Main;
        LevelEnd.OnConnectedToEndMarker += HandleEventConnectedToEndMarker;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            LevelEnd.OnConnectedToEndMarker -= HandleEventConnectedToEndMarker;
        // Clears the shared reference only while it still points here, so a late destroy cannot
        // wipe out a newer instance.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The primary button or a touch went down this frame and the UI did not take it.</summary>
    public bool IsValidTap() => Pointer.WentDown(Pointer.Left) && !IsPointerOverUIObject();

    /// <summary>The press that just began landed on a UI element, a button among them.</summary>
    public bool IsPointerOverUIObject()
    {
        if (Touches.PressTakenByUI)
            return true;
        // Only the first touch is tested, and only in the frame it begins; with no touches the
        // answer is false.
        return Touches.Count > 0 && Touches.Get(0).Phase == PointerPhase.Began && Touches.IsOverUI(Touches.Get(0).FingerId);
    }

    protected override void OnFrame()
    {
        var level = LevelManager.instance;
        bool paused = level != null && level.m_GamePaused;
        var player = m_Player;
        bool dazed = player != null && player.m_Behaviour == BehaviourState.Dazed;
        bool heldByCatForDebug = level != null && level.m_DebugPreventEscapeFromCats && player != null && player.m_Behaviour == BehaviourState.CaughtByAnimal;
        if (!paused && !dazed && !heldByCatForDebug)
        {
            // Without a level manager the state counts as Normal, so shots still work.
            var state = level == null ? GameState.Normal : level.m_GameState;
            if (state is GameState.ReadyToStart or GameState.Normal)
                ProcessGrappleInput();
            else if (state == GameState.LevelWaitBeforeStartSequence && IsValidTap() && level != null)
                level.SkipWaitBeforeStartSequence();
        }
        // Runs outside the pause check above, so the Space key can also end a pause.
        DebugKeys(level);
    }

    private void DebugKeys(LevelManager? level)
    {
        var manager = P_GameManager.Instance;
        if (manager == null || manager.m_FullReleaseBuild || level == null || !level.m_DebugKeyCommandsAllowed)
            return;
        if (Keys.WentDown("Space"))
            level.TogglePauseState();
        if (Keys.WentDown("R"))
            level.ReStartLevel();
        if (Keys.WentDown("D"))
            DebugHud.ToggleInGameHud();
        if (Keys.WentDown("Q") && m_Grapple != null)
            m_Grapple.RetractGrappleLineBackToPlayer();
        if (Keys.WentDown("1"))
            DebugHud.ChangeDebugMode(DebugMode.Grapple);
        if (Keys.WentDown("2"))
            DebugHud.ChangeDebugMode(DebugMode.Player);
        if (Keys.WentDown("3"))
            DebugHud.ChangeDebugMode(DebugMode.Camera);
        if (Keys.WentDown("4"))
            DebugHud.ChangeDebugMode(DebugMode.Animals);
    }

    public void ProcessGrappleInput()
    {
        var grapple = m_Grapple;
        if (grapple == null)
            return;
        // A frame without a valid tap can only drop the rope, on release of the right button; when
        // both happen in one frame, the tap wins.
        if (!IsValidTap())
        {
            if (m_AllowManualDisconnectFromRope && Pointer.WentUp(Pointer.Right))
                grapple.RetractGrappleLineBackToPlayer();
            return;
        }
        var camera = m_Camera;
        if (camera == null)
            camera = m_Camera = Camera.Main;
        if (camera == null)
            return;
        // Depth from the camera to the hero's plane, so the screen point is projected at his
        // depth: hero at z 0 and camera at z -20 give 20.
        m_CamDistanceFromPlayer = grapple.Transform.Position.Z - camera.Transform.Position.Z;
        var screen = Pointer.Position;
        var p = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, m_CamDistanceFromPlayer));
        if (TryAim(grapple, camera, p, out var target, out var moving, out bool hardIce, out bool jelly))
            Fire(grapple, target, moving, hardIce, jelly);
        else
            InvalidTap(grapple, p);
    }

    /// <summary>
    /// Works in two stages: a 2D cast from the hero to the tap, then a 3D ray if that found nothing
    /// or only an ungrappleable surface. Every false return comes before the out values are filled,
    /// so they keep their defaults.
    /// </summary>
    private bool TryAim(GrappleScript grapple, Camera camera, Vector3 p, out Vector3 target, out DynamicObject? moving, out bool hardIce, out bool jelly)
    {
        target = default;
        moving = null;
        hardIce = false;
        jelly = false;
        if (!m_GrappleConnectAnywhere)
        {
            Log.Error("Unsupported code for grapple");
            return false;
        }
        var hero = grapple.m_RigidBody != null ? grapple.m_RigidBody.Position : new Vector2(grapple.Transform.Position.X, grapple.Transform.Position.Y);
        var tapped = new Vector2(p.X, p.Y);
        float distance = Vector2.Distance(hero, tapped);
        // The range applies to the tapped point at the hero's depth, not to the final target. With
        // range 50 and the hero at (0, 0), a tap at (30, 40) is exactly 50 away and passes, while
        // (36, 48) is 60 away and is refused.
        if (distance > grapple.grapplingHookRange)
        {
            Log.Info("Trying to connect the grapple to the touched position but the distance is greater than " + grapple.grapplingHookRange);
            return false;
        }
        var mask = LevelTuning.LayersToIgnoreFromGrappleRaycasts.Inverse;
        Ray ray;
        float rayLength;
        RaycastHit2D hit2D = default;
        // A tap exactly on the hero has no direction and would divide by zero, so it goes straight
        // to the camera ray.
        if (m_GrappleConnectAnywhereHitsSolidObstacles && distance > 0f)
            hit2D = Physics2D.Raycast(hero, (tapped - hero) / distance, distance, mask, false);
        if (hit2D)
        {
            // The first obstacle on the way becomes the target, so a tap behind a rock hooks the
            // rock. Hard ice is never reported on this path.
            if (hit2D.Entity!.Layer != LevelTuning.LayerUngrappleableSurface)
            {
                target = new Vector3(hit2D.Point, 0f);
                var body = hit2D.Body;
                moving = body == null ? null : body.GetComponent<DynamicObject>();
                return true;
            }
            // The blocking surface cannot be hooked, so the search goes on from that same point
            // into the depth of the scene.
            ray = new Ray(new Vector3(hit2D.Point, 0f), Vector3.UnitZ);
            rayLength = z_MaxDistForZDepthRaycast;
        }
        else
        {
            var from = camera.Transform.Position;
            ray = new Ray(from, (p - from).SafeNormalize());
            rayLength = CameraRayLength;
        }
        if (!Physics3D.Raycast(ray, rayLength, mask, out var hit3D, false))
            return false;
        var hitEntity = hit3D.Entity!;
        if (hitEntity.Layer == LevelTuning.LayerUngrappleableSurface)
            return false;
        // The parent is asked first, because the collider may sit on a child of the moving object;
        // the hit entity itself is the fallback.
        var parent = hitEntity.Parent;
        moving = parent == null ? null : parent.GetComponent<DynamicObject>();
        if (moving == null)
            moving = hitEntity.GetComponent<DynamicObject>();
        var point = hit3D.Point;
        // Keeps the hook no deeper than the origin of the entity it hit: a hit at z 7 on an entity
        // at z 5 gives a target at z 5.
        target = new Vector3(point.X, point.Y, Math.Min(point.Z, hitEntity.Transform.Position.Z));
        hardIce = hitEntity.Layer == LevelTuning.LayerSurfaceHardIce;
        var ambience = P_AmbienceManager.instance;
        jelly = hardIce && ambience != null && ambience.m_EnviroType == EnviroType.Easter;
        return true;
    }

    private void Fire(GrappleScript grapple, Vector3 target, DynamicObject? moving, bool hardIce, bool jelly)
    {
        var level = LevelManager.instance;
        // Only the first shot of a level finds ReadyToStart; it enables the hero and starts the
        // climb before the hook leaves.
        if (level != null && level.m_GameState == GameState.ReadyToStart)
        {
            if (m_Player != null)
                m_Player.EnableForGameplay();
            StopRoutine(_moveToCorrectZ);
            _moveToCorrectZ = StartRoutine(CR_MovePlayerSmoothlyToCorrectZ());
            level.StartedClimbingMountain();
        }
        // Must come before AttachToHardIce and AttachToDynamicObject, since the reset clears what
        // both of them set.
        if (grapple.m_GrappleAttached || grapple.m_GrappleFiringOut)
            grapple.ResetGrappleToPlayer();
        StopRoutine(_disconnectFromHardSurface);
        _disconnectFromHardSurface = null;
        if (hardIce)
        {
            _disconnectFromHardSurface = StartRoutine(CR_DisconnectGrappleFromHardSurface());
            grapple.AttachToHardIce(jelly);
        }
        grapple.FireGrappleAtValidPosition(target);
        // The landing handler in GrappleScript reads this link to choose between a hooked object
        // and plain ground.
        if (moving != null)
            grapple.AttachToDynamicObject(moving);
        else
            GlobalEvents.OnActionEvent.Invoke(ActionType.TouchSnow, 1f);
        // Raised as the shot leaves; the landing has its own event,
        // GrappleHook.OnGrappleConnectedToTarget.
        GlobalEvents.OnGrappleConnectedToSomething.Invoke();
    }

    private void InvalidTap(GrappleScript grapple, Vector3 p)
    {
        if (m_Player != null)
            m_Player.ShowParticleGrappleForbid(p);
        // A hero already hanging on a rope gets only the particles; the shunt is for one without a
        // rope, and GrappleScript also checks that he rests on the ground.
        if (!grapple.m_GrappleAttached)
            grapple.TryingToLaunchGrappleAtInvalidPositionWhenNotSwinging(new Vector2(p.X, p.Y));
    }

    private IEnumerator CR_DisconnectGrappleFromHardSurface()
    {
        yield return Wait.Seconds(m_TimeToStayOnHardSnowSurface);
        // The routine is about to end, so its handle is dropped before the rope goes. The retract
        // does nothing if the rope has already been released.
        _disconnectFromHardSurface = null;
        if (m_Grapple != null)
            m_Grapple.RetractGrappleLineBackToPlayer();
    }

    // The pull to the flag is a rope of its own; a pending let-go of the last hard-ice shot must not cut it.
    private void HandleEventConnectedToEndMarker(Vector3 target)
    {
        StopRoutine(_disconnectFromHardSurface);
        _disconnectFromHardSurface = null;
    }

    private IEnumerator CR_MovePlayerSmoothlyToCorrectZ()
    {
        var t = m_Player == null ? Transform : m_Player.Transform;
        float z0 = t.Position.Z;
        float t0 = Time.GameTime;
        float span = m_PlayerZTransitionTimeOnStartingClimbing > 0f ? m_PlayerZTransitionTimeOnStartingClimbing : DepthTransitionEnd;
        while (Time.GameTime < t0 + span)
        {
            // Waiting before writing makes the last write fall at or after the end of the span, so
            // the curve's end value is reached.
            yield return Wait.EndOfFrame;
            // X and Y are read again for each write so that only the depth is driven and swinging
            // is left alone. A start depth of 4 and a curve value of 0.5 give z 2.
            var p = t.Position;
            t.Position = new Vector3(p.X, p.Y, m_PlayerPosZTransitionOnStartingClimbing.Evaluate((Time.GameTime - t0) / span) * z0);
        }
    }
}
