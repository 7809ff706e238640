/*
 * Keeps named timers as child entities of one persistent object and saves them as a single text.
 * The first read of Instance finds or creates that object, loads the saved timers and subscribes
 * to the app's pause and quit events. Timers come either from CreateTimer or from saved records
 * through SetupTimers, and both paths fill the fields before calling Init and then add the timer
 * to m_timers. Saving writes that whole list, replacing the earlier text.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The registry of real-time timers, on a persistent object "UTimer". Their state lives in the preferences under
/// "k_utimer_save_data", one "id_repeat_count_start_duration" record a timer joined by ",", saved about every ten
/// seconds of play, when the app goes to the background and at quit.
/// </summary>
public sealed class UTimer : Component
{
    public const string K_UTIMER_SAVE_DATA = "k_utimer_save_data";
    public const string K_ROOT_OBJECT_NAME = "UTimer";
    /// <summary>
    /// SetupTimers reads five fields in this order by position, so the order and the reader have to
    /// change together.
    /// </summary>
    public const string K_DATA_BODY_FORMAT = "{0}_{1}_{2}_{3}_{4}";
    public const float K_AUTO_SAVE_INTERVAL = 10f;

    /// <summary>
    /// Seconds counted since the last automatic save; saves on pause or quit do not reset it.
    /// </summary>
    public float m_lastPassedTime;
    public readonly List<UTimerRunable> m_timers = new();

    private sealed class State : RuntimeSystem
    {
        public UTimer? Instance;
        public bool Initialised;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    /// <summary>Unix seconds of the device clock (UTC), whole seconds.</summary>
    public static long GetLocalTimeStamp() => (WallClock.UtcNow.UtcTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>The registry, found or created on first use.</summary>
    public static UTimer Instance
    {
        get
        {
            var s = Shared;
            if (s.Instance is not null && s.Instance != null)
                return s.Instance;
            // An object of that name already in the scene is reused, along with its registry
            // component if it has one.
            var entity = Entity.Find(K_ROOT_OBJECT_NAME, true) ?? new Entity(K_ROOT_OBJECT_NAME);
            var registry = entity.GetComponent<UTimer>() ?? entity.AddComponent<UTimer>();
            // Stored before Initialise loads the timers, so a read of Instance during loading
            // returns this registry and does not start again.
            s.Instance = registry;
            registry.Initialise();
            return registry;
        }
    }

    /// <summary>The timer of that id; a new one of duration 0 when there is none.</summary>
    public static UTimerRunable? Timer(string id)
    {
        var registry = Instance;
        return registry.GetTimer(id) ?? registry.CreateTimer(id, 0, null, false);
    }

    /// <summary>Adds the timers of a saved text; true when any record was read.</summary>
    public static bool UpdateFromOuterSource(string data) => Instance.SetupTimers(data);

    /// <summary>
    /// Does not look for an existing timer of the same id; GetTimer returns the one added first.
    /// The id must not contain "_" or ",", which separate fields and records in the saved text.
    /// </summary>
    public UTimerRunable CreateTimer(string id, int duration, Action<string>? onComplete, bool isRepeat)
    {
        var timer = new Entity("t_" + id, Entity).AddComponent<UTimerRunable>();
        timer.m_id = id;
        timer.m_duration = duration;
        timer.onEventComplete = onComplete;
        timer.m_isRepeat = isRepeat;
        timer.Init();
        m_timers.Add(timer);
        return timer;
    }

    public UTimerRunable? GetTimer(string id)
    {
        foreach (var t in m_timers)
        {
            // Entries that compare equal to null stay in the list, so both this search and
            // ToString step over them.
            if (t != null && t.m_id == id)
                return t;
        }
        return null;
    }

    public override string ToString() => string.Join(",", m_timers.Where(t => t != null).Select(t => t.ToString()));

    public void SaveData()
    {
        Preferences.SetString(K_UTIMER_SAVE_DATA, ToString());
        Preferences.Save();
    }

    private void Initialise()
    {
        var s = Shared;
        if (s.Initialised)
            return;
        s.Initialised = true;
        Entity.KeepAcrossScenes();
        Entity.Name = K_ROOT_OBJECT_NAME;
        // An empty text makes SetupTimers read the preferences instead.
        SetupTimers(string.Empty);
        m_lastPassedTime = 0f;
        Application.PauseChanged += OnApplicationPause;
        Application.Quitting += SaveData;
    }

    protected override void OnDestroyed()
    {
        // Undoes the subscriptions made in Initialise, so a destroyed registry is not called on
        // pause or quit.
        Application.PauseChanged -= OnApplicationPause;
        Application.Quitting -= SaveData;
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveData();
    }

    /// <summary>
    /// Adds to the current timers and replaces none. False means there was no text to go through;
    /// true does not promise that a record was usable, since bad ones are skipped one by one.
    /// </summary>
    private bool SetupTimers(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            if (!Preferences.HasKey(K_UTIMER_SAVE_DATA))
                return false;
            data = Preferences.GetString(K_UTIMER_SAVE_DATA);
        }
        if (string.IsNullOrEmpty(data))
            return false;
        foreach (var record in data.Split(','))
        {
            if (!record.Contains('_', StringComparison.Ordinal))
                continue;
            // For example, "daily_1_3_1700000000_60" gives id "daily", repeating, count 3, start
            // 1700000000 and duration 60. Missing trailing fields stay 0, while one that is not a
            // number or overflows its type drops that record only.
            var fields = record.Split('_');
            bool repeat = fields.Length > 1 && fields[1] == "1";
            int repeatCount = 0, duration = 0;
            long start = 0;
            if ((fields.Length > 2 && !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out repeatCount))
                || (fields.Length > 3 && !long.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out start))
                || (fields.Length > 4 && !int.TryParse(fields[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out duration)))
                continue;
            var timer = new Entity("t_" + fields[0], Entity).AddComponent<UTimerRunable>();
            timer.m_id = fields[0];
            timer.m_isRepeat = repeat;
            timer.m_repeatCount = repeatCount;
            timer.m_startTimeStamp = start;
            timer.m_duration = duration;
            timer.Init();
            m_timers.Add(timer);
        }
        return true;
    }

    protected override void OnFrame()
    {
        // The frame that saves does not add its own time. At 0.5 seconds a frame, twenty frames
        // bring the count to 10 and the twenty-first saves.
        if (m_lastPassedTime < K_AUTO_SAVE_INTERVAL)
        {
            m_lastPassedTime += Time.DeltaTime;
            return;
        }
        m_lastPassedTime = 0f;
        SaveData();
    }
}
