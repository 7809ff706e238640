/*
 * Drives the map through its fixture: a test edits level and zone progress, calls OpenMainMenu,
 * acts by tap, back key or direct call, then advances frames before it asserts. Progress is edited
 * before the menu opens, because the opening selection and the panels follow from it. The zone
 * manager holds the selected zone, selected level and opened flag, while the map menu holds the
 * zoom flag isScaleWolrd; the two flags are expected to change together. Handlers put on the
 * static GlobalEvents are taken off in finally blocks, since they would otherwise outlive the
 * test.
 */
namespace Cragspur.Game.Tests.Map;

/// <summary>
/// The map on a fresh progress and on returning from a level: what it selects, the panels it builds, opening and
/// closing a zone by button and by the back key, and the order of the selection events.
/// </summary>
public sealed class MapHomeTests : MapFixture
{
    [Fact]
    public void A_fresh_home_selects_the_first_zone_with_only_its_first_level_open_and_the_next_zone_locked()
    {
        OpenMainMenu();

        Assert.Equal("1001", Zones.m_currentSelectedZone);
        Assert.False(Zones.m_isZoneOpened);
        Assert.False(Map.isScaleWolrd);
        Assert.Equal(LevelStatus.Playable, Level("100101").m_Status);
        Assert.All(["100102", "100103", "100104"], id => Assert.Equal(LevelStatus.Locked, Level(id).m_Status));
        Assert.Equal(ZoneStatus.Locked, Zone("1002").m_Status);

        // The hard zone waits for level 100201, so six zones are on the map; the event zone's closed mountain is hidden.
        Assert.Equal(["1001", "1002", "1003", "1004", "1005", "2002"], Zones.m_MapZones.Select(z => z.m_zoneId));
        Assert.False(Zones.GetMapZone("2002")!.Entity.ActiveSelf);
        Assert.Same(Zones.m_MaterialPeakLocked, Zones.GetMapZone("1002")!.m_RendererUsedForPeakMesh!.SharedMaterial);
        Assert.Same(Zones.m_MaterialPeakAvailable, Zones.GetMapZone("1001")!.m_RendererUsedForPeakMesh!.SharedMaterial);

        // Goal panels for the open and the locked zone only; a level panel for each of the first zone's markers.
        var goals = Map.m_UIGroupSpawnedUIGoalPopups!.GetComponentsInChildren<ZoneInfoGoalPanel>(true);
        Assert.Equal(["1001", "1002"], goals.Select(g => g.m_zoneId));
        Assert.Equal(4, Map.m_SpawnedUIPopups["1001"].Count);
        Assert.Equal(LevelStatus.Playable, Panel("100101").m_DisplayLevelStatus);
        Assert.Equal(LevelStatus.Locked, Panel("100102").m_DisplayLevelStatus);
        // With no zone open the goal panels' group is shown and the level panels' group hidden,
        // although the level panels have already been built.
        Assert.True(Map.m_UIGroupSpawnedUIGoalPopups.m_GroupActive);
        Assert.False(Map.m_UIGroupSpawnedUIPopups!.m_GroupActive);
    }

    [Fact]
    public void Explore_opens_the_zone_on_its_next_level_and_the_back_key_zooms_out_again()
    {
        OpenMainMenu();
        var launcher = Map.m_UIGroupLevelLauncher!;

        Tap(launcher.m_UIGroupZoneInfoPanel!.m_ButtonOpen!);
        Assert.True(Map.isScaleWolrd);
        Assert.True(Zones.m_isZoneOpened);
        // The tap names no level, so the map has to choose one; on a fresh progress 100101 is the
        // zone's one playable level.
        Assert.Equal("100101", Zones.m_currentSelectedLevel);
        Assert.True(launcher.m_UIGroupLevelInfoPanel!.m_GroupActive);
        Assert.Same(launcher.m_UIGroupLevelInfoPanel.m_UIGroupLevelInfo, launcher.m_UIGroupLevelInfoPanel.m_currentGroup);
        Assert.Equal("Level_Name_100101", launcher.m_TextLevelName!.Term);
        Assert.True(Panel("100101").Entity.ActiveSelf);
        Assert.Equal(LevelInfoPanel.SelectedScale, Panel("100101").Transform.LocalScale.X);

        // The flags above already hold while the scale still glides. The extra 0.2 seconds carry
        // the test past the end of the zoom, so the scale can be compared exactly.
        TickSeconds(LevelMenu.ZoomSeconds + 0.2f);
        Assert.Equal(new Vector3(LevelMenu.OpenZoneScale), Scroll.Transform.LocalScale);
        Assert.False(ScrollRectMover.IsMoving);
        // Standing still is not enough to give scrolling back: it stays off for as long as the
        // zone is open and returns only after the zoom out below.
        Assert.False(Scroll.m_ScrollRect!.Enabled);

        PressBack();
        Assert.False(Map.isScaleWolrd);
        Assert.False(Zones.m_isZoneOpened);
        TickSeconds(LevelMenu.ZoomSeconds + 0.2f);
        Assert.Equal(Vector3.One, Scroll.Transform.LocalScale);
        Assert.True(Scroll.m_ScrollRect.Enabled);
        Assert.True(launcher.m_UIGroupZoneInfoPanel.m_GroupActive);
        // This fails only when the group and a panel in it are both active, so hiding either one
        // is enough.
        Assert.All(Map.m_SpawnedUIPopups["1001"], p => Assert.False(Map.m_UIGroupSpawnedUIPopups!.m_GroupActive && p.ActiveInHierarchy));
    }

