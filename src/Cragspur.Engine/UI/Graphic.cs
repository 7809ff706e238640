namespace Cragspur.Engine.UI;

/// <summary>
/// Something drawn on a canvas. A subclass describes its triangles in <see cref="PopulateMesh"/>, in its local
/// rectangle's space, with untinted vertex colours; the mesh is kept and rebuilt only after
/// <see cref="SetVerticesDirty"/>, a change of rectangle size or of the canvas's pixel density. <see cref="Color"/> and
/// canvas-group alpha are multiplied in when it is drawn, unless the mesh holds the colour itself (<see cref="ColorInMesh"/>). A graphic with <see cref="RaycastTarget"/> on takes pointer hits
/// inside its rectangle, however transparent it is.
/// </summary>
public abstract class Graphic : Component
{
    private readonly OverlayMeshBuilder _mesh = new();
    private RectTransform? _rectTransform;
    private Color _color = Color.White;
    private bool _dirty = true;
    private Rect _builtRect;
    private float _builtPixelsPerUnit;

    /// <summary>The tint, multiplied into every vertex colour when drawn, so tinting and fading need no rebuild.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            if (ColorInMesh)
                SetVerticesDirty();
        }
    }

    /// <summary>
    /// Whether the mesh already holds <see cref="Color"/>, as text does for its tagged runs, shadow and outline, so
    /// drawing must not multiply it in again; a change of colour then rebuilds the mesh.
    /// </summary>
    protected internal virtual bool ColorInMesh => false;

    /// <summary>A second tint that buttons and toggles set for their states, so the graphic's own colour stays.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether pointer rays stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform is null || _rectTransform.IsDestroyed)
                _rectTransform = Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();
            return _rectTransform;
        }
    }

    /// <summary>The nearest canvas above or on this graphic's entity, or null when it is not on one.</summary>
    public Canvas? Canvas
    {
        get
        {
            var c = Entity.GetComponentInParent<Canvas>(true);
            return c == null ? null : c;
        }
    }

    /// <summary>Pixels per canvas unit of the canvas this graphic is drawn on, 1 off canvas.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var c = Canvas;
            return c is null ? 1f : c.ScaleFactor;
        }
    }

    /// <summary>Asks for <see cref="PopulateMesh"/> before the next draw.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Fills <paramref name="b"/> with this graphic's triangles in local space; <see cref="OverlayMeshBuilder.Rect"/> is the rectangle.</summary>
    protected abstract void PopulateMesh(OverlayMeshBuilder b);

    /// <summary>Whether a local point takes a pointer hit; the rectangle by default. Masks and holes narrow it.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>The triangles as of now, rebuilt first if anything they depend on changed.</summary>
    public OverlayMeshBuilder GetMesh()
    {
        Rect rect = RectTransform.Rect;
        float ppu = PixelsPerUnit;
        if (_dirty || rect != _builtRect || ppu != _builtPixelsPerUnit)
        {
            _dirty = false;
            _builtRect = rect;
            _builtPixelsPerUnit = ppu;
            _mesh.Clear();
            _mesh.Rect = rect;
            _mesh.PixelsPerUnit = ppu;
            PopulateMesh(_mesh);
        }
        return _mesh;
    }

    protected override void OnCreated()
    {
        _ = RectTransform;
        SetVerticesDirty();
    }
}
