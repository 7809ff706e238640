/*
 * Turns analytics calls into static calls on the native analytics class, with dictionaries sent as
 * JSON text. Events without an id and null revenue reports are dropped before the bridge, while
 * null users and null property sets are still sent. The two data classes hold the fields of an
 * invite link and of an ad revenue report, and each can write itself as JSON.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>An invite-link request; only the fields that are set are written.</summary>
public sealed class VantuKelAnalyticsUserGenerate
{
    public string? targetView { get; set; }
    public string? promoCode { get; set; }
    public string? referrerId { get; set; }
    public string? campaign { get; set; }
    public string? channel { get; set; }
    public string? url { get; set; }

    public string toJson()
    {
        var map = new OrderedDictionary<string, object?>();
        // Null and empty values leave no key behind, so with only campaign set to "spring" the
        // result holds that single entry.
        void Put(string key, string? value)
        {
            if (!string.IsNullOrEmpty(value))
                map[key] = value;
        }
        Put("targetView", targetView);
        Put("promoCode", promoCode);
        Put("referrerId", referrerId);
        Put("campaign", campaign);
        Put("channel", channel);
        Put("url", url);
        return VantuJSONObject.Serialize(map);
    }
}

/// <summary>One ad revenue report.</summary>
public sealed class VantuKelAdRevenue
{
    public const string Source_Applovin_MAX = "applovin";
    public const string Source_AdMob = "admob";

    public string source = string.Empty;
    public double revenue;
    public string currency = string.Empty;
    public string networkName = string.Empty;
    public string unitId = string.Empty;
    public string placementd = string.Empty;

    /// <summary>
    /// Revenue is written as text in the invariant culture, so 0.5 gives "0.5" even on a device
    /// whose language uses a decimal comma. The key placement_id is filled from placementd.
    /// </summary>
    public override string ToString() => VantuJSONObject.Serialize(new OrderedDictionary<string, object?>
    {
        ["source"] = source,
        ["revenue"] = revenue.ToString(CultureInfo.InvariantCulture),
        ["currency"] = currency,
        ["network_name"] = networkName,
        ["unit_id"] = unitId,
        ["placement_id"] = placementd,
    });
}

/// <summary>The services' analytics: events, user properties and ad revenue.</summary>
public static class VantuKelAnalytics
{
    private const string Analytics = VantuKelNative.Analytics;

    public static void TrackEvent(string eventId, IDictionary? values, bool isDefaultThinking)
    {
        if (string.IsNullOrEmpty(eventId))
            return;
        // Null values stay null here instead of becoming JSON text, so the native method must
        // accept a null second argument.
        VantuKelNative.Call(Analytics, "trackEvent", eventId, values is null ? null : VantuJSONObject.Serialize(values), isDefaultThinking);
    }

    public static void TrackUAEvent(string eventId, IDictionary? values)
    {
        if (string.IsNullOrEmpty(eventId))
            return;
        VantuKelNative.Call(Analytics, "trackUAEvent", eventId, values is null ? null : VantuJSONObject.Serialize(values));
    }

    public static void TrackAdRevenue(VantuKelAdRevenue? adRevenue)
    {
        if (adRevenue is null)
            return;
        // The native method takes its arguments by position: currency comes before revenue, unlike
        // the field order in VantuKelAdRevenue, and the last argument is an empty string.
        VantuKelNative.Call(Analytics, "trackAdRevenue", adRevenue.source, adRevenue.currency, adRevenue.revenue.ToString(CultureInfo.InvariantCulture),
            adRevenue.networkName, adRevenue.unitId, adRevenue.placementd, string.Empty);
    }

    public static void UserSet(IDictionary? properties, bool isDefaultThinking) =>
        VantuKelNative.Call(Analytics, "userSet", properties is null ? null : VantuJSONObject.Serialize(properties), isDefaultThinking);

    /// <summary>
    /// Shares the native name "login" with the account-id overload; this one passes a single text,
    /// the other a text and a flag.
    /// </summary>
    public static void Login(VantuKelUser? user) => VantuKelNative.Call(Analytics, "login", user?.toJson() ?? string.Empty);

    public static void login(VantuKelUser? user) => Login(user);

    public static void Login(string accountID, bool isDefaultThinking) => VantuKelNative.Call(Analytics, "login", accountID, isDefaultThinking);

    public static void Logout(bool isDefaultThinking) => VantuKelNative.Call(Analytics, "logout", isDefaultThinking);

    public static IDictionary<string, object?> GetIdentifiers(bool isDefaultThinking)
    {
        string answer = VantuKelNative.Ask(string.Empty, Analytics, "getIdentifiers", isDefaultThinking);
        // An answer that cannot be parsed, or that parses to something other than an object, gives
        // a new empty map, so callers need no null check.
        return VantuJSONObject.TryDeserialize(answer, out var value, out _) && value is IDictionary<string, object?> map
            ? map
            : new OrderedDictionary<string, object?>();
    }
}
