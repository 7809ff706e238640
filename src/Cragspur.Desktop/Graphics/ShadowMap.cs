/*
 * Owns a square depth texture and the framebuffer that fills it; casters are drawn into
 * Framebuffer, then Depth is sampled by the scene shader. Create allocates without releasing an
 * earlier map, so Delete must come before a second Create. A failed completeness check is only
 * logged.
 */
namespace Cragspur.Desktop.Graphics;

/// <summary>The sun's depth map, compared in the lit shader for hard shadows.</summary>
internal sealed unsafe class ShadowMap
{
    public uint Framebuffer;
    public uint Depth;
    public int Size;

    public void Create(int size)
    {
        Size = size;
        Depth = Gl.GenTexture();
        Gl.BindTexture(Gl.Texture2D, Depth);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.DepthComponent24, size, size, 0, Gl.DepthComponent, Gl.UnsignedInt, null);
        // Linear comparison smooths a stair-stepped edge by one texel; the shadow stays hard.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
        // The shader's sampler2DShadow needs compare mode: a lookup yields 1 where the point is no
        // farther from the sun than the stored depth, and 0 where something nearer covers it.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareMode, Gl.CompareRefToTexture);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareFunc, Gl.LessEqual);
        Framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, Depth, 0);
        // With no colour attachment, drawing and reading colour must be switched off for the
        // framebuffer to count as complete. Both settings belong to this framebuffer, so the
        // window's stay untouched.
        Gl.DrawBuffer(Gl.None);
        Gl.ReadBuffer(Gl.None);
        if (Gl.CheckFramebufferStatus(Gl.Framebuffer) != Gl.FramebufferComplete)
            Log.Error($"Shadow map of {size} texels is incomplete on this driver.");
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    public void Delete()
    {
        Gl.DeleteFramebuffer(Framebuffer);
        Gl.DeleteTexture(Depth);
        Framebuffer = Depth = 0;
    }
}
