/*
 * Measures a cooldown from a stored start time, not by adding up frames, so it keeps counting
 * while the game is closed or the timer is paused. Startup, Restart and Continue set it running;
 * OnFrame then compares the clock with the duration and calls CompleteTimer, which ends it or
 * begins the next cycle. PassedTime, RestOfTime and IsCompleted read the clock directly and ignore
 * the status.
 */
namespace Cragspur.Game;

/// <summary>
/// One named countdown on the device's wall clock, in whole Unix seconds. Only its id, repeat state, start and
/// duration are stored; whether it runs is derived again when it is restored.
/// </summary>
public sealed class UTimerRunable : Component
{
    public const string ObjectNamePrefix = "t_";

    public Action<string>? onEventComplete;
    public Action<string>? onEventPause;
    public Action<string, int>? onEventRepeated;
    public string m_id = string.Empty;
    public bool m_isRepeat;
    public int m_repeatCount;
    /// <summary>
    /// 0 means never started, or cleared by Stop.
    /// </summary>
    public long m_startTimeStamp;
    public int m_duration;
    public TimerStatus m_status;
    public bool m_isRunning;
    public int m_passed;

    public TimerStatus Status
    {
        get => m_status;
        set
        {
            m_status = value;
            if (value is >= TimerStatus.Stop and <= TimerStatus.Complete)
                m_isRunning = value == TimerStatus.Running;
        }
    }

    public bool IsCompleted => m_duration <= Now - m_startTimeStamp;

    public bool IsRunning => m_isRunning;

    public int PassedTime => (int)(Now - m_startTimeStamp);

    /// <summary>
    /// The upper bound matters when the clock went back: duration 300 and passed -50 give 300, not
    /// 350. Math.Max keeps that bound from dropping below 0, which Math.Clamp would reject with an
    /// exception.
    /// </summary>
    public int RestOfTime => Math.Clamp(m_duration - PassedTime, 0, Math.Max(0, m_duration));

    private static long Now => UTimer.GetLocalTimeStamp();

    /// <summary>Derives the running state from the stored start: a timer with a second or more left runs on.</summary>
    public void Init()
    {
        long now = Now;
        m_isRunning = false;
        m_status = TimerStatus.Stop;
        m_passed = (int)(now - m_startTimeStamp);
        Entity.Name = ObjectNamePrefix + m_id;
        long rest = m_duration + (m_startTimeStamp - now);
        // A duration of 300 begun 100 seconds ago leaves 200, so the timer runs; begun 300 seconds
        // ago it leaves 0 and stays stopped.
        if (rest >= 0 && Math.Min(rest, m_duration) >= 1)
            Status = TimerStatus.Running;
    }

    public void Startup(int duration, Action<string>? onCompleteHandler, bool restart, bool isRepeat)
    {
        // Without restart an existing start is kept and the timer goes on from it. A duration
        // below 1 or a null handler likewise keeps the old value.
        if (m_startTimeStamp == 0 || restart)
            m_startTimeStamp = Now;
        if (duration >= 1)
            m_duration = duration;
        if (onCompleteHandler is not null)
            onEventComplete = onCompleteHandler;
        m_passed = 0;
        m_isRepeat = isRepeat;
        Status = TimerStatus.Running;
        m_repeatCount = 0;
    }

    public void Restart()
    {
        m_startTimeStamp = Now;
        ResetStartup();
    }

    public void Stop(bool clearData)
    {
        Status = TimerStatus.Stop;
        if (!clearData)
            return;
        m_startTimeStamp = 0;
        onEventComplete = null;
        onEventPause = null;
        onEventRepeated = null;
    }

    /// <summary>
    /// A toggle: the second call resumes. The start does not move, so paused time counts as passed.
    /// </summary>
    public void Pause() => m_isRunning = !m_isRunning;

    public void Continue()
    {
        Status = TimerStatus.Running;
        m_passed = (int)(Now - m_startTimeStamp);
    }

    public void ResetTimeStamp() => m_startTimeStamp = Now;

    public void ResetStartup()
    {
        m_passed = 0;
        Status = TimerStatus.Running;
        m_repeatCount = 0;
    }

    public void DebugFastComplete()
    {
        if (m_isRunning)
            CompleteTimer();
    }

    protected override void OnFrame()
    {
        if (!m_isRunning)
            return;
        long now = Now;
        m_passed = (int)(now - m_startTimeStamp);
        if (m_passed < 0)
        {
            // The device clock went back: the cycle starts over from the new now.
            m_startTimeStamp = now;
            return;
        }
        if (m_passed >= m_duration)
            CompleteTimer();
    }

    private void CompleteTimer()
    {
        if (m_isRepeat)
        {
            m_repeatCount++;
            // The new cycle begins now, not at the old due time, so a 60-second timer first
            // checked after 200 seconds counts one repeat, not three.
            m_startTimeStamp = Now;
            onEventRepeated?.Invoke(m_id, m_repeatCount);
            return;
        }
        // Set before the handler runs, so a handler that calls Restart leaves the timer running.
        Status = TimerStatus.Complete;
        onEventComplete?.Invoke(m_id);
    }
}
