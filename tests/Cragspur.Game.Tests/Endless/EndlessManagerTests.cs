/*
 * Tests how an endless mountain picks its sub-levels, limits its hazards, measures height and
 * deals out pickup templates. Most tests build an EndlessWorld from a small config and call its
 * manager directly, so the sequence of stages and sets is known in advance. The height test moves
 * the hero by hand and listens to a static event. The template test needs only a bare runtime.
 */
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Endless;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the manager's
/// events are static and shared by all worlds.
/// </summary>
[Collection(LevelCollection.Name)]
public sealed class EndlessManagerTests
{
    private static EndlessLevelSet Set(params string[] names) => new() { m_LevelNames = names };

    /// <summary>
    /// Each pair is one step of the stage: the index of the set to draw from and how many
    /// sub-levels to draw.
    /// </summary>
    private static EndlessStage Stage(params (int Set, int Count)[] steps) =>
        new() { m_EndlessLevelConfigs = steps.Select(s => new EndlessLevelConfig { m_SetToSpawnFromIndex = s.Set, m_NumLevelsToSpawn = s.Count }).ToArray() };

    [Fact]
    public void The_choice_walks_each_stage_once_skips_empty_steps_then_repeats_the_last_stage_for_ever()
    {
        // The two sets share no name, so a drawn name tells which set it came from.
        var easy = new[] { "EL_A", "EL_B", "EL_C" };
        var hard = new[] { "EL_X", "EL_Y", "EL_Z" };
        using var world = new EndlessWorld(new EndlessBaseConfig(), [Set(easy), Set(hard)],
            [Stage((0, 2)), Stage((1, 0), (1, 1)), Stage((0, 1), (1, 1))]);
        var m = world.Manager;

        // Stage 0 gives two easy ones. Stage 1 skips its step of zero and gives one hard one.
        // Stage 2 gives an easy and a hard one and is then repeated, which fills draws four to
        // nine.
        var drawn = Enumerable.Range(0, 9).Select(_ => m.GetNextUniqueScene()).ToList();
        var fromHard = drawn.Select(hard.Contains).ToArray();
        Assert.Equal([false, false, true, false, true, false, true, false, true], fromHard);
        Assert.True(m.m_SpawnedAllPreDefinedStages);
        Assert.Equal(2, m.m_StageIndexCurrent);

        // The stage reached counts the sub-levels placed after the first: 2, then 2 + 0 + 1, then 5.
        var stageAt = new Dictionary<int, int> { [0] = 0, [2] = 0, [3] = 1, [4] = 2, [5] = 2 };
        foreach (var (played, stage) in stageAt)
        {
            m.m_NumSubScenesPlayedThisSession = played;
            Assert.Equal(stage, m.GetCurrentStageNumber());
        }
    }

    [Fact]
    public void A_set_whose_names_are_all_in_use_gives_one_in_use_after_ten_draws_and_says_so()
    {
        using var world = new EndlessWorld(new EndlessBaseConfig(), [Set("EL_A", "EL_B")], [Stage((0, 1))]);
        var m = world.Manager;
        // Both names of the set are taken, so no draw can be unique. The manager must still return
        // a name after its ten tries, and log an error, instead of looping on.
        m.m_SubLevelInUse.Add(new EndlessSceneNode { index = 1, sceneName = "EL_A" });
        m.m_SubLevelInUse.Add(new EndlessSceneNode { index = 2, sceneName = "EL_B" });

        string name = m.GetNextUniqueScene();

        Assert.Contains(name, new[] { "EL_A", "EL_B" });
        Assert.True(world.Game.Logged(LogLevel.Error, "Did not find a unique scene after 10 loops"));
    }

