namespace Cragspur.Assets;

/// <summary>The radar pointer's and the punch fist's animator states.</summary>
public static class GadgetStates
{
    /// <summary>The radar arrow's pulse, restarted at every beep.</summary>
    public const string Ping = "Ping";

    /// <summary>The fist's punch; it ends with the "end" event.</summary>
    public const string Punch = "Punch";
}

/// <summary>
/// The gadgets' own models: the radar's arrow, the zorb's bubble and cushion, the repulsor's fist, the extra grip hook's
/// pink claws and the coolant's snowflake. Each is faceted and vertex-coloured like the rest of the game.
/// </summary>
public static class GadgetModels
{
    public const float ArrowReach = 2.4f;
    public const float ArrowScale = 1.5f;
    public const float BubbleRadius = 1.75f;
    public const float PunchSeconds = 0.45f;
    private const string Arrow = "Arrow";
    private const string Glove = "Glove";

    private static readonly Lazy<AnimationClip> PingClip = new(CreatePingClip);
    private static readonly Lazy<AnimationClip> PunchClip = new(CreatePunchClip);

    /// <summary>The radar's pointer: an arrow that circles the hero at <see cref="ArrowReach"/>, pointing along +z.</summary>
    public static (Entity Pointer, Animator Animator) RadarPointer(Entity parent)
    {
        var material = ModelKit.NewMaterial("RadarPointer");
        material.Unlit = true;
        var pointer = new Entity("Pointer", parent);
        ModelKit.Part(Arrow, pointer, new Vector3(0f, 0f, ArrowReach), material, b =>
        {
            // A fat chevron in the play plane (local x-z once aimed), with a darker rim so it reads against snow.
            Vector2[] outline = [new(0f, 0.62f), new(-0.46f, -0.08f), new(-0.16f, -0.08f), new(-0.16f, -0.5f), new(0.16f, -0.5f), new(0.16f, -0.08f), new(0.46f, -0.08f)];
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(90f, 0f, 0f), new Vector3(ArrowScale)))
                Shapes.Extrude(b, outline, 0.16f, GadgetLook.Glow, GadgetLook.GlowDeep, 0.03f);
        });
        var animator = pointer.Add(new Animator());
        animator.AddClip(PingClip.Value);
        animator.DefaultState = GadgetStates.Ping;
        return (pointer, animator);
    }

    private static AnimationClip CreatePingClip()
    {
        var rig = new RigChannels()
            .Channel(Arrow, AnimatedProperty.ScaleX, 1f).Channel(Arrow, AnimatedProperty.ScaleY, 1f).Channel(Arrow, AnimatedProperty.ScaleZ, 1f);
        var clip = new ClipBuilder(rig, GadgetStates.Ping, 0.4f, false);
        foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ })
            clip.Key(Arrow, axis, (0f, 1f), (0.1f, 1.35f), (0.4f, 1f));
        return clip.Build();
    }

    /// <summary>The zorb's see-through bubble round the hero, its rim catching the light.</summary>
    public static Entity Bubble(Entity parent)
    {
        var material = ModelKit.NewMaterial("ZorbBubble");
        material.Transparent = true;
        material.Tint = new Color(1f, 1f, 1f, 0.38f);
        material.CastShadows = false;
        return ModelKit.Part("Bubble", parent, Vector3.Zero, material, b =>
        {
            Shapes.Sphere(b, Vector3.Zero, BubbleRadius, 2, GadgetLook.Zorb);
            Shapes.Ring(b, Vector3.Zero, BubbleRadius * 1.01f, 0.05f, 20, 4, GadgetLook.ZorbRim);
        });
    }

    /// <summary>
    /// The zorb's cushion: a thick padded shell on the side of the bubble that meets the blow, at local -y when
    /// unturned.
    /// </summary>
    public static Entity Cushion(Entity parent)
    {
        var material = ModelKit.NewMaterial("ZorbCushion");
        material.Transparent = true;
        material.Tint = new Color(1f, 1f, 1f, 0.75f);
        material.CastShadows = false;
        var root = new Entity("ZorbBall", parent);
        ModelKit.Part("Cushion", root, Vector3.Zero, material, b =>
        {
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(180f, 0f, 0f), Vector3.One))
            {
                ModelKit.Dome(b, new Vector3(0f, BubbleRadius * 0.55f, 0f), new Vector3(1.35f, 0.55f, 1.1f), 2, 12, GadgetLook.Zorb);
                Shapes.Ring(b, new Vector3(0f, BubbleRadius * 0.55f, 0f), 1.3f, 0.09f, 16, 4, GadgetLook.Accent);
            }
        });
        return root;
    }

    /// <summary>The repulsor's fist: a glowing gauntlet on a spring, punching along +z.</summary>
    public static (Entity Glove, Animator Animator) Fist(Entity parent)
    {
        var material = ModelKit.NewMaterial("PunchFist");
        var glove = ModelKit.Part(Glove, parent, Vector3.Zero, material, b =>
        {
            Shapes.Rock(b, new Vector3(0f, 0f, 0.2f), new Vector3(0.95f, 0.8f, 0.85f), 1, 0.05f, 4, Palette.Cobalt);
            Shapes.Rock(b, new Vector3(0.36f, 0.18f, 0.05f), new Vector3(0.34f, 0.3f, 0.38f), 0, 0f, 2, Palette.Cobalt * 0.85f);
            Shapes.Cylinder(b, new Vector3(0f, 0f, -0.25f), new Vector3(0f, 0f, -0.05f), 0.36f, 0.4f, 8, GadgetLook.Accent);
            for (int i = 0; i < 4; i++)
                Shapes.Ring(b, new Vector3(0f, 0f, -0.35f - 0.16f * i), 0.18f, 0.04f, 8, 4, Palette.Metal);
            Shapes.Sphere(b, new Vector3(0f, 0f, 0.62f), 0.14f, 1, GadgetLook.Glow);
        });
        var animator = glove.Add(new Animator());
        animator.AddClip(PunchClip.Value);
        animator.PlayDefaultOnStart = false;
        return (glove, animator);
    }

    private static AnimationClip CreatePunchClip()
    {
        var rig = new RigChannels()
            .Channel("", AnimatedProperty.ScaleX, 1f).Channel("", AnimatedProperty.ScaleY, 1f).Channel("", AnimatedProperty.ScaleZ, 1f);
        var clip = new ClipBuilder(rig, GadgetStates.Punch, PunchSeconds, false);
        foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ })
            clip.Key("", axis, (0f, 0.5f), (0.1f, 1.25f), (0.3f, 1f), (PunchSeconds, 0.2f));
        clip.Event(PunchSeconds - 0.02f, "OnFrameEvent", "end");
        return clip.Build();
    }

    /// <summary>The extra grip hook's claw, pink-banded and heavier than the skin's: tines folded in flight.</summary>
    public static Mesh GripHook(float spread, string name)
    {
        var b = new MeshBuilder();
        GrappleHookModel.Claw(b, spread);
        Shapes.Ring(b, new Vector3(0f, 0f, -0.3f), 0.12f, 0.045f, 10, 4, GadgetLook.GripPink);
        Shapes.Ring(b, new Vector3(0f, 0f, -0.12f), 0.12f, 0.045f, 10, 4, GadgetLook.GripPink);
        Shapes.Cylinder(b, new Vector3(0f, 0f, -0.45f), new Vector3(0f, 0f, -0.2f), 0.1f, 0.1f, 6, GadgetLook.GripPink * 0.9f);
        return b.ToMesh(name);
    }

    /// <summary>The coolant's snowflake: six faceted arms with side barbs, flat to the camera.</summary>
    public static Entity Snowflake(Entity parent, Material material)
    {
        return ModelKit.Part("Snowflake", parent, Vector3.Zero, material, b =>
        {
            for (int i = 0; i < 6; i++)
            {
                using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(0f, 0f, i * 60f), Vector3.One))
                {
                    Shapes.Box(b, new Vector3(0f, 0.28f, 0f), new Vector3(0.09f, 0.5f, 0.07f), Palette.Glass);
                    foreach (float side in new[] { -1f, 1f })
                    {
                        using (b.Part(new Vector3(side * 0.07f, 0.36f, 0f), MathUtil.FromEulerDegrees(0f, 0f, side * -45f), Vector3.One))
                            Shapes.Box(b, new Vector3(0f, 0.08f, 0f), new Vector3(0.06f, 0.18f, 0.06f), Palette.Snow);
                    }
                }
            }
            Shapes.Prism(b, Vector3.Zero, 0.16f, 0.1f, 6, Palette.Snow, Palette.GlassDark);
        });
    }
}
