/*
 * Checks how a canvas becomes render passes: vertices, colours and clips, the split around 3D
 * items, allocation, and the picture that hides what lies under it. Most tests build a small
 * hierarchy, call BuildPasses on a RenderFrame and read the passes back, with Box turning a range
 * of vertices into a rectangle. The last test checks the texture's opacity answer by itself, on
 * which a covering picture depends.
 */
namespace Cragspur.Engine.Tests.UI;

public sealed class OverlayTests : UIFixture
{
    /// <summary>
    /// Puts one 3D item among the canvas graphics. The empty mesh and null material are enough
    /// because the tests inspect the passes and do not draw them.
    /// </summary>
    private sealed class Model : Component, ICanvasDrawable
    {
        public readonly Mesh Mesh = new();

        public bool IsVisibleInCanvas => IsActiveAndEnabled;

        public void CollectCanvasItems(List<DrawItem> into) =>
            into.Add(new DrawItem { Mesh = Mesh, World = Transform.LocalToWorld, Material = null! });
    }

    [Fact]
    public void Graphics_become_pixel_triangles_with_tint_group_alpha_and_mask_clips_in_hierarchy_order()
    {
        Runtime.Screen.Width = 375;
        Runtime.Screen.Height = 667;
        var canvas = MakeCanvas();
        var panel = MakeImage("panel", canvas.Entity, Vector2.Zero, new Vector2(200, 100));
        panel.Color = new Color(1f, 0.5f, 0f, 1f);
        panel.Entity.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.Entity.AddComponent<RectMask>();
        var inner = MakeImage("inner", panel.Entity, new Vector2(10, 0), new Vector2(20, 20));
        var invisible = MakeImage("invisible", canvas.Entity, Vector2.Zero, new Vector2(10, 10));
        invisible.Entity.AddComponent<CanvasGroup>().Alpha = 0f;

        // Half-size screen: canvas units are half a screen pixel; a frame twice the screen doubles back to one.
        var frame = new RenderFrame { Width = 750, Height = 1334 };
        UI.BuildPasses(frame);
        var pass = Assert.IsType<OverlayPass>(Assert.Single(frame.Passes));
        // The fully transparent graphic draws nothing.
        Assert.Equal(8, pass.Vertices.Count);
        // The canvas centre falls on (375, 667) in the frame, so a 200 by 100 panel starts at (375
        // - 100, 667 - 50).
        var panelBox = Box(pass, 0, 4);
        Assert.Equal(new Rect(275, 617, 200, 100), panelBox);
        // The group's 0.5 multiplies alpha alone; red, green and blue stay as set.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), pass.Vertices[0].Color);
        Assert.Equal(new Rect(375, 657, 20, 20), Box(pass, 4, 8));
        // Panel and inner image share texture and clip, so their two quads of six indices go into
        // one batch, clipped to the mask's own box.
        var batch = Assert.Single(pass.Batches);
        Assert.Equal(12, batch.IndexCount);
        Assert.Equal(new Rect(275, 617, 200, 100), batch.Clip);
        _ = inner;
    }

    [Fact]
    public void Text_is_drawn_in_its_colour_once_and_a_new_colour_shows_on_the_next_frame()
    {
        var canvas = MakeCanvas();
        var rt = MakeRect("label", canvas.Entity, Vector2.Zero, new Vector2(300, 80));
        var gold = new Color(1f, 0.8f, 0.3f, 1f);
        var label = rt.Entity.Add(new Cragspur.Engine.UI.Text { Value = "Link", FontSize = 40f, Color = gold });

        // The mesh holds the colour, so drawing must not multiply it in a second time.
        var frame = new RenderFrame { Width = 750, Height = 1334 };
        UI.BuildPasses(frame);
        // Multiplied in twice, the gold would come out as (1, 0.64, 0.09).
        Assert.All(Assert.IsType<OverlayPass>(Assert.Single(frame.Passes)).Vertices, v => Assert.Equal(gold, v.Color));

        var grey = new Color(0.6f, 0.6f, 0.6f, 1f);
        // No tick follows, so BuildPasses itself has to pick up the new colour.
        label.Color = grey;
        frame = new RenderFrame { Width = 750, Height = 1334 };
        UI.BuildPasses(frame);
        Assert.All(Assert.IsType<OverlayPass>(Assert.Single(frame.Passes)).Vertices, v => Assert.Equal(grey, v.Color));
    }

