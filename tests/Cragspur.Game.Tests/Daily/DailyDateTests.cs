/*
 * Follows the landing date through the game manager's m_DailyLandingTime setter, which compares
 * the new text with the stored one and may also rewrite the sign-in text. The steps share one
 * GameData and build on each other, so their order matters.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Daily;

public sealed class DailyDateTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_later_day_replaces_the_date_and_ends_the_sign_ins_claims_an_earlier_one_is_ignored_and_the_same_day_sets_the_flag()
    {
        new Entity("UIRoot").AddComponent<UIRoot>();
        var manager = new Entity("P_GameManager").AddComponent<P_GameManager>();
        var data = manager.m_GameData;
        data.m_DailyLandingTime = null!;
        Assert.Equal("0_false", manager.m_DailyLandingTime);

        data.m_DailyLandingTime = "20240301_true";
        data.m_DailyLoginNum = "3_true_20240301";
        manager.m_DailyLandingTime = "20240302_false";
        // Only the claim is cleared; the count 3 and the old date stay.
        Assert.Equal(("20240302_false", "3_false_20240301"), (data.m_DailyLandingTime, data.m_DailyLoginNum));

        data.m_DailyLoginNum = "4_true_20240302";
        manager.m_DailyLandingTime = "20240301_true";
        // This day is later than the stored one, but the text has no flag part, so it is ignored
        // like the earlier day above.
        manager.m_DailyLandingTime = "20240303";
        Assert.Equal("20240302_false", data.m_DailyLandingTime);

        manager.m_DailyLandingTime = "20240302_true";
        // Setting the flag within the same day leaves the sign-in's claim alone.
        Assert.Equal(("20240302_true", "4_true_20240302"), (data.m_DailyLandingTime, data.m_DailyLoginNum));

        // A sign-in claimed on the new day itself keeps its claim.
        manager.m_DailyLandingTime = "20240303_false";
        data.m_DailyLoginNum = "5_true_20240304";
        manager.m_DailyLandingTime = "20240304_false";
        Assert.Equal("5_true_20240304", data.m_DailyLoginNum);
    }
}
