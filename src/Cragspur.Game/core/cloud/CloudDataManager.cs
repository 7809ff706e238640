namespace Cragspur.Game;

/// <summary>
/// The cloud save on the game manager's object: the account login at start-up, the merge decision, and the uploads
/// after the first save that follows each arrival at the main menu, and at quit. Nothing is uploaded before the
/// download of this run has been answered, and only a progress further on than the held copy is.
/// </summary>
public sealed class CloudDataManager : Component
{
    public const float LoadTimeout = 25f;
    public const string ObjectName = "CloudDataManager";

    private sealed class State
    {
        public CloudDataManager? Instance;
        public Action<bool>? StartupHandler;
        public bool IsWaitingForLogin;
    }

    private static State Current => RunState<State>.Instance ??= new State();

    public P_GameManager? m_gameManager;
    public bool m_onEnterMainMenu;

    private bool _subscribed;

    public static CloudDataManager Instance
    {
        get
        {
            var state = Current;
            if (state.Instance is { } existing && existing != null)
                return existing;
            var manager = P_GameManager.Instance;
            var host = manager is not null ? manager.Entity : new Entity(ObjectName);
            state.Instance = host.GetComponent<CloudDataManager>() ?? host.AddComponent<CloudDataManager>();
            return state.Instance;
        }
    }

    /// <summary>Cloud save works on the phones (and so on this build, which takes the phone's services).</summary>
    public static new bool Enabled => Application.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;

    public static bool IsLogin => P_VantuSDKManager.IsLogin();

    public static bool IsWaitingForLogin => Current.IsWaitingForLogin;

    public static void Login(Action<bool> callback) => P_VantuSDKManager.GetInstance().AccountLogin(callback);

    public static void Logout(Action<bool> callback) => P_VantuSDKManager.GetInstance().AccountLogout(callback);

    protected override void OnCreated()
    {
        GlobalEvents.OnGameDataSaved += HandleGameDataSaved;
        GlobalEvents.OnMainMenuReady += HandleMainMenuReady;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnGameDataSaved -= HandleGameDataSaved;
        GlobalEvents.OnMainMenuReady -= HandleMainMenuReady;
    }

    private void HandleMainMenuReady() => m_onEnterMainMenu = true;

    private void HandleGameDataSaved(GameData data)
    {
        if (!m_onEnterMainMenu)
            return;
        SaveCurrentData();
        m_onEnterMainMenu = false;
    }

    /// <summary>The first cloud step of start-up: the login report reaches the handler, which asks for the copy.</summary>
    public static void SetupOnGameStart(P_GameManager manager, Action<bool> callback)
    {
        var state = Current;
        state.IsWaitingForLogin = true;
        state.StartupHandler = callback;
        if (!Enabled)
        {
            OnAccountLogin(false);
            return;
        }
        Instance.m_gameManager = manager;
        if (Application.Platform == RuntimePlatform.IPhone)
            OnAccountLogin(IsLogin);
        else if (IsLogin)
            OnAccountLogin(true);
    }

    /// <summary>The account's login report; every report reaches the start-up handler.</summary>
    public static void OnAccountLogin(bool success)
    {
        var state = Current;
        state.IsWaitingForLogin = false;
        state.StartupHandler?.Invoke(success);
    }

    /// <summary>
    /// The merge at start-up: a cloud copy with a higher score replaces the local progress. One that is not higher
    /// hands over only its tutorial text when the local one is empty. Answers whether the progress was replaced.
    /// </summary>
    public static bool ValidateCloudData(GameData curGameData)
    {
        if (!Enabled)
            return false;
        var record = CloudDataSaveable.GetLocalCloudData();
        int cloudScore = record?.m_unlockedLevelCount ?? 0;
        int localScore = curGameData.GetUnlockedLevelsCount();
        if (record is not null && localScore < cloudScore)
            return record.FlushGameData(curGameData);
        if (record is not null && curGameData.GetTutorialData().Length == 0 && record.m_tutorialData.Length > 0)
            TutorialManager.UpdateFromOuterSource(record.m_tutorialData);
        return false;
    }

    public void SaveCurrentData()
    {
        if (!Enabled || m_gameManager is not { m_GameDataInitialised: true } manager)
            return;
        StartRoutine(SubmitCloudData(manager.m_GameData));
    }

    public static void Save() => Instance.SaveCurrentData();

    /// <summary>Uploads the progress when it is further on than the held copy, once the download has been answered.</summary>
    public IEnumerator SubmitCloudData(GameData? curGameData)
    {
        if (curGameData is null)
            yield break;
        var remote = CloudDataSaveable.GetLocalCloudData();
        yield return Wait.NextFrame;
        if (ShouldUpload(remote, curGameData))
        {
            CloudDataSaveable.UploadDataToCloud(CloudData.CreateFromGameData(curGameData));
            yield return Wait.NextFrame;
        }
    }

    private static bool ShouldUpload(CloudData? remote, GameData curGameData)
    {
        if (!CloudDataSaveable.HasDownloadAnswered)
            return false;
        int remoteScore = remote?.m_unlockedLevelCount ?? 0;
        return remoteScore < curGameData.GetUnlockedLevelsCount();
    }

    /// <summary>At quit there is no next frame: the scores are compared and the progress uploaded at once.</summary>
    public static void UploadAtQuit()
    {
        var state = Current;
        if (!Enabled || state.Instance is not { } cloud || cloud == null || cloud.m_gameManager is not { m_GameDataInitialised: true } manager)
            return;
        if (ShouldUpload(CloudDataSaveable.GetLocalCloudData(), manager.m_GameData))
            CloudDataSaveable.UploadDataToCloud(CloudData.CreateFromGameData(manager.m_GameData));
    }
}
