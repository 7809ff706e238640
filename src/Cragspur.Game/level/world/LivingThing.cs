/*
 * Layers a behaviour state over a body that can already burn, break and die. Impacts, pushes,
 * capture and death all end in ChangeBehaviourState, which subclasses override to attach animation
 * and voice to an accepted change. Impacts arrive through ImpactWithSurface, where the base class
 * judges destruction first and this class then judges daze and injury. Daze and flight are timed
 * by routines that return the state to None, so Kill and Reset must stop a pending daze before
 * they set their own state.
 */
namespace Cragspur.Game;

/// <summary>
/// The destructible object that behaves: the hero and the creatures. It adds a behaviour state with the time of its
/// last change, a daze after hard impacts on rock, injuries below the daze threshold, a short flight after a push,
/// capture by a creature, and a reaction of the body to each cause of death.
/// </summary>
public class LivingThing : PhysicalDestructible
{
    public const string UnsetGruntSound = "living thing class spawned incorrectly";

    /// <summary>
    /// A factor on gravity times mass, used as an impulse: the velocity gained is three seconds'
    /// worth of gravity, whatever the body weighs.
    /// </summary>
    private const float AvalancheKnockOffScale = 3f;
    private const float FlyingFromImpactSeconds = 1f;

    public string m_SoundNameCollisionImpactGrunt = UnsetGruntSound;
    public ParticleEmitter? m_ParticleSystemDazed;
    public float m_DazedTimeAfterImpact = 1.5f;
    public float m_AngularVelocityFromHittingSurfaceHard = 250f;
    public float m_WaitBeforeApplyingSpinOnHardImpact = 0.15f;
    public float m_AngularVelocityFromHittingHazard = 400f;
    public float m_AvalancheDownwardKnockoffForceMag = AvalancheKnockOffScale;
    public Template? m_ParticleTemplateDazed;
    public Transform? m_ParticlesDazedPosition;
    public float m_CollisionEnergyMinToCauseInjury = 10f;
    public float m_CollisionEnergyNeededToDaze = 27f;
    public float m_CollisionEnergyThatCausesCatToDrop = 20f;

    private Routine? _makeDazed;

    public BehaviourState m_Behaviour { get; private set; } = BehaviourState.None;

