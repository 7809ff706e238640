namespace Cragspur.Game;

/// <summary>One member of the member table and whether the saved progress of its level marks it rescued.</summary>
public sealed class MemberCollectState
{
    public string m_id;
    public bool m_isCollected;
    public MemberConfigItem? m_config;
    public GameData? m_gameData;

    public MemberCollectState(string id, GameData? gameData)
    {
        m_id = id;
        m_gameData = gameData;
        m_config = Global.MemberConfig?.FindItemById(id);
        UpdateState();
    }

    public bool IsCollected
    {
        get
        {
            UpdateState();
            return m_isCollected;
        }
    }

    /// <summary>The member waits in slot "position - 1" of its level; a slot past the level's last reads as not rescued.</summary>
    public void UpdateState()
    {
        m_isCollected = false;
        if (m_gameData is null || m_config is null)
            return;
        var level = m_gameData.GetLevelData(m_config.m_level_id);
        if (level is null || level.PickupsCount <= 0)
            return;
        int slot = Math.Clamp(m_config.m_level_pos - 1, 0, level.PickupsCount);
        m_isCollected = level.IsPickupCollected(slot);
    }
}
