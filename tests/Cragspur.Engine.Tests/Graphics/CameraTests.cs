/*
 * Checks the camera's conversions between world, screen and viewport, and how the main camera is
 * picked. The fixture is built without a window, and the expected numbers come from a 540 by 960
 * screen. Points carry their depth in Z, which is what lets a screen point be turned back into a
 * world point.
 */
namespace Cragspur.Engine.Tests.Graphics;

public sealed class CameraTests : GraphicsFixture
{
    private const float Tolerance = 1e-3f;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Perspective_camera_maps_the_view_to_the_screen_without_a_window()
    {
        var camera = AddCamera("cam", new Vector3(0f, 0f, -10f));
        camera.FieldOfView = 60f;

        Near(new Vector3(270f, 480f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        // Half of the 60 degree view is 30 degrees, so at depth 10 the top edge lies tan(30°) *
        // 10, about 5.77, above the centre.
        float top = MathF.Tan(30f * MathUtil.Deg2Rad) * 10f;
        Near(new Vector3(270f, 960f, 10f), camera.WorldToScreenPoint(new Vector3(0f, top, 0f)));
        // The half width is the half height times the aspect: 5.77 * 540 / 960 is about 3.25,
        // which lands on the right edge.
        Near(new Vector3(540f, 480f, 10f), camera.WorldToScreenPoint(new Vector3(top * 540f / 960f, 0f, 0f)));
    }

    public static TheoryData<bool, float, float, float> Views => new()
    {
        // orthographic, yaw, roll, viewport x
        { false, 0f, 0f, 0f },
        { false, 25f, 10f, 0.25f },
        { true, 0f, 0f, 0f },
        { true, -40f, 30f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void World_screen_and_viewport_points_round_trip(bool orthographic, float yaw, float roll, float viewportX)
    {
        var camera = AddCamera("cam", new Vector3(3f, -2f, -12f));
        camera.Transform.Rotation = MathUtil.FromEulerDegrees(0f, yaw, roll);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 7f;
        camera.Viewport = new Rect(viewportX, 0.1f, 1f - viewportX, 0.8f);

        var forward = camera.Transform.Forward;
        // Off centre both ways, so a swapped or flipped axis cannot cancel out; the 9 units
        // forward are the depth expected below.
        var probe = camera.Transform.Position + forward * 9f + camera.Transform.Right * 1.5f - camera.Transform.Up * 2f;
        var screen = camera.WorldToScreenPoint(probe);
        Near(probe, camera.ScreenToWorldPoint(screen));
        var viewport = camera.WorldToViewportPoint(probe);
        Near(probe, camera.ViewportToWorldPoint(viewport));
        Assert.Equal(9f, viewport.Z, 3);

        var rect = camera.PixelRect;
        // Viewport coordinates are fractions of the camera's own pixel rectangle, so its corner
        // has to be added for a camera that covers part of the screen.
        Near(new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z), screen);

        // A ray through the screen point passes through the world point.
        var ray = camera.ScreenPointToRay(screen.XY());
        Assert.Equal(1f, ray.Direction.Length(), 4);
        var toProbe = probe - ray.Origin;
        // Projecting onto the ray finds the nearest point on it, without assuming where the ray
        // starts.
        float along = Vector3.Dot(toProbe, ray.Direction);
        Near(probe, ray.Origin + ray.Direction * along, 2e-3f);
        if (orthographic)
            Near(forward, ray.Direction);
    }

    [Fact]
    public void Main_is_the_first_enabled_main_camera_in_hierarchy_order()
    {
        Assert.Null(Camera.Main);
        var untagged = AddCamera("plain", Vector3.Zero);
        var holder = new Entity("holder");
        var later = AddCamera("later", Vector3.Zero, tag: Tags.MainCamera);
        // Created after "later" but under a holder that comes before it, so hierarchy order and
        // creation order give different answers.
        var nested = new Entity("nested", holder) { Tag = Tags.MainCamera }.Add(new Camera());
        Assert.Same(nested, Camera.Main);

        nested.Enabled = false;
        Assert.Same(later, Camera.Main);
        later.Entity.SetActive(false);
        Assert.Null(Camera.Main);
        // Disabled cameras and those on inactive entities drop out of the list too.
        Assert.Single(Camera.AllCameras, untagged);
    }
}
