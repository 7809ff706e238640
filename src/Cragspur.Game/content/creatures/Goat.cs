/*
 * Drives two behaviours that share one piece of state, the goat's m_Behaviour. A collider entering
 * the attack zone goes through the filters of OnVolumeEntered to Kick, which starts a timed
 * routine; the idle update starts a hop routine once its timers allow. Both routines change the
 * state first and test it again after waits, so that a death or other change in between cuts them
 * short. OnStarted records the pose that Reset restores and subscribes to the collapser event,
 * which OnDestroyed must undo.
 */
namespace Cragspur.Game;

/// <summary>
/// A mountain goat: it stands on a ledge, hops from side to side every few seconds and kicks whatever comes into
/// the zone in front of it (the hero, a loose body, another goat) away with a spin. The hazard repulsor shields the
/// hero from its kicks, and it holds its hops for a while whenever a collapser of the level breaks free, so that it
/// does not hop off a falling ledge by chance.
/// </summary>
public sealed class Goat : Animal
{
    public const string SoundKick = "event:/FX/Goat/Kick";
    public const string SoundAngry = "event:/FX/Goat/Angry";
    public const string HopClipName = "GoatAmature|Hop";

    /// <summary>
    /// Taken off m_HopAnimDuration for the wait after the push, so that wind-up and remainder add
    /// up to the clip's length.
    /// </summary>
    private const float HopWindUpSeconds = 0.48f;
    private const float AfterKickSeconds = 0.2f;

    public bool m_FacingRight;
    /// <summary>
    /// A point in game time, not a duration: no hop starts until Time.GameTime has passed it.
    /// </summary>
    public float m_TimeToNextPlayIdleInteruption = 1f;
    public float m_HopAnimDuration;
    public ParticleEmitter? m_ParticlesKickImpact;
    public Template? m_Prefab_ParticleSystemKickImpact;
    public float m_DelayBeforeKickHasImpact = 0.02f;
    public float m_TimeToPlayReactionFor = 1f;
    public float m_TimeBetweenMovementsMin = 2f;
    public float m_TimeBetweenMovementsMax = 4f;
    public float m_HopStrength = 300f;
    public float m_HopVelocityFactorXMin = 0.1f;
    public float m_HopVelocityFactorXMax = 0.2f;
    public float m_ForceToKickAt = 20f;
    public float m_AngularVelocityToApplyOnKick = 400f;
    public float m_TimeToAvoidHoppingAfterCollapserTriggered = 5f;

