namespace Cragspur.Game;

/// <summary>Swings its object along local x and back for ever, snapping at each end, to make an effect pulse.</summary>
public sealed class ParticlePulse : Component
{
    public float pulseInterval = 0.5f;
    public float offsetX = 5f;

    protected override void OnStarted() =>
        Transform.LocalMoveXTo(offsetX, pulseInterval).SetEase(Ease.InBack).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
}
