using System.Runtime.InteropServices;

namespace Cragspur.Desktop;

/// <summary>
/// Finds the X window this process shows. The window library does not tell its window's X id, but it marks the window
/// with the process id (the <c>_NET_WM_PID</c> property), so the id is found by walking the top of the window tree.
/// </summary>
internal static unsafe class X11WindowLookup
{
    private const int CardinalAtom = 6;
    private const int PropertyFormat32 = 32;
    private const int Success = 0;
    // Without a window manager the window is a child of the root; a reparenting one puts a frame or two between.
    private const int SearchDepth = 3;

    private struct Api
    {
        public delegate* unmanaged<byte*, IntPtr> Open;
        public delegate* unmanaged<IntPtr, int> Close;
        public delegate* unmanaged<IntPtr, nuint> Root;
        public delegate* unmanaged<IntPtr, byte*, int, nuint> Atom;
        public delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, nuint**, uint*, int> QueryTree;
        public delegate* unmanaged<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int> GetProperty;
        public delegate* unmanaged<void*, int> Free;
    }

    /// <summary>The id of a window marked with <paramref name="processId"/>, or 0 when there is none or no X library.</summary>
    public static nuint Find(int processId)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || Load(x11) is not { } api)
            return 0;
        IntPtr display = api.Open(null);
        if (display == IntPtr.Zero)
            return 0;
        try
        {
            nuint pidAtom;
            fixed (byte* name = "_NET_WM_PID\0"u8)
                pidAtom = api.Atom(display, name, 1);
            return pidAtom == 0 ? 0 : Search(api, display, api.Root(display), pidAtom, (nuint)processId, SearchDepth);
        }
        finally
        {
            api.Close(display);
        }
    }

    private static nuint Search(in Api api, IntPtr display, nuint parent, nuint pidAtom, nuint processId, int depth)
    {
        nuint rootReturn, parentReturn;
        nuint* children = null;
        uint count = 0;
        if (api.QueryTree(display, parent, &rootReturn, &parentReturn, &children, &count) == 0)
            return 0;
        try
        {
            for (uint i = 0; i < count; i++)
            {
                if (ProcessOf(api, display, children[i], pidAtom) == processId)
                    return children[i];
            }
            if (depth > 1)
            {
                for (uint i = 0; i < count; i++)
                {
                    nuint found = Search(api, display, children[i], pidAtom, processId, depth - 1);
                    if (found != 0)
                        return found;
                }
            }
            return 0;
        }
        finally
        {
            if (children != null)
                api.Free(children);
        }
    }

    private static nuint ProcessOf(in Api api, IntPtr display, nuint window, nuint pidAtom)
    {
        nuint type, items, after;
        int format;
        byte* data = null;
        if (api.GetProperty(display, window, pidAtom, 0, 1, 0, CardinalAtom, &type, &format, &items, &after, &data) != Success)
            return 0;
        try
        {
            // The library hands 32-bit properties over as C longs.
            return data != null && format == PropertyFormat32 && items == 1 ? *(nuint*)data : 0;
        }
        finally
        {
            if (data != null)
                api.Free(data);
        }
    }

    private static Api? Load(IntPtr x11)
    {
        var api = new Api
        {
            Open = (delegate* unmanaged<byte*, IntPtr>)Export(x11, "XOpenDisplay"),
            Close = (delegate* unmanaged<IntPtr, int>)Export(x11, "XCloseDisplay"),
            Root = (delegate* unmanaged<IntPtr, nuint>)Export(x11, "XDefaultRootWindow"),
            Atom = (delegate* unmanaged<IntPtr, byte*, int, nuint>)Export(x11, "XInternAtom"),
            QueryTree = (delegate* unmanaged<IntPtr, nuint, nuint*, nuint*, nuint**, uint*, int>)Export(x11, "XQueryTree"),
            GetProperty = (delegate* unmanaged<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)
                Export(x11, "XGetWindowProperty"),
            Free = (delegate* unmanaged<void*, int>)Export(x11, "XFree"),
        };
        return api.Open == null || api.Close == null || api.Root == null || api.Atom == null || api.QueryTree == null
            || api.GetProperty == null || api.Free == null ? null : api;
    }

    private static void* Export(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var p) ? (void*)p : null;
}
