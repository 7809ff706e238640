namespace Cragspur.Engine.Platform;

/// <summary>The device's real-time clock, injected so that tests and the harness can move it.</summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }
}

/// <summary>The machine's clock, optionally shifted (the harness's <c>clock</c> line moves it).</summary>
public sealed class SystemClock : IWallClock
{
    public TimeSpan Offset { get; set; }

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow + Offset;
}

/// <summary>A clock that only moves when told; simulated runs start it at a fixed instant.</summary>
public sealed class ManualClock(DateTimeOffset start) : IWallClock
{
    public DateTimeOffset UtcNow { get; private set; } = start;

    public void Advance(TimeSpan by) => UtcNow += by;
}

/// <summary>Facade over the current runtime's wall clock.</summary>
public static class WallClock
{
    public static DateTimeOffset UtcNow => Runtime.Current.Clock.UtcNow;

    public static DateTime LocalNow => UtcNow.ToLocalTime().DateTime;
}
