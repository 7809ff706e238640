namespace Cragspur.Engine.Graphics;

/// <summary>
/// Base of everything drawn in the 3D world: meshes, lines, particles. It holds the materials, the shadow switches and
/// the visibility that the graphics system works out after the late updates of every frame, with or without a window,
/// so game code can ask whether a thing is on screen. A subclass says where it is (<see cref="TryGetWorldBounds"/>) and
/// what to draw for a camera (<see cref="CollectDrawItems"/>).
/// </summary>
public abstract class Renderer : Component, ICanvasDrawable
{
    private static readonly Material?[] NoMaterials = Array.Empty<Material?>();

    private Material?[] _materials = NoMaterials;
    private bool[] _instanced = Array.Empty<bool>();

    /// <summary>Position in the graphics system's list, -1 while not registered.</summary>
    internal int SystemIndex = -1;

    /// <summary>World bounds worked out by the last culling pass.</summary>
    internal Bounds CulledBounds;

    /// <summary>Drawn into the sun's shadow map (when its material also casts).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Darkened by the sun's shadow (when its material also receives).</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Seen by at least one camera at the last culling, after the late updates. Renderers drawn by a canvas count as seen while they run.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world-space box around what it draws; empty at the entity's position when it draws nothing.</summary>
    public Bounds Bounds => TryGetWorldBounds(out var b) ? b : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>The first material, shared with whoever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
                SharedMaterials = new[] { value };
            else
            {
                _materials[0] = value;
                _instanced[0] = false;
            }
        }
    }

    /// <summary>
    /// All materials. The whole mesh is drawn once with each, in order, so a second material layers over the first.
    /// Assigning copies the array.
    /// </summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = (Material?[])value.Clone();
            _instanced = new bool[_materials.Length];
        }
    }

    /// <summary>
    /// The first material as this renderer's own copy: the first read clones the shared one, so changing it (a tint,
    /// a scrolling offset) touches nothing else. Assigning makes the given material this renderer's own.
    /// </summary>
    public Material? Material
    {
        get => MaterialAt(0);
        set
        {
            SharedMaterial = value;
            if (_instanced.Length > 0)
                _instanced[0] = value is not null;
        }
    }

    /// <summary>Every material as this renderer's own copy (see <see cref="Material"/>).</summary>
    public Material?[] Materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++)
                MaterialAt(i);
            return (Material?[])_materials.Clone();
        }
        set
        {
            SharedMaterials = value;
            for (int i = 0; i < _instanced.Length; i++)
                _instanced[i] = _materials[i] is not null;
        }
    }

    public int MaterialCount => _materials.Length;

    /// <summary>The material at <paramref name="index"/> as this renderer's own copy; null when there is none.</summary>
    public Material? MaterialAt(int index)
    {
        if (index < 0 || index >= _materials.Length || _materials[index] is not { } shared)
            return null;
        if (!_instanced[index])
        {
            _materials[index] = shared.Clone($"{shared.Name} (instance)");
            _instanced[index] = true;
        }
        return _materials[index];
    }

    /// <summary>The material at <paramref name="index"/> without copying it; null when there is none.</summary>
    public Material? SharedMaterialAt(int index) => index >= 0 && index < _materials.Length ? _materials[index] : null;

    /// <summary>The world-space box around what is drawn; false when there is nothing to draw.</summary>
    protected internal abstract bool TryGetWorldBounds(out Bounds bounds);

    /// <summary>
    /// Adds what to draw for one camera's view, which has already found the renderer inside its view volume. The
    /// system sets each item's <see cref="DrawItem.Depth"/> from the bounds afterwards.
    /// </summary>
    protected internal abstract void CollectDrawItems(RenderView view, List<DrawItem> into);

    /// <summary>An item for one of this renderer's materials, with its shadow switches folded in.</summary>
    protected DrawItem MakeItem(Mesh mesh, Matrix4x4 world, Material material)
    {
        var item = DrawItem.Create(mesh, world, material);
        item.CastShadows &= CastShadows;
        item.ReceiveShadows &= ReceiveShadows;
        return item;
    }

    /// <summary>When the renderer is destroyed, to free what it made for itself.</summary>
    protected virtual void OnRendererDestroyed() { }

    protected sealed override void OnActivated() => Runtime.Current.GetSystem<GraphicsSystem>().Add(this);

    protected sealed override void OnDeactivated()
    {
        IsVisible = false;
        Runtime.Current.GetSystem<GraphicsSystem>().Remove(this);
    }

    protected sealed override void OnDestroyed() => OnRendererDestroyed();

    /// <summary>The world box of a local box under a matrix: the box around its eight transformed corners.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ext);
    }

    // ---- drawn inside a UI panel ----

    bool ICanvasDrawable.IsVisibleInCanvas => IsActiveAndEnabled;

    void ICanvasDrawable.CollectCanvasItems(List<DrawItem> into) => CollectDrawItems(RenderView.Canvas, into);
}
