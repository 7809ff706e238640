/*
 * Checks how chest rewards are drawn, how a drawn list becomes a reward box, and which report key
 * a play time falls under. Draws go through static calls that find a chest by id in the
 * configuration of the fixture built for each test, so a hand-made chest has to be registered
 * there before it is drawn from. Counts and picks vary from draw to draw, so these cases assert
 * ranges and membership over many draws instead of exact results.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Finish;

/// <summary>Chest draws over the shipped chest table and over small chests made for the case.</summary>
public sealed class ChestDrawTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns the same object it registers, so a test can draw by id and then inspect the chest's
    /// own entries and pool.
    /// </summary>
    private ChestConfigItem AddChest(string id, params (string Id, ItemType Type, int Amount, int Weight)[] entries)
    {
        var chest = new ChestConfigItem { m_id = id };
        foreach (var (itemId, type, amount, weight) in entries)
            chest.m_items.Add(new ChestRewardConfig { m_id = itemId, m_type = type, m_amount = amount, weight = weight });
        _game.Config.chestConfig.rewards.Add(chest);
        return chest;
    }

    [Theory]
    [InlineData("10004", 2, 3, 2, 3)]
    [InlineData("10001", 2, 5, 2, 5)]
    [InlineData("10001", 3, 3, 3, 3)]
    [InlineData("10001", 5, 2, 5, 5)]
    public void A_range_draws_a_count_within_it_and_a_closed_range_draws_its_minimum(string chest, int min, int max, int lowest, int highest)
    {
        // Collects the distinct counts, because a range check alone would also pass if the draw
        // always gave the same count.
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var drawn = ChestRewardManager.GetChestRewardRange(chest, min, max);
            Assert.NotNull(drawn);
            Assert.InRange(drawn.Count, lowest, highest);
            seen.Add(drawn.Count);
        }
        // For 2 to 5 this needs 5 - 2 + 1 = 4 different counts, so both ends must come up. For the
        // reversed range 5 to 2 it needs exactly one, the minimum 5.
        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void Weights_decide_the_draw_and_a_zero_weight_entry_never_comes_up()
    {
        var chest = AddChest("777", ("100", ItemType.Coin, 5, 1), ("900001", ItemType.Gadget, 1, 3), ("900002", ItemType.Gadget, 1, 0));
        var drawn = ChestRewardManager.GetChestReward("777", 400)!;
        // The pool holds running totals of the weights: 1, then 1 + 3 = 4, then 4 + 0 = 4. The
        // last entry adds no width, so no roll can land on it.
        Assert.Equal([1, 4, 4], chest.DrawPool!);
        Assert.DoesNotContain(drawn, r => r.m_id == "900002");
        int gadgets = drawn.Count(r => r.m_id == "900001");
        // Weight 3 out of 4 predicts about 300 of 400 draws. The margin of 50 is several standard
        // deviations, which keeps chance from failing the test.
        Assert.InRange(gadgets, 250, 350);
        // The list holds the table's own entries, not copies.
        Assert.All(drawn, r => Assert.Contains(r, chest.m_items));
    }

    [Fact]
    public void Unknown_chests_and_empty_draws_give_nothing_and_a_type_names_its_chest()
    {
        Assert.Null(ChestRewardManager.GetChestReward("424242", 3));
        Assert.Null(ChestRewardManager.GetChestReward("10001", 0));
        // The maximum lies below the minimum, so the minimum of 0 is the count, and an empty draw
        // is null, not an empty list.
        Assert.Null(ChestRewardManager.GetChestRewardRange("10001", 0, -4));
        // A chest whose only entry weighs 0 has a total weight of 0 and nothing to pick.
        AddChest("888", ("100", ItemType.Coin, 1, 0));
        Assert.Null(ChestRewardManager.GetChestReward("888", 2));
        var daily = ChestRewardManager.GetChestReward(ChestType.DailyBox, 6)!;
        var table = Global.GetChestRewardsById("10004")!.m_items;
        Assert.All(daily, r => Assert.Contains(r, table));
    }

    [Fact]
    public void A_box_merges_gadgets_by_id_into_copies_and_sums_its_coins()
    {
        var chest = AddChest("999", ("900001", ItemType.Gadget, 2, 1), ("100", ItemType.Coin, 30, 1), ("1000151", ItemType.Skin, 1, 1));
        var radar = chest.m_items[0];
        var coins = chest.m_items[1];
        // Radar and coins each appear twice: 2 + 2 gives one gadget of 4, and 30 + 30 gives 60
        // coins. The skin must not enter the gadget list.
        var box = UIGameOver.BuildBox([radar, coins, radar, chest.m_items[2], coins]);
        var gadget = Assert.Single(box.gadgetList);
        Assert.Equal(("900001", 4), (gadget.m_id, gadget.m_amount));
        Assert.Equal(60, box.coinCount);
        // The drawn entries belong to the table, so summing into one directly would raise the
        // amount for later draws.
        Assert.Equal(2, radar.m_amount);

        var daily = UIGetGadget.DailyParam();
        Assert.Equal(GadgetPanelType.Main, daily.type);
        Assert.Equal(UIGetGadget.DailyChestCoins, daily.coinCount);
        Assert.NotEmpty(daily.gadgetList);
        Assert.All(daily.gadgetList, g => Assert.Equal(ItemType.Gadget, g.m_type));
        Assert.Equal(daily.gadgetList.Count, daily.gadgetList.Select(g => g.m_id).Distinct().Count());
    }

    /// <summary>
    /// Upper ends are inclusive here: 10 still belongs to the first bucket and 20 to the second.
    /// </summary>
    [Theory]
    [InlineData(0, "0~10")]
    [InlineData(10, "0~10")]
    [InlineData(11, "11~20")]
    [InlineData(20, "11~20")]
    [InlineData(21, "21~30")]
    [InlineData(150, "141~150")]
    [InlineData(151, "Over150")]
    public void Timed_levels_report_their_ten_second_bucket(int seconds, string key) =>
        Assert.Equal(key, UIGameOver.GetLimiteLevelKey(seconds));

    /// <summary>
    /// Upper ends are exclusive here, unlike the ten-second buckets: exactly 20 already reports
    /// within40, and exactly 600 reports over600.
    /// </summary>
    [Theory]
    [InlineData(19.9f, "within20")]
    [InlineData(20f, "within40")]
    [InlineData(599f, "within600")]
    [InlineData(600f, "over600")]
    public void Completed_levels_report_their_play_time_bucket(float seconds, string key) =>
        Assert.Equal(key, UIGameOver.GetPlayTimeKey(seconds));
}
