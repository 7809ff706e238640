/*
 * Passes icon set-up to the custom push bridge, and forwards reminders to VantuPushNotification.
 */
namespace Cragspur.Game;

/// <summary>The notification icon and plain wrappers of the local notifications.</summary>
public static class PushIconUtils
{
    public static void InitPushIcon() => VantuKelNative.Call(VantuKelNative.CustomPush, "InitPushIcon");

    public static void PushNotification(string key, int id, long countDown, string msg) =>
        VantuPushNotification.PushNotification(key, id, countDown, string.Empty, msg);

    /// <summary>
    /// A reminder is named by key and id together, so callers need both to cancel it.
    /// </summary>
    public static void RemoveNotification(string key, int id) => VantuPushNotification.CancelNotification(key, id);
}
