using Cragspur.Engine.Physics;

namespace Cragspur.Assets;

/// <summary>
/// The templates the mesh settings build loose rocks, icicles and collapsing snow panels around, the shard pool, and
/// their effects. Each hazard's generated mesh goes to its "Model", the last mesh filter of the template; its
/// outline goes to "Collision_Main" and "Collision_Trigger" (rocks and icicles) or "Collision_Background3D" (panels).
/// </summary>
public static class CollapseTemplates
{
    public const string LooseRockPath = "Hazards/LooseRock";
    public const string IciclePath = "Hazards/Icicle";
    public const string CollapsingPanelPath = "Hazards/CollapsingPanel";
    public const string FragmentPath = "Hazards/ShatterFragment";

    /// <summary>A rock of four square metres weighs this much; the mesh pipeline scales it by the outline's area.</summary>
    public const float RockMassPerFourSquareMetres = 100f;
    public const float IcicleMassPerFourSquareMetres = 60f;

    private const string ModelName = "Model";
    private const float TriggerReach = 1.25f;
    private const string SurfaceName = "Surface";

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(LooseRockPath, BuildLooseRock);
        resources.RegisterTemplate(IciclePath, BuildIcicle);
        resources.RegisterTemplate(CollapsingPanelPath, BuildCollapsingPanel);
        resources.RegisterTemplate(FragmentPath, BuildFragment);
        resources.RegisterTemplate(ShatterableFregmentFactory.ResourcePath, BuildFactory);
        CollapseEffects.Register(runtime);
    }

    /// <summary>Gives the level's state machine the effects its loose rocks, icicles and panels take from the pool.</summary>
    public static void EquipLevel(LevelManager level)
    {
        level.m_Template_CollapserRubbleParticles = Resources.LoadTemplate(CollapseEffects.RockRubblePath);
        level.m_Template_IceCollapserRubbleParticles = Resources.LoadTemplate(CollapseEffects.IceRubblePath);
        level.m_Template_CollapsingPanelRubbleParticles = Resources.LoadTemplate(CollapseEffects.PanelDebrisPath);
        level.m_Template_CollapsingPanelCrackAppearingParticles = Resources.LoadTemplate(CollapseEffects.CrackPuffPath);
    }

    /// <summary>A loose rock: held by the wall until its shake-loose clip lets it fall.</summary>
    public static Entity BuildLooseRock()
    {
        var root = new Entity("LooseRock");
        var body = root.Add(new Body2D { Type = BodyType2D.Kinematic, Mass = RockMassPerFourSquareMetres, AngularDrag = 0.4f });
        var (main, _) = Colliders(root);
        var model = ModelObject(root);
        var animator = root.Add(new Animator { Enabled = false, PlayDefaultOnStart = false });
        CollapseClips.AddRockStates(animator, ModelName);
        root.Add(new Collapser
        {
            m_Animator = animator,
            m_RigidBody = body,
            m_ColliderMain = main,
            m_MainMesh = model,
        });
        return root;
    }

    /// <summary>An icicle: a collapser whose surface bursts into glassy shards.</summary>
    public static Entity BuildIcicle()
    {
        var root = new Entity("Icicle");
        var body = root.Add(new Body2D { Type = BodyType2D.Kinematic, Mass = IcicleMassPerFourSquareMetres, AngularDrag = 0.4f });
        var (main, trigger) = Colliders(root);
        var surface = new Entity(SurfaceName, root);
        var model = ModelObject(surface);
        var animator = root.Add(new Animator { Enabled = false, PlayDefaultOnStart = false });
        CollapseClips.AddRockStates(animator, SurfaceName);
        var shatter = surface.Add(new Shatterable
        {
            m_MeshFilter = model,
            m_MeshRenderer = model.Entity.GetComponent<MeshRenderer>(),
            m_GeneratedFragmentWithDepth = true,
            m_GeneratedFragmentThicknessMin = 0.15f,
            m_GeneratedFragmentThicknessMax = 0.3f,
            m_ProcessColours = true,
            m_FractionOfParentsVelocityToInherit = new Vector2(0.4f, 0.3f),
            m_MinimumFragmentSize = 0.15f,
            m_ExplosionForceMin = 4f,
            m_ExplosionForceMax = 12f,
        });
        root.Add(new IceCollapser
        {
            m_Animator = animator,
            m_RigidBody = body,
            m_ColliderMain = main,
            m_ColliderPhysics = main,
            m_ColliderTrigger = trigger,
            m_MainMesh = model,
            m_ShatterableObj = shatter,
            // An icicle drops where it hung rather than being reeled in on the rope.
            m_ReelInSpeedFactor = 0f,
        });
        return root;
    }

    /// <summary>
    /// A snow panel: the grapple's face collider right under the panel, and a surface two levels below the polygon
    /// mesh that cracks and shatters, over the model that draws it.
    /// </summary>
    public static Entity BuildCollapsingPanel()
    {
        var root = new Entity("CollapsingPanel");
        var face = new Entity(PolyMesh.K_TEMPLATE_BACKGROUND_3D, root);
        var collider = face.Add(new MeshCollider3D());
        var surface = new Entity(SurfaceName, root);
        var model = ModelObject(surface);
        var renderer = model.Entity.GetComponent<MeshRenderer>()!;
        var animator = root.Add(new Animator { Enabled = false, PlayDefaultOnStart = false });
        CollapseClips.AddPanelStates(animator);
        var crack = surface.Add(new Crackable { m_MeshFilter = model });
        var shatter = surface.Add(new Shatterable
        {
            m_MeshFilter = model,
            m_MeshRenderer = renderer,
            m_OriginalCollider = collider,
            m_GeneratedFragmentWithDepth = true,
            m_ProcessColours = true,
            m_FractionOfParentsVelocityToInherit = new Vector2(0.5f, 0.8f),
            m_MinimumFragmentSize = 0.6f,
            m_ExplosionForceMin = 6f,
            m_ExplosionForceMax = 16f,
        });
        root.Add(new CollapsingPanel
        {
            m_Animator = animator,
            m_Renderer = renderer,
            m_Collider = collider,
            m_PanelMesh = model,
            m_CrackableObj = crack,
            m_ShatterableObj = shatter,
        });
        return root;
    }

    private static (PolygonCollider2D Main, PolygonCollider2D Trigger) Colliders(Entity root)
    {
        var main = new Entity(PolyMesh.K_TEMPLATE_MAIN_COLLIDER, root).Add(new PolygonCollider2D { Friction = 0.6f });
        // The trigger takes the outline too, a little larger, so it reaches what the rock is about to hit a step early.
        var triggerObject = new Entity(PolyMesh.K_TEMPLATE_TRIGGER, root) { Layer = LevelLayers.TriggerVolume };
        triggerObject.Transform.LocalScale = new Vector3(TriggerReach, TriggerReach, 1f);
        var trigger = triggerObject.Add(new PolygonCollider2D { IsTrigger = true });
        return (main, trigger);
    }

    // Drawing only: the culler switches this object on and off.
    private static MeshFilter ModelObject(Entity parent)
    {
        var model = new Entity(ModelName, parent);
        var filter = model.Add(new MeshFilter());
        model.Add(new MeshRenderer());
        return filter;
    }

    private static Entity BuildFragment()
    {
        var root = new Entity("ShatterFragment");
        root.Add(new MeshFilter());
        root.Add(new MeshRenderer { CastShadows = false });
        root.Add(new Body2D { Type = BodyType2D.Dynamic, Mass = 8f, AngularDrag = 0.2f });
        root.Add(new PolygonCollider2D { Bounciness = 0.2f });
        root.Add(new ShatterableFregment());
        return root;
    }

    private static Entity BuildFactory()
    {
        var root = new Entity(ShatterableFregmentFactory.ResourcePath);
        var cache = new Entity("Cache", root);
        root.Add(new ShatterableFregmentFactory
        {
            m_FragmentTemplate = Resources.LoadTemplate(FragmentPath),
            m_cacheNode = cache,
        });
        return root;
    }
}
