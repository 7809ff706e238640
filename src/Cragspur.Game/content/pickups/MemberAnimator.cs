namespace Cragspur.Game;

/// <summary>Plays a member's actions on the model's animator, with the controller the members share.</summary>
public sealed class MemberAnimator : Component
{
    public Entity? m_modelObject;
    public Entity? m_glassObject;
    public Entity? m_faceObject;
    public Entity? m_poroObejct;
    public Animator? m_animator;
    public string m_controllerPath = string.Empty;
    public MemberAnimatorStates m_state;
    public bool m_canCastShadow;

    protected override void OnCreated() => SetupAnimatior();

    protected override void OnDeactivated() => Stop();

    public void SetupAnimatior()
    {
        if (m_animator == null || Global.MemberConfig is not { } members)
            return;
        members.GetMemberController(m_controllerPath)?.ApplyTo(m_animator);
    }

    /// <summary>Plays an action, at once or over a cross-fade, and answers the length in seconds of the state now playing.</summary>
    public float Play(MemberAnimatorStates state, float fadeIn)
    {
        if (m_animator == null)
            return 0f;
        string name = StateName(state);
        if (fadeIn <= 0f)
            m_animator.Play(name);
        else
            m_animator.CrossFade(name, fadeIn);
        m_state = state;
        return m_animator.CurrentLength;
    }

    public void Stop()
    {
        if (m_animator != null)
            m_animator.Stop();
    }

    /// <summary>Animates on real time, also while the game is paused (for screens that show members).</summary>
    public void SetUnscaledTimeUpdate()
    {
        if (m_animator != null)
            m_animator.UpdateMode = AnimatorUpdateMode.RealTime;
    }

    public bool CanCastShadow
    {
        get => m_canCastShadow;
        set
        {
            m_canCastShadow = value;
            var root = m_modelObject != null ? m_modelObject : Entity;
            foreach (var renderer in root.GetComponentsInChildren<Renderer>(true))
                renderer.CastShadows = value;
        }
    }

    public static string StateName(MemberAnimatorStates state) => state.ToString().ToLowerInvariant();
}
