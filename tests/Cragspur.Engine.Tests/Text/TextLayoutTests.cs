namespace Cragspur.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private readonly TextLayout _layout = new(new FixedPitchFonts());

    private static TextSettings Plain(float size = 10f) => new() { Size = size, RichText = false };

    /// <summary>Each line as the source characters from its first glyph to its last.</summary>
    private string[] LineTexts(string text) =>
        _layout.Lines.Select(l => l.GlyphCount == 0
            ? ""
            : text[_layout.Glyphs[l.FirstGlyph].SourceIndex..(_layout.Glyphs[l.FirstGlyph + l.GlyphCount - 1].SourceIndex + 1)]).ToArray();

    [Theory]
    [InlineData("aaa bbb ccc", 40f, "aaa bbb|ccc", true)]
    [InlineData("aaa   bbb", 15f, "aaa|bbb", true)]
    [InlineData("ab\ncd\n\nef", 100f, "ab|cd||ef", true)]
    [InlineData("well-known", 30f, "well-|known", true)]
    [InlineData("abcdefghij", 20f, "abcd|efgh|ij", false)]
    [InlineData("go abcdefghij", 20f, "go|abcd|efgh|ij", false)]
    [InlineData("我们今天去山上", 30f, "我们今|天去山|上", true)]
    [InlineData("我们今。天", 30f, "我们|今。天", true)]
    [InlineData("山顶「雪」很好", 30f, "山顶|「雪」|很好", true)]
    [InlineData("上山 climb", 25f, "上山|climb", true)]
    [InlineData("我们去(0/4)", 45f, "我们去|(0/4)", true)]
    public void Wraps_by_words_by_character_in_chinese_and_inside_overlong_words(string text, float width, string expected, bool fits)
    {
        _layout.Layout(text, Plain(), new Vector2(width, 1000f));

        Assert.Equal(expected.Split('|'), LineTexts(text));
        Assert.Equal(fits, _layout.Fits);
        // However a line breaks, no glyph crosses the right edge unless a single one is wider than the box.
        Assert.All(_layout.Glyphs, g => Assert.True(g.Origin.X + 5f <= width + 0.01f || g.Origin.X == 0f));
    }

    [Fact]
    public void Without_wrapping_lines_break_only_at_line_breaks_and_report_overflow()
    {
        _layout.Layout("aaa bbb ccc\nd", Plain() with { Wrap = false }, new Vector2(20f, 100f));

        Assert.Equal(new[] { "aaa bbb ccc", "d" }, LineTexts("aaa bbb ccc\nd"));
        Assert.Equal(55f, _layout.ContentSize.X, 3);
        Assert.False(_layout.Fits);
    }

    [Theory]
    // One line of two words fits up to size 11 (4.5 sizes wide in 50); two lines only up to 6 (2 sizes high in 12).
    [InlineData("aaaa bbbb", 50f, 12f, 11f, 1, true)]
    // Taller box: two lines of 4-letter words fit at 12.5 (2 sizes wide in 25, 2 sizes high in 25).
    [InlineData("aaaa bbbb", 25f, 25f, 12.5f, 2, true)]
    // A long word is shrunk until it fits whole rather than being split.
    [InlineData("abcdefghij", 50f, 30f, 10f, 1, true)]
    // Too much for the smallest size: the smallest size is used and the fault reported.
    [InlineData("abcdefghij abcdefghij abcdefghij", 20f, 10f, 5f, 6, false)]
    // Short text keeps the largest size.
    [InlineData("ab", 100f, 100f, 20f, 1, true)]
    public void Best_fit_takes_the_largest_size_that_fits(string text, float w, float h, float size, int lines, bool fits)
    {
        _layout.Layout(text, new TextSettings { BestFit = true, MinSize = 5f, MaxSize = 20f, RichText = false }, new Vector2(w, h));

        Assert.Equal(size, _layout.FontSize, 3);
        Assert.Equal(lines, _layout.Lines.Count);
        Assert.Equal(fits, _layout.Fits);
        if (fits)
            Assert.True(_layout.ContentSize.X <= w + 0.01f && _layout.ContentSize.Y <= h + 0.01f);
    }

    [Theory]
    // Too wide for one line even at the smallest size: wrapped into the box's height at the largest size that fits.
    [InlineData("aaaa bbbb", 20f, 25f, 10f, 2, true)]
    // One line fits at some size: a label that does not wrap stays on one line.
    [InlineData("aaaa bbbb", 40f, 25f, 8.5f, 1, true)]
    // A single word has nowhere to wrap: the smallest size on one line, reported as not fitting.
    [InlineData("abcdefghijklmnopqrstuvwxyz", 20f, 25f, 5f, 1, false)]
    public void Best_fit_of_a_label_that_does_not_wrap_wraps_rather_than_spill(string text, float w, float h, float size, int lines, bool fits)
    {
        _layout.Layout(text, new TextSettings { BestFit = true, Wrap = false, MinSize = 5f, MaxSize = 20f, RichText = false }, new Vector2(w, h));

        Assert.Equal(size, _layout.FontSize, 3);
        Assert.Equal(lines, _layout.Lines.Count);
        Assert.Equal(fits, _layout.Fits);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 50f)]
    [InlineData(TextAlign.Top, 45f, 50f)]
    [InlineData(TextAlign.TopRight, 90f, 50f)]
    [InlineData(TextAlign.Left, 0f, 30f)]
    [InlineData(TextAlign.Center, 45f, 30f)]
    [InlineData(TextAlign.Right, 90f, 30f)]
    [InlineData(TextAlign.BottomLeft, 0f, 10f)]
    [InlineData(TextAlign.Bottom, 45f, 10f)]
    [InlineData(TextAlign.BottomRight, 90f, 10f)]
    public void Aligns_the_block_in_its_box(TextAlign align, float left, float top)
    {
        _layout.Layout("ab ", Plain() with { Align = align }, new Vector2(100f, 50f));

        var line = Assert.Single(_layout.Lines);
        Assert.Equal(left, line.X, 3);
        Assert.Equal(10f, line.Width, 3);
        Assert.Equal(top, line.Top, 3);
        Assert.Equal(top - 8f, line.Baseline, 3);
        Assert.Equal(left, _layout.Glyphs[0].Origin.X, 3);
    }

    [Fact]
    public void Line_spacing_and_centred_lines_of_different_widths()
    {
        _layout.Layout("aaaa\nbb", Plain() with { Align = TextAlign.Top, LineSpacing = 1.5f }, new Vector2(100f, 100f));

        Assert.Equal(new[] { 40f, 45f }, _layout.Lines.Select(l => l.X));
        Assert.Equal(15f, _layout.Lines[0].Baseline - _layout.Lines[1].Baseline, 3);
        Assert.Equal(25f, _layout.ContentSize.Y, 3);
    }

    [Fact]
    public void Rich_text_sets_colour_size_and_weight_per_run_and_shows_unknown_tags()
    {
        const string text = "a<color=#ff0000>b<b>c</b></color><size=20>d</size><x>";
        var white = new TextSettings { Size = 10f, Style = FontStyle.Regular };
        _layout.Layout(text, white, new Vector2(1000f, 100f));

        var g = _layout.Glyphs;
        Assert.Equal("abcd<x>", string.Concat(g.Select(x => text[x.SourceIndex])));
        Assert.Equal(new[] { false, true, true, false, false, false, false }, g.Select(x => x.OwnColor));
        Assert.Equal(new Color(1f, 0f, 0f), g[1].Color);
        Assert.Equal(Color.White, g[3].Color);
        Assert.Equal(new[] { FontStyle.Regular, FontStyle.Regular, FontStyle.Bold, FontStyle.Regular }, g.Take(4).Select(x => (FontStyle)x.Glyph.Face));
        Assert.Equal(20f, g[3].Size);
        Assert.Equal(25f, g[4].Origin.X, 3);
        Assert.Equal("abcd<x>", RichText.Strip(text));

        _layout.Layout(text, white with { RichText = false }, new Vector2(1000f, 100f));
        Assert.Equal(text.Length, _layout.Glyphs.Count);
    }

    [Fact]
    public void Best_fit_shrinks_sized_runs_in_proportion()
    {
        _layout.Layout("a<size=40>b</size>", new TextSettings { BestFit = true, MinSize = 5f, MaxSize = 20f }, new Vector2(15f, 100f));

        // At base 20 the runs are 10 + 20 wide; halving the size makes them 5 + 10 = 15.
        Assert.Equal(10f, _layout.FontSize, 3);
        Assert.Equal(new[] { 10f, 20f }, _layout.Glyphs.Select(x => x.Size));
    }

    [Fact]
    public void Truncation_leaves_out_whole_lines_and_missing_characters_are_skipped()
    {
        string text = $"aa bb c{(char)FixedPitchFonts.Missing}c";
        _layout.Layout(text, Plain() with { Overflow = TextOverflow.Truncate }, new Vector2(10f, 25f));

        Assert.Equal(new[] { "aa", "bb" }, LineTexts(text));
        Assert.True(_layout.Truncated);
        Assert.True(_layout.ContentSize.Y <= 25f);
        Assert.Equal(1, _layout.MissingCharacters);
    }

    [Fact]
    public void Measure_gives_the_unwrapped_width_and_the_wrapped_height()
    {
        var settings = Plain();
        Assert.Equal(new Vector2(55f, 10f), _layout.Measure("aaa bbb ccc", settings));
        Assert.Equal(new Vector2(35f, 20f), _layout.Measure("aaa bbb ccc", settings, 40f));
        Assert.Equal(Vector2.Zero, _layout.Measure("", settings));
    }
}
