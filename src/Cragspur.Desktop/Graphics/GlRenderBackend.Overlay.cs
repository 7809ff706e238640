/*
 * Draws one overlay pass straight into the window's framebuffer, over what is already there. The
 * pass's vertices and indices are uploaded once, then each batch draws its own slice of the index
 * buffer with its own scissor rectangle and texture. Depth testing and culling are off, so batches
 * cover each other in list order. Blending and depth writes are put back at the end.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Graphics;

// Overlay passes: the UI's batched triangles, each batch under its own clip and texture.
public sealed unsafe partial class GlRenderBackend
{
    private void DrawOverlay(RenderFrame frame, OverlayPass pass, ref RenderStats stats)
    {
        if (pass.Indices.Count == 0 || pass.Vertices.Count == 0)
            return;
        var viewport = ViewportOf(frame, pass, out var areaViewport);
        var clip = ClipOf(viewport, pass.Scissor);
        if (clip.IsEmpty)
            return;

        // Set up from scratch, since a scene pass may have left other state behind.
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(0);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
        _overlay.Use();
        Gl.Uniform4f(_overlayViewport, areaViewport.X, areaViewport.Y, areaViewport.Width, areaViewport.Height);

        // The element buffer binding belongs to the vertex array, so this must be bound before the
        // index upload below, which names no buffer itself.
        Gl.BindVertexArray(_overlayVao);
        var vertices = CollectionsMarshal.AsSpan(pass.Vertices);
        var indices = CollectionsMarshal.AsSpan(pass.Indices);
        Gl.BindBuffer(Gl.ArrayBuffer, _overlayVertices);
        fixed (OverlayVertex* v = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(OverlayVertex), v, Gl.StreamDraw);
        fixed (int* i = indices)
            Gl.BufferData(Gl.ElementArrayBuffer, indices.Length * sizeof(int), i, Gl.StreamDraw);

        // Remembers the last texture so that neighbouring batches sharing one skip the bind.
        Texture2D? bound = null;
        foreach (var batch in pass.Batches)
        {
            // Keeps the slice inside the uploaded indices and to whole triangles. With 10 indices,
            // a batch starting at 6 and asking for 9 gets 4, trimmed to 3.
            int first = Math.Clamp(batch.FirstIndex, 0, indices.Length);
            int count = Math.Min(batch.IndexCount, indices.Length - first);
            count -= count % 3;
            if (count <= 0)
                continue;
            // A batch's clip is shifted by the area's origin before it meets the pass's clip; a
            // batch without one uses the pass's clip whole.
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
            // The last argument is a byte offset: first index 6 starts at byte 24.
            Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, first * sizeof(int));
            stats.DrawCalls++;
            stats.OverlayTriangles += count / 3;
        }
        Gl.BindVertexArray(0);
        Gl.Disable(Gl.Blend);
        Gl.DepthMask(1);
    }
}
