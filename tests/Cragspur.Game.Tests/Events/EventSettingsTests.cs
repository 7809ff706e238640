/*
 * Tests how an event row reads its settings text, its dates and the progress text shared by all
 * events. Rows find the progress through the static GameDataOwner.Current, so the constructor
 * installs an owner around a fresh GameData before any test runs. The tests then set the text
 * directly and compare what a row reads or writes.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Events;

/// <summary>An event's settings text and the progress text all events share.</summary>
public sealed class EventSettingsTests : ScreenFixture
{
    private readonly GameData _progress = new() { m_LevelDataDict = new(), m_Zones = new() };

    public EventSettingsTests() => GameDataOwner.Current = new Owner(_progress);

    [Fact]
    public void A_later_settings_entry_overwrites_only_the_values_it_holds()
    {
        // The second step entry holds one value, so 7 replaces the 5 and the 10 stays. The x in
        // coin is no number and reads as 0 in a list.
        var row = new EventConfigItem { m_prefix = "xmas", m_config = "step,5,10;ratio,3,9;step,7;coin,x,2" };
        Assert.Equal([7, 10], row.GetConfigValues(EventConfigItem.Step, 0)!);
        Assert.Equal([3, 9], row.GetConfigValues(EventConfigItem.Ratio, 2)!);
        Assert.Equal([0, 0], row.GetConfigValues("missing", 2)!);
        Assert.Null(row.GetConfigValuesFloat(EventConfigItem.TypesRatio, 0));
        Assert.Equal([0, 2], row.GetConfigValues(EventConfigItem.Coin, 0)!);
        // The single-value reader does not merge: it returns 5 from the first step entry, not the
        // 7 of the later one. For coin it meets the x and returns the given default instead of 0.
        Assert.Equal(5, row.GetConfigValue(EventConfigItem.Step, -1));
        Assert.Equal(-1, row.GetConfigValue(EventConfigItem.Coin, -1));
    }

    [Fact]
    public void Progress_reads_its_values_and_a_write_keeps_the_other_event_and_moves_its_own_last()
    {
        // A bar separates events, a semicolon their entries and a comma an entry's name from its
        // value.
        _progress.m_EventData = "xmas;collect,35;reward,2;finish|easter;collect,4";
        var xmas = new EventConfigItem { m_prefix = "xmas" };
        Assert.Equal(35, xmas.GetDataValue(EventConfigItem.Collect, 0));
        // An entry without a value reads as the default.
        Assert.True(xmas.GetDataValue(EventConfigItem.Finish, true));
        Assert.Equal(-1, new EventConfigItem { m_prefix = "olympics" }.GetDataValue(EventConfigItem.Collect, -1));

        xmas.SetDataValue(EventConfigItem.Reward, 3);
        // The written entry goes to the end of its event and the event to the end of the text, so
        // reward,2 is gone and reward,3 follows finish.
        Assert.Equal("easter;collect,4|xmas;collect,35;finish;reward,3", _progress.m_EventData);
        xmas.IsFinish = true;
        // A second row with the same prefix sees the flag, so it lives in the shared progress and
        // not in the row that set it.
        Assert.True(new EventConfigItem { m_prefix = "xmas" }.IsFinish);
    }

    [Fact]
    public void Event_dates_read_the_same_whatever_the_player_s_calendar()
    {
        var liveOps = new Entity("LiveOps").AddComponent<LiveOpsManager>();
        liveOps.Init(liveOps);
        liveOps.m_parametersDefault["xmas_switch"] = "on";
        liveOps.m_parametersDefault["xmas_start"] = "2027-2-1 00:00:00";
        liveOps.m_parametersDefault["xmas_end"] = "2027-3-31 23:59:59";
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Thai culture uses the Buddhist calendar, 543 years ahead, so parsing by the current
            // culture would turn 2027 into 1484.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("th-TH");
            var row = new EventConfigItem { m_prefix = "xmas" };
            row.Update();
            Assert.True(row.m_switch);
            Assert.Equal(new DateTime(2027, 2, 1), row.Start);
            Assert.Equal(new DateTime(2027, 3, 31, 23, 59, 59), row.End);
        }
        finally
        {
            // Restored even when an assertion throws, so that later tests on this thread do not
            // run under Thai settings.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    private sealed class Owner(GameData progress) : IGameDataOwner
    {
        public GameData m_GameData => progress;

        public bool m_GameDataInitialised => true;

        public string m_BuildVersion => "1.3.0";

        /// <summary>
        /// Does nothing, so a write changes only the GameData in memory, where the tests read it
        /// back.
        /// </summary>
        public void SaveAllDataRequest() { }
    }
}
