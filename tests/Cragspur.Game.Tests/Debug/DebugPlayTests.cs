/*
 * Plays scripts in the game through the harness to check who gets the debug tools and what they
 * change. Each test hands one script to Play; its expect lines do most of the checking, and the
 * exit code reports the outcome. A script that needs the tools sets TestDevice.ForceDebug and then
 * restarts, because the decision takes effect at the start of the game. The home folder carries
 * progress and switches across those restarts.
 */
namespace Cragspur.Game.Tests.Debug;

/// <summary>The debug tools played in the real game: absent on a release device, present once the gate lets it in.</summary>
[Collection(PlayedCollection.Prefix + nameof(DebugPlayTests))]
public sealed class DebugPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test has a home of its own and begins without
    /// the progress or the forced gate of another.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-debug-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    // The first level climbed a little, then paused by its button.
    private const string PausedClimb = Openings.FirstLevelGadgetsChosen + "\n" + """
        wait 0.5
        tap-world 3 -164
        wait 0.5
        tap ButtonPause
        until UIGamePause 5
        """;

    [Fact]
    public void In_a_level_the_pause_screen_opens_the_level_page_of_the_menu_only_on_a_device_let_in()
    {
        // The same climb is played twice within one script. The first pass must find no debug
        // button on the pause screen, and the second, after the restart, opens the menu on its
        // in-game page. Choosing the HUD closes the menu again.
        var run = Play($"""
            progress 100101
            {Openings.MapReady}
            {PausedClimb}
            until-gone ButtonDebugMenu 1
            expect UIGamePause.m_ButtonDebugMenu null
            set TestDevice.ForceDebug true
            restart
            {Openings.MapReady}
            {PausedClimb}
            tap ButtonDebugMenu
            wait 0.2
            expect UIRoot.Instance.m_DebugMenu.m_GroupActive true
            expect UIRoot.Instance.m_DebugMenu.m_MenuInGame.ActiveSelf true
            expect UIRoot.Instance.m_DebugMenu.m_MenuMain.ActiveSelf false
            tap Button_DebugHud
            wait 0.2
            expect UIRoot.Instance.m_DebugMenu.m_GroupActive false
            expect DebugHud._instance.m_InGameHud.ActiveSelf true
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void A_release_device_has_no_debug_tools_and_a_forced_one_keeps_its_switches_across_restarts()
    {
        // ShowDebugMenu is first called while the menu is null and must pass without effect. After
        // the forced restart the switches are tapped once each, and a further restart follows
        // before the texts are read, so their state can only come from storage. ForceDebug is not
        // set a second time either.
        var run = Play($"""
            {Openings.MapReady}
            expect P_GameManager.Instance.m_FullReleaseBuild true
            expect DebugHud._instance null
            expect UIRoot.Instance.m_DebugMenu null
            expect UIRoot.Instance.m_DebugAutoQA null
            expect UIRoot.Instance.m_DebugPreviewLevels null
            call UIRoot.ShowDebugMenu
            expect DebugMenu.m_allowHDR 0
            set TestDevice.ForceDebug true
            restart
            {Openings.MapReady}
            expect P_GameManager.Instance.m_FullReleaseBuild false
            expect DebugHud._instance.m_GroupActive true
            expect DebugHud.m_DebugMode Grapple
            expect UIRoot.Instance.m_DebugAutoQA.m_GroupActive false
            call UIRoot.ShowDebugMenu
            expect UIRoot.Instance.m_DebugMenu.m_GroupActive true
            expect UIRoot.Instance.m_DebugMenu.m_MenuMain.ActiveSelf true
            expect UIRoot.Instance.m_DebugMenu.m_MenuInGame.ActiveSelf false
            tap Button_DebugShowEndlessGadget
            tap Button_DebugDisableShadow
            tap Button_DebugAddFunds
            wait 0.2
            expect GameDataOwner.CurrentGameData.m_NumCredits 100
            restart
            {Openings.MapReady}
            call UIRoot.ShowDebugMenu
            texts
            """);

        // Passing the run as the message puts its output into the failure report, where a bare
        // exit code would not tell which step failed.
        Assert.True(run.ExitCode == 0, run.ToString());
        // The texts command reports a JSON line with a "texts" property. The last such line
        // belongs to the end of the script, after the final restart.
        string texts = run.Lines.Last(l => l.TryGetProperty("texts", out _)).GetRawText();
        Assert.Contains("End. gadgets (on)", texts);
        // This switch was never tapped, so it shows that restoring the others does not turn
        // everything on.
        Assert.Contains("Pickup bomb (off)", texts);
        // The quality check of each start decides shadows afresh; the debug switch of that name is kept.
        Assert.Contains("No shadows (on)", texts);
        Assert.Contains("Force Debug: True", texts);
    }

    [Fact]
    public void The_jump_unlocks_what_lies_before_a_level_and_a_wrong_id_changes_nothing()
    {
        // The unknown id 999999 comes first: the panel must stay open, with zone 1001 Playable and
        // level 100102 Locked as before. Key_Clear then separates the two entries, so that 100104
        // is not typed onto the earlier digits. The valid jump leaves 100101 and 100102 Completed
        // and 100103 Playable, while the next zone and its level 100201 stay Locked. The map must
        // be ready again before these states are read.
        var run = Play($"""
            set TestDevice.ForceDebug true
            restart
            {Openings.MapReady}
            call UIRoot.ShowDebugMenu
            tap Button_DebugAutoQA
            tap Key_9
            tap Key_9
            tap Key_9
            tap Key_9
            tap Key_9
            tap Key_9
            tap Button_JumpToLevel
            wait 0.5
            expect UIRoot.Instance.m_DebugAutoQA.m_GroupActive true
            expect GameDataOwner.CurrentGameData.m_Zones.1001.m_Status Playable
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100102.m_Status Locked
            tap Key_Clear
            tap Key_1
            tap Key_0
            tap Key_0
            tap Key_1
            tap Key_0
            tap Key_4
            tap ToggleAll
            tap Button_JumpToLevel
            wait 3
            {Openings.MapReady}
            expect UIRoot.Instance.m_currentSceneName StartScene
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100101.m_Status Completed
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100102.m_Status Completed
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100103.m_Status Playable
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100201.m_Status Locked
            expect GameDataOwner.CurrentGameData.m_Zones.1001.m_Status Playable
            expect GameDataOwner.CurrentGameData.m_Zones.1002.m_Status Locked
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
