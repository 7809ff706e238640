namespace Cragspur.Harness.Bench;

/// <summary>Per-frame figures gathered over a stretch of play, with the statistics the bench reports.</summary>
public sealed class FrameSamples
{
    private readonly List<double> _values = new();

    public int Count => _values.Count;

    public double Total { get; private set; }

    public void Add(double value)
    {
        _values.Add(value);
        Total += value;
    }

    public double Mean => _values.Count == 0 ? double.NaN : Total / _values.Count;

    public double Median => Percentile(50);

    /// <summary>The value that <paramref name="percent"/> per cent of the frames are at or under (nearest rank).</summary>
    public double Percentile(double percent)
    {
        if (_values.Count == 0)
            return double.NaN;
        var sorted = _values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
