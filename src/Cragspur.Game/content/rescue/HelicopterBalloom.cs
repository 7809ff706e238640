/*
 * Watches how far a helicopter's anchor moves and turns the body to match. Each frame CheckStatus
 * asks HasMoved, which compares the anchor with a position sampled about every tenth of a second,
 * and starts a turn when the answer no longer fits the status. The turn's completion callback then
 * sets the settled status.
 */
namespace Cragspur.Game;

/// <summary>Tilts a helicopter's body while it hovers and levels it while it travels.</summary>
public sealed class HelicopterBalloom : Component
{
    /// <summary>
    /// Runs in a ring: Idle, StartFly, Flying, StopFly, Idle. CheckStatus acts only on Idle and
    /// Flying, so a turn under way is never interrupted by another.
    /// </summary>
    public enum FlyingStatus
    {
        Idle = 0,
        Flying = 1,
        StartFly = 2,
        StopFly = 3,
    }

    public const string K_ANCHOR_NAME = "HelicopterAnchor";
    private const string BodyName = "Body";
    private const float SampleSeconds = 0.1f;
    private const float MovedDistance = 0.1f;
    private const float TurnSeconds = 1f;
    private static readonly Vector3 HoverTilt = new(0f, 0f, 15f);

    public Transform? m_body;
    public Transform? m_anchor;
    public Vector3 m_lastPos;
    public float m_timePassed;
    public FlyingStatus m_status;

    protected override void OnStarted()
    {
        m_lastPos = Transform.Position;
        m_body ??= Entity.FindChild(BodyName)?.Transform;
        m_anchor ??= FindAnchor();
    }

    private Transform? FindAnchor()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.Entity.Name == K_ANCHOR_NAME)
                return t;
        // With no ancestor of that name the direct parent serves; without a parent the result is
        // null and HasMoved answers false.
        return Transform.Parent;
    }

    protected override void OnFrame() => CheckStatus();

    public bool HasMoved()
    {
        m_anchor ??= FindAnchor();
        if (m_anchor is null)
            return false;
        if (m_timePassed < SampleSeconds)
        {
            m_timePassed += Time.DeltaTime;
        }
        else
        {
            m_timePassed = 0f;
            m_lastPos = m_anchor.Position;
        }
        // More than 0.1 units within a 0.1 second sample means roughly one unit per second, so
        // slower drift counts as hovering.
        return Vector3.Distance(m_lastPos, m_anchor.Position) > MovedDistance;
    }

    public void CheckStatus()
    {
        bool moved = HasMoved();
        if (moved && m_status == FlyingStatus.Idle)
            StartMove();
        else if (!moved && m_status == FlyingStatus.Flying)
            StopMove();
    }

    public void StartMove()
    {
        m_status = FlyingStatus.StartFly;
        // Without a body no turn runs, so no callback moves the status on from StartFly.
        if (m_body is null)
            return;
        m_body.LocalRotateTo(Vector3.Zero, TurnSeconds).SetEase(Ease.Linear).OnComplete(() => m_status = FlyingStatus.Flying);
    }

    public void StopMove()
    {
        m_status = FlyingStatus.StopFly;
        if (m_body is null)
            return;
        m_body.LocalRotateTo(HoverTilt, TurnSeconds).SetEase(Ease.Linear).OnComplete(() => m_status = FlyingStatus.Idle);
    }
}
