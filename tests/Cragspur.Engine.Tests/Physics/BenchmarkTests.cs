/*
 * Times physics steps over 200 balls kept awake and prints the average; no time limit is asserted,
 * so a slow run still passes.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Cragspur.Engine.Tests.Physics;

public sealed class BenchmarkTests(ITestOutputHelper output) : PhysicsFixture
{
    [Fact]
    public void Two_hundred_awake_bodies_step_and_the_time_is_reported()
    {
        Ground(200f);
        var bodies = new List<Body2D>();
        for (int i = 0; i < 200; i++)
        {
            // Five rows of forty, 1.2 apart with radius 0.45, so neighbours start 0.3 clear of
            // each other.
            var (_, body) = Ball(new Vector2(i % 40 * 1.2f - 24f, 1f + i / 40 * 1.2f), 0.45f);
            body.CanSleep = false;
            bodies.Add(body);
        }
        Steps(10);
        var watch = Stopwatch.StartNew();
        const int frames = 120;
        Steps(frames);
        watch.Stop();
        output.WriteLine($"200 awake bodies: {watch.Elapsed.TotalMilliseconds / frames:F3} ms a frame of one physics step");
        Assert.All(bodies, b => Assert.False(b.IsSleeping));
    }
}
