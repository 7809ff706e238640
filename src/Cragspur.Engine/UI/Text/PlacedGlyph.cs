namespace Cragspur.Engine.UI;

/// <summary>
/// A glyph placed by layout: its pen position on the baseline, in the rectangle's space (x from the left edge, y up
/// from the bottom edge, canvas units), its size in canvas units, its colour and the index of its character.
/// <see cref="OwnColor"/> is set when a colour tag chose the colour rather than the settings.
/// </summary>
public readonly record struct PlacedGlyph(GlyphRef Glyph, Vector2 Origin, float Size, Color Color, int SourceIndex, bool OwnColor);

/// <summary>A laid-out line: its glyphs in <see cref="TextLayout.Glyphs"/>, its left edge, width and baseline.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Width, float Baseline, float Top, float Bottom);
