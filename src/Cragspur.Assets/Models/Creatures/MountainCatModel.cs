/*
 * Builds a mountain cat as a tree of jointed parts and gives it, with its clips, to
 * QuadrupedBuilder.Finish, which returns the rig. Build lays the cat out in its own units under a
 * Model pivot that enlarges everything below it, so sizes, joint offsets and body movements in the
 * clips are all in unscaled units. CreateClips finds the joints only by the paths in
 * CreaturePaths, which the part names in Build have to match. The clips are created on the first
 * Build and shared by every cat; the material is made anew for each.
 */
namespace Cragspur.Assets;

/// <summary>
/// A mountain cat: long low tawny body, small head with pointed ears, and a long tail of four segments that curls,
/// about three units from nose to tail tip, facing +x.
/// </summary>
public static class MountainCatModel
{
    /// <summary>
    /// In layout units: under DrawScale the body's centre is drawn at 0.8 * 1.25 = 1 above the
    /// origin.
    /// </summary>
    private const float BodyHeight = 0.8f;

    // Drawn larger than it is laid out, so the cat holds its own beside a goat at the game's distance.
    private const float DrawScale = 1.25f;
    private const float UpperLeg = 0.3f;
    /// <summary>
    /// Shared by the tail's construction, its animation channels and the test for the dark tip.
    /// CreateClips also names segments 1 to 4 one by one, so another count means editing the tail
    /// keys as well.
    /// </summary>
    private const int TailSegments = 4;
    /// <summary>
    /// Distance from one tail joint to the next. Four steps from the root at -0.66 put the end of a
    /// straight tail at -2.02 before scaling.
    /// </summary>
    private const float TailStep = 0.34f;
    /// <summary>
    /// Filled on the first Build and reused afterwards, so the clips must not be altered for a
    /// single cat.
    /// </summary>
    private static readonly Lazy<AnimationClip[]> SharedClips = new(CreateClips);

