using System.Globalization;

namespace Cragspur.Game;

/// <summary>One live event: its online keys, its level and the gadgets it allows, and its state this run.</summary>
public class EventConfigItem
{
    public const string Ratio = "ratio";
    public const string TypesRatio = "types_ratio";
    public const string Coin = "coin";
    public const string Item = "item";
    public const string Step = "step";
    public const string Collect = "collect";
    public const string Reward = "reward";
    public const string Finish = "finish";

    private const string SwitchSuffix = "_switch";
    private const string StartSuffix = "_start";
    private const string EndSuffix = "_end";
    private const string ConfigSuffix = "_config";

    public EventConfig.EventType m_type;
    public string m_prefix = string.Empty;
    public string m_targetLevelId = string.Empty;
    public string m_eventInfoKey = string.Empty;
    public string[] m_iconPaths = [];
    public List<GadgetType>? m_avilableGadgets;

    private Sprite?[]? _icons;

    [System.Text.Json.Serialization.JsonIgnore] public bool m_switch;
    [System.Text.Json.Serialization.JsonIgnore] public string? m_start;
    [System.Text.Json.Serialization.JsonIgnore] public string? m_end;
    [System.Text.Json.Serialization.JsonIgnore] public string? m_config;
    [System.Text.Json.Serialization.JsonIgnore] public string m_stringData = string.Empty;

    [System.Text.Json.Serialization.JsonIgnore] public DateTime Start { get; set; }

    [System.Text.Json.Serialization.JsonIgnore] public DateTime End { get; set; }

    public bool Switch => m_switch;

    /// <summary>The event's item icons, one a path with none where a path does not load; made on first use and kept.</summary>
    public Sprite?[] m_icons
    {
        get
        {
            if (_icons is { Length: > 0 })
                return _icons;
            _icons = new Sprite?[m_iconPaths.Length];
            for (int i = 0; i < m_iconPaths.Length; i++)
                _icons[i] = string.IsNullOrEmpty(m_iconPaths[i]) ? null : Resources.Load<Sprite>(m_iconPaths[i]);
            return _icons;
        }
    }

    /// <summary>Rereads the switch, dates and settings; a date that is missing or unreadable switches the event off.</summary>
    public void Update()
    {
        m_switch = Util.ToValue(OnlineParameter(m_prefix + SwitchSuffix) ?? string.Empty, false);
        m_start = OnlineParameter(m_prefix + StartSuffix);
        m_end = OnlineParameter(m_prefix + EndSuffix);
        m_config = OnlineParameter(m_prefix + ConfigSuffix);
        // The end is read only once the start has read: a start that does not read leaves the end as it was.
        if (EventConfig.TryParseDate(m_start, out var start))
        {
            Start = start;
            if (EventConfig.TryParseDate(m_end, out var end))
            {
                End = end;
                m_stringData = string.Empty;
                return;
            }
        }
        m_switch = false;
    }

    public virtual bool TimeAvailable()
    {
        var now = WallClock.LocalNow;
        return Start <= now && now <= End;
    }

    public bool IsFinish
    {
        get => GetDataValue(Finish, false);
        set => SetDataValue(Finish, value);
    }

    /// <summary>Every gadget but those the event allows, in ascending order.</summary>
    public List<GadgetType> UnavailableGadgets()
    {
        var list = new List<GadgetType>();
        foreach (var type in Enum.GetValues<GadgetType>())
            if (type != GadgetType.Unknown && (m_avilableGadgets is null || !m_avilableGadgets.Contains(type)))
                list.Add(type);
        return list;
    }

    /// <summary>The integers that follow <paramref name="key"/> in the settings text (see the float form).</summary>
    public int[]? GetConfigValues(string key, int size)
    {
        var texts = ConfigTexts(key, size);
        if (texts is null)
            return null;
        var result = new int[texts.Length];
        for (int i = 0; i < texts.Length; i++)
            result[i] = int.TryParse(texts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
        return result;
    }

    /// <summary>
    /// The numbers that follow <paramref name="key"/> in the settings text; a later entry of the key wins. With a
    /// size above 0 the result has exactly that many, zero-filled; otherwise as many as the entry holds, or null.
    /// </summary>
    public float[]? GetConfigValuesFloat(string key, int size)
    {
        var texts = ConfigTexts(key, size);
        if (texts is null)
            return null;
        var result = new float[texts.Length];
        for (int i = 0; i < texts.Length; i++)
            result[i] = float.TryParse(texts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;
        return result;
    }

    /// <summary>The first value of the first settings entry of <paramref name="key"/>; the default when there is none or it does not read.</summary>
    public int GetConfigValue(string key, int defaultValue) =>
        FirstConfigText(key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

    public float GetConfigValue(string key, float defaultValue) =>
        FirstConfigText(key) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue;

    public bool GetDataValue(string key, bool defaultValue)
    {
        var text = DataText(key);
        return text is null ? defaultValue : Util.ToValue(text, false);
    }

    public int GetDataValue(string key, int defaultValue)
    {
        var text = DataText(key);
        if (text is null)
            return defaultValue;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
    }

    public void SetDataValue(string key, bool value) => StoreDataValue(key, value ? "True" : "False");

    public void SetDataValue(string key, int value) => StoreDataValue(key, value.ToString(CultureInfo.InvariantCulture));

    private static string? OnlineParameter(string key)
    {
        var value = LiveOpsManager.Instance?.GetParameter(key);
        return string.IsNullOrEmpty(value) ? null : value;
    }

    private string[]? ConfigTexts(string key, int size)
    {
        string[]? result = size > 0 ? Enumerable.Repeat("0", size).ToArray() : null;
        if (string.IsNullOrEmpty(m_config))
            return result;
        foreach (var entry in m_config.Split(';'))
        {
            var fields = entry.Split(',');
            if (fields[0] != key)
                continue;
            result ??= new string[fields.Length - 1];
            // A shorter later entry overwrites only the values it holds.
            for (int i = 0; i < result.Length && i + 1 < fields.Length; i++)
                result[i] = fields[i + 1];
        }
        return result;
    }

    private string? FirstConfigText(string key)
    {
        if (string.IsNullOrEmpty(m_config))
            return null;
        foreach (var entry in m_config.Split(';'))
        {
            var fields = entry.Split(',');
            if (fields[0] == key)
                return fields.Length > 1 ? fields[1] : null;
        }
        return null;
    }

    private string CachedData()
    {
        if (string.IsNullOrEmpty(m_stringData))
            m_stringData = EventConfig.GetEventData(m_prefix) ?? string.Empty;
        return m_stringData;
    }

    private string? DataText(string key)
    {
        var data = CachedData();
        if (data.Length == 0)
            return null;
        foreach (var item in data.Split(';'))
        {
            if (!item.StartsWith(key, StringComparison.Ordinal))
                continue;
            int comma = item.IndexOf(',');
            return comma < 0 ? null : item[(comma + 1)..];
        }
        return null;
    }

    private void StoreDataValue(string key, string value)
    {
        var kept = new List<string>();
        foreach (var item in CachedData().Split(';'))
            if (item.Length > 0 && !item.StartsWith(key, StringComparison.Ordinal))
                kept.Add(item);
        kept.Add(key + "," + value);
        m_stringData = string.Join(';', kept);
        EventConfig.SetEventData(m_prefix, m_stringData);
    }
}
