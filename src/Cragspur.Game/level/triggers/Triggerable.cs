namespace Cragspur.Game;

/// <summary>
/// Sits on the object of a thing that acts (an avalanche, a collapsing block, the flag) and passes a trigger on to
/// every component there that implements <see cref="ITriggerable"/>, by default once a life.
/// </summary>
public sealed class Triggerable : SceneObject
{
    public List<ITriggerable> m_TriggerableObjects = new();
    public bool m_TriggerableOnlyOncePerLife = true;
    public bool m_TriggerOnStartup;

    public bool m_TriggeredThisLife { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Util.GetInterfaces(out m_TriggerableObjects, Entity);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (m_TriggerOnStartup)
            AttemptToTrigger();
    }

    public void AttemptToTrigger()
    {
        if (m_TriggeredThisLife && m_TriggerableOnlyOncePerLife)
            return;
        for (int i = 0; i < m_TriggerableObjects.Count; i++)
            m_TriggerableObjects[i].PerformTriggeredAction();
        m_TriggeredThisLife = true;
    }

    public override void Reset()
    {
        base.Reset();
        m_TriggeredThisLife = false;
    }
}
