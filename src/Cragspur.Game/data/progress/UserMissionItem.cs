using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// One challenge mission the player holds: the saved part of it (id, difficulty, progress and whether it has been
/// paid out) and its text form. The counting of actions is added by the mission code through the two hooks.
/// </summary>
public sealed partial class UserMissionItem : IDisposable
{
    private const char FieldSeparator = ',';
    private const int FieldCount = 6;

    public string id = string.Empty;
    public MissionConfigItem? m_config;
    public MissionDifficultyLevel m_difficultyLevel;
    public float currentValue;
    public float lastValue;
    public float tempValue;
    public float targetValue;
    public bool m_available = true;

    public MissionStatus Status { get; set; }

    public MissionConfigItem? Config => m_config;

    /// <summary>Reads one saved mission; null when its id is not in the mission table.</summary>
    public static UserMissionItem? FromString(string str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        var f = str.Split(FieldSeparator);
        var config = Global.GetMissionConfig(f[0]);
        if (config is null)
            return null;
        var item = new UserMissionItem
        {
            id = config.id,
            m_config = config,
            Status = MissionStatus.Running,
            m_difficultyLevel = f.Length > 2 && int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int d) ? (MissionDifficultyLevel)d : MissionDifficultyLevel.Default,
            currentValue = Number(f, 3),
            targetValue = Number(f, 4),
            lastValue = Number(f, 5),
        };
        if (f.Length > 1 && f[1] == "1")
            item.Status = MissionStatus.Balanced;
        item.OnRestored();
        return item;
    }

    public override string ToString() => string.Join(FieldSeparator,
        id,
        Status == MissionStatus.Balanced ? "1" : "0",
        ((int)m_difficultyLevel).ToString(CultureInfo.InvariantCulture),
        currentValue.ToString(CultureInfo.InvariantCulture),
        targetValue.ToString(CultureInfo.InvariantCulture),
        lastValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>A record that leaves the list stops counting for good.</summary>
    public void Dispose()
    {
        tempValue = 0f;
        currentValue = 0f;
        m_available = false;
        OnDisposing();
    }

    /// <summary>The mission code subscribes the restored record to the events it counts.</summary>
    partial void OnRestored();

    /// <summary>The mission code unsubscribes the record.</summary>
    partial void OnDisposing();

    private static float Number(string[] fields, int index) =>
        index < fields.Length && index < FieldCount && float.TryParse(fields[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;
}
