namespace Cragspur.Engine.Animation;

/// <summary>
/// The items a system advances each frame. Removal during a pass leaves a hole that is closed afterwards, so items
/// may leave (or others join) from inside their own update; items that join during a pass wait for the next one.
/// </summary>
internal sealed class ActiveList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private int _passes;

    public int Count => _members.Count;

    public bool Contains(T item) => _members.Contains(item);

    public void Add(T item)
    {
        if (_members.Add(item))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_members.Remove(item))
            return;
        int i = _items.IndexOf(item);
        _items[i] = null;
        _holes++;
        if (_passes == 0)
            Compact();
    }

    /// <summary>The number of slots to walk in a pass begun now; call <see cref="EndPass"/> after.</summary>
    public int BeginPass()
    {
        _passes++;
        return _items.Count;
    }

    /// <summary>The item in a slot, or null for a hole.</summary>
    public T? this[int slot] => _items[slot];

    public void EndPass()
    {
        _passes--;
        if (_passes == 0 && _holes > 0)
            Compact();
    }

    public void Clear()
    {
        for (int i = 0; i < _items.Count; i++)
            _items[i] = null;
        _holes = _items.Count;
        _members.Clear();
        if (_passes == 0)
            Compact();
    }

    private void Compact()
    {
        _items.RemoveAll(static item => item is null);
        _holes = 0;
    }
}
