/*
 * Builds the mission list and the map's mission panel from their templates and checks their rows,
 * heights and edges. The constructor registers the templates, sets up the timers and puts four
 * missions in place, all of which must happen before a view is built. Each test then builds a
 * view, activates the panel, ticks the world and reads the result. Build makes a view with no
 * parent, which is enough for counts and names, while OpenPanelOnCanvas puts the panel under a
 * canvas so that Span can measure its edges in world space.
 */
using Cragspur.Assets;
using Cragspur.Game.Tests.Missions;

namespace Cragspur.Game.Tests.Shop;

/// <summary>The mission list and the map's mission panel, built from their templates over a mission set of the test's own.</summary>
public sealed class MissionPanelTests : IDisposable
{
    private readonly MissionWorld _world = new();

    public MissionPanelTests()
    {
        MissionTemplates.Register(_world.Game.Runtime);
        P_TimerManager.Setup(new Entity("Timers").AddComponent<UIMesh>());
        // The ids are out of numeric order on purpose: a view that sorted by id would show 2006
        // before 2014 and fail the order checks.
        _world.Missions.m_ChallengeMission = new[] { "2001", "2014", "2006", "2009" }.Select(id => _world.Record(id)).ToList();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A missing template throws here, but a missing component comes back as null and only fails
    /// where the test first uses it.
    /// </summary>
    private T Build<T>(string path) where T : Component =>
        _world.Game.Runtime.Resources.LoadTemplate(path)!.Instantiate().GetComponent<T>()!;

    [Fact]
    public void The_list_and_the_panel_show_every_mission_in_order_and_the_list_names_rows_by_place()
    {
        // The timers settle on the run's first frame.
        _world.Tick(1);
        var list = Build<UIMissionListView>(MissionTemplates.ListPath);
        var panel = Build<UIMissionInfo>(MissionTemplates.PanelPath);
        panel.SetActiveState(true);
        _world.Tick(3);

        Assert.Equal(["mission_0_2001", "mission_1_2014", "mission_2_2006", "mission_3_2009"], list.Items.Select(r => r.Entity.Name));
        Assert.Equal(4, panel.m_uiItemList.Count);
        // Reads the rows in hierarchy order, inactive ones included, so this is the order of the
        // missions from first to last.
        var rows = panel.m_RectDetail!.Entity.GetComponentsInChildren<UIMissionListViewItem>(true).Select(r => r.Data!.id);
        Assert.Equal(["2001", "2014", "2006", "2009"], rows);
        // The panel's own list starts from the other end: index 0 holds the last mission, 2009.
        // The canvas tests rely on this when they take item 0 as the bottom row.
        Assert.Equal("2009", panel.m_uiItemList[0].Data!.id);
        Assert.True(panel.IsExpand);
        Assert.Equal(panel.m_RectContainer!.SizeDelta.Y, panel.GetHeight(), 0.5f);
        Assert.Equal(panel.m_RectDetail.Rect.Height + UIMissionInfo.Margin, panel.GetHeight(), 0.5f);
    }

    [Fact]
    public void While_the_refill_runs_with_no_advert_on_offer_the_panel_shows_no_rows_but_the_countdown()
    {
        // Started before the panel is built, so its first activation already finds the refill
        // running. The four missions are still in the manager, yet no row may appear.
        Assert.True(P_TimerManager.StartTimer(TimerType.MissionRefill, null));
        var panel = Build<UIMissionInfo>(MissionTemplates.PanelPath);
        panel.SetActiveState(true);
        _world.Tick(3);

        Assert.Empty(panel.m_uiItemList);
        Assert.False(panel.IsShowMission());
        Assert.True(panel.m_UIGroupTipTimer!.ActiveSelf);
        Assert.False(panel.m_UIGroupReLoadBtn2!.ActiveSelf);
        // The pattern is not anchored, so "4:05" passes and so does "1:04:05".
        Assert.Matches("[0-9]+:[0-9]{2}", panel.m_TextTipTimer!.Value);
        Assert.False(_world.Game.Logged(LogLevel.Error, ">>>>>>"));
    }

    /// <summary>The zone's mission card opened on a canvas, so its rows are laid out as on the map.</summary>
    private UIMissionInfo OpenPanelOnCanvas()
    {
        _world.Tick(1);
        var canvas = new Entity("Canvas");
        canvas.Add(new RectTransform());
        canvas.Add(new Canvas());
        var panel = _world.Game.Runtime.Resources.LoadTemplate(MissionTemplates.PanelPath)!.Instantiate(canvas).GetComponent<UIMissionInfo>()!;
        panel.SetActiveState(true);
        _world.Tick(3);
        // Layout has to be brought up to date before corners are read, or the edges measured could
        // be those from before the rows were placed.
        Canvas.ForceUpdateCanvases();
        return panel;
    }

    [Fact]
    public void The_card_holds_its_header_and_what_shows_under_it_both_expanded_and_collapsed()
    {
        var panel = OpenPanelOnCanvas();
        var card = panel.m_RectContainer!;
        var title = panel.Entity.GetComponentsInChildren<Text>(true).First(t => t.Entity.Name == "Title").Entity.GetComponent<RectTransform>()!;
        Assert.True(panel.IsExpand);
        foreach (var row in panel.m_uiItemList)
            AssertBelowWithin(row.Entity.GetComponent<RectTransform>()!, title, card);

        panel.ButtonExpand();
        // The collapse gets sixty ticks to finish before the card is measured again.
        _world.Tick(60);
        Canvas.ForceUpdateCanvases();
        Assert.False(panel.IsExpand);
        var tip = panel.m_RectTip!.Entity.GetComponentInChildren<Text>(true)!.Entity.GetComponent<RectTransform>()!;
        AssertBelowWithin(tip, title, card);
    }

    [Fact]
    public void The_card_ends_under_its_last_mission_until_a_replace_wait_puts_its_countdown_there()
    {
        var panel = OpenPanelOnCanvas();
        var card = panel.m_RectContainer!;
        // No advert is on offer here, so nothing of the banner shows: the card closes under the bottom row.
        Assert.False(P_MissionManager.IsReplaceAdsEnabled);
        // How far the card reaches below its bottom row. With the row's bottom at 120 and the
        // card's at 100 the gap is 20. It is a function because the rows must be looked up and
        // measured again after the rebuild.
        float Gap() => Span(panel.m_uiItemList[0].Entity.GetComponent<RectTransform>()!).Bottom - Span(card).Bottom;
        Assert.InRange(Gap(), 0f, 40f);

        Assert.True(P_TimerManager.StartTimer(TimerType.MissionReplace, null));
        // The wait begins while the panel is already open, so the panel is rebuilt before its
        // countdown is looked for.
        panel.Rebuild();
        _world.Tick(3);
        Canvas.ForceUpdateCanvases();
        Assert.True(panel.m_UIGroupBannerTimer!.ActiveInHierarchy);
        var timer = panel.m_UIGroupBannerTimer.GetComponent<RectTransform>()!;
        // Only the upper limit matters here: the countdown's top may not rise above the bottom
        // row's lower edge, give or take half a unit.
        Assert.InRange(Span(timer).Top, float.MinValue, Span(panel.m_uiItemList[0].Entity.GetComponent<RectTransform>()!).Bottom + 0.5f);
        Assert.InRange(Span(timer).Bottom, Span(card).Bottom - 0.5f, float.MaxValue);
        Assert.True(Gap() > 80f, $"the gap is {Gap()}");
    }

    /// <summary>The part lies under the header's title and above the card's bottom edge.</summary>
    private static void AssertBelowWithin(RectTransform part, RectTransform title, RectTransform card)
    {
        // Only heights are compared, so a part that sticks out sideways still passes. Half a unit
        // of slack absorbs rounding in the layout.
        var (partBottom, partTop) = Span(part);
        var (titleBottom, _) = Span(title);
        var (cardBottom, cardTop) = Span(card);
        Assert.InRange(partTop, float.MinValue, titleBottom + 0.5f);
        Assert.InRange(partBottom, cardBottom - 0.5f, cardTop);
    }

    private static (float Bottom, float Top) Span(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 1 are used as the two ends of one side, and the minimum and maximum sort
        // them whichever comes first. This holds for rectangles that are not rotated.
        return (MathF.Min(corners[0].Y, corners[1].Y), MathF.Max(corners[0].Y, corners[1].Y));
    }
}
