using Cragspur.Desktop;
using Cragspur.Desktop.Graphics;

namespace Cragspur.Harness.Driving;

/// <summary>
/// Plays in a real window. The window's loop runs on the calling thread and the script on a second one; they take
/// turns, one frame at a time, so the game is never touched by both at once. Work that needs the graphics context
/// (reading the picture back) is done by the window's thread between frames.
/// </summary>
public sealed class WindowDriver : IGameDriver
{
    private readonly SemaphoreSlim _frameDone = new(0);
    private readonly SemaphoreSlim _go = new(0);
    private readonly SystemClock _clock = new();
    private readonly int _seed;
    private readonly string _home;
    private readonly Action<Runtime> _setup;
    private Runtime? _runtime;
    private volatile bool _scriptFinished;
    private volatile bool _hostEnded;
    private bool _captureWanted;
    private byte[]? _captured;
    private int _capturedWidth, _capturedHeight;
    private bool _quitProperly = true;
    private readonly bool _personInput;
    private readonly FrameMeter? _meter;
    private readonly (int Width, int Height)? _windowSize;
    private readonly bool _fixedStep;

    /// <param name="personInput">The window's own mouse and keys drive the game instead of the script's input.</param>
    /// <param name="meter">Filled with what each frame cost; null for none.</param>
    /// <param name="windowSize">The window's size in points; null for the host's share of the monitor.</param>
    /// <param name="fixedStep">Each frame covers 1/60 s of game time however long it took, as without a window.</param>
    public WindowDriver(int seed, string home, DateTimeOffset clockStart, Action<Runtime> setup, bool personInput = false,
        FrameMeter? meter = null, (int Width, int Height)? windowSize = null, bool fixedStep = false)
    {
        _fixedStep = fixedStep;
        _personInput = personInput;
        _meter = meter;
        _windowSize = windowSize;
        _seed = seed;
        _home = home;
        _setup = setup;
        // The window runs on real time; the clock only carries over what earlier scripts moved it by.
        var shift = clockStart - Session.SimulatedEpoch;
        _clock.Offset = shift > TimeSpan.Zero ? shift : TimeSpan.Zero;
    }

    public Runtime Runtime => _runtime ?? throw new InvalidOperationException("The window has not opened yet.");

    public ScriptedInput Input { get; } = new();

    public bool HasWindow => true;

    public float FrameSeconds => 1f / Math.Max(1, Runtime.Time.TargetFrameRate);

    public long Frames { get; private set; }

    public DateTimeOffset ClockNow => Session.SimulatedEpoch + _clock.Offset;

    /// <summary>Opens the window and plays <paramref name="script"/> on a second thread; returns the host's exit status.</summary>
    public int Run(Action script, out Exception? scriptError)
    {
        Exception? error = null;
        var worker = new Thread(() =>
        {
            try
            {
                _frameDone.Wait();
                if (!_hostEnded)
                    script();
            }
            catch (Exception e)
            {
                error = e;
            }
            finally
            {
                _scriptFinished = true;
                _go.Release();
            }
        })
        { IsBackground = true, Name = "script" };
        worker.Start();
        var options = new DesktopOptions
        {
            Home = _home,
            Seed = _seed,
            Platform = RuntimePlatform.Android,
            Clock = _clock,
            Input = _personInput ? null : Input,
            QuitProperly = () => _quitProperly,
            AfterFrame = AfterFrame,
            Meter = _meter,
            WindowSize = _windowSize,
            FixedStep = _fixedStep,
        };
        int status = DesktopHost.Run(runtime =>
        {
            _runtime = runtime;
            _setup(runtime);
        }, options);
        _hostEnded = true;
        _frameDone.Release();
        worker.Join();
        scriptError = error;
        return status;
    }

    private void AfterFrame(Runtime runtime, GlRenderBackend backend)
    {
        if (_captureWanted)
        {
            _captured = backend.CaptureLastFrame(out _capturedWidth, out _capturedHeight);
            _captureWanted = false;
        }
        if (_scriptFinished)
        {
            runtime.RequestQuit();
            return;
        }
        Frames++;
        _frameDone.Release();
        _go.Wait();
        runtime.MakeCurrent();
        if (_scriptFinished)
            runtime.RequestQuit();
    }

    public bool Step()
    {
        if (_hostEnded)
            return false;
        _go.Release();
        _frameDone.Wait();
        Runtime.MakeCurrent();
        return !_hostEnded && !Runtime.QuitRequested;
    }

    public void MoveClock(TimeSpan by) => _clock.Offset += by;

    public byte[]? Capture(out int width, out int height)
    {
        _captureWanted = true;
        // The picture is read by the window's thread after the next frame is drawn.
        Step();
        width = _capturedWidth;
        height = _capturedHeight;
        return _captured;
    }

    public void End(bool proper) => _quitProperly = proper;

    public void Dispose()
    {
        _frameDone.Dispose();
        _go.Dispose();
    }
}
