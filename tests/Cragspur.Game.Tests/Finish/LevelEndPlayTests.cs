namespace Cragspur.Game.Tests.Finish;

/// <summary>
/// The first level played in the real game through the harness: the first stranded person rescued by taps along the
/// wall (20 coins), the rest of the climb by the route bot, which lifts out the second (50 coins), then the level end
/// pays, the map opens, and a restart keeps it all.
/// </summary>
[Collection(PlayedCollection.Prefix + nameof(LevelEndPlayTests))]
public sealed class LevelEndPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-end-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    /// <summary>
    /// Starts the first level and swings onto the ledge of its first stranded person, then climbs on. The level's count
    /// of people ever lifted out is checked there: 1 on a first climb, more once the route bot has been up before.
    /// </summary>
    private static string ClimbRescuingTheFirst(int liftedOutEver = 1) => $$"""
        level 100101
        wait 3
        tap-at 375 667
        until UIChooseGadgetsScreen 15
        wait 1
        tap ButtonPlay
        wait 1
        tap-world -3 -164
        wait 1.5
        tap-world 3 -146
        wait 1.5
        tap-world 0 -140
        wait 2
        tap-world -14 -150
        wait 1.5
        expect PickupManager.instance.m_NumLevelPickupsCollectedEver {{liftedOutEver}}
        tap-world -2 -128
        wait 2
        climb
        until ButtonSkip 20
        """;

    [Fact]
    public void A_rescue_is_paid_once_shown_on_the_map_and_kept_after_a_restart()
    {
        var run = Play("progress 100101\n" + ClimbRescuingTheFirst() + "\n" + """
            expect UIGameOver.m_LevelEndShown true
            until-gone ButtonSkip 10
            expect GameDataOwner.CurrentGameData.m_NumCredits 70
            expect UIUserCoins.m_coinText.Value 70
            expect GameDataOwner.CurrentGameData.m_NumPermanentPickupsCollected 2
            expect GameDataOwner.CurrentGameData.m_LastCompletedLevelId 100101
            expect LevelManager.CurrentLevelData.m_Status Completed
            expect LevelManager.CurrentLevelData.m_NumTimesCompletedLevel 1
            tap ButtonNext
            until TopDisplay 20
            wait 2
            expect UIRoot.Instance.m_currentSceneName StartScene
            expect MapZoneManager.instance.m_currentSelectedLevel 100102
            restart
            until TopDisplay 15
            until-gone TitleScreen 10
            expect GameDataOwner.CurrentGameData.m_NumCredits 70
            expect GameDataOwner.CurrentGameData.m_LastCompletedLevelId 100101
            """ + "\n" + ClimbRescuingTheFirst(liftedOutEver: 2) + "\n" + """
            until-gone ButtonSkip 10
            expect GameDataOwner.CurrentGameData.m_NumCredits 70
            expect GameDataOwner.CurrentGameData.m_NumPermanentPickupsCollected 2
            expect LevelManager.CurrentLevelData.m_NumTimesCompletedLevel 2
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void Skip_finishes_the_count_at_once_and_pays_the_same()
    {
        var run = Play("progress 100101\n" + ClimbRescuingTheFirst() + "\n" + """
            tap ButtonSkip
            expect GameDataOwner.CurrentGameData.m_NumCredits 70
            expect UIUserCoins.m_coinText.Value 70
            until-gone ButtonSkip 1
            until ButtonNext 2
            wait 3
            expect GameDataOwner.CurrentGameData.m_NumCredits 70
            expect UIUserCoins.m_coinText.Value 70
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_reward_box_flies_in_opens_on_the_rope_cut_pays_its_draw_and_hands_back_to_the_level_end()
    {
        // The first level has no box of its own: the finished level end is sent back to its box step by hand.
        var run = Play("""
            progress 100101
            level 100101
            climb
            until ButtonSkip 20
            until-gone ButtonSkip 10
            get GameDataOwner.CurrentGameData.m_NumCredits
            set UIGameOver.m_LevelEndShown false
            call UIGameOver.LimitLevelBox
            wait 1
            expect UIGetGadget.m_Granted false
            expect UIGameOver.m_GroupActive false
            until NextButton 10
            wait 1
            expect UIGetGadget.m_Granted true
            get UIGetGadget.m_Param.coinCount
            get GameDataOwner.CurrentGameData.m_NumCredits
            tap NextButton
            wait 1
            expect UIGetGadget.m_GroupActive false
            expect UIGameOver.m_GroupActive true
            expect UIGameOver.m_LevelEndShown true
            until ButtonNext 10
            get GameDataOwner.CurrentGameData.m_NumCredits
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The draw is the seed's; whatever it holds is what the box pays, once, on top of what the climb's rescue paid.
        // The level end, sent back by hand, then counts the climb's own coins a second time and nothing more.
        var values = run.Values.Select(v => v.GetInt32()).ToArray();
        Assert.Equal([values[0] + values[1], values[0] + values[1] + values[0]], values[2..]);
    }

    /// <summary>
    /// The end screen comes 2 s after the hero reaches the flag; the helicopter must already hover over the flag by
    /// then, or the player never sees it before the screen covers the climb.
    /// </summary>
    [Fact]
    public void The_helicopter_is_over_the_flag_when_the_end_screen_opens()
    {
        var run = Play("""
            progress 100101
            level 100101
            climb
            until UIGameOver 10
            get LevelManager.instance.Helicopter.Transform.Position.X
            get LevelManager.instance.Helicopter.Transform.Position.Y
            get LevelEnd.Transform.Position.X
            get LevelEnd.Transform.Position.Y
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        var v = run.Values.Select(e => e.GetSingle()).ToArray();
        Assert.InRange(v[0] - v[2], -1.5f, 1.5f);
        Assert.InRange(v[1] - v[3], 4f, 10f);
    }
}
