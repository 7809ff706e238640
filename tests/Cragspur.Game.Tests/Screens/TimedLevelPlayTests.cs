/*
 * Plays a timed level three times in one scripted run and checks how each attempt ends. The script
 * is joined from StartRace, which starts an attempt and confirms the Limit mode, and the steps
 * that belong to that attempt. The commands run in order and later attempts rely on the result of
 * earlier ones.
 */
namespace Cragspur.Game.Tests.Screens;

/// <summary>A race against the clock played in the real game: running out of time, then winning it twice.</summary>
[Collection(PlayedCollection.Prefix + nameof(TimedLevelPlayTests))]
public sealed class TimedLevelPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-timed-").FullName;

    /// <summary>
    /// Ends without a line break, so the text that follows it in the script opens with an empty
    /// line to keep the commands apart.
    /// </summary>
    private const string StartRace = """
        until UIChooseGadgetsScreen 10
        wait 1
        tap ButtonPlay
        wait 1
        expect LevelManager.instance.m_GameMode Limit
        """;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void Time_running_out_says_so_shows_the_box_still_to_win_offers_no_advert_and_only_the_first_win_brings_the_box()
    {
        // The first attempt waits for the clock to kill the player, the second wins and gets the
        // box, and the third wins again with no box waiting. The order matters, since the third
        // result depends on the second.
        var run = HarnessApi.Play("progress 100202\nlevel 100208\ntap-at 375 667\nwait 0.7\ntap-at 375 667\n" + StartRace + """

            tap-world 0 -164
            until-value LevelManager.instance.m_GameState DeathSequence 40
            expect LevelManager.instance.m_CauseOfDeath TimeOut
            until ButtonRetry 20
            until-gone FailMenu 1
            expect UIGameOver.m_state Fail
            expect UILevelEndFail.m_Text_Heading.Term LevelEnd_TimeUp
            expect UILevelEndFail.m_Text_Hint.Term LevelEnd_RaceHint
            expect UILevelEndFail.nobox.m_GroupActive true
            expect UILevelEndFail.hasbox.m_GroupActive false
            tap ButtonRetry

            """ + StartRace + """

            climb
            until NextButton 30
            expect UIGameOver.m_WaitingForBox true
            tap NextButton
            until ButtonRetry 20
            wait 3
            expect LevelManager.CurrentLevelData.m_Status Completed
            tap-at 375 794
            wait 1
            tap ButtonRetry

            """ + StartRace + """

            climb
            until ButtonRetry 30
            wait 2
            expect UIGameOver.m_WaitingForBox false
            expect UIGetGadget.m_GroupActive false
            """, "--home", _home);

        // The run's text serves as the failure message, so a failing step can be read from the
        // test output.
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
