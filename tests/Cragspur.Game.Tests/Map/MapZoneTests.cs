/*
 * Runs the map on level tables altered through the base constructor, so the changed places and
 * price are there before the map is built. In zone 1001 the marker order becomes 100101, 100104,
 * 100102, 100103, and 100104 costs 50 coins and requires 100102. That separates a level's place
 * from its predecessor, which the path tests rely on. The last test follows pointer input through
 * to the zone selection.
 */
namespace Cragspur.Game.Tests.Map;

/// <summary>
/// Zones bind their levels to markers by position number and draw each path by whether it is open; a tap selects a
/// zone only when it is a tap and nothing covers or moves the map.
/// </summary>
public sealed class MapZoneTests() : MapFixture(tables =>
{
    var levels = tables.levelConfig.levels;
    // Position 0 takes the last marker; a priced level behind 100102.
    levels.Single(l => l.id == "100103").index = 0;
    var priced = levels.Single(l => l.id == "100104");
    priced.index = 2;
    levels.Single(l => l.id == "100102").index = 3;
    priced.requireLevelId = "100102";
    priced.requireCoinCount = 50;
})
{
    // Places count from 1 and the array from 0, so place 2 reads element 1.
    private LevelMarker Marker(int place) => Zones.GetMapZone("1001")!.m_LevelMarkers[place - 1];

    [Fact]
    public void Levels_bind_to_their_numbered_markers_and_position_zero_takes_the_last()
    {
        OpenMainMenu();
        Assert.Equal(["100101", "100104", "100102", "100103"], Zones.GetMapZone("1001")!.m_LevelMarkers.Select(m => m.LevelID));
        Assert.Equal("100101_Level_100101", Marker(1).Entity.Name);
        // Predecessors follow the required level, not the neighbouring place: place 2 holds
        // 100104, whose path comes from 100102 at place 3, and that one's path comes from place 1.
        Assert.Same(Marker(1), Marker(3).m_PreLevelMaker);
        Assert.Same(Marker(3), Marker(2).m_PreLevelMaker);
        Assert.Null(Marker(1).m_PreLevelMaker);
        Assert.Equal([Marker(3)], Marker(1).m_NextLevelMaker!);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_priced_level_s_path_is_open_once_its_required_level_is_completed(bool requiredDone, bool open)
    {
        if (requiredDone)
        {
            Level("100101").m_Status = LevelStatus.Completed;
            Level("100102").m_Status = LevelStatus.Completed;
        }
        OpenMainMenu();
        // Completing the required level opens the path but not the level, which stays locked
        // behind its price in both cases.
        Assert.Equal(LevelStatus.Locked, Level("100104").m_Status);
        var line = Marker(2).m_LineToPreMarker!;
        Assert.True(line.Enabled);
        Assert.Equal(open ? Marker(2).m_ColourAvailable : Marker(2).m_ColourLocked, line.StartColor);
        // If the two colours were equal, the check above would pass whichever one had been chosen.
        Assert.NotEqual(Marker(2).m_ColourAvailable, Marker(2).m_ColourLocked);
        // Point 1 of the line is the previous marker, in the marker's own space.
        var end = line.Transform.TransformPoint(line.GetPosition(1));
        Assert.InRange(Vector3.Distance(end, Marker(3).Transform.Position), 0f, 0.01f);

        var panel = Panel("100104");
        Assert.Equal(requiredDone, panel.m_UIGroupUnlockCoin!.m_GroupActive);
        Assert.Equal(!requiredDone, panel.m_UIGroupUnlockCoin2!.m_GroupActive);
        Assert.Equal("50", panel.m_TextUnlockCoin!.Value);
    }

    [Fact]
    public void A_tap_on_a_zone_selects_it_but_a_drag_or_a_tap_while_a_screen_is_open_does_not()
    {
        Level("100101").m_Status = LevelStatus.Completed;
        Level("100102").m_Status = LevelStatus.Completed;
        Level("100103").m_Status = LevelStatus.Completed;
        Level("100104").m_Status = LevelStatus.Completed;
        Zone("1002").m_ShowNews = true;
        OpenMainMenu();
        Tick(60);
        // With the whole first zone completed and news waiting, the menu opens on 1002, so any
        // later change to 1001 must come from a tap.
        Assert.Equal("1002", Zones.m_currentSelectedZone);
        var first = Zones.GetMapZone("1001")!;
        var hit = first.Entity.FindChild("Hit")!.GetComponent<RectTransform>()!;
        Zones.SelectZone("1002", false);
        Scroll.MoveMap(first.Transform.Position, 0f);
        Tick(2);

        Input.Drag(hit.GetScreenRect().Center, hit.GetScreenRect().Center + new Vector2(0f, 60f));
        Tick(20);
        Assert.Equal("1002", Zones.m_currentSelectedZone);

        // The drag may have scrolled the map, so the first zone is centred again before the next
        // attempt.
        Scroll.MoveMap(first.Transform.Position, 0f);
        UIRoot.ShowSubMenu<UISettingsMenuScreen>();
        Tick(2);
        // The handlers are called directly, past the input's own hit testing, so it is the zone
        // itself that must refuse while settings is open.
        first.OnPointerDown(new PointerEventData { Position = first.Transform.Position.AsVector2() });
        first.OnTapReleased(new Vector2(first.Transform.Position.X, first.Transform.Position.Y));
        Assert.Equal("1002", Zones.m_currentSelectedZone);
        GlobalEvents.OnMenuClose.Invoke();
        Tick(3);

        // The same spot now selects the zone, which shows that the refusals above came from the
        // drag and the open screen, not from a missed hit area.
        Tap(hit);
        Assert.Equal("1001", Zones.m_currentSelectedZone);
    }
}
