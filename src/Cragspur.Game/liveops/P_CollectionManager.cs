namespace Cragspur.Game;

/// <summary>
/// Answers which members are rescued: a member is rescued when the saved progress of its level marks its pickup slot
/// collected. Lives on the game manager's object; the first instance wins.
/// </summary>
public sealed class P_CollectionManager : Component
{
    public DailyLoginVO? m_dailyLoginVO;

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
        if (Instance != null)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        RunState<P_CollectionManager>.Instance = this;
        P_GameManager.OnGameDataInitialised += OnGameDataReady;
    }

    protected override void OnDestroyed()
    {
        if (RunState<P_CollectionManager>.Instance != this)
            return;
        P_GameManager.OnGameDataInitialised -= OnGameDataReady;
    }

    private void OnGameDataReady() => m_dailyLoginVO = DailyLoginVO.Build(GameDataOwner.CurrentGameData);

    /// <summary>Whether the member's slot in its level is stored collected; false without manager, data or slot.</summary>
    public static bool IsMemberCollected(string memberId)
    {
        if (Instance == null)
            return false;
        var config = Global.MemberConfig?.FindItemById(memberId);
        var level = config is null ? null : GameDataOwner.CurrentGameData?.GetLevelData(config.m_level_id);
        if (level is null || level.PickupsCount == 0)
            return false;
        int slot = Math.Clamp(config!.m_level_pos - 1, 0, level.PickupsCount);
        return level.IsPickupCollected(slot);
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
