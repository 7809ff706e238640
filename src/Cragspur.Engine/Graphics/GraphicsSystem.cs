namespace Cragspur.Engine.Graphics;

/// <summary>
/// The engine side of drawing. After every frame's late updates it culls the renderers against the cameras, so that
/// <see cref="Renderer.IsVisible"/> holds with or without a window. In the draw stage it builds a
/// <see cref="RenderFrame"/> (one scene pass a camera, by depth), lets the contributors add to it, and hands it to the
/// <see cref="Backend"/>, or the runtime's <see cref="RuntimeOptions.RenderBackend"/>; without one nothing is drawn.
/// </summary>
public sealed class GraphicsSystem : RuntimeSystem
{
    /// <summary>Runs after layout and the other late work, so it sees every final pose.</summary>
    public const int SystemOrder = 1000;

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawItem> ItemOrder = CompareItems;

    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Sun> _suns = new();
    private readonly List<PostVolume> _volumes = new();
    private readonly List<PostVolume> _volumesByPriority = new();
    private readonly List<IRenderContributor> _contributors = new();
    private readonly List<RenderView> _views = new();
    private readonly List<RenderView> _viewPool = new();
    private readonly List<ScenePass> _passPool = new();
    private readonly List<Camera> _mainCandidates = new();
    private readonly List<Transform> _pathA = new();
    private readonly List<Transform> _pathB = new();
    private int _passesRented;

    public override int Order => SystemOrder;

    /// <summary>What draws the frames; null draws nothing.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>The frame built last.</summary>
    public RenderFrame Frame { get; } = new();

    public RenderSettingsState Environment { get; } = new();

    public GraphicsSettingsState Settings { get; } = new();

    /// <summary>Enabled cameras on active entities, in the order they came on.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Running renderers, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>The views of the last culling, by camera depth.</summary>
    public IReadOnlyList<RenderView> Views => _views;

    /// <summary>The sun that most recently came on; null when none runs.</summary>
    public Sun? MainSun => _suns.Count > 0 ? _suns[^1] : null;

    // ---- registration ----

