/*
 * Tracks life, heat and contact for a physical body. A lava patch calls OnHotAreaEntered, after
 * which OnFrame feeds HeatUp until OnHotAreaLeft clears the patch; cooling then starts after a
 * delay and ends in OnCooledDownToNormal. Hard impacts and overheating both lead to the virtual
 * Kill, which swaps colliders and ends the heating. The sizzle emitter also gates the effects:
 * without one, the body still heats and dies, but HeatUp starts neither burning sound nor coolant
 * effects. Reset undoes all this for a new attempt.
 */
namespace Cragspur.Game;

/// <summary>
/// The physical object that can die: dynamite, creatures and the hero. It adds a life flag with a second collider
/// for the dead body, destruction by a hard impact on a static surface, and a temperature that rises on lava, cools
/// after leaving it and kills above a limit, with sizzle, burning sound and the coolant gadget's effects. It also
/// counts the colliders touching it each physics step and keeps its speed of the step before, for hazards that judge
/// crushing and sudden hits.
/// </summary>
public class PhysicalDestructible : PhysicalObject
{
    public const string LavaBurnSound = "event:/FX/Enviro/ObjectOnLava";
    public const string FreezePopSound = "event:/FX/Gadgets/FreezePop";
    public const string FreezeAppearSound = "event:/FX/Gadgets/FreezeAppear";
    public const string HotParameter = "hot";

    /// <summary>
    /// The list of coolant templates is read by position, in the order of the three indices below;
    /// templates past the third are not instantiated.
    /// </summary>
    private const int CoolantSlots = 3;
    private const int CoolantNormal = 0;
    private const int CoolantHot = 1;
    private const int CoolantGone = 2;
    private const float CoolantHotFraction = 0.68f;
    private const float CoolantGoneFraction = 0.97f;

    public SoundInstance m_SoundEventLavaBurn = SoundInstance.Invalid;
    public ParticleEmitter? m_ParticleSystemSizzling;
    public Collider2D? m_ColliderDead;
    public float m_BaseTemperature;
    public float m_ParticlesSizzlingStartSizeMax;
    public float m_ParticlesSizzlingEmissionMax;
    public ILavaPatch? m_currentLavaPatch;

    /// <summary>Degrees the current patch adds in one physics step's length of time.</summary>
    public float m_HeatTransferRateOfCurrentHotArea;

    public int m_NumObjectsTouchingMeThisFrame;
    /// <summary>
    /// Also the divisor for the sizzle strength and the coolant stage, so it must stay above zero.
    /// </summary>
    public float m_MaxTempCanWithstand = 500f;
    public float m_TimeBeforeCoolingDownAfterLeavingHeat = 0.5f;
    public float m_TemperatureReturnToNormalRate = 200f;
    public float m_TimeToBurnForAfterDeathFromHeat = 4f;
    public float m_SizzleParticlesFractionOfMaxSizeToStartAt = 0.3f;
    public float m_CollisionEnergyNeededToDestroy = 50f;
    public Template? m_ParticleTemplateSizzling;
    public List<Template> m_ParticleSystemCoolant = new();
    public ParticleEmitter?[] CoolantEffect = new ParticleEmitter?[CoolantSlots];
    public Template? m_PreUICoolant;
    public Entity? UICoolant;
    public ParticleEmitter? CurrentCoolantPar;

    private Routine? _stopBurning;

    public int m_NumObjectsTouchingMeLastFrame { get; private set; }

    /// <summary>
    /// Holds the squared speed, so a threshold has to be squared before comparing: a speed of 5 is
    /// stored as 25.
    /// </summary>
    public float m_SqrVelocityLastFrame { get; protected set; }

    public float m_LastTimeGotBurnt { get; private set; }

    public float m_Temperature { get; protected set; }

