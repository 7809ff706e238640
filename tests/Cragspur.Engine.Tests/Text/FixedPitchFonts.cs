namespace Cragspur.Engine.Tests.Text;

/// <summary>
/// A font with round numbers, so layout can be checked exactly: Latin characters and spaces advance half the size,
/// Chinese characters the whole size, ascent 0.8 and descent 0.2. The face number is the style, plus 10 for italic.
/// U+0378 has no glyph.
/// </summary>
internal sealed class FixedPitchFonts : ITextFontSource
{
    public const int Missing = 0x0378;

    public bool TryResolve(int codePoint, FontStyle style, bool italic, out GlyphRef glyph)
    {
        glyph = new GlyphRef((int)style + (italic ? 10 : 0), (ushort)Math.Min(codePoint, ushort.MaxValue));
        return codePoint != Missing;
    }

    public float Advance(GlyphRef glyph) => glyph.Glyph >= 0x2E80 ? 1f : 0.5f;

    public FontLineMetrics LineMetrics(FontStyle style) => new(0.8f, 0.2f);
}
