using System.Runtime.InteropServices;

namespace Cragspur.Engine.Platform;

/// <summary>
/// Lets a background thread of the engine give way to the game's thread when the processor is busy. A thread's
/// priority is honoured by the system on Windows; on Linux the runtime leaves it alone, so the thread lowers its own
/// scheduling weight there instead.
/// </summary>
public static class ThreadNiceness
{
    // Ten steps down the scheduler's scale: about a tenth of a normal thread's share when both want the processor.
    private const int BackgroundNice = 10;
    private const int PrioProcess = 0;

    /// <summary>Marks the calling thread as background work. Call it on the thread itself, first thing.</summary>
    public static void MakeCurrentThreadBackground()
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // On Linux the nice value belongs to the thread: zero names the calling one.
            _ = SetPriority(PrioProcess, 0, BackgroundNice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the system's library the thread keeps a normal share, as it would elsewhere.
        }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int prio);
}