    public bool m_Alive { get; protected set; } = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        var dead = Entity.FindChild(Constants.m_CollisionDead);
        m_ColliderDead = dead == null ? null : dead.GetComponent<Collider2D>();
        if (m_ParticleTemplateSizzling is not null)
        {
            var made = m_ParticleTemplateSizzling.Instantiate(Entity);
            m_ParticleSystemSizzling = made.GetComponentInChildren<ParticleEmitter>(true);
            if (m_ParticleSystemSizzling != null)
            {
                // The emitter's authored values are kept as maxima, because OnFrame overwrites the
                // live ones with scaled values.
                m_ParticlesSizzlingEmissionMax = m_ParticleSystemSizzling.RatePerSecond;
                m_ParticlesSizzlingStartSizeMax = m_ParticleSystemSizzling.Size.Max;
            }
        }
        if (m_ParticleSystemCoolant.Count > 0)
        {
            for (int i = 0; i < m_ParticleSystemCoolant.Count && i < CoolantSlots; i++)
                CoolantEffect[i] = m_ParticleSystemCoolant[i].Instantiate(Entity).GetComponentInChildren<ParticleEmitter>(true);
        }
        if (m_PreUICoolant is not null)
        {
            UICoolant = m_PreUICoolant.Instantiate(Entity);
            UICoolant.SetActive(false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!m_Alive || m_RigidBody == null)
            return;
        m_SqrVelocityLastFrame = m_RigidBody.Velocity.LengthSquared();
        // Contacts add to the running count until the next step, so only the copy made here is a
        // finished count. A dead body returns above, and its last values stay as they are.
        m_NumObjectsTouchingMeLastFrame = m_NumObjectsTouchingMeThisFrame;
        m_NumObjectsTouchingMeThisFrame = 0;
    }

    protected override void OnContactHeld(Contact2D collision) => m_NumObjectsTouchingMeThisFrame++;

    protected override void OnFrame()
    {
        // A pause halts heating and cooling as well as the burning sound, since nothing below
        // runs.
        if (LevelTuning.GamePaused)
        {
            if (m_SoundEventLavaBurn.IsValid)
                SoundManager.Instance.StopEvent(m_SoundEventLavaBurn, true);
            return;
        }
        if (!m_Alive)
            return;
        if (DebugHud.InDebugMode(DebugMode.Player) && this is PlayerController)
        {
            DebugHud.AddDebugTextLineUpdate("Player Temp : " + m_Temperature);
            DebugHud.EndDebugTextOutputThisFrame(DebugMode.Player);
        }
        if (m_currentLavaPatch is not null)
        {
            // Scaled by the frame's length in physics steps, so lava harms as fast at 30 frames a second as at 60.
            float step = Time.PhysicsStep;
            // With a rate of 5, a physics step of 0.02 s and a frame of 0.04 s, this adds 5 * 0.04
            // / 0.02 = 10 degrees. A step of zero would divide by zero, so the plain rate is used
            // then.
            HeatUp(step > 0f ? m_HeatTransferRateOfCurrentHotArea * Time.DeltaTime / step : m_HeatTransferRateOfCurrentHotArea);
        }
        else if (m_Temperature > m_BaseTemperature)
        {
            // By default a body at 400 degrees with a base of 0 waits half a second and then needs
            // two seconds to cool. Clamping to the base lets the next frame fall through to the
            // branch that stops the sizzle.
            if (Time.GameTime - m_LastTimeGotBurnt > m_TimeBeforeCoolingDownAfterLeavingHeat)
                m_Temperature = Math.Max(m_BaseTemperature, m_Temperature - m_TemperatureReturnToNormalRate * Time.DeltaTime);
        }
        else if (m_ParticleSystemSizzling != null && m_ParticleSystemSizzling.IsEmitting)
        {
            OnCooledDownToNormal();
        }
        var sizzle = m_ParticleSystemSizzling;
        if (sizzle != null && sizzle.IsPlaying)
        {
            float f = m_Temperature / m_MaxTempCanWithstand;
            SoundManager.Instance.UpdateEventParameter(m_SoundEventLavaBurn, new SoundManagerParameter(HotParameter, f));
            // Maps the heat fraction onto the range from the starting share to full strength: at
            // 250 of 500 degrees, 0.3 + 0.5 * 0.7 = 0.65 of the maxima.
            float s = m_SizzleParticlesFractionOfMaxSizeToStartAt + f * (1f - m_SizzleParticlesFractionOfMaxSizeToStartAt);
            sizzle.RatePerSecond = s * m_ParticlesSizzlingEmissionMax;
            sizzle.Size = s * m_ParticlesSizzlingStartSizeMax;
        }
    }

