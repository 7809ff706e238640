/*
 * Checks two calculations behind the climb's widgets, the split of the time left into whole
 * seconds and tenths and the merging of a chest's rewards, by calling them directly without a
 * scene.
 */
namespace Cragspur.Game.Tests.Screens;

public sealed class ClimbWidgetTests
{
    /// <summary>
    /// Rounding 12.97 to one decimal would give 13.0; cutting gives 12 and .9. A negative time
    /// reads as 0.0.
    /// </summary>
    [Theory]
    [InlineData(12.97f, "12", ".9")]
    [InlineData(12.3f, "12", ".3")]
    [InlineData(5.05f, "5", ".0")]
    [InlineData(0.99f, "0", ".9")]
    [InlineData(-0.4f, "0", ".0")]
    public void The_time_left_cuts_its_tenths_instead_of_rounding_them_up(float seconds, string whole, string tenths)
    {
        Assert.Equal(whole, LimitTimeText.Seconds(seconds));
        Assert.Equal(tenths, LimitTimeText.Tenths(seconds));
    }

    [Fact]
    public void A_chest_band_merges_gadgets_by_id_adds_up_its_coins_and_keeps_its_own_entries()
    {
        var band = new List<ChestRewardConfig>
        {
            new() { m_id = "900001", m_type = ItemType.Gadget, m_amount = 1 },
            new() { m_id = "1", m_type = ItemType.Coin, m_amount = 50 },
            new() { m_id = "900002", m_type = ItemType.Gadget, m_amount = 2 },
            new() { m_id = "900001", m_type = ItemType.Gadget, m_amount = 3 },
            new() { m_id = "1", m_type = ItemType.Coin, m_amount = 25 },
            new() { m_id = "500001", m_type = ItemType.Unknown, m_amount = 9 },
        };

        // Gadget 900001 gets 1 + 3 = 4 and the coins 50 + 25 = 75, while the Unknown entry counts
        // in neither.
        var (gadgets, coins) = Hud.MergeChest(band);

        Assert.Equal(75, coins);
        Assert.Equal([("900001", 4), ("900002", 2)], gadgets.Select(g => (g.m_id, g.m_amount)));
        // The band's first entry still holds 1, so the merged 4 was added up in another object.
        Assert.Equal(1, band[0].m_amount);
    }
}
