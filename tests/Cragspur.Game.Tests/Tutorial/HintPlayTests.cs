namespace Cragspur.Game.Tests.Tutorial;

/// <summary>First-time hints met in real play, by taps alone.</summary>
[Collection(PlayedCollection.Prefix + nameof(HintPlayTests))]
public sealed class HintPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-hints-").FullName;

    public void Dispose() => Directory.Delete(_home, true);

    [Fact]
    public void The_first_climbs_tap_line_closes_by_itself_before_any_shot_and_each_hand_goes_when_the_hero_reaches_it()
    {
        // From an empty home: the newspaper, the flight in and the two taps that end the fly-in. The line is timed on
        // game time, which runs at its normal pace while the hero waits for the first shot; the hand waits for the hero.
        var run = HarnessApi.Play($"""
            {Openings.FirstLevelFromThePaper}
            wait 1
            tap-at 375 667
            wait 0.7
            tap-at 375 667
            until-value P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive true 10
            until HandGuide_0 1
            get Time.GameTime
            until-value P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive false 10
            get Time.GameTime
            expect LevelManager.instance.m_GameState ReadyToStart
            expect P_DialogManager.Instance.m_AlreadyShowTapDialog true
            get GameDataOwner.CurrentGameData.m_DialogData
            until HandGuide_0 0.5
            tap-world -3 -164
            get Time.GameTime
            until-gone HandGuide_0 3
            until HandGuide_1 1
            get Time.GameTime
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        var v = run.Values.ToArray();
        Assert.InRange(v[1].GetSingle() - v[0].GetSingle(), 5.8f, 6.3f);
        Assert.Contains(101, v[2].EnumerateArray().Select(e => e.GetInt32()));
        Assert.InRange(v[4].GetSingle() - v[3].GetSingle(), 0.2f, 2f);
    }

    [Fact]
    public void Swinging_through_the_first_lava_of_a_normal_level_shows_the_lava_hint_once()
    {
        // From the start ledge of the volcano's first level the hook bites just above the small lava patch, and the
        // swing carries the hero through it; the hint must come while the hero is still alive.
        var run = HarnessApi.Play($"""
            progress 100304
            {Openings.LevelStarted("100401")}
            expect P_DialogManager.Instance.m_hasShowLava false
            tap-world 16 -163
            wait 1
            expect MissionPlayerWatcher.m_isInLava true
            wait 1
            expect P_DialogManager.Instance.m_hasShowLava true
            expect P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive true
            get P_DialogManager.Instance.m_uiDialogPanel.m_next_id
            get PlayerController.m_Behaviour
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.NotEqual((int)BehaviourState.Dead, run.Values.Last().GetInt32());
    }

    [Fact]
    public void A_climber_dropped_by_the_first_snow_panel_lands_on_the_ledge_below_and_hears_the_snow_hint()
    {
        // The panel above the start of the long traverse gives way a few seconds after the hook bites; the ledge
        // under it must catch the hero, for the hint waits for a live climber who has not hooked anything since.
        var run = HarnessApi.Play($"""
            progress 100104
            {Openings.LevelStarted("100104")}
            tap-world -7 -392
            wait 4
            expect P_DialogManager.Instance.m_AlreadyShownCollapsingPanelTutorial false
            wait 6
            expect P_DialogManager.Instance.m_AlreadyShownCollapsingPanelTutorial true
            expect P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive true
            expect LevelManager.instance.m_GameState Normal
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_cat_hint_seen_during_a_climb_does_not_come_again_after_the_game_is_closed_before_the_climb_ends()
    {
        var climbCatLevel = Openings.LevelStarted("100304") + "\nclimb 8";
        var run = HarnessApi.Play($"""
            progress 100304
            {climbCatLevel}
            until-value P_DialogManager.Instance.m_hasShowCat true 10
            wait 1
            expect P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive true
            wait 5
            expect P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive false
            restart
            until TopDisplay 30
            wait 2
            {climbCatLevel}
            wait 1.5
            expect P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive false
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
