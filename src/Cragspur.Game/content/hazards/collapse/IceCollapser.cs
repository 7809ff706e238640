using Cragspur.Engine.Physics;

namespace Cragspur.Game;

/// <summary>
/// An icicle: a collapser that also bursts into shards when it lands hard or a blast catches it. A shattered icicle
/// holds no hook and blocks nothing; every level start makes it whole again.
/// </summary>
public sealed class IceCollapser : Collapser
{
    public const string IcicleShatterSound = "event:/FX/Enviro/IcicleShatter";
    public const string IciclePulledOutSound = "event:/FX/Enviro/IciclePulledOut";

    public Shatterable? m_ShatterableObj;
    public Collider2D? m_ColliderPhysics;
    public Collider2D? m_ColliderTrigger;
    public int m_LayerBackup;
    public int m_NumFramesWaitOnRemovingCollisionOnCrush = 4;
    public float m_FragmentForceOnExplosionFactor = 0.6f;
    public float m_CollisionEnergyNeededToShatter = 8.5f;

    private Routine? _removeCollision;

    public bool m_Shattered { get; private set; }

    public override GrappleAnchorKind AnchorKind => GrappleAnchorKind.IceCollapser;

    public override bool IsShattered => m_Shattered;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_LayerBackup = m_ColliderPhysics != null ? m_ColliderPhysics.Entity.Layer : Entity.Layer;
        m_Shattered = false;
        m_SoundNameCollapserBreakingFree = IciclePulledOutSound;
    }

    protected override Template? RubbleTemplateOf(LevelManager level) => level.m_Template_IceCollapserRubbleParticles;

    public override bool DisableInEndlessModeIfNotAllowed(EndlessBaseConfig? endlessBaseConfig) =>
        DisableParentUnless(endlessBaseConfig is null || endlessBaseConfig.m_AllowStalactites);

    public override void ImpactWithSurface(float collisionEnergy, bool collidedWithStaticSurface)
    {
        if (m_Shattered)
            return;
        if (collisionEnergy > m_CollisionEnergyNeededToShatter)
        {
            Shake(ShakeType.LargeObjectHitGround);
            Shatter(m_VelocityLastFrame, m_NumFramesWaitOnRemovingCollisionOnCrush);
            return;
        }
        base.ImpactWithSurface(collisionEnergy, collidedWithStaticSurface);
    }

    /// <summary>A blast reached the icicle: it bursts at once, its shards thrown with part of the blast's push.</summary>
    public void Exploded(Vector2 impactVelocity) => Shatter(impactVelocity * m_FragmentForceOnExplosionFactor, 0);

    private void Shatter(Vector2 velocity, int framesBeforeCollisionRemoved)
    {
        if (m_Shattered)
            return;
        m_Shattered = true;
        StopRoutine(_removeCollision);
        _removeCollision = null;
        if (framesBeforeCollisionRemoved <= 0)
            RemoveCollision();
        else
            _removeCollision = StartRoutine(CR_RemoveCollisionAfter(framesBeforeCollisionRemoved));
        SoundManager.Instance.PlayOneShotSound(IcicleShatterSound, Transform);
        if (m_ShatterableObj != null)
            m_ShatterableObj.Shatter(velocity);
        if (m_ColliderPhysics != null)
            m_ColliderPhysics.Entity.Layer = LevelTuning.LayerIgnoredFromGrappleRaycasts;
        if (m_IsGrappleAttachedToMe && m_ConnectedGrapple != null)
            m_ConnectedGrapple.RetractGrappleLineBackToPlayer();
        m_PerformingFallingChecks = false;
        WaterfallLeft();
    }

    private IEnumerator CR_RemoveCollisionAfter(int physicsSteps)
    {
        for (int i = 0; i < physicsSteps; i++)
            yield return Wait.PhysicsStep;
        _removeCollision = null;
        RemoveCollision();
    }

    private void RemoveCollision()
    {
        if (m_RigidBody != null)
        {
            m_RigidBody.IsKinematic = true;
            m_RigidBody.Velocity = Vector2.Zero;
            m_RigidBody.AngularVelocity = 0f;
            m_RigidBody.Sleep();
        }
        if (m_ColliderPhysics != null)
            m_ColliderPhysics.Enabled = false;
        if (m_ColliderTrigger != null)
            m_ColliderTrigger.Enabled = false;
    }

    public override void Reset()
    {
        base.Reset();
        StopRoutine(_removeCollision);
        _removeCollision = null;
        if (m_ColliderPhysics != null)
        {
            m_ColliderPhysics.Enabled = true;
            m_ColliderPhysics.Entity.Layer = m_LayerBackup;
        }
        if (m_ColliderTrigger != null)
            m_ColliderTrigger.Enabled = true;
        m_Shattered = false;
    }
}