    [Fact]
    public void The_switches_keep_what_the_row_unlocks_narrow_the_rest_to_what_the_player_met_and_always_allow_rocks()
    {
        var config = new EndlessBaseConfig
        {
            m_SpawnGoats = true,
            m_SpawnCats = true,
            m_SpawnDynamite = true,
            m_SpawnWaterfalls = false,
            m_AllowCollapsingRocks = false,
            m_AllowStalactites = true,
            m_AllowLava = true,
            m_AllowAvalanches = true,
        };
        using var world = new EndlessWorld(config);
        // The stalactite has to be unlocked before the check, which reads what the player has met
        // and writes its result into the config itself.
        world.Game.m_GameData.UnlockElement(LevelElementType.Stalactite);

        world.Manager.CheckAllElementsUnlocked();

        // The endless row of zone 1002 unlocks rocks, goats and waterfalls from the start; the player met icicles.
        Assert.True(config.m_SpawnGoats);
        // The zone unlocks waterfalls, but the config had them off: the check does not turn them
        // on.
        Assert.False(config.m_SpawnWaterfalls);
        // Cats, dynamite, avalanches and lava were on in the config, but are neither unlocked by
        // the row nor met by the player, so they go off.
        Assert.False(config.m_SpawnCats);
        Assert.False(config.m_SpawnDynamite);
        Assert.False(config.m_AllowAvalanches);
        Assert.False(config.m_AllowLava);
        Assert.True(config.m_AllowStalactites);
        // Rocks are the exception that is turned on, although the config said false.
        Assert.True(config.m_AllowCollapsingRocks);
    }

    /// <summary>
    /// The climb reaches 100. A best of 60 is passed and announced, a best of 40 is passed without
    /// an announcement, and a best of 0 does not count as one to beat.
    /// </summary>
    [Theory]
    [InlineData(60, true, true)]
    [InlineData(40, false, true)]
    [InlineData(0, false, false)]
    public void Height_counts_from_the_first_shot_and_passing_the_best_is_news_once(int best, bool announced, bool passed)
    {
        using var world = new EndlessWorld(new EndlessBaseConfig());
        world.Run(0.1f);
        world.Data.m_BestClimbMeters = best;
        var heard = new List<int>();
        Action<int> listen = heard.Add;
        EndlessModeManager.OnBeatPreviousHeight += listen;
        try
        {
            // Riding the helicopter high above the foot of the mountain is no height climbed.
            world.MoveHeroTo(400f);
            Assert.Equal(0f, world.Manager.m_CurrentHeight);
            Assert.Equal(0, world.Manager.m_MaxHeightReachedThisAttempt);

            // The first shot fixes the zero point at the hero's present height of 400. At 430.9
            // the climb is 30.9, which is kept as 30 whole metres.
            GlobalEvents.OnStartedClimbingMountain.Invoke();
            world.MoveHeroTo(430.9f);
            Assert.Equal(30, world.Manager.m_MaxHeightReachedThisAttempt);
            // Heights of 70, 80 and 100 all lie above a best of 60, yet it may be heard only once.
            // The last move ends 20 below the start: the current height stops at 0 and the maximum
            // stays 100.
            foreach (float y in new[] { 470f, 480f, 500f, 380f })
                world.MoveHeroTo(y);

            Assert.Equal(0f, world.Manager.m_CurrentHeight);
            Assert.Equal(100, world.Manager.m_MaxHeightReachedThisAttempt);
            Assert.Equal(passed, world.Manager.m_BeatPreviousBestThisAttempt);
            Assert.Equal(announced ? [best] : [], heard);
            Assert.Equal(LevelStatus.Completed, world.Data.m_Status);
            Assert.Equal(1, world.Game.m_GameData.m_NumTimesAttemptedEndlessMountain);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and hear later
            // worlds.
            EndlessModeManager.OnBeatPreviousHeight -= listen;
        }

        // The best is stored by this call, and 100 beats each of the three starting values.
        world.Manager.StoreNewMaxHeightIfBeatBest();
        Assert.Equal(100, world.Data.m_BestClimbMeters);
    }

    [Fact]
    public void A_tier_of_two_models_hands_out_the_second_then_both_in_every_round()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        var a = new Template("Test/A", () => new Entity("A"));
        var b = new Template("Test/B", () => new Entity("B"));
        var settings = new EndlessLevelSettings { m_EndlessBaseConfig = new EndlessBaseConfig { m_Template_PickupItemsValueLow = [a, b] } };

        // The first draw is the second template. Taking it alone here lines the following draws up
        // into whole rounds.
        Assert.Same(b, settings.GetTemplateForItemPickup(CollectItemType.Low));
        for (int round = 0; round < 3; round++)
        {
            // Each round must hold both templates; their order within the round is left open.
            var pair = new[] { settings.GetTemplateForItemPickup(CollectItemType.Low), settings.GetTemplateForItemPickup(CollectItemType.Low) };
            Assert.Equal(2, pair.Distinct().Count());
        }
        // A tier without templates gives null instead of throwing.
        Assert.Null(settings.GetTemplateForItemPickup(CollectItemType.High));
        Assert.Null(settings.GetTemplateForItemPickup(CollectItemType.Clue));
    }
}
