using Cragspur.Engine.Storage;
using Cragspur.Harness.Driving;

namespace Cragspur.Harness.Climbing;

/// <summary>
/// Set-ups of a climb, made the way the game makes them: waiting for the main menu, loading a level as the map
/// does, and a home whose tutorials are done and whose levels before a given one are completed.
/// </summary>
public sealed class LevelSetup(IGameDriver driver)
{
    public const float MenuSeconds = 30f;
    public const float LoadSeconds = 30f;
    public const float SaveSeconds = 5f;

    /// <summary>Runs frames until the condition holds; the failure's text when it does not within the time.</summary>
    public string? RunUntil(Func<bool> condition, float seconds, string what)
    {
        int frames = (int)MathF.Ceiling(seconds / driver.FrameSeconds);
        for (int i = 0; ; i++)
        {
            driver.Runtime.MakeCurrent();
            if (condition())
                return null;
            if (i >= frames)
                return $"{what} did not happen within {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s";
            if (!driver.Step())
                return "the game ended";
        }
    }

    public string? WaitForMenu() =>
        RunUntil(static () => P_GameManager.Instance is { m_GameDataInitialised: true } && UIRoot.Instance is { m_IsSceneLoading: false } root
            && root.m_currentSceneName == UIRoot.StartSceneName && !UIRoot.IsInLoading, MenuSeconds, "the main menu");

    /// <summary>Loads a level as the map's Play does, and waits until its state machine waits for the first tap.</summary>
    public string? LoadLevel(string levelId)
    {
        var failure = RunUntil(static () => P_GameManager.Instance is { m_GameDataInitialised: true } && UIRoot.Instance is { m_IsSceneLoading: false }
            && !UIRoot.IsInLoading, MenuSeconds, "the end of start-up");
        if (failure is not null)
            return failure;
        if (Global.LevelConfig?.GetLevelById(levelId) is null)
            return $"there is no level '{levelId}' in the level table";
        P_GameManager.Instance!.LoadNormalGameLevel(levelId);
        return RunUntil(() => LevelManager.instance is { } level && LevelManager.CurrentLevelId == levelId
            && level.m_GameState == GameState.LevelWaitBeforeStartSequence && !UIRoot.IsInLoading, LoadSeconds, $"level {levelId} loading");
    }

    /// <summary>
    /// A home whose first start and lessons are behind it, recorded as the game records them: the bot climbs levels,
    /// not lessons.
    /// </summary>
    public void FinishTutorials()
    {
        driver.Runtime.MakeCurrent();
        Preferences.SetInt(TutorialManager.K_POLICYPRIVACY, 1);
        TutorialManager.FinishAllStep();
    }

    /// <summary>Marks every tutorial done and every level before <paramref name="levelId"/> completed, then saves.</summary>
    public string? Progress(string levelId)
    {
        var failure = RunUntil(static () => P_GameManager.Instance is { m_GameDataInitialised: true }, MenuSeconds, "the end of start-up");
        if (failure is not null)
            return failure;
        var table = Global.LevelConfig;
        var target = table?.GetLevelById(levelId);
        if (table is null || target is null)
            return $"there is no level '{levelId}' in the level table";
        TutorialManager.FinishAllStep();
        Preferences.SetInt(TutorialManager.K_POLICYPRIVACY, 1);
        var manager = P_GameManager.Instance!;
        var levels = manager.m_GameData.m_LevelDataDict;
        if (levels is null)
            return "the progress has no levels";
        foreach (var row in table.levels)
        {
            if (!IsBefore(row, target))
                continue;
            if (levels.TryGetValue(row.id, out var data))
            {
                data.m_Status = LevelStatus.Completed;
                data.m_NumTimesCompletedLevel = Math.Max(1, data.m_NumTimesCompletedLevel);
            }
        }
        foreach (var data in levels.Values)
            data.VerifyStatus();
        manager.SaveAllDataRequest();
        return RunUntil(() => !manager.IsSaveWaiting, SaveSeconds, "the save");
    }

    /// <summary>Normal levels of earlier zones, and earlier normal levels of the same zone.</summary>
    private static bool IsBefore(LevelConfigItem row, LevelConfigItem target)
    {
        if (row.leveltype != LevelType.Normal || row.id == target.id)
            return false;
        int zone = string.CompareOrdinal(row.zoneId, target.zoneId);
        // A level at place 0 stands on the zone's last marker, after every numbered place.
        return zone < 0 || (zone == 0 && (target.index == 0 || row.index < target.index));
    }
}
