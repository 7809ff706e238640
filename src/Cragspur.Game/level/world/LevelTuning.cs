namespace Cragspur.Game;

/// <summary>
/// The level state machine's tuning values as the world objects read them: the running level's own values, or the
/// defaults when no level manager exists (a body in a test scene or a menu).
/// </summary>
internal static class LevelTuning
{
    public const int DefaultLayerIgnoredFromGrappleRaycasts = GameLayers.Player;
    public const int DefaultLayerUngrappleableSurface = GameLayers.UngrappleableSurface;
    public const int DefaultLayerSurfaceHardIce = GameLayers.HardIce;
    public const int DefaultLayerForStalactiteShatterFragments = GameLayers.StalactiteFragments;
    public const int DefaultLayerForCollapsingPanelShatterFragments = GameLayers.CollapsingPanelFragments;
    public const float DefaultMassOfANormalObject = 100f;
    public const float DefaultMassAboveWhichObjectConsideredHeavy = 200f;
    public const float DefaultMinTimeBetweenSurfaceImpactSounds = 0.3f;
    public const float DefaultMinTimeBetweenAvalancheCollisionsOnObjects = 0.2f;
    public const float DefaultXTeleportOffsetForObjectsFallenOutOfLevel = 1000f;

    /// <summary>The grapple's exclusion mask without a level: the hero, both kinds of fragments, trigger volumes.</summary>
    public static readonly LayerMask DefaultLayersToIgnoreFromGrappleRaycasts = LevelLayers.GrappleRaycastExclusion;

    private static LevelManager? Level
    {
        get
        {
            var level = LevelManager.instance;
            return level == null ? null : level;
        }
    }

    public static int LayerIgnoredFromGrappleRaycasts => Level is { } l ? l.m_LayerIgnoredFromGrappleRaycasts : DefaultLayerIgnoredFromGrappleRaycasts;

    public static int LayerUngrappleableSurface => Level is { } l ? l.m_LayerUngrappleableSurface : DefaultLayerUngrappleableSurface;

    public static int LayerSurfaceHardIce => Level is { } l ? l.m_LayerSurfaceHardIce : DefaultLayerSurfaceHardIce;

    public static int LayerForStalactiteShatterFragments => Level is { } l ? l.m_LayerForStalactiteShatterFragments : DefaultLayerForStalactiteShatterFragments;

    public static int LayerForCollapsingPanelShatterFragments => Level is { } l ? l.m_LayerForCollapsingPanelShatterFragments : DefaultLayerForCollapsingPanelShatterFragments;

    public static float MassOfANormalObject => Level is { } l ? l.m_MassOfANormalObject : DefaultMassOfANormalObject;

    public static float MassAboveWhichObjectConsideredHeavy => Level is { } l ? l.m_MassAboveWhichObjectConsideredHeavy : DefaultMassAboveWhichObjectConsideredHeavy;

    public static float MinTimeBetweenSurfaceImpactSounds => Level is { } l ? l.m_MinTimeBetweenSurfaceImpactSounds : DefaultMinTimeBetweenSurfaceImpactSounds;

    public static float MinTimeBetweenAvalancheCollisionsOnObjects => Level is { } l ? l.m_MinTimeBetweenAvalancheCollisionsOnObjects : DefaultMinTimeBetweenAvalancheCollisionsOnObjects;

    public static float XTeleportOffsetForObjectsFallenOutOfLevel => Level is { } l ? l.m_XTeleportOffsetForObjectsFallenOutOfLevel : DefaultXTeleportOffsetForObjectsFallenOutOfLevel;

    public static LayerMask LayersToIgnoreFromGrappleRaycasts => Level is { } l ? l.m_LayersToIgnoreFromGrappleRaycasts : DefaultLayersToIgnoreFromGrappleRaycasts;

    public static bool GamePaused => Level is { } l && l.m_GamePaused;

    /// <summary>The game state, or <see cref="GameState.Normal"/> without a level so that bodies behave as in play.</summary>
    public static GameState State => Level is { } l ? l.m_GameState : GameState.Normal;

    public static bool Exists => Level is not null;
}
