/*
 * On each physics step the 3D body is driven towards the 2D body, and while the rope is out the
 * arm is driven towards the grapple position as well. GrappleHook's static launch and return
 * events flip m_GrappleLaunchedOut, which decides whether the arm follows and whether the body
 * turns with its target. Both bodies go through MoveRigidBodyToPosition, which jumps when the gap
 * is large and otherwise steers by velocity or by a direct move. Nothing follows until a body to
 * follow is set, in the fields or through InitialiseWithObjectsToFollow.
 */
namespace Cragspur.Game;

/// <summary>
/// Sits on the hero's 3D character model and makes its body and grapple arm follow the 2D physics body and the hand,
/// so the visible character swings with the physics without taking part in it.
/// </summary>
public sealed class GrappleFollower : Component
{
    public bool m_CanFollow = true;
    public bool m_GrappleLaunchedOut;
    public Entity? m_2DCharacterBodyToFollow;
    public Entity? m_2DGrapplePosForArmToFollow;
    public Body3D? m_3DRigidBodyMainBody;
    public Body3D? m_3DRigidBodyGrappleArm;
    public Renderer? m_GrappleHookMesh;
    /// <summary>
    /// Speed at a gap of m_DistanceFromTargetToUseTeleport, falling in proportion as the gap
    /// closes: with 2000 and a distance of 10, a gap of 0.5 gives a velocity of 100.
    /// </summary>
    public float m_MainBodySpeedToFollowAt = 2000f;
    public float m_GrappleArmSpeedToFollowAt = 1000f;
    public float m_MainBodyRotationTrackingRateGrappleNotConnected = 7f;
    public float m_MainBodyRotationLimitAngle;
    public float m_GrappleArmRotationTrackingRate = 10f;
    /// <summary>
    /// Gaps beyond this are jumped. It also divides the gap in the velocity formula, so it must
    /// stay above 0.
    /// </summary>
    public float m_DistanceFromTargetToUseTeleport = 10f;
    public bool m_UseMoveToPositionDirectly;

    private bool _subscribed;

    public float BodyRotationOffGrapple
    {
        get => m_MainBodyRotationTrackingRateGrappleNotConnected;
        set => m_MainBodyRotationTrackingRateGrappleNotConnected = value;
    }

    protected override void OnStarted()
    {
        if (m_3DRigidBodyMainBody == null)
            m_3DRigidBodyMainBody = GetComponent<Body3D>();
        GrappleHook.OnGrappleLaunchedOut += HandleGrappleLaunched;
        GrappleHook.OnGrappleReturnedToPlayer += HandleGrappleReturned;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // The events are static and would go on calling this component after its end; the flag
        // limits the removal to handlers that were really added.
        if (!_subscribed)
            return;
        GrappleHook.OnGrappleLaunchedOut -= HandleGrappleLaunched;
        GrappleHook.OnGrappleReturnedToPlayer -= HandleGrappleReturned;
    }

    /// <summary>
    /// Both targets are needed: if either is null, the earlier targets and m_CanFollow stay as they
    /// were.
    /// </summary>
    public void InitialiseWithObjectsToFollow(Entity? bodyToFollow, Entity? grappleToFollow)
    {
        if (bodyToFollow == null)
        {
            Log.Info("m_ObjectToFollow is null, nothing to follow");
            return;
        }
        if (grappleToFollow == null)
        {
            Log.Info("grappleToFollow is null, no grapple to follow");
            return;
        }
        m_2DCharacterBodyToFollow = bodyToFollow;
        m_2DGrapplePosForArmToFollow = grappleToFollow;
        m_CanFollow = true;
    }

    public void SetHookMesh(Renderer? renderer) => m_GrappleHookMesh = renderer;

    private void HandleGrappleLaunched()
    {
        // The hand's own hook is hidden while GrappleHook shows the flying one, so that two hooks
        // are not seen at once.
        if (m_GrappleHookMesh != null)
            m_GrappleHookMesh.Enabled = false;
        m_GrappleLaunchedOut = true;
    }

    private void HandleGrappleReturned()
    {
        if (m_GrappleHookMesh != null)
            m_GrappleHookMesh.Enabled = true;
        m_GrappleLaunchedOut = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!m_CanFollow || m_2DCharacterBodyToFollow == null)
            return;
        // A rate of 0 makes the Slerp return the current rotation, so the body is not turned
        // towards its target while the rope is out, short of a teleport.
        float bodyRate = m_GrappleLaunchedOut ? 0f : m_MainBodyRotationTrackingRateGrappleNotConnected;
        MoveRigidBodyToPosition(m_3DRigidBodyMainBody, m_2DCharacterBodyToFollow, m_MainBodySpeedToFollowAt, bodyRate, true);
        if (m_GrappleLaunchedOut && m_2DGrapplePosForArmToFollow != null)
            MoveRigidBodyToPosition(m_3DRigidBodyGrappleArm, m_2DGrapplePosForArmToFollow, m_GrappleArmSpeedToFollowAt, m_GrappleArmRotationTrackingRate, true);
    }

    private void MoveRigidBodyToPosition(Body3D? body, Entity target, float speed, float rotationRate, bool allowTeleport)
    {
        if (body == null)
            return;
        var targetPos = target.Transform.Position;
        var targetRot = target.Transform.Rotation;
        float d = Vector3.Distance(body.Position, targetPos);
        if (allowTeleport && d > m_DistanceFromTargetToUseTeleport)
        {
            // Velocities are cleared with the jump; otherwise the body would carry its old motion
            // away from the target.
            body.Position = targetPos;
            body.Rotation = targetRot;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            return;
        }
        // A direct move asks for the target position itself; the velocity way slows down as the
        // gap shrinks and reaches 0 on the target.
        if (m_UseMoveToPositionDirectly)
            body.MovePosition(targetPos);
        else
            body.Velocity = (targetPos - body.Position).SafeNormalize() * (Math.Min(d, m_DistanceFromTargetToUseTeleport) / m_DistanceFromTargetToUseTeleport) * speed;
        var goal = targetRot;
        // Above 0, the value is used as the goal's X angle while Y and Z come from the target; at
        // 0 the target's rotation is the goal.
        if (m_MainBodyRotationLimitAngle > 0f)
        {
            var euler = MathUtil.ToEulerDegrees(targetRot);
            goal = MathUtil.FromEulerDegrees(m_MainBodyRotationLimitAngle, euler.Y, euler.Z);
        }
        // Turns by a share of the remaining angle: rate 7 with a step of 0.02 s covers 0.14 of it.
        // The clamp keeps a long step from going past the goal.
        body.Rotation = Quaternion.Slerp(body.Rotation, goal, Math.Clamp(Time.DeltaTime * rotationRate, 0f, 1f));
    }
}
