namespace Cragspur.Assets;

/// <summary>
/// The first levels' teaching aids, under their own root "Tutorial": "HandGuide" objects, in file order, make one
/// chain of hands that each point at a place to click and go when the hero comes near (a trigger box of
/// <see cref="LevelObject.span"/> round the point, 14 by 10 by default); a "DialogTap" box shows the first-tap hint
/// when the hero passes through it.
/// </summary>
public static class LevelTutorialBuilder
{
    public const string RootName = "Tutorial";
    public const string HandState = "Point";
    public static readonly string[] Kinds = ["HandGuide", "DialogTap"];

    private static readonly Vector2 DefaultTrigger = new(14f, 10f);
    private const float HandDepth = -3f;
    private static readonly Color Glove = Color.Hex("#f7faff");
    private static readonly Color GloveShade = Color.Hex("#d5def0");
    private static readonly Color Cuff = Color.Hex("#ff9d2e");

    private static readonly Lazy<AnimationClip> PointClip = new(() =>
        new ClipBuilder(new RigChannels().Mover("Hand", Vector3.Zero)
                .Channel("Ring", AnimatedProperty.ScaleX, 1f).Channel("Ring", AnimatedProperty.ScaleY, 1f), HandState, 1.2f, true)
            .PosY("Hand", 1.4f, 0.2f, 1.4f)
            .Key("Ring", AnimatedProperty.ScaleX, (0f, 0.5f), (0.5f, 0.6f), (1.0f, 1.3f), (1.2f, 0.5f))
            .Key("Ring", AnimatedProperty.ScaleY, (0f, 0.5f), (0.5f, 0.6f), (1.0f, 1.3f), (1.2f, 0.5f))
            .Build());

    public static void Build(LevelFile level)
    {
        var hands = Array.FindAll(level.objects, o => o.kind == "HandGuide");
        var taps = Array.FindAll(level.objects, o => o.kind == "DialogTap");
        if (hands.Length == 0 && taps.Length == 0)
            return;
        var root = new Entity(RootName);
        var built = new List<(Entity Hand, ActionTrigger Trigger)>();
        for (int i = 0; i < hands.Length; i++)
            built.Add(BuildHand(root, hands[i], i));
        // Each hint knows the next before it comes alive.
        for (int i = 0; i < built.Count; i++)
        {
            built[i].Hand.Add(new TutorialHandGuide
            {
                m_trigger = built[i].Trigger,
                isFirst = i == 0,
                m_nextHandGuide = i + 1 < built.Count ? built[i + 1].Hand : null,
            });
        }
        foreach (var tap in taps)
        {
            var box = new Entity("DialogTap", root) { Layer = LevelLayers.TriggerVolume };
            box.Transform.Position = new Vector3(tap.at[0], tap.at[1], 0f);
            box.Add(new Body2D { Type = BodyType2D.Static });
            box.Add(new BoxCollider2D { Size = Span(tap), IsTrigger = true });
            box.Add(new DialogTapEnter());
        }
    }

    private static Vector2 Span(LevelObject o) => o.span is { Length: 2 } s ? new Vector2(s[0], s[1]) : DefaultTrigger;

    private static (Entity, ActionTrigger) BuildHand(Entity root, LevelObject o, int index)
    {
        var at = new Vector3(o.at[0], o.at[1], 0f);
        // The trigger stands beside the hand, not under it, so it keeps working while its hand is hidden.
        var trigger = new Entity("HandTrigger_" + index, root) { Layer = LevelLayers.TriggerVolume };
        trigger.Transform.Position = at;
        trigger.Add(new Body2D { Type = BodyType2D.Static });
        trigger.Add(new BoxCollider2D { Size = Span(o), IsTrigger = true });
        var action = trigger.Add(new ActionTrigger { m_ObjectsToTrigger = [] });

        var guide = new Entity("HandGuide_" + index, root);
        guide.Transform.Position = at + new Vector3(0f, 0f, HandDepth);
        var hand = new Entity("Hand", guide);
        ModelParts.Part(hand, "Glove", Vector3.Zero, BuildGlove);
        ModelParts.Part(guide, "Ring", Vector3.Zero, b => Shapes.Ring(b, Vector3.Zero, 1.6f, 0.2f, 20, 5, Cuff));
        var animator = guide.Add(new Animator());
        animator.AddClip(PointClip.Value);
        animator.DefaultState = HandState;
        return (guide, action);
    }

    /// <summary>A gloved hand pointing down with its fingertip at the origin, tilted a little towards the viewer.</summary>
    private static void BuildGlove(MeshBuilder b)
    {
        using (b.Part(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(0.25f, -0.35f, 0.3f), new Vector3(1.7f)))
        {
            Shapes.Cylinder(b, new Vector3(0f, 0.05f, 0f), new Vector3(0f, 1.5f, 0f), 0.2f, 0.26f, 6, Glove);
            Shapes.BevelledBox(b, new Vector3(0.35f, 2.1f, 0f), new Vector3(1.3f, 1.3f, 0.6f), 0.18f, Glove);
            for (int i = 0; i < 3; i++)
                Shapes.BevelledBox(b, new Vector3(0.12f + i * 0.34f, 1.35f, -0.18f), new Vector3(0.3f, 0.5f, 0.4f), 0.08f, GloveShade);
            Shapes.Cylinder(b, new Vector3(-0.3f, 2.0f, 0f), new Vector3(-0.62f, 1.45f, -0.1f), 0.2f, 0.17f, 6, GloveShade);
            Shapes.Cylinder(b, new Vector3(0.35f, 2.7f, 0f), new Vector3(0.35f, 3.2f, 0f), 0.62f, 0.6f, 8, Cuff);
        }
    }
}
