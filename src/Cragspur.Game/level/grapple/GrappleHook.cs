/*
 * LaunchGrapple stores the start, the target and the distance, and OnFrame then advances the hook
 * until the flown distance reaches that length. Landing raises OnGrappleConnectedToTarget, and
 * handlers may call ConnectToHardIce during it to change the effect played right after.
 * SetNewParent and ResetParentToOriginal move the root between a carrying object and the home
 * without shifting the hook in the world. ReturnGrappleEndToPlayer only hides the hook and tells
 * listeners such as GrappleFollower, while CancelGrappleTravellingToTarget is what ends a flight.
 */
namespace Cragspur.Game;

/// <summary>
/// The hook end of the rope: it flies from the hero's hand to the aimed point, lands with particles and a shake,
/// announces the landing, can be carried by a moving object, and hides when the rope is released. It hangs under a
/// root whose parent is its home; the home stands still in the world, so a hook that landed on rock stays there while
/// the hero swings.
/// </summary>
public sealed class GrappleHook : SceneObject
{
    public const string m_GrappleComeLooseAnimName = "GrappleHookComeLoose";
    public const string SummerCharacterId = "1000155";

    private const float MaxLandingTwistDegrees = 120f;

    public SoundInstance m_SoundEventLaunchGrapple = SoundInstance.Invalid;
    public Renderer? m_GrappleHookTravellingRenderer;
    public Renderer? m_GrappleHookConnectedRenderer;
    /// <summary>
    /// The root's parent at start, the home that ResetParentToOriginal goes back to.
    /// </summary>
    public Transform? m_OriginalParent;
    public Vector3 m_OriginalScale = Vector3.One;
    public Quaternion m_OriginalRotation = Quaternion.Identity;
    public Vector3 m_GrappleLaunchPos;
    public float m_CurrentGrappleDistanceFromLaunchPos;
    /// <summary>
    /// Measured once at launch. It decides when the hook lands, even if the target point moves
    /// during the flight.
    /// </summary>
    public float m_InitialDistanceOfGrappleToTarget;
    public bool m_GrappleTravellingToTarget;
    public Animator? m_GrappleHookAnimator;
    public bool m_lastSurfaceAttachedToWasHardIce;
    public bool m_lastSurfaceAttachedToWasHardIceTypeEaster;
    public Entity? m_GrappleHookTravellingObj;
    public Entity? m_GrappleHookConnectedObj;

    /// <summary>Flown share of the flight to a speed factor; above 0 at 0, or the hook never leaves the hand.</summary>
    public Curve m_GrappleSpeedModifierOverDist = Curve.Polyline((0f, 1.4f), (0.6f, 1.1f), (1f, 0.9f));

    public float m_GrappleFireOutSpeed = 100f;
    /// <summary>
    /// Holds the aimed point during the flight. It is read each frame, so moving it bends the path.
    /// </summary>
    public Transform? m_DummyEndTarget;
    public ParticleEmitter? m_ParticlesConnectGrappleSnow;
    public ParticleEmitter? m_ParticlesConnectGrappleHardIce;
    public ParticleEmitter? m_ParticlesConnectGrappleHardIceTypeEaster;
    public ParticleEmitter? m_ParticlesConnectGrappleSummer;

    public static event GrappleHookLaunchAction? OnGrappleLaunchedOut;
    public static event GrappleHookLaunchAction? OnGrappleReturnedToPlayer;
    public static event GrappleHookAction? OnGrappleConnectedToTarget;

    private bool _subscribed;

