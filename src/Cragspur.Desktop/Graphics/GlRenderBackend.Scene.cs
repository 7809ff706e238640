/*
 * Draws one scene pass. DrawScene derives the camera's position and direction, has CollectItems
 * cull and split the items, renders the shadow map when wanted, and only then binds the colour
 * target, because the shadow pass switches framebuffers. Opaque items follow the clear or sky,
 * then transparent ones, and a reduced scale or post settings route it all through an offscreen
 * target that Composite draws into the window. _itemMesh and _itemDepth are indexed by position in
 * pass.Items and hold good for the current pass alone. The _bound and state fields mirror what was
 * last sent to OpenGL, so they must be reset whenever other code may have changed it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Graphics;

// Scene passes: the sky, opaque surfaces front to back, transparent ones back to front, and the graded composite.
public sealed unsafe partial class GlRenderBackend
{
    private void DrawScene(RenderFrame frame, ScenePass pass, ref RenderStats stats)
    {
        var viewport = ViewportOf(frame, pass, out _);
        var clip = ClipOf(viewport, pass.Scissor);
        if (clip.IsEmpty || viewport.IsEmpty)
            return;

        // Vectors are rows here, so the view comes first in the product.
        var viewProj = pass.View * pass.Projection;
        Matrix4x4.Invert(pass.View, out var inverseView);
        var cameraPosition = inverseView.Translation;
        var forward = Vector3.UnitZ;
        if (Matrix4x4.Invert(viewProj, out var inverseViewProj))
        {
            // Unprojects the centre of the near plane (depth 0) and of the far plane (depth 1);
            // the line between them is the viewing direction. Dividing by W makes this work for
            // perspective and orthographic projections alike. If the matrix cannot be inverted or
            // the points coincide, forward stays +Z.
            var near = Vector4.Transform(new Vector4(0, 0, 0, 1), inverseViewProj);
            var far = Vector4.Transform(new Vector4(0, 0, 1, 1), inverseViewProj);
            var dir = new Vector3(far.X, far.Y, far.Z) / far.W - new Vector3(near.X, near.Y, near.Z) / near.W;
            if (dir.LengthSquared() > 1e-12f)
                forward = Vector3.Normalize(dir);
        }
        // Only what goes to OpenGL gets the depth conversion; culling keeps viewProj with its 0 to
        // 1 depth.
        var glViewProj = viewProj * DepthToGl;
        // M34 feeds view depth into W, so zero there means no perspective divide, even if the pass
        // does not declare itself orthographic.
        bool ortho = pass.Orthographic || pass.Projection.M34 == 0f;

        // Fills the lists and per-item arrays that both draw loops below read.
        CollectItems(pass, viewProj, cameraPosition, forward);

        bool shadows = false;
        var lightViewProj = Matrix4x4.Identity;
        float shadowBias = 0f;
        if (pass.Sun is { Shadows: true } sunWithShadows && pass.ShadowBounds.Extents.LengthSquared() > 0f)
            shadows = DrawShadowMap(pass, sunWithShadows, out lightViewProj, out shadowBias, ref stats);

        float scale = Math.Clamp(pass.RenderScale, MinimumRenderScale, 1f);
        // Full scale without post settings draws directly to the window. At scale 0.5 an 800 by
        // 600 viewport is drawn at 400 by 300, and with post settings at full scale it keeps its
        // size but still goes offscreen.
        bool offscreen = scale < 0.999f || pass.Post.HasValue;
        if (offscreen)
        {
            int tw = Math.Max(1, (int)MathF.Round(viewport.Width * scale));
            int th = Math.Max(1, (int)MathF.Round(viewport.Height * scale));
            _offscreen.Ensure(tw, th);
            Gl.BindFramebuffer(Gl.Framebuffer, _offscreen.Framebuffer);
            Gl.Viewport(0, 0, tw, th);
            // The scissor would also cut the blit and the clears, and the clip is in window
            // coordinates; Composite applies it later.
            Gl.Disable(Gl.ScissorTest);
            if (pass.Clear is ClearMode.DepthOnly or ClearMode.Nothing)
            {
                // What lies behind comes along, so grading and scaling apply to the whole picture under the pass.
                Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
                // Copies colour alone; the offscreen depth is cleared below. Only the read binding
                // was moved to the window, so the draw target is still the offscreen one.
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

        // Clears obey the write masks, so these must be open before the switch.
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
                // Drawn directly, the pass keeps the window's depth and is hidden by earlier
                // geometry. The offscreen depth is left over from other use, so it has to go.
                if (offscreen)
                    Gl.Clear(Gl.DepthBufferBit);
                break;
        }

        _scene.BeginPass(pass, glViewProj, cameraPosition, forward, ortho, shadows, lightViewProj, shadowBias);
        Gl.ActiveTexture(Gl.Texture0 + SceneProgram.ShadowUnit);
        Gl.BindTexture(Gl.Texture2D, _shadow.Depth);
        // Null and -1 match no real value, so the first item sends its full state whatever earlier
        // passes left bound.
        _boundMaterial = null;
        _boundFlat = -1;
        _cullState = -1;
        _frontFace = -1;

        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessEqual);
        Gl.Disable(Gl.Blend);
        Gl.DepthMask(1);
        _opaqueOrder.Items = pass.Items;
        // Near surfaces first lets the depth test reject hidden pixels before they are shaded.
        _opaque.Sort(_opaqueOrder.Comparison);
        foreach (int i in _opaque)
            DrawMesh(pass.Items[i], _itemMesh[i]!, pass.Fog.Enabled, ref stats);

        if (_transparent.Count > 0)
        {
            _transparentOrder.Items = pass.Items;
            _transparent.Sort(_transparentOrder.Comparison);
            Gl.Enable(Gl.Blend);
            // Transparent surfaces are still hidden by opaque ones, but write no depth, so they do
            // not cut out others drawn after them.
            Gl.DepthMask(0);
            // Starts as neither true nor false, so the first item always sets the blend function.
            bool? additive = null;
            foreach (int i in _transparent)
            {
                var item = pass.Items[i];
                if (additive != item.Material.Additive)
                {
                    additive = item.Material.Additive;
                    // Adds the source, weighted by its alpha, onto the colour below and leaves the
                    // target's alpha as it was.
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
        // Puts back the state that other passes expect, including clockwise front faces after a
        // possible mirrored item.
        Gl.Disable(Gl.CullFace);
        Gl.FrontFace(Gl.Cw);
        Gl.Disable(Gl.DepthTest);
        Gl.BindVertexArray(0);

        if (offscreen)
            Composite(pass, viewport, clip);
        // Lets go of the pass's item list, so the long-lived comparers do not keep it in memory.
        _opaqueOrder.Items = null;
        _transparentOrder.Items = null;
    }

    /// <summary>Sorts the pass's drawable items into opaque and transparent lists, leaving out what the camera cannot see.</summary>
    private void CollectItems(ScenePass pass, in Matrix4x4 viewProj, Vector3 cameraPosition, Vector3 forward)
    {
        _opaque.Clear();
        _transparent.Clear();
        var items = pass.Items;
        // Grows at least twofold and never shrinks, so steady scenes allocate nothing. Old
        // contents can be dropped, as each pass refills the entries it uses.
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
            // Clears the mesh an earlier pass may have left at this index.
            _itemMesh[i] = null;
            if (item.Mesh is null || item.Material is null)
                continue;
            // Comes before the visibility test because the bounds are those recorded at upload, so
            // even an item out of view has its mesh uploaded.
            var gl = GlMesh.Resolve(item.Mesh);
            if (gl is null)
                continue;
            var bounds = Renderer.TransformBounds(gl.Bounds, item.World);
            if (!frustum.Intersects(bounds))
                continue;
            _itemMesh[i] = gl;
            // Signed distance of the bounds' centre along the view direction, not the
            // straight-line distance to the camera.
            _itemDepth[i] = Vector3.Dot(bounds.Center - cameraPosition, forward);
            // Additive materials blend too, so they belong here even when not marked transparent.
            if (item.Material.Transparent || item.Material.Additive)
                _transparent.Add(i);
            else
                _opaque.Add(i);
        }
    }

    /// <summary>
    /// Draws one item, sending only the material, shading and culling state that differs from the
    /// previous one. The scene program must be in use, since the uniforms go to the current
    /// program.
    /// </summary>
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
        // Without normals the buffer holds zero vectors, which cannot be lit smoothly, so such a
        // mesh is forced flat.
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
            // Normals need the inverse transpose to stay perpendicular under uneven scaling: a
            // world scale of (2, 1, 1) multiplies their X by 0.5. Flat shading skips this work.
            Matrix4x4.Invert(world, out var inverse);
            Gl.UniformMatrix(_scene.NormalMatrix, Matrix4x4.Transpose(inverse));
        }
        Gl.BindVertexArray(mesh.Vao);
        Gl.DrawElements(Gl.Triangles, mesh.IndexCount, Gl.UnsignedInt, 0);
        stats.DrawCalls++;
        stats.Triangles += mesh.IndexCount / 3;
    }

    /// <summary>
    /// Shared by the scene and shadow passes through the same cached state, so each resets
    /// _cullState and _frontFace to -1 before its first call.
    /// </summary>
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
        // A scale of (-1, 1, 1) has determinant -1 and picks anticlockwise; mirroring on two axes
        // gives +1 and stays clockwise.
        if (front != _frontFace)
        {
            Gl.FrontFace(front);
            _frontFace = front;
        }
    }

    /// <summary>
    /// Paints the background without touching depth, so everything drawn later lies in front of it.
    /// Depth writes are on again afterwards, but the depth test stays off until DrawScene enables
    /// it.
    /// </summary>
    private void DrawSky(ScenePass pass)
    {
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(0);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        _sky.Use();
        Gl.Uniform3f(_skyTop, pass.SkyTop.R, pass.SkyTop.G, pass.SkyTop.B);
        Gl.Uniform3f(_skyHorizon, pass.SkyHorizon.R, pass.SkyHorizon.G, pass.SkyHorizon.B);
        // The three vertices come from no buffer, yet a core profile still needs a vertex array
        // bound to draw.
        Gl.BindVertexArray(_emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.DepthMask(1);
    }

    /// <summary>Draws the offscreen picture into the pass's viewport, graded and upscaled.</summary>
    private void Composite(ScenePass pass, PixelRect viewport, PixelRect clip)
    {
        // A pass that is here only for its reduced scale has no post settings and uses the None
        // set.
        var post = pass.Post ?? PostSettings.None;
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        // The picture is stretched over the full viewport and the scissor trims it, so a partial
        // clip does not squeeze it.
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

    /// <summary>
    /// Orders item indices by measured depth, ties by order added; transparent ones also by material queue. The
    /// comparison delegate is made once, since sorting with a comparer object wraps it in a new one each time.
    /// </summary>
    private sealed class ItemOrder
    {
        private readonly GlRenderBackend _owner;
        private readonly bool _farFirst;
        /// <summary>
        /// Must be the list whose indices are being sorted; DrawScene sets it just before each
        /// sort.
        /// </summary>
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
            // The queue outranks depth: a lower queue is drawn first even when it is nearer.
            if (_farFirst && Items is not null)
            {
                int queue = Items[a].Material.Queue.CompareTo(Items[b].Material.Queue);
                if (queue != 0)
                    return queue;
            }
            var depths = _owner._itemDepth;
            // With depths 5 for a and 2 for b, far-first gives a negative result and puts a first;
            // near-first gives a positive one and puts b first.
            int depth = _farFirst ? depths[b].CompareTo(depths[a]) : depths[a].CompareTo(depths[b]);
            // List sorting is not stable, so the index settles equal depths; otherwise overlapping
            // surfaces could swap order between frames.
            return depth != 0 ? depth : a.CompareTo(b);
        }
    }
}
