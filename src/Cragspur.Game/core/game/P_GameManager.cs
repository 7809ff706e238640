using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The persistent game manager: the one owner of the player's progress and of the settings in the preferences. At
/// start it starts the services bridge and runs the data sequence, which creates the other managers one after the
/// other, loads the save, waits for the account and the cloud copy, merges them and marks the data initialised.
/// </summary>
public sealed partial class P_GameManager : Component, IGameDataOwner
{
    public const string PowerSavingKey = "PowerSaving";
    public const string LanguageKey = "Language";
    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const string GameSessionStartedEvent = "GameSessionStarted";
    public const string DefaultPeakZoneId = "1001";

    /// <summary>How long start-up waits for the account's login report before it goes on with the local progress.</summary>
    public const float LoginTimeoutSeconds = 25f;

    private const char DailySeparator = '_';
    private const string DailyTrue = "true";
    private const string DailyFalse = "false";
    private const int DailyLoginDatePart = 2;

    public static P_GameManager? Instance
    {
        get
        {
            var m = RunState<P_GameManager>.Instance;
            return m == null ? null : m;
        }
        private set => RunState<P_GameManager>.Instance = value;
    }

    /// <summary>Raised once a run, two frames before <see cref="m_GameDataInitialised"/> is set.</summary>
    public static event GameManagerAction? OnGameDataInitialised
    {
        add => Runtime.Current.GetSystem<DataInitialisedListeners>().Listeners += value;
        remove => Runtime.Current.GetSystem<DataInitialisedListeners>().Listeners -= value;
    }

    // Listeners belong to the run, as a static event would in a game that runs once a process.
    private sealed class DataInitialisedListeners : RuntimeSystem
    {
        public GameManagerAction? Listeners;
    }

    public string m_MainSaveDataFileName = string.Empty;
    public float m_TimeLastSavedGame;

    /// <summary>False on a device the debug gate admits.</summary>
    public bool m_FullReleaseBuild = true;

    public bool m_FullDebugLogging;
    public string m_BuildAndVersionNumber = string.Empty;

    /// <summary>A level scene was started without the loader; nothing is saved. Kept for the run, not the process.</summary>
    public static bool m_RunningInEditorTestMode
    {
        get => Runtime.HasCurrent && Runtime.Current.GetSystem<EditorTestMode>().On;
        set => Runtime.Current.GetSystem<EditorTestMode>().On = value;
    }

    private sealed class EditorTestMode : RuntimeSystem
    {
        public bool On;
    }

    /// <summary>"major.minor.patch", stamped into every save; only the patch number ever rises.</summary>
    public string m_BuildVersion { get; set; } = "1.3.0";

    public string m_BuildNumber = string.Empty;
    public string m_TutorialVersion = string.Empty;
    public int m_PowerSavingMode;
    public string m_LanguageCode = string.Empty;
    public float m_VolumeMusic = 1f;
    public float m_VolumeSound = 1f;
    public bool m_GameDataInitialised { get; set; }
    public float m_TimeLastLevelLoaded;
    public GameData m_GameData { get; set; } = new();
    public GameDataSaveable m_GameDataSaveable = new();
    public Vector2 m_LastPlaceConnectedGrappleTo;
    public bool m_IsNotReadyForSaving;

    private bool _subscribed;

    public string m_VersionCode => m_BuildVersion + "." + m_BuildNumber;

    // ---- creation ----

    protected override void OnCreated()
    {
        if (Instance == null)
        {
            Instance = this;
        }
        else if (Instance != this)
        {
            Destroy(Entity);
            return;
        }
        Entity.KeepAcrossScenes();
        m_GameDataInitialised = false;
        m_MainSaveDataFileName = SaveFile.PathIn(Application.PersistentDataPath);
        GameDataOwner.Current = this;

        m_PowerSavingMode = Util.GetPrefOrCreateIfNotExist(PowerSavingKey, 0);
        SetPowerSavingMode(m_PowerSavingMode != 0);
        m_LanguageCode = Util.GetPrefOrCreateIfNotExist(LanguageKey, Terms.CurrentLanguageCode);
        ApplyStoredLanguage();
        m_VolumeSound = Util.GetPrefOrCreateIfNotExist(SoundVolumeKey, 1f);
        if (m_VolumeSound != 1f)
            SetSoundVolume(m_VolumeSound);
        m_VolumeMusic = Util.GetPrefOrCreateIfNotExist(MusicVolumeKey, 1f);
        if (m_VolumeMusic != 1f)
            SetMusicVolume(m_VolumeMusic);
        m_LastPlaceConnectedGrappleTo = Vector2.Zero;
        if (UIRoot.Instance == null)
            UIRoot.Setup();
    }

