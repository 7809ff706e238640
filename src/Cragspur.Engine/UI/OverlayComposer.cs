namespace Cragspur.Engine.UI;

/// <summary>
/// Turns a draw list into passes: overlay triangles batched by texture and clip, broken by scene passes wherever
/// 3D renderers sit between graphics, so that painter's order holds. Every pass shares one sort key and relies on
/// the order of adding. Passes are pooled and refilled, so a warm frame allocates nothing.
/// </summary>
internal sealed class OverlayComposer
{
    /// <summary>Above every world camera's key.</summary>
    public const float DefaultSortKey = 10000f;

    /// <summary>Depth range of 3D inside panels, in canvas-space units (pixels) each side of the canvas plane.</summary>
    public const float SceneDepth = 5000f;

    private readonly List<OverlayPass> _overlayPool = new();
    private readonly List<ScenePass> _scenePool = new();
    private int _overlayUsed;
    private int _sceneUsed;

    public CanvasLighting Lighting { get; } = new();

    public void Build(RenderFrame frame, List<CanvasElement> elements, int screenWidth, int screenHeight, float sortKey)
    {
        _overlayUsed = 0;
        _sceneUsed = 0;
        int fw = frame.Width > 0 ? frame.Width : screenWidth;
        int fh = frame.Height > 0 ? frame.Height : screenHeight;
        var toPixels = new Vector2(screenWidth > 0 ? fw / (float)screenWidth : 1f, screenHeight > 0 ? fh / (float)screenHeight : 1f);
        var viewport = new Rect(0, 0, fw, fh);
        RenderPass? open = null;

        for (int i = 0; i < elements.Count; i++)
        {
            var el = elements[i];
            if (el.Alpha <= 0f || (el.HasClip && (el.Clip.Width <= 0f || el.Clip.Height <= 0f)))
                continue;
            Rect? clip = el.HasClip ? Scale(el.Clip, toPixels) : null;
            if (el.Graphic is { } g)
            {
                var mesh = g.GetMesh();
                if (mesh.IndexCount == 0)
                    continue;
                bool covers = clip is null && Covers(g, mesh, el.Alpha, fw, fh, toPixels);
                if (open is not OverlayPass overlay || (covers && overlay.Indices.Count > 0))
                {
                    overlay = NextOverlay(frame, viewport, sortKey);
                    open = overlay;
                }
                if (covers)
                    frame.Cover = overlay;
                Emit(overlay, g, mesh, el.Alpha, clip, toPixels);
            }
            else if (el.Drawable is { } d && d.IsVisibleInCanvas)
            {
                if (open is not ScenePass scene || scene.Scissor != clip)
                {
                    scene = NextScene(frame, viewport, sortKey, clip, fw, fh, toPixels);
                    open = scene;
                }
                d.CollectCanvasItems(scene.Items);
            }
        }
    }

    /// <summary>
    /// Whether the graphic is one opaque picture or flat colour over the whole drawable area, upright: a single quad
    /// whose corners reach the area's corners, drawn at full alpha from an opaque texture.
    /// </summary>
    private static bool Covers(Graphic g, OverlayMeshBuilder mesh, float alpha, int fw, int fh, Vector2 toPixels)
    {
        var verts = mesh.Vertices;
        if (alpha < 1f || verts.Count != 4 || mesh.IndexCount != 6 || mesh.Runs.Count != 1)
            return false;
        var tint = g.ColorInMesh ? g.StateTint : g.Color * g.StateTint;
        if (tint.A < 1f)
            return false;
        var m = g.Transform.LocalToWorld;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            if (verts[i].Color.A < 1f)
                return false;
            var w = Vector3.Transform(new Vector3(verts[i].Position, 0f), m);
            var p = new Vector2(w.X * toPixels.X, w.Y * toPixels.Y);
            corners[i] = p;
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        const float slack = 0.5f;
        if (minX > slack || minY > slack || maxX < fw - slack || maxY < fh - slack)
            return false;
        // Upright: each vertex sits on its own corner of the box (bit 0 the right side, bit 1 the top) ...
        Span<int> corner = stackalloc int[4];
        int seen = 0;
        for (int i = 0; i < 4; i++)
        {
            var p = corners[i];
            bool left = MathF.Abs(p.X - minX) <= slack, right = MathF.Abs(p.X - maxX) <= slack;
            bool bottom = MathF.Abs(p.Y - minY) <= slack, top = MathF.Abs(p.Y - maxY) <= slack;
            if (!(left || right) || !(bottom || top))
                return false;
            corner[i] = (right ? 1 : 0) | (top ? 2 : 0);
            seen |= 1 << corner[i];
        }
        if (seen != 0b1111)
            return false;
        // ... and the two triangles meet along a diagonal, so together they fill it.
        var indices = mesh.Indices;
        int first = 0, second = 0;
        for (int i = 0; i < 3; i++)
        {
            first |= 1 << corner[indices[i]];
            second |= 1 << corner[indices[i + 3]];
        }
        int shared = first & second;
        if (System.Numerics.BitOperations.PopCount((uint)first) != 3 || System.Numerics.BitOperations.PopCount((uint)second) != 3
            || (shared != 0b1001 && shared != 0b0110))
            return false;
        return mesh.Runs[0].Texture.IsOpaque;
    }

