namespace Cragspur.Game;

/// <summary>One member of the daily bonus and whether it has been rescued, read once when it is built.</summary>
public sealed class DailyLoginMemberVO
{
    public MemberConfigItem? m_config;
    public bool m_isCollected;
    public int m_rewards;

    public int ID => m_config is null ? 0 : MemberConfigItem.IDConvert(m_config.m_id);

    public int GroupId => m_config?.GroupId ?? 0;

    public int ZoneId => m_config?.ZoneId ?? 0;

    public bool IsVIP => m_config?.IsVip ?? false;

    public static DailyLoginMemberVO Build(MemberConfigItem config)
    {
        var vo = new DailyLoginMemberVO();
        vo.Init(config);
        return vo;
    }

    public void Init(MemberConfigItem config)
    {
        m_config = config;
        m_isCollected = config is not null && P_CollectionManager.IsMemberCollected(config.m_id);
        m_rewards = 0;
    }
}
