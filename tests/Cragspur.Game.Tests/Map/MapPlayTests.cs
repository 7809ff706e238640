namespace Cragspur.Game.Tests.Map;

/// <summary>The real game from its first scene, played on the map through the harness on a home folder of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(MapPlayTests))]
public sealed class MapPlayTests : IDisposable
{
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

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void Escape_zooms_out_and_steps_back_through_settings_whose_switches_survive_a_restart()
    {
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
}
