/*
 * Checks the daily chest's draw and the sign-in's texts without playing the game, by calling the
 * static parts of LevelMenu, SignInParam and SignInRecord directly. The fixture supplies the
 * runtime and the tables those calls read, so it has to exist before any of them runs. xUnit
 * builds the class anew for each case, which gives every case its own fixture and its own
 * disposal.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Daily;

/// <summary>The daily chest's draw and the sign-in's texts, over the shipped tables and chests made for the case.</summary>
public sealed class DailyChestTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private ChestConfigItem DailyChest => _game.Config.chestConfig.FindRewardConfigById(LevelMenu.DailyChestId)!;

    [Fact]
    public void The_same_gadget_drawn_three_times_is_one_record_of_three_and_the_table_keeps_its_amounts()
    {
        var radar = new ChestRewardConfig { m_id = "900001", m_type = ItemType.Gadget, m_amount = 2 };
        var coins = new ChestRewardConfig { m_id = "100", m_type = ItemType.Coin, m_amount = 30 };
        var skin = new ChestRewardConfig { m_id = "1000150", m_type = ItemType.Skin, m_amount = 1 };
        var gadgets = new List<ChestRewardConfig>();
        // Gadgets are summed by id and coins go into one total: three radars of 2 make 6, and two
        // coin rewards of 30 make 60. The skin adds to neither.
        LevelMenu.Merge([radar, coins, radar, skin, radar, coins], gadgets, out int sum);
        var only = Assert.Single(gadgets);
        Assert.Equal(("900001", 6), (only.m_id, only.m_amount));
        Assert.Equal(60, sum);
        Assert.Equal(2, radar.m_amount);
        // The merged record must be a new object. Summing into the radar itself would raise its
        // amount from 2 to 6, and later draws would start from that.
        Assert.NotSame(radar, only);
    }

    [Fact]
    public void The_daily_chest_always_finds_a_gadget_and_a_chest_without_one_opens_on_its_coins_without_hanging()
    {
        // The draw is random, so a single one could find a gadget by luck.
        for (int i = 0; i < 50; i++)
            Assert.NotEmpty(LevelMenu.GetRewardList());
        DailyChest.m_items.RemoveAll(e => e.m_type == ItemType.Gadget);
        // The pool is prepared again after the list is edited, so that the draws below work from
        // the shortened list.
        DailyChest.InitDrawPool();
        Assert.Empty(LevelMenu.GetRewardList());
        var chest = LevelMenu.DrawDailyChest();
        Assert.Empty(chest.gadgetList);
        Assert.InRange(chest.coinCount, 60, 90);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(6, 1, 6)]
    [InlineData(7, 2, 0)]
    [InlineData(8, 2, 1)]
    [InlineData(13, 2, 6)]
    [InlineData(14, 2, 0)]
    [InlineData(20, 2, 6)]
    [InlineData(21, 2, 0)]
    public void A_claimed_count_gives_its_week_and_day_and_the_second_week_repeats(int count, int week, int day)
    {
        // Weeks count from 1 and days from 0. A count of 13 gives 13 / 7 + 1 = 2 and 13 % 7 = 6,
        // while 21 would give week 4 and is held at 2.
        Assert.Equal(week, SignInParam.WeekOf(count));
        Assert.Equal(day, SignInParam.DayOf(count));
    }

    [Theory]
    [InlineData("6_true_20270301", 6, true, 20270301L)]
    [InlineData("0_false_0", 0, false, 0L)]
    [InlineData("x_true", 0, true, 0L)]
    [InlineData("", 0, false, 0L)]
    public void A_sign_in_text_reads_with_the_fresh_texts_zeros_where_a_part_is_missing_or_no_number(string text, int count, bool claimed, long date)
    {
        // Each part falls back by itself: "x_true" loses its count and its date but keeps the
        // claim.
        Assert.Equal(new SignInRecord(count, claimed, date), SignInRecord.Read(text));
    }

    [Fact]
    public void The_sign_in_table_has_two_weeks_of_seven_days_and_the_skin_and_helicopter_alone_on_their_days_of_week_one()
    {
        var table = _game.Config.DailyLoginConfig;
        foreach (string week in new[] { "1", "2" })
            Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], table.FindItemByWeek(week)!.Select(d => d.day));
        var one = table.FindItemByWeek("1")!;
        // The inner Single demands exactly one day with this reward, the outer one that the day
        // holds nothing else.
        Assert.Single(one.Single(d => d.rewardItems.Exists(r => r.m_id == UIGroup_SignIn.SkinRewardId && r.m_type == ItemType.Skin)).rewardItems);
        Assert.Single(one.Single(d => d.rewardItems.Exists(r => r.m_id == UIGroup_SignIn.HelicopterRewardId && r.m_type == ItemType.Helicopter)).rewardItems);
    }

    [Fact]
    public void Every_reward_of_the_sign_in_has_a_picture_for_its_day()
    {
        Assets.Content.Register(_game.Runtime);
        var table = _game.Config.DailyLoginConfig;
        foreach (string week in new[] { "1", "2" })
            foreach (var day in table.FindItemByWeek(week)!)
                foreach (var reward in day.rewardItems)
                    Assert.True(SignInRewards.Icon(reward) is not null, $"week {week} day {day.day}: {reward.m_type} {reward.m_id} has no picture");
    }
}
