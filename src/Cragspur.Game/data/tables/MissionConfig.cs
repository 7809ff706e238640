namespace Cragspur.Game;

/// <summary>Every mission the game can hand out, and the rules that weigh difficulties and pools by progress.</summary>
public sealed class MissionConfig
{
    public int activeChallengeCount;
    public int activeStoryCount;
    public List<MissionSelectionRuleConfig> selectionRules = new();
    public List<MissionConfigItem> missions = new();

    private List<MissionConfigItem>? m_storyMissions;
    private List<MissionConfigItem>? m_challengeMissions;
    private List<MissionConfigItem>? m_tutorialMissions;

    public List<MissionConfigItem> StoryMissions => OfType(ref m_storyMissions, MissionType.Story);

    public List<MissionConfigItem> ChallengeMissions => OfType(ref m_challengeMissions, MissionType.Challenge);

    public List<MissionConfigItem> TutorialMissions => OfType(ref m_tutorialMissions, MissionType.Tutorial);

    public MissionConfigItem? FindItemById(string id)
    {
        if (missions is null)
            return null;
        foreach (var m in missions)
            if (m.id == id)
                return m;
        return null;
    }

    public void AddNewMission(string mid)
    {
        missions ??= new();
        missions.Add(new MissionConfigItem { id = string.IsNullOrEmpty(mid) ? "new_mission" : mid });
    }

    /// <summary>A cached list that fills from the table while it is empty, so a type with no rows scans every call.</summary>
    private List<MissionConfigItem> OfType(ref List<MissionConfigItem>? cache, MissionType type)
    {
        cache ??= new();
        if (cache.Count == 0 && missions is not null)
            foreach (var m in missions)
                if (m.type == type)
                    cache.Add(m);
        return cache;
    }
}
