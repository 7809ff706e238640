/*
 * Builds a treasure chest from code and gives it its closing, opening, shaking and idling clips.
 * Build makes the entities, then registers a set of clips that is created on first use and shared
 * by every chest, so a change to a clip shows on all of them. The clips find the parts by path
 * from the root, such as "Box/Lid", so the names and nesting set in Build must match those in
 * CreateClips. Lid and glow are children of the box and follow its hops, tilts and squashes.
 */
namespace Cragspur.Assets;

/// <summary>The chest's animator states. The box at the summit of timed levels knows the same clips by its own names.</summary>
public static class ChestStates
{
    public const string Close = "Close";
    public const string Open = "Open";
    public const string Shake = "Shake";

    /// <summary>The summit box idling (closed, a little bob).</summary>
    public const string Normal = "normal";
    /// <summary>
    /// Differs from Shake in its first letter alone and plays the same clip.
    /// </summary>
    public const string ShakeLower = "shake";

    /// <summary>The summit box opening.</summary>
    public const string GetBox = "getbox";
}

/// <summary>
/// A treasure chest about two units wide, its front towards -z: a banded wooden box, a rounded "Lid" hinged at the
/// back, and a "Glow" inside that shows once it opens.
/// </summary>
public sealed record ChestRig(Entity Root, Animator Animator, Entity Box, Entity Lid, Entity Glow);

public static class ChestModel
{
    private const float Width = 2f;
    private const float Height = 1.1f;
    private const float Depth = 1.3f;
    /// <summary>
    /// The angle at which the lid comes to rest, past upright so that it leans back; the opening
    /// clip swings 10 degrees beyond it first.
    /// </summary>
    private const float OpenDegrees = 112f;
    private static readonly Lazy<AnimationClip[]> SharedClips = new(CreateClips);

    public static ChestRig Build(Entity? parent, string name = "Chest")
    {
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        var box = ModelKit.Part("Box", root, Vector3.Zero, m, b =>
        {
            Shapes.BevelledBox(b, new Vector3(0f, Height * 0.5f, 0f), new Vector3(Width, Height, Depth), 0.06f, Palette.Wood);
            Shapes.BevelledBox(b, new Vector3(0f, Height - 0.05f, 0f), new Vector3(Width - 0.16f, 0.08f, Depth - 0.16f), 0.02f, Palette.WoodDark);
            // The bands are 0.04 deeper than the box, so they stand 0.02 proud at front and back
            // and their faces do not coincide with the wood.
            foreach (float x in new[] { -Width * 0.33f, Width * 0.33f })
                Shapes.BevelledBox(b, new Vector3(x, Height * 0.5f, 0f), new Vector3(0.2f, Height + 0.02f, Depth + 0.04f), 0.03f, Palette.Gold);
            Shapes.BevelledBox(b, new Vector3(0f, Height * 0.12f, 0f), new Vector3(Width + 0.04f, 0.16f, Depth + 0.04f), 0.03f, Palette.WoodDark);
        });
        // The part's origin is the top back edge of the box, at (0, 1.1, 0.65), so turning the lid
        // about x swings it on its hinge.
        var lid = ModelKit.Part("Lid", box, new Vector3(0f, Height, Depth * 0.5f), m, BuildLid);
        var glow = ModelKit.Part("Glow", box, new Vector3(0f, Height - 0.05f, 0f), m, b =>
        {
            Shapes.Rock(b, Vector3.Zero, new Vector3(Width * 0.7f, 0.35f, Depth * 0.6f), 1, 0.2f, 71, Palette.Gold);
            for (int i = 0; i < 3; i++)
                ModelKit.Star(b, new Vector3(-0.5f + 0.5f * i, 0.35f + 0.15f * (i % 2), -0.2f), 0.18f, 0.04f, Palette.Spark);
        });
        // Matches the rest value of the glow's toggle in CreateClips, so the chest looks closed
        // even before a clip has played.
        glow.SetActive(false);
        foreach (var clip in SharedClips.Value)
            animator.AddClip(clip);
        var clips = SharedClips.Value;
        // The indices follow the order of the array CreateClips returns: 0 close, 1 open, 2 shake,
        // 3 idle. Reordering that array would silently give these states the wrong clips.
        animator.AddState(ChestStates.Normal, clips[3]);
        animator.AddState(ChestStates.ShakeLower, clips[2]);
        animator.AddState(ChestStates.GetBox, clips[1]);
        animator.DefaultState = ChestStates.Close;
        return new ChestRig(root, animator, box, lid, glow);
    }

