/*
 * Checks the game's data tables and the row types that answer questions about them. The first test
 * loads the shipped files and compares ids and cross-references between tables; it has to be
 * updated together with the data. The others build small tables in memory to pin down lookup
 * order, fallbacks, weighted draws, picture caching and the reading of event settings from the
 * live parameters. Only those that need resources or global services create a GameFixture.
 */
using System.Globalization;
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
        // Walks the enum and not the table, so a timer type added without a row fails here.
        foreach (var type in Enum.GetValues<TimerType>())
            Assert.NotNull(config.timerConfig.GetTimerConfig(type));
        // These lists are compared in file order, which matters because lookups answer with the
        // first matching row. The level ids are not sorted, so a tidied file would also fail.
        Assert.Equal(["1001", "1002", "1003", "1004", "1005", "2002", "9009"], config.zoneConfig.zones.Select(z => z.id));
        Assert.Equal(["100101", "100102", "100103", "100104", "100201", "100202", "100203", "100204", "100205", "100206", "100208", "100209", "900901", "100401", "100402", "100403", "100404", "100405", "100406", "100408", "100409", "100207", "100307", "100407", "100508", "200202", "200201", "100301", "100302", "100303", "100304", "100305", "100306", "100308", "100309", "100501", "100502", "100503", "100504", "100505", "100506", "100507", "100509", "100511", "100510"], config.levelConfig.levels.Select(l => l.id));
        Assert.Equal(GadgetData.AVAILABLE_GADGETS_ID_LIST, config.gadgetConfig.gadgets.Select(g => g.id));
        Assert.All(config.zoneConfig.zones, z => Assert.NotNull(config.newsConfig.GetItemWithID(z.unlockNewsId)));
        Assert.All(config.levelConfig.levels, l => Assert.All(l.tipids, t => Assert.NotNull(config.tipsConfig.FindTipsById(t))));
        // Pickup ids live in two tables: ordinary levels point to members, while event and hard
        // levels point to collections. The two filters complement each other, so every level is
        // checked against exactly one table.
        Assert.All(config.levelConfig.levels.Where(l => !l.isEvent && !l.isHardLevel).SelectMany(l => l.pickupIds), id => Assert.NotNull(config.memberConfig.FindItemById(id)));
        Assert.All(config.levelConfig.levels.Where(l => l.isEvent || l.isHardLevel).SelectMany(l => l.pickupIds), id => Assert.NotNull(config.collectionConfig.FindItemById(id)));
        // The pattern joins "id,flag" pairs with semicolons in table order, and a progress falls
        // back to it when its own helicopter text is damaged.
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
        // The first two rows share id, scene name and zone and differ only in level type, so each
        // lookup reveals which of them it prefers.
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
        // The Endless row stands first in zone Z but is passed over, so the first level of a zone
        // is the Normal one after it.
        Assert.Same(levels.levels[1], levels.GetFirstLevel("Z"));
        Assert.Same(levels.levels[2], levels.GetFirstLevel("Y"));
        // No row requires level 3, and this lookup answers null, whereas the zone search on the
        // next line gives an empty sequence. Callers must handle the two differently.
        Assert.Null(levels.FindLinkedLevels("3"));
        Assert.Empty(levels.GetLevelsByZoneId("none"));

        var zones = new ZoneConfig { zones = [new() { id = "A", requireZoneId = "0" }, new() { id = "B", requireZoneId = "A" }] };
        Assert.Same(zones.zones[1], zones.GetNextZone("A"));
        // No zone requires B, so the last zone is its own successor; code stepping through zones
        // must compare the result with where it started.
        Assert.Same(zones.zones[1], zones.GetNextZone("B"));

        var tutorials = new TutorialConfig { tutorials = [new() { id = "t0" }, new() { id = "t1", features = [TutorialUnlockFeature.Mission] }] };
        // No row names GadgetCoolant, and still the answer is t1 and not null.
        Assert.Equal("t1", tutorials.FindTutorialByFeature(TutorialUnlockFeature.GadgetCoolant)!.id);

        var chest = new ChestConfigItem { m_items = [new() { weight = 1 }, new() { weight = 3 }, new() { weight = 1 }] };
        // The pool must be built from the weights before drawing. With weights 1, 3 and 1 it holds
        // five places: roll 0 gives item 0, rolls 1 to 3 give item 1, roll 4 gives item 2, and
        // roll 5 lies outside and gives -1.
        chest.InitDrawPool();
        Assert.Equal([0, 1, 1, 1, 2, -1], Enumerable.Range(0, 6).Select(chest.IndexFor));

        var rule = new MissionSelectionRuleConfig { hardNumber = 2, mediumNumber = 3, easyNumber = 5 };
        // Rolls are shared out from the hardest down: 0 and 1 are hard, 2 to 4 medium, 5 to 9
        // easy. Each result is reduced to its first letter.
        Assert.Equal("HHMMMEEEEE", string.Concat(Enumerable.Range(0, 10).Select(r => rule.DifficultyFor(r).ToString()[0])));
    }

    [Fact]
    public void Level_contents_decide_which_gadgets_are_of_no_use()
    {
        var level = new LevelConfigItem { elements = new() { countOfWaterfall = 2, countOfHardIce = 1, countOfGoat = 1 } };
        Assert.Equal([GadgetType.ExtraGripHook, GadgetType.InflatingZorbBall, GadgetType.Coolant], level.UnavailableGadgets());
        // A level without stated contents rules out no gadget, and its elements object is present
        // all the same, so callers can read counts from it directly.
        var bare = new LevelConfigItem();
        Assert.Empty(bare.UnavailableGadgets());
        Assert.Empty(bare.ExistedElements());
        Assert.NotNull(bare.elements);

        // An event lists what is allowed and the method returns the rest: with Radar and Coolant
        // permitted, the other four gadget types come back.
        var xmas = new EventConfigItem { m_avilableGadgets = [GadgetType.Radar, GadgetType.Coolant] };
        Assert.Equal([GadgetType.ThrusterPack, GadgetType.HazardRepulsorUnit, GadgetType.InflatingZorbBall, GadgetType.ExtraGripHook], xmas.UnavailableGadgets());
    }

    [Fact]
    public void Row_pictures_load_on_first_use_are_kept_and_a_missing_one_is_tried_again()
    {
        using var game = new GameFixture();
        var resources = game.Runtime.Resources;
        Sprite Picture() => new(new Texture2D(1, 1));
        var first = Picture();
        resources.Register("Test/Gadget_1", first);
        resources.Register("Test/Gadget_3", Picture());

        var gadget = new GadgetConfigItem { iconPath = "Test/Icon", picturePaths = ["Test/Gadget_1", "Test/Missing", "Test/Gadget_3"] };
        var pictures = gadget.Pictures;
        // A missing picture keeps its place as null, so positions still match those of
        // picturePaths.
        Assert.Equal([true, false, true], pictures.Select(p => p is not null));
        Assert.Same(first, pictures[0]);
        // Registering another sprite under a path already read shows that the row answers from its
        // own copy: both the array and the sprite stay the same.
        resources.Register("Test/Gadget_1", Picture());
        Assert.Same(pictures, gadget.Pictures);
        Assert.Same(first, gadget.Pictures[0]);
        Assert.Empty(new GadgetConfigItem().Pictures);

        // A failed load is not remembered, so the icon is found once it is registered; from then
        // on it is kept like the pictures.
        Assert.Null(gadget.Icon);
        var icon = Picture();
        resources.Register("Test/Icon", icon);
        Assert.Same(icon, gadget.Icon);
        resources.Register("Test/Icon", Picture());
        Assert.Same(icon, gadget.Icon);

        var zone = new ZoneConfigItem { id = "1001" };
        var title = Picture();
        resources.Register(ZoneConfigItem.TitleImageFolder + "1001", title);
        Assert.Same(title, zone.TitleImage);
        var xmas = new EventConfigItem { m_iconPaths = ["Test/Gadget_3", "Test/Missing"] };
        Assert.Equal([true, false], xmas.m_icons.Select(i => i is not null));
    }

    [Theory]
    [InlineData("2019-1-24 09:43:00", "2019-2-1 00:00:00", "ON", true, "2019-01-24", "2019-02-01")]
    [InlineData("2019-1-24 09:43:00", "soon", "1", false, "2019-01-24", "2000-01-01")]
    [InlineData("soon", "2019-2-1 00:00:00", "true", false, "2000-01-01", "2000-01-01")]
    [InlineData("2019-1-24 09:43:00", "2019-2-1 00:00:00", "yes", false, "2019-01-24", "2019-02-01")]
    public void An_event_reads_its_switch_and_dates_online_and_an_unreadable_date_switches_it_off(
        string start, string end, string switchText, bool on, string startDay, string endDay)
    {
        using var game = new GameFixture();
        var live = new Entity("LiveOps").AddComponent<LiveOpsManager>();
        live.m_parametersDefault["fair_switch"] = switchText;
        live.m_parametersDefault["fair_start"] = start;
        live.m_parametersDefault["fair_end"] = end;
        live.Init(game.Global);
        // The old dates act as markers: a field that still reads 2000 after the update was not
        // overwritten.
        var old = new DateTime(2000, 1, 1);
        var row = new EventConfigItem { m_prefix = "fair", Start = old, End = old, m_stringData = ";collect,3" };

        // The start is read before the end. With an unreadable end the new start is already in
        // place, but with an unreadable start even a valid end is not taken over. The case with
        // "yes" shows that the switch and the dates are independent: it is off, yet both dates are
        // applied and the cache is emptied.
        row.Update();

        Assert.Equal(on, row.Switch);
        Assert.Equal(DateTime.Parse(startDay, CultureInfo.InvariantCulture), row.Start.Date);
        Assert.Equal(DateTime.Parse(endDay, CultureInfo.InvariantCulture), row.End.Date);
        // Dates that both read empty the stored-data cache, so the next read takes the progress again.
        Assert.Equal(DateTime.TryParse(end, CultureInfo.InvariantCulture, out _) && DateTime.TryParse(start, CultureInfo.InvariantCulture, out _), row.m_stringData.Length == 0);
    }
}
