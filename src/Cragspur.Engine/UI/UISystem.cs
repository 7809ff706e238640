namespace Cragspur.Engine.UI;

/// <summary>
/// Keeps the active canvases, lays them out after late updates every frame, with or without a window, so that game
/// code reads final rectangles, finds the elements under a point, and turns the canvases into overlay passes (and
/// scene passes for 3D inside panels) when a frame is drawn.
/// </summary>
public sealed class UISystem : RuntimeSystem, IRenderContributor
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<ILayoutController> _controllers = new();
    private readonly CanvasElements _elements = new();
    private readonly OverlayComposer _composer = new();

    /// <summary>The sort key of every pass the UI adds: over the world's cameras.</summary>
    public float OverlaySortKey { get; set; } = OverlayComposer.DefaultSortKey;

    /// <summary>Light for 3D inside panels: ambient, sun, and a hook that may copy the world's light into each scene pass.</summary>
    public CanvasLighting Lighting => _composer.Lighting;

    /// <summary>After the game's own layout-affecting systems.</summary>
    public override int Order => 100;

    /// <summary>The active canvases, in the order they became active.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (_canvases.Count == 0 && !_hooked)
        {
            // The first canvas brings the event system and the drawing hook to life.
            _hooked = true;
            Runtime.GetSystem<EventSystem>();
            Runtime.GetSystem<GraphicsSystem>().AddContributor(this);
        }
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    private bool _hooked;

    /// <summary>Draws over every camera of the world.</summary>
    public int ContributionOrder => 1000;

    public void Contribute(RenderFrame frame, IReadOnlyList<RenderView> views) => BuildPasses(frame);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Lays out every active root canvas.</summary>
    public void LayoutAll()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas)
                LayoutCanvas(c);
        }
    }

    /// <summary>Lays out one canvas's tree: measure deepest first, then place from the top.</summary>
    public void LayoutCanvas(Canvas canvas)
    {
        var root = canvas.RectTransform;
        Measure(root.Transform);
        Place(root.Transform);
    }

    /// <summary>
    /// Every graphic under a screen point that takes hits, top-most first: higher canvases before lower, later
    /// siblings and children before earlier ones and parents. Transparent graphics count; graphics under a canvas
    /// group that does not block rays, or outside their masks, do not.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        _elements.Collect(_canvases);
        var list = _elements.Elements;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var el = list[i];
            var g = el.Graphic;
            if (g is null || !g.RaycastTarget || !el.BlocksRaycasts)
                continue;
            if (el.HasClip && !el.Clip.Contains(screenPoint))
                continue;
            if (!g.RectTransform.ScreenPointToLocalPoint(screenPoint, out var local) || !g.IsRaycastLocationValid(local))
                continue;
            results.Add(new RaycastResult(g.Entity, g, el.Canvas, results.Count, screenPoint));
        }
    }

    /// <summary>Adds the UI's passes to a frame, canvases in sort order, converting screen points to the frame's pixels.</summary>
    public void BuildPasses(RenderFrame frame)
    {
        _elements.Collect(_canvases);
        var screen = Runtime.Screen;
        _composer.Build(frame, _elements.Elements, screen.Width, screen.Height, OverlaySortKey);
    }

    protected internal override void OnAfterLateFrame() => LayoutAll();

    protected internal override void OnSceneUnloaded(Scene scene) => _canvases.RemoveAll(c => c == null);

    private void Measure(Transform t)
    {
        if (!t.Entity.ActiveInHierarchy)
            return;
        for (int i = 0; i < t.ChildCount; i++)
            Measure(t.GetChild(i));
        CollectControllers(t.Entity);
        // Fitters size from what the layouts beside them measured, so they go last.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _controllers.Count; i++)
            {
                if ((_controllers[i] is ContentSizeFitter) != (pass == 1))
                    continue;
                try
                {
                    _controllers[i].CalculateLayoutInput();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"layout of {t.Entity}");
                }
            }
        }
        _controllers.Clear();
    }

    private void Place(Transform t)
    {
        if (!t.Entity.ActiveInHierarchy)
            return;
        var rt = t.Entity.GetComponent<RectTransform>();
        if (rt != null)
            rt.ApplyLayout();
        CollectControllers(t.Entity);
        for (int i = 0; i < _controllers.Count; i++)
        {
            try
            {
                _controllers[i].SetLayout();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"layout of {t.Entity}");
            }
        }
        _controllers.Clear();
        if (rt != null)
            rt.ApplyLayout();
        for (int i = 0; i < t.ChildCount; i++)
            Place(t.GetChild(i));
    }

    private void CollectControllers(Entity e)
    {
        var list = e.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ILayoutController lc && list[i].IsActiveAndEnabled)
                _controllers.Add(lc);
    }
}
