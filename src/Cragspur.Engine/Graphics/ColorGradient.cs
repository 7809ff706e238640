namespace Cragspur.Engine.Graphics;

/// <summary>Colours at points from 0 to 1, blended linearly between them and held beyond the first and last.</summary>
public sealed class ColorGradient
{
    private readonly Key[] _keys;

    /// <summary>A colour at a point of the gradient.</summary>
    public readonly record struct Key(float Time, Color Color);

    public ColorGradient(params Key[] keys)
    {
        _keys = (Key[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From one colour at 0 to another at 1.</summary>
    public static ColorGradient Between(Color start, Color end) => new(new Key(0f, start), new Key(1f, end));

    public IReadOnlyList<Key> Keys => _keys;

    public Color Evaluate(float t)
    {
        if (_keys.Length == 0)
            return Color.White;
        if (t <= _keys[0].Time)
            return _keys[0].Color;
        for (int i = 1; i < _keys.Length; i++)
        {
            var k = _keys[i];
            if (t > k.Time)
                continue;
            var prev = _keys[i - 1];
            float span = k.Time - prev.Time;
            return span <= 0f ? k.Color : Color.Lerp(prev.Color, k.Color, (t - prev.Time) / span);
        }
        return _keys[^1].Color;
    }
}
