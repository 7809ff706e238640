using System.Globalization;

namespace Cragspur.Game;

/// <summary>One zone of the daily bonus: its member groups in id order and their summed coins.</summary>
public sealed class DailyLoginZoneVO
{
    public ZoneConfigItem? m_config;
    public List<DailyLoginGroupVO> m_groups = new();
    public int m_rewards;

    public int ID => m_config is not null && int.TryParse(m_config.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;

    public string Name => m_config?.name ?? string.Empty;

    public string Desc => m_config?.describe ?? string.Empty;

    public Sprite? TitleImage => m_config?.TitleImage;

    /// <summary>A zone bound to the zone row of that id; null, with an error, when the table has none.</summary>
    public static DailyLoginZoneVO? Build(int zoneId)
    {
        string id = zoneId.ToString(CultureInfo.InvariantCulture);
        var config = Global.ZoneConfig?.GetZoneById(id);
        if (config is null)
        {
            Log.Error("---> Can't find zoneConfig :" + id);
            return null;
        }
        var zone = new DailyLoginZoneVO();
        zone.Init(config);
        return zone;
    }

    public void Init(ZoneConfigItem config) => m_config = config;

    /// <summary>Groups the zone's members by group id, in the order the groups are first met.</summary>
    public void SetupMemberList(List<DailyLoginMemberVO> members)
    {
        var groups = new List<DailyLoginGroupVO>();
        foreach (var member in members)
        {
            int gid = member.GroupId;
            var group = groups.Find(g => g.m_id == gid);
            if (group is null)
            {
                group = new DailyLoginGroupVO { m_id = gid };
                groups.Add(group);
            }
            group.AddMemberVo(member);
        }
        m_groups = groups;
        UpdateGroupInfo();
    }

    public void UpdateGroupInfo()
    {
        m_groups = m_groups.OrderBy(g => g.m_id).ToList();
        m_rewards = 0;
        foreach (var group in m_groups)
        {
            group.UpdateAllMembersInfo();
            m_rewards += group.m_rewards;
        }
    }

    public void LogDetails()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "------ Zone: <color=white>{0}</color>   groups: <color=white>{1}</color>", ID, m_groups.Count));
        foreach (var group in m_groups)
            group.LogDetails();
        Log.Info(string.Empty);
    }
}
