/*
 * Turns the flat member table into a tree of zones, groups and members and adds up what it pays.
 * Build gathers the rows by zone, lets each DailyLoginZoneVO form its groups, then calls
 * UpdateInfo, which recounts from the groups upward and refills the flat group and member lists.
 * Rescues are read while the members are built, so a later rescue shows only in a new Build. After
 * members or zones are changed by hand, UpdateInfo must run again before the total or the flat
 * lists are read.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The daily bonus as a snapshot: every zone of the member table with its groups and members, and the coins they pay
/// together. Built in one pass from the member table and the members rescued so far; it saves nothing.
/// </summary>
public sealed class DailyLoginVO
{
    /// <summary>
    /// As the last unlocked zone id, this makes Build take the table's first zone instead of
    /// looking one up.
    /// </summary>
    public const string NoUnlockedZone = "NoUnlockedZone";

    public string m_lastCollectTimeStamp = string.Empty;
    public int m_totalRewards;
    public ZoneConfigItem? m_lastUnlockedZoneConfig;
    private List<DailyLoginZoneVO> m_zones = new();
    private List<DailyLoginGroupVO> m_groups = new();
    private List<DailyLoginMemberVO> m_members = new();

    public IReadOnlyList<DailyLoginZoneVO> Zones => m_zones;

    public IReadOnlyList<DailyLoginGroupVO> Groups => m_groups;

    public IReadOnlyList<DailyLoginMemberVO> Members => m_members;

    /// <summary>
    /// Without a zone row the text getters give empty text, while the title image stays null.
    /// </summary>
    public string UnlockedPeakId => m_lastUnlockedZoneConfig?.id ?? string.Empty;

    public string UnlockedPeakName => m_lastUnlockedZoneConfig?.name ?? string.Empty;

    public string UnlockedPeakDesc => m_lastUnlockedZoneConfig?.describe ?? string.Empty;

    public Sprite? UnlockedPeakTitleImage => m_lastUnlockedZoneConfig?.TitleImage;

    public static DailyLoginVO? Build(GameData? gameData)
    {
        if (gameData is null)
        {
            Log.Error("---- Build DailyLoginVO failed... gameData is NULL");
            return null;
        }
        var root = new DailyLoginVO
        {
            m_lastUnlockedZoneConfig = gameData.m_LastUnlockedZoneId == NoUnlockedZone
                ? Global.ZoneConfig?.GetFirstZone()
                : Global.ZoneConfig?.GetZoneById(gameData.m_LastUnlockedZoneId),
            m_lastCollectTimeStamp = gameData.m_LastDailyLoginCollectedTimeStamp ?? string.Empty,
        };

        // Keeps the zones in the order the table first names them, which a dictionary does not
        // promise: rows of zones 2, 1, 2 give 2, then 1.
        var zoneOrder = new List<int>();
        var byZone = new Dictionary<int, List<DailyLoginMemberVO>>();
        foreach (var config in Global.MemberConfig?.members ?? new List<MemberConfigItem>())
        {
            if (config is null)
                continue;
            var member = DailyLoginMemberVO.Build(config);
            int zoneId = member.ZoneId;
            // A zone id of zero or below means no zone, so such a member enters neither the lists
            // nor the total.
            if (zoneId <= 0)
                continue;
            if (!byZone.TryGetValue(zoneId, out var list))
            {
                list = new List<DailyLoginMemberVO>();
                byZone[zoneId] = list;
                zoneOrder.Add(zoneId);
            }
            list.Add(member);
        }
        foreach (int zoneId in zoneOrder)
        {
            var zone = DailyLoginZoneVO.Build(zoneId);
            // The zone's members drop out with it, because the flat lists and the total are filled
            // from m_zones alone.
            if (zone is null)
                continue;
            zone.SetupMemberList(byZone[zoneId]);
            root.m_zones.Add(zone);
        }
        root.UpdateInfo();
        return root;
    }

    /// <summary>The zones, in order, whose zone on the map is unlocked; needs the map.</summary>
    public List<DailyLoginZoneVO> GetUnlockZones()
    {
        var result = new List<DailyLoginZoneVO>();
        var map = MapZoneManager.instance;
        // The map is asked on each call, so the answer can change while the snapshot does not;
        // without a map it is an empty list, not null.
        if (map is null || map == null)
            return result;
        foreach (var zone in m_zones)
        {
            var mapZone = map.GetMapZone(zone.ID.ToString(CultureInfo.InvariantCulture));
            if (mapZone is not null && mapZone != null && mapZone.GetData() is { } data && data.IsUnlock())
                result.Add(zone);
        }
        return result;
    }

    /// <summary>
    /// Starts from zero and from new lists, so repeated calls do not count twice, and a Groups or
    /// Members list fetched earlier keeps its old content.
    /// </summary>
    public void UpdateInfo()
    {
        m_groups = new List<DailyLoginGroupVO>();
        m_members = new List<DailyLoginMemberVO>();
        m_totalRewards = 0;
        foreach (var zone in m_zones)
        {
            // Has to come first: it replaces the zone's group list with a sorted one and sets the
            // coins, and both are read just below.
            zone.UpdateGroupInfo();
            m_totalRewards += zone.m_rewards;
            foreach (var group in zone.m_groups)
            {
                m_groups.Add(group);
                if (group.m_members is not null)
                    m_members.AddRange(group.m_members);
            }
        }
    }

    /// <summary>
    /// Sorts by numeric id, unlike Build, which keeps table order; the caller's own sequence is
    /// left as it was.
    /// </summary>
    public void SetupZoneList(IEnumerable<DailyLoginZoneVO> zones)
    {
        m_zones = zones.OrderBy(z => z.ID).ToList();
        UpdateInfo();
    }

    /// <summary>A debug aid: the real tree with made-up rescues by group id.</summary>
    public static DailyLoginVO? BuildDummyData(GameData? gameData)
    {
        var root = Build(gameData);
        if (root is null)
            return null;
        // Only this tree's member objects change. A group id that occurs in several zones is
        // altered in each, and ids other than 1 to 4 keep their real rescues.
        foreach (var group in root.m_groups)
        {
            var members = group.m_members ?? new List<DailyLoginMemberVO>();
            switch (group.m_id)
            {
                case 1:
                    members.ForEach(m => m.m_isCollected = true);
                    break;
                case 2:
                    members.ForEach(m => m.m_isCollected |= m.IsVIP);
                    break;
                case 3:
                    // Overwrites real rescues, where case 2 only adds to them: a VIP and two
                    // others end as two rescued, state VipMissing, paying two member amounts.
                    members.ForEach(m => m.m_isCollected = !m.IsVIP);
                    break;
                case 4:
                    if (members.Count > 0)
                        members[Util.Random(0, members.Count)].m_isCollected = true;
                    break;
            }
            group.UpdateAllMembersInfo();
        }
        // Carries the changed group coins up into the zones and the total before they are logged.
        root.UpdateInfo();
        root.LogDetails();
        return root;
    }

    public void LogDetails()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "---- DailyLoginVO: last zone {0}  collected {1}  total rewards {2}  zones {3}  groups {4}  members {5}",
            UnlockedPeakName, m_lastCollectTimeStamp, m_totalRewards, m_zones.Count, m_groups.Count, m_members.Count));
        foreach (var zone in m_zones)
            zone.LogDetails();
    }
}
