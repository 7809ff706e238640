/*
 * Builds the scene once, in code, when Build is called, and returns the handles that callers go on
 * using. Build makes the textures, camera and global render settings first, then runs one helper
 * per piece of scenery, each hanging its entities under the World root. Meshes have depth, but
 * boulders, crag and ledge collide in 2D, so z only decides what is drawn in front. Fixed seeds
 * drive the random shapes, so each run gives the same world. Many positions are hand-fitted to the
 * two outlines and do not follow when those change.
 */
namespace Cragspur.Harness;

/// <summary>The world of the showcase: camera, light, sky, ridges, the crag and everything on it.</summary>
internal static class ShowcaseWorld
{
    public static readonly Vector3 CameraPosition = new(0f, 3.4f, -24f);
    public const float FieldOfView = 50f;

    /// <summary>Where the climber's rope is fixed on the crag.</summary>
    public static readonly Vector3 Hook = new(2.7f, 7.6f, -2.7f);

    /// <summary>
    /// Hanging straight down from Hook, a rope this long ends at y 7.6 - 3.4 = 4.2.
    /// </summary>
    public const float RopeLength = 3.4f;

    /// <summary>
    /// Hand-fitted to LedgeOutline: between (-3.9, 4.85) and (-7.5, 4.9) the edge at x -4.3 is
    /// about 4.856 high, so feet placed here touch the ledge. Change both together.
    /// </summary>
    public static readonly Vector3 LedgeTop = new(-4.3f, 4.85f, -2.1f);

    private static readonly Color SkyTop = Color.Hex("#3f8fe8");
    private static readonly Color SkyHorizon = Color.Hex("#ffe9d2");
    private static readonly Color BackWall = Color.Hex("#6873a8");
    private static readonly Color BlockingRock = Color.Hex("#474c7c");
    private static readonly Color Snow = Color.Hex("#f4f8ff");
    private static readonly Color LooseRock = Color.Hex("#9a6f52");
    private static readonly Color Stone = Color.Hex("#7d84a8");
    private static readonly Color Needles = Color.Hex("#2f7d5b");
    private static readonly Color Trunk = Color.Hex("#6b4a3a");
    private static readonly Color Cloud = Color.Hex("#fbfdff");

    /// <summary>The crag's outline, counter-clockwise; the collider follows it exactly.</summary>
    private static readonly Vector2[] CragOutline =
    {
        new(-4.0f, -12f), new(8.5f, -12f), new(8.5f, 3.5f), new(6.6f, 6.2f), new(5.3f, 6.9f), new(4.9f, 8.6f),
        new(4.1f, 10.3f), new(3.1f, 12.1f), new(2.3f, 11.0f), new(1.5f, 11.3f), new(0.5f, 9.3f), new(-0.5f, 8.4f),
        new(-1.0f, 6.6f), new(-2.0f, 5.9f), new(-2.3f, 3.9f), new(-1.9f, 1.6f), new(-3.4f, 0.3f), new(-3.2f, -4f),
    };

    /// <summary>The ledge the stranded person stands on, in front of the crag's left flank.</summary>
    private static readonly Vector2[] LedgeOutline =
    {
        new(-7.5f, 3.2f), new(-3.6f, 3.0f), new(-2.4f, 3.9f), new(-2.7f, 4.6f), new(-3.9f, 4.85f), new(-7.5f, 4.9f),
    };

    /// <summary>
    /// Dot belongs to the World root, which disposes it, so holders may draw with it while the root
    /// lives but must not free it.
    /// </summary>
    public sealed record World(Camera Camera, ParticleEmitter Puff, ShowcasePersonRig Waver, Texture2D Dot);

    public static World Build()
    {
        var dot = SoftDot.Create();
        var glow = SoftDot.Create(128, 0f);
        var root = new Entity("World");
        // One owner per texture: each disposes its own when the root is destroyed, so a new
        // texture made here needs another owner.
        root.Add(new TextureOwner { Texture = dot });
        root.Add(new TextureOwner { Texture = glow });

        // The camera gets no parent, unlike the scenery, so it is not part of the World root's
        // tree.
        var camera = new Entity("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = CameraPosition;
        var cam = camera.Add(new Camera { FieldOfView = FieldOfView, ClearMode = ClearMode.Sky, FarClip = 400f });

        // These settings are static, not tied to the root, so they outlast this world until
        // something else sets them.
        RenderSettings.SkyTop = SkyTop;
        RenderSettings.SkyHorizon = SkyHorizon;
        RenderSettings.Ambient = new Color(0.56f, 0.6f, 0.76f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Color.Hex("#d3def3");
        // The camera stands at z -24, so the crag near z 0 is 24 away and clear of fog, while the
        // ridges at z 48, 90 and 150 are about 14%, 28% and 48% fogged, measured by depth.
        RenderSettings.FogStart = 30f;
        RenderSettings.FogEnd = 330f;

        var sun = new Entity("Sun", root);
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.5f, -0.55f, 0.68f)), Vector3.UnitY);
        sun.Add(new Sun { Color = new Color(1f, 0.94f, 0.82f), Intensity = 1.05f, Shadows = true });

