using System.Runtime.InteropServices;

namespace Cragspur.Desktop;

/// <summary>
/// Hands back to the system the pages that the C allocator keeps after the native side (the OpenGL driver, the window
/// system, the picture library) frees memory. A change of scene frees much of what the last scene held there, and the
/// allocator would otherwise keep those pages for good, counted in the process's working set however little of them
/// is in use. The trim runs a short while after the active scene has changed, once the old scene's copies on the
/// graphics card have been released and the new scene's first frames drawn; it takes a few milliseconds. Where the C
/// library has no trim (not Linux, or not the GNU C library), nothing is done.
/// </summary>
internal sealed unsafe class NativeHeapTrim
{
    /// <summary>Frames after a change of scene before the trim: the old scene's resources go in the frames after it.</summary>
    public const int DelayFrames = 30;

    private static readonly delegate* unmanaged<nuint, int> s_trim = Find();

    private object? _scene;
    private int _countdown = -1;

    public static bool Available => s_trim != null;

    /// <summary>Called after every frame with the scene then active.</summary>
    public void AfterFrame(object? activeScene)
    {
        if (!ReferenceEquals(activeScene, _scene))
        {
            _scene = activeScene;
            // Changes in quick succession share one trim rather than putting it off until they stop.
            if (_countdown < 0)
                _countdown = DelayFrames;
        }
        if (_countdown < 0 || --_countdown >= 0)
            return;
        Trim();
    }

    /// <summary>Returns the allocator's free pages to the system now.</summary>
    public static void Trim()
    {
        if (s_trim != null)
            s_trim(0);
    }

    private static delegate* unmanaged<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return null;
        return NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim) ? (delegate* unmanaged<nuint, int>)trim : null;
    }
}
