using System.Collections.Concurrent;

namespace Cragspur.Assets;

/// <summary>The states of a helicopter model's own animator.</summary>
public static class HelicopterStates
{
    /// <summary>The rotors turn (the balloon's burner flickers); the model's only state, always playing.</summary>
    public const string RotorSpin = "RotorSpin";
}

/// <summary>
/// A built helicopter. <see cref="Body"/> is what may tilt; <see cref="PlayerMarker"/> is the seat in the open door
/// (the seated hero faces -z there, legs out of the door); <see cref="LineStartPos"/> is the winch under the belly
/// where ropes hang from.
/// </summary>
public sealed record HelicopterRig(Entity Root, Animator Animator, Entity Body, Entity? Rotor, Entity? TailRotor,
    Entity PlayerMarker, Entity LineStartPos, HelicopterStyle Style);

/// <summary>
/// Builds helicopters, nose towards +x, skids (or basket) on the root's origin, about eleven units long. Each
/// style's outline differs: see <see cref="HelicopterKind"/>.
/// </summary>
public static class HelicopterModel
{
    private const float RotorTurnSeconds = 0.32f;

    /// <summary>How much larger than its layout a helicopter is drawn.</summary>
    public const float HullScale = 1.35f;

    private const string RotorPath = "Body/Hull/Rotor";
    private const string TailRotorPath = "Body/Hull/TailRotor";
    private const string FlamePath = "Body/Hull/Flame";
    private static readonly ConcurrentDictionary<HelicopterKind, AnimationClip> SpinClips = new();

    public static HelicopterRig Build(Entity? parent, HelicopterStyle style, string name = "Helicopter")
    {
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        var body = ModelKit.Pivot("Body", root, Vector3.Zero);
        // The hull is drawn at a larger scale than it is laid out in, so a seated hero fits its door.
        var hull = ModelKit.Pivot("Hull", body, Vector3.Zero);
        hull.Transform.LocalScale = new Vector3(HullScale);
        Entity? rotor = null, tail = null;
        Vector3 seat, winch;
        switch (style.Kind)
        {
            case HelicopterKind.Tandem:
                ModelKit.AddMesh(hull, m, b => TandemBody(b, style));
                rotor = ModelKit.Part("Rotor", hull, new Vector3(3.9f, 4.35f, 0f), m, b => RotorBlades(b, style, 3, 3.6f));
                tail = ModelKit.Part("TailRotor", hull, new Vector3(-4.7f, 5.25f, 0f), m, b => RotorBlades(b, style, 3, 3.6f));
                seat = new Vector3(0.2f, 1.2f, -1.55f);
                winch = new Vector3(0f, 0.9f, 0f);
                break;
            case HelicopterKind.Bubble:
                ModelKit.AddMesh(hull, m, b => BubbleBody(b, style));
                rotor = ModelKit.Part("Rotor", hull, new Vector3(0.2f, 4.25f, 0f), m, b => RotorBlades(b, style, 2, 4.4f));
                tail = ModelKit.Part("TailRotor", hull, new Vector3(-5.5f, 3.1f, -0.22f), m, b => TailBlades(b, style));
                seat = new Vector3(0.9f, 1.1f, -1.35f);
                winch = new Vector3(0.6f, 0.7f, 0f);
                break;
            case HelicopterKind.Balloon:
                ModelKit.AddMesh(hull, m, b => BalloonBody(b, style));
                rotor = ModelKit.Part("Flame", hull, new Vector3(0f, 2.75f, 0f), m, b =>
                {
                    Shapes.Cone(b, Vector3.Zero, 0.28f, 0.9f, 6, Palette.Orange);
                    Shapes.Cone(b, new Vector3(0f, 0.02f, 0f), 0.16f, 0.6f, 6, Palette.Spark);
                });
                seat = new Vector3(0f, 0.35f, -0.2f);
                winch = new Vector3(0f, 0f, 0f);
                break;
            default:
                ModelKit.AddMesh(hull, m, b => ClassicBody(b, style));
                rotor = ModelKit.Part("Rotor", hull, new Vector3(0.6f, 4.55f, 0f), m, b => RotorBlades(b, style, 2, 4.8f));
                tail = ModelKit.Part("TailRotor", hull, new Vector3(-7.15f, 4.1f, -0.3f), m, b => TailBlades(b, style));
                seat = new Vector3(0.5f, 1.3f, -1.55f);
                winch = new Vector3(0.4f, 0.95f, 0f);
                break;
        }
        var marker = ModelKit.Pivot("PlayerMarker", body, seat * HullScale);
        var line = ModelKit.Pivot("LineStartPos", body, winch * HullScale);
        animator.AddState(HelicopterStates.RotorSpin, SpinClips.GetOrAdd(style.Kind, CreateSpin));
        return new HelicopterRig(root, animator, body, rotor, tail, marker, line, style);
    }

