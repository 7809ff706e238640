/*
 * Brings up and tears down the level's one manager. OnCreated claims the instance, settles the
 * progress record and game mode and resets the per-run counters; OnStarted then subscribes to the
 * game's events and finds the hero; OnDestroyed releases the instance and the subscriptions. The
 * level id and the editor flag live in runtime systems, so they can be set before a manager
 * exists. The static events are raised through the private methods at the end.
 */
using System.Globalization;

namespace Cragspur.Game;

public sealed partial class LevelManager
{
    /// <summary>The id of the level being played; set before a level scene loads, or found from the scene.</summary>
    public static string? CurrentLevelId
    {
        // Reading without a runtime gives null, while assigning needs a current runtime.
        get => Runtime.HasCurrent ? Runtime.Current.GetSystem<NextLevel>().Id : null;
        set => Runtime.Current.GetSystem<NextLevel>().Id = value;
    }

    private sealed class NextLevel : RuntimeSystem
    {
        public string? Id;
    }

    /// <summary>True when the level started without a level id (a level scene started on its own).</summary>
    public static bool RunningInEditor
    {
        get => Runtime.HasCurrent && Runtime.Current.GetSystem<EditorRun>().Value;
        set => Runtime.Current.GetSystem<EditorRun>().Value = value;
    }

    private sealed class EditorRun : RuntimeSystem
    {
        public bool Value;
    }

    /// <summary>
    /// Static, so subscribers stay attached from one level's manager to the next until they remove
    /// themselves.
    /// </summary>
    public static event LevelManagerAction? OnLevelLoaded;
    public static event LevelManagerAction? OnStartSequenceFinished;
    public static event LevelManagerAction? OnPlayerResurrecting;
    public static event LevelManagerAction? OnResurrectSequenceStarting;
    public static event LevelManagerPlayerCollisionAction? OnPlayerInjuryCollision;

    protected override void OnCreated()
    {
        var current = RunState<LevelManager>.Instance;
        if (current != null && current != this)
        {
            // A second manager removes its entity and returns before touching the time scale, mode
            // or counters of the running level.
            Destroy(Entity);
            return;
        }
        instance = this;

        bool madeDefault = false;
        // A default record is made only when both the id and the record are missing. With an id
        // and no record, the field stays null and CurrentLevelData fills it on first use.
        if (string.IsNullOrEmpty(CurrentLevelId) && m_currentLevelData is null)
        {
            Log.Info("<color=orange>---- !! Running form Editor/Debug !! ----</color>");
            m_currentLevelData = new LevelData();
            m_currentLevelData.SetDefaultSaveData();
            RunningInEditor = true;
            madeDefault = true;
        }
        else
        {
            Log.Info("CurrentLevelId: " + CurrentLevelId);
        }
        Log.Info("Default level data made: " + madeDefault.ToString(CultureInfo.InvariantCulture));

        // The presence of an EndlessModeManager in the scene decides the mode; Limit is not chosen
        // here.
        m_GameMode = Entity.FindObjectOfType<EndlessModeManager>(true) != null ? GameMode.Endless : GameMode.Normal;
        ShatterableFregmentFactory.BuildIndex = 0;
        // Time.TimeScale is shared by the whole game, so a value from before this level, such as 0
        // from a pause, is replaced.
        SetTimeScale(m_DefaultTimeScale);
        m_RecoveryUsedLastTimePlayerReset = false;
        m_TimeLastUsedRecovery = 0f;
        m_NumRecoveriesTakenThisLevel = 0;
        m_NumRecoveriesOfferedThisLevel = 0;
        m_StartedClimbingMountain = false;
        m_didAdResurrected = false;
        if (m_GameTimer == null)
            Log.Warning("LevelManager has no level timer");
    }

    protected override void OnStarted()
    {
        PlayerController.OnPlayerKilled += HandleEventOnPlayerKilled;
        PlayerController.OnPlayerInjuryCollision += HandleEventPlayerInjuryCollision;
        IntroSequence.OnFinishedIntroSequence += HandleEventFinishedIntroSequence;
        LevelEnd.OnConnectedToEndMarker += HandleEventConnectedToEndMarker;
        LevelEnd.OnReachingEndMarker += HandleEventReachedEndMarker;
        LevelEnd.OnReachedEndOfLevelScreen += HandleEventReachedEndOfLevelScreen;
        EndlessModeManager.OnInitialSubscenesFinishedLoading += HandleEventEndlessInitialSubscenesLoaded;
        GlobalEvents.OnSubMenuShown += HandleEventSubMenuShown;
        GlobalEvents.OnSceneLoaded += HandleEventSceneLoaded;
        // Tells OnDestroyed that there are handlers to remove; a manager destroyed before it
        // started has none.
        _subscribed = true;

        m_Player = Entity.FindObjectOfType<PlayerController>();
        if (m_Player == null)
            Log.Warning("LevelManager found no PlayerController in the scene");
    }

    protected override void OnDestroyed()
    {
        // A rejected duplicate is destroyed too, and must not clear the running manager's
        // instance.
        if (RunState<LevelManager>.Instance == this)
            instance = null;
        if (!_subscribed)
            return;
        // Must mirror the list in OnStarted: a handler left on a static event would keep this
        // manager reachable and be called after its destruction.
        PlayerController.OnPlayerKilled -= HandleEventOnPlayerKilled;
        PlayerController.OnPlayerInjuryCollision -= HandleEventPlayerInjuryCollision;
        IntroSequence.OnFinishedIntroSequence -= HandleEventFinishedIntroSequence;
        LevelEnd.OnConnectedToEndMarker -= HandleEventConnectedToEndMarker;
        LevelEnd.OnReachingEndMarker -= HandleEventReachedEndMarker;
        LevelEnd.OnReachedEndOfLevelScreen -= HandleEventReachedEndOfLevelScreen;
        EndlessModeManager.OnInitialSubscenesFinishedLoading -= HandleEventEndlessInitialSubscenesLoaded;
        GlobalEvents.OnSubMenuShown -= HandleEventSubMenuShown;
        GlobalEvents.OnSceneLoaded -= HandleEventSceneLoaded;
    }

    private static void RaiseLevelLoaded() => OnLevelLoaded?.Invoke();

    private static void RaiseStartSequenceFinished() => OnStartSequenceFinished?.Invoke();

    private static void RaiseResurrectSequenceStarting() => OnResurrectSequenceStarting?.Invoke();

    private static void RaisePlayerResurrecting() => OnPlayerResurrecting?.Invoke();

    private static void RaisePlayerInjuryCollision(float energy) => OnPlayerInjuryCollision?.Invoke(energy);
}
