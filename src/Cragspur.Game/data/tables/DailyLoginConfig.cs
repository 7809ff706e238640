namespace Cragspur.Game;

/// <summary>The days of the seven-day sign-in and their rewards.</summary>
public sealed class DailyLoginConfig
{
    public List<DailyLoginConfigItem> DailyLoginConfigs = new();

    public List<DailyLoginConfigItem>? FindItemByWeek(string week) => DailyLoginConfigs?.FindAll(d => d.week == week);

    public DailyLoginConfigItem? FindItemByDay(string week, string day) => DailyLoginConfigs?.Find(d => d.week == week && d.day == day);
}

/// <summary>One day of the sign-in.</summary>
public sealed class DailyLoginConfigItem
{
    public string id = string.Empty;
    public string week = string.Empty;
    public string day = string.Empty;
    public string reward = string.Empty;
    public List<ChestRewardConfig> rewardItems = new();
}
