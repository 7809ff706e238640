namespace Cragspur.Game;

/// <summary>The player's member collections: which member groups are fully rescued.</summary>
public sealed class P_CollectionManager : Component
{
    public static P_CollectionManager? Instance
    {
        get
        {
            var m = RunState<P_CollectionManager>.Instance;
            return m == null ? null : m;
        }
    }

    protected override void OnCreated()
    {
        var current = RunState<P_CollectionManager>.Instance;
        if (current != null && current != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        RunState<P_CollectionManager>.Instance = this;
    }

    /// <summary>Whether every member of the group has been rescued; a group without members counts as complete.</summary>
    public static bool IsMemberGroupCollected(string groupId)
    {
        var members = Global.MemberConfig;
        var collected = GameDataOwner.CurrentGameData?.m_CollectionDataDict;
        if (Instance == null || members is null || collected is null)
            return false;
        foreach (var member in members.FindItemsByGroupId(groupId))
            if (!collected.TryGetValue(member.m_id, out var data) || data.m_Status == CollectionStatus.NotPicked)
                return false;
        return true;
    }
}
