namespace Cragspur.Engine.UI;

/// <summary>
/// Keeps the active canvases and lays them out after late updates every frame, with or without a window, so game
/// code reads final rectangles.
/// </summary>
public sealed class UISystem : RuntimeSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<ILayoutController> _controllers = new();

    /// <summary>After the game's own layout-affecting systems.</summary>
    public override int Order => 100;

    /// <summary>The active canvases, in the order they became active.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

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

    protected internal override void OnAfterLateFrame() => LayoutAll();

    protected internal override void OnSceneUnloaded(Scene scene) => _canvases.RemoveAll(c => c == null);

    private void Measure(Transform t)
    {
        if (!t.Entity.ActiveInHierarchy)
            return;
        for (int i = 0; i < t.ChildCount; i++)
            Measure(t.GetChild(i));
        CollectControllers(t.Entity);
        for (int i = 0; i < _controllers.Count; i++)
        {
            try
            {
                _controllers[i].CalculateLayoutInput();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"layout of {t.Entity}");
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
