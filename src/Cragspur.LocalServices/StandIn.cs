using System.Globalization;

namespace Cragspur.LocalServices;

/// <summary>
/// The stand-in itself: it serves the native classes the game calls and its web requests, keeps each service's
/// state under "services/", and answers later calls on the next frame, never inside the call. Replies go through the
/// engine's native bridge, so they are delivered in order at the start of the frame after they were posted.
/// </summary>
public sealed class StandIn : RuntimeSystem, INativeTransport, IWebRequestHandler
{
    private readonly Dictionary<(string Class, string Method), Func<object?[], object?>> _methods = new();
    private readonly HashSet<string> _classes = new();
    private readonly List<WebRequest> _pings = new();
    private bool _ready;

    /// <summary>Runs after the bridge has delivered this frame's replies, so what it posts waits for the next frame.</summary>
    public override int Order => -900;

    internal ServicesFolder Folder { get; private set; } = null!;
    internal StandInSettings Settings { get; private set; } = null!;
    internal Overlay Overlay { get; } = new();
    internal AdvertStandIn Adverts { get; private set; } = null!;
    internal AnalyticsLog Analytics { get; private set; } = null!;

    /// <summary>This machine's device id, made once and kept in "services/device.json".</summary>
    public string DeviceId
    {
        get
        {
            EnsureReady();
            return _deviceId;
        }
    }

    private string _deviceId = string.Empty;

    /// <summary>The boxes waiting or shown.</summary>
    public int OpenBoxes => Overlay.Waiting;

    public string? ShownBoxTitle => Overlay.ShownTitle;

    public string? ShownBoxMessage => Overlay.ShownMessage;

    /// <summary>Presses a button of the box that is up (0 is the main action), as a tap would.</summary>
    public bool PressBoxButton(int button) => Overlay.Press(button);

    /// <summary>Whether an advert card is up, and lets a tap on its Skip through.</summary>
    public bool IsAdvertShowing => Adverts.IsShowing;

    public void SkipAdvert() => Adverts.Skip();

    internal void On(string className, string method, Func<object?[], object?> handler)
    {
        _classes.Add(className);
        _methods[(className, method)] = handler;
    }

    internal void On(string className, string method, Action<object?[]> handler) => On(className, method, args =>
    {
        handler(args);
        return null;
    });

    internal void Post(string objectName, string method, string text)
    {
        if (string.IsNullOrEmpty(objectName) || string.IsNullOrEmpty(method))
            return;
        Runtime.GetSystem<NativeBridge>().Post(objectName, method, text);
    }

    public bool HasClass(string className)
    {
        EnsureReady();
        return _classes.Contains(className);
    }

    public object? Call(string className, string method, object?[] args)
    {
        EnsureReady();
        if (_methods.TryGetValue((className, method), out var handler))
            return handler(args);
        Log.Warning($"The local services have no {className}.{method}.");
        return null;
    }

    /// <summary>The debug gate's ping is answered on the next frame; any other request fails at once.</summary>
    public void Begin(WebRequest request)
    {
        EnsureReady();
        Settings.Refresh();
        if (string.Equals(request.Url, Settings.PingUrl, StringComparison.Ordinal))
            _pings.Add(request);
        else
            request.Fail("Nothing leaves this machine: only the local services' ping answers here.");
    }

    protected override void OnServiceReplies()
    {
        if (!_ready)
            return;
        foreach (var ping in _pings)
            ping.Respond(200, "{}");
        _pings.Clear();
        Adverts.Step(Runtime.Time.RealDeltaTime);
    }

    private void EnsureReady()
    {
        if (_ready)
            return;
        _ready = true;
        Folder = new ServicesFolder(Runtime.Options.DataFolder);
        Settings = new StandInSettings(Folder);
        _deviceId = ReadDeviceId();
        Analytics = new AnalyticsLog(Folder);
        Adverts = new AdvertStandIn(this);
        new AccountStandIn(this).Register();
        new CloudStandIn(this).Register();
        new UtilitiesStandIn(this).Register();
        new ConsentStandIn(this).Register();
        new RecordsStandIn(this).Register();
        new ReminderStandIn(this).Register();
        new PlayTimeStandIn(this).Register();
        new CommunityStandIn(this).Register();
        Analytics.Register(this);
        Adverts.Register();
    }

    private string ReadDeviceId()
    {
        const string file = "device.json";
        var state = Folder.Read(file);
        if (state["device_id"]?.GetValue<string>() is { Length: > 0 } known)
            return known;
        string made = "local-" + Runtime.Random.NextInt64(0, long.MaxValue).ToString("x16", CultureInfo.InvariantCulture);
        state["device_id"] = made;
        Folder.Write(file, state);
        return made;
    }
}
