/*
 * Checks which UI elements a point on the screen hits, in what order, and what keeps an element
 * out of the result. The tests build small canvases with the fixture's helpers, ask HitsAt for the
 * entity names under a canvas-local point and compare them with a list, top-most first. Those
 * queries run straight after the elements are built, without a tick; only the hole mask test
 * ticks, through Tap, to show that real clicks obey the same rule.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class RaycastTests : UIFixture
{
    private readonly List<RaycastResult> _hits = new();

    private string[] HitsAt(Vector2 canvasLocal)
    {
        // The list is reused and not cleared here, so repeated queries in one test rely on
        // RaycastAll replacing the old hits.
        Events.RaycastAll(Screen(canvasLocal), _hits);
        return _hits.Select(h => h.Entity!.Name).ToArray();
    }

    [Fact]
    public void Every_hit_comes_back_top_most_first_across_siblings_children_and_canvases()
    {
        var low = MakeCanvas("low", sortOrder: 0);
        var high = MakeCanvas("high", sortOrder: 5);
        var back = MakeImage("back", low.Entity, Vector2.Zero, new Vector2(300, 300));
        MakeImage("child", back.Entity, Vector2.Zero, new Vector2(100, 100));
        MakeImage("front", low.Entity, Vector2.Zero, new Vector2(200, 200));
        MakeImage("popup", high.Entity, Vector2.Zero, new Vector2(50, 50));
        var off = MakeImage("not-a-target", low.Entity, Vector2.Zero, new Vector2(500, 500));
        off.RaycastTarget = false;

        // A higher sort order beats everything on the lower canvas, a later sibling beats an
        // earlier one together with its children, and a child beats its parent.
        Assert.Equal(new[] { "popup", "front", "child", "back" }, HitsAt(Vector2.Zero));
        // Images reach half their size from the centre: child ends at 50, front at 100 and back at
        // 150, so x = 80 leaves front and back, and x = 120 only back.
        Assert.Equal(new[] { "front", "back" }, HitsAt(new Vector2(80, 0)));
        Assert.Equal(new[] { "back" }, HitsAt(new Vector2(120, 0)));
        // Only "not-a-target", which reaches to 250, covers x = 200, so an empty result proves
        // that RaycastTarget = false removes it.
        Assert.Empty(HitsAt(new Vector2(200, 0)));
    }

    [Fact]
    public void Transparent_graphics_block_but_groups_that_let_rays_through_do_not()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("button", canvas.Entity, Vector2.Zero, new Vector2(100, 100));
        var veil = MakeImage("veil", canvas.Entity, Vector2.Zero, new Vector2(750, 1334));
        veil.Color = Color.Clear;
        Assert.Equal(new[] { "veil", "button" }, HitsAt(Vector2.Zero));

        var group = veil.Entity.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Equal(new[] { "button" }, HitsAt(Vector2.Zero));

        // The group blocks rays again from here on, so only the inactive entity can explain why
        // the veil is missing.
        veil.Entity.SetActive(false);
        group.BlocksRaycasts = true;
        Assert.Equal(new[] { "button" }, HitsAt(Vector2.Zero));
        _ = button;
    }

    [Fact]
    public void Nested_groups_multiply_alpha_and_and_their_flags_unless_told_to_ignore_parents()
    {
        var canvas = MakeCanvas();
        var outer = MakeRect("outer", canvas.Entity, Vector2.Zero, new Vector2(100, 100)).Entity.AddComponent<CanvasGroup>();
        var inner = MakeRect("inner", outer.Entity, Vector2.Zero, new Vector2(100, 100)).Entity.AddComponent<CanvasGroup>();
        var leaf = new Entity("leaf", inner.Entity);
        outer.Alpha = 0.5f;
        inner.Alpha = 0.4f;
        outer.Interactable = false;
        inner.BlocksRaycasts = true;
        outer.BlocksRaycasts = true;

        var state = CanvasGroup.Resolve(leaf);
        // Alpha is the product along the chain, 0.5 * 0.4 = 0.2, while one false flag on any group
        // is enough to make the result false.
        Assert.Equal(0.2f, state.Alpha, 4);
        Assert.False(state.Interactable);
        Assert.True(state.BlocksRaycasts);

        inner.IgnoreParentGroups = true;
        state = CanvasGroup.Resolve(leaf);
        // With the parents ignored the outer group's 0.5 and its lock both drop out, leaving the
        // inner group's own 0.4.
        Assert.Equal(0.4f, state.Alpha, 4);
        Assert.True(state.Interactable);

        // A locked group locks the buttons under it.
        inner.IgnoreParentGroups = false;
        var button = leaf.AddComponent<Button>();
        Assert.False(button.IsInteractable());
        outer.Interactable = true;
        Assert.True(button.IsInteractable());
    }

    [Fact]
    public void Masks_clip_hits_and_nested_masks_intersect()
    {
        var canvas = MakeCanvas();
        var viewport = MakeRect("viewport", canvas.Entity, Vector2.Zero, new Vector2(200, 200));
        viewport.Entity.AddComponent<RectMask>();
        var inner = MakeRect("inner", viewport.Entity, new Vector2(100, 0), new Vector2(200, 200));
        inner.Entity.AddComponent<RectMask>();
        MakeImage("content", inner.Entity, Vector2.Zero, new Vector2(1000, 1000));

        // The viewport spans x from -100 to 100 and the inner mask x from 0 to 200, so only 0 to
        // 100 is left, with y from -100 to 100. The content is larger than both masks, so each
        // miss below comes from clipping: -50 lies outside the inner mask, 150 outside the
        // viewport, and y = 150 outside both.
        Assert.Equal(new[] { "content" }, HitsAt(new Vector2(50, 0)));
        Assert.Empty(HitsAt(new Vector2(-50, 0)));
        Assert.Empty(HitsAt(new Vector2(150, 0)));
        Assert.Empty(HitsAt(new Vector2(50, 150)));
    }

    [Fact]
    public void A_hole_mask_passes_clicks_only_through_its_hole()
    {
        var canvas = MakeCanvas();
        var target = MakeImage("target", canvas.Entity, new Vector2(100, 200), new Vector2(120, 80));
        var other = MakeImage("other", canvas.Entity, new Vector2(-200, -300), new Vector2(120, 80));
        int targetClicks = 0, otherClicks = 0;
        target.Entity.AddComponent<Button>().OnClick.AddListener(() => targetClicks++);
        other.Entity.AddComponent<Button>().OnClick.AddListener(() => otherClicks++);

        var dimRect = new Entity("dim", canvas.Entity).AddComponent<RectTransform>();
        dimRect.Stretch();
        var hole = dimRect.Entity.AddComponent<HoleMask>();
        hole.Color = new Color(0, 0, 0, 0.6f);
        hole.HoleCenter = new Vector2(100, 200);
        // The target's corners lie sqrt(60² + 40²), about 72.1, from its centre, so a radius of 76
        // uncovers the whole button.
        hole.HoleRadius = 76f;

        Tap(Screen(new Vector2(100, 200)));
        Tap(Screen(new Vector2(-200, -300)));
        Assert.Equal(1, targetClicks);
        // The dim is the last sibling and so lies on top; it takes this tap although the other
        // button is also in the hit list.
        Assert.Equal(0, otherClicks);
        Assert.Equal(new[] { "dim", "other" }, HitsAt(new Vector2(-200, -300)));
        Assert.Equal(new[] { "target" }, HitsAt(new Vector2(100, 200)));

        // The dim's triangles cover its rectangle except the hole: area adds up.
        var mesh = hole.GetMesh();
        float area = 0f;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            // Half the cross product of two edges is the triangle's area. Abs makes the winding
            // irrelevant and keeps overlapping triangles from cancelling out, so an overlap would
            // show as too large a sum.
            area += MathF.Abs(MathUtil.Cross(b - a, c - a)) * 0.5f;
        }
        float holeArea = MathF.PI * hole.HoleRadius * hole.HoleRadius;
        // The tolerance is half a percent of the hole, about 91 of 18146 square units, which
        // leaves room for a round rim made of straight triangle edges.
        Assert.Equal(750f * 1334f - holeArea, area, 0.005f * holeArea);
    }
}
