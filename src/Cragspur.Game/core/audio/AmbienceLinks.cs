namespace Cragspur.Game;

/// <summary>
/// What the ambience asks of the endless mountain and the collections: the endless climb's environment and whether
/// the last completed level completed a member group. Each of those fills its own link when it is created; an empty
/// link means that part is not there, and the ambience behaves as its absence asks.
/// </summary>
public sealed class AmbienceLinks : RuntimeSystem
{
    public static AmbienceLinks Current => Runtime.Current.GetSystem<AmbienceLinks>();

    /// <summary>The endless-mode manager's environment; null when there is no such manager.</summary>
    public Func<EnviroType?>? EndlessEnviroType;

    /// <summary>Whether the members rescued in the last completed level completed any member group.</summary>
    public Func<bool>? LastLevelCompletedMemberGroups;
}
