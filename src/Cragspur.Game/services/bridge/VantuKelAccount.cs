/*
 * Sends account requests to the native user-centre class and passes handler registration on to
 * VantuKelAccountDelegate. Login and Logout return no result: they hand over the object and method
 * names that the reply is addressed to, so a handler must be set before the reply arrives.
 */
namespace Cragspur.Game;

/// <summary>The account operations; their results come back to <see cref="VantuKelSDK"/> as replies 3001 and 3002.</summary>
public static class VantuKelAccount
{
    /// <summary>
    /// The login type travels as its number, so Vantu is sent as 3, and a null extra becomes an
    /// empty string.
    /// </summary>
    public static void Login(VantuKelConstants.LoginType loginType, string extra) =>
        VantuKelNative.Call(VantuKelNative.UserCenter, "login", (int)loginType, extra ?? string.Empty, VantuKelSDK.SdkObjectName, VantuKelSDK.SdkMethodName);

    public static void Login() => VantuKelNative.Call(VantuKelNative.UserCenter, "login", VantuKelSDK.SdkObjectName, VantuKelSDK.SdkMethodName);

    public static void Logout() => VantuKelNative.Call(VantuKelNative.UserCenter, "logout", VantuKelSDK.SdkObjectName, VantuKelSDK.SdkMethodName);

    public static void SubmitUser(VantuKelUser? user)
    {
        // The warning appears only where no native class is opened; elsewhere a null user is sent
        // as an empty string.
        if (user is null && !VantuKelNative.IsAndroidBridge)
            Log.Warning("Vantu User is null!");
        VantuKelNative.Call(VantuKelNative.UserCenter, "submitUser", user?.toJson() ?? string.Empty);
    }

    /// <summary>
    /// Answers false when the native class is missing.
    /// </summary>
    public static bool IsLogin() => VantuKelNative.Ask(false, VantuKelNative.UserCenter, "isLogin");

    public static void SetLoginDelegate(VantuKelAccountDelegate.LoginDelegate? handler) => VantuKelAccountDelegate.SetLoginDelegate(handler);

    public static void SetLogoutDelegate(VantuKelAccountDelegate.LogoutDelegate? handler) => VantuKelAccountDelegate.SetLogoutDelegate(handler);

    public static void SetRegistDelegate(VantuKelAccountDelegate.RegistDelegate? handler) => VantuKelAccountDelegate.SetRegistDelegate(handler);

    public static void setAchivementGetDelegate(VantuKelAccountDelegate.AchievementDelegate? handler) => VantuKelAccountDelegate.setAchivementGetDelegate(handler);

    public static void SetExitDelegate(VantuKelAccountDelegate.ExitDelegate? handler) => VantuKelAccountDelegate.SetExitDelegate(handler);
}
