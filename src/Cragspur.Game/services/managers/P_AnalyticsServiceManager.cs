/*
 * Gates calls to the native analytics class behind a dependency check, so events are forwarded
 * only after a successful answer. Init stores the callback, makes sure a receiver entity exists
 * and starts the check; the answer comes to Receiver by entity and method name, and Complete
 * records it and runs the callback. Events logged before that are dropped, not queued.
 */
namespace Cragspur.Game;

/// <summary>The mobile analytics service: started once the advert mediation is ready, then takes plain events.</summary>
public static class P_AnalyticsServiceManager
{
    public const string NotAvailable = "UnavailableOther";
    public const string Available = "Available";
    private const string ReceiverName = "AnalyticsService";

    private sealed class State : RuntimeSystem
    {
        /// <summary>
        /// Volatile, so a thread other than the one running Complete sees the new value.
        /// </summary>
        public volatile string DependencyStatus = NotAvailable;
        public volatile bool ServiceInitialized;
        public Action<bool>? Callback;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static string dependencyStatus => Shared.DependencyStatus;

    public static bool serviceInitialized => Shared.ServiceInitialized;

    /// <summary>Asks the service to check its dependencies; the answer sets the flags and reaches <paramref name="callback"/>.</summary>
    public static void Init(Action<bool>? callback)
    {
        Shared.Callback = callback;
        // The name is the address given to the native class, so a found entity is reused and a
        // repeated Init adds no second receiver.
        var receiver = Entity.Find(ReceiverName, true);
        if (receiver == null)
        {
            receiver = new Entity(ReceiverName);
            receiver.KeepAcrossScenes();
            receiver.AddComponent<Receiver>();
        }
        // Without the native class no answer can come, so the failure is completed here and the
        // callback runs before Init returns.
        if (VantuKelNative.Class(VantuKelNative.AnalyticsService) is { } service)
            service.CallStatic("checkDependencies", ReceiverName, nameof(Receiver.OnDependencyStatus));
        else
            Complete(NotAvailable);
    }

    public static void LogEvent(string name)
    {
        if (serviceInitialized)
            VantuKelNative.Call(VantuKelNative.AnalyticsService, "logEvent", name, string.Empty);
    }

    public static void LogEvent(string name, IDictionary parameters)
    {
        if (serviceInitialized)
            VantuKelNative.Call(VantuKelNative.AnalyticsService, "logEvent", name, VantuJSONObject.Serialize(parameters));
    }

    private static void Complete(string status)
    {
        var s = Shared;
        s.DependencyStatus = status;
        bool available = status == Available;
        if (available)
        {
            Log.Info("Enabling data collection.");
            // Collection is switched on before the flag is set, so LogEvent lets nothing through
            // earlier.
            VantuKelNative.Call(VantuKelNative.AnalyticsService, "setCollectionEnabled", true);
            s.ServiceInitialized = true;
        }
        else
        {
            Log.Error($"The analytics service is not available: {status}");
        }
        s.Callback?.Invoke(available);
    }

    /// <summary>Receives the service's dependency answer.</summary>
    public sealed class Receiver : Component
    {
        public void OnDependencyStatus(string answer)
        {
            // Unparsable text, JSON that is not an object and a null status become NotAvailable,
            // so the callback still hears false.
            string status = VantuJSONObject.TryDeserialize(answer, out var value, out _) && value is IDictionary<string, object?> map
                ? VantuKelReply.Text(map, "status", NotAvailable) ?? NotAvailable
                : NotAvailable;
            Complete(status);
        }
    }
}
