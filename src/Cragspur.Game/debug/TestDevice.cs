/*
 * Answers, through a callback, whether this device may use the debug tools. GetDeviceStatus reads
 * the stored preference first and, when it is set, calls back at once without any request.
 * Otherwise it takes the shared component from Instance and runs CR_CheckDevice on it, which waits
 * for the ping, then looks for the device id in the online list. The shared component is kept in
 * State and registered by OnCreated.
 */
namespace Cragspur.Game;

/// <summary>
/// Decides once a run whether this device may use the debug tools: when the preference "force_debug_switch" is 1,
/// or when the online-configuration service answers its ping and the online list "debug_device_list" holds this
/// device's id.
/// </summary>
public sealed class TestDevice : Component
{
    public const string ForceDebugKey = "force_debug_switch";
    public const string DeviceListKey = "debug_device_list";
    public const string DefaultPingUrl = "https://config.vantu.games/ping";

    /// <summary>The online-configuration service's address that the check pings.</summary>
    public string m_pingURL = DefaultPingUrl;
    public int m_timeout = 30;
    public bool m_debugModeEnabled;

    private sealed class State : RuntimeSystem
    {
        public TestDevice? Instance;
    }

    private static State Shared => Runtime.Current.GetSystem<State>();

    public static TestDevice Instance
    {
        get
        {
            var s = Shared;
            // The pattern test compares the bare reference, while != goes through any operator the
            // type defines, so both must pass.
            if (s.Instance is not null && s.Instance != null)
                return s.Instance;
            // Nothing is stored here; OnCreated registers the new component.
            return new Entity(nameof(TestDevice)).AddComponent<TestDevice>();
        }
    }

    public static bool ForceDebug
    {
        // A missing key reads as -1, which counts as not forced, just like a stored 0.
        get => Preferences.GetInt(ForceDebugKey, -1) == 1;
        set
        {
            int stored = value ? 1 : 0;
            Preferences.SetInt(ForceDebugKey, stored);
            Preferences.Save();
            Log.Info("--- Set Force Debug: " + stored);
        }
    }

    public static string DeviceId => VantuKelUtils.getDeviceId();

    protected override void OnCreated()
    {
        var s = Shared;
        // A second copy destroys its whole entity and returns early, so the first stays
        // registered.
        if (s.Instance is not null && s.Instance != null && s.Instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        s.Instance = this;
    }

    public static void GetDeviceStatus(Action<bool>? callback)
    {
        if (ForceDebug)
        {
            callback?.Invoke(true);
            return;
        }
        var gate = Instance;
        // Each unforced call starts its own check, and m_debugModeEnabled keeps the latest answer.
        gate.StartRoutine(gate.CR_CheckDevice(callback));
    }

    private IEnumerator CR_CheckDevice(Action<bool>? callback)
    {
        var request = WebRequests.Get(m_pingURL, m_timeout);
        yield return request;
        bool answer;
        // Either kind of error answers false without reading the list.
        if (request.IsNetworkError || request.IsHttpError)
        {
            Log.Info("--------- NetworkError: " + (request.IsNetworkError ? "True" : "False"));
            Log.Info("--------- isHttpError: " + (request.IsHttpError ? "True" : "False"));
            answer = false;
        }
        else
        {
            Log.Info(">>> Respose code: " + request.ResponseCode);
            string list = VantuKelUtils.StringParams(DeviceListKey, string.Empty);
            Log.Info(">>> Prame debug_device_list: \n" + list);
            answer = IsListed(list, DeviceId);
        }
        m_debugModeEnabled = answer;
        callback?.Invoke(answer);
    }

    /// <summary>Whether the comma-separated list, blanks ignored, holds the id as a whole piece (case matters).</summary>
    public static bool IsListed(string? list, string deviceId)
    {
        Log.Info(">>> DeviceId: \n" + deviceId);
        if (string.IsNullOrEmpty(list) || string.IsNullOrEmpty(deviceId))
            return false;
        // "A1, B2" becomes the pieces "A1" and "B2": id "B2" gives index 1, so true, while "B"
        // gives -1, so false.
        return Array.IndexOf(list.Replace(" ", string.Empty, StringComparison.Ordinal).Split(','), deviceId) >= 0;
    }
}
