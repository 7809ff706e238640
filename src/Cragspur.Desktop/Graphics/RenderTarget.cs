/*
 * Owns a framebuffer whose colour is a texture that can be sampled afterwards, while depth and
 * stencil share a renderbuffer that serves drawing only. Ensure comes before use and takes a
 * nonzero Framebuffer as the sign that a surface exists; Delete sets it to 0, so the next Ensure
 * builds again even at the same size. An incomplete framebuffer is logged, not thrown.
 */
namespace Cragspur.Desktop.Graphics;

/// <summary>An offscreen colour and depth surface; a scene pass draws into it when it is scaled down or graded.</summary>
internal sealed unsafe class RenderTarget
{
    public uint Framebuffer;
    public uint Color;
    public uint Depth;
    public int Width;
    public int Height;

    /// <summary>Makes the surface at least usable at this size, rebuilding it only when the size changed.</summary>
    public void Ensure(int width, int height)
    {
        // This return leaves the framebuffer binding as it was, while a rebuild ends with the
        // window's framebuffer bound, so the caller has to bind Framebuffer itself.
        if (Framebuffer != 0 && width == Width && height == Height)
            return;
        Delete();
        Width = width;
        Height = height;
        Framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Color = Gl.GenTexture();
        Gl.BindTexture(Gl.Texture2D, Color);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        // The texture has a single level, and OpenGL's default minifying filter expects mipmaps,
        // so a plain filter must be set before it can be sampled.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Texture2D, Color, 0);
        Depth = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(Gl.Renderbuffer, Depth);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.Depth24Stencil8, width, height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Renderbuffer, Depth);
        if (Gl.CheckFramebufferStatus(Gl.Framebuffer) != Gl.FramebufferComplete)
            Log.Error($"Offscreen target {width}x{height} is incomplete on this driver.");
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    public void Delete()
    {
        Gl.DeleteFramebuffer(Framebuffer);
        Gl.DeleteTexture(Color);
        Gl.DeleteRenderbuffer(Depth);
        Framebuffer = Color = Depth = 0;
    }
}
