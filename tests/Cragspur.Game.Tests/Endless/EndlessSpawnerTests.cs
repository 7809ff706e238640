/*
 * Tests how spawn points of a sub-level are filled with hazards and pickups, and how they give
 * them back. Points first register with the spawner manager under their scene's name. Invoking
 * OnSubSceneSpwan for that name then makes the manager choose among them, and the world has to run
 * a little before the results are read. Filled points are recognised by their
 * m_SpawnedSceneObject.
 */
using System.Numerics;
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Endless;

[Collection(LevelCollection.Name)]
public sealed class EndlessSpawnerTests
{
    private const string WaterPath = "Test/Waterfall";
    private const string PickupPath = "Test/Pickup";

    /// <summary>
    /// The spawner manager is added in the world's before callback, and the pickup template is set
    /// on the level afterwards. The short run at the end lets both start up before a test registers
    /// points.
    /// </summary>
    private static EndlessWorld World(EndlessBaseConfig config, out EndlessSpawnerManager spawner)
    {
        // A lambda cannot assign an out parameter, so the manager goes through this local first.
        EndlessSpawnerManager? made = null;
        var world = new EndlessWorld(config, before: root =>
        {
            var resources = Runtime.Current.Resources;
            var water = resources.RegisterTemplate(WaterPath, () =>
            {
                var e = new Entity("Waterfall");
                e.Add(new Waterfall());
                return e;
            });
            made = root.Add(new EndlessSpawnerManager { m_Template_Waterfall = water });
        });
        world.Level.m_Template_PickupItem = world.Game.Runtime.Resources.RegisterTemplate(PickupPath, () =>
        {
            var e = new Entity("Pickup");
            e.Add(new PickupEndless());
            return e;
        });
        spawner = made!;
        world.Run(0.1f);
        return world;
    }

    /// <summary>
    /// Makes a section entity with its points as children, so a test can switch off a whole section
    /// through the parent.
    /// </summary>
    private static List<Spawner> Points(EndlessSpawnerManager manager, string scene, SpawnerType type, int count, bool force = false)
    {
        var section = new Entity(scene + "_" + type);
        var points = new List<Spawner>();
        for (int i = 0; i < count; i++)
        {
            var e = new Entity(type + "_" + i, section);
            e.Transform.Position = new Vector3(i * 3f, 10f, 0f);
            var point = e.Add(new Spawner { m_SpawnerType = type, m_IgnoreSettingsAndForceSpawn = force, TargetScene = scene });
            // Each point is registered twice on purpose: a duplicate must not count as another
            // point, or the totals and the every-third rule would shift.
            manager.RegisterSpawner(point);
            manager.RegisterSpawner(point);
            points.Add(point);
        }
        return points;
    }

    private static int Filled(IEnumerable<Spawner> points) => points.Count(p => p.m_SpawnedSceneObject != null);

