namespace Cragspur.Game.Tests.Endless;

/// <summary>The level end of an endless run that set a new best, played from the level on a home of its own.</summary>
[Collection(PlayedCollection.Prefix + nameof(EndlessLevelEndPlayTests))]
public sealed class EndlessLevelEndPlayTests : IDisposable
{
    private const string State = "LevelManager.instance.m_GameState";

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-endless-end-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_share_offer_of_a_new_best_gives_the_first_tap_on_retry_to_retry()
    {
        // A first run on a fresh home is always a new best, so the share offer comes over the level end's buttons.
        var run = HarnessApi.Play($"""
            progress 100301
            {Openings.DailyPromptsCleared}
            level 100207
            until-value {State} LevelWaitBeforeStartSequence 40
            until-value UIRoot.IsInLoading false 20
            wait 1
            climb
            until ButtonSOS 60
            tap ButtonSOS
            until ButtonEndlessOpen 40
            wait 2
            tap ButtonEndlessOpen
            until NextButton 10
            wait 1
            tap NextButton
            until Button1 20
            expect UIGameOver.m_levelend_endless.isNewRecord true
            expect {State} DeathSequence
            tap ButtonRetry
            wait 2
            until-gone Button1 1
            expect {State} LevelWaitBeforeStartSequence
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
