/*
 * Plays the game through the harness with short scripts and checks startup, saving and battery
 * saving. Each test has a temporary home folder, deleted afterwards, which it may fill with a save
 * or preferences before the game starts. Script expectations show up in the exit code, and the
 * files left behind are read afterwards. Runs within one test share the home folder, so a later
 * run finds what an earlier one saved.
 */
using System.Text;

namespace Cragspur.Game.Tests.Startup;

/// <summary>The real game from its first scene, played through the harness on a home folder of each test's own.</summary>
[Collection(PlayedCollection.Prefix + nameof(StartupPlayTests))]
public sealed class StartupPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-startup-").FullName;

    private string SavePath => Path.Combine(_home, "data", "SaveData.dat");

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private HarnessResult Play(string script) => HarnessApi.Play(script, "--home", _home);

    /// <summary>
    /// The save is Base64 over UTF-8 JSON, so it has to be decoded before its fields can be
    /// searched.
    /// </summary>
    private static string Decode(string path) => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path)));

    [Fact]
    public void A_first_start_shows_the_title_then_the_main_menu_without_waiting_on_a_time_out()
    {
        // The script has a single get, which is why Values.Single() below yields the real time at
        // which the main menu appeared.
        var run = Play("""
            wait 0.5
            expect TitleScreen.m_readyToLoad false
            expect UIRoot.IsInLoading true
            until TopDisplay 10
            get Time.RealTime
            until-gone TitleScreen 5
            expect UIRoot.Instance.m_currentSceneName StartScene
            expect P_GameManager.Instance.m_GameDataInitialised true
            expect CloudDataSaveable.HasDownloadAnswered true
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The title is ready at 1.6 s and stays a second longer; no login or download time-out is waited for.
        Assert.InRange(run.Values.Single().GetSingle(), 1f, 6f);
    }

    [Fact]
    public void Coins_changed_just_before_quitting_are_there_after_the_restart_in_one_Base64_line()
    {
        // Nothing waits between the save request and the restart, so the save has to be complete
        // by the time the game has quit.
        var run = Play("""
            until TopDisplay 10
            set P_GameManager.Instance.m_GameData.m_NumCredits 1240
            call P_GameManager.Instance.SaveAllDataRequest
            restart
            until TopDisplay 10
            expect P_GameManager.Instance.m_GameData.m_NumCredits 1240
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        string text = File.ReadAllText(SavePath);
        Assert.DoesNotContain('\n', text);
        string json = Decode(SavePath);
        Assert.Contains("\"m_NumCredits\":1240", json);
        // The version is written out here and in the newer-save test, so both must follow when the
        // game's data version changes.
        Assert.Contains("\"m_CurrrentGameVersionData\":\"1.3.0\"", json);
    }

    [Fact]
    public void A_save_from_a_newer_version_keeps_the_title_and_its_notice_and_is_left_untouched()
    {
        // This first run exists only to produce a genuine save, which is then altered.
        Play("until TopDisplay 10");
        // Replace returns the text unchanged when it finds no match. The save would then load
        // normally, and the expectations below would fail.
        string newer = Decode(SavePath).Replace("\"m_CurrrentGameVersionData\":\"1.3.0\"", "\"m_CurrrentGameVersionData\":\"1.3.5\"", StringComparison.Ordinal);
        File.WriteAllText(SavePath, Convert.ToBase64String(Encoding.UTF8.GetBytes(newer)));
        var before = File.ReadAllBytes(SavePath);

        // A fixed wait is used because the main menu must not appear, leaving nothing to wait for.
        // After 8 s a normal start would long have left the title.
        var run = Play("""
            wait 8
            expect UIRoot.IsInLoading true
            expect P_GameManager.Instance.m_GameDataInitialised false
            texts
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The texts command prints what is on screen, so finding the newer version there shows
        // that the notice names it.
        Assert.Contains("1.3.5", run.ToString());
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("eyJfQ29yZVZhcmlhYmxlc0RpY3QiOnsibV9OdW1QZXJtYW")]
    [InlineData("not a save at all ###")]
    public void An_unreadable_save_starts_the_game_afresh_and_is_kept_under_another_name(string content)
    {
        // The game has not run yet in this home, so the data folder must be made before the file
        // can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        File.WriteAllText(SavePath, content);

        var run = Play("""
            until TopDisplay 10
            expect P_GameManager.Instance.m_GameDataInitialised true
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        // In .NET's default matching a trailing ".*" also matches a name with no further
        // extension, so the live save itself has to be filtered out.
        var kept = Directory.GetFiles(Path.Combine(_home, "data"), "SaveData.dat.*").Where(p => p != SavePath).ToArray();
        // Exactly one copy must be kept, with its content unchanged, so the player's broken save
        // is not lost when a fresh one takes its place.
        Assert.True(kept.Length == 1, string.Join(", ", kept));
        Assert.Equal(content, File.ReadAllText(kept[0]));
    }

    [Fact]
    public void Battery_saving_gives_thirty_frames_without_shadows_or_post_effects_after_a_scene_load_too()
    {
        // The preference is written before the game starts, so the very first run already finds
        // battery saving turned on.
        File.WriteAllText(Path.Combine(_home, "preferences.json"), """{ "int": { "PowerSaving": 1 } }""");

        // The three settings are checked again after a level has loaded, because values applied
        // only at startup could be replaced by the new scene's own.
        var run = Play("""
            until TopDisplay 10
            wait 1
            expect Time.TargetFrameRate 30
            expect GraphicsSettings.Shadows false
            expect GraphicsSettings.PostProcessing false
            expect OptimizeManager.PowerSavingMode true
            level 100101
            until LevelManager 20
            wait 2
            expect Time.TargetFrameRate 30
            expect GraphicsSettings.Shadows false
            expect GraphicsSettings.PostProcessing false
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
