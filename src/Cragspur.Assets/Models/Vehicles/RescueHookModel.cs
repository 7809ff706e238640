namespace Cragspur.Assets;

/// <summary>
/// The rescue hook: "HookOpen" while it drops, "HookClosed" once it holds someone, "CharacterAnchor" where the person
/// hangs from, and "Staircase", a rope ladder (hidden at first). The hook's up axis points up the rope; its eye is at
/// the root.
/// </summary>
public sealed record RescueHookRig(Entity Root, Entity Open, Entity Closed, Entity CharacterAnchor, Entity Staircase);

/// <summary>Builds the helicopter's hook and the rope it hangs from.</summary>
public static class RescueHookModel
{
    private const float RopeRadius = 0.07f;
    private const float LadderRung = 0.45f;

    public static RescueHookRig Build(Entity? parent, string name = "HelicopterHook")
    {
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var open = ModelKit.Part("HookOpen", root, Vector3.Zero, m, b => Hook(b, latchOpen: true));
        var closed = ModelKit.Part("HookClosed", root, Vector3.Zero, m, b => Hook(b, latchOpen: false));
        closed.SetActive(false);
        var anchor = ModelKit.Pivot("CharacterAnchor", root, new Vector3(0f, -1.05f, 0f));
        var ladder = ModelKit.Part("Staircase", root, new Vector3(0f, -1.2f, 0f), m, b => Ladder(b, 8));
        ladder.SetActive(false);
        return new RescueHookRig(root, open, closed, anchor, ladder);
    }

    /// <summary>
    /// Hangs a hook on a rope of <paramref name="length"/> below the helicopter's winch: a rope that is a part of its
    /// own ("Rope", orange with a dark core showing at its facets) and the hook at its end.
    /// </summary>
    public static RescueHookRig HangBelow(HelicopterRig helicopter, float length)
    {
        var m = ModelKit.NewMaterial("Rope");
        ModelKit.Part("Rope", helicopter.LineStartPos, Vector3.Zero, m, b =>
        {
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, -length, 0f), RopeRadius, RopeRadius, 5, Palette.Rope);
            Shapes.Cylinder(b, new Vector3(0f, -0.02f, 0f), new Vector3(0f, -length + 0.02f, 0f), RopeRadius * 1.12f, RopeRadius * 1.12f, 5, Palette.RopeEdge, 36f);
        });
        var hook = Build(helicopter.LineStartPos);
        hook.Root.Transform.LocalPosition = new Vector3(0f, -length, 0f);
        return hook;
    }

    private static void Hook(MeshBuilder b, bool latchOpen)
    {
        Shapes.Ring(b, new Vector3(0f, -0.12f, 0f), 0.12f, 0.04f, 8, 4, Palette.MetalDark);
        Shapes.BevelledBox(b, new Vector3(0f, -0.42f, 0f), new Vector3(0.3f, 0.36f, 0.2f), 0.05f, Palette.Orange);
        Span<Vector3> curve = stackalloc Vector3[]
        {
            new(0f, -0.58f, 0f), new(0f, -0.9f, 0f), new(0.1f, -1.12f, 0f), new(0.3f, -1.16f, 0f), new(0.42f, -1.0f, 0f), new(0.4f, -0.84f, 0f),
        };
        ModelKit.Tube(b, curve, 0.075f, 0.04f, 6, Palette.Metal);
        // The latch closes the hook's mouth once someone is on it.
        var hinge = new Vector3(0.02f, -0.66f, 0f);
        var tip = latchOpen ? new Vector3(0.16f, -0.62f, 0f) : new Vector3(0.38f, -0.84f, 0f);
        Shapes.Cylinder(b, hinge, tip, 0.03f, 0.03f, 4, Palette.MetalDark);
    }

    private static void Ladder(MeshBuilder b, int rungs)
    {
        float height = rungs * LadderRung;
        for (int side = -1; side <= 1; side += 2)
            Shapes.Cylinder(b, new Vector3(side * 0.35f, 0f, 0f), new Vector3(side * 0.35f, -height, 0f), 0.04f, 0.04f, 4, Palette.Rope);
        for (int i = 1; i <= rungs; i++)
            Shapes.Box(b, new Vector3(0f, -i * LadderRung + 0.1f, 0f), new Vector3(0.7f, 0.07f, 0.1f), Palette.Wood);
    }
}
