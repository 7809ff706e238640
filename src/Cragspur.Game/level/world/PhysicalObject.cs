/*
 * Contacts drive the impact side: OnContactEntered filters them by layer, counts the colliders
 * being touched and passes hard enough hits to ImpactWithSurface, which plays a rate-limited
 * sound. Outside pushes arrive through OnHitByAvalanche and ApplyImpulseForce, while a connected
 * grapple starts a routine that pulls the body on each physics step. OnCreated records the main
 * collider and the kinematic state, and Reset goes back to both after a fall, a capture or a
 * change of active collider. The splash emitter is borrowed from a pool, so the paths that end its
 * use run through RepoolSplash.
 */
namespace Cragspur.Game;

/// <summary>
/// The world object with a 2D rigid body: loose rocks, icicles, panels, dynamite, creatures and the hero. It turns
/// contacts into one game notion, the collision energy of an impact, decides which impacts count and whether they hit
/// a static surface, and gives every body the same reactions to the world: avalanche knocks, pushes with a spin, the
/// rope reeling it in, capture by a creature, waterfall splashes, and parking when it falls out of the level.
/// </summary>
public class PhysicalObject : DynamicObject
{
    public const string DefaultImpactSound = "event:/FX/Enviro/ObjectHitsGround";
    public const string WaterfallSound = "event:/FX/Enviro/ObjectOnWaterfall";
    public const string VelocityParameter = "velocity";

    private const int SplashPoolSize = 3;
    /// <summary>
    /// At or below this distance the push direction becomes zero, because normalising a zero-length
    /// offset would yield NaN and spoil the body's velocity.
    /// </summary>
    private const float MinPushDistance = 0.00001f;
    private const float AvalancheWeakPushFraction = 0.1f;
    /// <summary>
    /// The first check runs at once and the other three each follow an end-of-frame wait, which
    /// gives contacts time to be reported after a reset.
    /// </summary>
    private const int ResetSafetyChecks = 4;

    public SoundInstance m_SoundEventInsideWaterfall = SoundInstance.Invalid;
    public float m_LastTimeHitByAvalanche;
    public string m_SoundNameCollisionImpact = DefaultImpactSound;
    public Body2D? m_RigidBody;
    public ParticleEmitter? m_ParticleSystemSplashedInsideWaterfall;
    public Collider2D? m_ColliderMain;
    /// <summary>
    /// Tested here only against zero, which keeps the body from being spun or pulled when a grapple
    /// connects.
    /// </summary>
    public float m_ReelInSpeedFactor = 1f;
    /// <summary>
    /// Divides the pull force, so it must not be zero; doubling it halves the acceleration towards
    /// the grapple.
    /// </summary>
    public float m_TimeToAccelerateWhenGrapplePulling = 1f;
    public float m_SpeedUnderWhichShouldBeStationary = 0.6f;
    /// <summary>
    /// Zero removes only the push in ApplyImpulseForce; the old velocity is still cleared and the
    /// spin still applied.
    /// </summary>
    public float m_ImpulseForceScaleFactor = 1f;
    public Template? m_ParticleTemplateSplashedInsideWaterfall;
    public float m_AvalancheHitForceDownward = 450f;
    public float m_AvalancheHitForceHorizontalMax = 100f;
    public float m_MaxVelocityFromAvalancheHit = 15f;
    /// <summary>
    /// Both the cap and the divisor of the sound factor, so it must stay above zero.
    /// </summary>
    public float m_CollisionEnergyAtMaxInjury = 25f;
    public float m_MinEnergyNeededForCollisionAtAll = 1f;
    public float m_MinSpeedNeededForCollisionEvent = 1f;
    public float m_AngularVelocityToApplyOnGrapplingAnObject = 800f;

    /// <summary>Raised for every collision that passes the layer filter; the zorb ball listens while it is active.</summary>
    public static event Action<Contact2D>? onGetCollision2D;

