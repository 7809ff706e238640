namespace Cragspur.Harness.Driving;

/// <summary>Creates the driver that plays in a real window.</summary>
public static class WindowDriverFactory
{
    public static IGameDriver Create(int seed, string home, DateTimeOffset clockStart) =>
        throw new ArgumentException($"--window is not available in this build (seed {seed}, home {home}, clock {clockStart:O})");
}
