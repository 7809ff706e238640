/*
 * Binds the timer table to the shared timer registry and answers the game's questions about those
 * timers through static methods. Init walks the table once a run, fetching or creating each timer
 * in UTimer by name, and keeps them in m_timers, where later lookups search. The static queries go
 * through Instance and then GetTimer, so a missing manager or timer gives a fallback value instead
 * of an exception. Counting and completion happen in the timers themselves, frame by frame. The
 * two formatting methods at the end use none of this state.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The game's named cooldowns on the device clock: one real-time timer per row of the timer table, keyed by the row's
/// <see cref="TimerType"/> name. Typed lookups copy the table's current duration into the timer first, so durations
/// that online parameters change take effect at the next query.
/// </summary>
public sealed class P_TimerManager : Component
{
    private const int SecondsPerMinute = 60;
    private const int MinutesPerHour = 60;
    private const int HoursPerDay = 24;
    private const int MillisecondsPerSecond = 1000;
    private const int EndlessDuration = -1;

    public TimerConfig? m_config;
    public readonly List<UTimerRunable> m_timers = new();

    public readonly List<string> m_availableTimers =
    [
        nameof(TimerType.MissionRefill),
        nameof(TimerType.MissionReplace),
        nameof(TimerType.DailyBonus),
        nameof(TimerType.DoubleCoin),
        nameof(TimerType.GadgetPush),
        nameof(TimerType.Resurrect),
        nameof(TimerType.GadgetByAD),
    ];

    public static P_TimerManager? Instance
    {
        get
        {
            var m = RunState<P_TimerManager>.Instance;
            return m == null ? null : m;
        }
    }

    /// <summary>Adds the manager to the game manager's object and binds the table's timers.</summary>
    public static P_TimerManager Setup(Component manager)
    {
        var timers = manager.Entity.GetComponent<P_TimerManager>() ?? manager.Entity.AddComponent<P_TimerManager>();
        RunState<P_TimerManager>.Instance = timers;
        timers.Init();
        return timers;
    }

    /// <summary>Once a run: asks the registry for each row's timer, gives it the row's duration and lets it run on.</summary>
    public void Init()
    {
        // Setup and OnCreated both lead here, so the flag turns a second call into a no-op;
        // without it the same timers would be added to m_timers again.
        if (RunState<P_TimerManager>.DidInitOnce)
            return;
        RunState<P_TimerManager>.DidInitOnce = true;
        RunState<P_TimerManager>.Instance = this;
        m_config = Global.TimerConfig;
        if (m_config?.timers is null)
            return;
        foreach (var item in m_config.timers)
        {
            // The enum name is the storage key. A timer restored from an earlier session comes
            // back with its old start, while a new one has start 0 and duration 0. Renaming an
            // enum member therefore detaches it from its stored record.
            var timer = UTimer.Timer(item.m_type.ToString());
            if (timer is null)
                continue;
            timer.m_duration = item.m_duration;
            // Continue marks the timer as running without moving its start. One whose time is
            // already up, such as a new one with start 0, reads as running until its next frame
            // completes it.
            timer.Continue();
            m_timers.Add(timer);
        }
    }

    protected override void OnCreated() => Init();

    /// <summary>
    /// Searches only the timers bound in Init. A duration above 0 overwrites the timer's own;
    /// callers pass 0 to look without changing it, and a table value of 0 or -1 is likewise not
    /// copied here.
    /// </summary>
    public UTimerRunable? GetTimer(string id, int duration)
    {
        var timer = m_timers.Find(t => t.m_id == id);
        if (timer is not null && duration > 0)
            timer.m_duration = duration;
        return timer;
    }

    public UTimerRunable? GetTimer(TimerType type)
    {
        var item = m_config?.GetTimerConfig(type);
        // A changed duration also applies to a cooldown under way: 100 seconds into one of 300, a
        // lookup that copies 90 makes it complete.
        return item is null ? null : GetTimer(type.ToString(), item.m_duration);
    }

    // ---- queries ----

    public static bool StartTimer(string id, Action<string>? onCompleteHandler)
    {
        var timer = Instance?.GetTimer(id, 0);
        if (timer is null)
            return false;
        // Replaces the handler left from the previous run; null removes it.
        timer.onEventComplete = onCompleteHandler;
        timer.Restart();
        return true;
    }

    /// <summary>
    /// Goes by name, so the timer restarts with the duration it already holds and the table is not
    /// read.
    /// </summary>
    public static bool StartTimer(TimerType type, Action<string>? onCompleteHandler) => StartTimer(type.ToString(), onCompleteHandler);

    public static int TimerPassedTime(string id) => Instance?.GetTimer(id, 0)?.PassedTime ?? -1;

    public static int TimerPassedTime(TimerType type) => Instance?.GetTimer(type)?.PassedTime ?? -1;

    /// <summary>
    /// -1 means there is no such timer. It cannot be confused with a real answer, since RestOfTime
    /// is clamped to 0 or more.
    /// </summary>
    public static int TimerLeftTime(string id) => Instance?.GetTimer(id, 0)?.RestOfTime ?? -1;

    public static int TimerLeftTime(TimerType type) => Instance?.GetTimer(type)?.RestOfTime ?? -1;

    public static bool IsTimerCompleted(string id) => Instance?.GetTimer(id, 0)?.IsCompleted ?? false;

    public static bool IsTimerCompleted(TimerType type) => Instance?.GetTimer(type)?.IsCompleted ?? false;

    public static bool IsTimerRunning(string id) => Instance?.GetTimer(id, 0)?.IsRunning ?? false;

    public static bool IsTimerRunning(TimerType type) => Instance?.GetTimer(type)?.IsRunning ?? false;

    /// <summary>
    /// Available means listed and not running, so a stopped, finished or unbound timer on the list
    /// qualifies. The running flag changes in the timer's frame update, so this can lag a frame
    /// behind IsTimerCompleted, which reads the clock.
    /// </summary>
    public static bool IsTimerAvailabled(string id) =>
        Instance is { } m && m.m_availableTimers.Contains(id) && !IsTimerRunning(id);

    public static bool IsTimerAvailabled(TimerType type) => IsTimerAvailabled(type.ToString());

    /// <summary>
    /// Clearing puts the start back to 0 and drops the handlers. The timer then counts as
    /// completed, because the time since 0 exceeds any usual duration.
    /// </summary>
    public static void ResetTimer(string id) => Instance?.GetTimer(id, 0)?.Stop(clearData: true);

    public static void ResetTimer(TimerType type) => Instance?.GetTimer(type)?.Stop(clearData: true);

    public static bool SetOnTimerComplete(string id, Action<string>? onComplete)
    {
        var timer = Instance?.GetTimer(id, 0);
        if (timer is null)
            return false;
        timer.onEventComplete = onComplete;
        return true;
    }

    public static bool SetOnTimerComplete(TimerType type, Action<string>? onComplete) => SetOnTimerComplete(type.ToString(), onComplete);

    /// <summary>How many whole durations have passed since the start; an endless timer answers minus the passed seconds.</summary>
    public static int GetTimerCompletedTimes(string id)
    {
        var timer = Instance?.GetTimer(id, 0);
        if (timer is null)
            return 0;
        // With a duration of 300 and 950 seconds passed the answer is 3. The 0 case avoids a
        // division by zero.
        return timer.m_duration switch
        {
            0 => 0,
            EndlessDuration => -timer.PassedTime,
            _ => timer.PassedTime / timer.m_duration,
        };
    }

    public static int GetTimerCompletedTimes(TimerType type) => GetTimerCompletedTimes(type.ToString());

    public static void DebugFastComplete()
    {
        var m = Instance;
        if (m is null)
            return;
        // Completion handlers run inside this loop, so a handler must not add to or remove from
        // m_timers, or the enumeration throws.
        foreach (var timer in m.m_timers)
            timer.DebugFastComplete();
    }

    // ---- formatting ----

    /// <summary>"hh:mm" (with ":ss" when asked), or "d hh:mm" from a day on.</summary>
    public static string GetButtonFormatTimer(float seconds, bool showsecond)
    {
        // 90061 seconds gives m = 1501, h = 25 and d = 1, written as "1 01:01"; showsecond has no
        // effect from a day on. Fractions are cut, not rounded, so 59 seconds without showsecond
        // reads "00:00".
        int m = (int)(seconds / SecondsPerMinute);
        int h = m / MinutesPerHour;
        int d = h / HoursPerDay;
        var c = CultureInfo.InvariantCulture;
        if (d <= 0)
            return showsecond
                ? string.Format(c, "{0:00}:{1:00}:{2:00}", h, m % MinutesPerHour, (int)seconds % SecondsPerMinute)
                : string.Format(c, "{0:00}:{1:00}", h, m % MinutesPerHour);
        return string.Format(c, "{0} {1:00}:{2:00}", d, h % HoursPerDay, m % MinutesPerHour);
    }

    /// <summary>"hh:mm:ss" from an hour on, else "mm:ss"; with milliseconds they are written with four digits.</summary>
    public static string GetFormatTimer(double seconds, bool showMillisecond)
    {
        int m = (int)(seconds / SecondsPerMinute);
        int h = m / MinutesPerHour;
        int s = (int)seconds % SecondsPerMinute;
        var c = CultureInfo.InvariantCulture;
        // From an hour on showMillisecond is ignored. Below that, the millisecond product further
        // down stays under 3,600,000 and fits an int.
        if (h >= 1)
            return string.Format(c, "{0:00}:{1:00}:{2:00}", h, m % MinutesPerHour, s);
        if (!showMillisecond)
            return string.Format(c, "{0:00}:{1:00}", m % MinutesPerHour, s);
        int ms = (int)(seconds * MillisecondsPerSecond) % MillisecondsPerSecond;
        // Without whole minutes the first group is seconds: 5.25 gives "05:0250", while 75.5 gives
        // "01:15:0500".
        if (m % MinutesPerHour <= 0)
            return string.Format(c, "{0:00}:{1:0000}", s, ms);
        return string.Format(c, "{0:00}:{1:00}:{2:0000}", m % MinutesPerHour, s, ms);
    }
}
