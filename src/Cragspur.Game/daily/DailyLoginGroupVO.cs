using System.Globalization;
using System.Text;

namespace Cragspur.Game;

/// <summary>
/// One member group of a zone and what it pays: each rescued member pays the member amount, a rescued VIP the VIP
/// amount in place of one member's, and a group rescued to the last member the complete-group bonus on top.
/// </summary>
public sealed class DailyLoginGroupVO
{
    public int m_id;
    public int m_rewards;
    public int m_totalCollectCount;
    public List<DailyLoginMemberVO>? m_members;
    public DailyLoginMemberVO? m_vip;
    public GroupColletionState m_collectionState;

    public int MemberCount => m_members?.Count ?? 0;

    /// <summary>Adds a member; one already held is replaced where it stands.</summary>
    public void AddMemberVo(DailyLoginMemberVO member)
    {
        m_members ??= new List<DailyLoginMemberVO>();
        int at = m_members.IndexOf(member);
        if (at >= 0)
            m_members[at] = member;
        else
            m_members.Add(member);
    }

    /// <summary>Sorts the members, VIP first and then by id, and works out the group's state and coins.</summary>
    public void UpdateAllMembersInfo()
    {
        var members = m_members ?? new List<DailyLoginMemberVO>();
        var sorted = members.OrderBy(m => m.IsVIP ? 0 : 1).ThenBy(m => m.ID).ToList();
        members.Clear();
        members.AddRange(sorted);

        int k = 0;
        bool vipRescued = false;
        m_vip = null;
        foreach (var member in members)
        {
            if (member.m_isCollected)
                k++;
            if (member.IsVIP)
            {
                m_vip = member;
                vipRescued |= member.m_isCollected;
            }
        }
        m_totalCollectCount = k;
        var rewards = Global.RewardConfig;
        int v = rewards?.GetRewardNumberByType(RewardType.Daily_VIP) ?? 0;
        int g = rewards?.GetRewardNumberByType(RewardType.Daily_GroupPerCount) ?? 0;
        int m = rewards?.GetRewardNumberByType(RewardType.Daily_Member) ?? 0;
        int n = members.Count;
        if (k == n && n > 0)
        {
            m_collectionState = GroupColletionState.AllComplete;
            m_rewards = v + g + m * (k - 1);
        }
        else if (k == 0)
        {
            m_collectionState = GroupColletionState.NoneFound;
            m_rewards = 0;
        }
        else if (vipRescued)
        {
            m_collectionState = GroupColletionState.VipFound;
            m_rewards = v + m * (k - 1);
        }
        else
        {
            m_collectionState = GroupColletionState.VipMissing;
            m_rewards = m * k;
        }
    }

    public void LogDetails()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"---- Group: {m_id}  members: {MemberCount}\n");
        foreach (var member in m_members ?? new List<DailyLoginMemberVO>())
        {
            string who = member.IsVIP ? "orange" : "white";
            string found = member.m_isCollected ? "#00ff00" : "#666666";
            sb.Append(CultureInfo.InvariantCulture, $"<color={who}>{member.ID} vip:{member.IsVIP}</color> <color={found}>rescued:{member.m_isCollected}</color>\n");
        }
        string colour = m_collectionState switch
        {
            GroupColletionState.VipMissing => "red",
            GroupColletionState.VipFound => "yellow",
            GroupColletionState.AllComplete => "#00ff00",
            _ => string.Empty,
        };
        sb.Append(string.Format(CultureInfo.InvariantCulture, "----- State: <color={2}>{0}</color> Total Rewards: {1}------", m_collectionState, m_rewards, colour));
        Log.Info(sb.ToString());
    }
}
