/*
 * Supplies the control room workers' animation clips, keyed by state name. ControlRoomTemplate
 * calls Create for each worker, adds every clip to the figure's animator, and uses EntryOf to
 * choose the one it starts in. Names must therefore agree between the two methods.
 */
namespace Cragspur.Assets;

/// <summary>The control room workers' clips: welding, mending, screen work from a chair, modelling and walking.</summary>
internal static class WorkerClips
{
    /// <summary>
    /// Any type without a case of its own, the programmer included, starts in "WatchPC".
    /// </summary>
    public static string EntryOf(SpaceWorker.SpaceWorkerType type) => type switch
    {
        SpaceWorker.SpaceWorkerType.Welder => "Weding",
        SpaceWorker.SpaceWorkerType.Model => "StandIdle",
        SpaceWorker.SpaceWorkerType.Repairman => "Repair",
        _ => "WatchPC",
    };

    /// <summary>
    /// Builds new clips on every call. The joint paths come from the same name set the workers'
    /// figures are built with.
    /// </summary>
    public static Dictionary<string, AnimationClip> Create()
    {
        var f = new FigureClipPaths(FigureJointNames.Person);
        // The thighs swing 84 degrees one way and the shins 84 back, so the lower legs hang
        // straight while the body drops 0.55. Callers add arms and head before building.
        ClipBuilder Seated(string name, float length) => f.Clip(name, length, true)
            .RotX(f.LegL, -84f).RotX(f.ShinL, 84f).RotX(f.LegR, -84f).RotX(f.ShinR, 84f).PosY(f.Pose, -0.55f);
        // Moving tracks end on the value they start with, so a repeat has no jump. "Walk" swings
        // each arm against the leg on its side and lifts the body twice a stride. "StandBow" uses
        // timed keys to hold the bow from 0.5 to 1.1.
        var clips = new Dictionary<string, AnimationClip>
        {
            ["Weding"] = f.Clip("Weding", 0.6f, true)
                .RotX(f.LegL, -70f).RotX(f.ShinL, 110f).RotX(f.LegR, 10f).RotX(f.ShinR, 60f).PosY(f.Pose, -0.45f)
                .RotX(f.ArmR, 70f, 76f, 70f).RotX(f.ForearmR, 20f, 26f, 20f).RotX(f.ArmL, 60f).RotX(f.ForearmL, 50f)
                .RotX(f.Torso, 14f).RotX(f.Head, 10f, 14f, 10f).Build(),
            ["Repair"] = f.Clip("Repair", 0.9f, true)
                .RotX(f.ArmR, 40f, 110f, 40f).RotX(f.ForearmR, 40f, 10f, 40f).RotX(f.ArmL, 55f).RotX(f.ForearmL, 60f)
                .RotX(f.Torso, 12f, 18f, 12f).RotX(f.Head, 8f).Build(),
            ["WatchPC"] = Seated("WatchPC", 3f).RotZ(f.Head, 0f, 6f, 0f, -6f, 0f).RotX(f.ArmL, 40f).RotX(f.ArmR, 40f).RotX(f.ForearmL, 40f).RotX(f.ForearmR, 40f).Build(),
            ["Tapkeyboard"] = Seated("Tapkeyboard", 0.4f).RotX(f.ArmL, 50f).RotX(f.ArmR, 50f)
                .RotX(f.ForearmL, 40f, 52f, 40f).RotX(f.ForearmR, 52f, 40f, 52f).RotX(f.Head, 6f).Build(),
            ["RotatingChair"] = Seated("RotatingChair", 2f).RotZ(f.ArmL, 60f, 80f, 60f).RotZ(f.ArmR, -60f, -80f, -60f).RotX(f.Head, -10f).Build(),
            ["Wave"] = f.Clip("Wave", 0.8f, true).RotZ(f.ArmL, 148f, 156f, 148f).RotZ(f.ForearmL, 28f, -28f, 28f).RotZ(f.Torso, -4f, -6f, -4f).Build(),
            ["StandIdle"] = f.Clip("StandIdle", 3f, true).RotX(f.Torso, 0f, -2.5f, 0f).RotZ(f.ArmL, 8f, 11f, 8f).RotZ(f.ArmR, -8f, -11f, -8f)
                .RotY(f.Torso, 0f, 10f, 0f, -10f, 0f).Build(),
            ["StandBow"] = f.Clip("StandBow", 1.6f, false)
                .Key(f.Torso, AnimatedProperty.RotationX, (0f, 0f), (0.5f, 38f), (1.1f, 38f), (1.6f, 0f))
                .Key(f.Head, AnimatedProperty.RotationX, (0f, 0f), (0.5f, 12f), (1.1f, 12f), (1.6f, 0f)).Build(),
            ["Walk"] = f.Clip("Walk", 1f, true)
                .RotX(f.LegL, 24f, -24f, 24f).RotX(f.LegR, -24f, 24f, -24f).RotX(f.ShinL, 10f, 30f, 10f).RotX(f.ShinR, 30f, 10f, 30f)
                .RotX(f.ArmL, -20f, 20f, -20f).RotX(f.ArmR, 20f, -20f, 20f).PosY(f.Pose, 0f, 0.04f, 0f, 0.04f, 0f).Build(),
        };
        return clips;
    }
}
