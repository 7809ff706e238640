/*
 * Checks that GlyphAtlas draws a glyph once per size and outline, adds pages as they fill and
 * starts afresh on a reset. Glyph finds a letter's bold face in the shared font library, and
 * CoveredPixels judges the drawn picture by counting pixels in its page.
 */
namespace Cragspur.Engine.Tests.Text;

public sealed class GlyphAtlasTests
{
    private static GlyphRef Glyph(char c)
    {
        Assert.True(FontLibrary.Shared.TryResolve(c, FontStyle.Bold, false, out var g));
        return g;
    }

    /// <summary>
    /// Pages hold one coverage byte per pixel, row by row, and a pixel counts when it is more than
    /// about half covered. An entry of zero size gives 0 without its page being read.
    /// </summary>
    private static int CoveredPixels(AtlasGlyph e)
    {
        int n = 0;
        for (int y = e.Y; y < e.Y + e.Height; y++)
            for (int x = e.X; x < e.X + e.Width; x++)
                if (e.Page!.Pixels[y * e.Page.Width + x] > 128)
                    n++;
        return n;
    }

    [Fact]
    public void A_glyph_is_rasterised_once_per_size_and_outline()
    {
        using var atlas = new GlyphAtlas(FontLibrary.Shared);
        var first = atlas.Get(Glyph('A'), 40);
        var again = atlas.Get(Glyph('A'), 40);
        Assert.Equal(first, again);
        Assert.Equal(1, atlas.EntryCount);

        var larger = atlas.Get(Glyph('A'), 80);
        var outlined = atlas.Get(Glyph('A'), 40, 3);
        var space = atlas.Get(Glyph(' '), 40);
        // A at 40, A at 80, A at 40 with an outline, and the space: an empty glyph takes an entry
        // as well.
        Assert.Equal(4, atlas.EntryCount);
        Assert.Single(atlas.Pages);
        Assert.True(space.IsEmpty);

        Assert.InRange(first.Height, 28, 34);
        Assert.True(first.Top > 25f && first.Left > -3f, $"{first}");
        Assert.True(CoveredPixels(first) > 200);
        // Twice the size covers about four times the area, and asking for three leaves room for
        // soft edges.
        Assert.True(CoveredPixels(larger) > CoveredPixels(first) * 3);
        // An outline of 3 pixels widens the picture on both sides, hence 6.
        Assert.True(outlined.Width == first.Width + 6 && CoveredPixels(outlined) > CoveredPixels(first));
        // Pictures never overlap in the page.
        Assert.False(new Rect(first.X, first.Y, first.Width, first.Height).Overlaps(new Rect(larger.X, larger.Y, larger.Width, larger.Height)));
    }

    [Fact]
    public void Pages_are_added_as_they_fill_and_a_reset_starts_afresh()
    {
        using var atlas = new GlyphAtlas(FontLibrary.Shared, pageSize: 128, maxPages: 2);
        var entries = "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(c => atlas.Get(Glyph(c), 60)).ToList();

        // maxPages is no hard limit: a further page is added and the atlas calls itself overfull,
        // so entries already handed out stay valid until a reset.
        Assert.True(atlas.Pages.Count > 2);
        Assert.True(atlas.IsOverfull);
        Assert.All(entries, e => Assert.True(CoveredPixels(e) > 100));
        int epoch = atlas.Epoch;

        atlas.Reset();
        Assert.Equal(epoch + 1, atlas.Epoch);
        Assert.Equal(0, atlas.EntryCount);
        // The reset goes back to the two allowed pages, cleared, and raises the epoch by one.
        Assert.Equal(2, atlas.Pages.Count);
        Assert.All(atlas.Pages, p => Assert.DoesNotContain(p.Pixels, a => a != 0));
    }

    /// <summary>
    /// Sizes go to a nearby bucket: up to 32 whole pixels are kept, but 33 becomes 34 and 101
    /// becomes 100. The result is at least 1 and at most MaxPixelSize.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(17.4f, 17)]
    [InlineData(32f, 32)]
    [InlineData(33f, 34)]
    [InlineData(100f, 100)]
    [InlineData(101f, 100)]
    [InlineData(1000f, GlyphAtlas.MaxPixelSize)]
    public void Pixel_sizes_are_bucketed_finely_when_small(float pixels, int bucket) =>
        Assert.Equal(bucket, GlyphAtlas.PixelSizeFor(pixels));
}
