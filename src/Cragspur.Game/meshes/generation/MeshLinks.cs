namespace Cragspur.Game;

/// <summary>
/// The places where the mountain meshes reach the level, the endless mountain and the ambience. Each of those fills
/// its own link when it is created; an empty link means that part is not there, and the meshes behave as its absence
/// asks.
/// </summary>
public sealed class MeshLinks : RuntimeSystem
{
    public static MeshLinks Current => Runtime.Current.GetSystem<MeshLinks>();

    /// <summary>The ambience's environment of the level being played.</summary>
    public Func<EnviroType>? CurrentEnviroType;

    /// <summary>Whether a level scene is being played by a level state machine in the endless mode.</summary>
    public Func<bool>? IsPlayingEndlessLevel;

    /// <summary>Whether the endless-mode manager exists.</summary>
    public Func<bool>? HasEndlessModeManager;

    /// <summary>Whether the loaded scene holds an endless-mode manager or an endless sub-level's end marker.</summary>
    public Func<bool>? SceneIsEndless;

    /// <summary>The endless environment's material for a settings name's suffix (such as "_LayerBack_RockBackWall").</summary>
    public Func<string, Material?>? EndlessMaterial;

    /// <summary>Whether the level's zone has hard ice.</summary>
    public Func<bool>? IsHardIceUnlocked;

    /// <summary>The layer of hard-ice surfaces.</summary>
    public int LayerSurfaceHardIce = GameLayers.HardIce;

    /// <summary>
    /// Removes a collapsing panel's own behaviour (its animator, collapse, cracks and shatter) from the panel object,
    /// when the endless mountain turns it into hard ice.
    /// </summary>
    public Action<Entity>? StripCollapsingPanel;

    /// <summary>
    /// Makes the visibility culler on a new "CameraClipObject" entity: the level sizes its box (centre, size) and
    /// points every world object under the polygon mesh at it.
    /// </summary>
    public Action<Entity, Vector3, Vector3, PolyMesh>? InitClipObject;
}
