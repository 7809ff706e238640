/*
 * Steers a Body2D toward a target entity once per physics step. OnStarted looks the body up, and
 * each step then takes one of three routes: a teleport that ends the step, a direct MovePosition,
 * or a force that corrects the velocity. The last two go on to ease the body's rotation toward the
 * target's Z angle.
 */
namespace Cragspur.Game;

/// <summary>
/// Makes a 2D body chase a target object at a steady speed with a continuous force, teleporting it when it falls
/// too far behind, and turns it toward the target's rotation.
/// </summary>
public sealed class ObjectFollower2D : Component
{
    private const float MinDirectionLength = 0.00001f;

    public Body2D? m_RigidBody2D;
    public bool m_Following = true;
    public Entity? m_ObjectToFollow;
    public float m_SpeedToFollowAt = 40f;
    public float m_TimeToAccelerate = 0.5f;
    public float m_DistanceFromTargetToUseTeleport = 10f;
    public float m_RotationTrackingRate = 14f;
    public bool m_UseMoveToPositionDirectly;
    public Entity? m_RootObjToUseOnTeleport;

    protected override void OnStarted()
    {
        if (m_ObjectToFollow == null)
            Log.Error("m_ObjectToFollow has not been set, nothing to follow");
        if (m_RootObjToUseOnTeleport == null)
            Log.Warning("m_RootObjToUseOnTeleport has not been set, not using it during teleportation, will use this object instead");
        m_RigidBody2D = GetComponent<Body2D>();
        if (m_RigidBody2D == null)
            Log.Error("No rigid body present to follow");
    }

    protected override void OnPhysicsStep()
    {
        var target = m_ObjectToFollow;
        var body = m_RigidBody2D;
        if (!m_Following || target == null || body == null)
            return;
        var targetPos = target.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, targetPos);
        if (distance > m_DistanceFromTargetToUseTeleport)
        {
            Log.Info(GetHashCode() + " Teleporting as object follower for obj: " + Entity.Name + " distance target ojb: " + distance + " greater than m_DistanceFromTargetToUseTeleport: " + m_DistanceFromTargetToUseTeleport);
            var moved = m_RootObjToUseOnTeleport == null ? Entity : m_RootObjToUseOnTeleport;
            moved.Transform.SetPositionAndRotation(targetPos, target.Transform.Rotation);
            // The old momentum has to go, or the body would fly off from the spot it was just
            // placed on.
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            return;
        }
        if (m_UseMoveToPositionDirectly)
        {
            Log.Info(GetHashCode() + " original pos: " + Transform.Position + ", object to follow post: " + targetPos);
            body.MovePosition(new Vector2(targetPos.X, targetPos.Y));
            Log.Info(GetHashCode() + " oew pos set to: " + Transform.Position + ", object to follow post: " + targetPos);
        }
        else
        {
            var delta = targetPos - Transform.Position;
            float length = delta.Length();
            // At almost zero distance the division would blow up, so the wanted velocity becomes
            // zero and the force below only brakes.
            var direction = length <= MinDirectionLength ? Vector3.Zero : delta / length;
            var desired = new Vector2(direction.X, direction.Y) * m_SpeedToFollowAt;
            // The force shrinks as the velocity nears the wanted one: from rest at speed 40 and
            // time 0.5 it is 80, at velocity 30 it is 20. m_TimeToAccelerate must not be zero.
            body.AddForce((desired - body.Velocity) / m_TimeToAccelerate);
        }
        float goal = MathUtil.ToEulerDegrees(target.Transform.Rotation).Z;
        // Covers a share of the remaining angle each step, 0.28 of it at rate 14 and a step of
        // 0.02 s, so the turn slows as it closes in.
        body.Rotation = MathUtil.LerpAngle(body.Rotation, goal, Time.DeltaTime * m_RotationTrackingRate);
    }
}