    public static CreatureRig Build(Entity? parent, string name = "MountainCat")
    {
        var coat = Palette.CatCoat;
        var cream = Palette.CatCream;
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        var model = ModelKit.Pivot("Model", root, Vector3.Zero);
        // Scales Model and not the root, which leaves the root's own scale free for turning the
        // cat by a negative x. No clip keys Model, so the animation leaves this value alone.
        model.Transform.LocalScale = new Vector3(DrawScale);
        var body = ModelKit.Part("Body", model, new Vector3(0f, BodyHeight, 0f), m, b =>
        {
            Shapes.Rock(b, Vector3.Zero, new Vector3(1.3f, 0.44f, 0.46f), 1, 0.04f, 31, coat);
            Shapes.Rock(b, new Vector3(0.42f, 0.04f, 0f), new Vector3(0.5f, 0.5f, 0.46f), 1, 0.04f, 32, coat);
            Shapes.Rock(b, new Vector3(-0.44f, 0.05f, 0f), new Vector3(0.52f, 0.48f, 0.46f), 1, 0.04f, 33, coat);
            Shapes.Rock(b, new Vector3(0.05f, -0.13f, 0f), new Vector3(1.0f, 0.22f, 0.38f), 0, 0f, 0, cream);
        });
        // Starts behind and below its joint so that its base stays sunk in the body when the neck
        // turns.
        var neck = ModelKit.Part("Neck", body, new Vector3(0.62f, 0.12f, 0f), m, b =>
            Shapes.Cylinder(b, new Vector3(-0.05f, -0.04f, 0f), new Vector3(0.16f, 0.16f, 0f), 0.17f, 0.14f, 6, coat));
        ModelKit.Part("Head", neck, new Vector3(0.2f, 0.2f, 0f), m, BuildHead);

        QuadrupedBuilder.Leg(body, "LegFL", new Vector3(0.44f, -0.12f, -0.14f), UpperLeg, m, Upper, Lower);
        QuadrupedBuilder.Leg(body, "LegFR", new Vector3(0.44f, -0.12f, 0.14f), UpperLeg, m, Upper, Lower);
        QuadrupedBuilder.Leg(body, "LegBL", new Vector3(-0.46f, -0.1f, -0.14f), UpperLeg, m, Upper, Lower);
        QuadrupedBuilder.Leg(body, "LegBR", new Vector3(-0.46f, -0.1f, 0.14f), UpperLeg, m, Upper, Lower);
        // Segments are numbered from 1 at the root, as in CreaturePaths.TailSegment, so the index
        // equal to TailSegments is the tip.
        QuadrupedBuilder.Tail(body, new Vector3(-0.66f, 0.1f, 0f), new Vector3(-TailStep, 0f, 0f), TailSegments, m, i => b =>
        {
            // Thins towards the tip: segment 1 runs from 0.075 to 0.067 and segment 2 starts at
            // 0.065, so the joints show hardly a step. Segment 4 starts at 0.045; many more
            // segments would bring the radius to zero.
            float r0 = 0.085f - 0.01f * i;
            var color = i == TailSegments ? Palette.CatDark : coat;
            // Begins 0.03 before its joint and ends 0.02 past the next, so neighbours overlap and
            // a curled tail stays closed.
            Shapes.Cylinder(b, new Vector3(0.03f, 0f, 0f), new Vector3(-TailStep - 0.02f, 0f, 0f), r0, r0 - 0.008f, 6, color);
            if (i == TailSegments)
                Shapes.Rock(b, new Vector3(-TailStep, 0f, 0f), new Vector3(0.14f), 0, 0f, 0, color);
        });
        return QuadrupedBuilder.Finish(root, animator, SharedClips.Value);

        void Upper(MeshBuilder b) => Shapes.Cylinder(b, new Vector3(0f, 0.08f, 0f), new Vector3(0f, -UpperLeg - 0.02f, 0f), 0.1f, 0.07f, 6, coat);
        void Lower(MeshBuilder b)
        {
            Shapes.Cylinder(b, new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.3f, 0f), 0.065f, 0.055f, 6, coat);
            Shapes.Rock(b, new Vector3(0.03f, -0.33f, 0f), new Vector3(0.15f, 0.08f, 0.12f), 0, 0f, 0, cream);
        }
    }

    private static void BuildHead(MeshBuilder b)
    {
        Shapes.Rock(b, new Vector3(0.06f, 0.02f, 0f), new Vector3(0.4f, 0.34f, 0.38f), 1, 0.03f, 41, Palette.CatCoat);
        Shapes.Rock(b, new Vector3(0.24f, -0.05f, 0f), new Vector3(0.18f, 0.15f, 0.22f), 0, 0f, 0, Palette.CatCream);
        Shapes.Rock(b, new Vector3(0.33f, -0.02f, 0f), new Vector3(0.05f, 0.05f, 0.07f), 0, 0f, 0, Palette.CatDark);
        for (int side = -1; side <= 1; side += 2)
        {
            // Only the X tilt is multiplied by side, so the ears lean as mirror images while both
            // keep the same 8 degree turn about z. Both cones share this frame.
            using (b.Part(new Vector3(-0.02f, 0.14f, side * 0.11f), MathUtil.FromEulerDegrees(side * -12f, 0f, 8f), Vector3.One))
            {
                Shapes.Cone(b, Vector3.Zero, 0.08f, 0.2f, 4, Palette.CatCoat);
                Shapes.Cone(b, new Vector3(0.02f, 0.02f, 0f), 0.04f, 0.13f, 4, Palette.CatDark);
            }
            Shapes.Rock(b, new Vector3(0.18f, 0.07f, side * 0.12f), new Vector3(0.06f, 0.07f, 0.04f), 0, 0f, 0, Palette.CatEye);
        }
    }

    private static AnimationClip[] CreateClips()
    {
        var rig = CreaturePaths.Channels(TailSegments);
        const string body = CreaturePaths.Body, neck = CreaturePaths.Neck, head = CreaturePaths.Head;
        const string fl = CreaturePaths.LegFL, fr = CreaturePaths.LegFR, bl = CreaturePaths.LegBL, br = CreaturePaths.LegBR;
        string Lo(string leg) => CreaturePaths.Lower(leg);
        // The paths nest: segment 3 is "Model/Body/Tail/Tail2/Tail3". Turning one segment
        // therefore carries all those after it.
        string t1 = CreaturePaths.TailSegment(1), t2 = CreaturePaths.TailSegment(2), t3 = CreaturePaths.TailSegment(3), t4 = CreaturePaths.TailSegment(4);
        ClipBuilder Clip(string n, float length, bool loop) => new(rig, n, length, loop);
        // A tail swish: the root droops by the lift (negative raises it), the rest curl up, each a beat behind the last.
        ClipBuilder Swish(ClipBuilder c, float lift, float sway) => c
            .RotZ(t1, lift, lift + sway, lift).RotZ(t2, -12f - sway, -12f + sway, -12f - sway)
            .RotZ(t3, -20f + sway, -20f - sway, -20f + sway).RotZ(t4, -26f - sway, -26f + sway, -26f - sway);

        // With lift 24 and sway 10 the tail root goes 24, 34, 24, the second segment -22, -2, -22,
        // the third -10, -30, -10 and the last -36, -16, -36. Neighbours after the root swing in
        // opposite directions, which makes the S-shaped curl.
        var idle = Swish(Clip(CreatureStates.Idle, 2.4f, true), 24f, 10f)
            .RotZ(head, 0f, -6f, 0f).RotY(head, 0f, 14f, 0f).RotZ(neck, 4f);
        // The drop of 0.18 is drawn as 0.225 and goes with the folded legs. The hind legs start
        // together at 30 and part to 26 and 34, a small wiggle of the haunches.
        var crouch = Swish(Clip(CreatureStates.Crouch, 0.8f, true), 8f, 14f)
            .PosY(body, -0.18f).RotZ(body, -4f, -2f, -4f)
            .RotZ(fl, -26f).RotZ(Lo(fl), 40f).RotZ(fr, -26f).RotZ(Lo(fr), 40f)
            .RotZ(bl, 30f, 26f, 30f).RotZ(Lo(bl), -46f).RotZ(br, 30f, 34f, 30f).RotZ(Lo(br), -46f)
            .RotZ(neck, -16f).RotZ(head, 10f);
        // Every track has a single value, so this is a held pose and the loop has no visible
        // period.
        var sliding = Clip(CreatureStates.Sliding, 0.4f, true)
            .RotZ(body, -6f).RotZ(fl, 30f).RotZ(fr, 26f).RotZ(bl, 12f).RotZ(br, 16f).RotZ(t1, 30f).RotZ(t2, 20f);
        var dazed = Clip(CreatureStates.Dazed, 1f, true)
            .RotX(head, 14f, 0f, -14f, 0f, 14f).RotZ(head, 0f, 10f, 0f, -10f, 0f).RotZ(neck, -10f).RotZ(t1, -10f).RotZ(t2, -10f);
        // Starts near the crouch, with front legs at -20 and hind legs at 24, so the spring can
        // follow on from it. Full stretch comes at 0.15 s and is nearly held to the end; unlike
        // the goat's kick it does not return to rest, which suits passing into Airborne.
        var pounce = Clip(CreatureStates.Attack, 0.5f, false)
            .Key(body, AnimatedProperty.RotationZ, (0f, -6f), (0.15f, 12f), (0.5f, 6f))
            .Key(fl, AnimatedProperty.RotationZ, (0f, -20f), (0.15f, 70f), (0.5f, 64f))
            .Key(fr, AnimatedProperty.RotationZ, (0f, -20f), (0.15f, 64f), (0.5f, 60f))
            .Key(Lo(fl), AnimatedProperty.RotationZ, (0f, 30f), (0.15f, 10f), (0.5f, 20f))
            .Key(Lo(fr), AnimatedProperty.RotationZ, (0f, 30f), (0.15f, 10f), (0.5f, 20f))
            .Key(bl, AnimatedProperty.RotationZ, (0f, 24f), (0.15f, -60f), (0.5f, -54f))
            .Key(br, AnimatedProperty.RotationZ, (0f, 24f), (0.15f, -56f), (0.5f, -50f))
            .Key(neck, AnimatedProperty.RotationZ, (0f, -12f), (0.15f, 6f), (0.5f, 4f))
            .RotZ(t1, 0f, -8f).RotZ(t2, 4f).RotZ(t3, 6f);
        var airborne = Clip(CreatureStates.Airborne, 0.5f, true)
            .RotZ(fl, 50f).RotZ(fr, 46f).RotZ(bl, -44f).RotZ(br, -40f).RotZ(Lo(fl), 16f).RotZ(Lo(bl), -10f)
            .RotZ(t1, -4f, 4f, -4f).RotZ(t2, 8f);
        var falling = Clip(CreatureStates.Falling, 0.4f, true)
            .RotZ(fl, 60f, 20f, 60f).RotZ(fr, 20f, 60f, 20f).RotZ(bl, -50f, -16f, -50f).RotZ(br, -16f, -50f, -16f)
            .RotZ(neck, 20f).RotZ(t1, 40f, 60f, 40f).RotZ(t2, 30f).RotZ(t3, 20f);
        // The body stands 72 degrees nose up, and the front legs reach past the head: 72 + 150 -
        // 30 = 192 leaves the forearm pointing almost straight up. The lift of -30 offsets part of
        // the body's tilt, so the tail leaves it at 42 degrees below level and not 72.
        var cling = Swish(Clip(CreatureStates.HangingOntoSwinger, 1.2f, true), -30f, 18f)
            .RotZ(body, 72f, 66f, 72f).PosY(body, 0.3f)
            .RotZ(fl, 150f, 158f, 150f).RotZ(fr, 158f, 150f, 158f).RotZ(Lo(fl), -30f).RotZ(Lo(fr), -30f)
            .RotZ(bl, -60f, -40f, -60f).RotZ(br, -40f, -60f, -40f).RotZ(Lo(bl), 20f).RotZ(Lo(br), 20f)
            .RotZ(neck, -40f).RotZ(head, -20f);
        // Keeps the body angle and height that the cling starts with, so changing between the two
        // does not shift the cat. The hind legs kick in turn and the head bites three times as
        // fast as the cling's cycle.
        var killing = Swish(Clip(CreatureStates.KillingGrabbedSwinger, 0.4f, true), -30f, 26f)
            .RotZ(body, 72f).PosY(body, 0.3f)
            .RotZ(fl, 150f).RotZ(fr, 156f).RotZ(Lo(fl), -30f).RotZ(Lo(fr), -30f)
            .RotZ(bl, -56f, -30f, -56f).RotZ(br, -30f, -56f, -30f)
            .RotZ(neck, -40f, -56f, -40f).RotZ(head, -20f, -36f, -20f);
        // Neck and head always total -66 at the keys, -46 - 20 and -56 - 10, so the head keeps its
        // angle while the neck dips and rises.
        var eating = Swish(Clip(CreatureStates.DealWithCapturedPrey, 0.8f, true), 20f, 8f)
            .RotZ(neck, -46f, -56f, -46f).RotZ(head, -20f, -10f, -20f).RotZ(body, -6f).RotZ(fl, -10f);
        // Crouches until 0.3 s, then throws the legs apart by 0.5 s. The body rises only 0.05
        // above rest, so the clip does not carry the cat through the air. The right legs swing 4
        // degrees less than the left, which keeps the pairs from moving as one.
        var hop = Clip(CreatureStates.Hop, 0.8f, false)
            .Key(body, AnimatedProperty.PositionY, (0f, 0f), (0.3f, -0.14f), (0.45f, 0.05f), (0.8f, 0f))
            .Key(fl, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -16f), (0.5f, 50f), (0.8f, 0f))
            .Key(bl, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, 20f), (0.5f, -46f), (0.8f, 0f))
            .Key(fr, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -16f), (0.5f, 46f), (0.8f, 0f))
            .Key(br, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, 20f), (0.5f, -42f), (0.8f, 0f));
        // Rolls to 84 degrees, eases back to 80 and ends there, sunk by 0.46, because the cat has
        // to stay down.
        var killed = Clip(CreatureStates.Killed, 0.8f, false)
            .Key(body, AnimatedProperty.RotationX, (0f, 0f), (0.5f, 84f), (0.8f, 80f))
            .Key(body, AnimatedProperty.PositionY, (0f, 0f), (0.5f, -0.46f), (0.8f, -0.46f))
            .RotZ(fl, 0f, 30f).RotZ(bl, 0f, -26f).RotZ(t1, 0f, -6f).RotZ(t2, 0f, -6f);
        var getUp = Clip(CreatureStates.GetBackUpright, 0.6f, false)
            .RotZ(fl, 0f, 30f, -10f, 0f).RotZ(fr, 0f, -10f, 30f, 0f).RotZ(bl, 0f, -30f, 10f, 0f).RotZ(br, 0f, 10f, -30f, 0f);
        // Finish receives only what is listed here, so a new clip must be both built and added.
        return new[]
        {
            idle.Build(), crouch.Build(), sliding.Build(), dazed.Build(), pounce.Build(), airborne.Build(), falling.Build(),
            cling.Build(), killing.Build(), eating.Build(), hop.Build(), killed.Build(), getUp.Build(),
        };
    }
}
