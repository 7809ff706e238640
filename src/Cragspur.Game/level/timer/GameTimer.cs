/*
 * Derives the climbing time by subtraction and needs no per-frame update: the current game time
 * less everything that did not count. Begin stores the start moment as that uncounted total, Pause
 * notes when it began, and Resume adds the finished pause. Calls that do not fit the current state
 * log a warning, and apart from Begin they change nothing.
 */
namespace Cragspur.Game;

/// <summary>
/// How long the hero has been climbing in this level, leaving out the time before the climb and every pause. It
/// reads scaled game time, so slow motion slows it and a time scale of zero stops it.
/// </summary>
public sealed class GameTimer : Component
{
    public float m_LastCompletedPauseDuration;
    /// <summary>
    /// Start moment plus all finished pauses. Begin at 10, pause at 25 and resume at 30 make it 15,
    /// so at 40 GetTime gives 25: 15 seconds before the pause and 10 after.
    /// </summary>
    public float m_TotalNonActiveTime;
    public float m_LastTimePaused;

    public TimerState m_TimerState { get; private set; } = TimerState.InActive;

    private static float Now => Time.GameTime;

    public void Begin()
    {
        // Only a warning: a timer already running or paused is restarted from zero.
        if (m_TimerState != TimerState.InActive)
            Log.Warning("Starting timer but it's previous state was not InActive.");
        m_TotalNonActiveTime = Now;
        m_LastCompletedPauseDuration = 0f;
        m_TimerState = TimerState.Running;
    }

    public void Pause()
    {
        switch (m_TimerState)
        {
            case TimerState.Running:
                m_TimerState = TimerState.Paused;
                m_LastTimePaused = Now;
                break;
            case TimerState.Paused:
                Log.Warning("Trying to pause timer but it's currently already paused. Doing nothing.");
                break;
            default:
                Log.Warning("Trying to pause timer but it's not currently running. Doing nothing.");
                break;
        }
    }

    public void Resume()
    {
        switch (m_TimerState)
        {
            case TimerState.Paused:
                // Must be read before the state turns to Running, since outside a pause the method
                // returns 0.
                float pause = GetCurrentPauseDuration();
                m_LastCompletedPauseDuration = pause;
                m_TotalNonActiveTime += pause;
                m_TimerState = TimerState.Running;
                break;
            case TimerState.Running:
                Log.Warning("Trying to resume timer but it's currently not paused. Doing nothing.");
                break;
            default:
                Log.Warning("Trying to resume timer but it's not currently running. Doing nothing.");
                break;
        }
    }

    public void Stop()
    {
        if (m_TimerState == TimerState.InActive)
        {
            Log.Warning("Trying to stop timer but it's not currently running. Doing nothing.");
            return;
        }
        // GetTime returns 0 from here on, so a caller who wants the final time must read it before
        // stopping.
        m_TimerState = TimerState.InActive;
    }

    public float GetCurrentPauseDuration()
    {
        switch (m_TimerState)
        {
            case TimerState.Paused:
                return Now - m_LastTimePaused;
            case TimerState.Running:
                Log.Warning("Trying to get current pause duration but timer isn't paused, it's currently running. Returning 0.");
                return 0f;
            default:
                Log.Warning("Trying to get pause duration but timer not currently running. Returning 0.");
                return 0f;
        }
    }

    public float GetTime()
    {
        switch (m_TimerState)
        {
            case TimerState.Running:
                return Now - m_TotalNonActiveTime;
            case TimerState.Paused:
                // Now cancels out, which freezes the result at the moment of pausing: 25 - 10 = 15
                // in the example above.
                return Now - m_TotalNonActiveTime - (Now - m_LastTimePaused);
            default:
                Log.Warning("Trying to get timer value but it's not currently running. Returning 0.");
                return 0f;
        }
    }
}
