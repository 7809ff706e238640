/*
 * Builds eighteen seasonal pick-up models, each as one entity with a single mesh and a material of
 * its own. The public builders share one shape of parameters so that the table All can hold them
 * as delegates, and each describes its geometry in a callback. Item makes the entity, turns it and
 * runs that callback; eggs and medals reach it through Egg and Medal, which fix the shape and
 * leave the colours open. The models have no animator and keep no state between calls. Fronts face
 * -z, so details meant to be seen are placed at negative z.
 */
namespace Cragspur.Assets;

/// <summary>
/// The seasonal things left on the mountains while an event runs, three to a season from common to rare: red
/// envelopes, lanterns and gold ingots at the spring festival; tulips, blossom pots and kites in spring; shells,
/// ice lollies and beach balls in summer; baubles, candy canes and little trees at Christmas; painted eggs, egg
/// baskets and golden eggs at Easter; bronze medals, torches and gold medals at the games. Each stands on its
/// own origin like the other items, about the size of a hand-held thing drawn large.
/// </summary>
public static class EventItemModels
{
    /// <summary>
    /// The colours are read when a builder runs, so one changed here alters every item that names
    /// it; Gold, for one, is also the middle of the ice lolly and a stripe of the beach ball.
    /// </summary>
    private static readonly Color Red = Color.Hex("#e3343f");
    private static readonly Color DeepRed = Color.Hex("#a81f2c");
    private static readonly Color Gold = Color.Hex("#ffc93a");
    private static readonly Color GoldDark = Color.Hex("#c98a1c");
    private static readonly Color Leaf = Color.Hex("#3fb56a");
    private static readonly Color Stalk = Color.Hex("#2d8a4c");
    private static readonly Color Blossom = Color.Hex("#ff9ccf");
    private static readonly Color Cream = Color.Hex("#fff4dc");
    private static readonly Color Clay = Color.Hex("#d9734a");
    private static readonly Color Shell = Color.Hex("#ffc7a8");
    private static readonly Color Sea = Color.Hex("#2fc0e0");
    private static readonly Color Berry = Color.Hex("#ff5f8f");
    private static readonly Color Wood = Color.Hex("#c99a62");
    private static readonly Color Pine = Color.Hex("#2f9a5a");
    private static readonly Color Bronze = Color.Hex("#cd7f45");
    private static readonly Color Silver = Color.Hex("#d7deea");
    private static readonly Color Flame = Color.Hex("#ff8a1f");
    private static readonly Color Wicker = Color.Hex("#d8a35c");

    /// <summary>Every model by its name, in season order, three to a season.</summary>
    public static readonly (string Name, Func<Entity?, string, Entity> Build)[] All =
    [
        ("Item_Festival_Envelope", Envelope), ("Item_Festival_Lantern", Lantern), ("Item_Festival_Ingot", Ingot),
        ("Item_Spring_Tulip", Tulip), ("Item_Spring_BlossomPot", BlossomPot), ("Item_Spring_Kite", Kite),
        ("Item_Summer_Shell", SeaShell), ("Item_Summer_IceLolly", IceLolly), ("Item_Summer_BeachBall", BeachBall),
        ("Item_Xmas_Bauble", Bauble), ("Item_Xmas_CandyCane", CandyCane), ("Item_Xmas_Tree", XmasTree),
        ("Item_Easter_Egg", PaintedEgg), ("Item_Easter_Basket", EggBasket), ("Item_Easter_GoldenEgg", GoldenEgg),
        ("Item_Games_Bronze", BronzeMedal), ("Item_Games_Torch", Torch), ("Item_Games_Gold", GoldMedal),
    ];

    public static Entity Envelope(Entity? parent, string name) => Item(name, parent, 20f, b =>
    {
        // Body, flap and seal are centred at z 0, -0.07 and -0.09, each nearer the front than the
        // last, so the flap shows on the paper and the seal on the flap.
        Shapes.BevelledBox(b, new Vector3(0f, 0.62f, 0f), new Vector3(0.8f, 1.15f, 0.12f), 0.04f, Red);
        Shapes.Wedge(b, new Vector3(0f, 1.02f, -0.07f), new Vector3(0.78f, 0.3f, 0.03f), DeepRed);
        Shapes.Prism(b, new Vector3(0f, 0.78f, -0.09f), 0.16f, 0.04f, 8, Gold, GoldDark, 0.01f);
    });

