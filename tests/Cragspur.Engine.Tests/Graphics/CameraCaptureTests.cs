/*
 * Checks that a single camera can be drawn off screen on request, even when it is disabled. The
 * backend here turns each captured frame into a string of mesh names, so the tests can compare
 * what reached it without a GPU.
 */
namespace Cragspur.Engine.Tests.Graphics;

public sealed class CameraCaptureTests : GraphicsFixture
{
    public CameraCaptureTests()
        : base(hasWindow: true)
    {
    }

    // Draws nothing; each off-screen frame is kept as the names of what it holds, and read back as one pixel.
    private sealed class OffScreenBackend : IRenderBackend
    {
        public readonly List<string> Captured = new();

        public void Render(RenderFrame frame)
        {
        }

        public byte[]? CaptureLastFrame(out int width, out int height)
        {
            width = height = 0;
            return null;
        }

        public byte[]? CaptureFrame(RenderFrame frame, out int width, out int height)
        {
            // Passes are split by a bar, so a second camera's pass in the same capture would show
            // up in the text.
            Captured.Add(string.Join(" | ", frame.Passes.OfType<ScenePass>().Select(p => string.Join(",", p.Items.Select(i => i.Mesh.Name)))));
            width = height = 1;
            return new byte[] { 1, 2, 3, 255 };
        }
    }

    [Fact]
    public void A_camera_switched_off_while_another_shows_the_scene_is_still_drawn_alone_with_what_it_sees()
    {
        var backend = new OffScreenBackend();
        Graphics.Backend = backend;
        var showing = AddCamera("showing", new Vector3(0f, 0f, -10f), mask: LayerMask.Of(1));
        var resting = AddCamera("resting", new Vector3(0f, 0f, -10f), mask: LayerMask.Of(0));
        resting.Enabled = false;
        AddCube("wall", Vector3.Zero);
        // On the resting camera's layer but behind it, so only view culling can leave it out.
        AddCube("behind", new Vector3(0f, 0f, -20f));
        AddCube("cut-in", Vector3.Zero, layer: 1);
        // An ordinary frame runs first, with only the other camera enabled.
        Frame();

        Assert.NotNull(ScreenCapture.RenderCamera(resting, 2, 2));
        Assert.NotNull(ScreenCapture.RenderCamera(showing, 2, 2));
        Assert.Equal(new[] { "wall", "cut-in" }, backend.Captured);

        // A camera whose object is switched off has nothing to show.
        resting.Entity.SetActive(false);
        Assert.Null(ScreenCapture.RenderCamera(resting, 2, 2));
        // The count stays at two, so the refused capture never reached the backend.
        Assert.Equal(2, backend.Captured.Count);
    }
}
