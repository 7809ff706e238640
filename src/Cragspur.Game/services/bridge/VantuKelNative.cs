namespace Cragspur.Game;

/// <summary>
/// The native classes the services bridge calls, opened once a run. A class that cannot be opened is reported once
/// and every later call on it answers its neutral default. On the phone platform without these classes (the other
/// platform's variants) nothing is opened and everything answers neutral values.
/// </summary>
public static class VantuKelNative
{
    public const string GameSDK = "VantuGameSDK";
    public const string GameUtils = "VantuGameUtils";
    public const string UserCenter = "VantuUserCenter";
    public const string Analytics = "VantuAnalytics";
    public const string PushNotification = "VantuPushNotification";
    public const string CustomPush = "VantuCustomPush";
    public const string Tamsel = "TamselSDK";
    public const string Quillet = "VantuQuillet";
    public const string QuilletRevenue = "VantuQuilletAdRevenue";
    public const string AntiAddiction = "VantuAntiAddiction";
    public const string Community = "VantuCommunity";
    public const string StoreReview = "VantuStoreReview";
    public const string AnalyticsService = "VantuAnalyticsService";
    public const string GamesService = "VantuGamesService";

    private sealed class State : RuntimeSystem
    {
        public readonly Dictionary<string, NativeClass?> Opened = new();
    }

    /// <summary>Whether this platform's bridge classes reach native code (the other platform's answer neutral values).</summary>
    public static bool IsAndroidBridge => Application.Platform != RuntimePlatform.IPhone;

    /// <summary>The native class, or null when it is missing (logged the first time with <paramref name="tag"/>).</summary>
    public static NativeClass? Class(string name, string tag = VantuKelConstants.LOG_TAG)
    {
        if (!IsAndroidBridge)
            return null;
        var opened = Runtime.Current.GetSystem<State>().Opened;
        if (opened.TryGetValue(name, out var known))
            return known;
        var cls = NativeBridge.Open(name);
        if (cls is null)
            Log.Warning($"{tag}Not find : {name}\nThe native class is not available.");
        opened[name] = cls;
        return cls;
    }

    /// <summary>Calls a method whose answer is not wanted; nothing when the class is missing.</summary>
    public static void Call(string className, string method, params object?[] args) => Class(className)?.CallStatic(method, args);

    /// <summary>Calls a method and answers its result, or <paramref name="fallback"/> when the class is missing or answers nothing.</summary>
    public static T Ask<T>(T fallback, string className, string method, params object?[] args)
    {
        var cls = Class(className);
        if (cls is null)
            return fallback;
        var answer = cls.CallStatic<T>(method, args);
        return answer is null ? fallback : answer;
    }
}