    public float m_TimeLastChangedState { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_ParticleTemplateDazed is not null)
        {
            var anchor = m_ParticlesDazedPosition == null ? Entity : m_ParticlesDazedPosition.Entity;
            m_ParticleSystemDazed = m_ParticleTemplateDazed.Instantiate(anchor).GetComponentInChildren<ParticleEmitter>(true);
        }
    }

    /// <summary>
    /// Returns true only when the state really changed; overrides rely on that to start an
    /// animation once. Dead can be left only for None, which is how a reset revives the object, and
    /// asking for the current state leaves m_TimeLastChangedState alone.
    /// </summary>
    public virtual bool ChangeBehaviourState(BehaviourState newState)
    {
        if (m_Behaviour == BehaviourState.Dead && newState != BehaviourState.None)
        {
            Log.Info("Trying to set state to " + newState + " but living thing: " + Entity.Name + ", id: " + Entity.GetHashCode() + " is actually dead. Doing nothing");
            return false;
        }
        if (newState == m_Behaviour)
            return false;
        m_Behaviour = newState;
        m_TimeLastChangedState = Time.GameTime;
        return true;
    }

    public virtual void ReturnToNormalBehaviour() => ChangeBehaviourState(BehaviourState.None);

    public virtual void ResetState()
    {
        // Written directly to get past the guards in ChangeBehaviourState. An object already in
        // None would otherwise have its change to None refused, and an override such as Animal's
        // would not restart its idle animation.
        m_Behaviour = BehaviourState.Idle;
        ReturnToNormalBehaviour();
    }

    public virtual void UpdateToMostAppropriateNormalState() => ChangeBehaviourState(BehaviourState.Idle);

    public override void ImpactWithSurface(float collisionEnergy, bool collidedWithStaticSurface)
    {
        base.ImpactWithSurface(collisionEnergy, collidedWithStaticSurface);
        // Checked after the base call because that call may just have killed the object, in which
        // case neither daze nor injury follows.
        if (m_Behaviour is BehaviourState.Deactivated or BehaviourState.Dead || !collidedWithStaticSurface)
            return;
        // With the default limits, an energy of 15 only injures, 30 dazes and injures, and 30
        // while already dazed kills. The comparisons are strict, so exactly 27 does not daze.
        if (collisionEnergy > m_CollisionEnergyNeededToDaze)
        {
            Log.Info("Object: " + Entity.Name + " impact with surface with collision energy: " + collisionEnergy + ", which is enough to cause daze : " + m_CollisionEnergyNeededToDaze);
            if (m_Behaviour == BehaviourState.Dazed)
                Kill(CauseOfDeath.HitSurfaceHardWhenDazed);
            else
                ImpactWithSurfaceHardEnoughToDaze();
        }
        if (collisionEnergy > m_CollisionEnergyMinToCauseInjury)
            InjuryFromImpact(collisionEnergy);
    }

    /// <summary>
    /// Narrows the base rule to a body on the ground. A hit of 60 in the air passes the destroy
    /// limit of 50 without killing here, and ImpactWithSurface goes on to its daze check.
    /// </summary>
    public override void ImpactWithEnoughEnergyToDestroy()
    {
        if (m_TouchingGround)
            Kill(CauseOfDeath.HitSurfaceHard);
    }

    public virtual void InjuryFromImpact(float collisionEnergy)
    {
        if (collisionEnergy > m_CollisionEnergyThatCausesCatToDrop && m_Behaviour == BehaviourState.CaughtByAnimalAndSwinging && m_AnimalThatHasCaughtMe != null)
            m_AnimalThatHasCaughtMe.OnSwingerHittingSurfaceHard();
        var level = LevelManager.instance;
        // Without a level manager there is no grunt, unlike LevelTuning.State, which reports
        // Normal in that case.
        if (level != null && level.m_GameState == GameState.Normal)
        {
            var sound = SoundManager.Instance;
            var handle = sound.PlayEvent(m_SoundNameCollisionImpactGrunt, Transform, 0f);
            sound.UpdateEventParameter(handle, new SoundManagerParameter(VelocityParameter, GetCollisionEnergySoundFactor(collisionEnergy)));
        }
    }

    public virtual void ImpactWithSurfaceHardEnoughToDaze()
    {
        // A running daze is stopped first so that its earlier end cannot cut the new one short.
        StopRoutine(_makeDazed);
        _makeDazed = StartRoutine(CR_MakeDazed());
    }

    private IEnumerator CR_MakeDazed()
    {
        ChangeBehaviourState(BehaviourState.Dazed);
        if (m_ParticleSystemDazed != null)
            m_ParticleSystemDazed.Play();
        yield return Wait.Seconds(m_WaitBeforeApplyingSpinOnHardImpact);
        // The spin direction follows the horizontal velocity left after the short wait, not the
        // one at impact; zero counts as leftward. By default the daze lasts 0.15 + 1.5 = 1.65
        // seconds in all.
        if (m_RigidBody != null)
            m_RigidBody.AngularVelocity = m_RigidBody.Velocity.X > 0f ? m_AngularVelocityFromHittingSurfaceHard : -m_AngularVelocityFromHittingSurfaceHard;
        yield return Wait.Seconds(m_DazedTimeAfterImpact);
        StopDazedEffects(true);
        ReturnToNormalBehaviour();
    }

    public virtual void StopDazedEffects(bool fadeAway)
    {
        var dazed = m_ParticleSystemDazed;
        if (dazed == null)
            return;
        dazed.Stop(true);
    }

    public override void ApplyImpulseForce(Vector2 sourcePosition, float impulseForce, float angularVelocityToApply)
    {
        base.ApplyImpulseForce(sourcePosition, impulseForce, angularVelocityToApply);
        StartRoutine(CR_ReactionToHitWithForce());
    }

    private IEnumerator CR_ReactionToHitWithForce()
    {
        // The captor must be told before the state changes, since the next change overwrites the
        // swinging state this test reads.
        if (m_Behaviour == BehaviourState.CaughtByAnimalAndSwinging && m_AnimalThatHasCaughtMe != null)
            m_AnimalThatHasCaughtMe.OnSwingerHittingSurfaceHard();
        ChangeBehaviourState(BehaviourState.FlyingFromImpact);
        yield return Wait.Seconds(FlyingFromImpactSeconds);
        // A daze, capture or death during the flight has set another state, which must not be
        // replaced by None.
        if (m_Behaviour == BehaviourState.FlyingFromImpact)
            ReturnToNormalBehaviour();
    }

    public override void CaughtByAnimal(Animal animal)
    {
        base.CaughtByAnimal(animal);
        ChangeBehaviourState(BehaviourState.CaughtByAnimal);
    }

    public override void ReleasedByAnimal()
    {
        base.ReleasedByAnimal();
        ReturnToNormalBehaviour();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        ChangeBehaviourState(BehaviourState.Deactivated);
    }

    public override void Kill(CauseOfDeath causeOfDeath)
    {
        base.Kill(causeOfDeath);
        // Left running, the daze would end by asking for None, the one state a dead object
        // accepts, and so undo the death.
        StopRoutine(_makeDazed);
        _makeDazed = null;
        StopDazedEffects(false);
        ChangeBehaviourState(BehaviourState.Dead);
        var body = m_RigidBody;
        if (body == null)
            return;
        switch (causeOfDeath)
        {
            case CauseOfDeath.HitSurfaceHard:
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0f;
                break;
            case CauseOfDeath.DeathZone:
            case CauseOfDeath.HitHardByObject:
            case CauseOfDeath.Exploded:
            case CauseOfDeath.ExceededMaxTemperature:
                // Keeps the sense of the present spin but sets its rate; a body that isn't
                // spinning gets the negative rate.
                body.AngularVelocity = body.AngularVelocity > 0f ? m_AngularVelocityFromHittingHazard : -m_AngularVelocityFromHittingHazard;
                break;
            case CauseOfDeath.Avalanche:
                body.AddImpulse(body.Mass * Physics2D.Gravity * m_AvalancheDownwardKnockoffForceMag);
                break;
        }
    }

    public override void Reset()
    {
        base.Reset();
        StopRoutine(_makeDazed);
        _makeDazed = null;
        StopDazedEffects(false);
        ResetState();
    }

    /// <summary>Mirrors the object by negating the x of its local scale.</summary>
    public void SwapDirection()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }
}