    public static Entity Lantern(Entity? parent, string name) => Item(name, parent, 10f, b =>
    {
        // Profile points are (radius, height) from the bottom up, and a radius of 0 at both ends
        // closes the shape. The shades alternate by side, which needs an even number of sides,
        // here 10, or two like ones would meet where the round closes.
        ModelKit.Lathe(b,
        [
            new(0f, 0.15f), new(0.2f, 0.16f), new(0.45f, 0.35f), new(0.55f, 0.65f), new(0.45f, 0.95f), new(0.2f, 1.12f), new(0f, 1.13f),
        ], 10, (side, band) => side % 2 == 0 ? Red : DeepRed);
        Shapes.Cylinder(b, new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.2f, 0f), 0.22f, 0.22f, 8, Gold);
        Shapes.Cylinder(b, new Vector3(0f, 1.08f, 0f), new Vector3(0f, 1.22f, 0f), 0.22f, 0.22f, 8, Gold);
        Shapes.Cone(b, new Vector3(0f, -0.3f, 0f), 0.1f, 0.36f, 6, GoldDark, 180f);
        Shapes.Ring(b, new Vector3(0f, 1.32f, 0f), 0.1f, 0.03f, 8, 4, GoldDark);
    });

    public static Entity Ingot(Entity? parent, string name) => Item(name, parent, 25f, b =>
    {
        // The profile flares to 0.62 and then turns in to a flat top at 0.5, on which the middle
        // dome sits slightly sunk. The two side domes, at x -0.52 and 0.52, raise the ends into
        // the ingot's boat shape.
        ModelKit.Lathe(b, [new(0.3f, 0f), new(0.46f, 0.12f), new(0.62f, 0.42f), new(0.5f, 0.5f), new(0f, 0.5f)], 12,
            (side, band) => band % 2 == 0 ? Gold : GoldDark);
        ModelKit.Dome(b, new Vector3(0f, 0.48f, 0f), new Vector3(0.3f, 0.32f, 0.3f), 3, 10, Gold * 1.05f);
        ModelKit.Dome(b, new Vector3(-0.52f, 0.45f, 0f), new Vector3(0.18f, 0.22f, 0.24f), 2, 8, Gold);
        ModelKit.Dome(b, new Vector3(0.52f, 0.45f, 0f), new Vector3(0.18f, 0.22f, 0.24f), 2, 8, Gold);
    });

    public static Entity Tulip(Entity? parent, string name) => Item(name, parent, 15f, b =>
    {
        Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.8f, 0f), 0.05f, 0.04f, 5, Stalk);
        Shapes.Wedge(b, new Vector3(0.16f, 0.35f, 0f), new Vector3(0.3f, 0.5f, 0.06f), Leaf);
        // Six sides in two alternating shades read as petals. The profile ends at radius 0.18
        // instead of 0, which leaves the bloom open at the top.
        ModelKit.Lathe(b, [new(0f, 0.75f), new(0.26f, 0.85f), new(0.3f, 1.1f), new(0.26f, 1.3f), new(0.18f, 1.34f)], 6,
            (side, band) => side % 2 == 0 ? Berry : Berry * 0.82f);
    });

    public static Entity BlossomPot(Entity? parent, string name) => Item(name, parent, 20f, b =>
    {
        // Five profile points make four bands, counted from 0 at the bottom. Band 2, from radius
        // 0.42 to 0.46, is the rim, so adding a point below it means changing the number in the
        // test.
        ModelKit.Lathe(b, [new(0f, 0f), new(0.3f, 0f), new(0.42f, 0.5f), new(0.46f, 0.55f), new(0f, 0.55f)], 10,
            (side, band) => band == 2 ? Clay * 0.85f : Clay);
        Shapes.Cylinder(b, new Vector3(0f, 0.5f, 0f), new Vector3(0.05f, 1.05f, 0f), 0.05f, 0.035f, 5, Wood * 0.7f);
        ModelKit.Dome(b, new Vector3(0.05f, 1.08f, 0f), new Vector3(0.36f, 0.3f, 0.34f), 3, 9, Blossom);
        ModelKit.Dome(b, new Vector3(-0.25f, 0.95f, 0.05f), new Vector3(0.22f, 0.2f, 0.22f), 2, 8, Blossom * 1.08f);
        ModelKit.Dome(b, new Vector3(0.3f, 0.92f, -0.04f), new Vector3(0.2f, 0.18f, 0.2f), 2, 8, Cream);
    });

    public static Entity Kite(Entity? parent, string name) => Item(name, parent, 10f, b =>
    {
        // The whole sail comes first; the two gold quarters, upper right and lower left, are then
        // laid over it at depth 0.08 against 0.06, so their faces do not coincide with the blue.
        // All three outlines run the same way round.
        Shapes.Extrude(b, [new(0f, 1.4f), new(0.45f, 0.85f), new(0f, 0.2f), new(-0.45f, 0.85f)], 0.06f, Sea, Sea * 0.7f, 0.01f);
        Shapes.Extrude(b, [new(0f, 1.4f), new(0.45f, 0.85f), new(0f, 0.85f)], 0.08f, Gold, GoldDark);
        Shapes.Extrude(b, [new(0f, 0.2f), new(-0.45f, 0.85f), new(0f, 0.85f)], 0.08f, Gold, GoldDark);
        // The tail hangs below the item's origin, down to y -0.55. The two bows repeat its second
        // and last points by hand, so move them along with the tail.
        Span<Vector3> tail = stackalloc Vector3[] { new(0f, 0.2f, 0f), new(0.15f, -0.05f, 0f), new(-0.1f, -0.3f, 0f), new(0.08f, -0.55f, 0f) };
        ModelKit.Tube(b, tail, 0.025f, 0.02f, 4, Cream);
        Shapes.Prism(b, new Vector3(0.15f, -0.05f, 0f), 0.08f, 0.03f, 4, Berry, Berry * 0.8f);
        Shapes.Prism(b, new Vector3(0.08f, -0.55f, 0f), 0.08f, 0.03f, 4, Berry, Berry * 0.8f);
    });

    public static Entity SeaShell(Entity? parent, string name) => Item(name, parent, 30f, b =>
    {
        for (int i = 0; i < 7; i++)
        {
            // Seven ribs fan out from -54 to 54 degrees in steps of 18, with the fourth upright.
            // Each is turned about the point (0, 0.12, 0), so they spread from one root.
            float a = (i - 3) * 18f;
            using (b.Part(new Vector3(0f, 0.12f, 0f), MathUtil.FromEulerDegrees(0f, 0f, a), Vector3.One))
                Shapes.Wedge(b, new Vector3(0f, 0.45f, 0f), new Vector3(0.2f, 0.8f, 0.18f), i % 2 == 0 ? Shell : Shell * 0.86f);
        }
        // Covers the place where the seven ribs run into each other.
        ModelKit.Dome(b, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.14f, 0.12f), 2, 8, Shell * 0.8f);
    });

    public static Entity IceLolly(Entity? parent, string name) => Item(name, parent, 15f, b =>
    {
        Shapes.BevelledBox(b, new Vector3(0f, 0.2f, 0f), new Vector3(0.1f, 0.5f, 0.06f), 0.02f, Wood);
        Shapes.BevelledBox(b, new Vector3(0f, 0.7f, 0f), new Vector3(0.5f, 0.36f, 0.2f), 0.08f, Berry);
        // Spans y 0.87 to 1.17 and so overlaps the blocks below and above by 0.01, which leaves no
        // slit between the flavours.
        Shapes.BevelledBox(b, new Vector3(0f, 1.02f, 0f), new Vector3(0.5f, 0.3f, 0.2f), 0.08f, Gold);
        Shapes.BevelledBox(b, new Vector3(0f, 1.3f, 0f), new Vector3(0.48f, 0.28f, 0.2f), 0.1f, Sea);
    });

    public static Entity BeachBall(Entity? parent, string name) => Item(name, parent, 35f, b =>
    {
        Color[] stripes = [Red, Cream, Sea, Gold, Cream, Leaf];
        // Dividing the side by 2 gives each stripe two of the twelve sides: 0 and 1 are red, 2 and
        // 3 cream, and so on to 10 and 11 in green. Six colours fill the round exactly, so a
        // different number of sides or stripes must keep that match.
        ModelKit.Lathe(b,
        [
            new(0f, 0.05f), new(0.3f, 0.13f), new(0.5f, 0.35f), new(0.58f, 0.65f), new(0.5f, 0.95f), new(0.3f, 1.17f), new(0f, 1.25f),
        ], 12, (side, band) => stripes[side / 2 % stripes.Length]);
        ModelKit.Dome(b, new Vector3(0f, 1.2f, 0f), new Vector3(0.1f, 0.06f, 0.1f), 1, 6, Cream);
    });

    public static Entity Bauble(Entity? parent, string name) => Item(name, parent, 20f, b =>
    {
        // Band 3, just above the widest point, is gold all the way round; the other bands
        // alternate two reds by side.
        ModelKit.Lathe(b,
        [
            new(0f, 0.05f), new(0.3f, 0.12f), new(0.5f, 0.35f), new(0.55f, 0.6f), new(0.48f, 0.85f), new(0.26f, 1.04f), new(0f, 1.1f),
        ], 10, (side, band) => band == 3 ? Gold : Red * (side % 2 == 0 ? 1f : 0.88f));
        Shapes.Cylinder(b, new Vector3(0f, 1.05f, 0f), new Vector3(0f, 1.2f, 0f), 0.13f, 0.13f, 8, Gold);
        Shapes.Ring(b, new Vector3(0f, 1.3f, 0f), 0.08f, 0.025f, 8, 4, GoldDark);
    });

    public static Entity CandyCane(Entity? parent, string name) => Item(name, parent, 10f, b =>
    {
        const int pieces = 9;
        Span<Vector3> path = stackalloc Vector3[pieces + 1];
        // The first six points climb the straight shaft from y 0 to 1.1 at x 0.2.
        for (int i = 0; i <= 5; i++)
            path[i] = new Vector3(0.2f, i * 0.22f, 0f);
        for (int i = 6; i <= pieces; i++)
        {
            // Points 6 to 9 run through 45, 90, 135 and 180 degrees. Angle 0 would be (0.2, 1.1),
            // which is the top of the shaft, so the hook continues it without a gap and ends at
            // (-0.2, 1.1).
            float a = (i - 5) / 4f * MathF.PI;
            path[i] = new Vector3(0.2f * MathF.Cos(a) - 0.0f, 1.1f + 0.2f * MathF.Sin(a), 0f);
        }
        // Each piece takes two neighbouring points and shares one with the next, so ten points
        // give nine pieces, five red and four cream. That is why the path holds one point more
        // than there are pieces.
        for (int i = 0; i < pieces; i++)
            ModelKit.Tube(b, path.Slice(i, 2), 0.09f, 0.09f, 6, i % 2 == 0 ? Red : Cream);
    });

    public static Entity XmasTree(Entity? parent, string name) => Item(name, parent, 15f, b =>
    {
        Shapes.PineTree(b, Vector3.Zero, 1.3f, 0.55f, 3, Wood * 0.7f, Pine, 12);
        ModelKit.Star(b, new Vector3(0f, 1.42f, 0f), 0.16f, 0.06f, Gold);
        // The three balls hang at negative z, on the side that faces forward, and sit closer to
        // the trunk the higher they are, as the tree narrows.
        Shapes.Sphere(b, new Vector3(0.22f, 0.55f, -0.3f), 0.07f, 1, Red);
        Shapes.Sphere(b, new Vector3(-0.25f, 0.35f, -0.3f), 0.07f, 1, Gold);
        Shapes.Sphere(b, new Vector3(0.05f, 0.85f, -0.22f), 0.06f, 1, Sea);
    });

    /// <summary>
    /// The egg's seven profile points give bands 0 to 5. Blue takes two of them, gold and pink one
    /// each, and cream is left for the bottom and the tip.
    /// </summary>
    public static Entity PaintedEgg(Entity? parent, string name) => Egg(name, parent, (side, band) => band switch
    {
        1 or 2 => Sea,
        3 => Gold,
        4 => Berry,
        _ => Cream,
    });

    public static Entity EggBasket(Entity? parent, string name) => Item(name, parent, 20f, b =>
    {
        // Adding side and band before testing for even gives a chequered weave, where the side
        // alone would give upright stripes.
        ModelKit.Lathe(b, [new(0f, 0f), new(0.36f, 0f), new(0.55f, 0.38f), new(0.5f, 0.42f), new(0f, 0.42f)], 12,
            (side, band) => (side + band) % 2 == 0 ? Wicker : Wicker * 0.8f);
        Span<Vector3> handle = stackalloc Vector3[] { new(-0.5f, 0.4f, 0f), new(-0.35f, 0.95f, 0f), new(0.35f, 0.95f, 0f), new(0.5f, 0.4f, 0f) };
        ModelKit.Tube(b, handle, 0.04f, 0.04f, 5, Wicker * 0.85f);
        // The eggs are centred at y 0.42, level with the basket's closed top, so domes are enough
        // and no lower halves are needed.
        ModelKit.Dome(b, new Vector3(-0.18f, 0.42f, -0.05f), new Vector3(0.16f, 0.24f, 0.16f), 2, 8, Blossom);
        ModelKit.Dome(b, new Vector3(0.16f, 0.42f, 0.02f), new Vector3(0.16f, 0.22f, 0.16f), 2, 8, Sea);
        ModelKit.Dome(b, new Vector3(0f, 0.42f, -0.2f), new Vector3(0.15f, 0.2f, 0.15f), 2, 8, Gold);
    });

    public static Entity GoldenEgg(Entity? parent, string name) => Egg(name, parent, (side, band) => band % 2 == 0 ? Gold : GoldDark * 1.1f);

    public static Entity BronzeMedal(Entity? parent, string name) => Medal(name, parent, Bronze, Sea);

    public static Entity GoldMedal(Entity? parent, string name) => Medal(name, parent, Gold, Red);

    public static Entity Torch(Entity? parent, string name) => Item(name, parent, 15f, b =>
    {
        // Band 2 is the flare from radius 0.12 to 0.26 and is gold; the handle and the top are
        // silver in two shades. The flames start at or just under the top at y 1.0, so no gap
        // shows.
        ModelKit.Lathe(b, [new(0f, 0f), new(0.08f, 0f), new(0.12f, 0.7f), new(0.26f, 0.95f), new(0.22f, 1.0f), new(0f, 1.0f)], 8,
            (side, band) => band == 2 ? Gold : Silver * (side % 2 == 0 ? 1f : 0.9f));
        Shapes.Cone(b, new Vector3(0f, 0.98f, 0f), 0.2f, 0.45f, 6, Flame);
        Shapes.Cone(b, new Vector3(0.04f, 1.0f, -0.06f), 0.12f, 0.3f, 5, Gold);
    });

    /// <summary>
    /// Egg and Medal take the name first, while the public builders take the parent first, as the
    /// delegates in All require.
    /// </summary>
    private static Entity Egg(string name, Entity? parent, Func<int, int, Color> colorOf) => Item(name, parent, 20f, b =>
        ModelKit.Lathe(b,
        [
            new(0f, 0.02f), new(0.3f, 0.1f), new(0.44f, 0.35f), new(0.45f, 0.6f), new(0.38f, 0.9f), new(0.22f, 1.1f), new(0f, 1.18f),
        ], 10, colorOf));

    /// <summary>
    /// One metal colour gives three tones: plain for the disc, 0.78 of it for the second colour and
    /// 1.12 for the star. The star lies in front of the disc at z -0.07 and the ribbons behind its
    /// middle at 0.02.
    /// </summary>
    private static Entity Medal(string name, Entity? parent, Color metal, Color ribbon) => Item(name, parent, 15f, b =>
    {
        Shapes.Wedge(b, new Vector3(-0.16f, 1.05f, 0.02f), new Vector3(0.22f, 0.6f, 0.04f), ribbon);
        Shapes.Wedge(b, new Vector3(0.16f, 1.05f, 0.02f), new Vector3(0.22f, 0.6f, 0.04f), ribbon * 0.85f);
        Shapes.Prism(b, new Vector3(0f, 0.5f, 0f), 0.42f, 0.1f, 12, metal, metal * 0.78f, 0.02f);
        ModelKit.Star(b, new Vector3(0f, 0.5f, -0.07f), 0.2f, 0.04f, metal * 1.12f);
    });

    /// <summary>
    /// The turn about y is set on the root itself, so code that later overwrites the root's local
    /// rotation loses it. The mesh is built around the origin, and a null parent is passed on to
    /// the entity as it is.
    /// </summary>
    private static Entity Item(string name, Entity? parent, float turnDegrees, Action<MeshBuilder> build)
    {
        var root = new Entity(name, parent);
        root.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, turnDegrees, 0f);
        ModelKit.AddMesh(root, ModelKit.NewMaterial(name), build);
        return root;
    }
}
