namespace Cragspur.Engine.UI;

/// <summary>
/// A sprite, or a plain colour when there is none, drawn over the rectangle: stretched, nine-sliced, or filled as a
/// bar or a clock face.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Horizontal fill from the left, vertical from the bottom, radial from the bottom.</summary>
    public const int OriginBottomOrLeft = 0;

    /// <summary>Horizontal fill from the right, vertical from the top, radial from the right.</summary>
    public const int OriginTopOrRight = 1;

    /// <summary>Radial fill from the top.</summary>
    public const int OriginRadialTop = 2;

    /// <summary>Radial fill from the left.</summary>
    public const int OriginRadialLeft = 3;

    private const float FullTurn = 360f;

    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private float _borderScale = 1f;
    private readonly List<float> _radialTurns = new();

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

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set { if (_fillMethod != value) { _fillMethod = value; SetVerticesDirty(); } }
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            float v = MathUtil.Clamp01(value);
            if (_fillAmount != v) { _fillAmount = v; SetVerticesDirty(); }
        }
    }

    /// <summary>Where the fill starts; see the Origin constants.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set { if (_fillOrigin != value) { _fillOrigin = value; SetVerticesDirty(); } }
    }

    /// <summary>A radial fill turns clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set { if (_fillClockwise != value) { _fillClockwise = value; SetVerticesDirty(); } }
    }

    /// <summary>A simple or filled sprite keeps its shape, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set { if (_preserveAspect != value) { _preserveAspect = value; SetVerticesDirty(); } }
    }

    /// <summary>A sliced image draws its middle.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set { if (_fillCenter != value) { _fillCenter = value; SetVerticesDirty(); } }
    }

    /// <summary>Scales a sliced image's corners; 2 draws them twice as large.</summary>
    public float BorderScale
    {
        get => _borderScale;
        set { if (_borderScale != value) { _borderScale = value; SetVerticesDirty(); } }
    }

    public float PreferredWidth => _sprite is null ? -1f : _sprite.Size.X;

    public float PreferredHeight => _sprite is null ? -1f : _sprite.Size.Y;

    protected override void PopulateMesh(OverlayMeshBuilder b)
    {
        b.Texture = _sprite is null ? Texture2D.White : _sprite.Texture;
        Rect r = b.Rect;
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        switch (_type)
        {
            case ImageType.Sliced when _sprite is not null && _sprite.HasBorder:
                Sliced(b, r, _sprite);
                break;
            case ImageType.Filled:
                Filled(b, Fit(r));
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
        Vector4 border = sprite.BorderUnits * _borderScale;
        // Borders wider than the rectangle shrink together so the corners meet without overlapping.
        float sx = border.X + border.Z > r.Width ? r.Width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > r.Height ? r.Height / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + border.X * sx, r.XMax - border.Z * sx, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + border.Y * sy, r.YMax - border.W * sy, r.YMax };
        var px = sprite.PixelRect;
        Vector4 bp = sprite.Border;
        Span<float> us = stackalloc float[] { 0f, bp.X / px.Width, 1f - bp.Z / px.Width, 1f };
        Span<float> vs = stackalloc float[] { 0f, bp.Y / px.Height, 1f - bp.W / px.Height, 1f };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !_fillCenter)
                    continue;
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                    continue;
                b.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    sprite.Uv(new Vector2(us[i], vs[j])), sprite.Uv(new Vector2(us[i + 1], vs[j + 1])), Color.White);
            }
        }
    }

    private void Filled(OverlayMeshBuilder b, Rect r)
    {
        if (_fillAmount <= 0f)
            return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float f0 = _fillOrigin == OriginTopOrRight ? 1f - _fillAmount : 0f;
                    float f1 = f0 + _fillAmount;
                    b.AddQuad(new Vector2(r.XMin + r.Width * f0, r.YMin), new Vector2(r.XMin + r.Width * f1, r.YMax),
                        UvAt(new Vector2(f0, 0f)), UvAt(new Vector2(f1, 1f)), Color.White);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float f0 = _fillOrigin == OriginTopOrRight ? 1f - _fillAmount : 0f;
                    float f1 = f0 + _fillAmount;
                    b.AddQuad(new Vector2(r.XMin, r.YMin + r.Height * f0), new Vector2(r.XMax, r.YMin + r.Height * f1),
                        UvAt(new Vector2(0f, f0)), UvAt(new Vector2(1f, f1)), Color.White);
                    break;
                }
            default:
                Radial(b, r);
                break;
        }
    }

    // A fan from the centre to the rectangle's edge; every corner the sweep passes is a vertex, so the fan is exact.
    private void Radial(OverlayMeshBuilder b, Rect r)
    {
        float startAngle = _fillOrigin switch
        {
            OriginTopOrRight => 0f,
            OriginRadialTop => 90f,
            OriginRadialLeft => 180f,
            _ => -90f,
        };
        float sign = _fillClockwise ? -1f : 1f;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        float cornerAngle = MathF.Atan2(hh, hw) * MathUtil.Rad2Deg;
        _radialTurns.Clear();
        _radialTurns.Add(0f);
        Span<float> corners = stackalloc float[] { cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle };
        foreach (float corner in corners)
        {
            float turn = MathUtil.Repeat((corner - startAngle) * sign, FullTurn) / FullTurn;
            if (turn > 0f && turn < _fillAmount)
                _radialTurns.Add(turn);
        }
        _radialTurns.Add(_fillAmount);
        _radialTurns.Sort();

        var center = r.Center;
        int c = b.AddVertex(center, UvAt(new Vector2(0.5f, 0.5f)), Color.White);
        int prev = -1;
        for (int i = 0; i < _radialTurns.Count; i++)
        {
            float angle = (startAngle + sign * _radialTurns[i] * FullTurn) * MathUtil.Deg2Rad;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float sx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
            float sy = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
            var p = center + dir * MathF.Min(sx, sy);
            var fraction = new Vector2((p.X - r.XMin) / r.Width, (p.Y - r.YMin) / r.Height);
            int v = b.AddVertex(p, UvAt(fraction), Color.White);
            if (prev >= 0)
                b.AddTriangle(c, prev, v);
            prev = v;
        }
    }
}
