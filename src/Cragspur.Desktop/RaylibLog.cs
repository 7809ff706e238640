using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cragspur.Desktop;

/// <summary>
/// Sends the window library's own messages into the engine log at warning and above, so the terminal stays quiet.
/// Its messages arrive as a C format and argument list, expanded here with the C library's formatter.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int MessageBytes = 1024;

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _vsnprintf;

    public static void Install()
    {
        _vsnprintf = FindFormatter();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string library = OperatingSystem.IsWindows() ? "msvcrt.dll" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "vsnprintf", out var f))
            return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)f;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message;
            if (_vsnprintf != null)
            {
                byte* buffer = stackalloc byte[MessageBytes];
                int written = _vsnprintf(buffer, MessageBytes, text, args);
                message = written < 0 ? new string(text) : Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
            }
            else
            {
                message = new string(text);
            }
            var engineLevel = level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning;
            if (level >= (int)TraceLogLevel.Warning)
                Log.Write(engineLevel, "window: " + message);
        }
        catch (Exception)
        {
            // Nothing may unwind into native code.
        }
    }
}
