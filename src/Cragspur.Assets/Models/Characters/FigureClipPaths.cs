/*
 * Resolves a figure's joint names once and offers the resulting paths, with one channel set, to
 * the clip recipes. Trunk and leg paths are the same for every figure, while the arm paths depend
 * on the names passed in.
 */
namespace Cragspur.Assets;

/// <summary>Short names for a figure's joint paths, so clip recipes read like poses.</summary>
internal sealed class FigureClipPaths
{
    public FigureClipPaths(FigureJointNames names)
    {
        Rig = FigurePaths.Channels(names);
        ArmL = FigurePaths.ArmL(names);
        ForearmL = FigurePaths.ForearmL(names);
        ArmR = FigurePaths.ArmR(names);
        ForearmR = FigurePaths.ForearmR(names);
    }

    public RigChannels Rig { get; }
    public string Pose => FigurePaths.Pose;
    public string Hips => FigurePaths.Hips;
    public string Torso => FigurePaths.Torso;
    public string Head => FigurePaths.Head;
    public string LegL => FigurePaths.LegL;
    public string ShinL => FigurePaths.ShinL;
    public string LegR => FigurePaths.LegR;
    public string ShinR => FigurePaths.ShinR;
    public string ArmL { get; }
    public string ForearmL { get; }
    public string ArmR { get; }
    public string ForearmR { get; }

    /// <summary>
    /// Each builder gets the same Rig instance, which is why HeroModel adds its star channels
    /// before asking for clips.
    /// </summary>
    public ClipBuilder Clip(string name, float length, bool looping) => new(Rig, name, length, looping);
}
