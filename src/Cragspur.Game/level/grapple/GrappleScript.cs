/*
 * Models the rope as m_PivotList, running from the hook point at index 0 to the bend nearest the
 * hero, with m_CurrentSwingDirection holding one side for each bend after the first entry.
 * FireGrappleAtValidPosition launches the hook and marks it as flying; the hook's landing event
 * then runs AttachRopeOnHookReachingTarget, which marks the rope attached. From then on the
 * physics step wraps, measures and pulls, while the frame step draws the rope and moves index 0
 * along with a hooked object. Letting go runs through ResetGrappleToPlayer, which clears the rope,
 * frees the object and brings the hook back, so marks for a new shot must be set after it.
 */
namespace Cragspur.Game;

/// <summary>
/// The rope between the hero's hand and the hook, and the physics that make him swing and climb. A shot sends the
/// hook flying; when it lands the rope attaches there, or to the moving object it hit. Each physics step the rope
/// wraps round rock edges between the hero and its last fixed point, unwraps when he swings back, measures its
/// length through every bend, breaks above 50, pushes against the part of gravity along it and reels him in.
/// </summary>
public sealed partial class GrappleScript : Component
{
    public const string GrabSnowSound = "event:/FX/Enviro/GrabSnow";
    public const string GrabIcicleSound = "event:/FX/Enviro/GrabIcicle";
    public const string GrabLooseRockSound = "event:/FX/Enviro/GrabLooseRock";
    public const string GrabLivingThingSound = "event:/FX/Enviro/GrabLivingThing";
    public const string GrabDynamiteSound = "event:/FX/Enviro/GrabDynamite";
    public const string GrabHardIceSound = "event:/FX/Enviro/GrabHardIce";
    public const string GrabHardIceJellySound = "event:/FX/Enviro/GrabHardIceJelly";

    /// <summary>
    /// Vectors this short or shorter count as having no direction, which avoids dividing by almost
    /// nothing.
    /// </summary>
    private const float MinDirectionLength = 0.00001f;
    /// <summary>
    /// Distance a new bend is moved outwards from the rock's origin, so that later casts do not end
    /// on the very surface it wraps.
    /// </summary>
    private const float BendPushOut = 0.01f;
    private const float SwooshVelocityCap = 1f;

    public SoundInstance m_SoundEventSwoosh = SoundInstance.Invalid;
    public bool m_SwooshPlaying;
    public LineRenderer? m_Rope;
    public Body2D? m_RigidBody;
    public PlayerController? m_PlayerController;
    /// <summary>
    /// Entry i belongs to pivot i + 1, so the list is one shorter than m_PivotList; the two must be
    /// added to and removed from together.
    /// </summary>
    public List<bool> m_CurrentSwingDirection = new();
    /// <summary>
    /// Set on landing and used to seed m_PivotList in the next physics step; after that the forces
    /// aim at LastPivot instead.
    /// </summary>
    public Vector2 m_CurrentActivePivot;
    public float distanceToPivot;
    /// <summary>
    /// Measured late in each attached physics step and compared with the breaking length at the
    /// start of the next one.
    /// </summary>
    public float currentTrueRopeLength;
    public DynamicObject? m_DynamicObjectConnectedTo;
    public bool m_ConnectedToDynamicObject;
    public bool m_DynamicObjConnectedToIsLightObj;
    public Vector2 m_GrappleLaunchPosOffset;
    public bool m_GrappleFiringOut;
    public float m_TimeIntoCurrentBoost;
    /// <summary>
    /// Game time of the landing; the slow start for light objects is counted from here.
    /// </summary>
    public float m_TimeGrappleConnected;

    /// <summary>Set once the flag pulls the hero in: the rest length becomes 0. Cleared at every level start.</summary>
    public bool m_MovingAllTheWayToTarget;

