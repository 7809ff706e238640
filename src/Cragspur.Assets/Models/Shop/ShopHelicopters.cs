/*
 * Registers the helicopter table's models and builds the prize ones from code. Register walks All
 * and stores one builder per row under two paths; Build then sends shop styles to HelicopterModel
 * and prize styles to BuildPrize. BuildPrize picks a body, two turning parts and two attachment
 * points by PrizeKind, and takes its spin clip from a cache filled by CreateSpin. The clip finds
 * the turning parts by path, so entity names, path constants and the plane each blade mesh lies in
 * must stay in step.
 */
using System.Collections.Concurrent;

namespace Cragspur.Assets;

/// <summary>The outlines of the shop's prize helicopters, beside those <see cref="HelicopterKind"/> names.</summary>
public enum PrizeKind
{
    /// <summary>A bare spine on four splayed legs with a cockpit pod at the front and a six-bladed rotor.</summary>
    Skycrane,

    /// <summary>A long striped airship with fins and a gondola, pushed by a propeller.</summary>
    Airship,

    /// <summary>An open gyrocopter: a keel, a seat, a free rotor on a mast and a pusher propeller.</summary>
    Gyro,

    /// <summary>A round body under two stacked rotors turning opposite ways, with a stub tail.</summary>
    Coaxial,

    /// <summary>A long streamlined racer with a ducted tail rotor.</summary>
    Racer,
}

/// <summary>How a prize helicopter looks: its outline and its paint.</summary>
public sealed record PrizeStyle(string Name, PrizeKind Kind, Color Main, Color Accent, Color Glass, Color Dark);

/// <summary>
/// Every helicopter of the helicopter table, by id: the four of the shop built by <see cref="HelicopterModel"/>,
/// and the prizes, each an outline of its own, built here the same way (nose to +x, skids on the origin, the hull
/// drawn at <see cref="HelicopterModel.HullScale"/>, the seat "PlayerMarker" and winch "LineStartPos" on the body).
/// </summary>
public static class ShopHelicopters
{
    /// <summary>
    /// The id follows directly, so row 1006 is registered as "Helicopters/Helicopter_1006".
    /// </summary>
    public const string ModelFolder = "Helicopters/Helicopter_";
    public const string GalleryFolder = "Models/Shop/Helicopter_";

    /// <summary>
    /// Length of one spin clip. A main rotor turns once in it, about 3.1 turns a second; shortening
    /// it speeds up every prize's rotors together.
    /// </summary>
    private const float TurnSeconds = 0.32f;
    /// <summary>
    /// Spells out the entity names BuildPrize gives to the body, the hull and the part. Rename one
    /// of those without this path and the clip no longer points at the part.
    /// </summary>
    private const string RotorPath = "Body/Hull/Rotor";
    private const string TailRotorPath = "Body/Hull/TailRotor";

    /// <summary>
    /// The prize styles must stay above All. Static fields are initialised from top to bottom, so a
    /// style declared below the table would still be null when its row is made.
    /// </summary>
    public static readonly PrizeStyle Skycrane = new("Skycrane", PrizeKind.Skycrane, Color.Hex("#ff8a1f"), Color.Hex("#3b3f52"), Palette.Glass, Palette.Rubber);
    /// <summary>
    /// Dark covers large surfaces on this one: AirshipBody paints the fins and the gondola with it,
    /// and the propeller blades use it too.
    /// </summary>
    public static readonly PrizeStyle CloudWhale = new("CloudWhale", PrizeKind.Airship, Color.Hex("#7fb8f5"), Palette.HeliWhite, Palette.Glass, Color.Hex("#2e3f8c"));
    public static readonly PrizeStyle GyroKite = new("GyroKite", PrizeKind.Gyro, Color.Hex("#35c487"), Palette.Orange, Palette.Glass, Palette.Rubber);
    public static readonly PrizeStyle TwinTop = new("TwinTop", PrizeKind.Coaxial, Palette.Purple, Palette.HeliWhite, Color.Hex("#bfeaff"), Palette.Rubber);
    public static readonly PrizeStyle GoldenRacer = new("GoldenRacer", PrizeKind.Racer, Palette.Gold, Color.Hex("#1c2650"), Palette.Glass, Palette.Rubber);

