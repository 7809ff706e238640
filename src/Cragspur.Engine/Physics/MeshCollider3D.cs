namespace Cragspur.Engine.Physics;

/// <summary>
/// A triangle mesh that rays hit from the front side of its faces (the side drawn), in the entity's own space, so it
/// may move, turn, scale and mirror. Editing the mesh in place needs <see cref="GpuResource.MarkChanged"/>. As a
/// trigger volume it counts as the box of its bounds.
/// </summary>
public sealed class MeshCollider3D : Collider3D
{
    private Mesh? _mesh;
    private MeshBvh? _tree;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; _tree = null; MarkShapeChanged(); }
    }

    private protected override Bounds LocalBounds => _mesh?.Bounds ?? default;

    private protected override bool HasLocalShape => _mesh is not null && _mesh.Triangles.Length >= 3;

    private protected override int ShapeVersion => base.ShapeVersion + (_mesh?.Version ?? 0);

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        distance = 0f;
        normal = default;
        triangle = -1;
        if (_mesh is null)
            return false;
        if (_tree is null || _tree.Version != _mesh.Version)
            _tree = new MeshBvh(_mesh);
        return _tree.Raycast(origin, direction, maxDistance, out distance, out normal, out triangle);
    }
}
