/*
 * Builds a goat as a tree of jointed mesh parts and hands it, with a set of clips, to
 * QuadrupedBuilder.Finish, which returns the rig. Build creates the root, animator, Model pivot
 * and body first, then hangs neck, head, legs and tail below them. CreateClips never sees those
 * entities: it addresses joints by the paths in CreaturePaths, so the part names given in Build
 * have to spell the same paths. The clips are made once, on the first Build, and shared by every
 * goat, while each goat gets its own material.
 */
namespace Cragspur.Assets;

/// <summary>
/// A mountain goat: cream coat, horns sweeping back, a beard, four thin legs and a short raised tail, about two
/// units long and tall, facing +x.
/// </summary>
public static class GoatModel
{
    /// <summary>
    /// Works together with the leg sizes. With the hip 0.2 below the body, the knee UpperLeg below
    /// that and the hoof ending 0.42 below the knee, the sole is at 1.05 - 0.2 - 0.38 - 0.42 =
    /// 0.05, close to the origin the goat stands on. Change one and the others must follow.
    /// </summary>
    private const float BodyHeight = 1.05f;
    private const float UpperLeg = 0.38f;
    /// <summary>
    /// Used both to build the tail and to declare its animation channels, so the two agree. With 1,
    /// CreaturePaths.TailSegment gives just "Model/Body/Tail".
    /// </summary>
    private const int TailSegments = 1;
    /// <summary>
    /// Lazy runs CreateClips on first use and keeps the array, so a change to one of these clips
    /// would show on every goat.
    /// </summary>
    private static readonly Lazy<AnimationClip[]> SharedClips = new(CreateClips);

