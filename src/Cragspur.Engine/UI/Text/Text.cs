namespace Cragspur.Engine.UI;

/// <summary>
/// A label: a string laid out in its rectangle (wrapped, aligned, fitted) and drawn from the glyph atlas at the
/// canvas's real pixel scale. Layout needs no window, so sizes and line counts can be asked of it anywhere.
/// An outline or a shadow keeps it readable over the world.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private TextSettings _settings = new() { Color = Color.White };
    private TextLayout? _layout;
    private bool _layoutDirty = true;
    private Vector2 _layoutBox;
    private Color _outlineColor = Color.Black;
    private float _outlineWidth;
    private Color _shadowColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _shadowOffset;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _preferredHeightWidth = float.NaN;

    /// <summary>The string shown; with <see cref="RichText"/> on, its tags are read.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (_value == value)
                return;
            _value = value;
            Changed();
        }
    }

    public FontStyle Style
    {
        get => _settings.Style;
        set => Set(ref _settings.Style, value);
    }

    public bool Italic
    {
        get => _settings.Italic;
        set => Set(ref _settings.Italic, value);
    }

    /// <summary>Size in canvas units; with <see cref="BestFit"/>, <see cref="MaxSize"/> and <see cref="MinSize"/> rule instead.</summary>
    public float FontSize
    {
        get => _settings.Size;
        set => Set(ref _settings.Size, value);
    }

    public TextAlign Alignment
    {
        get => _settings.Align;
        set => Set(ref _settings.Align, value);
    }

    public bool Wrap
    {
        get => _settings.Wrap;
        set => Set(ref _settings.Wrap, value);
    }

    public float LineSpacing
    {
        get => _settings.LineSpacing;
        set => Set(ref _settings.LineSpacing, value);
    }

    public bool BestFit
    {
        get => _settings.BestFit;
        set => Set(ref _settings.BestFit, value);
    }

    public float MinSize
    {
        get => _settings.MinSize;
        set => Set(ref _settings.MinSize, value);
    }

    public float MaxSize
    {
        get => _settings.MaxSize;
        set => Set(ref _settings.MaxSize, value);
    }

    public bool RichText
    {
        get => _settings.RichText;
        set => Set(ref _settings.RichText, value);
    }

    public TextOverflow Overflow
    {
        get => _settings.Overflow;
        set => Set(ref _settings.Overflow, value);
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set { _outlineColor = value; SetVerticesDirty(); }
    }

    /// <summary>Width of the outline around each glyph in canvas units; 0 for none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set { _outlineWidth = MathF.Max(0f, value); SetVerticesDirty(); }
    }

    public Color ShadowColor
    {
        get => _shadowColor;
        set { _shadowColor = value; SetVerticesDirty(); }
    }

    /// <summary>Where the shadow sits from the glyphs in canvas units (y up); zero for none.</summary>
    public Vector2 ShadowOffset
    {
        get => _shadowOffset;
        set { _shadowOffset = value; SetVerticesDirty(); }
    }

    /// <summary>The layout for the rectangle's current size, made now if anything changed.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout!;
        }
    }

    /// <summary>The font size in use, after best fit.</summary>
    public float UsedFontSize => Layout.FontSize;

    /// <summary>The laid-out lines' extent in canvas units.</summary>
    public Vector2 ContentSize => Layout.ContentSize;

    /// <summary>Width of the longest line unwrapped, at the base size.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredWidth < 0f)
                _preferredWidth = Measurer.Measure(_value, _settings).X;
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's current width, at the base size.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = _settings.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            if (_preferredHeight < 0f || width != _preferredHeightWidth)
            {
                _preferredHeight = Measurer.Measure(_value, _settings, width).Y;
                _preferredHeightWidth = width;
            }
            return _preferredHeight;
        }
    }

    private TextLayout Measurer => _layout ??= new TextLayout(Runtime.Current.GetSystem<TextSystem>().Fonts);

    protected override void OnActivated()
    {
        Runtime.Current.GetSystem<TextSystem>().Register(this);
        SetVerticesDirty();
    }

    protected override void OnDeactivated() => Runtime.Current.GetSystem<TextSystem>().Unregister(this);

    protected internal override bool ColorInMesh => true;

    protected override void PopulateMesh(OverlayMeshBuilder b)
    {
        EnsureLayout();
        var glyphs = _layout!.Glyphs;
        if (glyphs.Count == 0)
            return;
        var atlas = Runtime.Current.GetSystem<TextSystem>().Atlas;
        float ppu = b.PixelsPerUnit;
        Vector2 origin = b.Rect.Min;
        int outlinePixels = _outlineWidth > 0f ? Math.Max(1, (int)MathF.Round(_outlineWidth * ppu)) : 0;
        float alpha = Color.A;
        if (_shadowOffset != Vector2.Zero && _shadowColor.A > 0f)
            AddGlyphs(b, atlas, origin + _shadowOffset, ppu, outlinePixels, _shadowColor.WithAlpha(_shadowColor.A * alpha), true);
        if (outlinePixels > 0 && _outlineColor.A > 0f)
            AddGlyphs(b, atlas, origin, ppu, outlinePixels, _outlineColor.WithAlpha(_outlineColor.A * alpha), true);
        AddGlyphs(b, atlas, origin, ppu, 0, Color, false);
    }

    private void AddGlyphs(OverlayMeshBuilder b, GlyphAtlas atlas, Vector2 origin, float ppu, int outline, Color color, bool flat)
    {
        var glyphs = _layout!.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var entry = atlas.Get(g.Glyph, GlyphAtlas.PixelSizeFor(g.Size * ppu), outline);
            if (entry.IsEmpty)
                continue;
            float unitsPerPixel = g.Size / entry.PixelSize;
            var topLeft = origin + g.Origin + new Vector2(entry.Left, entry.Top) * unitsPerPixel;
            var min = new Vector2(topLeft.X, topLeft.Y - entry.Height * unitsPerPixel);
            var max = new Vector2(topLeft.X + entry.Width * unitsPerPixel, topLeft.Y);
            Color c = flat ? color : g.OwnColor ? g.Color.WithAlpha(g.Color.A * color.A) : color;
            b.Texture = entry.Page!;
            b.AddQuad(min, max, entry.UvBottomLeft, entry.UvTopRight, c);
        }
    }

    private void EnsureLayout()
    {
        var size = RectTransform.Rect.Size;
        if (!_layoutDirty && size == _layoutBox && _layout is not null)
            return;
        _layoutDirty = false;
        _layoutBox = size;
        Measurer.Layout(_value, _settings, size);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        _layoutDirty = true;
        _preferredWidth = -1f;
        _preferredHeight = -1f;
        SetVerticesDirty();
    }
}
