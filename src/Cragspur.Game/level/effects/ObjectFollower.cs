/*
 * Steers a physics body after a target in each physics step. Far behind, it jumps; otherwise it is
 * moved directly or pushed by a velocity that grows with the distance, and then turned part of the
 * way.
 */
namespace Cragspur.Game;

/// <summary>
/// Makes a 3D body chase a target object with a velocity-matching push, teleporting it when it falls too far behind,
/// and turns it toward the target's rotation.
/// </summary>
public sealed class ObjectFollower : Component
{
    /// <summary>
    /// Shorter gaps have no usable direction and get zero, avoiding a division by zero.
    /// </summary>
    private const float MinDirectionLength = 0.00001f;

    public Body3D? m_RigidBody;
    public bool m_Following = true;
    public Entity? m_ObjectToFollow;
    public float m_SpeedToFollowAt = 2000f;
    public float m_TimeToAccelerate = 1f;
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
        m_RigidBody = GetComponent<Body3D>();
        if (m_RigidBody == null)
            Log.Error("No rigid body present to follow");
    }

    protected override void OnPhysicsStep()
    {
        var target = m_ObjectToFollow;
        var body = m_RigidBody;
        if (!m_Following || target == null || body == null)
            return;
        var targetPos = target.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, targetPos);
        if (distance > m_DistanceFromTargetToUseTeleport)
        {
            Log.Info(GetHashCode() + " Teleporting as object follower for obj: " + Entity.Name + " distance target ojb: " + distance + " greater than m_DistanceFromTargetToUseTeleport: " + m_DistanceFromTargetToUseTeleport);
            // Moving a root object instead lets everything attached to it jump along.
            var moved = m_RootObjToUseOnTeleport == null ? Entity : m_RootObjToUseOnTeleport;
            moved.Transform.SetPositionAndRotation(targetPos, target.Transform.Rotation);
            // Speed built up during the chase would otherwise carry the body past the target after
            // the jump.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            return;
        }
        if (m_UseMoveToPositionDirectly)
        {
            body.MovePosition(targetPos);
        }
        else
        {
            var delta = targetPos - body.Position;
            float length = delta.Length();
            var direction = length <= MinDirectionLength ? Vector3.Zero : delta / length;
            // At 5 of 10 units the wanted speed is half of 2000, so 1000.
            var desired = direction * distance / m_DistanceFromTargetToUseTeleport * m_SpeedToFollowAt;
            // Closes a share of the velocity gap per physics step: all of it at 1, a quarter at 4.
            // The value must not be zero.
            body.Velocity += (desired - body.Velocity) / m_TimeToAccelerate;
        }
        // At 0.02 s and a rate of 14 it turns 0.28 of the remaining way; the clamp prevents
        // overshooting.
        body.Rotation = Quaternion.Slerp(body.Rotation, target.Transform.Rotation, Math.Clamp(Time.DeltaTime * m_RotationTrackingRate, 0f, 1f));
    }
}
