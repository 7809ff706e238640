/*
 * Checks how the game camera frames the climb, follows the hero, shakes, and shares taps with the
 * interface. The two screen-shape tests set the screen size first and then build a bare rig to
 * read its offset. The others call BuildWorld, change the hero, shaker or input, and advance
 * frames by hand before looking at the result.
 */
namespace Cragspur.Game.Tests.Climb;

public sealed class CameraTests : ClimbWorld
{
    /// <summary>
    /// The offset depends on width over height: 0.5625 gives -39 and about 0.462 gives -46. The 900
    /// by 2436 case, about 0.369, is narrower still yet stays at -46, so the pull-back is clamped.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, -39f)]
    [InlineData(1125, 2436, -46f)]
    [InlineData(900, 2436, -46f)]
    public void Taller_screens_move_the_camera_back(int width, int height, float z)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        var rig = new Entity("Rig").Add(new CameraManager());
        Assert.Equal(z, rig.GetOrientationOffset().Z, 3);
    }

    [Fact]
    public void A_screen_halfway_in_shape_puts_the_camera_halfway_back()
    {
        // This rig only supplies the two limiting ratios. The rig under test is built after the
        // screen has taken their mean, and should land midway between -39 and -46.
        var rig = new Entity("Rig").Add(new CameraManager());
        float half = (rig.m_StandardAspectRatio + rig.m_AspectRatioIphoneX) / 2f;
        Runtime.Screen.Width = (int)MathF.Round(half * 100000f);
        Runtime.Screen.Height = 100000;
        var again = new Entity("Rig2").Add(new CameraManager());
        Assert.Equal(-42.5f, again.GetOrientationOffset().Z, 1);
    }

    [Fact]
    public void The_view_is_about_37_by_65_at_the_play_plane_and_follows_the_hero_with_a_lag()
    {
        BuildWorld();
        var corners = new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 0f) };
        // The play plane is z = 0, so the camera's distance to it is its negated z.
        float depth = -Camera.Transform.Position.Z;
        var low = Camera.ViewportToWorldPoint(new Vector3(corners[0].XY(), depth));
        var high = Camera.ViewportToWorldPoint(new Vector3(corners[1].XY(), depth));
        Assert.InRange(high.X - low.X, 35f, 39f);
        Assert.InRange(high.Y - low.Y, 62f, 68f);

        Body.Position = new Vector2(0f, 30f);
        Body.Velocity = Vector2.Zero;
        Tick();
        // Gap is the height still to be made up after one frame. More than 25 of 30 means the
        // camera rose by less than 5.
        float gap = 30f - (Camera.Transform.Position.Y - CameraRig.m_OffsetFromPlayerPortrait.Y);
        Assert.True(gap > 25f, $"the camera jumped {30f - gap}");
        // A kinematic body stays at height 30 instead of falling while the camera catches up.
        Body.IsKinematic = true;
        Settle(2f);
        Assert.InRange(Camera.Transform.Position.Y - CameraRig.m_OffsetFromPlayerPortrait.Y, 29f, 31f);
    }

    [Fact]
    public void Shakes_are_throttled_for_all_kinds_together_and_the_camera_returns_to_rest()
    {
        BuildWorld();
        var shaker = CameraShaker.instance!;
        var rest = Camera.Transform.Rotation;
        shaker.m_lastCamShakeStartTime = 0f;
        Settle(1.3f);
        shaker.StartCamShake(ShakeType.WallCollisionHeavy);
        Tick();
        Assert.True(shaker.m_CamShakes.First(c => c.m_ShakeType == ShakeType.WallCollisionHeavy).m_IsShakeRunning);
        Settle(1f);
        // About one second after the first shake, a different kind is still refused, so the wait
        // is shared. After 0.3 seconds more it is accepted.
        shaker.StartCamShake(ShakeType.ExplosionDynamite);
        Tick();
        Assert.False(shaker.m_CamShakes.First(c => c.m_ShakeType == ShakeType.ExplosionDynamite).m_IsShakeRunning);
        Settle(0.3f);
        shaker.StartCamShake(ShakeType.ExplosionDynamite);
        Tick();
        Assert.True(shaker.m_CamShakes.First(c => c.m_ShakeType == ShakeType.ExplosionDynamite).m_IsShakeRunning);
        Settle(2f);
        // A dot product this near 1 leaves at most about 0.16 degrees between the two rotations.
        Assert.True(Quaternion.Dot(rest, Camera.Transform.Rotation) > 0.999999f);
    }

    [Fact]
    public void A_click_on_a_button_never_fires_the_hook()
    {
        BuildWorld();
        var canvas = new Entity("Canvas").AddComponent<Canvas>();
        var rect = new Entity("Button", canvas.Entity).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 200f);
        rect.Entity.AddComponent<Image>();
        int clicks = 0;
        rect.Entity.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Tick();
        // Snow must lie under the button, or the hook would stay put for lack of a target and the
        // test would prove nothing.
        var snowUnderButton = Camera.ScreenToWorldPoint(new Vector3(Screen.Width / 2f, Screen.Height / 2f, -Camera.Transform.Position.Z));
        Assert.InRange(snowUnderButton.Y, 2f, 20f);
        Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Tick(3);
        Assert.Equal(1, clicks);
        Assert.False(Rope.m_GrappleFiringOut);
        Assert.False(Rope.m_GrappleAttached);

        // The counter-check: a tap 336 pixels from the centre misses the button and does fire.
        Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.85f));
        Tick(3);
        Assert.True(Rope.m_GrappleFiringOut || Rope.m_GrappleAttached);
    }
}
