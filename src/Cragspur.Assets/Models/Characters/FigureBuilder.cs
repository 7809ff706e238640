/*
 * Turns a look into a tree of joint entities with low-sided meshes. Build fetches the proportions
 * for the look's build, then works from the root outwards, since a part needs its parent entity
 * first: hips, torso and head, then arms and legs. Mesh callbacks draw in the space of their own
 * joint, so a limb's origin is the point it turns about. Nothing is kept between calls;
 * proportions and look are passed down to each helper. StandingHeight adds up the same vertical
 * offsets without building anything, so a change to the stacking in Build has to be made there
 * too.
 */
namespace Cragspur.Assets;

/// <summary>
/// Builds a person from a <see cref="FigureLook"/>: boots, legs, a jacket, arms with mittens, a head with its
/// headwear and goggles, and a pack. Each limb is a child entity at its joint with a mesh of its own, so clips turn
/// it by path (<see cref="FigurePaths"/>). Feet stand on the root's origin; the figure faces -z.
/// </summary>
public static class FigureBuilder
{
    private const int LimbSides = 7;
    /// <summary>
    /// Front-to-back squash of hips and torso. It is applied to vertices inside a mesh part, not to
    /// an entity's transform, where the head, arms and legs below would inherit it. Shapes drawn
    /// outside such a part must multiply by it themselves to meet the surface.
    /// </summary>
    private const float DepthShare = 0.78f;
    /// <summary>
    /// Distance from the end of the shin to the underside of the sole. It must match BuildLeg,
    /// where the sole is centred 0.185 below the shin and is 0.04 thick: 0.185 + 0.02 = 0.205. If
    /// only one of them changes, the feet float or sink.
    /// </summary>
    private const float SoleDrop = 0.205f;
    /// <summary>
    /// How far the leg joints sit below the hips' origin. HipHeight adds it and BuildLeg subtracts
    /// it, so the two cancel and the soles stay at zero.
    /// </summary>
    private const float HipJointDrop = 0.04f;
    private const float ChildScale = 0.7f;

    /// <summary>Lengths and widths of a build, for an adult about 2.9 units tall.</summary>
    private readonly record struct Proportions(float Width, float Height, float Head, float Scale)
    {
        public float Thigh => 0.42f * Height;
        public float Shin => 0.34f * Height;
        public float TorsoHeight => 0.72f * Height;
        public float TorsoBottom => 0.34f * Width;
        public float TorsoTop => 0.34f * Width;
        public float UpperArm => 0.36f * Height;
        public float Forearm => 0.31f * Height;
        public float LegX => 0.17f * Width;
        /// <summary>
        /// Sums the leg chain from hip to sole, which puts the feet on the origin when the hips are
        /// placed this high. For Height 1 it is 0.04 + 0.42 + 0.34 + 0.205 = 1.005. The sole's
        /// share does not shrink with Height, because boots have one size for all builds.
        /// </summary>
        public float HipHeight => HipJointDrop + Thigh + Shin + SoleDrop;
    }

    /// <summary>
    /// Width, Height and Head shape the meshes, while Scale resizes the finished figure. A child
    /// therefore keeps a large head: 1.38 × 0.7 = 0.97 against 1.2 for the default build, though
    /// its hips stand at only 0.62 against 1.005. A build without a row of its own gets the default
    /// one instead of an error.
    /// </summary>
    private static Proportions Of(FigureBuild build) => build switch
    {
        FigureBuild.Slim => new(0.86f, 1.05f, 1.15f, 1f),
        FigureBuild.Stocky => new(1.2f, 0.95f, 1.22f, 1f),
        FigureBuild.Child => new(0.95f, 0.84f, 1.38f, ChildScale),
        FigureBuild.Tall => new(0.9f, 1.16f, 1.1f, 1.06f),
        FigureBuild.Elder => new(1.1f, 0.9f, 1.2f, 0.96f),
        _ => new(1f, 1f, 1.2f, 1f),
    };

