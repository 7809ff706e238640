/*
 * Builds the entity trees for the gadgets and their helper objects, and files each builder under a
 * resource path. Register hands over the builders rather than finished objects; a builder makes
 * the root entity, then the parts under it, and adds the gadget's component last so that it can
 * take references to those parts. BuildRepulsor and Parts look up other templates by path, so
 * Register must have run before either is called.
 */
namespace Cragspur.Assets;

/// <summary>
/// The gadgets' objects by resource path: the five gadgets the in-level scene menu creates when they start, the
/// repulsor's fist, the radar's HUD panel, and the coolant's indicator and frost effects the hero wears on lava.
/// </summary>
public static class GadgetKitTemplates
{
    /// <summary>
    /// Each path is this prefix plus the name the builder gives its root entity: RocketPath is
    /// "Gadgets/Gadget_Rocket" and the entity is "Gadget_Rocket". Public constants are compiled
    /// into the code that uses them, so other assemblies need a rebuild after a change.
    /// </summary>
    public const string Folder = "Gadgets/";
    public const string RocketPath = Folder + "Gadget_Rocket";
    public const string RadarPath = Folder + "Gadget_RadarPointer";
    public const string ZorbPath = Folder + "Gadget_InflatingZorbBall";
    public const string RepulsorPath = Folder + "Gadget_HazardRepulsorUnit";
    public const string GripHookPath = Folder + "Gadget_ExtraGripHook";
    public const string FistPath = Folder + "PunchFist";
    public const string RadarPanelPath = Folder + "UIGadgetRadar";
    public const string CoolantPath = Folder + "UICoolant";
    public const string CoolantMistPath = Folder + "CoolantMist";
    public const string CoolantHotPath = Folder + "CoolantHot";
    public const string CoolantPopPath = Folder + "CoolantPop";

