/*
 * Drives the native play-time-limit module through static bridge calls and keeps one component per
 * runtime as the way in. The first read of Instance builds an entity that outlives scene changes
 * and carries both this component and the delegate component. Init sends the stored settings once;
 * the other methods do not look at initialized, so calling Init first is left to the caller. Calls
 * pass through a lookup of the native class and do nothing, or return a default, when it is not
 * found.
 */
namespace Cragspur.Game;

/// <summary>The play-time-limit module: started once, reports play starting and stopping, and asks for certification.</summary>
public sealed class VantuKelAntiSDK : Component
{
    /// <summary>
    /// Used both as the entity's name and as an argument of the native calls, so the two stay equal
    /// through this one constant.
    /// </summary>
    public const string ObjectName = "VantuKelAntiAddictionSDK";
    private const string Tag = VantuKelAntiDelegate.LOG_TAG;

    public bool initialized;
    /// <summary>
    /// Filled only by the Instance getter; a component added to an entity in another way keeps null
    /// here.
    /// </summary>
    private VantuKelAntiDelegate _receiver = null!;

    private sealed class State : RuntimeSystem
    {
        public VantuKelAntiSDK? Instance;
    }

    /// <summary>The module, created on first use on a persistent object.</summary>
    public static VantuKelAntiSDK Instance
    {
        get
        {
            var s = Runtime.Current.GetSystem<State>();
            // The pattern tests the bare reference, while != goes through any equality operator
            // the component type defines; both must pass before the stored instance is reused.
            if (s.Instance is not null && s.Instance != null)
                return s.Instance;
            var entity = new Entity(ObjectName);
            entity.KeepAcrossScenes();
            // Stored before the delegate is added, so a read of Instance during that step finds
            // this component and does not build a second entity.
            s.Instance = entity.AddComponent<VantuKelAntiSDK>();
            s.Instance._receiver = entity.AddComponent<VantuKelAntiDelegate>();
            return s.Instance;
        }
    }

    public VantuKelAntiDelegate Receiver => _receiver;

    public void Init()
    {
        if (initialized)
        {
            Log.Warning($"{Tag} The SDK has been initialized, please do not initialize the SDK repeatedly.");
            return;
        }
        var settings = VantuKelSettings.Load();
        var extra = new OrderedDictionary<string, object?>();
        // Only options that are on are written. With logging alone on, the text is
        // {"isEnableLog":true}; with both off it is an empty string, not "{}".
        if (settings._isEnableLog)
            extra["isEnableLog"] = true;
        if (settings._isEnableDebugMode)
            extra["isEnableDebugMode"] = true;
        string extraText = extra.Count == 0 ? string.Empty : VantuJSONObject.Serialize(extra);
        Log.Info($"Call VantuKelAntiAddictionAndroid -> Init : extra = {extraText}, regionCode = {settings.RegionCode}");
        Native("init", NativeBridge.CurrentActivity, settings.AppKey, extraText, settings.RegionCode, ObjectName, VantuKelSDK.SdkMethodName);
        // Set last, so an exception from the settings or the bridge leaves it false and Init can
        // be called again.
        initialized = true;
    }

    public void Online()
    {
        Log.Info("Call VantuKelAntiAddictionAndroid -> Online()");
        Native("online", ObjectName, VantuKelSDK.SdkMethodName);
    }

    public void Offline()
    {
        Log.Info("Call VantuKelAntiAddictionAndroid -> Offline()");
        Native("offline", ObjectName, VantuKelSDK.SdkMethodName);
    }

    public void VerifyCertificationInfo(string accountId)
    {
        Log.Info($"Call VantuKelAntiAddictionAndroid -> VerifyCertificationInfo : accountId = {accountId}");
        Native("verifyCertification", accountId, ObjectName, VantuKelSDK.SdkMethodName);
    }

    /// <summary>
    /// Gives 0 when the native class is not found, which a caller cannot tell apart from a reported
    /// 0.
    /// </summary>
    public int GetAge()
    {
        Log.Info("Call VantuKelAntiAddictionAndroid -> getAge");
        return VantuKelNative.Class(VantuKelNative.AntiAddiction, Tag)?.CallStatic<int>("getAge") ?? 0;
    }

    public bool IsGuestUser()
    {
        Log.Info("Call VantuKelAntiAddictionAndroid -> IsGuestUser");
        return VantuKelNative.Class(VantuKelNative.AntiAddiction, Tag)?.CallStatic<bool>("isGuestUser") ?? false;
    }

    private static void Native(string method, params object?[] args)
    {
        var cls = VantuKelNative.Class(VantuKelNative.AntiAddiction, Tag);
        if (cls is null)
            Log.Warning("androidCallClass is null");
        else
            cls.CallStatic(method, args);
    }
}
