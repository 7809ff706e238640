namespace Cragspur.Game;

/// <summary>Plays a member model's animation states by name.</summary>
public sealed class MemberAnimator : Component
{
    public Animator? m_Animator;

    public void SetUnscaledTimeUpdate()
    {
        if (m_Animator != null)
            m_Animator.UpdateMode = AnimatorUpdateMode.RealTime;
    }

    public void Play(MemberAnimatorStates state, int layer)
    {
        if (m_Animator != null)
            m_Animator.Play(state.ToString());
    }
}
