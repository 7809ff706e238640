namespace Cragspur.Game;

/// <summary>The time-limit level's badge: a tick once completed, else a clock that bobs every so often.</summary>
public sealed class LevelTimeLimitStarRating : UIGroup
{
    public const float BobHigh = 14f;
    public const float BobLow = 2.7f;
    public const float FirstBobDelay = 2f;
    public const float BobRepeatSeconds = 1.5f;

    public Image? TimeLimitIma;
    public Image? DuihaoIma;
    public float TimeD = 0.15f;

    private Tween? _nextBob;
    private Sequence? _bob;

    protected override void OnDestroyed() => StopBobbing();

    /// <summary>Completed shows the tick; running hides it and starts the clock's bob two seconds later.</summary>
    public void SetDuihao(bool IsCom)
    {
        StopBobbing();
        if (DuihaoIma is not null)
            DuihaoIma.Entity.SetActive(IsCom);
        if (TimeLimitIma is not null)
            TimeLimitIma.Entity.SetActive(!IsCom);
        if (!IsCom)
            _nextBob = Tweens.DelayedCall(FirstBobDelay, PlayTimeIconBob).SetTarget(Entity);
    }

    /// <summary>One bob of the clock, up and down twice; the next one follows 1.5 s after this one began.</summary>
    public void PlayTimeIconBob()
    {
        if (TimeLimitIma is null || TimeLimitIma == null)
            return;
        var icon = TimeLimitIma.Transform;
        var bob = Tweens.Sequence();
        bob.Append(icon.LocalMoveYTo(BobHigh, TimeD).SetEase(Ease.OutCubic));
        bob.Append(icon.LocalMoveYTo(BobLow, TimeD));
        bob.Append(icon.LocalMoveYTo(BobHigh, TimeD));
        bob.Append(icon.LocalMoveYTo(BobLow, TimeD));
        _bob = bob;
        _nextBob = Tweens.DelayedCall(BobRepeatSeconds, PlayTimeIconBob).SetTarget(Entity);
    }

    /// <summary>Kept for the screens that call it; the badge shows no such style.</summary>
    public void showHB(StyleSubType stype, string Num)
    {
        _ = stype;
        _ = Num;
    }

    private void StopBobbing()
    {
        if (_nextBob is { IsActive: true })
            _nextBob.Kill();
        if (_bob is { IsActive: true })
            _bob.Kill();
        _nextBob = null;
        _bob = null;
    }
}