    public static CreatureRig Build(Entity? parent, string name = "Goat")
    {
        var coat = Palette.GoatCoat;
        var shade = Palette.GoatShade;
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        var model = ModelKit.Pivot("Model", root, Vector3.Zero);
        var body = ModelKit.Part("Body", model, new Vector3(0f, BodyHeight, 0f), m, b =>
        {
            Shapes.Rock(b, Vector3.Zero, new Vector3(1.35f, 0.72f, 0.66f), 1, 0.06f, 11, coat);
            Shapes.Rock(b, new Vector3(0.42f, 0.06f, 0f), new Vector3(0.62f, 0.74f, 0.64f), 1, 0.05f, 12, coat);
            Shapes.Rock(b, new Vector3(-0.45f, 0.04f, 0f), new Vector3(0.6f, 0.68f, 0.62f), 1, 0.05f, 13, coat);
            Shapes.Rock(b, new Vector3(0f, -0.2f, 0f), new Vector3(1.1f, 0.34f, 0.56f), 0, 0f, 0, shade);
            // A shaggy mane along the back gives the outline its hump.
            Shapes.Rock(b, new Vector3(0.3f, 0.32f, 0f), new Vector3(0.7f, 0.28f, 0.4f), 0, 0.12f, 14, shade);
        });
        var neck = ModelKit.Part("Neck", body, new Vector3(0.55f, 0.2f, 0f), m, b =>
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0.22f, 0.48f, 0f), 0.22f, 0.16f, 7, coat));
        // The head hangs from the neck, so a neck turn carries it along and the head's own keys
        // add to that turn.
        ModelKit.Part("Head", neck, new Vector3(0.26f, 0.5f, 0f), m, BuildHead);

        // Left legs sit at negative z and right legs at positive z, as seen by an animal facing
        // +x.
        QuadrupedBuilder.Leg(body, "LegFL", new Vector3(0.42f, -0.2f, -0.18f), UpperLeg, m, Upper, Lower);
        QuadrupedBuilder.Leg(body, "LegFR", new Vector3(0.42f, -0.2f, 0.18f), UpperLeg, m, Upper, Lower);
        QuadrupedBuilder.Leg(body, "LegBL", new Vector3(-0.48f, -0.2f, -0.18f), UpperLeg, m, Upper, Lower);
        QuadrupedBuilder.Leg(body, "LegBR", new Vector3(-0.48f, -0.2f, 0.18f), UpperLeg, m, Upper, Lower);
        // With a single segment there is no step to a next one, hence the zero vector, and the
        // mesh factory ignores its segment index.
        QuadrupedBuilder.Tail(body, new Vector3(-0.72f, 0.18f, 0f), Vector3.Zero, TailSegments, m, _ => b =>
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(-0.12f, 0.24f, 0f), 0.08f, 0f, 5, shade));
        return QuadrupedBuilder.Finish(root, animator, SharedClips.Value);

        // Runs 0.02 past the knee while the lower leg starts 0.02 above it, so the two meshes
        // overlap and a bent knee shows no gap.
        void Upper(MeshBuilder b) => Shapes.Cylinder(b, new Vector3(0f, 0.1f, 0f), new Vector3(0f, -UpperLeg - 0.02f, 0f), 0.11f, 0.075f, 6, coat);
        void Lower(MeshBuilder b)
        {
            Shapes.Cylinder(b, new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.3f, 0f), 0.07f, 0.055f, 6, coat);
            Shapes.Cylinder(b, new Vector3(0f, -0.28f, 0f), new Vector3(0f, -0.42f, 0f), 0.07f, 0.075f, 6, Palette.Hoof);
        }
    }

    private static void BuildHead(MeshBuilder b)
    {
        var coat = Palette.GoatCoat;
        Shapes.Rock(b, new Vector3(0.12f, 0f, 0f), new Vector3(0.52f, 0.34f, 0.34f), 1, 0.04f, 21, coat);
        Shapes.Rock(b, new Vector3(0.38f, -0.08f, 0f), new Vector3(0.26f, 0.22f, 0.25f), 0, 0f, 0, Palette.GoatShade);
        Shapes.Rock(b, new Vector3(0.5f, -0.06f, 0f), new Vector3(0.06f, 0.06f, 0.12f), 0, 0f, 0, Palette.Hoof);
        // The beard hangs from the chin in a point.
        Shapes.Cylinder(b, new Vector3(0.32f, -0.16f, 0f), new Vector3(0.24f, -0.5f, 0f), 0.08f, 0f, 5, Palette.GoatShade);
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns. Each pass overwrites all five points before they are used.
        Span<Vector3> horn = stackalloc Vector3[5];
        for (int side = -1; side <= 1; side += 2)
        {
            // Side is -1 and then 1, which mirrors the horn. The factors below spread it from 0.1
            // at the root to 0.15 at the tip.
            float z = side * 0.1f;
            horn[0] = new Vector3(0.04f, 0.12f, z);
            horn[1] = new Vector3(-0.06f, 0.34f, z * 1.2f);
            horn[2] = new Vector3(-0.24f, 0.46f, z * 1.4f);
            horn[3] = new Vector3(-0.42f, 0.4f, z * 1.5f);
            horn[4] = new Vector3(-0.5f, 0.24f, z * 1.5f);
            ModelKit.Tube(b, horn, 0.07f, 0.012f, 5, Palette.Horn);
            // The ear is shaped around zero inside this tilted frame, which ends with the using;
            // the eye after it is placed in head space again.
            using (b.Part(new Vector3(-0.04f, 0.06f, side * 0.2f), MathUtil.FromEulerDegrees(0f, 0f, -20f), Vector3.One))
                Shapes.Rock(b, Vector3.Zero, new Vector3(0.24f, 0.08f, 0.12f), 0, 0f, 0, Palette.GoatShade);
            Shapes.Rock(b, new Vector3(0.2f, 0.06f, side * 0.155f), new Vector3(0.06f, 0.07f, 0.04f), 0, 0f, 0, Palette.Eye);
        }
    }

    private static AnimationClip[] CreateClips()
    {
        // Every clip below is built on these channels, so a joint missing here cannot be counted
        // on to animate.
        var rig = CreaturePaths.Channels(TailSegments);
        const string body = CreaturePaths.Body, neck = CreaturePaths.Neck, head = CreaturePaths.Head, tail = CreaturePaths.Tail;
        const string fl = CreaturePaths.LegFL, fr = CreaturePaths.LegFR, bl = CreaturePaths.LegBL, br = CreaturePaths.LegBR;
        string Lo(string leg) => CreaturePaths.Lower(leg);
        ClipBuilder Clip(string n, float length, bool loop) => new(rig, n, length, loop);

        // In the looping clips each list of several values ends on the value it began with, so the
        // pose does not jump when the loop wraps.
        var idle = Clip(CreatureStates.Idle, 3f, true)
            .RotZ(head, 0f, -4f, 0f, -10f, -6f, 0f).RotZ(neck, 0f, 2f, 0f, -4f, 0f, 0f)
            .RotZ(tail, 0f, 0f, 20f, 0f, 0f, 0f).RotX(head, 0f, 0f, 0f, 6f, -6f, 0f);
        var sliding = Clip(CreatureStates.Sliding, 0.4f, true)
            .RotZ(body, -8f).RotZ(fl, 26f, 30f, 26f).RotZ(fr, 30f, 26f, 30f).RotZ(bl, 14f).RotZ(br, 18f)
            .RotZ(Lo(fl), -10f).RotZ(neck, 12f).RotZ(tail, 30f);
        // The X and Z swings of the head are a quarter turn apart: one is at 0 whenever the other
        // is at its peak, which makes the head circle instead of nod.
        var dazed = Clip(CreatureStates.Dazed, 1f, true)
            .RotX(head, 14f, 0f, -14f, 0f, 14f).RotZ(head, 0f, 10f, 0f, -10f, 0f).RotZ(neck, -14f)
            .RotZ(fl, 8f).RotZ(bl, -8f).RotX(body, 3f, -3f, 3f);
        // Draws back until 0.15 s, drives the body forward to 0.32 at 0.3 s, and lets the neck
        // peak slightly later, at 0.35 s. Every track returns to 0 at 0.7 s, the rest pose.
        var attack = Clip(CreatureStates.Attack, 0.7f, false)
            .Key(body, AnimatedProperty.PositionX, (0f, 0f), (0.15f, -0.12f), (0.3f, 0.32f), (0.7f, 0f))
            .Key(body, AnimatedProperty.RotationZ, (0f, 0f), (0.15f, 6f), (0.3f, -16f), (0.7f, 0f))
            .Key(neck, AnimatedProperty.RotationZ, (0f, 0f), (0.15f, -30f), (0.35f, -48f), (0.7f, 0f))
            .Key(bl, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -38f), (0.7f, 0f))
            .Key(br, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -30f), (0.7f, 0f))
            .Key(fl, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, 20f), (0.7f, 0f))
            .Key(tail, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, 30f), (0.7f, 0f));
        // Lower legs turn relative to the upper ones: 34 forward and then -60 leaves the front
        // shin at -26, tucked back under the body.
        var airborne = Clip(CreatureStates.Airborne, 0.5f, true)
            .RotZ(fl, 34f).RotZ(Lo(fl), -60f).RotZ(fr, 30f).RotZ(Lo(fr), -56f)
            .RotZ(bl, -30f).RotZ(Lo(bl), 50f).RotZ(br, -26f).RotZ(Lo(br), 46f)
            .RotZ(neck, 8f, 12f, 8f).RotZ(tail, 24f);
        var falling = Clip(CreatureStates.Falling, 0.4f, true)
            .RotZ(fl, 40f, 10f, 40f).RotZ(fr, 10f, 40f, 10f).RotZ(bl, -40f, -10f, -40f).RotZ(br, -10f, -40f, -10f)
            .RotZ(neck, 20f).RotZ(head, 14f).RotZ(tail, 40f).RotX(body, -6f, 6f, -6f);
        // The game gives the hop its lift at 0.48 s, so the crouch ends there.
        var hop = Clip(CreatureStates.GoatHopClip, 1f, false)
            .Key(body, AnimatedProperty.PositionY, (0f, 0f), (0.4f, -0.16f), (0.5f, 0.04f), (0.85f, -0.08f), (1f, 0f))
            .Key(body, AnimatedProperty.RotationZ, (0f, 0f), (0.4f, -6f), (0.55f, 10f), (0.85f, -4f), (1f, 0f))
            .Key(fl, AnimatedProperty.RotationZ, (0f, 0f), (0.4f, -14f), (0.6f, 36f), (0.85f, 6f), (1f, 0f))
            .Key(Lo(fl), AnimatedProperty.RotationZ, (0f, 0f), (0.4f, 18f), (0.6f, -64f), (0.85f, -6f), (1f, 0f))
            .Key(fr, AnimatedProperty.RotationZ, (0f, 0f), (0.4f, -12f), (0.6f, 32f), (0.85f, 4f), (1f, 0f))
            .Key(Lo(fr), AnimatedProperty.RotationZ, (0f, 0f), (0.4f, 16f), (0.6f, -60f), (0.85f, -4f), (1f, 0f))
            .Key(bl, AnimatedProperty.RotationZ, (0f, 0f), (0.4f, 16f), (0.6f, -40f), (0.85f, -6f), (1f, 0f))
            .Key(Lo(bl), AnimatedProperty.RotationZ, (0f, 0f), (0.4f, -24f), (0.6f, 20f), (1f, 0f))
            .Key(br, AnimatedProperty.RotationZ, (0f, 0f), (0.4f, 14f), (0.6f, -36f), (0.85f, -4f), (1f, 0f))
            .Key(Lo(br), AnimatedProperty.RotationZ, (0f, 0f), (0.4f, -22f), (0.6f, 18f), (1f, 0f))
            .Key(neck, AnimatedProperty.RotationZ, (0f, 0f), (0.4f, -10f), (0.6f, 12f), (1f, 0f))
            .Key(tail, AnimatedProperty.RotationZ, (0f, 0f), (0.6f, 30f), (1f, 0f));
        // Rolls past the final angle to 84, rebounds to 76 and settles at 80. The last keys stay
        // away from 0 because the goat must remain lying.
        var killed = Clip(CreatureStates.Killed, 0.8f, false)
            .Key(body, AnimatedProperty.RotationX, (0f, 0f), (0.5f, 84f), (0.65f, 76f), (0.8f, 80f))
            .Key(body, AnimatedProperty.PositionY, (0f, 0f), (0.5f, -0.62f), (0.8f, -0.62f))
            .RotZ(fl, 0f, 24f).RotZ(fr, 0f, 16f).RotZ(bl, 0f, -20f).RotZ(br, 0f, -12f)
            .RotZ(neck, 0f, -20f).RotX(head, 0f, 10f);
        // Left and right legs take their 30 and 10 degree swings in opposite order, a scramble
        // that ends at 0. The body has no keys here, so this clip does not itself roll it upright.
        var getUp = Clip(CreatureStates.GetBackUpright, 0.6f, false)
            .RotZ(fl, 0f, 30f, -10f, 0f).RotZ(fr, 0f, -10f, 30f, 0f).RotZ(bl, 0f, -30f, 10f, 0f).RotZ(br, 0f, 10f, -30f, 0f)
            .RotZ(neck, 0f, 16f, 0f);
        // A clip reaches the animator only through this array. The hop carries the name
        // GoatHopClip instead of Hop, and its length of 1 s is what a reader of that clip gets.
        return new[] { idle.Build(), sliding.Build(), dazed.Build(), attack.Build(), airborne.Build(), falling.Build(), hop.Build(), killed.Build(), getUp.Build() };
    }
}