    internal void Add(Renderer r)
    {
        if (r.SystemIndex >= 0)
            return;
        r.SystemIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.SystemIndex;
        if (i < 0)
            return;
        var last = _renderers[^1];
        _renderers[i] = last;
        last.SystemIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.SystemIndex = -1;
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c))
            _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(Sun s)
    {
        _suns.Remove(s);
        _suns.Add(s);
    }

    internal void Remove(Sun s) => _suns.Remove(s);

    internal void Add(PostVolume v)
    {
        if (!_volumes.Contains(v))
            _volumes.Add(v);
    }

    internal void Remove(PostVolume v) => _volumes.Remove(v);

    /// <summary>Adds a system that contributes passes or items to every frame.</summary>
    public void AddContributor(IRenderContributor contributor)
    {
        if (_contributors.Contains(contributor))
            return;
        int i = _contributors.FindIndex(c => c.ContributionOrder > contributor.ContributionOrder);
        _contributors.Insert(i < 0 ? _contributors.Count : i, contributor);
    }

    // ---- stages ----

    protected internal override void OnAfterLateFrame() => Cull();

    protected internal override void OnDraw()
    {
        BuildFrame();
        (Backend ?? Runtime.Options.RenderBackend)?.Render(Frame);
    }

    // ---- culling ----

    /// <summary>Works out every camera's view and which renderers each sees; sets <see cref="Renderer.IsVisible"/>.</summary>
    public void Cull()
    {
        foreach (var v in _views)
            v.Visible.Clear();
        _views.Clear();
        foreach (var camera in _cameras)
        {
            if (!camera.IsActiveAndEnabled || IsDrawnByCanvas(camera.Entity))
                continue;
            var rect = camera.PixelRect;
            if (rect.Width <= 0f || rect.Height <= 0f)
                continue;
            var view = _views.Count < _viewPool.Count ? _viewPool[_views.Count] : NewView();
            SetUpView(view, camera);
            InsertByDepth(view);
        }
        foreach (var r in _renderers)
        {
            if (IsDrawnByCanvas(r.Entity))
            {
                r.IsVisible = true;
                continue;
            }
            bool seen = false;
            if (SafeBounds(r, out var bounds))
            {
                r.CulledBounds = bounds;
                int layer = r.Entity.Layer;
                foreach (var view in _views)
                {
                    if (!view.Sees(bounds, layer))
                        continue;
                    view.Visible.Add(r);
                    seen = true;
                }
            }
            r.IsVisible = seen;
        }
    }

    private RenderView NewView()
    {
        var v = new RenderView();
        _viewPool.Add(v);
        return v;
    }

    private static void SetUpView(RenderView view, Camera camera)
    {
        view.Camera = camera;
        view.Position = camera.Transform.Position;
        view.Forward = camera.Transform.Forward.SafeNormalize();
        view.Orthographic = camera.Orthographic;
        view.View = camera.WorldToCameraMatrix;
        view.Projection = camera.ProjectionMatrix;
        view.Frustum = new Frustum(view.View * view.Projection);
        view.CullingMask = camera.CullingMask;
        view.Pass = null;
    }

    // Stable: cameras of equal depth keep the order they came on in.
    private void InsertByDepth(RenderView view)
    {
        int i = _views.Count;
        while (i > 0 && _views[i - 1].Camera.Depth > view.Camera.Depth)
            i--;
        _views.Insert(i, view);
    }

    private static bool SafeBounds(Renderer r, out Bounds bounds)
    {
        try
        {
            return r.TryGetWorldBounds(out bounds);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"bounds of {r}");
            bounds = default;
            return false;
        }
    }

    /// <summary>True when the entity or an ancestor carries a component that has the UI draw its subtree.</summary>
    public static bool IsDrawnByCanvas(Entity entity)
    {
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            var components = t.Entity.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IDrawnByCanvas && !components[i].IsDestroyed)
                    return true;
        }
        return false;
    }

    // ---- the frame ----

    /// <summary>Culls and builds <see cref="Frame"/> without drawing it; the draw stage calls it before the backend.</summary>
    public RenderFrame BuildFrame()
    {
        Cull();
        Frame.Clear();
        Frame.Width = Runtime.Screen.Width;
        Frame.Height = Runtime.Screen.Height;
        _passesRented = 0;
        foreach (var view in _views)
        {
            var pass = RentPass();
            FillPass(pass, view, view.Camera.PixelRect);
            view.Pass = pass;
            Frame.Passes.Add(pass);
        }
        foreach (var c in _contributors)
        {
            try
            {
                c.Contribute(Frame, _views);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"render contribution of {c.GetType().Name}");
            }
        }
        foreach (var view in _views)
        {
            if (view.Pass is { } pass)
                pass.Items.Sort(ItemOrder);
            view.Pass = null;
        }
        SortPasses(Frame.Passes);
        return Frame;
    }

    /// <summary>
    /// What one camera sees of the scene, drawn alone (no other camera, no UI) over the game area and read back as RGBA
    /// rows from the top; null without a backend that draws off the screen or when the camera is not drawing.
    /// </summary>
    public byte[]? CaptureCamera(Camera camera, out int width, out int height)
    {
        width = height = 0;
        var backend = Backend ?? Runtime.Options.RenderBackend;
        if (backend is null)
            return null;
        Cull();
        var view = _views.Find(v => v.Camera == camera);
        bool ownView = view is null;
        if (ownView)
        {
            // A camera that is switched off while another shows the scene (a cut-in, say) can still be asked for its
            // view: it is culled on its own for this one picture.
            if (camera.IsDestroyed || !camera.Entity.ActiveInHierarchy || IsDrawnByCanvas(camera.Entity))
                return null;
            view = CullAlone(camera);
        }
        var rect = camera.PixelRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return null;
        var frame = new RenderFrame { Width = Runtime.Screen.Width, Height = Runtime.Screen.Height };
        var pass = new ScenePass();
        FillPass(pass, view!, rect);
        pass.Items.Sort(ItemOrder);
        frame.Passes.Add(pass);
        if (ownView)
            view!.Visible.Clear();
        return backend.CaptureFrame(frame, out width, out height);
    }

    private readonly RenderView _captureView = new();

    // The view of one camera that takes no part in the frame, with the renderers it sees.
    private RenderView CullAlone(Camera camera)
    {
        SetUpView(_captureView, camera);
        _captureView.Visible.Clear();
        foreach (var r in _renderers)
        {
            if (IsDrawnByCanvas(r.Entity) || !SafeBounds(r, out var bounds))
                continue;
            if (_captureView.Sees(bounds, r.Entity.Layer))
                _captureView.Visible.Add(r);
        }
        return _captureView;
    }

    private ScenePass RentPass()
    {
        if (_passesRented == _passPool.Count)
            _passPool.Add(new ScenePass());
        var pass = _passPool[_passesRented++];
        pass.Items.Clear();
        return pass;
    }

    private void FillPass(ScenePass pass, RenderView view, Rect viewport)
    {
        var camera = view.Camera;
        var env = Environment;
        var sun = MainSun;
        var light = sun is null ? (SunLight?)null : sun.ToLight(Settings.Shadows);
        bool shadows = light is { Shadows: true };

        pass.SortKey = camera.Depth;
        pass.Viewport = viewport;
        pass.Scissor = null;
        pass.View = view.View;
        pass.Projection = view.Projection;
        pass.CameraPosition = view.Position;
        pass.Orthographic = view.Orthographic;
        pass.Clear = camera.ClearMode;
        pass.ClearColor = camera.BackgroundColor;
        pass.SkyTop = env.SkyTop;
        pass.SkyHorizon = env.SkyHorizon;
        pass.Ambient = env.Ambient;
        pass.Sun = light;
        pass.Fog = env.Fog;
        pass.RenderScale = Settings.RenderScale;
        pass.Post = camera.PostProcessing ? EvaluatePost(view.Position, camera.PostVolumeMask) : null;
        pass.Items.Clear();

        var items = pass.Items;
        bool anyCaster = false;
        Bounds shadowBounds = default;
        foreach (var r in view.Visible)
        {
            int start = items.Count;
            try
            {
                r.CollectDrawItems(view, items);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"drawing {r}");
                items.RemoveRange(start, items.Count - start);
                continue;
            }
            float depth = view.DepthOf(r.CulledBounds.Center);
            bool casts = false;
            for (int i = start; i < items.Count; i++)
            {
                var item = items[i];
                item.Depth = depth;
                item.CastShadows &= shadows;
                casts |= item.CastShadows;
                items[i] = item;
            }
            if (!casts)
                continue;
            shadowBounds = anyCaster ? shadowBounds.Encapsulate(r.CulledBounds) : r.CulledBounds;
            anyCaster = true;
        }
        pass.ShadowBounds = shadowBounds;
    }

    private static void SortPasses(List<RenderPass> passes)
    {
        for (int i = 1; i < passes.Count; i++)
        {
            var p = passes[i];
            int j = i - 1;
            while (j >= 0 && passes[j].SortKey > p.SortKey)
            {
                passes[j + 1] = passes[j];
                j--;
            }
            passes[j + 1] = p;
        }
    }

    // ---- post ----

    /// <summary>
    /// The grading for a camera at <paramref name="position"/>: the volumes on <paramref name="mask"/> blended from
    /// the lowest priority up; null when none applies or post-processing is off.
    /// </summary>
    public PostSettings? EvaluatePost(Vector3 position, LayerMask mask)
    {
        if (!Settings.PostProcessing)
            return null;
        _volumesByPriority.Clear();
        foreach (var v in _volumes)
        {
            int i = _volumesByPriority.Count;
            while (i > 0 && _volumesByPriority[i - 1].Priority > v.Priority)
                i--;
            _volumesByPriority.Insert(i, v);
        }
        var s = PostSettings.None;
        bool any = false;
        foreach (var v in _volumesByPriority)
        {
            var p = v.Profile;
            if (p is null || !v.IsActiveAndEnabled || !mask.Contains(v.Entity.Layer))
                continue;
            float t = v.InfluenceAt(position);
            if (t <= 0f)
                continue;
            if (p.ColorGrading)
            {
                s = s with
                {
                    Saturation = MathUtil.Lerp(s.Saturation, p.Saturation, t),
                    Brightness = MathUtil.Lerp(s.Brightness, p.Brightness, t),
                    Contrast = MathUtil.Lerp(s.Contrast, p.Contrast, t),
                    Tint = Color.Lerp(s.Tint, p.Tint, t),
                };
                any = true;
            }
            if (p.Vignette)
            {
                s = s with { Vignette = MathUtil.Lerp(s.Vignette, p.VignetteIntensity, t) };
                any = true;
            }
        }
        _volumesByPriority.Clear();
        return any ? s : null;
    }

    // ---- the main camera ----

    internal Camera? FindMainCamera()
    {
        _mainCandidates.Clear();
        foreach (var c in _cameras)
            if (c.IsActiveAndEnabled && c.Entity.Tag == Tags.MainCamera)
                _mainCandidates.Add(c);
        if (_mainCandidates.Count == 0)
            return null;
        var best = _mainCandidates[0];
        for (int i = 1; i < _mainCandidates.Count; i++)
            if (ComesBefore(_mainCandidates[i].Entity, best.Entity))
                best = _mainCandidates[i];
        _mainCandidates.Clear();
        return best;
    }

    /// <summary>Hierarchy order: scenes in load order with the persistent one last, then roots, then children, parents first.</summary>
    private bool ComesBefore(Entity a, Entity b)
    {
        int sa = SceneOrder(a), sb = SceneOrder(b);
        if (sa != sb)
            return sa < sb;
        PathOf(a, _pathA);
        PathOf(b, _pathB);
        int n = Math.Min(_pathA.Count, _pathB.Count);
        for (int i = 0; i < n; i++)
        {
            if (_pathA[i] == _pathB[i])
                continue;
            int ia = i == 0 ? _pathA[0].Entity.RootIndex : _pathA[i].SiblingIndex;
            int ib = i == 0 ? _pathB[0].Entity.RootIndex : _pathB[i].SiblingIndex;
            return ia < ib;
        }
        return _pathA.Count < _pathB.Count;
    }

    private int SceneOrder(Entity e)
    {
        var scene = e.Scene;
        var loaded = Runtime.Scenes.Loaded;
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i] == scene)
                return i;
        return loaded.Count;
    }

    private static void PathOf(Entity e, List<Transform> path)
    {
        path.Clear();
        for (var t = e.Transform; t is not null; t = t.Parent)
            path.Add(t);
        path.Reverse();
    }

    /// <summary>Opaque near to far (grouped by material at equal depth), then blended by queue and far to near.</summary>
    private static int CompareItems(DrawItem a, DrawItem b)
    {
        bool ba = a.Material.Transparent || a.Material.Additive;
        bool bb = b.Material.Transparent || b.Material.Additive;
        if (ba != bb)
            return ba ? 1 : -1;
        if (!ba)
        {
            int byDepth = a.Depth.CompareTo(b.Depth);
            return byDepth != 0
                ? byDepth
                : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(a.Material)
                    .CompareTo(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(b.Material));
        }
        int byQueue = a.Material.Queue.CompareTo(b.Material.Queue);
        return byQueue != 0 ? byQueue : b.Depth.CompareTo(a.Depth);
    }
}
