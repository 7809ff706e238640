/*
 * Builds collectable props in code, each as a single entity with one mesh and one material. A
 * public builder hands its name, a turn in degrees and a drawing callback to Item, which creates
 * the entity and runs the callback at once through ModelKit.AddMesh. The callbacks work in the
 * prop's own space, with y up from the foot and front details such as the dial and the trophy's
 * star at negative z. Parts overlap slightly or stand a little proud of each other, so sizes and
 * offsets need to be changed together.
 */
namespace Cragspur.Assets;

/// <summary>
/// The things found on the mountains, each about as big as a hand-held thing drawn large enough to read at a glance:
/// a brass compass, an old ice axe, a pennant, a wrapped gift, a festival's round gift box, a trophy cup and a
/// glowing crystal. Each stands on its
/// own origin, faces the camera and turns a little so its facets catch the sun.
/// </summary>
public static class PickupItemModels
{
    private static readonly Color Brass = Color.Hex("#d9a441");
    private static readonly Color BrassDark = Color.Hex("#9c6d22");
    private static readonly Color Dial = Color.Hex("#f6efd9");
    private static readonly Color Needle = Color.Hex("#e2383f");
    private static readonly Color GiftRed = Color.Hex("#e84a5f");
    /// <summary>
    /// Used for the bands and bows of both gift boxes, so recolouring it changes the two together.
    /// </summary>
    private static readonly Color Ribbon = Color.Hex("#ffd84a");
    private static readonly Color Crystal = Color.Hex("#6fe3ff");
    private static readonly Color CrystalDeep = Color.Hex("#2b9fd8");
    private static readonly Color PennantCloth = Color.Hex("#ff9d2e");
    private static readonly Color FestivalBlue = Color.Hex("#3d8bf2");
    private static readonly Color FestivalLid = Color.Hex("#6aa9ff");

    public static Entity Compass(Entity? parent, string name = "Item_Compass") => Item(name, parent, 20f, b =>
    {
        Shapes.Prism(b, new Vector3(0f, 0.75f, 0f), 0.62f, 0.22f, 12, Brass, BrassDark, 0.04f);
        // The dial's centre sits 0.12 forward, just past half of the body's 0.22 thickness, so its
        // face shows in front of the brass.
        Shapes.Prism(b, new Vector3(0f, 0.75f, -0.12f), 0.5f, 0.04f, 12, Dial, Dial * 0.9f);
        Shapes.Ring(b, new Vector3(0f, 1.45f, 0f), 0.13f, 0.04f, 8, 4, BrassDark);
        Shapes.Box(b, new Vector3(0f, 1.33f, 0f), new Vector3(0.14f, 0.12f, 0.14f), Brass);
        // Both needle halves are drawn inside this part, so they tilt together by 25 degrees about
        // the dial's centre.
        using (b.Part(new Vector3(0f, 0.75f, -0.15f), MathUtil.FromEulerDegrees(0f, 0f, -25f), Vector3.One))
        {
            Shapes.Extrude(b, [new(0f, 0.42f), new(0.08f, 0f), new(-0.08f, 0f)], 0.03f, Needle, Needle * 0.8f);
            // Same triangle as the red half turned by 180 degrees, which keeps the points in the
            // same winding order. Each tip reaches 0.42, inside the dial's radius of 0.5.
            Shapes.Extrude(b, [new(0f, -0.42f), new(-0.08f, 0f), new(0.08f, 0f)], 0.03f, Palette.Navy, Palette.Navy * 0.8f);
        }
    });