    public virtual bool HitWithEnoughEnergyToDestroy(float collisionEnergy) => collisionEnergy > m_CollisionEnergyNeededToDestroy;

    public virtual void ImpactWithEnoughEnergyToDestroy() => Kill(CauseOfDeath.HitSurfaceHard);

    /// <summary>A lava patch took the body in; <paramref name="degreesToHeatPerFrame"/> is for one physics step's time.</summary>
    public virtual void OnHotAreaEntered(float degreesToHeatPerFrame, ILavaPatch lavaPatch)
    {
        m_HeatTransferRateOfCurrentHotArea = degreesToHeatPerFrame;
        m_currentLavaPatch = lavaPatch;
    }

    public virtual void OnHotAreaLeft(ILavaPatch? lavaPatch) => m_currentLavaPatch = null;

    public virtual void OnCooledDownToNormal()
    {
        if (m_SoundEventLavaBurn.IsValid)
            SoundManager.Instance.StopEvent(m_SoundEventLavaBurn, true);
        if (m_ParticleSystemSizzling != null)
            m_ParticleSystemSizzling.Stop();
        if (m_ParticleSystemCoolant.Count > 0)
            StopCoolantEffect();
    }

    public virtual void HeatUp(float degrees)
    {
        m_Temperature += degrees;
        // Renewed on each heating, so the delay before cooling counts from the last one.
        m_LastTimeGotBurnt = Time.GameTime;
        var sizzle = m_ParticleSystemSizzling;
        if (sizzle != null)
        {
            if (!sizzle.IsPlaying)
            {
                m_SoundEventLavaBurn = SoundManager.Instance.PlayEvent(LavaBurnSound, Transform, 0f);
                sizzle.Play();
            }
            // Must come before the kill below: Kill clears the current patch, and without a patch
            // no coolant effect is chosen.
            PlayCoolantEffect();
        }
        // The life check keeps further heating of a dead body from killing it again and restarting
        // the burn-out delay.
        if (m_Alive && m_Temperature > m_MaxTempCanWithstand)
        {
            Kill(CauseOfDeath.ExceededMaxTemperature);
            StopRoutine(_stopBurning);
            _stopBurning = StartRoutine(CR_StopBurningAfterDelay());
        }
    }

    public void PlayCoolantEffect()
    {
        if (m_currentLavaPatch is not { IsHasCoolant: true })
            return;
        float f = m_Temperature / m_MaxTempCanWithstand;
        // With a limit of 500 degrees, the normal stage lasts up to 340, the hot one begins above
        // that, and the coolant is gone from 485.
        int index = f >= CoolantGoneFraction ? CoolantGone : f > CoolantHotFraction ? CoolantHot : CoolantNormal;
        PlayCoolant(index);
    }

    public void PlayCoolant(int index)
    {
        if (UICoolant != null)
        {
            UICoolant.SetActive(index != CoolantGone);
            if (index != CoolantGone && UICoolant.GetComponent<UICoolant>() is { } indicator)
                indicator.SetIma(index == CoolantHot);
        }
        // Once the last effect has played, no other starts until Reset clears CurrentCoolantPar;
        // the indicator above is still updated. The last slot must be filled for effects to play,
        // because an empty one equals the initial null and returns here.
        var last = CoolantEffect[CoolantSlots - 1];
        if (CurrentCoolantPar == last)
            return;
        for (int i = 0; i < CoolantSlots; i++)
        {
            var effect = CoolantEffect[i];
            if (effect == null)
                continue;
            if (i == index)
            {
                // An effect already playing is left alone, so the sound is heard once per start
                // and not on every heated frame.
                if (!effect.IsPlaying)
                {
                    effect.Play();
                    CurrentCoolantPar = effect;
                    SoundManager.Instance.PlayOneShotSound(index == CoolantGone ? FreezePopSound : FreezeAppearSound, Transform);
                }
            }
            else
            {
                effect.Stop();
            }
        }
    }

