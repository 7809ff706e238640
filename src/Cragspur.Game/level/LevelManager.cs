namespace Cragspur.Game;

/// <summary>
/// Runs one level scene from the moment it shows until it is left: its run state and play mode, the start sequence
/// with the helicopter intro, the climb start on the first grapple shot, the flag's states, the slow-motion death,
/// restarts and resurrections, time scale and pause, and the tuning constants the level's world objects read.
/// Every level scene holds exactly one.
/// </summary>
public sealed partial class LevelManager : Component
{
    public const float DefaultFixedDeltaTime = 0.01666667f;

    public delegate void LevelManagerAction();

    public delegate void LevelManagerPlayerCollisionAction(float collisionEnergy);

    /// <summary>The live level manager, null outside level scenes.</summary>
    public static LevelManager? instance
    {
        get
        {
            var m = RunState<LevelManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<LevelManager>.Instance = value;
    }

    public bool m_GamePaused;
    public float m_CurrentTimeScale = 1f;
    public float m_DefaultFixedDeltaTime = DefaultFixedDeltaTime;
    public float m_TimeStartedLastDeathSequence;
    public bool m_SkipDeathSequence;
    public float m_TimeStartedLastWaitBeforeStartSequence;
    public bool m_SkipWaitBeforeStartSequence;
    public bool m_EndlessModeInitialSubscenesLoaded;
    public GameState m_GameState;
    public GameMode m_GameMode;
    public float m_TimeFirstFiredGrappleOntoMountain;
    public float m_TimeLastUsedRecovery;
    public bool m_RecoveryUsedLastTimePlayerReset;
    public int m_PlayerNumCollisionImpacts;
    public int m_NumRecoveriesTakenThisLevel;
    public bool m_StartedClimbingMountain;
    public bool m_didAdResurrected;
    public int m_NumRecoveriesOfferedThisLevel;

    public bool m_DebugIgnoreHazards;
    public bool m_DebugIgnoreCrashes;
    public bool m_DebugIgnoreCollapsingObjects;
    public bool m_DebugIgnoreAnimals;
    public bool m_DebugIgnoreExplosions;
    public bool m_DebugIgnoreLava;

    public float m_TimeTakenForDeathSequence = 7f;
    public float m_TimeTakenForStartSequence = 999999f;
    public float m_TimeDeathSequenceIsNotSkippableFor = 0.5f;
    public float m_TimeWaitBeforeStartSequenceIsNotSkippableFor = 0.5f;
    public bool m_TapToStartIntroSequence = true;
    public bool m_UseSlowMotionSmoothing = true;
    public float m_DefaultTimeScale = 1f;
    public float m_DeathSequenceSlowMotionFactor = 0.65f;
    public CauseOfDeath m_CauseOfDeath;
    public bool m_DebugPreventEscapeFromCats;
    public bool m_DebugKeyCommandsAllowed = true;

    // Tuning constants read by the level's world objects.
    public float m_MassAboveWhichObjectConsideredHeavy = 200f;
    public float m_MassAboveWhichPlayHeavyImpactSounds = 8000f;
    public float m_MassAboveWhichCollapserUseLargeAnim = 10000f;
    public float m_MassOfANormalObject = 100f;
    public int m_LayerIgnoredFromGrappleRaycasts = GameLayers.Player;
    public int m_LayerUngrappleableSurface = GameLayers.UngrappleableSurface;
    public int m_LayerSurfaceHardIce = GameLayers.HardIce;
    public int m_LayerForStalactiteShatterFragments = GameLayers.StalactiteFragments;
    public int m_LayerForCollapsingPanelShatterFragments = GameLayers.CollapsingPanelFragments;
    public LayerMask m_LayersToIgnoreFromGrappleRaycasts = LevelLayers.GrappleRaycastExclusion;
    public LayerMask m_LayersToIgnoreFromExplosionBlockingRaycast = LevelLayers.ExplosionRaycastExclusion;
    public LayerMask m_LayersToIgnoreFromCatAttackRaycast = LevelLayers.CatAttackRaycastExclusion;
    public float m_LavaPatchHeatTransferRate = 350f;
    public float m_XTeleportOffsetForObjectsFallenOutOfLevel = 1000f;
    public float m_MinTimeBetweenSurfaceImpactSounds = 0.3f;
    public float m_SecondsToAllowPressRecoveryButton = 5f;
    public float m_MinTimeBetweenAvalancheCollisionsOnObjects = 0.2f;
    public float m_TimeBeforeCollapsingPanelStartsToFallAtMaxSize = 5f;
    public float m_CollapsingPanelApproxMaxSizeForDefaultFallTime = 400f;
    public float m_CollapsingPanelSizeAboveWhichWePlayBigCollapseSound = 70f;
    public float m_CollapsingPanelTimeBeforeRepoolingParticleDebris = 5f;
    public float m_ShatterableFragmentRecycleTimeMin = 2f;
    public float m_ShatterableFragmentRecycleTimeMax = 3f;
    public int m_ShatterableFragmentChildCount = 50;

    /// <summary>Collapse speed factor over relative panel size, read by collapsing panels.</summary>
    public Curve m_CollapsingPanelCollapseSpeedOverSizeFactor = Curve.Linear(0f, 1f, 1f, 1f);

    /// <summary>The summit box of time-limited and hard levels, or none.</summary>
    public Entity? LimitBox;

    /// <summary>Time text of a limited level, written by its timer widget and shown by its level-end screen.</summary>
    public string limitUserTime = "0";
}
