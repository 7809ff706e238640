using System.Runtime.InteropServices;

namespace Cragspur.Desktop;

/// <summary>
/// Hands back to the system the pages that the C allocator keeps after the native side (the OpenGL driver, the window
/// system, the picture library) frees memory. A scene's load or unload frees much of what went before there, and the
/// allocator would otherwise keep those pages for good, counted in the process's working set however little of them
/// is in use. The trim runs a short while after a scene has been loaded or unloaded, additive ones included, once the
/// old objects' copies on the graphics card have been released and the new scene's first frames drawn; it takes a
/// few milliseconds. Where the C library has no trim (not Linux, or not the GNU C library), nothing is done.
/// </summary>
internal sealed unsafe class NativeHeapTrim
{
    /// <summary>Frames after a load or unload before the trim: what it let go is released in the frames after it.</summary>
    public const int DelayFrames = 30;

    private static readonly delegate* unmanaged<nuint, int> s_trim = Find();

    private int _countdown = -1;

    /// <summary>Trims after the runtime's scene loads and unloads.</summary>
    public void Watch(Runtime runtime)
    {
        runtime.Scenes.SceneLoaded += (_, _) => Changed();
        runtime.Scenes.SceneUnloaded += _ => Changed();
    }

    /// <summary>Called after every frame: trims once the delay after a change has run out.</summary>
    public void AfterFrame()
    {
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

    /// <summary>Changes in quick succession share one trim rather than putting it off until they stop.</summary>
    private void Changed()
    {
        if (_countdown < 0)
            _countdown = DelayFrames;
    }

    private static delegate* unmanaged<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return null;
        return NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim) ? (delegate* unmanaged<nuint, int>)trim : null;
    }
}
