/*
 * Connects the game to the services' native side. InitWithConfig makes sure a receiver object
 * exists and then sends the configuration; later answers enter through VantuKelSDKCallBackResult.
 * That method decodes the text with VantuKelReply, offers it to the account delegate, then to the
 * recorder, and last to the handler set here for its type. The receiver, the started flag and the
 * handlers live in one State taken from the current runtime, so handlers can be set before the
 * receiver exists.
 */
namespace Cragspur.Game;

/// <summary>
/// The receiver of every answer of the services' native side: a JSON text per answer, read here and handed to the
/// account, recording, share-link, cloud-value and consent handlers. Replies are logged by type, code and error
/// only, never whole: they carry tokens and the cloud save.
/// </summary>
public sealed class VantuKelSDK : Component
{
    public const int VantuKelSDK_ResulType_ShareLink = 4002;
    public const int VantuKelSDK_ResulType_iCloudGetValue = 6001;
    public const int VantuKelSDK_ResulType_UserPrivateInfo = 8001;
    /// <summary>
    /// Must equal the name of the reply method below, since the native side is given this text and
    /// not a reference.
    /// </summary>
    public const string SdkMethodName = "VantuKelSDKCallBackResult";
    /// <summary>
    /// Also names the entity that InitWithConfig creates, so a request sent before then already
    /// carries the name of the later receiver.
    /// </summary>
    public const string DefaultObjectName = "VantuKelSDK";

    public delegate void ShowUserConsentDelegate(bool isAccept, int userAge, bool isGdprChild, bool isCoppaChild);

    public delegate void ShareLinkGenerateDelegate(bool success, string? linkUrl);

    public delegate void iCloudGetValueDelegate(int resultCode, string saveName, string saveValue);

    private sealed class State : RuntimeSystem
    {
        public VantuKelSDK? Instance;
        public bool Initialized;
        public ShowUserConsentDelegate? Consent;
        public ShareLinkGenerateDelegate? ShareLink;
        public iCloudGetValueDelegate? CloudValue;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static VantuKelSDK? Instance => Shared.Instance;

    /// <summary>
    /// True once InitWithConfig has run to its end; it does not wait for any answer from the native
    /// side.
    /// </summary>
    public static bool initialized => Shared.Initialized;

    /// <summary>The name of the object that carries the receiver, which the native side answers to.</summary>
    public static string SdkObjectName => Shared.Instance is { } r && r != null ? r.Entity.Name : DefaultObjectName;

    public static void setShowUserConsentDelegate(ShowUserConsentDelegate? handler) => Shared.Consent = handler;

    public static void setShareLinkGenerateDelegate(ShareLinkGenerateDelegate? handler) => Shared.ShareLink = handler;

    public static void setiCloudGetValueDelegate(iCloudGetValueDelegate? handler) => Shared.CloudValue = handler;

    /// <summary>
    /// Sends a configuration in which only the key is set and the rest keeps its defaults.
    /// </summary>
    public static void InitWithAppKey(string appKey) => InitWithConfig(new VantuKelInitConfig { appKey = appKey });

    /// <summary>Starts the services once a run; a second call only warns.</summary>
    public static void InitWithConfig(VantuKelInitConfig? config)
    {
        var s = Shared;
        if (s.Initialized)
        {
            Log.Warning($"{VantuKelConstants.LOG_TAG}The SDK has been initialized, please do not initialize the SDK repeatedly.");
            return;
        }
        // The pattern tests the bare reference, while == also honours any equality operator of the
        // component type. The receiver is made before the native call so that it is there when
        // answers begin.
        if (s.Instance is null || s.Instance == null)
        {
            var created = new Entity(DefaultObjectName).AddComponent<VantuKelSDK>();
            if (created != s.Instance)
                Log.Error($"{VantuKelConstants.LOG_TAG}A second receiver sits on the scene object \"{created.Entity.Name}\"; remove it.");
        }
        if (config is null)
            Log.Error($"{VantuKelConstants.LOG_TAG}没有设置sdk初始化参数！");
        else
            VantuKelNative.Call(VantuKelNative.GameSDK, "initWithConfig", config.toJson());
        // Set on the null-config path as well, so a later call with a config only warns.
        s.Initialized = true;
    }

