using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Graphics;

/// <summary>
/// Finds OpenGL entry points for the context the window made current. Core 1.x functions are exported by the system
/// library; later ones come from the platform's lookup function, which knows the current context.
/// </summary>
internal sealed unsafe class GlProcLoader
{
    private readonly IntPtr _library;
    private readonly delegate* unmanaged<byte*, IntPtr> _lookup;

    private GlProcLoader(IntPtr library, delegate* unmanaged<byte*, IntPtr> lookup)
    {
        _library = library;
        _lookup = lookup;
    }

    /// <summary>Opens the system's OpenGL library; null with a reason when it is missing.</summary>
    public static GlProcLoader? Open(out string? failure)
    {
        failure = null;
        if (OperatingSystem.IsWindows())
            return OpenWith("opengl32.dll", "wglGetProcAddress", out failure);
        if (OperatingSystem.IsMacOS())
            return OpenWith("/System/Library/Frameworks/OpenGL.framework/OpenGL", null, out failure);

        // A Wayland window holds an EGL context; an X11 window a GLX one. Ask EGL first, since it can tell.
        if (NativeLibrary.TryLoad("libEGL.so.1", out var egl)
            && NativeLibrary.TryGetExport(egl, "eglGetCurrentContext", out var current)
            && ((delegate* unmanaged<IntPtr>)current)() != IntPtr.Zero
            && NativeLibrary.TryGetExport(egl, "eglGetProcAddress", out var eglLookup))
            return new GlProcLoader(egl, (delegate* unmanaged<byte*, IntPtr>)eglLookup);
        return OpenWith("libGL.so.1", "glXGetProcAddressARB", out failure);
    }

    private static GlProcLoader? OpenWith(string library, string? lookupName, out string? failure)
    {
        failure = null;
        if (!NativeLibrary.TryLoad(library, out var handle))
        {
            failure = $"the OpenGL library {library} could not be loaded";
            return null;
        }
        IntPtr lookup = IntPtr.Zero;
        if (lookupName is not null && !NativeLibrary.TryGetExport(handle, lookupName, out lookup))
        {
            failure = $"{library} has no {lookupName}";
            return null;
        }
        return new GlProcLoader(handle, (delegate* unmanaged<byte*, IntPtr>)lookup);
    }

    /// <summary>The entry point, or zero when the driver lacks it.</summary>
    public IntPtr Get(string name)
    {
        if (_lookup != null)
        {
            Span<byte> ascii = stackalloc byte[name.Length + 1];
            for (int i = 0; i < name.Length; i++)
                ascii[i] = (byte)name[i];
            ascii[name.Length] = 0;
            IntPtr p;
            fixed (byte* s = ascii)
                p = _lookup(s);
            // Some lookups answer small integers instead of null for a name they do not know.
            if (p > 3 && p != -1)
                return p;
        }
        return NativeLibrary.TryGetExport(_library, name, out var export) ? export : IntPtr.Zero;
    }
}
