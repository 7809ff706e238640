namespace Cragspur.Engine.Graphics;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> on the same entity draws. When <see cref="OwnsMesh"/> is set the mesh
/// belongs to this filter: it is freed when the filter is destroyed or the mesh replaced.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    /// <summary>Replacing an owned mesh frees it and clears <see cref="OwnsMesh"/>.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(value, _mesh))
                return;
            ReleaseOwned();
            _mesh = value;
        }
    }

    /// <summary>The filter frees its mesh when destroyed.</summary>
    public bool OwnsMesh { get; set; }

    /// <summary>Sets the mesh and whether this filter owns it.</summary>
    public void SetMesh(Mesh? mesh, bool owns)
    {
        Mesh = mesh;
        OwnsMesh = owns && mesh is not null;
    }

    protected override void OnDestroyed() => ReleaseOwned();

    private void ReleaseOwned()
    {
        if (OwnsMesh && _mesh is not null)
            _mesh.Dispose();
        OwnsMesh = false;
    }
}
