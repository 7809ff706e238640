namespace Cragspur.Game.Tests.Endless;

/// <summary>The level end of an endless run, played from the level on a home of its own.</summary>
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
            {Openings.EndlessRunAtItsChest}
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

    [Fact]
    public void A_run_that_ends_in_a_fall_is_headed_as_over_and_shows_its_height_in_metres()
    {
        // A best above the run keeps the share offer away, so the card is read as the player sees it.
        var run = HarnessApi.Play("""
            progress 100301
            until TopDisplay 60
            wait 3
            level 100207
            climb 20
            set LevelManager.CurrentBestClimbMaxHeight 100
            call LevelManager.instance.m_Player.m_Grapple.RetractGrappleLineBackToPlayer
            until ButtonEndlessOpen 15
            tap ButtonEndlessOpen
            until NextButton 5
            wait 1
            tap NextButton
            until UIGameOver 20
            wait 1
            get EndlessModeManager.instance.m_MaxHeightReachedThisAttempt
            get UILevelEndEndless.m_Text_HeightClimbed.Value
            texts
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        var values = run.Values.ToArray();
        int metres = values[0].GetInt32();
        Assert.True(metres > 0, run.ToString());
        Assert.Equal($"{metres} m", Cragspur.Engine.UI.RichText.Strip(values[1].GetString()!));
        var texts = run.Lines.Single(l => l.TryGetProperty("texts", out _)).GetProperty("texts").EnumerateArray().Select(t => t.GetString()).ToList();
        Assert.Contains("RUN OVER", texts);
        Assert.DoesNotContain("SUMMIT!", texts);
        Assert.Contains("Best: 100 m", texts);
    }
}