    [Fact]
    public void Three_d_under_a_canvas_splits_the_overlay_to_keep_painters_order()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("viewport", canvas.Entity, Vector2.Zero, new Vector2(400, 400));
        viewport.Entity.AddComponent<RectMask>();
        new Entity("model", viewport.Entity).AddComponent<Model>();
        new Entity("model2", viewport.Entity).AddComponent<Model>();
        // Later in the hierarchy than the models, so it must be drawn over them and needs a second
        // overlay pass.
        MakeImage("label", canvas.Entity, Vector2.Zero, new Vector2(50, 50));

        var frame = new RenderFrame { Width = 750, Height = 1334 };
        UI.BuildPasses(frame);
        Assert.Collection(frame.Passes,
            p => Assert.IsType<OverlayPass>(p),
            p =>
            {
                var scene = Assert.IsType<ScenePass>(p);
                // The two models follow each other with no flat graphic between them, so they
                // share one scene pass.
                Assert.Equal(2, scene.Items.Count);
                // Clearing depth alone keeps the overlay already drawn beneath the models.
                Assert.Equal(ClearMode.DepthOnly, scene.Clear);
                Assert.True(scene.Orthographic);
                // The viewport's mask, 400 square about (375, 667), so it starts at (175, 467).
                Assert.Equal(new Rect(175, 467, 400, 400), scene.Scissor);
                // The canvas plane's screen centre projects to the middle of clip space.
                var clip = Vector4.Transform(new Vector4(375, 667, 0, 1), scene.View * scene.Projection);
                Assert.Equal(0f, clip.X / clip.W, 4);
                Assert.Equal(0f, clip.Y / clip.W, 4);
                // Together with the centre, the far corner landing on (1, 1) fixes the scale and
                // the direction of both axes.
                var corner = Vector4.Transform(new Vector4(750, 1334, 0, 1), scene.View * scene.Projection);
                Assert.Equal(1f, corner.X / corner.W, 4);
                Assert.Equal(1f, corner.Y / corner.W, 4);
            },
            p => Assert.IsType<OverlayPass>(p));
    }

    [Fact]
    public void A_warm_frame_allocates_nothing()
    {
        var canvas = MakeCanvas();
        for (int i = 0; i < 20; i++)
        {
            var img = MakeImage($"i{i}", canvas.Entity, new Vector2(i * 5, 0), new Vector2(40, 40));
            img.Type = ImageType.Sliced;
            img.Entity.AddComponent<Button>();
        }
        var frame = new RenderFrame { Width = 750, Height = 1334 };
        // The first rounds let lists and cached meshes grow to their full size, so what is
        // measured afterwards is the steady state.
        for (int i = 0; i < 3; i++)
        {
            frame.Clear();
            Runtime.Tick(Frame);
            UI.BuildPasses(frame);
        }
        // Ten complete frames are measured, clearing and ticking included, so even one small
        // allocation per frame would show.
        Assert.Equal(0, Allocations.LeastOver(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                frame.Clear();
                Runtime.Tick(Frame);
                UI.BuildPasses(frame);
            }
        }));
    }

    /// <summary>
    /// Each kind switches on one departure below. "opaque picture" matches none of them and is the
    /// plain case.
    /// </summary>
    [Theory]
    [InlineData("opaque picture", true)]
    [InlineData("flat colour", true)]
    [InlineData("one pixel see-through", false)]
    [InlineData("tinted see-through", false)]
    [InlineData("group fading", false)]
    [InlineData("short of the edge", false)]
    [InlineData("turned", false)]
    public void Only_an_upright_opaque_picture_over_the_whole_screen_covers_what_was_drawn_before_it(string kind, bool covers)
    {
        var canvas = MakeCanvas();
        MakeImage("under", canvas.Entity, Vector2.Zero, new Vector2(100, 100));
        var pixels = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        // Four bytes per pixel, so this is the alpha of pixel 5, one step short of opaque. A
        // single such pixel must be enough to refuse the cover.
        if (kind == "one pixel see-through")
            pixels[4 * 5 + 3] = 254;
        // Centred and 748 wide, the picture leaves one pixel bare at each side.
        var sky = MakeImage("sky", canvas.Entity, Vector2.Zero, kind == "short of the edge" ? new Vector2(748, 1334) : new Vector2(750, 1334));
        // A flat colour has no sprite, so its opacity rests on the image's colour alone.
        if (kind != "flat colour")
            sky.Sprite = new Sprite(new Texture2D(4, 4, pixels));
        if (kind == "tinted see-through")
            sky.Color = new Color(1f, 1f, 1f, 0.99f);
        if (kind == "group fading")
            sky.Entity.AddComponent<CanvasGroup>().Alpha = 0.99f;
        if (kind == "turned")
        {
            // Doubled in size, the turned picture still reaches past all four screen corners, so
            // it is refused for its angle and not for a gap.
            sky.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
            sky.Transform.LocalScale = new Vector3(2f);
        }
        MakeImage("over", canvas.Entity, Vector2.Zero, new Vector2(100, 100));

        var frame = new RenderFrame { Width = 750, Height = 1334 };
        UI.BuildPasses(frame);
        if (!covers)
        {
            Assert.Null(frame.Cover);
            return;
        }
        // The cover starts a pass of its own, so what lay under it is all in the passes before.
        var under = Assert.IsType<OverlayPass>(frame.Passes[0]);
        Assert.Equal(4, under.Vertices.Count);
        Assert.Same(frame.Passes[1], frame.Cover);
        // The cover's pass holds the sky and the image over it, two quads; the sky did not end the
        // pass.
        Assert.Equal(8, Assert.IsType<OverlayPass>(frame.Cover).Vertices.Count);
    }

    [Fact]
    public void A_picture_that_can_be_drawn_again_still_knows_it_is_opaque_once_its_pixels_are_let_go()
    {
        // The redraw callback throws, so a question about opacity that set off a redraw would fail
        // the test.
        var opaque = new Texture2D(2, 2, Enumerable.Repeat((byte)255, 16).ToArray(), () => throw new InvalidOperationException("drawn again"));
        // After this the pixels are gone, so the answer must have been worked out before they were
        // let go.
        opaque.PixelsUploaded();
        Assert.False(opaque.HasPixelsInMemory);
        Assert.True(opaque.IsOpaque);

        // Changed while its pixels are away, it is no longer known: taken as see-through, not drawn again to ask.
        opaque.MarkChanged();
        Assert.False(opaque.IsOpaque);
        var edited = new Texture2D(2, 2, Enumerable.Repeat((byte)255, 16).ToArray());
        // Asked before the edit, so that an answer already given has to be dropped when the
        // texture is marked as changed.
        Assert.True(edited.IsOpaque);
        // Byte 3 is the first pixel's alpha.
        edited.Pixels[3] = 0;
        edited.MarkChanged();
        Assert.False(edited.IsOpaque);
    }

    /// <summary>
    /// The smallest upright rectangle around vertices from up to, but not including, to. Quads take
    /// four vertices each, so 0 to 4 is the first and 4 to 8 the second.
    /// </summary>
    private static Rect Box(OverlayPass pass, int from, int to)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = from; i < to; i++)
        {
            min = Vector2.Min(min, pass.Vertices[i].Position);
            max = Vector2.Max(max, pass.Vertices[i].Position);
        }
        return Rect.FromMinMax(min, max);
    }
}
