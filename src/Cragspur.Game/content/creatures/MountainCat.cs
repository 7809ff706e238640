/*
 * Drives the hunt as routines that hand over to one another through m_Behaviour. OnVolumeEntered
 * starts a pounce from Idle and a capture from Attacking; the capture leads to
 * CR_DealWithCapturedPrey after landing, or to CR_HangOntoSwinger when the prey's grapple
 * connects. The pounce routine runs on beside the capture, so the loops test the state again each
 * frame. m_CapturedPrey is what the mouth holds, _swinger what the cat last hung from. Holding and
 * hanging change the main collider's layer, and hanging may change the mass too; OnCreated stores
 * the original layer, and Reset restores what a stopped routine leaves behind.
 */
namespace Cragspur.Game;

/// <summary>
/// A mountain cat: it watches the zone in front of it while idle and pounces on the hero (or another loose body)
/// that comes into it in clear sight, aiming ahead of its movement. What its catch trigger touches in the pounce it
/// takes in its mouth; on landing it kills a living prey and eats it, and spits out a lifeless one. A hero who shoots
/// the rope while held swings away with the cat hanging on, growing heavier, until it is shaken or knocked off, stolen
/// by another cat, or kills him after twelve seconds. The hazard repulsor keeps the hero out of its mouth, and the
/// extra grip hook keeps it from growing heavier.
/// </summary>
public sealed class MountainCat : Animal
{
    public const string SoundJumps = "event:/FX/Cat/Jumps";
    public const string AnimKillingGrabbedSwinger = "KillingGrabbedSwinger";

    public PhysicalObject? m_CapturedPrey { get; set; }

    /// <summary>
    /// Recorded at capture, after an earlier holder has let go, and used by LetGoOfPrey to put the
    /// prey back in its place in the scene.
    /// </summary>
    public Transform? m_PreysOriginalParentTransform;
    /// <summary>
    /// Start of the latest pounce in game time. Both the limit on air time and the delay before a
    /// caught prey's landing check count from here, not from the catch.
    /// </summary>
    public float m_TimeStartedPouncing;
    public int m_CollisionOriginalLayer;
    public bool m_StartedKillWarningAnim;
    public Collider2D? m_CatchTargetTriggerCollider;
    public Transform? m_PreyAttachPosPlayer;
    public Transform? m_PreyAttachPosNonPlayerObjects;
    /// <summary>
    /// Seconds since the pounce began, so the two waits inside the pounce routine (0.02 and 0.2)
    /// use up part of it.
    /// </summary>
    public float m_MaxLengthOfPounceBeforeFall = 2f;
    public float m_TimeToDealWithCapturedPrey = 1.5f;
    public float m_DelayBeforePounceStarts = 0.02f;
    public float m_DelayBeforeCaughtPreyChecksGroundContact = 0.2f;
    public float m_DelayBeforePounceChecksForHittingSurface = 0.2f;
    public float m_DelayOnReturnToHuntingAfterLosingPrey = 2f;
    public float m_DelayOnReleasingPreyAfterReceivingImpulse = 0.6f;
    public float m_DelayOnReleasingPreyDuringLongPounce = 0.2f;
    public float m_DelayOnReleasingPreyAfterDying = 0.3f;
    public float m_MaxTimeHangOntoSwingerBeforeKill = 12f;
    /// <summary>
    /// Must stay below m_MaxTimeHangOntoSwingerBeforeKill for the warning to be seen: 9.2 against
    /// 12 leaves 2.8 seconds of it.
    /// </summary>
    public float m_MaxTimeHangOntoSwingerBeforeStartKillWarningAnim = 9.2f;
    public float m_ForceToSpitOutPreyAt = 250f;
    public float m_AngularVelocityForSpittingOutPrey = 300f;
    public float m_TorqueOnPouncing = 20f;
    public float m_TorqueOnFallingFromPouncing = 100f;
    /// <summary>
    /// Applied to the upward part of the unit direction, before it is multiplied by the pounce
    /// strength; it is not compared with a speed.
    /// </summary>
    public float m_MinimumYVelocityCanPounceAt = 0.02f;
    public float m_FractionOfTargetVelocityToUseForPrediction = 0.4f;
    public float m_PounceStrengthMax = 600f;
    public float m_DistToTargetWherePounceStrengthIsMax = 4f;
    public float m_SpeedLossRequiredToShakeOffCat = 13f;
    /// <summary>
    /// Read at distance divided by m_DistToTargetWherePounceStrengthIsMax, and the result scales
    /// m_PounceStrengthMax. The constant default gives full strength at every distance.
    /// </summary>
    public Curve m_PounceStrengthOverDistance = Curve.Constant(1f);
    /// <summary>
    /// Read at the share of the hanging time used up, 0 at the start and 1 at the kill; the result
    /// multiplies the mass the cat had before the hang.
    /// </summary>
    public Curve m_MassOverTimeWhilstHangingOntoSwinger = Curve.Constant(1f);

