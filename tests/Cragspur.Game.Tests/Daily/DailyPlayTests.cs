/*
 * Plays the daily screens end to end by handing scripts to the harness and checking its exit code
 * and the values that its get commands return. Each test has a temporary home folder, and runs
 * within a test share it, so a later Play continues from the save the earlier one left. Two tests
 * use this to edit the save between runs. Scripts begin with the daily chest because it opens
 * before the map can be used.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cragspur.Game.Tests.Daily;

/// <summary>The daily chest, the sign-in after it and the daily bonus screens, played from the map on a home of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(DailyPlayTests))]
public sealed class DailyPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-daily-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    [Fact]
    public void The_chest_advert_brings_one_more_chest_and_a_skipped_advert_goes_on_to_the_sign_in()
    {
        // The watched advert brings a second chest, which shows as type Main with its advert
        // button off, so only one extra chest can be had. Moving the clock by 86400 seconds, one
        // day, and restarting brings a new chest. There the advert is tapped away after half a
        // second, and the sign-in must follow with no second chest.
        var run = Play("""
            progress 100202
            until OpenButton 30
            tap OpenButton
            until ButtonAd 10
            tap ButtonAd
            until-gone ButtonAd 5
            wait 5
            until OpenButton 20
            expect UIGetGadget.m_Param.type Main
            expect UIGetGadget.m_Button_Ad.ActiveSelf false
            tap OpenButton
            until ButtonBigmap 10
            expect UIGetGadget.m_Button_Ad.ActiveSelf false
            tap ButtonBigmap
            until GetGadgetButton 10
            tap ButtonClose
            wait 1
            clock 86400
            restart
            until OpenButton 30
            tap OpenButton
            until ButtonAd 10
            tap ButtonAd
            wait 0.5
            tap-at 375 847
            until GetGadgetButton 10
            expect UITopDisplay.m_GroupActive true
            expect UIGetGadget.m_GroupActive false
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    /// <summary>Marks pickup slots of levels collected in the home's save, as rescues made earlier would have.</summary>
    private void Rescued(params (string Level, string Slots)[] levels)
    {
        // The save is JSON in Base64, so it is decoded, changed and encoded again the same way. A
        // run must already have written it with a record for each named level, or the read or the
        // lookup throws.
        string file = Path.Combine(_home, "data", "SaveData.dat");
        var save = System.Text.Json.Nodes.JsonNode.Parse(Convert.FromBase64String(File.ReadAllText(file)))!;
        foreach (var (level, slots) in levels)
            save["_LevelDataDicts"]![level]!["m_PickupsCollected"] = slots;
        File.WriteAllText(file, Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(save.ToJsonString())));
    }

    [Fact]
    public void The_daily_bonus_counts_the_rescued_groups_pays_once_and_then_waits_for_its_cooldown_with_the_map_light_off_while_it_shows()
    {
        // This run writes the save that Rescued edits, and closes the day's chest and sign-in so
        // that the next run starts on the free map.
        var first = Play("""
            progress 100202
            until OpenButton 30
            tap OpenButton
            until ButtonLitmap 10
            tap ButtonLitmap
            until GetGadgetButton 10
            tap ButtonClose
            wait 2
            """);
        Assert.True(first.ExitCode == 0, first.ToString());
        // A whole group of three (95), a VIP with one more (55) and one member of another zone (15).
        Rescued(("100101", "1_1_1"), ("100104", "1_0_1"), ("100201", "0_1_0"));

        // A second tap on collect during the animation must change nothing. Skipping ends the
        // animation with the full 165 on show and returns the button to Collect, and the next
        // collect leads to Close. Opening the screen again must find it still in Close. The main
        // light is off while the screen shows and on again after it closes.
        var run = Play("""
            until TopDisplay 30
            wait 3
            call UIGroupMapScreenButtons.ButtonDailyLogin
            until ButtonCollect 10
            wait 1
            expect UIDailyLoginScreen.Instance.m_totalRewards 165
            expect UIDailyLoginScreen.Instance.m_ZoneItems.Count 2
            expect SceneVisuals.MainLightSwitch false
            get P_GameManager.Instance.m_GameData.m_NumCredits
            tap ButtonCollect
            wait 0.5
            expect UIDailyLoginScreen.Instance.m_ButtonCollectState CollectAnim
            tap ButtonCollect
            expect UIDailyLoginScreen.Instance.m_ButtonCollectState CollectAnim
            tap ButtonSkip
            expect UIDailyLoginScreen.Instance.m_ButtonCollectState Collect
            expect UIDailyLoginScreen.Instance.m_CollectCoinText.Value 165
            tap ButtonCollect
            wait 3
            expect UIDailyLoginScreen.Instance.m_ButtonCollectState Close
            get P_GameManager.Instance.m_GameData.m_NumCredits
            tap Button1
            wait 1
            until-gone ButtonCollect 1
            until ButtonCollectDisabled 5
            tap ButtonClose
            wait 1
            expect SceneVisuals.MainLightSwitch true
            call UIGroupMapScreenButtons.ButtonDailyLogin
            wait 1
            expect UIDailyLoginScreen.Instance.m_ButtonCollectState Close
            get P_GameManager.Instance.m_GameData.m_NumCredits
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The script reads the coins three times: before collecting, after it, and after opening
        // the screen again.
        var coins = run.Values.Select(v => v.GetInt32()).ToList();
        // The last two values are equal because the second visit falls within the cooldown and
        // pays nothing.
        Assert.Equal([coins[0], coins[0] + 165, coins[0] + 165], coins);
    }

    [Fact]
    public void A_tapped_box_opens_once_at_a_time_and_hiding_the_boxes_puts_them_back()
    {
        // The first tap lands beside the boxes and starts nothing. While Box1 opens, a tap on
        // Box6's place is ignored, so raycastHit still names Box1; two seconds later the same tap
        // works. Opening moves a box from Z -90 to -95, and closing the screen in the middle of
        // Box6's animation must stop it and restore both boxes. Names count from 1 and
        // gachaBoxTrans from 0, so Box6 is entry 5.
        var run = Play("""
            progress 100202
            until OpenButton 30
            tap OpenButton
            until ButtonLitmap 10
            tap ButtonLitmap
            until GetGadgetButton 10
            tap ButtonClose
            wait 1
            call UIDailyGachaScreen.Open
            until UIDailyGachaScreen 10
            wait 1
            expect-error =================Box1
            tap-at 375 1250
            expect UIDailyGachaScreen.Instance.isGachaAnim false
            tap-at 120 507
            wait 0.1
            expect UIDailyGachaScreen.Instance.isGachaAnim true
            expect UIDailyGachaScreen.Instance.raycastHit.Name Box1
            tap-at 290 747
            wait 0.1
            expect UIDailyGachaScreen.Instance.raycastHit.Name Box1
            wait 2
            expect UIDailyGachaScreen.Instance.isGachaAnim false
            expect UIDailyGachaScreen.Instance.gachaBoxTrans.0.LocalPosition.Z -95
            expect-error =================Box6
            tap-at 290 747
            wait 0.2
            expect UIDailyGachaScreen.Instance.raycastHit.Name Box6
            tap ButtonClose
            wait 1
            expect UIDailyGachaScreen.Instance.isGachaAnim false
            expect UIDailyGachaScreen.Instance.gachaBoxTrans.5.LocalPosition.X 0
            expect UIDailyGachaScreen.Instance.gachaBoxTrans.0.LocalPosition.Z -90
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void Texts_that_are_no_dates_or_counts_read_as_fresh_ones_so_the_chest_and_the_sign_in_come_back()
    {
        // The chest is opened and the sign-in claimed here, so without the damage done below
        // neither would come back on the same day.
        var first = Play("""
            progress 100202
            until OpenButton 30
            tap OpenButton
            until ButtonLitmap 10
            tap ButtonLitmap
            until GetGadgetButton 10
            tap GetGadgetButton
            wait 4
            tap ButtonClose
            wait 2
            """);
        Assert.True(first.ExitCode == 0, first.ToString());
        string file = Path.Combine(_home, "data", "SaveData.dat");
        var save = System.Text.Json.Nodes.JsonNode.Parse(Convert.FromBase64String(File.ReadAllText(file)))!;
        // Confirms that the day was really stored as used before it is overwritten; otherwise the
        // chest's return would prove nothing.
        Assert.Equal("20270301_true", (string?)save["_CoreVariablesDict"]!["m_KEY_DailyLandingTime"]);
        // The flag still says true, yet it must not count once the date beside it cannot be read.
        save["_CoreVariablesDict"]!["m_KEY_DailyLandingTime"] = "2027march_true";
        save["_CoreVariablesDict"]!["m_KEY_DailyLoginNum"] = "many_false_yesterday";
        File.WriteAllText(file, Convert.ToBase64String(Encoding.UTF8.GetBytes(save.ToJsonString())));

        // The unreadable date is reported as an error and replaced by the current day with a false
        // flag, which brings the chest back. The unreadable count reads as 0, so the sign-in
        // offers item 1, and claiming it stores a count of 1 with the day's date.
        var run = Play("""
            expect-error 每日登陆 获取系统时间错误 20270301
            until OpenButton 30
            expect P_GameManager.Instance.m_DailyLandingTime 20270301_false
            tap OpenButton
            until ButtonLitmap 10
            tap ButtonLitmap
            until GetGadgetButton 10
            expect UIGroup_SignIn.CurrenItem.id 1
            tap GetGadgetButton
            wait 4
            expect P_GameManager.Instance.m_GameData.m_DailyLoginNum 1_true_20270301
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
