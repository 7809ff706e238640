using Cragspur.Desktop;

namespace Cragspur.Engine.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exactly portrait
    [InlineData(1600, 900, 547, 0, 506, 900)]   // wide: bars left and right
    [InlineData(500, 1000, 0, 55, 500, 889)]    // tall: bars above and below
    [InlineData(1037, 1844, 0, 0, 1037, 1844)]  // a high-density window, to the pixel
    [InlineData(0, 960, 0, 0, 0, 0)]            // minimised
    public void Fit_keeps_the_game_area_portrait_and_centred(int w, int h, int x, int y, int aw, int ah)
    {
        var area = Letterbox.Fit(w, h);
        Assert.Equal(new PixelRect(x, y, aw, ah), area);
        if (!area.IsEmpty)
            Assert.InRange(area.Width / (float)area.Height, 9f / 16f - 0.01f, 9f / 16f + 0.01f);
    }

    [Fact]
    public void Pointer_maps_window_points_to_game_pixels_from_the_bottom_left()
    {
        // A 2x screen: a window of 800x450 points is 1600x900 pixels, with the game area 506 wide starting at 547.
        var area = Letterbox.Fit(1600, 900);
        const float scale = 2f;

        var bottomLeft = Letterbox.ToGamePixels(new Vector2(547 / scale, 900 / scale), scale, 900, area);
        var topRight = Letterbox.ToGamePixels(new Vector2((547 + 506) / scale, 0), scale, 900, area);
        var inTheBar = Letterbox.ToGamePixels(new Vector2(10, 225), scale, 900, area);

        Assert.Equal(Vector2.Zero, bottomLeft);
        Assert.Equal(new Vector2(506, 900), topRight);
        Assert.True(inTheBar.X < 0, "a pointer over the bar is reported outside the area, not clamped");
        Assert.Equal(450, inTheBar.Y);
    }
}