    private Routine? _moveTowardsGrapple;
    private Routine? _resetSafetyCheck;
    private int _playerContacts;
    /// <summary>
    /// Number of static colliders touched at this moment; m_TouchingGround turns false only when it
    /// falls back to zero.
    /// </summary>
    private int _groundContacts;
    private bool _switchedOffByResetCheck;

    /// <summary>The collider that represents the body now: the main one while alive, the dead one after death.</summary>
    public Collider2D? m_ActiveCollider { get; protected set; }

    /// <summary>
    /// Taken once in OnCreated, since Deactivate makes the body kinematic and Reset needs the
    /// earlier value; false when there is no body.
    /// </summary>
    public bool m_OriginalKinematicState { get; private set; }

    public bool m_CaughtByAnimal { get; private set; }

    /// <summary>
    /// Still names the last captor after a release, so ask m_CaughtByAnimal whether a capture is in
    /// force.
    /// </summary>
    public Animal? m_AnimalThatHasCaughtMe { get; private set; }

    public float m_TimeLastPlayedImpactWithSurfaceSound { get; private set; }

    public bool m_TouchingGround { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_RigidBody == null)
        {
            Log.Warning("PreBuild : You should set m_RigidBody in Editor");
            m_RigidBody = GetComponent<Body2D>();
        }
        if (m_ColliderMain == null)
        {
            Log.Warning("PreBuild : You should set m_ColliderMain in Editor");
            var main = Entity.FindChild(Constants.m_CollisionMain);
            m_ColliderMain = main == null ? null : main.GetComponent<Collider2D>();
        }
        m_ActiveCollider = m_ColliderMain;
        m_OriginalKinematicState = m_RigidBody != null && m_RigidBody.IsKinematic;
        if (m_ParticleTemplateSplashedInsideWaterfall is not null)
            PoolManager.InitPool<ParticleEmitter>(m_ParticleTemplateSplashedInsideWaterfall, SplashPoolSize, SplashPoolSize);
    }

    protected override void OnContactEntered(Contact2D collision)
    {
        int otherLayer = collision.Other.Layer;
        // Counting has to precede the layer filter, as the early return below would otherwise
        // leave IsTouchingPlayer without any data.
        if (otherLayer == LevelTuning.LayerIgnoredFromGrappleRaycasts)
            _playerContacts++;
        if (otherLayer == LevelTuning.LayerIgnoredFromGrappleRaycasts || otherLayer == LevelTuning.LayerForStalactiteShatterFragments)
            return;
        // This is the closing speed along the contact normal, with no mass in it. A normal of (0,
        // 1) and a relative velocity of (3, 4) give 4, while a purely sliding contact gives 0.
        float energy = Vector2.Dot(collision.Normal, collision.RelativeVelocity);
        bool isStatic = IsThisCollisionStaticSurface(collision);
        if (isStatic)
        {
            _groundContacts++;
            m_TouchingGround = true;
        }
        float minSpeed = m_MinSpeedNeededForCollisionEvent;
        // Both tests are strict, and the second looks at the body's own speed, compared as squares
        // to avoid a root. With the default of 1, a body moving at 0.5 gives 0.25 against 1, so
        // being struck while nearly at rest triggers no impact.
        if (energy > m_MinEnergyNeededForCollisionAtAll && collision.OwnVelocity.LengthSquared() > minSpeed * minSpeed)
            ImpactWithSurface(energy, isStatic);
        onGetCollision2D?.Invoke(collision);
    }

    protected override void OnContactExited(Contact2D collision)
    {
        // The tests against zero in this method keep the counts from going negative if an exit
        // arrives after OnDeactivated has cleared them.
        if (collision.Other.Layer == LevelTuning.LayerIgnoredFromGrappleRaycasts && _playerContacts > 0)
            _playerContacts--;
        // Still on the ground while another piece of rock is touched: sliding from one rock onto the next.
        if (IsThisCollisionStaticSurface(collision) && _groundContacts > 0 && --_groundContacts == 0)
            m_TouchingGround = false;
    }

    /// <summary>The other collider is rock: on the ungrappleable layer, or a loose rock or icicle.</summary>
    public bool IsThisCollisionStaticSurface(Contact2D collision)
    {
        var other = collision.Other;
        return other.Layer == LevelTuning.LayerUngrappleableSurface || other.GetComponent<IStaticSurfaceBody>() is not null;
    }

    public virtual void ImpactWithSurface(float collisionEnergy, bool collidedWithStaticSurface)
    {
        float now = Time.GameTime;
        // One cooldown covers all impacts of this body, so a harder hit inside the interval stays
        // silent and does not extend it.
        if (now <= m_TimeLastPlayedImpactWithSurfaceSound + LevelTuning.MinTimeBetweenSurfaceImpactSounds)
            return;
        var sound = SoundManager.Instance;
        var handle = sound.PlayEvent(GetImpactWithSurfaceSound(), Transform, 0f);
        // The parameter is set through the handle of the playing event, so the event has to be
        // started first.
        sound.UpdateEventParameter(handle, new SoundManagerParameter(VelocityParameter, GetCollisionEnergySoundFactor(collisionEnergy)));
        m_TimeLastPlayedImpactWithSurfaceSound = now;
    }

    public virtual string GetImpactWithSurfaceSound() => m_SoundNameCollisionImpact;

    /// <summary>
    /// Maps energy to a loudness-style fraction capped at 1: with the default maximum of 25, an
    /// energy of 10 gives 0.4 and one of 40 gives 1. Negative energy is not raised to zero, but
    /// OnContactEntered passes on only energies above its minimum.
    /// </summary>
    public float GetCollisionEnergySoundFactor(float collisionEnergy) =>
        Math.Min(collisionEnergy, m_CollisionEnergyAtMaxInjury) / m_CollisionEnergyAtMaxInjury;

    protected override void OnParticleHit(Entity other)
    {
        // The avalanche component is looked for on the parent of the entity that was hit, so
        // particles without such a parent are ignored.
        var parent = other.Parent;
        if (parent != null && parent.GetComponent<IAvalanche>() is not null)
            OnHitByAvalanche(other);
    }

    public virtual void OnHitByAvalanche(Entity avalancheParticles)
    {
        float now = Time.GameTime;
        // Avalanche particles can hit many times in quick succession; the interval turns them into
        // single knocks. Without a body the time is not stamped either.
        if (now <= m_LastTimeHitByAvalanche + LevelTuning.MinTimeBetweenAvalancheCollisionsOnObjects || m_RigidBody == null)
            return;
        m_LastTimeHitByAvalanche = now;
        float x = Util.Random(-m_AvalancheHitForceHorizontalMax, m_AvalancheHitForceHorizontalMax);
        // A body already faster than the limit gets a tenth of the downward push, -45 instead of
        // -450 by default, so repeated knocks do not keep accelerating it at full strength. The
        // sideways part is random and is not reduced.
        float y = m_RigidBody.Velocity.Length() > m_MaxVelocityFromAvalancheHit
            ? -AvalancheWeakPushFraction * m_AvalancheHitForceDownward
            : -m_AvalancheHitForceDownward;
        m_RigidBody.AddImpulse(new Vector2(x, y));
    }

    public virtual void ApplyImpulseForce(Vector2 sourcePosition, float impulseForce, float angularVelocityToApply)
    {
        var body = m_RigidBody;
        if (body == null)
            return;
        var offset = body.Position - sourcePosition;
        var d = offset.Length() <= MinPushDistance ? Vector2.Zero : Vector2.Normalize(offset);
        // Clearing the velocity first makes the result depend on the push alone, not on how the
        // body was moving.
        body.Velocity = Vector2.Zero;
        float mass = body.Mass;
        // Multiplying by mass cancels the mass in the impulse, so light and heavy bodies leave at
        // the same speed. From a source at (0, 0), a body at (3, 4) has direction (0.6, 0.8);
        // force 10 and scale 1 give a velocity of (6, 8).
        if (m_ImpulseForceScaleFactor != 0f)
            body.AddImpulse(d * mass * m_ImpulseForceScaleFactor * impulseForce);
        // Spin, unlike the push, does weaken with mass: a request of 360 on a body of twice the
        // normal mass, pushed to the right, gives -180. A request of zero leaves the present spin
        // alone.
        if (angularVelocityToApply != 0f)
            body.AngularVelocity = (d.X < 0f ? angularVelocityToApply : -angularVelocityToApply) / (mass / LevelTuning.MassOfANormalObject);
    }

    public override void GrappleConnected(GrappleScript grapple)
    {
        base.GrappleConnected(grapple);
        // Any earlier pull is stopped first, since two routines running together would apply the
        // force twice per step.
        StopRoutine(_moveTowardsGrapple);
        _moveTowardsGrapple = StartRoutine(CR_MoveTowardsGrappleSource());
    }

    public override void GrappleDisconnected()
    {
        base.GrappleDisconnected();
        StopRoutine(_moveTowardsGrapple);
        _moveTowardsGrapple = null;
    }

    public override bool IsCurrentlyInMotion() => m_RigidBody != null && m_RigidBody.Velocity.Length() > m_SpeedUnderWhichShouldBeStationary;

    private IEnumerator CR_MoveTowardsGrappleSource()
    {
        // The connection is read one physics step later, so a grapple that is gone by then ends
        // the routine before any spin is applied.
        yield return Wait.PhysicsStep;
        var grapple = m_ConnectedGrapple;
        var body = m_RigidBody;
        if (grapple == null || body == null)
            yield break;
        if (grapple.m_PivotList.Count == 0)
        {
            Log.Warning("No pivot points in list, aborting attempt at pulling physical object towards player");
            yield break;
        }
        if (m_ReelInSpeedFactor == 0f)
            yield break;
        float massFactor = body.Mass / LevelTuning.MassOfANormalObject;
        bool leftOfOwner = Transform.Position.X < grapple.Transform.Position.X;
        // The body gets one initial spin, its sign set by the side of the grapple it lies on. At
        // twice the normal mass the default 800 becomes 400.
        body.AngularVelocity = (leftOfOwner ? -m_AngularVelocityToApplyOnGrapplingAnObject : m_AngularVelocityToApplyOnGrapplingAnObject) / massFactor;
        while (m_IsGrappleAttachedToMe && grapple != null)
        {
            var v = grapple.CalcVelocityToPullInConnectedObj(this);
            // The mass factor makes the acceleration v divided by the time setting, whatever the
            // body weighs. The pull velocity is computed anew each step because the body and the
            // grapple may both have moved.
            body.AddForce(v * body.Mass / m_TimeToAccelerateWhenGrapplePulling);
            yield return Wait.PhysicsStep;
        }
    }

    public virtual void CaughtByAnimal(Animal animal)
    {
        m_AnimalThatHasCaughtMe = animal;
        // Only the collider active at this moment is switched off; the body itself keeps its
        // velocity and kinematic state.
        if (m_ActiveCollider != null)
            m_ActiveCollider.Enabled = false;
        m_CaughtByAnimal = true;
    }

    public virtual void ReleasedByAnimal()
    {
        if (m_ActiveCollider != null)
            m_ActiveCollider.Enabled = true;
        m_CaughtByAnimal = false;
    }

    /// <summary>A waterfall's water reached the body; the waterfall itself is not asked anything.</summary>
    public virtual void WaterfallEntered(Component waterfall)
    {
        var sound = SoundManager.Instance;
        // The old sound is stopped before its handle is overwritten, because afterwards nothing
        // here could stop it.
        if (m_SoundEventInsideWaterfall.IsValid)
            sound.StopEvent(m_SoundEventInsideWaterfall, true);
        m_SoundEventInsideWaterfall = sound.PlayEvent(WaterfallSound, Transform, 0f);
        // An emitter still held from an earlier entry is played again instead of taking a second
        // one from the pool.
        if (m_ParticleSystemSplashedInsideWaterfall == null && m_ParticleTemplateSplashedInsideWaterfall is not null)
            m_ParticleSystemSplashedInsideWaterfall = PoolManager.GetPoolObject<ParticleEmitter>(m_ParticleTemplateSplashedInsideWaterfall, Transform);
        if (m_ParticleSystemSplashedInsideWaterfall != null)
            m_ParticleSystemSplashedInsideWaterfall.Play();
    }

    public virtual void WaterfallLeft()
    {
        if (m_SoundEventInsideWaterfall.IsValid)
            SoundManager.Instance.StopEvent(m_SoundEventInsideWaterfall, true);
        RepoolSplash();
    }

    /// <summary>The object fell out of the level: parked out of the way until the next reset.</summary>
    public virtual void Deactivate()
    {
        var body = m_RigidBody;
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        // With no object root to switch off, the object is moved sideways by a fixed offset and
        // its z is set to 0.
        if (m_ObjectRoot == null)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + LevelTuning.XTeleportOffsetForObjectsFallenOutOfLevel, p.Y, 0f);
        }
        else
        {
            m_ObjectRoot.SetActive(false);
        }
        if (body != null)
        {
            // A kinematic body is not moved by gravity or forces, so the parked object stays put
            // until Reset restores the recorded state.
            body.IsKinematic = true;
            body.Sleep();
        }
        RepoolSplash();
    }

    public override void Reset()
    {
        // Reactivation comes first because the routine at the end of this method is started only
        // on an active entity.
        if (_switchedOffByResetCheck)
        {
            _switchedOffByResetCheck = false;
            Entity.SetActive(true);
        }
        base.Reset();
        var body = m_RigidBody;
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.WakeUp();
        }
        RepoolSplash();
        if (m_ColliderMain != null)
            m_ColliderMain.Enabled = true;
        // The main collider must be active again before ReleasedByAnimal runs, as that method
        // enables whichever collider is active now.
        m_ActiveCollider = m_ColliderMain;
        if (m_CaughtByAnimal)
            ReleasedByAnimal();
        if (body != null)
            body.IsKinematic = m_OriginalKinematicState;
        if (m_ActiveInEndlessMode && Entity.ActiveInHierarchy)
        {
            StopRoutine(_resetSafetyCheck);
            _resetSafetyCheck = StartRoutine(CR_SafetyCheckToSeeIfPlayerResetInside());
        }
    }

    protected override void OnDeactivated()
    {
        // The counts start from zero on the next activation, so contacts from before the
        // switch-off cannot keep the object marked as grounded or touching the player.
        _playerContacts = 0;
        _groundContacts = 0;
        m_TouchingGround = false;
        UIRoot.CallAtNextFrame(RepoolSplash, null);
    }

    // The hero is never switched off by this check, and only what the check itself switched off comes back.
    private IEnumerator CR_SafetyCheckToSeeIfPlayerResetInside()
    {
        for (int i = 0; i < ResetSafetyChecks; i++)
        {
            if (i > 0)
                yield return Wait.EndOfFrame;
            if (this is PlayerController)
                yield break;
            if (IsTouchingPlayer())
            {
                Log.Info("-----> " + Entity.Name + " is touching player on reset, disabling it to avoid player getting stuck");
                _switchedOffByResetCheck = true;
                Entity.SetActive(false);
                yield break;
            }
        }
    }

    // Counted from the contacts, which the impact rules otherwise ignore for the hero's layer.
    private bool IsTouchingPlayer() => _playerContacts > 0;

    private void RepoolSplash()
    {
        var splash = m_ParticleSystemSplashedInsideWaterfall;
        if (splash == null)
            return;
        // The pool call takes a local by reference, so the field has to be cleared separately;
        // otherwise WaterfallEntered would play an emitter already handed back. With nothing held
        // the method returns early, so callers need no test of their own.
        PoolManager.RepoolObject(m_ParticleTemplateSplashedInsideWaterfall, ref splash);
        m_ParticleSystemSplashedInsideWaterfall = null;
    }
}
