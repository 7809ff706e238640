using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// A binary heap ordered by a comparer, laid out as an implicit tree in a growable array: the parent of position i
/// is (i - 1) / 2. Position 0 holds a smallest element. An optional callback hears every element's new position, so
/// that an owner can remove an element without searching for it.
/// </summary>
public sealed class BinaryHeap<T> : IEnumerable<T>
{
    private readonly IComparer<T> _comp;
    private readonly List<T> _heap = new();
    private readonly Action<T, int>? _moved;

    public BinaryHeap(IComparer<T> comp) : this(comp, null)
    {
    }

    /// <summary>A heap that reports each element's position to <paramref name="moved"/> when it changes (-1 once it leaves).</summary>
    public BinaryHeap(IComparer<T> comp, Action<T, int>? moved)
    {
        _comp = comp;
        _moved = moved;
    }

    public int Count => _heap.Count;

    public T Front => _heap[0];

    public T this[int index] => _heap[index];

    public static int Parent(int child) => (child - 1) / 2;

    public static int LeftChild(int parent) => parent * 2 + 1;

    public void Add(T val)
    {
        _heap.Add(val);
        Place(_heap.Count - 1);
        Ascend(_heap.Count - 1);
    }

    /// <summary>Takes the element at position 0; callers must not call it on an empty heap.</summary>
    public T RemoveFront() => Remove(0);

    /// <summary>Takes the element at a position; the last element fills the gap and sifts down only.</summary>
    public T Remove(int i)
    {
        var removed = TakeOut(i);
        if (i < _heap.Count)
            Descend(i);
        return removed;
    }

    /// <summary>Takes the element at a position and sifts the one that fills the gap up or down, so the order holds.</summary>
    public T RemoveAndRestore(int i)
    {
        var removed = TakeOut(i);
        if (i < _heap.Count)
        {
            Descend(i);
            Ascend(i);
        }
        return removed;
    }

    public int Find(T query) => Find(query, 0);

    /// <summary>A position whose element compares equal to the query, searching the subtree of <paramref name="parent"/> in pre-order.</summary>
    public int Find(T query, int parent)
    {
        if (parent >= _heap.Count)
            return -1;
        int c = _comp.Compare(_heap[parent], query);
        if (c == 0)
            return parent;
        if (c > 0)
            return -1;
        int left = Find(query, LeftChild(parent));
        return left >= 0 ? left : Find(query, LeftChild(parent) + 1);
    }

    public IEnumerator<T> GetEnumerator() => _heap.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private T TakeOut(int i)
    {
        var removed = _heap[i];
        int last = _heap.Count - 1;
        if (i != last)
        {
            _heap[i] = _heap[last];
            Place(i);
        }
        _heap.RemoveAt(last);
        _moved?.Invoke(removed, -1);
        return removed;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Ascend(int c)
    {
        while (c > 0)
        {
            int p = Parent(c);
            if (_comp.Compare(_heap[p], _heap[c]) <= 0)
                return;
            Swap(p, c);
            c = p;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Descend(int p)
    {
        while (true)
        {
            int child = LeftChild(p);
            if (child >= _heap.Count)
                return;
            if (child + 1 < _heap.Count && _comp.Compare(_heap[child], _heap[child + 1]) > 0)
                child++;
            if (_comp.Compare(_heap[p], _heap[child]) < 0)
                return;
            Swap(p, child);
            p = child;
        }
    }

    private void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        Place(a);
        Place(b);
    }

    private void Place(int i) => _moved?.Invoke(_heap[i], i);
}
