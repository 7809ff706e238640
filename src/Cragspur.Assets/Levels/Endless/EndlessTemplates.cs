/*
 * Registers two builders under fixed paths, through which other code loads the templates. Each
 * builder assembles an entity in code, with a static body and a trigger collider on the trigger
 * layer, and adds the gameplay component last, because that component is handed the parts made
 * before it.
 */
namespace Cragspur.Assets;

/// <summary>
/// What the endless spawn points make that has no template elsewhere: a waterfall, hanging from where it is placed,
/// and the endless pickup point, a trigger for the hero's body with its star, glow and pop.
/// </summary>
public static class EndlessTemplates
{
    public const string WaterfallPath = "Endless/Waterfall";
    public const string PickupItemPath = "Endless/PickupItem";

    private const float WaterfallWidth = 4f;
    private const float WaterfallHeight = 16f;
    private const float PickupRadius = 2.2f;
    /// <summary>
    /// Goes up by one with each waterfall built, so the first sheet gets seed 40 and the next 41;
    /// the seed depends on build order.
    /// </summary>
    private static int _waterfallSeed = 40;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(WaterfallPath, BuildWaterfall);
        runtime.Resources.RegisterTemplate(PickupItemPath, BuildPickupItem);
    }

    private static Entity BuildWaterfall()
    {
        var root = new Entity("Waterfall") { Layer = LevelLayers.TriggerVolume };
        root.Add(new Body2D { Type = BodyType2D.Static });
        // The root is the top of the fall: shifting the box down by half its height makes it span
        // y 0 to -16, with the sound halfway at -8 and the spray at the foot.
        root.Add(new BoxCollider2D { Size = new Vector2(WaterfallWidth, WaterfallHeight), Offset = new Vector2(0f, -WaterfallHeight * 0.5f), IsTrigger = true });
        var water = HazardModels.WaterfallSheet(root, WaterfallWidth, WaterfallHeight, _waterfallSeed++);
        var sound = new Entity("SoundPosition", root);
        sound.Transform.LocalPosition = new Vector3(0f, -WaterfallHeight * 0.5f, 0f);
        HazardEffects.WaterfallSpray(root, new Vector3(0f, -WaterfallHeight, -0.8f), WaterfallWidth);
        root.Add(new Waterfall { m_WaterWithAnimatingUvs = water, m_SoundPosition = sound.Transform });
        return root;
    }

    private static Entity BuildPickupItem()
    {
        var point = new Entity("PickupItem") { Layer = LevelLayers.TriggerVolume };
        point.Add(new Body2D { Type = BodyType2D.Static });
        // The circle sits half a radius above the point, so it reaches from 1.1 below to 3.3 above
        // it.
        var trigger = point.Add(new CircleCollider2D { Radius = PickupRadius, Offset = new Vector2(0f, PickupRadius * 0.5f), IsTrigger = true });
        var visual = RescueProps.PointStar(point, "PickupVisual");
        point.Add(new PickupEndless
        {
            m_TriggerCollider = trigger,
            m_PickupObjectRenderer = visual.GetComponent<Renderer>(),
            m_ParticlesGlow = RescueProps.Glow(point),
            m_ParticlesCollectPickup = RescueProps.StarPop(point),
            m_ParticlesCollectVIP = RescueProps.VipSparkles(point),
        });
        return point;
    }
}
