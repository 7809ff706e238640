/*
 * Checks where stacks place and size their children. Each test builds a parent with a stack,
 * forces a canvas update so that the layout is worked out without a tick, and compares the
 * children's rectangles in the parent's space.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class LayoutTests : UIFixture
{
    /// <summary>
    /// Rect is relative to the child's own origin, so its local position is added. Rotation and
    /// scale are left out, which holds for the unturned, unscaled children here.
    /// </summary>
    private static Rect InParent(RectTransform rt)
    {
        var r = rt.Rect;
        var p = rt.Transform.LocalPosition;
        return new Rect(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
    }

    [Fact]
    public void A_vertical_stack_places_children_down_from_the_top_with_padding_and_spacing_and_fits_its_size()
    {
        var canvas = MakeCanvas();
        var list = MakeRect("list", canvas.Entity, Vector2.Zero, new Vector2(300, 100));
        var stack = list.Entity.AddComponent<VerticalStack>();
        // The results below show the order: left 10, right 20, top 5, bottom 15.
        stack.Padding = new Padding(10, 20, 5, 15);
        stack.Spacing = 8;
        stack.ControlChildWidth = true;
        stack.ChildForceExpandWidth = true;
        var fitter = list.Entity.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var a = MakeRect("a", list.Entity, Vector2.Zero, new Vector2(50, 40));
        var hidden = MakeRect("hidden", list.Entity, Vector2.Zero, new Vector2(50, 999));
        // An inactive child must add neither its 999 height nor a gap of spacing.
        hidden.Entity.SetActive(false);
        var b = MakeRect("b", list.Entity, Vector2.Zero, new Vector2(80, 60));
        // The preferred height 70 wins over the rectangle's own 60.
        b.Entity.AddComponent<LayoutElement>().PreferredHeight = 70;
        stack.ControlChildHeight = true;

        Canvas.ForceUpdateCanvases();
        Assert.Equal(5 + 40 + 8 + 70 + 15, list.Size.Y, 3);
        // Read after the update, because the fitter has changed the height from 100 to 138.
        float top = list.Rect.YMax;
        Assert.Equal(new Rect(-150 + 10, top - 5 - 40, 270, 40), InParent(a));
        Assert.Equal(new Rect(-150 + 10, top - 5 - 40 - 8 - 70, 270, 70), InParent(b));
    }

    [Fact]
    public void A_horizontal_stack_aligns_its_block_and_shares_spare_room_when_expanding()
    {
        var canvas = MakeCanvas();
        var bar = MakeRect("bar", canvas.Entity, Vector2.Zero, new Vector2(400, 100));
        var stack = bar.Entity.AddComponent<HorizontalStack>();
        stack.Spacing = 10;
        stack.ChildAlignment = LayoutAlignment.MiddleCenter;
        var a = MakeRect("a", bar.Entity, Vector2.Zero, new Vector2(100, 50));
        var b = MakeRect("b", bar.Entity, Vector2.Zero, new Vector2(50, 50));

        Canvas.ForceUpdateCanvases();
        // 160 wide block centred in 400: starts at 120 from the left edge; centred vertically.
        Assert.Equal(new Rect(-200 + 120, -25, 100, 50), InParent(a));
        Assert.Equal(new Rect(-200 + 230, -25, 50, 50), InParent(b));

        stack.ControlChildWidth = true;
        stack.ChildForceExpandWidth = true;
        Canvas.ForceUpdateCanvases();
        // The spare room is 400 - (100 + 10 + 50) = 240, shared equally as 120 each.
        Assert.Equal(100 + 120, InParent(a).Width, 3);
        Assert.Equal(50 + 120, InParent(b).Width, 3);
    }
}
