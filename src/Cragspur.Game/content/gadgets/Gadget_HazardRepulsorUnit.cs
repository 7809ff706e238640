/*
 * Strikes animals that enter its trigger volume. OnVolumeEntered finds the animal, pushes the hero
 * back and hands OnLockTarget a callback that holds the blow. OnLockTarget launches a fist that
 * runs the callback on arrival, or runs it at once when no fist can be made. The unit and its
 * fists share one emitter. Setup keeps a single unit per run, and Dispose takes down the fists
 * still listed.
 */
namespace Cragspur.Game;

/// <summary>
/// The hazard repulsor unit: a ring round the hero that punches every goat or mountain cat entering it with a flying
/// fist, knocking the animal away and the hero a little back. It has no cool-down.
/// </summary>
public sealed class Gadget_HazardRepulsorUnit : GadgetBase
{
    public const string K_COLLISION_MAIN = "Collision_Main";
    public const string ObjectName = "Gadget_HazardRepulsorUnit";
    public const float FistDrop = 1f;

    // A static of the run, so that one runtime never sees another's.
    private static Gadget_HazardRepulsorUnit? _instance
    {
        get => RunState<Gadget_HazardRepulsorUnit>.Instance;
        set => RunState<Gadget_HazardRepulsorUnit>.Instance = value;
    }

    public ParticleEmitter? m_fx;
    public Template? m_punchPrefab;
    public CircleCollider2D? m_collider;
    public float m_duration = 0.2f;
    public float m_colliderRadius = 3.5f;
    public float m_MinYDistFromPlayerNeededForNormalRepulsorBlast = 0.5f;
    public float m_RepulsorYOffsetFudge = 0.7f;
    public float m_PlayerPushbackForceFromUsingRepulsor = 4f;
    public float m_RepulsorAngularVelocityForPlayerPushback = 150f;
    public float m_RepulsorAngularVelocity = 100f;
    public float m_RepulsorForce = 32f;

    // Fists still in flight, taken down with the unit so that none strikes in the next attempt.
    private readonly List<GadgetPunchFist> _fists = new();

    public static Gadget_HazardRepulsorUnit? Instance => Exists(_instance) ? _instance : null;

    public static void Setup(PlayerController hero)
    {
        if (Instance != null || hero == null)
            return;
        // Init records the instance, so the result is not kept here.
        Create<Gadget_HazardRepulsorUnit>(hero);
    }

    public static void Clean()
    {
        DestroyGadget(_instance);
        _instance = null;
    }

    public override void Init(PlayerController pc)
    {
        base.Init(pc);
        _instance = this;
        if (pc != null)
            SetParent(pc);
        Entity.Name = ObjectName;
        if (m_fx != null)
        {
            // The emitter's own length replaces the default of 0.2, so the wait in OnAcviting
            // matches the effect.
            m_duration = m_fx.Duration;
            m_fx.Transform.Rotation = Quaternion.Identity;
        }
        if (m_collider != null)
            m_collider.Radius = m_colliderRadius;
    }

    /// <summary>Where the blow on an animal comes from: the hero when it is well above him, else just below it.</summary>
    public Vector2 ImpulseOrigin(Vector2 hero, Vector2 animal) =>
        animal.Y - hero.Y > m_MinYDistFromPlayerNeededForNormalRepulsorBlast
            ? hero
            : new Vector2(hero.X, animal.Y - m_RepulsorYOffsetFudge);

    protected override void OnVolumeEntered(Collider other)
    {
        // The name must match exactly, and the Animal is looked for on the direct parent of the
        // collider's entity, no higher.
        if (other == null || other.Entity.Name != K_COLLISION_MAIN)
            return;
        var owner = other.Entity.Parent;
        var animal = owner == null ? null : owner.GetComponent<Animal>();
        var hero = m_player;
        if (animal == null || hero == null)
            return;
        var heroPos = PlayerPos2D;
        var animalPos = new Vector2(animal.Transform.Position.X, animal.Transform.Position.Y);
        // Worked out on entry, so the blow keeps these positions although it lands later. With the
        // hero at y 0 and the default settings, an animal at y 2 is struck from the hero's
        // position. One at y 0.4 is within the 0.5 limit and is struck from y -0.3, which is 0.7
        // below it.
        var origin = ImpulseOrigin(heroPos, animalPos);
        hero.ApplyPushbackForce(animalPos, m_PlayerPushbackForceFromUsingRepulsor, m_RepulsorAngularVelocityForPlayerPushback);
        OnLockTarget(animal, () =>
        {
            // The fist takes time to arrive, and the animal may be gone by then.
            if (animal == null)
                return;
            animal.ApplyImpulseForce(origin, m_RepulsorForce, m_RepulsorAngularVelocity);
            var shaker = CameraShaker.instance;
            if (shaker != null)
                shaker.StartCamShake(ShakeType.WallCollisionHeavy, Entity);
        });
    }

    public void OnLockTarget(Animal animal, Action onPunched)
    {
        var fist = GetsPunchFist();
        // Fists destroy themselves when their clip ends. Dropping the finished ones here keeps the
        // list from growing with every punch.
        _fists.RemoveAll(f => f == null);
        if (fist != null)
        {
            _fists.Add(fist);
            var p = PlayerPos;
            // Punch replaces this z with -1, so x and y are what count here.
            fist.Transform.Position = new Vector3(p.X, p.Y - FistDrop, p.Z);
            fist.Punch(animal.Entity, onPunched);
        }
        else
        {
            // Without a fist the animal is still knocked away, just with no flight before it.
            onPunched();
        }
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.Gadgets_RepulsorActivate, Transform.Position);
        StartRoutine(OnAcviting());
    }

    public GadgetPunchFist? GetsPunchFist()
    {
        if (m_punchPrefab is null)
            return null;
        var fist = m_punchPrefab.Instantiate().GetComponent<GadgetPunchFist>();
        // The fist moves this shared emitter to the target and plays it when the hit lands.
        if (fist != null)
            fist.m_pfx = m_fx;
        return fist;
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var fist in _fists)
            if (fist != null)
                Destroy(fist.Entity);
        _fists.Clear();
    }

    public IEnumerator OnAcviting()
    {
        if (m_fx == null)
            yield break;
        m_fx.Play();
        yield return Wait.Seconds(m_duration);
        // Checked again because the emitter may have gone during the wait.
        if (m_fx != null)
            m_fx.Stop();
    }
}
