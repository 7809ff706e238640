namespace Cragspur.Engine.Platform;

/// <summary>
/// The game's HTTP GETs. Without a handler every request fails at once, as on a device without a network. A request
/// still open after its time-out, in real seconds, fails then.
/// </summary>
public sealed class WebRequests : RuntimeSystem
{
    private readonly List<WebRequest> _open = new();

    public static WebRequests Current => Runtime.Current.GetSystem<WebRequests>();

    public IWebRequestHandler? Handler { get; set; }

    /// <summary>Sends a GET; yield the result from a routine to wait for it.</summary>
    public static WebRequest Get(string url, float timeoutSeconds)
    {
        var system = Current;
        var request = new WebRequest(url, timeoutSeconds, system.Runtime.Time.RealTime);
        if (system.Handler is not { } handler)
        {
            request.Fail("There is no network here.");
            return request;
        }
        try
        {
            handler.Begin(request);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"web request {url}");
            request.Fail(e.Message);
        }
        if (!request.IsDone)
            system._open.Add(request);
        return request;
    }

    protected internal override void OnServiceReplies()
    {
        double now = Runtime.Time.RealTime;
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            var r = _open[i];
            if (!r.IsDone && r.TimeoutSeconds > 0 && now - r.StartedAt >= r.TimeoutSeconds)
                r.Fail("The request timed out.");
            if (r.IsDone)
                _open.RemoveAt(i);
        }
    }
}
