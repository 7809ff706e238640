namespace Cragspur.Game;

/// <summary>
/// What the ambience asks of the collections: whether the last completed level completed a member group. Each of those fills its own link when it is created; an empty
/// link means that part is not there, and the ambience behaves as its absence asks.
/// </summary>
public sealed class AmbienceLinks : RuntimeSystem
{
    public static AmbienceLinks Current => Runtime.Current.GetSystem<AmbienceLinks>();

    /// <summary>Whether the members rescued in the last completed level completed any member group.</summary>
    public Func<bool>? LastLevelCompletedMemberGroups;
}
