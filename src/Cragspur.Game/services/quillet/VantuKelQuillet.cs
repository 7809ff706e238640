/*
 * Sends the game's advert options, start-up request and privacy choices to the native mediation.
 * Start-up is asynchronous: InitializeQuilletSdk makes sure options were sent and a receiver
 * exists, then asks the native side to start, and the outcome arrives later in
 * VantuKelQuilletCallback. The build options are remembered per runtime, while the started flag
 * and the pause switch live in the callback class.
 */
namespace Cragspur.Game;

/// <summary>The advert mediation: build options, start-up, the player's age and the mediation's own privacy flags.</summary>
public static class VantuKelQuillet
{
    private sealed class State : RuntimeSystem
    {
        public VantuAdBuildConfig? BuildConfig;
    }

    /// <summary>
    /// Needs a non-null config, because it is serialised right after being stored. The same object
    /// is kept, so GetAdBuildConfig returns the instance the caller passed.
    /// </summary>
    public static void SetAdBuildConfig(VantuAdBuildConfig config)
    {
        Runtime.Current.GetSystem<State>().BuildConfig = config;
        VantuKelNative.Call(VantuKelNative.Quillet, "setAdBuildConfig", NativeBridge.CurrentActivity, config.toJson());
    }

    /// <summary>The build options last given to the mediation, or none yet.</summary>
    public static VantuAdBuildConfig? GetAdBuildConfig() => Runtime.Current.GetSystem<State>().BuildConfig;

    /// <summary>Starts the mediation; its answer comes back as a start-up reply. The app key is never logged.</summary>
    public static void InitializeQuilletSdk()
    {
        const string tag = VantuKelQuilletCallback.LOG_TAG;
        // Start-up is always preceded by a set of options: when none were given, the defaults are
        // sent here.
        if (Runtime.Current.GetSystem<State>().BuildConfig is null)
            SetAdBuildConfig(new VantuAdBuildConfig());
        // This flag follows the success value of the last start-up reply; calling this method does
        // not set it.
        if (VantuKelQuilletCallback.IsInitialized)
        {
            Log.Warning($"{tag}The SDK has been initialized, please do not initialize the SDK repeatedly.");
            return;
        }
        // The receiver must exist before the native call below, which passes its object and method
        // names as the address for replies.
        VantuKelQuilletCallback.EnsureReceiver();
        var settings = Resources.Load<VantuAdSettings>(VantuAdSettings.ResourcePath);
        if (settings is null)
        {
            Log.Error($"{tag}The SDK has not been initialized yet. The VantuAdSettings is missing.");
            return;
        }
        // A null key becomes an empty one, and stray spaces around the configured key are removed
        // before it is sent.
        string appKey = (settings.Android.AppKey ?? string.Empty).Trim();
        Log.Info($"{tag}Initializing the advert SDK.");
        Log.Info($"{tag}Pausing the game during full-screen adverts is {(VantuKelQuilletCallback.AutoPauseGame ? "on" : "off")}.");
        VantuKelNative.Call(VantuKelNative.Quillet, "initQuillet", NativeBridge.CurrentActivity, appKey,
            VantuKelQuilletCallback.ObjectName, VantuKelQuilletCallback.MethodName);
    }

    /// <summary>
    /// Falls back to 0 when the native side gives no answer.
    /// </summary>
    public static int GetUserAge() => VantuKelNative.Ask(0, VantuKelNative.Quillet, "getUserAge");

    public static void SetGDPR(bool consent) => VantuKelNative.Call(VantuKelNative.Quillet, "setGDPR", consent);

    public static void SetCOPPA(bool underAge) => VantuKelNative.Call(VantuKelNative.Quillet, "setCOPPA", underAge);

    public static void SetCCPA(bool doNotSell) => VantuKelNative.Call(VantuKelNative.Quillet, "setCCPA", doNotSell);

    /// <summary>
    /// Takes effect from the next advert event, since the switch is read each time one is handled.
    /// </summary>
    public static void SetAutoPauseGame(bool enabled)
    {
        VantuKelQuilletCallback.AutoPauseGame = enabled;
        Log.Info($"{VantuKelQuilletCallback.LOG_TAG}Pausing the game during full-screen adverts is {(enabled ? "on" : "off")}.");
    }
}
