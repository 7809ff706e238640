namespace Cragspur.Assets;

/// <summary>
/// The goat and the mountain cat as a level places them: the model with its clips, a 2D body that stands on its
/// feet at the origin, the living and dead colliders, the attack zone in front, and for the cat its catch trigger
/// and the points in its mouth that hold its prey. The creatures' impulses are fixed amounts (the goat's hop 300,
/// the stand-up hop 500, the cat's pounce up to 600), so their masses are chosen for the hops and leaps those give.
/// </summary>
public static class CreatureTemplates
{
    public const string GoatPath = "Creatures/Goat";
    public const string MountainCatPath = "Creatures/MountainCat";
    public const string KickImpactPath = "Creatures/GoatKickImpact";
    public const string DazedPath = "Creatures/DazedStars";

    public const string AttackZoneName = "AttackZone";
    public const string CatchTriggerName = "CatchTrigger";

    /// <summary>A hop of 300 lifts the goat about a metre.</summary>
    public const float GoatMass = 60f;

    /// <summary>A full pounce of 600 leaves at 12 units a second; the stand-up hop of 500 at 10.</summary>
    public const float CatMass = 50f;

    /// <summary>The goat's body from its hooves to its back, symmetric so that it fits either way it faces.</summary>
    private static readonly Vector2[] GoatOutline =
        [new(-0.7f, 0.04f), new(0.7f, 0.04f), new(0.86f, 0.9f), new(0.62f, 1.46f), new(-0.62f, 1.46f), new(-0.86f, 0.9f)];

    /// <summary>The cat's body from its paws to its back; the head and tail are left out.</summary>
    private static readonly Vector2[] CatOutline =
        [new(-0.9f, 0.06f), new(0.9f, 0.06f), new(1.1f, 0.72f), new(0.86f, 1.32f), new(-0.86f, 1.32f), new(-1.05f, 0.72f)];

    // The goat kicks what comes close to its head; it faces left as placed.
    private static readonly Vector2 GoatZoneCentre = new(-1.55f, 0.95f);
    private static readonly Vector2 GoatZoneSize = new(1.9f, 1.9f);

    // The cat watches about five units ahead, from well below its ledge to above its head.
    private static readonly Vector2 CatZoneCentre = new(3.7f, 1.4f);
    private static readonly Vector2 CatZoneSize = new(5.6f, 8f);
    private static readonly Vector2 CatchCentre = new(1.75f, 1.0f);
    private const float CatchRadius = 1.05f;

    // The hero is held just clear of the cat's body, so that the two never push each other apart.
    private static readonly Vector3 HeroInMouth = new(2.05f, 0.95f, 0f);
    private static readonly Vector3 PreyInMouth = new(1.55f, 1.1f, 0f);

