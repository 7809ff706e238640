/*
 * Gives the game typed access to native utility, SDK and analytics methods. Getters go through
 * VantuKelNative.Ask and name first the value to return when there is no native side, so many of
 * them can return null. Commands go through Call and return nothing. Structured arguments are
 * flattened to JSON text, and a command that will be answered carries the names of an object and a
 * method to send the answer to.
 */
namespace Cragspur.Game;

/// <summary>Device and app facts, online parameters, pages, alerts, consent flags and the native key-value store.</summary>
public static class VantuKelUtils
{
    /// <summary>The publisher's page listing what personal information is collected.</summary>
    public const string PersonalInfoListUrl = "https://privacy.vantu.games/personal-info";

    private const string Utils = VantuKelNative.GameUtils;
    private const string Sdk = VantuKelNative.GameSDK;

    /// <summary>
    /// The pattern folds null and empty into an empty string, so this getter does not return null,
    /// unlike the other text getters here.
    /// </summary>
    public static string getDeviceId() => VantuKelNative.Ask<string?>(null, Utils, "getDeviceId") is { Length: > 0 } id ? id : string.Empty;

    public static string? getUserId() => VantuKelNative.Ask<string?>(null, Utils, "getUserId");

    public static string? GetPublishChannelCode() => VantuKelNative.Ask<string?>(null, Utils, "getPublishChannelCode");

    public static string? getVersionName() => VantuKelNative.Ask<string?>(null, Utils, "getVersion");

    public static string? getCountryCode() => VantuKelNative.Ask<string?>(null, Utils, "getCountryCode");

    public static string? getSDKVersion() => VantuKelNative.Ask<string?>(null, Sdk, "getSDKVersion");

    public static string? getPolicyLink() => VantuKelNative.Ask<string?>(null, Utils, "getPolicyLink");

    public static string? getTermsLink() => VantuKelNative.Ask<string?>(null, Utils, "getTermsLink");

    public static string? getChildPrivacyLink() => VantuKelNative.Ask<string?>(null, Utils, "getChildPrivacy");

    public static string? getConfigParameter(string key) => VantuKelNative.Ask<string?>(null, Utils, "getConfigParameter", key);

    /// <summary>The online parameter's text, or <paramref name="defaultValue"/> without the native side.</summary>
    public static string StringParams(string key, string defaultValue) =>
        VantuKelNative.Ask(defaultValue, VantuKelNative.Analytics, "getStringParams", key, defaultValue);

    /// <summary>
    /// The default is given twice: once as the fallback for a missing native side, and once to the
    /// native method as an argument.
    /// </summary>
    public static bool BoolParams(string key, bool defaultValue) =>
        VantuKelNative.Ask(defaultValue, VantuKelNative.Analytics, "getBoolParams", key, defaultValue);

    public static void openReviewPage() => VantuKelNative.Call(Utils, "openReviewPage");

    /// <summary>
    /// The empty last argument stands for no options, the same as passing null maps to the other
    /// overload.
    /// </summary>
    public static void openWebPage(string url) => VantuKelNative.Call(Utils, "openWebPage", url, string.Empty);

    public static void openWebPage(string url, IDictionary<string, string>? maps) =>
        VantuKelNative.Call(Utils, "openWebPage", url, maps is null ? string.Empty : VantuJSONObject.Serialize(maps));

    public static void ShowPersonalInfoList(string? url)
    {
        Log.Info($"{VantuKelConstants.LOG_TAG}ShowPersonalInfoList...");
        // Option values are the texts "true" and "false" and not JSON flags, matching the string
        // dictionaries that openWebPage takes.
        var options = new OrderedDictionary<string, string>
        {
            ["isDialog"] = "true",
            ["hideActionBar"] = "true",
            ["isCloseTouchOutSide"] = "false",
        };
        // A null or empty url falls back to the publisher's page, so callers may pass an unset
        // setting directly.
        VantuKelNative.Call(Utils, "openWebPage", string.IsNullOrEmpty(url) ? PersonalInfoListUrl : url, VantuJSONObject.Serialize(options));
    }

    /// <summary>
    /// A native dialog; the pressed button comes back later as a text message ("1" for the positive one) to the
    /// method <paramref name="callback"/> names on the object that carries <paramref name="target"/>.
    /// </summary>
    public static void ShowAlert(string title, string message, string positiveButton, string? negativeButton, string? neutralButton, Component? target, Action<string>? callback)
    {
        // A missing target gives an empty object name. Both null tests are needed to cover the
        // bare reference and any equality operator of the component type.
        string objectName = target is not null && target != null ? target.Entity.Name : string.Empty;
        // Only the method's name crosses over; the delegate itself is neither kept nor called
        // here. The callback should therefore be a named method on a component of the target's
        // object.
        string methodName = callback?.Method.Name ?? string.Empty;
        // Absent buttons are sent as empty labels, which keeps the argument count and order fixed.
        VantuKelNative.Call(Utils, "showAlert", title, message, positiveButton, negativeButton ?? string.Empty, neutralButton ?? string.Empty, objectName, methodName);
    }

    /// <summary>
    /// Names the shared receiver, so an answer comes in through VantuKelSDKCallBackResult.
    /// </summary>
    public static void exit() => VantuKelNative.Call(Utils, "exit", VantuKelSDK.SdkObjectName, VantuKelSDK.SdkMethodName);

    public static void SetTagForUnderAgeOfConsent(bool underAge) => VantuKelNative.Call(Sdk, "setTagForUnderAgeOfConsent", underAge);

    public static void SetUserConsent(bool consent) => VantuKelNative.Call(Sdk, "setUserConsent", consent);

    public static void SetDoNotSell(bool doNotSell) => VantuKelNative.Call(Sdk, "setDoNotSell", doNotSell);

    /// <summary>
    /// False can also mean that there was no native side to ask.
    /// </summary>
    public static bool GetTagForUnderAgeOfConsent() => VantuKelNative.Ask(false, Sdk, "getTagForUnderAgeOfConsent");

    /// <summary>Without the native side the other platform answers that consent is given.</summary>
    public static bool GetUserConsent() => VantuKelNative.Ask(!VantuKelNative.IsAndroidBridge, Sdk, "getUserConsent");

    public static bool GetDoNotSell() => VantuKelNative.Ask(false, Sdk, "getDoNotSell");

    /// <summary>
    /// Returns before the user has chosen. The choice reaches the handler set with
    /// VantuKelSDK.setShowUserConsentDelegate, so set that first.
    /// </summary>
    public static void ShowUserConsent() => VantuKelNative.Call(Sdk, "showUserConsent", VantuKelSDK.SdkObjectName, VantuKelSDK.SdkMethodName);

    public static void SaveToNativeRuntime(string key, string value) => VantuKelNative.Call(Utils, "saveToNativeRuntime", key, value);

    /// <summary>
    /// Stores the pairs as one JSON text under the key. GetNativeRuntime hands back plain text, so
    /// the reader has to decode it.
    /// </summary>
    public static void SaveToNativeRuntime(string key, IDictionary<string, string> valuePairs) =>
        VantuKelNative.Call(Utils, "saveToNativeRuntime", key, VantuJSONObject.Serialize(valuePairs));

    public static string? GetNativeRuntime(string key) => VantuKelNative.Ask<string?>(null, Utils, "getNativeRuntime", key);
}
