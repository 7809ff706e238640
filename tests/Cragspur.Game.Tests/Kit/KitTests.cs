/*
 * Builds parts of the UI kit on a canvas with no window and checks that they lay out, fit and
 * draw. The theory takes a key from Builders, Build turns it into a part, a forced canvas update
 * settles the sizes that the text and button checks read, and a tick then supplies the sprites.
 * The other tests change a star row and a coin pill after building them, and rasterize the icons
 * directly. The runtime is never handed to a part, so it has to exist before the first entity is
 * made.
 */
namespace Cragspur.Game.Tests.Kit;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// The fixed seed and manual clock keep chance and real time out of the results.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    /// <summary>
    /// xUnit makes a new instance for each theory row, so every case starts with its own runtime
    /// and this portrait screen, set before a canvas is laid out on it.
    /// </summary>
    public KitTests()
    {
        _runtime.Screen.Width = 540;
        _runtime.Screen.Height = 960;
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Each key needs an arm in Build, which throws on an unknown one; an arm whose key is absent
    /// here goes untested by the theory.
    /// </summary>
    public static TheoryData<string> Builders => new()
    {
        "panel", "primary", "primary-long", "icon", "heading", "banner", "banner-long", "stars", "stars-raised",
        "coins", "coins-large", "info", "marker-done", "marker-current", "marker-locked", "bubble", "tile",
    };

    /// <summary>
    /// The long variants put the text fit under strain: a label of two words, a wide banner and a
    /// nine-digit amount must still stay inside their boxes at a readable size.
    /// </summary>
    private static KitPart Build(string which, Entity canvas) => which switch
    {
        "panel" => Cragspur.Assets.Kit.Panel(canvas, "Card", new Vector2(686f, 300f)),
        "primary" => Cragspur.Assets.Kit.PrimaryButton(canvas, "Play", "PLAY"),
        "primary-long" => Cragspur.Assets.Kit.PrimaryButton(canvas, "Next", "CONTINUE CLIMBING"),
        "icon" => Cragspur.Assets.Kit.IconButton(canvas, "Settings", Icon.Gear),
        "heading" => Cragspur.Assets.Kit.Heading(canvas, "Title", "A heading long enough to need a second line"),
        "banner" => Cragspur.Assets.Kit.Heading(canvas, "Banner", "SUMMIT!", banner: true),
        "banner-long" => Cragspur.Assets.Kit.Heading(canvas, "Banner", "EXTRAORDINARY CLIMB!", banner: true),
        "stars" => Cragspur.Assets.Kit.StarRow(canvas, "Stars", 1),
        "stars-raised" => Cragspur.Assets.Kit.StarRow(canvas, "Stars", 2, 110f, raisedMiddle: true),
        "coins" => Cragspur.Assets.Kit.CoinPill(canvas, "Coins", 1240),
        "coins-large" => Cragspur.Assets.Kit.CoinPill(canvas, "Coins", 123456789),
        "info" => Cragspur.Assets.Kit.InfoBox(canvas, "Earned", 600f,
            new InfoLine("Coins earned", "+60", Coin: true, ValueColor: Theme.Gold), new InfoLine("Total", "1,300")),
        "marker-done" => Cragspur.Assets.Kit.LevelMarker(canvas, "L1", 1, MarkerState.Done),
        "marker-current" => Cragspur.Assets.Kit.LevelMarker(canvas, "L12", 12, MarkerState.Current),
        "marker-locked" => Cragspur.Assets.Kit.LevelMarker(canvas, "L4", 4, MarkerState.Locked),
        "bubble" => Cragspur.Assets.Kit.SpeechBubble(canvas, "Help", "HELP!"),
        "tile" => Cragspur.Assets.Kit.Tile(canvas, "Slot", new Vector2(180f, 240f)),
        _ => throw new ArgumentOutOfRangeException(nameof(which)),
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Every_part_is_a_tree_of_rectangles_whose_texts_fit_their_boxes_at_a_readable_size(string which)
    {
        var canvas = new Entity("Canvas").AddComponent<Canvas>().Entity;
        var part = Build(which, canvas);
        // No tick has run yet, so the layout is forced here; the sizes and text layouts below are
        // read straight after it.
        Canvas.ForceUpdateCanvases();

        Assert.True(part.Rect.Size.X > 0f && part.Rect.Size.Y > 0f);
        foreach (var e in part.Entity.SelfAndDescendants())
            Assert.NotNull(e.GetComponent<RectTransform>());
        foreach (var text in part.Entity.GetComponentsInChildren<Text>())
        {
            // Fitting alone is not enough: text could fit by shrinking below the minimum size,
            // losing characters or being cut short, so each of these is ruled out separately.
            var layout = text.Layout;
            Assert.True(layout.Fits, $"'{text.Value}' spills out of its {text.RectTransform.Size} box at {layout.FontSize}");
            Assert.True(layout.FontSize >= Theme.MinText, $"'{text.Value}' shrank to {layout.FontSize}");
            Assert.Equal(0, layout.MissingCharacters);
            Assert.False(layout.Truncated);
        }
        // Anything pressable is at least a touch target large.
        foreach (var button in part.Entity.GetComponentsInChildren<Button>())
        {
            var size = button.Entity.GetComponent<RectTransform>()!.Size;
            Assert.True(size.X >= Theme.TouchTarget && size.Y >= Theme.TouchTarget, $"{button.Entity.Name} is {size}");
        }
        // Every drawn picture exists at the canvas's density once the frame has run.
        _runtime.Tick(1 / 60f);
        foreach (var image in part.Entity.GetComponentsInChildren<Image>())
            Assert.NotNull(image.Sprite);
    }

    [Fact]
    public void Star_rows_and_coin_pills_show_what_they_are_given()
    {
        var canvas = new Entity("Canvas").AddComponent<Canvas>().Entity;
        var stars = Cragspur.Assets.Kit.StarRow(canvas, "Stars", 2);
        var coins = Cragspur.Assets.Kit.CoinPill(canvas, "Coins", 1240);
        _runtime.Tick(1 / 60f);
        // With two stars lit, indexes 0 and 1 share one texture and index 2 has another. The
        // comparison is by reference, so lit stars must go on sharing a texture object.
        var gold = stars.Stars[0].Sprite!.Texture;
        var dark = stars.Stars[2].Sprite!.Texture;
        Assert.NotSame(gold, dark);
        Assert.Same(gold, stars.Stars[1].Sprite!.Texture);

        // New values reach the picture and the text by the next tick, without rebuilding the
        // parts.
        stars.Lit = 3;
        coins.Coins = 1300;
        _runtime.Tick(1 / 60f);
        Assert.Same(gold, stars.Stars[2].Sprite!.Texture);
        Assert.Equal("1,300", coins.Amount.Value);
        // A count above the row's three stars is clamped as it is set: 7 reads back as 3 with no
        // tick between.
        stars.Lit = 7;
        Assert.Equal(3, stars.Lit);
    }

    [Fact]
    public void Every_icon_is_embedded_and_draws_something()
    {
        foreach (var icon in Icons.All)
        {
            // The uncached call gives this loop a texture of its own, which it can dispose of
            // after each icon.
            using var texture = SvgRasterizer.RasterizeUncached(Icons.Svg(icon), 48, 48);
            int opaque = 0;
            // Pixels take four bytes each with opacity in the last, so the walk visits 3, 7, 11
            // and so on. Of 2304 pixels, a tenth is 230 in whole numbers, so an icon needs at
            // least 231 that are more than about half opaque.
            for (int i = 3; i < texture.Pixels.Length; i += 4)
                opaque += texture.Pixels[i] > 128 ? 1 : 0;
            Assert.True(opaque > 48 * 48 / 10, $"{icon} covers only {opaque} pixels");
        }
    }
}
