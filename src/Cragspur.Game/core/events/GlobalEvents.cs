namespace Cragspur.Game;

/// <summary>
/// The game's event bus, through which components tell each other news without holding references. Subscribe with
/// "+=" when created and unsubscribe with "-=" when destroyed; raise with Invoke. Every event but
/// <see cref="OnSpotDisplayCallback"/> starts with one empty callback, so raising one never finds it empty.
/// </summary>
public static class GlobalEvents
{
    public static GameEvent<string> OnLanguageChange = new();
    public static GameEvent<GameData> OnGameDataSaved = new();
    public static GameEvent<string> OnZoneSelected = new();
    public static GameEvent<string> OnZoneOpened = new();
    public static GameEvent OnZoneClosed = new();
    public static GameEvent<string> OnLevelSelect = new();
    public static GameEvent<string> OnLevelAnimationSelect = new();
    public static GameEvent<string> OnLevelUnlocked = new();
    public static GameEvent<string> OnLoadLevelRequest = new();
    public static GameEvent<GadgetType, int> OnGadgetCountChanged = new();

    /// <summary>A screen type and the parameter to open it with.</summary>
    public static GameEvent<Type, object?> OnShowSubMenuRequest = new();

    /// <summary>The screen the scene menu has just shown.</summary>
    public static GameEvent<UIGroupSubMenu> OnSubMenuShown = new();

    public static GameEvent OnMenuClose = new();
    public static GameEvent OnSubMenuCleard = new();
    public static GameEvent OnMenuSizeChanged = new();
    public static GameEvent OnAboutToReturnToMenu = new();
    public static GameEvent OnEnteringMainMenu = new();
    public static GameEvent OnMainMenuReady = new();
    public static GameEvent OnLeavingMainMenu = new();
    public static GameEvent OnLevelExitFromPauseMenu = new();
    public static GameEvent OnLevelExitFromCompletion = new();
    public static GameEvent OnLevelFailed = new();
    public static GameEvent<AdType, AdResult> OnADFinished = new();
    public static GameEvent OnPlayerReachEndMark = new();
    public static GameEvent OnPlayerResurrectByAD = new();
    public static GameEvent<float> OnHeightChanged = new();
    public static GameEvent OnPlayerStartingLevel = new();
    public static GameEvent OnStartedClimbingMountain = new();
    public static GameEvent<bool> OnLevelPause = new();
    public static GameEvent OnLevelFinished = new();
    public static GameEvent<int> OnEndlessSubLevelEnd = new();
    public static GameEvent<bool> OnEndlessNeedHelp = new();
    public static GameEvent OnEndlessLevelFinished = new();
    public static GameEvent OnBannersOver = new();
    public static GameEvent OnGrappleConnectedToSomething = new();
    public static GameEvent OnGrappleDisconnectedFromPanelCollapsing = new();
    public static GameEvent<ActionType, float> OnActionEvent = new();
    public static GameEvent<string, float> OnMissionUpdate = new();
    public static GameEvent<string, MissionStatus> OnMissionStatusChange = new();
    public static GameEvent OnMissionListUpdate = new();
    public static GameEvent<InGamePickup> OnPickupCollected = new();
    public static GameEvent OnAvalencheStart = new();
    public static GameEvent<CauseOfDeath> OnPlayerKilled = new();
    public static GameEvent OnSceneLoaded = new();
    public static GameEvent OnAllTutorialFinished = new();
    public static GameEvent<int> OnTutorialStepUpdate = new();
    public static GameEvent OnRetryLevelInTutorial = new();
    public static GameEvent OnGetGadgetComplete = new();

    /// <summary>A panel hands over to the next one.</summary>
    public static GameEvent<NextPanelType> OnShowNext = new();

    /// <summary>A screen type, the parameter to open it with, and whether the loading screen covers the opening.</summary>
    public static GameEvent<Type, object?, bool> OnShowPrioritySubMenuRequest = new();

    /// <summary>The type of the priority screen that has finished.</summary>
    public static GameEvent<Type> OnMenuClosePri = new();

    /// <summary>Starts empty: only the live-event entry listens, and nothing raises it.</summary>
    public static GameEvent OnSpotDisplayCallback = new(startWithEmptyCallback: false);

    /// <summary>Whether the live-event entry has unclaimed rewards; kept by that entry while it listens.</summary>
    public static bool hasNews_spot;
}
