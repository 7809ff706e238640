namespace Cragspur.Game;

/// <summary>
/// A pickup point: what the hero collects by touching it. It plays its collect animation, marks itself collected and
/// reports to the level's <see cref="PickupManager"/>. What it shows and is worth comes from the
/// <see cref="InGamePickup"/> on the same object.
/// </summary>
public class Pickup : SceneObject
{
    private const float FlyoutAngleMin = 0.7853982f;
    private const float FlyoutAngleMax = 2.3561945f;
    private const float FlyoutDistance = 300f;
    private const float FlyoutSeconds = 5f;
    private const float SproutParticleSeconds = 5f;
    private const float BirdDelaySeconds = 0.1f;
    private const float BirdSeconds = 3f;
    private static readonly Vector3 BirdFlight = new(50f, 30f, 0f);

    public const string PlayAnimState = "Play";
    public const string TakeOffAnimState = "TakeOff";

    public Collider2D? m_TriggerCollider;
    public PickupState m_PickupState;
    public int m_Id;
    public Renderer? m_PickupObjectRenderer;
    public Renderer? m_PickupObjectLeftoverRenderer;
    public ParticleEmitter? m_ParticlesGlow;
    public ParticleEmitter? m_ParticlesCollectPickup;
    public Entity? m_ParticlesCollectVIP;
    public ModelObject? m_modelObject;

