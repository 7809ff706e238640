namespace Cragspur.Harness.Driving;

/// <summary>Runs the game one frame at a time, with or without a window, and feeds it scripted input.</summary>
public interface IGameDriver : IDisposable
{
    Runtime Runtime { get; }

    ScriptedInput Input { get; }

    bool HasWindow { get; }

    /// <summary>Seconds one frame covers on the clock the script waits on.</summary>
    float FrameSeconds { get; }

    long Frames { get; }

    /// <summary>Runs one frame; false when the game asked to quit or the window closed.</summary>
    bool Step();

    /// <summary>Moves the wall clock the game reads.</summary>
    void MoveClock(TimeSpan by);

    DateTimeOffset ClockNow { get; }

    /// <summary>The last drawn frame as RGBA rows from the top, or null without a window.</summary>
    byte[]? Capture(out int width, out int height);

    /// <summary>Ends the game: with its quit callbacks when <paramref name="proper"/>, else as if killed.</summary>
    void End(bool proper);
}
