/*
 * Drives the frame pacer with a fake clock, so ten seconds of frames run at once and give the same
 * result each time. The pacer reads the time and waits through delegates bound to that clock,
 * which moves only through its own methods.
 */
using Cragspur.Desktop;

namespace Cragspur.Engine.Tests.Desktop;

public sealed class FramePacerTests
{
    private const double TicksPerSecond = 1_000_000;

    /// <summary>A clock that moves only when the pacer sleeps or yields, or when a frame "works".</summary>
    private sealed class FakeClock
    {
        private readonly Random _random = new(5);
        public long Now;

        /// <summary>
        /// Overshoots by up to 1,499 ticks, about 1.5 ms.
        /// </summary>
        public void Sleep(TimeSpan t) => Now += (long)(t.TotalSeconds * TicksPerSecond) + _random.Next(0, 1500); // sleeps overshoot
        public void Yield() => Now += 50;
        public void Work(double seconds) => Now += (long)(seconds * TicksPerSecond);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Frames_come_at_the_target_rate_whatever_the_work(int fps)
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(() => clock.Now, clock.Sleep, clock.Yield, TicksPerSecond);
        var random = new Random(1);
        var deltas = new List<float>();
        for (int frame = 0; frame < fps * 10; frame++)
        {
            // Work takes up to 80% of a frame, leaving time to wait.
            clock.Work(random.NextDouble() * 0.8 / fps);
            deltas.Add(pacer.WaitForNextFrame(fps));
        }

        // Overshoot must not add up: 0.75 ms on each of 600 frames would already be 0.45 s.
        Assert.InRange(clock.Now / TicksPerSecond, 9.95, 10.05);
        Assert.All(deltas, d => Assert.InRange(d, 0.9f / fps, 1.15f / fps));
    }

    [Fact]
    public void A_stall_moves_the_schedule_instead_of_bursting_to_catch_up()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(() => clock.Now, clock.Sleep, clock.Yield, TicksPerSecond);
        for (int i = 0; i < 10; i++)
            pacer.WaitForNextFrame(60);

        // Half a second is 30 missed frames at 60 fps; catching up would show as deltas below the
        // lower bound.
        clock.Work(0.5);
        float stalled = pacer.WaitForNextFrame(60);
        var after = Enumerable.Range(0, 10).Select(_ => pacer.WaitForNextFrame(60)).ToList();

        Assert.True(stalled >= 0.5f);
        Assert.All(after, d => Assert.InRange(d, 0.9f / 60, 1.15f / 60));
    }
}
