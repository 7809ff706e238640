namespace Cragspur.Game;

/// <summary>The durations of the named real-time timers; online parameters may overwrite them while the game runs.</summary>
public sealed class TimerConfig
{
    public List<TimerConfigItem> timers = new();

    public TimerConfigItem? GetTimerConfig(TimerType type) => timers?.Find(t => t.m_type == type);

    public TimerConfigItem? GetTimerConfig(string id) => timers?.Find(t => t.m_id == id);
}

/// <summary>One named timer.</summary>
public sealed class TimerConfigItem
{
    public string m_id = string.Empty;
    public string m_name = string.Empty;
    public int m_duration;
    public TimerType m_type;
}
