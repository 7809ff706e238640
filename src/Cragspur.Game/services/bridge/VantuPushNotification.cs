/*
 * Passes requests to schedule or cancel a local notification to the native side, with every number
 * sent as culture-independent text.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>Local notifications scheduled on the device.</summary>
public static class VantuPushNotification
{
    /// <summary>Schedules a notification <paramref name="alertTime"/> seconds from now.</summary>
    public static void PushNotification(string notificationKey, int notificationId, long alertTime, string title, string msg) =>
        VantuKelNative.Call(VantuKelNative.PushNotification, "pushNotification", notificationKey,
            notificationId.ToString(CultureInfo.InvariantCulture), alertTime.ToString(CultureInfo.InvariantCulture), title, msg);

    /// <summary>
    /// Key and id must be the ones given to PushNotification; both methods format the id alike so
    /// that the texts match.
    /// </summary>
    public static void CancelNotification(string notificationKey, int notificationId) =>
        VantuKelNative.Call(VantuKelNative.PushNotification, "cancelNotification", notificationKey, notificationId.ToString(CultureInfo.InvariantCulture));
}
