/*
 * Builds one MemberCollectState per configured member in the constructor and answers lookups by
 * scanning that list in order; without a member table the list starts out empty and lookups find
 * nothing.
 */
namespace Cragspur.Game;

/// <summary>The rescue state of every member of the member table, in table order.</summary>
public sealed class CollectionMemberData
{
    public List<MemberCollectState> m_allStates = new();
    public GameData? m_gameData;

    public CollectionMemberData(GameData? gameData)
    {
        m_gameData = gameData;
        if (Global.MemberConfig?.members is { } members)
            foreach (var member in members)
                m_allStates.Add(new MemberCollectState(member.m_id, gameData));
    }

    public MemberCollectState? GetMemberState(string id)
    {
        foreach (var state in m_allStates)
            if (state.m_id == id)
                return state;
        return null;
    }

    /// <summary>
    /// An id missing from the table counts as not collected.
    /// </summary>
    public bool IsMemberCollected(string id) => GetMemberState(id) is { } state && state.IsCollected;
}