    /// <summary>
    /// Leaves CurrentCoolantPar as it is, so coolant that has given out stays spent after the body
    /// leaves the lava.
    /// </summary>
    public void StopCoolantEffect()
    {
        if (UICoolant != null)
            UICoolant.SetActive(false);
        foreach (var effect in CoolantEffect)
        {
            if (effect != null)
                effect.Stop();
        }
    }

    public override void ImpactWithSurface(float collisionEnergy, bool collidedWithStaticSurface)
    {
        base.ImpactWithSurface(collisionEnergy, collidedWithStaticSurface);
        // Only static surfaces destroy, and only above the limit, not at it. What follows is left
        // to the virtual call, which LivingThing narrows to bodies on the ground.
        if (m_Alive && collidedWithStaticSurface && HitWithEnoughEnergyToDestroy(collisionEnergy))
        {
            Log.Info("Object: " + Entity.Name + " impact with surface with collision energy: " + collisionEnergy + ", which is greater than energy needed to destroy : " + m_CollisionEnergyNeededToDestroy);
            ImpactWithEnoughEnergyToDestroy();
        }
    }

    public virtual void Kill(CauseOfDeath causeOfDeath)
    {
        m_Alive = false;
        // Goes through the virtual method so that subclasses can end their own burning effects:
        // Animal fades its voice here, before its Kill starts the death sound.
        if (m_currentLavaPatch is not null)
            OnHotAreaLeft(m_currentLavaPatch);
        WaterfallLeft();
        // A pounced-on body keeps its main collider and its dead one is not switched on, though
        // m_ActiveCollider still moves to the dead one, which is null when the object has no such
        // child.
        if (causeOfDeath != CauseOfDeath.PouncedOnByCat)
        {
            if (m_ColliderMain != null)
                m_ColliderMain.Enabled = false;
            if (m_ColliderDead != null)
                m_ColliderDead.Enabled = true;
        }
        m_ActiveCollider = m_ColliderDead;
    }

    private IEnumerator CR_StopBurningAfterDelay()
    {
        yield return Wait.Seconds(m_TimeToBurnForAfterDeathFromHeat);
        // A reset during the wait may have revived the object, and Reset stops this routine only
        // when a sizzling template is set.
        if (m_Alive)
            yield break;
        if (m_ParticleTemplateSizzling is not null)
        {
            if (m_SoundEventLavaBurn.IsValid)
                SoundManager.Instance.StopEvent(m_SoundEventLavaBurn, true);
            if (m_ParticleSystemSizzling != null)
            {
                m_ParticleSystemSizzling.Stop();
                m_ParticleSystemSizzling.Size = 0f;
            }
        }
        if (m_ParticleSystemCoolant.Count > 0)
            StopCoolantEffect();
    }

    public override void Reset()
    {
        base.Reset();
        m_Alive = true;
        if (m_ColliderDead != null)
            m_ColliderDead.Enabled = false;
        m_SqrVelocityLastFrame = 0f;
        m_Temperature = m_BaseTemperature;
        // Called even when no patch is held, so overrides must accept null.
        OnHotAreaLeft(m_currentLavaPatch);
        if (m_ParticleTemplateSizzling is not null)
        {
            StopRoutine(_stopBurning);
            _stopBurning = null;
            if (m_ParticleSystemSizzling != null)
            {
                m_ParticleSystemSizzling.Stop(true);
                m_ParticleSystemSizzling.Size = 0f;
            }
        }
        if (m_ParticleSystemCoolant.Count > 0)
            StopCoolantEffect();
        // Otherwise the last coolant effect would block every later one for the rest of the object's life.
        CurrentCoolantPar = null;
    }
}