    public bool m_SurfaceIsHardIce;
    public bool m_SurfaceIsHardIceTypeJelly;
    public Vector3 m_PosStartedClimbingFrom;
    /// <summary>
    /// Compared with the whole pivot list, which includes the hook point, so 20 allows 19 bends.
    /// </summary>
    public int m_MaxNumRopeBends = 20;
    public float grapplingHookRange = 50f;
    /// <summary>
    /// When false, the physics step turns the body itself so that the hero's up axis points along
    /// the rope.
    /// </summary>
    public bool allowRotation = true;
    public bool ropeCollisions = true;
    public PhysicsMode m_PhysicsMode = PhysicsMode.DeltaAddForce;
    public float ropeBendTolerance = 0.01f;
    public float m_ReelInSpeedMax = 60f;
    /// <summary>
    /// Rest length of the rope: the reel-speed curve reads 0 here and 1 at
    /// m_RopeLengthWhereSpeedIsMax.
    /// </summary>
    public float m_DesiredRopeLength = 6f;
    public float m_RopeLengthWhereSpeedIsMax = 16f;
    public float m_RopeLengthWhereItWillBreak = 50f;
    public float m_FractionOfPreviousSpeedToUseForDelta = 1f;
    public float m_FractionOfCurrentVelocityToPreserve = 0.2f;
    /// <summary>
    /// Divides the force in the two delta modes, where it must not be zero, but multiplies it in
    /// SimpleAddForce.
    /// </summary>
    public float m_TimeToAccelerate = 1f;
    public float m_MinimumSpeedToApplyForcesAt;
    public float m_SpeedBoostOnInitialGrappleConnect = 20f;
    /// <summary>
    /// Seconds of extra reel speed after a rope attaches; at 0 the boost is skipped.
    /// </summary>
    public float m_TimeToBoostFor;
    public float m_TimeToFullSpeedOnConnectingToLightObj = 0.7f;
    public float m_ReelInSpeedModifierForWhenCatAttached = 1.4f;
    public float m_MinSpeedForSwooshSound = 15f;
    public float m_SpeedWhereSwooshSoundAtMax = 40f;
    public float m_ShuntImpulseMagWhenStuckOnLedgeOffGrapple = 10000f;
    public float m_ShuntAngularVelocityToApply = 300f;
    public Curve m_ReelInSpeedOverTimeForFirstConnectingToDynamic = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve m_SpeedToRopeLength = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve m_SpeedToRopeLengthPullingInObjects = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve m_SpeedBoostToRopeLength = Curve.Linear(1f, 0f, 3f, 1f);
    public GrappleHook? m_GrappleHookEnd;
    public Vector3 m_LastFirePosition;

    private const int MaxDrawnPoints = 64;
    /// <summary>
    /// Reused for each redraw, so drawing the rope allocates no new array.
    /// </summary>
    private readonly Vector3[] _drawn = new Vector3[MaxDrawnPoints];
    private bool _subscribed;

    /// <summary>
    /// Moves on landings on plain ground, hard ice or an unshattered collapsing panel, at the start
    /// of the climb and through RecordLastSafeGrapplePosition. Other hooked objects leave it alone.
    /// </summary>
    public Vector2 m_LastSafeGrapplePosition { get; private set; }

    public bool m_GrappleAttached { get; private set; }

    public float m_CurrentDesiredReelInSpeed { get; private set; }

    public List<Vector3> m_PivotList { get; } = new();

    /// <summary>
    /// Straight-line distance from the start of the climb, checked only when a rope attaches, so
    /// height gained between shots does not count until the next landing.
    /// </summary>
    public float m_MaxDistanceClimbedSoFar { get; private set; }

    // ---- life ----

    protected override void OnCreated()
    {
        m_Rope = GetComponent<LineRenderer>();
        if (m_Rope != null)
        {
            m_Rope.PositionCount = 2;
            m_Rope.SetPosition(0, Transform.Position);
            m_Rope.SetPosition(1, Transform.Position);
        }
        m_PivotList.Clear();
        m_CurrentSwingDirection.Clear();
        m_RigidBody = GetComponent<Body2D>();
        m_PlayerController = GetComponent<PlayerController>();
        if (m_GrappleHookEnd == null)
        {
            Log.Error("Grapple hook end has not been set, we are doomed.");
            return;
        }
        // Stored in the hero's local space, so LaunchPoint can follow him as he moves and turns.
        var local = Transform.InverseTransformPoint(m_GrappleHookEnd.Transform.Position);
        m_GrappleLaunchPosOffset = new Vector2(local.X, local.Y);
    }

    protected override void OnStarted()
    {
        GlobalEvents.OnStartedClimbingMountain += HandleEventStartedClimbingMountain;
        GlobalEvents.OnPlayerKilled += HandleEventPlayerKilled;
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        GrappleHook.OnGrappleConnectedToTarget += AttachRopeOnHookReachingTarget;
        LevelEnd.OnConnectedToEndMarker += HandleEventConnectedToEndMarker;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        GlobalEvents.OnStartedClimbingMountain -= HandleEventStartedClimbingMountain;
        GlobalEvents.OnPlayerKilled -= HandleEventPlayerKilled;
        GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
        GrappleHook.OnGrappleConnectedToTarget -= AttachRopeOnHookReachingTarget;
        LevelEnd.OnConnectedToEndMarker -= HandleEventConnectedToEndMarker;
    }

    // ---- queries ----

    /// <summary>The hand: the hero's transform applied to the launch offset, so it turns with him.</summary>
    public Vector3 LaunchPoint => Transform.TransformPoint(new Vector3(m_GrappleLaunchPosOffset, 0f));

    public float GetGrapplingHookRange() => grapplingHookRange;

