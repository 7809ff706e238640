namespace Cragspur.Engine.Animation;

/// <summary>
/// Makes and controls tweens of the current runtime. Value tweens read their start when they start playing; a tween
/// with a target dies with it. The transform helpers are also extension methods (<c>transform.ScaleTo(1.2f, 0.2f)</c>)
/// and target the transform's entity.
/// </summary>
public static partial class Tweens
{
    private static TweenSystem System => Runtime.Current.GetSystem<TweenSystem>();

    /// <summary>Free-standing tweens alive now.</summary>
    public static int ActiveCount => Runtime.Current.FindSystem<TweenSystem>()?.Count ?? 0;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new FloatTweener(System, getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new Vector2Tweener(System, getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new Vector3Tweener(System, getter, setter, end, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ColorTweener(System, getter, setter, end, duration);

    /// <summary>An empty sequence to fill with Append, Join and Insert.</summary>
    public static Sequence Sequence() => new(System);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, as a tween that can be killed or run on real time.</summary>
    public static Tween DelayedCall(float delay, Action callback)
    {
        float unused = 0f;
        return new FloatTweener(System, () => unused, v => unused = v, 0f, 0f).SetDelay(delay).OnComplete(callback);
    }

    /// <summary>Kills every free-standing tween with this target; the number killed.</summary>
    public static int Kill(EngineObject target, bool complete = false) =>
        Runtime.Current.FindSystem<TweenSystem>()?.Kill(target, complete) ?? 0;

    /// <summary>Jumps every tween with this target to its end and kills it.</summary>
    public static int Complete(EngineObject target) => Kill(target, true);

    public static bool IsTweening(EngineObject target) => Runtime.Current.FindSystem<TweenSystem>()?.IsTweening(target) ?? false;
}
