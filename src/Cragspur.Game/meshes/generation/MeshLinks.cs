namespace Cragspur.Game;

/// <summary>
/// The places where the mountain meshes reach the endless mountain and the collapsing panels. Each of those fills its
/// own link when it is created; an empty link means that part is not there, and the meshes behave as its absence asks.
/// </summary>
public sealed class MeshLinks : RuntimeSystem
{
    public static MeshLinks Current => Runtime.Current.GetSystem<MeshLinks>();

    /// <summary>Whether the endless-mode manager exists.</summary>
    public Func<bool>? HasEndlessModeManager;

    /// <summary>Whether the loaded scene holds an endless-mode manager or an endless sub-level's end marker.</summary>
    public Func<bool>? SceneIsEndless;

    /// <summary>The endless environment's material for a settings name's suffix (such as "_LayerBack_RockBackWall").</summary>
    public Func<string, Material?>? EndlessMaterial;

    /// <summary>
    /// Removes a collapsing panel's own behaviour (its animator, collapse, cracks and shatter) from the panel object,
    /// when the endless mountain turns it into hard ice.
    /// </summary>
    public Action<Entity>? StripCollapsingPanel;
}
