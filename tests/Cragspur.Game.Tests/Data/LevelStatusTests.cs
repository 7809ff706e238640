/*
 * Checks how level and zone statuses are derived from each other and from prices, and what hangs
 * on them: save requests, the unlock event, buying, pickup slots and the level the map offers.
 * Most tests take FreshProgress, which has already derived every status once, then set statuses or
 * table prices by hand and call VerifyStatus again. A level's VerifyStatus derives that level and
 * tells whether it changed, while the one on GameData works through the whole progress. The
 * fixture is made anew for each case and also counts the save requests.
 */
namespace Cragspur.Game.Tests.Data;

public sealed class LevelStatusTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Level 100102 requires 100101; prices and statuses are set per row of the rules table.</summary>
    [Theory]
    [InlineData(LevelStatus.Completed, 0, 0, LevelStatus.Playable)]
    [InlineData(LevelStatus.Completed, 0, 500, LevelStatus.Locked)]
    [InlineData(LevelStatus.Playable, 0, 0, LevelStatus.Locked)]
    [InlineData(LevelStatus.Locked, 0, 0, LevelStatus.Locked)]
    [InlineData(LevelStatus.Locked, 300, 0, LevelStatus.Hidden)]
    [InlineData(LevelStatus.Hidden, 0, 0, LevelStatus.Hidden)]
    [InlineData(LevelStatus.None, 0, 0, LevelStatus.Hidden)]
    public void A_level_behind_another_takes_its_status_from_that_level_and_the_prices(LevelStatus required, int requiredPrice, int ownPrice, LevelStatus expected)
    {
        var data = _game.FreshProgress();
        // Both prices matter. The level's own price keeps it Locked behind a Completed one until
        // it is bought, and a price on a Locked required level hides the level behind it: 300
        // gives Hidden where 0 gives Locked.
        _game.Config.levelConfig.GetLevelById("100101")!.requireCoinCount = requiredPrice;
        _game.Config.levelConfig.GetLevelById("100102")!.requireCoinCount = ownPrice;
        data.m_LevelDataDict!["100101"].m_Status = required;
        var level = data.m_LevelDataDict["100102"];
        // Starting from Hidden lets the derivation move the level upwards. A level already
        // Playable would stay so whatever the row says.
        level.m_Status = LevelStatus.Hidden;

        bool changed = level.VerifyStatus();

        Assert.Equal(expected, level.m_Status);
        // The level began as Hidden, so a row that expects Hidden must report no change and the
        // others must report one.
        Assert.Equal(expected != LevelStatus.Hidden, changed);
    }

    [Theory]
    [InlineData(ZoneStatus.Playable, 0, LevelStatus.Playable)]
    [InlineData(ZoneStatus.Completed, 0, LevelStatus.Playable)]
    [InlineData(ZoneStatus.Locked, 0, LevelStatus.Locked)]
    [InlineData(ZoneStatus.Inaccessible, 0, LevelStatus.Locked)]
    [InlineData(ZoneStatus.Playable, 200, LevelStatus.Locked)]
    public void A_first_level_takes_its_status_from_its_zone_and_its_price(ZoneStatus zone, int price, LevelStatus expected)
    {
        var data = _game.FreshProgress();
        _game.Config.levelConfig.GetLevelById("100101")!.requireCoinCount = price;
        // The first level has no level before it, so its zone stands in: Playable or Completed
        // opens it if it is free, and any other zone status here leaves it Locked, not Hidden.
        data.m_Zones!["1001"].m_Status = zone;
        var level = data.m_LevelDataDict!["100101"];
        level.m_Status = LevelStatus.Hidden;
        level.VerifyStatus();
        Assert.Equal(expected, level.m_Status);
    }

    [Fact]
    public void Playable_and_completed_never_go_back_and_an_unknown_required_level_changes_nothing()
    {
        var data = _game.FreshProgress();
        var first = data.m_LevelDataDict!["100101"];
        // The fresh progress has already made the first level Playable, and locking its zone
        // afterwards must not take that back.
        data.m_Zones!["1001"].m_Status = ZoneStatus.Locked;
        Assert.False(first.VerifyStatus());
        Assert.Equal(LevelStatus.Playable, first.m_Status);

        // No level has this id, so nothing can be derived: the status stays, the call returns
        // false and an error names the level.
        _game.Config.levelConfig.GetLevelById("100103")!.requireLevelId = "123456";
        var third = data.m_LevelDataDict["100103"];
        var before = third.m_Status;
        Assert.False(third.VerifyStatus());
        Assert.Equal(before, third.m_Status);
        Assert.True(_game.Logged(LogLevel.Error, "Could not find requirelevel for 100103"));
    }

    [Fact]
    public void Deriving_a_fresh_progress_opens_the_first_zone_and_its_first_level_and_asks_for_one_save()
    {
        var data = _game.FreshProgress();
        // FreshProgress derives many statuses in one pass, and the whole pass asks for a single
        // save.
        Assert.Equal(1, _game.SaveRequests);
        Assert.Equal(ZoneStatus.Playable, data.m_Zones!["1001"].m_Status);
        Assert.Equal(ZoneStatus.Locked, data.m_Zones["1002"].m_Status);
        Assert.Equal(ZoneStatus.Inaccessible, data.m_Zones["1003"].m_Status);
        // Only the first level is open. The second waits behind a Playable level and the others
        // behind Locked ones, which all come out as Locked.
        Assert.Equal([LevelStatus.Playable, LevelStatus.Locked, LevelStatus.Locked, LevelStatus.Locked],
            FirstZone(data).Select(l => l.m_Status));

        // A second pass finds nothing to change, so the count of requests stays at 1.
        data.VerifyStatus();
        Assert.Equal(1, _game.SaveRequests);
    }

    [Fact]
    public void Completing_every_level_of_a_zone_completes_it_and_opens_the_next_with_one_event()
    {
        var data = _game.FreshProgress();
        var analytics = new AnalyticsRecorder();
        // The recorder takes the place of the native side before the statuses are derived, so that
        // no event of that pass is missed.
        NativeBridge.Current.Transport = analytics;
        new Entity("P_AnalyticsManager").AddComponent<P_AnalyticsManager>();
        var events = analytics.Events;
        foreach (var level in FirstZone(data))
            level.m_Status = LevelStatus.Completed;

        // One call carries the change through all three zones: 1001 becomes Completed, 1002 opens,
        // and 1003 moves from Inaccessible only as far as Locked.
        data.VerifyStatus();

        Assert.Equal(ZoneStatus.Completed, data.m_Zones!["1001"].m_Status);
        Assert.Equal(ZoneStatus.Playable, data.m_Zones["1002"].m_Status);
        Assert.Equal(ZoneStatus.Locked, data.m_Zones["1003"].m_Status);
        Assert.Equal("1002", data.m_LastUnlockedZoneId);
        // Counts the entries equal to this name, so other events in the list do not matter.
        Assert.Single(events, ZoneData.UnlockedZoneEvent);
    }

    [Theory]
    [InlineData(300, false, 300)]
    [InlineData(600, true, 100)]
    public void Buying_a_level_spends_its_price_only_when_the_coins_suffice(int coins, bool bought, int left)
    {
        var data = _game.FreshProgress();
        // With the level before it Completed and a price of 500, the derivation leaves the level
        // Locked, which is the state a purchase starts from.
        data.m_LevelDataDict!["100101"].m_Status = LevelStatus.Completed;
        _game.Config.levelConfig.GetLevelById("100102")!.requireCoinCount = 500;
        var level = data.m_LevelDataDict["100102"];
        level.VerifyStatus();
        data.m_NumCredits = coins;
        var unlocked = new List<string>();
        void Listen(string id) => unlocked.Add(id);
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when the assertion fails.
        GlobalEvents.OnLevelUnlocked += Listen;
        try
        {
            Assert.Equal(bought, level.Unlock());
        }
        finally
        {
            GlobalEvents.OnLevelUnlocked -= Listen;
        }
        Assert.Equal(bought ? LevelStatus.Playable : LevelStatus.Locked, level.m_Status);
        // 600 coins less the price of 500 leave 100, while 300 do not suffice and stay untouched.
        Assert.Equal(left, data.m_NumCredits);
        // A purchase raises the event once with the level's id, and a refused one does not raise
        // it.
        Assert.Equal(bought ? ["100102"] : [], unlocked);
    }

    [Fact]
    public void Pickup_slots_read_and_write_their_text()
    {
        var level = new LevelData();
        level.WriteCollectedList("1_0_1");
        Assert.Equal("1_0_1", level.ReadCollectedList());
        // The text has three parts, so there are three slots; "x" and the empty last part both
        // read as not collected.
        level.WriteCollectedList("1_x_");
        Assert.Equal("1_0_0", level.ReadCollectedList());
        Assert.False(level.IsPickupCollected(5));
        // Setting a slot beyond the last one is ignored and does not lengthen the list.
        level.SetPickupCollected(5, true);
        Assert.Equal(3, level.PickupsCount);
        var none = new LevelData();
        // With no slots the two questions differ: not all pickups are collected, yet the
        // collecting counts as complete.
        Assert.False(none.IsAllPickupCollected());
        Assert.True(none.IsAllCollectComp());
    }

    [Fact]
    public void The_unlocked_score_counts_playable_once_and_completed_twice()
    {
        var data = _game.FreshProgress();
        var statuses = new[] { LevelStatus.Completed, LevelStatus.Completed, LevelStatus.Playable, LevelStatus.Locked, LevelStatus.Locked };
        int i = 0;
        foreach (var level in FirstZone(data))
            level.m_Status = statuses[i++];
        // Two completed levels count 2 each and the playable one counts 1, which makes 5, while
        // the list below holds each of the three once.
        Assert.Equal(5, data.GetUnlockedLevelsCount());
        Assert.Equal(3, data.GetUnlockedLevels()!.Count);
        // Both "0" and the empty text stand for no level and give null, whereas an unknown id
        // counts as locked below.
        Assert.Null(data.GetLevelData("0"));
        Assert.Null(data.GetLevelData(string.Empty));
        Assert.True(data.IsLevelLocked("100104"));
        Assert.True(data.IsLevelLocked("nope"));
        // The third level is Playable and the fourth Locked, so the third is the furthest that can
        // be selected.
        Assert.Equal("100103", data.GetLastSelectableLevelData("1001")!.m_LevelId);
    }

    [Fact]
    public void After_a_zone_s_first_level_the_map_offers_the_next_normal_level_not_the_endless_one_it_opened()
    {
        var data = _game.FreshProgress();
        // Completing the first zone lets the derivation open the second one, whose levels are
        // looked at below.
        foreach (var level in FirstZone(data))
            level.m_Status = LevelStatus.Completed;
        // Completing 100201 opens both the normal level 100202 and the endless 100207, so the map
        // has two to choose from.
        data.m_LevelDataDict!["100201"].m_Status = LevelStatus.Completed;
        data.m_LastPlayedLevelId = "100201";
        data.VerifyStatus();
        Assert.Equal(LevelStatus.Playable, data.m_LevelDataDict["100207"].m_Status);

        Assert.Equal("100202", data.GetLastSelectableLevelData("1002")!.m_LevelId);

        // With every normal level of the zone done and every pickup found, the endless one is what is left to offer.
        foreach (var level in data.m_LevelDataDict.Values.Where(l => l.m_ZoneId == "1002" && l.Config().leveltype == LevelType.Normal))
        {
            level.m_Status = LevelStatus.Completed;
            level.WriteCollectedList("1_1_1");
        }
        // The changed statuses take effect on the levels behind them only after another pass.
        data.VerifyStatus();
        Assert.Equal("100207", data.GetLastSelectableLevelData("1002")!.m_LevelId);
    }

    /// <summary>The first zone's level records, in table order.</summary>
    private static IEnumerable<LevelData> FirstZone(GameData data) => data.m_LevelDataDict!.Values.Where(l => l.m_ZoneId == "1001");

    /// <summary>The native side of the analytics: the names of the custom events sent to it, in order.</summary>
    private sealed class AnalyticsRecorder : INativeTransport
    {
        public List<string> Events { get; } = new();

        /// <summary>
        /// Only the analytics service is reported as present on the native side.
        /// </summary>
        public bool HasClass(string className) => className == VantuKelNative.AnalyticsService;

        public object? Call(string className, string method, object?[] args)
        {
            // The event's name is the first argument; calls to other methods are accepted without
            // being recorded.
            if (method == "customEvent")
                Events.Add((string)args[0]!);
            return null;
        }
    }
}