    // A half-round lid lying along x, hinged at its back edge (the part's origin), closing over the box towards -z.
    private static void BuildLid(MeshBuilder b)
    {
        const int steps = 5;
        var profile = new Vector2[steps + 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * i / steps;
            // Walks from the front edge to the hinge: step 0 gives (-1.3, 0), step 2 about (-0.85,
            // 0.4) and step 5 (0, 0). The first number becomes z once the part is turned.
            profile[i] = new Vector2(-Depth * 0.5f - MathF.Cos(a) * Depth * 0.5f, MathF.Sin(a) * 0.42f);
        }
        profile[steps + 1] = new Vector2(-Depth * 0.5f, 0f);
        // The profile lies in the lid's z-y plane; an extrusion runs along z, so it is turned to run along x.
        using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(0f, -90f, 0f), Vector3.One))
        {
            var lid = new Vector2[steps + 1];
            for (int i = 0; i <= steps; i++)
                lid[i] = new Vector2(profile[i].X, profile[i].Y);
            Shapes.Extrude(b, lid, Width, Palette.Wood, Palette.Wood * 0.92f, 0.05f);
            // Inside the turned part the extrusion axis is z, so a band's place along the chest
            // goes into z here.
            foreach (float x in new[] { -Width * 0.33f, Width * 0.33f })
                using (b.Part(new Vector3(0f, 0f, x)))
                    Shapes.Extrude(b, ScaleOut(lid, 1.04f), 0.2f, Palette.Gold, Palette.Gold * 0.9f);
        }
        // The clasp is placed outside the turned part, in the lid's own axes. It belongs to the
        // lid's mesh, so it lifts with the lid.
        Shapes.BevelledBox(b, new Vector3(0f, 0.02f, -Depth - 0.03f), new Vector3(0.34f, 0.4f, 0.1f), 0.04f, Palette.Gold);
    }

    private static Vector2[] ScaleOut(Vector2[] outline, float k)
    {
        // Scales about the mean of the points, not the origin, so the bands grow on all sides: the
        // lid's front edge at -1.3 moves to about -1.326.
        var centre = Vector2.Zero;
        foreach (var p in outline)
            centre += p;
        centre /= outline.Length;
        var result = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
            result[i] = centre + (outline[i] - centre) * k;
        return result;
    }

    private static AnimationClip[] CreateClips()
    {
        var rig = new RigChannels().Joint("Box/Lid").Joint("Box").Mover("Box", Vector3.Zero).Channel("Box", AnimatedProperty.ScaleY, 1f).Toggle("Box/Glow", false);
        // Has no keys, so Build holds every channel at rest: lid shut, box unscaled, glow off. The
        // chest closes at once, without a swing.
        var close = new ClipBuilder(rig, ChestStates.Close, 0.3f, false);
        // The lid presses down 6 degrees while the box squashes, flies to 122, falls back to 106
        // and settles at 112. The glow comes on at 0.3 seconds, when the lid is already rising.
        var open = new ClipBuilder(rig, ChestStates.Open, 0.9f, false)
            .Key("Box/Lid", AnimatedProperty.RotationX, (0f, 0f), (0.15f, -6f), (0.5f, OpenDegrees + 10f), (0.7f, OpenDegrees - 6f), (0.9f, OpenDegrees))
            .Key("Box", AnimatedProperty.ScaleY, (0f, 1f), (0.15f, 0.86f), (0.35f, 1.08f), (0.6f, 1f), (0.9f, 1f))
            .Show("Box/Glow", (0f, 0f), (0.3f, 1f));
        var shake = new ClipBuilder(rig, ChestStates.Shake, 0.6f, false)
            .RotZ("Box", 0f, 6f, -6f, 5f, -4f, 2f, 0f)
            .Key("Box/Lid", AnimatedProperty.RotationX, (0f, 0f), (0.2f, 8f), (0.3f, 0f), (0.45f, 6f), (0.6f, 0f))
            .Key("Box", AnimatedProperty.PositionY, (0f, 0f), (0.15f, 0.12f), (0.3f, 0f), (0.45f, 0.08f), (0.6f, 0f));
        // Both curves end on the value they start with, which lets the loop join smoothly. Three
        // heights fall at 0, 1 and 2 seconds, five tilts half a second apart.
        var normal = new ClipBuilder(rig, "Idle", 2f, true).PosY("Box", 0f, 0.05f, 0f).RotZ("Box", 0f, 1.5f, 0f, -1.5f, 0f);
        return new[] { close.Build(), open.Build(), shake.Build(), normal.Build() };
    }
}