    /// <summary>The table's helicopters in table order: a shop style or a prize style each.</summary>
    public static readonly IReadOnlyList<(string Id, HelicopterStyle? Shop, PrizeStyle? Prize)> All =
    [
        ("1000", HelicopterStyle.Rescue, null),
        ("1001", HelicopterStyle.Ranger, null),
        ("1002", HelicopterStyle.Hornet, null),
        ("1003", HelicopterStyle.Sunrise, null),
        ("1006", null, Skycrane),
        ("1007", null, CloudWhale),
        ("1008", null, GyroKite),
        ("1009", null, TwinTop),
        ("1011", null, GoldenRacer),
    ];

    /// <summary>
    /// One clip for each kind, shared by every model of that kind. This works because a spin clip
    /// depends on the kind alone, not on paint or name. If two threads ask first at the same
    /// moment, CreateSpin may run twice, but both get the one clip that is stored.
    /// </summary>
    private static readonly ConcurrentDictionary<PrizeKind, AnimationClip> SpinClips = new();

    /// <summary>Registers every helicopter's model under the path its table row names, and again for the gallery.</summary>
    public static void Register(Runtime runtime)
    {
        // The loop's variables are new for each row, so each delegate keeps its own id and styles
        // although it runs after the loop has moved on.
        foreach (var (id, shop, prize) in All)
        {
            // Built without a parent, and used for both paths, so the gallery gets the same model
            // as the table.
            Func<Entity> build = () => Build(null, id, shop, prize);
            runtime.Resources.RegisterTemplate(ModelFolder + id, build);
            runtime.Resources.RegisterTemplate(GalleryFolder + id, build);
        }
    }

    /// <summary>
    /// The shop style wins if a row has one. Otherwise the prize must be set, which the table
    /// ensures by filling exactly one of the two in each row; a row with neither would fail in
    /// BuildPrize.
    /// </summary>
    private static Entity Build(Entity? parent, string id, HelicopterStyle? shop, PrizeStyle? prize)
    {
        string name = "Helicopter_" + id;
        if (shop is not null)
            return HelicopterModel.Build(parent, shop, name).Root;
        return BuildPrize(parent, prize!, name).Root;
    }

