namespace Cragspur.Engine.UI;

/// <summary>
/// What text layout needs of fonts: which glyph draws a character and how far it advances. Advances and metrics are
/// for a font size of 1, so layout multiplies by the size in canvas units.
/// </summary>
public interface ITextFontSource
{
    /// <summary>Finds a face with a glyph for the character; false when no face has one (it is then left out).</summary>
    bool TryResolve(int codePoint, FontStyle style, bool italic, out GlyphRef glyph);

    float Advance(GlyphRef glyph);

    FontLineMetrics LineMetrics(FontStyle style);
}
