using SkiaSharp;

namespace Cragspur.Engine.UI;

/// <summary>
/// The typefaces text is drawn with: the six primary faces (three weights, upright and italic) and, for characters
/// they lack, system faces found on demand: first a Chinese face of the system (<see cref="SystemFontFinder"/>),
/// in a regular and a bold weight, then whatever the system's font manager offers for the character. Shared by every
/// runtime of the process and safe from any thread. A character that no face has is reported as missing and left
/// out, so no box is ever drawn.
/// </summary>
public sealed class FontLibrary : ITextFontSource, IDisposable
{
    /// <summary>Size the advances are measured at; they are stored for a size of 1.</summary>
    private const float MeasureSize = 256f;

    /// <summary>A common ideograph, asked for to learn whether the system can draw Chinese.</summary>
    private const int CjkProbe = 0x4E2D;

    private const int PrimaryFaceCount = 6;

    private static readonly Lazy<FontLibrary> SharedLibrary =
        new(() => new FontLibrary(FontFiles.FindFolder(FontFiles.DefaultFolders())), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly object _gate = new();
    private readonly Dictionary<long, GlyphRef> _resolved = new();
    private readonly FontLineMetrics[] _lineMetrics = new FontLineMetrics[PrimaryFaceCount];
    private volatile Face[] _faces;
    private bool? _hasCjk;
    private bool _chineseSearched;
    private int? _chineseRegular;
    private int? _chineseBold;
    private bool _disposed;

    /// <summary>Loads the typeface from a folder holding its files; throws <see cref="FileNotFoundException"/> naming a missing one.</summary>
    public FontLibrary(string folder)
        : this(folder, systemFonts: true)
    {
    }

    /// <summary>
    /// Loads the typeface from a folder; with <paramref name="systemFonts"/> false no face of the system is ever
    /// used, as on a computer that has none beyond the game's own.
    /// </summary>
    public FontLibrary(string folder, bool systemFonts)
    {
        SystemFonts = systemFonts;
        Folder = FontFiles.FindFolder(new[] { folder });
        var faces = new Face[PrimaryFaceCount];
        foreach (FontStyle style in Enum.GetValues<FontStyle>())
        {
            for (int italic = 0; italic < 2; italic++)
            {
                string path = Path.Combine(Folder, FontFiles.FileName(style, italic == 1));
                var typeface = SKTypeface.FromFile(path)
                    ?? throw new FileNotFoundException($"The font file '{path}' could not be read as a typeface.", path);
                int slot = Slot(style, italic == 1);
                faces[slot] = new Face(typeface, $"{typeface.FamilyName} {style}{(italic == 1 ? " Italic" : "")}");
            }
        }
        _faces = faces;
        foreach (FontStyle style in Enum.GetValues<FontStyle>())
        {
            using var font = faces[Slot(style, false)].CreateFont(MeasureSize);
            font.GetFontMetrics(out var m);
            _lineMetrics[(int)style] = new FontLineMetrics(-m.Ascent / MeasureSize, m.Descent / MeasureSize);
        }
    }

    /// <summary>The library of the typeface copied beside the program; throws on first use when its files are missing.</summary>
    public static FontLibrary Shared => SharedLibrary.Value;

    public string Folder { get; }

    /// <summary>Whether faces of the system may draw what the typeface lacks.</summary>
    public bool SystemFonts { get; }

    /// <summary>The file of the system's Chinese face in use, once a Chinese character was asked for; null when none.</summary>
    public string? ChineseFaceFile { get; private set; }

    /// <summary>Number of faces known now, the primary six included.</summary>
    public int FaceCount => _faces.Length;

    /// <summary>Whether some face on this system draws Chinese, so a language choice can say when it cannot be shown.</summary>
    public bool HasCjkFont
    {
        get
        {
            lock (_gate)
            {
                if (_hasCjk is { } known)
                    return known;
            }
            bool has = TryResolve(CjkProbe, FontStyle.Bold, false, out _);
            lock (_gate)
                _hasCjk = has;
            return has;
        }
    }

    /// <summary>Whether every visible character of <paramref name="text"/> has a glyph in some face.</summary>
    public bool CanDraw(string text, FontStyle style = FontStyle.Bold)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = TextChars.ReadCodePoint(text, ref i);
            if (cp > ' ' && !TryResolve(cp, style, false, out _))
                return false;
        }
        return true;
    }

    public bool TryResolve(int codePoint, FontStyle style, bool italic, out GlyphRef glyph)
    {
        int slot = Slot(style, italic);
        long key = (long)codePoint * PrimaryFaceCount + slot;
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (!_resolved.TryGetValue(key, out glyph))
            {
                glyph = Find(codePoint, style, italic);
                _resolved[key] = glyph;
            }
        }
        return glyph.Face >= 0;
    }

    public float Advance(GlyphRef glyph) => _faces[glyph.Face].Advance(glyph.Glyph);

    public FontLineMetrics LineMetrics(FontStyle style) => _lineMetrics[(int)style];

    /// <summary>Whether the face was found on the system rather than being one of the typeface's own.</summary>
    public bool IsFallback(int face) => face >= PrimaryFaceCount;

    /// <summary>The outline of a glyph at a size in pixels, y down from the baseline; the caller disposes it.</summary>
    internal SKPath? GlyphPath(GlyphRef glyph, float pixelSize)
    {
        using var font = _faces[glyph.Face].CreateFont(pixelSize);
        return font.GetGlyphPath(glyph.Glyph);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            // A face drawn heavier shares its typeface with the regular one.
            foreach (var typeface in _faces.Select(f => f.Typeface).Distinct())
                typeface.Dispose();
        }
    }

    private static int Slot(FontStyle style, bool italic) => (int)style * 2 + (italic ? 1 : 0);

    private GlyphRef Find(int codePoint, FontStyle style, bool italic)
    {
        var faces = _faces;
        ushort id = faces[Slot(style, italic)].GlyphOf(codePoint);
        if (id != 0)
            return new GlyphRef(Slot(style, italic), id);
        if (!SystemFonts)
            return new GlyphRef(-1, 0);
        if (TextChars.IsCjk(codePoint) && ChineseFace(style) is int chinese)
        {
            faces = _faces;
            id = faces[chinese].GlyphOf(codePoint);
            if (id != 0)
                return new GlyphRef(chinese, id);
        }
        for (int f = PrimaryFaceCount; f < faces.Length; f++)
        {
            id = faces[f].GlyphOf(codePoint);
            if (id != 0)
                return new GlyphRef(f, id);
        }
        var weight = style switch
        {
            FontStyle.Regular => SKFontStyleWeight.Normal,
            FontStyle.Bold => SKFontStyleWeight.Bold,
            _ => SKFontStyleWeight.Black,
        };
        var slant = italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        var match = SKFontManager.Default.MatchCharacter(null, weight, SKFontStyleWidth.Normal, slant, null, codePoint);
        if (match is null)
            return new GlyphRef(-1, 0);
        var face = new Face(match, match.FamilyName);
        id = face.GlyphOf(codePoint);
        if (id == 0)
        {
            match.Dispose();
            return new GlyphRef(-1, 0);
        }
        var grown = new Face[faces.Length + 1];
        faces.CopyTo(grown, 0);
        grown[^1] = face;
        _faces = grown;
        Log.Info($"Text: '{face.Name}' draws U+{codePoint:X4}, which the typeface lacks.");
        return new GlyphRef(grown.Length - 1, id);
    }

    /// <summary>
    /// The index of the system's Chinese face for a weight, loaded on first use: the regular file for the regular
    /// weight, the bold file (or the regular one drawn heavier) for bold and black. Null when the system has none.
    /// </summary>
    private int? ChineseFace(FontStyle style)
    {
        if (!_chineseSearched)
        {
            _chineseSearched = true;
            LoadChineseFaces();
        }
        return style == FontStyle.Regular ? _chineseRegular : _chineseBold;
    }

    private void LoadChineseFaces()
    {
        SystemFontFinder.Found? found;
        try
        {
            found = SystemFontFinder.FindChinese();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Text: looking for a Chinese system font failed: {e.Message}");
            found = null;
        }
        if (found is null)
        {
            Log.Info("Text: this system has no Chinese font; Chinese texts cannot be shown.");
            return;
        }
        var regular = OpenChinese(found.Regular);
        if (regular is null)
            return;
        var bold = found.Bold is { } boldFile ? OpenChinese(boldFile) : null;
        var grown = new List<Face>(_faces) { new(regular, regular.FamilyName) };
        _chineseRegular = grown.Count - 1;
        grown.Add(bold is not null ? new Face(bold, bold.FamilyName + " Bold") : new Face(regular, regular.FamilyName + " Bold", embolden: true));
        _chineseBold = grown.Count - 1;
        _faces = grown.ToArray();
        ChineseFaceFile = found.Regular;
        Log.Info($"Text: Chinese is drawn with '{regular.FamilyName}' from {found.Regular}{(bold is not null ? " and its bold file" : "")}.");
    }

    /// <summary>The file's face for Simplified Chinese: in a collection, the member whose name marks it so, else the first.</summary>
    private static SKTypeface? OpenChinese(string file)
    {
        SKTypeface? first = null;
        for (int index = 0; index < 16; index++)
        {
            var face = SKTypeface.FromFile(file, index);
            if (face is null)
                break;
            string family = face.FamilyName ?? "";
            if (family.Contains(" SC", StringComparison.Ordinal) || family.Contains("GB", StringComparison.Ordinal)
                || family.Contains("Simplified", StringComparison.OrdinalIgnoreCase) || family.EndsWith("CN", StringComparison.Ordinal))
            {
                first?.Dispose();
                return face;
            }
            if (first is null)
                first = face;
            else
                face.Dispose();
        }
        if (first is null)
            Log.Warning($"Text: the font file {file} could not be read.");
        return first;
    }

    /// <summary>One typeface with the advances of all its glyphs, measured once.</summary>
    private sealed class Face
    {
        private readonly SKFont _lookup;
        private readonly float[] _advances;
        private readonly bool _embolden;

        public Face(SKTypeface typeface, string name, bool embolden = false)
        {
            Typeface = typeface;
            Name = name;
            _embolden = embolden;
            _lookup = CreateFont(MeasureSize);
            int count = Math.Max(typeface.GlyphCount, 0);
            var ids = new ushort[count];
            for (int i = 0; i < count; i++)
                ids[i] = (ushort)i;
            _advances = new float[count];
            _lookup.GetGlyphWidths(ids, _advances, Span<SKRect>.Empty, null);
            for (int i = 0; i < count; i++)
                _advances[i] /= MeasureSize;
        }

        public SKTypeface Typeface { get; }

        public string Name { get; }

        public ushort GlyphOf(int codePoint) => _lookup.GetGlyph(codePoint);

        public float Advance(ushort glyph) => glyph < _advances.Length ? _advances[glyph] : 0f;

        /// <summary>Unhinted with linear metrics, so advances scale exactly with size and layout is size-independent.</summary>
        public SKFont CreateFont(float size) => new(Typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Embolden = _embolden,
            Edging = SKFontEdging.Antialias,
        };
    }
}
