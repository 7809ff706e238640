namespace Cragspur.Game;

/// <summary>
/// A creature of the mountain: goats and mountain cats. It turns the behaviour state into animations and voice
/// sounds, settles each frame into the normal state that fits its motion (idle, sliding, airborne, falling), stands
/// itself back up when it lies toppled at rest, calls now and then while idle, and declares what a catching creature
/// is told about its prey. A restart stops everything it had under way.
/// </summary>
public class Animal : LivingThing
{
    public const string AnimIdle = "Idle";
    public const string AnimSliding = "Sliding";
    public const string AnimDazed = "Dazed";
    public const string AnimAttack = "Attack";
    public const string AnimAirborne = "Airborne";
    public const string AnimFalling = "Falling";
    public const string AnimHop = "Hop";
    public const string AnimKilled = "Killed";
    public const string AnimGetBackUpright = "GetBackUpright";
    public const string AnimDealWithCapturedPrey = "DealWithCapturedPrey";
    public const string AnimHangingOntoSwinger = "HangingOntoSwinger";

    private const string GetBackUprightRoutine = nameof(CR_GetBackUpright);
    private const float SecondsBetweenGetUpHops = 1f;

    public SoundInstance m_SoundEventAnimalVoice = SoundInstance.Invalid;
    public string m_SoundEventNameIdle = "event:/FX/Goat/Idle";
    public string m_SoundEventNameDazed = "event:/FX/Goat/Dazed";
    public string m_SoundEventNameFalling = "event:/FX/Goat/Falls";
    public string m_SoundEventNameDies = "event:/FX/Goat/Dies";
    public string m_SoundEventNameGrappled = "event:/FX/Goat/Grappled";
    public string m_SoundEventNameBurnt = "event:/FX/Goat/Burnt";
    public string m_SoundEventNameKicked = "event:/FX/Goat/Kicked";
    public string m_SoundEventNameGetBackUp = "event:/FX/Goat/GetBackUpright";
    public string m_SoundEventNameFallsOutLevel = "event:/FX/Goat/FallOutLevel";
    public float m_TimeToNextPlayIdle;
    public bool m_AllowedToMakeIdleSounds;
    public bool m_ShowDebugInfoForThisAnimal;
    public Animator? m_Animator;
    public Collider2D? m_AttackZoneTriggerCollider;
    public float m_DelayBeforeGettingBackUpright = 1f;
    public float m_HopImpulseForceToGetBackOnFeet = 500f;
    public float m_RotationSpeedOnGettingBackUp = 1f;
    public float m_FractionOfUpNeededToBeUpright = 0.8f;
    public float m_MinTimeBetweenIdleSound = 4.5f;
    public float m_MaxTimeBetweenIdleSound = 8f;
    public float m_SpeedInAirAtWhichConsideredFalling = 15f;