    public void RecordLastSafeGrapplePosition(Vector2 position) => m_LastSafeGrapplePosition = position;

    /// <summary>
    /// Only marks the shot; sound, hook and mission react when the hook lands, and
    /// ReleaseGrappleRope clears the marks.
    /// </summary>
    public void AttachToHardIce(bool isJellyType)
    {
        m_SurfaceIsHardIce = true;
        m_SurfaceIsHardIceTypeJelly = isJellyType;
    }

    private Vector2 HeroPosition => m_RigidBody != null ? m_RigidBody.Position : new Vector2(Transform.Position.X, Transform.Position.Y);

    private static LayerMask RayMask => LevelTuning.LayersToIgnoreFromGrappleRaycasts.Inverse;

    // ---- shots ----

    public void FireGrappleAtValidPosition(Vector3 target)
    {
        // No range or surface check happens here; the caller answers for the target.
        if (m_GrappleHookEnd != null)
            m_GrappleHookEnd.LaunchGrapple(LaunchPoint, target);
        m_LastFirePosition = target;
        // The landing handler attaches the rope only while this is set, so any reset of an older
        // rope must come before this call.
        m_GrappleFiringOut = true;
        var manager = P_GameManager.Instance;
        if (manager != null)
            manager.m_LastPlaceConnectedGrappleTo = new Vector2(target.X, target.Y);
    }

    public void AttachToDynamicObject(DynamicObject target)
    {
        m_DynamicObjectConnectedTo = target;
        m_ConnectedToDynamicObject = true;
        P_MissionManager.OnEventTouchDynamicObject(target);
        // Only a PhysicalObject with a body can be light, and its mass must be strictly below the
        // limit; anything else is pulled towards at full speed from the start.
        m_DynamicObjConnectedToIsLightObj = target is PhysicalObject physical && physical.m_RigidBody != null
            && physical.m_RigidBody.Mass < LevelTuning.MassAboveWhichObjectConsideredHeavy;
        if (m_GrappleHookEnd != null)
            m_GrappleHookEnd.SetNewParent(target.Transform);
    }

    private void AttachRopeOnHookReachingTarget(Vector2 grapplePoint)
    {
        P_GadgetManager.TriggerHookSound(0);
        var sound = SoundManager.Instance;
        var target = m_DynamicObjectConnectedTo;
        if (m_ConnectedToDynamicObject && target != null)
        {
            string grab;
            // Anchor kinds are tested before LivingThing, so an object that is both gets the
            // anchor's sound.
            var anchor = target.GetComponent<IGrappleAnchor>();
            if (anchor is { AnchorKind: GrappleAnchorKind.CollapsingPanel })
            {
                if (anchor.IsShattered)
                {
                    RefuseShatteredAnchor("Not connecting to collapsing panel, already shattered: " + target.Entity.Name);
                    return;
                }
                grab = GrabSnowSound;
                // Among the hooked objects, only this kind moves the last safe position.
                m_LastSafeGrapplePosition = grapplePoint;
            }
            else if (anchor is { AnchorKind: GrappleAnchorKind.IceCollapser })
            {
                if (anchor.IsShattered)
                {
                    RefuseShatteredAnchor("Not connecting to Ice collapser, already shattered: " + target.Entity.Name);
                    return;
                }
                grab = GrabIcicleSound;
            }
            else if (anchor is { AnchorKind: GrappleAnchorKind.Collapser })
            {
                grab = GrabLooseRockSound;
            }
            else if (target is LivingThing)
            {
                grab = GrabLivingThingSound;
            }
            else
            {
                grab = GrabDynamiteSound;
            }
            sound.PlayOneShotSound(grab, Transform);
            target.GrappleConnected(this);
        }
        else
        {
            if (m_SurfaceIsHardIce)
            {
                sound.PlayOneShotSound(m_SurfaceIsHardIceTypeJelly ? GrabHardIceJellySound : GrabHardIceSound, Transform);
                if (m_GrappleHookEnd != null)
                    m_GrappleHookEnd.ConnectToHardIce(m_SurfaceIsHardIceTypeJelly);
                P_MissionManager.OnEventTouchHardIce();
            }
            else
            {
                sound.PlayOneShotSound(GrabSnowSound, Transform);
                P_MissionManager.OnEventTouchBackgroundSnow();
            }
            m_LastSafeGrapplePosition = grapplePoint;
        }
        // The rope attaches only if the shot is still out; if a release has cleared the flag in
        // the meantime, it stays off.
        if (!m_GrappleFiringOut)
            return;
        m_GrappleFiringOut = false;
        m_CurrentActivePivot = grapplePoint;
        m_GrappleAttached = true;
        m_TimeGrappleConnected = Time.GameTime;
        var body = m_RigidBody;
        // Depth is set to 0 to match the start point, so only distance in the play plane counts:
        // from (0, 0) to (3, 4) is 5, kept only if it beats the old maximum.
        var here = body == null ? Transform.Position : new Vector3(body.Position, 0f);
        m_MaxDistanceClimbedSoFar = Math.Max(m_MaxDistanceClimbedSoFar, Vector3.Distance(m_PosStartedClimbingFrom, here));
    }

