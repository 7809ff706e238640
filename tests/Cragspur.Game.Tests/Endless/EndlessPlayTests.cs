namespace Cragspur.Game.Tests.Endless;

/// <summary>An endless mountain of the real game climbed by the bot through the harness, on a home of the test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(EndlessPlayTests))]
public sealed class EndlessPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-endless-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_bot_climbs_stacked_sub_levels_past_the_stored_best_while_those_below_are_dropped()
    {
        var run = HarnessApi.Play("""
            progress 100201
            level 100207
            expect EndlessModeManager.instance.m_InitialSubscenesLoaded true
            expect EndlessModeManager.instance.m_CurrentHeight 0
            set LevelManager.CurrentBestClimbMaxHeight 80
            climb 260
            get EndlessModeManager.instance.m_BeatPreviousBestThisAttempt
            get EndlessModeManager.instance.m_MaxHeightReachedThisAttempt
            get EndlessModeManager.instance.m_sceneIndex
            get EndlessModeManager.instance.m_ListScene.Count
            get EndlessModeManager.instance.m_SubLevelInUse.Count
            get EndlessModeManager.instance.m_StagesPlayed
            get LevelManager.instance.m_GameState
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        var v = run.Values.ToArray();
        Assert.True(v[0].GetBoolean(), run.ToString());
        Assert.InRange(v[1].GetInt32(), 260, 400);
        int passed = v[2].GetInt32(), placed = v[3].GetInt32(), inUse = v[4].GetInt32();
        // Some 260 m is four sub-levels of about 57 m, the last not yet passed; two are kept ahead and those two
        // below are gone.
        Assert.InRange(passed, 3, 5);
        Assert.True(placed >= passed + 2, run.ToString());
        Assert.InRange(inUse, 3, 5);
        Assert.True(v[5].GetInt32() >= 1, run.ToString());
        Assert.Equal((int)GameState.Normal, v[6].GetInt32());
    }
}
