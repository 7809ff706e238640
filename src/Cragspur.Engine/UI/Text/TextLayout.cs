namespace Cragspur.Engine.UI;

/// <summary>
/// Lays a string out in a rectangle: rich-text runs, line breaking by words (by character in Chinese and Japanese,
/// and inside a word too long for a line), alignment, line spacing and best fit, which wraps even a one-line label
/// when no size down to the smallest fits it on one line. Works in canvas units and needs
/// no window. An instance keeps its buffers, so laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Sizes best fit tries differ by this many canvas units.</summary>
    public const float BestFitStep = 0.5f;

    /// <summary>Spaces a tab stands for.</summary>
    private const float TabSpaces = 4f;

    private const float Tolerance = 0.01f;

    private readonly ITextFontSource _fonts;
    private readonly List<Item> _items = new();
    private readonly List<LineSpan> _spans = new();
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<Color> _colorStack = new();
    private readonly List<float> _sizeStack = new();
    private FontLineMetrics _metrics;

    /// <summary>Set while a best-fit label that does not wrap is tried wrapped, because one line cannot fit.</summary>
    private bool _wrapToFit;

    public TextLayout(ITextFontSource fonts) => _fonts = fonts;

    /// <summary>The glyphs to draw, line by line; spaces have none.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size used, after best fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest line and height of the lines, in canvas units.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Whether the text fits the rectangle without spilling over or breaking inside a word.</summary>
    public bool Fits { get; private set; }

    /// <summary>Whether lines were left out because they did not fit.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Characters no face can draw, left out.</summary>
    public int MissingCharacters { get; private set; }

    /// <summary>Lays <paramref name="text"/> out in a rectangle of <paramref name="box"/> canvas units.</summary>
    public void Layout(string? text, in TextSettings settings, Vector2 box)
    {
        _glyphs.Clear();
        _lines.Clear();
        Truncated = false;
        BuildItems(text ?? "", settings);
        float baseSize = MathF.Max(settings.BaseSize, 0f);
        float size = baseSize;
        _wrapToFit = false;
        if (settings.BestFit && _items.Count > 0)
        {
            size = ChooseFittingSize(settings, box, baseSize);
            // A one-line label too long for its box even at the smallest size wraps instead, when its box has room for
            // the lines; it never spills over its neighbours or is cut.
            if (!settings.Wrap && !FitsAt(size, baseSize, settings, box))
            {
                _wrapToFit = true;
                float wrapped = ChooseFittingSize(settings, box, baseSize);
                if (FitsAt(wrapped, baseSize, settings, box))
                    size = wrapped;
                else
                    _wrapToFit = false;
            }
        }
        float scale = baseSize > 0f ? size / baseSize : 0f;
        var (width, height, brokeWord) = BreakLines(scale, settings, box.X);
        FontSize = size;
        Fits = height <= box.Y + Tolerance && width <= box.X + Tolerance && !brokeWord;
        if (settings.Overflow == TextOverflow.Truncate)
            height = DropLinesBelow(box.Y, settings.LineSpacing, height);
        ContentSize = new Vector2(width, height);
        Place(settings, box, height);
    }

    /// <summary>
    /// The size the text would like: its widest line and its height when wrapped at <paramref name="maxWidth"/>
    /// (unwrapped for infinity), at <see cref="TextSettings.BaseSize"/>.
    /// </summary>
    public Vector2 Measure(string? text, in TextSettings settings, float maxWidth = float.PositiveInfinity)
    {
        _wrapToFit = false;
        BuildItems(text ?? "", settings);
        var (width, height, _) = BreakLines(1f, settings, maxWidth);
        return new Vector2(width, height);
    }

    private float ChooseFittingSize(in TextSettings settings, Vector2 box, float baseSize)
    {
        float min = MathF.Min(settings.MinSize, baseSize);
        if (FitsAt(baseSize, baseSize, settings, box))
            return baseSize;
        if (!FitsAt(min, baseSize, settings, box))
            return min;
        // fits(lo) holds and fits(hi) does not; halve the steps between them.
        int lo = 0, hi = Math.Max(1, (int)MathF.Ceiling((baseSize - min) / BestFitStep));
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (FitsAt(MathF.Min(min + mid * BestFitStep, baseSize), baseSize, settings, box))
                lo = mid;
            else
                hi = mid;
        }
        return MathF.Min(min + lo * BestFitStep, baseSize);
    }

    private bool FitsAt(float size, float baseSize, in TextSettings settings, Vector2 box)
    {
        var (width, height, brokeWord) = BreakLines(size / baseSize, settings, box.X);
        return !brokeWord && width <= box.X + Tolerance && height <= box.Y + Tolerance;
    }

    private void BuildItems(string text, in TextSettings settings)
    {
        _items.Clear();
        _colorStack.Clear();
        _sizeStack.Clear();
        _metrics = _fonts.LineMetrics(settings.Style);
        MissingCharacters = 0;
        int bold = 0, italic = settings.Italic ? 1 : 0;
        Color color = settings.Color;
        float size = settings.BaseSize;
        float spaceAdvance = -1f;
        bool rich = settings.RichText;
        for (int i = 0; i < text.Length; i++)
        {
            int source = i;
            if (rich && text[i] == '<' && RichText.TryParseTag(text, i, out var tag, out int end))
            {
                ApplyTag(tag, settings, ref bold, ref italic, ref color, ref size);
                i = end - 1;
                continue;
            }
            int cp = TextChars.ReadCodePoint(text, ref i);
            if (cp == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                continue;
            if (cp is '\n' or '\r' or 0x2028 or 0x2029)
            {
                _items.Add(new Item(cp, default, 0f, size, color, ItemKind.Newline, source));
                continue;
            }
            if (TextChars.IsIgnorable(cp))
                continue;
            var style = Embolden(settings.Style, bold);
            if (cp == '\t')
            {
                if (spaceAdvance < 0f)
                    spaceAdvance = _fonts.TryResolve(' ', style, false, out var space) ? _fonts.Advance(space) : 0.25f;
                _items.Add(new Item(cp, default, spaceAdvance * TabSpaces, size, color, ItemKind.Space, source));
                continue;
            }
            if (!_fonts.TryResolve(cp, style, italic > 0, out var glyph))
            {
                if (TextChars.IsSpace(cp))
                    _items.Add(new Item(cp, default, cp == 0x3000 ? 1f : 0.25f, size, color, ItemKind.Space, source));
                else
                    MissingCharacters++;
                continue;
            }
            var kind = TextChars.IsSpace(cp) ? ItemKind.Space : ItemKind.Glyph;
            _items.Add(new Item(cp, glyph, _fonts.Advance(glyph), size, color, kind, source) { OwnColor = _colorStack.Count > 0 });
        }
    }

    private void ApplyTag(in RichTag tag, in TextSettings settings, ref int bold, ref int italic, ref Color color, ref float size)
    {
        switch (tag.Kind)
        {
            case RichTagKind.Bold:
                bold = Math.Max(0, bold + (tag.Closing ? -1 : 1));
                break;
            case RichTagKind.Italic:
                italic = Math.Max(0, italic + (tag.Closing ? -1 : 1));
                break;
            case RichTagKind.Color when tag.Closing:
                if (_colorStack.Count > 0)
                {
                    color = _colorStack[^1];
                    _colorStack.RemoveAt(_colorStack.Count - 1);
                }
                break;
            case RichTagKind.Color:
                _colorStack.Add(color);
                color = tag.Color.WithAlpha(tag.Color.A * settings.Color.A);
                break;
            case RichTagKind.Size when tag.Closing:
                if (_sizeStack.Count > 0)
                {
                    size = _sizeStack[^1];
                    _sizeStack.RemoveAt(_sizeStack.Count - 1);
                }
                break;
            case RichTagKind.Size:
                _sizeStack.Add(size);
                // Item sizes are at the base size; best fit scales every one of them alike.
                size = tag.Relative ? size * tag.Size : tag.Size;
                break;
        }
    }

    private static FontStyle Embolden(FontStyle style, int bold) =>
        bold == 0 ? style : style == FontStyle.Regular ? FontStyle.Bold : FontStyle.Black;

    /// <summary>Breaks the items into lines at sizes scaled by <paramref name="scale"/>; returns the widest line, the height and whether a word was split.</summary>
    private (float Width, float Height, bool BrokeWord) BreakLines(float scale, in TextSettings settings, float maxWidth)
    {
        _spans.Clear();
        bool wrap = (settings.Wrap || _wrapToFit) && maxWidth < float.PositiveInfinity;
        bool brokeWord = false;
        int start = 0, lastBreak = -1;
        float x = 0f;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Kind == ItemKind.Newline)
            {
                EndLine(start, i, scale, item.Size);
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            float w = item.Advance * item.Size * scale;
            if (item.Kind == ItemKind.Space)
            {
                // Spaces hang past the edge instead of starting a line.
                x += w;
                continue;
            }
            if (i > start && BreakAllowedBefore(i))
                lastBreak = i;
            if (wrap && i > start && x + w > maxWidth + Tolerance)
            {
                if (lastBreak > start)
                {
                    EndLine(start, lastBreak, scale, item.Size);
                    start = lastBreak;
                    x = WidthOf(start, i, scale);
                }
                else
                {
                    EndLine(start, i, scale, item.Size);
                    start = i;
                    x = 0f;
                    brokeWord = true;
                }
                lastBreak = -1;
            }
            x += w;
        }
        if (_items.Count > 0)
            EndLine(start, _items.Count, scale, _items[^1].Size);

        float width = 0f;
        for (int i = 0; i < _spans.Count; i++)
            width = MathF.Max(width, _spans[i].Width);
        return (width, BlockHeight(settings.LineSpacing), brokeWord);
    }

    private bool BreakAllowedBefore(int i)
    {
        var prev = _items[i - 1];
        var cur = _items[i];
        if (prev.Kind == ItemKind.Space)
            return true;
        if (prev.Kind == ItemKind.Newline)
            return false;
        if (TextChars.ForbidsBreakBefore(cur.CodePoint) || TextChars.ForbidsBreakAfter(prev.CodePoint))
            return false;
        // A slash or dash before a digit joins numbers ("0/4", "10-20"), which stay on one line.
        bool afterMark = TextChars.BreaksAfter(prev.CodePoint) && cur.CodePoint is not (>= '0' and <= '9');
        return afterMark || TextChars.IsCjk(cur.CodePoint) || TextChars.IsCjk(prev.CodePoint);
    }

    private float WidthOf(int from, int to, float scale)
    {
        float w = 0f;
        for (int i = from; i < to; i++)
            w += _items[i].Advance * _items[i].Size * scale;
        return w;
    }

    private void EndLine(int start, int end, float scale, float emptySize)
    {
        int visibleEnd = end;
        while (visibleEnd > start && _items[visibleEnd - 1].Kind == ItemKind.Space)
            visibleEnd--;
        float size = 0f;
        for (int i = start; i < end; i++)
            size = MathF.Max(size, _items[i].Size);
        if (size <= 0f)
            size = emptySize;
        _spans.Add(new LineSpan(start, visibleEnd, WidthOf(start, visibleEnd, scale), size * scale));
    }

    /// <summary>First ascent, then descent-plus-ascent between baselines (times the spacing), then the last descent.</summary>
    private float BlockHeight(float lineSpacing)
    {
        if (_spans.Count == 0)
            return 0f;
        float h = _metrics.Ascent * _spans[0].Size + _metrics.Descent * _spans[^1].Size;
        for (int k = 1; k < _spans.Count; k++)
            h += Gap(k, lineSpacing);
        return h;
    }

    private float Gap(int k, float lineSpacing) =>
        (_metrics.Descent * _spans[k - 1].Size + _metrics.Ascent * _spans[k].Size) * lineSpacing;

    private float DropLinesBelow(float maxHeight, float lineSpacing, float height)
    {
        while (_spans.Count > 1 && height > maxHeight + Tolerance)
        {
            _spans.RemoveAt(_spans.Count - 1);
            Truncated = true;
            height = BlockHeight(lineSpacing);
        }
        return height;
    }

    private void Place(in TextSettings settings, Vector2 box, float height)
    {
        if (_spans.Count == 0)
            return;
        float scale = FontSize / MathF.Max(settings.BaseSize, 0.001f);
        float v = settings.Align.Vertical();
        float top = height + (box.Y - height) * v;
        float baseline = top - _metrics.Ascent * _spans[0].Size;
        float h = settings.Align.Horizontal();
        for (int k = 0; k < _spans.Count; k++)
        {
            var span = _spans[k];
            if (k > 0)
                baseline -= Gap(k, settings.LineSpacing);
            float left = (box.X - span.Width) * h;
            float x = left;
            int first = _glyphs.Count;
            for (int i = span.Start; i < span.End; i++)
            {
                var item = _items[i];
                float size = item.Size * scale;
                if (item.Kind == ItemKind.Glyph)
                    _glyphs.Add(new PlacedGlyph(item.Glyph, new Vector2(x, baseline), size, item.Color, item.Source, item.OwnColor));
                x += item.Advance * size;
            }
            _lines.Add(new TextLine(first, _glyphs.Count - first, left, span.Width, baseline,
                baseline + _metrics.Ascent * span.Size, baseline - _metrics.Descent * span.Size));
        }
    }

    private enum ItemKind
    {
        Glyph,
        Space,
        Newline,
    }

    /// <summary>One character: its glyph, advance for a size of 1 and size at the base size.</summary>
    private readonly record struct Item(int CodePoint, GlyphRef Glyph, float Advance, float Size, Color Color, ItemKind Kind, int Source)
    {
        public bool OwnColor { get; init; }
    }

    /// <summary>A line by its items, the end without trailing spaces, its width and its largest size.</summary>
    private readonly record struct LineSpan(int Start, int End, float Width, float Size);
}
