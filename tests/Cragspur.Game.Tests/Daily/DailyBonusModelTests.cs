/*
 * Checks how the daily bonus is worked out from rescued members. Each test marks pickups through
 * Rescue, calls DailyLoginVO.Build on the game data, and reads states and coins from the resulting
 * groups and zones. Build takes a snapshot, so rescues have to come before it. It also depends on
 * the collection manager set up in the constructor, without which nobody counts as rescued.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Daily;

/// <summary>The daily bonus model over the shipped member and reward tables (VIP 40, member 15, whole group 25).</summary>
public sealed class DailyBonusModelTests : IDisposable
{
    private readonly GameFixture _game = new();

    public DailyBonusModelTests()
    {
        _game.FreshProgress();
        new Entity("Collections").Add(new P_CollectionManager());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Slots are pickup positions within the level, and the level must exist in the progress data.
    /// </summary>
    private void Rescue(string levelId, params int[] slots)
    {
        var level = _game.m_GameData.GetLevelData(levelId)!;
        foreach (int slot in slots)
            level.SetPickupCollected(slot, true);
    }

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so each lookup also checks that the
    /// group is listed once.
    /// </summary>
    private static DailyLoginGroupVO Group(DailyLoginVO vo, int id) => vo.Groups.Single(g => g.m_id == id);

    // Group 4 waits in level 100104: members 1001041 and 1001042 in slots 0 and 1, the VIP 1001043 in slot 2.
    [Theory]
    [InlineData(new[] { 0, 2 }, GroupColletionState.VipFound, 40 + 15)]
    [InlineData(new[] { 0, 1 }, GroupColletionState.VipMissing, 2 * 15)]
    [InlineData(new[] { 0, 1, 2 }, GroupColletionState.AllComplete, 40 + 25 + 2 * 15)]
    [InlineData(new int[0], GroupColletionState.NoneFound, 0)]
    public void A_group_pays_by_who_of_it_is_rescued(int[] slots, GroupColletionState state, int coins)
    {
        Rescue("100104", slots);
        var group = Group(DailyLoginVO.Build(_game.m_GameData)!, 4);
        Assert.Equal(state, group.m_collectionState);
        // The four rows give 55, 30, 95 and 0 coins. The VIP earns 40 in place of the member's 15,
        // and the 25 is added only when the whole group is rescued.
        Assert.Equal(coins, group.m_rewards);
        Assert.Equal(slots.Length, group.m_totalCollectCount);
        Assert.Equal("1001043", group.m_vip!.m_config!.m_id);
    }

    [Fact]
    public void A_whole_group_without_a_VIP_pays_the_VIP_amount_for_one_member_and_the_total_sums_every_zone()
    {
        Rescue("100101", 0, 1, 2);
        Rescue("100201", 1);
        var vo = DailyLoginVO.Build(_game.m_GameData)!;
        Assert.Equal(GroupColletionState.AllComplete, Group(vo, 1).m_collectionState);
        // With no VIP in the group, one of the three rescued members is paid 40 and the other two
        // 15 each. With 25 for the whole group that makes 95.
        Assert.Equal(40 + 25 + 2 * 15, Group(vo, 1).m_rewards);
        Assert.Equal(GroupColletionState.VipMissing, Group(vo, 5).m_collectionState);
        // The lone member from level 100201 adds 15 from another zone, for 110 in total.
        Assert.Equal(95 + 15, vo.m_totalRewards);
    }

    [Fact]
    public void Zones_keep_the_order_of_their_first_member_members_come_VIP_first_and_members_of_no_zone_are_left_out()
    {
        var members = _game.Config.memberConfig.members;
        // Placed at the top of the table, this member pulls zone 1004 to the front of the zones.
        members.Insert(0, new MemberConfigItem { m_id = "1004099", m_group_id = "8", m_zone_id = "1004", m_level_id = "100401", m_level_pos = 1 });
        members.Add(new MemberConfigItem { m_id = "1001099", m_group_id = "1", m_zone_id = "0" });
        // This zone is not even a number, so Build has to skip it rather than fail on parsing.
        members.Add(new MemberConfigItem { m_id = "1001098", m_group_id = "1", m_zone_id = "peak" });
        var vo = DailyLoginVO.Build(_game.m_GameData)!;
        // The table's zones in the order their first members appear, the inserted 1004 member's zone first.
        var zones = members.Select(m => m.m_zone_id).Where(z => z is not ("0" or "peak")).Distinct().Select(int.Parse);
        Assert.Equal(zones, vo.Zones.Select(z => z.ID));
        Assert.Equal(1004, vo.Zones[0].ID);
        Assert.DoesNotContain(vo.Members, m => m.m_config!.m_id is "1001099" or "1001098");
        // The member inserted at the top of the table comes last here, so table order does not
        // decide the order within a group.
        Assert.Equal(["1004013", "1004011", "1004012", "1004099"], Group(vo, 8).m_members!.Select(m => m.m_config!.m_id));
        vo.SetupZoneList(vo.Zones);
        // SetupZoneList puts the zones in ascending order of id, unlike Build, which keeps the
        // order of first appearance.
        Assert.Equal(zones.Order(), vo.Zones.Select(z => z.ID));
    }

    [Fact]
    public void Without_game_data_there_is_no_model_and_without_the_collection_manager_nobody_counts_as_rescued()
    {
        Assert.Null(DailyLoginVO.Build(null));
        Assert.True(_game.Logged(LogLevel.Error, "gameData is NULL"));
        // This group alone is worth 95 coins while the manager exists, so the zero below comes
        // from its absence.
        Rescue("100101", 0, 1, 2);
        EngineObject.Destroy(P_CollectionManager.instance!.Entity);
        _game.Runtime.Tick(1f / 60f);
        Assert.Equal(0, DailyLoginVO.Build(_game.m_GameData)!.m_totalRewards);
    }
}