    private static Rect Scale(Rect r, Vector2 s) => new(r.X * s.X, r.Y * s.Y, r.Width * s.X, r.Height * s.Y);

    private static void Emit(OverlayPass pass, Graphic g, OverlayMeshBuilder mesh, float alpha, Rect? clip, Vector2 toPixels)
    {
        var m = g.Transform.LocalToWorld;
        var tint = g.ColorInMesh ? g.StateTint : g.Color * g.StateTint;
        tint = tint with { A = tint.A * alpha };
        int baseVertex = pass.Vertices.Count;
        var verts = mesh.Vertices;
        for (int i = 0; i < verts.Count; i++)
        {
            var v = verts[i];
            var w = Vector3.Transform(new Vector3(v.Position, 0f), m);
            pass.Vertices.Add(new OverlayVertex(new Vector2(w.X * toPixels.X, w.Y * toPixels.Y), v.Uv, v.Color * tint));
        }
        var indices = mesh.Indices;
        var runs = mesh.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            int first = pass.Indices.Count;
            for (int i = 0; i < run.IndexCount; i++)
                pass.Indices.Add(indices[run.FirstIndex + i] + baseVertex);
            var batches = pass.Batches;
            if (batches.Count > 0)
            {
                var last = batches[^1];
                if (last.Texture == run.Texture && last.Clip == clip && last.FirstIndex + last.IndexCount == first)
                {
                    last.IndexCount += run.IndexCount;
                    batches[^1] = last;
                    continue;
                }
            }
            batches.Add(new OverlayBatch { Texture = run.Texture, FirstIndex = first, IndexCount = run.IndexCount, Clip = clip });
        }
    }

    private OverlayPass NextOverlay(RenderFrame frame, Rect viewport, float sortKey)
    {
        if (_overlayUsed == _overlayPool.Count)
            _overlayPool.Add(new OverlayPass());
        var pass = _overlayPool[_overlayUsed++];
        pass.Vertices.Clear();
        pass.Indices.Clear();
        pass.Batches.Clear();
        pass.SortKey = sortKey;
        pass.Viewport = viewport;
        pass.Scissor = null;
        frame.Passes.Add(pass);
        return pass;
    }

    /// <summary>
    /// A pass for 3D under a canvas: an orthographic camera with identity rotation looking along +z at the canvas
    /// plane, covering the drawable area, so that world units under the canvas are screen pixels.
    /// </summary>
    private ScenePass NextScene(RenderFrame frame, Rect viewport, float sortKey, Rect? clip, int fw, int fh, Vector2 toPixels)
    {
        if (_sceneUsed == _scenePool.Count)
            _scenePool.Add(new ScenePass());
        var pass = _scenePool[_sceneUsed++];
        pass.Items.Clear();
        pass.SortKey = sortKey;
        pass.Viewport = viewport;
        pass.Scissor = clip;
        float w = fw / toPixels.X, h = fh / toPixels.Y;
        var eye = new Vector3(w * 0.5f, h * 0.5f, -SceneDepth);
        pass.CameraPosition = eye;
        pass.View = Matrix4x4.CreateTranslation(-eye);
        pass.Projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(-w * 0.5f, w * 0.5f, -h * 0.5f, h * 0.5f, 0f, SceneDepth * 2f);
        pass.Orthographic = true;
        pass.Clear = ClearMode.DepthOnly;
        pass.Ambient = Lighting.Ambient;
        pass.Sun = Lighting.Sun;
        pass.Fog = default;
        pass.Post = null;
        pass.RenderScale = 1f;
        pass.ShadowBounds = new Bounds(new Vector3(w * 0.5f, h * 0.5f, 0f), new Vector3(w * 0.5f, h * 0.5f, SceneDepth));
        Lighting.Configure?.Invoke(pass);
        frame.Passes.Add(pass);
        return pass;
    }
}
