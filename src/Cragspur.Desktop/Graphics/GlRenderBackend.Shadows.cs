/*
 * Fits an orthographic view from the sun around the pass's shadow bounds and draws the depth of
 * the casters it can see into the shadow map. The map is bound and cleared only once a first
 * caster is found, so a pass without casters leaves the framebuffer alone and returns false. The
 * matrix and bias handed back are what the scene pass needs to sample the map. The window's
 * framebuffer is bound again afterwards, and the caller sets its own target and viewport.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Graphics;

// The sun's shadow map, drawn before the scene pass that samples it.
public sealed unsafe partial class GlRenderBackend
{
    /// <summary>Renders the sun's depth map over the pass's shadow bounds; false when nothing casts a shadow.</summary>
    private bool DrawShadowMap(ScenePass pass, SunLight sun, out Matrix4x4 lightViewProj, out float bias, ref RenderStats stats)
    {
        lightViewProj = Matrix4x4.Identity;
        bias = 0f;
        // A direction too short to normalise counts as straight down.
        var direction = sun.Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        var box = pass.ShadowBounds;
        float radius = MathF.Max(box.Extents.Length(), 1e-3f);
        // The up vector must not be parallel to the view direction, so a nearly vertical sun uses
        // Z.
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Extents are half sizes, so no corner is farther than radius from the centre. Standing
        // two radii back puts the whole box between one and three radii in front of the light.
        var lightView = Matrix4x4.CreateLookAtLeftHanded(box.Center - direction * (radius * 2f), box.Center, up);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            // The three low bits of corner choose the sides: 5 is binary 101, giving +X, -Y, +Z.
            var c = box.Center + box.Extents * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var p = Vector3.Transform(c, lightView);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Casters between the box and the sun still shade it, so the near plane reaches back to the light's origin.
        var lightProj = Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, 0f, max.Z + 1e-3f);
        // Culling uses the matrix before the depth conversion, as the camera's does.
        var frustum = new Frustum(lightView * lightProj);
        lightViewProj = lightView * lightProj * DepthToGl;

        bool any = false;
        for (int i = 0; i < pass.Items.Count; i++)
        {
            var item = pass.Items[i];
            // Tests the pass's full item list, not the camera's culled one, since something out of
            // view can still throw a shadow into it.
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
                // The cached culling state may be stale from an earlier pass, so the first caster
                // has to set it.
                _cullState = -1;
                _frontFace = -1;
                Gl.Enable(Gl.PolygonOffsetFill);
                // Pushes stored depths away from the light, so lit surfaces do not shade
                // themselves.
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
        // Left on, the offset would shift the scene's own depths as well.
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.CullFace);
        Gl.FrontFace(Gl.Cw);
        Gl.BindVertexArray(0);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        // The wider side of the box divided by the map size is one texel's width in world units:
        // 40 units over 2000 texels is 0.02, which ShadowBiasTexels then multiplies.
        bias = MathF.Max(max.X - min.X, max.Y - min.Y) / _shadow.Size * ShadowBiasTexels;
        return true;
    }
}
