namespace Cragspur.Game;

/// <summary>
/// What world objects ask of the mountain's mesh groups: the nearest group that holds an object, among the object
/// and its parents, inactive ones included. The mesh code points this at itself; until then no object has a group.
/// </summary>
public sealed class MeshGroupLinks : RuntimeSystem
{
    public static MeshGroupLinks Current => Runtime.Current.GetSystem<MeshGroupLinks>();

    public Func<Entity, Entity?> NearestMeshGroup = _ => null;
}