    // The stored choice is the player's: it is put into effect at start, not only recorded.
    // A stored language that no font of this computer draws (Chinese where the system has no Chinese font) is kept
    // in the preferences for a later start, while this run shows the current language instead.
    private void ApplyStoredLanguage()
    {
        if (m_LanguageCode.Length == 0 || !Terms.HasLanguage(m_LanguageCode))
            return;
        if (!LanguageFonts.CanShow(m_LanguageCode))
        {
            Log.Info($"The stored language \"{m_LanguageCode}\" has no font here; \"{Terms.CurrentLanguageCode}\" is shown.");
            m_LanguageCode = Terms.CurrentLanguageCode;
            return;
        }
        Terms.TrySetLanguage(m_LanguageCode);
    }

    protected override void OnStarted()
    {
        GlobalEvents.OnLevelExitFromCompletion += HandleEventLevelExitFromCompletion;
        GlobalEvents.OnLevelExitFromPauseMenu += HandleEventLevelExitFromPauseMenu;
        Application.Quitting += HandleQuit;
        Application.PauseChanged += HandlePauseChanged;
        _subscribed = true;
        P_VantuSDKManager.Initialize();
        StartRoutine(CR_StarDataGameInitialise(), nameof(CR_StarDataGameInitialise));
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed || !Runtime.HasCurrent)
            return;
        _subscribed = false;
        GlobalEvents.OnLevelExitFromCompletion -= HandleEventLevelExitFromCompletion;
        GlobalEvents.OnLevelExitFromPauseMenu -= HandleEventLevelExitFromPauseMenu;
        Application.Quitting -= HandleQuit;
        Application.PauseChanged -= HandlePauseChanged;
    }

    // ---- the data sequence ----

    public IEnumerator CR_StarDataGameInitialise()
    {
        Rescue.Setup();
        yield return Wait.EndOfFrame;
        if (Global.Instance == null)
            yield return Global.Setup();
        yield return Wait.EndOfFrame;
        if (TutorialManager.Instance == null)
        {
            TutorialManager.Setup(this);
            yield return Wait.EndOfFrame;
        }
        yield return LoadAllDataFromFile();
        yield return Wait.EndOfFrame;

        CloudDataManager.SetupOnGameStart(this, _ => CloudDataSaveable.LoadDataToLocal());
        float waited = 0f;
        while (CloudDataManager.IsWaitingForLogin && waited < LoginTimeoutSeconds)
        {
            yield return Wait.NextFrame;
            waited += Time.RealDeltaTime;
        }
        if (CloudDataManager.IsWaitingForLogin)
            Log.Warning("The account did not answer its login in time; the game goes on with the progress on this device.");
        float timer = 0f;
        while (CloudDataSaveable.IsLoading && timer < CloudDataManager.LoadTimeout)
        {
            yield return Wait.NextFrame;
            timer += Time.RealDeltaTime;
        }

        var record = CloudDataSaveable.GetLocalCloudData();
        if (record is null || !CloudDataManager.Enabled || record.m_gameDataSaveable is null)
        {
            yield return Wait.EndOfFrame;
        }
        else
        {
            var cloudData = new GameData();
            var version = CheckGameDataUpdate(record.m_gameDataSaveable, cloudData, true);
            if (version == VersionType.Updata)
                yield break;
            if (version == VersionType.compatibility)
            {
                yield return VerifyAndSetupGameData(false, cloudData);
                yield return VersionCompatibilityMethod(cloudData, true);
            }
            cloudData.m_MissionData?.DisposeMissions();
            if (CloudDataManager.ValidateCloudData(m_GameData))
                yield return VerifyAndSetupGameData(false, null);
            yield return Wait.EndOfFrame;
        }

        LiveOpsManager.Setup(this);
        yield return Wait.EndOfFrame;
        GameActivityManager.Setup(this);
        yield return Wait.EndOfFrame;
        P_TimerManager.Setup(this);
        yield return Wait.EndOfFrame;
        SendEventGameDataInitialised();
        yield return Wait.EndOfFrame;
        yield return Wait.NextFrame;
        m_GameDataInitialised = true;
        AnalyticsEvent_GameSessionStarted();
        yield return Wait.NextFrame;
    }

    public static void SendEventGameDataInitialised() => Runtime.Current.GetSystem<DataInitialisedListeners>().Listeners?.Invoke();

    public void AnalyticsEvent_GameSessionStarted()
    {
        var analytics = P_AnalyticsManager.instance;
        if (analytics == null)
            return;
        var d = m_GameData;
        analytics.ModifiedCustomEvent(GameSessionStartedEvent, new Dictionary<string, object>
        {
            ["GameBuildVersionNumber"] = m_BuildAndVersionNumber,
            ["NumPermanentStarsCollected"] = d.m_NumPermanentPickupsCollected,
            ["NumCoinEarningAdsWatched"] = d.m_NumCoinEarningAdsWatched,
            ["NumTimesLoadedChallengeLevel"] = d.m_NumTimesLoadedAnyChallengeLevel,
            ["NumRecoveriesOfferedEver"] = d.m_NumRecoveriesOfferedEver,
            ["NumRecoveriesTakenEver"] = d.m_NumRecoveriesTakenEver,
            ["NumTimesOpenedShopScreen"] = d.m_NumTimesOpenedShopScreen,
        });
    }

    // ---- lookups ----

    public static LevelData? GetLevelData(string levelId) => GameDataOwner.GetLevelData(levelId);

    public static bool IsAllPickupCollected(string levelId) => GetLevelData(levelId) is { } level && level.IsAllPickupCollected();

    public static float GetBestClimbMeter(string levelId) => GetLevelData(levelId) is { } level ? level.m_BestClimbMeters : 0f;

    public static bool AreWeInTheMainMenu() => SceneManager.ActiveScene.Name == UIRoot.StartSceneName;

    public static bool AreWeInGameLevel() => !AreWeInTheMainMenu();

    /// <summary>The level's time scale, which the panels' fades divide by; 1 outside a level.</summary>
    public float GetTimeScale() => LevelManager.instance is { } level ? level.m_CurrentTimeScale : 1f;

    /// <summary>The time scale the game manager reports, or 1 when there is no game manager.</summary>
    public static float CurrentTimeScale => Instance is { } manager ? manager.GetTimeScale() : 1f;

    public string GetPeakNameOfLastLevelUnlocked()
    {
        var data = m_GameData;
        if (data.GetLevelData(data.m_LastUnlockedLevelId) is { } level)
            return ScriptLocalization.Get(Global.GetZoneConfigItem(level.m_ZoneId)?.name ?? string.Empty);
        if (data.m_Zones is { Count: > 0 })
            return ScriptLocalization.Get(Global.GetZoneConfigItem(DefaultPeakZoneId)?.name ?? string.Empty);
        return ScriptLocalization.Get(Constants.m_NoCurrentZone);
    }

    public string GetBuildAndVersionNumber() => m_BuildAndVersionNumber;

    public bool IsFullReleaseBuild() => m_FullReleaseBuild;

    public void SetDebugMode(bool isDebug) => m_FullReleaseBuild = !isDebug;

    public void ToggleReporter() { }

    // ---- settings ----

    public void SetPowerSavingMode(bool active)
    {
        m_PowerSavingMode = active ? 1 : 0;
        Preferences.SetInt(PowerSavingKey, m_PowerSavingMode);
        OptimizeManager.PowerSavingMode = active;
    }

    public void SetLanguage(string languageCode)
    {
        if (languageCode == m_LanguageCode)
            return;
        if (Terms.HasLanguage(languageCode) && !LanguageFonts.CanShow(languageCode))
        {
            Log.Warning($"The language \"{languageCode}\" cannot be shown: no font here draws it.");
            return;
        }
        m_LanguageCode = languageCode;
        Preferences.SetString(LanguageKey, languageCode);
        Preferences.Save();
        if (Terms.HasLanguage(languageCode))
        {
            Terms.TrySetLanguage(languageCode);
            GlobalEvents.OnLanguageChange.Invoke(languageCode);
        }
    }

    /// <summary>The language the game manager has put into effect, or the current one before it exists.</summary>
    public static string CurrentLanguageCode => Instance is { } game ? game.m_LanguageCode : Terms.CurrentLanguageCode;

    /// <summary>The player's stored volumes: the game manager's settings, or the preferences before it exists.</summary>
    public static (float Sound, float Music) StoredVolumes => Instance is { } game
        ? (game.m_VolumeSound, game.m_VolumeMusic)
        : (Preferences.GetFloat(SoundVolumeKey, 1f), Preferences.GetFloat(MusicVolumeKey, 1f));

    public void SetSoundVolume(float volume)
    {
        Preferences.SetFloat(SoundVolumeKey, volume);
        var sound = SoundManager.Instance;
        sound.fxVolume = volume;
        sound.SetFXVolume();
        m_VolumeSound = volume;
    }

    public void SetMusicVolume(float volume)
    {
        Preferences.SetFloat(MusicVolumeKey, volume);
        var sound = SoundManager.Instance;
        sound.musicVolume = volume;
        sound.SetMusicVolume();
        m_VolumeMusic = volume;
    }

    // ---- the daily bonus date ----

    /// <summary>"yyyyMMdd_flag": the date of the last daily bonus and whether it was taken.</summary>
    public string m_DailyLandingTime
    {
        get
        {
            var stored = m_GameData.m_DailyLandingTime;
            return stored is not null && stored.Contains(DailySeparator) ? stored : GameData.DefaultDailyLandingTime;
        }
        set
        {
            if (value is null || !value.Contains(DailySeparator))
                return;
            long d = LeadingNumber(value);
            long s = LeadingNumber(m_DailyLandingTime);
            if (d > s)
            {
                m_GameData.m_DailyLandingTime = value;
                var login = m_GameData.m_DailyLoginNum ?? GameData.DefaultDailyLoginNum;
                var parts = login.Split(DailySeparator);
                long loginDate = parts.Length > DailyLoginDatePart ? ParseNumber(parts[DailyLoginDatePart]) : 0;
                if (loginDate < d)
                    m_GameData.m_DailyLoginNum = login.Replace(DailyTrue, DailyFalse, StringComparison.Ordinal);
            }
            if (d == LeadingNumber(m_DailyLandingTime))
                m_GameData.m_DailyLandingTime = value;
        }
    }

    private static long LeadingNumber(string text) => ParseNumber(text.Split(DailySeparator)[0]);

    private static long ParseNumber(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;

    // ---- community rewards ----

    /// <summary>Marks a community reward's pickup collected (or not) in each of its levels; the position it names counts from 1.</summary>
    public static void CommunityUnlockPickup(string id, bool isUnlocked)
    {
        if (Instance is not { m_GameDataInitialised: true } manager)
            return;
        var pickup = InGamePickupVO.Create(id);
        if (pickup.type == InGamePickupVO.PickupType.Unknown || pickup.linkedLevelIds.Length == 0)
            return;
        int slot = pickup.linkedLevelPosIndex - 1;
        bool changed = false;
        foreach (var levelId in pickup.linkedLevelIds)
        {
            if (string.IsNullOrEmpty(levelId) || GetLevelData(levelId) is not { } level)
                continue;
            level.SetPickupCollected(slot, isUnlocked);
            changed = true;
        }
        if (changed)
            manager.SaveAllDataRequest();
    }
}
