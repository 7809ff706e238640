/*
 * Runs scripts through the harness and judges them by the exit code and, where a script uses get,
 * by the values it returns. Each test writes the services' settings file under its own temporary
 * home before it plays. The home outlives a single play, which lets the first test finish one run,
 * switch the event off and start a second run on the same home.
 */
namespace Cragspur.Game.Tests.Events;

/// <summary>
/// A seasonal event played in the real game: switched on by the services' settings file, its entry and zone on the
/// map, items from its level filling the bar, a step claimed and kept, and everything gone once switched off.
/// </summary>
[Collection(PlayedCollection.Prefix + nameof(EventPlayTests))]
public sealed class EventPlayTests : IDisposable
{
    // The harness's simulated clock starts on 1 March 2027.
    private const string XmasOn = """{ "online_parameters": { "xmas_switch": "on", "xmas_start": "2027-2-1 00:00:00", "xmas_end": "2027-3-31 23:59:59" } }""";
    /// <summary>
    /// The dates are the same as in the switched-on text, so the switch alone accounts for any
    /// difference between the two runs.
    /// </summary>
    private const string XmasOff = """{ "online_parameters": { "xmas_switch": "off", "xmas_start": "2027-2-1 00:00:00", "xmas_end": "2027-3-31 23:59:59" } }""";

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-events-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// Replaces the whole file, so parameters from an earlier call do not linger. Call it before
    /// Play, which takes the same home.
    /// </summary>
    private void Settings(string json)
    {
        Directory.CreateDirectory(Path.Combine(_home, "services"));
        File.WriteAllText(Path.Combine(_home, "services", "settings.json"), json);
    }

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    /// <summary>
    /// Finds the zone count among the output lines by the exact text of the get command, so the
    /// script and this string must change together. Single throws unless the run printed it exactly
    /// once.
    /// </summary>
    private static int Zones(HarnessResult run) =>
        run.Lines.Where(l => l.TryGetProperty("get", out var g) && g.GetString() == "MapZoneManager.instance.m_MapZones.Length")
            .Select(l => l.GetProperty("value").GetInt32()).Single();

    [Fact]
    public void A_switched_on_event_opens_its_zone_fills_from_its_level_keeps_a_claimed_step_and_goes_when_switched_off()
    {
        Settings(XmasOn);
        // The level's items bring the total to 15, which opens three steps. One is claimed, and
        // after the restart the index must still be 1 and a second tap on Step1 must leave it
        // there, which shows that the claim was stored and is not paid twice.
        var on = Play($"""
            progress 100202
            {Openings.DailyPromptsCleared}
            expect GameActivityManager.CurrentEventType Xmas
            expect GameActivityManager.Instance.m_eventZoneVisible true
            get MapZoneManager.instance.m_MapZones.Length
            level 200201
            wait 3
            climb
            wait 6
            tap ButtonMap
            until TopDisplay 20
            wait 4
            until-gone UIEventLevelRewards 15
            wait 2
            tap Side
            wait 2
            expect UIXmasEvent.m_rewardAvailable 3
            expect UIXmasEvent.m_rewardIndex 0
            tap Step1
            wait 1
            expect UIXmasEvent.m_rewardIndex 1
            restart
            until TopDisplay 15
            until-gone TitleScreen 10
            # The first zone's news, held back while the daily chest showed, comes at this visit.
            until ButtonGo 10
            tap ButtonGo
            wait 3
            until Side 10
            tap Side
            wait 2
            expect UIXmasEvent.m_rewardIndex 1
            tap Step1
            wait 1
            expect UIXmasEvent.m_rewardIndex 1
            expect GameDataOwner.CurrentGameData.m_EventData xmas;collect,15;reward,1
            """);
        Assert.True(on.ExitCode == 0, on.ToString());

        Settings(XmasOff);
        // This script sets no progress of its own, because it is meant to go on from the home the
        // first run left.
        var off = Play("""
            until TopDisplay 15
            until-gone TitleScreen 10
            wait 3
            expect GameActivityManager.CurrentEventType None
            expect GameActivityManager.Instance.m_eventZoneVisible false
            get MapZoneManager.instance.m_MapZones.Length
            until-gone Side 1
            """);
        Assert.True(off.ExitCode == 0, off.ToString());
        // The hard zone, hidden while the event ran, is back.
        Assert.Equal(Zones(on) + 1, Zones(off));
    }

