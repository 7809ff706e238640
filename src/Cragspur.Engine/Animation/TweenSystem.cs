namespace Cragspur.Engine.Animation;

/// <summary>Plays the free-standing tweens of a runtime in the animation stage, after routines and animators.</summary>
public sealed class TweenSystem : RuntimeSystem
{
    public const int StageOrder = AnimationSystem.StageOrder + 10;

    private readonly ActiveList<Tween> _tweens = new();

    public override int Order => StageOrder;

    /// <summary>Free-standing tweens alive now (those inside sequences are not counted).</summary>
    public int Count => _tweens.Count;

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Remove(Tween tween) => _tweens.Remove(tween);

    protected internal override void OnAnimate()
    {
        var time = Runtime.Time;
        int count = _tweens.BeginPass();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween is null)
                    continue;
                try
                {
                    tween.Step(tween.IsRealTime ? time.RealDeltaTime : time.DeltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "tween");
                    tween.KillNow();
                }
            }
        }
        finally
        {
            _tweens.EndPass();
        }
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/> (all of them for null); the number killed.</summary>
    public int Kill(EngineObject? target, bool complete)
    {
        int killed = 0;
        int count = _tweens.BeginPass();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween is null || !tween.IsActive || (target is not null && !ReferenceEquals(tween.Target, target)))
                    continue;
                tween.Kill(complete);
                killed++;
            }
        }
        finally
        {
            _tweens.EndPass();
        }
        return killed;
    }

    /// <summary>True when a live tween has this target.</summary>
    public bool IsTweening(EngineObject target)
    {
        int count = _tweens.BeginPass();
        try
        {
            for (int i = 0; i < count; i++)
                if (_tweens[i] is { IsActive: true } tween && ReferenceEquals(tween.Target, target))
                    return true;
            return false;
        }
        finally
        {
            _tweens.EndPass();
        }
    }

    protected internal override void OnShutdown() => _tweens.Clear();
}
