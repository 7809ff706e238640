/*
 * Passes the native side's revenue messages to one handler in the game. The first
 * SetAdRevenueDelegate call creates a receiver that outlives scene changes and gives its object
 * and method names to the native side; later calls only swap the handler. Each message is an
 * envelope whose "event_data" is decoded separately, and messages that cannot be read are dropped.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>Reports what adverts earned: a persistent receiver of the mediation's revenue messages.</summary>
public sealed class VantuQuilletAdRevenue : Component
{
    public const string ObjectName = "VantuQuilletAdRevenue";
    /// <summary>
    /// Must equal the name of the public method below, since the native side is given only this
    /// text.
    /// </summary>
    public const string MethodName = "VantuKelQuilletAdRevenueResult";
    public const string LOG_TAG = "[VantuQuilletAdRevenue] ";

    public delegate void AdRevenueDelegate(string adPlatform, string adSource, string adFormat, string adUnitName, double revenue, string currency);

    private sealed class State : RuntimeSystem
    {
        public bool Initialized;
        public AdRevenueDelegate? Handler;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    /// <summary>Starts the reporter once and stores the handler; the last one set wins.</summary>
    public static void SetAdRevenueDelegate(AdRevenueDelegate handler)
    {
        var s = Shared;
        if (!s.Initialized)
        {
            // Guards the whole block, so the receiver is created and the native "initialize" call
            // made once per runtime.
            s.Initialized = true;
            var entity = new Entity(ObjectName);
            entity.KeepAcrossScenes();
            entity.AddComponent<VantuQuilletAdRevenue>();
            VantuKelNative.Call(VantuKelNative.QuilletRevenue, "initialize", ObjectName, MethodName);
        }
        s.Handler = handler;
    }

    public void VantuKelQuilletAdRevenueResult(string result)
    {
        var message = VantuKelReply.Decode(result, LOG_TAG, out _);
        // Messages with another event name are ignored without a log entry.
        if (message is null || VantuKelReply.Text(message, "event_name") != "track_ad_revenue")
            return;
        var data = VantuKelReply.Decode(VantuKelReply.Text(message, "event_data"), LOG_TAG, out _);
        if (data is null)
            return;
        // Stays 0 when the amount is missing or does not parse, and the handler is still called.
        // The invariant culture makes "0.5" mean a half on every device.
        double revenue = 0;
        if (data.TryGetValue("ad_revenue", out var r) && r is not null)
            double.TryParse(VantuKelUser.TextOf(r), NumberStyles.Float, CultureInfo.InvariantCulture, out revenue);
        Log.Info($"{LOG_TAG}An advert revenue report arrived.");
        // Missing texts are passed as empty strings, so the handler needs no null checks on them.
        Shared.Handler?.Invoke(
            VantuKelReply.Text(data, "ad_platform") ?? string.Empty,
            VantuKelReply.Text(data, "ad_source") ?? string.Empty,
            VantuKelReply.Text(data, "ad_format") ?? string.Empty,
            VantuKelReply.Text(data, "ad_unit_name") ?? string.Empty,
            revenue,
            VantuKelReply.Text(data, "currency") ?? string.Empty);
    }
}
