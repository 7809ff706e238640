namespace Cragspur.Game;

/// <summary>Counts whole turns of a falling body about the view axis, one direction at a time.</summary>
public sealed class SpinChecker
{
    public Entity? m_target;
    public float m_TotalAngle;
    public float m_LastAngle;

    public void Init(Entity? target)
    {
        m_target = target;
        Stop();
    }

    public void Stop()
    {
        m_TotalAngle = 0f;
        if (m_target != null)
            m_LastAngle = m_target.Transform.EulerAngles.Z;
    }

    /// <summary>One step of the fall; a change of direction starts the count again.</summary>
    public void Update()
    {
        if (m_target == null)
            return;
        float angle = m_target.Transform.EulerAngles.Z;
        float delta = angle - m_LastAngle;
        while (delta > 180f)
            delta -= 360f;
        while (delta < -180f)
            delta += 360f;
        m_LastAngle = angle;
        if (delta * m_TotalAngle < 0f)
        {
            m_TotalAngle = 0f;
            return;
        }
        m_TotalAngle += delta;
        int turns = 0;
        while (MathF.Abs(m_TotalAngle) >= 360f)
        {
            m_TotalAngle -= MathF.Sign(m_TotalAngle) * 360f;
            turns++;
        }
        if (turns > 0)
            GlobalEvents.OnActionEvent.Invoke(ActionType.FallingSpin, turns);
    }
}
