/*
 * Gives the game a static front to the play-time module: handlers are stored on its receiver, and
 * requests go to VantuKelAntiSDK.Instance. Answers arrive through the receiver, so each request
 * that takes a handler stores it first. A new handler replaces the one before, and null removes
 * it.
 */
namespace Cragspur.Game;

/// <summary>The play-time limits for minors: start-up, play start and stop, certification and their notices.</summary>
public static class VantuKelAntiAddiction
{
    public const string SDKVersion = "3.2.10";

    public static void SetInitCallBack(VantuKelAntiDelegate.InitDelegate? handler) => VantuKelAntiSDK.Instance.Receiver.OnInit = handler;

    public static void SetTimeLimitNotifyCallBack(VantuKelAntiDelegate.TimeLimitNotifyDelegate? handler) =>
        VantuKelAntiSDK.Instance.Receiver.OnTimeLimit = handler;

    public static void SetPlayerDisconnectionCallBack(VantuKelAntiDelegate.PlayerDisconnectionDelegate? handler) =>
        VantuKelAntiSDK.Instance.Receiver.OnPlayerDisconnected = handler;

    public static void Init() => VantuKelAntiSDK.Instance.Init();

    /// <summary>
    /// The three handlers are in place before Init runs, so a reply during start-up already finds
    /// them.
    /// </summary>
    public static void Init(VantuKelAntiDelegate.InitDelegate? init, VantuKelAntiDelegate.TimeLimitNotifyDelegate? timeLimit,
        VantuKelAntiDelegate.PlayerDisconnectionDelegate? disconnected)
    {
        SetInitCallBack(init);
        SetTimeLimitNotifyCallBack(timeLimit);
        SetPlayerDisconnectionCallBack(disconnected);
        Init();
    }

    /// <summary>
    /// Online and Offline share one handler field, so the handler given last receives the next
    /// behaviour reply, whichever call caused it.
    /// </summary>
    public static void Online(VantuKelAntiDelegate.BehaviorResultDelegate? handler)
    {
        var module = VantuKelAntiSDK.Instance;
        module.Receiver.OnBehaviorResult = handler;
        module.Online();
    }

    public static void Offline(VantuKelAntiDelegate.BehaviorResultDelegate? handler)
    {
        var module = VantuKelAntiSDK.Instance;
        module.Receiver.OnBehaviorResult = handler;
        module.Offline();
    }

    /// <summary>
    /// The handler is given only an action; a certification reply without one is not delivered.
    /// </summary>
    public static void VerifyCertificationInfo(string accountId, VantuKelAntiDelegate.VerifyCertificationDelegate? handler)
    {
        var module = VantuKelAntiSDK.Instance;
        module.Receiver.OnCertification = handler;
        module.VerifyCertificationInfo(accountId);
    }

    public static int getAge() => VantuKelAntiSDK.Instance.GetAge();

    public static bool IsGuestUser() => VantuKelAntiSDK.Instance.IsGuestUser();

    /// <summary>Answers true on this platform without asking the native side.</summary>
    public static bool IsChineseMainland()
    {
        Log.Info("Call VantuKelAntiAddictionAndroid -> IsChineseMainland");
        return VantuKelNative.IsAndroidBridge;
    }

    public static string GetSDKVersion() => SDKVersion;

    /// <summary>The module's own start at load: only when the settings enable it and ask for it.</summary>
    public static void AutoInit()
    {
        // The Init used here leaves the handlers as they are, so they must be set earlier to hear
        // the result.
        var settings = VantuKelSettings.Load();
        if (settings.IsEnabled && settings.AutoLoad)
            Init();
    }
}