    [Fact]
    public void The_event_level_end_shows_the_seasons_coin_and_item_beside_their_counts()
    {
        Settings(XmasOn);
        var run = Play($"""
            progress 100202
            {Openings.DailyPromptsCleared}
            level 200201
            wait 3
            climb
            until ButtonNext 30
            get UIGameOver.m_levelend_event.m_collectionEventRewards1.m_icon.Sprite.Name
            get UIGameOver.m_levelend_event.m_collectionEventRewards2.m_icon.Sprite.Name
            """);

        // Without the event's pictures the icons are empty and reading their sprites fails the run.
        Assert.True(run.ExitCode == 0, run.ToString());
        // A name that comes back as JSON null would not fail the run by itself, so the kind of
        // each value is checked as well.
        Assert.All(run.Values, v => Assert.Equal(System.Text.Json.JsonValueKind.String, v.ValueKind));
    }

    [Fact]
    public void Nonsense_in_the_online_parameters_never_stops_the_map()
    {
        // Xmas is switched on but has unreadable dates, so it must be passed over although it
        // stands before Easter in the event table. Easter has good dates and a switch in capitals,
        // which still counts as on, but a step list of zeros. The rest are numbers that are not
        // finite, malformed or too large, such as 99999999999999, which exceeds an int.
        Settings("""
            { "online_parameters": {
                "xmas_switch": "on", "xmas_start": "yesterday", "xmas_end": "2027-13-45 99:99:99",
                "easter_switch": "TRUE", "easter_start": "2027-2-1 00:00:00", "easter_end": "2027-3-31 23:59:59",
                "easter_config": "step,0,0,0,0,0;;,,;ratio,x,y;types_ratio;coin,1",
                "ad_mission_reload_cd": "NaN", "ad_gadget_free_cd": "_x__-5_", "tips_show_time": "1e400",
                "endless_sos_time": "-inf", "ad_interstitial_round": "99999999999999", "rate_switch": "maybe" } }
            """);
        // Easter is expected to run with no step available: a list that does not end above zero
        // earns nothing. Its screen must still open and close, leaving the map's Side button in
        // place.
        var run = Play($"""
            progress 100202
            until TopDisplay 15
            until-gone TitleScreen 10
            wait 3
            expect GameActivityManager.CurrentEventType Easter
            {Openings.DailyChestAndSignIn}
            tap Side
            wait 2
            expect UIEasterEvent.m_rewardAvailable 0
            tap ButtonBack
            wait 2
            until Side 3
            """);
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void The_hand_points_at_the_first_unclaimed_step_and_moves_on_once_it_is_claimed()
    {
        Settings(XmasOn);
        var run = Play($"""
            progress 100202
            {Openings.DailyPromptsCleared}
            set GameDataOwner.CurrentGameData.m_EventData xmas;collect,12
            until Side 8
            tap Side
            wait 2
            get UIXmasEvent.m_tapFinger.Transform.LocalPosition.X
            get UIXmasEvent.m_ButtonList.0.Transform.LocalPosition.X
            tap Step1
            wait 1
            tap-at 375 200
            wait 1
            get UIXmasEvent.m_tapFinger.Transform.LocalPosition.X
            get UIXmasEvent.m_ButtonList.1.Transform.LocalPosition.X
            """);

        // The steps are laid out once the screen shows; a hand placed by where they stood before then sits on the middle one.
        Assert.True(run.ExitCode == 0, run.ToString());
        // The values come in the order of the get lines: the hand and step 1 before the claim,
        // then the hand and step 2 after it. The button list counts from 0, so index 1 is Step2.
        var x = run.Values.Select(v => v.GetSingle()).ToArray();
        Assert.Equal(x[1], x[0]);
        Assert.Equal(x[3], x[2]);
        // Without this, buttons all standing at one place would satisfy both equalities and the
        // hand would not have been shown to move.
        Assert.NotEqual(x[1], x[3]);
    }
}
