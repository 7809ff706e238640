/*
 * Plays endless climbs through harness scripts and checks the pause screen, the goal shown at the
 * start and the coins counted at the run's end. Each script moves the progress on, waits for the
 * map's top display, opens the endless level and then sets game values directly, so that heights
 * and missions do not depend on how well the scripted climb goes. The expectations stand in the
 * scripts, and the C# side checks the exit code.
 */
namespace Cragspur.Game.Tests.Screens;

/// <summary>The screens of an endless climb played in the real game through the harness: pause and the run's end.</summary>
[Collection(PlayedCollection.Prefix + nameof(EndlessScreensPlayTests))]
public sealed class EndlessScreensPlayTests : IDisposable
{
    /// <summary>
    /// The path of the mission list as the scripts write it; a following .0 picks its first
    /// mission.
    /// </summary>
    private const string Missions = "P_GameManager.Instance.m_GameData.m_MissionData.m_ChallengeMission";

    /// <summary>
    /// Made anew for each test, so no run starts from files that another has left there.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-endlessscreens-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void Pause_lists_the_missions_and_the_run_end_brings_in_the_settled_one_and_counts_its_coins()
    {
        // The first mission is completed by call, so its 20 coins are known beforehand. At the
        // run's end the screen and the balance both stand at 10; once the mission list has come
        // in, the reward takes both to 30 and the mission to Balanced. The check after 1.2 seconds
        // has to fall before that reward is counted, and the wait of 8 seconds has to outlast it.
        var run = HarnessApi.Play($"""
            progress 100301
            until TopDisplay 60
            wait 3
            level 100207
            climb 20
            call {Missions}.0.SetValueCompleted
            expect {Missions}.0.rewardCoins 20
            tap ButtonPause
            wait 0.5
            expect UIGamePause.m_GroupActive true
            expect UIGamePause.m_collectionList.Active false
            expect UIGamePause.m_missionList.Active true
            expect UIGamePause.m_missionList.Items.Count 3
            tap ButtonResume
            wait 0.5
            call LevelManager.instance.m_Player.m_Grapple.RetractGrappleLineBackToPlayer
            until ButtonEndlessOpen 15
            tap ButtonEndlessOpen
            until NextButton 5
            wait 1
            tap NextButton
            until UIGameOver 20
            expect UIGameOver.m_displayCoins 10
            wait 1.2
            expect UILevelEndEndless.m_missionList.Active true
            expect UILevelEndEndless.m_missionList.Items.Count 3
            expect UILevelEndEndless.m_totalMissionRewards 20
            expect P_GameManager.Instance.m_GameData.m_NumCredits 10
            wait 8
            expect P_GameManager.Instance.m_GameData.m_NumCredits 30
            expect UIGameOver.m_displayCoins 30
            expect {Missions}.0.Status Balanced
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void Pause_shows_the_run_height_with_its_unit_and_a_new_best_in_the_best_height_colour()
    {
        // Navy's red share, and the gold of the style table's best height.
        const string Navy = "0.10980392", Gold = "1";
        // Three openings of the pause screen compare the run with the best height: 48 against 60
        // is no record and stays navy, 75 against 60 is a record, in gold and with its node shown,
        // and 75 against 90 is navy again. The values are changed while the screen is closed, so
        // each opening has to work out text and colour afresh. The red share alone is enough to
        // tell the two colours apart.
        var run = HarnessApi.Play($"""
            progress 100301
            until TopDisplay 60
            wait 3
            level 100207
            climb 5
            set LevelManager.CurrentBestClimbMaxHeight 60
            set EndlessModeManager.instance.m_MaxHeightReachedThisAttempt 48
            tap ButtonPause
            wait 0.5
            expect UIGamePause.m_Text_HeightClimbed.Value "48<size=55%> m</size>"
            expect UIGamePause.m_Text_HeightClimbed.Color.R {Navy}
            expect UIGamePause.m_Text_HeightClimbedBest.Value "Best: 60 m"
            expect UIGamePause.m_newRecordNode.ActiveSelf false
            tap ButtonResume
            wait 0.5
            set EndlessModeManager.instance.m_MaxHeightReachedThisAttempt 75
            tap ButtonPause
            wait 0.5
            expect UIGamePause.m_Text_HeightClimbed.Value "75<size=55%> m</size>"
            expect UIGamePause.m_Text_HeightClimbed.Color.R {Gold}
            expect UIGamePause.m_newRecordNode.ActiveSelf true
            tap ButtonResume
            wait 0.5
            set LevelManager.CurrentBestClimbMaxHeight 90
            tap ButtonPause
            wait 0.5
            expect UIGamePause.m_Text_HeightClimbed.Color.R {Navy}
            expect UIGamePause.m_Text_HeightClimbedBest.Value "Best: 90 m"
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_goal_shows_as_the_mountain_opens_with_the_best_height_once_there_is_one_and_goes_at_the_first_shot()
    {
        // The first opening has no best height and shows the general goal, which must be gone
        // after the climb has begun. The best height is set before the level is opened again,
        // because the text is expected to name it from the start.
        var run = HarnessApi.Play("""
            progress 100301
            until TopDisplay 60
            wait 3
            level 100207
            wait 2
            expect LevelObjective.m_GroupActive true
            expect LevelObjective.m_TextObjective.Value "Climb as high as you can"
            climb 5
            wait 2
            expect LevelObjective.m_GroupActive false
            set LevelManager.CurrentBestClimbMaxHeight 56
            level 100207
            wait 2
            expect LevelObjective.m_GroupActive true
            expect LevelObjective.m_TextObjective.Value "Beat your best height 56m"
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
