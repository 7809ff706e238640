namespace Cragspur.Assets;

/// <summary>
/// The joints of a built figure. The root carries the animator; <see cref="Model"/> scales the figure to its build;
/// <see cref="Pose"/> is what clips move (a hop, a bob); every limb turns at its joint. Limbs hang along -y at rest
/// and the figure faces -z, towards the camera. Arms are named for the figure's own left and right, so its left
/// arm is the one at +x.
/// </summary>
public sealed class FigureRig
{
    internal FigureRig(Entity root, Animator animator, FigureJointNames names)
    {
        Root = root;
        Animator = animator;
        Names = names;
        Model = Find(FigurePaths.Model);
        Pose = Find(FigurePaths.Pose);
        Hips = Find(FigurePaths.Hips);
        Torso = Find(FigurePaths.Torso);
        Head = Find(FigurePaths.Head);
        ArmL = Find(FigurePaths.ArmL(names));
        ForearmL = Find(FigurePaths.ForearmL(names));
        HandL = Find(FigurePaths.HandL(names));
        ArmR = Find(FigurePaths.ArmR(names));
        ForearmR = Find(FigurePaths.ForearmR(names));
        HandR = Find(FigurePaths.HandR(names));
        LegL = Find(FigurePaths.LegL);
        ShinL = Find(FigurePaths.ShinL);
        LegR = Find(FigurePaths.LegR);
        ShinR = Find(FigurePaths.ShinR);
    }

    public Entity Root { get; }
    public Animator Animator { get; }
    public FigureJointNames Names { get; }
    public Entity Model { get; }
    public Entity Pose { get; }
    public Entity Hips { get; }
    public Entity Torso { get; }
    public Entity Head { get; }
    public Entity ArmL { get; }
    public Entity ForearmL { get; }
    public Entity HandL { get; }
    public Entity ArmR { get; }
    public Entity ForearmR { get; }
    public Entity HandR { get; }
    public Entity LegL { get; }
    public Entity ShinL { get; }
    public Entity LegR { get; }
    public Entity ShinR { get; }

    private Entity Find(string path) =>
        Root.FindChild(path) ?? throw new InvalidOperationException($"The figure has no joint '{path}'.");
}

/// <summary>The names of a figure's arm joints, which differ between the hero and other people.</summary>
public sealed record FigureJointNames(string ArmL, string ForearmL, string HandL, string ArmR, string ForearmR, string HandR)
{
    public static readonly FigureJointNames Person = new("ArmL", "ForearmL", "HandL", "ArmR", "ForearmR", "HandR");
}

/// <summary>Paths from a figure's root to its joints, as clips address them.</summary>
public static class FigurePaths
{
    /// <summary>How far arms hang out from the sides at rest.</summary>
    public const float ArmRestDegrees = 8f;

    public const string Model = "Model";
    public const string Pose = "Model/Pose";
    public const string Hips = "Model/Pose/Hips";
    public const string Torso = "Model/Pose/Hips/Torso";
    public const string Head = "Model/Pose/Hips/Torso/Head";
    public const string LegL = "Model/Pose/Hips/LegL";
    public const string ShinL = "Model/Pose/Hips/LegL/ShinL";
    public const string LegR = "Model/Pose/Hips/LegR";
    public const string ShinR = "Model/Pose/Hips/LegR/ShinR";

    public static string ArmL(FigureJointNames n) => $"{Torso}/{n.ArmL}";
    public static string ForearmL(FigureJointNames n) => $"{ArmL(n)}/{n.ForearmL}";
    public static string HandL(FigureJointNames n) => $"{ForearmL(n)}/{n.HandL}";
    public static string ArmR(FigureJointNames n) => $"{Torso}/{n.ArmR}";
    public static string ForearmR(FigureJointNames n) => $"{ArmR(n)}/{n.ForearmR}";
    public static string HandR(FigureJointNames n) => $"{ForearmR(n)}/{n.HandR}";

    /// <summary>The channels every figure clip drives: each joint, and the pose's position.</summary>
    public static RigChannels Channels(FigureJointNames n)
    {
        var rig = new RigChannels()
            .Mover(Pose, Vector3.Zero)
            .Joint(Pose)
            .Joint(Hips)
            .Joint(Torso)
            .Joint(Head)
            .Joint(LegL).Joint(ShinL).Joint(LegR).Joint(ShinR)
            .Joint(ArmL(n), restZ: ArmRestDegrees).Joint(ForearmL(n)).Joint(ArmR(n), restZ: -ArmRestDegrees).Joint(ForearmR(n));
        return rig;
    }
}