    [Fact]
    public void A_sub_level_gets_its_drawn_number_of_hazards_plus_every_forced_point_of_an_allowed_kind_once()
    {
        var config = new EndlessBaseConfig { m_SpawnWaterfalls = true, m_SpawnGoats = false };
        using var world = World(config, out var manager);
        // Equal minimum and maximum take the chance out of the number of hazards; which points get
        // them stays random.
        var stage = new EndlessStage { m_NumHazardsToSpawnPerSubsceneMin = 2, m_NumHazardsToSpawnPerSubsceneMax = 2 };
        var free = Points(manager, "EL_T", SpawnerType.Waterfall, 6);
        var forced = Points(manager, "EL_T", SpawnerType.Waterfall, 1, force: true);
        var goat = Points(manager, "EL_T", SpawnerType.Goat, 1, force: true);

        EndlessModeManager.OnSubSceneSpwan.Invoke("EL_T", config, stage);
        world.Run(0.5f);

        // The forced point may be among the first two drawn: then it counts towards them.
        int total = Filled(free) + Filled(forced);
        Assert.Equal(1, Filled(forced));
        // Two are drawn from the seven waterfall points. If the forced one is among them the total
        // is 2, otherwise it comes on top and makes 3.
        Assert.InRange(total, 2, 3);
        // Force does not override the config: goats are not allowed, so even a forced goat point
        // stays empty.
        Assert.Equal(0, Filled(goat));
        var made = free.Concat(forced).Select(p => p.m_SpawnedSceneObject).Where(o => o != null).ToList();
        Assert.All(made, o => Assert.StartsWith("Waterfall_", o!.Entity.Name));
        Assert.All(free.Concat(forced).Where(p => p.m_SpawnedSceneObject != null), p => Assert.Equal(p.Transform.Position, p.m_SpawnedSceneObject!.Transform.Position));

        // A second request for the same sub-level finds its points forgotten and fills nothing more.
        EndlessModeManager.OnSubSceneSpwan.Invoke("EL_T", config, stage);
        world.Run(0.5f);
        Assert.Equal(total, Filled(free) + Filled(forced));
    }

    [Fact]
    public void Pickups_come_every_third_point_counted_across_sub_levels_each_with_a_drawn_tier()
    {
        // Skipping exactly two points before each pickup makes every third point a filled one.
        var config = new EndlessBaseConfig { m_NumSpawnPointsToSkipBeforeSpawningPickupMin = 2, m_NumSpawnPointsToSkipBeforeSpawningPickupMax = 2 };
        using var world = World(config, out var manager);
        // Only the high tier has a chance above zero, so each drawn tier can be checked exactly.
        var stage = new EndlessStage { m_ChanceOfPickupSpawnedValueLow = 0f, m_ChanceOfPickupSpawnedValueMedium = 0f, m_ChanceOfPickupSpawnedValueHigh = 1f };
        var first = Points(manager, "EL_One", SpawnerType.Pickup, 4);
        var second = Points(manager, "EL_Two", SpawnerType.Pickup, 5);

        EndlessModeManager.OnSubSceneSpwan.Invoke("EL_One", config, stage);
        world.Run(0.5f);
        EndlessModeManager.OnSubSceneSpwan.Invoke("EL_Two", config, stage);
        world.Run(0.5f);

        // Nine points: the third, sixth and ninth get one, whatever the shuffle within each sub-level.
        Assert.Equal(1, Filled(first));
        Assert.Equal(2, Filled(second));
        var tiers = first.Concat(second).Where(p => p.m_SpawnedSceneObject != null)
            .Select(p => p.m_SpawnedSceneObject!.Entity.GetComponent<PickupEndless>()!.GetItemType());
        Assert.All(tiers, t => Assert.Equal(CollectItemType.High, t));
    }

    [Fact]
    public void A_spawn_point_switched_off_gives_its_object_back_a_frame_later_and_forgets_its_force()
    {
        var config = new EndlessBaseConfig { m_SpawnWaterfalls = true };
        using var world = World(config, out var manager);
        // A single forced point is sure to be filled, whatever number of hazards the default stage
        // draws.
        var point = Points(manager, "EL_T", SpawnerType.Waterfall, 1, force: true)[0];
        EndlessModeManager.OnSubSceneSpwan.Invoke("EL_T", config, new EndlessStage());
        world.Run(0.5f);
        var made = point.m_SpawnedSceneObject!;

        point.Entity.Parent!.SetActive(false);
        // Right after the parent is switched off the object is still active, since it is given
        // back only once the world runs on.
        Assert.True(made.Entity.ActiveSelf);
        world.Run(0.1f);

        Assert.Null(point.m_SpawnedSceneObject);
        // The force flag is cleared together with the object, so a point switched on again starts
        // without it.
        Assert.False(point.m_IgnoreSettingsAndForceSpawn);
        Assert.False(made.Entity.ActiveSelf);
    }
}
