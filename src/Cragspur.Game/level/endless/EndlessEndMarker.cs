/*
 * Reports the end of an endless sub-level through GlobalEvents.OnEndlessSubLevelEnd, with
 * m_SceneIndex as the argument. PerformTriggeredAction raises the event; after a resurrection the
 * handler checks whether the hero is already above a marker that has not fired yet and, if so,
 * asks the Triggerable to trigger. Reset clears the count and restarts the short ignore period, so
 * the marker can be used again.
 */
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The top of an endless sub-level: when the hero's trigger reaches it, it tells the endless manager that the
/// sub-level it ends has been passed. A marker the hero passed while being flown back after a resurrection counts too.
/// </summary>
public sealed class EndlessEndMarker : SceneObject, ITriggerable
{
    private const float IgnoreAfterResetSeconds = 0.1f;

    public Triggerable? m_Triggerable;
    public int m_NumTimesTriggeredEvent;
    public float m_creatTime;
    public int m_SceneIndex;

    private bool _subscribed;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Triggerable = GetComponent<Triggerable>();
        m_creatTime = Time.RealTime;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        IntroSequence.OnPlayerResurrectionFinished += HandleEventPlayerResurrectionFinished;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_subscribed)
            IntroSequence.OnPlayerResurrectionFinished -= HandleEventPlayerResurrectionFinished;
    }

    public override void Reset()
    {
        base.Reset();
        m_NumTimesTriggeredEvent = 0;
        m_creatTime = Time.RealTime;
    }

    public void PerformTriggeredAction()
    {
        // Triggers just after creation or Reset are dropped: one at 0.05 s is ignored, one at 0.2
        // s counts.
        if (Time.RealTime - m_creatTime < IgnoreAfterResetSeconds)
            return;
        // Only the count and the log are limited to the first trigger; the event below goes out
        // for each accepted one, so its listeners must cope with repeats.
        if (m_NumTimesTriggeredEvent == 0)
        {
            m_NumTimesTriggeredEvent = 1;
            Log.Info("End marker triggered: " + Entity.Name + ", instance id: " + Entity.GetHashCode() + ", num times triggered: " + m_NumTimesTriggeredEvent);
        }
        GlobalEvents.OnEndlessSubLevelEnd.Invoke(m_SceneIndex);
    }

    private void HandleEventPlayerResurrectionFinished(Vector2 position)
    {
        var level = LevelManager.instance;
        var hero = level != null ? level.m_Player : null;
        if (m_NumTimesTriggeredEvent != 0 || hero == null || m_Triggerable == null)
            return;
        float heroY = hero.Transform.Position.Y;
        // At or below the marker the hero still has to climb through it, so the normal trigger
        // will do.
        if (heroY <= Transform.Position.Y)
            return;
        Log.Info("Triggering endlessMarker on resurrect since it's y position is " + Transform.Position.Y + " but player is above at " + heroY);
        m_Triggerable.AttemptToTrigger();
    }
}
