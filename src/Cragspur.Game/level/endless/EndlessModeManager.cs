using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The endless mountain of an endless base scene: it takes the designer's settings over, streams sub-level scenes in
/// on top of one another (mirrored at random) as the hero climbs and drops those far below, walks the stages that
/// choose them, and scores the height of the attempt against the level's best. It sits at the origin of the base.
/// </summary>
public sealed partial class EndlessModeManager : Component
{
    // ---- events ----

    /// <summary>The first sub-levels are placed; the level's start sequence waits for it.</summary>
    public static GameEvent OnInitialSubscenesFinishedLoading = new();

    /// <summary>A sub-level, by scene name, has been placed and switched on.</summary>
    public static GameEvent<string> OnSubSceneLoaded = new();

    /// <summary>A sub-level, by scene name, lies below the hero: its objects tidy themselves away.</summary>
    public static GameEvent<string> OnSubSceneClean = new();

    /// <summary>A placed sub-level is to be filled by the spawner.</summary>
    public static GameEvent<string, EndlessBaseConfig, EndlessStage> OnSubSceneSpwan = new();

    /// <summary>The stored best height was passed in this attempt; the best, in metres.</summary>
    public static GameEvent<int> OnBeatPreviousHeight = new();

    /// <summary>The attempt ended above the stored best; the new best, in metres.</summary>
    public static GameEvent<int> OnFinishedLevelBeatingPreviousBestHeight = new();

    /// <summary>The climb reached a new stage; its number.</summary>
    public static GameEvent<int> OnMovedToNextStage = new();

    public static EndlessModeManager? instance
    {
        get
        {
            var m = RunState<EndlessModeManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<EndlessModeManager>.Instance = value;
    }

    // ---- scene references ----

    public OutOfBoundsCheck? m_OutOfBoundsCheckVolume;
    public PlayerController? m_Player;
    public Entity? m_BottomOfMountain;
    public Transform? m_BottomOfMountainAnchor;

    /// <summary>Placed at the stored best height; the HUD's best-height marker follows it.</summary>
    public Transform? m_BestLine;

    /// <summary>Set by the editor's single-scene test; never in a running game.</summary>
    public bool m_EditorSingleSceneTestMode { get; private set; }

    protected override void OnCreated()
    {
        var current = RunState<EndlessModeManager>.Instance;
        if (current != null && current != this)
        {
            Destroy(Entity);
            return;
        }
        instance = this;
        m_EditorSingleSceneTestMode = false;
        if (m_BottomOfMountain == null)
            Log.Warning("Endless mode manager has no bottom of the mountain");
        m_Player = Entity.FindObjectOfType<PlayerController>();
        if (m_Player == null)
            Log.Warning("Endless mode manager found no player");
        TakeOverSettings();
        m_CurrentCollapsingPanelFallRateModifier = m_CollapsingPanelFallRateModifierInitial;
    }

    protected override void OnStarted()
    {
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        GlobalEvents.OnStartedClimbingMountain += HandleEventStartedClimbingMountain;
        GlobalEvents.OnEndlessSubLevelEnd += HandleEventEndlessSubLevelEnd;
        GlobalEvents.OnPlayerKilled += HandleEventPlayerKilled;
        _subscribed = true;

        m_OutOfBoundsCheckVolume = Entity.FindObjectOfType<OutOfBoundsCheck>();
        if (m_OutOfBoundsCheckVolume == null)
            Log.Warning("Endless mode manager found no out-of-bounds volume");
        VerifyScenes();
        m_MaxHeightReachedThisAttempt = 0;

        var pool = Entity.Find(PoolContainerName, true);
        if (pool == null)
            pool = new Entity(PoolContainerName);
        pool.SetActive(false);
        m_TransPoolContainer = pool.Transform;
        var inUse = Entity.Find(SubLevelContainerName, true);
        if (inUse == null)
            inUse = new Entity(SubLevelContainerName);
        m_TransSubLevelContainer = inUse.Transform;

        m_ListScene.Add(new EndlessSceneNode
        {
            index = 0,
            sceneName = SceneManager.ActiveScene.Name,
            anchor = AnchorOfBottom(),
            stage = null,
            spwaned = true,
        });
        StartRoutine(PrepareScenes(), nameof(PrepareScenes));
    }

    protected override void OnDestroyed()
    {
        if (RunState<EndlessModeManager>.Instance == this)
            instance = null;
        if (!_subscribed)
            return;
        GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
        GlobalEvents.OnStartedClimbingMountain -= HandleEventStartedClimbingMountain;
        GlobalEvents.OnEndlessSubLevelEnd -= HandleEventEndlessSubLevelEnd;
        GlobalEvents.OnPlayerKilled -= HandleEventPlayerKilled;
    }

    private bool _subscribed;

    private Vector3 AnchorOfBottom() => m_BottomOfMountainAnchor != null ? m_BottomOfMountainAnchor.Position : Vector3.Zero;

    private Vector3 HeroPosition() => m_Player != null ? m_Player.Transform.Position : Vector3.Zero;
}
