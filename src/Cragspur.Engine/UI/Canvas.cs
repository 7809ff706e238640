namespace Cragspur.Engine.UI;

/// <summary>
/// The root of a screen's UI, drawn over the world. A root canvas is scaled so that the whole reference canvas fits
/// the drawable area, and placed so that its world space is that area in pixels. A canvas under another canvas is
/// laid out like any rectangle; with <see cref="OverrideSorting"/> it is drawn in its own order among the roots.
/// </summary>
public sealed class Canvas : Component, IDrawnByCanvas
{
    private int _sortOrder;

    /// <summary>The canvas the UI is authored on, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(CanvasMetrics.ReferenceWidth, CanvasMetrics.ReferenceHeight);

    /// <summary>Canvases with a higher order draw later, so on top, and are hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set => _sortOrder = value;
    }

    /// <summary>For a nested canvas: draw in its own <see cref="SortOrder"/> instead of inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Pixels of the drawable area per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root != this)
                return root.ScaleFactor;
            var screen = Runtime.Current.Screen;
            return FitScale(screen.Width, screen.Height, ReferenceResolution);
        }
    }

    /// <summary>The canvas size in canvas units: the reference size grown along one axis to the screen's shape.</summary>
    public Vector2 Size
    {
        get
        {
            if (!IsRootCanvas)
                return RectTransform.Size;
            var screen = Runtime.Current.Screen;
            float scale = ScaleFactor;
            return new Vector2(screen.Width / scale, screen.Height / scale);
        }
    }

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The outermost canvas this one sits in (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas c = this;
            for (var p = c.FindParentCanvas(); p is not null; p = p.FindParentCanvas())
                c = p;
            return c;
        }
    }

    /// <summary>Whether this canvas makes a draw list of its own (a root, or a nested canvas overriding sorting).</summary>
    public bool IsSortingRoot => IsRootCanvas || OverrideSorting;

    /// <summary>The order used among draw lists: a nested canvas without an override draws in its parent's.</summary>
    public int EffectiveSortOrder
    {
        get
        {
            if (IsSortingRoot)
                return _sortOrder;
            var parent = FindParentCanvas();
            return parent is null ? _sortOrder : parent.EffectiveSortOrder;
        }
    }

    public RectTransform RectTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    /// <summary>Scale of the reference canvas that fits it wholly inside a screen of the given pixels.</summary>
    public static float FitScale(float screenWidth, float screenHeight, Vector2 reference)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0 || reference.Y <= 0)
            return 1f;
        return MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
    }

    /// <summary>
    /// Whether an entity is drawn by a canvas (it or an ancestor carries an enabled one): world cameras leave its
    /// renderers to the canvas, which draws them in the UI's order.
    /// </summary>
    public static bool IsDrawnByCanvas(Entity entity)
    {
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            var c = t.Entity.GetComponent<Canvas>();
            if (c != null && c.Enabled)
                return true;
        }
        return false;
    }

    /// <summary>Lays out every active canvas now: anchors, layout groups and fitters, so queries see final rectangles.</summary>
    public static void ForceUpdateCanvases() => Runtime.Current.GetSystem<UISystem>().LayoutAll();

    /// <summary>The nearest canvas strictly above this one's entity.</summary>
    internal Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.Entity.GetComponent<Canvas>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>A root canvas sits centred on the drawable area at its scale, so that world units are pixels.</summary>
    internal void ApplyRootPlacement()
    {
        var screen = Runtime.Current.Screen;
        float scale = ScaleFactor;
        var rt = Entity.GetComponent<RectTransform>();
        Vector2 pivot = rt == null ? new Vector2(0.5f, 0.5f) : rt.Pivot;
        var target = new Vector3(screen.Width * pivot.X, screen.Height * pivot.Y, 0f);
        var t = Transform;
        var parent = t.Parent;
        if (parent is null)
        {
            if (t.LocalPosition != target)
                t.LocalPosition = target;
            if (t.LocalRotation != Quaternion.Identity)
                t.LocalRotation = Quaternion.Identity;
            var s = new Vector3(scale, scale, scale);
            if (t.LocalScale != s)
                t.LocalScale = s;
            return;
        }
        if (Vector3.DistanceSquared(t.Position, target) > 1e-8f)
            t.Position = target;
        var ps = parent.LossyScale;
        var local = new Vector3(ps.X == 0 ? 0 : scale / ps.X, ps.Y == 0 ? 0 : scale / ps.Y, ps.Z == 0 ? 0 : scale / ps.Z);
        if (t.LocalScale != local)
            t.LocalScale = local;
    }

    protected override void OnCreated()
    {
        if (Entity.GetComponent<RectTransform>() == null)
            Entity.AddComponent<RectTransform>();
    }

    protected override void OnActivated() => Runtime.Current.GetSystem<UISystem>().Register(this);

    protected override void OnDeactivated() => Runtime.Current.GetSystem<UISystem>().Unregister(this);
}
