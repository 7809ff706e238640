/*
 * Follows rescues through a level and answers questions about saved ones. OnPlayerStartingLevel
 * empties the two lists, OnEventPickupCollected notes each member taken, and OnLevelEnd calls
 * BalanceCollected to work out which groups those members complete. Saved progress is read through
 * m_memberData, which OnGameDataReady builds once the game data is initialised; until then the
 * static queries answer false. The collection entries are read straight from the current game data
 * and need no manager.
 */
namespace Cragspur.Game;

/// <summary>
/// Who has been rescued: a member is rescued when its level's saved progress marks its slot collected, and a group
/// when all its members are. Keeps the members taken in the level being played and the groups they complete, and
/// feeds the rescue achievements.
/// </summary>
public sealed class P_CollectionManager : Component
{
    public const string StartingLevelLog = "<color=cyan>=== Collect Event [OnPlayerStartingLevel] === </color>";
    public const string ReachingEndLog = "<color=cyan>=== Collect Event [OnEventReachingEndMarker] === </color>";

    public bool m_fullLogging;
    public CollectionMemberData? m_memberData;
    /// <summary>
    /// Member ids in the order taken; an id may occur twice. Null until a level starts or a member
    /// is taken.
    /// </summary>
    public List<string>? m_lastLevelCollectedPickups;
    public List<string>? m_lastLevelCompleteGroups;
    public DailyLoginVO? m_dailyLoginVO;

    /// <summary>
    /// True only for the component that won the instance slot, so a rejected duplicate does not try
    /// to undo subscriptions it never made.
    /// </summary>
    private bool _subscribed;

