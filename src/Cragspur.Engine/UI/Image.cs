/*
 * Fills a graphic's mesh with one quad for a plain colour or simple sprite, or with up to nine for
 * a sliced sprite. Each setter ignores an unchanged value and otherwise marks the vertices dirty,
 * so the mesh is refilled only when something visible changed. PopulateMesh picks the texture,
 * then the path. The sprite alone supplies the preferred size, whatever the drawing type.
 */
namespace Cragspur.Engine.UI;

/// <summary>
/// A sprite, or a plain colour when there is none, drawn over the rectangle: stretched or nine-sliced.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; SetVerticesDirty(); } }
    }

    public ImageType Type
    {
        get => _type;
        set { if (_type != value) { _type = value; SetVerticesDirty(); } }
    }

    /// <summary>A simple sprite keeps its shape, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set { if (_preserveAspect != value) { _preserveAspect = value; SetVerticesDirty(); } }
    }

    /// <summary>
    /// Without a sprite the -1 means no preference, so LayoutUtility falls back to the rectangle's
    /// current size.
    /// </summary>
    public float PreferredWidth => _sprite is null ? -1f : _sprite.Size.X;

    public float PreferredHeight => _sprite is null ? -1f : _sprite.Size.Y;

    protected override void PopulateMesh(OverlayMeshBuilder b)
    {
        // Must be set before any quad, because the builder records the current texture with each
        // run of triangles.
        b.Texture = _sprite is null ? Texture2D.White : _sprite.Texture;
        Rect r = b.Rect;
        // Leaving the mesh without indices makes the composer skip it, and the return also keeps
        // Fit from dividing by a zero height.
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        switch (_type)
        {
            // A sliced sprite without a border takes the simple path, where PreserveAspect
            // applies; the nine-slice path ignores it.
            case ImageType.Sliced when _sprite is not null && _sprite.HasBorder:
                Sliced(b, r, _sprite);
                break;
            default:
                b.AddQuad(Fit(r).Min, Fit(r).Max, UvAt(new Vector2(0f, 0f)), UvAt(new Vector2(1f, 1f)), Color.White);
                break;
        }
    }

    private Vector2 UvAt(Vector2 fraction) => _sprite is null ? Vector2.Zero : _sprite.Uv(fraction);

    private Rect Fit(Rect r)
    {
        if (!_preserveAspect || _sprite is null || _sprite.Size.X <= 0f || _sprite.Size.Y <= 0f)
            return r;
        // The looser side shrinks: a 200x100 sprite (aspect 2) in a 300x100 rectangle has 3 > 2,
        // so the width becomes 200 with 50 left free on each side.
        float aspect = _sprite.Size.X / _sprite.Size.Y;
        float w = r.Width, h = r.Height;
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        var c = r.Center;
        return new Rect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }

    private void Sliced(OverlayMeshBuilder b, Rect r, Sprite sprite)
    {
        Vector4 border = sprite.BorderUnits;
        // Borders wider than the rectangle shrink together so the corners meet without overlapping.
        float sx = border.X + border.Z > r.Width ? r.Width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > r.Height ? r.Height / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + border.X * sx, r.XMax - border.Z * sx, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + border.Y * sy, r.YMax - border.W * sy, r.YMax };
        var px = sprite.PixelRect;
        Vector4 bp = sprite.Border;
        // Texture cuts use the unshrunk pixel border, so a squeezed corner still shows its whole
        // picture. A 10-pixel border on a 40-pixel-wide sprite cuts at 0, 0.25, 0.75 and 1.
        Span<float> us = stackalloc float[] { 0f, bp.X / px.Width, 1f - bp.Z / px.Width, 1f };
        Span<float> vs = stackalloc float[] { 0f, bp.Y / px.Height, 1f - bp.W / px.Height, 1f };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                // A zero border, or borders shrunk until they meet, leaves strips with no area.
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                    continue;
                b.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    sprite.Uv(new Vector2(us[i], vs[j])), sprite.Uv(new Vector2(us[i + 1], vs[j + 1])), Color.White);
            }
        }
    }
}