    private void RefuseShatteredAnchor(string message)
    {
        Log.Info(message);
        if (m_GrappleHookEnd != null)
            m_GrappleHookEnd.m_GrappleTravellingToTarget = false;
        // The flying flag is still set at this point, so the retract passes its own check and
        // really resets the rope.
        RetractGrappleLineBackToPlayer();
    }

    // ---- physics ----

    protected override void OnPhysicsStep()
    {
        // Tests the length left by the previous step. It is zeroed after the break because nothing
        // measures it while no rope is attached; the old value would trip this check again every
        // step and keep a new rope from pulling.
        if (currentTrueRopeLength > m_RopeLengthWhereItWillBreak)
        {
            Log.Info("Rope just broke from exceeding max length of: " + m_RopeLengthWhereItWillBreak + ", retracting back to player");
            RetractGrappleLineBackToPlayer();
            currentTrueRopeLength = 0f;
            return;
        }
        var body = m_RigidBody;
        if (!m_GrappleAttached || body == null)
            return;

        bool fresh = false;
        // Releasing empties the list, so an empty list means this is the first step of a new rope;
        // fresh then restarts the boost timer.
        if (m_PivotList.Count == 0)
        {
            m_PivotList.Add(new Vector3(m_CurrentActivePivot, 0f));
            fresh = true;
        }

        var hero = body.Position;
        // Bends are settled before anything is measured, so the forces below aim at the bend
        // nearest the hero and not through rock.
        if (ropeCollisions)
            WrapAndUnwrap(hero);

        var last = LastPivot;
        var toPivot = last - hero;
        distanceToPivot = toPivot.Length();
        // Unit vector from the hero to the last bend, or zero when he is on top of it, which makes
        // the forces along it vanish too.
        var dir = distanceToPivot <= MinDirectionLength ? Vector2.Zero : toPivot / distanceToPivot;
        // Speed towards the bend, negative when he moves away: direction (0, 1) and velocity (3,
        // 4) give 4.
        float s = Vector2.Dot(dir, body.Velocity);

        NeutraliseGravity(dir);
        currentTrueRopeLength = GetTotalRopeLength();

        // Zero degrees with the pivot straight above; a pivot directly to the right, direction (1,
        // 0), gives -90.
        if (!allowRotation && dir != Vector2.Zero)
            body.Rotation = MathF.Atan2(-dir.X, dir.Y) * MathUtil.Rad2Deg;

        float reel = ReelSpeed(fresh);
        var links = ClimbLinks.Current;
        if (links.InDebugMode(DebugMode.Grapple))
        {
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            links.AddDebugTextLineUpdate("Number of joints in the rope : " + m_PivotList.Count);
            links.AddDebugTextLineUpdate(m_CurrentActivePivot + " : m_CurrentActivePivot");
            links.AddDebugTextLineUpdate("True Current Rope length : " + currentTrueRopeLength);
            links.AddDebugTextLineUpdate("distanceToPivot : " + distanceToPivot);
            links.AddDebugTextLineUpdate("actual speedTowardsPivot : " + s);
            links.AddDebugTextLineUpdate("Desired Reel in speed : " + reel);
            links.AddDebugTextLineUpdate("Player velocity x : " + body.Velocity.X.ToString("F2", inv) + ", velocity y: " + body.Velocity.Y.ToString("F2", inv));
            links.EndDebugTextOutputThisFrame(DebugMode.Grapple);
        }
        m_CurrentDesiredReelInSpeed = reel;
        if (reel > m_MinimumSpeedToApplyForcesAt)
            ApplyReel(body, dir, reel, s);
    }

    private Vector2 LastPivot
    {
        get
        {
            var p = m_PivotList[^1];
            return new Vector2(p.X, p.Y);
        }
    }

