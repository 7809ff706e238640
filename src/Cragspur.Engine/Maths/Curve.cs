namespace Cragspur.Engine.Maths;

/// <summary>A key of a <see cref="Curve"/>: a value at a time with the slopes on either side.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A designer curve: cubic Hermite segments between keys. Outside its keys it holds the first or last value, at
/// infinity too; an empty curve is 0 everywhere.
/// </summary>
public sealed class Curve
{
    private CurveKey[] _keys;

    public Curve(params CurveKey[] keys)
    {
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public int Length => _keys.Length;

    public float StartTime => _keys.Length == 0 ? 0f : _keys[0].Time;

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
            return 0f;
        if (float.IsNaN(time) || time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        int hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float dt = b.Time - a.Time;
        if (dt <= 0f)
            return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        float t = (time - a.Time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>A straight line between two keys.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>Flat at both ends, smooth between.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>Keys joined by straight lines: each key's tangents point at its neighbours.</summary>
    public static Curve Polyline(params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var keys = new CurveKey[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            float outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            keys[i] = new CurveKey(sorted[i].Time, sorted[i].Value, i > 0 ? inSlope : outSlope, i < sorted.Length - 1 ? outSlope : inSlope);
        }
        return new Curve(keys);

        static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
            b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
