namespace Cragspur.Desktop;

/// <summary>
/// Makes the game's runtime and sets the game up on a thread of its own, so that registering the content overlaps
/// opening the window and OpenGL, which take about as long. The set-up draws nothing and touches no window; the host
/// waits for it before the first frame and hands the runtime its renderer then.
/// </summary>
internal sealed class GameSetupWorker
{
    // As the main thread's: content recipes may nest deeply.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _thread;
    private Runtime? _runtime;
    private Exception? _failure;

    private GameSetupWorker(Func<Runtime> create, Action<Runtime> setup)
    {
        _thread = new Thread(() =>
        {
            try
            {
                _runtime = create();
                setup(_runtime);
            }
            catch (Exception e)
            {
                _failure = e;
            }
        }, StackBytes)
        { Name = "game set-up", IsBackground = true };
    }

    public static GameSetupWorker Start(Func<Runtime> create, Action<Runtime> setup)
    {
        var worker = new GameSetupWorker(create, setup);
        worker._thread.Start();
        return worker;
    }

    /// <summary>
    /// Waits for the set-up and makes its runtime current on this thread. The runtime is null when it could not be
    /// made; <paramref name="failure"/> is what stopped the set-up, if anything did.
    /// </summary>
    public Runtime? Finish(out Exception? failure)
    {
        _thread.Join();
        failure = _failure;
        _runtime?.MakeCurrent();
        return _runtime;
    }

    /// <summary>Waits for the set-up and drops the runtime, when the window could not be opened.</summary>
    public void Abandon()
    {
        var runtime = Finish(out _);
        runtime?.Dispose();
    }
}