    /// <summary>How long the zorb holds at full size before it counts as complete.</summary>
    public const float ZorbHoldSeconds = 0.25f;

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        r.RegisterTemplate(RocketPath, BuildRocket);
        r.RegisterTemplate(RadarPath, BuildRadar);
        r.RegisterTemplate(ZorbPath, BuildZorb);
        // The repulsor is registered before the fist it loads, which works only as long as
        // builders run after registration and not during it.
        r.RegisterTemplate(RepulsorPath, BuildRepulsor);
        r.RegisterTemplate(GripHookPath, BuildGripHook);
        r.RegisterTemplate(FistPath, BuildFist);
        r.RegisterTemplate(RadarPanelPath, RadarPanelTemplate.Build);
        r.RegisterTemplate(CoolantPath, CoolantTemplates.Indicator);
        r.RegisterTemplate(CoolantMistPath, CoolantTemplates.Mist);
        r.RegisterTemplate(CoolantHotPath, CoolantTemplates.Hot);
        r.RegisterTemplate(CoolantPopPath, CoolantTemplates.Pop);
    }

    /// <summary>What the in-level scene menu creates by type besides the gadgets themselves: the radar's panel.</summary>
    public static UITemplate[] Parts() => [UITemplate.Of<UIGadgetRadar>(Resources.LoadTemplate(RadarPanelPath)!)];

    private static Entity BuildRocket()
    {
        var root = new Entity("Gadget_Rocket");
        var trail = new Entity("FlameTrail", root);
        trail.Transform.LocalPosition = new Vector3(0f, -0.6f, 0.4f);
        // The half turn about z points the emitter's own up axis down, away from the rocket's top.
        trail.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, 0f, 180f);
        // World space leaves the flames where they were born while the rocket moves on, which
        // draws the trail. At 60 a second, living half a second at most, about 30 are alive at
        // once, well under the cap of 80.
        var fx = trail.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.25f, 0.5f),
            Speed = new FloatRange(4f, 9f),
            Size = new FloatRange(0.25f, 0.5f),
            Drag = 2f,
            RatePerSecond = 60f,
            MaxParticles = 80,
            StartColor = new ColorRange(GadgetLook.FlameCore, GadgetLook.Flame),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.2f),
            Additive = true,
            RandomSeed = 21,
        });
        fx.Shape.Kind = ParticleShapeKind.Cone;
        fx.Shape.Angle = 18f;
        fx.Shape.Radius = 0.3f;
        fx.Material.Texture = GadgetLook.Dot;
        root.Add(new Gadget_Rocket { m_fx = fx });
        return root;
    }

    private static Entity BuildRadar()
    {
        var root = new Entity("Gadget_RadarPointer");
        var (pointer, animator) = GadgetModels.RadarPointer(root);
        var scanner = new Entity("Scanner", root);
        // Local space carries the particles along with the pointer. At 24 a second for up to 0.9
        // seconds about 22 are alive, so the cap of 30 leaves little room for a higher rate.
        var ps = scanner.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = true,
            Space = ParticleSpace.Local,
            Lifetime = new FloatRange(0.6f, 0.9f),
            Speed = new FloatRange(2.5f, 3.5f),
            Size = new FloatRange(0.15f, 0.25f),
            RatePerSecond = 24f,
            MaxParticles = 30,
            StartColor = new ColorRange(GadgetLook.Glow, Color.White),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            Additive = true,
            RandomSeed = 3,
        });
        ps.Shape.Kind = ParticleShapeKind.Circle;
        ps.Shape.Radius = 0.4f;
        ps.Material.Texture = GadgetLook.Dot;
        // The emitter plays on awake, so its entity is switched off here to keep it still until
        // the scanner is wanted.
        scanner.SetActive(false);
        root.Add(new Gadget_RadarPointer { m_pointer = pointer, m_animator = animator, m_scannerPS = ps });
        return root;
    }

    private static Entity BuildZorb()
    {
        var root = new Entity("Gadget_InflatingZorbBall");
        GadgetModels.Bubble(root);
        // Only the cushion is handed on as m_ball; the bubble sits under the same root, but no
        // reference to it is kept here.
        var ball = GadgetModels.Cushion(root);
        var sparkle = new Entity("ShieldFX", root);
        var fx = sparkle.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.Local,
            Lifetime = new FloatRange(0.4f, 0.7f),
            Speed = new FloatRange(0.2f, 0.6f),
            Size = new FloatRange(0.2f, 0.35f),
            RatePerSecond = 30f,
            MaxParticles = 40,
            StartColor = new ColorRange(Color.White, GadgetLook.Zorb),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            Additive = true,
            RandomSeed = 9,
        });
        fx.Shape.Kind = ParticleShapeKind.Circle;
        // The sparkles and the trigger below both take the bubble's radius, so a change to the
        // bubble's size carries over to what is seen and what is touched.
        fx.Shape.Radius = GadgetModels.BubbleRadius;
        fx.Material.Texture = GadgetLook.Dot;
        // Unlike the radar's scanner this emitter does not play on awake, so switching the entity
        // on is not enough: the effect has to be started as well.
        sparkle.SetActive(false);
        root.Add(new CircleCollider2D { Radius = GadgetModels.BubbleRadius, IsTrigger = true, Density = 0f });
        root.Add(new Gadget_InflatingZorbBall { m_ball = ball, m_shieldFX = fx, m_TimeTakenToExpand = ZorbHoldSeconds });
        return root;
    }

    private static Entity BuildRepulsor()
    {
        var root = new Entity("Gadget_HazardRepulsorUnit");
        var fx = GadgetLook.Burst(root, "Impact", GadgetLook.Glow, Color.White, 24, 9f, 0.5f);
        // No radius is set, so the circle has its default size until something changes it through
        // m_collider.
        var circle = root.Add(new CircleCollider2D { IsTrigger = true, Density = 0f });
        // The fist goes in as a template found by its path, not as a child of this root.
        root.Add(new Gadget_HazardRepulsorUnit
        {
            m_fx = fx,
            m_collider = circle,
            m_punchPrefab = Resources.LoadTemplate(FistPath),
        });
        return root;
    }

    private static Entity BuildFist()
    {
        var root = new Entity("PunchFist");
        // The fist's model is already under the root, so only its animator is kept, for the
        // component to drive.
        var (_, animator) = GadgetModels.Fist(root);
        root.Add(new GadgetPunchFist { m_animator = animator });
        return root;
    }

    private static Entity BuildGripHook()
    {
        var root = new Entity("Gadget_ExtraGripHook");
        // Neither hook mesh is given the root as parent; the component's two fields are what ties
        // them to the gadget, folded for the flight and open for the hold.
        root.Add(new Gadget_ExtraGripHook
        {
            m_hookMeshTravelling = GadgetModels.GripHook(GrappleHookModel.FoldedSpread, "GripHookTravelling"),
            m_hookMeshConnected = GadgetModels.GripHook(GrappleHookModel.OpenSpread, "GripHookConnected"),
        });
        return root;
    }
}
