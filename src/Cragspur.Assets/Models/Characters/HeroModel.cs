namespace Cragspur.Assets;

/// <summary>The hero's animator states.</summary>
public static class HeroStates
{
    /// <summary>Hanging still on the rope, the rope arm up.</summary>
    public const string Hang = "Hang";

    /// <summary>Swinging on the rope, legs and free arm trailing.</summary>
    public const string Swing = "Swing";

    /// <summary>Reeling in: climbing hand over hand.</summary>
    public const string Reel = "Reel";

    public const string Dazed = "Dazed";
    public const string Fall = "Fall";

    /// <summary>Goes limp and stays so (does not loop).</summary>
    public const string Death = "Death";

    /// <summary>Jumping with both arms up at the summit.</summary>
    public const string Cheer = "Cheer";

    /// <summary>Sitting in the helicopter.</summary>
    public const string Sit = "Sit";

    /// <summary>Sitting in the helicopter and waving: the seated figure's first state.</summary>
    public const string StartAction = "StartAction";
}

/// <summary>
/// The hero: yellow helmet and goggles, red jacket, pack, about 2.9 units tall, its feet on the root's origin and
/// facing the camera. The rope arm (the figure's left, at +x) ends in <see cref="RopeHand"/>, where the grapple is
/// launched from and where <see cref="HeldHook"/> sits while the hook is home.
/// </summary>
public sealed class HeroRig
{
    internal HeroRig(FigureRig figure, Entity heldHook, Entity dazedStars, SwingTrail trail)
    {
        Figure = figure;
        HeldHook = heldHook;
        DazedStars = dazedStars;
        Trail = trail;
    }

    public FigureRig Figure { get; }
    public Entity Root => Figure.Root;
    public Animator Animator => Figure.Animator;

    /// <summary>"RopeArm": the shoulder joint of the arm that points along the rope.</summary>
    public Entity RopeArm => Figure.ArmL;

    /// <summary>"RopeForearm".</summary>
    public Entity RopeForearm => Figure.ForearmL;

    /// <summary>"RopeHand": the grapple's launch point.</summary>
    public Entity RopeHand => Figure.HandL;

    /// <summary>"HeldHook": the hook in the hand, hidden while the hook is out.</summary>
    public Entity HeldHook { get; }

    /// <summary>"DazedStars": circles the head while dazed (the Dazed clip shows it).</summary>
    public Entity DazedStars { get; }

    /// <summary>Lets the legs and free arm lag behind the hero's motion.</summary>
    public SwingTrail Trail { get; }

    /// <summary>
    /// Turns the rope arm so it points at <paramref name="worldTarget"/> within the play plane, its forearm straight.
    /// Call it after animation (in a late frame step) while the rope is out; the clips pose the arm otherwise.
    /// </summary>
    public void PointRopeArm(Vector3 worldTarget)
    {
        var arm = RopeArm.Transform;
        var direction = worldTarget - arm.Position;
        direction.Z = 0f;
        if (direction.LengthSquared() < 1e-8f)
            return;
        var parent = arm.Parent;
        var local = Vector3.Normalize(parent is null ? direction : parent.InverseTransformDirection(direction));
        // The arm hangs along -y at rest; turn that onto the wanted direction by the shortest way.
        var down = -Vector3.UnitY;
        var axis = Vector3.Cross(down, local);
        float dot = Math.Clamp(Vector3.Dot(down, local), -1f, 1f);
        arm.LocalRotation = axis.LengthSquared() < 1e-10f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        RopeForearm.Transform.LocalRotation = Quaternion.Identity;
    }
}

/// <summary>Builds the hero model with its clips.</summary>
public static class HeroModel
{
    /// <summary>The hero's arm joints: the left arm holds the rope.</summary>
    public static readonly FigureJointNames Joints = new("RopeArm", "RopeForearm", "RopeHand", "FreeArm", "FreeForearm", "FreeHand");

    public static readonly FigureLook Look = new()
    {
        Jacket = Palette.HeroJacket,
        Trousers = Palette.Navy,
        Headwear = Headwear.Helmet,
        HeadwearColor = Palette.HeroHelmet,
        PackColor = Palette.HeroPack,
    };

    private const string StarsName = "DazedStars";
    private const float HeldHookScale = 0.45f;

    // On the rope the hero turns a little towards the rope side, which shows the pack behind.
    private const float TurnDegrees = -24f;

    private static readonly Lazy<AnimationClip[]> SharedClips = new(CreateClips);