    private float _nextGetUpHop;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SoundNameCollisionImpactGrunt = "event:/FX/Goat/Kicked";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_ShowDebugInfoForThisAnimal)
        {
            DebugHud.AddDebugTextLineUpdate(Entity.Name + ": behaviour is: " + m_Behaviour);
            DebugHud.AddDebugTextLineUpdate("m_TouchingGround: " + (m_TouchingGround ? "True" : "False"));
        }
        if (m_Behaviour is BehaviourState.None or BehaviourState.Idle or BehaviourState.Sliding or BehaviourState.Airborne or BehaviourState.Falling)
            UpdateToMostAppropriateNormalState();
        if (m_Behaviour == BehaviourState.Idle)
            UpdateIdleBehaviour();
    }

    public override bool ChangeBehaviourState(BehaviourState newState)
    {
        var previous = m_Behaviour;
        if (!base.ChangeBehaviourState(newState))
            return false;
        switch (newState)
        {
            case BehaviourState.None:
            case BehaviourState.Idle:
                CrossFade(AnimIdle, 0.3f);
                break;
            case BehaviourState.Sliding:
                CrossFade(AnimSliding, 0.3f);
                break;
            case BehaviourState.Dazed:
                CrossFade(AnimDazed, 0.1f);
                SwitchVoice(m_SoundEventNameDazed);
                break;
            case BehaviourState.Attacking:
                PlayAnim(AnimAttack);
                break;
            case BehaviourState.Airborne:
                if (previous != BehaviourState.GettingBackUp)
                    CrossFade(AnimAirborne, 0.2f);
                break;
            case BehaviourState.Falling:
                CrossFade(AnimFalling, 0.15f);
                SwitchVoice(m_SoundEventNameFalling);
                break;
            case BehaviourState.Hopping:
                CrossFade(AnimHop, 0.15f);
                break;
            case BehaviourState.FlyingFromImpact:
                CrossFade(AnimFalling, 0.05f);
                SwitchVoice(m_SoundEventNameKicked);
                break;
            case BehaviourState.DealingWithCapturedPrey:
                CrossFade(AnimDealWithCapturedPrey, 0.25f);
                break;
            case BehaviourState.HangingOntoSwinger:
                CrossFade(AnimHangingOntoSwinger, 0.2f);
                break;
            case BehaviourState.Dead:
                PlayAnim(AnimKilled);
                break;
        }
        return true;
    }

    public override void UpdateToMostAppropriateNormalState()
    {
        BehaviourState state;
        bool moving = IsCurrentlyInMotion();
        if (!m_Alive)
        {
            state = BehaviourState.Dead;
        }
        else if (m_TouchingGround || !moving)
        {
            if (!moving)
            {
                if (UprightFraction() < m_FractionOfUpNeededToBeUpright)
                {
                    StartRoutine(CR_GetBackUpright(), GetBackUprightRoutine);
                    return;
                }
                state = BehaviourState.Idle;
            }
            else
            {
                state = BehaviourState.Sliding;
            }
        }
        else
        {
            float speed = m_RigidBody == null ? 0f : m_RigidBody.Velocity.Length();
            state = speed > m_SpeedInAirAtWhichConsideredFalling ? BehaviourState.Falling : BehaviourState.Airborne;
        }
        ChangeBehaviourState(state);
    }

    public void AllowAnimalToMakeIdleSounds(bool allow) => m_AllowedToMakeIdleSounds = allow;

    public virtual void UpdateIdleBehaviour()
    {
        float now = Time.GameTime;
        if (now <= m_TimeToNextPlayIdle)
            return;
        m_TimeToNextPlayIdle = now + Util.Random(m_MinTimeBetweenIdleSound, m_MaxTimeBetweenIdleSound);
        if (m_AllowedToMakeIdleSounds)
            SwitchVoice(m_SoundEventNameIdle);
    }

    /// <summary>The hero held in its mouth shot the rope; the base creature does nothing.</summary>
    public virtual void OnPreyConnectingGrappleWhilstCaptured()
    {
    }

    /// <summary>Another creature took its prey; the base creature does nothing.</summary>
    public virtual void OnPreyBeingStolenByOtherAnimal(Animal stealer)
    {
    }

    /// <summary>Another creature took the swinging hero it hung from; the base creature does nothing.</summary>
    public virtual void OnSwingerBeingStolenByOtherAnimal(Animal stealer)
    {
    }

    /// <summary>The hero it hangs from hit rock hard or was thrown; the base creature does nothing.</summary>
    public virtual void OnSwingerHittingSurfaceHard()
    {
    }

    public override void GrappleConnected(GrappleScript grapple)
    {
        base.GrappleConnected(grapple);
        if (m_Behaviour != BehaviourState.Dead)
            SwitchVoice(m_SoundEventNameGrappled);
    }

    public override void OnHotAreaEntered(float degreesToHeatPerFrame, ILavaPatch lavaPatch)
    {
        base.OnHotAreaEntered(degreesToHeatPerFrame, lavaPatch);
        SwitchVoice(m_SoundEventNameBurnt);
    }

    public override void OnHotAreaLeft(ILavaPatch? lavaPatch)
    {
        base.OnHotAreaLeft(lavaPatch);
        StopVoice(true);
    }

    public override void OnHitByAvalanche(Entity avalancheParticles)
    {
        base.OnHitByAvalanche(avalancheParticles);
        if (m_Behaviour is not (BehaviourState.Deactivated or BehaviourState.Dead))
            Kill(CauseOfDeath.Avalanche);
    }

    public override void CaughtByAnimal(Animal animal)
    {
        base.CaughtByAnimal(animal);
        ChangeBehaviourState(BehaviourState.CaughtByAnimal);
        if (m_RigidBody != null)
            m_RigidBody.Simulated = false;
    }

    public override void ReleasedByAnimal()
    {
        base.ReleasedByAnimal();
        if (m_RigidBody != null)
            m_RigidBody.Simulated = true;
    }

    public override void Kill(CauseOfDeath causeOfDeath)
    {
        base.Kill(causeOfDeath);
        if (causeOfDeath == CauseOfDeath.OutOfLevelBounds)
        {
            Log.Info("falling out level, playing: " + m_SoundEventNameFallsOutLevel);
            SwitchVoice(m_SoundEventNameFallsOutLevel);
        }
        else
        {
            SwitchVoice(m_SoundEventNameDies);
        }
        if (m_AttackZoneTriggerCollider != null)
            m_AttackZoneTriggerCollider.Enabled = false;
    }

    /// <summary>
    /// Back to the start of an attempt. Whatever the creature had under way (a hop, a kick, a pounce, a delayed release)
    /// is stopped first, so that nothing of the last attempt acts on the new one.
    /// </summary>
    public override void Reset()
    {
        StopAllRoutines();
        CancelInvoke();
        StopVoice(false);
        if (m_RigidBody != null)
            m_RigidBody.Simulated = true;
        base.Reset();
        if (m_AttackZoneTriggerCollider != null)
            m_AttackZoneTriggerCollider.Enabled = true;
    }

    /// <summary>Stops the voice at once and starts <paramref name="path"/> as the new one, following the creature.</summary>
    public void SwitchVoice(string path)
    {
        var sound = SoundManager.Instance;
        if (m_SoundEventAnimalVoice.IsValid)
            sound.StopEvent(m_SoundEventAnimalVoice, false);
        m_SoundEventAnimalVoice = sound.PlayEvent(path, Transform, 0f);
    }

    public void StopVoice(bool fadeOut)
    {
        if (m_SoundEventAnimalVoice.IsValid)
            SoundManager.Instance.StopEvent(m_SoundEventAnimalVoice, fadeOut);
        m_SoundEventAnimalVoice = SoundInstance.Invalid;
    }

    /// <summary>
    /// Switches the attack zone off and on, so that a body still inside it is reported again. A zone that is off (during
    /// an attack, or after death) stays off.
    /// </summary>
    public void RearmAttackZone()
    {
        var zone = m_AttackZoneTriggerCollider;
        if (zone == null || !zone.Enabled)
            return;
        zone.Enabled = false;
        zone.Enabled = true;
    }

    protected void CrossFade(string state, float seconds)
    {
        if (m_Animator != null)
            m_Animator.CrossFade(state, seconds);
    }

    protected void PlayAnim(string state)
    {
        if (m_Animator != null)
            m_Animator.Play(state);
    }

    /// <summary>How far the body's up axis points up: 1 standing, 0 on its side, -1 on its back.</summary>
    protected float UprightFraction()
    {
        var t = m_RigidBody == null ? Transform : m_RigidBody.Transform;
        return Vector3.Dot(t.Up, Vector3.UnitY);
    }

    private IEnumerator CR_GetBackUpright()
    {
        ChangeBehaviourState(BehaviourState.GettingBackUp);
        yield return Wait.Seconds(m_DelayBeforeGettingBackUpright);
        SwitchVoice(m_SoundEventNameGetBackUp);
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(Wrap360(e.X), 0f, Wrap360(e.Z));
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (m_Behaviour != BehaviourState.GettingBackUp)
                yield break;
            if (UprightFraction() > m_FractionOfUpNeededToBeUpright)
                break;
            var body = m_RigidBody;
            if (body == null)
                yield break;
            if (!IsCurrentlyInMotion() && Time.GameTime > _nextGetUpHop)
            {
                body.AddImpulse(Vector2.UnitY * m_HopImpulseForceToGetBackOnFeet);
                _nextGetUpHop = Time.GameTime + SecondsBetweenGetUpHops;
                PlayAnim(AnimGetBackUpright);
            }
            var bodyTransform = body.Transform;
            var current = bodyTransform.Rotation;
            // The creature turns in the play plane, so standing up is turning its up axis back onto the world's.
            var target = FromTo(bodyTransform.Up, Vector3.UnitY) * current;
            bodyTransform.Rotation = Quaternion.Slerp(current, target, MathUtil.Clamp01(Time.DeltaTime * m_RotationSpeedOnGettingBackUp));
            if (m_ShowDebugInfoForThisAnimal)
            {
                DebugHud.AddDebugTextLineUpdate(Entity.Name + ": current rotation: " + current);
                DebugHud.AddDebugTextLineUpdate(Entity.Name + ": targetRotation: " + target);
                DebugHud.AddDebugTextLineUpdate(Entity.Name + ": m_RigidBody.transform.forward: " + bodyTransform.Forward);
                DebugHud.AddDebugTextLineUpdate(Entity.Name + ": Vector3.forward: " + Vector3.UnitZ);
                DebugHud.AddDebugTextLineUpdate("m_RotationSpeedOnGettingBackUp: " + m_RotationSpeedOnGettingBackUp);
            }
        }
        UpdateToMostAppropriateNormalState();
    }

    private static float Wrap360(float degrees) => MathUtil.Repeat(degrees, 360f);

    /// <summary>The shortest rotation that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.SafeNormalize();
        to = to.SafeNormalize();
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }
}
