/*
 * Keeps an OpenGL texture object for an engine texture and refreshes it lazily from the engine's
 * pixels. Resolve finds the object through the texture's BackendHandle and uploads again when
 * BackendVersion differs from Version; Bind adds the choice of texture unit, and Delete frees the
 * card's side. All of them issue OpenGL commands, so the context must be current on the calling
 * thread.
 */
namespace Cragspur.Desktop.Graphics;

/// <summary>A texture's copy on the graphics card.</summary>
internal sealed unsafe class GlTexture
{
    public uint Id;
    public int Width;
    public int Height;

    /// <summary>Binds the texture's copy to the unit, uploading it first when missing or out of date.</summary>
    public static void Bind(Texture2D texture, int unit)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        // Resolve runs after the unit is made active, so an upload inside it binds to this unit
        // and disturbs no other. The bind here is still needed, because an up-to-date texture is
        // returned unbound.
        Gl.BindTexture(Gl.Texture2D, Resolve(texture).Id);
    }

    public static GlTexture Resolve(Texture2D texture)
    {
        var gl = texture.BackendHandle as GlTexture;
        if (gl is not null && texture.BackendVersion == texture.Version)
            return gl;
        if (gl is null)
        {
            gl = new GlTexture { Id = Gl.GenTexture() };
            texture.BackendHandle = gl;
        }
        gl.Upload(texture);
        texture.BackendVersion = texture.Version;
        texture.PixelsUploaded();
        return gl;
    }

    private void Upload(Texture2D texture)
    {
        Gl.BindTexture(Gl.Texture2D, Id);
        bool alpha = texture.Format == TextureFormat.Alpha8;
        int layout = alpha ? Gl.Red : Gl.Rgba;
        // Alpha rows are one byte a pixel: a row 5 pixels wide is 5 bytes, which an alignment of 4
        // would step over as 8.
        Gl.PixelStorei(Gl.UnpackAlignment, alpha ? 1 : 4);
        fixed (byte* pixels = texture.Pixels)
        {
            // Width and Height still hold the size of the last upload, 0 on a new object, so
            // storage is allocated anew only when the size changes.
            if (Width == texture.Width && Height == texture.Height)
                Gl.TexSubImage2D(Gl.Texture2D, 0, 0, 0, Width, Height, layout, Gl.UnsignedByte, pixels);
            else
                Gl.TexImage2D(Gl.Texture2D, 0, alpha ? Gl.R8 : Gl.Rgba8, texture.Width, texture.Height, 0, layout, Gl.UnsignedByte, pixels);
        }
        if (alpha)
        {
            // Coverage alone is sampled as white with that alpha, as the shaders expect of any picture.
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleR, Gl.One);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleG, Gl.One);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleB, Gl.One);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleA, Gl.Red);
        }
        Width = texture.Width;
        Height = texture.Height;
        bool point = texture.Filter == TextureFilter.Point;
        bool mipmaps = !point && texture.Mipmaps;
        if (mipmaps)
            Gl.GenerateMipmap(Gl.Texture2D);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, point ? Gl.Nearest : mipmaps ? Gl.LinearMipmapLinear : Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, point ? Gl.Nearest : Gl.Linear);
        int wrap = texture.Wrap == TextureWrap.Clamp ? Gl.ClampToEdge : Gl.Repeat;
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, wrap);
    }

    public void Delete()
    {
        Gl.DeleteTexture(Id);
        Id = 0;
    }
}
