/*
 * Starts level and menu scenes through UIRoot and tells analytics how a level was left.
 * LoadNormalGameLevel stamps the time from which both reports measure. The completion exit and the
 * pause and fail exits send different reports, then meet in LoadMainMenu. The report goes first,
 * because its figures are read from LevelManager.instance while the level is still there.
 */
namespace Cragspur.Game;

/// <summary>Level loads asked by the map, and the two level exits back to the main menu with their analytics.</summary>
public sealed partial class P_GameManager
{
    public const string ExitEndlessEvent = "ExitEndlessLevelMode";
    public const string QuitLevelEvent = "QuitLevelWithoutFinishingNormal";

    public void LoadNormalGameLevel(string levelId)
    {
        // Stamped before the load is requested, so the reported times run from the request and not
        // from the moment the level is ready. LoadMainMenu leaves the stamp alone.
        m_TimeLastLevelLoaded = Time.GameTime;
        UIRoot.LoadNewSceneById(levelId, true);
    }

    public void LoadMainMenu() => UIRoot.LoadNewSceneByName(UIRoot.StartSceneName, true);

    /// <summary>Straight to the start scene, with no routine, loading screen or events; for the debug tools.</summary>
    public void DebugLoadStartSceneNoFade() => Util.LoadNewScene(UIRoot.StartSceneName, false, false);

    public float GetTimeSinceLoadedLastGameLevel() => Time.GameTime - m_TimeLastLevelLoaded;

    public void HandleEventLevelExitFromCompletion()
    {
        // The other modes send nothing here and go straight to the menu, as does a call without a
        // level manager, where the pattern fails.
        if (LevelManager.instance is { m_GameMode: GameMode.Endless })
            AnalyticsEvent_ExitEndlessMode();
        LoadMainMenu();
    }

    public void HandleEventLevelExitFromPauseMenu() => QuitLevelWithoutFinishing(true);

    public void HandleEventLevelExitFromFailMenu() => QuitLevelWithoutFinishing(false);

    public void QuitLevelWithoutFinishing(bool fromPauseMenu)
    {
        // The report may return early, as in endless mode, but the menu is loaded in either case.
        AnalyticsEvent_QuitLevelWithoutFinishing(fromPauseMenu);
        LoadMainMenu();
    }

    public void AnalyticsEvent_ExitEndlessMode()
    {
        var analytics = P_AnalyticsManager.instance;
        if (analytics == null)
            return;
        var d = m_GameData;
        // Star, attempt, load and ad counts come from the player's progress; the recovery counts
        // come from the level manager, or are 0 without one.
        analytics.LevelEventEndless(ExitEndlessEvent, new Dictionary<string, object>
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
        // The level's record exists only beside a level manager, so the counts are always the level's own.
        var levelManager = LevelManager.instance;
        if (levelManager == null || LevelManager.CurrentLevelData is not { } level || levelManager.m_GameMode == GameMode.Endless)
            return;
        var analytics = P_AnalyticsManager.instance;
        if (analytics == null)
            return;
        analytics.LevelEvent(QuitLevelEvent, new Dictionary<string, object>
        {
            ["FromPauseMenu"] = fromPauseMenu,
            ["LastPointGrappleConnected"] = m_LastPlaceConnectedGrappleTo,
            ["NumDeaths"] = level.m_NumTimesFailed,
            ["NumRecoveries"] = levelManager.m_NumRecoveriesTakenThisLevel,
            ["TimeSinceLoadedLevel"] = GetTimeSinceLoadedLastGameLevel(),
        }, level);
    }
}
