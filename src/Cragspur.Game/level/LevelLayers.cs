namespace Cragspur.Game;

/// <summary>
/// The layers a level's scene uses beyond those the game names everywhere, and the ray masks built from them. Trigger
/// volumes sit on a layer of their own so that rays can leave them out without leaving out the hero.
/// </summary>
public static class LevelLayers
{
    /// <summary>2D and 3D trigger volumes: the flag's, the bounds', action triggers, pickups' and lava's.</summary>
    public const int TriggerVolume = 13;

    /// <summary>Renderers hidden from every camera (the hero while the seated figure stands in for him).</summary>
    public const int EditorOnly = 31;

    private const string EditorOnlyName = "EditorOnly";
    private const string TriggerVolumeName = "TriggerVolume";

    /// <summary>A layer's index by its name; 0 (the default layer) for a name the level does not use.</summary>
    public static int NameToLayer(string name) => name switch
    {
        EditorOnlyName => EditorOnly,
        TriggerVolumeName => TriggerVolume,
        _ => 0,
    };

    /// <summary>What grapple rays pass through: the hero, icicle and panel fragments, and every trigger volume.</summary>
    public static readonly LayerMask GrappleRaycastExclusion =
        LayerMask.Of(GameLayers.Player, GameLayers.StalactiteFragments, GameLayers.CollapsingPanelFragments, TriggerVolume);

    /// <summary>What does not shield a body from an explosion: the hero, fragments and trigger volumes.</summary>
    public static readonly LayerMask ExplosionRaycastExclusion =
        LayerMask.Of(GameLayers.Player, GameLayers.StalactiteFragments, GameLayers.CollapsingPanelFragments, TriggerVolume);

    /// <summary>What does not stop a cat's pounce: fragments and trigger volumes.</summary>
    public static readonly LayerMask CatAttackRaycastExclusion =
        LayerMask.Of(GameLayers.StalactiteFragments, GameLayers.CollapsingPanelFragments, TriggerVolume);
}
