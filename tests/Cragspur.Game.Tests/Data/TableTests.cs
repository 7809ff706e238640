using Cragspur.Assets.Tables;

namespace Cragspur.Game.Tests.Data;

public sealed class TableTests
{
    [Fact]
    public void Every_table_file_loads_and_every_timer_type_has_a_row()
    {
        foreach (var file in GameConfigLoader.Files)
            Assert.NotNull(GameConfigLoader.Read<object>(file));
        var config = GameConfigLoader.Load();
        foreach (var type in Enum.GetValues<TimerType>())
            Assert.NotNull(config.timerConfig.GetTimerConfig(type));
        Assert.Equal(["1001", "1002", "1003", "1004", "1005", "2002", "9009"], config.zoneConfig.zones.Select(z => z.id));
        Assert.Equal(["100101", "100102", "100103", "100104", "100201", "100202", "100203", "100204", "100205", "100206", "100208", "100209", "900901", "100401", "100402", "100403", "100404", "100405", "100406", "100408", "100409", "100207", "100307", "100407", "100508", "200202", "200201", "100301", "100302", "100303", "100304", "100305", "100306", "100308", "100309", "100501", "100502", "100503", "100504", "100505", "100506", "100507", "100509", "100511", "100510"], config.levelConfig.levels.Select(l => l.id));
        Assert.Equal(GadgetData.AVAILABLE_GADGETS_ID_LIST, config.gadgetConfig.gadgets.Select(g => g.id));
        Assert.All(config.zoneConfig.zones, z => Assert.NotNull(config.newsConfig.GetItemWithID(z.unlockNewsId)));
        Assert.All(config.levelConfig.levels, l => Assert.All(l.tipids, t => Assert.NotNull(config.tipsConfig.FindTipsById(t))));
        Assert.All(config.levelConfig.levels.Where(l => !l.isEvent && !l.isHardLevel).SelectMany(l => l.pickupIds), id => Assert.NotNull(config.memberConfig.FindItemById(id)));
        Assert.All(config.levelConfig.levels.Where(l => l.isEvent || l.isHardLevel).SelectMany(l => l.pickupIds), id => Assert.NotNull(config.collectionConfig.FindItemById(id)));
        Assert.Equal("1000,True;1001,False;1002,False;1003,False;1006,False;1007,False;1008,False;1009,False;1011,False", config.helicopterConfig.GetSaveDataDefaultPattern());
        Assert.Equal("1000150,True;1000151,True;1000152,False;1000153,False;1000155,False;1000156,False;1000157,False;1000158,False;1000159,False", config.skinConfig.GetSaveDataDefaultPattern());
        Assert.Equal([LevelElementType.Rock], config.missionConfig.FindItemById("2006")!.requiredElements);
    }

    [Fact]
    public void A_misspelt_key_is_reported_with_its_file_and_line()
    {
        var e = Assert.Throws<Cragspur.Engine.Storage.DataFileException>(() =>
            Cragspur.Engine.Storage.DataFile.Parse<TimerConfig>("{\n \"timers\": [ { \"m_duraton\": 5 } ] }", "Tables/timers.json"));
        Assert.Equal("Tables/timers.json", e.File);
        Assert.Equal(2, e.Line);
    }

    [Fact]
    public void Lookups_return_the_first_match_in_table_order()
    {
        var levels = new LevelConfig
        {
            levels =
            [
                new() { id = "1", name = "Scene", zoneId = "Z", requireLevelId = "0", leveltype = LevelType.Endless },
                new() { id = "1", name = "Scene", zoneId = "Z", requireLevelId = "0", leveltype = LevelType.Normal },
                new() { id = "3", zoneId = "Y", requireLevelId = "1" },
            ],
        };
        Assert.Same(levels.levels[0], levels.GetLevelById("1"));
        Assert.Same(levels.levels[0], levels.GetLevelBySceneName("Scene"));
        Assert.Same(levels.levels[1], levels.GetFirstLevel("Z"));
        Assert.Same(levels.levels[2], levels.GetFirstLevel("Y"));
        Assert.Null(levels.FindLinkedLevels("3"));
        Assert.Empty(levels.GetLevelsByZoneId("none"));

        var zones = new ZoneConfig { zones = [new() { id = "A", requireZoneId = "0" }, new() { id = "B", requireZoneId = "A" }] };
        Assert.Same(zones.zones[1], zones.GetNextZone("A"));
        Assert.Same(zones.zones[1], zones.GetNextZone("B"));

        var tutorials = new TutorialConfig { tutorials = [new() { id = "t0" }, new() { id = "t1", features = [TutorialUnlockFeature.Mission] }] };
        Assert.Equal("t1", tutorials.FindTutorialByFeature(TutorialUnlockFeature.GadgetCoolant)!.id);

        var chest = new ChestConfigItem { m_items = [new() { weight = 1 }, new() { weight = 3 }, new() { weight = 1 }] };
        chest.InitDrawPool();
        Assert.Equal([0, 1, 1, 1, 2, -1], Enumerable.Range(0, 6).Select(chest.IndexFor));

        var rule = new MissionSelectionRuleConfig { hardNumber = 2, mediumNumber = 3, easyNumber = 5 };
        Assert.Equal("HHMMMEEEEE", string.Concat(Enumerable.Range(0, 10).Select(r => rule.DifficultyFor(r).ToString()[0])));
    }

    [Fact]
    public void Level_contents_decide_which_gadgets_are_of_no_use()
    {
        var level = new LevelConfigItem { elements = new() { countOfWaterfall = 2, countOfHardIce = 1, countOfGoat = 1 } };
        Assert.Equal([GadgetType.ExtraGripHook, GadgetType.InflatingZorbBall, GadgetType.Coolant], level.UnavailableGadgets());
        var bare = new LevelConfigItem();
        Assert.Empty(bare.UnavailableGadgets());
        Assert.Empty(bare.ExistedElements());
        Assert.NotNull(bare.elements);

        var xmas = new EventConfigItem { m_avilableGadgets = [GadgetType.Radar, GadgetType.Coolant] };
        Assert.Equal([GadgetType.ThrusterPack, GadgetType.HazardRepulsorUnit, GadgetType.InflatingZorbBall, GadgetType.ExtraGripHook], xmas.UnavailableGadgets());
    }
}
