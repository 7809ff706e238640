/*
 * Plays the ParticleEmitter on the same entity when the start sequence or a dialogue finishes, and
 * stops it when PerformTriggeredAction is called; without an emitter these calls do nothing.
 */
namespace Cragspur.Game;

/// <summary>Starts a particle effect when the level's start sequence or a dialogue ends, and stops it when triggered.</summary>
public sealed class ParticleAction : Component, ITriggerable
{
    public ParticleEmitter? m_ParticleSystem;

    private bool _subscribed;

    protected override void OnCreated() => m_ParticleSystem = GetComponent<ParticleEmitter>();

    protected override void OnStarted()
    {
        LevelManager.OnStartSequenceFinished += HandleStartSequenceFinished;
        P_DialogManager.OnDialogFinished += HandleDialogFinished;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // Nothing was added if OnStarted never ran; otherwise the handlers must come off, or the
        // events would still call a destroyed component.
        if (!_subscribed)
            return;
        LevelManager.OnStartSequenceFinished -= HandleStartSequenceFinished;
        P_DialogManager.OnDialogFinished -= HandleDialogFinished;
    }

    private void HandleStartSequenceFinished()
    {
        // While the first dialogue is up the effect waits, and HandleDialogFinished starts it
        // instead.
        if (!P_DialogManager.IsFirstDialogShowing && m_ParticleSystem != null)
            m_ParticleSystem.Play();
    }

    private void HandleDialogFinished()
    {
        if (m_ParticleSystem != null)
            m_ParticleSystem.Play();
    }

    public void PerformTriggeredAction()
    {
        if (m_ParticleSystem != null)
            m_ParticleSystem.Stop(true);
    }
}