    /// <summary>Builds a prize helicopter; its rig is laid out as every helicopter's.</summary>
    public static HelicopterRig BuildPrize(Entity? parent, PrizeStyle style, string name)
    {
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        var body = ModelKit.Pivot("Body", root, Vector3.Zero);
        var hull = ModelKit.Pivot("Hull", body, Vector3.Zero);
        // Only the hull is scaled. The bodies and rotors below can thus use the large drawing
        // units, while anything hung on the body directly must be scaled by hand.
        hull.Transform.LocalScale = new Vector3(HelicopterModel.HullScale);
        Entity rotor, tail;
        Vector3 seat, winch;
        var s = style;
        // Each case must set rotor, tail, seat and winch. A new kind needs a case here and in
        // CreateSpin: the defaults differ, so without them it would get the racer's shape with the
        // skycrane's spin.
        switch (style.Kind)
        {
            case PrizeKind.Skycrane:
                ModelKit.AddMesh(hull, m, b => SkycraneBody(b, s));
                // The pivot lies on the mast's axis at x -0.6, just under its top at 5.05. Moving
                // the mast in SkycraneBody means moving this too.
                rotor = ModelKit.Part("Rotor", hull, new Vector3(-0.6f, 5.0f, 0f), m, b => Blades(b, s, 6, 5.0f, 0.34f));
                // Set off to z -0.3 so the blades turn beside the fin, which is 0.24 thick and
                // ends at z -0.12.
                tail = ModelKit.Part("TailRotor", hull, new Vector3(-7.3f, 4.3f, -0.3f), m, b => SideBlades(b, s, 1.9f));
                seat = new Vector3(2.5f, 1.75f, -1.3f);
                winch = new Vector3(-0.6f, 2.6f, 0f);
                break;
            case PrizeKind.Airship:
                ModelKit.AddMesh(hull, m, b => AirshipBody(b, s));
                // Both parts are propellers here, but keep the names "Rotor" and "TailRotor"
                // because the spin clip looks for those paths. This one sits at the back of the
                // gondola.
                rotor = ModelKit.Part("Rotor", hull, new Vector3(-2.2f, 1.6f, 0f), m, b => Propeller(b, s, 1.5f));
                // On the envelope's axis at y 5.4, a little behind its tail end at x -6.2.
                tail = ModelKit.Part("TailRotor", hull, new Vector3(-6.55f, 5.4f, 0f), m, b => Propeller(b, s, 0.9f));
                seat = new Vector3(0.6f, 0.9f, -1.2f);
                winch = new Vector3(0.4f, 0.4f, 0f);
                break;
            case PrizeKind.Gyro:
                ModelKit.AddMesh(hull, m, b => GyroBody(b, s));
                // The pivot is the top end of the leaning mast in GyroBody, (-0.2, 4.2).
                rotor = ModelKit.Part("Rotor", hull, new Vector3(-0.2f, 4.2f, 0f), m, b => Blades(b, s, 2, 4.6f, 0.4f));
                tail = ModelKit.Part("TailRotor", hull, new Vector3(-1.75f, 2.0f, 0f), m, b => Propeller(b, s, 1.25f));
                seat = new Vector3(0.5f, 1.0f, -0.75f);
                winch = new Vector3(0.2f, 0.8f, 0f);
                break;
            case PrizeKind.Coaxial:
                ModelKit.AddMesh(hull, m, b => CoaxialBody(b, s));
                rotor = ModelKit.Part("Rotor", hull, new Vector3(0.2f, 4.75f, 0f), m, b => Blades(b, s, 2, 4.4f, 0.38f));
                // The "TailRotor" of this kind is the lower main rotor. It has the same blades and
                // x as the upper one, 0.55 further down the same mast, and CreateSpin turns it the
                // other way.
                tail = ModelKit.Part("TailRotor", hull, new Vector3(0.2f, 4.2f, 0f), m, b => Blades(b, s, 2, 4.4f, 0.38f));
                seat = new Vector3(0.5f, 1.2f, -1.5f);
                winch = new Vector3(0.3f, 0.9f, 0f);
                break;
            default:
                ModelKit.AddMesh(hull, m, b => RacerBody(b, s));
                rotor = ModelKit.Part("Rotor", hull, new Vector3(0.9f, 4.05f, 0f), m, b => Blades(b, s, 4, 4.7f, 0.34f));
                // The pivot equals the centre of the duct's ring in RacerBody. The ring belongs to
                // the hull's mesh and stands still, while the fan is a part of its own so that it
                // can turn.
                tail = ModelKit.Part("TailRotor", hull, new Vector3(-7.0f, 3.35f, 0f), m, b => DuctedFan(b, s));
                seat = new Vector3(0.7f, 1.25f, -1.5f);
                winch = new Vector3(0.5f, 0.9f, 0f);
                break;
        }
        // Seat and winch are given in hull units, but their pivots hang on the unscaled body.
        // Multiplying by the hull's scale brings them to the same spot as the drawn hull; without
        // it they would drift off the model.
        var marker = ModelKit.Pivot("PlayerMarker", body, seat * HelicopterModel.HullScale);
        var line = ModelKit.Pivot("LineStartPos", body, winch * HelicopterModel.HullScale);
        animator.AddState(HelicopterStates.RotorSpin, SpinClips.GetOrAdd(style.Kind, CreateSpin));
        // The rig takes a HelicopterStyle, so it gets Rescue's with the name replaced. Code that
        // reads other values from the rig's style sees Rescue's, not the prize's paint.
        return new HelicopterRig(root, animator, body, rotor, tail, marker, line, HelicopterStyle.Rescue with { Name = style.Name });
    }

