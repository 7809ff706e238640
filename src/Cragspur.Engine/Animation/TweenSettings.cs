namespace Cragspur.Engine.Animation;

/// <summary>Chained settings of a tween, which keep the tween's own type: <c>t.SetEase(Ease.OutBack).OnComplete(Done)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.UseEase(ease);
        return tween;
    }

    /// <summary>Follows a curve from progress 0 to 1 instead of an ease.</summary>
    public static T SetEase<T>(this T tween, Curve curve) where T : Tween
    {
        tween.UseEase(curve);
        return tween;
    }

    /// <summary>Waits this many seconds before starting; only once, not before every loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.UseDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 for ever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.UseLoops(loops, type);
        return tween;
    }

    /// <summary>Runs on real time, ignoring the time scale and a pause of the game.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.UseRealTime(realTime);
        return tween;
    }

    /// <summary>The tween dies with this object and is found by it.</summary>
    public static T SetTarget<T>(this T tween, EngineObject? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called once when the tween starts playing, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called when the last loop ends, or when the tween is completed by hand.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called once when the tween dies, however it dies.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