    /// <summary>
    /// Looked up through the current parent, so it is null while the hook is detached; the
    /// reparenting methods therefore keep it in a local before they detach.
    /// </summary>
    private Transform? HookRoot => Transform.Parent;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Only what was left unassigned is searched for, and before OnStarted, so that SetHookMesh
        // has its renderers early.
        if (m_GrappleHookTravellingRenderer == null && m_GrappleHookTravellingObj != null)
            m_GrappleHookTravellingRenderer = m_GrappleHookTravellingObj.GetComponentInChildren<Renderer>(true);
        if (m_GrappleHookConnectedRenderer == null && m_GrappleHookConnectedObj != null)
            m_GrappleHookConnectedRenderer = m_GrappleHookConnectedObj.GetComponentInChildren<Renderer>(true);
        if (m_GrappleHookAnimator == null)
            m_GrappleHookAnimator = GetComponentInChildren<Animator>(true);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        var root = HookRoot;
        // Parent, scale and rotation are noted before anything can reparent the hook, as they are
        // what ResetParentToOriginal restores.
        m_OriginalParent = root?.Parent;
        m_OriginalScale = Transform.LocalScale;
        m_OriginalRotation = Transform.LocalRotation;
        // The home leaves the hero's tree: a landed hook must not ride along with him.
        if (m_OriginalParent is not null && m_OriginalParent.Parent is not null)
            m_OriginalParent.SetParent(null, worldPositionStays: true);
        GlobalEvents.OnPlayerKilled += HandleEventPlayerKilled;
        _subscribed = true;
        SetRenderers(travelling: false, connected: false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_subscribed)
            GlobalEvents.OnPlayerKilled -= HandleEventPlayerKilled;
    }

    public Entity? GetGrappleHookConnectedObject() => m_GrappleHookConnectedObj;

    /// <summary>
    /// Stops the hook where it is, with no landing event or effect. Hiding alone does not do this,
    /// and a hidden flight shows the hook again when it lands.
    /// </summary>
    public void CancelGrappleTravellingToTarget() => m_GrappleTravellingToTarget = false;

    public void LaunchGrapple(Vector3 initialPosition, Vector3 target)
    {
        // Raised before anything else changes, so listeners see the hook still in its state from
        // before the launch.
        OnGrappleLaunchedOut?.Invoke();
        var sound = SoundManager.Instance;
        // A quick second shot cuts off the launch sound of the first instead of playing over it.
        if (m_SoundEventLaunchGrapple.IsValid)
            sound.StopEvent(m_SoundEventLaunchGrapple, false);
        m_SoundEventLaunchGrapple = sound.PlayEvent(PlayerController.GetSoundEventPath(CharFXEvent.ShootingOutGrapple), Transform, 0f);
        SetRenderers(travelling: true, connected: false);
        if (m_GrappleHookTravellingObj != null)
            m_GrappleHookTravellingObj.Transform.Rotation = MathUtil.LookRotation(target - initialPosition, Vector3.UnitY);
        // A random turn of 0 to 120 degrees about Z, so that landed hooks do not all look alike.
        // It is set now, while the landed object is still hidden.
        if (m_GrappleHookConnectedObj != null)
            m_GrappleHookConnectedObj.Transform.LocalRotation = MathUtil.RotationZ(Util.Random(0f, MaxLandingTwistDegrees));
        m_GrappleLaunchPos = initialPosition;
        // Must come before the distance is measured below, which starts from the hook's own
        // position.
        Transform.Position = initialPosition;
        if (m_DummyEndTarget != null)
            m_DummyEndTarget.Position = target;
        m_GrappleTravellingToTarget = true;
        m_CurrentGrappleDistanceFromLaunchPos = 0f;
        m_InitialDistanceOfGrappleToTarget = Vector3.Distance(Transform.Position, target);
        StartCamShake(ShakeType.LaunchGrapple);
    }

    protected override void OnFrame()
    {
        if (!m_GrappleTravellingToTarget)
            return;
        float length = m_InitialDistanceOfGrappleToTarget;
        // The share is taken before this frame's advance. The first frame reads the curve at 0:
        // factor 1.4 at speed 100 and a frame of 0.02 s moves the hook 2.8 units. A length of 0
        // counts as fully flown, which avoids dividing by zero, and the hook lands in this frame.
        float fraction = length > 0f ? m_CurrentGrappleDistanceFromLaunchPos / length : 1f;
        m_CurrentGrappleDistanceFromLaunchPos += m_GrappleSpeedModifierOverDist.Evaluate(fraction) * Time.DeltaTime * m_GrappleFireOutSpeed;
        var target = m_DummyEndTarget == null ? m_GrappleLaunchPos : m_DummyEndTarget.Position;
        if (length > m_CurrentGrappleDistanceFromLaunchPos)
        {
            // Placed anew from the launch point each frame rather than moved on from the last
            // position, so rounding errors do not add up.
            Transform.Position = m_GrappleLaunchPos + (target - m_GrappleLaunchPos).SafeNormalize() * m_CurrentGrappleDistanceFromLaunchPos;
            return;
        }
        // Cleared before the event and read after it: only a ConnectToHardIce call made in between
        // counts for this landing, and an earlier surface cannot leak into it.
        m_lastSurfaceAttachedToWasHardIce = false;
        m_lastSurfaceAttachedToWasHardIceTypeEaster = false;
        Transform.Position = target;
        // Cleared before the event, so that a handler that launches again at once does not have
        // its new flight switched off here.
        m_GrappleTravellingToTarget = false;
        OnGrappleConnectedToTarget?.Invoke(new Vector2(target.X, target.Y));
        SetRenderers(travelling: false, connected: true);
        StartCamShake(ShakeType.ConnectGrappleSnow);
        PlayLandingEffect();
    }

    private void PlayLandingEffect()
    {
        // The character's own effect comes first, whatever the surface, then hard ice, then snow.
        // The Easter kind falls back to the plain hard ice effect when it has no emitter, but hard
        // ice without any emitter plays nothing rather than snow.
        var data = GameDataOwner.CurrentGameData;
        if (m_ParticlesConnectGrappleSummer != null && data is not null && data.m_CurrentCharId == SummerCharacterId)
            m_ParticlesConnectGrappleSummer.Play();
        else if (m_lastSurfaceAttachedToWasHardIce)
        {
            if (m_lastSurfaceAttachedToWasHardIceTypeEaster && m_ParticlesConnectGrappleHardIceTypeEaster != null)
                m_ParticlesConnectGrappleHardIceTypeEaster.Play();
            else if (m_ParticlesConnectGrappleHardIce != null)
                m_ParticlesConnectGrappleHardIce.Play();
        }
        else if (m_ParticlesConnectGrappleSnow != null)
        {
            m_ParticlesConnectGrappleSnow.Play();
        }
    }

    public void ConnectToHardIce(bool isTypeEaster)
    {
        m_lastSurfaceAttachedToWasHardIce = true;
        m_lastSurfaceAttachedToWasHardIceTypeEaster = isTypeEaster;
        // The state is checked first because not every hook animator need have it; the surface
        // flags are set either way.
        if (m_GrappleHookAnimator != null && m_GrappleHookAnimator.HasState(m_GrappleComeLooseAnimName))
            m_GrappleHookAnimator.Play(m_GrappleComeLooseAnimName);
    }

    /// <summary>The hook stays where it is but now moves with <paramref name="newParent"/>.</summary>
    public void SetNewParent(Transform newParent)
    {
        var root = HookRoot;
        if (root is null)
            return;
        // The hook is detached first, or resetting the root would drag it off the point it landed
        // on.
        Transform.SetParent(null, worldPositionStays: true);
        // Reset while still under the old parent, so the root stands at that parent's origin and
        // keeps this world place when it moves to the new one.
        root.LocalPosition = Vector3.Zero;
        root.LocalScale = Vector3.One;
        root.LocalRotation = Quaternion.Identity;
        root.SetParent(newParent, worldPositionStays: true);
        Transform.SetParent(root, worldPositionStays: true);
    }

    public void ResetParentToOriginal()
    {
        var root = HookRoot;
        if (root is null)
            return;
        Transform.SetParent(null, worldPositionStays: true);
        // Reparented before its local values are reset, the other way round from SetNewParent, so
        // the root ends exactly on its home.
        root.SetParent(m_OriginalParent, worldPositionStays: true);
        root.LocalPosition = Vector3.Zero;
        root.LocalScale = Vector3.One;
        root.LocalRotation = Quaternion.Identity;
        Transform.SetParent(root, worldPositionStays: true);
        // Attaching with the world pose kept rewrites the local values, so scale and rotation are
        // restored last. The position is left alone; the next LaunchGrapple sets it.
        Transform.LocalScale = m_OriginalScale;
        Transform.LocalRotation = m_OriginalRotation;
    }

    /// <summary>Hides the hook; a flight in progress goes on unseen and lands like any other.</summary>
    public void ReturnGrappleEndToPlayer()
    {
        SetRenderers(travelling: false, connected: false);
        OnGrappleReturnedToPlayer?.Invoke();
    }

    private void HandleEventPlayerKilled(CauseOfDeath cause)
    {
        // A failed challenge leaves the hook as it is; other deaths hide it and report its return.
        if (cause != CauseOfDeath.ChallengeFailed)
            ReturnGrappleEndToPlayer();
    }

    public override void Reset()
    {
        base.Reset();
        // Beyond the base reset, this touches the snow effect and the hard ice flag; parent and
        // flight have their own calls.
        if (m_ParticlesConnectGrappleSnow != null)
            m_ParticlesConnectGrappleSnow.Stop(true);
        m_lastSurfaceAttachedToWasHardIce = false;
    }

    public void SetHookMesh(Mesh? travellingMesh, Mesh? connectedMesh)
    {
        // A null mesh keeps the present one, so either mesh can be changed alone.
        if (m_GrappleHookTravellingRenderer is MeshRenderer travelling && travelling.Filter != null && travellingMesh is not null)
            travelling.Filter.Mesh = travellingMesh;
        if (m_GrappleHookConnectedRenderer is MeshRenderer connected && connected.Filter != null && connectedMesh is not null)
            connected.Filter.Mesh = connectedMesh;
    }

    /// <summary>A uniform local scale on both hook objects.</summary>
    public void HookScaleSet(float scale)
    {
        // Set on the two shown objects and not on the hook's own transform, whose scale
        // ResetParentToOriginal restores.
        var s = new Vector3(scale);
        if (m_GrappleHookTravellingObj != null)
            m_GrappleHookTravellingObj.Transform.LocalScale = s;
        if (m_GrappleHookConnectedObj != null)
            m_GrappleHookConnectedObj.Transform.LocalScale = s;
    }

    private void SetRenderers(bool travelling, bool connected)
    {
        // Whole objects are switched, not just their renderers. Callers show one of the two or
        // neither.
        if (m_GrappleHookTravellingObj != null)
            m_GrappleHookTravellingObj.SetActive(travelling);
        if (m_GrappleHookConnectedObj != null)
            m_GrappleHookConnectedObj.SetActive(connected);
    }

    private static void StartCamShake(ShakeType type)
    {
        var shaker = CameraShaker.instance;
        if (shaker != null)
            shaker.StartCamShake(type);
    }
}
