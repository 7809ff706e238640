namespace Cragspur.Game;

/// <summary>
/// The place where the mountain meshes reach the collapsing panels. Each of those fills its
/// own link when it is created; an empty link means that part is not there, and the meshes behave as its absence asks.
/// </summary>
public sealed class MeshLinks : RuntimeSystem
{
    public static MeshLinks Current => Runtime.Current.GetSystem<MeshLinks>();

    /// <summary>
    /// Removes a collapsing panel's own behaviour (its animator, collapse, cracks and shatter) from the panel object,
    /// when the endless mountain turns it into hard ice.
    /// </summary>
    public Action<Entity>? StripCollapsingPanel;
}
