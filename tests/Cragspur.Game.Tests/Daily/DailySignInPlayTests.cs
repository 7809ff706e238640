/*
 * Builds one long script that plays fifteen days in a row, then compares what each sign-in paid
 * with the shipped table. Reads adds the same seven get commands before and after each claim, so
 * the harness returns 14 values a day in a fixed order. The checks after the run cut the list up
 * by that order, so a change to Reads must be matched there. Fifteen days cover both weeks and the
 * first day of the repeat.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cragspur.Game.Tests.Daily;

/// <summary>Fifteen days of the daily chest and the sign-in after it, played from the map on a home of its own.</summary>
[Collection(PlayedCollection.Prefix + nameof(DailySignInPlayTests))]
public sealed class DailySignInPlayTests : IDisposable
{
    private const string Credits = "P_GameManager.Instance.m_GameData.m_NumCredits";
    private const string SignIn = "P_GameManager.Instance.m_GameData.m_DailyLoginNum";
    private const string Gadgets = "P_GameManager.Instance.m_GameData.m_GadgetData.gadgets.";

    /// <summary>The simulated clock's first day, as the harness starts it.</summary>
    private static readonly DateTime FirstDay = new(2027, 3, 1);

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-signin-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// Days count from 0, so Day(14) is 20270315, written in the form the save uses.
    /// </summary>
    private static string Day(int d) => FirstDay.AddDays(d).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>The sign-in's rewards of a claimed-days count, as the table gives them.</summary>
    private static List<ChestRewardConfig> TableRewards(int count)
    {
        var table = Cragspur.Assets.Tables.GameConfigLoader.Read<DailyLoginConfig>("daily_login.json");
        // Counts above 13 stay in week 2 while the day goes on turning: 14 would give week 3 by
        // division, but reads week 2, day index 0.
        string week = (count > 13 ? 2 : count / 7 + 1).ToString(CultureInfo.InvariantCulture);
        return table.FindItemByWeek(week)![count % 7].rewardItems;
    }

    private static void Reads(StringBuilder script)
    {
        // Coins come first and the six gadget counts follow, which fixes positions 0 to 6 of each
        // reading.
        script.AppendLine("get " + Credits);
        for (int g = 0; g < 6; g++)
            script.AppendLine(CultureInfo.InvariantCulture, $"get {Gadgets}{g}.count");
    }

    [Fact]
    public void The_daily_chest_comes_once_a_day_after_100201_and_fifteen_days_of_sign_in_pay_the_table()
    {
        const int days = 15;
        var script = new StringBuilder("progress 100202\n");
        for (int d = 0; d < days; d++)
        {
            if (d > 0)
                script.AppendLine("clock 86400\nrestart");
            script.AppendLine(Openings.DailyChestOpened);
            // The first reading comes after the chest has been opened, so that the chest's own
            // coins and gadgets are not taken for the sign-in's.
            Reads(script);
            script.AppendLine("tap GetGadgetButton\nwait 4");
            Reads(script);
            // The stored count includes the claim just made, so day index 0 expects
            // 1_true_20270301.
            script.AppendLine(CultureInfo.InvariantCulture, $"expect {SignIn} {d + 1}_true_{Day(d)}");
            script.AppendLine("tap ButtonClose\nwait 1\nexpect UIGroup_SignIn.m_GroupActive false");
            if (d == 0)
            {
                // A restart on the same day brings no chest and no sign-in.
                script.AppendLine("""
                    restart
                    until TopDisplay 30
                    wait 4
                    until-gone OpenButton 1
                    until-gone GetGadgetButton 1
                    expect P_GameManager.Instance.m_DailyLandingTime 20270301_true
                    """);
            }
        }

        var run = HarnessApi.Play(script.ToString(), "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        // A value may arrive as a JSON number or as text, and both are turned into an int.
        var values = run.Values.Select(v => v.ValueKind == JsonValueKind.Number ? v.GetInt32() : int.Parse(v.GetString()!, CultureInfo.InvariantCulture)).ToList();
        // Two readings of seven values a day; a missing one would shift all the later days.
        Assert.Equal(days * 14, values.Count);
        for (int d = 0; d < days; d++)
        {
            var before = values.GetRange(d * 14, 7);
            var after = values.GetRange(d * 14 + 7, 7);
            var expected = new int[7];
            foreach (var reward in TableRewards(d))
            {
                if (reward.m_type == ItemType.Coin)
                    expected[0] += reward.m_amount;
                else if (reward.m_type == ItemType.Gadget)
                    expected[1 + int.Parse(reward.m_id, CultureInfo.InvariantCulture) - 900001] += reward.m_amount;
            }
            // Positions the table does not reward expect 0, so an unwanted payment fails as well.
            // Skins and helicopters are not among the values read.
            for (int i = 0; i < 7; i++)
                Assert.True(after[i] - before[i] == expected[i], $"day {d + 1}, value {i}: {before[i]} -> {after[i]}, table says +{expected[i]}");
        }
    }
}
