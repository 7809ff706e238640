/*
 * Receives the mediation's JSON replies and spreads them to the rest of the game. A reply is an
 * envelope with a "flag" and a "data" text; the flag picks start-up, advert, app or consent
 * handling, and advert replies go on to the shared advert object of their format. That object's
 * Dispatch calls back into HandleFullscreenAdLifecycle before raising its own event, so the game
 * is already held or released when listeners run. State and subscribers live in a runtime system,
 * not in the component, so listeners can subscribe before the receiver exists.
 */
namespace Cragspur.Game;

/// <summary>
/// The advert mediation's reply receiver: start-up, advert events, returning to the foreground and the consent
/// form. While a full-screen advert is up it holds the game: time stops and the sound is silenced, and both come
/// back as they were when the advert closes or fails to open.
/// </summary>
public sealed class VantuKelQuilletCallback : Component
{
    public const string ObjectName = "VantuKelQuilletCallback";
    /// <summary>
    /// Must equal the name of the public reply method below, because the native side is given this
    /// text and not a reference.
    /// </summary>
    public const string MethodName = "VantuKelQuilletCallbackResult";
    public const string LOG_TAG = "[VantuQuillet] ";
    public const int FLAG_INITIALIZE = 0;
    public const int FLAG_AD_EVENT = 1;
    public const int FLAG_APP_EVENT = 2;
    public const int FLAG_UMP_EVENT = 3;
    public const int EVENT_INITIALIZE_FAILURE = 0;
    public const int EVENT_INITIALIZE_SUCCESS = 1;
    /// <summary>
    /// Compared with "status" in app replies. It shares the value 1 with EVENT_INITIALIZE_SUCCESS
    /// but belongs to another flag, so the two are not interchangeable.
    /// </summary>
    public const int EVENT_APP_FOREGROUND = 1;

    /// <summary>Formats of the reply channel.</summary>
    public enum AdType
    {
        Rewarded = 1,
        Interstitial = 2,
        Banner = 3,
        Native = 4,
        RewardedInterstitial = 5,
        AppOpen = 6,
    }

    private sealed class State : RuntimeSystem
    {
        public VantuKelQuilletCallback? Instance;
        public bool Initialized;
        /// <summary>
        /// Starts as an empty configuration, so readers get a usable object before any start-up
        /// reply.
        /// </summary>
        public VantuQuilletSdkConfiguration Configuration = new();
        public Action<bool, VantuKelAdError>? SdkInitialized;
        public Action<VantuQuilletSdkConfiguration, VantuKelAdError>? SdkInitialization;
        public Action? AppEnterForeground;
        public Action<VantuKelAdError?>? ConsentFormCompleted;
        public bool AutoPauseGame = true;
        /// <summary>
        /// True from the moment the game is held until it is released; the saved values below mean
        /// something only during that time.
        /// </summary>
        public bool IsPaused;
        public float SavedTimeScale = 1f;
        public float SavedEffectsVolume = 1f;
        public float SavedMusicVolume = 1f;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static VantuKelQuilletCallback? Instance => Shared.Instance;

    public static bool IsInitialized => Shared.Initialized;

    public static VantuQuilletSdkConfiguration Configuration => Shared.Configuration;

    public static bool AutoPauseGame
    {
        get => Shared.AutoPauseGame;
        set => Shared.AutoPauseGame = value;
    }

    /// <summary>
    /// Raised on failure as well as success. The error argument is never null, so listeners must
    /// judge by the bool.
    /// </summary>
    public static event Action<bool, VantuKelAdError>? OnSdkInitializedEvent
    {
        add => Shared.SdkInitialized += value;
        remove => Shared.SdkInitialized -= value;
    }

    /// <summary>
    /// Raised straight after OnSdkInitializedEvent, with no success flag; a listener that needs the
    /// outcome can read IsInitialized, which is already updated.
    /// </summary>
    public static event Action<VantuQuilletSdkConfiguration, VantuKelAdError>? OnSdkInitializationEvent
    {
        add => Shared.SdkInitialization += value;
        remove => Shared.SdkInitialization -= value;
    }