    private bool _subscribed;
    private bool _startFacingRight;
    private Vector3 _startScale;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_Prefab_ParticleSystemKickImpact is not null)
        {
            var parent = m_RigidBody == null ? Entity : m_RigidBody.Entity;
            m_ParticlesKickImpact = m_Prefab_ParticleSystemKickImpact.Instantiate(parent).GetComponentInChildren<ParticleEmitter>(true);
        }
        if (m_Animator == null || !m_Animator.TryGetClipLength(HopClipName, out m_HopAnimDuration))
        {
            m_HopAnimDuration = 0f;
            Log.Warning(Entity.Name + ": no animation clip '" + HopClipName + "'");
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Taken at the first frame, after the level has turned the goat the way it is placed.
        _startFacingRight = m_FacingRight;
        _startScale = Transform.LocalScale;
        // The event is static and would keep a destroyed goat reachable, and call it, if the
        // handler stayed on. The flag records that there is a subscription to remove, as a goat
        // can be destroyed before it starts.
        Collapser.OnCollapserTriggered += HandleEventCollapserTriggered;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_subscribed)
            Collapser.OnCollapserTriggered -= HandleEventCollapserTriggered;
        _subscribed = false;
    }

    /// <summary>
    /// Pushes the hop deadline back rather than setting it, so several collapsers add up: with the
    /// default of 5, a deadline of 12.5 becomes 17.5 after one and 22.5 after two. A hop already
    /// under way goes on.
    /// </summary>
    public void HandleEventCollapserTriggered() => m_TimeToNextPlayIdleInteruption += m_TimeToAvoidHoppingAfterCollapserTriggered;

    public override void ImpactWithSurface(float collisionEnergy, bool collidedWithStaticSurface)
    {
        base.ImpactWithSurface(collisionEnergy, collidedWithStaticSurface);
        if (m_ShowDebugInfoForThisAnimal)
            Log.Info(Entity.Name + ": collisionEnergyFactor: " + collisionEnergy);
    }

    protected override void OnVolumeEntered(Collider other)
    {
        if (other is not Collider2D collider)
            return;
        // A kick can begin only from these four states; in others, such as Attacking, the zone is
        // rearmed and the entry dropped.
        if (m_Behaviour is not (BehaviourState.Idle or BehaviourState.Airborne or BehaviourState.Falling or BehaviourState.Hopping))
        {
            RearmAttackZone();
            return;
        }
        string name = collider.Entity.Name;
        // Only colliders with these two names count, and the object to kick is looked up on their
        // parent entity.
        if (name != Constants.m_CollisionMain && name != Constants.m_CollisionDead)
            return;
        var owner = collider.Entity.Parent;
        if (owner == null)
            return;
        var target = owner.GetComponent<PhysicalObject>();
        if (target == null || target == this || target.m_CaughtByAnimal || target is Collapser)
            return;
        // Asked last and only for the player, once the target has passed the other tests.
        if (owner.Tag == GameTags.Player && P_GadgetManager.AntiAnimal(this))
            return;
        Kick(target);
    }

    /// <summary>
    /// Makes none of the checks in OnVolumeEntered. Sound and mission events come at once; the push
    /// follows later in the routine.
    /// </summary>
    public void Kick(PhysicalObject target)
    {
        StopVoice(false);
        SoundManager.Instance.PlayOneShotSound(SoundKick, Transform);
        if (target.Entity.Tag == GameTags.Player)
            P_MissionManager.OnEventKickedByGoat();
        else if (target is Goat)
            P_MissionManager.OnEventGoatBeenKicked();
        StartRoutine(CR_KickAndReturnToNormalState(target));
    }

    /// <summary>
    /// With the default delays the goat stays in Attacking for 0.02 + 0.2 + 1 = 1.22 seconds. The
    /// zone is off meanwhile, so no second kick overlaps this one.
    /// </summary>
    private IEnumerator CR_KickAndReturnToNormalState(PhysicalObject target)
    {
        ChangeBehaviourState(BehaviourState.Attacking);
        if (m_AttackZoneTriggerCollider != null)
            m_AttackZoneTriggerCollider.Enabled = false;
        var own = BodyPosition();
        if (m_ParticlesKickImpact != null && target != null)
        {
            // Halfway between target and goat: x of 4 and 2 puts the burst at 3.
            m_ParticlesKickImpact.Transform.Position = (target.Transform.Position + new Vector3(own, Transform.Position.Z)) * 0.5f;
            m_ParticlesKickImpact.Play();
        }
        yield return Wait.Seconds(m_DelayBeforeKickHasImpact);
        if (m_Behaviour == BehaviourState.Attacking)
        {
            // Tested again because the target may have been destroyed during the delay.
            if (target != null)
                target.ApplyImpulseForce(BodyPosition(), m_ForceToKickAt, m_AngularVelocityToApplyOnKick);
            yield return Wait.Seconds(AfterKickSeconds);
            SwitchVoice(SoundAngry);
            yield return Wait.Seconds(m_TimeToPlayReactionFor);
        }
        if (m_Behaviour == BehaviourState.Attacking)
            ReturnToNormalBehaviour();
        // Runs even when the attack was interrupted, or the zone would stay off; only a dead goat
        // keeps it disabled.
        if (m_Behaviour != BehaviourState.Dead && m_AttackZoneTriggerCollider != null)
            m_AttackZoneTriggerCollider.Enabled = true;
    }

    public override void UpdateIdleBehaviour()
    {
        base.UpdateIdleBehaviour();
        float now = Time.GameTime;
        // Both limits must have passed. If a hop begun at 10 drew 2.5 seconds, the deadline is
        // 12.5, but a last state change at 11.5 still holds the goat until 13.5.
        if (now - m_TimeLastChangedState < m_TimeBetweenMovementsMin || now <= m_TimeToNextPlayIdleInteruption)
            return;
        StartRoutine(CR_Hop());
        m_TimeToNextPlayIdleInteruption = now + Util.Random(m_TimeBetweenMovementsMin, m_TimeBetweenMovementsMax);
    }

    private IEnumerator CR_Hop()
    {
        ChangeBehaviourState(BehaviourState.Hopping);
        yield return Wait.Seconds(HopWindUpSeconds);
        if (m_Behaviour != BehaviourState.Hopping)
            yield break;
        float r = Util.Random(m_HopVelocityFactorXMin, m_HopVelocityFactorXMax);
        bool wasFacingRight = m_FacingRight;
        SwapDirection();
        m_FacingRight = !m_FacingRight;
        // The push goes towards the side the goat has just turned to: one that faced right gets a
        // negative x. By default that is 30 to 60 sideways against 300 upwards.
        if (m_RigidBody != null)
            m_RigidBody.AddImpulse(new Vector2((wasFacingRight ? -r : r) * m_HopStrength, m_HopStrength));
        yield return Wait.Seconds(m_HopAnimDuration - HopWindUpSeconds);
        if (m_Behaviour == BehaviourState.Hopping)
            UpdateToMostAppropriateNormalState();
    }

    public override void Kill(CauseOfDeath causeOfDeath)
    {
        base.Kill(causeOfDeath);
        if (causeOfDeath is CauseOfDeath.Crushed or CauseOfDeath.HitHardByObject)
            P_MissionManager.OnEventGoatKilledByCrush();
    }

    public override void Reset()
    {
        base.Reset();
        // A restart puts the goat back as it was placed, facing the way it first faced.
        if (HasStarted)
        {
            // Restored only after OnStarted has recorded them; before that _startScale is still
            // zero and would shrink the goat to nothing.
            m_FacingRight = _startFacingRight;
            Transform.LocalScale = _startScale;
        }
        if (m_ParticlesKickImpact != null)
        {
            m_ParticlesKickImpact.Stop(true);
            m_ParticlesKickImpact.Clear();
        }
    }

    private Vector2 BodyPosition() => m_RigidBody == null ? Transform.Position.XY() : m_RigidBody.Position;
}
