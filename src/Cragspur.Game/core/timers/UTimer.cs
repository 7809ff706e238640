/*
 * Keeps one list of named timers and carries it between sessions as a single text in the
 * preferences. The first use of Instance finds or builds the root object, restores the stored
 * records and subscribes to pause and quit. Timer then returns the entry for an id or adds one.
 * Each entry sits on its own entity and does its own counting; the registry looks up, creates and
 * saves. Because records hold start times and not remaining time, time spent with the game closed
 * counts too.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The registry of named real-time timers. Its timers survive closing the game: their records are written to the
/// preferences about every ten seconds of play, when the game goes to the background and when it quits.
/// </summary>
public sealed class UTimer : Component
{
    public const string K_UTIMER_SAVE_DATA = "k_utimer_save_data";
    public const string K_ROOT_OBJECT_NAME = "UTimer";
    public const string K_DATA_BODY_FORMAT = "{0}_{1}_{2}_{3}_{4}";
    public const float K_AUTO_SAVE_INTERVAL = 10f;

    private const char RecordSeparator = ',';
    private const char FieldSeparator = '_';

    public float m_lastPassedTime;
    public readonly List<UTimerRunable> m_timers = new();

    private bool _listening;

    /// <summary>The registry, found or made on first use.</summary>
    public static UTimer? Instance
    {
        get
        {
            var current = RunState<UTimer>.Instance;
            if (current != null)
                return current;
            // Callers must allow for null: no registry is made while there is no current runtime.
            if (!Runtime.HasCurrent)
                return null;
            var root = Entity.Find(K_ROOT_OBJECT_NAME, includeInactive: true) ?? new Entity(K_ROOT_OBJECT_NAME);
            var timer = root.GetComponent<UTimer>() ?? root.AddComponent<UTimer>();
            RunState<UTimer>.Instance = timer;
            timer.Initialise();
            return timer;
        }
    }

    /// <summary>
    /// The division drops the fraction of a second. Being UTC, the result ignores time zone and
    /// daylight saving changes, but a changed device clock moves it.
    /// </summary>
    public static long GetLocalTimeStamp() => (WallClock.UtcNow.UtcTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>The timer with that id, made with no duration when there is none.</summary>
    public static UTimerRunable? Timer(string id)
    {
        var registry = Instance;
        if (registry is null)
            return null;
        return registry.GetTimer(id) ?? registry.CreateTimer(id, 0, null, false);
    }

    public static bool UpdateFromOuterSource(string data) => Instance?.SetupTimers(data) ?? false;

    /// <summary>
    /// Adds without checking for a duplicate; Timer makes that check first. The id must contain
    /// neither '_' nor ',', because both are separators in the stored text. The start stays 0, so
    /// the new timer is not running until something starts it.
    /// </summary>
    public UTimerRunable CreateTimer(string id, int duration, Action<string>? onCompleteHandler, bool isRepeat)
    {
        var timer = new Entity(UTimerRunable.ObjectNamePrefix + id, Entity).Add(new UTimerRunable
        {
            m_id = id,
            m_duration = duration,
            onEventComplete = onCompleteHandler,
            m_isRepeat = isRepeat,
        });
        timer.Init();
        m_timers.Add(timer);
        return timer;
    }

    /// <summary>
    /// The first match wins, so if two entries share an id, the one added earlier answers.
    /// </summary>
    public UTimerRunable? GetTimer(string id) => m_timers.Find(t => t.m_id == id);

    /// <summary>
    /// One record per timer, such as DoubleCoin_1_2_1700000000_300: id, repeat flag, repeat count,
    /// start and duration. Restore reads the fields by position, so a change of order must be made
    /// in both places.
    /// </summary>
    public override string ToString() => string.Join(RecordSeparator, m_timers.Select(t => string.Format(CultureInfo.InvariantCulture,
        K_DATA_BODY_FORMAT, t.m_id, t.m_isRepeat ? 1 : 0, t.m_repeatCount, t.m_startTimeStamp, t.m_duration)));

    public void SaveData()
    {
        Preferences.SetString(K_UTIMER_SAVE_DATA, ToString());
        Preferences.Save();
    }

    /// <summary>Adds the timers of a stored text (the stored preference when empty); bad records are skipped.</summary>
    public bool SetupTimers(string raw)
    {
        if (string.IsNullOrEmpty(raw))
        {
            if (!Preferences.HasKey(K_UTIMER_SAVE_DATA))
                return false;
            raw = Preferences.GetString(K_UTIMER_SAVE_DATA);
        }
        if (string.IsNullOrEmpty(raw))
            return false;
        // Records are appended, not merged with timers already listed. The true result only says
        // there was text to read; it is returned even if every record was skipped.
        foreach (var record in raw.Split(RecordSeparator))
            Restore(record);
        return true;
    }

    protected override void OnFrame()
    {
        if (m_lastPassedTime < K_AUTO_SAVE_INTERVAL)
        {
            m_lastPassedTime += Time.DeltaTime;
            return;
        }
        // The save comes on the frame after the limit is reached, and any excess is dropped, so
        // the interval is approximate.
        m_lastPassedTime = 0f;
        SaveData();
    }

    protected override void OnDestroyed()
    {
        // Only a registry that subscribed in Initialise has handlers to remove.
        if (!_listening || !Runtime.HasCurrent)
            return;
        Application.PauseChanged -= OnApplicationPause;
        Application.Quitting -= SaveData;
        _listening = false;
    }

    private void Initialise()
    {
        if (RunState<UTimer>.DidInitOnce)
            return;
        RunState<UTimer>.DidInitOnce = true;
        Entity.KeepAcrossScenes();
        Entity.Name = K_ROOT_OBJECT_NAME;
        // The stored text is loaded before the save handlers are attached; saving a still empty
        // list would overwrite it.
        SetupTimers(string.Empty);
        m_lastPassedTime = 0f;
        Application.PauseChanged += OnApplicationPause;
        Application.Quitting += SaveData;
        _listening = true;
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveData();
    }

    private void Restore(string record)
    {
        // Also drops the empty piece that a trailing comma leaves.
        if (!record.Contains(FieldSeparator))
            return;
        var f = record.Split(FieldSeparator);
        bool repeat = f.Length > 1 && f[1] == "1";
        // These defaults stand when a record is short: an absent field stays 0, whereas one that
        // is present but not a number drops the whole record.
        int repeatCount = 0, duration = 0;
        long start = 0;
        if ((f.Length > 2 && !int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out repeatCount))
            || (f.Length > 3 && !long.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out start))
            || (f.Length > 4 && !int.TryParse(f[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out duration)))
            return;
        var timer = new Entity(UTimerRunable.ObjectNamePrefix + f[0], Entity).Add(new UTimerRunable
        {
            m_id = f[0],
            m_isRepeat = repeat,
            m_repeatCount = repeatCount,
            m_startTimeStamp = start,
            m_duration = duration,
        });
        // Start and duration are in place by now, so Init can work out whether time is left.
        // Handlers are not stored and must be attached again after a restore.
        timer.Init();
        m_timers.Add(timer);
    }
}
