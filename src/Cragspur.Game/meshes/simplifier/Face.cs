namespace Cragspur.Game;

/// <summary>
/// A triangle of a <see cref="FaceDatabase"/>, three vertex indices in winding order. Equal faces have equal corners
/// in the same order. Changing a corner takes the face out of its database and puts it back, so the database stays
/// consistent.
/// </summary>
public sealed class Face : IEquatable<Face>, IEnumerable<int>
{
    private readonly FaceDatabase _db;
    private int _v0, _v1, _v2;

    public Face(FaceDatabase db, int v0, int v1, int v2)
    {
        _db = db;
        _v0 = v0;
        _v1 = v1;
        _v2 = v2;
        db.Add(this);
    }

    public int v0
    {
        get => _v0;
        set { _db.Remove(this); _v0 = value; _db.Add(this); }
    }

    public int v1
    {
        get => _v1;
        set { _db.Remove(this); _v1 = value; _db.Add(this); }
    }

    public int v2
    {
        get => _v2;
        set { _db.Remove(this); _v2 = value; _db.Add(this); }
    }

    public int this[int i] => (i % 3) switch { 0 => _v0, 1 => _v1, _ => _v2 };

    public bool Contains(int v) => v == _v0 || v == _v1 || v == _v2;

    /// <summary>Replaces every corner equal to <paramref name="from"/> with <paramref name="to"/>.</summary>
    public void Renumber(int from, int to)
    {
        _db.Remove(this);
        if (_v0 == from)
            _v0 = to;
        if (_v1 == from)
            _v1 = to;
        if (_v2 == from)
            _v2 = to;
        _db.Add(this);
    }

    public bool Equals(Face? other) => other is not null && other._v0 == _v0 && other._v1 == _v1 && other._v2 == _v2;

    public override bool Equals(object? obj) => obj is Face f && Equals(f);

    public override int GetHashCode() => unchecked(_v0 * 83 + _v1 * 12533 + _v2 * 238127);

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Face({_v0},{_v1},{_v2})");

    public IEnumerator<int> GetEnumerator()
    {
        yield return _v0;
        yield return _v1;
        yield return _v2;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
