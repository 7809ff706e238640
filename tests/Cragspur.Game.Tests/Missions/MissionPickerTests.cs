/*
 * Checks which missions the picker hands out from small tables made for each case. Table wraps the
 * rows in a configuration, a MissionWorld loads it, and Pick draws from it and registers the
 * records for disposal. The picker reads the held missions, the kinds lately finished and the
 * unlocked elements and zones from the game data, so the tests steer it by changing those between
 * draws. Drawn missions do not enter the held list by themselves. Draws are partly random, so
 * results are compared sorted or by properties that hold for every outcome.
 */
namespace Cragspur.Game.Tests.Missions;

/// <summary>Which missions the picker offers: tutorials first, no repeated kinds, one time and one operation mission, the rule's weights.</summary>
public sealed class MissionPickerTests
{
    /// <summary>
    /// The one rule asks for no finished zone, so it is in force from a fresh start. It gives
    /// element and special missions a weight of zero, and the rows are used in the order given.
    /// </summary>
    private static MissionConfig Table(params MissionConfigItem[] rows) => new()
    {
        activeChallengeCount = 3,
        selectionRules = [new MissionSelectionRuleConfig { id = "1", finishedZoneCount = 0, easyNumber = 1, commonNumber = 10, elementNumber = 0, specialNumber = 0 }],
        missions = rows.ToList(),
    };

    private static List<UserMissionItem> Pick(MissionWorld world, int count)
    {
        // The picker is a shared instance told just the count, so it works on the game in force;
        // the world passed in serves to keep the records. The list may come back shorter than
        // asked.
        var picked = ChallengeMissionPicker.Instance.PickupMission(count);
        foreach (var item in picked)
            world.Keep(item);
        return picked;
    }

    /// <summary>
    /// With counts 0, 2, 5 and four zones, both 0 and 2 are reached and the smaller wins, index 0.
    /// With 1, 3 and no zones nothing is reached, so the first rule stands in. With 3, 1, 1 and two
    /// zones the two equal counts tie and the earlier one is taken, index 1. A configuration
    /// without rules gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2, 5 }, 4, 0)]
    [InlineData(new[] { 1, 3 }, 0, 0)]
    [InlineData(new[] { 3, 1, 1 }, 2, 1)]
    public void The_rule_in_force_has_the_smallest_zone_count_reached_or_else_is_the_first(int[] counts, int zones, int expected)
    {
        var config = new MissionConfig { selectionRules = counts.Select((c, i) => new MissionSelectionRuleConfig { id = i.ToString(System.Globalization.CultureInfo.InvariantCulture), finishedZoneCount = c }).ToList() };
        Assert.Same(config.selectionRules[expected], P_MissionManager.SelectionRuleFor(config, zones));
        Assert.Null(P_MissionManager.SelectionRuleFor(new MissionConfig(), zones));
    }

    [Fact]
    public void Tutorial_missions_come_first_at_easy_and_their_count_is_kept()
    {
        var table = Table(
            MissionWorld.Row("t1", ActionType.ShootGrapple, type: MissionType.Tutorial),
            MissionWorld.Row("t2", ActionType.TouchSnow, type: MissionType.Tutorial),
            MissionWorld.Row("c1", ActionType.Collision),
            MissionWorld.Row("c2", ActionType.CollectItem));
        using var world = new MissionWorld(table);

        var picked = Pick(world, 3);

        Assert.Equal(["t1", "t2"], picked.Take(2).Select(m => m.id));
        Assert.All(picked.Take(2), m => Assert.Equal((MissionDifficultyLevel.Easy, 10f, 10), (m.DifficultyLevel, m.targetValue, m.rewardCoins)));
        Assert.Contains(picked[2].id, new[] { "c1", "c2" });
        // Both tutorials are now counted as handed out, which is what keeps them from the next
        // draw.
        Assert.Equal(2, world.Missions.m_TutorialMissionIndex);
        world.Missions.m_ChallengeMission = picked;
        // Three are asked for again, but the tutorials are used up and one common mission is held,
        // so the answer is the single one left.
        Assert.Equal(new[] { "c1", "c2" }.Except([picked[2].id]), Pick(world, 3).Select(m => m.id));
    }

