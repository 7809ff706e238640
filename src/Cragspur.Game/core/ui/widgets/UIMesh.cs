namespace Cragspur.Game;

/// <summary>Switches the mesh renderers of a list of objects together.</summary>
public sealed class UIMesh : Component
{
    public List<Entity?> mesh_List = new();

    public void SetMeshListActive(bool active)
    {
        foreach (var entity in mesh_List)
        {
            if (entity == null)
                continue;
            var renderer = entity!.GetComponent<MeshRenderer>();
            if (renderer != null)
                renderer!.Enabled = active;
        }
    }
}
