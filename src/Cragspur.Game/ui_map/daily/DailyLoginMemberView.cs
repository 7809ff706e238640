/*
 * Holds a placeholder entity for one rescued member until its model arrives. Create registers
 * OnModelLoaded with the daily login screen, which later hands over the model to be attached, set
 * to idle and shown. After that, Play starts a delayed crossfade through a named routine, and a
 * new Play or a Stop cancels the one still waiting.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>A rescued member's small figure in the daily bonus; its model is loaded through the screen, one a frame.</summary>
public sealed class DailyLoginMemberView : Component
{
    public Entity? m_charObj;
    public Animator? m_anim;
    public E_MemberState m_state;
    public Action<DailyLoginMemberView>? onLoadComplete;
    public string m_currentAnimKey = string.Empty;
    public bool m_isAnimPlaying;
    private string m_memberId = string.Empty;

    public Transform? Parent => Transform.Parent;

    public float LocalScale
    {
        get => Transform.LocalScale.X;
        set => Transform.LocalScale = new Vector3(value);
    }

    public Vector3 LocalPostition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public bool Active
    {
        get => Entity.ActiveSelf;
        set => Entity.SetActive(value);
    }

    public static DailyLoginMemberView Create(int memberId, Action<DailyLoginMemberView>? callback, Transform parent)
    {
        string id = memberId.ToString(CultureInfo.InvariantCulture);
        var entity = new Entity("Member_" + id, parent.Entity);
        var view = entity.Add(new DailyLoginMemberView { onLoadComplete = callback, m_memberId = id });
        UIDailyLoginScreen.AddLoadCallback(id, view.OnModelLoaded);
        return view;
    }

    private void OnModelLoaded(string id, Entity model)
    {
        // The callback receives the id of the loaded model, and a model for another member is
        // ignored.
        if (id != m_memberId)
            return;
        m_charObj = model;
        model.Transform.SetParent(Transform, worldPositionStays: false);
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Name = id;
        var member = model.GetComponentInChildren<MemberAnimator>(true);
        m_anim = member == null ? null : member.m_animator;
        if (m_anim != null)
            m_anim.Play("idle_01");
        m_state = E_MemberState.Idle;
        // Showing happens here because the owner may have hidden the placeholder while its model
        // was loading.
        Entity.SetActive(true);
        onLoadComplete?.Invoke(this);
    }

    public void Play(string key, float delay)
    {
        if (m_isAnimPlaying)
            Stop();
        m_currentAnimKey = key;
        // Stays true after the routine has finished, until Stop clears it, so a second Play goes
        // through Stop first.
        m_isAnimPlaying = true;
        StartRoutine(CR_Play(key, delay), nameof(CR_Play));
    }

    private IEnumerator CR_Play(string key, float delay)
    {
        if (delay <= 0f)
            yield return null;
        else
            yield return Wait.Seconds(delay);
        // The delay serves twice, as the wait and as the crossfade argument, which is kept at 0.01
        // or more. A key the animator lacks leaves the current animation running.
        if (m_anim != null && m_anim.HasState(key))
            m_anim.CrossFade(key, Math.Max(0.01f, delay));
    }

    public void Stop()
    {
        m_isAnimPlaying = false;
        StopRoutine(nameof(CR_Play));
    }
}
