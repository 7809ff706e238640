/*
 * Runs one named routine that alternates a random wait with an attempt to fire the neighbouring
 * Triggerable. A flag keeps the loop going, and stopping both clears it and ends the routine by
 * name.
 */
using System.Collections;

namespace Cragspur.Game;

/// <summary>Fires the <see cref="Triggerable"/> beside it again and again, at random intervals.</summary>
public sealed class TriggerSequencer : Component
{
    private const string TriggerRoutineName = "CR_TriggerAfterDelay";

    public Triggerable? m_TriggerableObject;
    public bool m_TriggeringAtIntervals;
    public float m_DelayBetweenTriggersMin = 10f;
    public float m_DelayBetweenTriggersMax = 15f;
    public bool m_ActivateTimerOnStartup = true;

    protected override void OnCreated() => m_TriggerableObject = GetComponent<Triggerable>();

    protected override void OnStarted()
    {
        if (m_ActivateTimerOnStartup)
            StartTriggeringAtTimeIntervals();
    }

    public void StartTriggeringAtTimeIntervals()
    {
        m_TriggeringAtIntervals = true;
        // The name given here must match the one StopRoutine uses.
        StartRoutine(CR_TriggerAfterDelay(), TriggerRoutineName);
    }

    public void StopTriggeringAtTimeIntervals()
    {
        m_TriggeringAtIntervals = false;
        StopRoutine(TriggerRoutineName);
    }

    private IEnumerator CR_TriggerAfterDelay()
    {
        while (m_TriggeringAtIntervals)
        {
            // The wait comes first, so with the defaults nothing fires until 10 to 15 seconds
            // after starting.
            yield return Wait.Seconds(Util.Random(m_DelayBetweenTriggersMin, m_DelayBetweenTriggersMax));
            // The flag is checked again because it may have been cleared during the wait.
            if (m_TriggeringAtIntervals && m_TriggerableObject != null)
                m_TriggerableObject.AttemptToTrigger();
        }
    }
}
