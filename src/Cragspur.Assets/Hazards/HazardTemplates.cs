/*
 * Registers four hazard templates by path and builds two of them, the dynamite and the avalanche;
 * the sizzle and splash builders come from HazardEffects. Each builder assembles an entity tree in
 * code and hands the colliders, meshes and particles it made to the component that drives them, so
 * children are made before that component. The dynamite also loads the splash template, so that
 * path must be registered by the time BuildDynamite runs.
 */
namespace Cragspur.Assets;

/// <summary>
/// The hazards that are made from templates: the dynamite stick, the avalanche that travels with the camera and
/// fires when the level's blasts add up, and the effects a body carries onto lava and into waterfalls.
/// </summary>
public static class HazardTemplates
{
    public const string DynamitePath = "Hazards/Dynamite";
    public const string AvalanchePath = "Hazards/Avalanche";
    public const string SizzlePath = "Hazards/Sizzle";
    public const string SplashPath = "Hazards/WaterfallSplash";

    public const float DynamiteMass = 30f;
    public const float BlastReach = 8.5f;
    public const float AvalancheWidth = 44f;

    /// <summary>
    /// Shared by the live and the dead collider, so swapping one for the other keeps the stick's
    /// outline.
    /// </summary>
    private static readonly Vector2 StickSize = new(1.5f, 0.46f);

    /// <summary>
    /// Needed before LevelHazardsBuilder places a hazard: a path whose template loads as null is
    /// logged there and that hazard is left out.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(DynamitePath, BuildDynamite);
        resources.RegisterTemplate(AvalanchePath, BuildAvalanche);
        resources.RegisterTemplate(SizzlePath, HazardEffects.Sizzle);
        resources.RegisterTemplate(SplashPath, HazardEffects.Splash);
    }

    private static Entity BuildDynamite()
    {
        var root = new Entity("Dynamite");
        var body = root.Add(new Body2D { Type = BodyType2D.Dynamic, Mass = DynamiteMass, AngularDrag = 0.4f });
        var main = new Entity(Constants.m_CollisionMain, root);
        var mainCollider = main.Add(new BoxCollider2D { Size = StickSize });
        var dead = new Entity(Constants.m_CollisionDead, root);
        // Starts disabled, so the main box is the stick's one solid shape at first.
        dead.Add(new BoxCollider2D { Size = StickSize, Enabled = false });
        var blast = new Entity("BlastRadius", root) { Layer = LevelLayers.TriggerVolume };
        // Starts disabled and is handed to Explosive below. As a trigger it detects bodies without
        // pushing them, over a circle 17 units across.
        var blastCollider = blast.Add(new CircleCollider2D { Radius = BlastReach, IsTrigger = true, Enabled = false });

        var normal = new Entity("MeshNormal", root);
        var model = DynamiteModel.Build(normal);
        // The zero Z scale keeps the shake in the play plane. Intensity climbs in a straight line
        // from 0.3 to 1, so it is 0.65 halfway.
        var shaker = normal.Add(new ObjectShaker
        {
            m_ShakePosition = true,
            m_ShakeRotation = true,
            m_ShakeIntensityPosition = 0.25f,
            m_ShakeIntensityRotation = 0.18f,
            m_PositionScaleXYZ = new Vector3(1f, 1f, 0f),
            m_PositionNoiseFrequency = 14f,
            m_RotationNoiseFrequency = 12f,
            m_NormalisedIntensityOverTime = Curve.Linear(0f, 0.3f, 1f, 1f),
        });
        var exploded = new Entity("MeshExploded", root);
        var remains = HazardModels.DynamiteRemains(exploded);
        // Hides the remains through their renderers, not their entities, which stay active.
        // Passing true reaches renderers on inactive children too.
        foreach (var r in remains.GetComponentsInChildren<Renderer>(true))
            r.Enabled = false;

        // Read in local space, because the fuse sparks are built under the same mesh entity that
        // the shaker moves.
        var sparkAt = model.Spark.Transform.LocalPosition;
        var centre = new Entity("ExplosionCentre", root);
        // The force curve runs on past 1: a quarter of the force is left at 1 and a tenth at 1.5.
        root.Add(new Explosive
        {
            m_RigidBody = body,
            m_ColliderMain = mainCollider,
            m_MeshNormal = normal,
            m_MeshExploded = exploded,
            m_ObjectShaker = shaker,
            m_ParticlesFuse = HazardEffects.FuseSparks(normal, sparkAt),
            m_ParticlesExplosionBlast = HazardEffects.BlastFlash(root),
            m_ParticlesExplosionDebris = HazardEffects.BlastDebris(root),
            m_ParticlesExplosionSmokeTrail = HazardEffects.BlastSmoke(root),
            m_BlastProximityCollider = blastCollider,
            m_ExplosionCentrePointMarker = centre,
            m_ExplosionCausesAvalanche = true,
            m_ExplosionForceOverDist = Curve.Polyline((0f, 1f), (0.5f, 0.7f), (1f, 0.25f), (1.5f, 0.1f)),
            m_ParticleTemplateSplashedInsideWaterfall = Resources.LoadTemplate(SplashPath),
        });
        return root;
    }

    /// <summary>
    /// The avalanche with its disaster manager and trigger on one object: the blasts feed the manager, the manager
    /// fires the trigger, the trigger starts the avalanche. It keeps its offset from the camera while it runs.
    /// </summary>
    private static Entity BuildAvalanche()
    {
        var root = new Entity("Avalanche");
        root.Add(new CameraFollower());
        var warning = HazardEffects.AvalancheSnow(root, AvalancheWidth, warning: true);
        var main = HazardEffects.AvalancheSnow(root, AvalancheWidth, warning: false);
        // Sits on the main snow's own entity, so the warning snow has no hit handling.
        main.Entity.Add(new AvalancheSnowHits());
        var anchor = new Entity("SoundAnchor", root);
        // A child of the root, so the sound's spot stays 12 units below it as the root moves.
        anchor.Transform.LocalPosition = new Vector3(0f, -12f, 0f);
        root.Add(new Avalanche
        {
            m_AvalancheWarningParticles = warning,
            m_AvalancheMainParticles = main,
            m_AnchorSoundLocation = anchor.Transform,
        });
        root.Add(new DisasterManager());
        root.Add(new Triggerable());
        return root;
    }
}
