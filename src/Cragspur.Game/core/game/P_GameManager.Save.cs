/*
 * Moves progress between m_GameData, which the game plays on, and m_GameDataSaveable, the image
 * that SaveFile reads and writes. A save request starts a routine that waits, copies the progress
 * into the image and writes it; quitting or pausing takes the same steps without the waits.
 * Loading goes the other way: the image is judged by version, copied into fresh progress, migrated
 * if need be and then aligned with the tables. Migration needs zones and levels in place, so
 * VerifyAndSetupGameData has to run before VersionCompatibilityMethod. m_IsNotReadyForSaving and
 * _savesWaiting tie the requests, the routine and the quit handler together.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Saving and loading the player's progress: merged save requests, the save file written through a temporary file,
/// the version check against the running game, the migration of older saves and the alignment with the tables. A
/// save still waiting when the game quits or goes to the background is written then.
/// </summary>
public sealed partial class P_GameManager
{
    private const float SaveGatherSeconds = 0.5f;
    private const float SaveStepSeconds = 0.1f;

    /// <summary>
    /// A count and not a flag, because two routines can overlap: a request at 0 s takes its image
    /// at 0.5 s and ends at about 0.7 s, while one at 0.55 s already starts a second routine. The
    /// first to end must not hide the other.
    /// </summary>
    private int _savesWaiting;

    // ---- saving ----

    public void SaveAllDataRequest()
    {
        // A request made while another save is gathering can be dropped: that save takes its image
        // later and so includes the change.
        if (m_IsNotReadyForSaving)
            return;
        StartRoutine(CR_SaveAllDataToFile());
    }

    /// <summary>
    /// True means a save was requested, not that it was written. False also comes back while a save
    /// is gathering, although that save will carry the caller's changes.
    /// </summary>
    public static bool SaveGameData()
    {
        if (Instance is not { } manager || manager.m_IsNotReadyForSaving)
            return false;
        manager.SaveAllDataRequest();
        return true;
    }

    public IEnumerator CR_SaveAllDataToFile()
    {
        if (m_RunningInEditorTestMode)
            yield break;
        _savesWaiting++;
        try
        {
            // Turns further requests away for the gathering time. The flag falls in the same step
            // that takes the image, so no change can slip in between.
            m_IsNotReadyForSaving = true;
            yield return Wait.Seconds(SaveGatherSeconds);
            m_IsNotReadyForSaving = false;
            TakeSaveImage();
            yield return Wait.Seconds(SaveStepSeconds);
            bool written = SaveFile.TryWrite(m_MainSaveDataFileName, m_GameDataSaveable);
            yield return Wait.Seconds(SaveStepSeconds);
            if (written)
                GlobalEvents.OnGameDataSaved.Invoke(m_GameData);
        }
        finally
        {
            // Runs after a failed write too, so IsSaveWaiting does not stay true because of it.
            _savesWaiting--;
        }
    }

    private void TakeSaveImage()
    {
        // The total must be computed before the time stamp moves. With 1000 s stored at real time
        // 50, a save at 80 stores 30 + 1000 = 1030, and the elapsed time restarts from 0; the
        // other order would lose the 30 s. The image is filled last so that it holds the new total
        // and version.
        m_GameData.m_TotalLifeTimePlayTimeLastSave = (int)GetTotalLifeTimePlayTime();
        m_TimeLastSavedGame = Time.RealTime;
        m_GameData.m_GameVersion = m_BuildVersion;
        m_GameDataSaveable.StoreGameDataToSaveable(m_GameData);
    }

    /// <summary>Whether a save has been asked for and not yet written.</summary>
    public bool IsSaveWaiting => _savesWaiting > 0;

    /// <summary>Writes at once a save still waiting, so that quitting or leaving for the background loses nothing.</summary>
    public void WritePendingSave()
    {
        // Before the data sequence has finished, nothing is written here. The count stays as it
        // is, since the waiting routine still does its own write if the game comes back from the
        // background.
        if (_savesWaiting == 0 || m_RunningInEditorTestMode || !m_GameDataInitialised)
            return;
        TakeSaveImage();
        if (SaveFile.TryWrite(m_MainSaveDataFileName, m_GameDataSaveable))
            Log.Info("The waiting save was written before the game stopped.");
    }

    private void HandleQuit()
    {
        // The local file comes first, so it does not depend on how the upload goes.
        WritePendingSave();
        CloudDataManager.UploadAtQuit();
    }

    private void HandlePauseChanged(bool paused)
    {
        if (paused)
            WritePendingSave();
    }

    public float GetTimeElapsedSinceLastSave() => Time.RealTime - m_TimeLastSavedGame;

    /// <summary>
    /// Play time up to the last image plus the time since then; it holds even if that image failed
    /// to reach the file, as both values live in memory.
    /// </summary>
    public float GetTotalLifeTimePlayTime() => GetTimeElapsedSinceLastSave() + m_GameData.m_TotalLifeTimePlayTimeLastSave;

    public void DeleteSaveFile()
    {
        try
        {
            if (File.Exists(m_MainSaveDataFileName))
                File.Delete(m_MainSaveDataFileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {m_MainSaveDataFileName} could not be deleted: {e.Message}");
        }
    }

    // ---- loading ----

    /// <summary>
    /// Reads the save file. A newer save stops start-up with the version notice and stays untouched; a file that
    /// cannot be read is kept under another name and the game starts afresh.
    /// </summary>
    public IEnumerator LoadAllDataFromFile()
    {
        // A newer save also enters the branch below, because its image carries the version that
        // the notice shows. A missing or unreadable file falls through to fresh progress.
        var reading = SaveFile.Read(m_MainSaveDataFileName, m_BuildVersion);
        if (reading is { State: SaveFileState.Loaded or SaveFileState.Newer, Image: { } image })
        {
            m_GameDataSaveable = image;
            ReplaceGameData(new GameData());
            switch (CheckGameDataUpdate(m_GameDataSaveable, m_GameData, false))
            {
                // CheckGameDataUpdate has already stopped the routines and shown the notice; the
                // progress is neither filled nor aligned.
                case VersionType.Updata:
                    yield break;
                // Aligned once so that the migration finds its zones and levels, and again after
                // the switch, once the migration has changed them.
                case VersionType.compatibility:
                    yield return VerifyAndSetupGameData(false, null);
                    yield return VersionCompatibilityMethod(m_GameData, false);
                    yield return Wait.NextFrame;
                    break;
                default:
                    yield return Wait.NextFrame;
                    break;
            }
            yield return VerifyAndSetupGameData(false, null);
            yield break;
        }
        ReplaceGameData(new GameData());
        m_GameDataSaveable = new GameDataSaveable();
        yield return Wait.NextFrame;
        yield return VerifyAndSetupGameData(true, null);
    }

    // A replaced progress's missions would go on counting the player's actions.
    private void ReplaceGameData(GameData data)
    {
        // Handing back the current object must not dispose of missions it goes on using.
        if (!ReferenceEquals(m_GameData, data))
            m_GameData.m_MissionData?.DisposeMissions();
        m_GameData = data;
    }

    /// <summary>
    /// Fills the target only where the caller needs it. A cloud record is copied only when it must
    /// be migrated; with Updata the target stays untouched.
    /// </summary>
    public VersionType CheckGameDataUpdate(GameDataSaveable from, GameData to, bool IsCloud)
    {
        string saveVersion = from.VersionStamp(SaveVersion.Unstamped) ?? string.Empty;
        var result = JugdingVersionNumIsUp(saveVersion, m_BuildVersion);
        switch (result)
        {
            case VersionType.compatibility:
                from.PopulateGameDataFromSaveable(to);
                break;
            case VersionType.Updata:
                StopAllRoutines();
                UIRoot.ShowUiVersionTipGo(saveVersion);
                break;
            default:
                if (!IsCloud)
                    from.PopulateGameDataFromSaveable(to);
                break;
        }
        return result;
    }

    /// <summary>
    /// The parameter SaveVersion hides the type of that name, hence the full namespace.
    /// </summary>
    public VersionType JugdingVersionNumIsUp(string SaveVersion, string AppVersion) => Cragspur.Game.SaveVersion.Judge(SaveVersion, AppVersion);

    /// <summary>Aligns a progress with the tables: zones and levels in table order, new collections and members added.</summary>
    public IEnumerator VerifyAndSetupGameData(bool createNewData, GameData? CurGamedata)
    {
        var data = CurGamedata ?? m_GameData;
        if (createNewData)
            data.SetDefaults();
        // Rebuilt in table order around the saved objects. With a table of A, B, C and a save of
        // C, A, X, the result is saved A, new B, saved C; X is dropped. Levels follow the same
        // rule.
        var zones = new OrderedDictionary<string, ZoneData>();
        foreach (var item in Global.ZoneConfig?.zones ?? [])
        {
            if (createNewData || data.m_Zones is null || !data.m_Zones.TryGetValue(item.id, out var zone))
            {
                zone = new ZoneData();
                zone.SetDefaultSaveData();
            }
            // Set on saved zones as well, so the name follows the table and not the save.
            zone.SetStaticData(item.id, item.name);
            zones[item.id] = zone;
        }
        data.m_Zones = zones;
        yield return Wait.NextFrame;

        data.m_LevelDataDict ??= new();
        var levels = new OrderedDictionary<string, LevelData>();
        foreach (var item in Global.LevelConfig?.levels ?? [])
        {
            if (createNewData || !data.m_LevelDataDict.TryGetValue(item.id, out var level))
            {
                level = new LevelData();
                level.SetDefaultSaveData();
                // Added to the old dictionary too, so that on a loaded save an id listed twice
                // finds this level again.
                data.m_LevelDataDict[item.id] = level;
            }
            level.SetStaticData(item.id, item.name, item.zoneId);
            levels[item.id] = level;
        }
        data.m_LevelDataDict = levels;
        yield return Wait.NextFrame;

        // Collections and members share this one dictionary, which is added to but not rebuilt, so
        // entries missing from the tables stay.
        data.m_CollectionDataDict ??= new();
        foreach (var item in Global.CollectionConfig?.collections ?? [])
            AddCollectionEntry(data, item.m_id, createNewData);
        yield return Wait.NextFrame;
        foreach (var item in Global.MemberConfig?.members ?? [])
            AddCollectionEntry(data, item.m_id, createNewData);
        yield return Wait.NextFrame;

        data.m_MissionData ??= MissionData.GetDefaultValue();
        data.VerifyStatus();
        yield return Wait.NextFrame;
        if (createNewData)
            m_GameDataSaveable.Initialise(data);
        yield return Wait.NextFrame;
    }

    private static void AddCollectionEntry(GameData data, string id, bool createNewData)
    {
        if (!createNewData && data.m_CollectionDataDict!.ContainsKey(id))
            return;
        var entry = new CollectionData();
        entry.SetStaticData(id);
        entry.SetDefaultSaveData();
        data.m_CollectionDataDict![id] = entry;
    }

    /// <summary>An older major or minor version's save: a zone whose first level is done is completed and the next one opened.</summary>
    public IEnumerator VersionCompatibilityMethod(GameData newEmptyGameData, bool isCloud)
    {
        // Despite the parameter's name, the progress must already be filled and aligned. If zone A
        // qualifies and B follows, A becomes Completed with all its levels unlocked, and B becomes
        // Playable with its first level open. After the last zone, m_LastUnlockedZoneId keeps its
        // value.
        var zone = newEmptyGameData.GetLastPlayableZoneData();
        if (zone is not null && newEmptyGameData.FirstLevelIsUnLock(zone.m_ZoneId))
        {
            zone.m_Status = ZoneStatus.Completed;
            zone.m_ShowNews = true;
            newEmptyGameData.UnLockAllLevel(zone.m_ZoneId);
            if (newEmptyGameData.GetNextZone(zone.m_ZoneId) is { } next)
            {
                next.m_Status = ZoneStatus.Playable;
                newEmptyGameData.UnLockFirstLevel(next.m_ZoneId);
                newEmptyGameData.m_LastUnlockedZoneId = next.m_ZoneId;
            }
            yield return Wait.EndOfFrame;
            // Migrated cloud progress goes back to the local cloud copy, and only local progress
            // leads to a file save.
            if (isCloud)
                CloudDataSaveable.SetM_LocalCloudData(newEmptyGameData);
            else
                SaveAllDataRequest();
        }
        yield return Wait.NextFrame;
    }

    /// <summary>The debug menu's reset: fresh progress at once, every preference gone, and a save.</summary>
    public void DebugClearAllLevelProgress()
    {
        ReplaceGameData(new GameData());
        m_GameDataSaveable = new GameDataSaveable();
        // Run to the end without waiting. This works because the routine yields only waits; a
        // nested routine yielded there would be skipped by this loop.
        var steps = VerifyAndSetupGameData(true, null);
        while (steps.MoveNext())
        {
        }
        Preferences.DeleteAll();
        Preferences.Save();
        SaveAllDataRequest();
    }

    public void CheckLoadedData()
    {
        if (!m_FullDebugLogging || m_GameData.m_LevelDataDict is not { } levels)
            return;
        int index = 0;
        foreach (var level in levels.Values)
        {
            Log.Info("Level: " + index.ToString(CultureInfo.InvariantCulture) + " Name is: " + level.m_LevelName
                + " Completed status is: " + level.m_Status + ", pickups collected is: "
                + level.GetNumPickupsCollected().ToString(CultureInfo.InvariantCulture) + ", num times completed: "
                + level.m_NumTimesCompletedLevel.ToString(CultureInfo.InvariantCulture));
            index++;
        }
    }

    /// <summary>Progress for a level scene started without the loader; saving is off from now on.</summary>
    public void CreateTempGameData()
    {
        // The flag set at the end makes both the save routine and WritePendingSave return before
        // they write, so this made-up zone does not reach the player's file.
        m_GameData.SetDefaults();
        m_GameData.m_Zones ??= new();
        var zone = new ZoneData();
        zone.SetDefaultSaveData();
        zone.SetStaticData("0", "FakeZoneForEditor");
        m_GameData.m_Zones["0"] = zone;
        m_RunningInEditorTestMode = true;
    }
}
