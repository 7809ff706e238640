namespace Cragspur.Game.Tests.Harness;

[Collection(PlayedCollection.Prefix + nameof(WaitGameTests))]
public sealed class WaitGameTests
{
    /// <summary>
    /// A game-clock wait follows the game's own seconds: at half speed it runs twice the frames, and with the clock
    /// stopped it gives up after its frame limit instead of hanging the script.
    /// </summary>
    [Fact]
    public void A_game_clock_wait_runs_until_the_game_has_moved_on_and_never_hangs_on_a_stopped_clock()
    {
        var run = HarnessApi.Showcase("""
            set Time.TimeScale 0.5
            get Time.GameTime
            get Time.FrameCount
            wait-game 1
            get Time.GameTime
            get Time.FrameCount
            set Time.TimeScale 0
            wait-game 1
            get Time.FrameCount
            """);

        Assert.True(run.ExitCode == 0, run.ToString());
        var v = run.Values.Select(x => x.GetDouble()).ToList();
        Assert.InRange(v[2] - v[0], 1.0, 1.0 + 1.0 / 60);
        Assert.InRange(v[3] - v[1], 119, 121);
        Assert.InRange(v[4] - v[3], 599, 602);
    }
}
