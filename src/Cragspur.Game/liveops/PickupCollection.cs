/*
 * Drives a person's gestures from a pool of states that is swapped with the setting. OnCreated
 * fills the mountain pool, and StayInCollection replaces it when the model is shown in the
 * collection room. Each frame UpdateIdleBehaviour checks whether the next gesture is due, draws
 * one and hands it to ChangeBehaviourState, which maps it to an animator state. RoleJump suspends
 * that loop for a moment so that its jump is not cut short.
 */
namespace Cragspur.Game;

/// <summary>
/// A member's pickup model: between 3.5 and 5 seconds apart it plays a gesture drawn from its pool, the waves of
/// someone stranded on the mountain or, in the collection room, the claps and bows of someone safe.
/// </summary>
public sealed class PickupCollection : Pickup
{
    public const float CrossFadeSeconds = 0.3f;
    public const float JumpRecoverSeconds = 0.4f;
    /// <summary>
    /// Four waves beside one idle in the pool, so a fair draw waves four times out of five.
    /// </summary>
    private const int MountainWaveShare = 4;

    public string id = string.Empty;
    public CollectCategory m_Category = CollectCategory.Human;
    /// <summary>
    /// Compared with game time. It starts at 0, so the first gesture comes on the first frame with
    /// a later time, without an initial wait.
    /// </summary>
    public float m_TimeToNextPlayIdle;
    /// <summary>
    /// Despite the names, these two bound the seconds between gestures; no sound is played here.
    /// </summary>
    public float m_MinTimeBetweenIdleSound = 3.5f;
    public float m_MaxTimeBetweenIdleSound = 5f;
    public Animator? m_Animator;
    public List<HelperBehaviourState> helperIdleStates = new();
    public bool isUpdateIdleBehaviourOn = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        StayInMountain();
    }

    protected override void OnFrame() => UpdateIdleBehaviour();

    protected override void OnDestroyed()
    {
        // This class never subscribes itself; whoever shows the model may attach RoleJump.
        // Removing a handler that was not attached does nothing.
        UIDailyLoginScreen.OnRoleJumpAction -= RoleJump;
        base.OnDestroyed();
    }

    public void StayInMountain()
    {
        helperIdleStates.Clear();
        helperIdleStates.Add(HelperBehaviourState.Idle);
        for (int i = 0; i < MountainWaveShare; i++)
            helperIdleStates.Add(HelperBehaviourState.MountainWave);
    }

    /// <summary>Stands the person in the collection room: the pool of a safe person, no glow, nothing to pick up.</summary>
    public void StayInCollection()
    {
        helperIdleStates.Clear();
        helperIdleStates.AddRange([HelperBehaviourState.Idle, HelperBehaviourState.Clap, HelperBehaviourState.Bow,
            HelperBehaviourState.Wave, HelperBehaviourState.Jump, HelperBehaviourState.Nod]);
        if (m_ParticlesGlow != null)
            m_ParticlesGlow!.Entity.SetActive(false);
        if (m_ParticlesCollectPickup != null)
            m_ParticlesCollectPickup!.Entity.SetActive(false);
        // With the trigger off, a person on display cannot be collected by touch.
        if (m_TriggerCollider != null)
            m_TriggerCollider!.Enabled = false;
    }

    public void UpdateIdleBehaviour()
    {
        if (!isUpdateIdleBehaviourOn || m_Category != CollectCategory.Human || helperIdleStates.Count == 0)
            return;
        float now = Time.GameTime;
        if (now <= m_TimeToNextPlayIdle)
            return;
        // Counted from now and not from the missed due time, so a long pause does not cause a
        // burst of gestures. At 10 seconds the next falls between 13.5 and 15.
        m_TimeToNextPlayIdle = now + Util.Random(m_MinTimeBetweenIdleSound, m_MaxTimeBetweenIdleSound);
        ChangeBehaviourState(helperIdleStates[Util.Random(0, helperIdleStates.Count)]);
    }

    /// <summary>The animator state a gesture plays; none for the states the model has no clip for.</summary>
    public static string? AnimatorState(HelperBehaviourState state) => state switch
    {
        HelperBehaviourState.None or HelperBehaviourState.Idle => "Idle",
        HelperBehaviourState.Clap => "Clap",
        HelperBehaviourState.Bow => "Bow",
        HelperBehaviourState.Wave => "Wave",
        HelperBehaviourState.Jump => "Jump",
        HelperBehaviourState.Nod => "Nod",
        HelperBehaviourState.MountainWave => "MountainWave",
        HelperBehaviourState.MountainHang => "SideHang",
        HelperBehaviourState.MountainDown => "MountainDown",
        _ => null,
    };

    public void ChangeBehaviourState(HelperBehaviourState state)
    {
        // A gesture without a mapping, such as MountainStandShake, or one this model's animator
        // lacks, leaves the current animation running.
        if (m_Animator == null || AnimatorState(state) is not { } name || !m_Animator!.HasState(name))
            return;
        // A jump starts at once, while the others blend in from the current pose.
        if (state == HelperBehaviourState.Jump)
            m_Animator.Play(name);
        else
            m_Animator.CrossFade(name, CrossFadeSeconds);
    }

    public void SetActiveStateOfAnyLinkedMeshes(bool on)
    {
        if (m_Animator != null)
        {
            foreach (var renderer in m_Animator!.Entity.GetComponentsInChildren<Renderer>(true))
                renderer.Enabled = on;
            // A model with an animator is switched through the renderers beneath it, and the
            // single pickup renderer is used only when there is none.
            return;
        }
        if (m_PickupObjectRenderer != null)
            m_PickupObjectRenderer!.Enabled = on;
    }

    public void RoleJump()
    {
        // Switched off before the jump starts, so no drawn gesture can replace it. The due time is
        // not moved, so a gesture that fell due meanwhile plays as soon as the loop resumes.
        isUpdateIdleBehaviourOn = false;
        ChangeBehaviourState(HelperBehaviourState.Jump);
        Invoke(SetUpdateIdleBehaviourOn, JumpRecoverSeconds);
    }

    public void SetUpdateIdleBehaviourOn() => isUpdateIdleBehaviourOn = true;
}
