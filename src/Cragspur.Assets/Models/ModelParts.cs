namespace Cragspur.Assets;

/// <summary>Puts a built mesh on an entity: the filter owning the mesh and a renderer with the shared flat material.</summary>
public static class ModelParts
{
    /// <summary>Flat-shaded, vertex-coloured, lit: the material of every faceted model.</summary>
    public static Material Faceted { get; } = new() { Name = "Faceted" };

    /// <summary>A child entity drawing what <paramref name="build"/> puts in a fresh builder.</summary>
    public static Entity Part(Entity parent, string name, Vector3 position, Action<MeshBuilder> build, Material? material = null)
    {
        var e = new Entity(name, parent);
        e.Transform.LocalPosition = position;
        Attach(e, build, material);
        return e;
    }

    /// <summary>Gives <paramref name="entity"/> the mesh that <paramref name="build"/> makes.</summary>
    public static MeshRenderer Attach(Entity entity, Action<MeshBuilder> build, Material? material = null)
    {
        var b = new MeshBuilder();
        build(b);
        entity.Add(new MeshFilter()).SetMesh(b.ToMesh(entity.Name), owns: true);
        var renderer = entity.Add(new MeshRenderer());
        renderer.SharedMaterial = material ?? Faceted;
        return renderer;
    }
}