    private static readonly Lazy<Texture2D> SharedDot = new(() => SoftDot.Create(32, 0.35f));

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(GoatPath, BuildGoat);
        resources.RegisterTemplate(MountainCatPath, BuildMountainCat);
        resources.RegisterTemplate(KickImpactPath, BuildKickImpact);
        resources.RegisterTemplate(DazedPath, () => HeroEffects.DazedSparkles(SharedDot.Value));
    }

    /// <summary>The pounce's strength over the distance to the target (in units of four): a hop when close, full from four.</summary>
    public static Curve PounceStrength() => Curve.Polyline((0f, 0.45f), (0.5f, 0.7f), (1f, 1f));

    /// <summary>The hanging cat's mass over its time on the hero (in units of twelve seconds): up to three times.</summary>
    public static Curve MassWhileHanging() => Curve.Polyline((0f, 1f), (0.5f, 1.6f), (1f, 3f));

    public static Entity BuildGoat()
    {
        var root = new Entity("Goat");
        var body = AddBody(root, GoatMass);
        var (main, _) = AddColliders(root, GoatOutline);
        var rig = GoatModel.Build(root, "GoatModel");
        // The goat faces left as placed: its first hop turns it to the right.
        rig.Root.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, 180f, 0f);
        var zone = AddTrigger(root, AttackZoneName, new BoxCollider2D { Size = GoatZoneSize, Offset = GoatZoneCentre, IsTrigger = true });
        var dazedAt = new Entity("DazedParticles", root);
        dazedAt.Transform.LocalPosition = new Vector3(-1f, 2.3f, -0.4f);
        root.Add(new Goat
        {
            m_RigidBody = body,
            m_ColliderMain = main,
            m_Animator = rig.Animator,
            m_AttackZoneTriggerCollider = zone,
            m_Prefab_ParticleSystemKickImpact = Resources.LoadTemplate(KickImpactPath),
            m_ParticleTemplateDazed = Resources.LoadTemplate(DazedPath),
            m_ParticlesDazedPosition = dazedAt.Transform,
            m_SoundNameCollisionImpact = "event:/FX/Enviro/ObjectHitsGround",
        });
        return root;
    }

    public static Entity BuildMountainCat()
    {
        var root = new Entity("MountainCat");
        var body = AddBody(root, CatMass);
        var (main, _) = AddColliders(root, CatOutline);
        var rig = MountainCatModel.Build(root, "MountainCatModel");
        var zone = AddTrigger(root, AttackZoneName, new BoxCollider2D { Size = CatZoneSize, Offset = CatZoneCentre, IsTrigger = true });
        var catchTrigger = AddTrigger(root, CatchTriggerName, new CircleCollider2D { Radius = CatchRadius, Offset = CatchCentre, IsTrigger = true });
        var heroAt = new Entity("PreyAttachPosPlayer", root);
        heroAt.Transform.LocalPosition = HeroInMouth;
        var preyAt = new Entity("PreyAttachPosNonPlayerObjects", root);
        preyAt.Transform.LocalPosition = PreyInMouth;
        var dazedAt = new Entity("DazedParticles", root);
        dazedAt.Transform.LocalPosition = new Vector3(1.2f, 2.1f, -0.4f);
        root.Add(new MountainCat
        {
            m_RigidBody = body,
            m_ColliderMain = main,
            m_Animator = rig.Animator,
            m_AttackZoneTriggerCollider = zone,
            m_CatchTargetTriggerCollider = catchTrigger,
            m_PreyAttachPosPlayer = heroAt.Transform,
            m_PreyAttachPosNonPlayerObjects = preyAt.Transform,
            m_PounceStrengthOverDistance = PounceStrength(),
            m_MassOverTimeWhilstHangingOntoSwinger = MassWhileHanging(),
            m_ParticleTemplateDazed = Resources.LoadTemplate(DazedPath),
            m_ParticlesDazedPosition = dazedAt.Transform,
        });
        return root;
    }

    private static Body2D AddBody(Entity root, float mass) => root.Add(new Body2D
    {
        Mass = mass,
        LinearDrag = 0.05f,
        AngularDrag = 1.5f,
        CanSleep = false,
    });

    private static (Collider2D Main, Collider2D Dead) AddColliders(Entity root, Vector2[] outline)
    {
        var main = new Entity(Constants.m_CollisionMain, root);
        var mainCollider = main.Add(new PolygonCollider2D { Points = outline, Friction = 0.6f });
        var dead = new Entity(Constants.m_CollisionDead, root);
        var deadCollider = dead.Add(new PolygonCollider2D { Points = outline, Friction = 0.6f, Enabled = false });
        return (mainCollider, deadCollider);
    }

    private static Collider2D AddTrigger(Entity root, string name, Collider2D collider)
    {
        var e = new Entity(name, root) { Layer = LevelLayers.TriggerVolume };
        return e.Add(collider);
    }

    /// <summary>A puff of snow and grit where a hoof lands.</summary>
    private static Entity BuildKickImpact()
    {
        var root = new Entity("KickImpact");
        var puff = HeroEffects.LandingBurst(root, "Puff", Color.Hex("#fbf6ea"), Color.Hex("#cbbd9f"), SharedDot.Value);
        puff.Bursts.Clear();
        puff.Bursts.Add(new ParticleBurst(0f, 24));
        puff.Speed = new FloatRange(4f, 9f);
        puff.Size = new FloatRange(0.3f, 0.7f);
        return root;
    }
}
