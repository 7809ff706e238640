namespace Cragspur.Game;

/// <summary>A figure that only stands about: it goes back to its idle animation every few seconds.</summary>
public sealed class Human : LivingThing
{
    private const float FirstIdleSeconds = 1f;
    private const float IdleEverySeconds = 3f;

    public Animator? m_Animator;

    protected override void OnCreated()
    {
        base.OnCreated();
        InvokeRepeating(SetIdle, FirstIdleSeconds, IdleEverySeconds);
    }

    private void SetIdle() => ChangeBehaviourState(BehaviourState.Idle);

    public override bool ChangeBehaviourState(BehaviourState newState)
    {
        base.ChangeBehaviourState(newState);
        if (newState is BehaviourState.None or BehaviourState.Idle && m_Animator != null)
            m_Animator.CrossFade(Animal.AnimIdle, 0.3f);
        return true;
    }
}
