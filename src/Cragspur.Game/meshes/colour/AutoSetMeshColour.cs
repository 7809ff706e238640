/*
 * Connects the level-start event to the vertex colours of one mesh. The handler reads the
 * environment from P_AmbienceManager, turns it into a settings name, looks the settings up in
 * MeshGenerationManager and hands them with the mesh to MeshColourizer. A missing mesh or missing
 * settings ends the run with the colours left as they were.
 */
namespace Cragspur.Game;

/// <summary>
/// Recolours the mesh on its object at every level start with the back-wall settings of the level's environment.
/// </summary>
public sealed class AutoSetMeshColour : Component
{
    /// <summary>
    /// When true, the handler returns at once and the mesh keeps its colours.
    /// </summary>
    public bool m_SetColour;

    /// <summary>The settings name of each environment's back wall, by the environment's value.</summary>
    public static string BackWallSettingsName(EnviroType enviro) => enviro switch
    {
        EnviroType.Warm => "Warm_LayerBack_RockBackWall",
        EnviroType.Cool => "LayerBack_RockBackWall",
        EnviroType.Sand => "Sand_LayerBack_RockBackWall",
        EnviroType.Lava => "Volcano_LayerBack_RockBackWall",
        EnviroType.First => "First_LayerBack_RockBackWall",
        EnviroType.CNY => "CNY_LayerBack_RockBackWall",
        EnviroType.Frozen => "Frozen_LayerBack_RockBackWall",
        EnviroType.Easter => "Easter_LayerBack_RockBackWall",
        EnviroType.Olympics => "Olympics_LayerBack_RockBackWall",
        EnviroType.Halloween => "Halloween_LayerBack_RockBackWall",
        _ => "Warm_LayerBack_RockBackWall",
    };

    protected override void OnStarted() => GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;

    /// <summary>
    /// The event would otherwise go on holding and calling a destroyed component.
    /// </summary>
    protected override void OnDestroyed() => GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;

    public void HandleEventPlayerStartingLevel()
    {
        if (m_SetColour)
            return;
        var filter = GetComponent<MeshFilter>();
        if (filter == null || filter!.Mesh is null)
        {
            Log.Warning("Could not get mesh filter so not setting colour for mesh on object: " + Name);
            return;
        }
        var ambience = P_AmbienceManager.instance;
        // Without an ambience manager the Warm settings are used, the same as for an environment
        // the switch does not name.
        var enviro = ambience != null ? ambience!.m_EnviroType : EnviroType.Warm;
        var config = MeshGenerationManager.instance.GetMeshConfigFromName(BackWallSettingsName(enviro));
        if (config is null)
            return;
        MeshColourizer.GenerateVertexColoursForMesh(filter.Mesh, config);
    }
}
