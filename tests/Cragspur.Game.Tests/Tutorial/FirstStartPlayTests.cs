using System.Text.Json.Nodes;

namespace Cragspur.Game.Tests.Tutorial;

/// <summary>The first start played from an empty home, with the game closed at awkward moments.</summary>
[Collection(PlayedCollection.Prefix + nameof(FirstStartPlayTests))]
public sealed class FirstStartPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-first-start-").FullName;

    public void Dispose() => Directory.Delete(_home, true);

    [Fact]
    public void A_game_killed_at_the_first_level_end_before_Next_counts_the_first_level_lesson_done_after_the_restart()
    {
        // The first level is completed when its end shows; a game killed there must not keep the back key, the
        // newspapers and every gadget lesson waiting for a Next that will never be pressed.
        var run = HarnessApi.Play($"""
            {Openings.FirstLevelFromThePaper}
            summit 8
            until ButtonSkip 20
            tap ButtonSkip
            until ButtonNext 10
            wait 1.5
            get TutorialManager.Instance.m_finishedSteps
            kill
            until TopDisplay 30
            wait 2
            get TutorialManager.Instance.m_finishedSteps
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
        var steps = run.Values.Select(v => v.EnumerateArray().Select(s => s.GetString()!).ToArray()).ToArray();
        var (before, after) = (steps[0], steps[1]);
        Assert.DoesNotContain("3", before);
        Assert.Equal(new[] { "1", "2", "3" }, after);
    }

    [Fact]
    public void A_lesson_left_from_the_pause_screen_gives_the_map_its_back_key_and_runs_again_in_its_level()
    {
        // A home past the first level whose gadget lessons are all still to come.
        var setUp = HarnessApi.Play("progress 100103", "--home", _home);
        Assert.True(setUp.ExitCode == 0, setUp.ToString());
        var path = Path.Combine(_home, "preferences.json");
        var prefs = JsonNode.Parse(File.ReadAllText(path))!;
        string version = prefs["string"]!["tutorial_save_data"]!.GetValue<string>().Split(':')[0];
        prefs["string"]!["tutorial_save_data"] = version + ":1_2_3:0";
        File.WriteAllText(path, prefs.ToJsonString());

        var run = HarnessApi.Play($$"""
            until TopDisplay 20
            wait 1
            {{Lesson}}
            tap-at 157 529
            wait 1.5
            tap ButtonPlay
            wait 3
            climb 10
            key Escape
            until ButtonReturnToMenu 5
            tap ButtonReturnToMenu
            until TopDisplay 30
            wait 3
            tap Button_Settings
            until UISettingsMenuScreen 5
            wait 1
            key Escape
            until-gone UISettingsMenuScreen 5
            {{Lesson}}
            expect TutorialManager.IsGuideGadgetLevel true
            """, "--home", _home);
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    // The first lesson's level flown in to, up to its line on the card.
    private const string Lesson = """
        level 100103
        wait 2
        tap-at 375 667
        wait 0.7
        tap-at 375 667
        until UIChooseGadgetsScreen 20
        wait 1.5
        expect P_DialogManager.Instance.m_uiDialogPanel.m_GroupActive true
        """;
}
