namespace Cragspur.LocalServices;

/// <summary>
/// Every analytics event, profile and revenue report goes to "services/analytics.log" and nowhere else. The log is
/// bounded: past its size limit the older half is dropped.
/// </summary>
internal sealed class AnalyticsLog(ServicesFolder folder)
{
    public const string FileName = "analytics.log";
    public const long SizeLimit = 256 * 1024;

    public int Lines { get; private set; }

    public void Register(StandIn s)
    {
        const string analytics = "VantuAnalytics";
        s.On(analytics, "trackEvent", args => Write("event", Args.Text(args, 0), Args.Text(args, 1)));
        s.On(analytics, "trackUAEvent", args => Write("ua-event", Args.Text(args, 0), Args.Text(args, 1)));
        s.On(analytics, "trackAdRevenue", args => Write("ad-revenue", Args.Text(args, 0), Args.Text(args, 2)));
        s.On(analytics, "userSet", args => Write("user-properties", string.Empty, Args.Text(args, 0)));
        s.On(analytics, "login", args => Write("login", string.Empty, string.Empty));
        s.On(analytics, "logout", args => Write("logout", string.Empty, string.Empty));
        s.On(analytics, "getIdentifiers", _ => "{}");
        const string service = "VantuAnalyticsService";
        s.On(service, "checkDependencies", args => s.Post(Args.Text(args, 0), Args.Text(args, 1), Reply.Json(("status", "Available"))));
        s.On(service, "setCollectionEnabled", _ => { });
        s.On(service, "logEvent", args => Write("service-event", Args.Text(args, 0), Args.Text(args, 1)));
        s.On(service, "customEvent", args => Write("custom-event", Args.Text(args, 0), Args.Text(args, 1)));
        const string tamsel = "TamselSDK";
        bool profileReady = false;
        s.On(tamsel, "initWithAppKey", _ => profileReady = true);
        s.On(tamsel, "isInitialized", _ => profileReady);
        s.On(tamsel, "login", _ => { });
        s.On(tamsel, "logout", _ => { });
        s.On(tamsel, "setUserProfile", args => Write("profile", string.Empty, Args.Text(args, 0)));
    }

    public void Write(string kind, string name, string data)
    {
        string line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ssZ} {kind} {name} {data}".TrimEnd() + "\n";
        string path = folder.File(FileName);
        try
        {
            Directory.CreateDirectory(folder.Path);
            File.AppendAllText(path, line);
            Lines++;
            if (new FileInfo(path).Length > SizeLimit)
            {
                string text = File.ReadAllText(path);
                int cut = text.IndexOf('\n', text.Length / 2);
                SafeFile.WriteAllText(path, cut < 0 ? string.Empty : text[(cut + 1)..]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local analytics log could not be written: {e.Message}");
        }
    }
}
