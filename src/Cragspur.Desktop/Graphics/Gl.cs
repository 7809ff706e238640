/*
 * Holds OpenGL entry points as static function pointers, so that calls reach the driver without
 * marshalling. Load has to succeed before anything is drawn: until it has run the pointers are
 * null, and calling through one brings the process down. The pointers and the GL state behind them
 * are shared by all callers, so a binding or mode set in one place stays in force for the next.
 * The helpers after Load wrap calls that take a count and an address, letting callers pass single
 * ids, strings and matrices as plain values.
 */
namespace Cragspur.Desktop.Graphics;

/// <summary>
/// The few OpenGL 3.3 core functions and constants the renderer uses, bound at start-up through
/// <see cref="GlProcLoader"/>. Every call must come from the thread that owns the window's context.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The two clear bits are flags for Clear and may be combined: 0x0100 | 0x4000 clears depth and
    /// colour in one call.
    /// </summary>
    public const int DepthBufferBit = 0x0100;
    public const int ColorBufferBit = 0x4000;
    public const int Triangles = 0x0004;
    /// <summary>
    /// The comparison values serve both DepthFunc and the TextureCompareFunc parameter.
    /// </summary>
    public const int Never = 0x0200;
    public const int LessEqual = 0x0203;
    /// <summary>
    /// Zero and One are blend factors, but GL also accepts the same two values as swizzle sources.
    /// </summary>
    public const int Zero = 0;
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int Front = 0x0404;
    public const int Back = 0x0405;
    /// <summary>
    /// The capability for Enable and Disable. Which side is culled is set separately, through the
    /// CullFaceMode pointer.
    /// </summary>
    public const int CullFace = 0x0B44;
    public const int DepthTest = 0x0B71;
    public const int Blend = 0x0BE2;
    public const int ScissorTest = 0x0C11;
    public const int PolygonOffsetFill = 0x8037;
    public const int Cw = 0x0900;
    public const int Ccw = 0x0901;
    /// <summary>
    /// Rows of client pixels are taken to start at multiples of this many bytes, 4 by default. A
    /// one-byte-per-texel image 5 wide would then be read as 8 bytes a row, so tightly packed rows
    /// need it set to 1.
    /// </summary>
    public const int UnpackAlignment = 0x0CF5;
    public const int PackAlignment = 0x0D05;
    public const int Texture2D = 0x0DE1;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    /// <summary>
    /// Rgba describes the layout of pixels passed in or read back, while Rgba8 is the sized format
    /// in which the texture is stored. Red and R8 pair up in the same way.
    /// </summary>
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Red = 0x1903;
    public const int R8 = 0x8229;
    /// <summary>
    /// The swizzle parameters choose what a shader sees in each channel. A one-channel texture
    /// normally samples as (r, 0, 0, 1); with R, G and B set to One and A set to Red it samples as
    /// (1, 1, 1, r).
    /// </summary>
    public const int TextureSwizzleR = 0x8E42;
    public const int TextureSwizzleG = 0x8E43;
    public const int TextureSwizzleB = 0x8E44;
    public const int TextureSwizzleA = 0x8E45;
    public const int DepthComponent = 0x1902;
    public const int DepthComponent24 = 0x81A6;
    public const int Depth24Stencil8 = 0x88F0;
    public const int Version = 0x1F02;
    public const int Renderer = 0x1F01;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    /// <summary>
    /// Valid only as a minifying filter. It needs a full chain of mip levels, or the texture counts
    /// as incomplete and does not sample properly.
    /// </summary>
    public const int LinearMipmapLinear = 0x2703;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    /// <summary>
    /// With the mode set to CompareRefToTexture, sampling a depth texture through a shadow sampler
    /// returns the result of a comparison instead of the stored depth.
    /// </summary>
    public const int TextureCompareMode = 0x884C;
    public const int TextureCompareFunc = 0x884D;
    public const int CompareRefToTexture = 0x884E;
    /// <summary>
    /// Units are consecutive from here, so ActiveTexture takes Texture0 + n, but a sampler uniform
    /// takes plain n: for unit 2, 0x84C2 and 2.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int ArrayBuffer = 0x8892;
    public const int ElementArrayBuffer = 0x8893;
    public const int StreamDraw = 0x88E0;
    public const int DynamicDraw = 0x88E8;
    public const int FragmentShader = 0x8B30;
    public const int VertexShader = 0x8B31;
    public const int CompileStatus = 0x8B81;
    public const int LinkStatus = 0x8B82;
    public const int InfoLogLength = 0x8B84;
    /// <summary>
    /// Binding to Framebuffer replaces both the read and the draw target; ReadFramebuffer replaces
    /// the read target alone.
    /// </summary>
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment0 = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    /// <summary>
    /// For a format that packs both, such as Depth24Stencil8; a depth-only image goes on
    /// DepthAttachment.
    /// </summary>
    public const int DepthStencilAttachment = 0x821A;
    public const int FramebufferComplete = 0x8CD5;
    /// <summary>
    /// For DrawBuffer and ReadBuffer, None says that a framebuffer has no colour to write or read,
    /// as with a depth-only one.
    /// </summary>
    public const int None = 0;
    /// <summary>
    /// The same GL value as Back, under a second name for use as a buffer rather than a polygon
    /// side.
    /// </summary>
    public const int BackBuffer = 0x0405;

    /// <summary>
    /// Each signature has to match the C function exactly, as nothing converts arguments: enums are
    /// int, GL booleans are a byte of 0 or 1, and byte sizes and offsets are nint. Managed memory
    /// passed by pointer must stay pinned for the call.
    /// </summary>
    public static delegate* unmanaged<int, byte*> GetString;
    /// <summary>
    /// A bad argument throws nothing; GL records an error code and normally ignores the call. Each
    /// GetError returns and clears one code, with 0 meaning none is left.
    /// </summary>
    public static delegate* unmanaged<int> GetError;
    public static delegate* unmanaged<int, void> Enable;
    public static delegate* unmanaged<int, void> Disable;
    public static delegate* unmanaged<int, int, int, int, void> Viewport;
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<double, void> ClearDepth;
    /// <summary>
    /// Clearing obeys the write masks, and the scissor box while ScissorTest is on, so DepthMask(0)
    /// left over from earlier drawing keeps the depth buffer from being cleared.
    /// </summary>
    public static delegate* unmanaged<int, void> Clear;
    /// <summary>
    /// Blocks until the driver has completed all earlier commands, which stalls the calling thread.
    /// </summary>
    public static delegate* unmanaged<void> Finish;
    public static delegate* unmanaged<int, void> DepthFunc;
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    /// <summary>
    /// The order is source colour, destination colour, source alpha, destination alpha.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, void> BlendFuncSeparate;
    public static delegate* unmanaged<int, void> CullFaceMode;
    public static delegate* unmanaged<int, void> FrontFace;
    /// <summary>
    /// Takes the slope factor, then the constant units; it affects filled triangles only while
    /// PolygonOffsetFill is enabled.
    /// </summary>
    public static delegate* unmanaged<float, float, void> PolygonOffset;
    public static delegate* unmanaged<int, int, void> PixelStorei;
    /// <summary>
    /// Reads from the current read framebuffer with the bottom row first, padding rows to
    /// PackAlignment. The destination must have room for that padding.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    public static delegate* unmanaged<int, void> ReadBuffer;
    public static delegate* unmanaged<int, void> DrawBuffer;

    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public static delegate* unmanaged<int, uint, void> BindBuffer;
    /// <summary>
    /// The size is in bytes. A null pointer reserves the storage and leaves its contents undefined.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    /// <summary>
    /// The core profile draws only with a vertex array bound. It remembers the attribute layout and
    /// the ElementArrayBuffer binding, so binding another index buffer while it is bound changes
    /// it.
    /// </summary>
    public static delegate* unmanaged<uint, void> BindVertexArray;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of this
    /// call, so that buffer must be bound first.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    /// <summary>
    /// The count is in indices but the last argument is a byte offset into the index buffer: to
    /// start at index 6 with UnsignedInt indices, pass 24.
    /// </summary>
    public static delegate* unmanaged<int, int, int, nint, void> DrawElements;
    public static delegate* unmanaged<int, int, int, void> DrawArrays;

    public static delegate* unmanaged<int, uint> CreateShader;
    /// <summary>
    /// A null length array means that each source string ends with a zero byte; otherwise the
    /// lengths are counted in bytes.
    /// </summary>
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, void> CompileShader;
    /// <summary>
    /// Compiling reports failure only through CompileStatus, and linking through LinkStatus in
    /// GetProgramiv. InfoLogLength includes the closing zero byte.
    /// </summary>
    public static delegate* unmanaged<uint, int, int*, void> GetShaderiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    public static delegate* unmanaged<uint, void> DeleteShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// Takes effect at the next LinkProgram, so it has to come before linking. The name must end
    /// with a zero byte.
    /// </summary>
    public static delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public static delegate* unmanaged<uint, void> LinkProgram;
    public static delegate* unmanaged<uint, int, int*, void> GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public static delegate* unmanaged<uint, void> DeleteProgram;
    public static delegate* unmanaged<uint, void> UseProgram;
    /// <summary>
    /// Needs a linked program and a zero-terminated name. It gives -1 for a name the linked program
    /// does not use, including a uniform the driver has optimised away.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// The uniform calls write to the program last passed to UseProgram, and the values stay with
    /// that program until they are changed or it is linked again.
    /// </summary>
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<int, float, void> Uniform1f;
    public static delegate* unmanaged<int, float, float, void> Uniform2f;
    public static delegate* unmanaged<int, float, float, float, void> Uniform3f;
    public static delegate* unmanaged<int, float, float, float, float, void> Uniform4f;
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;

    public static delegate* unmanaged<int, uint*, void> GenTextures;
    public static delegate* unmanaged<int, uint*, void> DeleteTextures;
    public static delegate* unmanaged<int, uint, void> BindTexture;
    public static delegate* unmanaged<int, void> ActiveTexture;
    /// <summary>
    /// The order is target, level, stored format, width, height, border, pixel format, pixel type,
    /// data. The border must be 0, and null data allocates the level without filling it.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    /// <summary>
    /// Has the same C# type as TexImage2D but a different meaning: target, level, x, y, width,
    /// height, pixel format, pixel type, data. The compiler cannot catch a mix-up of the two.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
    public static delegate* unmanaged<int, int, int, void> TexParameteri;
    /// <summary>
    /// Builds the smaller levels from the base level as it is now, so it has to be called again
    /// after the base image changes.
    /// </summary>
    public static delegate* unmanaged<int, void> GenerateMipmap;

    public static delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public static delegate* unmanaged<int, uint, void> BindFramebuffer;
    public static delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
    /// <summary>
    /// Compare the result with FramebufferComplete once the attachments are in place; drawing to an
    /// incomplete framebuffer is an error.
    /// </summary>
    public static delegate* unmanaged<int, int> CheckFramebufferStatus;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public static delegate* unmanaged<int, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<int, int, int, int, void> RenderbufferStorage;
    public static delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
    /// <summary>
    /// Copies from the read framebuffer to the draw framebuffer. Both rectangles are given as two
    /// corners, not as a corner and a size.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;

    /// <summary>Binds every function; false with the first missing name when the driver lacks one.</summary>
    public static bool Load(GlProcLoader loader, out string? missing)
    {
        missing = null;
        // Records only the first name that resolves to zero and still returns, so binding runs to
        // the end. The name is passed by ref because a local function cannot capture an out
        // parameter.
        IntPtr P(string name, ref string? firstMissing)
        {
            var p = loader.Get(name);
            if (p == IntPtr.Zero)
                firstMissing ??= name;
            return p;
        }

        // The compiler checks each cast against its field but not against the name string, so a
        // new function needs its field, cast and name matched by hand.
        GetString = (delegate* unmanaged<int, byte*>)P("glGetString", ref missing);
        GetError = (delegate* unmanaged<int>)P("glGetError", ref missing);
        Enable = (delegate* unmanaged<int, void>)P("glEnable", ref missing);
        Disable = (delegate* unmanaged<int, void>)P("glDisable", ref missing);
        Viewport = (delegate* unmanaged<int, int, int, int, void>)P("glViewport", ref missing);
        Scissor = (delegate* unmanaged<int, int, int, int, void>)P("glScissor", ref missing);
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)P("glClearColor", ref missing);
        ClearDepth = (delegate* unmanaged<double, void>)P("glClearDepth", ref missing);
        Clear = (delegate* unmanaged<int, void>)P("glClear", ref missing);
        Finish = (delegate* unmanaged<void>)P("glFinish", ref missing);
        DepthFunc = (delegate* unmanaged<int, void>)P("glDepthFunc", ref missing);
        DepthMask = (delegate* unmanaged<byte, void>)P("glDepthMask", ref missing);
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)P("glColorMask", ref missing);
        BlendFuncSeparate = (delegate* unmanaged<int, int, int, int, void>)P("glBlendFuncSeparate", ref missing);
        CullFaceMode = (delegate* unmanaged<int, void>)P("glCullFace", ref missing);
        FrontFace = (delegate* unmanaged<int, void>)P("glFrontFace", ref missing);
        PolygonOffset = (delegate* unmanaged<float, float, void>)P("glPolygonOffset", ref missing);
        PixelStorei = (delegate* unmanaged<int, int, void>)P("glPixelStorei", ref missing);
        ReadPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)P("glReadPixels", ref missing);
        ReadBuffer = (delegate* unmanaged<int, void>)P("glReadBuffer", ref missing);
        DrawBuffer = (delegate* unmanaged<int, void>)P("glDrawBuffer", ref missing);

        GenBuffers = (delegate* unmanaged<int, uint*, void>)P("glGenBuffers", ref missing);
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteBuffers", ref missing);
        BindBuffer = (delegate* unmanaged<int, uint, void>)P("glBindBuffer", ref missing);
        BufferData = (delegate* unmanaged<int, nint, void*, int, void>)P("glBufferData", ref missing);
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)P("glGenVertexArrays", ref missing);
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)P("glDeleteVertexArrays", ref missing);
        BindVertexArray = (delegate* unmanaged<uint, void>)P("glBindVertexArray", ref missing);
        VertexAttribPointer = (delegate* unmanaged<uint, int, int, byte, int, nint, void>)P("glVertexAttribPointer", ref missing);
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)P("glEnableVertexAttribArray", ref missing);
        DrawElements = (delegate* unmanaged<int, int, int, nint, void>)P("glDrawElements", ref missing);
        DrawArrays = (delegate* unmanaged<int, int, int, void>)P("glDrawArrays", ref missing);

        CreateShader = (delegate* unmanaged<int, uint>)P("glCreateShader", ref missing);
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)P("glShaderSource", ref missing);
        CompileShader = (delegate* unmanaged<uint, void>)P("glCompileShader", ref missing);
        GetShaderiv = (delegate* unmanaged<uint, int, int*, void>)P("glGetShaderiv", ref missing);
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)P("glGetShaderInfoLog", ref missing);
        DeleteShader = (delegate* unmanaged<uint, void>)P("glDeleteShader", ref missing);
        CreateProgram = (delegate* unmanaged<uint>)P("glCreateProgram", ref missing);
        AttachShader = (delegate* unmanaged<uint, uint, void>)P("glAttachShader", ref missing);
        BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)P("glBindAttribLocation", ref missing);
        LinkProgram = (delegate* unmanaged<uint, void>)P("glLinkProgram", ref missing);
        GetProgramiv = (delegate* unmanaged<uint, int, int*, void>)P("glGetProgramiv", ref missing);
        GetProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)P("glGetProgramInfoLog", ref missing);
        DeleteProgram = (delegate* unmanaged<uint, void>)P("glDeleteProgram", ref missing);
        UseProgram = (delegate* unmanaged<uint, void>)P("glUseProgram", ref missing);
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)P("glGetUniformLocation", ref missing);
        Uniform1i = (delegate* unmanaged<int, int, void>)P("glUniform1i", ref missing);
        Uniform1f = (delegate* unmanaged<int, float, void>)P("glUniform1f", ref missing);
        Uniform2f = (delegate* unmanaged<int, float, float, void>)P("glUniform2f", ref missing);
        Uniform3f = (delegate* unmanaged<int, float, float, float, void>)P("glUniform3f", ref missing);
        Uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)P("glUniform4f", ref missing);
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)P("glUniformMatrix4fv", ref missing);

        GenTextures = (delegate* unmanaged<int, uint*, void>)P("glGenTextures", ref missing);
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)P("glDeleteTextures", ref missing);
        BindTexture = (delegate* unmanaged<int, uint, void>)P("glBindTexture", ref missing);
        ActiveTexture = (delegate* unmanaged<int, void>)P("glActiveTexture", ref missing);
        TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)P("glTexImage2D", ref missing);
        TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)P("glTexSubImage2D", ref missing);
        TexParameteri = (delegate* unmanaged<int, int, int, void>)P("glTexParameteri", ref missing);
        GenerateMipmap = (delegate* unmanaged<int, void>)P("glGenerateMipmap", ref missing);

        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)P("glGenFramebuffers", ref missing);
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteFramebuffers", ref missing);
        BindFramebuffer = (delegate* unmanaged<int, uint, void>)P("glBindFramebuffer", ref missing);
        FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)P("glFramebufferTexture2D", ref missing);
        CheckFramebufferStatus = (delegate* unmanaged<int, int>)P("glCheckFramebufferStatus", ref missing);
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)P("glGenRenderbuffers", ref missing);
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteRenderbuffers", ref missing);
        BindRenderbuffer = (delegate* unmanaged<int, uint, void>)P("glBindRenderbuffer", ref missing);
        RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)P("glRenderbufferStorage", ref missing);
        FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)P("glFramebufferRenderbuffer", ref missing);
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)P("glBlitFramebuffer", ref missing);
        // On false the functions that were found are bound all the same, but at least one pointer
        // is null, so the caller must not go on to draw.
        return missing is null;
    }

    /// <summary>The context's version string, e.g. "4.5 (Core Profile) Mesa 24.2".</summary>
    public static string VersionString()
    {
        // The driver owns the returned bytes, so they are copied into a managed string. A null
        // answer, which GL gives on an error, becomes an empty string.
        var s = GetString(Version);
        return s == null ? "" : new string((sbyte*)s);
    }

    public static string RendererString()
    {
        var s = GetString(Renderer);
        return s == null ? "" : new string((sbyte*)s);
    }

    /// <summary>
    /// GL never hands out 0 as a new id, which lets 0 stand for "no object" in the delete helpers.
    /// The id is only reserved here; the buffer itself comes into being when first bound.
    /// </summary>
    public static uint GenBuffer()
    {
        uint id;
        GenBuffers(1, &id);
        return id;
    }

    public static void DeleteBuffer(uint id)
    {
        // Skipping 0 lets clean-up run on fields that were never filled, even if Load has not
        // bound the function. The id is passed by value, so the caller's copy keeps the old number
        // and must be reset if it may be used again.
        if (id != 0)
            DeleteBuffers(1, &id);
    }

    public static uint GenVertexArray()
    {
        uint id;
        GenVertexArrays(1, &id);
        return id;
    }

    public static void DeleteVertexArray(uint id)
    {
        if (id != 0)
            DeleteVertexArrays(1, &id);
    }

    public static uint GenTexture()
    {
        uint id;
        GenTextures(1, &id);
        return id;
    }

    public static void DeleteTexture(uint id)
    {
        if (id != 0)
            DeleteTextures(1, &id);
    }

    public static uint GenFramebuffer()
    {
        uint id;
        GenFramebuffers(1, &id);
        return id;
    }

    /// <summary>
    /// If this framebuffer is bound, GL falls back to framebuffer 0, the window's own.
    /// </summary>
    public static void DeleteFramebuffer(uint id)
    {
        if (id != 0)
            DeleteFramebuffers(1, &id);
    }

    public static uint GenRenderbuffer()
    {
        uint id;
        GenRenderbuffers(1, &id);
        return id;
    }

    public static void DeleteRenderbuffer(uint id)
    {
        if (id != 0)
            DeleteRenderbuffers(1, &id);
    }

    public static void UniformMatrix(int location, in Matrix4x4 m)
    {
        // A negative location means the program has no such active uniform, so there is nothing to
        // set.
        if (location < 0)
            return;
        // The 1 asks for one matrix. The 0 is the transpose flag, so GL takes the sixteen floats
        // in memory order as four columns; where the matrix is stored row by row, the shader sees
        // it transposed, which turns row-vector maths into matrix * vector. The pin holds the
        // matrix still during the call.
        fixed (Matrix4x4* p = &m)
            UniformMatrix4fv(location, 1, 0, (float*)p);
    }
}
