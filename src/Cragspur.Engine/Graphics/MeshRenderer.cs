namespace Cragspur.Engine.Graphics;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its entity with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The filter on the same entity, looked up once and again after it is destroyed.</summary>
    public MeshFilter? Filter
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed)
                _filter = Entity.GetComponent<MeshFilter>();
            return _filter;
        }
    }

    /// <summary>The mesh drawn, or null when there is no filter or no mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            var filter = Filter;
            return filter is null ? null : filter.Mesh;
        }
    }

    protected internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.IsDisposed || mesh.VertexCount == 0 || MaterialCount == 0)
        {
            bounds = default;
            return false;
        }
        bounds = TransformBounds(mesh.Bounds, Transform.LocalToWorld);
        return true;
    }

    protected internal override void CollectDrawItems(RenderView view, List<DrawItem> into)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.IsDisposed)
            return;
        var world = Transform.LocalToWorld;
        for (int i = 0; i < MaterialCount; i++)
            if (SharedMaterialAt(i) is { } material)
                into.Add(MakeItem(mesh, world, material));
    }
}
