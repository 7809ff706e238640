namespace Cragspur.Engine.Particles;

/// <summary>A colour at a time, a key of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientKey(float Time, Color Color);

/// <summary>Colours blended linearly between keys over 0 to 1; outside the keys it holds the end colours.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] _keys;

    public Gradient(params GradientKey[] keys)
    {
        _keys = keys.Length == 0 ? [new GradientKey(0f, Color.White)] : keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<GradientKey> Keys => _keys;

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    /// <summary>One colour, fading from full to no alpha.</summary>
    public static Gradient FadeOut(Color color) => Between(color, color.WithAlpha(0f));

    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (float.IsNaN(t) || t <= keys[0].Time)
            return keys[0].Color;
        if (t >= keys[^1].Time)
            return keys[^1].Color;
        int hi = 1;
        while (keys[hi].Time < t)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Time) / span);
    }
}
