using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Graphics;

/// <summary>
/// Draws engine frames with OpenGL 3.3 into the window's game area. Frame coordinates (viewports, scissors, overlay
/// vertices) are pixels of the game area from its bottom left; the backend adds the letterbox offset and paints the
/// bars. Scene passes get a sky or a clear, a sun with a shadow map, fog, opaque surfaces front to back, then
/// transparent ones back to front; scaled or graded passes go through an offscreen target and a post step.
/// </summary>
public sealed unsafe partial class GlRenderBackend : IRenderBackend, IDisposable
{
    public const int DefaultShadowMapSize = 1024;

    /// <summary>Colour of the bars beside or above the game area.</summary>
    public static readonly Color BarColor = Color.Hex("#0b1024");

    private static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    private const float ShadowBiasTexels = 1.5f;
    private const float ShadowSlopeOffset = 1.5f;
    private const float ShadowConstantOffset = 2f;
    private const float MinimumRenderScale = 0.1f;

    private readonly Action _present;
    private readonly SceneProgram _scene;
    private readonly GlProgram _depth;
    private readonly int _depthLightViewProj;
    private readonly int _depthWorld;
    private readonly GlProgram _sky;
    private readonly int _skyTop;
    private readonly int _skyHorizon;
    private readonly GlProgram _post;
    private readonly int _postSaturation, _postBrightness, _postContrast, _postTint, _postVignette;
    private readonly GlProgram _overlay;
    private readonly int _overlayViewport;
    private readonly uint _emptyVao;
    private readonly uint _overlayVao, _overlayVertices, _overlayIndices;
    private readonly ShadowMap _shadow = new();
    private readonly RenderTarget _offscreen = new();
    private readonly List<object> _released = new();
    private readonly List<int> _passOrder = new();
    private readonly List<int> _opaque = new();
    private readonly List<int> _transparent = new();
    private readonly ItemOrder _opaqueOrder;
    private readonly ItemOrder _transparentOrder;
    private float[] _itemDepth = new float[64];
    private GlMesh?[] _itemMesh = new GlMesh?[64];

    private int _framebufferWidth = 540;
    private int _framebufferHeight = 960;
    private PixelRect _area = new(0, 0, 540, 960);
    private RenderFrame? _last;
    private bool _presented;
    private bool _disposed;

    // Per-draw state the driver already has, so unchanged settings are not sent again.
    private Material? _boundMaterial;
    private int _boundFlat = -1;
    private int _cullState = -1;
    private int _frontFace = -1;

    private GlRenderBackend(Action present, int shadowMapSize)
    {
        _present = present;
        _scene = new SceneProgram(GlProgram.Build("scene", Shaders.SceneVertex, Shaders.SceneFragment, Shaders.SceneAttributes));
        _depth = GlProgram.Build("shadow depth", Shaders.DepthVertex, Shaders.DepthFragment, Shaders.SceneAttributes);
        _depthLightViewProj = _depth.Uniform("uLightViewProj");
        _depthWorld = _depth.Uniform("uWorld");
        _sky = GlProgram.Build("sky", Shaders.FullViewVertex, Shaders.SkyFragment);
        _skyTop = _sky.Uniform("uTop");
        _skyHorizon = _sky.Uniform("uHorizon");
        _post = GlProgram.Build("post", Shaders.FullViewVertex, Shaders.PostFragment);
        _postSaturation = _post.Uniform("uSaturation");
        _postBrightness = _post.Uniform("uBrightness");
        _postContrast = _post.Uniform("uContrast");
        _postTint = _post.Uniform("uTint");
        _postVignette = _post.Uniform("uVignette");
        _post.Use();
        Gl.Uniform1i(_post.Uniform("uSource"), 0);
        _overlay = GlProgram.Build("overlay", Shaders.OverlayVertex, Shaders.OverlayFragment, Shaders.OverlayAttributes);
        _overlayViewport = _overlay.Uniform("uViewport");
        _overlay.Use();
        Gl.Uniform1i(_overlay.Uniform("uTexture"), 0);
        Gl.UseProgram(0);

        _emptyVao = Gl.GenVertexArray();
        _overlayVao = Gl.GenVertexArray();
        _overlayVertices = Gl.GenBuffer();
        _overlayIndices = Gl.GenBuffer();
        Gl.BindVertexArray(_overlayVao);
        Gl.BindBuffer(Gl.ArrayBuffer, _overlayVertices);
        int stride = Unsafe.SizeOf<OverlayVertex>();
        Gl.EnableVertexAttribArray(0);
        Gl.VertexAttribPointer(0, 2, Gl.Float, 0, stride, 0);
        Gl.EnableVertexAttribArray(1);
        Gl.VertexAttribPointer(1, 2, Gl.Float, 0, stride, 8);
        Gl.EnableVertexAttribArray(2);
        Gl.VertexAttribPointer(2, 4, Gl.Float, 0, stride, 16);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _overlayIndices);
        Gl.BindVertexArray(0);

