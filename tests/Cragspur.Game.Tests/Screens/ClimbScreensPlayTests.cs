/*
 * Plays whole climbs through harness scripts, each put together from shared pieces: StartClimbing
 * brings the game to a hanging hero, FallAfterElevenSeconds drops him and waits for the
 * resurrection offer, and each test adds its own commands. The expectations live in the scripts,
 * so the C# side checks only the exit code and prints the run's result when it is not zero.
 */
namespace Cragspur.Game.Tests.Screens;

/// <summary>The climb's screens played in the real game through the harness: pause, the resurrection offer, the level end.</summary>
[Collection(PlayedCollection.Prefix + nameof(ClimbScreensPlayTests))]
public sealed class ClimbScreensPlayTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each played run has a home
    /// directory of its own.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-climbscreens-").FullName;

    // From the helicopter's intro to the first shot, then hanging on the rope long enough that a death is not a quick one.
    private const string StartClimbing = "progress 100101\n" + Openings.FirstLevelGadgetsChosen + "\n" + """
        wait 0.5
        expect LevelManager.instance.m_GameState ReadyToStart
        expect UIGameStart.m_GroupActive true
        tap-world 3 -164
        wait 0.5
        expect LevelManager.instance.m_GameState Normal
        expect Hud.m_GroupActive true
        """;

    /// <summary>
    /// Pulling the rope back in is what makes the hero fall. The piece needs a climb already under
    /// way, and it ends with the offer open and the HUD hidden.
    /// </summary>
    private const string FallAfterElevenSeconds = """
        wait 11
        call LevelManager.instance.m_Player.m_Grapple.RetractGrappleLineBackToPlayer
        until FailMenu 10
        expect FailMenu.m_GroupActive true
        expect Hud.m_GroupActive false
        """;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    [Fact]
    public void Escape_and_the_pause_button_pause_and_resume_then_after_a_fall_Escape_gives_up_the_offer_and_retry_starts_again()
    {
        // The empty lines at the edges of the raw strings matter: such a string has no line break
        // at its ends, so without them the last command of one piece and the first of the next
        // would run together. Pausing is tried by key and by button, and the time scale must go to
        // 0 and return to 1.
        var run = Play(StartClimbing + """

            key Escape
            wait 0.5
            expect UIGamePause.m_GroupActive true
            expect Time.TimeScale 0
            expect LevelManager.instance.m_GamePaused true
            key Escape
            wait 0.5
            expect UIGamePause.m_GroupActive false
            expect Time.TimeScale 1
            expect Hud.m_GroupActive true
            tap ButtonPause
            wait 0.5
            expect UIGamePause.m_GroupActive true
            expect Time.TimeScale 0
            expect UIGamePause.m_collectionList.Active true
            expect UIGamePause.m_collectionList.m_itemList.Count 3
            expect UIGamePause.m_heightNode.ActiveSelf false
            tap ButtonResume
            wait 0.5
            expect Time.TimeScale 1
            expect Hud.m_GroupActive true

            """ + FallAfterElevenSeconds + """

            wait 1.5
            key Escape
            until UIGameOver 5
            expect UIGameOver.m_state Fail
            expect FailMenu.m_GroupActive false
            wait 7
            expect UIGameOver.m_GroupActive true
            until ButtonTryAgain 10
            tap ButtonTryAgain
            until UIChooseGadgetsScreen 10
            wait 1
            tap ButtonPlay
            wait 0.5
            expect LevelManager.instance.m_GameState ReadyToStart
            expect UIGameOver.m_GroupActive false
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_advert_brings_the_hero_back_once_and_the_next_fall_goes_straight_to_the_failed_level_end()
    {
        // After the advert the level is back in ReadyToStart, so the hero needs a new first shot
        // at the same point. The second hang lasts 11.5 seconds, again long enough for a fall that
        // would otherwise bring the offer; its absence therefore comes from the resurrection
        // already used.
        var run = Play(StartClimbing + "\n" + FallAfterElevenSeconds + """

            wait 1
            tap Resurrect
            wait 5
            expect LevelManager.instance.m_didAdResurrected true
            expect LevelManager.instance.m_GameState ReadyToStart
            expect FailMenu.m_GroupActive false
            tap-world 3 -164
            wait 11.5
            call LevelManager.instance.m_Player.m_Grapple.RetractGrappleLineBackToPlayer
            until UIGameOver 10
            expect UIGameOver.m_state Fail
            expect FailMenu.m_GroupActive false
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
