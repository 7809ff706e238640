/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size delta into a
 * rectangle, and the conversions between that rectangle and screen points. The tests place a
 * RectTransform under a parent of known size, read its rectangle, offsets or corners back, and
 * compare them with figures worked out by hand. AssertNear and AssertRect allow 0.01 for float
 * rounding. The fixture's Screen helper holds only for a 750 by 1334 screen, so the test that
 * changes the screen size uses the transforms' own conversions instead.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class RectTransformTests : UIFixture
{
    // Parent 400x200 with its pivot centred; child rect expressed in the parent's local space.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => rect in parent space (x, y, w, h)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(-50, -25, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(-200, -100, 400, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), new Rect(-190, -80, 380, 160) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(10, -10), new(50, 30), new Rect(-190, 60, 50, 30) },
        { new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-5, 5), new(40, 20), new Rect(155, -95, 40, 20) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0, 12), new(-100, 30), new Rect(-150, -88, 300, 30) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), new(0f, 0.5f), new(8, 0), new(0, 10), new Rect(-92, -5, 200, 10) },
    };

    /// <summary>
    /// The size is the anchor span plus the size delta, and the pivot sits at the anchor reference
    /// point plus the anchored position. In the last row the anchors span 0.25 to 0.75 of 400, so
    /// the width is 200 + 0; the left pivot lands at -100 + 8 = -92, and a height of 10 about y = 0
    /// starts at -5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rect_in_its_parent(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var canvas = MakeCanvas();
        var parent = MakeRect("parent", canvas.Entity, Vector2.Zero, new Vector2(400, 200));
        var child = new Entity("child", parent.Entity).AddComponent<RectTransform>();
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = size;

        // Rect is measured from the child's own pivot, so adding the local position moves it into
        // the parent's space. That is enough because the child is neither rotated nor scaled.
        var local = child.Rect;
        var at = child.Transform.LocalPosition;
        var inParent = new Rect(local.X + at.X, local.Y + at.Y, local.Width, local.Height);
        AssertRect(expected, inParent);

        // Corners come back as screen points: the canvas centre sits at the screen centre.
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the minimum and corner 2 the one diagonally opposite. Parent space can go
        // straight into Screen because the parent is centred on the canvas.
        AssertNear(Screen(expected.Min), new Vector2(corners[0].X, corners[0].Y));
        AssertNear(Screen(expected.Max), new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void Offsets_round_trip_and_follow_a_parent_resize()
    {
        var canvas = MakeCanvas();
        var parent = MakeRect("parent", canvas.Entity, Vector2.Zero, new Vector2(400, 200));
        var child = new Entity("child", parent.Entity).AddComponent<RectTransform>();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        // Reading the minimum only after the maximum was set proves that changing one offset
        // leaves the other alone.
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
        // 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140. The offsets are margins, so the larger
        // parent below gives 600 - 40 = 560 and 300 - 60 = 240.
        Assert.Equal(new Vector2(360, 140), child.Size);

        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(560, 240), child.Size);
        child.SetSizeWithCurrentAnchors(Axis.Horizontal, 100);
        Assert.Equal(100, child.Size.X, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(750, 1334)]
    public void The_reference_canvas_fits_the_screen_and_world_space_is_pixels(int width, int height)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        var canvas = MakeCanvas();
        var full = new Entity("full", canvas.Entity).AddComponent<RectTransform>();
        full.Stretch();
        // Lays the canvas out at once, so the sizes can be read without running a tick.
        Canvas.ForceUpdateCanvases();

        var size = canvas.Size;
        // The canvas keeps the screen's shape and grows on one axis only. At 1280 by 720 the
        // height stays 1334 and the width becomes 1280 * 1334 / 720, about 2372; at 540 by 960 the
        // width is 750.375.
        Assert.True(size.X >= 750 - 0.01f && size.Y >= 1334 - 0.01f, $"canvas {size} must hold the reference");
        Assert.True(MathF.Abs(size.X - 750) < 0.01f || MathF.Abs(size.Y - 1334) < 0.01f, "one axis matches the reference");
        var screen = full.GetScreenRect();
        AssertRect(new Rect(0, 0, width, height), screen);

        // A screen point maps back to the local point it came from.
        var marker = MakeRect("m", canvas.Entity, new Vector2(100, -50), new Vector2(10, 10));
        var p = marker.LocalPointToScreenPoint(new Vector2(3, 4));
        Assert.True(marker.ScreenPointToLocalPoint(p, out var back));
        AssertNear(new Vector2(3, 4), back);
    }

    [Fact]
    public void Screen_points_map_into_rotated_and_scaled_rects()
    {
        var canvas = MakeCanvas();
        var rt = MakeRect("r", canvas.Entity, new Vector2(50, 0), new Vector2(100, 40));
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        rt.Transform.LocalScale = new Vector3(2, 2, 1);
        // Local +x now points up the screen, twice as long.
        var screen = Screen(new Vector2(50, 0)) + new Vector2(0, 20);
        // The inverse undoes the transform: the offset (0, 20) turned back by 90 degrees is (20,
        // 0), and dividing by the scale of 2 gives (10, 0).
        Assert.True(rt.ScreenPointToLocalPoint(screen, out var local));
        AssertNear(new Vector2(10, 0), local);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
