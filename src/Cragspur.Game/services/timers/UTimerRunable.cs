namespace Cragspur.Game;

/// <summary>
/// One countdown on the device's wall clock, kept by <see cref="UTimer"/> on an object "t_" + its id. Its start is
/// a Unix second, so it runs on while the app is closed; setting the clock back starts the cycle again.
/// </summary>
public sealed class UTimerRunable : Component
{
    public Action<string>? onEventComplete;
    public Action<string>? onEventPause;
    public Action<string, int>? onEventRepeated;
    public string m_id = string.Empty;
    public bool m_isRepeat;
    public int m_repeatCount;
    public long m_startTimeStamp;
    public int m_duration;
    public TimerStatus m_status;
    public bool m_isRunning;
    public int m_passed;

    /// <summary>Writing a known status also sets whether the timer runs; an unknown value only sets the status.</summary>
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

    public bool IsCompleted() => UTimer.GetLocalTimeStamp() - m_startTimeStamp >= m_duration;

    public bool IsRunning() => m_isRunning;

    public int PassedTime() => (int)(UTimer.GetLocalTimeStamp() - m_startTimeStamp);

    public int RestOfTime() => Math.Clamp(m_duration - PassedTime(), 0, Math.Max(0, m_duration));

    /// <summary>Starts the timer: a new start when it never ran or on <paramref name="restart"/>; a duration below 1 keeps the old one.</summary>
    public void Startup(int duration, Action<string>? onCompleteHandler, bool restart, bool isRepeat)
    {
        if (m_startTimeStamp == 0 || restart)
            m_startTimeStamp = UTimer.GetLocalTimeStamp();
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
        m_startTimeStamp = UTimer.GetLocalTimeStamp();
        m_passed = 0;
        Status = TimerStatus.Running;
        m_repeatCount = 0;
    }

    public void Stop(bool clearData)
    {
        Status = TimerStatus.Stop;
        if (!clearData)
            return;
        m_startTimeStamp = 0;
        onEventComplete = null;
    }

    /// <summary>Flips whether the timer advances; a second call resumes it.</summary>
    public void Pause() => m_isRunning = !m_isRunning;

    /// <summary>Runs on, counting the time that passed while it was stopped.</summary>
    public void Continue()
    {
        Status = TimerStatus.Running;
        m_passed = PassedTime();
    }

    public void ResetTimeStamp() => m_startTimeStamp = UTimer.GetLocalTimeStamp();

    public void ResetStartup()
    {
        m_passed = 0;
        Status = TimerStatus.Running;
        m_repeatCount = 0;
    }

    /// <summary>Ends the current cycle now when the timer runs.</summary>
    public void DebugFastComplete()
    {
        if (m_isRunning)
            m_startTimeStamp = UTimer.GetLocalTimeStamp() - m_duration;
    }

    /// <summary>After creation or restore: runs on when at least one second of its cycle is left, else stays stopped.</summary>
    public void Init()
    {
        long now = UTimer.GetLocalTimeStamp();
        m_isRunning = false;
        m_status = TimerStatus.Stop;
        m_passed = (int)(now - m_startTimeStamp);
        Entity.Name = "t_" + m_id;
        long rest = m_duration + (m_startTimeStamp - now);
        if (rest >= 0 && Math.Min(rest, m_duration) >= 1)
            Status = TimerStatus.Running;
    }

    /// <summary>"id_repeat_count_start_duration".</summary>
    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, UTimer.K_DATA_BODY_FORMAT,
        m_id, m_isRepeat ? "1" : "0", m_repeatCount, m_startTimeStamp, m_duration);

    protected override void OnFrame()
    {
        if (!m_isRunning)
            return;
        long now = UTimer.GetLocalTimeStamp();
        long passed = now - m_startTimeStamp;
        if (passed < 0)
        {
            m_startTimeStamp = now;
            return;
        }
        m_passed = (int)passed;
        if (passed < m_duration)
            return;
        if (m_isRepeat)
        {
            m_repeatCount++;
            m_startTimeStamp = now;
            onEventRepeated?.Invoke(m_id, m_repeatCount);
            return;
        }
        Status = TimerStatus.Complete;
        onEventComplete?.Invoke(m_id);
    }
}