    public static event Action? OnAppEnterForegroundEvent
    {
        add => Shared.AppEnterForeground += value;
        remove => Shared.AppEnterForeground -= value;
    }

    public static event Action<VantuKelAdError?>? OnConsentFormCompletedEvent
    {
        add => Shared.ConsentFormCompleted += value;
        remove => Shared.ConsentFormCompleted -= value;
    }

    /// <summary>Creates the persistent receiver when there is none yet; false when the one made is not the registered one.</summary>
    internal static void EnsureReceiver()
    {
        if (Shared.Instance is not null && Shared.Instance != null)
            return;
        var entity = new Entity(ObjectName);
        var receiver = entity.AddComponent<VantuKelQuilletCallback>();
        // Relies on OnCreated having run inside AddComponent: by then the new component has
        // registered itself, unless another one held the place.
        if (receiver != Shared.Instance)
            Log.Error($"{LOG_TAG}A second receiver sits on the scene object \"{ObjectName}\"; remove it.");
    }

    protected override void OnCreated()
    {
        var s = Shared;
        // The first live receiver keeps the registration; a later one returns here without
        // registering or being kept across scenes.
        if (s.Instance is not null && s.Instance != null)
            return;
        s.Instance = this;
        Entity.KeepAcrossScenes();
    }

    /// <summary>Pauses the game on an advert's opening and resumes it on its close or failed opening, once each.</summary>
    internal static void HandleFullscreenAdLifecycle(VantuKelAdEvent adEvent)
    {
        var s = Shared;
        // Without a live receiver no closing reply could arrive to release the game, so it is not
        // held in the first place.
        if (s.Instance is null || s.Instance == null || !s.AutoPauseGame)
            return;
        var time = Runtime.Current.Time;
        var audio = Runtime.Current.FindSystem<AudioSystem>();
        if (adEvent is VantuKelAdEvent.AdOpened or VantuKelAdEvent.AdOpening)
        {
            // An advert can raise both AdOpening and AdOpened. With a time scale of 1, the first
            // saves 1 and sets 0; without this check the second would save 0, and closing the
            // advert would leave time stopped.
            if (s.IsPaused)
                return;
            s.SavedTimeScale = time.Scale;
            // The sound system is looked up without being required; when there is none, only time
            // is held.
            if (audio is not null)
            {
                s.SavedEffectsVolume = audio.GetBusVolume(AudioBus.Effects);
                s.SavedMusicVolume = audio.GetBusVolume(AudioBus.Music);
                audio.SetBusVolume(AudioBus.Effects, 0f);
                audio.SetBusVolume(AudioBus.Music, 0f);
            }
            s.IsPaused = true;
            time.Scale = 0f;
        }
        else if (adEvent is VantuKelAdEvent.AdClosed or VantuKelAdEvent.AdOpenFail && s.IsPaused)
        {
            s.IsPaused = false;
            time.Scale = s.SavedTimeScale;
            if (audio is not null)
            {
                audio.SetBusVolume(AudioBus.Effects, s.SavedEffectsVolume);
                audio.SetBusVolume(AudioBus.Music, s.SavedMusicVolume);
            }
        }
    }

