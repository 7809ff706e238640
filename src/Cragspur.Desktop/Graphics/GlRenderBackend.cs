using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Graphics;

/// <summary>
/// Draws engine frames with OpenGL 3.3 into the window's game area. Frame coordinates (viewports, scissors, overlay
/// vertices) are pixels of the game area from its bottom left; the backend adds the letterbox offset and paints the
/// bars. Scene passes get a sky or a clear, a sun with a shadow map, fog, opaque surfaces front to back, then
/// transparent ones back to front; scaled or graded passes go through an offscreen target and a post step.
/// </summary>
public sealed unsafe class GlRenderBackend : IRenderBackend, IDisposable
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

    /// <summary>The game area within the window's framebuffer, in drawable pixels.</summary>
    public PixelRect GameArea => _area;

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
        foreach (int index in _passOrder)
        {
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

    // ---- scene passes ----

    private void DrawScene(RenderFrame frame, ScenePass pass, ref RenderStats stats)
    {
        var viewport = ViewportOf(frame, pass, out _);
        var clip = ClipOf(viewport, pass.Scissor);
        if (clip.IsEmpty || viewport.IsEmpty)
            return;

        var viewProj = pass.View * pass.Projection;
        Matrix4x4.Invert(pass.View, out var inverseView);
        var cameraPosition = inverseView.Translation;
        var forward = Vector3.UnitZ;
        if (Matrix4x4.Invert(viewProj, out var inverseViewProj))
        {
            var near = Vector4.Transform(new Vector4(0, 0, 0, 1), inverseViewProj);
            var far = Vector4.Transform(new Vector4(0, 0, 1, 1), inverseViewProj);
            var dir = new Vector3(far.X, far.Y, far.Z) / far.W - new Vector3(near.X, near.Y, near.Z) / near.W;
            if (dir.LengthSquared() > 1e-12f)
                forward = Vector3.Normalize(dir);
        }
        var glViewProj = viewProj * DepthToGl;
        bool ortho = pass.Orthographic || pass.Projection.M34 == 0f;

        CollectItems(pass, viewProj, cameraPosition, forward);

        bool shadows = false;
        var lightViewProj = Matrix4x4.Identity;
        float shadowBias = 0f;
        if (pass.Sun is { Shadows: true } sunWithShadows && pass.ShadowBounds.Extents.LengthSquared() > 0f)
            shadows = DrawShadowMap(pass, sunWithShadows, out lightViewProj, out shadowBias, ref stats);

        float scale = Math.Clamp(pass.RenderScale, MinimumRenderScale, 1f);
        bool offscreen = scale < 0.999f || pass.Post.HasValue;
        if (offscreen)
        {
            int tw = Math.Max(1, (int)MathF.Round(viewport.Width * scale));
            int th = Math.Max(1, (int)MathF.Round(viewport.Height * scale));
            _offscreen.Ensure(tw, th);
            Gl.BindFramebuffer(Gl.Framebuffer, _offscreen.Framebuffer);
            Gl.Viewport(0, 0, tw, th);
            Gl.Disable(Gl.ScissorTest);
            if (pass.Clear is ClearMode.DepthOnly or ClearMode.Nothing)
            {
                // What lies behind comes along, so grading and scaling apply to the whole picture under the pass.
                Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
                Gl.BlitFramebuffer(viewport.X, viewport.Y, viewport.XMax, viewport.YMax, 0, 0, tw, th, Gl.ColorBufferBit, Gl.Linear);
                Gl.BindFramebuffer(Gl.Framebuffer, _offscreen.Framebuffer);
            }
        }
        else
        {
            Gl.BindFramebuffer(Gl.Framebuffer, 0);
            Gl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            SetScissor(clip);
        }

        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(1);
        switch (pass.Clear)
        {
            case ClearMode.Sky:
                Gl.Clear(Gl.DepthBufferBit);
                DrawSky(pass);
                break;
            case ClearMode.SolidColor:
                Gl.ClearColor(pass.ClearColor.R, pass.ClearColor.G, pass.ClearColor.B, 1f);
                Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
                break;
            case ClearMode.DepthOnly:
                Gl.Clear(Gl.DepthBufferBit);
                break;
            case ClearMode.Nothing:
                if (offscreen)
                    Gl.Clear(Gl.DepthBufferBit);
                break;
        }

        _scene.BeginPass(pass, glViewProj, cameraPosition, forward, ortho, shadows, lightViewProj, shadowBias);
        Gl.ActiveTexture(Gl.Texture0 + SceneProgram.ShadowUnit);
        Gl.BindTexture(Gl.Texture2D, _shadow.Depth);
        _boundMaterial = null;
        _boundFlat = -1;
        _cullState = -1;
        _frontFace = -1;

        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessEqual);
        Gl.Disable(Gl.Blend);
        Gl.DepthMask(1);
        _opaqueOrder.Items = pass.Items;
        _opaque.Sort(_opaqueOrder.Comparison);
        foreach (int i in _opaque)
            DrawMesh(pass.Items[i], _itemMesh[i]!, pass.Fog.Enabled, ref stats);

        if (_transparent.Count > 0)
        {
            _transparentOrder.Items = pass.Items;
            _transparent.Sort(_transparentOrder.Comparison);
            Gl.Enable(Gl.Blend);
            Gl.DepthMask(0);
            bool? additive = null;
            foreach (int i in _transparent)
            {
                var item = pass.Items[i];
                if (additive != item.Material.Additive)
                {
                    additive = item.Material.Additive;
                    if (item.Material.Additive)
                        Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.One, Gl.Zero, Gl.One);
                    else
                        Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
                }
                DrawMesh(item, _itemMesh[i]!, pass.Fog.Enabled, ref stats);
            }
            Gl.DepthMask(1);
            Gl.Disable(Gl.Blend);
        }
        Gl.Disable(Gl.CullFace);
        Gl.FrontFace(Gl.Cw);
        Gl.Disable(Gl.DepthTest);
        Gl.BindVertexArray(0);

        if (offscreen)
            Composite(pass, viewport, clip);
        _opaqueOrder.Items = null;
        _transparentOrder.Items = null;
    }

    /// <summary>Sorts the pass's drawable items into opaque and transparent lists, leaving out what the camera cannot see.</summary>
    private void CollectItems(ScenePass pass, in Matrix4x4 viewProj, Vector3 cameraPosition, Vector3 forward)
    {
        _opaque.Clear();
        _transparent.Clear();
        var items = pass.Items;
        if (_itemDepth.Length < items.Count)
        {
            int size = Math.Max(items.Count, _itemDepth.Length * 2);
            _itemDepth = new float[size];
            _itemMesh = new GlMesh?[size];
        }
        var frustum = new Frustum(viewProj);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            _itemMesh[i] = null;
            if (item.Mesh is null || item.Material is null)
                continue;
            var gl = GlMesh.Resolve(item.Mesh);
            if (gl is null)
                continue;
            var bounds = Renderer.TransformBounds(gl.Bounds, item.World);
            if (!frustum.Intersects(bounds))
                continue;
            _itemMesh[i] = gl;
            _itemDepth[i] = Vector3.Dot(bounds.Center - cameraPosition, forward);
            if (item.Material.Transparent || item.Material.Additive)
                _transparent.Add(i);
            else
                _opaque.Add(i);
        }
    }

    private void DrawMesh(in DrawItem item, GlMesh mesh, bool fog, ref RenderStats stats)
    {
        var material = item.Material;
        if (!ReferenceEquals(material, _boundMaterial))
        {
            _scene.SetMaterial(material, fog);
            var texture = material.Texture ?? Texture2D.White;
            GlTexture.Bind(texture, SceneProgram.TextureUnit);
            _boundMaterial = material;
        }
        int flat = material.Flat || !mesh.HasNormals ? 1 : 0;
        if (flat != _boundFlat)
        {
            Gl.Uniform1i(_scene.Flat, flat);
            _boundFlat = flat;
        }
        var world = item.World;
        SetCulling(material.DoubleSided, world);
        Gl.UniformMatrix(_scene.World, world);
        if (flat == 0)
        {
            Matrix4x4.Invert(world, out var inverse);
            Gl.UniformMatrix(_scene.NormalMatrix, Matrix4x4.Transpose(inverse));
        }
        Gl.BindVertexArray(mesh.Vao);
        Gl.DrawElements(Gl.Triangles, mesh.IndexCount, Gl.UnsignedInt, 0);
        stats.DrawCalls++;
        stats.Triangles += mesh.IndexCount / 3;
    }

    private void SetCulling(bool doubleSided, in Matrix4x4 world)
    {
        int cull = doubleSided ? 0 : 1;
        if (cull != _cullState)
        {
            if (cull == 1)
            {
                Gl.Enable(Gl.CullFace);
                Gl.CullFaceMode(Gl.Back);
            }
            else
            {
                Gl.Disable(Gl.CullFace);
            }
            _cullState = cull;
        }
        // A mirroring world matrix turns clockwise faces anticlockwise on screen.
        int front = world.GetDeterminant() < 0f ? Gl.Ccw : Gl.Cw;
        if (front != _frontFace)
        {
            Gl.FrontFace(front);
            _frontFace = front;
        }
    }

    private void DrawSky(ScenePass pass)
    {
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(0);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        _sky.Use();
        Gl.Uniform3f(_skyTop, pass.SkyTop.R, pass.SkyTop.G, pass.SkyTop.B);
        Gl.Uniform3f(_skyHorizon, pass.SkyHorizon.R, pass.SkyHorizon.G, pass.SkyHorizon.B);
        Gl.BindVertexArray(_emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.DepthMask(1);
    }

    /// <summary>Renders the sun's depth map over the pass's shadow bounds; false when nothing casts a shadow.</summary>
    private bool DrawShadowMap(ScenePass pass, SunLight sun, out Matrix4x4 lightViewProj, out float bias, ref RenderStats stats)
    {
        lightViewProj = Matrix4x4.Identity;
        bias = 0f;
        var direction = sun.Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        var box = pass.ShadowBounds;
        float radius = MathF.Max(box.Extents.Length(), 1e-3f);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var lightView = Matrix4x4.CreateLookAtLeftHanded(box.Center - direction * (radius * 2f), box.Center, up);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var c = box.Center + box.Extents * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var p = Vector3.Transform(c, lightView);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Casters between the box and the sun still shade it, so the near plane reaches back to the light's origin.
        var lightProj = Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, 0f, max.Z + 1e-3f);
        var frustum = new Frustum(lightView * lightProj);
        lightViewProj = lightView * lightProj * DepthToGl;

        bool any = false;
        for (int i = 0; i < pass.Items.Count; i++)
        {
            var item = pass.Items[i];
            if (item.Mesh is null || item.Material is null || !item.Material.CastShadows || item.Material.Transparent
                || item.Material.Additive || item.Material.Unlit)
                continue;
            var gl = GlMesh.Resolve(item.Mesh);
            if (gl is null || !frustum.Intersects(Renderer.TransformBounds(gl.Bounds, item.World)))
                continue;
            if (!any)
            {
                any = true;
                Gl.BindFramebuffer(Gl.Framebuffer, _shadow.Framebuffer);
                Gl.Viewport(0, 0, _shadow.Size, _shadow.Size);
                Gl.Disable(Gl.ScissorTest);
                Gl.Disable(Gl.Blend);
                Gl.Enable(Gl.DepthTest);
                Gl.DepthFunc(Gl.LessEqual);
                Gl.DepthMask(1);
                Gl.Clear(Gl.DepthBufferBit);
                _cullState = -1;
                _frontFace = -1;
                Gl.Enable(Gl.PolygonOffsetFill);
                Gl.PolygonOffset(ShadowSlopeOffset, ShadowConstantOffset);
                _depth.Use();
                Gl.UniformMatrix(_depthLightViewProj, lightViewProj);
            }
            // Faces turned from the sun never show in the map, so closed shapes rasterise half their triangles.
            SetCulling(item.Material.DoubleSided, item.World);
            Gl.UniformMatrix(_depthWorld, item.World);
            Gl.BindVertexArray(gl.Vao);
            Gl.DrawElements(Gl.Triangles, gl.IndexCount, Gl.UnsignedInt, 0);
            stats.DrawCalls++;
            stats.ShadowTriangles += gl.IndexCount / 3;
        }
        if (!any)
            return false;
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.CullFace);
        Gl.FrontFace(Gl.Cw);
        Gl.BindVertexArray(0);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        bias = MathF.Max(max.X - min.X, max.Y - min.Y) / _shadow.Size * ShadowBiasTexels;
        return true;
    }

    /// <summary>Draws the offscreen picture into the pass's viewport, graded and upscaled.</summary>
    private void Composite(ScenePass pass, PixelRect viewport, PixelRect clip)
    {
        var post = pass.Post ?? PostSettings.None;
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        SetScissor(clip);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        _post.Use();
        Gl.Uniform1f(_postSaturation, post.Saturation);
        Gl.Uniform1f(_postBrightness, post.Brightness);
        Gl.Uniform1f(_postContrast, post.Contrast);
        Gl.Uniform3f(_postTint, post.Tint.R, post.Tint.G, post.Tint.B);
        Gl.Uniform1f(_postVignette, post.Vignette);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, _offscreen.Color);
        Gl.BindVertexArray(_emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.BindVertexArray(0);
    }

    // ---- overlay passes ----

    private void DrawOverlay(RenderFrame frame, OverlayPass pass, ref RenderStats stats)
    {
        if (pass.Indices.Count == 0 || pass.Vertices.Count == 0)
            return;
        var viewport = ViewportOf(frame, pass, out var areaViewport);
        var clip = ClipOf(viewport, pass.Scissor);
        if (clip.IsEmpty)
            return;

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(0);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
        _overlay.Use();
        Gl.Uniform4f(_overlayViewport, areaViewport.X, areaViewport.Y, areaViewport.Width, areaViewport.Height);

        Gl.BindVertexArray(_overlayVao);
        var vertices = CollectionsMarshal.AsSpan(pass.Vertices);
        var indices = CollectionsMarshal.AsSpan(pass.Indices);
        Gl.BindBuffer(Gl.ArrayBuffer, _overlayVertices);
        fixed (OverlayVertex* v = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(OverlayVertex), v, Gl.StreamDraw);
        fixed (int* i = indices)
            Gl.BufferData(Gl.ElementArrayBuffer, indices.Length * sizeof(int), i, Gl.StreamDraw);

        Texture2D? bound = null;
        foreach (var batch in pass.Batches)
        {
            int first = Math.Clamp(batch.FirstIndex, 0, indices.Length);
            int count = Math.Min(batch.IndexCount, indices.Length - first);
            count -= count % 3;
            if (count <= 0)
                continue;
            var batchClip = batch.Clip is { } c ? clip.Intersect(PixelRect.Round(c).Offset(_area.X, _area.Y)) : clip;
            if (batchClip.IsEmpty)
                continue;
            SetScissor(batchClip);
            var texture = batch.Texture ?? Texture2D.White;
            if (!ReferenceEquals(texture, bound))
            {
                GlTexture.Bind(texture, 0);
                bound = texture;
            }
            Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, first * sizeof(int));
            stats.DrawCalls++;
            stats.OverlayTriangles += count / 3;
        }
        Gl.BindVertexArray(0);
        Gl.Disable(Gl.Blend);
        Gl.DepthMask(1);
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

    /// <summary>
    /// Orders item indices by measured depth, ties by order added; transparent ones also by material queue. The
    /// comparison delegate is made once, since sorting with a comparer object wraps it in a new one each time.
    /// </summary>
    private sealed class ItemOrder
    {
        private readonly GlRenderBackend _owner;
        private readonly bool _farFirst;
        public List<DrawItem>? Items;

        public ItemOrder(GlRenderBackend owner, bool farFirst)
        {
            _owner = owner;
            _farFirst = farFirst;
            Comparison = Compare;
        }

        public Comparison<int> Comparison { get; }

        public int Compare(int a, int b)
        {
            if (_farFirst && Items is not null)
            {
                int queue = Items[a].Material.Queue.CompareTo(Items[b].Material.Queue);
                if (queue != 0)
                    return queue;
            }
            var depths = _owner._itemDepth;
            int depth = _farFirst ? depths[b].CompareTo(depths[a]) : depths[a].CompareTo(depths[b]);
            return depth != 0 ? depth : a.CompareTo(b);
        }
    }
}
