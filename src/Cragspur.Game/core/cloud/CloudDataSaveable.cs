using System.Globalization;
using System.Text;

namespace Cragspur.Game;

/// <summary>
/// The cloud copy's storage: the download into a held record, the upload, and the save images it is built from.
/// The held record is the copy downloaded at start (or rebuilt by a migration); uploads compare against it. A copy
/// that cannot be read, or whose image is damaged, is ignored and counts as none.
/// </summary>
public static class CloudDataSaveable
{
    public const string K_CLOUD_SAVE_KEY = "Cragspur_CloudSave";
    public const string SaveFileName = SaveFile.FileName;
    public const string LocalCacheFileName = "Cragspur_CloudSave.cloud";
    public const string BackupSuffix = ".backup";

    private sealed class State
    {
        public bool IsLoading;
        public bool Answered;
        public CloudData? Record;
    }

    private static State Current => RunState<State>.Instance ??= new State();

    /// <summary>A download is under way.</summary>
    public static bool IsLoading => Current.IsLoading;

    /// <summary>Whether a download has been answered in this run, whatever the answer.</summary>
    public static bool HasDownloadAnswered => Current.Answered;

    public static CloudData? GetLocalCloudData() => Current.Record;

    public static void LoadDataToLocal()
    {
        Current.IsLoading = true;
        P_VantuSDKManager.LoadFromCloud(K_CLOUD_SAVE_KEY, OnCloudValue);
    }

    private static void OnCloudValue(string raw)
    {
        var state = Current;
        if (!string.IsNullOrEmpty(raw))
            state.Record = Readable(Util.ReadObject<CloudData>(raw));
        state.Answered = true;
        state.IsLoading = false;
    }

    // A newer version's copy is kept, for start-up to stop on; a damaged stamp or image makes the copy count as none.
    // Texts the copy lacks read as those of an empty record.
    private static CloudData? Readable(CloudData? record)
    {
        if (record is null)
            return null;
        record.m_tutorialData ??= string.Empty;
        record.m_lastCompleteLevel ??= "0";
        var image = record.m_gameDataSaveable;
        if (image is null)
            return record;
        var stamp = image.VersionStamp(SaveVersion.Unstamped);
        var app = P_GameManager.Instance is { } manager ? manager.m_BuildVersion : Application.Version;
        if (SaveVersion.IsWellFormed(stamp) && SaveVersion.Judge(stamp, app) == VersionType.Updata)
            return record;
        if (stamp is null || (stamp.Length > 0 && !SaveVersion.IsWellFormed(stamp)) || !image.HasMainDictionaries)
        {
            Log.Warning("The cloud copy's save image cannot be read; the copy is ignored.");
            return null;
        }
        return record;
    }

    public static void UploadDataToCloud(CloudData? data)
    {
        if (data is null)
            return;
        var value = Util.ToJson(data, true);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Cloud Data Uploaded[{0}], size: {1}", K_CLOUD_SAVE_KEY, value.Length));
        P_VantuSDKManager.SaveToCloud(K_CLOUD_SAVE_KEY, value);
    }

    public static void Submit(GameData? curGameData) => UploadDataToCloud(CloudData.CreateFromGameData(curGameData));

    /// <summary>Rebuilds the held record from a migrated progress; the copy keeps its own tutorial text.</summary>
    public static void SetM_LocalCloudData(GameData? curGameData)
    {
        var previous = Current.Record;
        var record = new CloudData
        {
            m_createTimestamp = (int)Global.GetLocalTimeStamp(),
            m_tutorialData = previous?.m_tutorialData ?? Preferences.GetString(GameData.TutorialSaveKey, string.Empty),
        };
        var manager = P_GameManager.Instance;
        curGameData ??= manager?.m_GameData;
        if (curGameData is not null)
        {
            curGameData.m_GameVersion = manager is not null ? manager.m_BuildVersion : Application.Version;
            record.m_unlockedLevelCount = curGameData.GetUnlockedLevelsCount();
            record.m_gameDataSaveable = CreateGameDataSaveable(curGameData);
            record.m_lastCompleteLevel = curGameData.m_LastCompletedLevelId;
        }
        Current.Record = record;
    }

    public static GameDataSaveable CreateGameDataSaveable(GameData gameData)
    {
        var image = CreateEmptyGameDataSaveable();
        image.StoreGameDataToSaveable(gameData);
        return image;
    }

    public static GameDataSaveable CreateEmptyGameDataSaveable()
    {
        var fresh = new GameData();
        fresh.SetDefaults();
        var image = new GameDataSaveable();
        image.Initialise(fresh);
        return image;
    }

    public static GameDataSaveable? LoadGameDataSaveable() =>
        IsGameDataExsited ? Util.ReadObjectFromFile<GameDataSaveable>(GameDataSaveablePath) : null;

    public static string GameDataSaveablePath => Path.Combine(Application.PersistentDataPath, SaveFileName);

    public static bool IsGameDataExsited => File.Exists(GameDataSaveablePath);

    // ---- the local cache, which the running game does not use ----

    public static string LocalCloudDataPath => Path.Combine(Application.PersistentDataPath, LocalCacheFileName);

    public static void WriteToLocalDataCache(string data)
    {
        if (string.IsNullOrEmpty(data))
            return;
        SafeFile.WriteAllText(LocalCloudDataPath, data);
        Current.Record = null;
    }

    public static bool BackupLocalData()
    {
        if (!File.Exists(LocalCloudDataPath))
            return false;
        File.Copy(LocalCloudDataPath, LocalCloudDataPath + BackupSuffix, true);
        return true;
    }

    public static bool RecoverBackupLocalData()
    {
        var backup = LocalCloudDataPath + BackupSuffix;
        if (!File.Exists(backup))
            return false;
        File.Copy(backup, LocalCloudDataPath, true);
        return true;
    }

    public static void LoadCloudForEditor(Action<string> onLoaded) =>
        onLoaded(File.Exists(LocalCloudDataPath) ? File.ReadAllText(LocalCloudDataPath, Encoding.UTF8) : string.Empty);

    public static void SaveCloudForEditor(string value) => SafeFile.WriteAllText(LocalCloudDataPath, value);
}
