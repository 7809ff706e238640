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
        var run = HarnessApi.Play("""
            until ButtonPaper 20
            wait 1
            tap ButtonPaper
            until-value LevelManager.CurrentLevelId 100101 30
            until PlayerController 40
            until-value UIRoot.IsInLoading false 30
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
}
