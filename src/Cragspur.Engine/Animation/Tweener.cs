namespace Cragspur.Engine.Animation;

/// <summary>
/// A tween of one value from where it stands when the tween starts (after its delay) to an end value, through a getter
/// and a setter.
/// </summary>
public abstract class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _endGiven;
    private T _from = default!;
    private bool _hasFrom;
    private bool _relative;

    private protected Tweener(TweenSystem? system, Func<T> getter, Action<T> setter, T end, float duration)
        : base(system, duration)
    {
        _getter = getter;
        _setter = setter;
        _endGiven = end;
        EndValue = end;
        UseEase(Ease.OutQuad);
    }

    /// <summary>The value the tween started from; set when it starts.</summary>
    public T StartValue { get; private set; } = default!;

    public T EndValue { get; private set; }

    /// <summary>Starts from this value instead of the value found when the tween starts.</summary>
    public Tweener<T> From(T start)
    {
        _from = start;
        _hasFrom = true;
        return this;
    }

    /// <summary>Takes the end value as a change from the start value.</summary>
    public Tweener<T> Relative()
    {
        _relative = true;
        return this;
    }

    private protected override void OnBegin()
    {
        StartValue = _hasFrom ? _from : _getter();
        EndValue = _relative ? Add(StartValue, _endGiven) : _endGiven;
    }

    private protected override void Apply(int loop, float from, float to, bool fromLoopStart)
    {
        float eased = EasedProgress(loop, to);
        _setter(ValueAt(eased, LoopType == LoopType.Incremental ? loop : 0));
    }

    /// <summary>The value at eased progress <paramref name="progress"/>, <paramref name="incrementalLoops"/> whole changes on.</summary>
    private protected virtual T ValueAt(float progress, int incrementalLoops) =>
        Lerp(StartValue, EndValue, incrementalLoops + progress);

    /// <summary>Unclamped, so that eases that overshoot do.</summary>
    private protected abstract T Lerp(T a, T b, float t);

    private protected abstract T Add(T a, T b);
}

internal sealed class FloatTweener(TweenSystem? system, Func<float> getter, Action<float> setter, float end, float duration)
    : Tweener<float>(system, getter, setter, end, duration)
{
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    private protected override float Add(float a, float b) => a + b;
}

internal sealed class Vector2Tweener(TweenSystem? system, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : Tweener<Vector2>(system, getter, setter, end, duration)
{
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal class Vector3Tweener(TweenSystem? system, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : Tweener<Vector3>(system, getter, setter, end, duration)
{
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal sealed class ColorTweener(TweenSystem? system, Func<Color> getter, Action<Color> setter, Color end, float duration)
    : Tweener<Color>(system, getter, setter, end, duration)
{
    private protected override Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}

/// <summary>Turns from the start rotation to the end one the short way round.</summary>
internal sealed class RotationTweener(TweenSystem? system, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
    : Tweener<Quaternion>(system, getter, setter, end, duration)
{
    // Slerp takes t beyond 0 and 1 along the same arc, so overshooting eases overshoot the turn.
    private protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    private protected override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);
}