    private Vector2 PivotAt(int i)
    {
        var p = m_PivotList[i];
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Adds at most one bend per step, at the hero's end, then tests the newest bend and finally
    /// the oldest. Each removal takes the matching side entry with it.
    /// </summary>
    private void WrapAndUnwrap(Vector2 hero)
    {
        if (LinePositionsAreObstructed(LastPivot, hero, out var hit))
            AddRopeBendIfMeetsRequirements(hit);

        // The newest bend goes once the hero has swung to the other side of it. A bend added just
        // above passes, because its side was recorded from the same positions.
        if (m_CurrentSwingDirection.Count > 0 && m_CurrentSwingDirection[^1] != isBendClockwise(m_PivotList.Count - 1))
        {
            m_PivotList.RemoveAt(m_PivotList.Count - 1);
            m_CurrentSwingDirection.RemoveAt(m_CurrentSwingDirection.Count - 1);
        }

        if (m_CurrentSwingDirection.Count > 0)
        {
            // The oldest bend can also flip without the hero, for instance when the hooked object
            // carries the hook point to the other side.
            if (m_CurrentSwingDirection[0] != isBendClockwise(1))
            {
                m_PivotList.RemoveAt(1);
                m_CurrentSwingDirection.RemoveAt(0);
            }
            else if (m_PivotList.Count >= 2)
            {
                // Even on its old side the oldest bend is dropped if the straight line past it is
                // clear, from the hook to the next bend or, when there is none, to the hero.
                var end = m_PivotList.Count == 2 ? hero : PivotAt(2);
                if (!LinePositionsAreObstructed(PivotAt(0), end))
                {
                    m_PivotList.RemoveAt(1);
                    m_CurrentSwingDirection.RemoveAt(0);
                }
            }
        }
    }

    /// <summary>
    /// On which side the rope passes bend <paramref name="i"/>: the turn from the bend before it to the point after it
    /// along the rope. The point after the newest bend is the hero; an older bend is judged against the next bend,
    /// since judging it against the hero lets the rope slip through the rock it wraps when it wraps more than one.
    /// </summary>
    public bool isBendClockwise(int i)
    {
        var next = i + 1 < m_PivotList.Count ? PivotAt(i + 1) : HeroPosition;
        // Sign of a 2D cross product; i must be at least 1. With bends (0, 10) and (0, 5) and the
        // hero at (-3, 0) it is -15, so true; at (3, 0) it is 15, so false. A straight rope gives
        // 0 and counts as false.
        var a = PivotAt(i) - next;
        var b = PivotAt(i - 1) - PivotAt(i);
        return a.Y * b.X - a.X * b.Y < 0f;
    }

    public bool LinePositionsAreObstructed(Vector2 first, Vector2 second) => LinePositionsAreObstructed(first, second, out _);

    public bool LinePositionsAreObstructed(Vector2 first, Vector2 second, out RaycastHit2D hit)
    {
        // The cast starts at the second point, so the hit is the obstacle nearest to it;
        // WrapAndUnwrap passes the hero there to find the edge on his side.
        var delta = first - second;
        float length = delta.Length();
        hit = default;
        if (length <= MinDirectionLength)
            return false;
        hit = Physics2D.Raycast(second, delta / length, length, RayMask, false);
        if (!hit)
            return false;
        // A hit whose parent is a moving DynamicObject does not block the rope. The out value
        // still holds that hit, so callers must go by the returned bool.
        var parent = hit.Entity!.Parent;
        if (parent == null)
            return true;
        var dynamic = parent.GetComponent<DynamicObject>();
        return dynamic == null || !dynamic.IsCurrentlyInMotion();
    }

    public bool AddRopeBendIfMeetsRequirements(RaycastHit2D hit)
    {
        if (m_PivotList.Count >= m_MaxNumRopeBends)
        {
            Log.Warning("Number of rope bends has hit the maximum (" + m_MaxNumRopeBends + "), cannot create any more bends");
            return false;
        }
        var entity = hit.Entity;
        if (entity == null)
            return false;
        var parent = entity.Parent;
        if (parent != null && parent.GetComponent<DynamicObject>() is { } moving && moving.IsCurrentlyInMotion())
            return false;
        // A hit this close to the last pivot is the corner already wrapped; adding it would pile
        // up bends on one spot.
        if (Vector2.Distance(hit.Point, LastPivot) <= ropeBendTolerance)
            return false;
        var o = entity.Transform.Position;
        // The bend is the hit point pushed away from the entity's origin. With the origin at (0,
        // 0, 0) and a hit at (3, 4), the length 5 grows to 5.01 and the bend lands at (3.006,
        // 4.008). An origin off the play plane makes the sideways push smaller.
        var w = new Vector3(hit.Point.X - o.X, hit.Point.Y - o.Y, -o.Z);
        float length = w.Length();
        var u = length <= MinDirectionLength ? Vector3.Zero : w / length;
        var bend = new Vector2(o.X + (length + BendPushOut) * u.X, o.Y + (length + BendPushOut) * u.Y);
        m_CurrentActivePivot = bend;
        m_PivotList.Add(new Vector3(bend, 0f));
        // Taken after the pivot is added, because isBendClockwise reads the new bend from the
        // list.
        m_CurrentSwingDirection.Add(isBendClockwise(m_PivotList.Count - 1));
        return true;
    }

    /// <summary>Pushes against the part of gravity that pulls along the rope; not scaled by mass.</summary>
    private void NeutraliseGravity(Vector2 dir)
    {
        var body = m_RigidBody!;
        var g = Physics2D.Gravity * body.GravityScale;
        // With gravity (0, -10) and the pivot straight above, this pushes up with 10; with a level
        // rope it is zero. The part of gravity across the rope is untouched, and that part makes
        // the hero swing.
        body.AddForce(-Vector2.Dot(dir, g) * dir);
    }

    private float ReelSpeed(bool fresh)
    {
        float length = currentTrueRopeLength;
        float rest = m_MovingAllTheWayToTarget ? 0f : m_DesiredRopeLength;
        float span = m_RopeLengthWhereSpeedIsMax - rest;
        // With rest length 6 and top speed at 16, a rope of 11 reads the curve at 0.5, which on a
        // straight curve gives 30 of 60. A span of zero or less counts as full length.
        float reel = m_SpeedToRopeLength.Evaluate(span > 0f ? (length - rest) / span : 1f) * m_ReelInSpeedMax;
        if (m_PlayerController != null && m_PlayerController.m_Behaviour == BehaviourState.CaughtByAnimalAndSwinging)
            reel *= m_ReelInSpeedModifierForWhenCatAttached;
        if (fresh)
            m_TimeIntoCurrentBoost = 0f;
        if (m_TimeIntoCurrentBoost < m_TimeToBoostFor)
        {
            // Rope length in multiples of the rest length, or infinity when the flag sets the rest
            // length to 0. A rope of 12 with rest length 6 gives 2, which the default curve turns
            // into 0.5, adding 10 of the 20.
            float boostInput = rest > 0f ? length / rest : float.PositiveInfinity;
            reel += m_SpeedBoostToRopeLength.Evaluate(boostInput) * m_SpeedBoostOnInitialGrappleConnect;
            m_TimeIntoCurrentBoost += Time.PhysicsStep;
        }
        float sinceConnect = Time.GameTime - m_TimeGrappleConnected;
        // Scales the boost as well, since it comes last. With the default curve, 0.35 of the 0.7
        // seconds gives half speed.
        if (m_TimeToFullSpeedOnConnectingToLightObj > 0f && m_ConnectedToDynamicObject && m_DynamicObjConnectedToIsLightObj
            && sinceConnect < m_TimeToFullSpeedOnConnectingToLightObj)
            reel *= m_ReelInSpeedOverTimeForFirstConnectingToDynamic.Evaluate(sinceConnect / m_TimeToFullSpeedOnConnectingToLightObj);
        return reel;
    }

    private void ApplyReel(Body2D body, Vector2 dir, float reel, float s)
    {
        float m = body.Mass;
        float t = m_TimeToAccelerate;
        switch (m_PhysicsMode)
        {
            case PhysicsMode.DirectlyChangeVelocity:
                body.Velocity += dir * reel;
                break;
            case PhysicsMode.SimpleAddForce:
                body.AddForce(dir * reel * t);
                break;
            case PhysicsMode.DeltaAddForce:
                // Drives the hero towards the reel speed, not on top of it: a reel of 30, an
                // approach speed of 10, mass 2 and time 1 give a force of 40. Faster than the reel
                // speed, the force turns round and brakes him.
                body.AddForce(dir * (reel - s * m_FractionOfPreviousSpeedToUseForDelta) * m / t);
                break;
            case PhysicsMode.DeltaAddForceWithMomentum:
                // Also adds a share of the whole velocity, including the part across the rope, so
                // the swing is fed as well as the pull.
                body.AddForce((dir * (reel - s) + m_FractionOfCurrentVelocityToPreserve * body.Velocity) * m / t);
                break;
            case PhysicsMode.CalcDesiredForce:
                break;
        }
    }

    public float GetRopeLengthOfLastPiece() => m_PivotList.Count == 0 ? 0f : Vector2.Distance(LastPivot, HeroPosition);

    /// <summary>
    /// Adds the pieces between pivots to the one ending at the hero: pivots (0, 10) and (0, 5) with
    /// the hero at (3, 1) give 5 + 5 = 10. Without pivots the length is 0.
    /// </summary>
    public float GetTotalRopeLength()
    {
        if (m_PivotList.Count < 2)
            return GetRopeLengthOfLastPiece();
        float total = 0f;
        for (int i = 1; i < m_PivotList.Count; i++)
            total += Vector2.Distance(PivotAt(i - 1), PivotAt(i));
        return total + GetRopeLengthOfLastPiece();
    }

    // ---- frames ----

    protected override void OnFrame()
    {
        if (m_GrappleHookEnd == null)
        {
            Log.Error("Got to update in grapple script and hook end is null! Disconnecting from grapple for safety");
            RetractGrappleLineBackToPlayer();
        }
        RenderRope();
        if (m_ConnectedToDynamicObject && m_PivotList.Count >= 1 && m_GrappleHookEnd != null)
        {
            var anchor = m_GrappleHookEnd.GetGrappleHookConnectedObject();
            if (anchor != null)
            {
                var p = anchor.Transform.Position;
                // The hook point follows the object it is fixed to, so the next physics step pulls
                // towards where the object is now.
                m_PivotList[0] = new Vector3(p.X, p.Y, m_PivotList[0].Z);
                // With no bends the hook point is also the active pivot; with bends, the active
                // pivot is a rock edge and must stay put.
                if (m_PivotList.Count == 1)
                    m_CurrentActivePivot = new Vector2(p.X, p.Y);
            }
        }
        UpdateSwoosh();
    }

    private void UpdateSwoosh()
    {
        var body = m_RigidBody;
        float speed = body == null ? 0f : body.Velocity.Length();
        var sound = SoundManager.Instance;
        if (m_SwooshPlaying)
        {
            if (m_GrappleAttached && speed >= m_MinSpeedForSwooshSound)
            {
                // Speed as a share of m_SpeedWhereSwooshSoundAtMax: 20 of 40 gives 0.5, and 40 or
                // more gives 1.
                sound.UpdateEventParameter(m_SoundEventSwoosh, new SoundManagerParameter(PhysicalObject.VelocityParameter, Math.Min(speed / m_SpeedWhereSwooshSoundAtMax, SwooshVelocityCap)));
            }
            else
            {
                sound.StopEvent(m_SoundEventSwoosh, true);
                m_SwooshPlaying = false;
            }
        }
        else if (m_GrappleAttached && speed > m_MinSpeedForSwooshSound)
        {
            m_SoundEventSwoosh = sound.PlayEvent(PlayerController.GetSoundEventPath(CharFXEvent.Swinging), Transform, 0f);
            m_SwooshPlaying = true;
        }
    }

    private void RenderRope()
    {
        var rope = m_Rope;
        var hook = m_GrappleHookEnd;
        if (rope == null || hook == null)
            return;
        if (m_GrappleFiringOut)
        {
            _drawn[0] = LaunchPoint;
            _drawn[1] = hook.Transform.Position;
            rope.SetPositions(_drawn.AsSpan(0, 2));
        }
        else if (m_GrappleAttached)
        {
            var anchorObj = hook.GetGrappleHookConnectedObject();
            var anchor = anchorObj == null ? hook.Transform.Position : anchorObj.Transform.Position;
            // The points run from the hand over the newest bend down to bend 1 and end at the
            // anchor, which replaces pivot 0; three pivots make four points. The minimum of 2
            // covers a frame drawn after landing but before the first physics step, when the list
            // is still empty.
            int count = Math.Max(2, m_PivotList.Count + 1);
            if (count > MaxDrawnPoints)
                count = MaxDrawnPoints;
            _drawn[0] = LaunchPoint;
            int k = 1;
            // Stops before the last slot, which is kept for the anchor; if the buffer is too
            // short, the bends nearest the hook are left out.
            for (int i = m_PivotList.Count - 1; i >= 1 && k < count - 1; i--)
                _drawn[k++] = m_PivotList[i];
            _drawn[count - 1] = anchor;
            rope.SetPositions(_drawn.AsSpan(0, count));
        }
    }

    // ---- releases ----

    public void ReleaseGrappleRope()
    {
        // Clears only the rope's own state; the hooked object and the hook are dealt with by
        // ResetGrappleToPlayer.
        m_SurfaceIsHardIce = false;
        m_SurfaceIsHardIceTypeJelly = false;
        m_GrappleAttached = false;
        m_GrappleFiringOut = false;
        m_PivotList.Clear();
        m_CurrentSwingDirection.Clear();
        if (m_Rope != null)
        {
            _drawn[0] = Transform.Position;
            m_Rope.SetPositions(_drawn.AsSpan(0, 1));
        }
        if (!allowRotation && m_RigidBody != null)
        {
            m_RigidBody.FreezeRotation = true;
            m_RigidBody.FreezeRotation = false;
        }
    }

    public void DisconnectGrappleFromAttachedObject()
    {
        if (!m_ConnectedToDynamicObject)
            return;
        if (m_GrappleHookEnd != null)
            m_GrappleHookEnd.ResetParentToOriginal();
        // Cleared before the object is told, so a call back into this method returns at once and
        // the object hears of it once per connection. The object reference stays set, so it means
        // something only together with this flag.
        m_ConnectedToDynamicObject = false;
        var target = m_DynamicObjectConnectedTo;
        if (target != null)
            target.GrappleDisconnected();
    }

    public void ResetGrappleToPlayer()
    {
        // Has no check of its own and also works with no rope out; callers that must react only to
        // a live rope test the two flags first.
        ReleaseGrappleRope();
        DisconnectGrappleFromAttachedObject();
        if (m_GrappleHookEnd != null)
            m_GrappleHookEnd.ReturnGrappleEndToPlayer();
    }

    public void RetractGrappleLineBackToPlayer()
    {
        // With no rope attached or flying there is nothing to retract, and the sound must not
        // play.
        if (!m_GrappleAttached && !m_GrappleFiringOut)
            return;
        SoundManager.Instance.PlayOneShotSound(PlayerController.GetSoundEventPath(CharFXEvent.RetractingGrapple), Transform);
        ResetGrappleToPlayer();
    }

    public void ResetGrappleLineBackToPlayerImmediately()
    {
        if (!m_GrappleAttached && !m_GrappleFiringOut)
            return;
        ResetGrappleToPlayer();
    }

    private void HandleEventPlayerKilled(CauseOfDeath cause)
    {
        // A failed challenge leaves the rope as it is; any other cause of death drops it.
        if (cause != CauseOfDeath.ChallengeFailed && (m_GrappleAttached || m_GrappleFiringOut))
            ResetGrappleToPlayer();
    }

    private void HandleEventConnectedToEndMarker(Vector3 target)
    {
        // Order matters: the old rope must be gone before the new shot, because a reset afterwards
        // would clear the flying flag. This shot does not pass the range check made for taps.
        m_MovingAllTheWayToTarget = true;
        if (m_GrappleAttached || m_GrappleFiringOut)
            ResetGrappleToPlayer();
        FireGrappleAtValidPosition(target);
    }

    private void HandleEventStartedClimbingMountain()
    {
        var body = m_RigidBody;
        var p = body == null ? new Vector2(Transform.Position.X, Transform.Position.Y) : body.Position;
        m_LastSafeGrapplePosition = p;
        m_MaxDistanceClimbedSoFar = 0f;
        // Depth 0 here matches the depth used when the distance climbed is measured.
        m_PosStartedClimbingFrom = new Vector3(p, 0f);
    }

    // A retry plays with the normal rest length again, and a length measured before it breaks nothing after it.
    private void HandleEventPlayerStartingLevel()
    {
        m_MovingAllTheWayToTarget = false;
        currentTrueRopeLength = 0f;
    }

    // ---- pulling hooked objects ----

    public Vector2 CalcVelocityToPullInConnectedObj(PhysicalObject connectedObj)
    {
        if (!m_ConnectedToDynamicObject)
        {
            Log.Warning("Cannot calculate velocity to pull in connected object because grapple not connected to any dynamic obj");
            return Vector2.Zero;
        }
        // The object is pulled towards the first bend after the hook, so it travels along the rope
        // round the corner; without bends it heads for the hero.
        var aim = m_PivotList.Count >= 2 ? PivotAt(1) : HeroPosition;
        var from = m_GrappleHookEnd == null ? connectedObj.Transform.Position : m_GrappleHookEnd.Transform.Position;
        var u = (aim - new Vector2(from.X, from.Y)).SafeNormalize();
        var objVelocity = connectedObj.m_RigidBody == null ? Vector2.Zero : connectedObj.m_RigidBody.Velocity;
        // Wanted speed minus the speed the object already has that way, so the result is a change
        // of velocity. With straight curves, length 8 of 16 and factor 1 want 30; an object
        // already closing at 10 gets 20.
        float f = m_SpeedToRopeLengthPullingInObjects.Evaluate(currentTrueRopeLength / m_RopeLengthWhereSpeedIsMax) * m_ReelInSpeedMax * connectedObj.m_ReelInSpeedFactor
            - Vector2.Dot(u, objVelocity);
        return u * f;
    }

    /// <summary>A hero resting on a ledge is shunted towards a tap that cannot be grappled.</summary>
    public void TryingToLaunchGrappleAtInvalidPositionWhenNotSwinging(Vector2 clickedPosition)
    {
        var hero = m_PlayerController;
        var body = m_RigidBody;
        // Only a hero who is still and touching the ground is pushed, so invalid taps cannot steer
        // him in the air.
        if (hero == null || body == null || hero.IsCurrentlyInMotion() || !hero.m_TouchingGround)
            return;
        var u = (clickedPosition - body.Position).SafeNormalize();
        body.AddForce(u * m_ShuntImpulseMagWhenStuckOnLedgeOffGrapple);
        // A tap to the left spins him with the positive rate; a tap to the right, or straight up
        // or down, uses the negative one.
        body.AngularVelocity = u.X < 0f ? m_ShuntAngularVelocityToApply : -m_ShuntAngularVelocityToApply;
    }
}