    /// <summary>Builds the hero under <paramref name="parent"/>; the animator starts in <see cref="HeroStates.Hang"/>.</summary>
    public static HeroRig Build(Entity? parent, FigureLook? look = null)
    {
        var material = ModelKit.NewMaterial("Hero");
        var figure = FigureBuilder.Build("Hero", parent, look ?? Look, Joints, material);
        var heldHook = ModelKit.Part("HeldHook", figure.HandL, new Vector3(0f, -0.12f, -0.08f), material, b =>
        {
            using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(90f, 0f, 0f), new Vector3(HeldHookScale)))
                GrappleHookModel.Claw(b, GrappleHookModel.FoldedSpread);
        });
        var stars = ModelKit.Part(StarsName, figure.Head, new Vector3(0f, 1.05f, 0f), material, BuildStars);
        stars.SetActive(false);
        var trail = figure.Root.Add(new SwingTrail());
        trail.SetLimbs(figure.LegL.Transform, figure.LegR.Transform, figure.ArmR.Transform);
        foreach (var clip in SharedClips.Value)
            figure.Animator.AddClip(clip);
        figure.Animator.DefaultState = HeroStates.Hang;
        return new HeroRig(figure, heldHook, stars, trail);
    }

    private static void BuildStars(MeshBuilder b)
    {
        const int count = 3;
        const float radius = 0.42f;
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            ModelKit.Star(b, new Vector3(MathF.Cos(a) * radius, 0.06f * i, MathF.Sin(a) * radius), 0.13f, 0.05f, Palette.Gold);
        }
    }

    private static AnimationClip[] CreateClips()
    {
        var f = new FigureClipPaths(Joints);
        string stars = FigurePaths.Head + "/" + StarsName;
        f.Rig.Joint(stars).Toggle(stars, false);

        var hang = f.Clip(HeroStates.Hang, 2.4f, true)
            .RotZ(f.ArmL, 172f, 166f, 172f).RotX(f.ForearmL, 6f, 12f, 6f)
            .RotZ(f.ArmR, -24f, -16f, -24f).RotX(f.ArmR, 10f, 2f, 10f).RotX(f.ForearmR, 28f, 16f, 28f)
            .RotZ(f.Torso, -7f, -4f, -7f).RotZ(f.Head, 5f, 2f, 5f).RotX(f.Head, -4f, 2f, -4f)
            .RotZ(f.Hips, 2f, -2f, 2f).RotY(f.Hips, TurnDegrees)
            .RotX(f.LegL, 10f, 3f, 10f).RotZ(f.LegL, 5f, 3f, 5f).RotX(f.ShinL, -16f, -8f, -16f)
            .RotX(f.LegR, -4f, 6f, -4f).RotZ(f.LegR, -4f, -6f, -4f).RotX(f.ShinR, -8f, -18f, -8f);

        var swing = f.Clip(HeroStates.Swing, 1.4f, true)
            .RotZ(f.ArmL, 170f, 176f, 170f).RotX(f.ForearmL, 4f)
            .RotZ(f.ArmR, -48f, -20f, -48f).RotX(f.ArmR, 18f, 0f, 18f).RotX(f.ForearmR, 40f, 20f, 40f)
            .RotZ(f.Torso, -9f, -3f, -9f).RotZ(f.Hips, 6f, -6f, 6f).RotY(f.Hips, TurnDegrees).RotX(f.Head, -6f, 0f, -6f)
            .RotX(f.LegL, 34f, 12f, 34f).RotZ(f.LegL, 12f, -8f, 12f).RotX(f.ShinL, -44f, -18f, -44f)
            .RotX(f.LegR, 8f, 30f, 8f).RotZ(f.LegR, 6f, -14f, 6f).RotX(f.ShinR, -20f, -50f, -20f);

        var reel = f.Clip(HeroStates.Reel, 0.7f, true)
            .RotZ(f.ArmL, 176f, 160f, 176f).RotX(f.ForearmL, 0f, 48f, 0f)
            .RotZ(f.ArmR, -160f, -176f, -160f).RotX(f.ForearmR, 48f, 0f, 48f)
            .RotZ(f.Torso, -4f, 4f, -4f).RotY(f.Hips, TurnDegrees).RotX(f.Head, 10f)
            .PosY(f.Pose, 0f, 0.07f, 0f)
            .RotX(f.LegL, 42f, 2f, 42f).RotX(f.ShinL, -64f, -12f, -64f)
            .RotX(f.LegR, 2f, 42f, 2f).RotX(f.ShinR, -12f, -64f, -12f);

        var dazed = f.Clip(HeroStates.Dazed, 1.2f, true)
            .RotZ(f.Head, 12f, 0f, -12f, 0f, 12f).RotX(f.Head, 0f, 10f, 0f, -10f, 0f)
            .RotZ(f.Torso, -6f, 0f, 6f, 0f, -6f)
            .RotZ(f.ArmL, 22f, 30f, 22f).RotX(f.ForearmL, 20f)
            .RotZ(f.ArmR, -30f, -22f, -30f).RotX(f.ForearmR, 20f)
            .RotX(f.LegL, 12f).RotX(f.ShinL, -22f).RotX(f.LegR, 4f).RotX(f.ShinR, -14f)
            .Show(stars, (0f, 1f))
            .Linear(stars, AnimatedProperty.RotationY, (0f, 0f), (1.2f, 360f));

        var fall = f.Clip(HeroStates.Fall, 0.6f, true)
            .RotZ(f.ArmL, 150f, 118f, 150f).RotX(f.ForearmL, 34f, 10f, 34f)
            .RotZ(f.ArmR, -118f, -150f, -118f).RotX(f.ForearmR, 10f, 34f, 10f)
            .RotX(f.Head, 16f).RotX(f.Torso, 8f).RotY(f.Hips, TurnDegrees)
            .RotX(f.LegL, 32f, -12f, 32f).RotX(f.ShinL, -44f, -10f, -44f)
            .RotX(f.LegR, -12f, 32f, -12f).RotX(f.ShinR, -10f, -44f, -10f);

        var death = f.Clip(HeroStates.Death, 1.1f, false)
            .Key(f.ArmL, AnimatedProperty.RotationZ, (0f, 40f), (0.3f, 120f), (1.1f, 96f))
            .Key(f.ArmR, AnimatedProperty.RotationZ, (0f, -40f), (0.3f, -120f), (1.1f, -96f))
            .RotX(f.ForearmL, 0f, 24f).RotX(f.ForearmR, 0f, 24f)
            .Key(f.Head, AnimatedProperty.RotationX, (0f, 0f), (0.35f, 30f), (1.1f, 22f))
            .Key(f.Head, AnimatedProperty.RotationZ, (0f, 0f), (1.1f, 14f))
            .RotX(f.Torso, 0f, 12f)
            .Key(f.LegL, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, 26f), (1.1f, 20f))
            .Key(f.LegR, AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -26f), (1.1f, -20f))
            .RotX(f.ShinL, 0f, -30f).RotX(f.ShinR, 0f, -18f);

        var cheer = f.Clip(HeroStates.Cheer, 0.8f, true)
            .PosY(f.Pose, 0f, 0.3f, 0f)
            .RotZ(f.ArmL, 158f, 176f, 158f).RotX(f.ForearmL, 14f, -6f, 14f)
            .RotZ(f.ArmR, -158f, -176f, -158f).RotX(f.ForearmR, 14f, -6f, 14f)
            .RotX(f.Head, 12f).RotX(f.Torso, 4f, -2f, 4f)
            .RotX(f.LegL, 0f, 22f, 0f).RotX(f.ShinL, 0f, -44f, 0f)
            .RotX(f.LegR, 0f, 14f, 0f).RotX(f.ShinR, 0f, -36f, 0f);

        var sit = SitPose(f, f.Clip(HeroStates.Sit, 3f, true))
            .RotX(f.ArmR, 28f, 32f, 28f).RotX(f.ForearmR, 52f)
            .RotZ(f.Head, 2f, -3f, 2f);

        var startAction = SitPose(f, f.Clip(HeroStates.StartAction, 2.4f, true))
            .RotZ(f.ArmR, -150f, -156f, -150f)
            .RotZ(f.ForearmR, 24f, -24f, 24f, -24f, 24f, -24f, 24f)
            .RotZ(f.Head, -6f, -10f, -6f);

        return new[] { hang.Build(), swing.Build(), reel.Build(), dazed.Build(), fall.Build(), death.Build(), cheer.Build(), sit.Build(), startAction.Build() };
    }

    // Thighs level, shins down, hands on the knees; the hips drop so the seat is at the root.
    private static ClipBuilder SitPose(FigureClipPaths f, ClipBuilder clip) => clip
        .PosY(f.Pose, -0.48f)
        .RotX(f.LegL, 84f).RotX(f.ShinL, -84f).RotZ(f.LegL, 4f)
        .RotX(f.LegR, 84f).RotX(f.ShinR, -84f).RotZ(f.LegR, -4f)
        .RotX(f.ArmL, 30f, 34f, 30f).RotX(f.ForearmL, 50f)
        .RotX(f.Torso, -3f, -1f, -3f);
}
