/*
 * Checks how SVG pictures and drawn boxes become textures, and how these are cached in memory and
 * on disk. The static rasterizer calls work on the current runtime, whose SvgCache holds the
 * textures, so a runtime has to exist before they are used and its disposal ends them. The tests
 * compare sizes, borders and single pixels, and stand a second runtime in for a later start of the
 * program.
 */
namespace Cragspur.Engine.Tests.Text;

public sealed class SvgRasterizerTests : IDisposable
{
    private const string Badge =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 10'>" +
        "<rect x='0' y='0' width='20' height='10' rx='3' fill='#3d8bf2'/></svg>";

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Pixels are four bytes each in the order R, G, B, A, and row 0 is the top one.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Texture2D t, int x, int yFromTop)
    {
        int i = (yFromTop * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Fact]
    public void Rasterises_to_the_asked_size_keeping_the_shape_and_caches_by_source_and_size()
    {
        var t = SvgRasterizer.Rasterize(Badge, 80, 80);

        Assert.Equal((80, 80), (t.Width, t.Height));
        // 20x10 fitted into 80x80 fills rows 20 to 60 and leaves the rest clear.
        Assert.Equal((0x3d, 0x8b, 0xf2, 255), Pixel(t, 40, 40));
        Assert.Equal(0, Pixel(t, 40, 10).A);
        // This is the corner of the fitted picture: the scale is 4, so the radius of 3 becomes 12
        // pixels and leaves the corner clear.
        Assert.Equal(0, Pixel(t, 0, 20).A);
        Assert.Equal(new Vector2(20f, 10f), SvgRasterizer.MeasureSvg(Badge));
        Assert.Same(t, SvgRasterizer.Rasterize(Badge, 80, 80));
        Assert.NotSame(t, SvgRasterizer.Rasterize(Badge, 40, 20));

        // Dispose runs again when the test ends, so a second disposal has to be harmless.
        _runtime.Dispose();
        Assert.True(t.IsDisposed);
    }

    [Fact]
    public void A_cached_picture_lets_its_pixels_go_once_on_the_card_and_draws_them_again_when_read()
    {
        const string art = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 30'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>"
            + "<stop offset='0' stop-color='#3f8fe8'/><stop offset='1' stop-color='#ffe9d2' stop-opacity='0.5'/></linearGradient></defs>"
            + "<rect width='40' height='30' rx='6' fill='url(#g)'/><path d='M2 28 L18 4 Q24 0 30 10 L38 28 Z' fill='#6873a8' stroke='#1c2650'/></svg>";
        var t = SvgRasterizer.Rasterize(art, 96, 72);
        // A copy is taken so the comparison does not lean on an array the texture is about to let
        // go.
        var drawn = (byte[])t.Pixels.Clone();
        // The cache keeps only the drawing of the parsed picture; it draws as the document itself does.
        Assert.Equal(SvgRasterizer.RasterizeUncached(art, 96, 72).Pixels, drawn);
        // This tells the texture that the card has its pixels. A texture that can be drawn again
        // then drops its array, and the next read of Pixels fills it anew.
        t.PixelsUploaded();
        Assert.False(t.HasPixelsInMemory);
        Assert.Equal(drawn, t.Pixels);
        Assert.True(t.HasPixelsInMemory);

        // A texture made from pixels alone, such as the glyph atlas that is edited in place, keeps them.
        var plain = new Texture2D(2, 2);
        var pixels = plain.Pixels;
        plain.PixelsUploaded();
        Assert.Same(pixels, plain.Pixels);
    }

    [Fact]
    public void Sprites_scale_their_borders_from_svg_units_and_bad_svg_is_refused()
    {
        // The picture is 20 wide and drawn 200 wide, so one SVG unit is 10 units. At 0.72 pixels
        // per unit the texture is 144 by 72, and a border of 3 becomes 3 x 10 x 0.72 = 21.6
        // pixels.
        var sprite = SvgRasterizer.CreateSprite(Badge, new Vector2(200f, 100f), 0.72f, new Vector4(3f, 3f, 3f, 3f));

        Assert.Equal((144, 72), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.All(new[] { sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W }, b => Assert.Equal(21.6f, b, 3));
        Assert.Equal(200f, sprite.Size.X, 3);
        Assert.Throws<FormatException>(() => SvgRasterizer.Rasterize("<svg", 10, 10));
    }

    [Fact]
    public void Drawn_boxes_have_round_clear_corners_a_darker_lip_and_slice_at_the_corners()
    {
        var fill = Color.Hex("#ff9d2e");
        var style = new RoundedBoxStyle(fill, 24f) { Lip = 8f };
        var sprite = ShapeSprites.RoundedBox(style, 1f);
        var t = sprite.Texture;

        // Nearby densities share one sprite, so small changes of scale do not draw the box again.
        Assert.Same(sprite, ShapeSprites.RoundedBox(style, 0.95f));
        // Y is the bottom border: the radius of 24, the lip of 8 and one more make 33, while the
        // other sides have 24 + 1 = 25.
        Assert.Equal(new Vector4(25f, 33f, 25f, 25f), sprite.Border);
        Assert.Equal(0, Pixel(t, 0, 0).A);
        Assert.Equal(0, Pixel(t, t.Width - 1, t.Height - 1).A);
        // The lip takes the lowest 8 rows, so the middle of the face lies 4 rows above the middle
        // of the texture.
        Assert.Equal((0xff, 0x9d, 0x2e, 255), Pixel(t, t.Width / 2, t.Height / 2 - 4));
        var lip = Pixel(t, t.Width / 2, t.Height - 3);
        Assert.Equal(255, lip.A);
        Assert.True(lip.R < 0xff && lip.G < 0x9d, $"{lip}");

        var shadowed = ShapeSprites.RoundedBox(style with { ShadowBlur = 10f, ShadowOffset = new Vector2(0f, -6f) }, 2f);
        var pad = (style with { ShadowBlur = 10f, ShadowOffset = new Vector2(0f, -6f) }).ShadowPadding;
        Assert.Equal(2f, shadowed.PixelsPerUnit);
        // The offset of -6 moves the shadow down, so there must be more padding under the box than
        // above it.
        Assert.True(pad.Y > pad.W);
        // Halfway through the padding under the box lies soft shadow.
        int bottomPadPixels = (int)(pad.Y * shadowed.PixelsPerUnit);
        var below = Pixel(shadowed.Texture, shadowed.Texture.Width / 2, shadowed.Texture.Height - bottomPadPixels / 2);
        Assert.InRange(below.A, 1, 200);
    }

    [Fact]
    public void A_scaled_sprite_is_drawn_again_when_the_window_needs_another_density()
    {
        var canvas = new Entity("canvas");
        canvas.AddComponent<Canvas>();
        var panel = new Entity("panel", canvas);
        panel.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 200f);
        var image = panel.AddComponent<Image>();
        panel.Add(ScaledSprite.ForRoundedBox(new RoundedBoxStyle(Color.White, 40f)));

        // The old sprite is held on to, because the image will have another one after the tick.
        var small = image.Sprite!;
        Assert.Equal(0.75f, small.PixelsPerUnit);
        _runtime.Screen.Width = 1500;
        _runtime.Screen.Height = 2668;
        _runtime.Tick(1 / 60f);

        Assert.Equal(2f, image.Sprite!.PixelsPerUnit);
        // The corner slice covers the 40-unit radius at either density.
        Assert.InRange(small.BorderUnits.W, 40f, 42f);
        Assert.InRange(image.Sprite.BorderUnits.W, 40f, 42f);
    }

    [Fact]
    public void Large_pictures_are_kept_on_disk_and_read_back_by_a_later_start_unless_the_file_is_spoiled()
    {
        const string art = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 400'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>"
            + "<stop offset='0' stop-color='#3f8fe8'/><stop offset='1' stop-color='#ffe9d2'/></linearGradient></defs>"
            + "<rect width='300' height='400' fill='url(#g)'/><path d='M0 400 L140 90 L300 400 Z' fill='#6873a8'/></svg>";
        string folder = Path.Combine(Path.GetTempPath(), "cragspur-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            _runtime.GetSystem<SvgCache>().Store = new PictureStore(folder);
            // The pixels as first drawn are the measure for the later starts, copied so that
            // nothing done to the texture can change them.
            var drawn = (byte[])SvgRasterizer.Rasterize(art, 300, 400).Pixels.Clone();
            // A small picture is drawn every time, never kept.
            SvgRasterizer.Rasterize(art, 30, 40);
            var file = Assert.Single(Directory.GetFiles(folder));

            // A later start reads the kept pixels, so a mark put in the file shows; its size needs no reading either.
            var bytes = File.ReadAllBytes(file);
            // The last byte belongs to the last pixel, and XOR with a value other than zero is
            // sure to change it. The length stays the same, so the file is still accepted.
            bytes[^1] ^= 0x55;
            File.WriteAllBytes(file, bytes);
            LaterStart(folder, read =>
            {
                Assert.Equal(new Vector2(300f, 400f), SvgRasterizer.MeasureSvg(art));
                Assert.Equal(drawn[..^1], read.Pixels[..^1]);
                Assert.Equal(drawn[^1] ^ 0x55, read.Pixels[^1]);
                // Let go once on the card, the pixels are drawn again from the source.
                read.PixelsUploaded();
                Assert.Equal(drawn, read.Pixels);
            });

            // A file cut short is passed over: the picture is drawn and kept anew, whole.
            File.WriteAllBytes(file, bytes[..^100]);
            LaterStart(folder, read => Assert.Equal(drawn, read.Pixels));
            // The full length shows that the short file was written again, and the next start
            // shows that the new one can be read.
            Assert.Equal(bytes.Length, new FileInfo(file).Length);
            LaterStart(folder, read => Assert.Equal(drawn, read.Pixels));
        }
        finally
        {
            // LaterStart made other runtimes current, so this test's own is put back before the
            // clean-up.
            _runtime.MakeCurrent();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }

        // A new runtime starts with nothing in memory, so pixels that differ from the drawing can
        // only have come from the folder. The check runs before the runtime is disposed, because
        // its textures end with it.
        static void LaterStart(string folder, Action<Texture2D> check)
        {
            using var later = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
            later.GetSystem<SvgCache>().Store = new PictureStore(folder);
            check(SvgRasterizer.Rasterize(art, 300, 400));
        }
    }
}
