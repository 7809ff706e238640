namespace Cragspur.Game;

/// <summary>
/// One hint of a chain of hands in a level, pointing where to tap next. The first of a chain shows when the level's
/// start sequence finishes; when the hero reaches its trigger it goes and the next one shows.
/// </summary>
public sealed class TutorialHandGuide : Component
{
    public Entity? m_nextHandGuide;
    public bool isFirst;
    public ActionTrigger? m_trigger;

    private bool _subscribed;

    protected override void OnCreated()
    {
        LevelManager.OnStartSequenceFinished += HandleStartSequenceFinished;
        _subscribed = true;
        if (m_nextHandGuide != null)
            m_nextHandGuide!.SetActive(false);
        if (m_trigger != null)
            m_trigger!.onTriggerActivated = HandleTrigger;
        if (isFirst)
            Entity.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            LevelManager.OnStartSequenceFinished -= HandleStartSequenceFinished;
        _subscribed = false;
    }

    private void HandleStartSequenceFinished()
    {
        if (isFirst && this != null)
            Entity.SetActive(true);
    }

    private void HandleTrigger()
    {
        // Only the hint on view moves the chain on; a trigger passed again later changes nothing.
        if (this == null || !Entity.ActiveSelf)
            return;
        Entity.SetActive(false);
        if (m_nextHandGuide != null)
            m_nextHandGuide!.SetActive(true);
    }
}
