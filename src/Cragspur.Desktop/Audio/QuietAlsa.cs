using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own complaints off the terminal: on a machine without a sound card it prints a
/// dozen lines to standard error while the device is opened. The game already logs one line of its own when it plays
/// in silence, so the library's messages are dropped.
/// </summary>
internal static class QuietAlsa
{
    private const string Library = "libasound.so.2";

    public static unsafe void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var handle))
            return;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var setHandler))
            return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler;
        set(&Ignore);
    }

    // The library's handler takes a format and its arguments; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
