namespace Cragspur.Game;

/// <summary>
/// Base of every object that lives in a level: hooks, hazards, creatures, pickups, triggers, the flag, the bounds
/// and the hero. It gives them one life cycle: a reset at every level start and restart, a call when the climb
/// starts, a reset when the endless sub-level holding it loads, a tidy-up when that sub-level goes, an activation
/// when a spawner places it, and the question whether endless mode allows it at all.
/// </summary>
public class SceneObject : Component, ISpawnable
{
    public int m_NumTimesReset;
    public bool m_ActiveInEndlessMode = true;
    public string m_targetScene = string.Empty;
    public CameraClipObject? m_CameraClipObject;
    public Entity? m_ObjectRoot;
    public bool m_IsTidyUp;

    /// <summary>The endless sub-level the object belongs to: its own setting, else the scene it lives in.</summary>
    public string TargetScene
    {
        get => !string.IsNullOrEmpty(m_targetScene) ? m_targetScene : Entity.Scene?.Name ?? string.Empty;
        set => m_targetScene = value;
    }

    public virtual void ISpawnable_Activate() => SetupFromSpawned();

    protected override void OnCreated()
    {
        GlobalEvents.OnPlayerStartingLevel += HandleEventPlayerStartingLevel;
        EndlessModeManager.OnSubSceneLoaded += OnSubSceneLoaded;
        EndlessModeManager.OnSubSceneClean += HandleEventSubSceneClean;
        GlobalEvents.OnStartedClimbingMountain += OnPlayerBeginClimb;
    }

    protected override void OnStarted()
    {
        var level = LevelManager.instance;
        if (level == null || level.m_GameMode != GameMode.Endless)
            return;
        var endless = EndlessModeManager.instance;
        if (endless == null)
        {
            Log.Error("Checking if object allowed in endless mode when the EndlessModeManager does not exist. Object being checked: " + Entity.Name);
            return;
        }
        bool disallowed = DisableInEndlessModeIfNotAllowed(endless!.m_EndlessBaseConfig);
        m_ActiveInEndlessMode = !disallowed;
        if (!disallowed)
            return;
        var group = GetComponentInParent<PolyMesh>(includeInactive: true);
        if (group != null)
            Destroy(group!.Entity);
    }

    protected override void OnDestroyed()
    {
        GlobalEvents.OnPlayerStartingLevel -= HandleEventPlayerStartingLevel;
        EndlessModeManager.OnSubSceneLoaded -= OnSubSceneLoaded;
        EndlessModeManager.OnSubSceneClean -= HandleEventSubSceneClean;
        GlobalEvents.OnStartedClimbingMountain -= OnPlayerBeginClimb;
    }

    /// <summary>The climb has started (the first grapple shot of a level).</summary>
    public virtual void OnPlayerBeginClimb() { }

    public virtual void Reset()
    {
        m_NumTimesReset++;
        if (m_ObjectRoot != null)
            m_ObjectRoot.SetActive(true);
        if (m_CameraClipObject != null)
        {
            m_CameraClipObject.m_dontHide = false;
            m_CameraClipObject.m_dontShow = false;
        }
        m_IsTidyUp = false;
    }

    public virtual void SetupFromSpawned() => Reset();

    public virtual void ResetFromSubsceneLoad() => Reset();

    public virtual void TidyUpOnSubSceneRemoved() { }

    /// <summary>True when the object must not exist in endless mode under that configuration.</summary>
    public virtual bool DisableInEndlessModeIfNotAllowed(EndlessBaseConfig? endlessBaseConfig) => false;

    private void HandleEventPlayerStartingLevel() => Reset();

    private void OnSubSceneLoaded(string sceneName)
    {
        var endless = EndlessModeManager.instance;
        if (endless != null && (TargetScene == sceneName || endless!.m_EditorSingleSceneTestMode))
            ResetFromSubsceneLoad();
    }

    private void HandleEventSubSceneClean(string sceneName)
    {
        if (TargetScene == sceneName && !m_IsTidyUp)
            TidyUpOnSubSceneRemoved();
    }
}
