/*
 * Sends a fist to its target in a straight tween, reports the hit through the caller's callback,
 * then carries on past it. Punch has to come first, because it sets the end point and direction
 * that Extend uses. The clip plays alongside the tweens, and its end event removes the entity.
 */
namespace Cragspur.Game;

/// <summary>
/// The repulsor's flying fist: it shoots at a target, strikes it, follows through a little further and removes itself
/// when its clip ends.
/// </summary>
public sealed class GadgetPunchFist : Component
{
    public const string PunchState = "Punch";
    public const string EndKey = "end";

    public Animator? m_animator;
    public float time = 0.1f;
    public float distance = 10f;
    public ParticleEmitter? m_pfx;
    public Vector3 normal;
    public Vector3 m_end;

    public void Punch(Entity target, Action? onPunched)
    {
        var t = target.Transform.Position;
        if (m_pfx != null)
            m_pfx.Transform.Position = new Vector3(t.X, t.Y, -1f);
        if (m_animator != null)
        {
            var look = t - m_animator.Transform.Position;
            if (look.LengthSquared() > 1e-10f)
                m_animator.Transform.Rotation = MathUtil.LookRotation(look, -Vector3.UnitZ);
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, -1f);
        m_end = new Vector3(t.X, t.Y, -1f);
        var flat = new Vector2(m_end.X - p.X, m_end.Y - p.Y);
        float d = flat.Length();
        // A fist already on its target has no direction. Zero makes Extend stay at m_end and
        // avoids dividing by almost nothing.
        normal = d <= 1e-5f ? Vector3.Zero : new Vector3(flat / d, 0f);
        Transform.MoveTo(m_end, time).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            onPunched?.Invoke();
            Extend();
        });
        if (m_animator != null)
        {
            var relay = m_animator.GetComponent<AnimEvent>();
            if (relay == null)
                relay = m_animator.Entity.Add(new AnimEvent());
            // Assigned, not added, so a relay that was already there reports to this fist alone.
            relay.onEventHandler = OnFrameEvent;
            m_animator.Play(PunchState);
        }
    }

    public void Extend()
    {
        PlayPfx();
        Transform.MoveTo(m_end + normal * distance, time).SetEase(Ease.Linear).SetTarget(this);
    }

    public void PlayPfx()
    {
        if (m_pfx != null)
            m_pfx.Play();
    }

    public void OnFrameEvent(string key)
    {
        if (key == EndKey)
            AutoDestroy();
    }

    public void AutoDestroy() => Destroy(Entity);

    /// <summary>
    /// Ends the tweens tagged with SetTarget(this), since the clip can end while one is still
    /// running.
    /// </summary>
    protected override void OnDestroyed() => Tweens.Kill(this);
}
