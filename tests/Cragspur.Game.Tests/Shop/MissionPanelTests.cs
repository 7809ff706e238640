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
        _world.Missions.m_ChallengeMission = new[] { "2001", "2014", "2006", "2009" }.Select(id => _world.Record(id)).ToList();
    }

    public void Dispose() => _world.Dispose();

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
        var rows = panel.m_RectDetail!.Entity.GetComponentsInChildren<UIMissionListViewItem>(true).Select(r => r.Data!.id);
        Assert.Equal(["2001", "2014", "2006", "2009"], rows);
        Assert.Equal("2009", panel.m_uiItemList[0].Data!.id);
        Assert.True(panel.IsExpand);
        Assert.Equal(panel.m_RectContainer!.SizeDelta.Y, panel.GetHeight(), 0.5f);
        Assert.Equal(panel.m_RectDetail.Rect.Height + UIMissionInfo.Margin, panel.GetHeight(), 0.5f);
    }

    [Fact]
    public void While_the_refill_runs_with_no_advert_on_offer_the_panel_shows_no_rows_but_the_countdown()
    {
        Assert.True(P_TimerManager.StartTimer(TimerType.MissionRefill, null));
        var panel = Build<UIMissionInfo>(MissionTemplates.PanelPath);
        panel.SetActiveState(true);
        _world.Tick(3);

        Assert.Empty(panel.m_uiItemList);
        Assert.False(panel.IsShowMission());
        Assert.True(panel.m_UIGroupTipTimer!.ActiveSelf);
        Assert.False(panel.m_UIGroupReLoadBtn2!.ActiveSelf);
        Assert.Matches("[0-9]+:[0-9]{2}", panel.m_TextTipTimer!.Value);
        Assert.False(_world.Game.Logged(LogLevel.Error, ">>>>>>"));
    }
}
