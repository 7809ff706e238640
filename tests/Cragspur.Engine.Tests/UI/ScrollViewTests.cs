/*
 * Drives a ScrollView with simulated pointer and wheel input and checks where its content ends up.
 * MakeMap builds the common scene: a 400 by 400 masked viewport over 1200 by 800 content, which
 * leaves 800 units to scroll sideways and 400 up and down. The tests then stage input on the
 * fixture's pointer and tick the runtime so that the input takes effect, usually one tick per
 * pointer step. Content moves left (negative x) to show its right side and up (positive y) to show
 * what is further down.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class ScrollViewTests : UIFixture
{
    /// <summary>
    /// Sits on the same entity as the ScrollView, to show that the view does not keep the drag
    /// events to itself.
    /// </summary>
    private sealed class DragListener : Component, IBeginDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }

    private (ScrollView View, RectTransform Content, DragListener Listener) MakeMap(MovementType movement)
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("map", canvas.Entity, Vector2.Zero, new Vector2(400, 400));
        // A clear image still takes rays, so the empty map can be grabbed anywhere.
        viewport.Color = Color.Clear;
        viewport.Entity.AddComponent<RectMask>();
        var content = new Entity("content", viewport.Entity).AddComponent<RectTransform>();
        // With anchors and pivot at the top left, an anchored position of zero lines the content
        // up with the viewport's top-left corner, so positions read directly as scroll distances.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(1200, 800);
        var view = viewport.Entity.AddComponent<ScrollView>();
        view.Content = content;
        view.MovementType = movement;
        var listener = viewport.Entity.AddComponent<DragListener>();
        return (view, content, listener);
    }

    [Fact]
    public void Normalized_position_reads_and_moves_the_content()
    {
        var (view, content, _) = MakeMap(MovementType.Clamped);
        // Content top-left at the viewport's top-left: left edge (x 0) and top edge (y 1).
        Assert.Equal(new Vector2(0f, 1f), view.NormalizedPosition);

        view.NormalizedPosition = new Vector2(0.5f, 0f);
        // Half of the 800 spare units to the left is -400; y = 0 means the bottom edge, which is
        // all 400 units up.
        Assert.Equal(new Vector2(-400f, 400f), content.AnchoredPosition);
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 4);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 4);

        view.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-800f, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_wheel_towards_the_user_reads_further_down_and_away_from_the_user_back_up_to_the_top()
    {
        var (view, content, _) = MakeMap(MovementType.Clamped);
        view.Horizontal = false;
        Pointer.MoveTo(Screen(Vector2.Zero));
        Pointer.Wheel = -1f;
        Runtime.Tick(Frame);
        // The test pointer keeps its wheel value until it is changed, so without this the next
        // tick would scroll a second time.
        Pointer.Wheel = 0f;
        Runtime.Tick(Frame);
        Assert.Equal(ScrollView.WheelStep * view.ScrollSensitivity, content.AnchoredPosition.Y, 3);

        // Three notches back after one forward would overshoot the top by two; the clamp stops at
        // 0.
        Pointer.Wheel = 3f;
        Runtime.Tick(Frame);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(MovementType.Clamped, 0f)]
    [InlineData(MovementType.Unrestricted, 300f)]
    public void Dragging_past_the_edge_clamps_or_not_and_drag_listeners_hear_it(MovementType movement, float expectedX)
    {
        var (view, content, listener) = MakeMap(movement);
        // Without inertia, the position depends on the pointer's travel alone.
        view.Inertia = false;
        Pointer.Press(Screen(Vector2.Zero));
        Runtime.Tick(Frame);
        for (int i = 1; i <= 10; i++)
        {
            Pointer.MoveTo(Screen(new Vector2(30 * i, 0)));
            Runtime.Tick(Frame);
        }
        Assert.True(view.IsDragging);
        // Ten moves of 30 take the pointer 300 to the right. Unrestricted content follows the full
        // distance, while clamped content is already at its left edge and stays at 0.
        Assert.Equal(expectedX, content.AnchoredPosition.X, 2);
        Pointer.Release();
        Runtime.Tick(Frame);
        Assert.False(view.IsDragging);
        Assert.Equal(new[] { "begin", "end" }, listener.Calls);
    }

    [Fact]
    public void Elastic_content_overshoots_then_settles_back_at_the_edge_on_real_time()
    {
        var (view, content, _) = MakeMap(MovementType.Elastic);
        // With game time stopped, the content can only spring back if the view runs on unscaled
        // time.
        Runtime.Time.Scale = 0f;
        Pointer.Press(Screen(Vector2.Zero));
        Runtime.Tick(Frame);
        for (int i = 1; i <= 10; i++)
        {
            Pointer.MoveTo(Screen(new Vector2(30 * i, 0)));
            Runtime.Tick(Frame);
        }
        float overshoot = content.AnchoredPosition.X;
        // The content must lag behind the pointer's 300 units but still leave the edge.
        Assert.InRange(overshoot, 1f, 299f);
        Pointer.Release();
        for (int i = 0; i < 120; i++)
            Runtime.Tick(Frame);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
        // After two seconds of ticks the velocity must be exactly zero, so the spring has to come
        // to a stop rather than just fade.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void A_flick_coasts_and_slows_and_a_disabled_view_ignores_drags()
    {
        var (view, content, _) = MakeMap(MovementType.Clamped);
        Pointer.Press(Screen(Vector2.Zero));
        Runtime.Tick(Frame);
        for (int i = 1; i <= 6; i++)
        {
            // Steps of 20 units per frame amount to 1200 units a second. The drag uses only 120 of
            // the 800 spare units, so the coasting below is not cut short by the edge.
            Pointer.MoveTo(Screen(new Vector2(-20 * i, 0)));
            Runtime.Tick(Frame);
        }
        Pointer.Release();
        Runtime.Tick(Frame);
        float released = content.AnchoredPosition.X;
        float speed = MathF.Abs(view.Velocity.X);
        Runtime.Tick(Frame);
        Assert.True(content.AnchoredPosition.X < released, "keeps moving after release");
        Runtime.Tick(Frame);
        Assert.True(MathF.Abs(view.Velocity.X) < speed, "and slows down");

        // Ends any remaining glide first, so that a later change of position could only come from
        // the drag on the disabled view.
        view.StopMovement();
        view.Enabled = false;
        float before = content.AnchoredPosition.X;
        Pointer.Press(Screen(Vector2.Zero));
        Runtime.Tick(Frame);
        Pointer.MoveTo(Screen(new Vector2(-100, 0)));
        Runtime.Tick(Frame);
        Pointer.Release();
        Runtime.Tick(Frame);
        Assert.Equal(before, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_map_and_does_not_click()
    {
        var (_, content, _) = MakeMap(MovementType.Unrestricted);
        var marker = MakeImage("marker", content.Entity, Vector2.Zero, new Vector2(100, 100));
        marker.RectTransform.AnchorMin = marker.RectTransform.AnchorMax = new Vector2(0f, 1f);
        // The content's top left is at (-200, 200) on the canvas, so this offset puts the marker's
        // centre at the canvas origin, where the pointer presses.
        marker.RectTransform.AnchoredPosition = new Vector2(200, -200);
        int clicks = 0;
        marker.Entity.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        Pointer.Press(Screen(Vector2.Zero));
        Runtime.Tick(Frame);
        Pointer.MoveTo(Screen(new Vector2(0, 50)));
        Runtime.Tick(Frame);
        // The pointer returns to the button before release, so it is the drag in between that must
        // cancel the click, not a release elsewhere.
        Pointer.MoveTo(Screen(Vector2.Zero));
        Runtime.Tick(Frame);
        Pointer.Release();
        Runtime.Tick(Frame);
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y < 20f, $"content back near the start: {content.AnchoredPosition}");

        // The marker reaches 50 units from its centre, so it still lies under this point after the
        // small leftover shift, and a plain tap clicks it.
        Tap(Screen(Vector2.Zero));
        Assert.Equal(1, clicks);
    }
}
