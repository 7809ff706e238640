namespace Cragspur.Game;

/// <summary>
/// The cloud copy of the player's progress: a few figures to compare, the tutorial progress text and a whole save
/// image. Its public fields are its JSON members, in this order.
/// </summary>
public sealed class CloudData
{
    public string m_lastCompleteLevel = "0";

    /// <summary>The unlocked-level score (a playable level counts 1, a completed one 2); uploads and merges compare it.</summary>
    public int m_unlockedLevelCount;

    public int m_totalPickupsCount;
    public int m_credits;

    /// <summary>Whole seconds since 1970 in UTC when the record was made.</summary>
    public int m_createTimestamp;

    public string m_tutorialData = string.Empty;
    public GameDataSaveable? m_gameDataSaveable;

    /// <summary>A record of a progress: figures and image from that same progress, as things stand now.</summary>
    public static CloudData CreateFromGameData(GameData? gameData)
    {
        var record = new CloudData
        {
            m_createTimestamp = (int)Global.GetLocalTimeStamp(),
            m_tutorialData = Preferences.GetString(GameData.TutorialSaveKey, string.Empty),
        };
        if (gameData is null)
        {
            var manager = P_GameManager.Instance;
            if (manager is not { m_GameDataInitialised: true })
                return record;
            gameData = manager.m_GameData;
        }
        record.m_unlockedLevelCount = gameData.GetUnlockedLevelsCount();
        record.m_totalPickupsCount = gameData.GetAllPickupsCount();
        record.m_credits = gameData.m_NumCredits;
        record.m_lastCompleteLevel = gameData.m_LastCompletedLevelId;
        record.m_gameDataSaveable = CloudDataSaveable.CreateGameDataSaveable(gameData);
        return record;
    }

    /// <summary>Copies the record into a progress and hands its tutorial text on; whether it had an image.</summary>
    public bool FlushGameData(GameData gameData)
    {
        if (m_gameDataSaveable is not null)
            m_gameDataSaveable.PopulateGameDataFromSaveable(gameData);
        if (!string.IsNullOrEmpty(m_tutorialData))
            TutorialManager.UpdateFromOuterSource(m_tutorialData);
        return m_gameDataSaveable is not null;
    }

    public void Dispose()
    {
        m_lastCompleteLevel = string.Empty;
        m_createTimestamp = 0;
        m_tutorialData = string.Empty;
        m_gameDataSaveable = null;
    }

    /// <summary>Logs the current progress's levels and zones for inspection.</summary>
    public void DebugInfo()
    {
        var data = P_GameManager.Instance is { } manager ? manager.m_GameData : null;
        if (data is null)
        {
            Log.Error("CloudData.DebugInfo: there is no progress.");
            return;
        }
        if (data.m_LevelDataDict is not { Count: > 0 } levels)
            Log.Error("CloudData.DebugInfo: the progress has no levels.");
        else
            foreach (var level in levels.Values)
                Log.Info($"level {level.m_LevelId}: {level.m_Status}, pickups {level.ReadCollectedList()}, type {level.Config().leveltype}");
        if (data.m_Zones is not { Count: > 0 } zones)
            Log.Error("CloudData.DebugInfo: the progress has no zones.");
        else
            foreach (var zone in zones.Values)
                Log.Info($"zone {zone.m_ZoneId}: {zone.m_Status}, environment {zone.m_EnviroType}");
    }
}
