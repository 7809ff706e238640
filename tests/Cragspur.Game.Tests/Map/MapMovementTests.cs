/*
 * Exercises the scroller's MoveMap and ScaleMap, which run over several frames and report through
 * the static flags IsMoving and IsAvailable of ScrollRectMover. Two features that depend on
 * movement are covered as well: the Play button and the helicopter's flight. The scroller tests
 * first let the menu settle for 60 frames, so that movement from the opening does not mix with
 * their own.
 */
namespace Cragspur.Game.Tests.Map;

/// <summary>The map's glides and zooms, and the level load that waits for them to end.</summary>
public sealed class MapMovementTests : MapFixture
{
    [Fact]
    public void A_glide_of_no_time_ends_at_once_and_leaves_nothing_that_counts_as_moving()
    {
        OpenMainMenu();
        Tick(60);
        var zone = Zones.GetMapZone("1002")!;

        // No frame is ticked between this call and the checks, so a glide that left its end to the
        // next frame would fail.
        Scroll.MoveMap(zone.Transform.Position, 0f);

        Assert.False(ScrollRectMover.IsMoving);
        Assert.Null(Scroll.m_currentScrollerMove);
        Assert.True(ScrollRectMover.IsAvailable);
        var window = Scroll.m_MaskTransform!.GetScreenRect().Center;
        var at = zone.Transform.Position;
        Assert.InRange(MathF.Abs(at.Y - window.Y), 0f, 1f);
    }

    [Fact]
    public void A_glide_moves_until_its_time_is_up_and_a_zoom_ends_exactly_on_its_scale()
    {
        OpenMainMenu();
        Tick(60);
        var before = Scroll.m_ScrollRect!.NormalizedPosition;
        Scroll.MoveMap(Zones.GetMapZone("1002")!.Transform.Position, 0.8f);
        Scroll.ScaleMap(new Vector3(1.37f), 0.5f);
        Assert.True(ScrollRectMover.IsMoving);
        Assert.False(Scroll.m_ScrollRect.Enabled);

        Tick(20);
        Assert.NotEqual(before, Scroll.m_ScrollRect.NormalizedPosition);
        Assert.True(ScrollRectMover.IsMoving);
        // Added to the 20 frames already run, this passes the end of both the 0.5 second zoom and
        // the 0.8 second glide.
        TickSeconds(0.8f);
        Assert.False(ScrollRectMover.IsMoving);
        Assert.Equal(new Vector3(1.37f), Scroll.Transform.LocalScale);
        Assert.True(Scroll.m_ScrollRect.Enabled);
    }

    [Fact]
    public void Scrolling_switched_off_during_a_glide_stays_off_after_it_and_the_edge_clamps_the_glide()
    {
        OpenMainMenu();
        Tick(60);
        // The target lies 5000 units below the zone, beyond the map's lower edge, so the glide has
        // to stop at a normalized position near 0.
        Scroll.MoveMap(Zones.GetMapZone("1001")!.Transform.Position + new Vector3(0f, -5000f, 0f), 0.3f);
        // Called after the glide has begun: a glide's end normally turns scrolling back on, and
        // here it must respect the later request instead.
        Scroll.SetScrollEnable(false);
        TickSeconds(0.5f);

        Assert.False(Scroll.m_ScrollRect!.Enabled);
        Assert.False(ScrollRectMover.IsAvailable);
        Assert.InRange(Scroll.m_ScrollRect.VerticalNormalizedPosition, -0.001f, 0.05f);
    }

    [Fact]
    public void Play_loads_once_the_map_stands_still_and_a_second_request_meanwhile_is_refused()
    {
        OpenMainMenu();
        Zones.OpenZone("1001", null);
        Tick(3);
        Assert.True(ScrollRectMover.IsMoving);
        var info = Map.m_UIGroupLevelLauncher!.m_UIGroupLevelInfoPanel!;

        info.ButtonPlay();
        info.ButtonPlay();
        Assert.True(Map.m_SkippingToEndOfMapUpdate);
        // Raises the request directly, past the button, while the first load still waits for the
        // map to stop.
        GlobalEvents.OnLoadLevelRequest.Invoke("100101");
        Assert.True(Logged(LogLevel.Warning, LevelMenu.LoadingWarning));

        Assert.True(TickUntil(() => !Map.m_SkippingToEndOfMapUpdate, 120) > 0);
        Assert.False(ScrollRectMover.IsMoving);
    }

    [Fact]
    public void A_fade_in_selection_sends_the_helicopter_away_and_flies_it_back_to_land_at_its_zone()
    {
        OpenMainMenu();
        var anchor = Zones.m_HelicopterPosition!;
        var point = Zones.GetMapZone("1001")!.m_HelicopterPoint!;
        Assert.InRange(Vector3.Distance(anchor.Position, point.Position), 0f, 0.5f);

        Zones.SelectZone("1001", true);
        // Zone 1001 is already selected and the helicopter already stands there, so it is the
        // fade-in argument that starts this flight.
        Assert.NotNull(Zones.m_currentSeq);
        Assert.Equal(MapZoneManager.CruiseSpeed, Zones.m_speed);
        Tick(30);
        Assert.True(anchor.Position.Y > point.Position.Y, "the helicopter climbs before it cruises");

        // The sequence field returns to null when the flight is over; 900 frames bound the wait.
        Assert.True(TickUntil(() => Zones.m_currentSeq is null, 900) > 0);
        Assert.InRange(Vector3.Distance(anchor.Position, point.Position), 0f, 0.5f);
        // A dot product near 1 means equal orientation. The negated quaternion, though the same
        // rotation, would give -1 and fail.
        Assert.InRange(Quaternion.Dot(anchor.Rotation, point.Rotation), 0.999f, 1.001f);
    }
}
