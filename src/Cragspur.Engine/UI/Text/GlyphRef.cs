namespace Cragspur.Engine.UI;

/// <summary>A glyph of one of the faces a <see cref="ITextFontSource"/> knows, by face number and glyph number.</summary>
public readonly record struct GlyphRef(int Face, ushort Glyph);
