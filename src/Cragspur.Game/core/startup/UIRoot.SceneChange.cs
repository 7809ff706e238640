namespace Cragspur.Game;

/// <summary>
/// Every scene change after start-up: the leaving or returning event, the loading screen, the load itself, the wait
/// for the new scene's UI, the loading screen's way out (at once, or after the tips' time) and the look's blend.
/// </summary>
public sealed partial class UIRoot
{
    private const float GameLookDelaySeconds = 0.5f;

    /// <summary>Whether the title or loading screen is up.</summary>
    public static bool IsInLoading => Instance is { m_titleScreen: { } title } && title.m_GroupActive;

    /// <summary>Loads the scene of a level from the level table.</summary>
    public static void LoadNewSceneById(string levelId, bool fadeTitleScreen)
    {
        if (Instance is not { } root || root.RefuseWhileLoading(levelId))
            return;
        var item = Global.LevelConfig?.GetLevelById(levelId);
        if (item is null)
        {
            Log.Error($"There is no level {levelId} to load.");
            return;
        }
        LevelManager.CurrentLevelId = levelId;
        root.StartRoutine(root.CR_LoadNewScene(item.SceneName, fadeTitleScreen));
    }

    /// <summary>Loads a scene by name: the main menu, a restarted endless level, the debug tools' choice.</summary>
    public static void LoadNewSceneByName(string sceneName, bool fadeTitleScreen)
    {
        if (Instance is not { } root || root.RefuseWhileLoading(sceneName))
            return;
        LevelManager.CurrentLevelId = Util.GetCurrentSceneId();
        root.StartRoutine(root.CR_LoadNewScene(sceneName, fadeTitleScreen));
    }

    // A second change while one is under way would run two loading screens against one another.
    private bool RefuseWhileLoading(string target)
    {
        if (!m_IsSceneLoading)
            return false;
        Log.Warning($"A scene is loading already; the change to {target} is ignored.");
        return true;
    }

    public IEnumerator CR_LoadNewScene(string sceneName, bool fadeTitleScreen)
    {
        m_IsSceneLoading = true;
        TipsTimeIsLong = false;
        Time.TimeScale = 1f;
        bool loadingGame = sceneName != StartSceneName;
        m_loadingGame = loadingGame;
        if (SceneManager.ActiveScene.Name == StartSceneName)
        {
            GlobalEvents.OnLeavingMainMenu.Invoke();
        }
        else if (sceneName == StartSceneName)
        {
            GlobalEvents.OnAboutToReturnToMenu.Invoke();
            PostProcessTrans(false);
        }
        var title = m_titleScreen;
        if (fadeTitleScreen && title != null)
            yield return title.LoadingScreenIn(loadingGame, true);
        float start = Time.GameTime;
        var load = Util.LoadNewScene(sceneName, false, true);
        if (load is not null)
            yield return load;
        while (m_IsSceneLoading)
            yield return Wait.NextFrame;
        if (fadeTitleScreen && title != null)
        {
            bool atOnce = DebugAutoQA.IsRunning
                || sceneName == StartSceneName
                || IsEndlessSubLevel(sceneName)
                || Time.GameTime - start > LiveOpsManager.TipsShowTime;
            if (atOnce)
                yield return title.LoadingScreenOut(loadingGame, true);
            else
                TipsTimeIsLong = true;
        }
        if (loadingGame)
        {
            yield return Wait.Seconds(GameLookDelaySeconds);
            PostProcessTrans(true);
        }
    }

    /// <summary>Starts the title screen's loading screen in its level form; nothing without a UI root or title screen.</summary>
    public static void LoadingScreenIn(bool fade)
    {
        if (Instance is { m_titleScreen: { } title } root)
            root.StartRoutine(title.LoadingScreenIn(true, fade));
    }

    public static void LoadingScreenOut(bool fade)
    {
        if (Instance is { m_titleScreen: { } title } root)
            root.StartRoutine(title.LoadingScreenOut(true, fade));
    }
}
