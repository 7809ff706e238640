/*
 * Drives the gadget choice screen with harness scripts and checks the game's state through their
 * expect lines. Most scripts are prefixed with the steps that load the first level and wait for
 * the screen to settle, since taps sent during the fly-in would not reach the cards. A failed
 * expectation surfaces as a non-zero exit code, and the run's text is then the assertion message.
 * Each test has a temporary home folder that is deleted afterwards, so inventory changes do not
 * carry over.
 */
namespace Cragspur.Game.Tests.Gadgets;

/// <summary>The gadget choice before a climb, played in the real game through the harness on a home of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(GadgetChoicePlayTests))]
public sealed class GadgetChoicePlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-gadgets-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>Plays the script from the settled choice screen.</summary>
    private HarnessResult Play(string script) => HarnessApi.Play(ToTheChoice + "\n" + script, "--home", _home);

    /// <summary>Loads the first level and waits out its fly-in until the choice shows and has settled.</summary>
    private const string ToTheChoice = """
        progress 100101
        level 100101
        tap-at 375 667
        wait 0.7
        tap-at 375 667
        until UIChooseGadgetsScreen 15
        wait 1.5
        """;

    /// <summary>
    /// Follows one free use from the advert to the climb. The first card tap equips nothing because
    /// the gadget has no uses. After the advert, a tap on the same card grants one extra use and
    /// equips it, and the tap made while GotGadget is up must not toggle it off again. Play only
    /// reaches ReadyToStart with the use intact; the first shot makes the state Normal and takes
    /// the extra count from 1 to 0, while the gadget stays equipped for the climb.
    /// </summary>
    [Fact]
    public void The_choice_recommends_greys_what_the_level_lacks_and_a_free_gadget_for_an_advert_is_spent_at_the_first_shot()
    {
        var run = Play("""
            expect UIChooseGadgetsScreen.m_GadgetList.Count 6
            expect UIChooseGadgetsScreen.Recommended Radar
            expect UIChooseGadgetsScreen.m_GadgetList.0.IsDisabled false
            expect UIChooseGadgetsScreen.m_GadgetList.1.IsDisabled false
            expect UIChooseGadgetsScreen.m_GadgetList.2.IsDisabled true
            expect UIChooseGadgetsScreen.m_GadgetList.3.IsDisabled true
            expect UIChooseGadgetsScreen.m_GadgetList.4.IsDisabled true
            expect UIChooseGadgetsScreen.m_GadgetList.5.IsDisabled true
            tap Place0/GadgetItem/Background
            wait 0.3
            expect P_GadgetManager.Instance.m_userGadgets.0.Equiped false
            tap ButtonWatchAD
            until SelectGadget 10
            tap Place0/GadgetItem/Background
            wait 0.3
            expect P_GadgetManager.Instance.m_userGadgets.0.ExtraCount 1
            expect P_GadgetManager.Instance.m_userGadgets.0.Equiped true
            expect P_GadgetManager.Instance.ReadyToGetFreeGadget false
            until GotGadget 2
            tap Place0/GadgetItem/Background
            wait 0.3
            expect P_GadgetManager.Instance.m_userGadgets.0.Equiped true
            tap ButtonPlay
            wait 0.3
            expect LevelManager.instance.m_GameState ReadyToStart
            expect P_GadgetManager.Instance.m_userGadgets.0.ExtraCount 1
            tap-world 3 -164
            wait 0.5
            expect LevelManager.instance.m_GameState Normal
            expect P_GadgetManager.Instance.m_userGadgets.0.ExtraCount 0
            expect P_GadgetManager.Instance.m_userGadgets.0.Equiped true
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void A_greyed_card_takes_no_tap_though_the_gadget_has_uses()
    {
        // Both gadgets are given two uses, so a lack of uses cannot explain the refused tap. The
        // place numbers on screen differ from the inventory indexes: Place4 toggles the gadget at
        // index 1. Its taps switch that gadget on and then off, which shows that taps on enabled
        // cards do arrive.
        var run = Play("""
            set P_GadgetManager.Instance.m_userGadgets.3.Count 2
            set P_GadgetManager.Instance.m_userGadgets.1.Count 2
            tap Place2/GadgetItem/Background
            tap Place4/GadgetItem/Background
            wait 0.3
            expect P_GadgetManager.Instance.m_userGadgets.3.Equiped false
            expect P_GadgetManager.Instance.m_userGadgets.1.Equiped true
            tap Place4/GadgetItem/Background
            wait 0.3
            expect P_GadgetManager.Instance.m_userGadgets.1.Equiped false
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_back_key_plays_and_a_restart_opens_the_choice_again_with_fresh_cards_only()
    {
        // Counting six cards in both lists after the restart catches cards left over from the
        // first opening, which would make twelve. The pending-destroy check makes sure that the
        // first card listed is a live one.
        var run = Play("""
            key Escape
            wait 0.3
            expect LevelManager.instance.m_GameState ReadyToStart
            expect UIChooseGadgetsScreen.m_GroupActive false
            call LevelManager.instance.ReStartLevel
            until UIChooseGadgetsScreen 10
            wait 1.5
            expect UIChooseGadgetsScreen.m_GadgetList.Count 6
            expect UIChooseGadgetsScreen.GadgeLL.Count 6
            expect UIChooseGadgetsScreen.m_GadgetList.0.IsPendingDestroy false
            tap ButtonPlay
            wait 0.3
            expect LevelManager.instance.m_GameState ReadyToStart
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_developer_count_aid_gives_nothing_in_a_full_release()
    {
        // The same call is made twice and only the release flag changes in between, so the count
        // going from 0 to 1 is down to that flag alone.
        var run = Play("""
            call UIChooseGadgetsScreen.m_GadgetList.0.ButtonDebugAdd
            expect P_GadgetManager.Instance.m_userGadgets.0.Count 0
            set P_GameManager.Instance.m_FullReleaseBuild false
            call UIChooseGadgetsScreen.m_GadgetList.0.ButtonDebugAdd
            expect P_GadgetManager.Instance.m_userGadgets.0.Count 1
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_bot_with_gadgets_takes_every_card_that_applies_and_spends_one_use_of_each()
    {
        // Calls the harness directly because the bot makes the choice itself, so the usual steps
        // to the choice screen are left out. The gadgets at indexes 0 and 1, whose cards this
        // level enables, end with no uses, while those at 2 and 5, which it greys, still have one.
        var run = HarnessApi.Play("""
            progress 100101
            level 100101
            climb
            expect P_GadgetManager.Instance.m_userGadgets.0.Count 0
            expect P_GadgetManager.Instance.m_userGadgets.1.Count 0
            expect P_GadgetManager.Instance.m_userGadgets.2.Count 1
            expect P_GadgetManager.Instance.m_userGadgets.5.Count 1
            """, "--home", _home, "--gadgets");

        Assert.True(run.ExitCode == 0, run.ToString());
        // Single also fails if the run reports no level result or more than one.
        Assert.True(run.Lines.Single(l => l.TryGetProperty("level", out _)).GetProperty("finished").GetBoolean());
    }
}