    /// <summary>The reply entry point of the mediation.</summary>
    public void VantuKelQuilletCallbackResult(string result)
    {
        // A reply that does not decode, or lacks either key, is dropped here before any state
        // changes.
        var message = VantuKelReply.Decode(result, LOG_TAG, out _);
        if (message is null || !message.ContainsKey("flag") || !message.ContainsKey("data"))
            return;
        if (VantuKelReply.Int(message, "flag") is not { } flag)
        {
            Log.Error($"{LOG_TAG}A reply's \"flag\" is not a whole number; it was dropped.");
            return;
        }
        // "data" is read as text and decoded a second time, since it carries its own JSON.
        var data = VantuKelReply.Decode(VantuKelReply.Text(message, "data"), LOG_TAG, out _);
        if (data is null)
            return;
        Log.Info($"{LOG_TAG}The SDK callback result: flag {flag}, code {VantuKelUser.TextOf(data.TryGetValue("code", out var c) ? c : null) ?? "none"}");
        var s = Shared;
        switch (flag)
        {
            case FLAG_INITIALIZE:
                // Only 1 counts as success; a missing value is taken as 0 and so as failure.
                bool success = VantuKelReply.Int(data, "success", absent: 0) == 1;
                // Stored before the events are raised, so listeners see the new values. When the
                // reply has no readable configuration, the earlier one stays.
                if (data.ContainsKey("configuration")
                    && VantuKelReply.Decode(VantuKelReply.Text(data, "configuration"), LOG_TAG, out _) is { } configuration)
                    s.Configuration = VantuQuilletSdkConfiguration.FromJson(configuration);
                // An absent or unreadable error becomes an empty one with code 0 and no message.
                var error = data.TryGetValue("error", out var e) ? ReadError(e) ?? new VantuKelAdError() : new VantuKelAdError();
                s.Initialized = success;
                s.SdkInitialized?.Invoke(success, error);
                s.SdkInitialization?.Invoke(s.Configuration, error);
                break;
            case FLAG_AD_EVENT:
                if (!data.ContainsKey("type"))
                    return;
                // A missing "code" is taken as -1, which is AdError and raises no event in
                // Dispatch; a value that is present but not a whole number drops the reply.
                if (VantuKelReply.Int(data, "type") is not { } type || VantuKelReply.Int(data, "code", absent: -1) is not { } code)
                {
                    Log.Error($"{LOG_TAG}An advert reply's \"type\" or \"code\" is not a whole number; it was dropped.");
                    return;
                }
                var adError = data.TryGetValue("error", out var ae) ? ReadError(ae) : null;
                var adValue = data.TryGetValue("adValue", out var av) && ReadObject(av) is { } valueMap ? VantuKelAdValue.FromJson(valueMap) : null;
                // Only three formats have a shared object. Type 1 with code 1002, for example,
                // makes the rewarded advert release the game and raise its closed event, while
                // type 3, a banner, gives null and is ignored.
                VantuKelFullscreenAd? target = (AdType)type switch
                {
                    AdType.Rewarded => VantuKelRewardAd.Instance,
                    AdType.Interstitial => VantuKelInterstitialAd.Instance,
                    AdType.AppOpen => VantuKelAppOpenAd.Instance,
                    _ => null,
                };
                target?.Dispatch((VantuKelAdEvent)code, adError, adValue);
                break;
            case FLAG_APP_EVENT:
                if (data.ContainsKey("status") && VantuKelReply.Int(data, "status") == EVENT_APP_FOREGROUND)
                    s.AppEnterForeground?.Invoke();
                break;
            case FLAG_UMP_EVENT:
                // Null tells listeners that the form ended without a readable error.
                s.ConsentFormCompleted?.Invoke(data.TryGetValue("error", out var ue) ? ReadError(ue) : null);
                break;
        }
    }

    /// <summary>An error value, written back to JSON and read as an advert error (a text holding JSON is read too).</summary>
    private static VantuKelAdError? ReadError(object? value) => ReadObject(value) is { } map ? VantuKelAdError.FromJson(map) : null;

    /// <summary>
    /// Accepts either an object already decoded or a text holding one. Anything else, such as an
    /// array, a number or broken JSON, gives null.
    /// </summary>
    private static IDictionary<string, object?>? ReadObject(object? value)
    {
        if (value is null)
            return null;
        // Values that are not text are serialised and parsed again, so both kinds come out as the
        // same dictionary type.
        string json = value is string s ? s : VantuJSONObject.Serialize(value);
        return VantuJSONObject.TryDeserialize(json, out var decoded, out _) ? decoded as IDictionary<string, object?> : null;
    }
}