    /// <summary>
    /// Three remembered kinds go in and CollectItem alone remains. Both Collision entries are used
    /// up in passing over "rock", which ends as the row left out. "snow" is still handed out, so
    /// being remembered delays a kind but does not bar it.
    /// </summary>
    [Fact]
    public void Kinds_just_finished_are_passed_over_once_each_and_taken_from_the_saved_list()
    {
        var table = Table(MissionWorld.Row("rock", ActionType.Collision), MissionWorld.Row("snow", ActionType.CollectItem), MissionWorld.Row("shot", ActionType.ShootGrapple));
        using var world = new MissionWorld(table);
        world.Missions.m_LastCompleteActionTypes = [ActionType.Collision, ActionType.CollectItem, ActionType.Collision];

        var picked = Pick(world, 2);

        Assert.Equal(["shot", "snow"], picked.Select(m => m.id).Order());
        Assert.Equal([ActionType.CollectItem], world.Missions.m_LastCompleteActionTypes);
    }

    [Fact]
    public void A_held_kind_of_action_or_a_second_time_or_operation_mission_is_never_offered()
    {
        var table = Table(
            MissionWorld.Row("time1", ActionType.SurviveInLavaPatch, MissionCatalog.Time),
            MissionWorld.Row("time2", ActionType.HookWithGoat, MissionCatalog.Time, MissionPoolType.Special),
            MissionWorld.Row("time3", ActionType.StandForMountaincatBitten, MissionCatalog.Time, MissionPoolType.Element),
            MissionWorld.Row("op1", ActionType.FallingDown, MissionCatalog.Operation),
            MissionWorld.Row("op2", ActionType.FlyUpwards, MissionCatalog.Operation),
            MissionWorld.Row("shot", ActionType.ShootGrapple));
        using var world = new MissionWorld(table);
        // With every element unlocked no row drops out for a locked one, leaving the limits on
        // time and operation missions as the reason for a short list.
        world.Data.m_UnlockedLevelElements = [.. Enum.GetValues<LevelElementType>()];

        // Five are asked for and six rows exist, yet three come back: one time, one operation and
        // the shot. The draw is repeated on an emptied list because one lucky draw could satisfy
        // the limits by chance.
        for (int seed = 0; seed < 20; seed++)
        {
            world.Missions.m_ChallengeMission = [];
            var picked = Pick(world, 5);
            Assert.Equal(3, picked.Count);
            Assert.Single(picked, m => m.catalog == MissionCatalog.Time);
            Assert.Single(picked, m => m.catalog == MissionCatalog.Operation);
            Assert.Single(picked, m => m.id == "shot");
        }

        // Held missions count towards the limits as well: "time1" shuts out the other two time
        // rows, and the held "shot" shuts out its own kind.
        world.Missions.m_ChallengeMission = [world.Record("time1"), world.Record("shot")];
        var more = Pick(world, 3);
        Assert.Equal(["op1"], more.Select(m => m.id).Where(id => id == "op1"));
        Assert.DoesNotContain(more, m => m.catalog == MissionCatalog.Time || m.id == "shot");
    }

    /// <summary>
    /// The rule's special weight is zero, so these rows can come only once nothing else is left to
    /// draw. Easy is not among the difficulties allowed for them.
    /// </summary>
    [Fact]
    public void When_only_special_missions_are_left_they_are_drawn_at_medium_or_hard()
    {
        var table = Table(
            MissionWorld.Row("s1", ActionType.FallingSpin, pool: MissionPoolType.Special),
            MissionWorld.Row("s2", ActionType.FallingCollision, pool: MissionPoolType.Special));
        using var world = new MissionWorld(table);

        var picked = Pick(world, 2);

        Assert.Equal(2, picked.Count);
        Assert.All(picked, m => Assert.Contains(m.DifficultyLevel, new[] { MissionDifficultyLevel.Medium, MissionDifficultyLevel.Hard }));
    }

    /// <summary>
    /// Each row is blocked for its own reason: "goat" by an element not yet unlocked, "zone" by the
    /// zone it is tied to, "endless" by its mode. The warning gives the number found and the number
    /// wanted, 0 of 2. Once the goat and the zone are opened, three are asked for and two come, as
    /// the endless row stays barred.
    /// </summary>
    [Fact]
    public void Missions_of_locked_elements_zones_or_modes_are_not_offered_and_nothing_left_gives_a_warning()
    {
        var zoned = MissionWorld.Row("zone", ActionType.Collision);
        zoned.matchZoneId = "1005";
        var table = Table(MissionWorld.Row("goat", ActionType.GrabGoat), zoned, MissionWorld.Row("endless", ActionType.EndlessClimbUp));
        using var world = new MissionWorld(table);

        Assert.Empty(Pick(world, 2));
        Assert.True(world.Game.Logged(LogLevel.Warning, "Fill Mission error 0<2"));

        world.Data.m_UnlockedLevelElements = [LevelElementType.Goat];
        world.Data.m_Zones!["1005"].m_Status = ZoneStatus.Playable;
        Assert.Equal(["goat", "zone"], Pick(world, 3).Select(m => m.id).Order());
    }
}
