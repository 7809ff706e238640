/*
 * Plays the same script twice with seed 7 and requires identical output, including the tumbler's
 * position, its landings and the frame count.
 */
namespace Cragspur.Game.Tests.Harness;

[Collection(PlayedCollection.Prefix + nameof(DeterminismTests))]
public sealed class DeterminismTests
{
    private const string Script = """
        wait 3
        tap PuffButton
        wait 3
        get Tumbler.Transform.Position
        get Tumbler.Landings
        get Time.FrameCount
        texts
        """;

    [Fact]
    public void The_same_seed_and_input_give_the_same_run_twice()
    {
        var first = HarnessApi.Showcase(Script, "--seed", "7");
        var second = HarnessApi.Showcase(Script, "--seed", "7");

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(first.ToString(), second.ToString());
        // Shows that the tap took effect, so the equal runs are not two idle ones.
        Assert.Contains("PUFFS 1", first.ToString());
    }
}
