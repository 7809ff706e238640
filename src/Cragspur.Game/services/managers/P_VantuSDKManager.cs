/*
 * Connects the game to the SDK classes by wiring their events at start-up to handlers that pass
 * answers back to whoever asked. Initialize finds or makes the persistent entity, OnCreated loads
 * the settings, and InitVantuManager registers the advert, login and cloud handlers before it sets
 * Inited, which many public methods test first. Callbacks wait in single slots of the shared
 * State: a request fills its slot, and the matching SDK event empties it and then calls it. A
 * second request of the same kind therefore replaces a callback that is still waiting.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The game's manager over the services bridge: it starts the services and the adverts, answers the advert
/// requests, logs the player in, carries the cloud save, reads online parameters, keeps the user profile's coins,
/// schedules the reminders, shows the one-time rate prompt, reports achievements and scores, and asks the debug
/// gate whether this is a debug device. One instance lives on the persistent object "VantuSDK".
/// </summary>
public sealed class P_VantuSDKManager : Component
{
    public const string ObjectName = "VantuSDK";
    public const string K_FIRSTSHARE = "FirstShare";
    /// <summary>
    /// A reminder is addressed by its key and id together, so pushing and cancelling must use the
    /// same pair.
    /// </summary>
    public const string DailyLoginNoticeKey = "DailyLoginNoticeKey";
    public const int DailyLoginNoticeId = 10000;
    public const string AfterOneDayNoticeKey = "AfterOneDayNoticeKey";
    public const int AfterOneDayNoticeId = 10001;
    public const string AfterTwoDayNoticeKey = "AfterTwoDayNoticeKey";
    public const int AfterTwoDayNoticeId = 10002;
    public const string RateUsKey = "RateUs";
    private const string OneBlankTitle = " ";
    private const string ConfirmButton = "确定";
    private const string NoticeTitle = "温馨提示";

    /// <summary>The app key and region code come from the "VantuKelSettings" asset; they are never written to the log.</summary>
    public string Vantu_APP_KEY = string.Empty;
    public string Vantu_regionCode = string.Empty;
    public string ShareUrl = string.Empty;
    public long PerDaySeconds = 86400;
    public long mAfterHour = 7;
    public long mAfterMinute;
    public long mAfterSeconds;
    /// <summary>
    /// The earliest reminder time as seconds after local midnight. It stays 0 until
    /// InitVantuManager computes it, and with 0 FixTime returns its input unchanged.
    /// </summary>
    public long mAfterTime;

    private sealed class State : RuntimeSystem
    {
        public P_VantuSDKManager? Instance;
        public bool Inited;
        public Action<string>? CallbackVideo;
        /// <summary>
        /// Cleared when a rewarded video is requested, set by the earned event and read when the
        /// advert closes.
        /// </summary>
        public bool IsRewarded;
        public Action<VantuKelAdEvent>? OnInterstitialCallback;
        public Action<string>? OnCloudDataLoaded;
        public Action<bool>? OnAccountLoginCallback;
        public Action<bool>? OnAccountLogoutCallback;
        /// <summary>
        /// Set before the login call goes out, so the error path of InitVantuManager can tell
        /// whether a login was attempted.
        /// </summary>
        public bool LoginRequested;
        public bool? LastLoginAnswer;
        /// <summary>
        /// Keeps the registered delegate referenced and lets a repeated start-up reuse it instead
        /// of making another.
        /// </summary>
        public VantuQuilletAdRevenue.AdRevenueDelegate? RevenueHandler;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static P_VantuSDKManager? instance => Shared.Instance;

    public static bool m_inited => Shared.Inited;

    /// <summary>The last login answer of this run (null before one came), so a late waiter never waits for it again.</summary>
    public static bool? LastLoginAnswer => Shared.LastLoginAnswer;

    public static P_VantuSDKManager GetInstance()
    {
        var s = Shared;
        // The pattern test checks the bare reference, while != uses any operator the component
        // type defines, so both must agree before the stored manager is returned.
        if (s.Instance is not null && s.Instance != null)
            return s.Instance;
        var entity = Entity.Find(ObjectName, true);
        if (entity == null)
        {
            entity = new Entity(ObjectName);
            entity.AddComponent<VantuKelSDK>();
            entity.KeepAcrossScenes();
        }
        // An entity that already carries a manager keeps it. The assignment below also covers that
        // case, where no new component is created.
        var manager = entity.GetComponent<P_VantuSDKManager>() ?? entity.AddComponent<P_VantuSDKManager>();
        s.Instance = manager;
        return manager;
    }

    /// <summary>Called once by the game manager when it starts, before its data sequence.</summary>
    public static void Initialize()
    {
        VantuKelAntiAddiction.AutoInit();
        GetInstance().InitVantuManager();
    }

    protected override void OnCreated()
    {
        var s = Shared;
        // The first manager keeps the slot; a later one takes it only when the slot is empty.
        if (s.Instance is null || s.Instance == null)
            s.Instance = this;
        // These values must be loaded before InitVantuManager runs, because it hands them to the
        // SDK configuration and to Tamsel.
        var settings = VantuKelSettings.Load();
        Vantu_APP_KEY = settings.AppKey;
        Vantu_regionCode = settings.RegionCode;
        // The event outlives the component and would keep it referenced, so OnDestroyed removes
        // the same handler.
        Application.Quitting += Offline;
    }

    protected override void OnDestroyed() => Application.Quitting -= Offline;

    /// <summary>
    /// Meant to run once: the += lines below have no guard, so a second call would make the advert
    /// events run their handlers twice. A throw before Inited is set skips the remaining steps and
    /// leaves the guarded requests refused.
    /// </summary>
    public void InitVantuManager()
    {
        var s = Shared;
        try
        {
            SwrveAgent.Create(this);
            var config = new VantuKelInitConfig { gameType = VantuKelConstants.GameType.OFFLINE, appKey = Vantu_APP_KEY, regionCode = Vantu_regionCode };
            s.RevenueHandler ??= OnAdRevenue;
            // Registered before the SDK starts, so a revenue report made during start-up already
            // finds its handler.
            VantuQuilletAdRevenue.SetAdRevenueDelegate(s.RevenueHandler);
            VantuKelSDK.InitWithConfig(config);

            var inter = VantuKelInterstitialAd.Instance;
            inter.autoDelayIfLoadFail = true;
            // The failure handler asks for the next load itself, with no retry limit here; any
            // pause between attempts is left to the SDK's autoDelayIfLoadFail.
            inter.OnAdLoadFailedEvent += (_, _) => inter.LoadAd();
            inter.OnAdOpenFailedEvent += (_, _) => OnInterstitialAdOpenFailedEvent(inter);
            inter.OnAdClosedEvent += _ => OnInterstitialAdClosedEvent();
            inter.OnAdPayRevenueEvent += (_, value) =>
            {
                Log.Info(VantuKelQuilletCallback.LOG_TAG + "OnInterstitialAdPayRevenueEvent event received");
                TrackAdImpressionAndRevenue("INTER", value);
            };
            inter.LoadAd();

            var reward = VantuKelRewardAd.Instance;
            reward.autoDelayIfLoadFail = true;
            reward.OnAdLoadFailedEvent += (_, _) => reward.LoadAd();
            reward.OnAdOpenFailedEvent += (_, _) => OnRewardAdOpenFailedEvent(reward);
            reward.OnAdClosedEvent += _ => OnRewardAdClosedEvent();
            // The reward is only noted here. The requester hears of it at close, so this event has
            // to arrive before the closed one.
            reward.OnAdEarnedEvent += _ => Shared.IsRewarded = true;
            reward.OnAdPayRevenueEvent += (_, value) =>
            {
                Log.Info(VantuKelQuilletCallback.LOG_TAG + "OnRewardAdPayRevenueEvent event received");
                TrackAdImpressionAndRevenue("REWARDED", value);
            };
            reward.LoadAd();

            // Subscribed before InitializeQuilletSdk, so an event raised during that call is not
            // missed.
            VantuKelQuilletCallback.OnSdkInitializedEvent += OnSdkReady;
            VantuKelQuilletCallback.OnAppEnterForegroundEvent += OnAppEnterForeground;
            VantuKelQuillet.SetAdBuildConfig(new VantuAdBuildConfig().enableUserPrivacyDialog(true));
            VantuKelQuillet.InitializeQuilletSdk();
            InitializeTamsel();
            VantuKelSDK.setiCloudGetValueDelegate(CloudGetValueDelegate);
            VantuKelAccount.SetLoginDelegate(LoginDelegate);
            VantuKelAccount.SetLogoutDelegate(LogoutDelegate);
            // Comes after both account delegates are set, because the answer reaches
            // CloudDataManager only through LoginDelegate.
            AccountLogin(CloudDataManager.OnAccountLogin);
            string deviceId = VantuKelUtils.getDeviceId();
            VantuKelAccount.SubmitUser(new VantuKelUser { playerId = deviceId, nickName = deviceId });
            P_AnalyticsManager.StartupInfo();
            // Opens the methods that test m_inited. The login was requested earlier, so its answer
            // may arrive while this is still false.
            s.Inited = true;
            // With the default fields this is 7 * 3600 + 0 * 60 + 0 = 25200, which is 07:00.
            mAfterTime = mAfterHour * 3600 + mAfterMinute * 60 + mAfterSeconds;
            if (HasFCM)
                VantuKelAntiAddiction.Init(OnAntiInit, OnTimeLimitNotice, (_, _) => Online());
        }
        catch (Exception e)
        {
            // Start-up waits for a login answer; without one it must hear that there is none.
            Log.Exception(e, "the services' start-up");
            // Reports a failed login only if none was requested and no answer is recorded. After a
            // request the answer belongs to LoginDelegate, and reporting here as well could answer
            // start-up twice.
            if (!s.LoginRequested && s.LastLoginAnswer is null)
            {
                s.LastLoginAnswer = false;
                CloudDataManager.OnAccountLogin(false);
            }
        }
        // Stands outside the try block, so the device check also runs after a failed start-up. The
        // game manager is looked up when the answer arrives, and nothing is set if there is none
        // by then.
        TestDevice.GetDeviceStatus(static isDebugDevice =>
        {
            if (P_GameManager.Instance is { } game)
                game.m_FullReleaseBuild = !isDebugDevice;
        });
    }

    private void OnAdRevenue(string adPlatform, string adSource, string adFormat, string adUnitName, double revenue, string currency)
    {
        // The invariant culture keeps a decimal point in the revenue whatever the device's
        // language.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} adPlatform:{1} adSource:{2} adFormat:{3} adUnitName:{4} revenue:{5} currency:{6}",
            VantuQuilletAdRevenue.LOG_TAG, adPlatform, adSource, adFormat, adUnitName, revenue, currency));
        P_AnalyticsServiceManager.LogEvent("ad_impression", new OrderedDictionary<string, object?>
        {
            ["ad_platform"] = adPlatform,
            ["ad_source"] = adSource,
            ["ad_unit_name"] = adUnitName,
            ["ad_format"] = adFormat,
            ["value"] = revenue,
            ["currency"] = currency,
        });
    }

    private void OnSdkReady(bool success, VantuKelAdError error)
    {
        InitializeAppOpenAds();
        int age = VantuKelQuillet.GetUserAge();
        // The three flags split at 13 and 16. Age 12 gives under-age true, consent false,
        // do-not-sell true; age 14 gives false, false, true; age 16 gives false, true, false.
        VantuKelUtils.SetTagForUnderAgeOfConsent(age < 13);
        VantuKelUtils.SetUserConsent(age > 15);
        VantuKelUtils.SetDoNotSell(age < 16);
        // Started after the consent flags are set. The callback can be empty because LogEvent
        // checks the service's own flag on each call.
        P_AnalyticsServiceManager.Init(_ => { });
    }

    /// <summary>
    /// Looks the manager up at each event, and shows nothing unless an app-open advert is already
    /// loaded.
    /// </summary>
    private static void OnAppEnterForeground() => GetInstance().ShowAppOpenAd("application_resume");

    /// <summary>
    /// Keeps a repeated SDK-ready event from adding the app-open handlers again; the LoadAd call
    /// after the guarded block still runs each time.
    /// </summary>
    private bool _appOpenWired;

    private void InitializeAppOpenAds()
    {
        var ad = VantuKelAppOpenAd.Instance;
        const string tag = "[Vantu Quillet] ";
        if (!_appOpenWired)
        {
            _appOpenWired = true;
            ad.OnAdLoadedEvent += _ => Log.Info(tag + "OnAppOpenAdLoadedEvent event received");
            ad.OnAdLoadFailedEvent += (_, e) => Log.Info(tag + "OnAppOpenAdLoadFailedEvent event received with error: " + e);
            ad.OnAdOpenedEvent += _ => Log.Info(tag + "OnAppOpenAdOpenedEvent event received");
            ad.OnAdOpenFailedEvent += (_, e) =>
            {
                Log.Info(tag + "OnAppOpenAdOpenFailedEvent event received with error: " + e);
                ad.LoadAd();
            };
            // Requests the next advert as soon as this one closes, so one can be ready when the
            // app next returns to the foreground.
            ad.OnAdClosedEvent += _ =>
            {
                Log.Info(tag + "OnAppOpenAdClosedEvent event received");
                ad.LoadAd();
            };
            ad.OnAdPayRevenueEvent += (_, value) =>
            {
                Log.Info(VantuKelQuilletCallback.LOG_TAG + "OnAppOpenAdPayRevenueEvent event received");
                TrackAdImpressionAndRevenue("APPOPEN", value);
            };
        }
        ad.LoadAd();
    }

    private void InitializeTamsel() => TamselSDK.Instance.Initialize(Vantu_APP_KEY);

    /// <summary>
    /// Sends one set of entries to two sinks. The analytics service drops it until its dependency
    /// check has passed, while VantuKelAnalytics is called regardless. An empty format or a null
    /// value sends nothing.
    /// </summary>
    public static void TrackAdImpressionAndRevenue(string adFormat, VantuKelAdValue? value)
    {
        if (string.IsNullOrEmpty(adFormat) || value is null)
            return;
        var entries = new OrderedDictionary<string, object?>
        {
            ["ad_platform"] = "Quillet",
            ["ad_format"] = adFormat,
            ["value"] = value.Revenue,
            ["currency"] = value.Currency,
        };
        P_AnalyticsServiceManager.LogEvent("ad_impression", entries);
        VantuKelAnalytics.TrackEvent("ad_impression", entries, false);
    }

    // ---- adverts ----

    public bool HasAdVideo() => m_inited && VantuKelRewardAd.Instance.IsLoaded();

    public bool HasInterstitialAd() => m_inited && VantuKelInterstitialAd.Instance.IsLoaded();

    /// <summary>
    /// Before start-up has finished the callback hears "fail" at once. Otherwise it is answered
    /// later: "success" or "fail" when the advert closes, or P_AdManager.RewardedOpenFailedAnswer
    /// when it cannot open.
    /// </summary>
    public void ShowAdVideo(Component? owner, Action<string>? callback, AdType adType)
    {
        var s = Shared;
        if (!s.Inited)
        {
            callback?.Invoke("fail");
            return;
        }
        s.CallbackVideo = callback;
        // Without this reset, a reward earned in an earlier advert would turn a video closed early
        // into "success".
        s.IsRewarded = false;
        VantuKelRewardAd.Instance.ShowAd(adType.ToString(), GetCustomData());
    }

    /// <summary>
    /// Once the advert is requested, the callback hears AdClosed when it closes or AdOpenFail when
    /// it cannot open. The name of adType serves as the placement.
    /// </summary>
    public void ShowInterstitialAd(Action<VantuKelAdEvent>? callback, AdType adType)
    {
        var s = Shared;
        if (!s.Inited)
            return;
        s.OnInterstitialCallback = callback;
        VantuKelInterstitialAd.Instance.ShowAd(adType.ToString(), GetCustomData());
    }

    /// <summary>An interstitial that answers nobody: the closed answer goes only to requests that set a callback.</summary>
    public void ShowInterstitialAd(string placement)
    {
        // Tested before the slot is cleared, so a request that shows nothing leaves a waiting
        // callback in place.
        if (!VantuKelInterstitialAd.Instance.IsLoaded())
            return;
        Shared.OnInterstitialCallback = null;
        VantuKelInterstitialAd.Instance.ShowAd(placement, GetCustomData());
    }

    public void ShowAppOpenAds(string placement) => ShowAppOpenAd(placement);

    public void ShowAppOpenAd(string placement)
    {
        var ad = VantuKelAppOpenAd.Instance;
        if (ad.IsLoaded())
            ad.ShowAd(placement, GetCustomData());
    }

    public string GetCustomData() => VantuJSONObject.Serialize(new OrderedDictionary<string, object?> { ["app_version"] = Application.Version });

    // Each stored answer is taken before it is called, so a later close never answers an old requester again.
    private static void OnRewardAdClosedEvent()
    {
        // Emptying the slot before the call also lets the callback request another video: its new
        // callback is stored after the clearing and survives.
        var s = Shared;
        var callback = s.CallbackVideo;
        s.CallbackVideo = null;
        callback?.Invoke(s.IsRewarded ? "success" : "fail");
    }

    private static void OnRewardAdOpenFailedEvent(VantuKelRewardAd reward)
    {
        var s = Shared;
        var callback = s.CallbackVideo;
        s.CallbackVideo = null;
        // A video that could not open gets its own answer, so the caller can tell it from one
        // closed without a reward. The reload follows the callback.
        callback?.Invoke(P_AdManager.RewardedOpenFailedAnswer);
        reward.LoadAd();
    }

    private static void OnInterstitialAdClosedEvent()
    {
        var s = Shared;
        var callback = s.OnInterstitialCallback;
        s.OnInterstitialCallback = null;
        callback?.Invoke(VantuKelAdEvent.AdClosed);
    }

    private static void OnInterstitialAdOpenFailedEvent(VantuKelInterstitialAd inter)
    {
        var s = Shared;
        var callback = s.OnInterstitialCallback;
        s.OnInterstitialCallback = null;
        callback?.Invoke(VantuKelAdEvent.AdOpenFail);
        inter.LoadAd();
    }

    public void BannerdDelegate(VantuKelAdEvent adEvent, VantuKelAdError? error)
    {
    }

    // ---- account and cloud ----

    public void AccountLogin(Action<bool>? callback)
    {
        var s = Shared;
        s.OnAccountLoginCallback = callback;
        s.LoginRequested = true;
        VantuKelAccount.Login(VantuKelConstants.LoginType.Channel, string.Empty);
    }

    public void AccountLogout(Action<bool>? callback)
    {
        var s = Shared;
        // Before start-up has finished the caller hears false immediately and no logout is sent.
        if (!s.Inited)
        {
            callback?.Invoke(false);
            return;
        }
        s.OnAccountLogoutCallback = callback;
        VantuKelAccount.Logout();
    }

    public static bool IsLogin() => VantuKelAccount.IsLogin();

    public static void SaveToCloud(string key, string value) => VantuKelPublish.saveToCloud(key, value);

    /// <summary>
    /// The value comes back through CloudGetValueDelegate, which InitVantuManager registers, so
    /// that step must have run first. The callback is stored before the request in case the answer
    /// arrives during the call.
    /// </summary>
    public static void LoadFromCloud(string key, Action<string>? callback)
    {
        Shared.OnCloudDataLoaded = callback;
        VantuKelPublish.loadToCloud(key);
    }

    public static void LoginDelegate(VantuKelConstants.AccountEvent accountEvent, VantuKelUser? user)
    {
        var s = Shared;
        bool success = accountEvent == VantuKelConstants.AccountEvent.Success;
        // Recorded before the callback runs, so code reached from the callback already reads the
        // new answer. Any event other than Success counts as false.
        s.LastLoginAnswer = success;
        var callback = s.OnAccountLoginCallback;
        s.OnAccountLoginCallback = null;
        callback?.Invoke(success);
    }

    public static void LogoutDelegate(VantuKelConstants.AccountEvent accountEvent)
    {
        var s = Shared;
        var callback = s.OnAccountLogoutCallback;
        s.OnAccountLogoutCallback = null;
        callback?.Invoke(accountEvent == VantuKelConstants.AccountEvent.Success);
    }

    /// <summary>
    /// Hands the value to the callback of the latest LoadFromCloud without matching saveName, so
    /// callers should wait for one key before loading the next.
    /// </summary>
    public static void CloudGetValueDelegate(int code, string saveName, string saveValue)
    {
        var s = Shared;
        var callback = s.OnCloudDataLoaded;
        s.OnCloudDataLoaded = null;
        callback?.Invoke(saveValue);
    }

    /// <summary>
    /// Calls the waiting callback directly, without LoginDelegate, so LastLoginAnswer does not
    /// change.
    /// </summary>
    public static void OnEditorLoginHandler() => Shared.OnAccountLoginCallback?.Invoke(true);

    public static void OnEditorLogoutHandler() => Shared.OnAccountLogoutCallback?.Invoke(true);

    // ---- online parameters, profile and device ----

    public string GetOnlineParams(string key) => m_inited ? VantuKelUtils.StringParams(key, string.Empty) : string.Empty;

    public void SetUserProfile()
    {
        // With no game data loaded the profile is sent with 0 coins.
        int coins = GameDataOwner.CurrentGameData?.m_NumCredits ?? 0;
        TamselSDK.Instance.SetUserProfile(new OrderedDictionary<string, object?> { ["current_coins"] = coins });
    }

    public string GetDeviceID() => m_inited ? VantuKelUtils.getDeviceId() : string.Empty;

    public string GetVersionName() => VantuKelUtils.getVersionName() ?? string.Empty;

    /// <summary>
    /// Turns milliseconds into whole seconds; the cast drops the fraction, so 1999 gives 1.
    /// </summary>
    public static long GetServerTimeStamp(double milliseconds) => (long)(milliseconds / 1000.0);

    public bool IsChinaRegion() => false;

    // ---- notifications ----

    public void PushDailyLoginNotification(long seconds)
    {
        // Cancelling the same key and id first replaces the earlier reminder with the new time
        // instead of relying on the push to do so.
        VantuPushNotification.CancelNotification(DailyLoginNoticeKey, DailyLoginNoticeId);
        VantuPushNotification.PushNotification(DailyLoginNoticeKey, DailyLoginNoticeId, FixTime(seconds),
            Translate("DailyLoginNoticeTitle"), Translate("DailyLoginNoticeMsg"));
    }

    public void PushEveryDayNotification()
    {
        // Cancels the daily-login reminder too, although only the other two are scheduled again
        // below. A daily-login reminder that should remain has to be pushed after this call.
        CancelAllNotifications();
        // One day and, below, two days in seconds, each adjusted by FixTime. Called at 06:00 with
        // the 07:00 limit, the first becomes 86400 + 25200 - 21600 = 90000, so it fires at 07:00
        // the next day.
        VantuPushNotification.PushNotification(AfterOneDayNoticeKey, AfterOneDayNoticeId, FixTime(86400),
            Translate("AfterOneDayNoticeTitle"), Translate("AfterOneDayNoticeMsg"));
        VantuPushNotification.PushNotification(AfterTwoDayNoticeKey, AfterTwoDayNoticeId, FixTime(172800),
            Translate("AfterTwoDayNoticeTitle"), Translate("AfterTwoDayNoticeMsg"));
    }

    public void CancelAllNotifications()
    {
        VantuPushNotification.CancelNotification(DailyLoginNoticeKey, DailyLoginNoticeId);
        VantuPushNotification.CancelNotification(AfterOneDayNoticeKey, AfterOneDayNoticeId);
        VantuPushNotification.CancelNotification(AfterTwoDayNoticeKey, AfterTwoDayNoticeId);
    }

    public void PushNotification(string key, int id, long delay, string title, string text) => VantuPushNotification.PushNotification(key, id, delay, title, text);

    public void CancelNotification(string key, int id) => VantuPushNotification.CancelNotification(key, id);

    /// <summary>The delay that makes a reminder fire <paramref name="seconds"/> from now, but not before the earliest time of day.</summary>
    public long FixTime(long seconds)
    {
        var local = WallClock.LocalNow;
        long now = local.Hour * 3600L + local.Minute * 60L + local.Second;
        // The local time of day at which the reminder would fire; the remainder drops whole days,
        // so a delay of several days is judged by its clock time alone.
        long at = (seconds + now) % PerDaySeconds;
        // Too early a time is moved forward to the limit on that same day. At 23:00 (82800) a
        // delay of 14400 lands on 10800, or 03:00, so the result is 14400 + 25200 - 10800 = 28800,
        // which is 07:00. A time exactly on the limit is left alone.
        return at < mAfterTime ? seconds + mAfterTime - at : seconds;
    }

    // ---- rate prompt ----

    public void ShowRateWindow()
    {
        if (!m_inited || Preferences.GetInt(RateUsKey, 0) > 0)
            return;
        // Stored and saved before the alert opens, so the prompt does not return even if the
        // player refuses or the app ends while it is showing.
        Preferences.SetInt(RateUsKey, 1);
        Preferences.Save();
        VantuKelUtils.ShowAlert(OneBlankTitle, Translate("RateWindowContent"), Translate("RateWindowConfirm"), Translate("RateWindowRefuse"), null, this, OnRateWindow);
    }

    public void OnRateWindow(string result)
    {
        // Only the answer "1" opens the review page; any other answer just ends the prompt.
        if (m_inited && result == "1")
            OpenReviewPage();
    }

    public void OpenReviewPage()
    {
        if (m_inited)
            VantuKelUtils.openReviewPage();
    }

    // ---- achievements and leaderboards ----

    public void AchievementsUnlock(string id)
    {
        if (m_inited)
            VantuKelPublish.achievementsUnlock(id);
    }

    public void ShowAchievements()
    {
        if (m_inited)
            VantuKelPublish.achievementsOpen();
    }

    public void SendLeadboard(string boardId, long score)
    {
        if (m_inited)
            VantuKelPublish.updateScore(boardId, score);
    }

    public void ShowLeadboard()
    {
        if (m_inited)
            VantuKelPublish.leaderboardsOpen();
    }

    // ---- analytics sinks ----

    public void CustomEvent(string name, IDictionary? data)
    {
        if (!m_inited || data is null)
            return;
        var pairs = new List<KeyValuePair<string, string?>>();
        foreach (DictionaryEntry entry in data)
            pairs.Add(new(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty, entry.Value is null ? null : Convert.ToString(entry.Value, CultureInfo.InvariantCulture)));
    }

    public void SwrveCustomEvent(string eventId, IDictionary<string, string>? eventData)
    {
    }

    public void SwrveUserUpdate(IDictionary<string, string>? eventData)
    {
    }

    public void BuyAnalytics(string item, int number, float price)
    {
    }

    public void UseAnalytics(string item, int amount, float price)
    {
    }

    public void StartLevel(string levelName)
    {
    }

    public void FinishLevel(string levelName)
    {
    }

    public void FailLevel(string levelName)
    {
    }

    // ---- other members ----

    public void VantuShare(string message, string imagePath, Action<bool>? callback)
    {
    }

    public static void OnCCPAHandler(bool doNotSell)
    {
    }

    /// <summary>
    /// A missing key reads as 0, so this is false until SaveFirstShare has stored 1.
    /// </summary>
    public bool GetFirstShare() => Preferences.GetInt(K_FIRSTSHARE, 0) == 1;

    public void SaveFirstShare() => Preferences.SetInt(K_FIRSTSHARE, 1);

    /// <summary>
    /// Worked out again at each read, so a language change takes effect at the next call. The
    /// region is asked only when the language is "zh-CN".
    /// </summary>
    public static bool HasFCM => P_GameManager.CurrentLanguageCode == "zh-CN" && VantuKelAntiAddiction.IsChineseMainland();

    // ---- play-time limits ----

    public void Online()
    {
        // Reached from the callback given to VantuKelAntiAddiction.Init and after a successful
        // certification. Where HasFCM is false it does nothing, so callers need no check of their
        // own.
        if (HasFCM)
            VantuKelAntiAddiction.Online((allowed, content) =>
            {
                if (!allowed)
                    QuitAlert(NoticeTitle, content);
            });
    }

    public void Offline()
    {
        if (HasFCM)
            VantuKelAntiAddiction.Offline((result, content) =>
            {
                if (result)
                    QuitAlert(NoticeTitle, content);
            });
    }

    /// <summary>
    /// EndGame shows the failure alert, whose answer quits the game. ResumeGame goes on to Online
    /// only for a player who is not a guest; other actions change nothing.
    /// </summary>
    public void OnCertification() => VantuKelAntiAddiction.VerifyCertificationInfo(string.Empty, action =>
    {
        if (action == VantuKelEventAction.EndGame)
            QuitAlert(NoticeTitle, "实名认证失败！");
        else if (action == VantuKelEventAction.ResumeGame && !VantuKelAntiAddiction.IsGuestUser())
            Online();
    });

    /// <summary>
    /// The answer is ignored because QuitAlert offers a single button, so any reply means quitting.
    /// </summary>
    public void QuitGame(string answer) => Application.Quit();

    private void OnAntiInit(bool result, string content)
    {
        if (!result)
            QuitAlert("防沉迷", "防沉迷系统初始化失败！");
    }

    /// <summary>
    /// Both actions show the SDK's own text, but only EndGame attaches QuitGame; the ResumeGame
    /// alert has no callback and play goes on.
    /// </summary>
    private void OnTimeLimitNotice(VantuKelEventAction action, int eventCode, string title, string content)
    {
        if (action == VantuKelEventAction.EndGame)
            QuitAlert(title, content);
        else if (action == VantuKelEventAction.ResumeGame)
            VantuKelUtils.ShowAlert(title, content, ConfirmButton, null, null, null, null);
    }

    private void QuitAlert(string title, string content) => VantuKelUtils.ShowAlert(title, content, ConfirmButton, null, null, this, QuitGame);

    /// <summary>
    /// A term without a translation shows its own key, so alerts and reminders do not receive null.
    /// </summary>
    private static string Translate(string term) => Terms.Get(term) ?? term;
}
