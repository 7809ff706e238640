namespace Cragspur.Game.Tests.Events;

/// <summary>How many steps a collect total earns: whole cycles past the last threshold, then the reached steps of the rest.</summary>
public sealed class EventStepsTests
{
    [Theory]
    [InlineData(new[] { 5, 10, 15, 30, 50 }, 12, 2, 0.4f)]
    [InlineData(new[] { 5, 10, 15, 30, 50 }, 57, 6, 0.4f)]
    [InlineData(new[] { 5, 10, 15, 30, 50 }, 0, 0, 0f)]
    [InlineData(new[] { 5, 10, 15, 30, 50 }, -20, 0, 0f)]
    [InlineData(new[] { 5, 10, 15, 30, 50 }, 50, 5, 0f)]
    [InlineData(new[] { 20, 50, 100, 150, 200 }, 175, 4, 0.5f)]
    // A list that does not end above zero earns nothing rather than looping for ever.
    [InlineData(new[] { 5, 10, 0 }, 40, 0, 0f)]
    [InlineData(new[] { -3 }, 40, 0, 0f)]
    [InlineData(new int[0], 40, 0, 0f)]
    public void Earned_steps_and_the_way_to_the_next(int[] steps, int collect, int earned, float percent)
    {
        Assert.Equal(earned, EventSteps.Progress(steps, collect, out float fraction));
        Assert.Equal(percent, fraction, 3);
    }

    [Fact]
    public void No_list_and_a_huge_total_stay_in_range()
    {
        Assert.Equal(0, EventSteps.Earned(null, 10));
        Assert.Equal(int.MaxValue, EventSteps.Earned([1, 1, 1, 1, 1], int.MaxValue));
    }
}
