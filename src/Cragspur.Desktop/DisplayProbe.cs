using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop;

/// <summary>
/// Tries, before the window library does, what would make it crash rather than fail: opening the X display and
/// making an OpenGL 3.3 core context on it. Where the system libraries cannot be found the probe stands aside.
/// </summary>
internal static unsafe class DisplayProbe
{
    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 1;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 1;

    private static volatile bool _xFailed;

    // The probe's connection, held until the window library has its own: an X server started without "-noreset"
    // starts over when its last client leaves, and a window opened during that moment finds no display.
    private static IntPtr _heldDisplay;
    private static delegate* unmanaged<IntPtr, int> _heldClose;

    /// <summary>
    /// Why the window cannot open on this X display, or null when it can (or when nothing can be probed). A display
    /// that answers stays connected until <see cref="ReleaseDisplay"/>.
    /// </summary>
    public static string? CheckX11(string display, int major, int minor)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        var open = (delegate* unmanaged<byte*, IntPtr>)Export(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)Export(x11, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged<IntPtr, int>)Export(x11, "XDefaultScreen");
        var setHandler = (delegate* unmanaged<IntPtr, IntPtr>)Export(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<IntPtr, int, int>)Export(x11, "XSync");
        var free = (delegate* unmanaged<void*, int>)Export(x11, "XFree");
        if (open == null || close == null || defaultScreen == null || setHandler == null || sync == null || free == null)
            return null;

        IntPtr dpy = open(null);
        if (dpy == IntPtr.Zero)
            return $"the display {display} cannot be opened";
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
                return $"OpenGL {major}.{minor} is needed and this system has no OpenGL library";
            var chooseConfig = (delegate* unmanaged<IntPtr, int, int*, int*, IntPtr*>)Export(gl, "glXChooseFBConfig");
            var lookup = (delegate* unmanaged<byte*, IntPtr>)Export(gl, "glXGetProcAddressARB");
            var destroy = (delegate* unmanaged<IntPtr, IntPtr, void>)Export(gl, "glXDestroyContext");
            if (chooseConfig == null || lookup == null || destroy == null)
                return null;
            IntPtr createAddress;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
                createAddress = lookup(name);
            if (createAddress == IntPtr.Zero)
                return $"OpenGL {major}.{minor} is needed and this display cannot make versioned contexts";
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)createAddress;

            int* configAttributes = stackalloc int[]
            {
                GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0,
            };
            int count = 0;
            IntPtr* configs = chooseConfig(dpy, defaultScreen(dpy), configAttributes, &count);
            if (configs == null || count == 0)
                return "the display offers no double-buffered OpenGL window";
            int* contextAttributes = stackalloc int[]
            {
                GlxContextMajorVersion, major, GlxContextMinorVersion, minor, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
            };
            // A refused context arrives as an X error, which by default ends the process; catch it instead.
            _xFailed = false;
            IntPtr previous = setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
            IntPtr context = create(dpy, configs[0], IntPtr.Zero, 1, contextAttributes);
            sync(dpy, 0);
            setHandler(previous);
            free(configs);
            if (context == IntPtr.Zero || _xFailed)
                return $"OpenGL {major}.{minor} is not available on the display {display}";
            destroy(dpy, context);
            return null;
        }
        finally
        {
            ReleaseDisplay();
            _heldDisplay = dpy;
            _heldClose = close;
        }
    }

    /// <summary>Closes the probe's connection; call it once the window is open, or failed to open.</summary>
    public static void ReleaseDisplay()
    {
        if (_heldDisplay == IntPtr.Zero)
            return;
        _heldClose(_heldDisplay);
        _heldDisplay = IntPtr.Zero;
    }

    private static void* Export(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var p) ? (void*)p : null;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        _xFailed = true;
        return 0;
    }
}