    /// <summary>
    /// The axis follows from how the mesh is laid out: Blades lie flat and turn about Y, Propeller
    /// stands across the hull and turns about X, and SideBlades and DuctedFan face sideways and
    /// turn about Z. Tracks run linearly for an even speed and end on whole turns, so the last pose
    /// equals the first and a repeat shows no jerk.
    /// </summary>
    private static AnimationClip CreateSpin(PrizeKind kind)
    {
        var clip = new ClipBuilder(new RigChannels(), HelicopterStates.RotorSpin, TurnSeconds, true);
        const float end = TurnSeconds;
        switch (kind)
        {
            case PrizeKind.Airship:
                // Both propellers push along the hull: they turn about its length.
                clip.Linear(RotorPath, AnimatedProperty.RotationX, (0f, 0f), (end, 720f))
                    .Linear(TailRotorPath, AnimatedProperty.RotationX, (0f, 0f), (end, 720f));
                break;
            case PrizeKind.Gyro:
                // The tail track makes two turns while the rotor makes one, so the propeller spins
                // at double speed.
                clip.Linear(RotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, 360f))
                    .Linear(TailRotorPath, AnimatedProperty.RotationX, (0f, 0f), (end, 720f));
                break;
            case PrizeKind.Coaxial:
                // Equal and opposite turns: the upper rotor ends at 360 and the lower at -360.
                clip.Linear(RotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, 360f))
                    .Linear(TailRotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, -360f));
                break;
            case PrizeKind.Racer:
                // The fan's three turns in a clip make it the fastest part here, at about 9.4
                // turns a second.
                clip.Linear(RotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, 360f))
                    .Linear(TailRotorPath, AnimatedProperty.RotationZ, (0f, 0f), (end, 1080f));
                break;
            default:
                clip.Linear(RotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, 360f))
                    .Linear(TailRotorPath, AnimatedProperty.RotationZ, (0f, 0f), (end, 720f));
                break;
        }
        return clip.Build();
    }

    /// <summary>
    /// Draws the fixed parts in hull units, nose to +x. Side outlines are given in x and y and
    /// extruded evenly to both sides of z 0, so a width of 2.2 puts the pod's faces at z -1.1 and
    /// 1.1.
    /// </summary>
    private static void SkycraneBody(MeshBuilder b, PrizeStyle s)
    {
        // The spine: a slim beam from the cockpit back to the tail, the rotor mast over its middle.
        Shapes.BevelledBox(b, new Vector3(-1.6f, 3.7f, 0f), new Vector3(9.6f, 0.9f, 1.1f), 0.2f, s.Main);
        // Slightly wider than the beam, 1.14 against 1.1, so the strip stands out 0.02 on each
        // side instead of sharing the beam's faces.
        Shapes.BevelledBox(b, new Vector3(-1.6f, 3.25f, 0f), new Vector3(9.4f, 0.16f, 1.14f), 0.04f, s.Accent);
        var pod = new Vector2[] { new(1.6f, 1.3f), new(3.4f, 1.35f), new(4.2f, 2.1f), new(4.0f, 3.4f), new(2.9f, 4.1f), new(1.5f, 4.1f), new(1.3f, 2.4f) };
        Shapes.Extrude(b, pod, 2.2f, s.Main, s.Main * 0.9f, 0.35f);
        var screen = new Vector2[] { new(2.9f, 2.3f), new(4.05f, 2.25f), new(3.95f, 3.3f), new(3.0f, 3.9f) };
        // At 2.3 wide, the glass stands 0.05 proud of the pod on each side and so is not buried in
        // it.
        Shapes.Extrude(b, screen, 2.3f, s.Glass, s.Glass * 0.8f, 0.2f);
        Shapes.BevelledBox(b, new Vector3(2.3f, 2.4f, -1.11f), new Vector3(1.1f, 1.6f, 0.05f), 0.02f, Palette.Navy);
        Shapes.BevelledBox(b, new Vector3(-0.6f, 4.4f, 0f), new Vector3(2.2f, 0.6f, 1.0f), 0.15f, s.Accent);
        // Starts inside the housing, which reaches up to 4.7, so no gap shows at the mast's foot.
        Shapes.Cylinder(b, new Vector3(-0.6f, 4.6f, 0f), new Vector3(-0.6f, 5.05f, 0f), 0.18f, 0.16f, 6, s.Dark);
        var fin = new Vector2[] { new(-6.0f, 3.5f), new(-7.0f, 3.6f), new(-7.5f, 5.4f), new(-6.9f, 5.4f) };
        Shapes.Extrude(b, fin, 0.24f, s.Main, s.Main * 0.85f, 0.05f);
        // Four splayed legs on little wheels, with the hoist hanging between them.
        for (int side = -1; side <= 1; side += 2)
            foreach (float x in new[] { -3.3f, 1.2f })
            {
                // The feet spread 0.6 away from the middle: the leg at x -3.3 ends at -3.9, the
                // one at 1.2 at 1.8. Wheels of radius 0.32 centred at 0.35 stop 0.03 above the
                // ground.
                var foot = new Vector3(x + (x < 0f ? -0.6f : 0.6f), 0.35f, side * 1.6f);
                Shapes.Cylinder(b, new Vector3(x, 3.3f, side * 0.45f), foot, 0.12f, 0.1f, 6, s.Accent);
                Shapes.Cylinder(b, foot + new Vector3(0f, 0f, -0.15f), foot + new Vector3(0f, 0f, 0.15f), 0.32f, 0.32f, 8, s.Dark);
            }
        // The hoist's underside is at y 2.6, the very height of the winch point set in BuildPrize.
        Shapes.BevelledBox(b, new Vector3(-0.6f, 2.85f, 0f), new Vector3(0.9f, 0.5f, 0.7f), 0.1f, s.Dark);
    }

    private static void AirshipBody(MeshBuilder b, PrizeStyle s)
    {
        // Each point is a radius and a distance along the axis, from one tip to the other. The
        // zero radius at both ends closes the shape.
        var envelope = new Vector2[]
        {
            new(0f, -6.2f), new(0.9f, -5.6f), new(1.7f, -4.2f), new(2.2f, -2.2f), new(2.35f, 0f),
            new(2.2f, 2.4f), new(1.8f, 4.2f), new(1.1f, 5.5f), new(0f, 6.1f),
        };
        var main = s.Main;
        var accent = s.Accent;
        // The profile is turned about an upright axis, so a quarter turn lays it along the hull:
        // the point at 6.1 becomes the nose at x 6.1. The colour depends on the band alone, which
        // makes the stripes run as rings.
        using (b.Part(new Vector3(0f, 5.4f, 0f), MathUtil.FromEulerDegrees(0f, 0f, -90f), Vector3.One))
            ModelKit.Lathe(b, envelope, 12, (side, band) => band % 2 == 0 ? main : accent);
        foreach (var (y, z) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
        {
            var fin = new Vector2[] { new(-4.6f, 0f), new(-6.6f, 0f), new(-7.2f, 1.9f), new(-6.2f, 1.9f) };
            var rotation = MathUtil.FromEulerDegrees(z > 0f ? -90f : z < 0f ? 90f : y > 0f ? 0f : 180f, 0f, 0f);
            using (b.Part(new Vector3(0f, 5.4f + y * 1.3f, z * 1.3f), rotation, Vector3.One))
                Shapes.Extrude(b, fin, 0.2f, s.Dark, s.Dark * 0.85f, 0.04f);
        }
        var gondola = new Vector2[] { new(-2.2f, 0.2f), new(2.2f, 0.2f), new(2.8f, 0.9f), new(2.5f, 2.2f), new(-2.0f, 2.2f), new(-2.4f, 1.2f) };
        Shapes.Extrude(b, gondola, 2.0f, s.Dark, s.Dark * 0.85f, 0.25f);
        // Windows at x -1.3, -0.4 and 0.5, on the -z side only. The gondola's face is at z -1, and
        // the panes are centred just outside it.
        for (int i = 0; i < 3; i++)
            Shapes.BevelledBox(b, new Vector3(-1.3f + i * 0.9f, 1.5f, -1.01f), new Vector3(0.6f, 0.55f, 0.05f), 0.02f, s.Glass);
        Shapes.BevelledBox(b, new Vector3(1.7f, 1.3f, -1.0f), new Vector3(0.9f, 1.3f, 0.05f), 0.02f, Palette.Navy);
        // Here side runs along the hull, not across it: one strut fore and one aft. They rise from
        // the gondola's roof at 2.2 to 3.5, past the envelope's underside, so the two look joined.
        for (int side = -1; side <= 1; side += 2)
            Shapes.Cylinder(b, new Vector3(side * 1.4f, 2.2f, 0f), new Vector3(side * 1.2f, 3.5f, 0f), 0.06f, 0.06f, 4, Palette.Strap);
        Shapes.Cylinder(b, new Vector3(-2.2f, 1.6f, 0f), new Vector3(-2.5f, 1.6f, 0f), 0.2f, 0.12f, 6, s.Dark * 0.8f);
    }

    /// <summary>
    /// The open frame takes its contact points from BuildPrize's numbers: the mast's top carries
    /// the rotor, and the short hub behind the keel meets the propeller.
    /// </summary>
    private static void GyroBody(MeshBuilder b, PrizeStyle s)
    {
        var keel = new Vector2[] { new(-1.6f, 0.9f), new(1.8f, 0.7f), new(2.7f, 1.1f), new(2.6f, 1.9f), new(1.6f, 2.3f), new(-0.4f, 2.2f), new(-1.7f, 1.6f) };
        Shapes.Extrude(b, keel, 1.3f, s.Main, s.Main * 0.88f, 0.3f);
        var screen = new Vector2[] { new(1.7f, 2.2f), new(2.5f, 1.9f), new(2.1f, 2.9f) };
        Shapes.Extrude(b, screen, 1.1f, s.Glass, s.Glass * 0.8f, 0.1f);
        Shapes.BevelledBox(b, new Vector3(0.4f, 1.55f, -0.1f), new Vector3(1.1f, 0.3f, 0.9f), 0.1f, s.Dark);
        Shapes.BevelledBox(b, new Vector3(-0.1f, 2.1f, -0.1f), new Vector3(0.3f, 1.0f, 0.8f), 0.1f, s.Dark);
        // The mast leans back to the free rotor; the boom runs back to twin fins round the propeller.
        Shapes.Cylinder(b, new Vector3(-0.5f, 2.0f, 0f), new Vector3(-0.2f, 4.2f, 0f), 0.13f, 0.1f, 6, s.Accent);
        Shapes.Cylinder(b, new Vector3(-1.2f, 1.3f, 0f), new Vector3(-3.6f, 1.9f, 0f), 0.09f, 0.07f, 5, s.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            // The outline is the same for both fins; the part's offset moves it to z -0.9 or 0.9.
            // The fins begin at x -3.2, well behind the propeller at -1.75.
            var fin = new Vector2[] { new(-3.2f, 1.6f), new(-3.9f, 1.6f), new(-4.1f, 3.0f), new(-3.6f, 3.0f) };
            using (b.Part(new Vector3(0f, 0f, side * 0.9f)))
                Shapes.Extrude(b, fin, 0.12f, s.Accent, s.Accent * 0.85f, 0.03f);
        }
        // Joins the fins to the boom: it is 1.9 wide, so it reaches 0.95 to each side, just past
        // the fins at 0.9.
        Shapes.BevelledBox(b, new Vector3(-3.6f, 1.75f, 0f), new Vector3(0.4f, 0.1f, 1.9f), 0.03f, s.Accent);
        Shapes.Cylinder(b, new Vector3(-1.6f, 2.0f, 0f), new Vector3(-1.7f, 2.0f, 0f), 0.3f, 0.2f, 8, s.Dark);
        // One nose wheel and two main wheels. Radius and centre height are both 0.35, so they
        // touch y 0 exactly. Each strut leans inwards to the keel: from (2.2, 0) it ends at x
        // 1.54, and from (-0.6, 0.95) at (-0.42, 0.475).
        foreach (var (x, z) in new[] { (2.2f, 0f), (-0.6f, 0.95f), (-0.6f, -0.95f) })
        {
            Shapes.Cylinder(b, new Vector3(x, 0.35f, z - 0.12f), new Vector3(x, 0.35f, z + 0.12f), 0.35f, 0.35f, 8, s.Dark);
            Shapes.Cylinder(b, new Vector3(x, 0.35f, z), new Vector3(x * 0.7f, 1.0f, z * 0.5f), 0.06f, 0.06f, 4, Palette.MetalDark);
        }
    }

    private static void CoaxialBody(MeshBuilder b, PrizeStyle s)
    {
        Shapes.Rock(b, new Vector3(0.3f, 2.4f, 0f), new Vector3(4.4f, 3.0f, 2.8f), 1, 0f, 0, s.Main);
        // The glass reaches x 2.6 while the body stops at 2.5, so it shows at the nose and is sunk
        // in the body further back.
        Shapes.Rock(b, new Vector3(1.4f, 2.7f, 0f), new Vector3(2.4f, 2.1f, 2.4f), 1, 0f, 0, s.Glass);
        Shapes.Ring(b, new Vector3(0.3f, 2.0f, 0f), 1.95f, 0.12f, 14, 4, s.Accent);
        Shapes.BevelledBox(b, new Vector3(0.2f, 2.1f, -1.3f), new Vector3(1.4f, 1.6f, 0.05f), 0.02f, Palette.Navy);
        // Runs from 3.7 to 4.9 to pass through both rotor pivots, at 4.2 and 4.75. The collar in
        // the next step fills 4.4 to 4.52, between the two.
        Shapes.Cylinder(b, new Vector3(0.2f, 3.7f, 0f), new Vector3(0.2f, 4.9f, 0f), 0.16f, 0.13f, 6, s.Dark);
        Shapes.Cylinder(b, new Vector3(0.2f, 4.4f, 0f), new Vector3(0.2f, 4.52f, 0f), 0.35f, 0.35f, 8, s.Accent);
        // A stub tail with a flat fin on each side instead of a tail rotor.
        Shapes.Cylinder(b, new Vector3(-1.6f, 2.6f, 0f), new Vector3(-4.2f, 3.0f, 0f), 0.45f, 0.2f, 7, s.Main);
        for (int side = -1; side <= 1; side += 2)
        {
            var fin = new Vector2[] { new(-3.6f, 2.7f), new(-4.6f, 2.7f), new(-4.9f, 3.9f), new(-4.2f, 3.9f) };
            using (b.Part(new Vector3(0f, 0f, side * 0.55f)))
                Shapes.Extrude(b, fin, 0.12f, s.Accent, s.Accent * 0.85f, 0.03f);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // Skids run at z -1.15 and 1.15, and their struts lean in to 0.7 of that, about 0.8,
            // to meet the round body. Tubes of radius 0.1 centred at 0.12 end 0.02 above the
            // ground.
            float z = side * 1.15f;
            Shapes.Cylinder(b, new Vector3(-1.5f, 0.12f, z), new Vector3(2.0f, 0.12f, z), 0.1f, 0.1f, 6, s.Dark);
            Shapes.Cylinder(b, new Vector3(1.95f, 0.12f, z), new Vector3(2.35f, 0.45f, z), 0.1f, 0.08f, 6, s.Dark);
            Shapes.Cylinder(b, new Vector3(-0.7f, 0.12f, z), new Vector3(-0.5f, 1.2f, z * 0.7f), 0.08f, 0.08f, 5, s.Dark);
            Shapes.Cylinder(b, new Vector3(1.1f, 0.12f, z), new Vector3(0.9f, 1.2f, z * 0.7f), 0.08f, 0.08f, 5, s.Dark);
        }
    }

    private static void RacerBody(MeshBuilder b, PrizeStyle s)
    {
        var hull = new Vector2[]
        {
            new(-2.6f, 1.4f), new(2.6f, 1.1f), new(4.3f, 1.6f), new(4.9f, 2.3f), new(4.2f, 3.0f),
            new(2.4f, 3.7f), new(0.2f, 3.95f), new(-1.9f, 3.7f), new(-6.4f, 3.55f), new(-6.5f, 3.05f), new(-2.9f, 2.5f),
        };
        Shapes.Extrude(b, hull, 2.5f, s.Main, s.Main * 0.9f, 0.45f);
        var stripe = new Vector2[] { new(-6.4f, 3.1f), new(-2.7f, 2.2f), new(4.5f, 2.05f), new(4.75f, 2.35f), new(-2.6f, 2.6f), new(-6.3f, 3.4f) };
        // The layers widen in turn so that each covers the one below: hull faces at 1.25, this
        // stripe at 1.28, the glass at 1.3. The navy panel reaches 1.295 on the -z side, in front
        // of the stripe. Widening the hull alone would swallow them.
        Shapes.Extrude(b, stripe, 2.56f, s.Accent, s.Accent * 0.9f, 0.2f);
        var windscreen = new Vector2[] { new(2.2f, 2.6f), new(4.45f, 2.55f), new(4.0f, 3.05f), new(2.4f, 3.65f) };
        Shapes.Extrude(b, windscreen, 2.6f, s.Glass, s.Glass * 0.8f, 0.25f);
        Shapes.BevelledBox(b, new Vector3(0.7f, 2.55f, -1.27f), new Vector3(1.7f, 1.9f, 0.05f), 0.02f, Palette.Navy);
        Shapes.BevelledBox(b, new Vector3(0.8f, 3.85f, 0f), new Vector3(2.2f, 0.45f, 1.0f), 0.15f, s.Accent);
        Shapes.Cylinder(b, new Vector3(0.9f, 3.9f, 0f), new Vector3(0.9f, 4.1f, 0f), 0.16f, 0.14f, 6, s.Dark);
        // The ducted tail: a ring round the fan, a swept fin above it and winglets.
        using (b.Part(new Vector3(-7.0f, 3.35f, 0f), MathUtil.FromEulerDegrees(90f, 0f, 0f), Vector3.One))
            Shapes.Ring(b, Vector3.Zero, 0.75f, 0.22f, 14, 5, s.Main);
        var fin = new Vector2[] { new(-6.7f, 4.0f), new(-7.5f, 4.0f), new(-8.2f, 5.4f), new(-7.7f, 5.4f) };
        Shapes.Extrude(b, fin, 0.2f, s.Accent, s.Accent * 0.85f, 0.04f);
        Shapes.BevelledBox(b, new Vector3(-5.2f, 3.2f, 0f), new Vector3(0.8f, 0.1f, 2.0f), 0.03f, s.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            // The same skid layout as CoaxialBody's, set closer in and longer to suit the slimmer
            // hull.
            float z = side * 1.05f;
            Shapes.Cylinder(b, new Vector3(-1.7f, 0.12f, z), new Vector3(2.6f, 0.12f, z), 0.09f, 0.09f, 6, s.Dark);
            Shapes.Cylinder(b, new Vector3(2.55f, 0.12f, z), new Vector3(2.95f, 0.42f, z), 0.09f, 0.07f, 6, s.Dark);
            Shapes.Cylinder(b, new Vector3(-0.8f, 0.12f, z), new Vector3(-0.6f, 1.4f, z * 0.75f), 0.07f, 0.07f, 5, s.Dark);
            Shapes.Cylinder(b, new Vector3(1.6f, 0.12f, z), new Vector3(1.4f, 1.4f, z * 0.75f), 0.07f, 0.07f, 5, s.Dark);
        }
    }

    /// <summary>
    /// Lays blades flat round the origin, the point the rotor turns about. The length is that of
    /// one blade from the hub, so 5 gives a disc 10 across.
    /// </summary>
    private static void Blades(MeshBuilder b, PrizeStyle s, int blades, float length, float width)
    {
        Shapes.Rock(b, Vector3.Zero, new Vector3(0.5f, 0.32f, 0.5f), 0, 0f, 0, s.Dark);
        for (int i = 0; i < blades; i++)
        {
            // Spaces the blades evenly: six stand at 0, 60 and so on to 300, two at 0 and 180. The
            // 360f keeps the division in floating point, so counts that do not divide 360 work
            // too.
            float a = 360f * i / blades;
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(4f, a, 0f), Vector3.One))
            {
                // Centred at half its length, so the blade starts at the hub and reaches outwards
                // only.
                Shapes.Box(b, new Vector3(length * 0.5f, 0f, 0f), new Vector3(length, 0.07f, width), s.Dark);
                // The coloured tip covers the last 0.6, from 4.4 to 5 on a blade of 5. It is a
                // little thicker and wider than the blade, or their faces would coincide and
                // flicker.
                Shapes.Box(b, new Vector3(length - 0.3f, 0f, 0f), new Vector3(0.6f, 0.08f, width + 0.02f), s.Accent);
            }
        }
    }

    /// <summary>
    /// Two crossed bars in the x-y plane with the hub along z. The span is measured from tip to
    /// tip: 1.9 reaches 0.95 from the centre, unlike Propeller's, which is a radius.
    /// </summary>
    private static void SideBlades(MeshBuilder b, PrizeStyle s, float span)
    {
        Shapes.Cylinder(b, new Vector3(0f, 0f, 0.12f), new Vector3(0f, 0f, -0.12f), 0.14f, 0.14f, 6, s.Dark);
        Shapes.Box(b, Vector3.Zero, new Vector3(0.16f, span, 0.05f), s.Dark);
        Shapes.Box(b, Vector3.Zero, new Vector3(span, 0.16f, 0.05f), s.Dark);
    }

    /// <summary>A propeller turning about the x axis, its hub pointing back.</summary>
    private static void Propeller(MeshBuilder b, PrizeStyle s, float span)
    {
        Shapes.Cone(b, Vector3.Zero, 0.2f, 0.01f, 6, s.Dark);
        // The quarter turn about z lays the cone down so that it points to -x.
        using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(0f, 0f, 90f), Vector3.One))
            Shapes.Cone(b, Vector3.Zero, 0.18f, 0.35f, 6, s.Accent);
        // The span counts from the hub to one tip, hence the doubling: 1.5 gives a propeller 3
        // across.
        Shapes.Box(b, Vector3.Zero, new Vector3(0.06f, span * 2f, 0.24f), s.Dark);
        // Tips are 0.3 long and end flush with the blade, from 1.2 to 1.5 for a span of 1.5. Their
        // larger section keeps them visible over it.
        Shapes.Box(b, new Vector3(0f, span - 0.15f, 0f), new Vector3(0.07f, 0.3f, 0.26f), s.Accent);
        Shapes.Box(b, new Vector3(0f, -span + 0.15f, 0f), new Vector3(0.07f, 0.3f, 0.26f), s.Accent);
    }

    /// <summary>
    /// Six blades, 60 degrees apart, each from 0.03 to 0.63 off the centre. The hub of radius 0.16
    /// hides their crowded roots, and the tips stay within the duct's ring radius of 0.75; longer
    /// blades would cut into the ring.
    /// </summary>
    private static void DuctedFan(MeshBuilder b, PrizeStyle s)
    {
        Shapes.Cylinder(b, new Vector3(0f, 0f, 0.1f), new Vector3(0f, 0f, -0.1f), 0.16f, 0.16f, 6, s.Dark);
        for (int i = 0; i < 6; i++)
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(0f, 0f, 60f * i), Vector3.One))
                Shapes.Box(b, new Vector3(0f, 0.33f, 0f), new Vector3(0.14f, 0.6f, 0.04f), s.Dark);
    }
}
