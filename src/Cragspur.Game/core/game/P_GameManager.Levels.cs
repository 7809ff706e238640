namespace Cragspur.Game;

/// <summary>Level loads asked by the map, and the two level exits back to the main menu with their analytics.</summary>
public sealed partial class P_GameManager
{
    public const string ExitEndlessEvent = "ExitEndlessLevelMode";
    public const string QuitLevelEvent = "QuitLevelWithoutFinishingNormal";

    private const int Unknown = -1;

    public void LoadNormalGameLevel(string levelId)
    {
        m_TimeLastLevelLoaded = Time.GameTime;
        UIRoot.LoadNewSceneById(levelId, true);
    }

    public void LoadMainMenu() => UIRoot.LoadNewSceneByName(UIRoot.StartSceneName, true);

    /// <summary>Straight to the start scene, with no routine, loading screen or events; for the debug tools.</summary>
    public void DebugLoadStartSceneNoFade() => Util.LoadNewScene(UIRoot.StartSceneName, false, false);

    public float GetTimeSinceLoadedLastGameLevel() => Time.GameTime - m_TimeLastLevelLoaded;

    public void HandleEventLevelExitFromCompletion()
    {
        if (LevelManager.instance is { m_GameMode: GameMode.Endless })
            AnalyticsEvent_ExitEndlessMode();
        LoadMainMenu();
    }

    public void HandleEventLevelExitFromPauseMenu() => QuitLevelWithoutFinishing(true);

    public void HandleEventLevelExitFromFailMenu() => QuitLevelWithoutFinishing(false);

    public void QuitLevelWithoutFinishing(bool fromPauseMenu)
    {
        AnalyticsEvent_QuitLevelWithoutFinishing(fromPauseMenu);
        LoadMainMenu();
    }

    public void AnalyticsEvent_ExitEndlessMode()
    {
        var d = m_GameData;
        P_AnalyticsManager.instance?.LevelEventEndless(ExitEndlessEvent, new Dictionary<string, object>
        {
            ["NumPermanentStarsCollected"] = d.m_NumPermanentPickupsCollected,
            ["NumTimesAttemptedEndlessMountain"] = d.m_NumTimesAttemptedEndlessMountain,
            ["NumTimesLoadedChallengeLevel"] = d.m_NumTimesLoadedAnyChallengeLevel,
            ["NumCoinEarningAdsWatched"] = d.m_NumCoinEarningAdsWatched,
            ["NumRecoveriesOffered"] = LevelManager.instance is { } offered ? offered.m_NumRecoveriesOfferedThisLevel : 0,
            ["NumRecoveriesTaken"] = LevelManager.instance is { } taken ? taken.m_NumRecoveriesTakenThisLevel : 0,
            ["AverageFPS"] = OptimizeManager.GetAverageFPS(),
            ["TimeSinceLoadedEndlessMode"] = GetTimeSinceLoadedLastGameLevel(),
        });
    }

    public void AnalyticsEvent_QuitLevelWithoutFinishing(bool fromPauseMenu)
    {
        int numDeaths = Unknown;
        int numRecoveries = Unknown;
        if (LevelManager.instance is not { } levelManager || LevelManager.CurrentLevelData is not { } level)
            return;
        if (levelManager.m_GameMode == GameMode.Endless)
            return;
        numDeaths = level.m_NumTimesFailed;
        numRecoveries = levelManager.m_NumRecoveriesTakenThisLevel;
        P_AnalyticsManager.instance?.LevelEvent(QuitLevelEvent, new Dictionary<string, object>
        {
            ["FromPauseMenu"] = fromPauseMenu,
            ["LastPointGrappleConnected"] = m_LastPlaceConnectedGrappleTo,
            ["NumDeaths"] = numDeaths,
            ["NumRecoveries"] = numRecoveries,
            ["TimeSinceLoadedLevel"] = GetTimeSinceLoadedLastGameLevel(),
        }, level);
    }
}