    // Where the point rests, so a restart puts back a point that flew away.
    private Vector3 _homePosition;
    private Quaternion _homeRotation;
    private Transform? _flownAnimator;
    private Vector3 _flownAnimatorHome;
    private SoundInstance _fountain = SoundInstance.Invalid;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PickupState = PickupState.NotCollected;
        m_TriggerCollider = Entity.GetComponent<Collider2D>();
        _homePosition = Transform.LocalPosition;
        _homeRotation = Transform.LocalRotation;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopFountain();
    }

    public bool IsVIPMember
    {
        set
        {
            if (m_ParticlesCollectVIP != null)
                m_ParticlesCollectVIP.SetActive(value);
        }
    }

    /// <summary>Gives the point its slot and state: a collected point is hidden and cannot be touched, a collectable one shows and glows.</summary>
    public void Initialise(int id, PickupState state)
    {
        m_PickupState = state;
        m_Id = id;
        if (state != PickupState.NotCollected)
        {
            if (m_TriggerCollider != null)
                m_TriggerCollider.Enabled = false;
            SetVisualActiveState(false);
            if (m_PickupObjectLeftoverRenderer != null)
                m_PickupObjectLeftoverRenderer.Enabled = !IsEndless();
            if (m_ParticlesGlow != null)
                m_ParticlesGlow.Stop(true);
            return;
        }
        RestoreHome();
        if (m_TriggerCollider != null)
            m_TriggerCollider.Enabled = true;
        SetVisualActiveState(true);
        if (m_PickupObjectLeftoverRenderer != null)
            m_PickupObjectLeftoverRenderer.Enabled = false;
        if (m_ParticlesGlow != null)
            m_ParticlesGlow.Play();
    }

    public void SetVisualActiveState(bool active)
    {
        if (m_PickupObjectRenderer != null)
            m_PickupObjectRenderer.Enabled = active;
    }

    public override void SetupFromSpawned()
    {
        base.SetupFromSpawned();
        Initialise(0, PickupState.NotCollected);
    }

    public virtual void CollectPickup() => PlaySoundsOnCollecting();

    /// <summary>The collect sounds come from the in-game pickup; a point of its own plays none.</summary>
    public virtual void PlaySoundsOnCollecting() { }

    /// <summary>The hero's main body, and nothing else, collects a point.</summary>
    public static bool IsCollectingCollider(Collider? other)
    {
        if (other == null || other.Entity.Name != Constants.m_CollisionMain)
            return false;
        var owner = other.Entity.Parent;
        return owner != null && owner.HasTag(GameTags.Player);
    }

    protected override void OnVolumeEntered(Collider other)
    {
        if (m_PickupState != PickupState.NotCollected || !IsCollectingCollider(other))
            return;
        // The in-game pickup answers the same touch, once, before the count moves.
        var inGame = Entity.GetComponent<InGamePickup>();
        if (inGame != null)
            inGame.OnTouched();
        Collect();
    }

    private void Collect()
    {
        CollectPickup();
        m_PickupState = PickupState.Collected;
        if (m_TriggerCollider != null)
            m_TriggerCollider.Enabled = false;
        if (m_ParticlesGlow != null)
            m_ParticlesGlow.Stop(true);

        var particles = m_ParticlesCollectPickup;
        if (m_modelObject != null && m_modelObject.m_customParticle is { } custom)
        {
            var spawned = custom.Instantiate(Entity);
            spawned.Transform.LocalPosition = Vector3.Zero;
            particles = spawned.GetComponentInChildren<ParticleEmitter>(true);
        }

        PlayCollectAnimation(particles);
        if (particles != null)
            PlayWithChildren(particles);
        if (m_PickupObjectLeftoverRenderer != null)
            m_PickupObjectLeftoverRenderer.Enabled = true;

        var manager = PickupManager.instance;
        if (manager != null)
            manager.CollectPickup(this);
        else
            Log.Error("Collected pickup " + Entity.Name + " but the level has no pickup manager");
    }

    private void PlayCollectAnimation(ParticleEmitter? particles)
    {
        var type = m_modelObject != null ? m_modelObject.m_anitype : ItemAniType.Normal;
        switch (type)
        {
            case ItemAniType.Flyout:
                {
                    float a = Util.Random(FlyoutAngleMin, FlyoutAngleMax);
                    Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, a * MathUtil.Rad2Deg - 90f));
                    var to = Transform.Position + new Vector3(FlyoutDistance * MathF.Cos(a), FlyoutDistance * MathF.Sin(a), 0f);
                    Transform.MoveTo(to, FlyoutSeconds).SetEase(Ease.InOutSine).OnComplete(() => SetVisualActiveState(false));
                    break;
                }
            case ItemAniType.Sprout:
                PlayModelState(PlayAnimState);
                if (particles != null)
                    StartRoutine(StopParticlesLater(particles, SproutParticleSeconds));
                break;
            case ItemAniType.Flower:
                PlayModelState(PlayAnimState);
                break;
            case ItemAniType.Bird:
                {
                    var animator = PlayModelState(TakeOffAnimState);
                    if (animator != null)
                    {
                        _flownAnimator = animator.Transform;
                        _flownAnimatorHome = animator.Transform.LocalPosition;
                        animator.Transform.LocalMoveTo(BirdFlight, BirdSeconds).SetDelay(BirdDelaySeconds).SetEase(Ease.InOutSine)
                            .OnComplete(() => SetVisualActiveState(false));
                    }
                    break;
                }
            case ItemAniType.WaterPipe:
                StopFountain();
                if (SoundManager.instance is { } sound)
                    _fountain = sound.PlayEvent(SFXLib.FX.FountainSpray, Transform, 0f);
                break;
            case ItemAniType.StayStill:
                if (SoundManager.instance is { } oneShot)
                    oneShot.PlayOneShotSound(SFXLib.FX.PopInStar, Transform);
                break;
            default:
                SetVisualActiveState(false);
                break;
        }
    }

    // Particles play together with the emitters nested under them.
    private static void PlayWithChildren(ParticleEmitter particles)
    {
        foreach (var emitter in particles.Entity.GetComponentsInChildren<ParticleEmitter>(true))
            emitter.Play();
    }

    private Animator? PlayModelState(string state)
    {
        var animator = m_modelObject != null ? m_modelObject.Entity.GetComponentInChildren<Animator>(true) : null;
        if (animator != null && animator.HasState(state))
            animator.Play(state);
        return animator;
    }

    private static IEnumerator StopParticlesLater(ParticleEmitter particles, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (particles != null)
            particles.Stop();
    }

    /// <summary>Puts a point that flew out (or a bird that took off) back where the level placed it.</summary>
    private void RestoreHome()
    {
        Tweens.Kill(Transform.Entity);
        Transform.LocalPosition = _homePosition;
        Transform.LocalRotation = _homeRotation;
        if (_flownAnimator != null && _flownAnimator.Entity != null)
        {
            Tweens.Kill(_flownAnimator.Entity);
            _flownAnimator.LocalPosition = _flownAnimatorHome;
        }
        _flownAnimator = null;
        StopFountain();
    }

    private void StopFountain()
    {
        if (_fountain.IsValid && SoundManager.instance is { } sound)
            sound.StopEvent(_fountain, true);
        _fountain = SoundInstance.Invalid;
    }

    private static bool IsEndless() => LevelManager.instance is { } level && level.m_GameMode == GameMode.Endless;
}
