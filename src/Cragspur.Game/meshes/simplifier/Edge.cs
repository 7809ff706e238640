/*
 * Identifies an edge by its two vertex indices whatever order they are given in, so hash sets can
 * drop duplicates met from neighbouring faces.
 */
namespace Cragspur.Game;

/// <summary>An undirected mesh edge: the lower vertex index is always <see cref="v0"/>.</summary>
public sealed class Edge : IEquatable<Edge>, IEnumerable<int>
{
    public readonly int v0;
    public readonly int v1;

    public Edge(int a, int b)
    {
        // Sorting here lets equality and hashing compare fields directly: (5, 2) and (2, 5) both
        // store 2, 5.
        v0 = Math.Min(a, b);
        v1 = Math.Max(a, b);
    }

    /// <summary>
    /// Wraps by parity, so index 2 is v0 again.
    /// </summary>
    public int this[int i] => i % 2 == 0 ? v0 : v1;

    public bool Contains(int v) => v == v0 || v == v1;

    public bool Equals(Edge? other) => other is not null && other.v0 == v0 && other.v1 == v1;

    public override bool Equals(object? obj) => obj is Edge e && Equals(e);

    public override int GetHashCode() => unchecked(v0 * 71 + v1 * 1349);

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Edge({v0},{v1})");

    public IEnumerator<int> GetEnumerator()
    {
        yield return v0;
        yield return v1;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