        _shadow.Create(shadowMapSize);
        _opaqueOrder = new ItemOrder(this, farFirst: false);
        _transparentOrder = new ItemOrder(this, farFirst: true);
    }

    /// <summary>
    /// Builds the renderer on the window's current context; throws when the driver rejects a shader.
    /// <paramref name="present"/> shows the drawn back buffer (the window's buffer swap).
    /// </summary>
    internal static GlRenderBackend Create(Action present, int shadowMapSize = DefaultShadowMapSize) =>
        new(present, shadowMapSize);

    /// <summary>Counts of the last frame drawn, for the benchmark.</summary>
    public RenderStats LastStats { get; private set; }

    /// <summary>Tells the backend the window's framebuffer size and where the game area sits in it.</summary>
    public void SetSurface(int framebufferWidth, int framebufferHeight, PixelRect gameArea)
    {
        _framebufferWidth = framebufferWidth;
        _framebufferHeight = framebufferHeight;
        _area = gameArea;
    }

    public void Render(RenderFrame frame)
    {
        _last = frame;
        Draw(frame);
        _present();
        _presented = true;
    }

    /// <summary>Shows the bars and nothing else when no frame was rendered since the last call; the host calls it once a loop.</summary>
    public void FinishFrame()
    {
        if (!_presented)
        {
            ReleaseDrained();
            ClearWindow();
            _present();
        }
        _presented = false;
    }

    /// <summary>Waits until the driver has carried out every command given so far, the last present included.</summary>
    public void WaitForDrawing() => Gl.Finish();

    public byte[]? CaptureLastFrame(out int width, out int height)
    {
        width = _area.Width;
        height = _area.Height;
        if (_last is null || _area.IsEmpty)
            return null;
        // The back buffer's content after a swap is undefined, so the last frame is drawn again and read before any swap.
        return DrawAndRead(_last, width, height);
    }

    public byte[]? CaptureFrame(RenderFrame frame, out int width, out int height)
    {
        width = _area.Width;
        height = _area.Height;
        if (_area.IsEmpty)
            return null;
        // Drawn into the back buffer and read before any swap: the window goes on showing the frame presented last.
        return DrawAndRead(frame, width, height);
    }

    private byte[] DrawAndRead(RenderFrame frame, int width, int height)
    {
        Draw(frame);
        int rowBytes = width * 4;
        var pixels = new byte[rowBytes * height];
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
        Gl.ReadBuffer(Gl.BackBuffer);
        Gl.PixelStorei(Gl.PackAlignment, 1);
        fixed (byte* p = pixels)
            Gl.ReadPixels(_area.X, _area.Y, width, height, Gl.Rgba, Gl.UnsignedByte, p);
        var row = new byte[rowBytes];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            pixels.AsSpan(top * rowBytes, rowBytes).CopyTo(row);
            pixels.AsSpan(bottom * rowBytes, rowBytes).CopyTo(pixels.AsSpan(top * rowBytes));
            row.CopyTo(pixels.AsSpan(bottom * rowBytes));
        }
        for (int i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
        return pixels;
    }

    private void Draw(RenderFrame frame)
    {
        ReleaseDrained();
        var stats = new RenderStats();
        ClearWindow();
        if (_area.IsEmpty)
        {
            LastStats = stats;
            return;
        }

        // Passes in order of sort key, ties in the order they were added.
        _passOrder.Clear();
        for (int i = 0; i < frame.Passes.Count; i++)
        {
            int at = _passOrder.Count;
            float key = frame.Passes[i].SortKey;
            while (at > 0 && frame.Passes[_passOrder[at - 1]].SortKey > key)
                at--;
            _passOrder.Insert(at, i);
        }
        int covered = 0;
        if (frame.Cover is { } cover)
            for (int k = 0; k < _passOrder.Count; k++)
                if (ReferenceEquals(frame.Passes[_passOrder[k]], cover))
                    covered = k;
        for (int k = 0; k < _passOrder.Count; k++)
        {
            int index = _passOrder[k];
            if (k < covered)
            {
                SendToCard(frame.Passes[index]);
                continue;
            }
            switch (frame.Passes[index])
            {
                case ScenePass scene:
                    DrawScene(frame, scene, ref stats);
                    break;
                case OverlayPass overlay:
                    DrawOverlay(frame, overlay, ref stats);
                    break;
            }
        }
        Gl.Disable(Gl.ScissorTest);
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
        LastStats = stats;
    }

    /// <summary>The meshes and textures a pass hidden under the frame's cover would draw, copied to the card unseen.</summary>
    private static void SendToCard(RenderPass pass)
    {
        switch (pass)
        {
            case ScenePass scene:
                foreach (var item in scene.Items)
                {
                    if (item.Mesh is null || item.Material is null)
                        continue;
                    GlMesh.Resolve(item.Mesh);
                    if (item.Material.Texture is { } texture)
                        GlTexture.Resolve(texture);
                }
                break;
            case OverlayPass overlay:
                foreach (var batch in overlay.Batches)
                    GlTexture.Resolve(batch.Texture ?? Texture2D.White);
                break;
        }
    }

    private void ClearWindow()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Disable(Gl.ScissorTest);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(1);
        Gl.Viewport(0, 0, _framebufferWidth, _framebufferHeight);
        Gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1f);
        Gl.ClearDepth(1.0);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
    }

    private void ReleaseDrained()
    {
        _released.Clear();
        GpuResource.DrainReleased(_released);
        foreach (var handle in _released)
        {
            if (handle is GlMesh mesh)
                mesh.Delete();
            else if (handle is GlTexture texture)
                texture.Delete();
        }
        _released.Clear();
    }

    /// <summary>The pass's viewport in framebuffer pixels; an empty one stands for the whole game area.</summary>
    private PixelRect ViewportOf(RenderFrame frame, RenderPass pass, out Rect areaViewport)
    {
        areaViewport = pass.Viewport;
        if (areaViewport.Width <= 0f || areaViewport.Height <= 0f)
        {
            int w = frame.Width > 0 ? frame.Width : _area.Width;
            int h = frame.Height > 0 ? frame.Height : _area.Height;
            areaViewport = new Rect(0, 0, w, h);
        }
        return PixelRect.Round(areaViewport).Offset(_area.X, _area.Y);
    }

    private PixelRect ClipOf(PixelRect viewport, Rect? scissor)
    {
        var clip = viewport.Intersect(_area);
        if (scissor is { } s)
            clip = clip.Intersect(PixelRect.Round(s).Offset(_area.X, _area.Y));
        return clip;
    }

    private static void SetScissor(PixelRect r)
    {
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(r.X, r.Y, r.Width, r.Height);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        ReleaseDrained();
        _scene.Program.Dispose();
        _depth.Dispose();
        _sky.Dispose();
        _post.Dispose();
        _overlay.Dispose();
        Gl.DeleteVertexArray(_emptyVao);
        Gl.DeleteVertexArray(_overlayVao);
        Gl.DeleteBuffer(_overlayVertices);
        Gl.DeleteBuffer(_overlayIndices);
        _shadow.Delete();
        _offscreen.Delete();
    }
}
