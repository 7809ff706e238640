using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop;

/// <summary>
/// Catches the X errors that would otherwise end the process on the spot. By default the X library prints any error
/// to the terminal and exits, so a window destroyed by another program (a task killer, a crashed window manager)
/// would end the game without its quit callbacks. While watched, errors go to the log instead, and an error about
/// the game's own window marks it as lost so that the frame loop quits properly.
/// </summary>
internal sealed unsafe class X11ErrorWatch : IDisposable
{
    private const int BadWindow = 3;
    private const int BadDrawable = 9;
    private const int LoggedErrors = 5;

    // The handler is called by the X library with no context of ours, so what it needs is kept here.
    private static nuint _window;
    private static volatile bool _windowLost;
    private static int _errors;

    private readonly delegate* unmanaged<IntPtr, IntPtr> _setHandler;
    private readonly IntPtr _previous;

    private X11ErrorWatch(delegate* unmanaged<IntPtr, IntPtr> setHandler, nuint window)
    {
        _setHandler = setHandler;
        _window = window;
        _windowLost = false;
        _errors = 0;
        _previous = setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>)&OnError);
    }

    /// <summary>True once the X server has reported that the game's window no longer exists.</summary>
    public bool WindowLost => _windowLost;

    /// <summary>
    /// Starts watching for errors about <paramref name="window"/> (an X window id); null where there is no X library.
    /// Keep it until the window library has closed its display, since the errors of tearing a lost window down come
    /// then.
    /// </summary>
    public static X11ErrorWatch? Start(nuint window)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        if (!NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler))
            return null;
        return new X11ErrorWatch((delegate* unmanaged<IntPtr, IntPtr>)setHandler, window);
    }

    /// <summary>Whether an error of this code about this resource means the window itself is gone.</summary>
    public static bool MeansWindowLost(int errorCode, nuint resource, nuint window) =>
        window != 0 && resource == window && errorCode is BadWindow or BadDrawable;

    public void Dispose()
    {
        // The handler's code may be unloaded with this assembly, so the library must not keep calling it.
        _setHandler(_previous);
        _window = 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(IntPtr display, ErrorEvent* error)
    {
        try
        {
            bool lost = MeansWindowLost(error->ErrorCode, error->ResourceId, _window);
            if (lost && !_windowLost)
            {
                _windowLost = true;
                Log.Warning("The window was destroyed from outside the game; the game quits.");
            }
            else if (!lost && ++_errors <= LoggedErrors)
            {
                Log.Warning($"window: X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} "
                    + $"for resource 0x{error->ResourceId:x}");
            }
        }
        catch (Exception)
        {
            // Nothing may unwind into native code.
        }
        return 0;
    }

    /// <summary>The X library's description of a failed request, as it lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ErrorEvent
    {
        public readonly int Type;
        public readonly IntPtr Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
