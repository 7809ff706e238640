/*
 * Packs a set of layers into one int, bit n for layer n, so edits are bitwise operations that
 * return a new mask.
 */
namespace Cragspur.Engine;

/// <summary>A set of layers 0 to 31, for physics queries and cameras.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public static LayerMask Of(params int[] layers)
    {
        // Layers 0 and 3 give 1 | 8 = 9; a repeated layer changes nothing.
        int bits = 0;
        foreach (var l in layers)
            bits |= 1 << l;
        return new LayerMask(bits);
    }

    /// <summary>
    /// Layer 31 is the sign bit, so its masked result is negative and a &gt; 0 test would miss it.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | (1 << layer));

    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));

    public LayerMask Inverse => new(~Bits);

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);
}
