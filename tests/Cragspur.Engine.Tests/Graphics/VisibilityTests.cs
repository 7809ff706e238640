/*
 * Checks which renderers count as visible and which reach the world pass, using cubes placed
 * around a test camera. Changes to positions or Enabled flags are followed by Frame() before
 * IsVisible is read again. BuildFrame is called directly where the pass contents matter.
 */
namespace Cragspur.Engine.Tests.Graphics;

public sealed class VisibilityTests : GraphicsFixture
{
    /// <summary>
    /// Has no behaviour: implementing IDrawnByCanvas is what sets the entities below it apart from
    /// world scenery.
    /// </summary>
    private sealed class CanvasMark : Component, IDrawnByCanvas
    {
    }

    [Fact]
    public void Visibility_follows_the_cameras_without_a_window()
    {
        AddCamera("cam", new Vector3(0f, 0f, -10f), mask: LayerMask.Of(0));
        var inView = AddCube("in view", Vector3.Zero);
        var behind = AddCube("behind", new Vector3(0f, 0f, -20f));
        var aside = AddCube("aside", new Vector3(40f, 0f, 0f));
        var otherLayer = AddCube("other layer", Vector3.Zero, layer: 3);
        var canvas = new Entity("canvas");
        canvas.Add(new CanvasMark());
        // At x = 500 the cube is far outside the camera's view, so only its canvas parent can make
        // it visible.
        var inPanel = AddCube("in panel", new Vector3(500f, 0f, 0f), parent: canvas);

        Frame();
        Assert.False(Runtime.Options.HasWindow);
        Assert.True(inView.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.False(aside.IsVisible);
        Assert.False(otherLayer.IsVisible);
        Assert.True(inPanel.IsVisible);

        aside.Transform.Position = new Vector3(2f, 1f, 0f);
        inView.Enabled = false;
        Frame();
        Assert.True(aside.IsVisible);
        Assert.False(inView.IsVisible);

        // Straddling the edge of the view counts as seen.
        float edge = MathF.Tan(30f * MathUtil.Deg2Rad) * 10f * 540f / 960f;
        aside.Transform.Position = new Vector3(edge + 0.4f, 0f, 0f);
        Frame();
        Assert.True(aside.IsVisible);
    }

    [Fact]
    public void Nothing_is_visible_without_an_enabled_camera()
    {
        var camera = AddCamera("cam", new Vector3(0f, 0f, -10f));
        var cube = AddCube("cube", Vector3.Zero);
        Frame();
        // Shows that the cube was visible first, so the later false comes from disabling the
        // camera.
        Assert.True(cube.IsVisible);
        camera.Enabled = false;
        Frame();
        Assert.False(cube.IsVisible);
    }

    [Fact]
    public void Renderers_under_a_canvas_are_left_out_of_the_world_pass()
    {
        AddCamera("world", new Vector3(0f, 0f, -10f));
        var canvas = new Entity("canvas");
        canvas.Add(new CanvasMark());
        AddCube("model", Vector3.Zero, parent: canvas);
        AddCube("scenery", Vector3.Zero);

        var frame = Graphics.BuildFrame();
        var world = (ScenePass)Assert.Single(frame.Passes);
        Assert.Equal(new[] { "scenery" }, world.Items.Select(i => i.Mesh.Name));
    }
}