    public static P_CollectionManager? instance
    {
        get
        {
            // The == test may go through the type's own operator; returning a literal null lets
            // callers use ?. and patterns on the result.
            var m = RunState<P_CollectionManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<P_CollectionManager>.Instance = value;
    }

    public List<string>? LastLevelCompleteGroups => m_lastLevelCompleteGroups;

    protected override void OnCreated()
    {
        if (instance != null && instance != this)
        {
            // A duplicate takes its whole entity with it, and returns before subscribing so that
            // pickups are not counted twice.
            Destroy(Entity);
            return;
        }
        instance = this;
        P_GameManager.OnGameDataInitialised += OnGameDataReady;
        GlobalEvents.OnPlayerStartingLevel += OnPlayerStartingLevel;
        GlobalEvents.OnPickupCollected += OnEventPickupCollected;
        LevelEnd.OnReachingEndMarker += OnLevelEnd;
        _subscribed = true;
        // The data may have been initialised before this component was created, in which case the
        // event has already passed and the handler has to be called by hand.
        if (GameDataOwner.Current is { m_GameDataInitialised: true })
            OnGameDataReady();
    }

    protected override void OnDestroyed()
    {
        // Only the registered manager clears the slot, so destroying a duplicate leaves the real
        // one in place.
        if (instance == this)
            instance = null;
        if (!_subscribed)
            return;
        _subscribed = false;
        P_GameManager.OnGameDataInitialised -= OnGameDataReady;
        GlobalEvents.OnPlayerStartingLevel -= OnPlayerStartingLevel;
        GlobalEvents.OnPickupCollected -= OnEventPickupCollected;
        LevelEnd.OnReachingEndMarker -= OnLevelEnd;
    }

    public void OnGameDataReady()
    {
        // Rebuilt each time the event fires, so that both objects follow the game data now
        // current.
        m_memberData = new CollectionMemberData(GameDataOwner.CurrentGameData);
        m_dailyLoginVO = DailyLoginVO.Build(GameDataOwner.CurrentGameData);
    }

    public void OnPlayerStartingLevel()
    {
        if (m_fullLogging)
            Log.Info(StartingLevelLog);
        // New lists instead of cleared ones, so a screen still holding the last level's groups
        // keeps its contents.
        m_lastLevelCollectedPickups = new List<string>();
        m_lastLevelCompleteGroups = new List<string>();
    }

    public void OnEventPickupCollected(InGamePickup pickup)
    {
        if (pickup == null)
            return;
        var level = LevelManager.instance;
        var achievements = P_AchievementManager.instance;
        if (pickup.IsMember)
        {
            m_lastLevelCollectedPickups ??= new List<string>();
            m_lastLevelCollectedPickups.Add(pickup.vo!.id);
            // Adds the pickup just taken to the total the level manager reports: a total of 4 is
            // passed on as 5, and with no level manager the result is 1.
            if (achievements is not null)
                achievements.CollectMemberUnLockAchievement((level is null ? 0 : level.GetCollectMemberInAllLevel()) + 1);
        }
        else if (achievements is not null)
        {
            // Other goods only feed their achievement; they are not listed, since no group depends
            // on them.
            achievements.CollectGoodsUnLockAchievement((level is null ? 0 : level.GetCollectGoodsInAllLevel()) + 1);
        }
    }

    public void OnLevelEnd(Vector3 levelEndMarkerPos)
    {
        if (m_fullLogging)
            Log.Info(ReachingEndLog);
        BalanceCollected();
    }

    /// <summary>
    /// Lists the groups completed by the members taken in this level. The level-end screen stores this level's
    /// pickups only later, so the members taken now count as rescued alongside those the progress already holds.
    /// </summary>
    public void BalanceCollected()
    {
        m_lastLevelCompleteGroups ??= new List<string>();
        // Only groups of members taken in this level are examined, so a group completed earlier is
        // not announced again by a level without rescues.
        if (m_lastLevelCollectedPickups is not { Count: > 0 } picked)
            return;
        foreach (var id in picked)
        {
            var member = Global.GetMemberInfo(id);
            // Two members of one group taken together list it once, and a repeated id does no
            // harm.
            if (member is null || m_lastLevelCompleteGroups.Contains(member.m_group_id))
                continue;
            // If a group has members A, B and C, the progress holds A, and B and C were taken now,
            // the group is listed; without C it is not.
            if (IsGroupRescued(member.m_group_id, picked))
                m_lastLevelCompleteGroups.Add(member.m_group_id);
        }
    }

    private bool IsGroupRescued(string groupId, List<string> takenNow)
    {
        // An unknown group gives an empty list and so counts as rescued, but BalanceCollected
        // passes only groups of members it has found.
        var members = Global.MemberConfig?.FindItemsByGroupId(groupId) ?? [];
        foreach (var member in members)
            if (!takenNow.Contains(member.m_id) && !(m_memberData?.IsMemberCollected(member.m_id) ?? false))
                return false;
        return true;
    }

    public static bool IsMemberCollected(string memberId) =>
        instance is { } manager && manager != null && manager.m_memberData is { } data && data.IsMemberCollected(memberId);

    /// <summary>Whether every member of the group is rescued; a group with no members counts as complete.</summary>
    public static bool IsMemberGroupCollected(string groupId)
    {
        // Without a manager or member data the answer is false, even for a group with no members.
        if (instance is not { } manager || manager == null || manager.m_memberData is not { } data)
            return false;
        foreach (var member in Global.MemberConfig?.FindItemsByGroupId(groupId) ?? [])
            if (!data.IsMemberCollected(member.m_id))
                return false;
        return true;
    }

    public static List<CollectionData>? GetCollectionData()
    {
        if (GameDataOwner.CurrentGameData?.m_CollectionDataDict is not { } dict)
            return null;
        // A new list, so adding or removing items does not touch the saved dictionary.
        return [.. dict.Values];
    }

    public static CollectionData? GetCollectionData(string id) =>
        GameDataOwner.CurrentGameData?.m_CollectionDataDict is { } dict && dict.TryGetValue(id, out var entry) ? entry : null;

    public static void SetCollectionData(string id, CollectionStatus status)
    {
        // Changes existing entries only; an unknown id is ignored and no entry is created.
        if (GetCollectionData(id) is { } entry)
            entry.m_Status = status;
    }

    /// <summary>Counts every member of the current level as taken and balances the level.</summary>
    public static void CollectedAllMemeber()
    {
        if (instance is not { } manager)
            return;
        manager.m_lastLevelCollectedPickups ??= new List<string>();
        string? levelId = LevelManager.CurrentLevelId;
        // Appends to whatever was already taken, so ids may repeat, which BalanceCollected
        // tolerates. No achievement is reported and no saved progress is written here.
        foreach (var member in Global.MemberConfig?.members ?? [])
            if (member.m_level_id == levelId)
                manager.m_lastLevelCollectedPickups.Add(member.m_id);
        manager.BalanceCollected();
    }
}
