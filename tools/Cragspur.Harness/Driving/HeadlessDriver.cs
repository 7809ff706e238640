/*
 * Each Step ticks the runtime by one frame and then moves the manual clock by the same span, so a
 * script waits on simulated time only. MoveClock shifts that clock without running a frame. After
 * End, Step does nothing but return false.
 */
namespace Cragspur.Harness.Driving;

/// <summary>No window and no waiting: frames of 1/60 s run as fast as they can on a simulated clock.</summary>
public sealed class HeadlessDriver : IGameDriver
{
    private readonly ManualClock _clock;
    private bool _ended;

    public HeadlessDriver(int seed, string home, DateTimeOffset clockStart, Action<Runtime> setup)
    {
        _clock = new ManualClock(clockStart);
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            Seed = seed,
            DataFolder = home,
            HasWindow = false,
            Platform = RuntimePlatform.Android,
        });
        Runtime.GetSystem<InputSystem>().Source = Input;
        setup(Runtime);
    }

    public Runtime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    public bool HasWindow => false;

    /// <summary>
    /// Follows the game's target rate, with a floor of 1 to avoid dividing by zero: 60 gives 1/60
    /// s, and 0 or -1 gives a whole second.
    /// </summary>
    public float FrameSeconds => 1f / Math.Max(1, Runtime.Time.TargetFrameRate);

    public long Frames { get; private set; }

    public DateTimeOffset ClockNow => _clock.UtcNow;

    public bool Step()
    {
        if (_ended)
            return false;
        // Read once, so a rate changed during the tick can't make the clock's advance differ from
        // the tick's.
        float dt = FrameSeconds;
        Runtime.Tick(dt);
        _clock.Advance(TimeSpan.FromSeconds(dt));
        Frames++;
        return !Runtime.QuitRequested;
    }

    public void MoveClock(TimeSpan by) => _clock.Advance(by);

    public byte[]? Capture(out int width, out int height)
    {
        width = height = 0;
        return null;
    }

    /// <summary>
    /// The first call decides how the game ends; Dispose after End(false) doesn't run Quit.
    /// </summary>
    public void End(bool proper)
    {
        if (_ended)
            return;
        _ended = true;
        Runtime.MakeCurrent();
        if (proper)
            Runtime.Quit();
        else
            Runtime.Dispose();
    }

    public void Dispose() => End(proper: true);
}