    /// <summary>
    /// Below this length a vector has no usable direction, so InSight and the pounce avoid dividing
    /// by it.
    /// </summary>
    private const float MinAimLength = 0.00001f;
    private const float HotAreaReleaseSeconds = 0.6f;

    private readonly List<RaycastHit2D> _hits = new();
    private SoundInstance _struggling = SoundInstance.Invalid;
    private float _massBeforeHanging;
    /// <summary>
    /// Tells EndHanging that _massBeforeHanging holds a real value. Without it, a Reset before the
    /// first hang would write a mass of 0.
    /// </summary>
    private bool _hanging;
    /// <summary>
    /// Set by the capture routine and read by the pounce routine on landing, because m_CapturedPrey
    /// may already be empty again by then.
    /// </summary>
    private bool _caughtDuringPounce;
    /// <summary>
    /// Not cleared when a hang ends, only in Reset, so readers must check for the
    /// HangingOntoSwinger state first.
    /// </summary>
    private PhysicalObject? _swinger;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken before any capture can change the layer; SetMainLayer later puts this value back.
        if (m_ColliderMain != null)
            m_CollisionOriginalLayer = m_ColliderMain.Entity.Layer;
        m_SoundEventNameIdle = "event:/FX/Cat/Idle";
        m_SoundEventNameDazed = "event:/FX/Cat/Dazed";
        m_SoundEventNameFalling = "event:/FX/Cat/Falls";
        m_SoundEventNameDies = "event:/FX/Cat/Dies";
        m_SoundEventNameGrappled = "event:/FX/Cat/Grappled";
        m_SoundEventNameBurnt = "event:/FX/Cat/Burnt";
        m_SoundEventNameKicked = "event:/FX/Cat/Kicked";
        m_SoundEventNameGetBackUp = "event:/FX/Cat/GetBackUpright";
        m_SoundEventNameFallsOutLevel = "event:/FX/Cat/FallOutLevel";
        m_SoundNameCollisionImpactGrunt = "event:/FX/Cat/Kicked";
        // The catch trigger is on only during a pounce, so that brushing against the cat at other
        // times catches nothing.
        if (m_CatchTargetTriggerCollider != null)
            m_CatchTargetTriggerCollider.Enabled = false;
        // While it holds or hangs from the hero the cat's body is on the hero's layer, which must not collide with
        // itself: a hero held in the mouth follows the cat and would otherwise shove it along without end.
        int heroLayer = LevelTuning.LayerIgnoredFromGrappleRaycasts;
        Physics2D.IgnoreLayerCollision(heroLayer, heroLayer);
    }

    // ---- hunting ----

    protected override void OnVolumeEntered(Collider other)
    {
        if (other is not Collider2D collider)
            return;
        switch (m_Behaviour)
        {
            case BehaviourState.Attacking:
                {
                    // The collider sits on a child entity, so the physical object is looked up on
                    // its parent.
                    var target = IsBodyCollider(collider) ? GetTargetIfValid(collider.Entity.Parent) : null;
                    // A hero protected by the gadget is passed over without ending the pounce. As
                    // _caughtDuringPounce stays false, the landing is then reported as a leap that
                    // missed.
                    if (target == null || (IsHero(target) && P_GadgetManager.AntiAnimal(this)))
                        return;
                    StartRoutine(CR_CapturePrey(target));
                    return;
                }
            case BehaviourState.Idle:
                {
                    var target = IsBodyCollider(collider) ? GetTargetIfValid(collider.Entity.Parent) : null;
                    if (target == null)
                        return;
                    // The entering collider is passed along because only that one may be the first
                    // thing the line of sight meets.
                    if (InSight(target, collider))
                        StartRoutine(CR_PounceAndReturnToNormalState(target));
                    else
                        RearmAttackZone();
                    return;
                }
            default:
                RearmAttackZone();
                return;
        }
    }

    /// <summary>The physical object of <paramref name="obj"/>, unless it is a collapser or a mountain cat.</summary>
    public PhysicalObject? GetTargetIfValid(Entity? obj)
    {
        // Leaving out mountain cats keeps them from hunting each other; they can still take prey
        // from one another, since the prey itself stays a valid target.
        if (obj == null || obj.GetComponent<Collapser>() != null || obj.GetComponent<MountainCat>() != null)
            return null;
        var target = obj.GetComponent<PhysicalObject>();
        return target == null ? null : target;
    }

    /// <summary>
    /// Whether the line from the cat's mouth to the target's body is clear: it hits nothing, or first the collider that
    /// entered. The cat's own colliders never block its view.
    /// </summary>
    private bool InSight(PhysicalObject target, Collider2D entering)
    {
        // Looks from the mouth's attach point for objects, or from the cat's own position when
        // none is set.
        var eye = (m_PreyAttachPosNonPlayerObjects == null ? Transform : m_PreyAttachPosNonPlayerObjects).Position.XY();
        var to = TargetPosition(target) - eye;
        float distance = to.Length();
        if (distance <= MinAimLength)
            return true;
        var level = LevelManager.instance;
        var ignored = level == null ? LevelLayers.CatAttackRaycastExclusion : level.m_LayersToIgnoreFromCatAttackRaycast;
        // The set names layers to ignore, so its bits are inverted to get the layers to hit. The
        // length passed ends the ray at the target, and nothing behind it counts.
        Physics2D.RaycastAll(eye, to / distance, _hits, distance, new LayerMask(~ignored.Bits));
        foreach (var hit in _hits)
        {
            var c = hit.Collider;
            if (c == null || IsOwn(c))
                continue;
            // The first foreign collider decides. Even another collider of the same target blocks
            // the view if it is not the one that entered.
            return c == entering;
        }
        return true;
    }

    /// <summary>
    /// Runs from take-off to landing or timeout and goes on while CR_CapturePrey handles a catch
    /// made on the way. Only a state still at Attacking at the end means that no capture took over.
    /// </summary>
    private IEnumerator CR_PounceAndReturnToNormalState(PhysicalObject target)
    {
        ChangeBehaviourState(BehaviourState.Attacking);
        m_TimeStartedPouncing = Time.GameTime;
        _caughtDuringPounce = false;
        bool atHero = IsHero(target);
        // The two triggers swap roles: the zone must not start a second pounce, while the catch
        // trigger now reports what the cat touches.
        SetAttackZone(false);
        SetCatchTrigger(true);
        yield return Wait.Seconds(m_DelayBeforePounceStarts);

        SwitchVoice(SoundJumps);
        var body = m_RigidBody;
        // Checked after the wait, as the target may have gone in the meantime; the cat then gets
        // no impulse but still runs through the rest of the pounce.
        if (body != null && target != null)
        {
            var targetBody = target.m_RigidBody;
            // Leads the target by a fraction of its velocity: one moving at 5 units a second is
            // aimed at 2 units ahead with the default 0.4.
            var aim = TargetPosition(target) + (targetBody == null ? Vector2.Zero : targetBody.Velocity * m_FractionOfTargetVelocityToUseForPrediction);
            var offset = aim - body.Position;
            var d = offset.Length() <= MinAimLength ? Vector2.Zero : Vector2.Normalize(offset);
            float distance = Vector3.Distance(target.Transform.Position, Transform.Position);
            // With the defaults, a target 2 units away reads the curve at 0.5, and a curve value
            // of 1 gives a strength of 600.
            float s = m_PounceStrengthOverDistance.Evaluate(distance / m_DistToTargetWherePounceStrengthIsMax) * m_PounceStrengthMax;
            // The floor on Y keeps a target level with or below the cat from pressing it into the
            // ground: at strength 600 the upward impulse is at least 0.02 * 600 = 12.
            body.AddImpulse(new Vector2(d.X * s, Math.Max(d.Y, m_MinimumYVelocityCanPounceAt) * s));
            body.AddTorque(m_TorqueOnPouncing, ForceMode2D.Impulse);
        }
        // Just after the impulse the cat may still touch the ground it leaves; testing at once
        // would end the pounce as a landing.
        yield return Wait.Seconds(m_DelayBeforePounceChecksForHittingSurface);

        bool tooLong = false;
        while (m_Behaviour != BehaviourState.Dead)
        {
            // Either sign is enough here, ground contact or having come to rest, so a cat caught
            // on something without ground contact ends its pounce too.
            if (m_TouchingGround || !IsCurrentlyInMotion())
            {
                // A dodge is only a pounce at the hero that caught nothing.
                if (atHero && !_caughtDuringPounce)
                    P_MissionManager.OnEventMountainCatLeapAndMiss();
                if (m_ShowDebugInfoForThisAnimal)
                    ClimbLinks.Current.AddDebugTextLineUpdate("Pouncing: quitting out of pounce as landed");
                break;
            }
            if (Time.GameTime - m_TimeStartedPouncing > m_MaxLengthOfPounceBeforeFall)
            {
                if (m_ShowDebugInfoForThisAnimal)
                    ClimbLinks.Current.AddDebugTextLineUpdate("Pouncing: quitting out of pounce as been in air too long");
                tooLong = true;
                break;
            }
            yield return Wait.EndOfFrame;
        }

        // Too long in the air with prey: the release waits in its own routine while the cat
        // tumbles. Leaving the CapturingPrey state makes CR_CapturePrey end without treating this
        // as a landing.
        if (tooLong && m_CapturedPrey != null)
        {
            StartRoutine(CR_ReleasePreyAfterDelay(m_DelayOnReleasingPreyDuringLongPounce));
            if (m_RigidBody != null)
                m_RigidBody.AddTorque(m_TorqueOnFallingFromPouncing, ForceMode2D.Impulse);
            ReturnToNormalBehaviour();
        }
        SetCatchTrigger(false);
        if (m_Behaviour == BehaviourState.Attacking)
        {
            Log.Info("<color=red>----------------------- Mountain cat catch prey missing -------------------------</color>");
            ReturnToNormalBehaviour();
        }
        StartRoutine(CR_ReturnToHuntingAfterDelay());
    }

    /// <summary>
    /// Takes the prey into the mouth and waits for the landing or for a change of state from
    /// elsewhere, such as a grapple, a theft or the cat's death. Only the landing leads to a kill.
    /// </summary>
    private IEnumerator CR_CapturePrey(PhysicalObject prey)
    {
        // Leaving Attacking first sends later trigger contacts to the default branch of
        // OnVolumeEntered, so one pounce does not start a second capture.
        ChangeBehaviourState(BehaviourState.CapturingPrey);
        _caughtDuringPounce = true;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "-------------------CR_CapturePrey : {0}----------------------", Entity.Name));
        SetMainLayer(LevelTuning.LayerIgnoredFromGrappleRaycasts);
        SetCatchTrigger(false);

        // The earlier holder must let go before this cat attaches the prey. A mountain cat then
        // restores the prey's parent and body, so the parent recorded below is the scene's and not
        // the other cat's mouth.
        if (prey.m_CaughtByAnimal && prey.m_AnimalThatHasCaughtMe != null)
            prey.m_AnimalThatHasCaughtMe.OnPreyBeingStolenByOtherAnimal(this);
        else if (prey is LivingThing swinger && swinger.m_Behaviour == BehaviourState.CaughtByAnimalAndSwinging && swinger.m_AnimalThatHasCaughtMe != null)
            swinger.m_AnimalThatHasCaughtMe.OnSwingerBeingStolenByOtherAnimal(this);

        // A kinematic body is not moved by forces, so the prey follows the mouth it is parented
        // to. LetGoOfPrey turns this off again.
        if (prey.m_RigidBody != null)
            prey.m_RigidBody.IsKinematic = true;
        m_PreysOriginalParentTransform = prey.Transform.Parent;
        Transform? attach;
        if (IsHero(prey))
        {
            Log.Info("Captured prey is the player, using different offset");
            attach = m_PreyAttachPosPlayer;
        }
        else
        {
            attach = m_PreyAttachPosNonPlayerObjects;
        }
        prey.Transform.SetParent(attach == null ? Transform : attach, worldPositionStays: false);
        prey.Transform.LocalRotation = Quaternion.Identity;
        prey.Transform.LocalPosition = Vector3.Zero;
        m_CapturedPrey = prey;
        prey.CaughtByAnimal(this);
        if (m_ShowDebugInfoForThisAnimal)
        {
            var links = ClimbLinks.Current;
            links.AddDebugTextLineUpdate("Capturing prey object: " + prey.Entity.Name);
            links.AddDebugTextLineUpdate("Prey original parent: " + (m_PreysOriginalParentTransform == null ? "none" : m_PreysOriginalParentTransform.Entity.Name));
        }

        bool landed = false;
        while (m_Behaviour == BehaviourState.CapturingPrey)
        {
            yield return Wait.EndOfFrame;
            // The state may have changed during the wait; a landing must not be counted for a
            // capture that is already over.
            if (m_Behaviour != BehaviourState.CapturingPrey)
                break;
            // Stricter than the end of the pounce: the cat must touch the ground and be at rest,
            // so sliding along with prey does not kill it yet.
            if (Time.GameTime - m_TimeStartedPouncing > m_DelayBeforeCaughtPreyChecksGroundContact && m_TouchingGround && !IsCurrentlyInMotion())
            {
                landed = true;
                break;
            }
        }

        if (landed)
        {
            var held = m_CapturedPrey;
            if (held != null)
            {
                if (held is LivingThing living)
                {
                    // A living prey is released before it is killed, so it dies with its own body
                    // and parent back. A lifeless one stays in the mouth until
                    // CR_DealWithCapturedPrey spits it out.
                    LetGoOfPrey(false);
                    living.Kill(CauseOfDeath.PouncedOnByCat);
                }
                Log.Info("<color=#cyan>-------------------------> Kill Player</color>");
            }
            StartRoutine(CR_DealWithCapturedPrey(prey));
        }
        // The hang needs the changed layer, and EndHanging restores it when the hang is over;
        // restoring it here would undo that early.
        if (m_Behaviour == BehaviourState.HangingOntoSwinger)
            yield break;
        SetMainLayer(m_CollisionOriginalLayer);
        // CR_DealWithCapturedPrey arranges its own return to hunting, so it is left out here when
        // that routine has taken over.
        if (m_Behaviour != BehaviourState.DealingWithCapturedPrey)
            StartRoutine(CR_ReturnToHuntingAfterDelay());
    }

    /// <summary>
    /// After a pause, a lifeless prey is thrown off and the cat goes back to hunting. With a living
    /// one the cat stays for as long as the prey is dead and the state is unchanged; the loop has
    /// no time limit, so a revived prey or a change of state ends it.
    /// </summary>
    private IEnumerator CR_DealWithCapturedPrey(PhysicalObject prey)
    {
        ChangeBehaviourState(BehaviourState.DealingWithCapturedPrey);
        yield return Wait.Seconds(m_TimeToDealWithCapturedPrey);
        if (prey is not LivingThing living)
        {
            LetGoOfPrey(false);
            // Pushed from the cat's own position, so the object flies away from it.
            if (prey != null)
                prey.ApplyImpulseForce(BodyPosition(), m_ForceToSpitOutPreyAt, m_AngularVelocityForSpittingOutPrey);
            ReturnToNormalBehaviour();
            StartRoutine(CR_ReturnToHuntingAfterDelay());
            yield break;
        }
        while (true)
        {
            if (m_Behaviour != BehaviourState.DealingWithCapturedPrey)
            {
                ReturnToNormalBehaviour();
                StartRoutine(CR_ReturnToHuntingAfterDelay());
                yield break;
            }
            if (m_ShowDebugInfoForThisAnimal)
                ClimbLinks.Current.AddDebugTextLineUpdate("CR_DealWithCapturedPrey: eating captured prey");
            if (living == null || living.m_Behaviour != BehaviourState.Dead)
            {
                Log.Info("Cat is trying to eat something that is not dead - this should never be the case, " + (living == null ? "prey" : living.Entity.Name)
                    + " should already be dead if in cats mouth. Exiting DealWithCatpuredPrey state");
                ReturnToNormalBehaviour();
                StartRoutine(CR_ReturnToHuntingAfterDelay());
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// Ends in three ways: a sudden change of speed shakes the cat off, the time runs out and the
    /// swinger is killed, or another method changes the state. Each of them passes through
    /// EndHanging below the loop; a routine stopped midway relies on Reset for that.
    /// </summary>
    private IEnumerator CR_HangOntoSwinger(PhysicalObject swinger)
    {
        ChangeBehaviourState(BehaviourState.HangingOntoSwinger);
        _swinger = swinger;
        StopVoice(false);
        var sound = SoundManager.Instance;
        if (_struggling.IsValid)
            sound.StopEvent(_struggling, false);
        _struggling = sound.PlayEvent(PlayerController.GetSoundEventPath(CharFXEvent.StrugglingWithCat), Transform, 0f);
        SetMainLayer(LevelTuning.LayerIgnoredFromGrappleRaycasts);
        float started = Time.GameTime;
        var body = m_RigidBody;
        // Kept for the whole hang: the loop multiplies this value instead of the current mass, so
        // the factors do not build up from frame to frame.
        _massBeforeHanging = body == null ? 0f : body.Mass;
        _hanging = true;
        float lastSqrSpeed = body == null ? 0f : body.Velocity.LengthSquared();
        // Squared to match the squared speeds, whose difference is compared with it: 13 gives 169.
        // A drop from 20 to 15 changes the square by 175 and shakes the cat off; one from 20 to 16
        // changes it by 144 and does not.
        float shakeOff = m_SpeedLossRequiredToShakeOffCat * m_SpeedLossRequiredToShakeOffCat;

        while (m_Behaviour == BehaviourState.HangingOntoSwinger && body != null)
        {
            float sqrSpeed = body.Velocity.LengthSquared();
            // The absolute value makes a sudden gain in speed count as much as a loss.
            if (MathF.Abs(lastSqrSpeed - sqrSpeed) > shakeOff)
            {
                LetGoOfSwinger();
                break;
            }
            lastSqrSpeed = sqrSpeed;
            float hanging = Time.GameTime - started;
            // At 6 of 12 seconds the curve is read at 0.5. With the gadget the mass is left as it
            // is.
            if (!P_GadgetManager.IsGadgetAvailabled(GadgetType.ExtraGripHook))
                body.Mass = _massBeforeHanging * m_MassOverTimeWhilstHangingOntoSwinger.Evaluate(hanging / m_MaxTimeHangOntoSwingerBeforeKill);
            // The flag lets the animation start once per hang; EndHanging clears it for the next.
            if (hanging > m_MaxTimeHangOntoSwingerBeforeStartKillWarningAnim && !m_StartedKillWarningAnim)
            {
                m_StartedKillWarningAnim = true;
                CrossFade(AnimKillingGrabbedSwinger, 0.1f);
            }
            if (hanging > m_MaxTimeHangOntoSwingerBeforeKill)
            {
                if (swinger is LivingThing living)
                {
                    LetGoOfPrey(false);
                    living.Kill(CauseOfDeath.KilledByCatHangingOn);
                }
                StartRoutine(CR_DealWithCapturedPrey(swinger));
                break;
            }
            yield return Wait.EndOfFrame;
        }

        EndHanging();
        StopVoice(true);
        if (m_Behaviour != BehaviourState.DealingWithCapturedPrey)
            StartRoutine(CR_ReturnToHuntingAfterDelay());
    }

    /// <summary>
    /// Shared by the pounce, capture, eating and hanging routines as their way back; the death
    /// check comes after the wait so that a cat killed meanwhile stays harmless.
    /// </summary>
    private IEnumerator CR_ReturnToHuntingAfterDelay()
    {
        yield return Wait.Seconds(m_DelayOnReturnToHuntingAfterLosingPrey);
        if (m_Behaviour != BehaviourState.Dead)
            SetAttackZone(true);
    }

    /// <summary>
    /// Drops whatever is held when the delay runs out, not what was held when it was started, and
    /// reports no escape.
    /// </summary>
    private IEnumerator CR_ReleasePreyAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        LetGoOfPrey(false);
    }

    private IEnumerator CR_ReleaseFromHotArea()
    {
        yield return Wait.Seconds(HotAreaReleaseSeconds);
        LetGoOfPrey(true);
        ReturnToNormalBehaviour();
    }

    // ---- letting go ----

    /// <summary>
    /// Drops what the cat holds: the prey gets its own body and parent back and leaves with the cat's velocity. An
    /// escape is reported only when the hero was the one held.
    /// </summary>
    public void LetGoOfPrey(bool isEscaped)
    {
        var prey = m_CapturedPrey;
        // Cleared before anything else, so when several delayed releases overlap the first one
        // acts and the others find nothing to do.
        m_CapturedPrey = null;
        if (prey == null)
            return;
        if (isEscaped && IsHero(prey))
            P_MissionManager.OnEventEscapedFromMountainCat();
        // The prey's body is touched only if it still names this cat as its holder; otherwise
        // another animal may have it by now.
        if (prey.m_CaughtByAnimal && prey.m_AnimalThatHasCaughtMe == this)
        {
            prey.ReleasedByAnimal();
            if (prey.m_RigidBody != null)
                prey.m_RigidBody.IsKinematic = false;
            prey.Transform.SetParent(m_PreysOriginalParentTransform, worldPositionStays: true);
            if (prey.m_RigidBody != null && m_RigidBody != null)
            {
                // Handing over the motion makes the prey carry on with the cat's movement instead
                // of dropping from a standstill.
                prey.m_RigidBody.Velocity = m_RigidBody.Velocity;
                prey.m_RigidBody.AngularVelocity = m_RigidBody.AngularVelocity;
            }
        }
        else if (IsInMyMouth(prey))
        {
            // Already set free by its own reset: it only needs its place in the scene back.
            prey.Transform.SetParent(m_PreysOriginalParentTransform, worldPositionStays: true);
        }
    }

    /// <summary>Lets the swinging hero go (only while hanging from him) and reports his escape.</summary>
    public void LetGoOfSwinger() => LetGoOfSwinger(true);

    private void LetGoOfSwinger(bool isEscaped)
    {
        // Outside a hang nothing happens, so callers need not check. Leaving the state is what
        // ends the loop in CR_HangOntoSwinger, which then restores mass, layer and sound.
        if (m_Behaviour != BehaviourState.HangingOntoSwinger)
            return;
        ReturnToNormalBehaviour();
        if (isEscaped && _swinger != null && IsHero(_swinger))
            P_MissionManager.OnEventEscapedFromMountainCat();
    }

    public override bool ChangeBehaviourState(BehaviourState newState)
    {
        // A change the base refuses must not start the idle voice.
        if (!base.ChangeBehaviourState(newState))
            return false;
        if (newState == BehaviourState.Idle)
            SwitchVoice(m_SoundEventNameIdle);
        return true;
    }

    public override void OnPreyConnectingGrappleWhilstCaptured()
    {
        // Remembered first because LetGoOfPrey empties the field. No escape is reported here,
        // since the cat goes on to hang from the same prey.
        var prey = m_CapturedPrey;
        LetGoOfPrey(false);
        if (prey != null)
            StartRoutine(CR_HangOntoSwinger(prey));
    }

    /// <summary>Another cat took the prey: the bite is reported when the prey was the hero; he did not escape.</summary>
    public override void OnPreyBeingStolenByOtherAnimal(Animal stealer)
    {
        // Read before the release, which clears m_CapturedPrey.
        bool hero = m_CapturedPrey != null && IsHero(m_CapturedPrey);
        LetGoOfPrey(false);
        ReturnToNormalBehaviour();
        Log.Info("Prey was stolen from animal " + Entity.Name + " by animal " + stealer.Entity.Name + ". " + Entity.Name + "'s state is " + m_Behaviour);
        if (hero)
            P_MissionManager.OnEventPlayerBeingBiteByOtherAnimal();
    }

    public override void OnSwingerBeingStolenByOtherAnimal(Animal stealer)
    {
        // Must be worked out before LetGoOfSwinger leaves the state. The state test also rules out
        // a swinger remembered from an earlier hang.
        bool hero = m_Behaviour == BehaviourState.HangingOntoSwinger && _swinger != null && IsHero(_swinger);
        LetGoOfSwinger(false);
        Log.Info("Swinger was stolen from animal " + Entity.Name + " by animal " + stealer.Entity.Name + ". " + Entity.Name + "'s state is " + m_Behaviour);
        if (hero)
            P_MissionManager.OnEventPlayerBeingBiteByOtherAnimal();
    }

    public override void OnSwingerHittingSurfaceHard() => LetGoOfSwinger();

    public override void WaterfallEntered(Component waterfall)
    {
        base.WaterfallEntered(waterfall);
        LetGoOfPrey(true);
        ReturnToNormalBehaviour();
    }

    public override void ApplyImpulseForce(Vector2 sourcePosition, float impulseForce, float angularVelocityToApply)
    {
        base.ApplyImpulseForce(sourcePosition, impulseForce, angularVelocityToApply);
        // A knock loosens the grip only after the delay, 0.6 seconds by default, so the prey takes
        // the push along with the cat.
        StartRoutine(CR_ReleasePreyAfterDelay(m_DelayOnReleasingPreyAfterReceivingImpulse));
    }

    public override void InjuryFromImpact(float collisionEnergy)
    {
        base.InjuryFromImpact(collisionEnergy);
        if (collisionEnergy > m_CollisionEnergyThatCausesCatToDrop)
            LetGoOfPrey(m_CapturedPrey != null && IsHero(m_CapturedPrey));
    }

    public override void ImpactWithSurfaceHardEnoughToDaze()
    {
        LetGoOfPrey(true);
        base.ImpactWithSurfaceHardEnoughToDaze();
    }

    public override void OnHotAreaEntered(float degreesToHeatPerFrame, ILavaPatch lavaPatch)
    {
        // Its own routine rather than a delayed call elsewhere, so that a restart cancels it with the cat's others.
        if (m_Behaviour == BehaviourState.CapturingPrey)
            StartRoutine(CR_ReleaseFromHotArea());
        base.OnHotAreaEntered(degreesToHeatPerFrame, lavaPatch);
    }

    public override void Kill(CauseOfDeath causeOfDeath)
    {
        base.Kill(causeOfDeath);
        // An inactive cat starts no release here; what it still holds is let go in Reset.
        if (Entity.ActiveInHierarchy)
            StartRoutine(CR_ReleasePreyAfterDelay(m_DelayOnReleasingPreyAfterDying));
        SetCatchTrigger(false);
    }

    public override void Reset()
    {
        // The routines stop in the base reset, so whatever a hang had changed is put back here.
        EndHanging();
        SetMainLayer(m_CollisionOriginalLayer);
        base.Reset();
        // Comes after the base reset: a prey already freed by its own reset is then only put back
        // under its former parent.
        LetGoOfPrey(false);
        _swinger = null;
        SetCatchTrigger(false);
    }

    // ---- helpers ----

    private void EndHanging()
    {
        m_StartedKillWarningAnim = false;
        if (_struggling.IsValid)
            SoundManager.Instance.StopEvent(_struggling, false);
        _struggling = SoundInstance.Invalid;
        SetMainLayer(m_CollisionOriginalLayer);
        if (_hanging && m_RigidBody != null)
            m_RigidBody.Mass = _massBeforeHanging;
        _hanging = false;
    }

    private static bool IsHero(PhysicalObject obj) => obj.Entity.Tag == GameTags.Player;

    /// <summary>
    /// Only the main and the dead body collider count, so a thing's other colliders do not set off
    /// a pounce or a catch.
    /// </summary>
    private static bool IsBodyCollider(Collider2D collider) =>
        collider.Entity.Name is Constants.m_CollisionMain or Constants.m_CollisionDead;

    private bool IsOwn(Collider2D collider)
    {
        var body = collider.AttachedBody;
        // The hierarchy test also covers colliders under the cat that are not attached to its
        // body.
        return (body != null && body == m_RigidBody) || collider.Transform.IsChildOf(Transform);
    }

    private bool IsInMyMouth(PhysicalObject prey)
    {
        var parent = prey.Transform.Parent;
        // The cat's own transform is included because the capture attaches prey there when no
        // attach point is set.
        return parent != null && (parent == m_PreyAttachPosPlayer || parent == m_PreyAttachPosNonPlayerObjects || parent == Transform);
    }

    /// <summary>
    /// The physics body's position is preferred, as the pounce measures its offset from the cat's
    /// own body position.
    /// </summary>
    private static Vector2 TargetPosition(PhysicalObject target) =>
        target.m_RigidBody == null ? target.Transform.Position.XY() : target.m_RigidBody.Position;

    private Vector2 BodyPosition() => m_RigidBody == null ? Transform.Position.XY() : m_RigidBody.Position;

    private void SetMainLayer(int layer)
    {
        if (m_ColliderMain != null)
            m_ColliderMain.Entity.Layer = layer;
    }

    private void SetAttackZone(bool on)
    {
        if (m_AttackZoneTriggerCollider != null)
            m_AttackZoneTriggerCollider.Enabled = on;
    }

    private void SetCatchTrigger(bool on)
    {
        if (m_CatchTargetTriggerCollider != null)
            m_CatchTargetTriggerCollider.Enabled = on;
    }
}