    /// <summary>Builds the figure's joints and meshes under a new root named <paramref name="name"/>.</summary>
    public static FigureRig Build(string name, Entity? parent, FigureLook look, FigureJointNames names, Material material)
    {
        var p = Of(look.Build);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        // The build's scale sits on this node and not on the root, so the root's own scale stays
        // free for the caller. Scaling happens about the ground point, which keeps the feet at
        // zero for any build.
        var model = ModelKit.Pivot("Model", root, Vector3.Zero);
        model.Transform.LocalScale = new Vector3(p.Scale);
        // A pivot without a mesh above the hips, through which the whole body can be moved or
        // turned without touching the root or the scale.
        var pose = ModelKit.Pivot("Pose", model, Vector3.Zero);

        // The hips are raised by the full leg length, since the legs hang down from them.
        var hips = ModelKit.Part("Hips", pose, new Vector3(0f, p.HipHeight, 0f), material, b => BuildHips(b, p, look));
        var torso = ModelKit.Part("Torso", hips, new Vector3(0f, 0.06f, 0f), material, b => BuildTorso(b, p, look));
        // An elder's head sits forward of the shoulders.
        var neck = look.Build == FigureBuild.Elder ? new Vector3(0f, p.TorsoHeight - 0.05f, -0.1f) : new Vector3(0f, p.TorsoHeight, 0f);
        var head = ModelKit.Part("Head", torso, neck, material, b => BuildHead(b, p, look));
        // Goggles are a child of the head with no offset, so they share its coordinates and follow
        // its turns. Without them no entity of that name exists.
        if (look.Goggles)
            ModelKit.Part("Goggles", head, Vector3.Zero, material, b => BuildGoggles(b, p));
        BuildHeadwear(head, material, p, look);

        // Comes to 0.417 × Width: just outside the shoulder radius of 0.34 × Width, so the arm
        // hangs beside the jacket and not inside it.
        float shoulderX = p.TorsoTop * 1.05f + 0.06f * p.Width;
        float shoulderY = p.TorsoHeight - 0.12f;
        // The side is +1 for the joints named L, at positive x, and -1 for those named R. The
        // joint names come from the caller and also go into the rig, so both must be the same set.
        BuildArm(torso, material, p, look, +1, shoulderX, shoulderY, names.ArmL, names.ForearmL, names.HandL);
        BuildArm(torso, material, p, look, -1, shoulderX, shoulderY, names.ArmR, names.ForearmR, names.HandR);
        BuildLeg(hips, material, p, look, +1, "LegL", "ShinL");
        BuildLeg(hips, material, p, look, -1, "LegR", "ShinR");
        return new FigureRig(root, animator, names);
    }

    /// <summary>The figure's height in units when standing, for layout.</summary>
    public static float StandingHeight(FigureBuild build)
    {
        var p = Of(build);
        // Hip height, torso offset, torso and nine tenths of the head size, all times the build's
        // scale. The default build gives (1.005 + 0.06 + 0.72 + 1.08) × 1 = 2.865. Headwear does
        // not count, as only the build is known here.
        return (p.HipHeight + 0.06f + p.TorsoHeight + 0.9f * p.Head) * p.Scale;
    }

