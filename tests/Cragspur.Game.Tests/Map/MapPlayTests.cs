/*
 * Plays scripted sessions of the whole game through HarnessApi.Play and judges them by exit code,
 * and in the last test also by the JSON lines the run prints. A script waits for screens, taps
 * objects by name, sends keys and checks values with expect lines. Its restart command begins the
 * game again on the same home folder, which is how saved settings and progress are tested. Scripts
 * wait for the title screen or a level to be ready before they tap.
 */
using System.Text.Json;

namespace Cragspur.Game.Tests.Map;

/// <summary>The real game from its first scene, played on the map through the harness on a home folder of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(MapPlayTests))]
public sealed class MapPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so this initializer runs
    /// once per case and no save carries over between them.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-map-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    [Fact]
    public void Once_the_first_start_is_done_the_map_drags_opens_its_first_zone_and_plays_its_first_level()
    {
        var run = Play("""
            progress 100101
            until TopDisplay 15
            until-gone TitleScreen 10
            wait 1
            expect MapZoneManager.instance.m_currentSelectedZone 1001
            expect LevelMenu.isScaleWolrd false
            drag 375 500 300 900
            wait 1
            tap ButtonOpen
            wait 2
            expect LevelMenu.isScaleWolrd true
            expect MapZoneManager.instance.m_currentSelectedLevel 100101
            tap ButtonPlay
            wait 8
            expect UIRoot.Instance.m_currentSceneName Level_100101
            """);

        // The run's own text is the failure message, because the exit code alone would not tell
        // which script line failed.
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void Escape_zooms_out_and_steps_back_through_settings_whose_switches_survive_a_restart()
    {
        // The first Escape closes settings with the zone still open, the second zooms out, and the
        // third must change nothing, which the following tap on ButtonOpen confirms by opening the
        // zone again. The switches then go through two restarts: sound and music are read back as
        // 0 and power saving as 1, and after a second tap on Sound it is read back as 1, so both
        // directions are saved.
        var run = Play("""
            progress 100101
            until TopDisplay 15
            until-gone TitleScreen 10
            wait 1
            tap ButtonOpen
            wait 2
            tap Button_Settings
            wait 1
            tap Sound
            tap Music
            tap BatterySaving
            key Escape
            wait 1
            expect LevelMenu.isScaleWolrd true
            key Escape
            wait 2
            expect LevelMenu.isScaleWolrd false
            key Escape
            wait 1
            expect LevelMenu.isScaleWolrd false
            tap ButtonOpen
            wait 2
            expect LevelMenu.isScaleWolrd true
            restart
            until TopDisplay 15
            until-gone TitleScreen 10
            expect P_GameManager.Instance.m_VolumeSound 0
            expect P_GameManager.Instance.m_VolumeMusic 0
            expect P_GameManager.Instance.m_PowerSavingMode 1
            tap Button_Settings
            wait 1
            tap Sound
            restart
            until TopDisplay 15
            expect P_GameManager.Instance.m_VolumeSound 1
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_level_is_finished_the_level_it_opens_shows_its_panel_on_its_marker(bool withNewStars)
    {
        // The bot rescues all three; stars it had before make the map's replay take its short way, which reorders
        // the level panels as they wake.
        string stars = withNewStars ? string.Empty : "set GameDataOwner.CurrentGameData.m_LevelDataDict.100103.m_PreviousStarRating 3";
        // When withNewStars is false, the stars line sets the previous rating to 3 just before the
        // climb, so the finish brings no new star; when it is true, that line is blank. Both cases
        // must end with a previous rating of 3. The buttons command is given twice, after the
        // return from the level and after a restart.
        var run = Play($"""
            progress 100103
            until TopDisplay 40
            wait 3
            tap ButtonOpen
            wait 2
            tap ButtonPlay
            until LevelManager 40
            until-value LevelManager.instance.m_GameState LevelWaitBeforeStartSequence 40
            until-value UIRoot.IsInLoading false 20
            wait 1
            {stars}
            climb
            until ButtonSkip 30
            tap ButtonSkip
            until ButtonNext 15
            wait 2
            tap ButtonNext
            until TopDisplay 40
            wait 8
            expect MapZoneManager.instance.m_currentSelectedLevel 100104
            expect GameDataOwner.CurrentGameData.m_LevelDataDict.100103.m_PreviousStarRating 3
            buttons
            restart
            until TopDisplay 40
            until-gone TitleScreen 10
            wait 3
            tap ButtonOpen
            wait 3
            buttons
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        var seen = run.Lines.Where(l => l.TryGetProperty("buttons", out _)).Select(NewLevelButton).ToList();
        // One list comes from each buttons command. The second, taken on a freshly started map,
        // serves as the reference: the panel seen on return must lie within 3 units of it on both
        // axes and must not be covered.
        Assert.Equal(2, seen.Count);
        var (returned, fresh) = (seen[0], seen[1]);
        Assert.False(returned.Covered, run.ToString());
        Assert.InRange(returned.X, fresh.X - 3, fresh.X + 3);
        Assert.InRange(returned.Y, fresh.Y - 3, fresh.Y + 3);
    }

    private static (int X, int Y, bool Covered) NewLevelButton(JsonElement line)
    {
        // Single makes the lookup strict: no panel labelled 4, or two of them, throws and fails
        // the test. The label's kind is checked before GetString, which throws on a value such as
        // a number.
        var button = line.GetProperty("buttons").EnumerateArray()
            .Single(b => b.GetProperty("name").GetString() == "LevelSelector" && b.GetProperty("label").ValueKind == JsonValueKind.String
                && b.GetProperty("label").GetString() == "4");
        return (button.GetProperty("x").GetInt32(), button.GetProperty("y").GetInt32(), button.GetProperty("covered").GetBoolean());
    }
}
