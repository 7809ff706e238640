/*
 * Holds the sprites of a star row and redraws them when the lit count changes, each from a vector
 * picture at its own star's size.
 */
namespace Cragspur.Assets;

/// <summary>A row of stars, the first <see cref="Lit"/> of them gold and the rest dark.</summary>
public sealed class StarRowPart : KitPart
{
    private readonly ScaledSprite[] _sprites;
    private readonly Vector2[] _sizes;
    /// <summary>
    /// Outside the clamped range, so the constructor's first assignment to Lit counts as a change
    /// and paints the stars, even for 0.
    /// </summary>
    private int _lit = -1;

    internal StarRowPart(Entity entity, Image[] stars, ScaledSprite[] sprites, Vector2[] sizes, int lit) : base(entity)
    {
        Stars = stars;
        _sprites = sprites;
        _sizes = sizes;
        // Must come last, because the setter reads the three members set above.
        Lit = lit;
    }

    public IReadOnlyList<Image> Stars { get; }

    /// <summary>How many stars are gold, from the left.</summary>
    public int Lit
    {
        get => _lit;
        set
        {
            int lit = Math.Clamp(value, 0, Stars.Count);
            if (lit == _lit)
                return;
            _lit = lit;
            for (int i = 0; i < _sprites.Length; i++)
            {
                string svg = Icons.Svg(i < lit ? Icon.Star : Icon.StarEmpty);
                var size = _sizes[i];
                _sprites[i].Make = density => SvgRasterizer.CreateSprite(svg, size, density);
                _sprites[i].Invalidate();
                if (_sprites[i].Entity.ActiveInHierarchy)
                    _sprites[i].Apply();
            }
        }
    }
}
