namespace Cragspur.Game;

/// <summary>Counts per key; a key never set counts 0. Keys enumerate in the order they were first set.</summary>
public sealed class HashCounter<T> : IEnumerable<T> where T : notnull
{
    private readonly Dictionary<T, int> _dict;

    public HashCounter() => _dict = new Dictionary<T, int>();

    public HashCounter(int capasity) => _dict = new Dictionary<T, int>(capasity);

    public int Count => _dict.Count;

    public int this[T key]
    {
        get => _dict.TryGetValue(key, out int n) ? n : 0;
        set => _dict[key] = value;
    }

    public IEnumerator<T> GetEnumerator() => _dict.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
