/*
 * Plays one level in a game process of its own, driven by a harness script: the script makes the
 * fake advert fail, taps the advert button, reads the warning's text and dismisses it. The test
 * then checks the exit code and the one value the script read back. Each test instance works in a
 * new temporary home directory, which Dispose deletes.
 */
namespace Cragspur.Game.Tests.Screens;

/// <summary>A rewarded advert that fails in a level is told to the player by the shared warning, which they dismiss.</summary>
[Collection(PlayedCollection.Prefix + nameof(AdvertWarningPlayTests))]
public sealed class AdvertWarningPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-adwarning-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void A_failed_free_gadget_advert_shows_the_warning_with_its_reason_until_it_is_dismissed()
    {
        // Both set lines have to come before ButtonWatchAD is tapped, as they decide how that
        // attempt ends.
        var run = HarnessApi.Play("""
            progress 100104
            level 100104
            tap-at 375 667
            wait 0.7
            tap-at 375 667
            until UIChooseGadgetsScreen 15
            wait 1.5
            set P_AdManager.instance.m_GameRunningOnSupportedMobilePlatform false
            set P_AdManager.instance.m_ResultOnAttemptingFakeAd FailedNoAdsAvailable
            until ButtonWatchAD 5
            tap ButtonWatchAD
            until UIWarningMessage 5
            get UIWarningMessage.m_Text_WarningMessage.Value
            tap Continue
            until-gone UIWarningMessage 5
            expect P_AdManager.instance.m_AdFailedWarningMessageDismissed true
            """, "--home", _home);

        // Checked before the text, so a script that stopped early reports its whole result instead
        // of a missing value.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("The video could not be shown: There is no video to watch right now.", run.Values.Single().GetString());
    }
}