    public static Entity IceAxe(Entity? parent, string name = "Item_IceAxe") => Item(name, parent, -15f, b =>
    {
        Shapes.Cylinder(b, new Vector3(0f, 0.05f, 0f), new Vector3(0f, 1.55f, 0f), 0.07f, 0.08f, 6, Palette.Wood);
        // The grip's radius of 0.09 exceeds the shaft's 0.07 to 0.08, so it wraps the lower end
        // instead of vanishing inside it.
        Shapes.Cylinder(b, new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.35f, 0f), 0.09f, 0.09f, 6, Palette.Rubber);
        // The spike tapers to a point at y = -0.16, below the origin, so an axe placed at ground
        // level has its tip in the ground.
        Shapes.Cylinder(b, new Vector3(0f, 0.06f, 0f), new Vector3(0f, -0.16f, 0f), 0.07f, 0f, 5, Palette.Metal);
        Shapes.BevelledBox(b, new Vector3(0f, 1.6f, 0f), new Vector3(0.26f, 0.2f, 0.18f), 0.03f, Palette.MetalDark);
        // The first point lies inside the head, whose half-width is 0.13, so the pick grows out of
        // it without a gap. Tube then thins it from 0.08 through 0.05 to 0.02 at the tip.
        Span<Vector3> pick = stackalloc Vector3[] { new(0.1f, 1.62f, 0f), new(0.45f, 1.58f, 0f), new(0.7f, 1.42f, 0f) };
        ModelKit.Tube(b, pick, 0.08f, 0.02f, 5, Palette.Metal);
        Shapes.Wedge(b, new Vector3(-0.3f, 1.6f, 0f), new Vector3(0.36f, 0.16f, 0.1f), Palette.Metal);
    });

    public static Entity Pennant(Entity? parent, string name = "Item_Flag") => Item(name, parent, 10f, b =>
    {
        Shapes.Rock(b, new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.3f, 0.4f), 0, 0.2f, 91, Palette.Stone);
        Shapes.Flag(b, new Vector3(0f, 0.2f, 0f), 1.5f, new Vector2(0.8f, 0.5f), Palette.MetalDark, PennantCloth, 3);
        // The pole starts at 0.2, within the stone, and ends at 1.7. A ball of radius 0.07 centred
        // at 1.74 reaches down to 1.67 and so covers the pole's end.
        Shapes.Sphere(b, new Vector3(0f, 1.74f, 0f), 0.07f, 1, Palette.Gold);
    });

    public static Entity Gift(Entity? parent, string name = "Item_EventGift") => Item(name, parent, 25f, b =>
    {
        Shapes.BevelledBox(b, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.8f, 0.9f), 0.05f, GiftRed);
        Shapes.BevelledBox(b, new Vector3(0f, 0.9f, 0f), new Vector3(1f, 0.18f, 1f), 0.04f, GiftRed * 0.9f);
        // The two crossed bands are 0.94 long against a box 0.9 wide, so they stand out 0.02 on
        // each side yet stay under the edge of the 1.0 wide lid.
        Shapes.Box(b, new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 0.98f, 0.94f), Ribbon);
        Shapes.Box(b, new Vector3(0f, 0.5f, 0f), new Vector3(0.94f, 0.98f, 0.16f), Ribbon);
        Shapes.Ring(b, new Vector3(-0.16f, 1.1f, 0f), 0.15f, 0.05f, 8, 4, Ribbon);
        Shapes.Ring(b, new Vector3(0.16f, 1.1f, 0f), 0.15f, 0.05f, 8, 4, Ribbon);
    });

    /// <summary>
    /// The festival's gift, told from the plain wrapped one by its outline: a round blue hatbox with a gold band and
    /// ribbon, and a gold star standing on its lid.
    /// </summary>
    public static Entity FestivalGift(Entity? parent, string name = "Item_FestivalGift") => Item(name, parent, 20f, b =>
    {
        Shapes.Cylinder(b, new Vector3(0f, 0.04f, 0f), new Vector3(0f, 0.82f, 0f), 0.5f, 0.5f, 12, FestivalBlue);
        Shapes.Cylinder(b, new Vector3(0f, 0.8f, 0f), new Vector3(0f, 1.0f, 0f), 0.57f, 0.55f, 12, FestivalLid);
        // A radius of 0.515 lifts the band 0.015 off the body, enough to keep its surface from
        // coinciding with the blue one.
        Shapes.Cylinder(b, new Vector3(0f, 0.36f, 0f), new Vector3(0f, 0.5f, 0f), 0.515f, 0.515f, 12, Ribbon);
        // This strip has to clear the lid as well: it reaches 0.58 in z against the lid's 0.57,
        // and 1.01 in height against 1.0.
        Shapes.Box(b, new Vector3(0f, 0.52f, 0f), new Vector3(0.16f, 0.98f, 1.16f), Ribbon);
        Shapes.Cylinder(b, new Vector3(0f, 0.98f, 0f), new Vector3(0f, 1.14f, 0f), 0.07f, 0.05f, 6, Ribbon * 0.85f);
        ModelKit.Star(b, new Vector3(0f, 1.42f, 0f), 0.34f, 0.12f, Palette.Gold);
    });

    public static Entity Trophy(Entity? parent, string name = "Item_HardCup") => Item(name, parent, 15f, b =>
    {
        // Eight profile points give seven bands, 0 to 6, with the even ones in full gold and the
        // odd ones darker. Both end radii are above zero, so Lathe caps them and the cup's top is
        // a flat disc at 1.4, not a hollow.
        ModelKit.Lathe(b,
        [
            new(0.42f, 0f), new(0.42f, 0.14f), new(0.2f, 0.2f), new(0.1f, 0.45f), new(0.12f, 0.6f), new(0.5f, 0.85f), new(0.58f, 1.35f), new(0.5f, 1.4f),
        ], 10, (side, band) => band % 2 == 0 ? Palette.Gold : Palette.Gold * 0.82f);
        // Both ends lie inside the bowl, for example at 0.52 where its radius is about 0.56, so
        // the open tube ends stay hidden. The right handle mirrors these points in x and must be
        // edited with them.
        Span<Vector3> left = stackalloc Vector3[] { new(-0.52f, 1.25f, 0f), new(-0.8f, 1.2f, 0f), new(-0.78f, 0.95f, 0f), new(-0.45f, 0.9f, 0f) };
        ModelKit.Tube(b, left, 0.06f, 0.06f, 5, Palette.Gold * 0.9f);
        Span<Vector3> right = stackalloc Vector3[] { new(0.52f, 1.25f, 0f), new(0.8f, 1.2f, 0f), new(0.78f, 0.95f, 0f), new(0.45f, 0.9f, 0f) };
        ModelKit.Tube(b, right, 0.06f, 0.06f, 5, Palette.Gold * 0.9f);
        // At this height the bowl's radius is about 0.54, so z = -0.56 puts the star just in front
        // of it.
        ModelKit.Star(b, new Vector3(0f, 1.08f, -0.56f), 0.2f, 0.05f, Palette.Snow);
    });

    public static Entity CrystalCluster(Entity? parent, string name = "Item_Crystal") => Item(name, parent, 30f, b =>
    {
        Shapes.Rock(b, new Vector3(0f, 0.12f, 0f), new Vector3(0.8f, 0.3f, 0.6f), 0, 0.25f, 73, Palette.StoneDark);
        Spire(b, new Vector3(0f, 0.15f, 0f), 0.26f, 1.3f, 0f, Crystal);
        // The side spires take lean angles of opposite sign to their x offsets, which tips them
        // away from the tall middle one. Their feet start at 0.15, inside the rock.
        Spire(b, new Vector3(-0.28f, 0.15f, 0.05f), 0.18f, 0.85f, 22f, CrystalDeep);
        Spire(b, new Vector3(0.3f, 0.15f, -0.02f), 0.16f, 0.75f, -25f, Crystal * 0.9f);
    });

    // A six-sided crystal: a column with a pointed top, leaning by the angle.
    private static void Spire(MeshBuilder b, Vector3 foot, float radius, float height, float leanDegrees, Color color)
    {
        // Moving the origin to the foot makes the lean pivot there, so the base stays put at any
        // angle. Column and point share one radius and split the height 70 to 30: a height of 1.3
        // gives 0.91 and 0.39.
        using (b.Part(foot, MathUtil.FromEulerDegrees(0f, 0f, leanDegrees), Vector3.One))
        {
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, height * 0.7f, 0f), radius, radius, 6, color);
            Shapes.Cone(b, new Vector3(0f, height * 0.7f, 0f), radius, height * 0.3f, 6, color * 1.1f);
        }
    }

    /// <summary>
    /// Makes a new entity, mesh and material on each call, all carrying the given name. The turn is
    /// the root's local rotation and not part of the mesh, so a caller that sets that rotation
    /// replaces the turn.
    /// </summary>
    private static Entity Item(string name, Entity? parent, float turnDegrees, Action<MeshBuilder> build)
    {
        var root = new Entity(name, parent);
        root.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, turnDegrees, 0f);
        ModelKit.AddMesh(root, ModelKit.NewMaterial(name), build);
        return root;
    }
}
