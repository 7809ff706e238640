namespace Cragspur.Engine.Physics;

/// <summary>Which layers collide with which; all pairs collide until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] _rows = Enumerable.Repeat(-1, 32).ToArray();

    public bool Collides(int a, int b) => (_rows[a] & (1 << b)) != 0;

    public void Ignore(int a, int b, bool ignore = true)
    {
        if (ignore)
        {
            _rows[a] &= ~(1 << b);
            _rows[b] &= ~(1 << a);
        }
        else
        {
            _rows[a] |= 1 << b;
            _rows[b] |= 1 << a;
        }
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public LayerMask MaskFor(int layer) => new(_rows[layer]);
}