        BuildSunGlow(root, glow);
        BuildRidges(root);
        BuildClouds(root);
        BuildCrag(root);
        BuildLedge(root);
        // Comes before the boulders, which all share this one emitter.
        var puff = BuildPuff(root, dot);
        BuildSnowfall(root, dot);
        BuildBoulders(root, puff);
        BuildClimber(root);
        var waver = BuildWaver(root);
        return new World(cam, puff, waver, dot);
    }

    /// <summary>A soft warm glow in the sky where the light comes from, beyond the fog.</summary>
    private static void BuildSunGlow(Entity root, Texture2D glow)
    {
        // The quad lies 284 in front of the camera, within the far clip of 400, but fog would
        // cover about 85% of it at that depth, hence NoFog. Its position is a constant, not
        // computed from the sun's rotation, so the two are moved separately.
        var material = new Material { Name = "Sun glow", Unlit = true, Transparent = true, NoFog = true, Texture = glow, CastShadows = false, ReceiveShadows = false };
        var e = ModelParts.Part(root, "SunGlow", new Vector3(-40f, 75f, 260f), b =>
        {
            var c = new Color(1f, 0.97f, 0.85f, 0.75f);
            // Corners run clockwise as the camera sees them, and v is 0 at the top edge. The unit
            // quad spans -1 to 1, so the scale of 55 below makes it 110 wide.
            int v0 = b.AddVertex(new Vector3(-1f, -1f, 0f), c, new Vector2(0f, 1f));
            int v1 = b.AddVertex(new Vector3(-1f, 1f, 0f), c, new Vector2(0f, 0f));
            int v2 = b.AddVertex(new Vector3(1f, 1f, 0f), c, new Vector2(1f, 0f));
            int v3 = b.AddVertex(new Vector3(1f, -1f, 0f), c, new Vector2(1f, 1f));
            b.AddTriangle(v0, v1, v2);
            b.AddTriangle(v0, v2, v3);
        }, material);
        e.Transform.LocalScale = new Vector3(55f);
        e.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    private static void BuildRidges(Entity root)
    {
        // Far to near: higher, paler and hazier the further they are.
        var ridges = new (float Z, float Base, float Peak, Color Color, int Seed)[]
        {
            (150f, 14f, 46f, Color.Hex("#9fb0e0"), 11),
            (90f, 6f, 25f, Color.Hex("#7689c8"), 12),
            (48f, 0f, 12f, Color.Hex("#5d6fb0"), 13),
        };
        foreach (var r in ridges)
        {
            // Half the width grows with distance (43.2, 81 and 135), so the far ridges still reach
            // across the view.
            var outline = RidgeOutline(r.Z * 0.9f, r.Base, r.Peak, r.Seed);
            ModelParts.Part(root, "Ridge", new Vector3(0f, 0f, r.Z), b => Shapes.Extrude(b, outline, 4f, r.Color, r.Color * 0.9f, 0.6f));
        }
    }

    /// <summary>
    /// Puts the two bottom corners first, left then right, and then walks the skyline from right to
    /// left, which keeps the outline counter-clockwise like the crag's. The order of the random
    /// draws is part of the shape: adding or swapping one changes the whole ridge for its seed.
    /// </summary>
    private static Vector2[] RidgeOutline(float halfWidth, float baseY, float peakY, int seed)
    {
        var random = new Random(seed);
        const int Peaks = 9;
        var points = new List<Vector2> { new(-halfWidth, -60f), new(halfWidth, -60f) };
        for (int i = Peaks * 2; i >= 0; i--)
        {
            float x = -halfWidth + halfWidth * 2f * i / (Peaks * 2f);
            // Even steps are summits at 55 to 100% of the range from base to peak, odd steps are
            // dips at 15 to 40%. For base 14 and peak 46, summits fall between 31.6 and 46, dips
            // between 18.8 and 26.8.
            float y = i % 2 == 0
                ? baseY + (peakY - baseY) * (0.55f + 0.45f * (float)random.NextDouble())
                : baseY + (peakY - baseY) * (0.15f + 0.25f * (float)random.NextDouble());
            // The shift is at most 3% of halfWidth either way and steps are about 11% apart, so
            // neighbours cannot swap places and the outline does not cross itself.
            points.Add(new Vector2(x + ((float)random.NextDouble() - 0.5f) * halfWidth * 0.06f, y));
        }
        return points.ToArray();
    }

    private static void BuildClouds(Entity root)
    {
        var clouds = new (Vector3 At, float Size, int Seed)[]
        {
            (new Vector3(-8.5f, 16.5f, 30f), 1.6f, 21),
            (new Vector3(11f, 21f, 50f), 2.4f, 22),
            (new Vector3(-14f, 33f, 110f), 4.5f, 23),
        };
        foreach (var c in clouds)
        {
            ModelParts.Part(root, "Cloud", c.At, b =>
            {
                var random = new Random(c.Seed);
                // A high puff in the middle, lower ones to the sides, all sitting on one flat-ish base.
                for (int i = 0; i < 5; i++)
                {
                    float x = (i - 2f) * c.Size * 0.5f;
                    // The middle puff is scaled 1.3, its neighbours 1 and the outer two 0.7, each
                    // varied by up to 10%. For Size 1.6 the middle one comes out between 1.87 and
                    // 2.29.
                    float s = c.Size * (i == 2 ? 1.3f : i % 2 == 1 ? 1f : 0.7f) * (0.9f + 0.2f * (float)random.NextDouble());
                    // Multiplying the seed by 10 gives each puff its own, such as 210 to 214 for
                    // cloud 21, with no overlap between clouds.
                    Shapes.Rock(b, new Vector3(x, s * 0.35f, (float)random.NextDouble() * 0.5f), new Vector3(s * 1.1f, s, s), 1, 0.12f, c.Seed * 10 + i, Cloud);
                }
                Shapes.Rock(b, new Vector3(0f, 0f, 0.2f), new Vector3(c.Size * 2.6f, c.Size * 0.45f, c.Size), 1, 0.08f, c.Seed, Cloud * 0.96f);
            });
        }
    }

    private static void BuildCrag(Entity root)
    {
        var crag = ModelParts.Part(root, "Crag", Vector3.Zero, b =>
            Relief.Build(b, CragOutline, new ReliefStyle(BackWall, Snow) { Spacing = 0.95f, Bulge = 2.4f, Depth = 4f, Seed = 5 }));
        // Mesh and collider read the same outline, and the entity sits at the origin, so boulders
        // bounce where the rock is drawn.
        crag.Add(new PolygonCollider2D { Points = CragOutline });

        // Pines and stones on the ledges of the crag.
        var dressing = ModelParts.Part(root, "Dressing", Vector3.Zero, b =>
        {
            // Heights are read off CragOutline by hand: the pine at x 2.05 stands at 11.0, just
            // under the edge at about 11.09, so its foot is sunk in the rock. Reshaping the crag
            // means resetting these.
            Shapes.PineTree(b, new Vector3(5.6f, 6.75f, -0.5f), 1.9f, 0.62f, 3, Trunk, Needles, 1);
            Shapes.PineTree(b, new Vector3(6.4f, 6.3f, -0.3f), 1.4f, 0.5f, 3, Trunk, Needles * 0.9f, 2);
            Shapes.PineTree(b, new Vector3(2.05f, 11.0f, -0.3f), 1.2f, 0.42f, 3, Trunk, Needles, 3);
            Shapes.Rock(b, new Vector3(4.6f, 8.9f, -0.4f), new Vector3(0.6f, 0.4f, 0.5f), 1, 0.3f, 4, Stone);
            Shapes.Rock(b, new Vector3(-1.4f, 6.4f, -0.4f), new Vector3(0.5f, 0.32f, 0.45f), 1, 0.3f, 5, Stone);
        });
        dressing.Transform.LocalPosition = Vector3.Zero;
    }

    private static void BuildLedge(Entity root)
    {
        // The outline is already in world x and y, so the entity is shifted in z alone, to -0.9; a
        // shift in x or y would part the ledge from LedgeTop.
        var ledge = ModelParts.Part(root, "Ledge", new Vector3(0f, 0f, LedgeTop.Z + 1.2f), b =>
            Relief.Build(b, LedgeOutline, new ReliefStyle(BlockingRock, Snow) { Spacing = 0.55f, Bulge = 1.1f, BulgeRate = 1.1f, Depth = 2.4f, Seed = 7 }));
        ledge.Add(new PolygonCollider2D { Points = LedgeOutline });
        ModelParts.Part(root, "LedgeDressing", Vector3.Zero, b =>
        {
            Shapes.PineTree(b, new Vector3(-6.1f, 4.8f, LedgeTop.Z + 0.6f), 1.7f, 0.6f, 3, Trunk, Needles, 8);
            Shapes.Rock(b, new Vector3(-3.2f, 4.6f, LedgeTop.Z), new Vector3(0.45f, 0.3f, 0.4f), 1, 0.3f, 9, Stone);
        });
    }

    private static ParticleEmitter BuildPuff(Entity root, Texture2D dot)
    {
        var e = new Entity("Puff", root);
        e.Transform.Position = Hook;
        // Emits nothing by itself: the rate is 0 and it neither loops nor plays on awake, so snow
        // appears when a Tumbler moves it to a contact and calls Emit. World space lets flakes
        // already in the air stay put when the next landing moves the emitter. At 7 a landing, 200
        // particles cover 28 landings at once.
        var puff = e.Add(new ParticleEmitter
        {
            Looping = false,
            PlayOnAwake = false,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.5f, 0.9f),
            Speed = new FloatRange(1.2f, 3.2f),
            Size = new FloatRange(0.35f, 0.7f),
            Drag = 3f,
            GravityModifier = 0.05f,
            RatePerSecond = 0f,
            MaxParticles = 200,
            StartColor = new ColorRange(Color.White, Color.Hex("#e4ecfb")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 1.5f),
            RandomSeed = 3,
        });
        puff.Shape.Kind = ParticleShapeKind.Point;
        puff.Shape.Radius = 0.2f;
        puff.Material.Texture = dot;
        return puff;
    }

    private static void BuildSnowfall(Entity root, Texture2D dot) =>
        Snowfall.Build(root, new SnowfallLook(new Vector3(0f, 17f, -4f), new Vector3(22f, 0.5f, 14f), new FloatRange(18f, 24f),
            new FloatRange(0.6f, 1.2f), new FloatRange(0.07f, 0.16f), Rate: 14f, MaxFlakes: 500, Drift: 0.25f), dot);

    private static void BuildBoulders(Entity root, ParticleEmitter puff)
    {
        const int Count = 4;
        for (int i = 0; i < Count; i++)
        {
            // Sizes cycle through 0.9, 1.15 and 1.4, so the fourth boulder is 0.9 again. Starting
            // heights are 4.5 apart, which staggers the first landings.
            float size = 0.9f + 0.25f * (i % 3);
            var boulder = ModelParts.Part(root, "Boulder", new Vector3(0f, Tumbler.SpawnHeight + i * 4.5f, -1.4f), b =>
                Shapes.Rock(b, Vector3.Zero, new Vector3(size, size * 0.9f, size), 1, 0.22f, 30 + i, LooseRock));
            // Goes on before the Tumbler, which looks up the body in OnCreated and relies on
            // finding it.
            boulder.Add(new Body2D { AngularDrag = 0.2f });
            boulder.Add(new CircleCollider2D { Radius = size * 0.45f, Friction = 0.6f, Bounciness = 0.25f });
            boulder.Add(new Tumbler { Puff = puff, Seed = 40 + i });
        }
    }

    private static void BuildClimber(Entity root)
    {
        var rig = ShowcasePerson.Build(root, "Climber", ShowcasePersonLook.Hero);
        rig.Root.Transform.LocalScale = new Vector3(0.62f);
        var rope = new Entity("Rope", root).Add(new LineRenderer
        {
            StartWidth = 0.09f,
            EndWidth = 0.09f,
            StartColor = Color.Hex("#ff8a1f"),
            EndColor = Color.Hex("#ffa23a"),
            EdgeColor = Color.Hex("#5a2a12"),
            EdgeFraction = 0.3f,
            RoundCaps = true,
        });
        rope.SharedMaterial = new Material { Name = "Rope", Unlit = true };
        root.Add(new RopeSwing { Climber = rig, Rope = rope, Hook = Hook, Length = RopeLength, Stand = 0.4f });
        ModelParts.Part(root, "Hook", Hook, b =>
        {
            Shapes.Ring(b, Vector3.Zero, 0.16f, 0.05f, 8, 4, Color.Hex("#d8deef"));
            // The peg runs towards +z, from the ring back to the crag.
            Shapes.Cylinder(b, new Vector3(0f, 0.12f, 0f), new Vector3(0f, 0.12f, 0.5f), 0.06f, 0.04f, 5, Color.Hex("#9aa3c4"));
        });
    }

    private static ShowcasePersonRig BuildWaver(Entity root)
    {
        var rig = ShowcasePerson.Build(root, "Stranded", ShowcasePersonLook.Stranded);
        // Set on the root because the wave clip moves Body and the arms, not the root, so place,
        // scale and turn survive the animation.
        rig.Root.Transform.Position = LedgeTop + new Vector3(0f, 0f, -0.2f);
        rig.Root.Transform.LocalScale = new Vector3(0.62f);
        rig.Root.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, -18f, 0f);
        // The animator sits on the rig's root because the clip's paths, such as Body/ArmR, start
        // there. DefaultState must match the name of the clip added next.
        var animator = rig.Root.Add(new Animator { DefaultState = ShowcasePersonClips.Wave });
        animator.AddClip(ShowcasePersonClips.CreateWave());
        return rig;
    }
}