    public static void SetLocalLanguage(string language) => VantuKelNative.Call(VantuKelNative.GameUtils, "setLocalLanguage", language);

    protected override void OnCreated()
    {
        // The first receiver keeps the slot. A later one returns here, neither registered nor kept
        // across scenes.
        var s = Shared;
        if (s.Instance is not null && s.Instance != null)
            return;
        s.Instance = this;
        Entity.KeepAcrossScenes();
    }

    /// <summary>The reply entry point: one JSON text per native answer.</summary>
    public void VantuKelSDKCallBackResult(string result)
    {
        const string tag = VantuKelConstants.LOG_TAG;
        // Empty text and a JSON null both set the empty flag and go on with type 0 and code 0.
        // Text that failed to decode, or is not an object, stops here, already logged.
        var reply = VantuKelReply.Decode(result, tag, out bool empty);
        if (reply is null && !empty)
            return;
        int type = 0, code = 0;
        string error = string.Empty;
        if (reply is not null)
        {
            // An absent field counts as 0 and a number in quotes is accepted; only a value that
            // cannot be read as an int drops the reply.
            if (VantuKelReply.Int(reply, "resulType") is not { } t || VantuKelReply.Int(reply, "code") is not { } c)
            {
                Log.Error($"{tag}A reply's \"resulType\" or \"code\" is not a whole number; the reply was dropped.");
                return;
            }
            type = t;
            code = c;
            error = VantuKelReply.Text(reply, "error") ?? string.Empty;
        }
        Log.Info($"{tag}flag:{type}, resultCode:{code}, errorMsg:{error}");
        // False from the account delegate ends the handling, so neither the recorder nor the
        // handlers below see that reply.
        if (!VantuKelAccountDelegate.Callback(type, code, reply))
            return;
        VantuKelReplay.ReplayDelegate.Callback(type, code, error);
        var s = Shared;
        switch (type)
        {
            case VantuKelSDK_ResulType_ShareLink:
                bool success = code == 1;
                // The link is null on failure and also when a successful reply lacks it, so a
                // handler must check both arguments.
                string? link = success && reply is not null ? VantuKelReply.Text(reply, "link", null) : null;
                s.ShareLink?.Invoke(success, link);
                break;
            case VantuKelSDK_ResulType_iCloudGetValue:
                string name = reply is null ? string.Empty : VantuKelReply.Text(reply, "saveName") ?? string.Empty;
                string value = reply is null ? string.Empty : VantuKelReply.Text(reply, "saveValue") ?? string.Empty;
                // The raw code is passed on, unlike the share-link case, and a missing name or
                // value arrives as empty text.
                s.CloudValue?.Invoke(code, name, value);
                break;
            case VantuKelSDK_ResulType_UserPrivateInfo:
                if (reply is null)
                {
                    s.Consent?.Invoke(false, 0, false, false);
                    break;
                }
                var coppa = VantuKelReply.Flag(reply, "isCoppaChild");
                var gdpr = VantuKelReply.Flag(reply, "isGdprChild");
                var accept = VantuKelReply.Flag(reply, "accept");
                // Absent flags count as false and an absent age as 0, but one unreadable field
                // drops the whole reply. With "accept" true, "age" 15 and no child flags, the
                // handler gets (true, 15, false, false).
                if (coppa is null || gdpr is null || accept is null || VantuKelReply.Int(reply, "age") is not { } age)
                {
                    Log.Error($"{tag}A consent reply holds a value that is neither true nor false; the reply was dropped.");
                    return;
                }
                s.Consent?.Invoke(accept.Value, age, gdpr.Value, coppa.Value);
                break;
        }
    }
}
