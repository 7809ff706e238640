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
    private int _seenMeshVersion;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; _tree = null; MarkShapeChanged(); }
    }

    // The tree's box rather than the mesh's, which an edit in place leaves as it was.
    private protected override Bounds LocalBounds => Tree()?.Bounds ?? default;

    private protected override bool HasLocalShape => Tree() is { TriangleCount: > 0 };

    private protected override int ShapeVersion
    {
        get
        {
            if (_mesh is not null && _mesh.Version != _seenMeshVersion)
            {
                _seenMeshVersion = _mesh.Version;
                MarkShapeChanged();
            }
            return base.ShapeVersion;
        }
    }

    private MeshBvh? Tree()
    {
        if (_mesh is null)
            return null;
        if (_tree is null || _tree.Version != _mesh.Version)
            _tree = new MeshBvh(_mesh);
        return _tree;
    }

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        distance = 0f;
        normal = default;
        triangle = -1;
        var tree = Tree();
        return tree is not null && tree.Raycast(origin, direction, maxDistance, out distance, out normal, out triangle);
    }
}
