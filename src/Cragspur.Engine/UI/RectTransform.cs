namespace Cragspur.Engine.UI;

/// <summary>
/// A rectangle laid out inside its parent's rectangle by anchors, pivot and size, in canvas units. It drives the
/// x and y of its entity's local position (z, rotation and scale stay the entity's own); under a root canvas, world
/// space is the drawable area in pixels, so world corners are screen points.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>The lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) { _anchorMin = value; Changed(); } }
    }

    /// <summary>The upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) { _anchorMax = value; Changed(); } }
    }

    /// <summary>The point of this rectangle, as a fraction of its size, that sits at the anchored position and is the local origin.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; Changed(); } }
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { if (_anchoredPosition != value) { _anchoredPosition = value; Changed(); } }
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { _sizeDelta = value; Changed(); } }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in local space (the pivot is the origin).</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The current size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (DrivingCanvas is { } canvas)
                return canvas.Size;
            Rect parent = ParentRect;
            return parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The parent's rectangle, or an empty one at the origin when there is no parent rectangle.</summary>
    public RectTransform? ParentRectTransform
    {
        get
        {
            var parent = Transform.Parent;
            if (parent is null)
                return null;
            var rt = parent.Entity.GetComponent<RectTransform>();
            return rt == null ? null : rt;
        }
    }

    /// <summary>A root canvas on this entity decides its size and placement instead of the anchors.</summary>
    internal Canvas? DrivingCanvas
    {
        get
        {
            var canvas = Entity.GetComponent<Canvas>();
            return canvas != null && canvas.IsRootCanvas ? canvas : null;
        }
    }

    private Rect ParentRect
    {
        get
        {
            var parent = ParentRectTransform;
            return parent is null ? default : parent.Rect;
        }
    }

    /// <summary>The local position the layout gives this rectangle (x and y only).</summary>
    public Vector2 LayoutPosition
    {
        get
        {
            Rect parent = ParentRect;
            Vector2 anchorRef = parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            return anchorRef + _anchoredPosition;
        }
    }

    /// <summary>Sets the size along one axis, keeping anchors and pivot, so the rectangle becomes that size now.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Rect parent = ParentRect;
        int i = (int)axis;
        float parentSize = i == 0 ? parent.Width : parent.Height;
        float anchorSpan = i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y;
        Vector2 delta = _sizeDelta;
        if (i == 0)
            delta.X = size - parentSize * anchorSpan;
        else
            delta.Y = size - parentSize * anchorSpan;
        SizeDelta = delta;
    }

    /// <summary>Stretches to fill the parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> (four entries) with the world corners, clockwise from bottom left: bottom
    /// left, top left, top right, bottom right. Under a root canvas these are pixels of the drawable area.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        ApplyChain();
        Rect r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The world corners in an array, for code that keeps one.</summary>
    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The axis-aligned box around the world corners, in screen pixels under a root canvas.</summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        Vector2 min = new(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        Vector2 max = new(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The point of this rectangle's plane under a screen point, in local units; false when the plane is seen edge on.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        ApplyChain();
        return WorldToLocalOnPlane(Transform.LocalToWorld, screenPoint, out localPoint);
    }

    /// <summary>The screen point of a local point of this rectangle.</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 localPoint)
    {
        ApplyChain();
        var w = Vector3.Transform(new Vector3(localPoint, 0f), Transform.LocalToWorld);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Solves for the local (x, y, 0) whose world x and y are the screen point: the overlay looks straight along z.</summary>
    internal static bool WorldToLocalOnPlane(in Matrix4x4 m, Vector2 screen, out Vector2 local)
    {
        float a = m.M11, b = m.M21, c = m.M12, d = m.M22;
        float det = a * d - b * c;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        float px = screen.X - m.M41, py = screen.Y - m.M42;
        local = new Vector2((d * px - b * py) / det, (a * py - c * px) / det);
        return true;
    }

    /// <summary>Writes the layout position into the transform; only when it moved, so transform versions stay quiet.</summary>
    internal void ApplyLayout()
    {
        if (DrivingCanvas is { } canvas)
        {
            canvas.ApplyRootPlacement();
            return;
        }
        Vector2 p = LayoutPosition;
        var current = Transform.LocalPosition;
        if (current.X != p.X || current.Y != p.Y)
            Transform.LocalPosition = new Vector3(p.X, p.Y, current.Z);
    }

    /// <summary>Applies the layout from the outermost rectangle down to this one, so on-demand queries are current.</summary>
    internal void ApplyChain()
    {
        var parent = ParentRectTransform;
        if (parent is not null)
            parent.ApplyChain();
        ApplyLayout();
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        Vector2 size = offsetMax - offsetMin;
        _sizeDelta = size;
        _anchoredPosition = offsetMin + size * _pivot;
        Changed();
    }

    private void Changed()
    {
        if (Entity is not null && !IsDestroyed)
            ApplyLayout();
    }

    protected override void OnCreated() => ApplyLayout();
}

/// <summary>A layout axis.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