    private static AnimationClip CreateSpin(HelicopterKind kind)
    {
        var rig = new RigChannels();
        var clip = new ClipBuilder(rig, HelicopterStates.RotorSpin, RotorTurnSeconds, true);
        const float end = RotorTurnSeconds;
        switch (kind)
        {
            case HelicopterKind.Balloon:
                clip.Key(FlamePath, AnimatedProperty.ScaleY, 1f, 0.7f, 1.15f, 0.85f, 1f)
                    .Key(FlamePath, AnimatedProperty.ScaleX, 1f, 1.1f, 0.9f, 1.05f, 1f)
                    .Key(FlamePath, AnimatedProperty.ScaleZ, 1f, 1.1f, 0.9f, 1.05f, 1f);
                break;
            case HelicopterKind.Tandem:
                // The two rotors turn opposite ways, as tandem rotors must.
                clip.Linear(RotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, 360f))
                    .Linear(TailRotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, -360f));
                break;
            default:
                clip.Linear(RotorPath, AnimatedProperty.RotationY, (0f, 0f), (end, 360f))
                    .Linear(TailRotorPath, AnimatedProperty.RotationZ, (0f, 0f), (end, 720f));
                break;
        }
        return clip.Build();
    }

    private static void ClassicBody(MeshBuilder b, HelicopterStyle s)
    {
        var cabin = new Vector2[]
        {
            new(-2.3f, 1.3f), new(2.2f, 1.2f), new(3.4f, 1.6f), new(4.0f, 2.4f), new(3.7f, 3.2f),
            new(2.6f, 3.9f), new(0.6f, 4.15f), new(-1.4f, 3.95f), new(-2.4f, 3.3f), new(-2.6f, 2.2f),
        };
        Shapes.Extrude(b, cabin, 2.8f, s.Main, s.Main * 0.9f, 0.45f);
        var stripe = new Vector2[] { new(-2.5f, 1.85f), new(3.55f, 1.85f), new(3.85f, 2.3f), new(-2.62f, 2.3f) };
        Shapes.Extrude(b, stripe, 2.86f, s.Accent, s.Accent * 0.9f, 0.3f);
        var windscreen = new Vector2[] { new(2.0f, 2.6f), new(3.75f, 2.55f), new(3.6f, 3.2f), new(2.6f, 3.82f), new(1.85f, 3.9f) };
        Shapes.Extrude(b, windscreen, 2.9f, s.Glass, s.Glass * 0.8f, 0.3f);
        Shapes.BevelledBox(b, new Vector3(-1.5f, 3.0f, -1.42f), new Vector3(1.0f, 0.8f, 0.06f), 0.02f, s.Glass);
        // The open door the hero sits in.
        Shapes.BevelledBox(b, new Vector3(0.45f, 2.45f, -1.41f), new Vector3(1.7f, 2.0f, 0.05f), 0.02f, Palette.Navy);
        Shapes.Cylinder(b, new Vector3(-2.0f, 2.9f, 0f), new Vector3(-7.0f, 3.55f, 0f), 0.62f, 0.26f, 7, s.Main);
        var fin = new Vector2[] { new(-6.3f, 3.3f), new(-7.35f, 3.4f), new(-7.7f, 5.1f), new(-7.05f, 5.1f) };
        using (b.Part(new Vector3(0f, 0f, 0f)))
            Shapes.Extrude(b, fin, 0.24f, s.Main, s.Main * 0.85f, 0.05f);
        Shapes.BevelledBox(b, new Vector3(-6.3f, 3.45f, 0f), new Vector3(0.7f, 0.12f, 1.9f), 0.04f, s.Accent);
        Shapes.BevelledBox(b, new Vector3(0.4f, 4.15f, 0f), new Vector3(2.0f, 0.5f, 1.2f), 0.15f, s.Main * 0.85f);
        Shapes.Cylinder(b, new Vector3(0.6f, 4.3f, 0f), new Vector3(0.6f, 4.6f, 0f), 0.16f, 0.14f, 6, s.Rotor);
        Skids(b, s, -1.8f, 2.3f, 1.15f);
    }

    private static void TandemBody(MeshBuilder b, HelicopterStyle s)
    {
        var hull = new Vector2[]
        {
            new(-5.6f, 1.0f), new(4.3f, 0.95f), new(5.4f, 1.4f), new(5.9f, 2.3f), new(5.5f, 3.2f),
            new(4.6f, 3.7f), new(-3.8f, 3.7f), new(-5.0f, 4.9f), new(-5.9f, 4.9f), new(-6.0f, 2.0f),
        };
        Shapes.Extrude(b, hull, 2.6f, s.Main, s.Main * 0.88f, 0.4f);
        var band = new Vector2[] { new(-5.9f, 1.6f), new(5.5f, 1.6f), new(5.75f, 2.0f), new(-5.95f, 2.0f) };
        Shapes.Extrude(b, band, 2.66f, s.Accent, s.Accent * 0.9f, 0.25f);
        var cockpit = new Vector2[] { new(4.0f, 2.3f), new(5.75f, 2.3f), new(5.45f, 3.15f), new(4.6f, 3.55f), new(3.9f, 3.55f) };
        Shapes.Extrude(b, cockpit, 2.7f, s.Glass, s.Glass * 0.8f, 0.25f);
        for (int i = 0; i < 5; i++)
            Shapes.BevelledBox(b, new Vector3(-3.6f + i * 1.35f, 2.75f, -1.31f), new Vector3(0.7f, 0.6f, 0.06f), 0.02f, s.Glass);
        Shapes.BevelledBox(b, new Vector3(0.2f, 2.2f, -1.3f), new Vector3(1.5f, 2.0f, 0.05f), 0.02f, Palette.Navy);
        Shapes.BevelledBox(b, new Vector3(3.9f, 3.95f, 0f), new Vector3(1.6f, 0.6f, 1.2f), 0.15f, s.Main * 0.85f);
        Shapes.Cylinder(b, new Vector3(3.9f, 4.2f, 0f), new Vector3(3.9f, 4.4f, 0f), 0.16f, 0.14f, 6, s.Rotor);
        Shapes.Cylinder(b, new Vector3(-4.7f, 4.8f, 0f), new Vector3(-4.7f, 5.3f, 0f), 0.16f, 0.14f, 6, s.Rotor);
        for (int side = -1; side <= 1; side += 2)
            foreach (float x in new[] { -3.8f, 3.4f })
            {
                Shapes.Cylinder(b, new Vector3(x, 0.45f, side * 1.05f), new Vector3(x, 0.45f, side * 1.4f), 0.45f, 0.45f, 8, Palette.Rubber);
                Shapes.Cylinder(b, new Vector3(x, 0.45f, side * 1.0f), new Vector3(x, 1.1f, side * 1.0f), 0.09f, 0.09f, 5, Palette.MetalDark);
            }
    }

    private static void BubbleBody(MeshBuilder b, HelicopterStyle s)
    {
        Shapes.Rock(b, new Vector3(1.0f, 2.35f, 0f), new Vector3(3.2f, 2.9f, 2.6f), 2, 0f, 0, s.Glass);
        Shapes.Ring(b, new Vector3(1.0f, 2.35f, 0f), 1.5f, 0.1f, 14, 4, s.Main);
        Shapes.BevelledBox(b, new Vector3(-0.9f, 2.4f, 0f), new Vector3(1.6f, 1.6f, 1.5f), 0.3f, s.Main);
        Shapes.BevelledBox(b, new Vector3(-0.4f, 3.6f, 0f), new Vector3(1.4f, 0.6f, 1.0f), 0.15f, s.Main * 0.85f);
        Shapes.Cylinder(b, new Vector3(0.2f, 3.8f, 0f), new Vector3(0.2f, 4.3f, 0f), 0.14f, 0.12f, 6, s.Rotor);
        // An open lattice tail: two booms closing to the tail rotor, braced between.
        Shapes.Cylinder(b, new Vector3(-1.4f, 2.9f, 0f), new Vector3(-5.6f, 3.15f, 0f), 0.12f, 0.08f, 5, s.Main);
        Shapes.Cylinder(b, new Vector3(-1.4f, 1.9f, 0f), new Vector3(-5.6f, 2.95f, 0f), 0.12f, 0.08f, 5, s.Main);
        for (int i = 0; i < 4; i++)
        {
            float t0 = i / 4f, t1 = (i + 1) / 4f;
            var top = Vector3.Lerp(new Vector3(-1.4f, 2.9f, 0f), new Vector3(-5.6f, 3.15f, 0f), t0);
            var bottom = Vector3.Lerp(new Vector3(-1.4f, 1.9f, 0f), new Vector3(-5.6f, 2.95f, 0f), t1);
            Shapes.Cylinder(b, top, bottom, 0.06f, 0.06f, 4, s.Main * 0.85f);
        }
        var fin = new Vector2[] { new(-5.3f, 3.0f), new(-5.9f, 3.0f), new(-6.1f, 4.2f), new(-5.7f, 4.2f) };
        Shapes.Extrude(b, fin, 0.16f, s.Main, s.Main * 0.85f, 0.03f);
        Skids(b, s, -1.0f, 2.6f, 1.05f);
    }

    private static void BalloonBody(MeshBuilder b, HelicopterStyle s)
    {
        Shapes.BevelledBox(b, new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 1.5f, 1.9f), 0.12f, Palette.Wood);
        Shapes.BevelledBox(b, new Vector3(0f, 1.55f, 0f), new Vector3(2.05f, 0.2f, 2.05f), 0.06f, Palette.WoodDark);
        Shapes.Cylinder(b, new Vector3(0f, 2.45f, 0f), new Vector3(0f, 2.8f, 0f), 0.3f, 0.3f, 7, Palette.MetalDark);
        for (int cx = -1; cx <= 1; cx += 2)
            for (int cz = -1; cz <= 1; cz += 2)
                Shapes.Cylinder(b, new Vector3(cx * 0.9f, 1.6f, cz * 0.9f), new Vector3(cx * 1.1f, 4.1f, cz * 1.1f), 0.04f, 0.04f, 4, Palette.Strap);
        var envelope = new Vector2[]
        {
            new(0.9f, 3.9f), new(1.5f, 4.4f), new(2.6f, 5.6f), new(3.3f, 7.0f), new(3.5f, 8.3f),
            new(3.2f, 9.6f), new(2.4f, 10.7f), new(1.2f, 11.3f), new(0f, 11.45f),
        };
        var main = s.Main;
        var accent = s.Accent;
        ModelKit.Lathe(b, envelope, 14, (side, band) => band == 0 ? Palette.Wood : side % 2 == 0 ? main : accent);
    }

    private static void Skids(MeshBuilder b, HelicopterStyle s, float back, float front, float z)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float sz = side * z;
            Shapes.Cylinder(b, new Vector3(back, 0.12f, sz), new Vector3(front, 0.12f, sz), 0.1f, 0.1f, 6, s.Rotor);
            Shapes.Cylinder(b, new Vector3(front - 0.05f, 0.12f, sz), new Vector3(front + 0.4f, 0.45f, sz), 0.1f, 0.08f, 6, s.Rotor);
            Shapes.Cylinder(b, new Vector3(back + 0.9f, 0.12f, sz), new Vector3(back + 1.1f, 1.4f, sz * 0.75f), 0.08f, 0.08f, 5, s.Rotor);
            Shapes.Cylinder(b, new Vector3(front - 0.9f, 0.12f, sz), new Vector3(front - 1.1f, 1.4f, sz * 0.75f), 0.08f, 0.08f, 5, s.Rotor);
        }
    }

    private static void RotorBlades(MeshBuilder b, HelicopterStyle s, int blades, float length)
    {
        Shapes.Rock(b, Vector3.Zero, new Vector3(0.45f, 0.3f, 0.45f), 0, 0f, 0, s.Rotor);
        for (int i = 0; i < blades; i++)
        {
            float a = 360f * i / blades;
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(4f, a, 0f), Vector3.One))
            {
                Shapes.Box(b, new Vector3(length * 0.5f, 0f, 0f), new Vector3(length, 0.07f, 0.4f), s.Rotor);
                Shapes.Box(b, new Vector3(length - 0.3f, 0f, 0f), new Vector3(0.6f, 0.08f, 0.42f), s.Accent);
            }
        }
    }

    private static void TailBlades(MeshBuilder b, HelicopterStyle s)
    {
        Shapes.Cylinder(b, new Vector3(0f, 0f, 0.12f), new Vector3(0f, 0f, -0.12f), 0.14f, 0.14f, 6, s.Rotor);
        Shapes.Box(b, Vector3.Zero, new Vector3(0.16f, 1.7f, 0.05f), s.Rotor);
        Shapes.Box(b, Vector3.Zero, new Vector3(1.7f, 0.16f, 0.05f), s.Rotor);
    }
}