    private static void BuildHips(MeshBuilder b, Proportions p, FigureLook look)
    {
        using (b.Part(Matrix4x4.CreateScale(1f, 1f, DepthShare)))
        {
            // Reaches down to -0.16, well below the leg joints at -0.04, so the tops of the thighs
            // stay covered when the legs swing.
            Shapes.Cylinder(b, new Vector3(0f, -0.16f, 0f), new Vector3(0f, 0.1f, 0f), p.TorsoBottom * 0.98f, p.TorsoBottom, 8, look.Trousers, 11f);
            Shapes.Cylinder(b, new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0.12f, 0f), p.TorsoBottom * 1.06f, p.TorsoBottom * 1.06f, 8, look.TrimColor, 11f);
            if (look.Coat)
            {
                // The coat's skirt flares from the waist to the middle of the thigh.
                float hem = -0.1f - 0.55f * p.Thigh;
                // The skirt belongs to the hips' mesh, so it does not follow the legs. It is drawn
                // from the top down, which makes the first radius the waist and the second the
                // wider hem. With Height 1 the hem lies at -0.1 - 0.55 × 0.42 = -0.331.
                Shapes.Cylinder(b, new Vector3(0f, 0.12f, 0f), new Vector3(0f, hem, 0f), p.TorsoBottom * 1.08f, p.TorsoBottom * 1.32f, 8, look.Jacket, 11f);
                Shapes.Cylinder(b, new Vector3(0f, hem + 0.07f, 0f), new Vector3(0f, hem - 0.01f, 0f), p.TorsoBottom * 1.36f, p.TorsoBottom * 1.36f, 8, look.TrimColor, 11f);
            }
        }
    }

    private static void BuildTorso(MeshBuilder b, Proportions p, FigureLook look)
    {
        float h = p.TorsoHeight;
        // The widest radius of the jacket, 0.374 × Width. The front fastening, scarf end, camera
        // and pack are all placed from it, so widening the jacket moves them outwards with it.
        float belly = MathF.Max(p.TorsoBottom, p.TorsoTop) * 1.1f;
        using (b.Part(Matrix4x4.CreateScale(1f, 1f, DepthShare)))
        {
            // A padded jacket: wide at the middle, narrowing to the hem and to the shoulders.
            Shapes.Cylinder(b, new Vector3(0f, 0f, 0f), new Vector3(0f, h * 0.45f, 0f), p.TorsoBottom, belly, 8, look.Jacket, 11f);
            Shapes.Cylinder(b, new Vector3(0f, h * 0.45f, 0f), new Vector3(0f, h, 0f), belly, p.TorsoTop * 0.92f, 8, look.Jacket, 11f);
            Shapes.Cylinder(b, new Vector3(0f, h - 0.01f, 0f), new Vector3(0f, h + 0.06f, 0f), p.TorsoTop * 0.92f, p.TorsoTop * 0.5f, 8, look.Jacket, 11f);
            Shapes.Cylinder(b, new Vector3(0f, h - 0.03f, 0f), new Vector3(0f, h + 0.08f, 0f), 0.19f, 0.19f, 8, look.TrimColor, 11f);
            // Covers the seam at the waist: the torso starts 0.06 above the hips' origin, so this
            // band spans 0.03 to 0.13 there and lies over the belt at 0.02 to 0.12.
            Shapes.Cylinder(b, new Vector3(0f, -0.03f, 0f), new Vector3(0f, 0.07f, 0f), p.TorsoBottom * 1.05f, p.TorsoBottom * 1.05f, 8, look.TrimColor, 11f);
        }
        // Drawn outside the squashed part, hence the factor by hand. The centre lies slightly
        // inside the jacket's front, and half the strip's 0.05 depth brings its face out in front
        // of it.
        Shapes.Box(b, new Vector3(0f, h * 0.5f, -belly * DepthShare * 0.97f), new Vector3(0.045f, h * 0.86f, 0.05f), look.TrimColor);
        float front = -belly * DepthShare;
        if (look.Scarf is { } scarf)
        {
            // Rounder than the torso, at 0.9 instead of 0.78, because it wraps the neck. The scope
            // ends with this one shape, so the loose end below is not squashed.
            using (b.Part(Matrix4x4.CreateScale(1f, 1f, 0.9f)))
                Shapes.Cylinder(b, new Vector3(0f, h - 0.06f, 0f), new Vector3(0f, h + 0.12f, 0f), 0.27f, 0.24f, 9, scarf, 15f);
            // The loose end falls over the chest, with a stripe and a fringe.
            using (b.Part(Matrix4x4.CreateRotationZ(0.12f) * Matrix4x4.CreateTranslation(0.13f, h - 0.3f, front * 0.9f - 0.06f)))
            {
                Shapes.Box(b, Vector3.Zero, new Vector3(0.15f, 0.46f, 0.05f), scarf);
                Shapes.Box(b, new Vector3(0f, -0.1f, -0.005f), new Vector3(0.155f, 0.06f, 0.05f), scarf * 0.7f);
                Shapes.Box(b, new Vector3(0f, -0.26f, 0f), new Vector3(0.13f, 0.06f, 0.04f), scarf * 0.85f);
            }
        }
        if (look.Prop == FigureProp.Camera)
        {
            // The matrices apply from left to right: the strap is first tilted about its own
            // centre, then carried to the chest. In the other order it would swing about the
            // torso's origin.
            using (b.Part(Matrix4x4.CreateRotationZ(-0.7f) * Matrix4x4.CreateTranslation(0f, h * 0.6f, front * 0.98f)))
                Shapes.Box(b, Vector3.Zero, new Vector3(0.05f, h * 1.05f, 0.03f), Palette.Strap);
            // Camera body, lens and glass overlap by 0.01 each, so no gap shows between them. The
            // body ends at front - 0.15 where the lens starts at front - 0.14, and the glass
            // stands 0.01 beyond the lens.
            Shapes.BevelledBox(b, new Vector3(-0.1f, h * 0.36f, front - 0.08f), new Vector3(0.34f, 0.22f, 0.14f), 0.03f, Palette.Rubber);
            Shapes.Cylinder(b, new Vector3(-0.12f, h * 0.35f, front - 0.14f), new Vector3(-0.12f, h * 0.35f, front - 0.26f), 0.08f, 0.07f, 8, Palette.MetalDark);
            Shapes.Cylinder(b, new Vector3(-0.12f, h * 0.35f, front - 0.25f), new Vector3(-0.12f, h * 0.35f, front - 0.27f), 0.055f, 0.055f, 8, Palette.Glass);
        }
        // The pack comes last and the method leaves early without one, so anything every figure
        // should wear has to be added above this line.
        if (!look.Pack)
            return;
        float packWidth = belly * 1.45f;
        float back = belly * DepthShare;
        Shapes.BevelledBox(b, new Vector3(0f, h * 0.5f, back + 0.1f), new Vector3(packWidth, h * 0.84f, 0.36f), 0.08f, look.PackColor);
        // The pocket's centre is 0.3 behind the back and it is 0.1 deep, so it starts at 0.25,
        // sunk 0.03 into the pack, whose rear face is at 0.28.
        Shapes.BevelledBox(b, new Vector3(0f, h * 0.3f, back + 0.3f), new Vector3(packWidth * 0.7f, h * 0.32f, 0.1f), 0.03f, look.PackColor * 0.82f);
        // The rolled mat on top shows above the shoulders from the front.
        Shapes.Cylinder(b, new Vector3(-packWidth * 0.6f, h * 0.96f, back + 0.1f), new Vector3(packWidth * 0.6f, h * 0.96f, back + 0.1f), 0.12f, 0.12f, 7, look.PackColor * 1.35f);
    }

    private static void BuildHead(MeshBuilder b, Proportions p, FigureLook look)
    {
        // Head measures are multiplied by this size, headwear and goggles included, so they keep
        // fitting when a build's head grows. The neck below is the exception: it has one thickness
        // for all builds.
        float s = p.Head;
        Shapes.Cylinder(b, new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.14f, 0f), 0.13f, 0.13f, 6, look.Skin);
        Shapes.Rock(b, new Vector3(0f, 0.42f * s, 0f), new Vector3(0.74f, 0.76f, 0.7f) * s, 1, 0f, 0, look.Skin);
        Shapes.Rock(b, new Vector3(0f, 0.36f * s, -0.35f * s), new Vector3(0.1f, 0.1f, 0.1f) * s, 0, 0f, 0, look.Skin * 0.93f);
        Shapes.Box(b, new Vector3(0f, 0.22f * s, -0.32f * s), new Vector3(0.14f, 0.035f, 0.04f) * s, Palette.Mouth);
        if (!look.Beard)
            return;
        Shapes.Rock(b, new Vector3(0f, 0.13f * s, -0.2f * s), new Vector3(0.58f, 0.4f, 0.42f) * s, 1, 0.08f, 11, look.Hair);
        Shapes.Box(b, new Vector3(0f, 0.27f * s, -0.345f * s), new Vector3(0.24f, 0.06f, 0.05f) * s, look.Hair * 0.9f);
    }

    private static void BuildGoggles(MeshBuilder b, Proportions p)
    {
        float s = p.Head;
        float y = 0.41f * s;
        // The strap's radius is a hair over half the head's width of 0.74, which keeps it just
        // outside the skin.
        Shapes.Cylinder(b, new Vector3(0f, y - 0.06f * s, 0f), new Vector3(0f, y + 0.06f * s, 0f), 0.375f * s, 0.372f * s, 10, Palette.Strap, 18f);
        // The outline runs once around the visor, mirrored about x = 0, with dips in the middle
        // for brow and nose. The array is new on each call, so scaling it in place below does not
        // build up.
        var visor = new Vector2[]
        {
            new(-0.27f, -0.06f), new(-0.29f, 0.05f), new(-0.22f, 0.11f), new(-0.04f, 0.1f), new(0f, 0.07f),
            new(0.04f, 0.1f), new(0.22f, 0.11f), new(0.29f, 0.05f), new(0.27f, -0.06f), new(0.15f, -0.1f), new(0f, -0.05f), new(-0.15f, -0.1f),
        };
        for (int i = 0; i < visor.Length; i++)
            visor[i] *= s;
        using (b.Part(new Vector3(0f, y, -0.335f * s)))
            Shapes.Extrude(b, visor, 0.1f * s, Palette.Visor, Palette.Strap);
        // Set 0.05 ahead of the visor's centre at -0.335, which is half the visor's depth, so the
        // shine lies on its front face.
        Shapes.Box(b, new Vector3(-0.15f * s, y + 0.04f * s, -0.385f * s), new Vector3(0.1f, 0.025f, 0.01f) * s, Palette.VisorShine);
    }

    private static void BuildHeadwear(Entity head, Material material, Proportions p, FigureLook look)
    {
        float s = p.Head;
        // The crown line from which hats and hair are measured, in head coordinates.
        var top = new Vector3(0f, 0.53f * s, 0f);
        // One case runs per figure, which is why several can use the names "Hat" and "Hair"
        // without a clash. Hats that leave the lower head open add hair through BuildHairUnder;
        // the helmet, beanie, hood and earflaps add none.
        switch (look.Headwear)
        {
            case Headwear.Helmet:
                ModelKit.Part("Helmet", head, Vector3.Zero, material, b =>
                {
                    ModelKit.Dome(b, top, new Vector3(0.41f, 0.43f, 0.4f) * s, 3, 10, look.HeadwearColor, 18f);
                    using (b.Part(Matrix4x4.CreateScale(1f, 1f, 0.97f)))
                        Shapes.Cylinder(b, top - new Vector3(0f, 0.03f * s, 0f), top + new Vector3(0f, 0.03f * s, 0f), 0.435f * s, 0.435f * s, 10, look.HeadwearColor * 0.88f, 18f);
                    // A ridge from front to back gives the helmet its crest.
                    Shapes.Box(b, top + new Vector3(0f, 0.4f * s, 0f), new Vector3(0.08f, 0.06f, 0.5f) * s, look.HeadwearColor * 0.92f);
                });
                break;
            case Headwear.Beanie:
                ModelKit.Part("Beanie", head, Vector3.Zero, material, b =>
                {
                    ModelKit.Dome(b, top, new Vector3(0.4f, 0.4f, 0.39f) * s, 3, 9, look.HeadwearColor);
                    Shapes.Cylinder(b, top - new Vector3(0f, 0.04f * s, 0f), top + new Vector3(0f, 0.08f * s, 0f), 0.415f * s, 0.41f * s, 9, look.HeadwearColor * 0.85f);
                });
                // An entity of its own with its origin at the ball's centre. The dome peaks 0.4
                // above the crown line and the ball reaches down to 0.34, so it sits in the wool
                // instead of hovering.
                ModelKit.Part("Pompom", head, top + new Vector3(0f, 0.44f * s, 0f), material, b =>
                    Shapes.Rock(b, Vector3.Zero, new Vector3(0.2f * s), 1, 0.12f, 3, look.TrimColor));
                break;
            case Headwear.Hood:
                ModelKit.Part("Hood", head, Vector3.Zero, material, b =>
                {
                    ModelKit.Dome(b, top + new Vector3(0f, -0.02f * s, 0.04f * s), new Vector3(0.43f, 0.45f, 0.42f) * s, 3, 10, look.HeadwearColor);
                    Shapes.Rock(b, new Vector3(0f, 0.32f * s, 0.16f * s), new Vector3(0.82f, 0.62f, 0.56f) * s, 1, 0.05f, 2, look.HeadwearColor);
                    // Trim around the face opening, pushed forward to the hood's front edge.
                    using (b.Part(new Vector3(0f, 0.4f * s, -0.27f * s)))
                        Shapes.Ring(b, Vector3.Zero, 0.32f * s, 0.075f * s, 10, 4, look.TrimColor);
                });
                break;
            case Headwear.WideHat:
                ModelKit.Part("Hat", head, Vector3.Zero, material, b =>
                {
                    var brim = top + new Vector3(0f, -0.02f * s, 0f);
                    Shapes.Cylinder(b, brim, brim + new Vector3(0f, 0.04f * s, 0f), 0.66f * s, 0.64f * s, 12, look.HeadwearColor * 0.85f, 15f);
                    Shapes.Cylinder(b, brim, brim + new Vector3(0f, 0.34f * s, 0f), 0.39f * s, 0.33f * s, 9, look.HeadwearColor, 20f);
                    // The crown tapers from 0.39 to 0.33, so the band tapers too and stays about
                    // 0.01 outside it all the way up.
                    Shapes.Cylinder(b, brim + new Vector3(0f, 0.03f * s, 0f), brim + new Vector3(0f, 0.1f * s, 0f), 0.395f * s, 0.385f * s, 9, look.TrimColor, 20f);
                    // A shallow dome closes the crown. It starts 0.01 below the crown's upper
                    // edge, with the same radius, so no slit is left.
                    ModelKit.Dome(b, brim + new Vector3(0f, 0.33f * s, 0f), new Vector3(0.33f, 0.08f, 0.33f) * s, 1, 9, look.HeadwearColor, 20f);
                });
                BuildHairUnder(head, material, s, top, look);
                break;
            case Headwear.Earflaps:
                ModelKit.Part("Hat", head, Vector3.Zero, material, b =>
                {
                    ModelKit.Dome(b, top, new Vector3(0.42f, 0.44f, 0.41f) * s, 3, 10, look.HeadwearColor);
                    // A fur rim over the brow and flaps over the ears.
                    Shapes.Cylinder(b, top - new Vector3(0f, 0.06f * s, 0f), top + new Vector3(0f, 0.08f * s, 0f), 0.45f * s, 0.44f * s, 10, Palette.CatCream);
                    for (int side = -1; side <= 1; side += 2)
                        Shapes.BevelledBox(b, new Vector3(side * 0.38f * s, 0.3f * s, 0.02f * s), new Vector3(0.12f, 0.36f, 0.3f) * s, 0.04f * s, Palette.CatCream * 0.95f);
                });
                break;
            case Headwear.Cap:
                ModelKit.Part("Hat", head, Vector3.Zero, material, b =>
                {
                    ModelKit.Dome(b, top, new Vector3(0.41f, 0.36f, 0.4f) * s, 2, 10, look.HeadwearColor, 18f);
                    Shapes.BevelledBox(b, top + new Vector3(0f, 0.02f * s, -0.46f * s), new Vector3(0.5f, 0.04f, 0.3f) * s, 0.015f * s, look.TrimColor);
                    Shapes.Rock(b, top + new Vector3(0f, 0.35f * s, 0f), new Vector3(0.08f * s), 0, 0f, 0, look.TrimColor);
                });
                BuildHairUnder(head, material, s, top, look);
                break;
            // Bare heads end up here, and so do Ponytail and Bun, which are headwear values but
            // only add to the same hair.
            default:
                ModelKit.Part("Hair", head, Vector3.Zero, material, b =>
                {
                    ModelKit.Dome(b, top - new Vector3(0f, 0.02f * s, -0.03f * s), new Vector3(0.395f, 0.4f, 0.39f) * s, 2, 9, look.Hair, 10f);
                    Shapes.Cylinder(b, new Vector3(0f, 0.2f * s, 0.06f * s), top, 0.33f * s, 0.39f * s, 9, look.Hair, 10f);
                    if (look.Headwear == Headwear.Ponytail)
                    {
                        // The points run from the back of the head down to the tip, and the tube
                        // thins along them from 0.1 to 0.04. The span has to be made inside the
                        // lambda, because C# does not let a lambda capture one.
                        Span<Vector3> tail = stackalloc Vector3[]
                        {
                            new(0f, 0.62f * s, 0.3f * s), new(0f, 0.5f * s, 0.48f * s), new(0f, 0.25f * s, 0.5f * s), new(0f, 0.08f * s, 0.42f * s),
                        };
                        ModelKit.Tube(b, tail, 0.1f * s, 0.04f * s, 6, look.Hair);
                    }
                    else if (look.Headwear == Headwear.Bun)
                        Shapes.Rock(b, new Vector3(0f, 0.84f * s, 0.14f * s), new Vector3(0.24f * s), 0, 0.08f, 5, look.Hair);
                });
                break;
        }
    }

    // Hair at the back and sides under a hat.
    private static void BuildHairUnder(Entity head, Material material, float s, Vector3 top, FigureLook look) =>
        ModelKit.Part("Hair", head, Vector3.Zero, material, b =>
            Shapes.Cylinder(b, new Vector3(0f, 0.18f * s, 0.08f * s), top, 0.34f * s, 0.4f * s, 9, look.Hair, 10f));

    private static void BuildArm(Entity torso, Material material, Proportions p, FigureLook look, int side, float x, float y,
        string armName, string forearmName, string handName)
    {
        float upper = p.UpperArm, fore = p.Forearm;
        // Thickness grows with the square root of the width, so limbs vary less than the body: a
        // width of 1.2 gives 0.11 rather than 0.12.
        float r = 0.1f * MathF.Sqrt(p.Width);
        var arm = ModelKit.Part(armName, torso, new Vector3(side * x, y, 0f), material, b =>
        {
            // A ball around the shoulder joint hides the open end of the sleeve at whatever angle
            // the arm is turned.
            Shapes.Rock(b, Vector3.Zero, new Vector3(r * 2.3f), 0, 0f, 0, look.Jacket);
            // The sleeve runs 0.03 past the elbow and the forearm starts 0.02 above it, so a bent
            // elbow does not open a gap.
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, -upper - 0.03f, 0f), r, r * 0.9f, LimbSides, look.Jacket);
        });
        var forearm = ModelKit.Part(forearmName, arm, new Vector3(0f, -upper, 0f), material, b =>
        {
            Shapes.Cylinder(b, new Vector3(0f, 0.02f, 0f), new Vector3(0f, -fore, 0f), r * 0.9f, r * 0.82f, LimbSides, look.Jacket);
            Shapes.Cylinder(b, new Vector3(0f, -fore + 0.05f, 0f), new Vector3(0f, -fore - 0.03f, 0f), r * 0.98f, r * 0.98f, LimbSides, look.TrimColor);
            Shapes.Rock(b, new Vector3(0f, -fore - 0.1f, 0f), new Vector3(0.19f, 0.21f, 0.16f), 0, 0.06f, side + 7, look.Gloves);
            // The thumb points towards the body and forwards; the minus sign mirrors it for the
            // other hand.
            Shapes.Rock(b, new Vector3(-side * 0.09f, -fore - 0.08f, -0.05f), new Vector3(0.09f, 0.12f, 0.09f), 0, 0f, 0, look.Gloves);
            // Only the arm at negative x holds a prop. It becomes part of the forearm's mesh, and
            // the value passed is the height of the mitten's centre.
            if (side < 0)
                BuildHandProp(b, look.Prop, -fore - 0.1f, p);
        });
        // An empty joint for the palm. Mitten and prop belong to the forearm, so turning this
        // joint alone does not move them.
        ModelKit.Pivot(handName, forearm, new Vector3(0f, -fore - 0.13f, 0f));
    }

    // What the right hand holds; it turns with the forearm.
    private static void BuildHandProp(MeshBuilder b, FigureProp prop, float hand, Proportions p)
    {
        // A camera has no case here because BuildTorso hangs it on the chest; it and an empty hand
        // draw nothing.
        switch (prop)
        {
            case FigureProp.Stick:
                // Held out a little ahead, reaching the ground at rest.
                float reach = p.HipHeight * 0.86f;
                Shapes.Cylinder(b, new Vector3(0f, hand + 0.12f, -0.06f), new Vector3(0f, hand - reach, -0.22f), 0.045f, 0.04f, 6, Palette.Wood);
                Shapes.Cylinder(b, new Vector3(0.12f, hand + 0.12f, -0.06f), new Vector3(-0.06f, hand + 0.14f, -0.06f), 0.05f, 0.05f, 6, Palette.WoodDark);
                Shapes.Cylinder(b, new Vector3(0f, hand - reach + 0.06f, -0.22f), new Vector3(0f, hand - reach - 0.02f, -0.22f), 0.05f, 0.05f, 6, Palette.MetalDark);
                break;
            case FigureProp.Flask:
                Shapes.Cylinder(b, new Vector3(0f, hand - 0.2f, -0.12f), new Vector3(0f, hand + 0.08f, -0.12f), 0.08f, 0.08f, 8, Palette.Metal, 10f);
                Shapes.Cylinder(b, new Vector3(0f, hand + 0.08f, -0.12f), new Vector3(0f, hand + 0.14f, -0.12f), 0.05f, 0.05f, 8, Palette.HeroJacket);
                break;
        }
    }

    private static void BuildLeg(Entity hips, Material material, Proportions p, FigureLook look, int side, string legName, string shinName)
    {
        float thigh = p.Thigh, shin = p.Shin;
        float r = 0.125f * MathF.Sqrt(p.Width);
        // The thigh starts 0.06 above its joint, inside the hips, and ends 0.03 below the knee,
        // where it overlaps the shin so that a bent knee stays closed.
        var leg = ModelKit.Part(legName, hips, new Vector3(side * p.LegX, -HipJointDrop, 0f), material, b =>
            Shapes.Cylinder(b, new Vector3(0f, 0.06f, 0f), new Vector3(0f, -thigh - 0.03f, 0f), r, r * 0.88f, LimbSides, look.Trousers));
        ModelKit.Part(shinName, leg, new Vector3(0f, -thigh, 0f), material, b =>
        {
            Shapes.Cylinder(b, new Vector3(0f, 0.02f, 0f), new Vector3(0f, -shin, 0f), r * 0.88f, r * 0.8f, LimbSides, look.Trousers);
            Shapes.Cylinder(b, new Vector3(0f, -shin + 0.08f, 0f), new Vector3(0f, -shin - 0.06f, 0f), r * 0.95f, r * 0.95f, LimbSides, look.Boots);
            // Boots are the same size for all builds and sit forward of the ankle, towards -z,
            // where the figure faces.
            Shapes.BevelledBox(b, new Vector3(0f, -shin - 0.1f, -0.06f), new Vector3(0.27f, 0.19f, 0.4f), 0.06f, look.Boots);
            // The underside of this box is the lowest point of the figure, 0.205 below the shin's
            // end. SoleDrop repeats that number, so change both together.
            Shapes.Box(b, new Vector3(0f, -shin - 0.185f, -0.06f), new Vector3(0.29f, 0.04f, 0.42f), Palette.Sole);
        });
    }
}