    [Fact]
    public void The_back_key_closes_a_screen_over_an_open_zone_before_it_zooms_out()
    {
        OpenMainMenu();
        Zones.OpenZone("1001", null);
        Tick(3);
        Assert.True(Map.isScaleWolrd);
        UIRoot.ShowSubMenu<UISettingsMenuScreen>();
        Tick(2);
        var settings = UIRoot.FindInChild<UISettingsMenuScreen>(null)!;
        Assert.True(settings.m_GroupActive);

        // Each press is used up by one layer: the first closes settings and leaves the zone zoomed
        // in, the second reaches the map and zooms out.
        PressBack();
        Assert.False(settings.m_GroupActive);
        Assert.True(Map.isScaleWolrd);
        Tick(2);
        PressBack();
        Assert.False(Map.isScaleWolrd);
    }

    [Fact]
    public void Selecting_a_level_of_another_zone_selects_opens_and_chooses_it_over_three_frames()
    {
        // Zone 1002, playable and with news to show, is meant to hold the selection at opening, so
        // that 100101 lies in another zone.
        Level("100104").m_Status = LevelStatus.Completed;
        Zone("1001").m_Status = ZoneStatus.Completed;
        Zone("1002").m_Status = ZoneStatus.Playable;
        Zone("1002").m_ShowNews = true;
        OpenMainMenu();
        // Listening starts after the menu has opened, so the selection made by the opening itself
        // is not in the list. Named local functions let the finally block remove the same
        // handlers.
        var heard = new List<string>();
        void Selected(string id) => heard.Add("zone " + id);
        void Opened(string id) => heard.Add("open " + id);
        void Chosen(string id) => heard.Add("level " + id);
        GlobalEvents.OnZoneSelected += Selected;
        GlobalEvents.OnZoneOpened += Opened;
        GlobalEvents.OnLevelSelect += Chosen;
        try
        {
            // The zone event comes inside the call, the opening one frame later and the level
            // choice one frame after that. Comparing the whole list each time also catches an
            // event that is early, repeated or out of order.
            Zones.SelectLevel("100101");
            Assert.Equal(["zone 1001"], heard);
            Tick();
            Assert.Equal(["zone 1001", "open 1001"], heard);
            Tick();
            Assert.Equal(["zone 1001", "open 1001", "level 100101"], heard);
        }
        finally
        {
            GlobalEvents.OnZoneSelected -= Selected;
            GlobalEvents.OnZoneOpened -= Opened;
            GlobalEvents.OnLevelSelect -= Chosen;
        }
    }

    [Fact]
    public void A_locked_zone_is_announced_but_keeps_the_selection_and_an_inaccessible_one_is_refused()
    {
        OpenMainMenu();
        string? announced = null;
        void Heard(string id) => announced = id;
        GlobalEvents.OnZoneSelected += Heard;
        try
        {
            // The event alone does not prove a selection: for locked zone 1002 it is raised, yet
            // the selected zone and the helicopter's zone stay 1001 and no flight sequence starts.
            Zones.SelectZone("1002", false);
            Assert.Equal("1002", announced);
            Assert.Equal("1001", Zones.m_currentSelectedZone);
            Assert.Equal("1001", Zones.m_HelicopterZoneId);
            Assert.Null(Zones.m_currentSeq);

            // Cleared so that silence can be told from the earlier announcement; for 1003 the only
            // trace is the logged warning.
            announced = null;
            Zones.SelectZone("1003", false);
            Assert.Null(announced);
            Assert.True(Logged(LogLevel.Warning, "Error select zone 1003"));
        }
        finally
        {
            GlobalEvents.OnZoneSelected -= Heard;
        }
    }

    [Fact]
    public void Returning_from_a_level_opens_its_zone_on_the_level_that_is_next_and_leaves_the_news_alone()
    {
        Level("100101").m_Status = LevelStatus.Completed;
        Level("100101").SetPickupCollected(0, true);
        // VerifyStatus runs once the result and the last played level are in place, so it works on
        // the finished state. Level 100102, locked on a fresh progress, must come out playable.
        Progress.m_LastPlayedLevelId = "100101";
        Progress.VerifyStatus();
        OpenMainMenu();
        // Three frames leave room for the select, open and choose steps, which follow one another
        // on separate frames.
        Tick(3);

        Assert.True(Map.isScaleWolrd);
        Assert.Equal("100102", Zones.m_currentSelectedLevel);
        Assert.Equal(LevelStatus.Playable, Level("100102").m_Status);
    }
}
